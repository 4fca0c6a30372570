/*
 * Holds the fixed data of the seven recipe books as parallel tables, so that one book's steps,
 * ingredients, times and mixing script are found at the same index in each. Numbered rows (suffix
 * _0 to _6) are gathered into a list of the same base name, and a reader picks its row by book, as
 * Static_Cook_Date_Set does with Kihon_Syokuzai. Static fields are set in the order they are
 * written, so a row must stand above the list that gathers it, or the list would hold null there.
 * Shape, colouring and colour tables go by keys of their own instead of the book.
 */
namespace Brindlewick.Game;

/// <summary>
/// The recipe books: names, unlock levels, prices, best-before times, batch sizes, cooking steps,
/// basic ingredients, shapes and colourings, the sweets' colour tables and the mini-games' tuning.
/// Every per-book table is indexed by the book (0 cookie .. 6 tart). Read-only after first use.
/// </summary>
public static class Date_Recipe
{
    /// <summary>
    /// The row order here is the book number itself. Static_Cook_Date_Set switches on the same
    /// numbers (1 cake, 2 macaron, 3 donut) and Date_Kigu.Book_Kigu_List follows them too, so a new
    /// book belongs at the end; inserting one would shift the meaning of every later index.
    /// </summary>
    public static readonly Trilingual_Table Language_Recipe_Book = new(new string[,]
    {
        { "クッキー", "Cookie", "曲奇餅" },
        { "ケーキ", "Cake", "蛋糕" },
        { "マカロン", "Macron", "馬卡龍" },
        { "ドーナツ", "Donut", "油炸圈餅" },
        { "プリン", "Pudding", "布丁" },
        { "シュークリーム", "Cream puff", "奶油泡芙" },
        { "タルト", "Tart", "水果餡餅" },
    });

    // Shop level at which the book becomes buyable; book 0 comes with a new game.
    public static readonly int[] Recipe_Kaihou = { 1, 2, 4, 6, 9, 12, 16 };
    /// <summary>
    /// Book 0 costs nothing because the player starts with it; the others rise in the same order as
    /// their unlock levels.
    /// </summary>
    public static readonly int[] Recipe_Nedan = { 0, 780, 2300, 3600, 4200, 5800, 9800 };

    // Seconds from the case's best-before stamp.
    public static readonly int[] Recipe_SyoumiKigen = { 43200, 10800, 36000, 14400, 7200, 18000, 10800 };
    /// <summary>
    /// Pieces of one batch by where the sweet goes: the display case here, a customer's order in
    /// the next table.
    /// </summary>
    public static readonly int[] Recipe_Put_Max_Shop = { 20, 6, 6, 11, 6, 8, 8 };
    /// <summary>
    /// Each figure equals a third of the display case's, rounded up: 20 gives 7, 11 gives 4, 8
    /// gives 3. Both tables are written out by hand, so changing one does not move the other.
    /// </summary>
    public static readonly int[] Recipe_Put_Max_Irai = { 7, 2, 2, 4, 2, 3, 3 };

    // Die shapes per book (rows of Language_Cookie_Kata / Language_Donatu_Kata); the eighth entry has no book.
    public static readonly int[] Recipe_Katanuki_Max = { 5, 0, 0, 3, 0, 0, 0, 0 };

