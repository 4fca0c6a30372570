using System.Collections;

namespace Brindlewick.Engine;

/// <summary>
/// A component driven by the engine's hooks. Override the hooks you need; the engine calls each
/// only on types that override it.
/// </summary>
/// <remarks>
/// <para>Lifecycle. <c>Awake</c> runs once, when the component is added to an active object or its object first
/// becomes active; <c>OnEnable</c> follows at once (and again each time it is enabled or its object activated).
/// <c>Start</c> runs once, before the first <c>Update</c>, at the start of the next step (or the same step's
/// second start pass when made during input): every start waiting runs by <see cref="ExecutionOrderAttribute"/>
/// priority, lower first, then creation order.</para>
/// <para>One step (<see cref="GameEngine.Step"/>, 1/60 s): waiting starts; trigger enter/exit; pointer, key and
/// text events; starts made by those events; <c>Update</c>; delayed calls (<c>Invoke</c>); routines (their
/// scaled and real waits); tweens; timed destroys; <c>LateUpdate</c>; animators and particles; audio; routines
/// waiting for the end of frame; destruction (<c>OnDisable</c>, <c>OnDestroy</c>); a scene load asked for during
/// the step (the old scene's destruction, then the new scene's <c>Awake</c>/<c>OnEnable</c>; its starts wait for
/// the next step); destruction again. Pause and quit hooks run in start order (priority, then creation).</para>
/// </remarks>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool _started;
    internal bool _awokenFlag;
    internal bool _startQueued;
    internal bool _enabledCalled;
    internal int _order;
    internal long _sequence;

    /// <summary>Enables or disables the per-frame and enable hooks of this component.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive) GameObject.Engine.EnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>Wake-up: once, when the object is first active.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>First frame: once, before the first per-frame hook.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Per frame (each 1/60 s step).</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Per frame, after every <see cref="Update"/>, routine and tween of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>The app is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The app is quitting.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The component or its object is being destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void OnMouseDown()
    {
    }

    /// <summary>The pointer moved while held after going down on this object's collider.</summary>
    protected internal virtual void OnMouseDrag()
    {
    }

    /// <summary>The pointer was released after going down on this object's collider.</summary>
    protected internal virtual void OnMouseUp()
    {
    }

    /// <summary>A 2D trigger began to overlap another collider.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>A 2D trigger stopped overlapping another collider.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>Calls the named method of this component after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Engine.Timers.Add(this, methodName, delay, -1f);

    /// <summary>Calls the named method after a delay, then again every rate seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        GameObject.Engine.Timers.Add(this, methodName, delay, rate);

    /// <summary>Cancels pending calls of the named method (all of this component's when null).</summary>
    public void CancelInvoke(string? methodName = null) => GameObject.Engine.Timers.Cancel(this, methodName);

    /// <summary>True while a call of the named method (any when null) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => GameObject.Engine.Timers.IsPending(this, methodName);

    /// <summary>Starts a resumable routine owned by this component.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.Engine.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this component.</summary>
    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null) GameObject.Engine.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => GameObject.Engine.Routines.StopAll(this);
}
