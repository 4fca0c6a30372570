/*
 * Computes and writes the values that tweens of numbers, vectors, colours, rotations, punches and
 * paths take, and also runs delayed callbacks. The tweeners read their start value in Startup, not
 * in the constructor, so a value changed between creation and start is respected; Apply then eases
 * the fraction f and writes the result, using the endpoints or tables Startup prepared. Value and
 * rotation tweens can also run backwards: ApplyFrom then fixes both endpoints and Startup leaves
 * them alone. The increments argument shifts a pass by that many whole changes, so repeated passes
 * can build on each other.
 */
using System.Numerics;

namespace Brindlewick.Engine;

// The arithmetic a value tween needs, as static members so each value type gets its own compiled
// tween with no boxing.
internal interface IValueOps<T> where T : struct
{
    static abstract T Add(T a, T b);
    static abstract T Sub(T a, T b);
    /// <summary>
    /// The tweens here pass a whole number of passes as s, to get the shift that many full changes
    /// make.
    /// </summary>
    static abstract T Scale(T a, float s);
    // Unclamped (Back and Elastic leave 0..1) and exact at both ends.
    static abstract T Lerp(T a, T b, float t);
}

internal readonly struct FloatOps : IValueOps<float>
{
    public static float Add(float a, float b) => a + b;
    public static float Sub(float a, float b) => a - b;
    public static float Scale(float a, float s) => a * s;
    /// <summary>
    /// Weighting both ends, rather than adding (b - a) * t to a, keeps t = 1 exact: from 1e8 to 1,
    /// b - a rounds to -1e8 in float and the sum would end at 0, while this form gives 1.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;
}

internal readonly struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
    public static Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    public static Vector2 Scale(Vector2 a, float s) => a * s;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;
}

internal readonly struct Vector3Ops : IValueOps<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    public static Vector3 Scale(Vector3 a, float s) => a * s;
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;
}

internal readonly struct ColorOps : IValueOps<Color>
{
    /// <summary>
    /// Alpha is treated like the other three channels, and nothing is clamped here, so sums and
    /// differences may leave 0..1.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color Sub(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color Scale(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);
    public static Color Lerp(Color a, Color b, float t)
    {
        float u = 1f - t;
        return new Color(a.R * u + b.R * t, a.G * u + b.G * t, a.B * u + b.B * t, a.A * u + b.A * t);
    }
}

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTweener<T, TOps> : Tweener where T : struct where TOps : struct, IValueOps<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    /// <summary>
    /// The value as the caller gave it: an absolute value, or an offset when the tween is relative.
    /// The endpoints in use are worked out from it later.
    /// </summary>
    private readonly T _endValue;
    private T _start;
    private T _end;
    /// <summary>
    /// One whole pass from _start to _end, kept for shifting later passes.
    /// </summary>
    private T _change;
    /// <summary>
    /// The value held before the first jump of a From tween, which is where that tween ends.
    /// </summary>
    private T _fromOriginal;
    private bool _fromTaken;

    public ValueTweener(TweenSystem system, object? target, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(system, target, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endValue = endValue;
    }

    /// <summary>
    /// A From tween returns early because ApplyFrom has already set the endpoints and moved the
    /// value; reading the getter now would take the jumped-to value for the original.
    /// </summary>
    private protected override void Startup()
    {
        if (_isFrom) return;
        _start = _getter();
        _end = _relative ? TOps.Add(_start, _endValue) : _endValue;
        _change = TOps.Sub(_end, _start);
    }

    /// <summary>
    /// Swaps the roles of the endpoints and jumps to the start at once. With a current value of 2
    /// and a given value of 5, the tween runs from 5 to 2, or from 7 to 2 when relative. The
    /// original is read just once, since on a repeated call the getter would return the start
    /// written by the first.
    /// </summary>
    private protected override void ApplyFrom()
    {
        if (!_fromTaken)
        {
            _fromOriginal = _getter();
            _fromTaken = true;
        }
        _end = _fromOriginal;
        _start = _relative ? TOps.Add(_end, _endValue) : _endValue;
        _change = TOps.Sub(_end, _start);
        _setter(_start);
    }

    private protected override void Apply(float f, int increments)
    {
        float e = Easing.Evaluate(_ease, f);
        if (increments == 0)
        {
            _setter(TOps.Lerp(_start, _end, e));
            return;
        }
        // Both ends move by the same offset, so the easing keeps its shape. From 0 to 10 with
        // increments = 2 and e = 0.5, the ends become 20 and 30 and the value 25.
        var offset = TOps.Scale(_change, increments);
        _setter(TOps.Lerp(TOps.Add(_start, offset), TOps.Add(_end, offset), e));
    }
}

