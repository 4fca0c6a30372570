/*
 * Checks the static condition functions of an order on their own, without the board. Jyouken_List
 * names the columns in use, Jyouken_Syousai turns one into a label and a value, and Kekka_Chk
 * compares it with the sweet in the same slot. Both sides live in DateManager's tables, so a test
 * first calls Fresh, then writes the order with Row, and sets the sweet last.
 */
using System.Globalization;
using System.Numerics;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop.orders;

/// <summary>The condition columns of an order: which show, their texts, and the pass test against the slot's sweet.</summary>
[Collection("GameState")]
public class OrderConditionTests
{
    private static void Fresh()
    {
        GameHostFixture.Create();
        ShopRecords.Lists();
    }

    [Fact]
    public void The_list_scans_3_to_19_and_the_texts_follow_the_table_in_each_language()
    {
        Fresh();
        // Column 20 lies outside the scan and is dropped. Column 16 lies inside it and is listed,
        // though it has no text of its own.
        Row(0, DateManager.Kya_State_Open, conditions: new[] { (3, 1), (4, 0), (5, 2), (6, 9), (10, 3), (11, 4), (16, 5), (20, 1) });
        Assert.Equal(new[] { 3, 4, 5, 6, 10, 11, 16 }, Static_Tyumon_Jyouken.Jyouken_List(0));
        DateManager.Word = 0;
        var z = Date_Syokuzai.Language_Syokuzai;
        Assert.Equal(new[] { "レシピの種類：", Date_Recipe.Language_Recipe_Book[1, 0] }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, 3));
        // Column 4 speaks for the whole ingredient condition: it joins the names found in columns
        // 4, 5 and 6, here ingredients 0, 2 and 9.
        Assert.Equal(new[] { "飾り付け食材：", z[0, 0] + "," + z[2, 0] + "," + z[9, 0] }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, 4));
        Assert.Equal(new[] { "食材平均レベル：", "1.5以上" }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, 10));
        Assert.Equal(new[] { "調理平均レベル：", "2以上" }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, 11));
        // Columns 5 and 6 are already told by column 4, column 12 is not set in this order, and
        // the others have no text; all give two empty strings, not null.
        foreach (int c in new[] { 5, 6, 16, 2, 20, 12 })
            Assert.Equal(new[] { "", "" }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, c));
        DateManager.Word = 1;
        Assert.Equal(new[] { "Foodstuff average level:", "1.5that's all" }, Static_Tyumon_Jyouken.Jyouken_Syousai(0, 10));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    public void Half_star_labels_use_a_point_whatever_the_locale(string culture)
    {
        // The cultures used write decimals with a mark other than a point. A label is the value
        // halved, so 3 gives 1.5, and a whole result such as 4 gives 2 without a decimal.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("1.5", Static_Tyumon_Jyouken.Half_Stars(3));
            Assert.Equal("4.5", Static_Tyumon_Jyouken.Half_Stars(9));
            Assert.Equal("2", Static_Tyumon_Jyouken.Half_Stars(4));
        }
        finally
        {
            // The culture outlives the test method, so it is put back even when an assertion
            // fails; later tests format numbers too.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Hand_edited_values_outside_their_tables_show_nothing_and_never_throw()
    {
        Fresh();
        Row(0, DateManager.Kya_State_Open, conditions: new[] { (3, 40), (4, 900), (7, 77), (8, 12), (9, 99), (13, 50), (14, 1000), (15, 8) });
        foreach (int c in Static_Tyumon_Jyouken.Jyouken_List(0))
        {
            var pair = Static_Tyumon_Jyouken.Jyouken_Syousai(0, c);
            // Only the value must be empty; the label in pair[0] is left open. The check below is
            // called just to show that it does not throw, whatever it returns.
            Assert.Equal("", pair[1]);
            Static_Tyumon_Jyouken.Kekka_Chk(c, 0);
        }
        // Slot 7 holds no order: the list is empty and the check fails, without an index error.
        Assert.Empty(Static_Tyumon_Jyouken.Jyouken_List(7));
        Assert.False(Static_Tyumon_Jyouken.Kekka_Chk(3, 7));
    }

    // (order book, column, required value, what the sweet is set to, passes)
    public static TheoryData<int, int, int, Action, bool> Passes => new()
    {
        { 1, 3, 1, () => DateManager.Irai_Recipe[0] = 1, true },
        { 1, 3, 1, () => DateManager.Irai_Recipe[0] = 2, false },
        { 1, 7, 4, () => DateManager.Irai_Color[0].AddRange(new[] { 2, 4 }), true },
        { 1, 7, 4, () => DateManager.Irai_Color[0].AddRange(new[] { 2, 5 }), false },
        { 1, 8, 2, () => DateManager.Irai_Season[0] = 2, true },
        { 1, 9, 3, () => DateManager.Irai_Aji[0] = 1, false },
        { 1, 10, 3, () => DateManager.Irai_Zairyou_LV[0] = 3, true },
        { 1, 10, 3, () => DateManager.Irai_Zairyou_LV[0] = 2, false },
        { 1, 11, 3, () => DateManager.Irai_Cook_LV[0] = 10, true },
        { 0, 12, 2, () => { DateManager.Irai_Cookie_Kata[0] = 2; DateManager.Irai_Donatu_Kata[0] = 0; }, true },
        { 3, 12, 2, () => { DateManager.Irai_Cookie_Kata[0] = 2; DateManager.Irai_Donatu_Kata[0] = 0; }, false },
        { 3, 12, 1, () => { DateManager.Irai_Cookie_Kata[0] = 0; DateManager.Irai_Donatu_Kata[0] = 1; }, true },
        { 1, 12, 0, () => { DateManager.Irai_Cookie_Kata[0] = 0; DateManager.Irai_Donatu_Kata[0] = 0; }, false },
        { 2, 13, 5, () => DateManager.Irai_Macaron_Sikiso[0] = 5, true },
        { 2, 14, 26, () => { DateManager.Irai_Macaron_Choco[0] = 26; DateManager.Irai_Donatu_Choco[0] = 25; }, true },
        { 3, 14, 26, () => { DateManager.Irai_Macaron_Choco[0] = 26; DateManager.Irai_Donatu_Choco[0] = 25; }, false },
        { 6, 14, 26, () => { DateManager.Irai_Macaron_Choco[0] = 26; DateManager.Irai_Donatu_Choco[0] = 26; }, false },
        { 1, 15, 2, () => DateManager.Irai_Kubun[0] = 2, true },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Each_column_tests_its_own_figure_and_the_order_s_book_decides_shape_and_chocolate(int book, int col, int v, Action sweet, bool passes)
    {
        Fresh();
        // Column 3 is written in each case because the order's book decides which shape or
        // chocolate figure counts: cookie shape for book 0, donut shape for book 3. Book 1 has no
        // shape, so it fails even though 0 equals 0.
        Row(0, DateManager.Kya_State_Delivered, conditions: new[] { (3, book), (col, v) });
        DateManager.Irai_Color[0].Clear();
        // Run only now, since Fresh rebuilds the state. The colour cases append to the list, hence
        // the clearing before it. Levels pass when equal or higher (10 against 3), the other
        // figures need a match.
        sweet();
        Assert.Equal(passes, Static_Tyumon_Jyouken.Kekka_Chk(col, 0));
    }

    [Theory]
    [InlineData(new[] { 3, 9, 12 }, true)]
    [InlineData(new[] { 3, 9 }, false)]     // the third only in cream
    [InlineData(new[] { 9, 12 }, false)]
    public void Ingredients_count_only_as_pieces_and_all_three_are_needed(int[] pieces, bool passes)
    {
        Fresh();
        Row(0, DateManager.Kya_State_Delivered, conditions: new[] { (3, 1), (4, 3), (5, 9), (6, 12) });
        // Ingredient 12 is always added with a first argument of 0, as cream. So { 3, 9 } has all
        // three somewhere in the sweet and still fails.
        var p = pieces.Select(z => new Piece(1, z, 0, Vector3.Zero)).Append(new Piece(0, 12, 0, Vector3.Zero)).ToArray();
        ShopRecords.Slot(0, 1, pieces: p);
        Assert.Equal(passes, Static_Tyumon_Jyouken.Kekka_Chk(4, 0));
        // The test at column 4 covers all three ingredients; 5 and 6 never pass by themselves,
        // even when their ingredient is there.
        Assert.False(Static_Tyumon_Jyouken.Kekka_Chk(5, 0));
        Assert.False(Static_Tyumon_Jyouken.Kekka_Chk(6, 0));
    }
}
