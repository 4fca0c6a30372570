namespace Brindlewick.Engine;

/// <summary>An event with listeners added in code or bound by a scene description (calls by method name).</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    // Copied when the listeners change, not at the first call: a press never allocates, even the first of a button.
    private Action[] _snapshot = Array.Empty<Action>();

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _snapshot = _listeners.ToArray();
    }

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action listener)
    {
        if (_listeners.Remove(listener)) _snapshot = _listeners.ToArray();
    }

    /// <summary>Removes every listener added in code and by descriptions.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = Array.Empty<Action>();
    }

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var l in _snapshot)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Log.Error($"Event listener threw: {e}");
            }
        }
    }
}
