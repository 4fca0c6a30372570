/*
 * Checks the whisking and rolling stages and the rolling pin by feeding them input and stepping a
 * headless game clock. The whisking and rolling tests enter a real stage and call its message
 * method directly, once per turn or stroke, after a chosen wait, so speed is exact. The pin tests
 * need no stage: they build a bare pin whose reports go to a recorder, and move it by Drag_To or
 * by the pointer. The run's choices live in static fields, so these must be set before a stage is
 * entered.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages;

[Collection("GameState")]
public class WhiskingStageTests
{
    // Book 1 (cake) whisks at step 2; the flavour is the cake's chosen cream.
    private static (HeadlessHost, Cook_Awadate_Mangaer) Whisk(int flavour)
    {
        // The flavour goes in through the before hook because the stage reads the run's choice
        // while it builds itself; -1 means no flavour.
        var host = Enter(1, 2, before: () => Static_Date_Kaihatu.Item1_Cream = new[] { flavour });
        var w = Stage<Cook_Awadate_Mangaer>();
        // Turns sent before the drag area is active would come too early, so the helper waits for
        // it, for at most 120 steps.
        Assert.True(host.StepUntil(() => w._camera_Drag_Rotation!.ActiveInHierarchy, 120));
        return (host, w);
    }

    /// <summary>
    /// The wait comes before the message, so the argument is the gap between the previous turn and
    /// this one, provided the test does not step in between.
    /// </summary>
    private static void Turn(HeadlessHost host, Cook_Awadate_Mangaer w, float after)
    {
        host.StepSeconds(after);
        w.Send_Message_MouseDrageArea();
    }

    [Fact]
    public void Every_turn_counts_and_the_fourth_fast_one_in_a_row_costs_10_s()
    {
        var (host, w) = Whisk(-1);
        var bar = w._time_Chk_Manager!;
        Turn(host, w, 0.6f);
        float t0 = bar._time_now;
        for (int i = 0; i < 3; i++) Turn(host, w, 0.1f);
        Assert.Equal(0, Alerts());
        Turn(host, w, 0.1f); // the fourth fast turn
        Assert.Equal(1, Alerts());
        // These are fast turns five to eight in the same row; the count goes on after a penalty,
        // which is why four more turns bring the second alert.
        for (int i = 0; i < 4; i++) Turn(host, w, 0.05f); // the eighth costs again
        Assert.Equal(2, Alerts());
        host.StepSeconds(0.55f);
        // Two penalties make 20 s. The played time since t0 is 0.3 + 0.1 + 0.2 + 0.55 = 1.15 s,
        // which sits inside the narrow range.
        Assert.InRange(bar._time_now - t0, 20 + 1.1f, 20 + 1.25f);
        Assert.Equal(1, w._cream_cnt); // nine turns, fast or not, all counted
        Turn(host, w, 0.5f); // 0.5 s is not fast: the count restarts
        Assert.Equal(0, w._ball_hayai_cnt);
    }

    /// <summary>
    /// Clearing takes 29 turns: 25 slow ones and 3 fast ones leave the fast count at 3, one short
    /// of a penalty. The last turn must be handled as the clear first, or the player would lose 10
    /// s on the winning move. A turn sent after the clear must leave the stage number at 4.
    /// </summary>
    [Fact]
    public void The_last_turn_clears_before_the_fast_rule_could_cost()
    {
        var (host, w) = Whisk(-1);
        for (int i = 0; i < 25; i++) Turn(host, w, 0.6f);
        for (int i = 0; i < 3; i++) Turn(host, w, 0.05f);
        Assert.Equal(3, w._ball_hayai_cnt);
        Turn(host, w, 0.05f); // the 29th: would be the fourth fast turn
        Assert.Equal(0, Alerts());
        Assert.Equal(4, w._cream_gen);
        Until_End(host);
        Assert.True(Cleared());
        Assert.EndsWith("Cream_4", w._creamSprite!.Sprite!.Name);
        w.Send_Message_MouseDrageArea();
        Assert.Equal(4, w._cream_gen);
    }

    [Fact]
    public void A_flavour_sinks_over_the_first_stage_and_the_cream_tints_in_four_steps()
    {
        var (host, w) = Whisk(18); // strawberry
        var zai = w._zai!;
        Assert.Equal(1, zai.Transform.ChildCount);
        Assert.True(zai.Transform.GetChild(0).GameObject.CompareTag("Kazari_Zairyou"));
        var tints = new List<Color>();
        for (int turn = 1; turn <= 29; turn++)
        {
            // Checked before the tenth turn is sent, since that turn ends the holder's life and
            // its position could no longer be read.
            if (turn == 10) Assert.Equal(-0.85f - w._zaiY_haba, zai.Transform.LocalPosition.Y, 3);
            int gen = w._cream_gen;
            Turn(host, w, 0.6f);
            if (w._cream_gen != gen)
            {
                // The tint is read a little over a second after the stage number changes, when the
                // blend has reached its step. Long waits do no harm here, as they can't make a
                // turn fast.
                host.StepSeconds(1.05f);
                tints.Add(w._creamSprite!.Color);
            }
            // A little extra time after the ninth turn lets the sinking reach its final depth
            // before the check above reads it.
            if (turn == 9) host.StepSeconds(0.15f);
        }
        Assert.True(zai.IsDestroyed);
        Color32 c = Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[18]];
        // The division by 4 is done first and in whole numbers, so the last step can stop up to 3
        // short of the flavour's colour. A channel of 100 gives (255 - 100) / 4 = 38, and step 4
        // is 255 - 152 = 103.
        Color Step(int k) => new Color32((byte)(255 - k * ((255 - c.r) / 4)), (byte)(255 - k * ((255 - c.g) / 4)), (byte)(255 - k * ((255 - c.b) / 4)), 255);
        Assert.Equal(new[] { Step(1), Step(2), Step(3), Step(4) }, tints);
        Assert.Equal(Step(4), w._tobu_1!.StartColor);
    }

    [Fact]
    public void Every_cream_flavour_has_a_decoration_template_tagged_for_the_decorating_stage()
    {
        var host = GameHostFixture.Create();
        for (int id = 0; id < 32; id++)
        {
            var piece = GameObject.Instantiate("Prefab/Zairyou/zairyou_" + id);
            Assert.True(piece.CompareTag("Kazari_Zairyou"));
            // The pineapple goes on a sweet as a ring slice.
            Assert.Equal(id == 12 ? "slice_12" : "Syokuzai_" + id, piece.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }
        host.Close();
    }

    /// <summary>
    /// The empty holder must go after ten turns just as a filled one does; the 19 turns after that
    /// complete the 29 needed to clear.
    /// </summary>
    [Fact]
    public void Without_a_flavour_the_cream_keeps_its_colour_and_the_holder_still_goes()
    {
        var (host, w) = Whisk(-1);
        Assert.Equal(0, w._zai!.Transform.ChildCount);
        var y = w._zai.Transform.LocalPosition.Y;
        for (int i = 0; i < 10; i++) Turn(host, w, 0.6f);
        host.Step();
        Assert.True(w._zai.IsDestroyed);
        for (int i = 0; i < 19; i++) Turn(host, w, 0.6f);
        Assert.Equal(Color.White, w._creamSprite!.Color);
        Assert.True(Cleared() || host.StepUntil(Cleared, 300));
    }
}

/// <summary>Records every stroke report of the pin.</summary>
internal sealed class Stroke_Recorder : Cook_Menbo_Mangaer
{
    public readonly List<(bool, float)> Reports = new();

    /// <summary>
    /// Left empty so that the stage's own start, which would look for a whole stage around it, does
    /// not run on this bare object.
    /// </summary>
    protected override void Start()
    {
    }

    /// <summary>
    /// Replaces the stroke counting with a plain record, so a test sees each call the pin makes,
    /// with its side and x.
    /// </summary>
    public override void menbou_Chk(bool chk, float myX) => Reports.Add((chk, myX));
}

[Collection("GameState")]
public class RollingPinTests
{
    // A pin under a parent at the origin, so local and world positions are the same numbers.
    private static (HeadlessHost, Menbou, Stroke_Recorder) Pin()
    {
        // Builds the least a drag needs: a tagged camera looking at the pin, a collider to hit, a
        // model to spin and a receiver for reports. Dragging is switched on by Menbou_Move, and
        // one step lets the new components start before the first drag.
        var host = GameHostFixture.Create();
        var cam = new GameObject("Main Camera");
        cam.AddTag("MainCamera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var c = cam.AddComponent<Camera>();
        c.Orthographic = true;
        c.OrthographicSize = 5.68f;
        var area = new GameObject("Area");
        var pin = new GameObject("Menbou");
        pin.Transform.SetParent(area.Transform, false);
        pin.AddComponent<BoxCollider2D>().Size = new Vector2(3.9f, 1f);
        var model = new GameObject("Model");
        model.Transform.SetParent(pin.Transform, false);
        var m = pin.AddComponent<Menbou>();
        m._model = model.Transform;
        var rec = new GameObject("Stage").AddComponent<Stroke_Recorder>();
        m._cook_Menbo_Mangaer = rec;
        m.Menbou_Move(true);
        host.Step();
        return (host, m, rec);
    }

    /// <summary>
    /// The limits are 1.3 to either side and 2 up or down, each axis clamped by itself, so a drag
    /// far out on both axes ends in a corner.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 0f, 1.5f)]
    [InlineData(9f, 40f, 1.3f, 2f)] // dragged far outside: on the edge exactly
    [InlineData(-9f, -40f, -1.3f, -2f)]
    [InlineData(0.5f, -2.0001f, 0.5f, -2f)]
    public void The_pin_never_leaves_its_rectangle(float x, float y, float ex, float ey)
    {
        var (_, m, _) = Pin();
        m.Drag_To(new Vector3(x, y, 0));
        Assert.Equal(new Vector3(ex, ey, 0), m.Transform.LocalPosition);
    }

    [Fact]
    public void Beyond_a_line_every_drag_event_reports_and_on_a_line_none_does()
    {
        // The lines lie at 1 and -1, and a height exactly on one is not beyond it. Of the eight
        // heights 1.2, 1.7, 5 and -1.01 report: false above the upper line, true below the lower
        // one.
        var (_, m, rec) = Pin();
        foreach (var y in new[] { 1.0f, -1.0f, 0.5f, 1.2f, 1.7f, 5f, -1.01f, -1.0f })
            m.Drag_To(new Vector3(0.25f, y, 0));
        Assert.Equal(new[] { (false, 0.25f), (false, 0.25f), (false, 0.25f), (true, 0.25f) }, rec.Reports);
        // The x reported is the clamped one.
        m.Drag_To(new Vector3(7f, 1.5f, 0));
        Assert.Equal((false, 1.3f), rec.Reports[^1]);
    }

    [Fact]
    public void The_pin_spins_by_its_move_up_and_down_and_a_disabled_pin_stays_put()
    {
        var (host, m, rec) = Pin();
        m.Drag_To(new Vector3(0, 0.3f, 0));
        // Moving up 0.3 gives a spin of 50; coming back down to 0.1 leaves 16.67, so the way down
        // takes back what the way up gave.
        Assert.Equal(0.3f * 10000f / 60f, m.Spin, 2);
        m.Drag_To(new Vector3(0, 0.1f, 0));
        Assert.Equal(0.1f * 10000f / 60f, m.Spin, 2);
        Assert.Equal(Vector3.Zero, m.Transform.LocalEulerAngles); // the pin itself stays flat for its collider

        m.Menbou_Move(false);
        var at = host.CenterOf(m.GameObject);
        host.Drag(at, at + new Vector2(0, 300), 5);
        Assert.Equal(new Vector3(0, 0.1f, 0), m.Transform.LocalPosition);
        // Still empty after the earlier moves too, as 0.3 and 0.1 lie between the two lines.
        Assert.Empty(rec.Reports);
    }

    [Fact]
    public void Dragged_by_the_pointer_fast_or_slow_the_pin_follows_and_stays_in_bounds()
    {
        // With one step the pointer jumps the whole way at once. The pin must still end in the
        // corner and report from there, whatever the number of moves.
        foreach (int steps in new[] { 30, 3, 1 })
        {
            var (host, m, rec) = Pin();
            var at = host.CenterOf(m.GameObject);
            host.Drag(at, at + new Vector2(500, 700), steps);
            Assert.Equal(new Vector3(1.3f, 2f, 0), m.Transform.LocalPosition);
            Assert.Equal((false, 1.3f), rec.Reports[^1]);
        }
    }
}

[Collection("GameState")]
public class RollingStageTests
{
    private static (HeadlessHost, Cook_Menbo_Mangaer) Roll()
    {
        var host = Enter(0, 1);
        return (host, Stage<Cook_Menbo_Mangaer>());
    }

    // A stroke to the other side after a pause: chk flips each time.
    private static void Stroke(HeadlessHost host, Cook_Menbo_Mangaer r, float x, float after = 0.35f)
    {
        host.StepSeconds(after);
        r.menbou_Chk(!r._tuka_chk, x);
    }

    /// <summary>
    /// The gain falls in a straight line from 100 at the centre to 0 at half a unit, the same on
    /// both sides: 100 - 200 * 0.125 = 75. Farther out it stays 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 100)]
    [InlineData(0.25f, 50)]
    [InlineData(-0.25f, 50)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.75f, 0)]
    [InlineData(0.125f, 75)]
    [InlineData(0.375f, 25)]
    public void A_stroke_gains_by_how_near_the_centre_the_pin_runs(float x, int gain)
    {
        var (host, r) = Roll();
        Stroke(host, r, x);
        Assert.Equal(gain, r._kiji_cnt);
        Assert.Equal(0f, r._move_time_cnt); // a stroke without gain still resets the fast timer
    }

    [Fact]
    public void Only_a_change_of_side_is_a_stroke_and_the_first_must_reach_the_top()
    {
        var (host, r) = Roll();
        host.StepSeconds(0.5f);
        // The stage starts with its side already at true, so this report is no change and gains
        // nothing. The first false is the stroke; its two repeats add nothing.
        r.menbou_Chk(true, 0);
        Assert.Equal(0, r._kiji_cnt);
        r.menbou_Chk(false, 0);
        r.menbou_Chk(false, 0);
        r.menbou_Chk(false, 0);
        Assert.Equal(100, r._kiji_cnt);
    }

    /// <summary>
    /// The fast timer runs from the last good stroke, not from the last stroke of either kind. That
    /// is why fast strokes at 0.1 and 0.2 s can be followed by a good one at 0.4 s.
    /// </summary>
    [Fact]
    public void Every_third_fast_stroke_since_the_last_penalty_costs_8_s_good_strokes_between_or_not()
    {
        var (host, r) = Roll();
        var bar = r._time_Chk_Manager!;
        Stroke(host, r, 0);
        float t0 = bar._time_now;
        Stroke(host, r, 0, 0.1f); // fast 1
        Stroke(host, r, 0, 0.1f); // fast 2
        Stroke(host, r, 0, 0.2f); // 0.4 s after the good one: good, and the fast count carries on
        Assert.Equal(200, r._kiji_cnt);
        Assert.Equal(2, r._move_hayai_cnt);
        Assert.Equal(0, Alerts(1));
        Stroke(host, r, 0, 0.1f); // fast 3: the penalty
        Assert.Equal(1, Alerts(1));
        Assert.Equal(0, r._move_hayai_cnt);
        host.StepSeconds(0.55f);
        // One penalty of 8 s plus 0.1 + 0.1 + 0.2 + 0.1 + 0.55 = 1.05 s of play.
        Assert.InRange(bar._time_now - t0, 8 + 1.0f, 8 + 1.2f);
        // A fast stroke does not reset the timer: 0.3 s after the good one is good even with one between.
        Stroke(host, r, 0, 0f);
        Stroke(host, r, 0, 0.1f);
        Assert.Equal(1, r._move_hayai_cnt);
        Stroke(host, r, 0, 0.2f);
        Assert.Equal(400, r._kiji_cnt);
    }

    [Fact]
    public void Eighteen_centred_strokes_make_1800_and_the_nineteenth_clears_without_growing()
    {
        var (host, r) = Roll();
        var dough = r._kiji_Obj!.Transform;
        for (int i = 0; i < 18; i++) Stroke(host, r, 0);
        Assert.Equal(1800, r._kiji_cnt);
        Assert.False(Cleared());
        Assert.Equal(1.1f, dough.LocalScale.X, 4);
        Assert.Equal(1.3f, dough.LocalScale.Y, 4);
        // One step lets the sound of the eighteenth stroke enter the list before it is counted;
        // otherwise it would look as if the nineteenth had played it.
        host.Step();
        int grows = host.Sound!.Played.Count(p => p.Clip == "Se29");
        Stroke(host, r, 0);
        host.Step();
        Assert.Equal(grows, host.Sound.Played.Count(p => p.Clip == "Se29"));
        Assert.True(r._kira!.IsPlaying);
        Until_End(host);
        Assert.True(Cleared());
        Assert.False(r._menbou!._move);
        Assert.True(r._menbo_Box!.IsRemoved);
    }

    [Fact]
    public void A_time_out_fails_the_stage_and_a_late_stroke_changes_nothing()
    {
        var (host, r) = Roll();
        // Moves the clock to 0.1 s before its limit, so the time-out comes by the stage's own
        // check without playing the full time.
        r._time_Chk_Manager!._time_now = r._time_Chk_Manager._time_max - 0.1f;
        Until_End(host);
        Assert.True(Failed());
        Assert.False(r._menbou!._move);
        Stroke(host, r, 0);
        Assert.Equal(0, r._kiji_cnt);
    }
}
