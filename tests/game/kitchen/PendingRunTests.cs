using System.Reflection;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using Brindlewick.Game.Tests.kitchen.stages.decorating;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.kitchen.frame.StageKit;

namespace Brindlewick.Game.Tests.kitchen;

/// <summary>
/// A run cut short waits for its resume question; meanwhile the player may browse the planning screens,
/// which write the book and the choices. The run stays as it was until it is resumed, declined or
/// replaced by a run the player starts.
/// </summary>
[Collection("GameState")]
public class PendingRunTests
{
    /// <summary>
    /// A saved game holding a cake cut on decorating with two decorations, started again and run into
    /// "Shop" until its resume question shows. Answers the run as loaded.
    /// </summary>
    private static (HeadlessHost Host, MemoryKeyValueStore Store, string Run) Restarted()
    {
        var first = Boot(StoreWithOpeningSeen());
        foreach (int t in new[] { 0, 1, 2, 4, 5, 6, 13, 14, 15 }) DateManager.Tyuto_Chk[t] = 1;
        Array.Fill(DateManager.Recipe_Book, 2);
        for (int i = 0; i <= 41; i++) DateManager.Syokuzai_List[i] = 2;
        Array.Fill(DateManager.Kigu_Lv, 2);
        DateManager.My_Tairyoku = 6;
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = 3;
        Static_Date_Kaihatu.Cooking_Kekka_Lv = new[] { 2, 3, 1 };
        Static_Date_Kaihatu.Cooking_Kekka_Max = new[] { 3, 3, 2 };
        Static_Date_Kaihatu.Item1_Cream = new[] { 3 };
        Static_Date_Kaihatu.Item1_Kazari = new[] { 12, 5 };
        first.Close();
        var store = (MemoryKeyValueStore)first.Services.Store;
        store.DiscardPending();

        var host = Boot(store);
        string run = Run_State();
        Assert.Contains("Item1_Kazari={12,5}", run);
        RunUntilShown(host, "Shop");
        host.StepSeconds(0.5f);
        Assert.True(Box_Open());
        return (host, store, run);
    }

    /// <summary>Every stored field of the run, as text.</summary>
    private static string Run_State() => string.Join("; ",
        typeof(Static_Date_Kaihatu).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name != nameof(Static_Date_Kaihatu.Haitatu_Start))
            .Select(f => f.Name + "=" + (f.GetValue(null) is int[] a ? "{" + string.Join(",", a) + "}" : f.GetValue(null))));

    /// <summary>
    /// With the question still unanswered, the kitchen's cook button, book n's page (its choice changed
    /// where it has one), back, and the list closed.
    /// </summary>
    private static void Browse(HeadlessHost host, int book)
    {
        MenuKit.Menu.Btn_Kitchen();
        RunUntilShown(host, "Kitchen");
        GameObject.FindWithTag("Canvas_KitchenUI_Manager")!.GetComponent<Canvas_KitchenUI_Manager>()!.Btn_Tyouri();
        host.Step();
        var list = GameObject.FindWithTag("Canvas_Book")!.GetComponent<Development_Book>()!;
        list.Btn_Book(book);
        host.Step();
        var page = list._development_Recipe._recipe_Note[book].GetComponent<Recipe_Note_Page>()!;
        page.Katanuki_Set(1);
        host.Step();
        Assert.Equal(book, Static_Date_Kaihatu.Book_Nam);
        list._development_Recipe.Btn_Exit();
        host.Step();
        list.Btn_Exit();
        host.Step();
    }

    private static List<string> Warnings(HeadlessHost host) =>
        host.LogLines!.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Browsing_any_book_and_closing_leaves_the_run_as_it_was(int book)
    {
        var (host, store, run) = Restarted();
        Browse(host, book);
        host.Close();
        store.DiscardPending();

        var again = Boot(store);
        Assert.Equal(run, Run_State());
        Assert.Empty(Warnings(again));
    }

    [Fact]
    public void Yes_after_browsing_resumes_the_run_as_it_was_on_its_stage()
    {
        var (host, _, run) = Restarted();
        Browse(host, 2);
        MenuKit.Menu.Btn_Shop();
        RunUntilShown(host, "Shop");
        host.StepSeconds(0.5f);
        Answer(host, 1);
        RunUntilShown(host, DecoKit.Scene);
        Assert.Equal(run, Run_State());
        // The cake's base with its cream plate and its two decorations.
        Assert.Equal(1, DecoKit.Stage._recipe_nam);
        Assert.Equal(new[] { 12, 5 }, DecoKit.Stage._zairyou_syokuzai);
        Assert.Equal(6, DateManager.My_Tairyoku);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void No_after_browsing_ends_the_run()
    {
        var (host, store, _) = Restarted();
        Browse(host, 0);
        MenuKit.Menu.Btn_Shop();
        RunUntilShown(host, "Shop");
        host.StepSeconds(0.5f);
        Answer(host, 0);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        host.Close();
        store.DiscardPending();

        Boot(store);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
    }

    [Fact]
    public void A_run_the_player_starts_replaces_it()
    {
        var (host, store, _) = Restarted();
        MenuKit.Menu.Btn_Kitchen();
        RunUntilShown(host, "Kitchen");
        GameObject.FindWithTag("Canvas_KitchenUI_Manager")!.GetComponent<Canvas_KitchenUI_Manager>()!.Btn_Tyouri();
        host.Step();
        var list = GameObject.FindWithTag("Canvas_Book")!.GetComponent<Development_Book>()!;
        list.Btn_Book(0);
        host.Step();
        var page = list._development_Recipe._recipe_Note[0].GetComponent<Recipe_Note_Page>()!;
        page.Katanuki_Set(3);
        page.Btn_Tukuru();
        RunUntilShown(host, "Cooking_2Mazeru");
        Assert.Equal(4, DateManager.My_Tairyoku);
        host.Close();
        store.DiscardPending();

        Boot(store);
        Assert.Equal((1, 0, 0, 3), (Static_Date_Kaihatu.Cooking_Chk, Static_Date_Kaihatu.Book_Nam,
            Static_Date_Kaihatu.Serect_Cooking, Static_Date_Kaihatu.Item0_Kata));
        Assert.Equal(new int[4], Static_Date_Kaihatu.Cooking_Kekka_Lv);
    }
}