/// <summary>A rotation of a transform towards Euler angles, the short way or angle by angle.</summary>
internal sealed class RotationTweener : Tweener
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3 _endValue;
    private readonly RotateMode _mode;
    /// <summary>
    /// Tells Apply which set of fields holds the path: the Euler angles when true, the quaternions
    /// with axis and angle when false.
    /// </summary>
    private bool _eulerPath;
    private Quaternion _qStart;
    private Quaternion _qEnd;
    private Vector3 _axis;
    private float _angle;
    private Vector3 _eStart;
    private Vector3 _eEnd;
    private Quaternion _fromOriginal;
    private bool _fromTaken;

    public RotationTweener(TweenSystem system, Transform transform, bool local, Vector3 endEuler, float duration, RotateMode mode)
        : base(system, transform, duration)
    {
        _transform = transform;
        _local = local;
        _endValue = endEuler;
        _mode = mode;
    }

    private Quaternion Current => _local ? _transform.LocalRotation : _transform.Rotation;

    private void Set(Quaternion q)
    {
        if (_local) _transform.LocalRotation = q;
        else _transform.Rotation = q;
    }

    /// <summary>
    /// Turning the current rotation into a quaternion pair loses whole turns, so targets beyond 360
    /// degrees survive only on the Euler path.
    /// </summary>
    private protected override void Startup()
    {
        if (_isFrom) return;
        var current = Current;
        // A relative turn adds angles, so it may make whole turns; so may FastBeyond360.
        if (_relative || _mode == RotateMode.FastBeyond360)
        {
            var e = Mathf.ToEuler(current);
            SetEuler(e, _relative ? e + _endValue : _endValue);
        }
        else SetShortest(current, Mathf.Euler(_endValue));
    }

    /// <summary>
    /// Mirrors Startup with the ends swapped: the rotation held at the first call becomes the end.
    /// Each branch uses the same path type Startup would pick, and writes the start rotation
    /// immediately.
    /// </summary>
    private protected override void ApplyFrom()
    {
        if (!_fromTaken)
        {
            _fromOriginal = Current;
            _fromTaken = true;
        }
        var endEuler = Mathf.ToEuler(_fromOriginal);
        var startEuler = _relative ? endEuler + _endValue : _endValue;
        if (_relative || _mode == RotateMode.FastBeyond360)
        {
            SetEuler(startEuler, endEuler);
            Set(Mathf.Euler(startEuler));
        }
        else
        {
            SetShortest(Mathf.Euler(startEuler), _fromOriginal);
            Set(_qStart);
        }
    }

    private void SetEuler(Vector3 start, Vector3 end)
    {
        _eulerPath = true;
        _eStart = start;
        _eEnd = end;
    }

    private void SetShortest(Quaternion start, Quaternion end)
    {
        _eulerPath = false;
        _qStart = start;
        _qEnd = end;
        // The turn d satisfies d * start = end, which is why Apply multiplies it on the left of
        // _qStart.
        var d = Quaternion.Normalize(end * Quaternion.Inverse(start));
        // A quaternion and its negative are the same rotation, and the one with W >= 0 turns by at
        // most 180 degrees. For a 270 degree difference W is about -0.707; negated, it gives 90
        // degrees about the opposite axis.
        if (d.W < 0) d = -d;
        float w = Math.Clamp(d.W, -1f, 1f);
        // This is the sine of half the angle, the length of d's vector part. Near zero the
        // division below would give no usable axis, so the turn counts as none and any unit axis
        // will do.
        float s = MathF.Sqrt(1f - w * w);
        if (s < 1e-6f)
        {
            _angle = 0f;
            _axis = Vector3.UnitX;
        }
        else
        {
            _angle = 2f * MathF.Acos(w);
            _axis = new Vector3(d.X, d.Y, d.Z) / s;
        }
    }

    private protected override void Apply(float f, int increments)
    {
        float e = Easing.Evaluate(_ease, f);
        if (_eulerPath)
        {
            var change = _eEnd - _eStart;
            var offset = change * increments;
            Set(Mathf.Euler((_eStart + offset) * (1f - e) + (_eEnd + offset) * e));
            return;
        }
        // The ends are written as stored, so rounding in the axis-angle product can't leave the
        // rotation slightly off at the start or finish.
        if (increments == 0 && e == 0f) { Set(_qStart); return; }
        if (increments == 0 && e == 1f) { Set(_qEnd); return; }
        // Whole passes add to the angle: a 90 degree turn with increments = 2 and e = 0.5 stands
        // at 225 degrees from _qStart.
        Set(Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_axis, _angle * (increments + e)) * _qStart));
    }
}

