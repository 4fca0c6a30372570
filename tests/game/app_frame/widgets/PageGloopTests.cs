using System.Numerics;
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.widgets.ListKit;

namespace Brindlewick.Game.Tests.app_frame.widgets;

[Collection("GameState")]
public class PageGloopTests
{
    private const float Pitch = 155; // cell 150 high, rows 5 apart

    private static (HeadlessHost Host, ListProbe List) Built(float vw = 600, float vh = 700, float w = 200, float h = 150)
    {
        var host = GameHostFixture.Create();
        var list = List(host, vw, vh, w, h);
        host.Step();
        list.Start_Set();
        return (host, list);
    }

    /// <summary>
    /// The ids the active cells show, after checking that every shown cell sits where its item
    /// belongs: column id mod 3, row id div 3.
    /// </summary>
    private static List<int> Shown(ListProbe list, int[] items)
    {
        var shown = new List<int>();
        foreach (var cell in list.Cells)
        {
            if (!cell.ActiveSelf) continue;
            int id = cell.GetComponent<CellProbe>()!.Id;
            int at = Array.IndexOf(items, id);
            Assert.True(at >= 0, $"a cell shows {id}, which is not in the list");
            var p = cell.Transform.LocalPosition;
            Assert.Equal(new Vector2(200 * (at % 3) - 300, -Pitch * (at / 3)), new Vector2(p.X, p.Y));
            shown.Add(at);
        }
        shown.Sort();
        return shown;
    }

    private static IEnumerable<int> Span(int from, int count) => Enumerable.Range(from, count);

    [Theory]
    [InlineData(600, 700, 200, 150, 3, 6, new[] { -300f, -100f, 100f })] // 700 / 150 leaves a remainder: 4 + 2 rows
    [InlineData(600, 600, 200, 150, 3, 5, new[] { -300f, -100f, 100f })] // no remainder: 4 + 1 rows
    [InlineData(640, 700, 200, 150, 3, 6, new[] { -320f, -100f, 120f })] // the 40 left over spread as 2 gaps of 20
    [InlineData(150, 700, 200, 150, 1, 6, new[] { -75f })] // narrower than one cell: still one column
    public void The_pool_covers_the_view_plus_one_row(float vw, float vh, float w, float h, int columns, int rows, float[] xs)
    {
        var (_, list) = Built(vw, vh, w, h);

        Assert.Equal(columns, list.Columns);
        Assert.Equal(rows, list.PoolRows);
        Assert.Equal(columns * rows, list.Cells.Length);
        Assert.False(list.Template.ActiveSelf);
        for (int k = 0; k < list.Cells.Length; k++)
        {
            var cell = list.Cells[k];
            Assert.Equal("Page_" + k, cell.Name);
            Assert.Equal(new Vector3(xs[k % columns], -(h + 5) * (k / columns), 0), cell.Transform.LocalPosition);
            Assert.Equal(new Vector3(1, 1, 0), cell.Transform.LocalScale);
        }
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(12, false)] // exactly the 3 x 4 rows that always show
    [InlineData(13, true)]
    public void A_list_fills_its_cells_with_item_ids_sizes_the_content_and_shows_the_scrollbar_only_when_needed(int n, bool scrollbar)
    {
        var (host, list) = Built();
        var items = Enumerable.Range(0, n).Select(i => 100 + i * 7).ToArray();

        list.reset_Set(items);
        host.Step();

        Assert.Equal((150 + 5) * ((n + 2) / 3), list.Content.Size.Y);
        Assert.Equal(Span(0, n), Shown(list, items));
        Assert.All(list.Cells.Skip(n), c => Assert.False(c.ActiveSelf));
        Assert.Equal(scrollbar, list.Scrollbar.ActiveSelf);
        Assert.Equal(scrollbar, list.View.VerticalScrollbar is not null);
    }

