/*
 * Presses the make button on each recipe page and checks what it refuses, spends, clears and
 * starts. Ready builds the kitchen and opens a page for the shop or for an order slot, Fill writes
 * ingredients straight into the static pad arrays, and the press then either shows one message or
 * begins cooking. Stored decorations live in Prefs under keys built from a letter, a target number
 * and an index, which Store_Kazari writes and Has_Kazari looks up. Ready must come before Fill and
 * Store_Kazari, since it boots the game whose state they change.
 */
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame;
using static Brindlewick.Game.Tests.kitchen.planning.PlanningKit;

namespace Brindlewick.Game.Tests.kitchen.planning;

/// <summary>The make button of the seven pages: the check, the clean-up of the target, the stamina and the start.</summary>
[Collection("GameState")]
public class MakeTests
{
    /// <summary>
    /// A memo of -1 cooks for the display cases; 0 or more names an order slot. The setUp action
    /// runs after the defaults below, so a test can override them.
    /// </summary>
    private static HeadlessHost Ready(int book, int memo = -1, Action? setUp = null)
    {
        var host = InKitchen(() =>
        {
            OwnAll();
            // Five is enough for any run here and makes the cost readable: a shop run leaves 3, an
            // order run leaves 4.
            DateManager.My_Tairyoku = 5;
            DateManager.ShopCase_Cnt = 3;
            setUp?.Invoke();
        });
        // The first step's stage may not be built yet: a bare stand-in lets the fader go there.
        var first = Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[book][0])!;
        // Added only when the catalogue lacks the scene, so a real stage is used where there is
        // one. It has to be there before the make button is pressed.
        if (!host.Services.SceneCatalog.Contains(first))
            host.Services.SceneCatalog.Add(new SceneDescription { Name = first });
        OpenList(host, memo);
        ChooseBook(host, book);
        return host;
    }

    /// <summary>
    /// Writes to every book's arrays at once, so one code string serves any page; only the arrays
    /// of the open page matter to its check. An empty string leaves all slots as they were.
    /// </summary>
    private static void Fill(string fills)
    {
        // "K2": decoration slot 2; "C": the cream slot; "H": the chocolate slot.
        foreach (var f in fills.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (f[0])
            {
                case 'K':
                    int k = f[1] - '0';
                    // Pads differ in slot count, so an array too short for slot k is skipped. "K2"
                    // gives k = 2 and sets a[2] to 12 only where there are at least three slots.
                    foreach (var a in new[] { Static_Date_Kaihatu.Item1_Kazari, Static_Date_Kaihatu.Item2_Kazari, Static_Date_Kaihatu.Item4_Kazari,
                                 Static_Date_Kaihatu.Item5_Kazari, Static_Date_Kaihatu.Item6_Kazari })
                        if (a.Length > k) a[k] = 12;
                    break;
                case 'C':
                    foreach (var a in new[] { Static_Date_Kaihatu.Item1_Cream, Static_Date_Kaihatu.Item4_Cream }) if (a.Length > 0) a[0] = 3;
                    break;
                case 'H':
                    foreach (var a in new[] { Static_Date_Kaihatu.Item2_Choco, Static_Date_Kaihatu.Item3_Choco }) if (a.Length > 0) a[0] = 26;
                    break;
            }
        }
    }

    /// <summary>
    /// A refusal of 0 means the run starts; any other number is the Language_Gengo row shown. Books
    /// 1, 4, 5 and 6 need a decoration, and cream alone does not replace it. Book 2 needs both: "H"
    /// lacks the decoration and gives 189, "K0 K1" lacks the chocolate and gives 190. Books 0 and 3
    /// start with nothing filled.
    /// </summary>
    [Theory]
    [InlineData(0, "", 0)]
    [InlineData(1, "", 189)]
    [InlineData(1, "C", 189)]
    [InlineData(1, "K1", 0)]
    [InlineData(2, "H", 189)]
    [InlineData(2, "K0 K1", 190)]
    [InlineData(2, "K2 H", 0)]
    [InlineData(3, "", 0)]
    [InlineData(3, "H", 0)]
    [InlineData(4, "C", 189)]
    [InlineData(4, "K0", 0)]
    [InlineData(5, "", 189)]
    [InlineData(5, "K1", 0)]
    [InlineData(6, "", 189)]
    [InlineData(6, "K2", 0)]
    public void The_make_check_of_every_page_refuses_with_its_row_or_starts_the_run(int book, string fills, int refusal)
    {
        var host = Ready(book);
        Fill(fills);
        ClickPath(host, Page(book) + "/Btn_Tukuru");
        if (refusal != 0)
        {
            // A refusal must leave everything as it was: stamina still 5, no cooking flag and the
            // page still open.
            Assert.Equal(new[] { Gengo(refusal) }, BoxTexts());
            Assert.Equal(5, DateManager.My_Tairyoku);
            Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
            Assert.True(Shown(host, Page(book)));
            return;
        }
        Assert.Empty(BoxTexts());
        Assert.Equal(3, DateManager.My_Tairyoku);
        Assert.Equal(1, Static_Date_Kaihatu.Cooking_Chk);
        Assert.Equal(0, Static_Date_Kaihatu.Serect_Cooking);
        Assert.Equal(book, Static_Date_Kaihatu.Book_Nam);
        // Chocolate is optional for the donut, so the run starts with its slot still at -1.
        if (book == 3 && fills == "") Assert.Equal(new[] { -1 }, Static_Date_Kaihatu.Item3_Choco);
        AppFrameKit.RunUntilShown(host, Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[book][0])!);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// Writes two keys per decoration, for example "S_1Obj_0_X" and "S_1Zai_0" for case 1. The
    /// stored values are arbitrary, as only the presence of the keys is tested.
    /// </summary>
    private static void Store_Kazari(string syu, int tana, int n)
    {
        foreach (int k in Enumerable.Range(0, n))
        {
            Prefs.SetFloat(syu + "_" + tana + "Obj_" + k + "_X", 1);
            Prefs.SetInt(syu + "_" + tana + "Zai_" + k, 7);
        }
    }

    /// <summary>
    /// Either key of index 0 counts as a leftover, so a False result needs both to be deleted.
    /// </summary>
    private static bool Has_Kazari(string syu, int tana) =>
        Prefs.HasKey(syu + "_" + tana + "Obj_0_X") || Prefs.HasKey(syu + "_" + tana + "Zai_0");

    [Fact]
    public void For_the_shop_the_first_free_usable_case_is_cleared_and_a_double_press_spends_once()
    {
        // Case 0 holds food while 1 and 2 are empty, so the first free case is 1. Case 2 is just
        // as free and shows that the search stops at the first match.
        var host = Ready(5, setUp: () =>
        {
            DateManager.ShopCase_Ryouri_Cnt[0] = 4;
            DateManager.ShopCase_Ryouri_Cnt[1] = 0;
            DateManager.ShopCase_Ryouri_Cnt[2] = 0;
        });
        foreach (int c in new[] { 1, 2 })
        {
            DateManager.ShopCase_Obj_Cnt[c] = 2;
            Store_Kazari("S", c, 2);
        }
        Fill("K0");
        var menu = GameObject.FindWithTag("UI_Mangaer")!.GetComponent<UI_MenuBtn_Mangaer>()!;
        // Two presses with no Step between them, then a direct call ten steps later that does not
        // depend on the button being clickable. Stamina may still fall only once, from 5 to 3.
        host.Click(Page(5) + "/Btn_Tukuru");
        host.Click(Page(5) + "/Btn_Tukuru");
        host.Step(10);
        Comp<Recipe_Note_5>(host, Page(5)).Btn_Tukuru();
        Assert.Equal(3, DateManager.My_Tairyoku);
        Assert.Equal(0, DateManager.ShopCase_Obj_Cnt[1]);
        Assert.False(Has_Kazari("S", 1));
        Assert.Equal(2, DateManager.ShopCase_Obj_Cnt[2]);
        Assert.True(Has_Kazari("S", 2));
        Assert.False(menu._UI_Canvas!.ActiveSelf);
        // The back button takes no press once the run has started.
        ClickPath(host, Host + "/Btn_Back");
        Assert.True(Shown(host, Host));
        AppFrameKit.RunUntilShown(host, "Cooking_2Mazeru");
        Assert.Equal(0, Static_Date_Kaihatu.Serect_Cooking);
        Assert.Equal(3, DateManager.My_Tairyoku);
    }

    [Fact]
    public void For_an_order_the_slots_decoration_and_shape_fields_are_cleared_and_one_stamina_spent()
    {
        var host = Ready(2, memo: 2, setUp: () =>
        {
            DateManager.Kya_Irai[2, 0] = DateManager.Kya_State_Cooking;
            // Each field starts with a real value, so the -1 found later proves it was cleared.
            // The shop's own cookie shape is set too, to show that an order leaves it alone.
            DateManager.Irai_Cookie_Kata[2] = 3;
            DateManager.Irai_Donatu_Kata[2] = 1;
            DateManager.Irai_Donatu_Choco[2] = 27;
            DateManager.Irai_Macaron_Choco[2] = 26;
            DateManager.ShopCase_Cookie_Kata[0] = 4;
        });
        DateManager.Irai_Obj_Cnt[2] = 3;
        Store_Kazari("I", 2, 3);
        // Order slot 1 gets a decoration as a neighbour that must survive the clearing of slot 2.
        Store_Kazari("I", 1, 1);
        Fill("K1 H");
        ClickPath(host, Page(2) + "/Btn_Tukuru");
        ClickPath(host, Page(2) + "/Btn_Tukuru");
        // An order costs one stamina where a shop run costs two, and the second press adds
        // nothing: 5 - 1 = 4.
        Assert.Equal(4, DateManager.My_Tairyoku);
        Assert.Equal(0, DateManager.Irai_Obj_Cnt[2]);
        Assert.False(Has_Kazari("I", 2));
        Assert.True(Has_Kazari("I", 1));
        Assert.Equal(new[] { -1, -1, -1, -1 },
            new[] { DateManager.Irai_Cookie_Kata[2], DateManager.Irai_Donatu_Kata[2], DateManager.Irai_Donatu_Choco[2], DateManager.Irai_Macaron_Choco[2] });
        Assert.Equal(4, DateManager.ShopCase_Cookie_Kata[0]);
        Assert.Equal(DateManager.Kya_State_Cooking, DateManager.Kya_Irai[2, 0]);
        AppFrameKit.RunUntilShown(host, "Cooking_2Mazeru");
    }

    [Fact]
    public void With_no_free_usable_case_the_make_button_shows_the_notice_and_spends_and_deletes_nothing()
    {
        var host = Ready(0, setUp: () =>
        {
            // Only case 5 is empty, but Ready set ShopCase_Cnt to 3, so just cases 0 to 2 are
            // usable and all of them are full. An empty case beyond the count must not be picked.
            for (int c = 0; c < 9; c++) DateManager.ShopCase_Ryouri_Cnt[c] = c == 5 ? 0 : 3;
        });
        DateManager.ShopCase_Obj_Cnt[5] = 1;
        Store_Kazari("S", 5, 1);
        ClickPath(host, Page(0) + "/Btn_Tukuru");
        Assert.Equal(new[] { Gengo(160) }, BoxTexts());
        Assert.Equal(5, DateManager.My_Tairyoku);
        Assert.Equal(0, Static_Date_Kaihatu.Cooking_Chk);
        // The decoration of case 5 is still there, which shows that the refusal comes before any
        // clean-up.
        Assert.True(Has_Kazari("S", 5));
        Assert.Equal(1, DateManager.ShopCase_Obj_Cnt[5]);
        Assert.True(Shown(host, Page(0)));
    }
}