/// <summary>
/// A punch: the value swings to start + punch, then back and forth with shrinking swings (vibrato per
/// second, elasticity how far it swings back past the start), and ends exactly at the start.
/// </summary>
internal sealed class PunchTweener : Tweener
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    /// <summary>
    /// Entry i is the offset from the start value that swing i reaches; _ends[i] is the fraction of
    /// the duration at which it gets there.
    /// </summary>
    private readonly Vector3[] _offsets;
    private readonly float[] _ends;
    private Vector3 _start;

    public PunchTweener(TweenSystem system, object target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3 punch, float duration, int vibrato, float elasticity)
        : base(system, target, duration)
    {
        _getter = getter;
        _setter = setter;
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        // At least two swings are needed, one out and one back. A vibrato of 10 over 0.5 seconds
        // gives 5.
        int n = Math.Max(2, (int)(Math.Max(0, vibrato) * Duration));
        _offsets = new Vector3[n];
        _ends = new float[n];
        float strength = punch.Length();
        float decay = strength / n;
        for (int i = 0; i < n - 1; i++)
        {
            // Strength falls by an equal step per swing, and odd swings go the opposite way,
            // scaled by elasticity. With n = 5 and elasticity 1 the offsets are 1, -0.8, 0.6, -0.4
            // and 0 times the punch; with elasticity 0 the odd ones are zero.
            if (i == 0) _offsets[i] = punch;
            else if ((i & 1) == 1) _offsets[i] = -ClampLength(punch, strength * elasticity);
            else _offsets[i] = ClampLength(punch, strength);
            strength -= decay;
        }
        _offsets[n - 1] = Vector3.Zero;
        // Later swings last longer: swing i takes a share i + 1 of the time.
        float total = n * (n + 1) / 2f, sum = 0f;
        for (int i = 0; i < n; i++)
        {
            sum += i + 1;
            // For n = 5 the total is 15 and the swings end at 1/15, 3/15, 6/15, 10/15 and 1.
            _ends[i] = sum / total;
        }
        _ends[n - 1] = 1f;
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        float len = v.Length();
        if (max <= 0f || len <= 0f) return Vector3.Zero;
        return len > max ? v * (max / len) : v;
    }

    private protected override bool SupportsFrom => false;

    /// <summary>
    /// DoPunchRotation depends on this read: its getter captures the starting rotation and returns
    /// zero.
    /// </summary>
    private protected override void Startup() => _start = _getter();

    /// <summary>
    /// Finds the swing that contains f and eases within that swing, so the ease shapes each swing
    /// and not the punch as a whole. The increments are ignored, since a punch ends where it began
    /// and has no change to build up.
    /// </summary>
    private protected override void Apply(float f, int increments)
    {
        int k = 0;
        while (k < _ends.Length - 1 && f > _ends[k]) k++;
        float segStart = k == 0 ? 0f : _ends[k - 1];
        float span = _ends[k] - segStart;
        float local = span > 0 ? (f - segStart) / span : 1f;
        float e = Easing.Evaluate(_ease, local);
        var from = k == 0 ? Vector3.Zero : _offsets[k - 1];
        _setter(_start + Vector3Ops.Lerp(from, _offsets[k], e));
    }
}

