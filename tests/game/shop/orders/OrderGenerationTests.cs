/*
 * Checks how Canvas_Tyumon_Mangaer makes new orders. The shop level gives a difficulty and a list
 * of two-digit codes, the owned books and ingredients give the candidates, and irai_set draws a
 * code and fills that code's condition columns in a slot; Tyumon_set decides by the order clock
 * how many slots to fill. Bare prepares these lists in the order the drawing needs. A test that
 * changes the owned books or ingredients must rebuild the lists before calling irai_set, which
 * works from what was built.
 */
using Brindlewick.Engine.Testing;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.shop.orders.OrderKit;

namespace Brindlewick.Game.Tests.shop.orders;

/// <summary>Order codes by shop level, the order clock and the drawing of new orders.</summary>
[Collection("GameState")]
public class OrderGenerationTests
{
    /// <summary>
    /// Builds a generator without the kitchen around it. The level must be stored before level_list
    /// reads it, and the lists must exist before irai_set draws from them.
    /// </summary>
    private static (HeadlessHost Host, Canvas_Tyumon_Mangaer Gen) Bare(int level, IRandomSource? random = null)
    {
        var host = GameHostFixture.Create(random: random);
        Assert.True(host.StepUntil(() => true, 1));
        DateManager.My_ShopLV = level;
        // Slot times are blanked so that no start time is left over from the host's set-up.
        for (int i = 0; i < DateManager.Irai_Max; i++) DateManager.Kya_Kobetu_Time[i] = "";
        var gen = new GameObject("Gen").AddComponent<Canvas_Tyumon_Mangaer>();
        // Switched off so that the component does no work of its own in a frame; the test makes
        // each call itself.
        gen.Enabled = false;
        gen.level_list();
        gen.recipe_book();
        gen.list_Cake(); gen.list_Choco(); gen.list_Macaron(); gen.list_Pudding(); gen.list_Syu(); gen.list_Tart();
        return (host, gen);
    }

    [Theory]
    [InlineData(3, 0, "")]
    [InlineData(4, 1, "10")]
    [InlineData(7, 1, "10")]
    [InlineData(8, 2, "10 20 30 40 50")]
    [InlineData(15, 2, "10 20 30 40 50 11 21 31 41 51")]
    [InlineData(21, 2, "11 21 31 41 51 12 22 32")]
    [InlineData(30, 3, "11 21 31 41 51 12 22 32 13 23 33")]
    [InlineData(40, 4, "11 21 31 41 51 12 22 32 13 23 33")]
    [InlineData(50, 5, "11 21 31 41 51 12 22 32 13 23 33")]
    [InlineData(99, 5, "11 21 31 41 51 12 22 32 13 23 33")]
    public void Codes_and_difficulty_follow_the_shop_level(int level, int nanido, string codes)
    {
        // In a code the tens digit picks the kind of condition and the units digit how much is
        // added to it. Units 0 have gone by level 21, and from 30 on the codes stay the same while
        // the difficulty still rises to 5. The order of the list matters, because a draw is an
        // index into it.
        var (_, gen) = Bare(level);
        Assert.Equal(nanido, gen._nanido);
        Assert.Equal(codes, string.Join(" ", gen._my_LevelList));
    }

