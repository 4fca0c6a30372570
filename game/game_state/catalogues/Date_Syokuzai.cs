/*
 * Holds the ingredient data as parallel tables that share one index, the slot id 0..50, so the
 * facts about an ingredient are gathered by reading the same position in several arrays. The
 * season, taste, category and colour arrays store row numbers of the small label tables, which
 * makes the row order there part of the data. The eight recipe arrays are the state that changes:
 * the static constructor fills them with 0/1 flags through ResetStatics, and Recipe_List_Set
 * replaces them with id lists. Code that wants ids has to run Recipe_List_Set first, because both
 * forms are int[] and recipe_list_chk alone tells them apart.
 */
namespace Brindlewick.Game;

/// <summary>
/// The ingredient slots (0..50): names, value sets, profits, unlock levels, display order, upgrade
/// prices, and the ingredients each book's choices may use. 0..31 decorate and flavour, 32..41 are
/// basic ingredients, 42..50 are empty slots that never unlock.
/// </summary>
public static class Date_Syokuzai
{
    /// <summary>
    /// Length of the flag tables built below. It has to match the row count of the ingredient
    /// tables, 51 for ids 0..50, because list_set reports array positions as ingredient ids.
    /// </summary>
    private const int Slots = 51;

    /// <summary>
    /// Columns are Japanese, English and Chinese, and the row number is the ingredient id.
    /// Inserting or moving a row would shift the names against the value arrays, the prices and the
    /// ranges given to Flags. The blank rows 42..50 keep this table as long as the others.
    /// </summary>
    public static readonly Trilingual_Table Language_Syokuzai = new(new string[,]
    {
        { "オレンジ", "Orange", "橙" }, // 0
        { "びわ", "Loquat", "杷" }, // 1
        { "さくらんぼ", "Cherry", "櫻桃" }, // 2
        { "あんず", "Apricots", "杏子" }, // 3
        { "すもも", "Plum", "梅" }, // 4
        { "もも", "Peaches", "桃" }, // 5
        { "ぶどう", "Grape", "葡萄" }, // 6
        { "いちじく", "Fig", "花水果" }, // 7
        { "梨（なし）", "Pear", "梨" }, // 8
        { "くり", "Chestnut", "栗子" }, // 9
        { "柿", "Persimmon", "柿子" }, // 10
        { "りんご", "Apple", "蘋果" }, // 11
        { "パイナップル", "Pineapple", "菠蘿" }, // 12
        { "アボカド", "Avocado", "鱷梨" }, // 13
        { "ブルーベリー", "Blueberry", "藍莓" }, // 14
        { "バナナ", "Banana", "香蕉" }, // 15
        { "キウイ", "Kiwi", "獼猴桃" }, // 16
        { "レモン", "Lemon", "檸檬" }, // 17
        { "いちご", "Strawberry", "草莓" }, // 18
        { "スイカ", "Watermelon", "西瓜" }, // 19
        { "プチトマト", "Petit tomatoes", "小番茄" }, // 20
        { "ごぼう", "Burdock", "蒡" }, // 21
        { "かぼちゃ", "Pumpkin", "南瓜" }, // 22
        { "メロン", "Melon", "瓜" }, // 23
        { "紫芋", "Purple sweet potato", "土豆" }, // 24
        { "ミルクチョコ", "Milk chocolate", "牛奶巧克力" }, // 25
        { "いちごチョコ", "Strawberry chocolate", "草莓巧克力" }, // 26
        { "ホワイトチョコ", "White chocolate", "白巧克力" }, // 27
        { "抹茶チョコ", "Green tea chocolate", "抹茶巧克力" }, // 28
        { "カシューナッツ", "Cashew nuts", "腰果" }, // 29
        { "マカダミアンナッツ", "Macadami nuts", "馬卡達米堅果" }, // 30
        { "アーモンド", "Almond nuts", "杏仁堅果" }, // 31
        { "砂糖", "Sugar", "糖" }, // 32
        { "バター", "Butter", "黃油" }, // 33
        { "卵", "Egg", "一個雞蛋" }, // 34
        { "薄力粉", "Flour", "麵粉" }, // 35
        { "牛乳", "Milk", "牛奶" }, // 36
        { "ベーキングパウダー", "Baking powder", "發酵粉" }, // 37
        { "アーモンドプードル", "Almond poodle", "杏仁霜" }, // 38
        { "バニラエッセンス", "Vanilla essence", "香草香精" }, // 39
        { "食用色素", "Food coloring", "食用色素" }, // 40
        { "生クリーム", "Fresh cream", "鲜奶油" }, // 41
        { "", "", "" }, // 42
        { "", "", "" }, // 43
        { "", "", "" }, // 44
        { "", "", "" }, // 45
        { "", "", "" }, // 46
        { "", "", "" }, // 47
        { "", "", "" }, // 48
        { "", "", "" }, // 49
        { "", "", "" }, // 50
    });

