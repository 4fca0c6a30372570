/*
 * Checks the figures that Static_Cook_Date_Set works out for a finished sweet against values
 * reckoned by hand. Each CookedSweet row holds inputs and expected results; the main theory copies
 * the inputs into the static game state, calls the Cook_ methods and compares. Two more theories
 * cover the taste, season and category of toppings, and the pay for levels outside 1 to 5. Levels
 * and choices must be written before a figure is asked for, because the methods read them from
 * static fields.
 */
namespace Brindlewick.Game.Tests.game_state;

/// <summary>One cooked sweet and its figures, worked out by hand from the catalogues.</summary>
public sealed class CookedSweet
{
    public required string Name { get; init; }
    /// <summary>
    /// 0 cookie, 1 cake, 2 macaron, 3 donut, 4 pudding, 5 cream puff, 6 tart; also the index into
    /// Date_Recipe.Kihon_Syokuzai.
    /// </summary>
    public required int Book { get; init; }
    /// <summary>Ingredient id and the player's level of it.</summary>
    public required (int Id, int Level)[] Levels { get; init; }
    /// <summary>
    /// Four grades for a cookie or donut, three for the others. The cook level is twice their sum
    /// over their count, cut to a whole number: 5, 4, 2 gives 22 / 3 = 7.
    /// </summary>
    public required int[] Grades { get; init; }
    /// <summary>
    /// Ids lying on the sweet, matched by position with Syu; -1 is plain cream, which has no
    /// ingredient id.
    /// </summary>
    public int[] Zai { get; init; } = Array.Empty<int>();
    /// <summary>
    /// 1 marks a topping and 0 a cream blob. A blob adds nothing to the ingredient level or the
    /// profit: the cream puff's 29 is in neither of its sums.
    /// </summary>
    public int[] Syu { get; init; } = Array.Empty<int>();
    /// <summary>The recipe page's cream (cake, pudding) or chocolate (macaron, donut); -1 none.</summary>
    public int Choice { get; init; } = -1;
    public int Dodai { get; init; } = -1;
    public int Sikiso { get; init; }
    public int MacaronChoco { get; init; }
    public int DonutChoco { get; init; } = -1;
    /// <summary>0 a display case, any other value an order slot.</summary>
    public int Family { get; init; }
    public int Tana { get; init; }

    /// <summary>
    /// Must keep the order in which the test builds its own tuple, since tuples compare by
    /// position. ShopP is CookLV plus ZairyouLV in every row: 10 and 2 give 12.
    /// </summary>
    public required (int ZairyouLV, int Rieki, int CookLV, int ShopP, int Aji, int Season, int Kubun) Figures { get; init; }
    public required int[] Colors { get; init; }

    public override string ToString() => Name;
}

[Collection("GameState")]
public class SweetFiguresTests
{
    /// <summary>
    /// xUnit builds a new instance for every case, so no level, choice or case colour from one row
    /// reaches the next.
    /// </summary>
    public SweetFiguresTests() => GameStatics.ResetAll();

    /// <summary>
    /// Gives each basic ingredient of the book the same level. Fresh cream (41) is not among the
    /// basics of the cake or the cream puff, so those rows append it themselves.
    /// </summary>
    private static (int, int)[] Basics(int book, int level) =>
        Date_Recipe.Kihon_Syokuzai[book].Select(id => (id, level)).ToArray();

