using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Creates tweens on the current engine's tween system: generic value tweens, sequences and delayed
/// callbacks, and kills or pauses them by target. Shortcuts on transforms and colours are in
/// <see cref="TweenExtensions"/>.
/// </summary>
public static class Tweens
{
    private static TweenSystem Current => GameEngine.Require().Tweens;

    /// <summary>Tweens a float read by getter and written by setter to end over duration seconds.</summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(s => new ValueTweener<float, FloatOps>(s, null, getter, setter, end, duration));

    /// <summary>Tweens a 2D vector read by getter and written by setter.</summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(s => new ValueTweener<Vector2, Vector2Ops>(s, null, getter, setter, end, duration));

    /// <summary>Tweens a 3D vector read by getter and written by setter.</summary>
    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(s => new ValueTweener<Vector3, Vector3Ops>(s, null, getter, setter, end, duration));

    /// <summary>Tweens a colour read by getter and written by setter (every channel, alpha included).</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(s => new ValueTweener<Color, ColorOps>(s, null, getter, setter, end, duration));

    /// <summary>An empty sequence to fill with tweens, intervals and callbacks.</summary>
    public static Sequence Sequence()
    {
        var system = Current;
        return system.Register(new Sequence(system));
    }

    /// <summary>
    /// Calls back after delay seconds. By default on unscaled time, so it also runs while the time
    /// scale is 0; pass unscaled false for scaled time.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = true)
    {
        var system = Current;
        var t = new CallbackTween(system, delay, callback) { _unscaled = unscaled };
        return system.Register(t);
    }

    /// <summary>Kills every tween whose target is the object; with complete, each first jumps to its end. Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Current.Kill(target, complete);

    /// <summary>Kills every tween; with complete, each first jumps to its end. Returns how many.</summary>
    public static int KillAll(bool complete = false) => Current.KillAll(complete);

    /// <summary>Pauses every tween whose target is the object. Returns how many.</summary>
    public static int Pause(object target) => Current.Pause(target);

    /// <summary>Resumes every paused tween whose target is the object. Returns how many.</summary>
    public static int Play(object target) => Current.Play(target);

    private static T Make<T>(Func<TweenSystem, T> create) where T : Tween
    {
        var system = Current;
        return system.Register(create(system));
    }

    internal static Tweener Float(object target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(s => new ValueTweener<float, FloatOps>(s, target, getter, setter, end, duration));

    internal static Tweener Vector2(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(s => new ValueTweener<Vector2, Vector2Ops>(s, target, getter, setter, end, duration));

    internal static Tweener Vector3(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(s => new ValueTweener<Vector3, Vector3Ops>(s, target, getter, setter, end, duration));

    internal static Tweener Color(object target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(s => new ValueTweener<Color, ColorOps>(s, target, getter, setter, end, duration));

    internal static Tweener Rotation(Transform t, bool local, Vector3 end, float duration, RotateMode mode) =>
        Make(s => new RotationTweener(s, t, local, end, duration, mode));

    internal static Tweener Punch(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Make(s => new PunchTweener(s, target, getter, setter, punch, duration, vibrato, elasticity));

    internal static Tweener Path(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3[] path, float duration, PathType type, int resolution) =>
        Make(s => new PathTweener(s, target, getter, setter, path, duration, type, resolution));
}