    // Season (Language_Kisetu row, 4 = all seasons).
    public static readonly int[] Syokuzai_Kisetu =
    {
        1, 1, 2, 2, 2, 2, 3, 3, 3, 3,
        3, 3, 2, 4, 2, 4, 0, 0, 0, 2,
        1, 1, 2, 2, 3, 4, 4, 4, 4, 4,
        4, 4, 4, 4, 4, 4, 4, 4, 4, 4,
        4, 4, 4, 4, 4, 4, 4, 4, 4, 4,
        4,
    };

    // Category (Language_Kubun row; 4 marks an empty slot and has no text).
    public static readonly int[] Syokuzai_Kubun =
    {
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 1, 1,
        1, 1, 1, 1, 1, 2, 2, 2, 2, 2,
        2, 2, 3, 3, 3, 3, 3, 3, 3, 3,
        3, 3, 4, 4, 4, 4, 4, 4, 4, 4,
        4,
    };

    // Taste (Language_Aji row, 5 = none).
    public static readonly int[] Syokuzai_Aji =
    {
        1, 0, 0, 1, 1, 0, 0, 1, 0, 3,
        0, 1, 2, 5, 1, 5, 2, 2, 1, 0,
        5, 5, 5, 0, 5, 4, 4, 4, 4, 3,
        3, 3, 5, 5, 5, 5, 5, 5, 5, 5,
        5, 5, 5, 5, 5, 5, 5, 5, 5, 5,
        5,
    };

    // Colour id (Language_Color row, 11 = other).
    public static readonly int[] Syokuzai_Color =
    {
        0, 0, 1, 1, 1, 2, 4, 1, 5, 6,
        0, 5, 7, 8, 4, 7, 8, 7, 1, 1,
        1, 6, 0, 8, 4, 6, 2, 3, 8, 5,
        5, 6, 11, 11, 11, 11, 11, 11, 11, 11,
        11, 11, 11, 11, 11, 11, 11, 11, 11, 11,
        11,
    };

    // Base profit in money per piece of sweet.
    public static readonly int[] Syokuzai_Rieki =
    {
        30, 30, 50, 30, 30, 30, 40, 50, 30, 30,
        30, 40, 30, 30, 30, 30, 30, 30, 50, 50,
        30, 30, 30, 50, 30, 40, 40, 40, 40, 50,
        50, 50, 35, 45, 40, 55, 50, 40, 80, 20,
        50, 50, 0, 0, 0, 0, 0, 0, 0, 0,
        0,
    };

    // Shop level that unlocks the ingredient: 0 for basic ones (they come with books), 100 for empty slots.
    public static readonly int[] Syokuzai_KaihouLv =
    {
        14, 2, 8, 17, 14, 17, 10, 21, 3, 18,
        19, 15, 3, 13, 18, 7, 11, 13, 2, 20,
        15, 8, 19, 10, 11, 4, 4, 5, 5, 20,
        21, 7, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 100, 100, 100, 100, 100, 100, 100, 100,
        100,
    };

