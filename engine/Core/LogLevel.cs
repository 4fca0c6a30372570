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