    /// <summary>
    /// Profits are cut to whole money per ingredient, before they are added. In the second row 45 x
    /// 2.5 = 112.5 pays 112 and 55 x 1.5 = 82.5 pays 82, so the total is 399 and not 400.
    /// </summary>
    public static TheoryData<CookedSweet> Sweets() => new()
    {
        new CookedSweet
        {
            // With nothing on the sweet the last three figures fall back to 5 (no taste), 4 (all
            // seasons) and 2 (neither all fruit nor all vegetables).
            Name = "cookie, basics at level 1",
            Book = 0, Levels = Basics(0, 1), Grades = new[] { 5, 5, 5, 5 },
            // 2x5/5; 35+45+40+55+20; 2x20/4
            Figures = (2, 195, 10, 12, 5, 4, 2), Colors = new[] { 5 },
        },
        new CookedSweet
        {
            Name = "cookie, basics at levels 5 down to 1",
            Book = 0, Levels = new[] { (32, 5), (33, 4), (34, 3), (35, 2), (39, 1) }, Grades = new[] { 3, 4, 5, 2 },
            // 2x15/5; 35x3 + 45x2.5 (112) + 40x2 + 55x1.5 (82) + 20; 2x14/4
            Figures = (6, 399, 7, 13, 5, 4, 2), Colors = new[] { 5 },
        },
        new CookedSweet
        {
            Name = "cake, pink cream, two fruits and two cream blobs",
            Book = 1, Levels = Basics(1, 2).Concat(new[] { (41, 3), (5, 4), (0, 2), (3, 5) }).ToArray(),
            Grades = new[] { 4, 3, 5 }, Choice = 5, Dodai = 5,
            Zai = new[] { 0, 3, -1, 5 }, Syu = new[] { 1, 1, 0, 0 },
            // (10 + 3 fresh cream + 4 cream + 2 + 5) x2 / 9; basics 336 + cream 75 + 45 + 90; 2x12/3
            Figures = (5, 546, 8, 13, 1, 4, 0), Colors = new[] { 0, 1, 2 },
        },
        new CookedSweet
        {
            Name = "cake, plain cream, nothing placed",
            Book = 1, Levels = Basics(1, 1).Append((41, 1)).ToArray(), Grades = new[] { 0, 0, 1 },
            Figures = (2, 225, 0, 2, 5, 4, 2), Colors = new[] { 3 },
        },
        new CookedSweet
        {
            Name = "macaron for an order, blue shell, milk chocolate, two chocolates on top",
            Book = 2, Levels = new[] { (32, 1), (38, 5), (34, 3), (40, 1), (25, 5), (26, 1), (27, 2) },
            Grades = new[] { 5, 4, 2 }, Choice = 25, Sikiso = 2, MacaronChoco = 25,
            Zai = new[] { 26, 27 }, Syu = new[] { 1, 1 }, Family = 1, Tana = 2,
            // the colouring counts twice: (10 + 1 + 5 + 1 + 2) x2 / 8; 405 + 50 + 120 + 40 + 60; 2x11/3
            Figures = (4, 675, 7, 11, 4, 4, 2), Colors = new[] { 2, 3, 6, 9 },
        },
        new CookedSweet
        {
            Name = "donut without glaze",
            Book = 3, Levels = Basics(3, 3), Grades = new[] { 1, 2, 0, 1 },
            Figures = (6, 530, 2, 8, 5, 4, 2), Colors = new[] { 5 },
        },
        new CookedSweet
        {
            Name = "donut with a green glaze for an order",
            Book = 3, Levels = Basics(3, 1).Append((28, 2)).ToArray(), Grades = new[] { 0, 0, 1, 0 },
            Choice = 28, DonutChoco = 28, Family = 2, Tana = 0,
            // 2x8/7; 265 + 40x1.5
            Figures = (2, 325, 0, 2, 5, 4, 2), Colors = new[] { 5, 8 },
        },
        new CookedSweet
        {
            Name = "pudding, three sour fruits and a plain cream blob",
            Book = 4, Levels = Basics(4, 4).Concat(new[] { (12, 3), (16, 4), (17, 5) }).ToArray(),
            Grades = new[] { 5, 5, 4 }, Zai = new[] { 12, 16, 17, -1 }, Syu = new[] { 1, 1, 1, 0 },
            // (16 + 12) x2 / 7; 87 + 100 + 50 + 125 + 60 + 75 + 90; 2x14/3
            Figures = (8, 587, 9, 17, 2, 4, 0), Colors = new[] { 7, 8 },
        },
        new CookedSweet
        {
            Name = "pudding, yellow cream, nothing placed",
            Book = 4, Levels = Basics(4, 1).Append((15, 2)).ToArray(), Grades = new[] { 1, 1, 1 }, Choice = 15,
            // 2x6/5; 145 + 30x1.5
            Figures = (2, 190, 2, 4, 5, 4, 2), Colors = new[] { 7 },
        },
        new CookedSweet
        {
            Name = "cream puff, two vegetables and a nut cream blob",
            Book = 5, Levels = Basics(5, 5).Concat(new[] { (41, 2), (18, 1), (20, 2) }).ToArray(),
            Grades = new[] { 2, 3, 3 }, Zai = new[] { 18, 20, 29 }, Syu = new[] { 1, 1, 0 },
            // (20 + 2 fresh cream + 1 + 2) x2 / 7; 570 (no profit for the fresh cream) + 50 + 45; 2x8/3
            Figures = (7, 665, 5, 12, 5, 4, 1), Colors = new[] { 1, 3, 5 },
        },
        new CookedSweet
        {
            Name = "tart, a fruit and a vegetable of summer",
            Book = 6, Levels = Basics(6, 2).Concat(new[] { (2, 3), (19, 4) }).ToArray(),
            Grades = new[] { 5, 5, 5 }, Zai = new[] { 2, 19 }, Syu = new[] { 1, 1 },
            // (10 + 3 + 4) x2 / 7; 291 + 100 + 125
            Figures = (4, 516, 10, 14, 0, 2, 2), Colors = new[] { 1, 7 },
        },
    };