    // Display order: walked as a sequence of ids, or used as a sort key per id.
    public static readonly int[] Syokuzai_Narabi =
    {
        29, 11, 21, 32, 28, 33, 22, 41, 13, 34,
        36, 31, 12, 26, 35, 19, 25, 27, 10, 39,
        30, 20, 37, 23, 24, 14, 15, 16, 17, 38,
        40, 18, 0, 1, 2, 3, 5, 6, 7, 4,
        8, 9, 42, 43, 44, 45, 46, 47, 48, 49,
        50,
    };

    // [id, current level]: the price of the next level; column 0 is 0 and level 5 has no price.
    public static readonly int[,] Syokuzai_Nedan =
    {
        { 0, 660, 2850, 5620, 11520 }, // 0
        { 0, 670, 2900, 5670, 10330 }, // 1
        { 0, 460, 2670, 5840, 10720 }, // 2
        { 0, 420, 2480, 5990, 10040 }, // 3
        { 0, 670, 2940, 5190, 11080 }, // 4
        { 0, 540, 2080, 5040, 10700 }, // 5
        { 0, 610, 2070, 5210, 11090 }, // 6
        { 0, 470, 2190, 6030, 11140 }, // 7
        { 0, 890, 2490, 5240, 10800 }, // 8
        { 0, 860, 3020, 5790, 10740 }, // 9
        { 0, 560, 2750, 5650, 10540 }, // 10
        { 0, 840, 2950, 5750, 10380 }, // 11
        { 0, 650, 2610, 5740, 11140 }, // 12
        { 0, 720, 2290, 5570, 10040 }, // 13
        { 0, 580, 3030, 5570, 11150 }, // 14
        { 0, 490, 2580, 5350, 10860 }, // 15
        { 0, 450, 2880, 6010, 10140 }, // 16
        { 0, 650, 2850, 5840, 11280 }, // 17
        { 0, 810, 2380, 5770, 11450 }, // 18
        { 0, 460, 2040, 6020, 11370 }, // 19
        { 0, 740, 2870, 5520, 11380 }, // 20
        { 0, 530, 2150, 5730, 10170 }, // 21
        { 0, 790, 2910, 5860, 11440 }, // 22
        { 0, 790, 2820, 5930, 11140 }, // 23
        { 0, 720, 2470, 6050, 11170 }, // 24
        { 0, 530, 2400, 6070, 11680 }, // 25
        { 0, 870, 2740, 5370, 10090 }, // 26
        { 0, 580, 2220, 5940, 10250 }, // 27
        { 0, 620, 2260, 5670, 10470 }, // 28
        { 0, 490, 2960, 5610, 10280 }, // 29
        { 0, 680, 2130, 5090, 12020 }, // 30
        { 0, 690, 2330, 5920, 10120 }, // 31
        { 0, 1420, 4020, 8480, 15080 }, // 32
        { 0, 1480, 3650, 8650, 15220 }, // 33
        { 0, 1240, 3660, 8150, 15890 }, // 34
        { 0, 1940, 3890, 9080, 15920 }, // 35
        { 0, 1120, 3820, 8940, 15870 }, // 36
        { 0, 1370, 3920, 8120, 15710 }, // 37
        { 0, 1310, 4020, 8660, 15950 }, // 38
        { 0, 2090, 4040, 8270, 15990 }, // 39
        { 0, 1520, 3520, 8690, 15660 }, // 40
        { 0, 1850, 4030, 9100, 15700 }, // 41
        { 0, 0, 0, 0, 0 }, // 42
        { 0, 0, 0, 0, 0 }, // 43
        { 0, 0, 0, 0, 0 }, // 44
        { 0, 0, 0, 0, 0 }, // 45
        { 0, 0, 0, 0, 0 }, // 46
        { 0, 0, 0, 0, 0 }, // 47
        { 0, 0, 0, 0, 0 }, // 48
        { 0, 0, 0, 0, 0 }, // 49
        { 0, 0, 0, 0, 0 }, // 50
    };

