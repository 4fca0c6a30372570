/*
 * Follows ingredients from the owned list into the picker, from the picker into a page's pad
 * array, and from a candidate cell into the detail window. Opening a pad passes the page's own
 * static array to Pad_Gloop, which edits it in place; closing sends it back so that the page
 * redraws its slots and stars. An empty slot holds -1. Ownership is set while InKitchen runs,
 * before the kitchen builds, and the tests then click through PlanningKit or call a component
 * directly where no button leads.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.kitchen.planning.PlanningKit;

namespace Brindlewick.Game.Tests.kitchen.planning;

/// <summary>The ingredient picker and the detail window, opened from the real recipe pages.</summary>
[Collection("GameState")]
public class PickerTests
{
    // Partial ownership: some ids at 1..5, some at 0, and a damaged save's 6 and -1, which are not owned.
    private static void OwnSome()
    {
        Array.Fill(DateManager.Recipe_Book, 2);
        Array.Fill(DateManager.Kigu_Lv, 1);
        // Multiples of four get 0 and the rest 1 to 5: id 4 gives 0, id 5 gives 1 + 0 = 1 and id 9
        // gives 1 + 4 = 5. The two damaged values must follow the loop, which would otherwise
        // overwrite them.
        for (int id = 0; id <= 41; id++) DateManager.Syokuzai_List[id] = id % 4 == 0 ? 0 : 1 + id % 5;
        DateManager.Syokuzai_List[7] = 6;
        DateManager.Syokuzai_List[26] = -1;
    }

    // Pads of each page by the number of its pad button, and the catalogue list each one offers.
    public static TheoryData<int, string, int> Pads() => new()
    {
        { 1, "Pad_0", 0 }, { 1, "Pad_1", 1 },
        { 2, "Pad_0", 0 }, { 2, "Pad_1", 1 },
        { 3, "Pad_0", 0 },
        { 4, "Pad_0", 0 }, { 4, "Pad_1", 1 },
        { 5, "Pad_0", 0 },
        { 6, "Pad_1", 1 },
    };

    /// <summary>
    /// The test's own table of which catalogue list belongs to which pad, kept apart from the
    /// game's recipe_list methods so that a wrong list there shows up. Some pads share a list, such
    /// as the cream of books 1 and 4. An unlisted pair gives an empty array.
    /// </summary>
    private static int[] Source(int book, int pad) => (book, pad) switch
    {
        (1, 0) or (4, 0) => Date_Syokuzai.Recipe_Kiji_Cream,
        (1, 1) => Date_Syokuzai.Recipe_Kazari_Cake,
        (2, 0) or (3, 0) => Date_Syokuzai.Recipe_Choco,
        (2, 1) => Date_Syokuzai.Recipe_Kazari_Macron,
        (4, 1) => Date_Syokuzai.Recipe_Kazari_Pudding,
        (5, 0) => Date_Syokuzai.Recipe_Kazari_Syu,
        (6, 1) => Date_Syokuzai.Recipe_Kazari_Tart,
        _ => Array.Empty<int>(),
    };

    /// <summary>
    /// Without a setUp the player owns only part of the ingredients; tests that need a certain
    /// candidate pass OwnAll instead.
    /// </summary>
    private static HeadlessHost OnPage(int book, Action? setUp = null)
    {
        var host = InKitchen(setUp ?? OwnSome);
        OpenList(host);
        ChooseBook(host, book);
        return host;
    }

    [Theory]
    [MemberData(nameof(Pads))]
    public void A_pad_offers_its_owned_ingredients_in_display_order(int book, string pad, int btn)
    {
        var host = OnPage(book);
        ClickPath(host, Page(book) + "/" + pad);
        Assert.True(Shown(host, Picker));
        // The order comes from Syokuzai_Narabi, and the pad's list only filters it. Levels outside
        // 1 to 5 drop out, so ids 7 and 26 must not be offered although their entries are not 0.
        var expected = Date_Syokuzai.Syokuzai_Narabi
            .Where(id => Source(book, btn).Contains(id) && DateManager.Syokuzai_List[id] is >= 1 and <= 5).ToList();
        // Two empty lists would compare equal, so this makes sure that the pad really has
        // something to offer.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Items<Zairyou>(host, Picker + "/Zairyou_Gloop", c => c._nam));
        var gloop = Comp<Zairyou_Gloop>(host, Picker + "/Zairyou_Gloop");
        Assert.Equal((book, btn), (gloop._recipe_nam, gloop._btn_nam));
    }

    [Fact]
    public void Every_chocolate_owned_reads_in_display_order_and_every_decoration_too()
    {
        var host = OnPage(2, PlanningKit.OwnAll);
        ClickPath(host, Page(2) + "/Pad_0");
        // Display order is not id order: the four chocolates 25 to 28 read 28, 26, 25, 27.
        Assert.Equal(new[] { 28, 26, 25, 27 }, Items<Zairyou>(host, Picker + "/Zairyou_Gloop", c => c._nam));
        ClickPath(host, Picker + "/Close");
        ClickPath(host, Page(2) + "/Pad_1");
        // All 32 ids from 0 to 31 appear once each, the chocolates among them, as the macaron
        // takes those as decorations too.
        Assert.Equal(new[] { 29, 11, 21, 28, 22, 13, 31, 12, 26, 19, 25, 27, 10, 30, 20, 23, 24, 14, 15, 16, 17, 18, 0, 1, 2, 3, 5, 6, 7, 4, 8, 9 },
            Items<Zairyou>(host, Picker + "/Zairyou_Gloop", c => c._nam));
    }

    [Fact]
    public void Pad_numbers_a_page_does_not_list_and_the_cookie_book_offer_nothing()
    {
        var host = OnPage(6);
        // Comp finds the component while the picker is still hidden, so the list methods can be
        // asked directly without opening a pad.
        var list = Comp<Zairyou_Gloop>(host, Picker + "/Zairyou_Gloop");
        Assert.Empty(list.recipe_list_0(0));
        Assert.Empty(list.recipe_list_6(0));
        Assert.Empty(list.recipe_list_3(1));
        Assert.Empty(list.recipe_list_1(2));

        // The tart's page has no pad 0: its picker works on an empty array and the hand-back changes nothing.
        var page = Comp<Recipe_Note_6>(host, Page(6));
        // Called directly because the page has no button for pad 0. The picker must still open,
        // with no candidates and no visible slots.
        page.Btn_Recipe(0);
        host.Step();
        Assert.True(Shown(host, Picker));
        Assert.Empty(Cells<Zairyou>(host, Picker + "/Zairyou_Gloop"));
        Assert.All(Comp<Pad_Gloop>(host, Picker + "/Pad")._padObj, s => Assert.False(s.ActiveSelf));
        Candidate_Press_Does_Nothing(host);
        ClickPath(host, Picker + "/Close");
        Assert.Equal(new[] { -1, -1, -1 }, Static_Date_Kaihatu.Item6_Kazari);
    }

    private static void Candidate_Press_Does_Nothing(HeadlessHost host)
    {
        var pad = Comp<Pad_Gloop>(host, Picker + "/Pad");
        // With no candidate cell to click, the choice is sent straight to the pad. An empty array
        // has no free slot, so the answer is the same row 197 that a full pad gives.
        pad.Syokuzai_Set(12);
        host.Step();
        Assert.Empty(pad._list);
        Assert.Equal(new[] { Gengo(197) }, BoxTexts());
    }

    [Fact]
    public void Adding_fills_the_lowest_empty_slot_clearing_frees_it_and_a_full_pad_says_so()
    {
        var host = OnPage(1, PlanningKit.OwnAll);
        ClickPath(host, Page(1) + "/Pad_1");
        // Keeps a reference to the page's array. The later checks through it, together with
        // Assert.Same, show that the picker writes into that array and does not swap in a new one.
        var slots = Static_Date_Kaihatu.Item1_Kazari;
        // The same ingredient may fill several slots: 12, 12 and 11 land in slots 0, 1 and 2 in
        // the order of the clicks.
        host.Click(Candidate(host, 12).GameObject);
        host.Click(Candidate(host, 12).GameObject);
        host.Click(Candidate(host, 11).GameObject);
        host.Step();
        Assert.Same(slots, Static_Date_Kaihatu.Item1_Kazari);
        Assert.Equal(new[] { 12, 12, 11 }, slots);
        Assert.All(Comp<Pad_Gloop>(host, Picker + "/Pad")._btnObj, b => Assert.True(b.ActiveSelf));

        host.Click(Candidate(host, 29).GameObject);
        host.Step();
        // A fourth ingredient is refused and must not overwrite a slot; the message is the only
        // effect.
        Assert.Equal(new[] { 12, 12, 11 }, slots);
        Assert.Equal(new[] { Gengo(197) }, BoxTexts());

        ClickPath(host, Picker + "/Pad/Slot_0/Clear");
        // Clearing leaves a gap and does not move the others down. Slot 0 is then the lowest empty
        // one, so the next ingredient, 29, goes there and not to the end.
        Assert.Equal(new[] { -1, 12, 11 }, slots);
        Assert.False(Comp<Image>(host, Picker + "/Pad/Slot_0/Picture").Enabled);
        Assert.False(Shown(host, Picker + "/Pad/Slot_0/Clear"));
        host.Click(Candidate(host, 29).GameObject);
        host.Step();
        Assert.Equal(new[] { 29, 12, 11 }, slots);
        Assert.Equal("Syokuzai_29", Comp<Image>(host, Picker + "/Pad/Slot_0/Picture").Sprite!.Name);
    }

    [Fact]
    public void Closing_hands_the_array_back_once_and_the_page_draws_it_with_level_stars()
    {
        // OwnAll gives level 3, so raising id 14 to 4 afterwards makes its star row differ from
        // that of any other ingredient: four lit and one dark.
        var host = OnPage(2, () => { PlanningKit.OwnAll(); DateManager.Syokuzai_List[14] = 4; });
        var probe = Obj(host, Page(2)).AddComponent<HandBackProbe>();
        ClickPath(host, Page(2) + "/Pad_1");
        host.Click(Candidate(host, 14).GameObject);
        host.Step();
        ClickPath(host, Picker + "/Close");
        // Pressed again where the close button was: the picker is gone and hands nothing back.
        Comp<Development_Serect>(host, Picker).Btn_Exit();
        // Counts one hand-back for the close click and the direct Btn_Exit together, since a
        // picker that is already closed sends nothing.
        Assert.Equal(1, probe.Count);
        Assert.False(Shown(host, Picker));
        Assert.Equal(new[] { 14, -1, -1 }, Static_Date_Kaihatu.Item2_Kazari);
        Assert.Equal(new[] { 14, -1, -1 }, PadPictures(host, 2, "Pad_1", 3));
        // The star row belongs to a filled slot: slot 0 shows it, while slot 1, still at -1, keeps
        // it hidden.
        Assert.True(Shown(host, Page(2) + "/Pad_1/Star_0"));
        Assert.False(Shown(host, Page(2) + "/Pad_1/Star_1"));
        var stars = Obj(host, Page(2) + "/Pad_1/Star_0").Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new[] { "star_on", "star_on", "star_on", "star_on", "star_off" }, stars);

        // Opening again without a change sends the same array back and the page draws it again.
        ClickPath(host, Page(2) + "/Pad_1");
        ClickPath(host, Picker + "/Close");
        // The count goes up for each closing, not for each change, so a page must cope with
        // receiving an array it already drew.
        Assert.Equal(2, probe.Count);
        Assert.Equal(new[] { 14, -1, -1 }, PadPictures(host, 2, "Pad_1", 3));
    }

    [Fact]
    public void A_double_press_on_a_pad_opens_one_picker_on_the_pads_array()
    {
        var host = OnPage(5, PlanningKit.OwnAll);
        var page = Comp<Recipe_Note_5>(host, Page(5));
        // Taken as a baseline, because the clicks that led to the page may have played the same
        // sound already.
        int se = host.Sound!.Played.Count(p => p.Clip == "Se0");
        // Both calls run before the next Step, so the second arrives while the first opening is
        // still fresh. Only one sound may be added, and the pad must hold the page's own array.
        page.Btn_Recipe(0);
        page.Btn_Recipe(0);
        host.Step();
        Assert.Same(Static_Date_Kaihatu.Item5_Kazari, Comp<Pad_Gloop>(host, Picker + "/Pad")._list);
        Assert.Equal(se + 1, host.Sound!.Played.Count(p => p.Clip == "Se0"));
    }

    [Fact]
    public void The_candidate_cells_show_name_picture_and_level_stars()
    {
        var host = OnPage(3, () => { PlanningKit.OwnAll(); DateManager.Syokuzai_List[28] = 3; });
        // Changed after the page is open but before the pad is pressed, so the cells must read the
        // language when they are filled.
        DateManager.Word = 2;
        ClickPath(host, Page(3) + "/Pad_0");
        var cell = Candidate(host, 28);
        Assert.Equal(Date_Syokuzai.Language_Syokuzai[28, 2], cell._text_name.Value);
        Assert.Equal("Syokuzai_28", cell._item.Sprite!.Name);
        Assert.Equal(new[] { "star_on", "star_on", "star_on", "star_off", "star_off" }, cell._starImage.Select(i => i.Sprite!.Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_detail_window_shows_the_ingredients_figures_in_each_language(int word)
    {
        var host = OnPage(1, () => { PlanningKit.OwnAll(); DateManager.Syokuzai_List[11] = 2; });
        DateManager.Word = word;
        ClickPath(host, Page(1) + "/Pad_1");
        // The cell's name is taken from the cell that Candidate returns, since it scrolls the list
        // until that cell lies wholly in view and the click can land on it.
        ClickPath(host, Picker + "/Zairyou_Gloop/View/Content/Put/" + Candidate(host, 11).GameObject.Name + "/Btn_Syousai");
        Assert.True(Shown(host, Detail));
        var d = Comp<Development_Syokuzai_Up>(host, Root + "/Development_Syokuzai_Up");
        Assert.Equal(Date_Syokuzai.Language_Syokuzai[11, word], d._syokuzaiName.Value);
        // Two lookups: the ingredient's row gives a number, and that number picks the row of the
        // language table. Colour, taste and kind work the same way.
        Assert.Equal(Date_Syokuzai.Language_Kisetu[Date_Syokuzai.Syokuzai_Kisetu[11], word], d._kisetu.Value);
        Assert.Equal(Date_Syokuzai.Language_Color[Date_Syokuzai.Syokuzai_Color[11], word], d._color.Value);
        Assert.Equal(Date_Syokuzai.Language_Aji[Date_Syokuzai.Syokuzai_Aji[11], word], d._aji.Value);
        Assert.Equal(Date_Syokuzai.Language_Kubun[Date_Syokuzai.Syokuzai_Kubun[11], word], d._syurui.Value);
        // The factor 1.5 belongs to level 2, set above for id 11. The cast drops the fraction
        // before the commas and the currency text are added.
        int p = (int)(Date_Syokuzai.Syokuzai_Rieki[11] * 1.5f);
        Assert.Equal(MyFunction.Comma(p) + Language_Other.Language_Tan[0, word], d._rieki.Value);
        Assert.Equal(new[] { "star_on", "star_on", "star_off", "star_off", "star_off" }, d._starImage.Select(i => i.Sprite!.Name));
        Assert.Equal(Gengo(73), Comp<Text>(host, Detail + "/Line_73/Text_73").Value);

        ClickPath(host, Detail + "/Close");
        Assert.False(Shown(host, Detail));
        Assert.True(Shown(host, Picker));
    }

    /// <summary>
    /// The rows fit a base of 35 that grows by half of it per level: 35 × 1.5 = 52.5 shows as 52
    /// and 35 × 2.5 = 87.5 as 87, so rounding up would fail here.
    /// </summary>
    [Theory]
    [InlineData(1, 35)]
    [InlineData(2, 52)]
    [InlineData(3, 70)]
    [InlineData(4, 87)]
    [InlineData(5, 105)]
    // A damaged save's levels read the nearest factor of the table.
    [InlineData(0, 35)]
    [InlineData(9, 105)]
    public void The_detail_profit_of_sugar_is_truncated_at_each_level(int level, int profit)
    {
        var host = InKitchen(() => { PlanningKit.OwnAll(); DateManager.Syokuzai_List[32] = level; });
        DateManager.Word = 1;
        var d = Comp<Development_Syokuzai_Up>(host, Root + "/Development_Syokuzai_Up");
        // Opens the window on id 32 directly, so no pad or candidate cell has to offer it.
        d.Syoki_Set(32);
        host.Step();
        Assert.Equal(profit + "＄", d._rieki.Value);
        // Stars and profit treat a damaged level differently at the low end: level 0 lights no
        // star but still earns the 35 of level 1. Level 9 lights all five and earns the 105 of
        // level 5.
        Assert.Equal(Math.Clamp(level, 0, 5), d._starImage.Count(i => i.Sprite!.Name == "star_on"));
    }
}

/// <summary>Counts the picker's hand-backs a page receives.</summary>
internal sealed class HandBackProbe : Behaviour
{
    public int Count;

    /// <summary>
    /// Reached by method name when the picker closes, so the name and the int[] parameter must
    /// match the message. Only the arrival is counted; the tests check the contents on the static
    /// array.
    /// </summary>
    private void Message_Syokuzai(int[] list) => Count++;
}
