/*
 * Attaches components and moves behaviours through Awake, OnEnable, OnDisable and the queue for
 * Start. New components, scene or template building, object activation and the Enabled setter all
 * lead to Activate, whose per-behaviour flags keep a hook from running twice. Walks over a tree
 * first copy its behaviours into a pooled list, since hooks may change the tree. Guard wraps the
 * hook calls, so an exception is logged and the walk goes on.
 */
namespace Brindlewick.Engine;

public sealed partial class GameEngine
{
    // ---- components and lifecycle ----

    internal Component AttachComponent(GameObject go, Component c, bool runHooks = true)
    {
        c.Attach(go);
        go._components.Add(c);
        if (c is Behaviour b)
        {
            // Rises with each attached behaviour and records creation order, which breaks ties
            // between equal priorities.
            b._sequence = ++_sequence;
            b._order = ComponentRegistry.OrderOf(b.GetType());
            var hooks = ComponentRegistry.HooksOf(b.GetType());
            // Only types that override a per-frame hook join its list, so the others cost nothing
            // per step.
            if ((hooks & Hooks.Update) != 0) _updaters.Add(b);
            if ((hooks & Hooks.LateUpdate) != 0) _lateUpdaters.Add(b);
            if ((hooks & (Hooks.Pause | Hooks.Quit)) != 0) _lifecycle.Add(b);
        }
        // Runs before Awake, so internal setup is done when user code first executes.
        c.OnAttached();
        // With runHooks false the caller is expected to run ActivateTree later, once the whole
        // tree has been built.
        if (runHooks && go.ActiveInHierarchy && c is Behaviour beh) Activate(beh);
        return c;
    }

    /// <summary>Runs wake-up, enable and queues the first frame of a behaviour that just became live.</summary>
    private void Activate(Behaviour b)
    {
        if (!b._awokenFlag)
        {
            // Set before the call, so an Awake that toggles Enabled or the object's active state
            // cannot trigger itself again.
            b._awokenFlag = true;
            Guard(b, "Awake", static x => x.Awake());
            // Awake may have caused this component's destruction, in which case nothing more may
            // run on it.
            if (!b.IsAlive) return;
        }
        // Tested after Awake, which may have switched the component or object off. A disabled
        // component on an active object therefore gets Awake but not OnEnable.
        if (b.Enabled && !b._enabledCalled && b.GameObject.ActiveInHierarchy)
        {
            b._enabledCalled = true;
            Guard(b, "OnEnable", static x => x.OnEnable());
            QueueStart(b);
        }
    }

    private void QueueStart(Behaviour b)
    {
        // Switching off and on again before the first frame must not queue a second Start.
        if (b._started || b._startQueued) return;
        b._startQueued = true;
        _startQueue.Add(b);
    }

    /// <summary>Activates the hooks of components added while building a scene or template, in order.</summary>
    internal void ActivateTree(GameObject root)
    {
        // An inactive root makes its whole tree inactive, so there is nothing to wake.
        if (!root.ActiveInHierarchy) return;
        var list = RentBehaviourList();
        try
        {
            CollectBehaviours(root, list, activeOnly: true);
            // Both conditions are checked again per entry, as a hook earlier in the list may have
            // destroyed or hidden a later one.
            foreach (var b in list) if (b.IsAlive && b.GameObject.ActiveInHierarchy) Activate(b);
        }
        finally
        {
            ReturnBehaviourList(list);
        }
    }

    // Hooks may switch other objects on or off while a list is walked, so each walk takes a list of its own;
    // pooled, so that showing and hiding objects in play allocates nothing once warm.
    private readonly Stack<List<Behaviour>> _behaviourLists = new();

    private List<Behaviour> RentBehaviourList() => _behaviourLists.Count > 0 ? _behaviourLists.Pop() : new List<Behaviour>();

    private void ReturnBehaviourList(List<Behaviour> list)
    {
        // Cleared before pooling so that the spare list does not keep destroyed behaviours in
        // memory.
        list.Clear();
        _behaviourLists.Push(list);
    }

    private static void CollectBehaviours(GameObject go, List<Behaviour> into, bool activeOnly)
    {
        if (activeOnly && !go.ActiveInHierarchy) return;
        // A parent's components precede those of its children, in attachment order, and hooks run
        // in that order.
        foreach (var c in go._components)
            if (c is Behaviour b && !b.IsRemoved) into.Add(b);
        foreach (var child in go.Transform._children) CollectBehaviours(child.GameObject, into, activeOnly);
    }

    internal void EnabledChanged(Behaviour b)
    {
        // Under an inactive object only the Enabled value changes; OnEnable follows when the
        // object is activated.
        if (!b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) Activate(b);
        else if (b._enabledCalled)
        {
            b._enabledCalled = false;
            Guard(b, "OnDisable", static x => x.OnDisable());
        }
    }

    internal void PropagateActive(GameObject go, bool nowActive)
    {
        var list = RentBehaviourList();
        try
        {
            // Inactive branches are included because, when switching off, the tree may already
            // read as inactive; the flags and checks below pick out the behaviours concerned.
            CollectBehaviours(go, list, activeOnly: false);
            if (nowActive)
            {
                foreach (var b in list)
                    if (b.IsAlive && b.GameObject.ActiveInHierarchy) Activate(b);
            }
            else
            {
                foreach (var b in list)
                {
                    // The flag tells which behaviours had OnEnable without a matching OnDisable,
                    // so those disabled earlier are passed over.
                    if (!b.IsAlive || !b._enabledCalled) continue;
                    b._enabledCalled = false;
                    Guard(b, "OnDisable", static x => x.OnDisable());
                    // Deactivating the object also ends the routines of the behaviours it
                    // disables, whereas EnabledChanged leaves them alone.
                    Routines.StopAll(b);
                }
            }
        }
        finally
        {
            ReturnBehaviourList(list);
        }
    }

    private static void Guard(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            // The name is read only while the behaviour is alive, with "?" otherwise. Flags set
            // before the call stay set, so a hook that threw is not retried.
            Log.Error($"{b.GetType().Name}.{hook} on \"{(b.IsAlive ? b.Name : "?")}\" threw: {e}");
        }
    }
}
