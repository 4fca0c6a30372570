/*
 * Plays the piping stage by holding the squeeze button for measured times and watching the blob's
 * size, the count of good blobs and the clock. Piping enters the stage and waits for the button,
 * which is the stage's sign that a blob is ready, so tests wait for it again before each new hold.
 * A release leads to a check a moment later: a good size raises _kiji_cnt and moves on, while a
 * miss raises alert 5, costs 5 s and gives a fresh blob at the same point. The holds are chosen
 * from the growth rate, so a change of rate or start size means working them out again.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.frame.TimingStageKit;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.kitchen.stages.piping;

[Collection("GameState")]
public class PipingStageTests
{
    // Book 2 (macaron) pipes at step 1; book 5 (cream puff) too.
    private static (HeadlessHost, Cook_Siboru_Mangaer) Piping(int book = 2, int lv = 5, int sikiso = 0)
    {
        // The colouring is set before the stage is entered because the blobs take their shell
        // colour from it.
        var host = Enter_Timing(book, 1, lv, () => Static_Date_Kaihatu.Item2_SyokuSikiso = sikiso);
        var s = Stage<Cook_Siboru_Mangaer>();
        Assert.True(Until_Shown(host, s._btn_siboru), "the squeeze button never showed");
        return (host, s);
    }

    private static GameObject Button(Cook_Siboru_Mangaer s) => s._btn_siboru!;

    /// <summary>
    /// The bounds are a matter of float rounding: 1.1f - 1f is slightly more than 0.1f, so a test
    /// on the difference would refuse the upper bound, whereas 1f + 0.1f equals 1.1f exactly.
    /// </summary>
    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.0f, true)]
    [InlineData(0.8999f, false)]
    [InlineData(1.1001f, false)]
    public void The_good_window_includes_both_bounds(float scale, bool good) =>
        Assert.Equal(good, Cook_Siboru_Mangaer.Kiji_Ok(scale, 1f, 0.1f));

    // The blob grows 0.2 a second from 0.2 and 0.04 more before the check: a hold of 3.3 to 4.3 s is good.
    [Theory]
    [InlineData(3.0f, false)]
    [InlineData(3.5f, true)]
    [InlineData(4.2f, true)]
    [InlineData(4.5f, false)]
    public void A_release_is_judged_by_the_size_at_the_check(float hold, bool good)
    {
        var (host, s) = Piping();
        var blob = s._kijiObj[0]!;
        Hold(host, Button(s), hold);
        // Right after the release the blob has only its held size, for 3.5 s 0.2 + 0.7 = 0.9; at
        // the check it is 0.94 and good. A hold of 4.5 s gives 1.14 and misses.
        Assert.InRange(blob.Transform.LocalScale.X, 0.2f + 0.2f * hold - 0.02f, 0.2f + 0.2f * hold + 0.02f);
        Assert.False(Showing(Button(s)));
        float before = s._time_Chk_Manager!.Get_time_now();
        // The first part passes the check and the second gives the penalty time to reach the
        // clock.
        host.StepSeconds(0.25f + Penalty_Lands);

        Assert.Equal(good ? 1 : 0, s._kiji_cnt);
        Assert.Equal(good ? 0 : 1, Alerts(5));
        float added = s._time_Chk_Manager.Get_time_now() - before;
        // The clock also runs while the host steps, so a good blob may add up to 1 s and a miss 5
        // to 6 s.
        Assert.InRange(added, good ? 0 : 5, good ? 1 : 6);
    }

    [Fact]
    public void After_a_miss_the_same_point_is_piped_again_with_a_fresh_blob_and_each_miss_costs_5_s()
    {
        var (host, s) = Piping();
        var first = s._kijiObj[0]!;
        for (int miss = 1; miss <= 2; miss++)
        {
            float before = s._time_Chk_Manager!.Get_time_now();
            Hold(host, Button(s), 1f);
            Assert.True(Until_Shown(host, Button(s)));
            // The hold, the wait for the check, the shake and the bag's return, then 5 s.
            Assert.InRange(s._time_Chk_Manager.Get_time_now() - before, 7.4f, 8f);
            Assert.Equal(0, s._kiji_cnt);
        }
        // Destruction may still be pending at this point, so either state will do.
        Assert.True(first.IsDestroyed || first.IsDestroyPending);
        Assert.Equal(0.2f, s._kijiObj[0]!.Transform.LocalScale.X, 3);
        Assert.Equal(1, Live_Children(s._target_gloop!));
    }

    [Fact]
    public void A_blob_held_until_it_bursts_is_one_miss()
    {
        var (host, s) = Piping();
        var at = host.CenterOf(Button(s));
        host.PointerDown(at);
        // At 0.2 a second the blob passes 1.2 after 5 s, so it bursts while the button is still
        // held. The later release must not be judged as a second miss.
        host.StepSeconds(5.2f);
        Assert.False(s._btn_On);
        Assert.False(Showing(Button(s)));
        host.PointerUp(at);
        host.StepSeconds(0.3f);
        Assert.Equal(1, Alerts(5));
        Assert.True(Until_Shown(host, Button(s)));
        Assert.Equal(1, Live_Children(s._target_gloop!));
    }

    [Fact]
    public void A_blob_that_bursts_between_release_and_check_is_judged_once()
    {
        var (host, s) = Piping();
        // Released at about 1.19: it passes 1.2 during the wait for the check.
        Hold(host, Button(s), 4.95f);
        // The button still counts as held after the release, until the check, and the blob goes on
        // growing: from 1.19 it needs only 0.05 s more to burst. Burst and check thus fall on the
        // same blob.
        Assert.True(s._btn_On);
        float before = s._time_Chk_Manager!.Get_time_now();
        host.StepSeconds(0.3f + Penalty_Lands);
        Assert.Equal(1, Alerts(5));
        // A single penalty adds 5 s and a second would make it 10. The later 1.5 s gives a second
        // judgement time to show as an extra blob.
        Assert.InRange(s._time_Chk_Manager.Get_time_now() - before, 5f, 6f);
        Assert.True(Until_Shown(host, Button(s)));
        host.StepSeconds(1.5f);
        Assert.Equal(1, Live_Children(s._target_gloop!));
        Assert.Equal(0, s._kiji_cnt);
    }

    [Fact]
    public void The_button_is_hidden_while_the_bag_travels_and_a_press_then_starts_nothing()
    {
        var (host, s) = Piping();
        // A hold of 3.8 s aims at the middle of the window: 0.2 + 0.76 + 0.04 = 1.0.
        Hold(host, Button(s), 3.8f);
        host.StepSeconds(0.3f);
        Assert.Equal(1, s._kiji_cnt);
        Assert.False(Showing(Button(s)));
        // Called directly because a hidden button cannot be pressed through the pointer; the
        // method itself has to refuse.
        s.Btn_Siboru_Down();
        Assert.False(s._btn_On);
        Assert.True(Until_Shown(host, Button(s)));
    }

    [Fact]
    public void A_release_off_the_button_or_a_minimised_window_ends_the_hold()
    {
        var (host, s) = Piping();
        Hold(host, Button(s), 3.8f, releaseAt: new Vector2(300, 900));
        host.StepSeconds(0.3f);
        Assert.Equal(1, s._kiji_cnt);

        Assert.True(Until_Shown(host, Button(s)));
        host.PointerDown(host.CenterOf(Button(s)));
        host.StepSeconds(3.8f);
        // The pointer is never released here; the pause alone ends the hold, and after the resume
        // the blob is judged as on a normal release and counts as the second good one.
        host.Pause();
        Assert.False(Showing(Button(s)));
        host.Resume();
        host.StepSeconds(0.3f);
        Assert.False(s._btn_On);
        Assert.Equal(2, s._kiji_cnt);
        host.PointerUp(new Vector2(300, 900));
        host.Step();
    }

    [Theory]
    [InlineData(2, 6)]
    [InlineData(5, 5)]
    public void Every_point_of_the_book_piped_well_clears_graded_by_the_time_left(int book, int points)
    {
        var (host, s) = Piping(book);
        Assert.Equal(points, s._target.Count);
        for (int i = 0; i < points; i++)
        {
            Assert.True(Until_Shown(host, Button(s)));
            Hold(host, Button(s), 3.8f);
        }
        host.StepSeconds(1f);
        Assert.True(Cleared());
        float elapsed = s._time_cnt;
        // The expected stars are worked out with the game's own Deki_Set from the elapsed time, so
        // the test checks that the stage grades by its clock, not the limits themselves.
        Assert.Equal(Cook_Keisyou.Deki_Set(s._time_max, s._time_max[^1], elapsed), s._cook_deki);
        // Index 1 is the step at which the stage was entered.
        Assert.Equal(s._cook_deki, Static_Date_Kaihatu.Cooking_Kekka_Lv[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_macaron_blobs_take_the_chosen_colourings_shell_colour(int sikiso)
    {
        var (_, s) = Piping(2, 5, sikiso);
        var shell = s._kijiObj[0]!.Transform.Find("sibori_kiji_2")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Date_Recipe.Macron_Color[sikiso].ToColor(), shell.Color);
    }

    [Fact]
    public void A_miss_whose_penalty_reaches_the_limit_fails_the_stage_once_and_the_button_stays_hidden()
    {
        var (host, s) = Piping(5, 1);
        var bar = s._time_Chk_Manager!;
        // Three seconds remain; the hold uses one, and the 5 s penalty of the miss goes past the
        // rest.
        bar._time_now = bar._time_max - 3;
        Hold(host, Button(s), 1f);
        host.StepSeconds(3f);
        Assert.True(Failed());
        Assert.True(s._game_end_chk);
        Assert.False(Showing(Button(s)));
        Assert.Equal(1, Played(host, "Se17") - 0);
        // After an ordinary miss the button would be back by now, so the further wait shows that a
        // failed stage no longer brings it up.
        host.StepSeconds(3f);
        Assert.False(Showing(Button(s)));
        Assert.False(Cleared());
    }

    [Fact]
    public void With_time_stood_still_the_blob_and_the_clock_stand_still()
    {
        var (host, s) = Piping();
        var blob = s._kijiObj[0]!;
        // The button stays pressed while time stands still, so the blob would grow if its growth
        // did not follow the scaled time.
        host.PointerDown(host.CenterOf(Button(s)));
        host.StepSeconds(1f);
        float size = blob.Transform.LocalScale.X, clock = s._time_Chk_Manager!.Get_time_now();
        Time.TimeScale = 0;
        host.StepSeconds(2f);
        Assert.Equal(size, blob.Transform.LocalScale.X);
        Assert.Equal(clock, s._time_Chk_Manager.Get_time_now());
        Time.TimeScale = 1;
        host.PointerUp(host.CenterOf(Button(s)));
        host.Step();
    }
}
