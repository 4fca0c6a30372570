/*
 * Runs a tab strip in a headless host and reads back the position, caption and colour of its
 * cells, for tab counts that fit the view and for one that needs recycling. ListKit's Strip builds
 * the strip with a ListProbe behind it, and that probe's Asked list records which tab each click
 * requested. Cells are 120 wide and 4 apart, so the pitch of 124 underlies the expected positions.
 * The class shares the GameState collection because language and game state are static, and xUnit
 * does not run classes of one collection in parallel.
 */
using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.widgets.ListKit;

namespace Brindlewick.Game.Tests.app_frame.widgets;

[Collection("GameState")]
public class TabStripTests
{
    private static readonly Color On = Color.White;
    private static readonly Color Off = Color.FromHex("#8A5A44");

    /// <summary>
    /// Reads the language table at the moment of the call, so the expected caption follows whatever
    /// DateManager.Word is then.
    /// </summary>
    private static string Row(int row) => Language_Other.Language_Gengo[row, DateManager.Word];

    private static float X(GameObject cell) => cell.Transform.LocalPosition.X;

    [Fact]
    public void Tabs_that_fit_get_one_cell_each_with_their_captions_and_no_scrollbar()
    {
        var host = GameHostFixture.Create();
        var strip = Strip(host, tabs: 5, vw: 640, wordNam: 71);
        host.Step();

        var cells = strip.Cells();
        Assert.Equal(5, cells.Count);
        // Centres lie at 60 + 124 * i: half a cell, then one pitch per tab.
        Assert.Equal(new[] { 60f, 184f, 308f, 432f, 556f }, cells.Select(X));
        Assert.All(cells, c => Assert.Equal(-36f, c.Transform.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(71, 5).Select(Row), cells.Select(c => StripProbe.Caption(c).Value));
        // The object's name carries its table row: the second tab is row 71 + 1.
        Assert.Equal("Text_72", StripProbe.Caption(cells[1]).GameObject.Name);
        Assert.Equal(On, StripProbe.Caption(cells[0]).Color);
        Assert.Equal(Off, StripProbe.Caption(cells[1]).Color);
        // Five cells and the four gaps between them: 5 * 120 + 4 * 4 = 616, which fits in 640.
        Assert.Equal(new Vector2(616, 76), strip.Content.Size);
        Assert.False(strip.Scrollbar.ActiveSelf);
        Assert.Null(strip.View.HorizontalScrollbar);
        Assert.False(strip.Put.FindChild("Pre")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_asks_the_list_for_that_tab_and_lights_only_its_caption()
    {
        var host = GameHostFixture.Create();
        var strip = Strip(host, tabs: 5, vw: 640, wordNam: 71);
        host.Step();
        var cells = strip.Cells();

        host.Click(cells[3]);

        Assert.Equal(new[] { 3 }, strip.List.Asked);
        Assert.Equal(new[] { Off, Off, Off, On, Off }, cells.Select(c => StripProbe.Caption(c).Color));
    }

    [Fact]
    public void More_tabs_than_fit_recycle_one_cell_more_than_fits_along_the_strip()
    {
        var host = GameHostFixture.Create();
        var strip = Strip(host, tabs: 8, vw: 640, wordNam: 41);
        host.Step();
        var cells = strip.Cells();
        Assert.Equal(6, cells.Count); // 5 fit
        Assert.True(strip.Scrollbar.ActiveSelf);
        // 8 * 120 plus seven gaps of 4 gives 988, wider than the view of 640.
        Assert.Equal(new Vector2(8 * 4 + 8 * 120 - 4, 76), strip.Content.Size);

        // One tab pitch towards later tabs: the leftmost cell moves to the right end with tab 6.
        Scroll(host, strip.Content, new Vector2(-124, 0));
        // The recycled cell jumps by the whole pool of six: 60 + 6 * 124 = 804.
        Assert.Equal(804f, X(cells[0]));
        Assert.Equal(Row(47), StripProbe.Caption(cells[0]).Value);

        // One more: the next cell follows with tab 7, the last.
        Scroll(host, strip.Content, new Vector2(-124, 0));
        Assert.Equal(928f, X(cells[1]));
        Assert.Equal(Row(48), StripProbe.Caption(cells[1]).Value);

        // This cell was built for tab 0 and now stands for tab 6, so the click must ask for what
        // the cell shows, not for its index in the pool.
        host.Click(cells[0]);
        Assert.Equal(new[] { 6 }, strip.List.Asked);
        Assert.Equal(new[] { On, Off, Off, Off, Off, Off }, cells.Select(c => StripProbe.Caption(c).Color));

        // Back at the start every cell shows its first tab again in its first place.
        Scroll(host, strip.Content, new Vector2(248, 0));
        Assert.Equal(new[] { 60f, 184f, 308f, 432f, 556f, 680f }, cells.Select(X));
        Assert.Equal(Enumerable.Range(41, 6).Select(Row), cells.Select(c => StripProbe.Caption(c).Value));

        // Pulled past the first tab the cell moves but keeps what it shows, and springs back.
        Scroll(host, strip.Content, new Vector2(248, 0));
        Assert.Equal(Row(46), StripProbe.Caption(cells[5]).Value);
        // Six pitches back from 680 is -64, the place of a tab -1 that does not exist, so the
        // caption stays at row 46.
        Assert.Equal(-64f, X(cells[5]));
        host.StepSeconds(2);
        Assert.Equal(new[] { 60f, 184f, 308f, 432f, 556f, 680f }, cells.Select(X));
        Assert.Equal(Enumerable.Range(41, 6).Select(Row), cells.Select(c => StripProbe.Caption(c).Value));
        Assert.Empty(AppFrameKit.Errors(host));
    }
}
