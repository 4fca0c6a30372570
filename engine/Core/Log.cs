namespace Brindlewick.Engine;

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
