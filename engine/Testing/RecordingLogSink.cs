namespace Brindlewick.Engine.Testing;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class RecordingLogSink : ILogSink
{
    /// <summary>Every line written, in order.</summary>
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (Lines) Lines.Add((level, message));
    }
}
