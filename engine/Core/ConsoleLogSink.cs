namespace Brindlewick.Engine;

/// <summary>Writes lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
