namespace Brindlewick.Engine;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline and played as one tween. Build it before
/// it first plays (on the tween system's next update); from then on it cannot change.
/// </summary>
/// <remarks>
/// The sequence's own ease (linear unless set) shapes its whole timeline; its tweens keep their
/// eases. A nested tween takes its start value when the sequence reaches it. Callbacks fire when the
/// timeline passes them going forwards (not on the backward half of a yoyo loop). A tween that loops
/// forever plays one loop inside a sequence. Configure a tween (delay, loops) before adding it: its
/// place on the timeline is fixed when it is added.
/// </remarks>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> _items = new();
    private float _duration;
    private float _lastInsert;
    private int _curLoop = -1;
    // Position in the current loop on the forward timeline; -1 before the loop's start.
    private float _curLocal = -1f;

    internal Sequence(TweenSystem system) : base(system, null)
    {
        _ease = Ease.Linear;
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        Place(_duration, tween);
        return this;
    }

    /// <summary>Adds a tween at the start of the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Place(_lastInsert, tween);
        return this;
    }

    /// <summary>Adds a tween at a time (seconds from the start of the timeline).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        Place(MathF.Max(0f, atPosition), tween);
        return this;
    }

    /// <summary>Adds an empty stretch at the end of the timeline.</summary>
    public Sequence AppendInterval(float interval)
    {
        CheckOpen();
        _lastInsert = _duration;
        _duration += Positive(interval);
        return this;
    }

    /// <summary>Adds an empty stretch at the start, moving everything else later.</summary>
    public Sequence PrependInterval(float interval)
    {
        CheckOpen();
        float d = Positive(interval);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);
        for (int i = 0; i < span.Length; i++) span[i].At += d;
        _duration += d;
        _lastInsert = 0f;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        AddItem(new Item { At = _duration, Callback = callback });
        _lastInsert = _duration;
        return this;
    }

    /// <summary>Adds a callback at a time (seconds from the start of the timeline).</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        float at = MathF.Max(0f, atPosition);
        AddItem(new Item { At = at, Callback = callback });
        _lastInsert = at;
        _duration = MathF.Max(_duration, at);
        return this;
    }

    private static float Positive(float v) => float.IsFinite(v) && v > 0 ? v : 0f;

    private void CheckOpen()
    {
        if (_killed) throw new InvalidOperationException("The sequence was killed");
        if (_started) throw new InvalidOperationException("The sequence has started playing and can no longer change");
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween._system != _system) throw new InvalidOperationException("The tween belongs to another engine");
        if (tween._killed) throw new InvalidOperationException("The tween was killed");
        if (tween._parent is not null) throw new InvalidOperationException("The tween is already in a sequence");
        if (tween._started) throw new InvalidOperationException("The tween has already started playing");
        for (Tween? s = this; s is not null; s = s._parent)
            if (ReferenceEquals(s, tween)) throw new InvalidOperationException("A sequence cannot contain itself");
        tween._parent = this;
        tween._playing = true;
    }

    private void Place(float at, Tween tween)
    {
        AddItem(new Item { At = at, Tween = tween });
        _lastInsert = at;
        _duration = MathF.Max(_duration, at + tween.SpanInParent);
    }

    // Kept sorted by start time; items at the same time keep the order they were added in.
    private void AddItem(Item item)
    {
        int i = _items.Count;
        while (i > 0 && _items[i - 1].At > item.At) i--;
        _items.Insert(i, item);
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone()) return true;
        for (int i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t is not null && !t._complete && t.IsTargetGone()) return true;
        }
        return false;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (int i = 0; i < _items.Count; i++) _items[i].Tween?.MarkKilled();
    }

    internal override void ResetToStart()
    {
        base.ResetToStart();
        _curLoop = 0;
        _curLocal = -1f;
    }

    private protected override void Startup()
    {
    }

    private bool IsBackwardLoop(int loop) => _loopType == LoopType.Yoyo && (loop & 1) == 1;

    private protected override void Render(int loop, float pos, bool forward, bool fire)
    {
        if (loop < _curLoop)
        {
            // Only a nested sequence is sent back across its own loops (its parent restarted or yoyos).
            Rewind();
            _curLoop = 0;
            _curLocal = -1f;
        }
        while (_curLoop < loop)
        {
            if (_curLoop >= 0)
            {
                MoveTo(IsBackwardLoop(_curLoop) ? 0f : _duration, fire);
                if (_killed) return;
            }
            _curLoop++;
            if (IsBackwardLoop(_curLoop)) continue; // runs back from the end where the last loop stopped
            // A restart puts every tween back to its start; a forward yoyo loop is already there.
            if (_curLoop > 0 && _loopType != LoopType.Yoyo) Rewind();
            _curLocal = -1f;
        }
        float local = IsBackwardLoop(loop) ? _duration - pos : pos;
        if (_ease != Ease.Linear && _duration > 0) local = _duration * Easing.Evaluate(_ease, local / _duration);
        MoveTo(local, fire);
    }

    private void MoveTo(float local, bool fire)
    {
        if (local >= _curLocal) ForwardPass(_curLocal, local, fire);
        else BackwardPass(local);
        if (!_killed) _curLocal = local;
    }

    private void ForwardPass(float prev, float to, bool fire)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Tween is null)
            {
                if (fire && prev < item.At - Epsilon && to >= item.At - Epsilon)
                {
                    Fire(item.Callback);
                    if (_killed) return;
                }
                continue;
            }
            var c = item.Tween;
            if (c._complete || to < item.At - Epsilon) continue;
            float ct = MathF.Min(to - item.At, c.SpanInParent) - c._delay;
            if (ct < -Epsilon) continue;
            c.SetTime(MathF.Max(0f, ct), fire);
            if (_killed) return;
        }
    }

    private void BackwardPass(float to)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var c = item.Tween;
            if (c is null || !c._started) continue;
            float ct = Math.Clamp(to - item.At, 0f, c.SpanInParent) - c._delay;
            c.SeekBack(MathF.Max(0f, ct));
        }
    }

    // Back to the start of the timeline: later tweens first, so the earliest start values win.
    private void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var c = _items[i].Tween;
            if (c is null) continue;
            c.SeekBack(0f);
            c.ResetToStart();
        }
    }
}
