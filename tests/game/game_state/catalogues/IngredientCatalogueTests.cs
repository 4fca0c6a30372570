/*
 * Guards the ingredient tables of Date_Syokuzai, where an id from 0 to 50 indexes parallel arrays
 * of season, category, taste, colour, profit, unlock level and prices. The first class checks
 * sample rows, then rules over whole id ranges, the display order, profit by level and the
 * flag-to-id helper list_set. The second class runs Recipe_List_Set, which replaces static flag
 * tables with id lists and so must convert them only once; it joins the GameState collection
 * because those lists are shared.
 */
namespace Brindlewick.Game.Tests.game_state.catalogues;

public class IngredientCatalogueTests
{
    [Theory]
    // id, English name, season, category, taste, colour, profit, unlock level, prices of levels 1->2 .. 4->5
    [InlineData(0, "Orange", 1, 0, 1, 0, 30, 14, 660, 2850, 5620, 11520)]
    [InlineData(1, "Loquat", 1, 0, 0, 0, 30, 2, 670, 2900, 5670, 10330)]
    [InlineData(13, "Avocado", 4, 0, 5, 8, 30, 13, 720, 2290, 5570, 10040)]
    [InlineData(18, "Strawberry", 0, 1, 1, 1, 50, 2, 810, 2380, 5770, 11450)]
    [InlineData(25, "Milk chocolate", 4, 2, 4, 6, 40, 4, 530, 2400, 6070, 11680)]
    [InlineData(30, "Macadami nuts", 4, 2, 3, 5, 50, 21, 680, 2130, 5090, 12020)]
    [InlineData(32, "Sugar", 4, 3, 5, 11, 35, 0, 1420, 4020, 8480, 15080)]
    [InlineData(38, "Almond poodle", 4, 3, 5, 11, 80, 0, 1310, 4020, 8660, 15950)]
    [InlineData(41, "Fresh cream", 4, 3, 5, 11, 50, 0, 1850, 4030, 9100, 15700)]
    [InlineData(42, "", 4, 4, 5, 11, 0, 100, 0, 0, 0, 0)]
    [InlineData(50, "", 4, 4, 5, 11, 0, 100, 0, 0, 0, 0)]
    public void Ingredient_rows(int id, string english, int kisetu, int kubun, int aji, int color, int rieki, int lv,
        int p1, int p2, int p3, int p4)
    {
        // Name columns are 0 Japanese, 1 English and 2 Chinese.
        Assert.Equal(english, Date_Syokuzai.Language_Syokuzai[id, 1]);
        Assert.Equal(kisetu, Date_Syokuzai.Syokuzai_Kisetu[id]);
        Assert.Equal(kubun, Date_Syokuzai.Syokuzai_Kubun[id]);
        Assert.Equal(aji, Date_Syokuzai.Syokuzai_Aji[id]);
        Assert.Equal(color, Date_Syokuzai.Syokuzai_Color[id]);
        Assert.Equal(rieki, Date_Syokuzai.Syokuzai_Rieki[id]);
        Assert.Equal(lv, Date_Syokuzai.Syokuzai_KaihouLv[id]);
        // Column c holds the price of going from level c to c + 1, so column 0 is 0 and five
        // columns describe four steps.
        Assert.Equal(new[] { 0, p1, p2, p3, p4 }, Enumerable.Range(0, 5).Select(c => Date_Syokuzai.Syokuzai_Nedan[id, c]));
    }

    [Fact]
    public void Every_per_ingredient_table_has_51_slots()
    {
        // Ids 42 to 50 are empty slots but still need an entry in each table, since the id is the
        // index.
        foreach (var t in new[] { Date_Syokuzai.Syokuzai_Kisetu, Date_Syokuzai.Syokuzai_Kubun, Date_Syokuzai.Syokuzai_Aji,
                     Date_Syokuzai.Syokuzai_Color, Date_Syokuzai.Syokuzai_Rieki, Date_Syokuzai.Syokuzai_KaihouLv, Date_Syokuzai.Syokuzai_Narabi })
            Assert.Equal(51, t.Length);
        Assert.Equal(51, Date_Syokuzai.Language_Syokuzai.Rows);
        Assert.Equal(51, Date_Syokuzai.Syokuzai_Nedan.GetLength(0));
        Assert.Equal(5, Date_Syokuzai.Syokuzai_Nedan.GetLength(1));
    }

