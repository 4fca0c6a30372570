/*
 * Plays tweens on a test engine and checks values, callbacks and lifetime at chosen moments. Step
 * advances the engine by sixtieths of a second, so Step(30) is half a second and expected values
 * follow from step counts. Most tests start a tween through a Transform or component extension,
 * step to a point in its run, and then step past its end. Exact comparisons at the end are
 * intended: a finished tween must leave its end value, not a rounded one. Two tests measure
 * allocations, and the second class covers tweens that are kept and restarted.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Tweens;

// The engine's Tweens, which this folder's namespace would hide.
using Tweens = Brindlewick.Engine.Tweens;

public class TweenPlaybackTests : TweenTestBase
{
    [Fact]
    public void MoveReachesItsEndExactlyAndCompletesOnce()
    {
        var go = Make();
        go.Transform.LocalPosition = new Vector3(1, 1, 1);
        var end = new Vector3(3.3f, -2.7f, 5.1f);
        int completes = 0;
        var tw = go.Transform.DoLocalMove(end, 0.5f).OnComplete(() => completes++);
        Assert.Equal(Ease.OutQuad, tw.Ease);

        Step(15);
        // Half the time with the default ease (out-quadratic) covers three quarters of the way.
        var mid = go.Transform.LocalPosition;
        // Out-quadratic gives 1 - (1 - 0.5)² = 0.75 at half time, so X is 1 + 2.3 × 0.75 = 2.725.
        Assert.Equal(1f + (end.X - 1f) * 0.75f, mid.X, 1e-3f);
        Step(14);
        // This is step 29 of 30: the end and the callback must not come a step early.
        Assert.NotEqual(end, go.Transform.LocalPosition);
        Assert.Equal(0, completes);

        Step();
        Assert.Equal(end, go.Transform.LocalPosition);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive);

        Step(30);
        Assert.Equal(1, completes);
        Assert.Equal(0, Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ZeroLengthTweenTakesEffectOnTheNextStep()
    {
        var go = Make();
        bool done = false;
        go.Transform.DoLocalMoveY(0.83f, 0f).OnComplete(() => done = true);
        // Creating the tween changes nothing yet, even with no duration; the value and the
        // completion both come with the next step.
        Assert.Equal(0f, go.Transform.LocalPosition.Y);

        Step();
        Assert.Equal(0.83f, go.Transform.LocalPosition.Y);
        Assert.True(done);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensAndCallsButNotUnscaledOnes()
    {
        var scaledObj = Make("scaled");
        var realObj = Make("real");
        var scaled = scaledObj.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, so it runs on while the time scale is
        // zero.
        var real = realObj.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        bool scaledCall = false, realCall = false;
        Tweens.DelayedCall(0.5f, () => scaledCall = true, unscaled: false);
        Tweens.DelayedCall(0.5f, () => realCall = true); // unscaled unless told otherwise
        // Six steps are 0.1 s, so neither delayed call is due when time is frozen.
        Step(6);
        float frozenX = scaledObj.Transform.LocalPosition.X;

        Time.TimeScale = 0f;
        Step(StepsPerSecond * 2);
        Assert.Equal(frozenX, scaledObj.Transform.LocalPosition.X);
        Assert.True(scaled.IsPlaying);
        Assert.False(scaledCall);
        Assert.True(realCall);
        Assert.Equal(10f, realObj.Transform.LocalPosition.X);
        Assert.False(real.IsActive);

        Time.TimeScale = 1f;
        // With the 6 steps before the freeze this makes 30, the 0.5 s of the scaled call. The 30
        // after it complete the tween's full second, so the frozen time was not counted.
        Step(24);
        Assert.True(scaledCall);
        Step(30);
        Assert.Equal(10f, scaledObj.Transform.LocalPosition.X);
        Assert.False(scaled.IsActive);
    }

    public static TheoryData<string> TargetKinds() => new() { "transform", "object", "component" };

    [Theory]
    [MemberData(nameof(TargetKinds))]
    public void TweenDiesSilentlyOnceItsTargetIsDestroyed(string kind)
    {
        var go = Make();
        var tint = go.AddComponent<Tint>();
        int updates = 0, completes = 0;
        // Three ways for a tween to be tied to something that can be destroyed. The getter and
        // setter pair knows no object of its own, so SetTarget has to name one.
        Tween tw = kind switch
        {
            "transform" => go.Transform.DoLocalMoveX(5f, 1f),
            "object" => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(go),
            _ => tint.DoFade(0f, 1f),
        };
        tw.OnUpdate(() => updates++).OnComplete(() => completes++);
        Step(10);

        // Only the component goes in this case; its game object lives on, and the tween must end
        // all the same.
        if (kind == "component") GameObject.Destroy(tint);
        else GameObject.Destroy(go);
        Step(); // the destroy happens at the end of this step
        // The tween may still update during the step that destroys its target, so the count is
        // taken after that step and must stay put from there.
        int updatesAtDestroy = updates;
        Step(StepsPerSecond);

        Assert.Equal(updatesAtDestroy, updates);
        Assert.Equal(0, completes);
        Assert.False(tw.IsActive);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIs_OrWithCompleteJumpsToTheEnd(bool complete)
    {
        var go = Make();
        int completes = 0;
        var tw = go.Transform.DoLocalMoveX(4f, 1f).OnComplete(() => completes++);
        Step(20);
        float x = go.Transform.LocalPosition.X;

        tw.Kill(complete);
        Step(StepsPerSecond);

        Assert.False(tw.IsActive);
        // Without complete the value stays exactly where step 20 left it; with it the end value is
        // set and OnComplete runs once.
        Assert.Equal(complete ? 4f : x, go.Transform.LocalPosition.X);
        Assert.Equal(complete ? 1 : 0, completes);
        tw.Kill(true); // a dead tween ignores it
        Assert.Equal(complete ? 1 : 0, completes);
    }

    [Fact]
    public void KillByTargetReachesOnlyThatTargetsTweens()
    {
        var a = Make("a");
        var b = Make("b");
        a.Transform.DoLocalMoveX(1f, 1f);
        a.Transform.DoScale(2f, 1f);
        var other = b.Transform.DoLocalMoveX(1f, 1f);
        Step(10);

        // The count returned covers both the move and the scale, since both have this transform as
        // target.
        Assert.Equal(2, a.Transform.DoKill());
        Step(10);
        Assert.True(other.IsPlaying);
        // The killed tweens no longer count, which leaves the one on b for KillAll to find.
        Assert.Equal(1, Host.Engine.Tweens.ActiveCount);

        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void PauseFreezesAndPlayResumes_ByTweenAndByTarget()
    {
        var go = Make();
        var tw = go.Transform.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        Step(15);
        tw.Pause();
        Step(30);
        // 15 steps are a quarter of the one-second linear move; the 30 steps while paused add
        // nothing.
        Assert.Equal(0.25f, go.Transform.LocalPosition.X, 1e-4f);
        Assert.False(tw.IsPlaying);
        tw.Play();
        Step(15);
        Assert.Equal(0.5f, go.Transform.LocalPosition.X, 1e-4f);

        // The transform is the target of tweens made through it, so pausing and playing by target
        // return 1 here.
        Assert.Equal(1, Tweens.Pause(go.Transform));
        Step(30);
        Assert.Equal(0.5f, go.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(1, Tweens.Play(go.Transform));
        Step(30);
        Assert.Equal(1f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheStartValueIsTakenAfterIt()
    {
        var go = Make();
        bool started = false;
        go.Transform.DoLocalMoveX(2f, 0.5f).SetRelative().SetDelay(0.5f).OnStart(() => started = true);
        // 20 of the 30 delay steps: OnStart has not run and the position is untouched.
        Step(20);
        Assert.False(started);
        Assert.Equal(0f, go.Transform.LocalPosition.X);

        // Moved during the delay: the relative end follows, since the start is read when it starts.
        go.Transform.LocalPosition = new Vector3(1f, 0, 0);
        Step(10);
        Assert.True(started);
        Step(30);
        // The start was read as 1 when the delay ended, so the relative 2 leads to 3; a start
        // taken at creation would have led to 2.
        Assert.Equal(3f, go.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, 5f, 1f)]
    [InlineData(true, 6f, 1f)]
    public void FromJumpsToTheGivenValueAtOnceAndReturns(bool relative, float expectedStart, float expectedEnd)
    {
        var go = Make();
        go.Transform.LocalPosition = new Vector3(1f, 0, 0);
        var tw = go.Transform.DoLocalMoveX(5f, 0.5f);
        // Set before From, because From jumps at once and has to know how to read the value: 5 as
        // given, or 1 + 5 = 6 when relative. Either way the tween then runs back to 1.
        if (relative) tw.SetRelative();
        tw.From();

        Assert.Equal(expectedStart, go.Transform.LocalPosition.X);
        Step(30);
        Assert.Equal(expectedEnd, go.Transform.LocalPosition.X);
    }

    /// <summary>
    /// After 42 steps, 0.7 s, the second loop is 0.2 s of 0.5 s along, or 0.4. Restart shows 0.4,
    /// Yoyo runs back to 1 - 0.4 = 0.6, and Incremental adds to the first loop's end, 1.4.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.4f, 1f)]
    [InlineData(LoopType.Yoyo, 0.6f, 0f)]
    [InlineData(LoopType.Incremental, 1.4f, 2f)]
    public void TwoLoops(LoopType type, float at0_7s, float end)
    {
        var go = Make();
        int completes = 0;
        var tw = go.Transform.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completes++);
        Assert.Equal(1f, tw.TotalDuration);

        Step(42);
        Assert.Equal(at0_7s, go.Transform.LocalPosition.X, 1e-4f);
        Assert.Equal(1, tw.CompletedLoops);
        // One loop is over, but OnComplete belongs to the whole tween and waits for the last one.
        Assert.Equal(0, completes);

        Step(18);
        Assert.Equal(end, go.Transform.LocalPosition.X);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void EndlessLoopsKeepGoingAndCompleteEndsTheCurrentLoop()
    {
        var go = Make();
        int completes = 0;
        var tw = go.Transform.DoLocalMoveY(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // 610 steps are about 10.17 s, which is 20 full loops of 0.5 s and a third of the next.
        Step(StepsPerSecond * 10 + 10);
        Assert.True(tw.IsPlaying);
        Assert.Equal(20, tw.CompletedLoops);

        tw.Complete();
        // Loop 21 runs forwards, so its end is the end value.
        Assert.Equal(1f, go.Transform.LocalPosition.Y);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void TweenStartedInsideACallbackRunsFromTheNextUpdate()
    {
        var go = Make();
        Tween? second = null;
        float value = 0f;
        go.Transform.DoLocalMoveX(1f, 0.1f).OnComplete(() =>
            second = Tweens.To(() => value, v => value = v, 1f, 1f));
        // Six steps end the first tween, whose callback creates the second during the update. The
        // new one must not be advanced in that same update, so its elapsed time is still zero.
        Step(6);
        Assert.NotNull(second);
        Assert.Equal(0f, second!.Elapsed);
        Assert.Equal(0f, value);

        Step();
        Assert.Equal(1f / 60f, second.Elapsed, 1e-6f);
        Assert.True(value > 0f);
    }

    [Fact]
    public void CallbacksRunInOrderAndAThrowingOneIsLoggedWithoutStoppingOthers()
    {
        var go = Make();
        var calls = new List<string>();
        // OnUpdate runs on each step, so only its first call is recorded to keep the list to one
        // entry per callback.
        go.Transform.DoLocalMoveX(1f, 0.1f)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => { if (!calls.Contains("update")) calls.Add("update"); })
            .OnComplete(() => { calls.Add("complete"); throw new InvalidOperationException("boom"); });
        var other = Make("other").Transform;
        other.DoLocalMoveX(1f, 0.5f);
        Step(StepsPerSecond);

        Assert.Equal(new[] { "start", "update", "complete" }, calls);
        Assert.Contains(Errors, e => e.Contains("boom"));
        // The other tween is still running when the callback throws at 0.1 s; reaching its end
        // shows the exception did not break the update.
        Assert.Equal(1f, other.LocalPosition.X);
    }

    [Fact]
    public void PunchSwingsAroundTheStartAndReturnsExactly()
    {
        var go = Make();
        var start = new Vector3(2f, 3f, 0f);
        go.Transform.LocalPosition = start;
        go.Transform.DoPunchPosition(new Vector3(0, 20, 0), 0.5f, vibrato: 10, elasticity: 1f);
        float min = float.MaxValue, max = float.MinValue;
        // Covers 29 of the 30 steps, leaving the last one to be checked on its own for the exact
        // return.
        for (int i = 0; i < 29; i++)
        {
            Step();
            float y = go.Transform.LocalPosition.Y;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
            // The punch has no X part, so X must not drift while Y swings.
            Assert.Equal(2f, go.Transform.LocalPosition.X);
        }
        Step();

        // The punch is 20 strong from Y = 3: the swing has to rise above 18 and, with full
        // elasticity, dip below -2.
        Assert.True(max > start.Y + 15f, $"max {max}");
        Assert.True(min < start.Y - 5f, $"min {min}");
        Assert.Equal(start, go.Transform.LocalPosition);
    }

    [Fact]
    public void PunchWithoutVibratoOrElasticityIsOneSwellAndBack()
    {
        var go = Make();
        go.Transform.LocalScale = Vector3.One;
        go.Transform.DoPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 0, elasticity: 0f);
        float max = 0f;
        for (int i = 0; i < 30; i++)
        {
            Step();
            float s = go.Transform.LocalScale.X;
            // With no elasticity the scale must not swing under its start; the small margin allows
            // for float rounding only.
            Assert.True(s >= 1f - 1e-6f, $"scale {s} went below the start");
            max = MathF.Max(max, s);
        }
        // The full swell would reach 1 + 0.5 = 1.5, and some step has to come close to it.
        Assert.True(max > 1.45f, $"max {max}");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void CatmullRomPathPassesThroughItsPointsAtEvenSpeedAndEndsOnTheLast()
    {
        var go = Make();
        // The object stands at the origin, so the curve runs from (0, 0) over (1, 1) to (2, 0).
        var points = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) };
        go.Transform.DoLocalPath(points, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        Step(30);
        // Both halves are mirror images, so half the time lands on the middle point.
        var mid = go.Transform.LocalPosition;
        Assert.Equal(1f, mid.X, 1e-2f);
        Assert.Equal(1f, mid.Y, 1e-2f);

        Step(30);
        Assert.Equal(points[1], go.Transform.LocalPosition);
    }

    [Fact]
    public void OnePointPathRunsFromWhereTheObjectStands()
    {
        var go = Make();
        go.Transform.LocalPosition = new Vector3(-3, 2, 1);
        var target = new Vector3(4, -1, 6);
        go.Transform.DoLocalPath(new[] { target }, 1f);
        Step();
        var first = go.Transform.LocalPosition;
        // The whole way is about 9.1 units and the default ease covers about 3% of it in the first
        // step, some 0.3. A path that began at its only point would already be at the target.
        Assert.True(Vector3.Distance(first, new Vector3(-3, 2, 1)) < 0.5f);
        Step(59);
        Assert.Equal(target, go.Transform.LocalPosition);
    }

    [Fact]
    public void RotationTakesTheShortWayUnlessToldToGoBeyond360()
    {
        var a = Make("a");
        a.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        // The difference is taken as +20 degrees and not as -340.
        a.Transform.DoLocalRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        var b = Make("b");
        // FastBeyond360 takes the angles as given. By the short way 0 to 360 would be no turn at
        // all; here it is a full one that passes 180 at half time.
        b.Transform.DoLocalRotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        Step(30);

        // Half way the short way from 350 to 10 is 0 (not 180).
        Assert.True(Quaternion.Dot(a.Transform.LocalRotation, Quaternion.Identity) is > 0.9999f or < -0.9999f);
        Assert.Equal(180f, b.Transform.LocalEulerAngles.Z, 1e-2f);

        Step(30);
        Assert.Equal(10f, a.Transform.LocalEulerAngles.Y, 1e-3f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(b.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f);
    }

    [Fact]
    public void ColourAndAlphaFades()
    {
        var go = Make();
        var tint = go.AddComponent<Tint>();
        tint.Color = new Color(1f, 0.5f, 0.25f, 1f);
        var fader = go.AddComponent<Fader>();
        var recolour = Make("b").AddComponent<Tint>();
        tint.DoFade(0f, 0.5f);
        fader.DoFade(0.2f, 0.5f);
        recolour.DoColor(new Color(0.5f, 0.5f, 0.5f, 1f), 0.5f);
        Step(30);

        // DoFade changes alpha alone: red, green and blue must come through as they were.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), tint.Color);
        Assert.Equal(0.2f, fader.Alpha);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), recolour.Color);
    }

    [Fact]
    public void RectTransformTweensMoveTheAnchoredPositionAndSize()
    {
        // The rect argument is what gives the object a RectTransform, so the next line may rely on
        // it not being null.
        var go = new GameObject("panel", rect: true);
        var rt = go.RectTransform!;
        rt.DoAnchorPos(new Vector2(100, -50), 0.5f);
        rt.DoSizeDelta(new Vector2(300, 40), 0.5f);
        Step(30);
        Assert.Equal(new Vector2(100, -50), rt.AnchoredPosition);
        Assert.Equal(new Vector2(300, 40), rt.SizeDelta);
    }

    [Fact]
    public void SteadyUpdateAllocatesNothing()
    {
        // Update is called directly, so the measurement covers the tween system and not the rest
        // of an engine step.
        var tweens = Host.Engine.Tweens;
        for (int i = 0; i < 20; i++)
        {
            var t = Make("o" + i).Transform;
            t.DoLocalMove(new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
            t.DoLocalRotate(new Vector3(0, 0, 90), 0.7f).SetLoops(-1, LoopType.Incremental);
            t.DoPunchScale(new Vector3(0.2f, 0.2f, 0), 0.6f).SetLoops(-1);
            t.DoLocalPath(new[] { new Vector3(1, 2, 0), new Vector3(3, 0, 0) }, 1f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
            t.GameObject.AddComponent<Tint>().DoColor(Color.Red, 0.3f).SetLoops(-1, LoopType.Yoyo);
            Tweens.Sequence()
                .Append(t.DoScaleX(2f, 0.2f))
                .AppendCallback(() => { })
                .Join(t.DoLocalMoveZ(1f, 0.3f))
                .AppendInterval(0.1f)
                .SetLoops(-1, LoopType.Restart);
        }
        // Two seconds of warm-up let each tween start and loop at least once, so one-time
        // allocations fall outside the measurement.
        for (int i = 0; i < 120; i++) tweens.Update(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds, long enough for each of them to wrap its loop many times while measured.
        for (int i = 0; i < 600; i++) tweens.Update(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 20 objects with 6 entries each: move, rotation, punch, path, colour and sequence. The
        // tweens inside a sequence belong to it and are not counted, and none of the endless ones
        // may have ended.
        Assert.Equal(120, tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }
}

/// <summary>
/// Covers tweens kept with SetAutoKill(false), which stay alive after completing so that Restart
/// can run them again without building a new one.
/// </summary>
public class TweenRestartTests : TweenTestBase
{
    [Fact]
    public void A_kept_tween_plays_again_from_where_its_target_stands_and_completes_each_time()
    {
        var go = Make();
        int completes = 0;
        var tw = go.Transform.DoLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completes++).SetAutoKill(false);
        Step(30);
        Assert.Equal(10f, go.Transform.LocalPosition.X);
        Assert.Equal(1, completes);
        // Kept: complete, still alive, and out of the system's lists.
        Assert.True(tw.IsActive);
        Assert.True(tw.IsComplete);
        Assert.Equal(0, Host.Engine.Tweens.ActiveCount);

        go.Transform.LocalPosition = new Vector3(4f, 0, 0);
        Assert.True(tw.Restart());
        // Restart reads the start anew: halfway from 4 to 10 is 7, while the old start of 0 would
        // give 5.
        Step(15);
        // Halfway from the new start, as a new tween from there would be.
        Assert.Equal(7f, go.Transform.LocalPosition.X, 1e-4f);
        Step(15);
        Assert.Equal(10f, go.Transform.LocalPosition.X);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void Restarting_a_kept_path_allocates_nothing()
    {
        var go = Make();
        var path = new[] { new Vector3(1, 2, 0), new Vector3(3, 0, 0) };
        var tw = go.Transform.DoLocalPath(path, 0.25f).SetAutoKill(false);
        // The path takes 15 steps, so 20 finish it. This first run stays outside the measurement,
        // as it may build what later runs reuse.
        Step(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            // Putting the object back at the origin gives each run the same path, and a real
            // distance to cover.
            go.Transform.LocalPosition = Vector3.Zero;
            Assert.True(tw.Restart());
            Step(20);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(3, 0, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void Only_a_kept_live_tween_restarts()
    {
        var go = Make();
        var plain = go.Transform.DoLocalMoveX(1f, 0.1f);
        Step(10);
        // Without SetAutoKill(false) the tween was gone once it completed, so there is nothing
        // left to restart.
        Assert.False(plain.Restart());

        var kept = go.Transform.DoLocalMoveY(1f, 0.1f).SetAutoKill(false);
        Step(10);
        // Killing by hand ends a kept tween for good; being kept only protects it from its own
        // completion.
        kept.Kill();
        Assert.False(kept.Restart());

        var gone = Make("gone");
        var orphan = gone.Transform.DoLocalMoveY(1f, 0.1f).SetAutoKill(false);
        Step(10);
        GameObject.Destroy(gone);
        // The destroy takes effect during this step. After it Restart must refuse, since the tween
        // has no live target to move, and it does so without logging an error.
        Step();
        Assert.False(orphan.Restart());
        Assert.Empty(Errors);
    }
}
