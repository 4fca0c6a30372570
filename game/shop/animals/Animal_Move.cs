using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>What the scene's animals share: one pose shown at a time, walks at 1.5 s per unit facing the way they go.</summary>
internal static class Animal_Move
{
    /// <summary>Seconds a walk takes per unit of distance.</summary>
    public const float Per_Unit = 1.5f;

    public static void Hide_All(GameObject[] poses)
    {
        foreach (var p in poses)
            if (p is not null) Set_Shown(p, false);
    }

    public static void Show(GameObject[] poses, int i, bool show)
    {
        if ((uint)i < (uint)poses.Length && poses[i] is not null) Set_Shown(poses[i], show);
    }

    // A pose or prop is a sprite: it shows by its renderer, so a change of pose makes nothing new
    // (switching the object itself would walk its components into a fresh list).
    public static void Set_Shown(GameObject go, bool show)
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r is not null) r.Enabled = show;
        else go.SetActive(show);
    }

    /// <summary>Whether a pose or prop shows.</summary>
    public static bool Shown(GameObject go) =>
        go.ActiveInHierarchy && (go.GetComponent<SpriteRenderer>() is not { } r || r.Enabled);

    /// <summary>The pose faces the target: mirrored when it lies to the right.</summary>
    public static void Face(GameObject[] poses, int i, float fromX, float toX)
    {
        if ((uint)i >= (uint)poses.Length || poses[i] is null) return;
        poses[i].Transform.LocalScale = toX > fromX ? new Vector3(-1, 1, 0) : new Vector3(1, 1, 0);
    }
}

/// <summary>
/// An animal's running wait or walk, stepped by its owner each frame. A wait runs in real time (the time
/// scale does not slow it); a walk in game time with the tween service's default easing. Nothing is made
/// while it runs, so the animals cost no memory per frame.
/// </summary>
public sealed class Animal_Motion
{
    private float _wait = -1f;
    private int _code;
    private Transform? _walker;
    private Vector3 _from, _to;
    private float _time, _dur;

    /// <summary>True while a wait or a walk is pending.</summary>
    public bool Busy => _wait >= 0f || _walker is not null;

    /// <summary>True while a walk is under way.</summary>
    public bool Walking => _walker is not null;

    /// <summary>Waits s real seconds, then <see cref="Step"/> answers code.</summary>
    public void Wait(float s, int code)
    {
        _walker = null;
        _wait = Math.Max(0f, s);
        _code = code;
    }

    /// <summary>Moves t's local position to the target over dur seconds, then <see cref="Step"/> answers code.</summary>
    public void Walk(Transform t, Vector3 to, float dur, int code)
    {
        _wait = -1f;
        _walker = t;
        _from = t.LocalPosition;
        _to = to;
        _time = 0f;
        _dur = dur;
        _code = code;
    }

    /// <summary>Stops without finishing: the walker stays where it is and no code comes.</summary>
    public void Kill()
    {
        _wait = -1f;
        _walker = null;
    }

    /// <summary>Advances one frame; the code of a wait or walk that ended in it, else -1.</summary>
    public int Step()
    {
        if (_wait >= 0f)
        {
            _wait -= Time.UnscaledDeltaTime;
            if (_wait >= 0f) return -1;
            _wait = -1f;
            return _code;
        }
        if (_walker is null) return -1;
        _time += Time.DeltaTime;
        float k = _dur <= 0f || _time >= _dur ? 1f : Easing.Evaluate(Easing.Default, _time / _dur);
        _walker.LocalPosition = Vector3.Lerp(_from, _to, k);
        if (k < 1f) return -1;
        _walker = null;
        return _code;
    }
}