    [Fact]
    public void Groups_of_ids()
    {
        for (int id = 0; id < 51; id++)
        {
            // Arms are tried from the top, so each needs only its upper bound: 18 fails the first
            // and is caught by the second as a vegetable. Ids 25 to 31 are chocolates and nuts.
            int expected = id switch { <= 17 => 0, <= 24 => 1, <= 31 => 2, <= 41 => 3, _ => 4 };
            Assert.Equal(expected, Date_Syokuzai.Syokuzai_Kubun[id]);
            bool basic = id is >= 32 and <= 41, empty = id >= 42;
            // Basic ingredients come with books; the level-up step (levels 1..99) never matches 0 or 100.
            if (basic) Assert.Equal(0, Date_Syokuzai.Syokuzai_KaihouLv[id]);
            else if (empty) Assert.Equal(100, Date_Syokuzai.Syokuzai_KaihouLv[id]);
            else Assert.InRange(Date_Syokuzai.Syokuzai_KaihouLv[id], 1, Date_Other.ShopLV_Max);
            if (empty)
            {
                Assert.Equal(new[] { "", "", "" }, new[] { Date_Syokuzai.Language_Syokuzai[id, 0], Date_Syokuzai.Language_Syokuzai[id, 1], Date_Syokuzai.Language_Syokuzai[id, 2] });
                Assert.Equal(0, Date_Syokuzai.Syokuzai_Rieki[id]);
            }
            else
            {
                // A level-up step costs more than the one before it.
                for (int c = 1; c < 4; c++) Assert.True(Date_Syokuzai.Syokuzai_Nedan[id, c] < Date_Syokuzai.Syokuzai_Nedan[id, c + 1]);
            }
        }
        // Every recipe book's basic ingredients are basic ingredients.
        Assert.All(Date_Recipe.Kihon_Syokuzai, list => Assert.All(list, id => Assert.InRange(id, 32, 41)));
    }

    /// <summary>
    /// The table serves two readings that give different orders. Syokuzai_Narabi[0] is 29: walked
    /// as a sequence, ingredient 29 comes first; used as a key, ingredient 0 takes place 29.
    /// </summary>
    [Fact]
    public void Display_order_is_a_permutation_read_both_ways()
    {
        var narabi = Date_Syokuzai.Syokuzai_Narabi;
        // Sorting to exactly 0 to 50 proves that no id is missing or doubled.
        Assert.Equal(Enumerable.Range(0, 51), narabi.OrderBy(x => x));
        // Walked as a sequence of ids.
        Assert.Equal(new[] { 29, 11, 21, 32, 28, 33, 22, 41, 13, 34 }, narabi.Take(10));
        // Used as a sort key per id: the basic ingredients first.
        var byKey = Enumerable.Range(0, 51).OrderBy(id => narabi[id]).Take(15);
        Assert.Equal(new[] { 32, 33, 34, 35, 39, 36, 37, 38, 40, 41, 18, 1, 12, 8, 25 }, byKey);
        // The empty slots map to themselves, so they come last under either reading.
        for (int id = 42; id < 51; id++) Assert.Equal(id, narabi[id]);
    }

    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(0, 2, 45)]
    [InlineData(0, 5, 90)]
    [InlineData(32, 2, 52)] // 35 x 1.5 = 52.5, truncated
    [InlineData(39, 4, 50)]
    public void Profit_of_an_ingredient_by_level(int id, int level, int money)
    {
        // Level n reads multiplier n - 1, so only levels 1 to 5 have one: ingredient 0 at level 5
        // gives 30 x 3.0 = 90.
        Assert.Equal(money, (int)(Date_Syokuzai.Syokuzai_Rieki[id] * Date_Syokuzai.Syokuzai_Rieki_Up[level - 1]));
    }

    [Fact]
    public void Value_names_and_tally_sizes()
    {
        Assert.Equal(5, Date_Syokuzai.Language_Kisetu.Rows);
        Assert.Equal(6, Date_Syokuzai.Language_Aji.Rows);
        // Four names for five category values: category 4 of the empty slots has none, which is
        // why the loop below stops at id 41.
        Assert.Equal(4, Date_Syokuzai.Language_Kubun.Rows);
        Assert.Equal(12, Date_Syokuzai.Language_Color.Rows);
        Assert.Equal("All seasons", Date_Syokuzai.Language_Kisetu[4, 1]);
        Assert.Equal("Absent", Date_Syokuzai.Language_Aji[5, 1]);
        Assert.Equal("依據", Date_Syokuzai.Language_Kubun[3, 2]);
        Assert.Equal("靑", Date_Syokuzai.Language_Color[9, 2]);
        Assert.Equal("抹黑", Date_Syokuzai.Language_Color[10, 2]);
        Assert.Equal("梨（なし）", Date_Syokuzai.Language_Syokuzai[8, 0]);
        Assert.Equal("鲜奶油", Date_Syokuzai.Language_Syokuzai[41, 2]);
        // The category and colour sizes are one less than their name tables (3 against 4, 11
        // against 12), so a tally of that size has no place for category 3 or colour 11, the
        // values that basic ingredients such as sugar hold.
        Assert.Equal((5, 3, 6, 11), (Date_Syokuzai.Syokuzai_Kisetu_Max, Date_Syokuzai.Syokuzai_Kubun_Max, Date_Syokuzai.Syokuzai_Aji_Max, Date_Syokuzai.Syokuzai_Color_Max));
        Assert.Equal(new[] { 1.0f, 1.5f, 2.0f, 2.5f, 3.0f }, Date_Syokuzai.Syokuzai_Rieki_Up);
        // Every value an ingredient holds names a row (category 4 marks the empty slots only).
        for (int id = 0; id < 42; id++)
        {
            // InRange includes both ends, hence Rows - 1.
            Assert.InRange(Date_Syokuzai.Syokuzai_Kisetu[id], 0, Date_Syokuzai.Language_Kisetu.Rows - 1);
            Assert.InRange(Date_Syokuzai.Syokuzai_Aji[id], 0, Date_Syokuzai.Language_Aji.Rows - 1);
            Assert.InRange(Date_Syokuzai.Syokuzai_Color[id], 0, Date_Syokuzai.Language_Color.Rows - 1);
            Assert.InRange(Date_Syokuzai.Syokuzai_Kubun[id], 0, Date_Syokuzai.Language_Kubun.Rows - 1);
        }
    }

    [Theory]
    [InlineData(new[] { 0, 1, 0, 1, 1 }, new[] { 1, 3, 4 })]
    [InlineData(new[] { 0, 0, 0 }, new int[0])]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1, 2, 1, -1, 3 }, new[] { 0, 2 })] // only the value 1 counts
    public void list_set_keeps_the_indices_flagged_exactly_1(int[] flags, int[] ids)
    {
        // A copy taken beforehand shows that list_set leaves its input untouched.
        int[] before = (int[])flags.Clone();
        var result = Date_Syokuzai.list_set(flags);
        Assert.Equal(ids, result);
        Assert.NotSame(flags, result);
        Assert.Equal(before, flags);
    }
}

