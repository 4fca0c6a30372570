/*
 * Checks scrolling by drag, wheel, inertia, code and scrollbar. Setup builds the view, attaches a
 * listener that collects each reported position, and steps the host once before handing all three
 * back. The tests then send input, step the host so that movement and reports take effect, and
 * compare the content's y with the normalised position. The two are tied by position = 1 - y /
 * 600: 1 is the top of the content at y = 0, and 0 is the bottom at y = 600.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 300 x 400 view at the canvas origin over a 1000-tall content: 600 px can scroll.
    private static (HeadlessHost Host, ScrollRect View, List<Vector2> Reported) Setup(MovementType movement = MovementType.Elastic,
        bool inertia = false)
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var view = UiKit.ScrollView(canvas, 0, 0, 300, 400, 1000);
        view.MovementType = movement;
        // Off unless a test asks for it, so content does not coast on after a release and upset
        // the expected positions.
        view.Inertia = inertia;
        var reported = new List<Vector2>();
        view.OnValueChanged.AddListener(reported.Add);
        host.Step();
        return (host, view, reported);
    }

    [Fact]
    public void ReportsItsNormalisedPositionAsItIsDragged()
    {
        var (host, view, reported) = Setup();
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);

        // The first 30 px reach the drag threshold; the content follows the next 270.
        host.Drag(new Vector2(150, 100), new Vector2(150, 400), steps: 10);
        Assert.Equal(270f, view.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(1f - 270f / 600f, view.VerticalNormalizedPosition, 4);
        // Ten moves of 30 px, the first used up by the threshold: nine moves scroll and each
        // reports once. The count also shows that Setup's own step reported nothing.
        Assert.Equal(9, reported.Count);
        // 30 / 600 is 0.05, so the reports run from 0.95 down to 0.55.
        Assert.Equal(1f - 30f / 600f, reported[0].Y, 4);
        Assert.Equal(1f - 270f / 600f, reported[^1].Y, 4);
        for (int i = 1; i < reported.Count; i++) Assert.True(reported[i].Y < reported[i - 1].Y);

        // A view at rest stays silent, however many steps pass.
        host.Step(30);
        Assert.Equal(9, reported.Count);
    }

    [Fact]
    public void TheWheelScrollsAndAnElasticEdgeSpringsBack()
    {
        var (host, view, reported) = Setup();
        var over = new Vector2(150, 200);

        // One notch down moves the content 40 px, which gives 1 - 40 / 600, about 0.933.
        host.Wheel(over, -1);
        host.Step();
        Assert.Equal(1f - 40f / 600f, view.VerticalNormalizedPosition, 4);
        Assert.Equal(1f - 40f / 600f, reported[^1].Y, 4);

        // Two notches up: 40 px past the top, then back to the top.
        host.Wheel(over, 2);
        host.Step();
        Assert.True(view.VerticalNormalizedPosition > 1f);
        host.StepSeconds(2);
        Assert.Equal(0f, view.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(1f, reported[^1].Y, 3);

        // The wheel outside the view does nothing.
        int count = reported.Count;
        // The view ends at x = 300 and y = 400, so this point is outside it.
        host.Wheel(new Vector2(500, 500), -1);
        host.Step();
        Assert.Equal(count, reported.Count);
    }

    [Theory]
    [InlineData(1f, -200f)]
    [InlineData(0f, 200f)]
    public void ElasticEdgesSpringBackAfterADragPastThem(float start, float dragBy)
    {
        var (host, view, _) = Setup();
        // The two cases mirror each other: from the top (rest at y = 0) the pointer goes down 200
        // px, from the bottom (rest at y = 600) it goes up 200 px.
        view.VerticalNormalizedPosition = start;
        host.Step();
        float rest = view.Content!.AnchoredPosition.Y;

        float farthest = start;
        host.PointerDown(new Vector2(150, 200));
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(new Vector2(150, 200 + dragBy * i / 10));
            host.Step();
            float n = view.VerticalNormalizedPosition;
            // Past the top the position rises above 1 and past the bottom it falls below 0, hence
            // the maximum in one case and the minimum in the other.
            farthest = start == 1f ? MathF.Max(farthest, n) : MathF.Min(farthest, n);
        }
        // Pulled past the edge, but by less than the pointer moved.
        float past = MathF.Abs(view.Content.AnchoredPosition.Y - rest);
        // At most 170 of the 200 px. The threshold can explain the loss of the first 20 px move,
        // so at least 10 px more must come from the edge's resistance.
        Assert.InRange(past, 10f, MathF.Abs(dragBy) - 30f);
        Assert.NotEqual(start, farthest);

        host.PointerUp(new Vector2(150, 200 + dragBy));
        // The spring starts once the pointer is released; two seconds are enough to return to the
        // resting place.
        host.StepSeconds(2);
        Assert.Equal(rest, view.Content.AnchoredPosition.Y, 1);
        Assert.Equal(start, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ClampedViewsStopAtTheEdges()
    {
        var (host, view, _) = Setup(MovementType.Clamped);
        // Pulls down while already at the top, so a clamped view must not move at all.
        host.Drag(new Vector2(150, 300), new Vector2(150, 0));
        Assert.Equal(0f, view.Content!.AnchoredPosition.Y, 3);
        // A hundred notches at 40 px would be 4000 px; the content stops at 600, its full range.
        host.Wheel(new Vector2(150, 200), -100);
        host.Step();
        Assert.Equal(600f, view.Content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void InertiaKeepsTheContentMovingThenStops()
    {
        var (host, view, _) = Setup(inertia: true);
        host.Drag(new Vector2(150, 50), new Vector2(150, 250), steps: 4);
        float atRelease = view.Content!.AnchoredPosition.Y;
        host.Step(5);
        // No input arrives in these five steps, so the extra distance comes from inertia alone.
        Assert.True(view.Content.AnchoredPosition.Y > atRelease + 5);
        host.StepSeconds(10);
        // An exact comparison: the speed must end at zero, not merely become small.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(view.Content.AnchoredPosition.Y, -0.01f, 600.01f);

        // A press on a moving list stops it.
        host.Drag(new Vector2(150, 250), new Vector2(150, 50), steps: 4);
        // Makes sure the list is still moving after the release, or the press below would have
        // nothing to stop.
        Assert.NotEqual(0f, view.Velocity.Y);
        host.PointerDown(new Vector2(150, 200));
        host.Step();
        Assert.Equal(0f, view.Velocity.Y);
    }

    [Fact]
    public void ADragStartedOnAButtonScrollsAndCancelsItsClick_ATapStillClicks()
    {
        var (host, view, _) = Setup();
        int clicks = 0;
        // Covers content y 800 to 1000, which is 200 to 400 on the canvas while the view is at its
        // top.
        var button = UiKit.Button("Cell", view.Content!.GameObject, 0, 800, 300, 200, () => clicks++);

        // The cell moves along with the pointer and is still under it at release, so the click is
        // lost because of the scroll, not because the pointer left the button.
        host.Drag(new Vector2(150, 300), new Vector2(150, 380), steps: 8);
        Assert.Equal(0, clicks);
        Assert.Equal(70f, view.Content.AnchoredPosition.Y, 1);
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);

        // After scrolling 70 px the cell covers y 270 to 470, so the same point is still on it.
        host.Click(new Vector2(150, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SettingTheNormalisedPositionMovesTheContentAndReports()
    {
        var (host, view, reported) = Setup();
        view.VerticalNormalizedPosition = 0.25f;
        // (1 - 0.25) * 600 = 450. The content moves at once, while the report comes with the next
        // step.
        Assert.Equal(450f, view.Content!.AnchoredPosition.Y, 2);
        host.Step();
        Assert.Equal(0.25f, reported.Single().Y, 4);
        view.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AVerticalScrollbarFollowsAndDrivesTheView()
    {
        var (host, view, _) = Setup();
        var canvas = view.Transform.Parent!.GameObject;
        var bar = UiKit.Element("Scrollbar", canvas, 300, 0, 20, 400).AddComponent<Scrollbar>();
        // Puts value 1 at the upper end, matching the view's normalised position, where 1 is the
        // top.
        bar.Direction = ScrollbarDirection.BottomToTop;
        var handle = new GameObject("Handle", rect: true, bar.Transform).RectTransform!;
        // With no size of its own, the handle's rectangle is set by its anchors, which the
        // scrollbar moves.
        handle.SizeDelta = Vector2.Zero;
        bar.HandleRect = handle;
        view.VerticalScrollbar = bar;

        view.VerticalNormalizedPosition = 0.5f;
        host.Step();
        Assert.Equal(0.5f, bar.Value, 3);
        // The visible share, 400 / 1000. The handle starts at 0.5 * (1 - 0.4) = 0.3 and ends 0.4
        // higher, at 0.7.
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(0.3f, handle.AnchorMin.Y, 3);
        Assert.Equal(0.7f, handle.AnchorMax.Y, 3);

        // The other direction: setting the bar moves the content immediately, without a host step.
        bar.Value = 1f;
        Assert.Equal(0f, view.Content!.AnchoredPosition.Y, 2);

        // Taken away, the scrollbar no longer moves the view.
        view.VerticalScrollbar = null;
        // Still attached, a value of 0 would send the content to y = 600.
        bar.Value = 0f;
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 2);
    }
}
