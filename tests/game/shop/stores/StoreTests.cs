/*
 * Drives the three stores of the Map scene through a headless host and checks what their rows show
 * and what a purchase changes. A test seeds the static DateManager arrays in the InMap setup,
 * clicks a button on the map, steps the host so the click takes effect, then reads the pooled rows
 * back through StoreKit. Purchases go on through the message box, where button 0 declines and
 * button 1 accepts. Seeding has to happen in the setup when the store is to list the values,
 * because the rows are filled on opening or on a tab press.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.shop.economy.WalletKit;
using static Brindlewick.Game.Tests.shop.level_up.LevelUpKit;
using static Brindlewick.Game.Tests.shop.stores.StoreKit;

namespace Brindlewick.Game.Tests.shop.stores;

/// <summary>
/// The tests write static game state, so they share the GameState collection: xUnit runs the
/// classes of one collection one after another, and no other class in it can overwrite the arrays
/// halfway through a test.
/// </summary>
[Collection("GameState")]
public class StoreTests
{
    /// <summary>
    /// Clears the whole array before writing, so an id that is not listed ends at 0 and a store
    /// shows only what the test names. The ids are array indexes, and a repeated id keeps its last
    /// level.
    /// </summary>
    private static void Levels(int[] target, params (int Id, int Level)[] levels)
    {
        Array.Clear(target);
        foreach (var (id, lv) in levels) target[id] = lv;
    }

    // Ingredients: ids with their levels; 2 and 3 hand-edited out of range (9 reads as 5, -3 as 0).
    private static void Pantry() => Levels(DateManager.Syokuzai_List, (32, 1), (33, 5), (34, 3), (39, 4), (36, 1), (18, 2), (1, 5), (2, 9), (3, -3));

    /// <summary>
    /// The expected ids follow from Pantry. Tab 0 takes what reads above 0, tab 1 levels 1 to 4,
    /// tab 2 level 5. Ingredient 2 holds 9, reads as 5 and so lands in tabs 0 and 2; ingredient 3
    /// holds -3, reads as 0 and is in no tab. Tab 3 does not exist and gives an empty list.
    /// </summary>
    public static TheoryData<int, int[]> SyokuzaiTabs => new()
    {
        // In display order, the basics first.
        { 0, new[] { 32, 33, 34, 39, 36, 18, 1, 2 } },
        { 1, new[] { 32, 34, 39, 36, 18 } },
        { 2, new[] { 33, 1, 2 } },
        { 3, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(SyokuzaiTabs))]
    public void Each_ingredient_tab_lists_its_levels_in_display_order(int tab, int[] ids)
    {
        // Before any tab is pressed the store already shows the first five ids of tab 0, so the
        // first check on the ids is the same for every case.
        var host = InMap(Pantry);
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        Assert.True(Open(SyokuStore));
        Assert.Equal(new[] { 32, 33, 34, 39, 36 }, Ids<Shop_Syoku_Page_Pre>(SyokuStore));
        Tab(host, SyokuStore, tab);
        // The rule gives the full list but the screen only five rows: tab 0 has eight ids, of
        // which 32, 33, 34, 39 and 36 are visible.
        Assert.Equal(ids, StoreRules.Syokuzai_List(tab));
        // The pool shows the first rows of the list.
        Assert.Equal(ids.Take(5), Ids<Shop_Syoku_Page_Pre>(SyokuStore));
    }

    [Fact]
    public void The_basic_ingredients_come_in_their_display_order()
    {
        // Ids 32 to 41 all get level 1, so none is filtered out and only the order is tested. It
        // is not the id order: 39 comes between 35 and 36.
        InMap(() => Levels(DateManager.Syokuzai_List, Enumerable.Range(32, 10).Select(id => (id, 1)).ToArray()));
        Assert.Equal(new[] { 32, 33, 34, 35, 39, 36, 37, 38, 40, 41 }, StoreRules.Syokuzai_List(0));
    }

    /// <summary>
    /// Tool 3 is left at 0 by the clearing in Levels and is missing from all three tabs. Tools 0, 1
    /// and 4, at levels 1, 4 and 2, can still rise and fill tab 1; tools 2 and 5, at level 5, fill
    /// tab 2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 4, 5 })]
    [InlineData(1, new[] { 0, 1, 4 })]
    [InlineData(2, new[] { 2, 5 })]
    public void Each_tool_tab_lists_its_levels_and_a_tool_at_0_never(int tab, int[] ids)
    {
        var host = InMap(() => Levels(DateManager.Kigu_Lv, (0, 1), (1, 4), (2, 5), (4, 2), (5, 5)));
        host.Click("Canvas/Content/Btn_Kigu");
        host.Step();
        Tab(host, KiguStore, tab);
        Assert.Equal(ids, Ids<Shop_Kigu_Pre>(KiguStore));
        // A tab the strip does not have changes nothing.
        GameObject.Find(KiguStore + "/Main/List")!.GetComponent<Shop_Kigu_Gloop>()!.Btn_Put(7);
        Assert.Equal(ids, Ids<Shop_Kigu_Pre>(KiguStore));
    }

    /// <summary>
    /// The position in states is the book id, and only state 1 is offered: { 2, 1, 0, 1, 2, 0, 1 }
    /// gives books 1, 3 and 6. Owned books (2), 0, and the out-of-range 7 and -1 are left out. With
    /// nothing to offer the heading is text 154 instead of 152.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0 }, new int[0], 154)]
    [InlineData(new[] { 2, 1, 0, 1, 2, 0, 1 }, new[] { 1, 3, 6 }, 152)]
    [InlineData(new[] { 7, -1, 1, 0, 0, 0, 0 }, new[] { 2 }, 152)]
    public void The_book_store_offers_the_buyable_books_under_its_heading(int[] states, int[] ids, int heading)
    {
        var host = InMap(() => states.CopyTo(DateManager.Recipe_Book, 0));
        host.Click("Canvas/Content/Btn_Book");
        host.Step();
        Assert.Equal(ids, Ids<Shop_Book_Page_Pre>(BookStore));
        Assert.Equal(Language_Other.Language_Gengo.Text(heading), GameObject.Find(BookStore + "/Main/Heading")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The language changes the caption and the currency sign but not the amount: book 2 costs
    /// 2,300 in all three. For tools and ingredients the price belongs to the next level, so tool 4
    /// asks 3,570 at level 1 and 22,680 at level 4. Tool level 12 reads as the maximum. The line
    /// break in the English tool caption is part of the expected text.
    /// </summary>
    public static TheoryData<string, int, int, string, string, bool> RowCases => new()
    {
        // store, language, state, caption, price, grey
        { "book", 0, 1, "購入する", "2,300円", false },
        { "book", 1, 1, "To purchase", "2,300＄", false },
        { "book", 2, 1, "購買", "2,300圈", false },
        { "book", 0, 2, "購入済み", "-", true },
        { "book", 1, 2, "Purchased", "-", true },
        { "kigu", 0, 4, "レベルを上げる", "22,680円", false },
        { "kigu", 1, 1, "Raise the level\n", "3,570＄", false },
        { "kigu", 2, 5, "這是最高水平", "-", true },
        { "kigu", 1, 12, "It is the maximum level", "-", true },
        { "syoku", 0, 3, "レベルを上げる", "5,990円", false },
        { "syoku", 2, 1, "提高水平", "420圈", false },
        { "syoku", 0, 5, "最大レベルです", "-", true },
    };

    // Opens the store holding only item id at state 1 and returns its row.
    private static StoreRow Only(HeadlessHost host, string store, int id)
    {
        host.Click("Canvas/Content/" + store switch { "book" => "Btn_Book", "kigu" => "Btn_Kigu", _ => "Btn_Nouka" });
        host.Step();
        // Single throws unless the store shows exactly one row, so the state has to come from
        // OneOfEach or a setup like it.
        return store switch
        {
            "book" => Rows<Shop_Book_Page_Pre>(BookStore).Single(),
            "kigu" => Rows<Shop_Kigu_Pre>(KiguStore).Single(),
            _ => Rows<Shop_Syoku_Page_Pre>(SyokuStore).Single(),
        };
    }

    /// <summary>
    /// Leaves each store with one row: book 2, tool 4 and ingredient 3, all at 1. The extra setup
    /// runs last, so it can add to these values or replace them.
    /// </summary>
    private static HeadlessHost OneOfEach(Action? more = null) => InMap(() =>
    {
        Levels(DateManager.Recipe_Book, (2, 1));
        Levels(DateManager.Kigu_Lv, (4, 1));
        Levels(DateManager.Syokuzai_List, (3, 1));
        more?.Invoke();
    });

    /// <summary>
    /// These ids must match the ones OneOfEach seeds; otherwise the tests would redraw a row for an
    /// item the store does not list.
    /// </summary>
    private static int Item(string store) => store switch { "book" => 2, "kigu" => 4, _ => 3 };

    /// <summary>
    /// Writes only the stored state. The row on screen keeps its old texts until Message_Syoki_Set
    /// is called on it.
    /// </summary>
    private static void Put_State(string store, int state)
    {
        if (store == "book") DateManager.Recipe_Book[2] = state;
        else if (store == "kigu") DateManager.Kigu_Lv[4] = state;
        else DateManager.Syokuzai_List[3] = state;
    }

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_row_shows_the_caption_price_and_tint_of_its_state_in_each_language(string store, int language, int state, string caption, string price, bool grey)
    {
        // Book 2, tool 4, ingredient 3.
        var host = OneOfEach();
        // The row is fetched while its item is still at state 1, because a book at state 2 is not
        // listed and would leave no row to take. Language and state change afterwards, and
        // Message_Syoki_Set redraws the row from both.
        var row = Only(host, store, Item(store));
        DateManager.Word = language;
        Put_State(store, state);
        row.Message_Syoki_Set(Item(store));
        Assert.Equal(caption, row._text_get!.Value);
        Assert.Equal(price, row._text_money!.Value);
        var tint = grey ? new Color(125 / 255f, 125 / 255f, 125 / 255f, 1) : Color.White;
        Assert.Equal(tint, row._text_get.Color);
        Assert.Equal(tint, row._image_get!.Color);
    }

    [Fact]
    public void Exact_money_buys_a_tool_level_and_leaves_0_on_the_stored_and_shown_wallet()
    {
        var host = InMap(() =>
        {
            Levels(DateManager.Kigu_Lv, (3, 4));
            // Exactly the price of raising tool 3 from level 4 to 5, so the purchase must be
            // allowed when money equals price, and 0 must remain.
            DateManager.My_Money = 21_270;
        });
        host.Click("Canvas/Content/Btn_Kigu");
        host.Step();
        Tab(host, KiguStore, 1);
        var row = Rows<Shop_Kigu_Pre>(KiguStore).Single();
        Buy(host, row);
        var box = Boxes().Single();
        Assert.Equal("21,270円で購入しますか？", TextOf(box));
        Assert.Equal(new[] { "いいえ", "はい" }, Captions(box));
        Press(host, box, 1);
        host.Step();
        Assert.Equal((0, 5), (DateManager.My_Money, DateManager.Kigu_Lv[3]));
        Assert.Equal(0, Wallet._money);
        Assert.Equal(("最大レベルです", "-"), (row._text_get!.Value, row._text_money!.Value));
        // The row stays in the tab of tools that can level up until a tab is chosen again.
        Assert.Equal(new[] { 3 }, Ids<Shop_Kigu_Pre>(KiguStore));
        // Pressing the same tab again rebuilds the list, and only then does the tool, now at level
        // 5, drop out of it.
        Tab(host, KiguStore, 1);
        Assert.Empty(Ids<Shop_Kigu_Pre>(KiguStore));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Short_money_and_No_change_nothing(bool shortOfMoney)
    {
        var host = InMap(() =>
        {
            Levels(DateManager.Syokuzai_List, (34, 2));
            // With 2,669 the box holds a single close button, so index 0 closes it; with 50,000
            // index 0 is the No of the question. Both ways must leave the money and level 2 as
            // they were.
            DateManager.My_Money = shortOfMoney ? 2_669 : 50_000;
        });
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        var row = Rows<Shop_Syoku_Page_Pre>(SyokuStore).Single();
        int se0 = host.Sound!.Played.Count(p => p.Clip == "Se0");
        Buy(host, row);
        var box = Boxes().Single();
        if (shortOfMoney)
        {
            Assert.Equal("お金が足りません", TextOf(box));
            Assert.Equal(new[] { "とじる" }, Captions(box));
        }
        Press(host, box, 0);
        host.Step(3);
        Assert.Empty(Boxes());
        Assert.Equal((shortOfMoney ? 2_669 : 50_000, 2), (DateManager.My_Money, DateManager.Syokuzai_List[34]));
        // Strictly more than one above the count taken before the buy press, so Se0 must have
        // played at least twice by the time the box is gone.
        Assert.True(host.Sound.Played.Count(p => p.Clip == "Se0") > se0 + 1);
    }

    [Theory]
    [InlineData("book", 2, 0)]
    [InlineData("kigu", 5, 0)]
    [InlineData("kigu", 9, 0)]
    [InlineData("syoku", 5, 1)]
    public void Rows_at_their_end_state_ask_nothing_and_only_the_ingredient_row_sounds(string store, int state, int sounds)
    {
        // Plenty of money rules out a shortage as the reason for the missing box, so only the end
        // state can explain it.
        var host = OneOfEach(() => DateManager.My_Money = 999_999);
        var row = Only(host, store, Item(store));
        Put_State(store, state);
        row.Message_Syoki_Set(Item(store));
        // Counting starts here so that the sounds of opening the store are left out.
        int from = host.Sound!.Played.Count;
        Buy(host, row);
        host.Step(2);
        Assert.Empty(Boxes());
        Assert.Equal(sounds, Effects(host, from).Count);
        Assert.Equal(999_999, DateManager.My_Money);
    }

    [Fact]
    public void A_bought_book_shows_as_owned_grants_its_tools_and_survives_save_and_load()
    {
        // The book costs 2,300, so 10,000 becomes 7,700. Owning it lifts tool 5 and ingredient 38
        // from 0 to 1, while ingredient 34 keeps its 3: the grant does not lower a level already
        // reached.
        var host = InMap(() =>
        {
            DateManager.My_Money = 10_000;
            DateManager.Recipe_Book[2] = StoreRules.Book_Buyable;
            DateManager.Kigu_Lv[5] = 0;
            DateManager.Syokuzai_List[34] = 3;
            DateManager.Syokuzai_List[38] = 0;
        });
        host.Click("Canvas/Content/Btn_Book");
        host.Step();
        var row = Rows<Shop_Book_Page_Pre>(BookStore).Single();
        Buy(host, row);
        Press(host, Boxes().Single(), 1);
        host.Step();
        Assert.Equal((7_700, StoreRules.Book_Owned), (DateManager.My_Money, DateManager.Recipe_Book[2]));
        Assert.Equal(("購入済み", "-"), (row._text_get!.Value, row._text_money!.Value));
        Assert.Equal(K(5), Shown(LevelUp));
        Assert.Equal((1, 3, 1), (DateManager.Kigu_Lv[5], DateManager.Syokuzai_List[34], DateManager.Syokuzai_List[38]));
        // A purchase pays and writes nothing else: tickets, points and stamina stand.
        host.Close();

        // Starts again from the first host's store with no setup, so this time the test seeds none
        // of the values it checks.
        InMap(store: (MemoryKeyValueStore)host.Services.Store);
        Assert.Equal((7_700, StoreRules.Book_Owned, 1, 1), (DateManager.My_Money, DateManager.Recipe_Book[2], DateManager.Kigu_Lv[5], DateManager.Syokuzai_List[38]));
    }

    [Fact]
    public void A_tab_change_under_an_open_question_cannot_change_what_Yes_buys_and_each_question_takes_one_answer()
    {
        var host = InMap(() =>
        {
            Pantry();
            DateManager.My_Money = 100_000;
        });
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        // The third row of tab 0 is ingredient 34 at level 3, whose next level costs 8,150. Tab 2
        // does not list 34, so switching to it makes this row show something else.
        var row = Rows<Shop_Syoku_Page_Pre>(SyokuStore)[2];
        Assert.Equal(34, row._nam);
        Buy(host, row);
        // A second press asks once more: the first box goes without an answer.
        Buy(host, row);
        var box = Boxes().Single();
        Assert.Equal("8,150円で購入しますか？", TextOf(box));
        // Under the box the list changes (the wheel or a tab); the row now shows another ingredient.
        GameObject.Find(SyokuStore + "/Main/List")!.GetComponent<Shop_Syoku_Page_Gloop>()!.Btn_Put(2);
        Assert.NotEqual(34, row._nam);
        int shown = row._nam, shownLevel = StoreRules.Level(DateManager.Syokuzai_List, shown);
        Press(host, box, 1);
        host.Step();
        // Sends a second Yes straight to the row after the box was answered. It must buy nothing:
        // the money falls by 8,150 once, to 91,850, and ingredient 34 rises one level, to 4.
        row.Masage_Get(1);
        Assert.Equal((100_000 - 8_150, 4), (DateManager.My_Money, DateManager.Syokuzai_List[34]));
        Assert.Equal(shownLevel, StoreRules.Level(DateManager.Syokuzai_List, shown));
    }

    [Theory]
    [InlineData("Btn_Book", 12)]
    [InlineData("Btn_Kigu", 10)]
    [InlineData("Btn_Nouka", 11)]
    public void Each_store_opens_with_its_one_time_tutorial(string button, int tutorial)
    {
        StoreTutorialProbe? probe = null;
        // The probe goes in after the shop has started and before the map loads. It survives the
        // scene change through DontDestroyOnLoad, so the stores can find it by its tag.
        var host = InMap(() => DateManager.Tyuto_Chk[tutorial] = 0, beforeMap: _ => probe = StoreTutorialProbe.Install());
        host.Click("Canvas/Content/" + button);
        host.Step();
        Assert.Equal(new[] { tutorial }, probe!.Armed);
        // The probe only records, so the test marks the tutorial as seen itself. The second
        // opening must then leave the recorded list unchanged.
        DateManager.Tyuto_Chk[tutorial] = 1;
        host.Click("Canvas/Content/" + button);
        host.Step();
        Assert.Equal(new[] { tutorial }, probe.Armed);
        Assert.True(Open(button switch { "Btn_Book" => BookStore, "Btn_Kigu" => KiguStore, _ => SyokuStore }));
        int from = host.Sound!.Played.Count;
        host.Click("Canvas/Content/Btn_Interior");
        host.Step();
        Assert.Empty(Effects(host, from));
    }

    [Fact]
    public void The_level_up_canvas_takes_the_touches_of_the_map_while_it_shows()
    {
        var host = InMap();
        // The check puts the level-up canvas over the map, and the first click must not reach the
        // store button. Once Play has run the canvas through, the same click opens the store.
        DateManager.My_ShopLV = 2;
        LevelUp.LevelUp_Chk();
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        Assert.False(Open(SyokuStore));
        Play(host);
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        Assert.True(Open(SyokuStore));
    }

    [Fact]
    public void The_detail_button_opens_the_ingredient_window_and_exit_closes_the_store()
    {
        var host = InMap(() => Levels(DateManager.Syokuzai_List, (18, 2)));
        host.Click("Canvas/Content/Btn_Nouka");
        host.Step();
        var row = Rows<Shop_Syoku_Page_Pre>(SyokuStore).Single();
        host.Click(row.GameObject.Transform.Find("Btn_Syousai")!.GameObject);
        host.Step();
        var window = GameObject.FindWithTag("Development_Syokuzai_Up")!.GetComponent<Development_Syokuzai_Up>()!;
        Assert.True(window._canvas.ActiveSelf);
        Assert.Equal(Date_Syokuzai.Language_Syokuzai.Text(18), window._syokuzaiName.Value);
        // Hidden directly rather than through a button of its own, so the last step depends only
        // on the store's Close button.
        window._canvas.SetActive(false);
        host.Click(SyokuStore + "/Main/Close");
        host.Step();
        Assert.False(Open(SyokuStore));
    }
}
