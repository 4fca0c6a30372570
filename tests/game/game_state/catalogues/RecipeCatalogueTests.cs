/*
 * Pins the recipe catalogue's static tables to literal figures and checks that they agree with one
 * another. Almost everything is keyed by book number 0 to 6, so a table that gains, loses or
 * reorders an entry shifts every later book, and the tests catch this by comparing both lengths
 * and values. Some tests compare one table with another, such as steps with tools and
 * descriptions, or poured amounts with ingredients. The tests only read static data, so they need
 * no setup and can run in any order.
 */
namespace Brindlewick.Game.Tests.game_state.catalogues;

public class RecipeCatalogueTests
{
    /// <summary>
    /// Each row is one book, and its values bind to the parameters by position, so the column order
    /// below must match the signature. Book 3, for example, unlocks at level 6, costs 3600, and
    /// allows batches of 11 for a case and 4 for an order.
    /// </summary>
    [Theory]
    // book, unlock level, price, best-before (s), batch for a case, batch for an order, die shapes
    [InlineData(0, 1, 0, 43200, 20, 7, 5)]
    [InlineData(1, 2, 780, 10800, 6, 2, 0)]
    [InlineData(2, 4, 2300, 36000, 6, 2, 0)]
    [InlineData(3, 6, 3600, 14400, 11, 4, 3)]
    [InlineData(4, 9, 4200, 7200, 6, 2, 0)]
    [InlineData(5, 12, 5800, 18000, 8, 3, 0)]
    [InlineData(6, 16, 9800, 10800, 8, 3, 0)]
    public void Book_figures(int b, int kaihou, int nedan, int syoumi, int shop, int irai, int kata)
    {
        Assert.Equal(kaihou, Date_Recipe.Recipe_Kaihou[b]);
        Assert.Equal(nedan, Date_Recipe.Recipe_Nedan[b]);
        Assert.Equal(syoumi, Date_Recipe.Recipe_SyoumiKigen[b]);
        Assert.Equal(shop, Date_Recipe.Recipe_Put_Max_Shop[b]);
        Assert.Equal(irai, Date_Recipe.Recipe_Put_Max_Irai[b]);
        Assert.Equal(kata, Date_Recipe.Recipe_Katanuki_Max[b]);
    }

    /// <summary>
    /// The exact lengths matter because an extra entry would go unnoticed by tests that only index
    /// books 0 to 6.
    /// </summary>
    [Fact]
    public void Per_book_tables_have_one_entry_per_book_and_a_spare_die_entry()
    {
        foreach (var t in new[] { Date_Recipe.Recipe_Kaihou, Date_Recipe.Recipe_Nedan, Date_Recipe.Recipe_SyoumiKigen,
                     Date_Recipe.Recipe_Put_Max_Shop, Date_Recipe.Recipe_Put_Max_Irai })
            Assert.Equal(7, t.Length);
        // Comparing whole arrays also fixes the length at eight, one more than the seven books.
        // Only books 0 and 3 have shapes to cut.
        Assert.Equal(new[] { 5, 0, 0, 3, 0, 0, 0, 0 }, Date_Recipe.Recipe_Katanuki_Max);
        // The die counts are the rows of the shape tables the order generator draws from.
        Assert.Equal(Date_Recipe.Language_Cookie_Kata.Rows, Date_Recipe.Recipe_Katanuki_Max[0]);
        // Adding a shape row without raising the matching count, or the reverse, fails here, so
        // the two have to be edited together.
        Assert.Equal(Date_Recipe.Language_Donatu_Kata.Rows, Date_Recipe.Recipe_Katanuki_Max[3]);
    }