    // Cooking steps in order; 100 ends with decorating, 101 finishes without it.
    public static readonly int[] Recipe_Note_List_0 = { 2, 1, 8, 7, 101 };
    /// <summary>
    /// Each code before the closing 100 or 101 pairs by position with a tool in Date_Kigu's row for
    /// the same book. For the cake, 2, 7, 3 meet tools 0, 3, 0: whisk, oven, whisk. Adding,
    /// dropping or moving a step means the same change in Book_Kigu_1.
    /// </summary>
    public static readonly int[] Recipe_Note_List_1 = { 2, 7, 3, 100 };
    public static readonly int[] Recipe_Note_List_2 = { 2, 5, 7, 100 };
    /// <summary>
    /// The only row with step 6, which lines up with the fryer, and the only one without the oven's
    /// step 7. That is why just the donut has real times in Time_Fly.
    /// </summary>
    public static readonly int[] Recipe_Note_List_3 = { 2, 1, 8, 6, 101 };
    public static readonly int[] Recipe_Note_List_4 = { 2, 3, 7, 100 };
    /// <summary>
    /// Has the same codes as the macaron's row, but its first step lines up with the pot (tool 4)
    /// in Book_Kigu_5, not the whisk. The tool therefore cannot be told from the step code alone.
    /// </summary>
    public static readonly int[] Recipe_Note_List_5 = { 2, 5, 7, 100 };
    public static readonly int[] Recipe_Note_List_6 = { 2, 1, 7, 100 };
    /// <summary>
    /// The wrapper fixes which rows the list holds, but each row is still a plain array shared by
    /// all readers: treat it as read-only and copy it before changing anything.
    /// </summary>
    public static readonly IReadOnlyList<int[]> Recipe_Note_List = Array.AsReadOnly(new[]
    {
        Recipe_Note_List_0, Recipe_Note_List_1, Recipe_Note_List_2, Recipe_Note_List_3,
        Recipe_Note_List_4, Recipe_Note_List_5, Recipe_Note_List_6,
    });

