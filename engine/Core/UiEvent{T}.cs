namespace Brindlewick.Engine;

/// <summary>An event carrying a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Count;

    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(T value)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Error($"Event listener threw: {e}");
            }
        }
    }
}