    /// <summary>
    /// The steps array is one longer than the tools array because its closing code, 100 or 101,
    /// takes no tool. Book 1 has steps 2, 7, 3, 100 and tools 0, 3, 0, so step 7 uses tool 3. The
    /// basics have a length of their own and do not pair with the steps.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1, 8, 7, 101 }, new[] { 0, 1, 2, 3 }, new[] { 32, 33, 34, 35, 39 })]
    [InlineData(1, new[] { 2, 7, 3, 100 }, new[] { 0, 3, 0 }, new[] { 32, 34, 35, 33, 36 })]
    [InlineData(2, new[] { 2, 5, 7, 100 }, new[] { 0, 5, 3 }, new[] { 32, 38, 34, 40 })]
    [InlineData(3, new[] { 2, 1, 8, 6, 101 }, new[] { 0, 1, 2, 6 }, new[] { 32, 34, 35, 33, 36, 37 })]
    [InlineData(4, new[] { 2, 3, 7, 100 }, new[] { 0, 0, 3 }, new[] { 32, 34, 39, 36 })]
    [InlineData(5, new[] { 2, 5, 7, 100 }, new[] { 4, 5, 3 }, new[] { 33, 34, 35, 36 })]
    [InlineData(6, new[] { 2, 1, 7, 100 }, new[] { 0, 1, 3 }, new[] { 32, 33, 34, 35, 39 })]
    public void Book_steps_tools_and_basic_ingredients(int b, int[] steps, int[] tools, int[] basics)
    {
        // Array comparison covers order as well as content, which matters here because a tool
        // belongs to the step at the same position.
        Assert.Equal(steps, Date_Recipe.Recipe_Note_List[b]);
        Assert.Equal(tools, Date_Kigu.Book_Kigu_List[b]);
        Assert.Equal(basics, Date_Recipe.Kihon_Syokuzai[b]);
    }

    /// <summary>
    /// Links three tables by count: for book 0 the five step codes include four below 100, so four
    /// tools and four description rows are required.
    /// </summary>
    [Fact]
    public void Every_timed_step_has_a_tool_and_a_description()
    {
        Assert.Equal(7, Date_Recipe.Recipe_Note_List.Count);
        for (int b = 0; b < 7; b++)
        {
            var steps = Date_Recipe.Recipe_Note_List[b];
            Assert.Contains(steps[^1], new[] { 100, 101 });
            int timed = steps.Count(s => s < 100);
            // Together with the check on the last code, this proves that every code before the
            // last is below 100, so a closing code cannot appear midway.
            Assert.Equal(steps.Length - 1, timed);
            Assert.Equal(timed, Date_Kigu.Book_Kigu_List[b].Length);
            Assert.Equal(timed, Language_Other.Language_Tyori[b].Rows);
        }
    }

