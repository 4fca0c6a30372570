namespace Brindlewick.Engine;

/// <summary>
/// Something the tween system plays over time: a value tween (<see cref="Tweener"/>), a
/// <see cref="Sequence"/> or a delayed callback. Configure it with the fluent methods of
/// <see cref="TweenSettings"/> right after creating it; it starts on the tween system's next update,
/// takes its start value then (after its delay), and is killed once it completes.
/// </summary>
/// <remarks>
/// A tween records its target; once the target's object is destroyed the tween dies silently (no
/// callback). A tween inside a sequence is driven by the sequence: pause, play, kill and complete it
/// through the sequence.
/// </remarks>
public abstract class Tween
{
    // Float steps of 1/60 s do not sum exactly to whole seconds; this much short of an end counts as the end.
    internal const float Epsilon = 1e-5f;

    internal readonly TweenSystem _system;
    internal Sequence? _parent;
    internal bool _playing = true;
    internal bool _killed;
    internal bool _complete;
    internal bool _started;
    internal bool _delayDone;
    internal float _delay;
    internal float _delayElapsed;
    internal int _loops = 1;
    internal LoopType _loopType;
    internal Ease _ease = Easing.Default;
    internal bool _unscaled;
    internal bool _autoKill = true;
    // In the tween system's lists (a kept tween leaves them when it completes and comes back on a restart).
    internal bool _listed;
    internal float _time;
    internal Action? _onStart;
    internal Action? _onUpdate;
    internal Action? _onComplete;
    private object? _target;
    private GameObject? _lifeObject;
    private Component? _lifeComponent;

    private protected Tween(TweenSystem system, object? target)
    {
        _system = system;
        SetTargetCore(target);
    }

    /// <summary>The object this tween animates (a transform, a component, an object or any id), or null.</summary>
    public object? Target => _target;

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay => _delay;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => _loops;

    /// <summary>How the loops repeat.</summary>
    public LoopType LoopType => _loopType;

    /// <summary>The easing of each loop.</summary>
    public Ease Ease => _ease;

    /// <summary>True when the tween runs on real time and ignores the time scale.</summary>
    public bool IsUnscaled => _unscaled;

    /// <summary>Seconds of all loops together (infinite when looping forever), without the delay.</summary>
    public float TotalDuration => _loops < 0 ? float.PositiveInfinity : Duration * _loops;

    /// <summary>Seconds played since the delay ended, every loop included.</summary>
    public float Elapsed => _time;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops
    {
        get
        {
            if (_complete && _loops > 0) return _loops;
            float d = Duration;
            if (d <= 0) return _complete ? 1 : 0;
            return (int)((_time + Epsilon) / d);
        }
    }

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive => !_killed;

    /// <summary>True while active, not paused and not complete.</summary>
    public bool IsPlaying => !_killed && _playing && !_complete;

    /// <summary>True once the tween has reached its end.</summary>
    public bool IsComplete => _complete;

