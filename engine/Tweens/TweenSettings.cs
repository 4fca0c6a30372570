namespace Brindlewick.Engine;

/// <summary>
/// Fluent configuration of tweens and sequences. Each returns the tween itself, so calls chain:
/// <c>t.DoLocalMoveY(1, 0.5f).SetEase(Ease.Linear).SetDelay(0.2f).OnComplete(Next)</c>.
/// Set them before the tween starts (its first update after creation).
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the easing of each loop (the default is <see cref="Easing.Default"/>).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween._ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds (of the tween's clock) before starting. No effect once started.</summary>
    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        if (!tween._started && !tween._delayDone) tween._delay = float.IsFinite(delay) && delay > 0 ? delay : 0f;
        return tween;
    }

    /// <summary>Plays the tween loops times (-1: forever; 0 counts as 1) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (tween._started) return tween;
        tween._loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween._loopType = loopType;
        return tween;
    }

    /// <summary>With unscaled, the tween runs on real time and keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween._unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// Sets the target: the object a kill, pause or play by target finds, and whose destruction
    /// (for an object, transform or component) silently kills the tween.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Calls back when the tween starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween._onStart = callback;
        return tween;
    }

    /// <summary>Calls back after each update of the tween's value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween._onUpdate = callback;
        return tween;
    }

    /// <summary>Calls back once, when the tween reaches its end (not when killed, unless killed with complete).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween._onComplete = callback;
        return tween;
    }

    /// <summary>
    /// With false the tween is kept when it completes (not killed), so <see cref="Tween.Restart"/> can play
    /// it again; a kept tween that has completed is out of the system's lists, so a kill or pause by target
    /// does not reach it. Root tweens only.
    /// </summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        if (tween._parent is null) tween._autoKill = autoKill;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value. No effect once started.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.SetRelativeCore(relative);
        return tween;
    }

    /// <summary>
    /// Turns the tween around: the target jumps to the given end value at once, and the tween runs from
    /// there back to the value it had (with <see cref="SetRelative{T}"/>, the value is an offset).
    /// Not for punches and paths.
    /// </summary>
    public static T From<T>(this T tween) where T : Tweener
    {
        tween.FromCore();
        return tween;
    }
}