    /// <summary>
    /// Checks identity, not equal content: an outer list must hold the very object that the
    /// numbered field exposes. A copy with the same numbers would fail, as would two books swapped
    /// by mistake.
    /// </summary>
    [Fact]
    public void List_fields_hold_the_per_book_objects()
    {
        // The lists have different element types, so each is turned into a non-generic list to
        // share one loop. ToList copies only the references, which leaves the identity check on
        // the elements meaningful.
        var lists = new (System.Collections.IList list, object[] perBook)[]
        {
            (Date_Recipe.Recipe_Note_List.ToList(), new object[] { Date_Recipe.Recipe_Note_List_0, Date_Recipe.Recipe_Note_List_1, Date_Recipe.Recipe_Note_List_2, Date_Recipe.Recipe_Note_List_3, Date_Recipe.Recipe_Note_List_4, Date_Recipe.Recipe_Note_List_5, Date_Recipe.Recipe_Note_List_6 }),
            (Date_Recipe.Kihon_Syokuzai.ToList(), new object[] { Date_Recipe.Kihon_Syokuzai_0, Date_Recipe.Kihon_Syokuzai_1, Date_Recipe.Kihon_Syokuzai_2, Date_Recipe.Kihon_Syokuzai_3, Date_Recipe.Kihon_Syokuzai_4, Date_Recipe.Kihon_Syokuzai_5, Date_Recipe.Kihon_Syokuzai_6 }),
            (Date_Kigu.Book_Kigu_List.ToList(), new object[] { Date_Kigu.Book_Kigu_0, Date_Kigu.Book_Kigu_1, Date_Kigu.Book_Kigu_2, Date_Kigu.Book_Kigu_3, Date_Kigu.Book_Kigu_4, Date_Kigu.Book_Kigu_5, Date_Kigu.Book_Kigu_6 }),
            (Date_Recipe.Time_Oven.ToList(), new object[] { Date_Recipe.Time_Oven_0, Date_Recipe.Time_Oven_1, Date_Recipe.Time_Oven_2, Date_Recipe.Time_Oven_3, Date_Recipe.Time_Oven_4, Date_Recipe.Time_Oven_5, Date_Recipe.Time_Oven_6 }),
            (Date_Recipe.Time_Fly.ToList(), new object[] { Date_Recipe.Time_Fly_0, Date_Recipe.Time_Fly_1, Date_Recipe.Time_Fly_2, Date_Recipe.Time_Fly_3, Date_Recipe.Time_Fly_4, Date_Recipe.Time_Fly_5, Date_Recipe.Time_Fly_6 }),
            (Date_Recipe.Time_KijiMaze.ToList(), new object[] { Date_Recipe.Time_KijiMaze_0, Date_Recipe.Time_KijiMaze_1, Date_Recipe.Time_KijiMaze_2, Date_Recipe.Time_KijiMaze_3, Date_Recipe.Time_KijiMaze_4, Date_Recipe.Time_KijiMaze_5, Date_Recipe.Time_KijiMaze_6 }),
            (Date_Recipe.Time_KijiSiboru.ToList(), new object[] { Date_Recipe.Time_KijiSiboru_0, Date_Recipe.Time_KijiSiboru_1, Date_Recipe.Time_KijiSiboru_2, Date_Recipe.Time_KijiSiboru_3, Date_Recipe.Time_KijiSiboru_4, Date_Recipe.Time_KijiSiboru_5, Date_Recipe.Time_KijiSiboru_6 }),
            (Date_Recipe.Time_Katanuki.ToList(), new object[] { Date_Recipe.Time_Katanuki_0, Date_Recipe.Time_Katanuki_1, Date_Recipe.Time_Katanuki_2, Date_Recipe.Time_Katanuki_3, Date_Recipe.Time_Katanuki_4, Date_Recipe.Time_Katanuki_5, Date_Recipe.Time_Katanuki_6 }),
            (Date_Recipe.KijiMaze_Cnt.ToList(), new object[] { Date_Recipe.KijiMaze_Cnt_0, Date_Recipe.KijiMaze_Cnt_1, Date_Recipe.KijiMaze_Cnt_2, Date_Recipe.KijiMaze_Cnt_3, Date_Recipe.KijiMaze_Cnt_4, Date_Recipe.KijiMaze_Cnt_5, Date_Recipe.KijiMaze_Cnt_6 }),
            (Date_Recipe.KijiMaze_Kigu.ToList(), new object[] { Date_Recipe.KijiMaze_Kigu_0, Date_Recipe.KijiMaze_Kigu_1, Date_Recipe.KijiMaze_Kigu_2, Date_Recipe.KijiMaze_Kigu_3, Date_Recipe.KijiMaze_Kigu_4, Date_Recipe.KijiMaze_Kigu_5, Date_Recipe.KijiMaze_Kigu_6 }),
            (Date_Recipe.KijiMaze_Zairyou.ToList(), new object[] { Date_Recipe.KijiMaze_Zairyou_0, Date_Recipe.KijiMaze_Zairyou_1, Date_Recipe.KijiMaze_Zairyou_2, Date_Recipe.KijiMaze_Zairyou_3, Date_Recipe.KijiMaze_Zairyou_4, Date_Recipe.KijiMaze_Zairyou_5, Date_Recipe.KijiMaze_Zairyou_6 }),
            (Date_Recipe.KijiMaze_Maza.ToList(), new object[] { Date_Recipe.KijiMaze_Maza_0, Date_Recipe.KijiMaze_Maza_1, Date_Recipe.KijiMaze_Maza_2, Date_Recipe.KijiMaze_Maza_3, Date_Recipe.KijiMaze_Maza_4, Date_Recipe.KijiMaze_Maza_5, Date_Recipe.KijiMaze_Maza_6 }),
            (Date_Recipe.KijiMaze_In.ToList(), new object[] { Date_Recipe.KijiMaze_In_0, Date_Recipe.KijiMaze_In_1, Date_Recipe.KijiMaze_In_2, Date_Recipe.KijiMaze_In_3, Date_Recipe.KijiMaze_In_4, Date_Recipe.KijiMaze_In_5, Date_Recipe.KijiMaze_In_6 }),
        };
        foreach (var (list, perBook) in lists)
        {
            // The loop below visits only indexes 0 to 6, so the count is what rejects an eighth
            // entry.
            Assert.Equal(7, list.Count);
            for (int b = 0; b < 7; b++) Assert.Same(perBook[b], list[b]);
        }
    }

    /// <summary>
    /// The tables are static and shared by every reader, so a write that got through would change
    /// the catalogue for the rest of the process.
    /// </summary>
    [Fact]
    public void Catalogue_lists_cannot_be_changed_by_a_reader()
    {
        // The cast reaches the mutating members that the read-only view hides, and the call has to
        // be refused at run time.
        Assert.Throws<NotSupportedException>(() => ((IList<int>)Date_Recipe.Kihon_Syokuzai_0).Add(40));
        // Replacing an element is tried as well as adding one, because a bare array refuses Add
        // yet accepts an assignment through this interface.
        Assert.Throws<NotSupportedException>(() => ((IList<int[]>)Date_Recipe.Recipe_Note_List)[0] = new[] { 100 });
    }

