/*
 * Checks when help appears on the cooking and decorating stages, and when the idle arrow of a drag
 * handle does. The help tests go through Enter_Stage, which turns a step code into a book and step
 * and can mark the help as already seen; they then compare the help screen's active state with the
 * static flags in DateManager. A repeat visit closes the first host and enters again.
 * HintArrowTests needs no stage: it wires handle, arrow and hint by hand and moves time on.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.stages.DragStageKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>The stages' help screens on the real stage scenes: first showings, flags, repeats and frozen time.</summary>
[Collection("GameState")]
public class HelpTests
{
    // The first book and step whose stage is the given step code.
    private static (int Book, int Step) Stage_Of(int code)
    {
        // Books are searched in order and the first match wins, so a code used by several books
        // gives the earliest. An unknown code throws, which stops the test before it enters a
        // wrong stage.
        for (int b = 0; b < Date_Recipe.Recipe_Note_List.Count; b++)
            for (int s = 0; s < Date_Recipe.Recipe_Note_List[b].Length; s++)
                if (Date_Recipe.Recipe_Note_List[b][s] == code) return (b, s);
        throw new InvalidOperationException("no book has step " + code);
    }

    private static HeadlessHost Enter_Stage(int code, bool seen = false)
    {
        var (book, step) = Stage_Of(code);
        return Enter(book, step, before: () =>
        {
            // Decorating, code 100, keeps its seen flag in a field of its own; the other stages
            // index the array by step code. With seen left false nothing is written here.
            if (!seen) return;
            if (code == 100) DateManager.Tyuto_Kazari_Chk = 1;
            else DateManager.Tyuto_Tyori_Chk[code] = 1;
        });
    }

    private static GameObject Help_Screen() => Stage<Help_Mangaer>()._help_Gamen!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_stages_first_play_shows_its_help_which_hides_by_itself_and_a_later_play_does_not(int code)
    {
        var host = Enter_Stage(code);
        Assert.Equal(code, Stage<Help_Mangaer>()._tyouri_nam);
        Assert.True(Help_Screen().ActiveSelf);
        // The mixing stage's flag waits for its stirring phase.
        Assert.Equal(code == Help_Mangaer.Mazeru_Nam ? 0 : 1, DateManager.Tyuto_Tyori_Chk[code]);
        Assert.True(host.StepUntil(() => !Help_Screen().ActiveSelf, 300));
        host.Close();

        var again = Enter_Stage(code, seen: true);
        Assert.False(Help_Screen().ActiveSelf);
        // The help button still shows it.
        again.Click(again.Engine.Find("Help/Btn_Help")!);
        Assert.True(Help_Screen().ActiveSelf);
        Assert.Empty(app_frame.AppFrameKit.Errors(again));
    }

    [Fact]
    public void Help_shown_again_while_up_stays_its_full_time_and_frozen_time_holds_it()
    {
        var host = Enter_Stage(1);
        var help = Stage<Help_Mangaer>();
        // Traced in units of _time: 0.5 passes, the button restarts the count, and 0.8 more makes
        // 1.3 since the first showing, past its end, yet the help stays. Another 0.4 makes 1.2
        // since the restart, so it is gone.
        host.StepSeconds(help._time * 0.5f);
        Assert.True(Help_Screen().ActiveSelf);
        help.Btn_Help();
        host.StepSeconds(help._time * 0.8f);
        Assert.True(Help_Screen().ActiveSelf);
        host.StepSeconds(help._time * 0.4f);
        Assert.False(Help_Screen().ActiveSelf);

        help.Btn_Help();
        // With the scale at zero even three full times leave the help up, so its countdown follows
        // scaled time. Back at 1 it runs out.
        Time.TimeScale = 0;
        host.StepSeconds(help._time * 3);
        Assert.True(Help_Screen().ActiveSelf);
        Time.TimeScale = 1;
        Assert.True(host.StepUntil(() => !Help_Screen().ActiveSelf, 300));
    }

    [Fact]
    public void The_mixing_help_shows_the_drag_arrows_first_then_the_stirring_hint_when_stirring_first_begins()
    {
        var host = Enter_Stage(2);
        var m = Stage<Cook_Mazeru_Mangaer>();
        var screen = Help_Screen().GetComponent<Help_Gamen_0>()!;
        Assert.True(screen._yaji_L_Obj!.ActiveSelf && screen._yaji_R_Obj!.ActiveSelf);
        Assert.False(screen._rotation_Obj!.ActiveSelf);

        // Stirring starts while the first showing may still be up: the screen turns to the stirring hint.
        Pour_Wave(host, m);
        Assert.True(Help_Screen().ActiveSelf);
        Assert.True(screen._rotation_Obj.ActiveSelf);
        Assert.False(screen._yaji_L_Obj.ActiveSelf || screen._yaji_R_Obj.ActiveSelf);
        Assert.Equal(1, DateManager.Tyuto_Tyori_Chk[Help_Mangaer.Mazeru_Nam]);
        Assert.Empty(app_frame.AppFrameKit.Errors(host));
    }

    [Fact]
    public void The_decorating_help_shows_once_for_two_seconds_and_the_empty_bag_says_the_cream_is_gone_at_each_tap()
    {
        var host = Enter_Stage(100);
        var help = Stage<Help_Kazarituke_Mangaer>();
        Assert.True(help._help_Gamen!.ActiveSelf);
        Assert.Equal(1, DateManager.Tyuto_Kazari_Chk);
        Assert.True(host.StepUntil(() => !help._help_Gamen.ActiveSelf, 300));

        // The bag used up: taps on its marker, in quick succession, each say so.
        var bag = GameObject.FindObjectOfType<Drag_Cream>()!;
        // Emptying the count and calling cream_end directly reaches the used-up state without
        // squeezing out the whole bag.
        bag._cream_cnt = 0;
        bag.cream_end();
        host.Step();
        var marker = bag._tutorial_Message_0!;
        Assert.True(marker.ActiveInHierarchy);
        // The test takes no step between the two clicks, so a count of 2 means the second was not
        // swallowed by the first.
        host.Click(marker);
        host.Click(marker);
        host.Step();
        Assert.Equal(2, Alerts(8));
        host.Close();

        var again = Enter_Stage(100, seen: true);
        Assert.False(Stage<Help_Kazarituke_Mangaer>()._help_Gamen!.ActiveSelf);
    }

    [Fact]
    public void A_mixing_game_left_before_stirring_shows_its_start_help_again()
    {
        var host = Enter_Stage(2);
        Assert.True(Help_Screen().ActiveSelf);
        host.Close();
        // The flag is raised when stirring begins, which the first visit never reached, so the
        // help is due again.
        Enter_Stage(2);
        Assert.True(Help_Screen().ActiveSelf);
        Assert.Equal(0, DateManager.Tyuto_Tyori_Chk[Help_Mangaer.Mazeru_Nam]);
    }
}

/// <summary>The idle hint arrow of a drag handle, on a bare scene.</summary>
[Collection("GameState")]
public class HintArrowTests
{
    [Fact]
    public void The_arrow_shows_after_the_idle_time_hides_while_held_and_restarts_on_release()
    {
        var host = GameHostFixture.Create();
        var handle = new GameObject("Handle").AddComponent<MouseDragArea_Handoru>();
        var arrow = new GameObject("Arrow");
        var hint = new GameObject("Hint").AddComponent<Tutorial_Yaji1>();
        hint._mouseDragArea_Handoru = handle;
        hint._yaji = arrow;
        host.Step(2);
        // Never held: the idle time starts used up.
        Assert.True(arrow.ActiveSelf);

        // Setting _on_chk plays the part of a held handle. Twice the idle limit then passes with
        // the arrow still hidden.
        handle._on_chk = true;
        host.Step();
        Assert.False(arrow.ActiveSelf);
        host.StepSeconds(hint._houti_max * 2);
        Assert.False(arrow.ActiveSelf);
        handle._on_chk = false;
        // 0.8 of the limit is too short and 1.2 is enough, which shows that the count began at the
        // release.
        host.StepSeconds(hint._houti_max * 0.8f);
        Assert.False(arrow.ActiveSelf);
        host.StepSeconds(hint._houti_max * 0.4f);
        Assert.True(arrow.ActiveSelf);

        // Move_Set(true) hides the arrow and starts the wait again from nothing, with the same 0.8
        // and 1.2 bounds; Move_Set(false) keeps it hidden past the limit.
        hint.Move_Set(true);
        Assert.False(arrow.ActiveSelf);
        host.StepSeconds(hint._houti_max * 0.8f);
        Assert.False(arrow.ActiveSelf);
        host.StepSeconds(hint._houti_max * 0.4f);
        Assert.True(arrow.ActiveSelf);

        hint.Move_Set(false);
        host.StepSeconds(hint._houti_max * 2);
        Assert.False(arrow.ActiveSelf);
    }
}
