/*
 * Checks the three-language text tables: their row counts, chosen cells, blank and placeholder
 * rows, and the sentences that are built by joining several cells. Tables are found by reflection
 * through AllTables, keyed by field name, so the names in the test data must match the fields
 * exactly. The second class tests lookup by the current language, which is shared static state, so
 * it saves that value and puts it back. Every table uses column 0 for Japanese, 1 for English and
 * 2 for Chinese.
 */
namespace Brindlewick.Game.Tests.game_state.text_tables;

public class TextTableTests
{
    /// <summary>
    /// Feeds the theory below, one case per table. A table absent from this list is not checked for
    /// size or nulls, so a new one needs an entry here.
    /// </summary>
    public static TheoryData<string, int> Row_counts => new()
    {
        { "Language_Btn", 6 }, { "Language_Tyouri", 16 }, { "Language_Tan", 6 }, { "Language_Gamen", 6 },
        { "Language_Tyori_0", 4 }, { "Language_Tyori_1", 3 }, { "Language_Tyori_2", 3 }, { "Language_Tyori_3", 4 },
        { "Language_Tyori_4", 3 }, { "Language_Tyori_5", 3 }, { "Language_Tyori_6", 3 }, { "Language_Gengo", 243 },
        { "Language_Recipe_Book", 7 }, { "Language_Cookie_Kata", 5 }, { "Language_Donatu_Kata", 3 }, { "Language_Sikiso", 9 },
        { "Language_Aida", 1 }, { "Language_ZairyouName", 12 }, { "Language_Kigu", 7 }, { "Language_Syokuzai", 51 },
        { "Language_Kisetu", 5 }, { "Language_Aji", 6 }, { "Language_Kubun", 4 }, { "Language_Color", 12 },
    };

    [Theory]
    [MemberData(nameof(Row_counts))]
    public void Row_count_and_no_null_or_unconverted_cell(string name, int rows)
    {
        // A name that matches no field throws here, so renaming a table fails the test instead of
        // skipping it.
        var table = AllTables()[name];
        Assert.Equal(rows, table.Rows);
        Assert.Equal(3, table.GetLength(1));
        for (int r = 0; r < table.Rows; r++)
            for (int c = 0; c < 3; c++)
            {
                Assert.NotNull(table[r, c]);
                // A line break is a real one, never the two characters of its escape.
                Assert.DoesNotContain("\\n", table[r, c]);
            }
    }

    [Fact]
    public void Dish_name_hint_is_built_around_the_name_limit()
    {
        var g = Language_Other.Language_Gamen;
        Assert.Equal("(15文字以内で入力してください）", g[0, 0]);
        Assert.Equal("(15Number of characters in）", g[0, 1]);
        Assert.Equal("(15中的字符數）", g[0, 2]);
        Assert.Equal(new[] { "", "", "" }, Row(g, 1));
    }

    /// <summary>
    /// Unused rows have fixed filler: empty in Japanese and a language label in the other two.
    /// Giving one of them real text means updating this test.
    /// </summary>
    [Fact]
    public void Spare_rows_keep_their_placeholders()
    {
        Assert.Equal(new[] { "", "英語2", "中国語2" }, Row(Language_Other.Language_Btn, 2));
        Assert.Equal(new[] { "", "英語5", "中国語5" }, Row(Language_Other.Language_Btn, 5));
        for (int r = 11; r <= 14; r++) Assert.Equal(new[] { "", "英語4", "中国語4" }, Row(Language_Other.Language_Tyouri, r));
        Assert.Equal(new[] { "", "英語5", "中国語5" }, Row(Language_Other.Language_Tyouri, 15));
        Assert.Equal(new[] { "", "英語4", "中国語4" }, Row(Language_Other.Language_Tan, 4));
        for (int r = 238; r <= 242; r++) Assert.Equal(new[] { "", "英語", "中国語" }, Row(Language_Other.Language_Gengo, r));
    }