    /// <summary>
    /// A phase is one position in the count, tool and pour tables. The pour amounts split the flat
    /// ingredient list into phases, so their sum must equal its length; otherwise ingredients would
    /// be left over or run short.
    /// </summary>
    [Fact]
    public void Mixing_waves_pour_every_ingredient_and_show_three_bowls_per_phase()
    {
        for (int b = 0; b < 7; b++)
        {
            int phases = Date_Recipe.KijiMaze_Cnt[b].Count;
            Assert.Equal(phases, Date_Recipe.KijiMaze_Kigu[b].Count);
            Assert.Equal(phases, Date_Recipe.KijiMaze_In[b].Count);
            // Bowl entries are stored flat, three to a phase: the nine values expected for book 2
            // below mean three phases.
            Assert.Equal(3 * phases, Date_Recipe.KijiMaze_Maza[b].Count);
            Assert.Equal(Date_Recipe.KijiMaze_Zairyou[b].Count, Date_Recipe.KijiMaze_In[b].Sum());
            // InRange includes both ends, so the upper bound is the last valid row of the
            // ingredient names, not the row count.
            Assert.All(Date_Recipe.KijiMaze_Zairyou[b], z => Assert.InRange(z, 0, Date_Recipe.Language_ZairyouName.Rows - 1));
        }
        Assert.Equal(new[] { 15, 15 }, Date_Recipe.KijiMaze_Cnt[4]);
        Assert.Equal(new[] { 2, 0, 11, 8 }, Date_Recipe.KijiMaze_Zairyou[4]);
        Assert.Equal(new[] { 16, 17, 18, 19, 20, 21, 21, 21, 21 }, Date_Recipe.KijiMaze_Maza[2]);
        Assert.Equal(new[] { 10, 8, 6, 5 }, Date_Recipe.Maze_Cream_Cnt);
    }

    /// <summary>
    /// Only the fifth threshold differs between books; the first four are the same 15, 25, 35 and
    /// 45 for all seven.
    /// </summary>
    [Theory]
    [InlineData(0, 90f)]
    [InlineData(1, 93f)]
    [InlineData(2, 95f)]
    [InlineData(3, 95f)]
    [InlineData(4, 90f)]
    [InlineData(5, 95f)]
    [InlineData(6, 95f)]
    public void Mixing_time_limit_is_the_last_threshold(int b, float limit)
    {
        Assert.Equal(new[] { 15f, 25f, 35f, 45f, limit }, Date_Recipe.Time_KijiMaze[b]);
    }

