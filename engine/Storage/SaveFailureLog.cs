namespace Brindlewick.Engine;

/// <summary>
/// Logs a failing save once per distinct cause: the game saves on every pause, and a full disk must not fill the
/// log with the same line.
/// </summary>
internal sealed class SaveFailureLog
{
    private readonly string _storeName;
    private string? _lastFailure;

    public SaveFailureLog(string storeName) => _storeName = storeName;

    /// <summary>Whether the last save failed.</summary>
    public bool Failing => _lastFailure is not null;

    public void Failed(Exception error)
    {
        string failure = $"{error.GetType().Name}: {error.Message}";
        if (failure == _lastFailure) return;
        _lastFailure = failure;
        Log.Error($"Save store: could not save to {_storeName} ({failure}); the game keeps its values in memory and will retry at the next save.");
    }

    public void Succeeded()
    {
        if (_lastFailure is null) return;
        _lastFailure = null;
        Log.Info($"Save store: saving to {_storeName} works again.");
    }
}
