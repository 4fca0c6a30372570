namespace Brindlewick.Engine;

/// <summary>Receives every line written through <see cref="Log"/>: its text, stack trace ("" when none) and level.</summary>
public delegate void LogMessageHandler(string text, string stackTrace, LogLevel level);

/// <summary>
/// The engine's log, written to the current engine's sink (<see cref="GameEngine.LogSink"/>, from its
/// services). With no engine on the calling thread, lines go to that thread's own sink, the console
/// unless set.
/// </summary>
public static class Log
{
    [ThreadStatic] private static ILogSink? _detached;

    /// <summary>
    /// Raised for every line, on the thread that wrote it (which need not be the frame loop's): a handler
    /// that touches scene objects must hand the line over to the frame loop itself.
    /// </summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>The current sink; setting it replaces the current engine's sink.</summary>
    public static ILogSink Sink
    {
        get => GameEngine.Current?.LogSink ?? (_detached ??= new ConsoleLogSink());
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (GameEngine.Current is { } engine) engine.LogSink = value;
            else _detached = value;
        }
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, "");

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, "");

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message, "");

    /// <summary>Writes an exception as an error line, its stack trace passed on to the listeners.</summary>
    public static void Exception(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Write(LogLevel.Error, e.GetType().Name + ": " + e.Message, e.StackTrace ?? "");
    }

    /// <summary>Writes one line with its stack trace ("" when none).</summary>
    public static void Write(LogLevel level, string message, string stackTrace)
    {
        Sink.Write(level, message);
        MessageReceived?.Invoke(message, stackTrace ?? "", level);
    }
}
