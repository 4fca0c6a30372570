/*
 * Tests Animator with controllers built in code, and SpriteAnimation, the simpler frame flipper.
 * Tests that play something create a HeadlessHost first, attach the component to a new object and
 * advance time with Step, where 60 steps make one second. Expected values follow from that: steps
 * divided by 60 and by the state's length give the normalised time. The rest cover lookup by
 * controller name, and the difference between mistakes made while building, which throw, and those
 * made while running, which only warn.
 */
using Brindlewick.Engine;
using static Brindlewick.Engine.Tests.World.WorldKit;

namespace Brindlewick.Engine.Tests.World;

public class AnimatorTests
{
    /// <summary>An oven door: 1 closes it, 2 opens it, then the tray slides out by itself.</summary>
    private static AnimatorController Oven()
    {
        var c = new AnimatorController("Oven").AddInteger("Ugoki");
        // The first state added is where an animator starts, so Idle has to stay first. States and
        // parameters must also exist before a transition names them.
        c.AddState("Idle", length: 1f);
        c.AddState("Close", length: 0.5f, loop: false, tag: "Door_Close");
        c.AddState("Open", length: 0.5f, loop: false);
        c.AddState("Out", length: 1f, loop: false, tag: "Ita_Out");
        c.AddTransition("Idle", "Close").When("Ugoki", AnimatorConditionMode.Equals, 1);
        c.AddTransition("Close", "Open").When("Ugoki", AnimatorConditionMode.Equals, 2);
        // Has no condition, only an exit time of one full play of Open: 0.5 s, or 30 steps.
        c.AddTransition("Open", "Out").After(1f);
        return c;
    }

