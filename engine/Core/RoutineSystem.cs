/*
 * Drives iterator-based routines by hand, one MoveNext at a time. Start runs a body up to its
 * first wait and parks it in _added; Update merges those into _running, checks each routine's wait
 * and calls Advance when it is over, while EndOfFrame resumes the ones that asked for it. Stopping
 * only sets IsDone, and Sweep removes finished routines after each loop, so a body can start or
 * stop routines without shifting the list being walked.
 */
using System.Collections;

namespace Brindlewick.Engine;

/// <summary>Runs routines: waits in scaled or real seconds, next frame, end of frame, or another routine.</summary>
public sealed class RoutineSystem
{
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Holds new routines until the next Update, so one started by a running body is not visited
    /// again in the same pass.
    /// </summary>
    private readonly List<Routine> _added = new();

    /// <summary>Number of live routines.</summary>
    public int Count => _running.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine { Owner = owner };
        r._stack.Push(body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: \"{owner.Name}\" is inactive");
            r.IsDone = true;
            return r;
        }
        // Runs at once up to its first wait, like the usual engines.
        Advance(r);
        if (!r.IsDone) _added.Add(r);
        return r;
    }

    internal void Stop(Routine r) => r.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.IsDone = true;
        foreach (var r in _added)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in _running)
            if (r.Owner.IsAlive && r.Owner.GameObject == go) r.IsDone = true;
        foreach (var r in _added)
            if (r.Owner.IsAlive && r.Owner.GameObject == go) r.IsDone = true;
    }

    internal void Update(float scaled, float real)
    {
        Merge();
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            // An inactive owner ends the routine for good rather than pausing it; reactivating the
            // object does not resume it.
            if (!r.Owner.IsAlive || !r.Owner.GameObject.ActiveInHierarchy) { r.IsDone = true; continue; }
            if (r._endOfFrame) continue;
            if (r._waitingFor is not null)
            {
                // A stopped routine counts as done too, so its waiter goes on.
                if (!r._waitingFor.IsDone) continue;
                r._waitingFor = null;
            }
            if (r._waitScaled > 0)
            {
                // Time past the end is not carried over: a wait of 0.04 at steps of 1/60 leaves
                // about 0.023, 0.007, then -0.01, and resumes on the third Update.
                r._waitScaled -= scaled;
                if (r._waitScaled > 0) continue;
            }
            if (r._waitReal > 0)
            {
                r._waitReal -= real;
                if (r._waitReal > 0) continue;
            }
            if (r._until is not null)
            {
                if (!r._until.Condition()) continue;
                r._until = null;
            }
            Advance(r);
        }
        Sweep();
    }

    internal void EndOfFrame()
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone || !r._endOfFrame) continue;
            // Cleared before Advance because the body may ask for the end of frame again; clearing
            // it afterwards would lose that request.
            r._endOfFrame = false;
            if (!r.Owner.IsAlive) { r.IsDone = true; continue; }
            Advance(r);
        }
        Sweep();
    }

    private void Merge()
    {
        if (_added.Count == 0) return;
        _running.AddRange(_added);
        _added.Clear();
    }

    private void Sweep()
    {
        // Goes backwards so that a removal shifts only entries already checked.
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].IsDone) _running.RemoveAt(i);
    }

    /// <summary>
    /// Runs the innermost iterator on the stack until something has to wait. A finished one is
    /// popped and the iterator that yielded it goes on in the same call; an exception in a nested
    /// one ends the whole routine.
    /// </summary>
    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r._stack.Count == 0) { r.IsDone = true; return; }
            var top = r._stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on \"{(r.Owner.IsAlive ? r.Owner.Name : "?")}\" threw: {e}");
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                r._stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    r._waitScaled = w.Seconds;
                    // A zero wait still needs an Update with a positive delta, so it holds while
                    // scaled time stands still.
                    if (r._waitScaled <= 0) r._waitScaled = float.Epsilon;
                    return;
                case WaitForSecondsRealtime w:
                    r._waitReal = w.Seconds;
                    if (r._waitReal <= 0) r._waitReal = float.Epsilon;
                    return;
                case WaitForEndOfFrame:
                    r._endOfFrame = true;
                    return;
                case WaitUntil u:
                    r._until = u;
                    return;
                case Routine other:
                    if (!other.IsDone) { r._waitingFor = other; return; }
                    continue;
                case IEnumerator nested:
                    r._stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }

    internal void Clear()
    {
        _running.Clear();
        _added.Clear();
    }
}