    /// <summary>Stops the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (_parent is null && !_killed) _playing = false;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (_parent is null && !_killed) _playing = true;
        return this;
    }

    /// <summary>
    /// Plays the tween again from its start, taking its start value afresh as a new tween of its kind would
    /// (it starts on the tween system's next update). Only for a tween kept with
    /// <see cref="TweenSettings.SetAutoKill{T}"/> (false) and not nested in a sequence; false when it cannot
    /// play (killed, or its target is gone).
    /// </summary>
    /// <remarks>A tween played over and over this way is made once: restarting it allocates nothing.</remarks>
    public bool Restart()
    {
        if (_killed || _parent is not null || _autoKill) return false;
        if (IsTargetGone())
        {
            MarkKilled();
            return false;
        }
        _time = 0;
        _delayElapsed = 0;
        _delayDone = false;
        _started = false;
        _complete = false;
        _playing = true;
        OnRestart();
        if (!_listed) _system.Register(this);
        return true;
    }

    /// <summary>Readies a subclass for a restart (a tween run from a value jumps back to it).</summary>
    private protected virtual void OnRestart()
    {
    }

    /// <summary>Kills the tween; with complete, it first jumps to its end and raises its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed || _parent is not null) return;
        if (complete) Complete();
        MarkKilled();
    }

    /// <summary>
    /// Jumps to the end (for a tween that loops forever, the end of the current loop), raises the
    /// completion and kills the tween.
    /// </summary>
    public void Complete()
    {
        if (_killed || _complete || _parent is not null) return;
        _delayDone = true;
        float end;
        if (_loops >= 0) end = TotalDuration;
        else
        {
            float d = Duration;
            end = d <= 0 ? 0 : (MathF.Floor(_time / d + Epsilon) + 1f) * d;
        }
        SetTime(end, fire: true, forceDone: true);
        MarkKilled();
    }

    internal void SetTargetCore(object? target)
    {
        _target = target;
        _lifeObject = null;
        _lifeComponent = null;
        switch (target)
        {
            case GameObject go: _lifeObject = go; break;
            case Transform t: _lifeObject = t.GameObject; break;
            case Component c: _lifeComponent = c; break;
        }
    }

    /// <summary>The time this tween takes inside a sequence: delay plus every loop (one loop when endless).</summary>
    internal float SpanInParent => _delay + (_loops < 0 ? Duration : TotalDuration);

    /// <summary>The time at which the tween is done: every loop, or one when it is nested and endless.</summary>
    private float EndTime => _loops < 0 ? (_parent is null ? float.PositiveInfinity : Duration) : TotalDuration;

    internal virtual bool IsTargetGone()
    {
        if (_lifeObject is not null) return _lifeObject.IsDestroyed;
        if (_lifeComponent is not null) return !_lifeComponent.IsAlive;
        return false;
    }

    internal virtual void MarkKilled() => _killed = true;

    /// <summary>Advances a root tween by dt seconds of its clock.</summary>
    internal void Advance(float dt)
    {
        if (!_delayDone)
        {
            _delayElapsed += dt;
            if (_delayElapsed < _delay - Epsilon) return;
            _delayDone = true;
            dt = MathF.Max(0f, _delayElapsed - _delay);
        }
        SetTime(_time + dt, fire: true);
    }

    /// <summary>Plays forward to t seconds of play time; starts the tween first if needed.</summary>
    internal void SetTime(float t, bool fire, bool forceDone = false)
    {
        if (_killed || _complete) return;
        if (!_started)
        {
            _started = true;
            Startup();
            if (fire) Fire(_onStart);
            if (_killed) return;
        }
        float end = EndTime;
        bool done = forceDone || t >= end - Epsilon;
        if (done && !forceDone) t = end;
        if (t < 0) t = 0;
        _time = t;
        Locate(t, done, out int loop, out float pos);
        Render(loop, pos, forward: true, fire);
        if (_killed || _complete) return;
        if (fire) Fire(_onUpdate);
        if (!done || _killed || _complete) return;
        _complete = true;
        OnCompleted(fire);
        if (fire) Fire(_onComplete);
        if (_parent is null && _autoKill) MarkKilled();
    }

    /// <summary>Moves a nested tween back to t seconds of play time without callbacks (yoyo and restarts of its sequence).</summary>
    internal void SeekBack(float t)
    {
        if (!_started) return;
        if (t < 0) t = 0;
        // Unmoved children are left alone, so one that already ended does not overwrite a later one.
        if (t == _time) return;
        bool done = t >= EndTime - Epsilon;
        _time = t;
        Locate(t, done, out int loop, out float pos);
        Render(loop, pos, forward: false, fire: false);
        _complete = done;
    }

    /// <summary>Readies a nested tween to play its loop again from the start (its sequence restarts).</summary>
    internal virtual void ResetToStart() => _complete = false;

    /// <summary>The loop and the position in it at play time t.</summary>
    private void Locate(float t, bool done, out int loop, out float pos)
    {
        float d = Duration;
        if (d <= 0)
        {
            loop = done && _loops > 0 ? _loops - 1 : 0;
            pos = 0;
            return;
        }
        if (done)
        {
            loop = Math.Max(0, (int)MathF.Ceiling(t / d - Epsilon) - 1);
            if (_loops > 0 && loop > _loops - 1) loop = _loops - 1;
            pos = d;
            return;
        }
        loop = (int)(t / d);
        if (_loops > 0 && loop > _loops - 1) loop = _loops - 1;
        pos = t - loop * d;
        if (pos > d) pos = d;
    }

    /// <summary>Takes the start values (called once, when the tween first plays after its delay).</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at a loop and a position in it (seconds, 0..Duration).</summary>
    private protected abstract void Render(int loop, float pos, bool forward, bool fire);

    /// <summary>Runs just before the completion callback.</summary>
    private protected virtual void OnCompleted(bool fire)
    {
    }

    /// <summary>Calls a game callback; a throwing callback is logged and the tweens go on.</summary>
    internal void Fire(Action? callback)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A tween callback ({DescribeTarget()}) threw: {e}");
        }
    }

    internal string DescribeTarget() => _target?.ToString() ?? "no target";
}
