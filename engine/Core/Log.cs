namespace Brindlewick.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,
    /// <summary>Something unexpected that the engine handled.</summary>
    Warning,
    /// <summary>A fault.</summary>
    Error,
}

/// <summary>Where log lines go. The desktop host writes to stderr; tests record them.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}

/// <summary>Writes lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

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

/// <summary>The engine's log. The sink is swapped by the host.</summary>
public static class Log
{
    /// <summary>The current sink.</summary>
    public static ILogSink Sink { get; set; } = new ConsoleLogSink();

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Sink.Write(LogLevel.Error, message);
}
