namespace Brindlewick.Game;

/// <summary>
/// The figures of a cooked sweet that go into its record: cooking and ingredient levels (half stars
/// 0..10), money and shop points per piece, taste, season, category and colours.
/// </summary>
/// <remarks>
/// <c>zai</c> holds the ingredient id of each placed decoration object (-1 plain cream) and <c>syu</c> its kind
/// (0 cream blob, 1 ingredient piece); only pieces with an ingredient count as toppings. Levels are the
/// player's ingredient levels in <see cref="DateManager.Syokuzai_List"/>.
/// </remarks>
public static class Static_Cook_Date_Set
{
    // Food colouring (row of Language_Sikiso) to colour id: White, Yellow, Blue, Pink, Red, Green, Brown, Purple, Black.
    private static readonly int[] Sikiso_To_Color = { 3, 7, 9, 2, 1, 8, 6, 4, 10 };

    private const int Syu_Zairyou = 1;
    private const int Color_White = 3;
    private const int Color_Flesh = 5;
    private const int Color_Yellow = 7;

    /// <summary>The cooking level: twice the sum of the step grades over their count, truncated.</summary>
    public static int Cook_Cook_LV(int[] my_date)
    {
        // A run always has timed steps; a broken one must not stop the finishing stage.
        if (my_date.Length == 0) return 0;
        int sum = 0;
        foreach (int g in my_date) sum += g;
        return Math.Abs(2 * sum / my_date.Length);
    }

    /// <summary>The ingredient level: the book's basics, its extras and the toppings, on the half-star scale.</summary>
    public static int Cook_Zairyou_LV(List<int> zai, int recipe, List<int> syu)
    {
        int n = 0, s = 0;
        void Add(int id)
        {
            n++;
            s += level(id);
        }

        if (recipe >= 0 && recipe < Date_Recipe.Kihon_Syokuzai.Count)
            foreach (int id in Date_Recipe.Kihon_Syokuzai[recipe]) Add(id);

        switch (recipe)
        {
            case 1:
                Add(41);
                Add_Choice(Static_Date_Kaihatu.Item1_Cream);
                break;
            case 2:
                // The colouring counts again here on top of the basics, with the filling chocolate.
                Add(40);
                Add_Choice(Static_Date_Kaihatu.Item2_Choco);
                break;
            case 3:
                Add_Choice(Static_Date_Kaihatu.Item3_Choco);
                break;
            case 4:
                Add_Choice(Static_Date_Kaihatu.Item4_Cream);
                break;
            case 5:
                Add(41);
                break;
        }

        for (int i = 0; i < zai.Count; i++)
            if (Topping(zai, syu, i)) Add(zai[i]);

        return n == 0 ? 0 : Math.Abs(2 * s / n);

        void Add_Choice(int[] slot)
        {
            int c = Choice(slot);
            if (Known(c)) Add(c);
        }
    }

    /// <summary>Money per piece: the profit of each ingredient at its level (fresh cream adds none).</summary>
    public static int Cook_Rieki(List<int> zai, int recipe, List<int> syu)
    {
        int r = 0;
        if (recipe >= 0 && recipe < Date_Recipe.Kihon_Syokuzai.Count)
            foreach (int id in Date_Recipe.Kihon_Syokuzai[recipe]) r += term(id);

        int c = -1;
        switch (recipe)
        {
            case 1:
                c = Choice(Static_Date_Kaihatu.Item1_Cream);
                break;
            case 2:
                r += term(40);
                c = Choice(Static_Date_Kaihatu.Item2_Choco);
                break;
            case 3:
                c = Choice(Static_Date_Kaihatu.Item3_Choco);
                break;
            case 4:
                c = Choice(Static_Date_Kaihatu.Item4_Cream);
                break;
        }
        if (Known(c)) r += term(c);

        for (int i = 0; i < zai.Count; i++)
            if (Topping(zai, syu, i)) r += term(zai[i]);
        return r;
    }

    /// <summary>The taste every topping shares, else 5 (none); cookies and donuts have none.</summary>
    public static int Cook_Aji(List<int> zai, List<int> syu, int rec)
    {
        const int none = Date_Syokuzai.Syokuzai_Aji_Max - 1;
        if (rec == 0 || rec == 3) return none;
        int a = SharedByToppings(zai, syu, Date_Syokuzai.Syokuzai_Aji, Date_Syokuzai.Syokuzai_Aji_Max);
        return a >= 0 ? a : none;
    }

    /// <summary>The season every topping shares (0..3), else 4 (all seasons); cookies and donuts are 4.</summary>
    public static int Cook_Season(List<int> zai, List<int> syu, int rec)
    {
        const int all = Date_Syokuzai.Syokuzai_Kisetu_Max - 1;
        if (rec == 0 || rec == 3) return all;
        // Season 4 is never a match: toppings of all seasons leave the sweet in all seasons.
        int s = SharedByToppings(zai, syu, Date_Syokuzai.Syokuzai_Kisetu, all);
        return s >= 0 ? s : all;
    }

