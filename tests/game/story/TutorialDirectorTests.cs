/*
 * Drives the tutorial director on a running headless shop and reads its fields to see which
 * tutorial it holds and what it waits for. Tutorial_Chk lets the current screen choose a tutorial,
 * while Tutorial_Nam_Set names one directly. A tutorial then alternates between dialogue and
 * pointer overlays, and Serifu_End or Btn_Push resumes it after each. _tutorial_cnt counts the
 * steps down, and the flag in DateManager.Tyuto_Chk is what marks a tutorial as done. The tests
 * disturb this path at awkward moments and check that no step is lost, repeated or left waiting.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.story.TutorialKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>The director's waits, resumptions, direct choices and retries on the real shop.</summary>
[Collection("GameState")]
public class TutorialDirectorTests
{
    [Fact]
    public void A_check_while_a_step_waits_or_is_about_to_run_changes_nothing()
    {
        var host = InShop(Array.Empty<int>());
        var d = Director;
        // Waiting on the dialogue.
        Assert.True(host.StepUntil(() => d._move_end_chk, 60));
        // The count stands at 1 during the dialogue; a restart or a skipped step would move it.
        d.Tutorial_Chk(0);
        Assert.Equal(1, d._tutorial_cnt);
        PlayOut(host);
        // The dialogue has ended and the next step is pending: a check now must not restart the tutorial.
        d.Tutorial_Chk(0);
        // The checks before and after this single frame hit the gap in which the dialogue is over
        // but its next step hasn't run yet.
        host.Step();
        d.Tutorial_Chk(0);
        var overlay = Until_Overlay(host, 0);
        Assert.False(Story.Player.IsPlaying);
        // The count went from 1 at the dialogue to 0 at the pointer. A restart would have brought
        // the dialogue back instead of the overlay.
        Assert.Equal(0, d._tutorial_cnt);
        // Waiting on the pointer: the overlay stays up.
        d.Tutorial_Chk(0);
        host.Step(10);
        Assert.True(overlay.ActiveInHierarchy);
        Assert.False(Story.Player.IsPlaying);
    }

    [Fact]
    public void A_direct_choice_over_a_waiting_pointer_ends_its_wait_and_the_replaced_tutorial_restarts_later()
    {
        var host = InShop(Array.Empty<int>());
        var d = Director;
        PlayOut(host);
        Until_Overlay(host, 0);

        d.Tutorial_Nam_Set(Tyuto_Index.Tyuto_Tana_Full);
        // The old overlay must go at once, before any frame runs, or it would lie over the new
        // tutorial's dialogue.
        Assert.False(d._siji_gamen_obj!.ActiveSelf);
        Assert.Equal(First_Line(15), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Tana_Full] == 1, 60));
        // A replaced tutorial isn't marked done, and that is why the check further down can choose
        // it again.
        Assert.Equal(0, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Start]);
        Assert.False(d._move_end_chk);

        // The next shop check starts the shop tutorial again from its first step.
        d.Tutorial_Chk(0);
        Assert.Equal(First_Line(0), PlayOut(host));
        Until_Overlay(host, 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_press_whose_control_is_not_on_screen_only_hides_and_resumes(int overlay)
    {
        // The map: neither the kitchen's, the planning's nor the shop's controls are there.
        var host = InShop(new[] { 0, 5, 6 });
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        var d = Director;
        // The director's state is set by hand to a kitchen tutorial with a step waiting, so that
        // Btn_Push has something to resume although the map is showing.
        d._tutorial_nam = Tyuto_Index.Tyuto_Kitchen_Start;
        d._tutorial_cnt = 5;
        d._move_end_chk = true;
        d.Btn_Push(overlay);
        // Overlay 0 has to be hidden by the press itself; the others get 0.3 seconds before the
        // look.
        if (overlay != 0) host.StepSeconds(0.3f);
        Assert.False(d._siji_gamen_obj!.ActiveSelf);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_cases_tutorial_retries_a_missing_cat_five_times_then_waits_for_the_next_check_and_needs_no_hamster()
    {
        var host = InShop(new[] { 0 });
        var d = Director;
        var cat = GameObject.FindWithTag("Cat_Shop_Manager")!;
        // Without the tag a lookup by tag finds no cat, though the object is still in the scene.
        // Stock in case 0, set next, is what makes the shop choose the cases tutorial.
        cat.RemoveTag("Cat_Shop_Manager");
        DateManager.ShopCase_Ryouri_Cnt[0] = 2;
        d.Tutorial_Chk(0);
        host.StepSeconds(2);
        Assert.Equal(Tyuto_Index.Tyuto_Shop_Case, d._tutorial_nam);
        Assert.Equal(5, d._chk_cnt);
        // After five tries nothing runs, waits or is pending. This matters because a check is
        // ignored while a step waits or is pending, so a leftover flag would block the next one.
        Assert.False(d._move || d._move_end_chk || d.Step_Pending);
        Assert.False(Story.Player.IsPlaying);
        Assert.Equal(0, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Case]);

        // The cat arrives; no object carries the hamster's tag. The next check plays the tutorial through.
        cat.AddTag("Cat_Shop_Manager");
        var moves = cat.AddComponent<Move_Probe>();
        foreach (var h in GameObject.FindGameObjectsWithTag("Hamu_Manager")) h.RemoveTag("Hamu_Manager");
        d.Tutorial_Chk(0);
        Assert.Equal(First_Line(3), PlayOut(host));
        // The cat must be set moving exactly once, so the failed tries may not leave extra calls
        // behind.
        Assert.Equal(1, moves.Moves);
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Case] == 1, 60));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_flag_neither_0_nor_1_reads_as_done_in_the_director_and_the_menu_bar(int odd)
    {
        // The odd values are written by the setup callback, before the shop is up, so the first
        // check and the menu bar already read them.
        var host = InShop(Array.Empty<int>(), () =>
        {
            DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Start] = odd;
            DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Map_Open] = odd;
        });
        host.StepSeconds(1);
        Assert.False(Story.Player.IsPlaying);
        Assert.Equal(-1, Director._tutorial_nam);
        Assert.True(Menu._btn_Obj[1].ActiveSelf);
        Assert.True(Menu._btn_Obj[2].ActiveSelf);

        // With the Map_Open flag reading as done, the map would choose its own start tutorial, so
        // that flag needs the odd value too before the screen changes.
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Map_Start] = odd;
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        host.StepSeconds(1);
        Assert.Equal(-1, Director._tutorial_nam);
    }

    [Fact]
    public void All_end_stops_every_check_and_an_armed_tutorial_waits_for_the_level_up_canvas()
    {
        // No other flag is set, so the shop tutorial would start here if All_End didn't stop the
        // check.
        var host = InShop(new[] { Tyuto_Index.Tyuto_All_End });
        var d = Director;
        host.StepSeconds(1);
        Assert.Equal(-1, d._tutorial_nam);
        Assert.False(d._move);

        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_All_End] = 0;
        var levelUp = new GameObject("Level-up canvas");
        // While this canvas is active the tutorial is chosen and _move is true, but no dialogue
        // opens. Switching the canvas off lets it go on, without another check.
        d._levelup_Cnavas = levelUp;
        d.Tutorial_Chk(0);
        Assert.Equal(0, d._tutorial_nam);
        host.StepSeconds(1);
        Assert.True(d._move);
        Assert.False(Story.Player.IsPlaying);
        levelUp.SetActive(false);
        Assert.Equal(First_Line(0), PlayOut(host));
    }

    [Fact]
    public void After_the_last_step_a_late_resumption_only_counts_down()
    {
        var host = InShop(new[] { 0, 1, 5, 6 });
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        var d = Director;
        d.Tutorial_Nam_Set(Tyuto_Index.Tyuto_Tairyoku);
        // A value of 1 makes the refill visible: by the end of the tutorial it must stand at
        // My_Tairyoku_Max.
        DateManager.My_Tairyoku = 1;
        Assert.Equal(First_Line(16), PlayOut(host));
        Assert.True(host.StepUntil(() => d._tutorial_cnt == -1, 60));
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Tairyoku]);
        Assert.Equal(Date_Other.My_Tairyoku_Max, DateManager.My_Tairyoku);

        d.Serifu_End(-1);
        d.Btn_Push(3);
        host.StepSeconds(0.5f);
        // Finished means -1; the late Serifu_End and the late Btn_Push each take one more off,
        // giving -3. Neither count matches a step, so nothing plays.
        Assert.Equal(-3, d._tutorial_cnt);
        Assert.False(Story.Player.IsPlaying);
        Assert.Empty(Errors(host));
    }
}
