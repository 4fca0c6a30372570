using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.story;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;
using static Brindlewick.Game.Tests.shop.level_up.LevelUpKit;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop;

/// <summary>
/// Screens that open over each other on the real scenes: which one takes a press and which is drawn on
/// top, and that each is seen and answered in turn.
/// </summary>
[Collection("GameState")]
public class PanelsInTurnTests
{
    private static readonly DateTime T0 = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private static readonly Vector2 Middle = new(320, 568);

    /// <summary>True when a press at p goes to root or something under it.</summary>
    private static bool Takes(HeadlessHost host, GameObject root, Vector2 p)
    {
        var hit = host.Engine.Ui.Raycast(p);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    /// <summary>Where each text is drawn in the frame, last first: a higher index is drawn over a lower one.</summary>
    private static int Drawn(HeadlessHost host, string text)
    {
        var texts = host.Render().Texts;
        int at = texts.FindLastIndex(t => t.Text == text);
        Assert.True(at >= 0, $"\"{text}\" is not drawn among: " + string.Join(" | ", texts.Select(t => t.Text)));
        return at;
    }

    private static string Level_Caption => Language_Other.Language_Gengo.Text(99);

    [Fact]
    public void The_away_popup_waits_under_the_level_up_its_sales_bring_and_is_read_after_it()
    {
        var host = InShop(_ =>
        {
            DateManager.My_ShopLV = DateManager.My_LevelUP = 1;
            DateManager.My_ShopP = 0;
            DateManager.Shop_Seeson = 0;
            ShopRecords.Case(0, 0);
            DateManager.ShopCase_Season[0] = 0;
            DateManager.ShopCase_ShopP[0] = 5;
            DateManager.ShopCase_Rieki[0] = 100;
            DateManager.Shop_Time = Stamp(T0.AddSeconds(-600));
        }, T0);
        var popup = host.Engine.FindAny("Rusu_Canvas/Rusu_Uriage")!;
        var ok = popup.Transform.Find("Panel/Btn_Ok")!.GameObject;
        var lv = LevelUp;
        Assert.Equal(2, DateManager.My_ShopLV);
        Assert.True(popup.ActiveSelf);
        Assert.Equal("LV 2", Shown(lv));

        // The level-up stands over the popup and takes the press meant for its button.
        Assert.True(Takes(host, lv._canvas!, host.CenterOf(ok)));
        Assert.True(Drawn(host, Level_Caption) > Drawn(host, "500円"));

        var played = Play(host);
        Assert.Equal(new[] { "LV 2", S(18), S(1), R(1) }, played.Select(p => p.What));
        // All that while the popup waited: it is still there to read, and now takes its own press.
        Assert.True(popup.ActiveSelf);
        Assert.True(Takes(host, popup, host.CenterOf(ok)));
        host.StepSeconds(2.7f);
        Assert.True(popup.ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.False(popup.ActiveSelf);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_level_reached_by_an_order_reward_shows_its_panels_over_the_board()
    {
        var host = InKitchen(4, _ =>
        {
            DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
            Row(0, DateManager.Kya_State_Delivered, image: 3, conditions: (3, 0));
            Row(1, DateManager.Kya_State_Open, image: 4, conditions: (3, 0));
            DateManager.Kya_Kobetu_Time[1] = DateManager.Tick_Text_Now();
            ShopRecords.Slot(0, 0);
            DateManager.Irai_Rieki[0] = 100;
            // Seven cookies of 3 points and the bonus of all conditions met: 28, one level from 4.
            DateManager.Irai_ShopP[0] = 3;
            DateManager.My_ShopP = 0;
        });
        Generator.Syoki_Set();
        host.Step();
        host.Click(Card(0).Transform.Find("Btn_Bood")!.GameObject);
        host.StepSeconds(4f);
        Assert.True(Result.GameObject.ActiveSelf);
        host.Click(Result.Transform.Find("Panel/Btn_Exit")!.GameObject);
        host.Step();

        Assert.Equal(5, DateManager.My_ShopLV);
        var lv = LevelUp;
        Assert.Equal("LV 5", Shown(lv));
        var board = Board.GameObject;
        Assert.True(board.ActiveSelf);
        // Over the board: the level-up takes the presses and is drawn above the cards.
        Assert.True(Takes(host, lv._canvas!, Middle));
        Assert.True(Takes(host, lv._canvas!, host.CenterOf(Board.Transform.Find("Panel/Btn_Close")!.GameObject)));
        Assert.True(Drawn(host, Level_Caption) > Drawn(host, Card(1)._text_Keika_Nakami!.Value));

        Assert.Equal(new[] { "LV 5", S(28), S(27) }, Play(host).Select(p => p.What));
        Assert.True(Takes(host, board, Middle));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void An_accepted_order_keeps_the_board_open_under_the_planning_screens_and_leaving_them_returns_to_it()
    {
        var host = InKitchen(6, _ =>
        {
            DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
            DateManager.My_Tairyoku = 6;
            Row(0, DateManager.Kya_State_Open, image: 2, conditions: (3, 0));
            Row(1, DateManager.Kya_State_Open, image: 5, conditions: (3, 0));
            DateManager.Kya_Kobetu_Time[0] = DateManager.Kya_Kobetu_Time[1] = DateManager.Tick_Text_Now();
        });
        host.Click("Canvas/Canvas_KitchenUI/Btn_Tyumon");
        host.Step();
        var board = Board.GameObject;
        host.Click(Card(0).Transform.Find("Btn_Bood")!.GameObject);
        host.Step();
        Answer(host, 1);
        Assert.Equal(DateManager.Kya_State_Cooking, State(0));

        var planning = host.Engine.Find("Canvas/Planning")!;
        var chooser = planning.Transform.Find("Canvas_Book")!.GameObject;
        Assert.True(chooser.ActiveSelf);
        Assert.True(board.ActiveSelf);
        // The chooser stands over the board: it takes the presses and is drawn above the cards.
        Assert.True(Takes(host, chooser, Middle));
        Assert.True(Takes(host, chooser, host.CenterOf(Board.Transform.Find("Panel/Btn_Close")!.GameObject)));
        string card = Card(1)._text_Keika_Nakami!.Value;
        Assert.True(Drawn(host, Language_Other.Language_Gengo.Text(58)) > Drawn(host, card));
        // So do its memo window and the recipe page.
        host.Click(chooser.Transform.Find("Memo")!.GameObject);
        host.Step();
        var memo = chooser.Transform.Find("Memo/Window")!.GameObject;
        Assert.True(Takes(host, memo, host.CenterOf(memo)));
        host.Click(memo.Transform.Find("Btn_Close")!.GameObject);
        host.Step();
        kitchen.planning.PlanningKit.ChooseBook(host, 0);
        var page = planning.Transform.Find("Development_Recipe")!.GameObject;
        Assert.True(page.ActiveSelf);
        Assert.True(Takes(host, page, Middle));
        host.Click(page.Transform.Find("Btn_Back")!.GameObject);
        host.Step();

        // Leaving without cooking: the order is open again, and the board is there to choose another.
        host.Click(chooser.Transform.Find("Close")!.GameObject);
        host.Step();
        Assert.False(chooser.ActiveSelf);
        Assert.Equal(DateManager.Kya_State_Open, State(0));
        Assert.True(board.ActiveSelf);
        Assert.True(Takes(host, board, host.CenterOf(Card(1).Transform.Find("Btn_Bood")!.GameObject)));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_level_up_during_a_tutorial_dialogue_takes_the_presses_until_it_ends_then_the_dialogue_goes_on()
    {
        var host = TutorialKit.InShop(new[] { Tyuto_Index.Tyuto_Shop_Start, Tyuto_Index.Tyuto_Kitchen_Start }, () =>
        {
            DateManager.My_ShopLV = DateManager.My_LevelUP = 5;
            ShopRecords.Case(0, 0);
            // Its sales bring no level of their own during the test.
            DateManager.ShopCase_ShopP[0] = 0;
        });
        var p = Story.Player;
        Assert.True(host.StepUntil(() => p.IsPlaying && !p._bood_move, 300), "the tutorial's dialogue never came");
        Assert.Equal(Serifu_Date_Manager.My_List_3.Serifu, p._serifu);
        host.StepSeconds(3);
        int line = p.currentLine;

        // A sale passes a level while the cat speaks.
        DateManager.My_ShopLV = 6;
        LevelUp.LevelUp_Chk();
        host.Step();
        var lv = LevelUp;
        Assert.Equal("LV 6", Shown(lv));
        var tap = host.Engine.Find("Serifu/Canvas_Serifu/Tap_Area")!;
        Assert.True(Takes(host, lv._canvas!, host.CenterOf(tap)));
        Assert.True(Drawn(host, Level_Caption) > Drawn(host, p._text_Name!.Value));

        // Presses meant for the panel do not turn the dialogue's page.
        for (int i = 0; i < 3; i++)
        {
            host.Click(tap);
            host.StepSeconds(0.5f);
        }
        Assert.Equal(line, p.currentLine);
        Assert.Equal("LV 6", Shown(lv));

        Assert.Equal(new[] { "LV 6", R(3) }, Play(host).Select(x => x.What));
        Assert.True(p.IsPlaying);
        Assert.Equal(line, p.currentLine);
        Assert.True(Takes(host, tap, host.CenterOf(tap)));
        host.Click(tap);
        host.Step();
        Assert.Equal(line + 1, p.currentLine);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void At_start_up_the_resume_question_and_a_review_question_are_each_asked_and_answered_in_turn()
    {
        var host = InShop(_ =>
        {
            // A level reached by a sale whose panels were never shown, and a run cut short by the close.
            DateManager.My_LevelUP = 7;
            DateManager.My_ShopLV = 8;
            Static_Date_Kaihatu.Cooking_Chk = 1;
        });
        var asked = new List<string>();
        string resume = Language_Other.Language_Gengo.Text(131), review = Language_Other.Language_Gengo.Text(227);
        for (int f = 0; f < 60 * 30 && asked.Count == 0; f++)
        {
            host.Step();
            if (Boxes().Count == 1) asked.Add(TextOf(Boxes()[0]));
        }
        Assert.Equal(new[] { resume }, asked);

        // The level-up waits while the question stands over it; the review question after it waits too.
        host.StepSeconds(12);
        Assert.Equal(resume, TextOf(Assert.Single(Boxes())));
        Assert.Equal("LV 8", Shown(LevelUp));

        Press(host, Boxes()[0], 0);
        host.Step();
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(new[] { "LV 8", S(21), S(2) }, Play(host).Select(x => x.What));
        var box = Assert.Single(Boxes());
        Assert.Equal(review, TextOf(box));
        Press(host, box, 1);
        host.Step();
        Assert.Empty(Boxes());
        Assert.True(GameObject.FindWithTag("Review_Manager")!.GetComponent<Review_Manager>()!._canvas!.ActiveSelf);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_level_up_waiting_under_the_resume_question_waits_through_the_resumed_stage_and_plays_on_the_next_hub()
    {
        var host = InShop(_ =>
        {
            DateManager.My_LevelUP = 7;
            DateManager.My_ShopLV = 8;
            Static_Date_Kaihatu.Book_Nam = 0;
            Static_Date_Kaihatu.Cooking_Memo = -1;
            Static_Date_Kaihatu.Syoki_Set();
        });
        for (int f = 0; f < 60 * 30 && Boxes().Count == 0; f++) host.Step();
        Assert.Equal(Language_Other.Language_Gengo.Text(131), TextOf(Assert.Single(Boxes())));
        Assert.Equal("LV 8", Shown(LevelUp));

        Press(host, Boxes()[0], 1);
        string stage = Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[0][0])!;
        RunUntilShown(host, stage);
        host.StepSeconds(5);
        // Hidden over the stage: the press in the middle of the screen is the stage's, not the panels'.
        Assert.Equal("", Shown(LevelUp));
        Assert.False(Takes(host, LevelUp._canvas!, Middle));
        Assert.Equal(8, DateManager.My_LevelUP);

        host.Engine.Scenes.LoadScene("Kitchen");
        RunUntilShown(host, "Kitchen");
        Assert.Equal("LV 8", Play(host).Select(x => x.What).First());
        Assert.Empty(Errors(host));
    }
}
