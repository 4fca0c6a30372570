/*
 * Plays the whisking prototype scene by sending it turns at chosen intervals and checks spills,
 * stars, time-up and the pause button. Rig loads the scene and holds the game and its time bar;
 * Turn first lets time pass and then reports one turn, so the interval given is the one the game
 * measures. Fast turns in a row lead to a spill and a time penalty, the eleventh turn clears, and
 * about two seconds after either ending the star panel replaces the sign.
 */
using System.Numerics;
using Brindlewick.Engine;
using Xunit;

namespace Brindlewick.Game.Tests.debug.whisking_prototype;

[Collection("GameState")]
public class WhiskingPrototypeTests
{
    private sealed class Rig
    {
        public readonly HeadlessHost Host;
        public readonly Cook_Awadate_Manager Game;
        public readonly Time_Chk_Manager Bar;

        public Rig()
        {
            Host = GameHostFixture.Create();
            DebugRun.Begin();
            Host.LoadScene("Test_Awadate");
            Host.Step();
            Game = GameObject.Find("Stage")!.GetComponent<Cook_Awadate_Manager>()!;
            Bar = Game._time_Chk_Manager!;
            Assert.False(Game._star_Panel!.ActiveInHierarchy);
            Assert.False(Game._game_clear!.ActiveInHierarchy);
        }

        // A turn s seconds after the last one (the local clock moves, frames run meanwhile).
        public void Turn(float s)
        {
            Host.StepSeconds(s);
            Game.Send_Message_MouseDrageArea();
        }

        public Kobore[] Blobs => Game._kobore_Manager!._kobore1;
    }

    [Fact]
    public void Fast_turns_shake_and_swell_and_the_sixth_in_a_row_spills_and_costs_five_seconds()
    {
        var r = new Rig();
        r.Turn(0.2f);
        // The first turn is timed from the set-up.
        Assert.Equal(1, r.Game._hayai_cnt);
        Assert.True(r.Game._cooking_Bouru!._move);
        Assert.True(r.Game._cream_Gloop!._move_big);

        for (int i = 0; i < 4; i++) r.Turn(0.3f);
        Assert.Equal(5, r.Game._hayai_cnt);
        Assert.All(r.Blobs, b => Assert.False(b.GameObject.ActiveSelf));
        // Read before the sixth turn's own wait, so the span measured below is 0.3 + 0.6 s of play
        // plus the 5 s penalty, 5.9 in all.
        float before = r.Bar.Get_time_now();
        r.Turn(0.3f);
        Assert.Equal(0, r.Game._hayai_cnt);
        Assert.False(r.Game._cooking_Bouru._move);
        Assert.False(r.Game._cream_Gloop._move_big);
        Assert.All(r.Blobs, b => Assert.True(b.GameObject.ActiveSelf && b._move_big));
        r.Host.StepSeconds(0.6f);
        // 0.9 s of play and the 5 s penalty, counted once the bar's jolt ends.
        Assert.InRange(r.Bar.Get_time_now() - before, 5.8f, 6.0f);
    }