    /// <summary>The category every topping shares (0 fruit, 1 vegetables), else 2 (other).</summary>
    public static int Cook_Kubun(List<int> zai, List<int> syu)
    {
        int k = SharedByToppings(zai, syu, Date_Syokuzai.Syokuzai_Kubun, Date_Syokuzai.Syokuzai_Kubun_Max);
        return k >= 0 ? k : 2;
    }

    /// <summary>
    /// The value of a catalogue column that every topping shares, when it lies in 0..kinds-1; -1 when there
    /// are no toppings, they differ, or one's value lies outside that range.
    /// </summary>
    private static int SharedByToppings(List<int> zai, List<int> syu, int[] column, int kinds)
    {
        int shared = -1;
        for (int i = 0; i < zai.Count; i++)
        {
            if (!Topping(zai, syu, i)) continue;
            int v = column[zai[i]];
            if (v < 0 || v >= kinds || (shared >= 0 && v != shared)) return -1;
            shared = v;
        }
        return shared;
    }

    /// <summary>
    /// The colours present, ascending, each once: every placed ingredient (cream blobs included) and the
    /// book's own colours from the record (syu 0 display case tana, any other value order slot tana).
    /// </summary>
    public static List<int> Cook_Color(List<int> zai, int rec, int syu, int tana)
    {
        var cnt = new int[Date_Syokuzai.Syokuzai_Color_Max];
        for (int i = 0; i < zai.Count; i++)
            if (Known(zai[i])) Count(cnt, Date_Syokuzai.Syokuzai_Color[zai[i]]);

        bool shop = syu == 0;
        switch (rec)
        {
            case 0:
                Count(cnt, Color_Flesh);
                break;
            case 1:
            {
                int d = shop ? DateManager.ShopCase_DodaiColor[tana] : DateManager.Irai_DodaiColor[tana];
                Count(cnt, Known(d) ? Date_Syokuzai.Syokuzai_Color[d] : Color_White);
                break;
            }
            case 2:
            {
                int k = shop ? DateManager.ShopCase_Macaron_Sikiso[tana] : DateManager.Irai_Macaron_Sikiso[tana];
                if (k >= 0 && k < Sikiso_To_Color.Length) Count(cnt, Sikiso_To_Color[k]);
                int c = shop ? DateManager.ShopCase_Macaron_Choco[tana] : DateManager.Irai_Macaron_Choco[tana];
                if (Known(c)) Count(cnt, Date_Syokuzai.Syokuzai_Color[c]);
                break;
            }
            case 3:
            {
                int c = shop ? DateManager.ShopCase_Donatu_Choco[tana] : DateManager.Irai_Donatu_Choco[tana];
                if (Known(c)) Count(cnt, Date_Syokuzai.Syokuzai_Color[c]);
                Count(cnt, Color_Flesh);
                break;
            }
            case 4:
            case 6:
                Count(cnt, Color_Yellow);
                break;
            case 5:
                Count(cnt, Color_White);
                Count(cnt, Color_Flesh);
                break;
        }

        var colors = new List<int>();
        for (int j = 0; j < cnt.Length; j++)
            if (cnt[j] > 0) colors.Add(j);
        return colors;
    }

    /// <summary>Shop points per piece: the two levels added.</summary>
    public static int Cook_Shop_Point(int ryoLV, int syoLV) => ryoLV + syoLV;

    /// <summary>An ingredient's level less one (0..4); 0 for none (-1) or a level out of range.</summary>
    public static int syoLV_get(int nam)
    {
        if (nam == -1) return 0;
        int v = level(nam) - 1;
        return v >= 0 && v <= 4 ? v : 0;
    }

    private static int level(int id) => DateManager.Syokuzai_List[id];

    // Truncated toward zero after a single-precision product, as the shop has always paid. A level outside
    // 1..5 (a book owned before its basic ingredient, or a save from elsewhere) pays at the nearest one.
    private static int term(int id)
    {
        var up = Date_Syokuzai.Syokuzai_Rieki_Up;
        return (int)(Date_Syokuzai.Syokuzai_Rieki[id] * up[Math.Clamp(level(id) - 1, 0, up.Length - 1)]);
    }

    // The kinds entry is read only for a real ingredient.
    private static bool Topping(List<int> zai, List<int> syu, int i) => Known(zai[i]) && syu[i] == Syu_Zairyou;

    // Ids outside the catalogue (a hand-edited save) are left out rather than indexing past it.
    private static bool Known(int id) => id >= 0 && id < DateManager.Syokuzai_List_Max;

    private static int Choice(int[] slot) => slot.Length > 0 ? slot[0] : -1;

    private static void Count(int[] cnt, int color)
    {
        // Colour 11 ("other") belongs to basic ingredients only and has no counter.
        if (color >= 0 && color < cnt.Length) cnt[color]++;
    }
}
