/*
 * Checks the oven stage in two ways: its static functions for bands, stars and macaron colours are
 * called directly, and whole bakes are played through the start and stop buttons. Oven enters the
 * stage, Bake_Until waits for the door and bakes up to a time, and Stop_At also stops and waits
 * for the verdict. A bake's outcome is read from the clear or fail state, the stars, the hint
 * shown and the dough colour left in a static for later steps. That static is shared by the whole
 * game, hence the GameState collection.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.frame.TimingStageKit;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages.oven;

[Collection("GameState")]
public class OvenStageTests
{
    /// <summary>
    /// A colour put in Item0_Color before each bake made through Oven; finding it there afterwards
    /// proves that the stage wrote nothing.
    /// </summary>
    private static readonly Color32 Sentinel = new(1, 2, 3, 255);

    // The oven step of each book that bakes.
    private static int Step_Of(int book) => Array.IndexOf(Date_Recipe.Recipe_Note_List[book], 7);

    private static (HeadlessHost, Cook_Oven_Mangaer) Oven(int book = 0, int lv = 5, int sikiso = 0)
    {
        var host = Enter_Timing(book, Step_Of(book), lv, () =>
        {
            Static_Date_Kaihatu.Item0_Color = Sentinel;
            Static_Date_Kaihatu.Item2_SyokuSikiso = sikiso;
        });
        var o = Stage<Cook_Oven_Mangaer>();
        return (host, o);
    }

    // Starts the oven once the door has closed and bakes until the baked time has reached t.
    private static void Bake_Until(HeadlessHost host, Cook_Oven_Mangaer o, float t)
    {
        Assert.True(Until_Shown(host, o._btn_Oven_Start), "the start button never showed");
        host.Click(o._btn_Oven_Start!);
        // The wait also ends when the oven has stopped itself, so a caller asking for 30 s gets a
        // finished bake at about 25 s. Callers must not assume that the time t was reached.
        Assert.True(host.StepUntil(() => o._time_cnt >= t || !o._yaki_chk, 60 * 30));
    }

    private static void Stop_At(HeadlessHost host, Cook_Oven_Mangaer o, float t)
    {
        Bake_Until(host, o, t);
        host.Click(o._btn_Oven_Stop!);
        // Four seconds cover the wait between the stop and the verdict, so callers can read the
        // result at once.
        host.StepSeconds(4);
    }

    /// <summary>
    /// A bound belongs to the band it opens: 7.99 is still band 1 and 8 is band 2. The last band
    /// has no upper end, so 40 s falls in 8 just as 25 s does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(5.9f, 0)]
    [InlineData(6f, 1)]
    [InlineData(7.99f, 1)]
    [InlineData(8f, 2)]
    [InlineData(11f, 3)]
    [InlineData(13.9f, 4)]
    [InlineData(14f, 5)]
    [InlineData(15f, 5)]
    [InlineData(16f, 6)]
    [InlineData(17f, 6)]
    [InlineData(18f, 7)]
    [InlineData(24.9f, 7)]
    [InlineData(25f, 8)]
    [InlineData(40f, 8)]
    public void The_baked_time_falls_in_its_band(float t, int band) =>
        Assert.Equal(band, Cook_Oven_Mangaer.dekiagari_chk(Date_Recipe.Time_Oven[0], t));

    /// <summary>
    /// Band 6 is a little over-baked yet still passes, so it becomes 4 stars. Bands 7 and 8 come
    /// through unchanged, above the five stars a good bake can have.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 4)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    public void An_over_baked_band_counts_four_stars(int band, int deki) =>
        Assert.Equal(deki, Cook_Oven_Mangaer.Deki_Of_Band(band));

    [Fact]
    public void The_start_button_shows_only_once_the_door_has_closed()
    {
        var host = Enter_Timing(0, Step_Of(0), 5);
        var o = Stage<Cook_Oven_Mangaer>();
        var info = o._oven_Animator!.GetCurrentStateInfo(0);
        Assert.True(info.IsTag("Door_Close") || Showing(o._btn_Oven_Start));
        Assert.True(Until_Shown(host, o._btn_Oven_Start));
        // The button may show once the door's clip has played to its end or the animator has left
        // it, so only a clip still running (normalised time below 1) is wrong. The state is read
        // afresh because info is a snapshot from before the wait.
        Assert.False(o._oven_Animator.GetCurrentStateInfo(0).IsTag("Door_Close") && o._oven_Animator.GetCurrentStateInfo(0).NormalizedTime < 1);
        Assert.Equal(1, Played(host, "Se9"));
    }

    /// <summary>
    /// The columns are book, baked seconds, level and stars. In book 0, 15 s earns 5 stars at level
    /// 5 but only 3 at level 3, and 17 s falls in the over-baked band and earns 4.
    /// </summary>
    [Theory]
    [InlineData(0, 15f, 5, 5)]
    [InlineData(0, 17f, 5, 4)]
    [InlineData(0, 15f, 3, 3)]
    [InlineData(1, 9f, 5, 2)]
    [InlineData(4, 12.5f, 5, 4)]
    [InlineData(5, 6.5f, 5, 1)]
    [InlineData(6, 14.5f, 4, 4)]
    public void A_stop_inside_a_band_clears_with_its_stars_and_keeps_the_baked_colour(int book, float t, int lv, int stars)
    {
        var (host, o) = Oven(book, lv);
        Stop_At(host, o, t);
        Assert.True(Cleared());
        Assert.Equal(stars, o._cook_deki);
        // A cleared bake hands its dough colour on through the static; the renderer's colour is
        // brought to 32 bits first so that the two compare exactly.
        Assert.Equal(Kiji_Color.To32(o._kijiRenderer[0]!.Color), Static_Date_Kaihatu.Item0_Color);
        Assert.Equal(1, Live_Children(o._kemuriPut!));
    }

    /// <summary>
    /// In book 0, 4 s is band 0 and shows hint row 2, while 19 s is band 7 and shows row 3. Only
    /// the burnt one leaves an object under _kemuriPut.
    /// </summary>
    [Theory]
    [InlineData(4f, 2)]
    [InlineData(19f, 3)]
    public void A_raw_or_burnt_bake_fails_with_its_hint_and_leaves_the_colour_alone(float t, int row)
    {
        var (host, o) = Oven();
        Stop_At(host, o, t);
        Assert.True(Failed());
        Assert.Equal(1, Alerts(row));
        Assert.Equal(Sentinel, Static_Date_Kaihatu.Item0_Color);
        Assert.Equal(row == 3 ? 1 : 0, Live_Children(o._kemuriPut!));
    }

    [Fact]
    public void Left_alone_the_oven_stops_itself_past_25_s_and_the_bake_is_burnt()
    {
        var (host, o) = Oven();
        Bake_Until(host, o, 30);
        Assert.False(o._yaki_chk);
        // The time stops on the first step past 25 s, so it may overshoot by a step's length; the
        // range allows 0.05 s.
        Assert.InRange(o._time_cnt, 25f, 25.05f);
        Assert.False(Showing(o._btn_Oven_Stop));
        host.StepSeconds(4);
        Assert.True(Failed());
        Assert.Equal(1, Alerts(3));
    }

    [Fact]
    public void Each_stage_past_its_time_colours_the_dough_and_moves_the_gauge_once()
    {
        var (host, o) = Oven();
        Bake_Until(host, o, 10.05f);
        host.Step();
        Assert.Equal(3, o._time_hai);
        // With three stages passed the dough has the third colour, index 2, while the gauge's mark
        // stands at index 3: the gauge has one more place, for the start.
        Assert.Equal(o._kiji_yakiiro[2].ToColor(), o._kijiRenderer[4]!.Color);
        var gauge = o._time_Yakiagari_Chk_Manager!;
        Assert.Equal(gauge._yakiObj[3].Transform.LocalPosition, gauge._mark.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_macarons_colours_come_from_its_shell_colour_one_factor_per_colour(int sikiso)
    {
        var s = Date_Recipe.Macron_Color[sikiso];
        var c = Cook_Oven_Mangaer.Macron_Colors(sikiso);
        // The casts through int cut the fraction off instead of rounding: a channel of 165 at 0.5
        // is 82.5 and becomes 82.
        Assert.Equal(new Color32((byte)(int)(s.r * 0.8f), (byte)(int)(s.g * 0.8f), (byte)(int)(s.b * 0.8f), 255), c[0]);
        Assert.Equal(new Color32((byte)(int)(s.r * 0.5f), (byte)(int)(s.g * 0.5f), (byte)(int)(s.b * 0.5f), 255), c[1]);
        Assert.Equal(new Color32((byte)(int)(s.r * 0.3f), (byte)(int)(s.g * 0.3f), (byte)(int)(s.b * 0.3f), 255), c[2]);
    }

    [Fact]
    public void The_macaron_keeps_its_done_colour_through_five_stages_and_darkens_only_after()
    {
        var (host, o) = Oven(2, 5, 4);
        var done = Cook_Oven_Mangaer.Macron_Colors(4);
        Assert.Equal(done[0].ToColor(), o._kijiRenderer[0]!.Color);
        Bake_Until(host, o, 15.5f);
        Assert.Equal(done[0].ToColor(), o._kijiRenderer[0]!.Color);
        // Waits on the running bake instead of calling Bake_Until again, which would look for the
        // start button and click it.
        Assert.True(host.StepUntil(() => o._time_cnt >= 16.5f, 120));
        Assert.Equal(done[1].ToColor(), o._kijiRenderer[0]!.Color);
    }

    [Fact]
    public void The_bake_is_graded_even_when_the_trays_state_ended_before_the_watch_began()
    {
        var (host, o) = Oven();
        Bake_Until(host, o, 15);
        host.Click(o._btn_Oven_Stop!);
        host.StepSeconds(1.2f);
        // The tray's clip ends and moves on before the 2 s wait is over.
        o._oven_Animator!.Play("Out");
        // With the 1.2 s before it this makes 2.7 s, past the 2 s wait, so the grading begins when
        // the tray's state is already gone.
        host.StepSeconds(1.5f);
        Assert.True(Cleared());
        Assert.Equal(5, o._cook_deki);
    }

    [Fact]
    public void Start_and_stop_act_once_and_a_stop_before_the_bake_began_leaves_it_unstarted()
    {
        var (host, o) = Oven(4);
        Assert.True(Until_Shown(host, o._btn_Oven_Start));
        var water = o._mizu_Obj!.Transform.LocalPosition;
        // The methods are called directly with no step between them, so both stops arrive before
        // the bake has begun, which clicks on the shown buttons could not bring about.
        o.Btn_Start();
        o.Btn_Start();
        o.Btn_Stop();
        o.Btn_Stop();
        host.StepSeconds(6);
        Assert.Equal(1, Played(host, "Se5"));
        Assert.Equal(1, Played(host, "Se7"));
        Assert.Equal(0, Played(host, "Se6"));
        // The water has not moved and the steam is off, which shows that the bake never started
        // after the early stop; with nothing baked the stage fails.
        Assert.Equal(water, o._mizu_Obj.Transform.LocalPosition);
        Assert.False(o._particle_suijyouki!.ActiveSelf);
        Assert.True(Failed());
    }

    [Fact]
    public void With_time_stood_still_the_baked_time_stands_still()
    {
        var (host, o) = Oven();
        Bake_Until(host, o, 3);
        float t = o._time_cnt;
        Time.TimeScale = 0;
        host.StepSeconds(3);
        Assert.Equal(t, o._time_cnt);
        // TimeScale is static and does not belong to this host, so the test puts it back itself.
        Time.TimeScale = 1;
    }
}
