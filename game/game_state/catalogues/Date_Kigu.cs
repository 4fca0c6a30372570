namespace Brindlewick.Game;

/// <summary>The kitchen tools (0 whisk .. 6 fryer): names, upgrade prices and each book's tool per timed step.</summary>
public static class Date_Kigu
{
    public static readonly Trilingual_Table Language_Kigu = new(new string[,]
    {
        { "泡だて器", "Whisk", "打蛋器" },
        { "めん棒", "Rolling pin", "擀面杖" },
        { "型ぬき", "Die-cut", "脱模" },
        { "オーブン", "Oven", "烤箱" },
        { "なべ", "Pot", "鍋" },
        { "絞り袋", "Draw bag", "拉袋子" },
        { "フライヤー", "Oil pot", "傳單" },
    });

    // [tool, current level]: the price of the next level; level 5 is the top and has none.
    public static readonly int[,] Nedan_Kigu =
    {
        { 0, 3810, 8790, 12020, 22540 },
        { 0, 4090, 8940, 12140, 20560 },
        { 0, 3520, 8150, 12970, 20940 },
        { 0, 4040, 8630, 12450, 21270 },
        { 0, 3570, 8300, 12630, 22680 },
        { 0, 3750, 8660, 12540, 21820 },
        { 0, 3030, 8530, 12520, 23070 },
    };

    // The tool of each timed step of a book, in step order.
    public static readonly int[] Book_Kigu_0 = { 0, 1, 2, 3 };
    public static readonly int[] Book_Kigu_1 = { 0, 3, 0 };
    public static readonly int[] Book_Kigu_2 = { 0, 5, 3 };
    public static readonly int[] Book_Kigu_3 = { 0, 1, 2, 6 };
    public static readonly int[] Book_Kigu_4 = { 0, 0, 3 };
    public static readonly int[] Book_Kigu_5 = { 4, 5, 3 };
    public static readonly int[] Book_Kigu_6 = { 0, 1, 3 };
    public static readonly IReadOnlyList<int[]> Book_Kigu_List = Array.AsReadOnly(new[]
    {
        Book_Kigu_0, Book_Kigu_1, Book_Kigu_2, Book_Kigu_3, Book_Kigu_4, Book_Kigu_5, Book_Kigu_6,
    });
}
