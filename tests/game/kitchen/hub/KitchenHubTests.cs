/*
 * Drives the hub of the "Kitchen" scene by button clicks and checks what it lets through: cooking
 * needs an empty display case and enough stamina, while the order board needs neither. Each test
 * enters through Kitchen or Kitchen_At, which walk from the shop into the kitchen and hand back
 * the host, the hub, a view on the chooser and a probe for tutorial calls. The test then writes
 * the static game state (DateManager, Static_Date_Kaihatu), presses a button or calls a gate
 * directly, and steps the host before reading the screen. Because that state is static, the class
 * belongs to the "GameState" collection, whose tests do not run in parallel with each other.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using Brindlewick.Game.Tests.kitchen.frame;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen.hub;

/// <summary>The kitchen's cook and order buttons, its two gates and the refill offer, on the real "Kitchen".</summary>
[Collection("GameState")]
public class KitchenHubTests
{
    /// <summary>
    /// Numbers passed here count as tutorials already seen. With 13 or 14 left out, a refused press
    /// starts that tutorial instead of showing the notice (13, full cases) or the refill offer (14,
    /// short stamina).
    /// </summary>
    private static (HeadlessHost Host, Canvas_KitchenUI_Manager Hub, Chooser Chooser, Call_Probe Tutorial) Kitchen(params int[] doneTutorials) =>
        Kitchen_At(0, doneTutorials);

    // shopLevel > 0 sets the level before the kitchen starts (the order button shows from level 4).
    private static (HeadlessHost Host, Canvas_KitchenUI_Manager Hub, Chooser Chooser, Call_Probe Tutorial) Kitchen_At(int shopLevel, params int[] doneTutorials)
    {
        var host = MenuKit.InShop(new[] { 0, 5, 6 }.Concat(doneTutorials).ToArray());
        // Has to come before the click on Btn_Kitchen, since the level must be in place when the
        // kitchen starts; 0 keeps the level of the loaded game.
        if (shopLevel > 0) DateManager.My_ShopLV = DateManager.My_LevelUP = shopLevel;
        var tutorial = Probe("Tutorial_Manager");
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        var hub = GameObject.FindWithTag("Canvas_KitchenUI_Manager")!.GetComponent<Canvas_KitchenUI_Manager>()!;
        // Drops the calls recorded on the way in, so that tests comparing the whole list see only
        // what their own presses caused.
        tutorial.Calls.Clear();
        return (host, hub, new Chooser(), tutorial);
    }

    private static void Press_Cook(HeadlessHost host)
    {
        host.Click("Btn_Tyouri");
        host.Step();
    }

    /// <summary>
    /// A case is free only at zero pieces, and one piece is enough to occupy it. With 3 usable,
    /// 4-1-7 is full despite the zeros behind it, while 4-0-7 is free through case 1; with 6
    /// usable, the zero in case 5, the last usable one, frees the row.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 1, 7, 0, 0, 0, 0, 0, 0 }, false)]   // cases 3..8 are not usable
    [InlineData(3, new[] { 4, 0, 7, 2, 2, 2, 2, 2, 2 }, true)]
    [InlineData(6, new[] { 4, 4, 4, 4, 4, 0, 9, 9, 9 }, true)]
    [InlineData(9, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 }, false)]
    public void The_case_gate_counts_only_the_usable_cases(int usable, int[] pieces, bool free)
    {
        var (host, hub, chooser, _) = Kitchen(13, 14);
        DateManager.ShopCase_Cnt = usable;
        pieces.CopyTo(DateManager.ShopCase_Ryouri_Cnt, 0);
        DateManager.ShopCase_Time_Kigen[0] = "";   // a case past its best-before still holds pieces
        Assert.Equal(free, hub.tana_aki_chk());
        // The gate was called directly, without a click, so a frame has to run before the notice
        // is looked for.
        host.Step();
        Assert.Equal(!free, Box_Open());
    }

    [Fact]
    public void Full_cases_start_their_tutorial_the_first_time_then_show_the_notice_and_keep_the_target()
    {
        var (host, hub, chooser, tutorial) = Kitchen(14);
        Array.Fill(DateManager.ShopCase_Ryouri_Cnt, 3);
        // An order slot as the target: a press that passes would turn it into -1, so finding 2
        // afterwards shows that the refused press left it alone.
        Static_Date_Kaihatu.Cooking_Memo = 2;
        Press_Cook(host);
        Assert.Equal(new[] { "Tutorial_Nam_Set 13" }, tutorial.Calls);
        Assert.False(Box_Open());

        // With tutorial 13 marked as seen, the same press on the same full cases now takes the
        // notice path.
        DateManager.Tyuto_Chk[13] = 1;
        DateManager.Word = 1;
        Press_Cook(host);
        Assert.Equal("There is no sky in the shop 's shelf.", Box_Text());
        Assert.Equal(2, Static_Date_Kaihatu.Cooking_Memo);
        Assert.Equal(0, chooser.Opened);
        Answer(host, 0);
        Assert.False(Box_Open());
    }

    // Cost 2 for the display cases, 1 for an order; nothing is spent by the gate.
    [Theory]
    [InlineData(-1, 2, true)]
    [InlineData(-1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)]
    public void The_stamina_gate_asks_the_cost_of_the_target(int memo, int stamina, bool passes)
    {
        var (host, hub, _, _) = Kitchen(13, 14);
        DateManager.My_Tairyoku = stamina;
        Static_Date_Kaihatu.Cooking_Memo = memo;
        Assert.Equal(passes, hub.Tairyoku_chk());
        Assert.Equal(stamina, DateManager.My_Tairyoku);
        Assert.Equal(memo, Static_Date_Kaihatu.Cooking_Memo);
        // _tai_hituyo holds the shortfall, not the cost: target -1 with 1 point gives 2 - 1 = 1,
        // and order 2 with 0 points gives 1 - 0 = 1.
        if (!passes) Assert.Equal((memo == -1 ? 2 : 1) - stamina, hub._tai_hituyo);
    }

    [Fact]
    public void The_cook_button_opens_the_chooser_for_the_display_cases_once_both_gates_pass()
    {
        var (host, hub, chooser, _) = Kitchen(13, 14);
        // Starts from an order slot so that the -1 read below must have been set by the press.
        Static_Date_Kaihatu.Cooking_Memo = 1;
        int se = host.Sound!.Played.Count;
        Press_Cook(host);
        Assert.Equal(-1, Static_Date_Kaihatu.Cooking_Memo);
        Assert.Equal(1, chooser.Opened);
        Assert.Contains("Se3", MenuKit.PlayedSince(host, se));
        Assert.Equal(6, DateManager.My_Tairyoku);
    }

    [Fact]
    public void Short_stamina_starts_its_tutorial_the_first_time_instead_of_the_offer()
    {
        var (host, hub, chooser, tutorial) = Kitchen(13);
        DateManager.My_Tairyoku = 1;
        Press_Cook(host);
        Assert.Equal(new[] { "Tutorial_Nam_Set 14" }, tutorial.Calls);
        Assert.False(Box_Open());
        Assert.Equal(0, chooser.Opened);
    }

    /// <summary>
    /// Tickets and points in the text are both the shortfall, one ticket a point. Cooking with 1
    /// point names cost 2 and 1 ticket; with 0 points it names cost 2 and 2 tickets. The texts are
    /// compared whole, so spacing and line breaks count.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1, "調理するにはおにぎりが2個必要です。\nチケット1枚でおにぎりを1個すぐに回復しますか？")]
    [InlineData(1, -1, 0, "Rice balls to cook2countIs required.\nTicket2Using onigiri immediately after rice ball2Want to win one?")]
    [InlineData(2, -1, 1, "製作需要2個飯糰。\n車票1張可立即恢復1個飯糰，要使用嗎？")]
    [InlineData(1, 0, 0, "To receive a request rice balls1countIs required.\nTicket1Using onigiri immediately after rice ball1Want to win one?")]
    [InlineData(0, 2, 0, "依頼を受けるにはおにぎりが1個必要です。\nチケット1枚でおにぎりを1個すぐに回復しますか？")]
    public void The_refill_offer_names_the_cost_the_tickets_and_the_points_in_the_current_language(int word, int memo, int stamina, string text)
    {
        var (host, hub, _, _) = Kitchen(13, 14);
        DateManager.Word = word;
        DateManager.My_Tairyoku = stamina;
        Static_Date_Kaihatu.Cooking_Memo = memo;
        Assert.False(hub.Tairyoku_chk());
        host.Step();
        Assert.Equal(text, Box_Text());
    }

    [Fact]
    public void Yes_with_enough_tickets_buys_the_missing_points_and_the_next_press_passes()
    {
        var (host, hub, chooser, _) = Kitchen(13, 14);
        // One point short of the cost of 2, so Yes takes one ticket (3 to 2) and adds one point (1
        // to 2), just enough for the second press.
        DateManager.My_Tairyoku = 1;
        DateManager.My_Ticket = 3;
        GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!.Screen_Score_Put();
        Press_Cook(host);
        Answer(host, 1);
        Assert.Equal(2, DateManager.My_Ticket);
        Assert.Equal(2, DateManager.My_Tairyoku);
        // Through the wallet and the stamina bar: their counters on screen follow.
        Assert.Equal(2, GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_Score_Mangaer>()!._ticket);
        Assert.Equal(0, chooser.Opened);   // cooking does not go on by itself
        Press_Cook(host);
        Assert.Equal(1, chooser.Opened);
    }

    [Fact]
    public void Yes_with_too_few_tickets_opens_the_ticket_offer_and_No_does_nothing()
    {
        var (host, hub, _, _) = Kitchen(13, 14);
        // Two points are missing and only one ticket is held, so Yes cannot buy a part of them:
        // both numbers must stay as they are.
        DateManager.My_Tairyoku = 0;
        DateManager.My_Ticket = 1;
        Press_Cook(host);
        Answer(host, 1);
        Assert.True(Shown("Canvas_Ticket"));
        Assert.Equal(1, DateManager.My_Ticket);
        Assert.Equal(0, DateManager.My_Tairyoku);

        // Closes the ticket offer first, so that its absence at the end tells about the answer No.
        GameObject.FindObjectOfType<MessageTicket_Mangaer>()!.Btn_Exit();
        Press_Cook(host);
        Answer(host, 0);
        Assert.False(Shown("Canvas_Ticket"));
        Assert.Equal(1, DateManager.My_Ticket);
    }

    [Fact]
    public void The_orders_button_opens_the_board_without_a_gate()
    {
        var (host, hub, _, _) = Kitchen_At(4, 13, 14);
        // Zero stamina would fail even the order cost of 1, so the board opening shows that no
        // stamina gate stands before it.
        DateManager.My_Tairyoku = 0;
        Assert.Null(GameObject.FindObjectOfType<Tyumon_Irai>());
        host.Click("Btn_Tyumon");
        host.Step();
        Assert.NotNull(GameObject.FindObjectOfType<Tyumon_Irai>());
        Assert.False(Box_Open());
    }

    [Fact]
    public void The_in_cooking_panel_opens_the_note_whose_button_reports_and_closes_and_is_made_once()
    {
        var (host, _, _, _) = Kitchen(13, 14);
        host.Click("Btn_Tyouri_Tyu");
        host.Step();
        var panel = Find("Canvas/Canvas_Tyouri/Tyouri_Tyu");
        // The note reports to the panel object by message, so the probe has to sit on that object
        // to receive the answer.
        var answers = panel.AddComponent<Note_Answer_Probe>();
        host.Click("Btn_Irai");
        host.Step();
        var put = Find("Canvas/Recipe_Note_Mangaer/Canvas_Recipe_Note/Note/Recipe_Put").Transform;
        Assert.Equal(1, put.ChildCount);
        var action = put.GetChild(0).GameObject;
        Assert.Equal(Language_Other.Language_Gengo.Text(60), action.GetComponent<Recipe>()!._btn_text.Value);
        host.Click(action);
        host.Step();
        Assert.Equal(new[] { 1 }, answers.Got);
        Assert.False(Shown("Canvas_Recipe_Note"));
        Assert.True(panel.ActiveInHierarchy);

        // Reopening must reuse the one action button, and leaving by Btn_Close must send no
        // answer, so both the child count and the recorded answers stay as after the first round.
        for (int i = 0; i < 3; i++)
        {
            host.Click("Btn_Irai");
            host.Step();
            host.Click("Canvas/Recipe_Note_Mangaer/Canvas_Recipe_Note/Note/Btn_Close");
            host.Step();
        }
        Assert.Equal(1, put.ChildCount);
        Assert.Equal(new[] { 1 }, answers.Got);

        host.Click("Canvas/Canvas_Tyouri/Tyouri_Tyu/Panel/Btn_Close");
        host.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_fridge_opens_and_closes_its_view()
    {
        var (host, _, _, _) = Kitchen(13, 14);
        host.Click("Btn_Reizouko");
        host.Step();
        Assert.True(Shown("Canvas/Canvas_Reizouko/Reizou"));
        host.Click("Canvas/Canvas_Reizouko/Reizou/Btn_Close");
        host.Step();
        Assert.False(Shown("Canvas/Canvas_Reizouko/Reizou"));
    }
}

/// <summary>Whether the kitchen's recipe-book chooser has been opened (its canvas shows).</summary>
internal sealed class Chooser
{
    /// <summary>
    /// Looks at the scene on each read and keeps no count: 1 while an object with the tag is found,
    /// otherwise 0, however often the cook button was pressed.
    /// </summary>
    public int Opened => GameObject.FindWithTag("Canvas_Book") is null ? 0 : 1;
}

internal sealed class Note_Answer_Probe : Behaviour
{
    public readonly List<int> Got = new();

    /// <summary>
    /// Reached by its name through the engine's messages, with no direct caller here, so the name
    /// and the int parameter must match what the note sends.
    /// </summary>
    private void My_SendMessage(int nam) => Got.Add(nam);
}