/// <summary>A move through points from the current position, at even speed along the curve.</summary>
internal sealed class PathTweener : Tweener
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _given;
    private readonly PathType _type;
    private readonly int _resolution;
    /// <summary>
    /// The start position followed by the given points, filled in by Startup.
    /// </summary>
    private readonly Vector3[] _points;
    /// <summary>
    /// Entry j is the distance travelled up to sample j, at u = j / _resolution; entry 0 stays 0.
    /// </summary>
    private readonly float[] _lengths;

    public PathTweener(TweenSystem system, object target, Func<Vector3> getter, Action<Vector3> setter,
        Vector3[] path, float duration, PathType type, int resolution)
        : base(system, target, duration)
    {
        ArgumentNullException.ThrowIfNull(path);
        _getter = getter;
        _setter = setter;
        // The copy keeps later changes to the caller's array out of the tween, as the points are
        // not used until Startup.
        _given = (Vector3[])path.Clone();
        _type = type;
        // A straight segment is measured exactly by its two ends, so one sample is enough.
        _resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        _points = new Vector3[path.Length + 1];
        _lengths = new float[path.Length * _resolution + 1];
    }

    private protected override bool SupportsFrom => false;

    private int Segments => _points.Length - 1;

    private protected override void Startup()
    {
        var start = _getter();
        _points[0] = start;
        // Relative points are offsets from the start position, not from the point before.
        for (int i = 0; i < _given.Length; i++) _points[i + 1] = _relative ? start + _given[i] : _given[i];
        // Cumulative length at each sample, so eased time maps to distance along the curve.
        var prev = _points[0];
        for (int j = 1; j < _lengths.Length; j++)
        {
            var p = At(j / (float)_resolution);
            _lengths[j] = _lengths[j - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    private protected override void Apply(float f, int increments)
    {
        var offset = increments == 0 ? Vector3.Zero : (_points[^1] - _points[0]) * increments;
        // Clamping holds easings that overshoot at the ends of the path, as there is no curve
        // beyond them.
        _setter(Position(Mathf.Clamp01(Easing.Evaluate(_ease, f))) + offset);
    }

    /// <summary>
    /// Finds the sample interval holding the wanted distance by binary search, then interpolates
    /// within it. With lengths 0, 1, 4, a resolution of 1 and e = 0.5, the target is 2, so lo = 1,
    /// frac = 1/3 and u is about 1.33. An empty path has no segments and must return before At,
    /// which needs at least one.
    /// </summary>
    private Vector3 Position(float e)
    {
        if (Segments == 0 || e <= 0f) return _points[0];
        if (e >= 1f) return _points[^1];
        float total = _lengths[^1];
        if (total <= 0f) return _points[^1];
        float target = e * total;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= target) lo = mid;
            else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float frac = span > 0 ? (target - _lengths[lo]) / span : 0f;
        return At((lo + frac) / _resolution);
    }

    // u runs over segments: 0 at the first point, Segments at the last.
    private Vector3 At(float u)
    {
        // At the very end u equals Segments, and the cap gives the last segment with t = 1 instead
        // of one past it.
        int seg = Math.Min((int)u, Segments - 1);
        float t = u - seg;
        var p1 = _points[seg];
        var p2 = _points[seg + 1];
        if (_type == PathType.Linear) return Vector3Ops.Lerp(p1, p2, t);
        // The first and last segments lack an outer neighbour, so the end point is used twice. The
        // cubic still passes through p1 at t = 0 and p2 at t = 1.
        var p0 = _points[Math.Max(seg - 1, 0)];
        var p3 = _points[Math.Min(seg + 2, Segments)];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

/// <summary>A callback after a delay.</summary>
internal sealed class CallbackTween : Tween
{
    private readonly float _duration;
    private readonly Action _callback;

    public CallbackTween(TweenSystem system, float delay, Action callback) : base(system, null)
    {
        // A negative, infinite or NaN delay becomes zero.
        _duration = float.IsFinite(delay) && delay > 0 ? delay : 0f;
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
    }

    public override float Duration => _duration;

    private protected override void Startup()
    {
    }

    private protected override void Render(int loop, float pos, bool forward, bool fire)
    {
    }

    /// <summary>
    /// The callback runs from completion alone, and is skipped when fire is false; Startup and
    /// Render have no value to read or write.
    /// </summary>
    private protected override void OnCompleted(bool fire)
    {
        if (fire) Fire(_callback);
    }
}
