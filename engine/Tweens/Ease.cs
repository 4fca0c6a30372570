namespace Brindlewick.Engine;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Sine, accelerating.</summary>
    InSine,
    /// <summary>Sine, decelerating.</summary>
    OutSine,
    /// <summary>Sine, accelerating then decelerating.</summary>
    InOutSine,
    /// <summary>Quadratic, accelerating.</summary>
    InQuad,
    /// <summary>Quadratic, decelerating (the default).</summary>
    OutQuad,
    /// <summary>Quadratic, accelerating then decelerating.</summary>
    InOutQuad,
    /// <summary>Cubic, accelerating.</summary>
    InCubic,
    /// <summary>Cubic, decelerating.</summary>
    OutCubic,
    /// <summary>Cubic, accelerating then decelerating.</summary>
    InOutCubic,
    /// <summary>Quartic, accelerating.</summary>
    InQuart,
    /// <summary>Quartic, decelerating.</summary>
    OutQuart,
    /// <summary>Quartic, accelerating then decelerating.</summary>
    InOutQuart,
    /// <summary>Quintic, accelerating.</summary>
    InQuint,
    /// <summary>Quintic, decelerating.</summary>
    OutQuint,
    /// <summary>Quintic, accelerating then decelerating.</summary>
    InOutQuint,
    /// <summary>Exponential, accelerating.</summary>
    InExpo,
    /// <summary>Exponential, decelerating.</summary>
    OutExpo,
    /// <summary>Exponential, accelerating then decelerating.</summary>
    InOutExpo,
    /// <summary>Circular, accelerating.</summary>
    InCirc,
    /// <summary>Circular, decelerating.</summary>
    OutCirc,
    /// <summary>Circular, accelerating then decelerating.</summary>
    InOutCirc,
    /// <summary>Springs past the start before moving off.</summary>
    InElastic,
    /// <summary>Springs past the end before settling.</summary>
    OutElastic,
    /// <summary>Springs at both ends.</summary>
    InOutElastic,
    /// <summary>Backs up a little before moving off.</summary>
    InBack,
    /// <summary>Overshoots the end a little, then settles.</summary>
    OutBack,
    /// <summary>Backs up at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Bounces at the start.</summary>
    InBounce,
    /// <summary>Bounces at the end, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
