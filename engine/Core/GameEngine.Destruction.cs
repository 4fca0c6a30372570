/*
 * Removes objects and components, either at once or through queues. Destroy and DestroyComponent
 * only queue, so the target stays usable until FlushDestroys hands it to DestroyNow or
 * RemoveComponentNow, which run the final hooks and take it out of the engine's lists. Scene
 * unloading calls DestroyNow directly on the roots not marked as kept.
 */
namespace Brindlewick.Engine;

public sealed partial class GameEngine
{
    // ---- destroy ----

    internal void Destroy(GameObject go)
    {
        // Repeated requests are dropped here, so an object is queued once.
        if (go.IsDestroyPending || go.IsDestroyed) return;
        go.IsDestroyPending = true;
        _destroyQueue.Add(go);
    }

    internal void DestroyLater(GameObject go, float delay)
    {
        // A zero or negative delay queues the object immediately; a positive one leaves it
        // unmarked, so a plain Destroy can still come first.
        if (delay <= 0) { Destroy(go); return; }
        _delayedDestroys.Add((go, delay));
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsRemoved || _componentDestroyQueue.Contains(c)) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys an object and its children at once (used by scene unloads and the end of a frame).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Read before any hook runs, because hooks of children or components could change the
        // active state that decides whether OnDisable is due.
        bool wasActive = go.ActiveInHierarchy;
        // Children first, like the usual engines' destroy order does not matter to callers here.
        for (int i = go.Transform._children.Count - 1; i >= 0; i--)
            DestroyNow(go.Transform._children[i].GameObject);
        // Walks a copy, since RemoveComponentNow takes entries out of the live list.
        foreach (var c in go._components.ToArray()) RemoveComponentNow(c, wasActive);
        // Set only after the component hooks, so IsAlive can still hold inside OnDisable and
        // OnDestroy.
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
        foreach (var t in go.Tags) UnindexTag(go, t);
        if (go.Transform.Parent is null) RemoveRoot(go);
        else go.Transform.DetachFromParentForDestroy();
        _all.Remove(go);
        Routines.StopAllOf(go);
    }

    private void RemoveComponentNow(Component c, bool objectWasActive)
    {
        if (c.IsRemoved) return;
        if (c is Behaviour b)
        {
            // OnDisable pairs with an earlier OnEnable; a component never enabled, or already
            // disabled, skips it.
            if (b._enabledCalled && objectWasActive)
            {
                b._enabledCalled = false;
                Guard(b, "OnDisable", static x => x.OnDisable());
            }
            // A component whose Awake never ran gets no OnDestroy.
            if (b._awokenFlag) Guard(b, "OnDestroy", static x => x.OnDestroy());
            // Comes after the hooks, so routines and delayed calls started inside them are
            // cancelled as well.
            Routines.StopAll(b);
            Timers.Cancel(b, null);
            _updaters.Remove(b);
            _lateUpdaters.Remove(b);
            _lifecycle.Remove(b);
        }
        c.IsRemoved = true;
        c.OnRemoved();
        c.GameObject._components.Remove(c);
    }

    private void FlushDestroys()
    {
        // Hooks may request more destruction, so rounds repeat until both queues are empty. The
        // limit of 8 stops an endless chain; what remains waits for the next flush.
        for (int guard = 0; guard < 8 && (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0); guard++)
        {
            if (_componentDestroyQueue.Count > 0)
            {
                // Copying and clearing first lets hooks add to the queue while this batch is
                // processed.
                var comps = _componentDestroyQueue.ToArray();
                _componentDestroyQueue.Clear();
                foreach (var c in comps)
                    if (!c.IsRemoved && !c.GameObject.IsDestroyed) RemoveComponentNow(c, c.GameObject.ActiveInHierarchy);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var go in objs) DestroyNow(go);
            }
        }
    }

    internal void KeepAcrossLoads(GameObject go)
    {
        // Climbs to the root because DestroySceneObjects tests the kept flag on roots alone;
        // marking just a child would not save it.
        var root = go;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.GameObject;
        MarkKept(root);
    }

    private static void MarkKept(GameObject go)
    {
        go.KeptAcrossLoads = true;
        go.SceneName = "DontDestroyOnLoad";
        foreach (var c in go.Transform._children) MarkKept(c.GameObject);
    }

    /// <summary>Destroys every object (tests and shutdown).</summary>
    public void DestroyAll()
    {
        foreach (var r in _roots.ToArray()) DestroyNow(r);
        // Handles requests queued earlier or made by hooks during the loop above.
        FlushDestroys();
    }

    internal void DestroySceneObjects()
    {
        foreach (var r in _roots.ToArray())
            if (!r.KeptAcrossLoads) DestroyNow(r);
        // Drops timers whose object went with the scene; those of surviving objects keep counting.
        _delayedDestroys.RemoveAll(d => d.Obj.IsDestroyed);
    }
}
