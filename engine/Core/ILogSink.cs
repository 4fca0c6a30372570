namespace Brindlewick.Engine;

/// <summary>Where log lines go. The desktop host writes to stderr; tests record them.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}