    /// <summary>
    /// The row order is fixed by the numbers in Syokuzai_Kisetu. For example, id 16 (Kiwi) holds 0
    /// and reads as Winter, while id 13 (Avocado) holds 4 and reads as All seasons.
    /// </summary>
    public static readonly Trilingual_Table Language_Kisetu = new(new string[,]
    {
        { "冬", "Winter", "冬天" },
        { "春", "Spring", "春天" },
        { "夏", "Summer", "夏天" },
        { "秋", "Autumn", "秋天" },
        { "いつでも", "All seasons", "整個賽季" },
    });

    /// <summary>
    /// Having no taste is a row of its own, so such an ingredient still has text to show: id 13
    /// (Avocado) holds 5 and reads as Absent.
    /// </summary>
    public static readonly Trilingual_Table Language_Aji = new(new string[,]
    {
        { "甘い", "Sweet", "甜美" },
        { "甘酸っぱい", "Sweet and sour", "酸甜" },
        { "酸っぱい", "Sour", "酸" },
        { "香ばしい", "Roasting", "香" },
        { "すごく甘い", "Very sweet", "非常甜蜜" },
        { "特になし", "Absent", "沒有" },
    });

    /// <summary>
    /// The label follows Syokuzai_Kubun, which can differ from what the name suggests: ids 18, 19
    /// and 23 (Strawberry, Watermelon, Melon) hold 1 and are shown as Vegetables.
    /// </summary>
    public static readonly Trilingual_Table Language_Kubun = new(new string[,]
    {
        { "果物", "Fruit", "水果" },
        { "野菜", "Vegetables", "蔬菜" },
        { "その他", "Other", "否則" },
        { "基本食材", "Basic", "依據" },
    });

    /// <summary>
    /// Rows 9 and 10 have text although no entry of Syokuzai_Color holds 9 or 10. Removing them
    /// would move row 11, the value stored for ids 32..50.
    /// </summary>
    public static readonly Trilingual_Table Language_Color = new(new string[,]
    {
        { "オレンジ", "Orange", "橙" }, // 0
        { "赤", "Red", "紅" }, // 1
        { "ピンク", "Pink", "粉紅色" }, // 2
        { "白", "White", "白" }, // 3
        { "紫", "Purple", "紫色" }, // 4
        { "肌", "Flesh color", "肉色" }, // 5
        { "茶", "Brown", "棕色" }, // 6
        { "黄", "Yellow", "黃" }, // 7
        { "緑", "Green", "綠茵" }, // 8
        { "青", "Blue", "靑" }, // 9
        { "黒", "Black", "抹黑" }, // 10
        { "その他", "Other", "否則" }, // 11
    });

    // Sizes of the sweet-figure tallies. The basic category (3) is never a sweet's category.
    public const int Syokuzai_Kisetu_Max = 5;
    /// <summary>
    /// Covers values 0..2. A tally of this size has no place for 3 or 4, so ids from 32 up must be
    /// left out before counting by category.
    /// </summary>
    public const int Syokuzai_Kubun_Max = 3;
    /// <summary>
    /// Covers all six taste rows, so value 5 (no taste) gets a place in the tally.
    /// </summary>
    public const int Syokuzai_Aji_Max = 6;
    /// <summary>
    /// One less than the row count of Language_Color: values 0..10 fit and 11 does not. Ids 0..31
    /// hold colours 0..8, so they stay in range.
    /// </summary>
    public const int Syokuzai_Color_Max = 11;

    // Profit factor by ingredient level (index level - 1).
    public static readonly float[] Syokuzai_Rieki_Up = { 1.0f, 1.5f, 2.0f, 2.5f, 3.0f };

    // Flag tables (1 = usable) until Recipe_List_Set turns them into ascending id lists.
    public static int[] Recipe_Kiji_Cookie;
    /// <summary>
    /// Starts with ids 0..31 flagged, so its list form leaves out the basic ingredients.
    /// </summary>
    public static int[] Recipe_Kiji_Cream;
    /// <summary>
    /// The four chocolates: first flags at positions 25..28, then the list {25, 26, 27, 28}.
    /// </summary>
    public static int[] Recipe_Choco;
    /// <summary>
    /// This field and the four after it start from the same range, 0..31, but each gets its own
    /// array, so changing the choices of one sweet leaves the others alone.
    /// </summary>
    public static int[] Recipe_Kazari_Cake;
    public static int[] Recipe_Kazari_Macron;
    public static int[] Recipe_Kazari_Pudding;
    public static int[] Recipe_Kazari_Syu;
    public static int[] Recipe_Kazari_Tart;