    // (seconds since the clock, slots taken before, orders expected, clock behind now afterwards in seconds)
    [Theory]
    [InlineData(1500, 1, 2, 300)]   // two due, two free: the remainder carries
    [InlineData(1500, 2, 1, 0)]     // two due, one free: the second is dropped and the clock is now
    [InlineData(1900, 3, 0, 0)]     // full: nothing, the clock is now
    [InlineData(599, 0, 0, 599)]    // not due yet: untouched
    [InlineData(-5000, 0, 0, 0)]    // a clock ahead of now counts as now
    public void The_clock_fills_free_slots_and_carries_or_drops_the_rest(int seconds, int taken, int made, int behind)
    {
        var (host, gen) = Bare(4);
        // The taken slots are delivering, not open, so the open ones counted below are exactly the
        // new orders.
        for (int i = 0; i < taken; i++) Row(i, DateManager.Kya_State_Delivering, image: i);
        var now = host.Clock!.Now;
        // An order falls due every 600 seconds. 1500 seconds make two and leave 300; with two free
        // slots the clock moves on by 1200 and stays 300 behind. When an order has to be dropped,
        // the rest goes too and the clock becomes now.
        DateManager.Kya_Irai_Time = DateManager.Tick_Text(now.AddSeconds(-seconds));
        gen.Tyumon_set();
        int open = 0;
        for (int i = 0; i < 3; i++) if (State(i) == DateManager.Kya_State_Open) open++;
        Assert.Equal(made, open);
        Assert.True(DateManager.Tick_Text_TryRead(DateManager.Kya_Irai_Time, out long clock));
        Assert.Equal(behind, (now.Ticks - clock) / TimeSpan.TicksPerSecond);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void The_first_start_makes_one_order_in_slot_0_sets_the_clock_and_asks_the_tutorial(string clock)
    {
        var (host, gen) = Bare(4);
        var tutorial = new GameObject("Tutorial probe");
        tutorial.AddTag("Tutorial_Manager");
        var probe = tutorial.AddComponent<Tutorial_Probe>();
        // Makes book 0 available, the one the first order is expected to ask for.
        DateManager.Recipe_Book[0] = 2;
        DateManager.Kya_Irai_Time = clock;
        // An empty clock and an unreadable one both count as the first start, so damaged text
        // gives one new order instead of an exception.
        gen.Tyumon_set();
        Assert.Equal(DateManager.Kya_State_Open, State(0));
        Assert.Equal(DateManager.Kya_State_Empty, State(1));
        Assert.Equal(0, DateManager.Kya_Irai[0, DateManager.Kya_Col_Recipe]);
        Assert.Equal(DateManager.Tick_Text(host.Clock!.Now), DateManager.Kya_Irai_Time);
        Assert.Equal(new[] { 1 }, probe.Checks);
    }

    [Fact]
    public void Orders_at_once_never_share_a_customer_picture()
    {
        // One seed could give three different pictures by luck, so twenty are tried, each on a
        // fresh table.
        for (int seed = 0; seed < 20; seed++)
        {
            var (_, gen) = Bare(16, new SystemRandomSource(seed));
            for (int i = 0; i < 3; i++) gen.irai_set(i);
            var pics = Enumerable.Range(0, 3).Select(i => DateManager.Kya_Irai[i, DateManager.Kya_Col_Image]).ToList();
            Assert.Equal(3, pics.Distinct().Count());
            Assert.All(pics, p => Assert.InRange(p, 0, 9));
        }
    }

    [Fact]
    public void Each_code_fills_its_columns_from_the_draws()
    {
        // 20 (level 8 list index 1): colour of a random book's candidate, nothing else.
        var s = new ScriptedRandomSource(0, 1, 1, 0, 0);
        var (_, gen) = Bare(8, s);
        Assert.Equal(2, gen._nanido);
        gen.irai_set(0);
        // Draws in order: picture, code index, then the code's own draws, then the rush draw (difficulty 2 and up).
        Assert.Equal(new[] { (7, Date_Syokuzai.Syokuzai_Color[gen._syoku_Cake[0]]) }, Conditions(0));
        Assert.Equal(0, DateManager.Kya_Irai[0, DateManager.Kya_Col_Oisogi]);

        // 30: season; the rush draw 1 makes a rush order.
        s.Enqueue(0, 2, 3, 1);
        gen.irai_set(1);
        Assert.Equal(new[] { (8, 3) }, Conditions(1));
        Assert.Equal(1, DateManager.Kya_Irai[1, DateManager.Kya_Col_Oisogi]);

        // 40: taste 0..4.
        s.Enqueue(0, 3, 4, 0);
        gen.irai_set(2);
        Assert.Equal(new[] { (9, 4) }, Conditions(2));

        // At level 30 (n = 3): 22 = colour and ingredient level 2..5; 23 = colour and cooking level; 32, 33 the same with a season.
        var t = new ScriptedRandomSource();
        var (_, g30) = Bare(30, t);
        t.Enqueue(0, 6, 6, 0, 5, 0);          // 22: book 6 (tart), its first candidate, level 5
        g30.irai_set(0);
        Assert.Equal(new[] { (7, Date_Syokuzai.Syokuzai_Color[g30._syoku_Tart[0]]), (10, 5) }, Conditions(0));
        t.Enqueue(1, 10, 1, 9, 0);            // 33: season 1, cooking level drawn 9 is kept inside 2..5
        g30.irai_set(1);
        Assert.Equal(new[] { (8, 1), (11, 5) }, Conditions(1));
        // Code index 2 is 31. The last draw before the rush is an index into the decorated books
        // 1, 2, 4, 5 and 6, so 3 means book 5.
        t.Enqueue(2, 2, 3, 3, 0);             // 31: season 3, decorated book index 3 = cream puff
        g30.irai_set(2);
        Assert.Equal(new[] { (3, 5), (8, 3) }, Conditions(2));
    }

    // With only the cake available and plenty of its ingredients, every code writes exactly its columns.
    [Theory]
    [InlineData(10, "3")]
    [InlineData(11, "3 4")]
    [InlineData(12, "3 4 5")]
    [InlineData(13, "3 4 5 6")]
    [InlineData(20, "7")]
    [InlineData(21, "3 7")]
    [InlineData(22, "7 10")]
    [InlineData(23, "7 11")]
    [InlineData(30, "8")]
    [InlineData(31, "3 8")]
    [InlineData(32, "8 10")]
    [InlineData(33, "8 11")]
    [InlineData(40, "9")]
    [InlineData(41, "3 9")]
    [InlineData(50, "15")]
    [InlineData(51, "3 15")]
    public void Every_code_writes_its_columns_with_values_from_their_tables(int code, string columns)
    {
        for (int seed = 0; seed < 12; seed++)
        {
            var (_, gen) = Bare(50, new SystemRandomSource(seed));
            // Leaves the cake as the only available book and gives plenty of ingredients, so code
            // 13 can find three different ones. The lists are rebuilt below because Bare made them
            // from the earlier tables.
            Array.Clear(DateManager.Recipe_Book);
            DateManager.Recipe_Book[1] = 2;
            for (int z = 0; z < 32; z++) DateManager.Syokuzai_List[z] = 1;
            gen.recipe_book();
            gen.list_Cake(); gen.list_Choco(); gen.list_Macaron(); gen.list_Pudding(); gen.list_Syu(); gen.list_Tart();
            // A list of one code makes the code draw certain, whichever index comes.
            gen._my_LevelList = new List<int> { code };
            gen.irai_set(0);
            var cols = Conditions(0);
            Assert.Equal(columns, string.Join(" ", cols.Select(c => c.Col)));
            // Is negative when the code sets no book, so it may only be used for codes that write
            // column 3.
            int book = DateManager.Kya_Irai[0, 3];
            foreach (var (c, v) in cols)
            {
                switch (c)
                {
                    // Recipe codes, with tens digit 1, ask for an available book, here the cake.
                    // The other codes that name a book are not held to the available ones.
                    case 3: Assert.InRange(v, code / 10 == 1 ? 1 : 0, 6); break;
                    case 4 or 5 or 6: Assert.Contains(v, gen._syoku_Cake); break;
                    case 7: Assert.InRange(v, 0, 11); break;
                    case 8: Assert.InRange(v, 0, 3); break;
                    // Code 41 names a book and a taste together, so the taste must come from an
                    // ingredient that book can carry; otherwise the order might be impossible to
                    // fill.
                    case 9 when code == 41: Assert.Contains(v, Candidates(gen, book).Select(z => Date_Syokuzai.Syokuzai_Aji[z])); break;
                    case 9: Assert.InRange(v, 0, 4); break;
                    // The upper end grows with the difficulty: 9 here at level 50, but 5 at level
                    // 30.
                    case 10 or 11: Assert.InRange(v, 2, 9); break;
                    case 15: Assert.InRange(v, 0, 2); break;
                }
            }
            if (code / 10 == 1) Assert.Equal(1, book);
            if (code is 31 or 41 or 51) Assert.Contains(book, new[] { 1, 2, 4, 5, 6 });
            // Unset ingredient columns are negative and are left out, or two empty ones would
            // count as a repeated ingredient.
            var zai = Enumerable.Range(4, 3).Select(c => DateManager.Kya_Irai[0, c]).Where(z => z >= 0).ToList();
            Assert.Equal(zai.Count, zai.Distinct().Count());
        }
    }

    /// <summary>
    /// The last arm takes book 6 and whatever else arrives, so only one of the books 1, 2, 4, 5 and
    /// 6 should be passed in.
    /// </summary>
    private static List<int> Candidates(Canvas_Tyumon_Mangaer g, int book) => book switch
    {
        1 => g._syoku_Cake, 2 => g._syoku_Macaron, 4 => g._syoku_Pudding, 5 => g._syoku_Syu, _ => g._syoku_Tart,
    };

    [Theory]
    [InlineData(0, 11, 12)]   // cookie: a die shape
    [InlineData(3, 11, 12)]   // donut: a die shape
    [InlineData(2, 11, 13)]   // macaron: a colouring
    public void Recipe_codes_add_the_book_s_own_condition(int book, int code, int column)
    {
        var (_, gen) = Bare(16);
        // With one book available the book draw has a single outcome, so the extra column can be
        // foretold.
        Array.Clear(DateManager.Recipe_Book);
        DateManager.Recipe_Book[book] = 2;
        gen.recipe_book();
        gen._my_LevelList = new List<int> { code };
        gen.irai_set(0);
        var cols = Conditions(0).Select(c => c.Col).ToArray();
        Assert.Equal(new[] { 3, column }, cols);
        Assert.Equal(book, DateManager.Kya_Irai[0, 3]);
        int v = DateManager.Kya_Irai[0, column];
        // A shape is an index below the number of dies for its book, and a colouring runs from 0
        // to 8.
        Assert.InRange(v, 0, column == 12 ? Date_Recipe.Recipe_Katanuki_Max[book] - 1 : 8);
    }

    [Fact]
    public void A_donut_code_13_adds_a_chocolate_of_the_available_run_and_a_cake_with_two_candidates_leaves_the_third_empty()
    {
        var (_, gen) = Bare(30, new SystemRandomSource(7));
        Array.Clear(DateManager.Recipe_Book);
        DateManager.Recipe_Book[3] = 2;
        Array.Clear(DateManager.Syokuzai_List);
        // Ingredients 25 and 26 are the only chocolates available, which limits what column 14 may
        // hold.
        DateManager.Syokuzai_List[25] = 1;
        DateManager.Syokuzai_List[26] = 1;
        gen.recipe_book();
        gen.list_Choco();
        gen._my_LevelList = new List<int> { 13 };
        gen.irai_set(0);
        Assert.Equal(new[] { 3, 12, 14 }, Conditions(0).Select(c => c.Col).ToArray());
        Assert.InRange(DateManager.Kya_Irai[0, 14], 25, 26);

        // The second half keeps code 13 but switches to the cake, which wants three ingredients.
        // Only 3 and 9 can be had, so columns 4 and 5 are filled and 6 stays unset instead of
        // repeating one.
        Array.Clear(DateManager.Recipe_Book);
        DateManager.Recipe_Book[1] = 2;
        Array.Clear(DateManager.Syokuzai_List);
        DateManager.Syokuzai_List[3] = 1;
        DateManager.Syokuzai_List[9] = 1;
        gen.recipe_book();
        gen.list_Cake();
        Assert.Equal(new[] { 3, 9 }, gen._syoku_Cake);
        gen.irai_set(1);
        Assert.Equal(new[] { 3, 4, 5 }, Conditions(1).Select(c => c.Col).ToArray());
        // Sorted before comparing, as the draw may bring the two in either order.
        Assert.Equal(new[] { 3, 9 }, new[] { DateManager.Kya_Irai[1, 4], DateManager.Kya_Irai[1, 5] }.OrderBy(x => x));
    }

    [Fact]
    public void Below_difficulty_2_no_rush_draw_is_made()
    {
        // Level 4 has difficulty 1. The ones at the end of the script would turn a rush draw, if
        // one were made, into a rush order.
        var s = new ScriptedRandomSource(0, 0, 0, 1, 1, 1);
        var (_, gen) = Bare(4, s);
        gen.irai_set(0);
        Assert.Equal(0, DateManager.Kya_Irai[0, DateManager.Kya_Col_Oisogi]);
        // A rush draw is recorded by its bounds (0, 3), so this shows the draw was skipped and did
        // not merely come out as no rush.
        Assert.DoesNotContain((0, 3), s.IntDraws);
        Assert.Equal(1, DateManager.Kya_Irai[0, DateManager.Kya_Col_Memo_Pop]);
        Assert.Equal(1, DateManager.Kya_Irai[0, DateManager.Kya_Col_New]);
    }

    [Fact]
    public void Empty_candidate_lists_fall_back_and_nothing_is_owned_reads_as_the_cookie()
    {
        var (_, gen) = Bare(16);
        Array.Clear(DateManager.Recipe_Book);
        Array.Clear(DateManager.Syokuzai_List);
        gen.recipe_book();
        gen.list_Cake(); gen.list_Choco();
        // No list may end up empty, since a draw needs at least one entry: the books fall back to
        // 0, the cake to ingredient 18 and the chocolate to 25.
        Assert.Equal(new[] { 0 }, gen._my_RecipeBook);
        Assert.Equal(new[] { 18 }, gen._syoku_Cake);
        Assert.Equal(new[] { 25 }, gen._syoku_Choco);
        // Book 0 has no candidate list among those built here and 7 lies past the last book; both
        // get colour 9 instead of an index error.
        Assert.Equal(9, gen.color_set(0));
        Assert.Equal(9, gen.color_set(7));
    }

    /// <summary>
    /// Returns the set conditions in column order, not in the order they were drawn. A negative
    /// value means unset, while 0 is a real value and is kept.
    /// </summary>
    private static (int Col, int Val)[] Conditions(int slot)
    {
        var list = new List<(int, int)>();
        for (int c = 3; c <= 19; c++)
            if (DateManager.Kya_Irai[slot, c] >= 0) list.Add((c, DateManager.Kya_Irai[slot, c]));
        return list.ToArray();
    }

    /// <summary>
    /// Stands in for the tutorial under its tag and keeps each number it is given, so a test can
    /// check both the value and the number of calls.
    /// </summary>
    private sealed class Tutorial_Probe : Behaviour
    {
        public readonly List<int> Checks = new();

        /// <summary>
        /// Private and not called by name in the tests: the method name and its one int parameter
        /// must stay as Tyumon_set expects them, or Checks stays empty.
        /// </summary>
        private void Tutorial_Chk(int nam) => Checks.Add(nam);
    }
}