    // Basic ingredients, in the order the recipe page shows them.
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_0 = L(32, 33, 34, 35, 39);
    /// <summary>
    /// Static_Cook_Date_Set adds up level and profit once per entry, so an id listed twice would
    /// weigh double. It also looks these ids up without the range check it gives to toppings, so
    /// each must exist in the ingredient catalogue.
    /// </summary>
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_1 = L(32, 34, 35, 33, 36);
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_2 = L(32, 38, 34, 40);
    /// <summary>
    /// Id 40, the colouring, is counted from this row and once more by the macaron's own case in
    /// Cook_Zairyou_LV and Cook_Rieki, so removing it here lowers its weight but does not drop it.
    /// </summary>
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_3 = L(32, 34, 35, 33, 36, 37);
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_4 = L(32, 34, 39, 36);
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_5 = L(33, 34, 35, 36);
    public static readonly IReadOnlyList<int> Kihon_Syokuzai_6 = L(32, 33, 34, 35, 39);
    /// <summary>
    /// Cook_Zairyou_LV and Cook_Rieki test the book against this list's Count; a book number
    /// outside it simply has no basics and raises no error.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> Kihon_Syokuzai = Array.AsReadOnly(new[]
    {
        Kihon_Syokuzai_0, Kihon_Syokuzai_1, Kihon_Syokuzai_2, Kihon_Syokuzai_3,
        Kihon_Syokuzai_4, Kihon_Syokuzai_5, Kihon_Syokuzai_6,
    });

    /// <summary>
    /// Five rows, matching entry 0 of Recipe_Katanuki_Max. Add or remove a shape in both places.
    /// </summary>
    public static readonly Trilingual_Table Language_Cookie_Kata = new(new string[,]
    {
        { "丸型", "Circle", "一個圓圈" },
        { "星型", "Star", "明星" },
        { "くま", "Bear", "黑眼圈" },
        { "ハート", "Heart", "心臟" },
        { "肉球", "Meat ball", "肉球" },
    });

    /// <summary>
    /// Three rows, matching entry 3 of Recipe_Katanuki_Max; the two must change together.
    /// </summary>
    public static readonly Trilingual_Table Language_Donatu_Kata = new(new string[,]
    {
        { "穴あき型", "Perforated type", "中空型" },
        { "花形", "Flower form", "花朵型" },
        { "大きい丸型", "Pill type", "大圓型" },
    });

    // Macaron food colourings.
    public static readonly Trilingual_Table Language_Sikiso = new(new string[,]
    {
        { "白", "White", "白" },
        { "黄", "Yellow", "黃" },
        { "青", "Blue", "青" },
        { "ピンク", "Pink", "粉紅色" },
        { "赤", "Red", "紅" },
        { "緑", "Green", "綠茵" },
        { "茶", "Brown", "棕色" },
        { "紫", "Purple", "紫色" },
        { "黒", "Black", "黑" },
    });

    // Joins an ingredient or shape name to the book name in a default dish name.
    public static readonly Trilingual_Table Language_Aida = new(new string[,]
    {
        { "の", "", "" },
    });

    public const int Recipe_Name_Moji_Max = 15;

    // Ingredient words of the mixing step (values of KijiMaze_Zairyou).
    public static readonly Trilingual_Table Language_ZairyouName = new(new string[,]
    {
        { "砂糖", "Sugar", "糖" }, // 0
        { "固形バター", "Solid butter", "堅實的黃油" }, // 1
        { "卵", "Egg", "一個雞蛋" }, // 2
        { "薄力粉", "Flour", "麵粉" }, // 3
        { "溶かしバター", "Melted butter", "融化的黃油" }, // 4
        { "牛乳", "Milk", "牛奶" }, // 5
        { "ベーキングパウダー", "Baking powder", "發酵粉" }, // 6
        { "アーモンドプードル", "Almond poodle", "杏仁霜" }, // 7
        { "バニラエッセンス", "Vanilla essence", "香草香精" }, // 8
        { "卵白", "Egg white", "蛋清" }, // 9
        { "食用色素", "Food coloring", "食用色素" }, // 10
        { "あたためた牛乳", "Hot milk", "熱牛奶" }, // 11
    });

    // By food colouring: the colouring itself and the macaron shell made with it.
    public static readonly Color32[] Sikiso_Color =
    {
        new(255, 255, 255, 255), new(255, 227, 118, 255), new(120, 178, 255, 255),
        new(255, 171, 226, 255), new(255, 111, 117, 255), new(119, 255, 111, 255),
        new(112, 79, 53, 255), new(165, 106, 179, 255), new(124, 124, 124, 255),
    };
    /// <summary>
    /// Indexed by the row of Language_Sikiso, not by colour id. Pink is row 3 here, while
    /// Static_Cook_Date_Set turns that row into colour id 2 for the record. The nine entries must
    /// stay in step with Language_Sikiso, Sikiso_Color and Sikiso_To_Color.
    /// </summary>
    public static readonly Color32[] Macron_Color =
    {
        new(255, 255, 255, 255), new(251, 248, 137, 255), new(184, 237, 255, 255),
        new(255, 206, 250, 255), new(255, 165, 165, 255), new(175, 253, 185, 255),
        new(182, 131, 86, 255), new(199, 146, 255, 255), new(167, 167, 167, 255),
    };

    // By the flavouring ingredient's colour id: a cream and a chocolate coating flavoured with it.
    public static readonly Color32[] Cream_Color =
    {
        new(255, 225, 126, 255), new(255, 156, 156, 255), new(255, 197, 239, 255),
        new(255, 255, 255, 255), new(221, 174, 255, 255), new(255, 224, 184, 255),
        new(191, 156, 134, 255), new(255, 240, 154, 255), new(190, 246, 168, 255),
        new(255, 255, 255, 255),
    };
    /// <summary>
    /// Ten entries cover colour ids 0 to 9, in the same order as Cream_Color. Id 10, which
    /// Sikiso_To_Color gives for black, has no coating here and would index past the end.
    /// </summary>
    public static readonly Color32[] Choco_Color =
    {
        new(255, 222, 96, 255), new(255, 111, 117, 255), new(255, 199, 233, 255),
        new(255, 255, 255, 255), new(165, 106, 179, 255), new(255, 199, 169, 255),
        new(148, 111, 63, 255), new(255, 227, 118, 255), new(152, 203, 71, 255),
        new(255, 255, 255, 255),
    };

    // Timed stages: five ascending times in seconds, the last being the time limit; a tool at
    // level L grades with the last L of them. A book without the stage has a row of zeros.
    public static readonly float[] Time_KijiMaze_0 = { 15, 25, 35, 45, 90 };
    /// <summary>
    /// The first four times are the same for each book; only the limit differs, from 90 to 95
    /// seconds. With this row a level 1 tool grades against 93 alone, a level 3 tool against 35, 45
    /// and 93, and a level 5 tool against all five.
    /// </summary>
    public static readonly float[] Time_KijiMaze_1 = { 15, 25, 35, 45, 93 };
    public static readonly float[] Time_KijiMaze_2 = { 15, 25, 35, 45, 95 };
    public static readonly float[] Time_KijiMaze_3 = { 15, 25, 35, 45, 95 };
    public static readonly float[] Time_KijiMaze_4 = { 15, 25, 35, 45, 90 };
    public static readonly float[] Time_KijiMaze_5 = { 15, 25, 35, 45, 95 };
    public static readonly float[] Time_KijiMaze_6 = { 15, 25, 35, 45, 95 };
    public static readonly IReadOnlyList<float[]> Time_KijiMaze = Array.AsReadOnly(new[]
    {
        Time_KijiMaze_0, Time_KijiMaze_1, Time_KijiMaze_2, Time_KijiMaze_3,
        Time_KijiMaze_4, Time_KijiMaze_5, Time_KijiMaze_6,
    });

    /// <summary>
    /// A single row with no book index, in the same five-time layout as the per-book tables.
    /// </summary>
    public static readonly float[] Time_Kiji = { 10, 20, 30, 40, 65 };
    public static readonly float[] Time_Cream_Awadate = { 10, 20, 30, 40, 65 };

    public static readonly float[] Time_KijiSiboru_0 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_KijiSiboru_1 = { 0, 0, 0, 0, 0 };
    /// <summary>
    /// Real times stand only in rows 2 and 5, the two books whose Recipe_Note_List row contains
    /// step 5. Giving that step to another book also means filling its row, since zeros would leave
    /// a time limit of 0 seconds.
    /// </summary>
    public static readonly float[] Time_KijiSiboru_2 = { 10, 20, 30, 40, 80 };
    public static readonly float[] Time_KijiSiboru_3 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_KijiSiboru_4 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_KijiSiboru_5 = { 10, 20, 30, 40, 75 };
    public static readonly float[] Time_KijiSiboru_6 = { 0, 0, 0, 0, 0 };
    public static readonly IReadOnlyList<float[]> Time_KijiSiboru = Array.AsReadOnly(new[]
    {
        Time_KijiSiboru_0, Time_KijiSiboru_1, Time_KijiSiboru_2, Time_KijiSiboru_3,
        Time_KijiSiboru_4, Time_KijiSiboru_5, Time_KijiSiboru_6,
    });

    public static readonly float[] Time_Katanuki_0 = { 10, 15, 20, 25, 50 };
    public static readonly float[] Time_Katanuki_1 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Katanuki_2 = { 0, 0, 0, 0, 0 };
    /// <summary>
    /// Rows 0 and 3 are filled because those books have step 8, paired with the die-cut tool, and
    /// have shapes in Recipe_Katanuki_Max. The donut shares the cookie's first four times but ends
    /// at 42 seconds instead of 50.
    /// </summary>
    public static readonly float[] Time_Katanuki_3 = { 10, 15, 20, 25, 42 };
    public static readonly float[] Time_Katanuki_4 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Katanuki_5 = { 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Katanuki_6 = { 0, 0, 0, 0, 0 };
    public static readonly IReadOnlyList<float[]> Time_Katanuki = Array.AsReadOnly(new[]
    {
        Time_Katanuki_0, Time_Katanuki_1, Time_Katanuki_2, Time_Katanuki_3,
        Time_Katanuki_4, Time_Katanuki_5, Time_Katanuki_6,
    });

    // Boundaries of the baking stages; the donut's row is never read.
    public static readonly float[] Time_Oven_0 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    /// <summary>
    /// Eight ascending boundaries, not the five times of the graded stages above. The rows hold
    /// equal values but are separate arrays, so one book can be tuned without touching the rest.
    /// </summary>
    public static readonly float[] Time_Oven_1 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly float[] Time_Oven_2 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly float[] Time_Oven_3 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly float[] Time_Oven_4 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly float[] Time_Oven_5 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly float[] Time_Oven_6 = { 6, 8, 10, 12, 14, 16, 18, 25 };
    public static readonly IReadOnlyList<float[]> Time_Oven = Array.AsReadOnly(new[]
    {
        Time_Oven_0, Time_Oven_1, Time_Oven_2, Time_Oven_3, Time_Oven_4, Time_Oven_5, Time_Oven_6,
    });

    public static readonly float[] Time_Fly_0 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Fly_1 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Fly_2 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    /// <summary>
    /// The same eight-boundary layout as the oven, and the only row in use, since no other book has
    /// the frying step.
    /// </summary>
    public static readonly float[] Time_Fly_3 = { 5, 7, 9, 11, 13, 15, 18, 22 };
    public static readonly float[] Time_Fly_4 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Fly_5 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    public static readonly float[] Time_Fly_6 = { 0, 0, 0, 0, 0, 0, 0, 0 };
    public static readonly IReadOnlyList<float[]> Time_Fly = Array.AsReadOnly(new[]
    {
        Time_Fly_0, Time_Fly_1, Time_Fly_2, Time_Fly_3, Time_Fly_4, Time_Fly_5, Time_Fly_6,
    });

    // Whisking ring turns of each of the four cream stages.
    public static readonly int[] Maze_Cream_Cnt = { 10, 8, 6, 5 };

    // Mixing: one pouring wave and one stirring phase per entry of KijiMaze_Cnt.
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_0 = L(10, 10, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_1 = L(10, 10, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_2 = L(10, 10, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_3 = L(10, 10, 10);
    /// <summary>
    /// The pudding mixes in two phases where the others have three, though the entries still add up
    /// to 30. The length of this row sets the phase count, so KijiMaze_Kigu and KijiMaze_In need as
    /// many entries and KijiMaze_Maza three times as many.
    /// </summary>
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_4 = L(15, 15);
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_5 = L(10, 10, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Cnt_6 = L(10, 10, 10);
    public static readonly IReadOnlyList<IReadOnlyList<int>> KijiMaze_Cnt = Array.AsReadOnly(new[]
    {
        KijiMaze_Cnt_0, KijiMaze_Cnt_1, KijiMaze_Cnt_2, KijiMaze_Cnt_3, KijiMaze_Cnt_4, KijiMaze_Cnt_5, KijiMaze_Cnt_6,
    });

    // Stirring-tool picture (0/1) per phase.
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_0 = L(0, 0, 1);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_1 = L(0, 1, 1);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_2 = L(0, 1, 1);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_3 = L(0, 0, 1);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_4 = L(0, 0);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_5 = L(1, 1, 1);
    public static readonly IReadOnlyList<int> KijiMaze_Kigu_6 = L(1, 1, 1);
    public static readonly IReadOnlyList<IReadOnlyList<int>> KijiMaze_Kigu = Array.AsReadOnly(new[]
    {
        KijiMaze_Kigu_0, KijiMaze_Kigu_1, KijiMaze_Kigu_2, KijiMaze_Kigu_3, KijiMaze_Kigu_4, KijiMaze_Kigu_5, KijiMaze_Kigu_6,
    });

    // Language_ZairyouName rows in pour order.
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_0 = L(1, 0, 2, 8, 3);
    /// <summary>
    /// KijiMaze_In cuts this row into waves from the left. For the cake, 2, 1, 2 gives sugar and
    /// egg, then flour, then melted butter and milk.
    /// </summary>
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_1 = L(0, 2, 3, 4, 5);
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_2 = L(9, 0, 7, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_3 = L(2, 0, 5, 4, 3, 6);
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_4 = L(2, 0, 11, 8);
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_5 = L(5, 1, 3, 2);
    public static readonly IReadOnlyList<int> KijiMaze_Zairyou_6 = L(1, 0, 8, 2, 3);
    public static readonly IReadOnlyList<IReadOnlyList<int>> KijiMaze_Zairyou = Array.AsReadOnly(new[]
    {
        KijiMaze_Zairyou_0, KijiMaze_Zairyou_1, KijiMaze_Zairyou_2, KijiMaze_Zairyou_3,
        KijiMaze_Zairyou_4, KijiMaze_Zairyou_5, KijiMaze_Zairyou_6,
    });

    // Bowl picture numbers, three per phase.
    public static readonly IReadOnlyList<int> KijiMaze_Maza_0 = L(8, 9, 10, 11, 12, 7, 13, 14, 15);
    public static readonly IReadOnlyList<int> KijiMaze_Maza_1 = L(0, 1, 2, 3, 4, 2, 5, 6, 7);
    /// <summary>
    /// Phase p takes entries 3p to 3p + 2, so the macaron's second phase shows 19, 20, 21 and its
    /// third stays on 21. The repeats keep the row at nine entries and cannot be trimmed.
    /// </summary>
    public static readonly IReadOnlyList<int> KijiMaze_Maza_2 = L(16, 17, 18, 19, 20, 21, 21, 21, 21);
    public static readonly IReadOnlyList<int> KijiMaze_Maza_3 = L(0, 1, 2, 5, 6, 7, 8, 9, 10);
    public static readonly IReadOnlyList<int> KijiMaze_Maza_4 = L(0, 1, 22, 23, 24, 25);
    public static readonly IReadOnlyList<int> KijiMaze_Maza_5 = L(24, 23, 22, 31, 32, 33, 34, 35, 36);
    public static readonly IReadOnlyList<int> KijiMaze_Maza_6 = L(26, 27, 28, 8, 9, 10, 29, 30, 15);
    public static readonly IReadOnlyList<IReadOnlyList<int>> KijiMaze_Maza = Array.AsReadOnly(new[]
    {
        KijiMaze_Maza_0, KijiMaze_Maza_1, KijiMaze_Maza_2, KijiMaze_Maza_3, KijiMaze_Maza_4, KijiMaze_Maza_5, KijiMaze_Maza_6,
    });

    // Ingredients poured per wave.
    public static readonly IReadOnlyList<int> KijiMaze_In_0 = L(2, 2, 1);
    /// <summary>
    /// The entries must add up to the length of the same book's KijiMaze_Zairyou row: 2 + 1 + 2 = 5
    /// for the cake. Adding an ingredient means raising one wave's count as well.
    /// </summary>
    public static readonly IReadOnlyList<int> KijiMaze_In_1 = L(2, 1, 2);
    public static readonly IReadOnlyList<int> KijiMaze_In_2 = L(2, 1, 1);
    public static readonly IReadOnlyList<int> KijiMaze_In_3 = L(2, 2, 2);
    public static readonly IReadOnlyList<int> KijiMaze_In_4 = L(2, 2);
    public static readonly IReadOnlyList<int> KijiMaze_In_5 = L(2, 1, 1);
    public static readonly IReadOnlyList<int> KijiMaze_In_6 = L(1, 2, 2);
    public static readonly IReadOnlyList<IReadOnlyList<int>> KijiMaze_In = Array.AsReadOnly(new[]
    {
        KijiMaze_In_0, KijiMaze_In_1, KijiMaze_In_2, KijiMaze_In_3, KijiMaze_In_4, KijiMaze_In_5, KijiMaze_In_6,
    });

    /// <summary>
    /// AsReadOnly wraps the array without copying it. The calls above pass bare numbers, so the
    /// array is made for that call and nothing else can reach it to write; passing an existing
    /// array would leave the row changeable through that array.
    /// </summary>
    private static IReadOnlyList<int> L(params int[] values) => Array.AsReadOnly(values);
}