    /// <summary>
    /// Call it after the host exists. The object is new each time, so tests don't share an
    /// animator.
    /// </summary>
    private static Animator Animated(AnimatorController controller)
    {
        var animator = new GameObject("oven").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Integer_parameters_move_the_state_and_the_state_reports_its_tag_and_normalised_time()
    {
        var host = new HeadlessHost();
        var animator = Animated(Oven());
        // Ugoki is neither 1 nor 2 yet, so no transition out of Idle applies.
        host.Step(10);
        Assert.Equal("Idle", animator.GetCurrentStateInfo(0).Name);

        animator.SetInteger("Ugoki", 1);
        host.Step();
        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsTag("Door_Close"));
        // The step that takes the transition doesn't advance the new state, so the counts below
        // start from zero.
        Assert.Equal(0f, info.NormalizedTime);

        host.Step(15); // a quarter second of a half-second state
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, 3);
        // 31 steps since Close began, one more than its 30, which keeps rounding from deciding the
        // result.
        host.Step(16);
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 1f);
        host.Step(30);
        // The only way out of Close needs Ugoki to be 2, so a finished state without a matching
        // transition stays current.
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Door_Close")); // held until told otherwise

        animator.SetInteger("Ugoki", 2);
        host.Step();
        Assert.Equal("Open", animator.GetCurrentStateInfo(0).Name);
        // Taking a transition doesn't use up the parameter; it keeps its value.
        Assert.Equal(2, animator.GetInteger("Ugoki"));
        // The tray follows once the door has played through.
        host.Step(31);
        // Open lasts 30 steps, and the 31st leaves room for the move to Out.
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Ita_Out"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 3, new[] { 3, 4 }, "B")]
    [InlineData(AnimatorConditionMode.Greater, 3, new[] { 3, 2 }, "A")]
    [InlineData(AnimatorConditionMode.Less, 0, new[] { 0, -1 }, "B")]
    [InlineData(AnimatorConditionMode.NotEqual, 5, new[] { 5, 5 }, "A")]
    [InlineData(AnimatorConditionMode.NotEqual, 5, new[] { 5, 7 }, "B")]
    public void Conditions_compare_the_parameter_with_their_threshold(AnimatorConditionMode mode, int threshold, int[] values, string expected)
    {
        // Each value is held for one step. State B has no way out, so a move made too early still
        // shows at the end: with Greater 3, the values 3 then 2 must stay in A, which proves that
        // the comparison is strict.
        var host = new HeadlessHost();
        var c = new AnimatorController("c").AddInteger("n");
        c.AddState("A");
        c.AddState("B");
        c.AddTransition("A", "B").When("n", mode, threshold);
        var animator = Animated(c);
        foreach (var v in values)
        {
            animator.SetInteger("n", v);
            host.Step();
        }
        Assert.Equal(expected, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Any_state_transitions_win_but_never_restart_the_state_they_lead_to()
    {
        var host = new HeadlessHost();
        var c = new AnimatorController("mouth").AddInteger("Ugoki");
        c.AddState("Rest");
        c.AddState("Talk", length: 0.25f);
        // The condition stays true on every step while Ugoki is 1. If the transition could
        // re-enter its own target, Talk would be sent back to zero each time.
        c.AddAnyStateTransition("Talk").When("Ugoki", AnimatorConditionMode.Equals, 1);
        c.AddAnyStateTransition("Rest").When("Ugoki", AnimatorConditionMode.Equals, 0);
        var animator = Animated(c);

        animator.SetInteger("Ugoki", 1);
        host.Step(31);
        var talk = animator.GetCurrentStateInfo();
        Assert.Equal("Talk", talk.Name);
        // One step enters Talk and 30 more play 0.5 s, twice its 0.25 s length. The normalised
        // time counts whole loops and does not wrap at 1.
        Assert.Equal(2f, talk.NormalizedTime, 3); // looped twice, not restarted

        animator.SetInteger("Ugoki", 0);
        host.Step();
        Assert.Equal("Rest", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void A_state_action_gets_the_pose_time_and_can_flip_sprite_frames()
    {
        var host = new HeadlessHost();
        var frames = new[] { Square("f0"), Square("f1"), Square("f2"), Square("f3") };
        var poses = new List<float>();
        var c = new AnimatorController("walk");
        // Frames spreads the four sprites evenly over the state's length and wraps with the loop.
        // At 0.83 the index is 0.83 * 4 = 3.3, so frame 3; at 1.33 it is 0.33 * 4 = 1.3, so frame
        // 1.
        var walk = c.AddState("Walk", length: 1f, onUpdate: AnimatorState.Frames(frames));
        // Collects the time passed to the action, which unlike NormalizedTime is kept within 0 to
        // 1.
        var once = c.AddState("Once", length: 0.5f, loop: false, onUpdate: (_, t) => poses.Add(t));
        var animator = Animated(c);
        var sr = animator.GameObject.AddComponent<SpriteRenderer>();

        host.Step(50); // 0.83 s into a 1 s loop
        Assert.Same(frames[3], sr.Sprite);
        host.Step(30); // 1.33 s
        Assert.Same(frames[1], sr.Sprite);

        animator.Play("Once");
        // One second, twice the state's length, so the action is still being watched after the end
        // and must receive exactly 1.
        host.Step(60);
        Assert.Equal(1f, poses[^1]);
        Assert.True(poses.All(t => t is >= 0f and <= 1f));
        _ = walk;
        _ = once;
    }

    [Fact]
    public void Time_scale_and_speed_set_the_pace()
    {
        var host = new HeadlessHost();
        var animator = Animated(Oven());
        animator.Play("Out");

        // The scale is static and outlives this test, so the finally block restores it even when
        // the assertion fails. Otherwise later tests would run with time stopped.
        Time.TimeScale = 0f;
        try
        {
            host.Step(30);
            Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        animator.Speed = 2f;
        // 15 steps are 0.25 s, doubled by Speed to 0.5 s of the one-second state.
        host.Step(15);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_controller_named_in_data_is_found_once_registered_and_a_missing_one_is_logged_once()
    {
        var host = new HeadlessHost();
        // Registered under the controller's own name, which ControllerName then looks up.
        AnimatorController.Register(Oven());
        var named = new GameObject("named").AddComponent<Animator>();
        named.ControllerName = "Oven";
        // Set before any step has run, and still it takes effect on the first one.
        named.SetInteger("Ugoki", 1);
        host.Step();
        Assert.Equal("Close", named.GetCurrentStateInfo().Name);

        var missing = new GameObject("missing").AddComponent<Animator>();
        missing.ControllerName = "NoSuchController";
        // Several steps and a parameter call give the failed lookup repeated chances to log, yet
        // one line is allowed. The animator then reports an empty state name.
        host.Step(3);
        missing.SetInteger("Ugoki", 1);
        Assert.Equal("", missing.GetCurrentStateInfo().Name);
        Assert.Single(host.LogLines!.Lines, l => l.Message.Contains("NoSuchController"));
    }

    [Fact]
    public void Unknown_parameters_and_states_are_warnings_not_faults()
    {
        var host = new HeadlessHost();
        var animator = Animated(Oven());
        animator.SetInteger("Nope", 3);
        Assert.Equal(0, animator.GetInteger("Nope"));
        animator.Play("Nowhere");
        // No step has run, so the start state is readable at once, and the failed Play left it
        // alone.
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // One warning each for the unknown set, get and play.
        Assert.Equal(3, host.LogLines!.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Building_a_controller_with_unknown_names_fails_at_once()
    {
        var c = new AnimatorController("bad").AddInteger("n");
        c.AddState("A");
        Assert.Throws<ArgumentException>(() => c.AddTransition("A", "Missing"));
        // State A exists, so it is the undeclared parameter "m" that makes this throw.
        Assert.Throws<ArgumentException>(() => c.AddAnyStateTransition("A").When("m", AnimatorConditionMode.Equals, 1));
        // State names must be unique within a controller.
        Assert.Throws<ArgumentException>(() => c.AddState("A"));
    }

    [Fact]
    public void A_sprite_animation_flips_frames_at_its_rate_and_holds_the_last_when_not_looping()
    {
        var host = new HeadlessHost();
        var frames = new[] { Square("a"), Square("b"), Square("c") };
        var go = new GameObject("dog");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<SpriteAnimation>();
        anim.Frames = frames;
        // Three frames at 10 per second make a lap of 0.3 s. After 13 steps the count is 2.17, so
        // frame 2; after 25 it is 4.17, which wraps to 1. Both stay clear of a frame boundary,
        // where rounding could tip the result.
        anim.FramesPerSecond = 10;

        host.Step(13); // 0.217 s
        Assert.Same(frames[2], sr.Sprite);
        host.Step(12); // 0.417 s: wrapped to frame 1
        Assert.Same(frames[1], sr.Sprite);

        anim.Loop = false;
        anim.Play();
        // One second is well past the single 0.3 s lap, so playback has ended on the last frame.
        host.Step(60);
        Assert.Same(frames[2], sr.Sprite);
        Assert.False(anim.Playing);
    }
}
