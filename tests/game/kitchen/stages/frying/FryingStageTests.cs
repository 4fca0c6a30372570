/*
 * Plays the donut's frying stage in a headless host and checks how side times turn into stages,
 * colours, stars and failures. Frying enters the stage and waits for the button; Press_At then
 * lets a side's clock reach a given time and clicks. The first good press turns the donuts over
 * and starts a second side with its own clock and colour ramp, and the second press ends the run.
 * Later tests check the colour ramp by itself and where the donuts lie at the end.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.frame.TimingStageKit;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages.frying;

/// <summary>
/// Item3_Color and Time.TimeScale are static, so these tests must not run beside others that use
/// the same game state.
/// </summary>
[Collection("GameState")]
public class FryingStageTests
{
    /// <summary>
    /// Stored as the fried colour before a run. Finding it unchanged afterwards shows that the
    /// stage wrote nothing.
    /// </summary>
    private static readonly Color32 Sentinel = new(1, 2, 3, 255);

    // Frying is step 3 of the donut (book 3).
    private static (HeadlessHost, Cook_Fly_Mangaer) Frying(int lv = 5)
    {
        var host = Enter_Timing(3, 3, lv, () => Static_Date_Kaihatu.Item3_Color = Sentinel);
        var f = Stage<Cook_Fly_Mangaer>();
        Assert.True(Until_Shown(host, f._btn_obj), "the button never showed");
        return (host, f);
    }

    // Fries the current side until its clock has reached the time, then presses the button.
    private static void Press_At(HeadlessHost host, Cook_Fly_Mangaer f, float side)
    {
        Assert.True(Until_Shown(host, f._btn_obj, 900));
        // A stopped clock also ends the wait, since a side that has finished by itself would never
        // reach the requested time.
        Assert.True(host.StepUntil(() => f._time_cnt >= side || !f._time_move, 2400));
        host.Click(f._btn_obj!);
    }

    [Theory]
    [InlineData(4.95f, 0)]
    [InlineData(5.05f, 1)]
    [InlineData(7.05f, 2)]
    [InlineData(13.05f, 5)]
    [InlineData(15.05f, 6)]
    [InlineData(18.05f, 7)]
    public void A_sides_stage_rises_each_time_its_time_is_passed(float side, int stage)
    {
        var (host, f) = Frying();
        Assert.True(host.StepUntil(() => f._time_cnt >= side, 2400));
        host.Step();
        Assert.Equal(stage, f._kiji_jyoutai);
        // Stage 0 has no ramp colour, so stage n uses entry n - 1: at 18.05 seconds stage 7 shows
        // entry 6, the last of seven.
        if (stage > 0) Assert.Equal(f._kiji_ageiro1[stage - 1].ToColor(), f._kiji_Renderer_Ue[0]!.Color);
    }

    [Theory]
    [InlineData(14, 12, 5, 4)]
    [InlineData(14, 14, 5, 5)]
    [InlineData(6, 6, 5, 1)]
    [InlineData(14, 14, 3, 3)]
    public void Two_good_sides_clear_with_their_truncated_mean_capped_by_the_fryer(float first, float second, int lv, int stars)
    {
        // A side's stage is its score. 14 seconds is stage 5 and 12 is stage 4, so the mean of 4.5
        // drops to 4; 6 seconds twice gives 1. Two sides at stage 5 with a level 3 fryer are held
        // to 3.
        var (host, f) = Frying(lv);
        Press_At(host, f, first);
        Assert.Equal(Language_Other.Language_Gengo.Text(231), f._btn_text!.Value);
        Press_At(host, f, second);
        host.StepSeconds(9);
        Assert.True(Cleared());
        Assert.Equal(stars, f._cook_deki);
        Assert.Equal(Kiji_Color.To32(f._kiji_Renderer_Sita[0]!.Color), Static_Date_Kaihatu.Item3_Color);
        // Shows that the clear really replaced the colour set on entry.
        Assert.NotEqual(Sentinel, Static_Date_Kaihatu.Item3_Color);
    }

    // Raw (stage 0) and burnt (6, 7) fail at either press; the alert tells which.
    [Theory]
    [InlineData(4.9f, -1, 6)]
    [InlineData(16, -1, 7)]
    [InlineData(10, 4.9f, 6)]
    [InlineData(10, 16, 7)]
    [InlineData(10, 19, 7)]
    public void A_raw_or_burnt_side_fails_and_leaves_the_fried_colour_alone(float first, float second, int alertRow)
    {
        var (host, f) = Frying();
        Press_At(host, f, first);
        // A negative second time means the first press already ends the run. A second side at 19
        // seconds is burnt but still waits for its press, as a side fails by itself only after 22.
        if (second >= 0) Press_At(host, f, second);
        host.StepSeconds(1.5f);
        Assert.True(Failed());
        Assert.False(Cleared());
        Assert.Equal(1, Alerts(alertRow));
        Assert.Equal(Sentinel, Static_Date_Kaihatu.Item3_Color);
        Assert.False(Showing(f._btn_obj));
        // Only a burnt side, alert row 7, shows this particle object; a raw one, row 6, leaves it
        // hidden.
        Assert.Equal(alertRow == 7, Showing(f._kemuriParticle[1]));
    }

    [Fact]
    public void A_side_left_alone_burns_by_itself_past_the_last_time()
    {
        var (host, f) = Frying();
        Assert.True(host.StepUntil(Failed, 60 * 30));
        Assert.True(f._time_cnt > 22);
        Assert.Equal(1, Alerts(7));
        // No press was counted, so the failure came from the clock alone.
        Assert.Equal(0, f._btn_cnt);
    }

    [Fact]
    public void A_burnt_first_side_shows_the_first_sides_own_burnt_colour()
    {
        var (host, f) = Frying();
        Press_At(host, f, 16);
        host.StepSeconds(1.2f);
        // 16 seconds is only stage 6, yet a burnt side takes the last of its three colours, index
        // 2, whatever burnt stage it reached.
        Assert.Equal(f._kiji_color1[2].ToColor(), f._kiji_Renderer_Sita[0]!.Color);
        // The second ramp is built when the pieces turn over, which a failed first side never
        // reaches.
        Assert.Empty(f._kiji_ageiro2);
    }

    [Fact]
    public void The_second_side_continues_from_the_colour_the_first_reached_and_its_clock_starts_two_seconds_later()
    {
        var (host, f) = Frying();
        Press_At(host, f, 9.05f);
        // 9.05 seconds is stage 3, hence entry 2. The second ramp must start from this colour and
        // not from the raw one.
        var reached = f._kiji_ageiro1[2];
        Assert.Equal(reached.ToColor(), f._kiji_Renderer_Sita[0]!.Color);
        Assert.Equal(Kiji_Color.Ramp(reached, f._kiji_color2), f._kiji_ageiro2);
        Assert.Equal(0, f._kiji_jyoutai);
        host.StepSeconds(1.9f);
        Assert.False(f._time_move);
        Assert.False(Showing(f._btn_obj));
        host.StepSeconds(0.2f);
        Assert.True(f._time_move);
        // Stopped at 1.9 seconds and running at 2.1, the clock has had under 0.2 seconds, so it
        // restarted from zero and did not carry on from 9.05.
        Assert.True(f._time_cnt < 0.2f);
        Press_At(host, f, 7.05f);
        Assert.Equal(f._kiji_ageiro2[1].ToColor(), f._kiji_Renderer_Ue[0]!.Color);
    }

    [Fact]
    public void A_double_click_turns_the_pieces_over_once()
    {
        var (host, f) = Frying();
        Assert.True(host.StepUntil(() => f._time_cnt >= 8, 2400));
        f.Btn_Stop();
        // Called directly and without a step between, so the second press arrives before the turn
        // has progressed. It must neither count as the second side nor replace the recorded stage,
        // which is 2 at 8 seconds.
        f.Btn_Stop();
        Assert.Equal(1, f._btn_cnt);
        Assert.Equal(2, f._kiji_Lv[0]);
    }

    [Fact]
    public void With_time_stood_still_the_side_clock_stands_still()
    {
        var (host, f) = Frying();
        host.StepSeconds(1);
        float t = f._time_cnt;
        Time.TimeScale = 0;
        host.StepSeconds(3);
        Assert.Equal(t, f._time_cnt);
        Time.TimeScale = 1;
    }

    // Five steps toward the first colour, each truncated toward zero, then the two fixed colours.
    [Fact]
    public void The_ramp_steps_evenly_toward_the_done_colour_truncating_each_step()
    {
        var c = new Color32[] { new(184, 151, 80, 255), new(163, 142, 97, 255), new(135, 122, 93, 255) };
        var ramp = Kiji_Color.Ramp(new Color32(243, 221, 176, 200), c);
        // (184-243)/5 = -11, (151-221)/5 = -14, (80-176)/5 = -19 in integers.
        Assert.Equal(new Color32(232, 207, 157, 255), ramp[0]);
        // Five truncated steps fall short of the target: 243 - 55 = 188 against 184, and 176 - 95
        // = 81 against 80. Only green, 221 - 70 = 151, lands exactly. The starting alpha of 200 is
        // not carried over.
        Assert.Equal(new Color32(188, 151, 81, 255), ramp[4]);
        Assert.Equal(c[1], ramp[5]);
        Assert.Equal(c[2], ramp[6]);
    }

    // Taken out, the donuts are lifted just out of the oil, laid on the draining pad and carried with it under
    // the result panel: none flies up onto the wall above the pot, none is left showing above the panel.
    [Fact]
    public void Taken_out_the_donuts_lie_on_the_pad_and_end_under_the_result_panel()
    {
        var (host, f) = Frying();
        Press_At(host, f, 10);
        Press_At(host, f, 10);
        var pieces = f._kiji_Obj.Select(p => p!).ToArray();
        // A lift of one donut's height clears the oil.
        float floating = pieces.Max(p => p.Transform.Position.Y);
        // The sprite's size is in local units, so the scale of the whole parent chain is needed to
        // compare it with world positions.
        float donut = f._kiji_Renderer_Ue[0]!.Size.Y * pieces[0].Transform.LossyScale.Y;
        float highest = floating;
        Assert.True(host.StepUntil(() =>
        {
            // The peak is recorded inside the wait condition, so a brief rise during the animation
            // is caught as well as the final height.
            highest = MathF.Max(highest, pieces.Max(p => p.Transform.Position.Y));
            return Cleared();
        }, 60 * 12));
        Assert.True(highest <= floating + donut, $"a donut rose to {highest:0.00}, floating at {floating:0.00} (a donut is {donut:0.00} high)");

        var pad = Corners(f._padObj!);
        var panel = GameObject.Find("Canvas/Stage_Frame/GameEnd/Canvas_Clear/Panel")!.RectTransform!.WorldBounds;
        foreach (var p in pieces)
        {
            var at = p.Transform.Position;
            Assert.True(at.X >= pad.X && at.X <= pad.XMax && at.Y >= pad.Y && at.Y <= pad.YMax,
                $"{p.Name} at {at.X:0.00},{at.Y:0.00} is off the pad ({pad.X:0.00},{pad.Y:0.00} {pad.Width:0.00}x{pad.Height:0.00})");
            // The pad is compared in world units but the panel's bounds in screen units, so the
            // donut's centre is projected through the camera first.
            var s = Camera.Main!.WorldToScreenPoint(at);
            Assert.True(panel.Contains(new System.Numerics.Vector2(s.X, s.Y)), $"{p.Name} shows at {s.X:0},{s.Y:0}, outside the result panel");
        }
    }

    // Where a sprite shows on the screen's plane: its four corners through its transform.
    private static Rect Corners(GameObject go)
    {
        var size = go.GetComponent<SpriteRenderer>()!.Size;
        // The matrix brings in position, rotation and scale. The result is the upright box around
        // the moved corners, so a tilted sprite gets a box larger than itself; an unturned,
        // unscaled 2 by 1 sprite at the origin gives -1 to 1 across and -0.5 to 0.5 up.
        var m = go.Transform.LocalToWorld;
        var pts = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(c => System.Numerics.Vector3.Transform(new System.Numerics.Vector3(c.Item1 * size.X / 2, c.Item2 * size.Y / 2, 0), m)).ToArray();
        float x0 = pts.Min(p => p.X), x1 = pts.Max(p => p.X), y0 = pts.Min(p => p.Y), y1 = pts.Max(p => p.Y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
