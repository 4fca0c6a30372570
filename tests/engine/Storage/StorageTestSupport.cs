namespace Brindlewick.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp directory, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brindlewick-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Records log lines for the life of a test and puts the previous sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous = Log.Sink;
    private readonly RecordingLogSink _sink = new();

    public LogCapture() => Log.Sink = _sink;

    /// <summary>The recording sink, for another thread to log into.</summary>
    public RecordingLogSink Sink => _sink;

    public List<(LogLevel Level, string Message)> Lines => _sink.Lines;

    /// <summary>Warning and error lines only.</summary>
    public List<string> Problems => _sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList();

    public void Clear() => _sink.Lines.Clear();

    public void Dispose() => Log.Sink = _previous;
}