[Collection("GameState")]
public class RecipeListConversionTests
{
    [Fact]
    public void Flag_tables_become_id_lists_once()
    {
        // Another test in the process may already have converted the lists. The checks hold either
        // way, since a further call changes nothing.
        Date_Syokuzai.Recipe_List_Set();
        // Ids 0 to 31 are everything but the basic ingredients and the empty slots.
        var all = Enumerable.Range(0, 32).ToArray();
        Assert.True(Date_Syokuzai.recipe_list_chk);
        Assert.Empty(Date_Syokuzai.Recipe_Kiji_Cookie);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kiji_Cream);
        Assert.Equal(new[] { 25, 26, 27, 28 }, Date_Syokuzai.Recipe_Choco);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Cake);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Macron);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Pudding);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Syu);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Tart);

        // Keeps the array objects themselves, so the comparison after the second call is by
        // identity: a rebuilt list with equal contents would fail.
        var lists = Lists();
        // Read again as flags, {0, ..., 31} would become {1}.
        Date_Syokuzai.Recipe_List_Set();
        var again = Lists();
        for (int i = 0; i < lists.Length; i++) Assert.Same(lists[i], again[i]);
        Assert.Equal(all, Date_Syokuzai.Recipe_Kazari_Tart);
    }

    /// <summary>
    /// Builds a new outer array around the live lists in a fixed order, so two results can be
    /// compared index by index.
    /// </summary>
    private static int[][] Lists() => new[]
    {
        Date_Syokuzai.Recipe_Kiji_Cookie, Date_Syokuzai.Recipe_Kiji_Cream, Date_Syokuzai.Recipe_Choco,
        Date_Syokuzai.Recipe_Kazari_Cake, Date_Syokuzai.Recipe_Kazari_Macron, Date_Syokuzai.Recipe_Kazari_Pudding,
        Date_Syokuzai.Recipe_Kazari_Syu, Date_Syokuzai.Recipe_Kazari_Tart,
    };
}