    [Fact]
    public void Empty_and_square_rows_of_the_general_texts()
    {
        var g = Language_Other.Language_Gengo;
        foreach (int r in new[] { 0, 39, 40, 77, 78, 79, 80, 81, 94, 207 })
            Assert.Equal(new[] { "", "", "" }, Row(g, r));
        // These rows carry only a square in Japanese and are empty elsewhere, so they cannot join
        // the fully empty group above.
        foreach (int r in new[] { 9, 10, 17 })
            Assert.Equal(new[] { "■", "", "" }, Row(g, r));
        Assert.Equal(new[] { "■：", "", "" }, Row(g, 76));
        Assert.Equal(new[] { "", "I am translating using translation website.", "我正在翻譯使用翻譯網站." }, Row(g, 229));
        // Row 94 before a number and row 95 after it read as just the number and its unit.
        Assert.Equal("20個", g[94, 0] + 20 + g[95, 0]);
    }

    [Fact]
    public void Every_other_general_text_is_written_in_all_three_languages()
    {
        // Rows that are blank in at least one language. They are skipped below, and other tests
        // compare their exact contents, so a row added here should get such a check as well.
        var blankSomewhere = new HashSet<int> { 0, 9, 10, 17, 39, 40, 76, 77, 78, 79, 80, 81, 94, 207, 229, 238, 239, 240, 241, 242 };
        var g = Language_Other.Language_Gengo;
        for (int r = 0; r < g.Rows; r++)
        {
            if (blankSomewhere.Contains(r)) continue;
            for (int c = 0; c < 3; c++) Assert.False(string.IsNullOrWhiteSpace(g[r, c]), $"row {r} language {c}");
        }
    }

    /// <summary>
    /// The table name is given without its common prefix: "Tan" is looked up as "Language_Tan".
    /// Exact comparison makes even a trailing wide space or line break significant.
    /// </summary>
    [Theory]
    // Cells whose wide spaces, full-width signs and line breaks belong to the text.
    [InlineData("Gengo", 105, 0, "SALE：\u3000")]
    [InlineData("Gengo", 108, 1, "price:\u3000")]
    [InlineData("Gengo", 114, 0, "【\u3000条件\u3000】")]
    [InlineData("Gengo", 114, 1, "【Condition】")]
    [InlineData("Gengo", 159, 0, "残り\u3000")]
    [InlineData("Gengo", 159, 1, "remaining")]
    [InlineData("Gengo", 231, 0, "完\u3000成")]
    [InlineData("Gengo", 124, 0, "配達を\n完了させる")]
    [InlineData("Gengo", 124, 2, "完成交付")]
    [InlineData("Gengo", 144, 1, "Raise the level\n")]
    [InlineData("Gengo", 227, 1, "Thank you for playing! \nHave you enjoyed it?")]
    [InlineData("Gengo", 190, 0, "チョコクリーム用のチョコを１つ選択してください。")]
    [InlineData("Gengo", 160, 1, "There is no sky in the shop 's shelf.")]
    [InlineData("Gengo", 2, 2, "堅持")]
    [InlineData("Gengo", 112, 2, "配達完了")]
    [InlineData("Tan", 0, 1, "＄")]
    [InlineData("Tan", 2, 1, "Sheet")]
    [InlineData("Tyori_0", 1, 0, "めん棒であつさ5㎜にのばし、ラップをして冷蔵庫で30分やすませる。")]
    [InlineData("Tyori_1", 1, 0, "180度に予熱したオーブンで30～35分焼く。")]
    [InlineData("Tyori_2", 1, 0, "テンパンに直径３センチくらいの大きさにしぼる。")]
    [InlineData("Tyori_0", 3, 1, "Bake in the oven.")]
    [InlineData("Tyori_3", 3, 2, "用油炸。")]
    [InlineData("Tyouri", 6, 0, "まだ生です。\nもう少し遅くボタンを押しましょう")]
    [InlineData("Tyouri", 2, 2, "這是一個發光。 讓我們再等一等")]
    public void Sentinel_cells(string table, int row, int language, string text)
    {
        Assert.Equal(text, AllTables()["Language_" + table][row, language]);
    }

    [Fact]
    public void Step_descriptions_by_book()
    {
        // Count and identity of the first and last entries show that the list spans books 0 to 6
        // using the numbered tables themselves.
        Assert.Equal(7, Language_Other.Language_Tyori.Count);
        Assert.Same(Language_Other.Language_Tyori_0, Language_Other.Language_Tyori[0]);
        Assert.Same(Language_Other.Language_Tyori_6, Language_Other.Language_Tyori[6]);
        // Every book starts with mixing, and the English names the step.
        for (int b = 0; b < 7; b++) Assert.Equal("Mix the necessary materials in order.", Language_Other.Language_Tyori[b][0, 1]);
        Assert.Equal("Deep fried with oil.", Language_Other.Language_Tyori[3][3, 1]);
    }

