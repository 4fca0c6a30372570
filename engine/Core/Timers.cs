/*
 * Keeps delayed and repeating calls in a growing array whose first _count slots are in use. Add
 * resolves the method to a cached delegate, Update counts entries down and calls those that are
 * due, and Cancel only sets Dead. Compact removes dead slots at the end of Update, so a cancel
 * during a call does not shift indexes.
 */
namespace Brindlewick.Engine;

/// <summary>Delayed calls by method name on scaled time; they die with their component.</summary>
public sealed class TimerSystem
{
    private struct Entry
    {
        public Behaviour Owner;
        public string Method;
        public Action<object, object?>? Call;
        public float Remaining;
        public float Rate;
        public bool Dead;
    }

    private Entry[] _entries = new Entry[64];
    private int _count;

    /// <summary>Number of pending calls.</summary>
    public int Count => _count;

    internal void Add(Behaviour owner, string method, float delay, float rate)
    {
        var call = Messages.Resolve(owner.GetType(), method);
        if (call is null)
        {
            Log.Warning($"Invoke: {owner.GetType().Name} has no method {method}");
            return;
        }
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry { Owner = owner, Method = method, Call = call, Remaining = delay, Rate = rate };
    }

    internal void Cancel(Behaviour owner, string? method)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Owner == owner && (method is null || _entries[i].Method == method))
                _entries[i].Dead = true;
    }

    internal bool IsPending(Behaviour owner, string? method)
    {
        for (int i = 0; i < _count; i++)
            if (!_entries[i].Dead && _entries[i].Owner == owner && (method is null || _entries[i].Method == method))
                return true;
        return false;
    }

    /// <summary>
    /// A repeat keeps its overshoot, so with Rate 0.05 a Remaining of -0.01 becomes 0.04, but it
    /// fires at most once per Update. The new state is stored before the call, so a one-shot is no
    /// longer pending inside its own method.
    /// </summary>
    internal void Update(float scaledDelta)
    {
        // Entries added by a callback lie past n and start counting down in the next Update.
        int n = _count;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            if (e.Dead) continue;
            if (!e.Owner.IsAlive) { e.Dead = true; continue; }
            e.Remaining -= scaledDelta;
            if (e.Remaining > 0) continue;
            // A disabled component or inactive object still gets its delayed call, as in the usual engines.
            if (e.Rate > 0) e.Remaining += e.Rate;
            else e.Dead = true;
            // Copied before the call: an Add inside it may replace the array and leave e pointing
            // into the old one.
            var owner = e.Owner;
            var method = e.Method;
            try
            {
                e.Call!(owner, null);
            }
            catch (Exception ex)
            {
                Log.Error($"{owner.GetType().Name}.{method} on \"{owner.Name}\" threw: {ex}");
            }
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            if (_entries[r].Dead) continue;
            if (w != r) _entries[w] = _entries[r];
            w++;
        }
        // Empties the freed slots so the array does not keep owners and delegates reachable.
        for (int i = w; i < _count; i++) _entries[i] = default;
        _count = w;
    }

    internal void Clear()
    {
        Array.Clear(_entries);
        _count = 0;
    }
}