    [Fact]
    public void A_good_turn_resets_the_fast_count_and_a_spill_does_not_restart_a_growing_blob()
    {
        var r = new Rig();
        r.Turn(1);
        for (int i = 0; i < 2; i++) r.Turn(0.3f);
        r.Turn(1);
        Assert.Equal(0, r.Game._hayai_cnt);
        // Had the good turn not reset the count, the two earlier fast turns would make the fourth
        // of these the sixth and spill. Five without a spill prove that it starts again from zero.
        for (int i = 0; i < 5; i++) r.Turn(0.3f);
        Assert.All(r.Blobs, b => Assert.False(b.GameObject.ActiveSelf));
        r.Turn(0.3f);
        var blob = r.Blobs[0];
        r.Host.Step(5);
        var grown = blob.Transform.LocalScale.X;
        // A second start while the blob is growing must be ignored; otherwise its scale would jump
        // back.
        blob.Start_Set();
        Assert.Equal(grown, blob.Transform.LocalScale.X);
        // Grown past its size, it hides 1.5 s later.
        r.Host.StepSeconds(3);
        Assert.False(blob.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Ten gaps and the last 0.1 s make about 10.1, 25.1, 32.1, 45.1 and 52.1 s of play. Gaps of a
    /// second or more are not fast turns, so no spill penalty is mixed into the time.
    /// </summary>
    public static TheoryData<float, int> Grades => new()
    {
        // Seconds between turns (eleven turns) and the stars shown.
        { 1.0f, 5 },
        { 2.5f, 4 },
        { 3.2f, 3 },
        { 4.5f, 2 },
        { 5.2f, 1 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void The_eleventh_turn_clears_and_the_stars_follow_the_time_left_without_touching_the_game(float gap, int stars)
    {
        var r = new Rig();
        // Known values, set so that the checks after the clear would notice the prototype writing
        // a grade or paying a reward into the real game.
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 3, 2 };
        DateManager.My_Money = 123;
        DateManager.My_Ticket = 4;
        for (int i = 0; i < 10; i++) r.Turn(gap);
        Assert.False(r.Game._game_end);
        r.Turn(0.1f);
        // Even a fast eleventh turn clears.
        Assert.True(r.Game._game_end);
        Assert.True(r.Game._game_clear!.ActiveSelf);
        r.Host.StepSeconds(2.1f);
        Assert.False(r.Game._game_clear.ActiveSelf);
        Assert.True(r.Game._star_Panel!.ActiveSelf);
        Assert.Equal(stars, r.Game._clear_lv);
        Assert.Equal(new[] { 3, 2 }, Static_Date_Kaihatu.Cooking_Kekka_Lv);
        Assert.Equal(123, DateManager.My_Money);
        Assert.Equal(4, DateManager.My_Ticket);
        Assert.Null(r.Host.Engine.Scenes.PendingScene);

        // Turns and pauses after the end change nothing; the panel's button leads back to the debug menu.
        int turns = r.Game._good_cnt;
        r.Turn(1);
        r.Game.Move_Set(true);
        Assert.Equal(turns, r.Game._good_cnt);
        r.Host.Click("Canvas/Star_Panel/Panel/Btn_Modoru");
        r.Host.Step();
        Assert.Equal(DebugRun.MenuScene, r.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Clearing_with_the_bar_paused_at_once_shows_no_star()
    {
        var r = new Rig();
        r.Host.Click("Canvas/Btn_Stop");
        r.Host.Step();
        Assert.False(r.Bar._move);
        // As if pressed before the bar's first step.
        r.Bar._time_now = 0;
        for (int i = 0; i < 11; i++) r.Turn(1);
        r.Host.StepSeconds(2.1f);
        // A clear with the bar at zero earns no star, although about ten seconds of play earns
        // five. Zero is a case of its own and not the best time.
        Assert.Equal(0, r.Game._clear_lv);
        Assert.True(r.Game._star_Panel!.ActiveSelf);
    }

    [Fact]
    public void Time_up_shows_its_sign_then_no_star_and_the_pause_button_resumes()
    {
        var r = new Rig();
        var btn = GameObject.Find("Stop")!.GetComponent<test_awadate_btn>()!;
        btn.Btn_Stop();
        Assert.False(r.Bar._move);
        btn.Btn_Stop();
        Assert.True(r.Bar._move);
        // Just past the time limit. Pausing and resuming within one frame has cost no time, so the
        // end still comes by 60.1 s.
        r.Host.StepSeconds(60.1f);
        Assert.True(r.Game._game_end);
        Assert.True(r.Game._time_over!.ActiveSelf);
        r.Host.StepSeconds(2.1f);
        Assert.False(r.Game._time_over.ActiveSelf);
        Assert.True(r.Game._star_Panel!.ActiveSelf);
        Assert.Equal(0, r.Game._clear_lv);
    }

    [Fact]
    public void The_bowl_comes_to_rest_under_a_parent_that_is_not_at_the_origin()
    {
        var r = new Rig();
        var bowl = r.Game._cooking_Bouru!;
        // With the parent at the origin, mixing up local and world positions would go unnoticed.
        // Here it would leave the bowl about 3.6 units from its place, far outside the 0.011
        // allowed.
        bowl.Transform.Parent!.LocalPosition = new Vector3(2, -3, 0);
        r.Turn(0.2f);
        Assert.True(r.Host.StepUntil(() => bowl._target == Vector3.Zero, 600));
        Assert.True(Vector3.Distance(bowl._startTransform, bowl.Transform.LocalPosition) < 0.011f);
    }
}