    /// <summary>
    /// Joins cells and numbers in display order, which exposes a missing space, unit or line break
    /// that no single cell would show. Editing any cell used here changes the whole sentence.
    /// </summary>
    [Fact]
    public void Texts_read_at_the_places_that_join_them()
    {
        var g = Language_Other.Language_Gengo;
        // The reward box: "チケットを" 5 "枚" "獲得しました。"
        Assert.Equal("チケットを5枚獲得しました。", g[84, 0] + 5 + Language_Other.Language_Tan[2, 0] + g[236, 0]);
        // The stamina refill offer.
        Assert.Equal("調理するにはおにぎりが2個必要です。\nチケット2枚でおにぎりを2個すぐに回復しますか？",
            g[193, 0] + 2 + g[45, 0] + g[195, 0] + "\n" + g[161, 0] + 2 + g[162, 0] + 2 + g[196, 0]);
        Assert.Equal("製作需要2個飯糰。\n車票2張可立即恢復2個飯糰，要使用嗎？",
            g[193, 2] + 2 + g[45, 2] + g[195, 2] + "\n" + g[161, 2] + 2 + g[162, 2] + 2 + g[196, 2]);
        // An order condition row.
        Assert.Equal("食材平均レベル：1.5以上", g[120, 0] + "1.5" + g[123, 0]);
        Assert.Contains("\n", g[129, 1]);
        Assert.Contains("\n", g[129, 2]);
    }

    /// <summary>
    /// The constructor must copy its input, so later writes to the caller's array cannot reach the
    /// table. It must also refuse a row width other than three and any null cell.
    /// </summary>
    [Fact]
    public void Table_copies_its_cells_and_rejects_a_bad_shape()
    {
        var cells = new[,] { { "あ", "a", "阿" } };
        var t = new Trilingual_Table(cells);
        cells[0, 1] = "changed";
        Assert.Equal("a", t[0, 1]);
        Assert.Throws<ArgumentException>(() => new Trilingual_Table(new[,] { { "a", "b" } }));
        Assert.Throws<ArgumentException>(() => new Trilingual_Table(new string[,] { { "a", null!, "c" } }));
        // The table has one row and three columns, so row 1 and column 3 are the first indexes
        // past each end.
        Assert.Throws<IndexOutOfRangeException>(() => t[1, 0]);
        Assert.Throws<IndexOutOfRangeException>(() => t[0, 3]);
    }

    /// <summary>
    /// Gathers one row in language order so that a test can compare all three cells at once.
    /// </summary>
    internal static string[] Row(Trilingual_Table t, int r) => new[] { t[r, 0], t[r, 1], t[r, 2] };

    /// <summary>
    /// Collects the public static fields of four catalogue types that hold a table, skipping fields
    /// of other types. Other tests use it too, so a new table in one of these types is picked up
    /// without registration.
    /// </summary>
    internal static Dictionary<string, Trilingual_Table> AllTables()
    {
        var d = new Dictionary<string, Trilingual_Table>();
        foreach (var type in new[] { typeof(Language_Other), typeof(Date_Recipe), typeof(Date_Kigu), typeof(Date_Syokuzai) })
            foreach (var f in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
                if (f.GetValue(null) is Trilingual_Table t) d.Add(f.Name, t);
        return d;
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// this class changes the static current language.
/// </summary>
[Collection("GameState")]
public class TextLanguageTests
{
    [Theory]
    [InlineData(0, "とじる")]
    [InlineData(1, "close")]
    [InlineData(2, "堅持")]
    public void Text_follows_the_current_language(int word, string text)
    {
        // The old language is restored in the finally block even when an assertion fails, so later
        // tests do not inherit this one's setting.
        int old = DateManager.Word;
        try
        {
            DateManager.Word = word;
            Assert.Equal(text, Language_Other.Language_Gengo.Text(2));
            // Text(row) must give the same cell as indexing with the current language, so the two
            // ways of reading a table cannot drift apart.
            Assert.Equal(Language_Other.Language_Gengo[2, DateManager.Word], Language_Other.Language_Gengo.Text(2));
        }
        finally
        {
            DateManager.Word = old;
        }
    }
}
