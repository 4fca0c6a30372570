/*
 * Checks the easing curves by calling Easing.Evaluate directly, without an engine or a clock. One
 * theory walks the whole Ease enum for the end points, one compares chosen curves with
 * hand-computed values, and two tie the curves of a family together by symmetry. The tests share
 * no state and can run in any order.
 */
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        // Filled from the enum itself, so a new Ease member gets the end point test without an
        // edit here.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        // Compared without a tolerance, because tweens are expected to land on their end value to
        // the last bit.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Out of range time is clamped, so a late step never overshoots the end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.InBack, 0.5f, -0.08769750f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void KnownMidValues(Ease ease, float t, float expected)
    {
        // For example, InQuint gives 0.5^5 = 0.03125, and OutBounce at 0.5 gives 0.75 + 0.015625.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5f);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void OutIsTheMirrorOfIn(Ease inEase, Ease outEase)
    {
        // Ten samples from 0.05 to 0.95. For the quadratic pair at 0.25, 1 - 0.75 * 0.75 = 0.4375
        // on both sides.
        for (float t = 0.05f; t < 1f; t += 0.1f)
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 1e-4f);
    }

    /// <summary>
    /// Back and elastic are left out; their in-out forms are held only to the end points and the
    /// midpoint.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.InOutBounce)]
    public void InOutIsInThenOutAtHalfScale(Ease inEase, Ease inOutEase)
    {
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            // At t = 0.25 InQuad is 0.0625, so InOutQuad must give 0.03125 at 0.125 and 0.96875 at
            // 0.875.
            Assert.Equal(Easing.Evaluate(inEase, t) / 2f, Easing.Evaluate(inOutEase, t / 2f), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(inEase, t) / 2f, Easing.Evaluate(inOutEase, 1f - t / 2f), 1e-4f);
        }
    }

    [Fact]
    public void BackAndElasticLeaveTheRange()
    {
        // Overshoot belongs to these curves, so Evaluate may clamp its time but not its result.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.3f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
