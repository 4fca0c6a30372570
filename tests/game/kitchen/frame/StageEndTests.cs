/*
 * Plays short runs of the test stage on a headless host and checks what each ending leaves behind:
 * the run flag, stored stars, step, tickets, banner and next scene. A test starts a saved game,
 * sets tickets or language, enters a step through Run, ends the stage with Clear_At, Fail or
 * Own_End, and then presses the end panels' buttons. The results are read from static game state,
 * so a test has to set the values it depends on after Start_Game, which it calls again whenever it
 * needs a second game. Waits are in simulated seconds and decide which buttons can already be
 * pressed.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen.frame;

/// <summary>Clear, progress, failure, retry and quit on the test stage.</summary>
[Collection("GameState")]
public class StageEndTests
{
    /// <summary>
    /// Clears when the stage clock reads elapsed, not elapsed seconds after the call: entering the
    /// scene has already used some time, so the difference alone is stepped. The clock must not be
    /// past elapsed yet. The 3 seconds afterwards let the stars and buttons of the clear panel
    /// appear.
    /// </summary>
    private static void Clear_At(HeadlessHost host, Test_Stage stage, float elapsed)
    {
        host.StepSeconds(elapsed - stage._time_Chk_Manager!._time_now);
        stage.Clear_Now();
        host.StepSeconds(3);
    }

    /// <summary>
    /// Lets the clock run out instead of forcing the failure. The step budget has to outlast the
    /// 65-second whisking limit, and the assertion stops the test here if the panel never comes,
    /// before a later click misses its button.
    /// </summary>
    private static void Fail(HeadlessHost host) => Assert.True(host.StepUntil(() => Shown("Canvas_Over"), 70 * 60));

    // Each outcome of a cake run's step 2 (whisking, level 3): the run flag, what is stored for the step, and where the run goes.
    [Theory]
    [InlineData("clear, next", 1, 3, 2, "Cooking_100kazarituke", 5)]
    [InlineData("clear, retry", 1, 3, 2, "Cooking_3Awadate", 4)]
    [InlineData("failure in the tutorial", 1, 0, 2, "Cooking_3Awadate", 5)]
    [InlineData("failure, retry", 1, 0, 2, "Cooking_3Awadate", 3)]
    [InlineData("failure, exit", 0, 0, 2, "Kitchen", 5)]
    [InlineData("quit", 0, 0, 2, "Kitchen", 5)]
    public void Each_outcome_leaves_the_run_as_the_table_says(string outcome, int chk, int stars, int step, string next, int tickets)
    {
        // The tutorial row needs the first sweet still unmade, because that is what makes a
        // failure free and hides the exit and retry buttons.
        var host = Start_Game(firstSweetDone: outcome != "failure in the tutorial");
        // Starting from 5 shows the price of each way out: a retry after a clear leaves 4, a retry
        // after a failure leaves 3, and the others leave 5.
        DateManager.My_Ticket = 5;
        var stage = Run(host, 1, whiskLv: 3, step: 2);
        switch (outcome)
        {
            case "clear, next":
                // At 20 s there are 45 s left of 65. The level 3 zones are 30, 40 and 65, so the
                // third is the first above 45 and the step stores 3 stars.
                Clear_At(host, stage, 20);
                host.Click("Btn_Next");
                // The progress screen holds back its own Next button at first, so this wait must
                // come before the second click.
                host.StepSeconds(2.5f);
                host.Click("Btn_Keika_Next");
                break;
            case "clear, retry":
                Clear_At(host, stage, 20);
                host.Click("Btn_Retry_Clear");
                host.Step();
                Answer(host, 1);
                break;
            case "failure in the tutorial":
                Fail(host);
                // With neither button on offer, this case presses nothing, and the stage has to
                // restart by itself for the row to hold.
                Assert.False(Shown("Btn_Exit"));
                Assert.False(Shown("Btn_Retry_Over"));
                break;
            case "failure, retry":
                Fail(host);
                host.StepSeconds(1.5f);
                // The failure itself drops the run flag to 0. The 1 expected at the end of this
                // row therefore comes from the retry, not from a flag that was left standing.
                Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
                host.Click("Btn_Retry_Over");
                host.Step();
                Answer(host, 1);
                break;
            case "failure, exit":
                Fail(host);
                host.StepSeconds(1.5f);
                // Hidden by hand so that the banner check at the end proves the way back to the
                // kitchen shows it again.
                AdMobManager.bannerView.Hide();
                host.Click("Btn_Exit");
                break;
            case "quit":
                // Quitting goes through a Yes/No box, which takes one step to open before it can
                // be answered.
                host.Click("Btn_Cook_Stop");
                host.Step();
                Answer(host, 1);
                break;
        }
        RunUntilShown(host, next);
        Assert.Equal(chk, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(stars, Static_Date_Kaihatu.Cooking_Kekka_Lv[2]);
        // Moving on is the one outcome that advances the step, from 2 to 3; retries, exit and quit
        // all leave it at 2.
        Assert.Equal(next == "Cooking_100kazarituke" ? 3 : step, Static_Date_Kaihatu.Serect_Cooking);
        Assert.Equal(tickets, DateManager.My_Ticket);
        if (next == "Kitchen")
        {
            Assert.True(AdMobManager.bannerView.IsShown);
            // The quit question stops time, so a scale left at 0 would carry over into the
            // kitchen.
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void Quitting_lands_in_a_kitchen_with_its_music_and_its_menu_button_lit()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        host.Click("Btn_Cook_Stop");
        host.Step();
        Answer(host, 1);
        // Answer has already run one step, so the kitchen must be the active scene within four
        // steps of pressing Yes.
        host.Step(3);
        Assert.Equal("Kitchen", host.Engine.Scenes.ActiveSceneName);
        Assert.Contains("Bgm1", MenuKit.Music(host));
        Assert.Equal(1, MenuKit.Lit(MenuKit.Menu));
    }

    [Fact]
    public void The_quit_question_freezes_the_stage_and_No_resumes_it_where_it_stood()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        host.StepSeconds(4);
        host.Click("Btn_Cook_Stop");
        host.Step();
        // Read only after the step that opens the box, so the value is the one the freeze has to
        // hold.
        var bar = stage._time_Chk_Manager!;
        float left = bar._time_max - bar._time_now;
        host.StepSeconds(10);
        // Exact equality is intended: not even one frame may count while the question is open.
        Assert.Equal(left, bar._time_max - bar._time_now);
        Answer(host, 0);
        Assert.Equal(1f, Time.TimeScale);
        // Only the frames after the answer have run.
        Assert.InRange(bar._time_max - bar._time_now, left - 0.05f, left);
        // Answering No must leave the run going, unlike Yes, which sets this flag to 0.
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.False(Box_Open());
    }

    [Theory]
    [InlineData(3, 2, 1.0f)]
    [InlineData(1, 1, 0.5f)]
    [InlineData(5, 0, 0.0f)]
    public void Stars_light_half_a_second_apart_and_the_buttons_follow_the_last(int lv, int stars, float buttonsAt)
    {
        // Without the bar the stage takes the grade handed to Own_End, so stars and tool level can
        // be chosen freely instead of being derived from the time.
        var host = Start_Game(noBar: true);
        DateManager.My_Ticket = 3;
        var stage = Run(host, 1, whiskLv: lv);
        // Remembers how many sounds were played before the end, so that the star sounds are
        // counted from here on.
        int se = host.Sound!.Played.Count;
        stage.Own_End(stars);
        host.Step();
        var gloop = Find("Canvas/Stage_Frame/GameEnd/Canvas_Clear/Panel/Star_Gloop").Transform;
        // Inactive children are left out, so the count covers the star places on view, one for
        // each tool level.
        var copies = Enumerable.Range(0, gloop.ChildCount).Select(i => gloop.GetChild(i).GameObject).Where(g => g.ActiveSelf).ToList();
        Assert.Equal(lv, copies.Count);
        float w = 100 + 5;
        // The row is centred on 0 with 105 between neighbours: level 3 gives -105, 0 and 105, and
        // level 1 gives just 0.
        Assert.Equal(Enumerable.Range(0, lv).Select(i => i * w - (lv - 1) * w / 2), copies.Select(c => c.Transform.LocalPosition.X));
        int Lit() => copies.Count(c => c.GetComponent<Image>()!.Sprite!.Name.Contains("star_on"));
        // The first star lights within the first step, without the half-second wait; a grade of 0
        // lights none.
        Assert.Equal(stars > 0 ? 1 : 0, Lit());
        if (stars > 1)
        {
            host.StepSeconds(0.45f);
            Assert.Equal(1, Lit());
            host.StepSeconds(0.1f);
            Assert.Equal(2, Lit());
        }
        Assert.Equal(stars, MenuKit.PlayedSince(host, se).Count(c => c == "Se18"));

        // Stops 0.05 s short of the buttons' time, less the 0.55 s already spent when a second
        // star was awaited. For 2 stars that is 1.0 - 0.05 - 0.55 = 0.4, so the check falls at
        // 0.95 s and the next one at 1.05 s.
        host.StepSeconds(buttonsAt - 0.05f - Math.Max(0, stars - 1) * 0.55f);
        if (buttonsAt > 0.1f) Assert.False(Shown("Btn_Next"));
        host.StepSeconds(0.1f);
        Assert.True(Shown("Btn_Next"));
        Assert.True(Shown("Btn_Retry_Clear"));
        // The stars earned and the tool level are stored separately, under the index of the step,
        // here 0.
        Assert.Equal(stars, Static_Date_Kaihatu.Cooking_Kekka_Lv[0]);
        Assert.Equal(lv, Static_Date_Kaihatu.Cooking_Kekka_Max[0]);
    }

    [Fact]
    public void The_retry_asks_its_price_with_the_tickets_held_and_too_few_opens_the_offer()
    {
        var host = Start_Game();
        DateManager.Word = 1;
        DateManager.My_Ticket = 3;
        var stage = Run(host, 1);
        Clear_At(host, stage, 5);
        Assert.Equal("1Sheet", Find("Canvas/Stage_Frame/GameEnd/Canvas_Clear/Panel/Btn_Retry_Clear/Cost").GetComponent<Text>()!.Value);
        host.Click("Btn_Retry_Clear");
        host.Step();
        Assert.Equal("Tickets1SheetWould you like to try again?\n[Possession number：3Sheet]", Box_Text());
        Answer(host, 0);
        Assert.Equal(3, DateManager.My_Ticket);

        // A new game for the failure side, where a retry costs 2. Holding 1 ticket is one too few,
        // so the offer opens in place of the question, nothing is spent and the run flag stays 0.
        host = Start_Game();
        DateManager.Word = 1;
        DateManager.My_Ticket = 1;
        Run(host, 1);
        Fail(host);
        host.StepSeconds(1.5f);
        Assert.Equal("2Sheet", Find("Canvas/Stage_Frame/GameOver/Canvas_Over/Panel/Btn_Retry_Over/Cost").GetComponent<Text>()!.Value);
        host.Click("Btn_Retry_Over");
        host.Step();
        Assert.True(Shown("Canvas_Ticket"));
        Assert.False(Box_Open());
        Assert.Equal(1, DateManager.My_Ticket);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
    }

    [Fact]
    public void The_progress_screen_of_a_cookie_ticks_the_steps_done_and_goes_on_to_die_cutting()
    {
        var host = Start_Game();
        DateManager.Kigu_Lv[1] = 2;
        var stage = Run(host, 0, step: 1);
        Clear_At(host, stage, 5);
        host.Click("Btn_Next");
        host.Step();
        var keika = GameObject.FindObjectOfType<GameKeika_Manager>()!;
        var sheet = Resources.LoadAllSprites("Sprite/Recipe/rizarudo_1");
        // IndexOf gives -1 for a sprite that is not from this sheet, so the comparison checks both
        // origin and order.
        Assert.Equal(new[] { 0, 1, 2, 3 }, keika._tyouri.Select(i => Array.IndexOf(sheet, i.Sprite)));
        Assert.All(keika._koutei, c => Assert.True(c.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => Language_Other.Language_Tyori[0].Text(i)), keika._setumei_text.Select(t => t.Value));
        // Step 1 has just been cleared but is not ticked yet; its mark follows within half a
        // second, while step 0 is ticked from the start.
        Assert.Equal(new[] { true, false, false, false }, keika._chk_mark.Select(m => m.ActiveSelf));
        Assert.True(AdMobManager.bannerView.IsShown);
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { true, true, false, false }, keika._chk_mark.Select(m => m.ActiveSelf));
        Assert.False(Shown("Btn_Keika_Next"));
        host.StepSeconds(1.5f);
        Assert.True(Shown("Btn_Keika_Next"));
        host.Click("Btn_Keika_Next");
        // No step runs between the click and this check, so the press itself must hide the banner.
        Assert.False(AdMobManager.bannerView.IsShown);
        RunUntilShown(host, "Cooking_8Katanuki");
        Assert.Equal(2, Static_Date_Kaihatu.Serect_Cooking);
    }

    [Fact]
    public void A_cake_has_three_step_cards()
    {
        var host = Start_Game();
        var stage = Run(host, 1);
        Clear_At(host, stage, 5);
        host.Click("Btn_Next");
        host.Step();
        // Steps 0 to 2 have cards. Decorating, the cake's step 3, has none, so the fourth card
        // stays off.
        Assert.Equal(new[] { true, true, true, false }, GameObject.FindObjectOfType<GameKeika_Manager>()!._koutei.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Second_presses_before_the_scene_changes_neither_skip_a_step_nor_spend_twice()
    {
        // Next twice in one frame.
        var host = Start_Game();
        var stage = Run(host, 0, step: 1);
        Clear_At(host, stage, 5);
        host.Click("Btn_Next");
        host.StepSeconds(2.5f);
        var next = Find("Btn_Keika_Next");
        // Both clicks land before the next step; if each one counted, the run would stand at step
        // 3 instead of 2.
        host.Click(next);
        host.Click(next);
        host.Step();
        Assert.Equal(2, Static_Date_Kaihatu.Serect_Cooking);

        // The retry's Yes answered twice (a second box opened while the first reply is on its way).
        host = Start_Game();
        DateManager.My_Ticket = 5;
        stage = Run(host, 1);
        Fail(host);
        host.StepSeconds(1.5f);
        var retry = GameObject.Find("Btn_Retry_Over")!.GetComponent<Btn_Retry>()!;
        // Calls the reply handler directly, since a single box cannot be answered twice. One
        // charge takes 5 tickets to 3, a second would leave 1, and a further press of the button
        // must not open another box.
        retry.Retry_Ticket_OK(1);
        retry.Retry_Ticket_OK(1);
        retry.Btn_Retry_Set();
        Assert.False(Box_Open());
        RunUntilShown(host, "Cooking_2Mazeru");
        Assert.Equal(3, DateManager.My_Ticket);

        // Exit pressed twice switches once.
        host = Start_Game();
        // Placed before the run so that it is already listening when Exit sends its menu switch.
        var probe = Probe("UI_Mangaer");
        Run(host, 1);
        Fail(host);
        host.StepSeconds(1.5f);
        var exit = Find("Btn_Exit");
        host.Click(exit);
        host.Click(exit);
        host.Step();
        Assert.Equal(new[] { "Menu_Change 1" }, probe.Calls);
        RunUntilShown(host, "Kitchen");
    }

    [Fact]
    public void A_tutorial_time_failure_without_a_dialogue_player_restarts_the_stage_free_after_its_wait()
    {
        var host = Start_Game(firstSweetDone: false);
        DateManager.My_Ticket = 2;
        var stage = Run(host, 1);
        Fail(host);
        Assert.Equal("Cooking_2Mazeru", host.Engine.Scenes.ActiveSceneName);
        // Brackets the wait before the restart: no fade after 1.4 s, a fade under way after 1.6 s.
        host.StepSeconds(1.4f);
        Assert.False(Fader._move);
        host.StepSeconds(0.2f);
        Assert.True(Fader._move);
        RunUntilShown(host, "Cooking_2Mazeru");
        // The restarted scene has the same name as the failed one, so only a different stage
        // object proves that it was loaded anew.
        Assert.NotSame(stage, GameObject.FindObjectOfType<Test_Stage>());
        // A paid retry after a failure would have taken both tickets.
        Assert.Equal(2, DateManager.My_Ticket);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
    }
}
