namespace Brindlewick.Engine;

/// <summary>A tween of one value from a start to an end over a duration with an ease.</summary>
public abstract class Tweener : Tween
{
    private readonly float _duration;
    internal bool _relative;
    internal bool _isFrom;

    private protected Tweener(TweenSystem system, object? target, float duration) : base(system, target)
    {
        _duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative => _relative;

    /// <summary>True when the tween runs from the given value to the current one.</summary>
    public bool IsFrom => _isFrom;

    internal void SetRelativeCore(bool relative)
    {
        if (_started) return;
        _relative = relative;
        if (_isFrom) ApplyFrom();
    }

    internal void FromCore()
    {
        if (_started) throw new InvalidOperationException("From() must be set before the tween starts");
        if (!SupportsFrom) throw new NotSupportedException($"{GetType().Name} cannot run from a value");
        _isFrom = true;
        ApplyFrom();
    }

    private protected virtual bool SupportsFrom => true;

    private protected override void OnRestart()
    {
        if (_isFrom) ApplyFrom();
    }

    /// <summary>Swaps the ends: the target jumps to the given value now and the tween runs back to where it was.</summary>
    private protected virtual void ApplyFrom()
    {
    }

    private protected sealed override void Render(int loop, float pos, bool forward, bool fire)
    {
        float f = _duration > 0 ? pos / _duration : 1f;
        if (_loopType == LoopType.Yoyo && (loop & 1) == 1) f = 1f - f;
        Apply(f, _loopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Sets the value at normalised (not yet eased) time f of a loop, after increments whole changes.</summary>
    private protected abstract void Apply(float f, int increments);
}
