/*
 * Checks the small movement behaviours: pulsing, growing or shrinking away, rising and falling,
 * timed moves, random drift, spinning and bobbing. Each test builds one object from a scene
 * description through Mover, so the fields are set as a scene would set them, then steps the host
 * and compares scale, position or rotation. Some behaviours advance by a fixed step per frame and
 * others by elapsed time, which is why some tests count frames and others seconds. The last test
 * separates the two kinds by stopping the time scale.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.motions;

/// <summary>
/// Several tests set the static Time.TimeScale, so they must not run in parallel with others that
/// depend on it.
/// </summary>
[Collection("GameState")]
public class MotionTests
{
    /// <summary>An object at the position carrying one behaviour with the given scene fields.</summary>
    private static GameObject Mover(HeadlessHost host, string type, string fields = "{}", string position = "[0, 0, 0]")
    {
        // With two dollar signs, double braces insert a value and single braces stay as JSON text.
        var json = $$"""
        { "name": "Mover", "position": {{position}},
          "components": [ { "type": "{{type}}", "fields": {{fields}} } ] }
        """;
        // Without a parent, local and world position are the same, so the tests may read either.
        return host.Engine.Scenes.Instantiate(SceneDescriptionReader.ReadObject(json, "motion fixture"), null);
    }

    /// <summary>
    /// Takes each sample after its step, so index 0 is the scale after the first frame. X stands
    /// for the whole scale.
    /// </summary>
    private static List<float> ScalesOver(HeadlessHost host, GameObject go, int frames)
    {
        var scales = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            scales.Add(go.Transform.LocalScale.X);
        }
        return scales;
    }

    /// <summary>Pulses that came back to rest (frames at which the scale returns to 1).</summary>
    private static int PulsesOver(HeadlessHost host, GameObject go, int frames)
    {
        int pulses = 0;
        float last = go.Transform.LocalScale.X;
        foreach (var s in ScalesOver(host, go, frames))
        {
            // Compares with exactly 1, which works because a finished pulse is set back to its
            // rest scale rather than shrunk to near it. Frames spent at rest do not count, nor
            // does a pulse still under way at the end.
            if (s == 1f && last != 1f) pulses++;
            last = s;
        }
        return pulses;
    }

    /// <summary>
    /// One pulse lasts 21 frames: ten growing, ten shrinking, and one that puts the scale back to
    /// 1.
    /// </summary>
    [Fact]
    public void A_pulse_grows_ten_frames_by_its_factor_then_comes_back_to_exactly_its_rest_scale()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveBigSmall");
        host.Step();
        Assert.Equal(1f, go.Transform.LocalScale.X);

        go.GetComponent<MoveBigSmall>()!.PyoStart();
        var scales = ScalesOver(host, go, 30);

        Assert.Equal(1.05f, scales[0], 5);
        Assert.Equal(1.1025f, scales[1], 5);
        // Ten steps of 1.05 multiply to about 1.629, reached at index 9, the tenth frame.
        Assert.Equal(MathF.Pow(1.05f, 10), scales.Max(), 3);
        Assert.Equal(scales.Max(), scales[9]);
        Assert.True(scales[10] < scales[9]);
        // The shrinking steps do not mirror the growing ones exactly and end a little below 1, so
        // the reset on the next frame is needed.
        Assert.True(scales[19] < 1f);
        Assert.All(scales.Skip(20), s => Assert.Equal(1f, s));
        Assert.Equal(new Vector3(1), go.Transform.LocalScale);
    }

    /// <summary>
    /// The columns after the two fields are the pulses seen on waking, after the first PyoStart and
    /// after the second. With a maximum of 3 the first run gives three pulses; the count is then
    /// used up, and a further start gives one.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 1, 1)]
    [InlineData(3, true, 3, 1, 1)]
    [InlineData(3, false, 0, 3, 1)]
    public void The_pulse_count_is_never_reset_so_late_starts_give_one_pulse_each(
        int cntMax, bool auto, int atStart, int firstStart, int secondStart)
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveBigSmall", $$"""{ "_cntMax": {{cntMax}}, "_auto": {{(auto ? "true" : "false")}} }""");
        var pulse = go.GetComponent<MoveBigSmall>()!;

        // 120 frames hold more than five pulses of 21 frames, so a run of three has ended well
        // before the next start.
        Assert.Equal(atStart, PulsesOver(host, go, 120));
        pulse.PyoStart();
        Assert.Equal(firstStart, PulsesOver(host, go, 120));
        pulse.PyoStart();
        Assert.Equal(secondStart, PulsesOver(host, go, 120));
    }

    /// <summary>
    /// The maximum of 2 must be ignored while looping, or the count would stop far short of 20.
    /// </summary>
    [Fact]
    public void A_looping_pulse_never_stops()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveBigSmall", """{ "_loop": true, "_cntMax": 2, "_auto": true }""");
        // One pulse every 21 frames, for as long as it runs.
        Assert.Equal(20, PulsesOver(host, go, 21 * 20 + 5));
        // The 5 extra frames fall in the growing half of the next pulse, so a scale above 1 shows
        // that it is still running.
        Assert.True(go.Transform.LocalScale.X > 1f);
    }

    [Theory]
    [InlineData("MoveDestroyBig", true, 19)]
    [InlineData("MoveDestroyBig", false, 19)]
    [InlineData("MoveDestroySmall", true, 45)]
    [InlineData("MoveDestroySmall", false, 45)]
    public void Grow_or_shrink_and_vanish_ends_on_the_frame_that_passes_its_bound(string type, bool destroy, int frames)
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, type, $$"""{ "_destroy": {{(destroy ? "true" : "false")}} }""");
        host.Step();
        Assert.Equal(1f, go.Transform.LocalScale.X);

        // Without destruction the object survives, so a second round checks that the run takes the
        // same number of frames again.
        for (int round = 0; round < (destroy ? 1 : 2); round++)
        {
            // Sent by name because both behaviour types are run through the same test.
            go.SendMessage("DestroyStart");
            Assert.True(go.ActiveSelf);
            // Stops one frame short of the end, so together with the single step below it pins the
            // exact frame.
            host.Step(frames - 1);
            Assert.True(go.ActiveSelf);
            Assert.False(go.IsDestroyed);
            Assert.NotEqual(1f, go.Transform.LocalScale.X);

            host.Step();
            if (destroy)
            {
                Assert.True(go.IsDestroyed);
                return;
            }
            // Hidden at its start scale; a later start shows it and plays the whole run again.
            Assert.False(go.ActiveSelf);
            // The scale must be restored when hiding, or the second round would start nearer its
            // bound and end too early.
            Assert.Equal(new Vector3(1), go.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_rise_and_fall_mover_turns_at_its_bounds_when_looping_and_waits_while_manual()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveDestroyUpDown",
            """{ "_type": "Up", "_loop": true, "_speed": 50, "_topY": 100, "_downY": 0 }""", "[7, 300, 0]");
        var mover = go.GetComponent<MoveDestroyUpDown>()!;
        // Checked before any frame: on waking, an upward mover is put at its lower bound, 0, in
        // place of the 300 from the scene, and keeps its X.
        Assert.Equal(new Vector3(7, 0, 0), go.Transform.LocalPosition);

        host.StepSeconds(1);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);

        mover.Start_Set();
        // Seconds, not frames: 50 units a second, 2 s up, then down, then up again.
        host.StepSeconds(1);
        Assert.Equal(50f, go.Transform.LocalPosition.Y, 1);
        // At 3 s the mover has risen to 100 and come halfway down; at 5 s it has touched 0 and is
        // halfway up again.
        host.StepSeconds(2);
        // Each turn comes on the first frame past the bound, up to a frame's travel beyond it.
        Assert.Equal(50f, go.Transform.LocalPosition.Y, 2f);
        float y = go.Transform.LocalPosition.Y;
        // A height of 50 occurs on the way up and on the way down, so one more frame is needed to
        // tell the direction.
        host.Step();
        Assert.True(go.Transform.LocalPosition.Y < y);
        host.StepSeconds(2);
        Assert.Equal(50f, go.Transform.LocalPosition.Y, 2f);
        y = go.Transform.LocalPosition.Y;
        host.Step();
        Assert.True(go.Transform.LocalPosition.Y > y);
        Assert.Equal(7f, go.Transform.LocalPosition.X);
        Assert.False(go.IsDestroyed);
    }

    /// <summary>
    /// The other bound is only 50 units away in each case. A mover heading the wrong way would
    /// vanish after about 0.8 s and fail the first check.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, -50f)]
    [InlineData(1, 50f, -100f)]
    public void Without_looping_the_rise_and_fall_mover_vanishes_past_its_bound(int move, float topY, float downY)
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveDestroyUpDown");
        // Set up after wake-up: it stays at 0 and runs 100 units to the bound it heads for.
        go.GetComponent<MoveDestroyUpDown>()!.Syoki_Set(move, 0, 60, topY, downY);
        // 100 units at 60 a second take about 1.67 s. This stops at about 94 units, and the next
        // step runs on to about 106.
        host.StepSeconds(100f / 60f - 0.1f);
        Assert.False(go.IsDestroyed);
        host.StepSeconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_timed_move_reaches_its_end_on_scaled_time_and_switches_itself_off()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveLiner", """{ "time": 1, "endPosition": [100, 50, 0] }""");
        var liner = go.GetComponent<MoveLiner>()!;

        host.StepSeconds(0.5f);
        Assert.Equal(50f, go.Transform.Position.X, 0);
        Assert.Equal(25f, go.Transform.Position.Y, 0);
        try
        {
            Time.TimeScale = 0;
            // A whole second is more than the move has left, so it would finish here if it ran on
            // unscaled time.
            host.StepSeconds(1);
            Assert.Equal(50f, go.Transform.Position.X, 0);
        }
        finally
        {
            Time.TimeScale = 1;
        }
        // About 30 frames remain; 40 leaves some room without letting a stuck move pass.
        Assert.True(host.StepUntil(() => !liner.Enabled, 40));
        // Compared exactly: the last step must set the end position, not stop near it or beyond
        // it.
        Assert.Equal(new Vector3(100, 50, 0), go.Transform.Position);
    }

    /// <summary>
    /// No frame is stepped, so the end position has to be set on waking, without dividing by the
    /// zero duration.
    /// </summary>
    [Fact]
    public void A_timed_move_with_no_time_stands_at_its_end_from_the_moment_it_is_enabled()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveLiner", """{ "time": 0, "endPosition": [100, 50, 0] }""");
        Assert.Equal(new Vector3(100, 50, 0), go.Transform.Position);
        Assert.False(go.GetComponent<MoveLiner>()!.Enabled);
    }

    [Fact]
    public void The_random_drift_steps_its_speed_each_frame_and_restarts_past_its_end()
    {
        // Speed 2 at height 30, then speed 4 at height 60.
        var random = new ScriptedRandomSource(2, 30, 4, 60);
        var host = GameHostFixture.Create(random: random);
        var go = Mover(host, "MoveRightLeftRandom", """{ "_startX": 400, "_endX": -400, "_smallY": 0, "_bigY": 100 }""", "[0, 0, 5]");

        // One step of 2 from the start at 400 gives 398. The position is written as a whole, so
        // the Z of 5 from the scene becomes 0.
        host.Step();
        var p = go.Transform.LocalPosition;
        Assert.Equal(new Vector3(398, 30, 0), p);
        Assert.Equal((0, 100), random.IntDraws[0]);

        // 400 more frames to -402, the first point past the end.
        host.Step(400);
        Assert.Equal(new Vector3(-402, 30, 0), go.Transform.LocalPosition);
        // Restarting takes a frame of its own: the object stands at 400 with the newly drawn
        // height, and moves by the new speed of 4 from the frame after.
        host.Step();
        Assert.Equal(new Vector3(400, 60, 0), go.Transform.LocalPosition);
        host.Step();
        Assert.Equal(new Vector3(396, 60, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void The_spin_turns_its_degrees_per_second_about_its_own_axis()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "MoveRotation", """{ "_rotationZ": 90 }""");
        host.StepSeconds(1);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Z, 0);
        host.StepSeconds(1);
        Assert.Equal(180f, go.Transform.LocalEulerAngles.Z, 0);
    }

    /// <summary>
    /// Samples fall on the turning points, where the height is 15 or -15. Rounding absorbs the
    /// small error of stepping in frames, and six samples show that the motion repeats.
    /// </summary>
    [Fact]
    public void The_marker_bobs_between_its_two_heights_half_a_second_each_way()
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, "Mark_Up_Down");
        var heights = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.StepSeconds(0.5f);
            heights.Add(go.Transform.LocalPosition.Y);
        }
        Assert.Equal(new[] { 15f, -15f, 15f, -15f, 15f, -15f }, heights.Select(h => MathF.Round(h)));
    }

    // Steps by a factor or a unit count on every frame; steps by elapsed time hold while the time scale is 0.
    [Theory]
    [InlineData("MoveBigSmall", """{ "_auto": true }""", true)]
    [InlineData("MoveDestroyBig", """{ "_auto": true }""", true)]
    [InlineData("MoveDestroySmall", """{ "_auto": true }""", true)]
    [InlineData("MoveRightLeftRandom", """{ "_startX": 400, "_endX": -400 }""", true)]
    [InlineData("MoveDestroyUpDown", """{ "_start": "Auto", "_speed": 50, "_topY": 1000 }""", false)]
    [InlineData("MoveLiner", """{ "time": 5, "endPosition": [100, 0, 0] }""", false)]
    [InlineData("MoveRotation", """{ "_rotationZ": 90 }""", false)]
    [InlineData("Mark_Up_Down", "{}", false)]
    public void Frame_stepped_behaviours_move_while_the_time_scale_is_zero(string type, string fields, bool moves)
    {
        var host = GameHostFixture.Create();
        var go = Mover(host, type, fields);
        // Lets the behaviour start and move at normal speed first, so the comparison does not
        // catch its initial placement.
        host.Step(2);
        var t = go.Transform;
        var before = (t.LocalPosition, t.LocalScale, t.LocalRotation);
        try
        {
            Time.TimeScale = 0;
            // Twelve frames in all are fewer than the shortest run here, 19 frames, so no
            // behaviour has finished and gone back to its starting scale.
            host.Step(10);
        }
        finally
        {
            Time.TimeScale = 1;
        }
        // Position, scale and rotation are compared together, so one check serves all the types,
        // whichever of the three they change.
        Assert.Equal(moves, before != (t.LocalPosition, t.LocalScale, t.LocalRotation));
    }
}
