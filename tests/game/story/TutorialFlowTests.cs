/*
 * Plays the tutorials on the booted game: PlayOut runs a script to its end, Until_Overlay waits
 * for the numbered overlay, Over checks that it lies on the real control, and a click there moves
 * the tutorial on. InShop prepares a starting point from the tutorial flags that count as done and
 * a callback that sets DateManager. The flags left open decide what plays, so flag lists and
 * levels must fit the order of rules in Tutorial_Manager.Choose. Completion is read back from
 * DateManager.Tyuto_Chk.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.story.TutorialKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>The first tutorials played on the real screens by pressing each overlay over its real control.</summary>
[Collection("GameState")]
public class TutorialFlowTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_game_plays_the_shop_and_kitchen_tutorials_through_to_the_first_cooking_step(int word)
    {
        // No flag is done, so the shop's start tutorial comes first. Word is set in the callback
        // so that it is in force before the first script plays; its three values run the same
        // path.
        var host = InShop(Array.Empty<int>(), () => DateManager.Word = word);
        Assert.False(Menu._btn_Obj[1].ActiveSelf);

        // The shop: sold out, go to the kitchen; the Kitchen button appears with the overlay on it.
        Assert.Equal(First_Line(0), PlayOut(host));
        // Overlay numbers run on across the tutorials: 0 in the shop, 1 to 5 in the kitchen, 6 and
        // 7 for best-before, 8 for the map, 9 for orders. Script numbers are a separate count.
        var overlay0 = Until_Overlay(host, 0);
        var kitchenButton = Control(host, "Btn_Kitchen");
        Over(overlay0, kitchenButton);
        // While the pointer waits the backdrop takes every other tap: the Other button does nothing.
        host.Click("Btn_Other");
        host.Step(3);
        Assert.Equal(0, Menu._screen_nam);
        // The press lands where overlay and button coincide, and must both finish the tutorial and
        // switch the screen.
        host.Click(host.CenterOf(kitchenButton));
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Start]);
        RunUntilShown(host, "Kitchen");

        // The kitchen: cook, then the book, the shape, the chooser's exit and make.
        Assert.Equal(First_Line(1), PlayOut(host));
        var d = Director;
        var overlay1 = Until_Overlay(host, 1);
        var cook = Control(host, "Canvas/Canvas_KitchenUI/Btn_Tyouri");
        Over(overlay1, cook);
        host.Click("Canvas/Canvas_KitchenUI/Btn_Reizouko");
        host.Step(3);
        // The blocked tap must leave the kitchen as it was, so neither of these may have opened.
        Assert.Null(GameObject.FindWithTag("Canvas_Book"));
        Assert.Null(host.Engine.Find("Canvas/Canvas_Reizouko/Reizou"));
        host.Click(host.CenterOf(cook));
        Assert.Equal(First_Line(2), PlayOut(host));
        var list = host.Engine.Find("Canvas/Planning/Canvas_Book/Recipe_Gloop/View/Content/Put")!;
        // The list also holds the Pre entry and may hold inactive ones, so the book is picked by
        // its _nam of 0 and not by position.
        var book0 = list.Transform.Children.Select(c => c.GameObject).First(g => g.ActiveSelf && g.Name != "Pre" && g.GetComponent<Recipe_Book>()!._nam == 0);
        Over(Until_Overlay(host, 2), book0);
        host.Click(host.CenterOf(book0));
        var kata = Control(host, "Canvas/Planning/Development_Recipe/Pages/Recipe_Note_0/Kata");
        Over(Until_Overlay(host, 3), kata);
        host.Click(host.CenterOf(kata));
        var exit = Control(host, "Canvas/Planning/Canvas_Serect_Kata/Close");
        Over(Until_Overlay(host, 4), exit);
        // At the chooser the backdrop steps aside: the player picks a shape before leaving.
        Assert.False(d._haikei_toumei!.ActiveSelf);
        var shapes = host.Engine.Find("Canvas/Planning/Canvas_Serect_Kata/Serect_Page_Gloop/View/Content/Put")!;
        // Counting from zero, ElementAt(1) is the second shape on show, which is why Item0_Kata
        // must read 1 after the chooser closes.
        var second = shapes.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf && g.Name != "Pre").ElementAt(1);
        host.Click(second);
        host.Step();
        host.Click(host.CenterOf(exit));
        // Find may give null or an inactive object; either counts as closed.
        Assert.False(host.Engine.Find("Canvas/Planning/Canvas_Serect_Kata")?.ActiveInHierarchy ?? false);
        Assert.Equal(1, Static_Date_Kaihatu.Item0_Kata);
        var make = Control(host, "Canvas/Planning/Development_Recipe/Pages/Recipe_Note_0/Btn_Tukuru");
        Over(Until_Overlay(host, 5), make);
        Assert.True(d._haikei_toumei!.ActiveSelf);

        // The first step of book 0 decides the scene that make leads to. A bare scene is added
        // when the catalog lacks it, so that the load has somewhere to land.
        var first = Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[0][0])!;
        if (!host.Services.SceneCatalog.Contains(first)) host.Services.SceneCatalog.Add(new SceneDescription { Name = first });
        host.Click(host.CenterOf(make));
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Kitchen_Start]);
        RunUntilShown(host, first);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);

        // The run's stages passed, the first cookie is stored by the finished screen; back in the shop the
        // cases tutorial introduces the cases and starts the shop's animals.
        kitchen.finishing.FinishKit.Run(0, kata: Static_Date_Kaihatu.Item0_Kata);
        kitchen.finishing.FinishKit.Enter(host);
        kitchen.finishing.FinishKit.To_Naming(host);
        host.Click(kitchen.finishing.FinishKit.Find("Canvas/Result/Result_Recipe/Canvas_Recipe/Panel/Btn_OK"));
        RunUntilShown(host, "Shop");
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_First_Sweet]);
        Assert.True(DateManager.ShopCase_Ryouri_Cnt[0] > 0);
        Assert.Equal(First_Line(3), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Case] == 1, 60));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_relaunch_mid_tutorial_restarts_it_from_its_first_step()
    {
        var host = InShop(new[] { Tyuto_Index.Tyuto_Shop_Start }, () => { });
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        Assert.Equal(First_Line(1), PlayOut(host));
        host.Click(host.CenterOf(Until_Overlay(host, 1)));
        Assert.Equal(First_Line(2), PlayOut(host));
        Until_Overlay(host, 2);
        host.Close();
        // The same in-memory store feeds the second boot, so progress saved so far carries over as
        // it would between two launches.
        var store = (MemoryKeyValueStore)host.Services.Store;

        var again = Boot(store);
        RunUntilShown(again, "Shop");
        // The kitchen flag is still 0 because it is not set until make is pressed; the chooser
        // therefore picks tutorial 1 again, whatever step had been reached.
        Assert.Equal(0, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Kitchen_Start]);
        again.Click("Btn_Kitchen");
        RunUntilShown(again, "Kitchen");
        Assert.Equal(First_Line(1), PlayOut(again));
        Until_Overlay(again, 1);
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
    [InlineData(8)]
    public void The_best_before_tutorial_points_at_the_expired_case_then_gives_three_tickets_and_points_at_the_revival(int tana)
    {
        // Flag 4, best-before, is left open. Flag 5 has to be done, since from level 2 an open map
        // tutorial takes its place in the shop.
        var host = InShop(new[] { 0, 2, 5, 6 }, () =>
        {
            DateManager.My_ShopLV = DateManager.My_LevelUP = 30;
            // Nine usable cases let tana run from 0 to 8; with fewer, the higher cases would be
            // passed over even when expired.
            DateManager.ShopCase_Cnt = 9;
            DateManager.ShopCase_Ryouri_Cnt[tana] = 3;
            DateManager.ShopCase_Time_Kigen[tana] = "";
        });
        int tickets = DateManager.My_Ticket;
        Assert.Equal(First_Line(4), PlayOut(host));
        var caseButton = Control(host, "Shop_Case_Canvas/Cases/Btn_Sweet_" + tana);
        Over(Until_Overlay(host, 6), caseButton);
        host.Click(host.CenterOf(caseButton));
        // Pressing the case opens its panel, which overlay 7 needs, since the revival button lies
        // inside it.
        Assert.NotNull(host.Engine.Find("Shop_Panel_Canvas/Sweet_Up_Mangaer/Canvas_Up"));

        Assert.Equal(First_Line(5), PlayOut(host));
        var ticket = Until_Overlay(host, 7);
        // The gift goes through the wallet: the stored count and the shown one, and the flag is set before the press.
        Assert.Equal(tickets + Date_Other.Ticket_Tyumon_Hukkatu, DateManager.My_Ticket);
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Syoumi_Kigen]);
        var revive = Control(host, "Shop_Panel_Canvas/Sweet_Up_Mangaer/Canvas_Up/Panel/Buttons/Btn_Ticket");
        Over(ticket, revive);
        host.Click(host.CenterOf(revive));
        host.Step(3);
        Assert.True(StageKitBox());
        Assert.Empty(Errors(host));
    }

    private static bool StageKitBox() => kitchen.frame.StageKit.Box_Open();

    [Fact]
    public void The_map_tutorial_reveals_the_map_button_switches_to_the_map_and_opens_the_full_bar_there()
    {
        // At level 2 with flag 5 open the shop picks the map tutorial. Flag 6 is open too, so
        // reaching the map starts the second half.
        var host = InShop(new[] { 0, 1, 2, 4 }, () => DateManager.My_ShopLV = DateManager.My_LevelUP = 2);
        Assert.False(Menu._btn_Obj[2].ActiveSelf);
        Assert.Equal(First_Line(6), PlayOut(host));
        var overlay = Until_Overlay(host, 8);
        var map = Control(host, "Btn_Map");
        Over(overlay, map);
        host.Click(host.CenterOf(map));
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Map_Open]);
        RunUntilShown(host, "Map");
        Assert.Equal(First_Line(7), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Map_Start] == 1, 60));
        Assert.All(Menu._btn_Obj, b => Assert.True(b.ActiveSelf));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_first_order_ever_starts_the_orders_tutorial_whose_overlay_opens_the_board()
    {
        // Level 4 is the lowest at which the kitchen looks at orders, and flag 7 is the first one
        // open there.
        var host = InShop(new[] { 0, 1, 2, 4, 5, 6 }, () => DateManager.My_ShopLV = DateManager.My_LevelUP = 4);
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        Assert.Equal(First_Line(8), PlayOut(host));
        var overlay = Until_Overlay(host, 9);
        var orders = Control(host, "Canvas/Canvas_KitchenUI/Btn_Tyumon");
        Over(overlay, orders);
        host.Click(host.CenterOf(orders));
        Assert.NotNull(GameObject.FindWithTag("Canvas_Tyumon_Mangaer"));
        Assert.Equal(First_Line(9), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Tyumon] == 1, 60));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData("Btn_Kigu", Tyuto_Index.Tyuto_Kigu_Shop)]
    [InlineData("Btn_Nouka", Tyuto_Index.Tyuto_Syokuzai_Shop)]
    [InlineData("Btn_Book", Tyuto_Index.Tyuto_Book_Shop)]
    public void A_store_opened_the_first_time_plays_its_tutorial_over_it_once(string store, int tutorial)
    {
        var host = InShop(new[] { 0, 1, 2, 4, 5, 6 });
        host.Click("Btn_Map");
        RunUntilShown(host, "Map");
        var map = GameObject.FindObjectOfType<Map_Mangaer>()!;
        // SendMessage calls the handler by name, so the test does not depend on where the store
        // lies on the map.
        map.SendMessage(store);
        Assert.Equal(First_Line(tutorial + 2), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[tutorial] == 1, 60));
        // The flag is now set, so the second opening must stay silent; one second gives a stray
        // script time to start.
        map.SendMessage(store);
        host.StepSeconds(1);
        Assert.False(Story.Player.IsPlaying);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(DateManager.Kya_State_Delivering, Tyuto_Index.Tyuto_Haitatu)]
    [InlineData(DateManager.Kya_State_Delivered, Tyuto_Index.Tyuto_Haitatu_End)]
    public void The_delivery_tutorials_play_in_the_kitchen_in_their_turn(int state, int tutorial)
    {
        var done = new List<int> { 0, 1, 2, 4, 5, 6, 7 };
        // Delivered is considered once the delivery flag is done, so that case needs one more flag
        // than the list holds.
        if (tutorial == Tyuto_Index.Tyuto_Haitatu_End) done.Add(Tyuto_Index.Tyuto_Haitatu);
        var host = InShop(done.ToArray(), () =>
        {
            DateManager.My_ShopLV = DateManager.My_LevelUP = 4;
            // Both times are stamped now, so the state seeded in slot 0 starts with no waiting
            // time behind it.
            DateManager.Kya_Irai_Time = DateManager.Tick_Text_Now();
            DateManager.Kya_Irai[0, DateManager.Kya_Col_State] = state;
            DateManager.Kya_Kobetu_Time[0] = DateManager.Tick_Text_Now();
        });
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        // Script numbers are two ahead here: the orders tutorial, 7, plays scripts 8 and 9, so
        // delivery, 8, plays 10 and delivered, 9, plays 11.
        Assert.Equal(First_Line(tutorial + 2), PlayOut(host));
        Assert.True(host.StepUntil(() => DateManager.Tyuto_Chk[tutorial] == 1, 60));
    }
}
