namespace Brindlewick.Engine;

/// <summary>
/// The engine's log, written to the current engine's sink (<see cref="GameEngine.LogSink"/>, from its
/// services). With no engine on the calling thread, lines go to that thread's own sink, the console
/// unless set.
/// </summary>
public static class Log
{
    [ThreadStatic] private static ILogSink? _detached;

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
    public static void Info(string message) => Sink.Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Sink.Write(LogLevel.Error, message);
}