    [Theory]
    [MemberData(nameof(Sweets))]
    public void A_cooked_sweet_gets_its_figures(CookedSweet s)
    {
        // Ingredients left out of Levels keep the level ResetAll gave them, so a row must list
        // each one that its sums count.
        foreach (var (id, level) in s.Levels) DateManager.Syokuzai_List[id] = level;
        // Only the array of the book being cooked gets the choice; -1 means nothing chosen.
        // Cookie, cream puff and tart rows leave all four at -1.
        Static_Date_Kaihatu.Item1_Cream = new[] { s.Book == 1 ? s.Choice : -1 };
        Static_Date_Kaihatu.Item2_Choco = new[] { s.Book == 2 ? s.Choice : -1 };
        Static_Date_Kaihatu.Item3_Choco = new[] { s.Book == 3 ? s.Choice : -1 };
        Static_Date_Kaihatu.Item4_Cream = new[] { s.Book == 4 ? s.Choice : -1 };
        // Only Cook_Color is handed Family and Tana, so these arrays serve the colours. Level and
        // profit use the choice set above, which is why the macaron and glazed donut rows give
        // their chocolate twice.
        if (s.Family == 0)
        {
            DateManager.ShopCase_DodaiColor[s.Tana] = s.Dodai;
            DateManager.ShopCase_Macaron_Sikiso[s.Tana] = s.Sikiso;
            DateManager.ShopCase_Macaron_Choco[s.Tana] = s.MacaronChoco;
            DateManager.ShopCase_Donatu_Choco[s.Tana] = s.DonutChoco;
        }
        else
        {
            // Orders with Family 1 and 2 both land here, and the index is Tana alone.
            DateManager.Irai_DodaiColor[s.Tana] = s.Dodai;
            DateManager.Irai_Macaron_Sikiso[s.Tana] = s.Sikiso;
            DateManager.Irai_Macaron_Choco[s.Tana] = s.MacaronChoco;
            DateManager.Irai_Donatu_Choco[s.Tana] = s.DonutChoco;
        }
        var zai = s.Zai.ToList();
        var syu = s.Syu.ToList();

        int zairyou = Static_Cook_Date_Set.Cook_Zairyou_LV(zai, s.Book, syu);
        int cook = Static_Cook_Date_Set.Cook_Cook_LV(s.Grades);
        var figures = (zairyou, Static_Cook_Date_Set.Cook_Rieki(zai, s.Book, syu), cook,
            Static_Cook_Date_Set.Cook_Shop_Point(cook, zairyou), Static_Cook_Date_Set.Cook_Aji(zai, syu, s.Book),
            Static_Cook_Date_Set.Cook_Season(zai, syu, s.Book), Static_Cook_Date_Set.Cook_Kubun(zai, syu));

        Assert.Equal(s.Figures, figures);
        Assert.Equal(s.Colors, Static_Cook_Date_Set.Cook_Color(zai, s.Book, s.Family, s.Tana));
    }

    /// <summary>
    /// Cook_Kubun is not told the book, so a cookie with fruits 0 and 3 still gets category 0 while
    /// its taste and season fall back. The cake row above gets taste 1 from the same pair.
    /// </summary>
    [Theory]
    // a cookie or a donut has no taste and sells all year whatever is placed on it
    [InlineData(0, new[] { 0, 3 }, 5, 4, 0)]
    [InlineData(3, new[] { 16, 17 }, 5, 4, 0)]
    // a basic ingredient (category 3) or an empty slot (category 4) counts as a topping but matches no category
    [InlineData(6, new[] { 0, 32 }, 5, 4, 2)]
    [InlineData(1, new[] { 18, 42 }, 5, 4, 2)]
    public void Taste_season_and_category_of_the_toppings(int book, int[] toppings, int aji, int season, int kubun)
    {
        var zai = toppings.ToList();
        var syu = toppings.Select(_ => 1).ToList();
        Assert.Equal((aji, season, kubun), (Static_Cook_Date_Set.Cook_Aji(zai, syu, book),
            Static_Cook_Date_Set.Cook_Season(zai, syu, book), Static_Cook_Date_Set.Cook_Kubun(zai, syu)));
    }

    // A book may be owned while its basic ingredient is not (milk, 36, at level 0), and a save from
    // elsewhere may hold any level: the money is paid at the nearest level there is.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(6, 5)]
    [InlineData(99, 5)]
    public void A_level_outside_one_to_five_pays_as_the_nearest_level(int level, int nearest)
    {
        // A level reaches the profit in three ways, and each is tried: a basic ingredient (36), a
        // topping (12) and the chosen cream (3).
        var zai = new List<int> { 12, 12 };
        var syu = new List<int> { 1, 1 };
        Static_Date_Kaihatu.Item1_Cream = new[] { 3 };
        foreach (int id in Date_Recipe.Kihon_Syokuzai[1]) DateManager.Syokuzai_List[id] = 2;
        // Must follow the loop, which writes 2 to every basic ingredient, 36 among them.
        DateManager.Syokuzai_List[36] = nearest;
        DateManager.Syokuzai_List[12] = nearest;
        DateManager.Syokuzai_List[3] = nearest;
        // The expected money comes from the same method at the nearest valid level, so this test
        // pins only the clamping; the rows of Sweets fix the amounts.
        int expected = Static_Cook_Date_Set.Cook_Rieki(zai, 1, syu);

        DateManager.Syokuzai_List[36] = level;
        DateManager.Syokuzai_List[12] = level;
        DateManager.Syokuzai_List[3] = level;
        Assert.Equal(expected, Static_Cook_Date_Set.Cook_Rieki(zai, 1, syu));
    }
}
