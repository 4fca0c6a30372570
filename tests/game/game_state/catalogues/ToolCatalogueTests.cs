/*
 * Checks the tool names, upgrade prices and per-book tool lists, where one tool number from 0 to 6
 * indexes all of them.
 */
namespace Brindlewick.Game.Tests.game_state.catalogues;

public class ToolCatalogueTests
{
    [Theory]
    // tool, English name, price of levels 1->2 .. 4->5
    [InlineData(0, "Whisk", 3810, 8790, 12020, 22540)]
    [InlineData(1, "Rolling pin", 4090, 8940, 12140, 20560)]
    [InlineData(2, "Die-cut", 3520, 8150, 12970, 20940)]
    [InlineData(3, "Oven", 4040, 8630, 12450, 21270)]
    [InlineData(4, "Pot", 3570, 8300, 12630, 22680)]
    [InlineData(5, "Draw bag", 3750, 8660, 12540, 21820)]
    [InlineData(6, "Oil pot", 3030, 8530, 12520, 23070)]
    public void Tool_names_and_upgrade_prices(int t, string english, int p1, int p2, int p3, int p4)
    {
        Assert.Equal(english, Date_Kigu.Language_Kigu[t, 1]);
        // Column c holds the price of going from level c to c + 1, so column 0 is an unused zero:
        // the whisk's 3810 sits in column 1.
        Assert.Equal(new[] { 0, p1, p2, p3, p4 }, Enumerable.Range(0, 5).Select(c => Date_Kigu.Nedan_Kigu[t, c]));
    }

    [Fact]
    public void Price_table_has_no_column_for_the_top_level()
    {
        Assert.Equal(7, Date_Kigu.Nedan_Kigu.GetLength(0));
        Assert.Equal(5, Date_Kigu.Nedan_Kigu.GetLength(1));
        Assert.Equal(7, Date_Kigu.Language_Kigu.Rows);
        Assert.Equal("傳單", Date_Kigu.Language_Kigu[6, 2]);
    }

    [Fact]
    public void Cake_and_pudding_whisk_twice_and_the_cream_puff_mixes_in_the_pot()
    {
        // Counts repeats because a book lists a tool once per step: book 1 is 0, 3, 0.
        Assert.Equal(2, Date_Kigu.Book_Kigu_List[1].Count(t => t == 0));
        Assert.Equal(2, Date_Kigu.Book_Kigu_List[4].Count(t => t == 0));
        Assert.Equal(4, Date_Kigu.Book_Kigu_List[5][0]);
        Assert.All(Date_Kigu.Book_Kigu_List, tools => Assert.All(tools, t => Assert.InRange(t, 0, 6)));
    }
}
