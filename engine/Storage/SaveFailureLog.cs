namespace Brindlewick.Engine;

/// <summary>
/// Logs a failing save (or a failing backup copy) once per distinct cause: the game saves every few seconds while
/// it is played, and a full disk must not fill the log with the same line.
/// </summary>
internal sealed class SaveFailureLog
{
    private readonly string _what;
    private readonly string _consequence;
    private string? _lastFailure;

    /// <param name="what">What failed, e.g. "save to /path/save.dat".</param>
    /// <param name="consequence">What it means for the player, appended to the line.</param>
    public SaveFailureLog(string what, string consequence)
    {
        _what = what;
        _consequence = consequence;
    }

    /// <summary>Whether the last attempt failed.</summary>
    public bool Failing => _lastFailure is not null;

    /// <summary>The last failure, "" when the last attempt went through.</summary>
    public string LastFailure => _lastFailure ?? "";

    public void Failed(Exception error, SaveNotes notes)
    {
        string failure = $"{error.GetType().Name}: {error.Message}";
        if (failure == _lastFailure) return;
        _lastFailure = failure;
        notes.Error($"Save store: could not {_what} ({failure}); {_consequence}");
    }

    public void Succeeded(SaveNotes notes)
    {
        if (_lastFailure is null) return;
        _lastFailure = null;
        notes.Info($"Save store: {_what} works again.");
    }
}

/// <summary>
/// The log lines of one save, held until the thread that owns the game's log writes them: a save written on a
/// worker thread must not write into the log from there.
/// </summary>
internal sealed class SaveNotes
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public void Info(string message) => _lines.Add((LogLevel.Info, message));

    public void Warning(string message) => _lines.Add((LogLevel.Warning, message));

    public void Error(string message) => _lines.Add((LogLevel.Error, message));

    /// <summary>Forgets the lines unwritten.</summary>
    public void Clear() => _lines.Clear();

    /// <summary>Writes the lines to the log of the calling thread, in order, and forgets them.</summary>
    public void Publish()
    {
        foreach (var (level, message) in _lines) Log.Write(level, message, "");
        _lines.Clear();
    }
}