    [Fact]
    public void Stage_thresholds_ascend_and_books_without_the_stage_have_zero_rows()
    {
        // Pairs each value with its successor and demands a strict rise, so two equal neighbours
        // fail. An all-zero row therefore fails too, which is why the optional stages are tested
        // for zero first.
        static bool Ascending(float[] t) => t.Zip(t.Skip(1)).All(p => p.First < p.Second);
        // An empty row would also count as zero, so the length checks in the loop are needed to
        // tell a blank row from a missing one.
        static bool Zero(float[] t) => t.All(v => v == 0f);

        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 65f }, Date_Recipe.Time_Kiji);
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 65f }, Date_Recipe.Time_Cream_Awadate);
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 80f }, Date_Recipe.Time_KijiSiboru[2]);
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 75f }, Date_Recipe.Time_KijiSiboru[5]);
        Assert.Equal(new[] { 10f, 15f, 20f, 25f, 50f }, Date_Recipe.Time_Katanuki[0]);
        Assert.Equal(new[] { 10f, 15f, 20f, 25f, 42f }, Date_Recipe.Time_Katanuki[3]);
        Assert.Equal(new[] { 5f, 7f, 9f, 11f, 13f, 15f, 18f, 22f }, Date_Recipe.Time_Fly[3]);
        for (int b = 0; b < 7; b++)
        {
            // The donut has no oven step but keeps an oven row like every book.
            Assert.Equal(new[] { 6f, 8f, 10f, 12f, 14f, 16f, 18f, 25f }, Date_Recipe.Time_Oven[b]);
            Assert.True(Ascending(Date_Recipe.Time_KijiMaze[b]));
            // Comparing two booleans checks both directions: books 2 and 5 must have real
            // thresholds, and the other books must have none.
            Assert.Equal(b is 2 or 5, !Zero(Date_Recipe.Time_KijiSiboru[b]));
            Assert.Equal(b is 0 or 3, !Zero(Date_Recipe.Time_Katanuki[b]));
            // Frying times get no ascending check in this loop because book 3, the only one with
            // non-zero values, has its full row compared above.
            Assert.Equal(b == 3, !Zero(Date_Recipe.Time_Fly[b]));
            Assert.Equal(5, Date_Recipe.Time_KijiSiboru[b].Length);
            Assert.Equal(5, Date_Recipe.Time_Katanuki[b].Length);
            Assert.Equal(8, Date_Recipe.Time_Fly[b].Length);
            if (!Zero(Date_Recipe.Time_KijiSiboru[b])) Assert.True(Ascending(Date_Recipe.Time_KijiSiboru[b]));
            if (!Zero(Date_Recipe.Time_Katanuki[b])) Assert.True(Ascending(Date_Recipe.Time_Katanuki[b]));
        }
    }

    /// <summary>
    /// The lengths guard the index range, and the sampled entries catch a table that was reordered
    /// or shifted while keeping its length.
    /// </summary>
    [Fact]
    public void Colour_tables()
    {
        Assert.Equal(9, Date_Recipe.Sikiso_Color.Length);
        Assert.Equal(9, Date_Recipe.Macron_Color.Length);
        Assert.Equal(10, Date_Recipe.Cream_Color.Length);
        Assert.Equal(10, Date_Recipe.Choco_Color.Length);
        var all = Date_Recipe.Sikiso_Color.Concat(Date_Recipe.Macron_Color).Concat(Date_Recipe.Cream_Color).Concat(Date_Recipe.Choco_Color);
        // Covers all 38 colours of the four tables, each of which must be fully opaque.
        Assert.All(all, c => Assert.Equal(255, c.a));
        Assert.Equal(new Color32(120, 178, 255, 255), Date_Recipe.Sikiso_Color[2]);
        Assert.Equal(new Color32(182, 131, 86, 255), Date_Recipe.Macron_Color[6]);
        Assert.Equal(new Color32(255, 225, 126, 255), Date_Recipe.Cream_Color[0]);
        Assert.Equal(new Color32(152, 203, 71, 255), Date_Recipe.Choco_Color[8]);
        // The decoration ingredients' colour ids index the cream and chocolate tables.
        for (int id = 0; id < 32; id++)
            Assert.InRange(Date_Syokuzai.Syokuzai_Color[id], 0, 8);
    }

    /// <summary>
    /// The assignment itself triggers the implicit conversion under test. Bytes are scaled by 255,
    /// so 51 becomes 0.2 and 255 becomes 1.
    /// </summary>
    [Fact]
    public void Colour_converts_to_the_engine_colour()
    {
        Brindlewick.Engine.Color c = new Color32(255, 0, 51, 255);
        Assert.Equal(new Brindlewick.Engine.Color(1f, 0f, 0.2f, 1f), c);
    }

    /// <summary>
    /// The second index is the language: 0 Japanese, 1 English, 2 Chinese. Unusual wordings are
    /// expected exactly as stored, so rewording a cell means changing the test with it.
    /// </summary>
    [Fact]
    public void Name_texts_keep_the_game_spellings()
    {
        Assert.Equal("Macron", Date_Recipe.Language_Recipe_Book[2, 1]);
        Assert.Equal("油炸圈餅", Date_Recipe.Language_Recipe_Book[3, 2]);
        Assert.Equal("Meat ball", Date_Recipe.Language_Cookie_Kata[4, 1]);
        Assert.Equal("黑眼圈", Date_Recipe.Language_Cookie_Kata[2, 2]);
        Assert.Equal("Pill type", Date_Recipe.Language_Donatu_Kata[2, 1]);
        // The Chinese donut shapes were missing (blank chooser rows); they are written now.
        Assert.Equal(new[] { "中空型", "花朵型", "大圓型" }, Enumerable.Range(0, 3).Select(r => Date_Recipe.Language_Donatu_Kata[r, 2]));
        Assert.Equal("綠茵", Date_Recipe.Language_Sikiso[5, 2]);
        Assert.Equal("Almond poodle", Date_Recipe.Language_ZairyouName[7, 1]);
        Assert.Equal("あたためた牛乳", Date_Recipe.Language_ZairyouName[11, 0]);
        // The joining word exists only in Japanese; the other two cells must be empty strings, not
        // null.
        Assert.Equal(new[] { "の", "", "" }, new[] { Date_Recipe.Language_Aida[0, 0], Date_Recipe.Language_Aida[0, 1], Date_Recipe.Language_Aida[0, 2] });
        Assert.Equal(15, Date_Recipe.Recipe_Name_Moji_Max);
    }
}