    [Fact]
    public void Scrolling_moves_whole_rows_to_the_far_end_and_refills_them_forward_and_back()
    {
        var (host, list) = Built();
        var items = Enumerable.Range(0, 100).Select(i => 1000 + i).ToArray();
        list.reset_Set(items);
        host.Step();
        var topRow = list.Cells.Take(3).ToArray();

        Scroll(host, list.Content, new Vector2(0, Pitch));
        Assert.Equal(Span(3, 18), Shown(list, items));
        Assert.Equal(new[] { 1018, 1019, 1020 }, topRow.Select(c => c.GetComponent<CellProbe>()!.Id));

        Scroll(host, list.Content, new Vector2(0, -Pitch));
        Assert.Equal(Span(0, 18), Shown(list, items));
        Assert.Equal(new[] { 1000, 1001, 1002 }, topRow.Select(c => c.GetComponent<CellProbe>()!.Id));

        // A fling of three rows in one step moves three rows one after another.
        Scroll(host, list.Content, new Vector2(0, 3 * Pitch + 20));
        Assert.Equal(Span(9, 18), Shown(list, items));
        Scroll(host, list.Content, new Vector2(0, -2 * Pitch));
        Assert.Equal(Span(3, 18), Shown(list, items));
        Assert.Empty(AppFrameKit.Errors(host));
    }

    [Fact]
    public void Both_ends_show_the_first_and_last_items_and_pulling_past_the_top_moves_nothing()
    {
        var (host, list) = Built();
        var items = Enumerable.Range(0, 100).ToArray();
        list.reset_Set(items);
        host.Step();

        // Down to the last row: 100 items are 34 rows, the view shows the last ones.
        list.View.VerticalNormalizedPosition = 0;
        host.Step();
        var atEnd = Shown(list, items);
        Assert.Contains(99, atEnd);
        Assert.Equal(Span(atEnd[0], 100 - atEnd[0]), atEnd);
        Assert.True(atEnd[0] > 0 && atEnd[0] % 3 == 0);

        list.View.VerticalNormalizedPosition = 1;
        host.Step();
        Assert.Equal(Span(0, 18), Shown(list, items));

        // Pulled below the top edge the list springs back with nothing moved.
        Scroll(host, list.Content, new Vector2(0, -2 * Pitch));
        Assert.Equal(Span(0, 18), Shown(list, items));
        host.StepSeconds(2);
        Assert.Equal(list.StartY, list.Content.LocalPosition.Y, 1);
        Assert.Equal(Span(0, 18), Shown(list, items));
        Assert.Empty(AppFrameKit.Errors(host));
    }

    [Fact]
    public void A_short_list_dragged_past_its_end_springs_back_without_reading_outside_the_list()
    {
        // The content of 7 items is shorter than the view, so its normalised position says nothing of
        // the way it moves: rows must follow the content's position alone.
        var (host, list) = Built();
        var items = Enumerable.Range(0, 7).ToArray();
        list.reset_Set(items);
        host.Step();
        var view = host.CenterOf(list.View.GameObject);

        // Pulled up by more than a row pitch against the elastic edge, then let go.
        host.Drag(view - new Vector2(0, 300), view + new Vector2(0, 500), steps: 12);
        Assert.True(list.Content.LocalPosition.Y - list.StartY > Pitch);
        host.StepSeconds(2);

        Assert.Equal(list.StartY, list.Content.LocalPosition.Y, 1);
        Assert.Equal(Span(0, 7), Shown(list, items));
        Assert.Empty(AppFrameKit.Errors(host));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_list_and_a_new_item_list_starts_again_from_the_top()
    {
        var (host, list) = Built();
        list.Btn_Put(9); // 100 items
        host.Step();

        host.Wheel(host.CenterOf(list.View.GameObject), -4); // 4 notches of 40 towards later items
        host.Step();
        Assert.Equal(list.StartY + 160, list.Content.LocalPosition.Y, 1);
        var items = Enumerable.Range(0, 100).ToArray();
        Assert.Equal(Span(3, 18), Shown(list, items));

        list.Btn_Put(0); // 10 items
        host.Step();
        Assert.Equal(list.StartY, list.Content.LocalPosition.Y, 1);
        Assert.Equal(Span(0, 10), Shown(list, Enumerable.Range(0, 10).ToArray()));
        Assert.Equal(new[] { 9, 0 }, list.Asked);
    }
}
