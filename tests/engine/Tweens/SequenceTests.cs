/*
 * Checks how a sequence lays out nested tweens, intervals and callbacks on one timeline, and how
 * it plays, loops, eases and dies. A test builds the sequence with chained calls, advances the
 * headless engine through Step, and then reads transforms, counters or the log of callbacks. Sixty
 * steps make one second, so step counts translate directly into timeline positions. A sequence has
 * to be built completely before the first Step, because it refuses changes once it plays.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Tweens;

// The engine's Tweens, which this folder's namespace would hide.
using Tweens = Brindlewick.Engine.Tweens;

public class SequenceTests : TweenTestBase
{
    [Fact]
    public void AppendJoinIntervalAndCallbackPlayInTimelineOrder()
    {
        var t = Make().Transform;
        var log = new List<string>();
        // Timeline: the X move runs from 0 to 0.5 with the scale beside it from 0 to 0.25, the
        // interval fills 0.5 to 1, the callback sits at 1, and the Y move runs from 1 to 1.5.
        var seq = Tweens.Sequence()
            .Append(t.DoLocalMoveX(1f, 0.5f).OnComplete(() => log.Add("A")))
            .Join(t.DoScale(2f, 0.25f).OnComplete(() => log.Add("B")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb"))
            .Append(t.DoLocalMoveY(1f, 0.5f).OnComplete(() => log.Add("C")))
            .OnComplete(() => log.Add("seq"));
        Assert.Equal(1.5f, seq.Duration);

        // Step 59 is one short of the callback at 1 s. B precedes A in the log because it ends at
        // step 15 and A at step 30, whatever the order they were added in.
        Step(59);
        Assert.Equal(new[] { "B", "A" }, log);
        Step();
        Assert.Equal(new[] { "B", "A", "cb" }, log);
        // One step before the end, the out-quadratic Y move stands at 1 - (1/30)^2, about 0.9989,
        // hence the upper bound just below 1.
        Step(29);
        Assert.InRange(t.LocalPosition.Y, 0.9f, 0.9999f);
        Assert.Equal(3, log.Count);
        Step();
        Assert.Equal(new[] { "B", "A", "cb", "C", "seq" }, log);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void LayoutOfJoinInsertDelaysAndPrependedIntervals()
    {
        var t = Make().Transform;
        var seq = Tweens.Sequence();
        // The joined scale starts with the move at 0 and is the longer of the two, so it sets the
        // length to 1.
        seq.Append(t.DoLocalMoveX(1f, 0.5f)).Join(t.DoScale(2f, 1f));
        Assert.Equal(1f, seq.Duration);
        seq.AppendInterval(0.25f);
        Assert.Equal(1.25f, seq.Duration);
        // Join lands on the start of the interval just added.
        seq.Join(t.DoLocalMoveY(1f, 0.5f));
        // The interval began at 1, so the joined move ends at 1 + 0.5.
        Assert.Equal(1.5f, seq.Duration);
        // A nested delay counts towards the length, loops too.
        seq.Insert(1.2f, t.DoLocalMoveZ(1f, 0.2f).SetDelay(0.1f).SetLoops(2));
        // 1.2 + 0.1 of delay + 2 loops of 0.2 = 1.7. The tolerance absorbs float rounding in the
        // sum.
        Assert.Equal(1.7f, seq.Duration, 1e-5f);
        seq.PrependInterval(0.5f);
        Assert.Equal(2.2f, seq.Duration, 1e-5f);
        // A callback has no length, yet placing it past the end stretches the sequence to reach
        // it.
        seq.InsertCallback(3f, () => { });
        Assert.Equal(3f, seq.Duration);
    }

    [Fact]
    public void NestedTweensTakeTheirStartWhenTheSequenceReachesThem()
    {
        var t = Make().Transform;
        // Both moves are created while X is 0. Were the start read at creation, the second would
        // also end at 1; read when reached, it goes from 1 to 2.
        Tweens.Sequence()
            .Append(t.DoLocalMoveX(1f, 0.5f).SetRelative())
            .Append(t.DoLocalMoveX(1f, 0.5f).SetRelative());
        Step(60);
        Assert.Equal(2f, t.LocalPosition.X);
    }

    [Fact]
    public void DropThenBobPunchesAroundTheRaisedPosition()
    {
        var t = Make().Transform;
        int sounds = 0;
        Tweens.Sequence()
            .Append(t.DoLocalMoveY(0.15f, 1f).OnComplete(() => sounds++))
            .Append(t.DoLocalMoveY(0.5f, 1f))
            .Append(t.DoPunchPosition(new Vector3(0, 0.03f, 0), 1f, 0, 0f).SetLoops(999));
        // Two seconds finish both moves, so the punch begins from 0.5.
        Step(120);
        Assert.Equal(1, sounds);
        // Covers two loops of the punch. It has to swing around 0.5 in both, so an offset left
        // over from one loop would show up as drift out of the range.
        for (int i = 0; i < 120; i++)
        {
            Step();
            Assert.InRange(t.LocalPosition.Y, 0.5f - 1e-5f, 0.53f + 1e-5f);
        }
    }

    /// <summary>
    /// One pass lasts 0.5 s, so 0.7 s is 40% into the second: 0.4 when restarted, 0.6 when running
    /// back. The callback lies at the end of the pass. A restart reaches it twice, while a yoyo
    /// turns round on it and fires it once.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.4f, 1f, 2)]
    [InlineData(LoopType.Yoyo, 0.6f, 0f, 1)]
    public void LoopingSequence(LoopType type, float at0_7s, float end, int callbacks)
    {
        var t = Make().Transform;
        int calls = 0, completes = 0;
        Tweens.Sequence()
            .Append(t.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, type)
            .OnComplete(() => completes++);
        Step(42);
        Assert.Equal(at0_7s, t.LocalPosition.X, 1e-4f);
        Step(18);
        Assert.Equal(end, t.LocalPosition.X);
        Assert.Equal(callbacks, calls);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void ASequencesEaseShapesItsWholeTimeline()
    {
        var a = Make("a").Transform;
        var b = Make("b").Transform;
        var plain = Tweens.Sequence().Append(a.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear));
        Tweens.Sequence().Append(b.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear)).SetEase(Ease.OutQuad);
        // A sequence defaults to linear, unlike a single tween, so its nested tweens keep their
        // own timing.
        Assert.Equal(Ease.Linear, plain.Ease);
        Step(30);
        Assert.Equal(0.5f, a.LocalPosition.X, 1e-4f);
        // Half the time under OutQuad puts the timeline at 0.75, and the linear nested move shows
        // that position directly.
        Assert.Equal(0.75f, b.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void NestedSequenceCallbacksFireOnEveryLoopOfTheOuterOne()
    {
        var t = Make().Transform;
        int inner = 0;
        var innerSeq = Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => inner++);
        var outer = Tweens.Sequence().Append(innerSeq).Append(t.DoLocalMoveX(1f, 0.1f)).SetLoops(3);
        // A pass of the outer sequence takes 0.2 s and three take 0.6 s, so one second runs past
        // the end.
        Step(60);
        Assert.Equal(3, inner);
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.False(outer.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingASequence(bool complete)
    {
        var t = Make().Transform;
        int calls = 0, completes = 0;
        var seq = Tweens.Sequence()
            .Append(t.DoLocalMoveX(1f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(t.DoLocalMoveY(2f, 0.5f))
            .OnComplete(() => completes++);
        // Stops inside the first move, with the callback and the second move still to come.
        Step(10);
        float x = t.LocalPosition.X;

        // Completing plays out the rest of the timeline, callback included; a plain kill leaves
        // the object where it stands.
        seq.Kill(complete);
        Step(60);

        Assert.Equal(complete ? new Vector3(1f, 2f, 0f) : new Vector3(x, 0f, 0f), t.LocalPosition);
        Assert.Equal(complete ? 1 : 0, calls);
        Assert.Equal(complete ? 1 : 0, completes);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void SequenceDiesSilentlyWhenATweenStillToComeLosesItsTarget()
    {
        var a = Make("a");
        var b = Make("b");
        int completes = 0;
        var seq = Tweens.Sequence()
            .Append(a.Transform.DoLocalMoveX(1f, 0.5f))
            .Append(b.Transform.DoLocalMoveX(1f, 0.5f))
            .OnComplete(() => completes++);
        Step(10);
        GameObject.Destroy(b);
        // A destroy takes effect at the end of a step, so the second step is the one that finds
        // the target gone. X is read only after that.
        Step(2);
        float x = a.Transform.LocalPosition.X;
        Step(60);

        Assert.False(seq.IsActive);
        Assert.Equal(0, completes);
        Assert.Equal(x, a.Transform.LocalPosition.X);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ATweenBelongsToOneSequenceAndASequenceIsFixedOnceItPlays()
    {
        var t = Make().Transform;
        var nested = t.DoLocalMoveX(1f, 1f);
        var first = Tweens.Sequence().Append(nested);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(nested));
        // A sequence may not contain itself either.
        Assert.Throws<InvalidOperationException>(() => first.Append(first));

        var running = t.DoLocalMoveY(1f, 1f);
        // This step starts both the sequence and the loose tween, which closes the first to
        // changes and bars the second from being nested.
        Step();
        Assert.Throws<InvalidOperationException>(() => first.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(running));

        // The sequence drives its tweens: one is not killed on its own.
        nested.Kill();
        Assert.True(nested.IsActive);
    }
}