    /// <summary>
    /// False while the arrays above hold flags, true once Recipe_List_Set has started on them. It
    /// must change together with the arrays: clearing it alone would let the conversion run over id
    /// lists.
    /// </summary>
    public static bool recipe_list_chk;

    /// <summary>
    /// Runs after the field initialisers and before the first use of a static field or method from
    /// outside, so other code does not meet the recipe arrays as null.
    /// </summary>
    static Date_Syokuzai() => ResetStatics();

    /// <summary>The flag tables as at process start, before <see cref="Recipe_List_Set"/>.</summary>
    internal static void ResetStatics()
    {
        // No flag is set here, so list_set turns this table into an empty array, not null.
        Recipe_Kiji_Cookie = new int[Slots];
        Recipe_Kiji_Cream = Flags(0, 31);
        Recipe_Choco = Flags(25, 28);
        Recipe_Kazari_Cake = Flags(0, 31);
        Recipe_Kazari_Macron = Flags(0, 31);
        Recipe_Kazari_Pudding = Flags(0, 31);
        Recipe_Kazari_Syu = Flags(0, 31);
        Recipe_Kazari_Tart = Flags(0, 31);
        // Lets the next Recipe_List_Set convert the fresh tables; if this stayed true, the early
        // return would leave them as flags.
        recipe_list_chk = false;
    }

    /// <summary>Turns the flag tables into id lists, once per process.</summary>
    public static void Recipe_List_Set()
    {
        // A second pass would read the id lists as flags.
        if (recipe_list_chk) return;
        // A second pass would lose data: Recipe_Choco {25, 26, 27, 28} contains no 1 and would
        // become empty, and Recipe_Kazari_Cake (0..31) would shrink to {1}, the one position
        // holding a 1.
        recipe_list_chk = true;
        // Each field receives a new array. A reference taken from a field before this call still
        // points to the flag table, so read the field again afterwards.
        Recipe_Kiji_Cookie = list_set(Recipe_Kiji_Cookie);
        Recipe_Kiji_Cream = list_set(Recipe_Kiji_Cream);
        Recipe_Choco = list_set(Recipe_Choco);
        Recipe_Kazari_Cake = list_set(Recipe_Kazari_Cake);
        Recipe_Kazari_Macron = list_set(Recipe_Kazari_Macron);
        Recipe_Kazari_Pudding = list_set(Recipe_Kazari_Pudding);
        Recipe_Kazari_Syu = list_set(Recipe_Kazari_Syu);
        Recipe_Kazari_Tart = list_set(Recipe_Kazari_Tart);
    }

    /// <summary>The indices, ascending, whose flag is exactly 1.</summary>
    public static int[] list_set(int[] my_list)
    {
        // The first pass counts the matches so the result can be allocated at its exact length,
        // which is 0 for an empty input or one without a 1. A null my_list throws in the loop.
        int n = 0;
        for (int i = 0; i < my_list.Length; i++)
            if (my_list[i] == 1) n++;
        var ids = new int[n];
        // Reused as the write position. The second loop must apply the same test as the first, so
        // that n ends at ids.Length; {0, 1, 2, 1} gives {1, 3}.
        n = 0;
        for (int i = 0; i < my_list.Length; i++)
            if (my_list[i] == 1) ids[n++] = i;
        return ids;
    }

    /// <summary>
    /// Builds a table with 1 at positions first..last, both included, and 0 elsewhere, so Flags(25,
    /// 28) sets four entries. A position outside 0..50 throws on the write, and a first greater
    /// than last leaves the table all 0.
    /// </summary>
    private static int[] Flags(int first, int last)
    {
        var flags = new int[Slots];
        for (int i = first; i <= last; i++) flags[i] = 1;
        return flags;
    }
}
