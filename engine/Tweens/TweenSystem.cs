namespace Brindlewick.Engine;

/// <summary>
/// Runs tweens on scaled or unscaled time, once per logic step. Tweens created during a step's tween
/// update (in a callback) start on the next one; a tween whose target object is destroyed dies
/// silently. The per-step update allocates nothing.
/// </summary>
public sealed partial class TweenSystem
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _active = new(256);
    private readonly List<Tween> _pending = new(64);

    internal TweenSystem(GameEngine engine) => _engine = engine;

    /// <summary>The engine this system belongs to.</summary>
    public GameEngine Engine => _engine;

    /// <summary>Number of live tweens not nested in a sequence (those not yet started included).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (IsRoot(_active[i])) n++;
            for (int i = 0; i < _pending.Count; i++) if (IsRoot(_pending[i])) n++;
            return n;
        }
    }

    private static bool IsRoot(Tween t) => !t._killed && t._parent is null;

    internal T Register<T>(T tween) where T : Tween
    {
        tween._listed = true;
        _pending.Add(tween);
        return tween;
    }

    // A kept tween that completed waits outside the lists for a restart.
    private static bool Stays(Tween t)
    {
        if (IsRoot(t) && !t._complete) return true;
        t._listed = false;
        return false;
    }

    internal void Update(float scaled, float real)
    {
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
                if (Stays(_pending[i])) _active.Add(_pending[i]);
            _pending.Clear();
        }

        // Tweens created from here on wait in _pending for the next step.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!IsRoot(t)) continue;
            if (t.IsTargetGone())
            {
                t.MarkKilled();
                continue;
            }
            if (!t._playing) continue;
            float dt = t._unscaled ? real : scaled;
            if (dt <= 0f) continue;
            try
            {
                t.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Error($"A tween ({t.DescribeTarget()}) failed and was stopped: {e}");
                t.MarkKilled();
            }
        }

        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (Stays(t)) _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>Kills every live tween whose target is the given object; with complete, each first jumps to its end. Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillTweens(target, complete);
    }

    /// <summary>Kills every live tween; with complete, each first jumps to its end. Returns how many.</summary>
    public int KillAll(bool complete = false) => KillTweens(null, complete);

    /// <summary>Pauses every live tween whose target is the given object. Returns how many.</summary>
    public int Pause(object target) => SetPlaying(target, false);

    /// <summary>Resumes every paused tween whose target is the given object. Returns how many.</summary>
    public int Play(object target) => SetPlaying(target, true);

    // A completion may start new tweens (the lists only grow meanwhile); those are left alone.
    private int KillTweens(object? target, bool complete)
    {
        int active = _active.Count, pending = _pending.Count;
        return KillIn(_active, active, target, complete) + KillIn(_pending, pending, target, complete);
    }

    private static int KillIn(List<Tween> list, int count, object? target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (!IsRoot(t) || (target is not null && !ReferenceEquals(t.Target, target))) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private int SetPlaying(object target, bool playing)
    {
        ArgumentNullException.ThrowIfNull(target);
        return SetPlayingIn(_active, target, playing) + SetPlayingIn(_pending, target, playing);
    }

    private static int SetPlayingIn(List<Tween> list, object target, bool playing)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!IsRoot(t) || !ReferenceEquals(t.Target, target) || t._playing == playing) continue;
            t._playing = playing;
            n++;
        }
        return n;
    }
}
