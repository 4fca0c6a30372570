/*
 * Checks which graphic lies under a point, and that drawing follows the same order and clipping.
 * Most tests ask the engine's Raycast directly, which answers with the hit graphic or null and
 * needs no host step after a change to the scene. Others click through the host, call PointerDown
 * for its result, or render and compare the order of quads and clip rectangles. The cases cover
 * sibling and canvas order, canvas groups, disabled elements, transforms and masks.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void TopmostSiblingTakesThePointer_ChildrenAboveParents()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var below = UiKit.Image("Below", canvas, 100, 100, 200, 200);
        var above = UiKit.Image("Above", canvas, 150, 150, 200, 200);
        var child = UiKit.Image("Child", below.GameObject, 0, 0, 50, 50);

        // The point is inside both squares, Below at 100 to 300 and Above at 150 to 350; the later
        // sibling wins.
        Assert.Same(above, host.Engine.Ui.Raycast(new Vector2(200, 200)));
        // y = 300 is exactly Below's top edge (100 + 200), so a point on the edge still counts as
        // a hit.
        Assert.Same(below, host.Engine.Ui.Raycast(new Vector2(120, 300)));
        // The child sits under "Above" at (160, 160) but above its own parent at (120, 120).
        Assert.Same(child, host.Engine.Ui.Raycast(new Vector2(120, 120)));
        Assert.Same(above, host.Engine.Ui.Raycast(new Vector2(160, 160)));

        // Moving Above to the front of the sibling list puts it behind Below, and the very next
        // raycast at the same point already reflects that.
        above.Transform.SetAsFirstSibling();
        Assert.Same(below, host.Engine.Ui.Raycast(new Vector2(200, 200)));
    }

    [Fact]
    public void HitsFollowTheClicks()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var clicks = new List<string>();
        UiKit.Button("Back", canvas, 0, 0, 300, 300, () => clicks.Add("Back"));
        UiKit.Button("Front", canvas, 100, 100, 100, 100, () => clicks.Add("Front"));
        // Inside both buttons, but just Front is called; the second click misses Front's 100 to
        // 200 square and goes to Back.
        host.Click(new Vector2(150, 150));
        host.Click(new Vector2(50, 50));
        Assert.Equal(new[] { "Front", "Back" }, clicks);
    }

    [Fact]
    public void HigherSortingCanvasWins_AndANestedCanvasCanOverrideSorting()
    {
        var host = new HeadlessHost();
        // Created before Low on purpose: with equal orders the later canvas would win, so a hit on
        // High must come from its sorting order.
        var high = UiKit.Canvas("High", order: 5);
        var low = UiKit.Canvas("Low", order: 0);
        var onHigh = UiKit.Image("OnHigh", high, 0, 0, 640, 1136);
        var onLow = UiKit.Image("OnLow", low, 0, 0, 640, 1136);
        Assert.Same(onHigh, host.Engine.Ui.Raycast(new Vector2(320, 568)));

        // A nested canvas overriding sorting draws as its own layer above "High".
        var nested = UiKit.Element("Popup", low, 0, 0, 100, 100);
        var nestedCanvas = nested.AddComponent<Canvas>();
        // Lifts the popup out of Low's order 0; with its own order of 10 it beats High's 5
        // although its parent is beneath High.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 10;
        var onNested = UiKit.Image("OnNested", nested, 0, 0, 100, 100);
        Assert.Same(onNested, host.Engine.Ui.Raycast(new Vector2(50, 50)));

        var r = host.Render();
        // All three images start at x = 0, so the right edge equals the width and tells the 100 px
        // popup from the full-width images.
        var order = r.Quads.Select(q => q.Quad.P2.X).ToArray();
        Assert.Equal(new[] { 640f, 640f, 100f }, order); // Low, then High, then the nested layer.
        _ = onLow;

        // Without the override the popup falls back into Low's layer, under High.
        nestedCanvas.OverrideSorting = false;
        Assert.Same(onHigh, host.Engine.Ui.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void EqualOrdersFollowTheSceneOrder()
    {
        var host = new HeadlessHost();
        var first = UiKit.Canvas("First");
        var second = UiKit.Canvas("Second");
        UiKit.Image("A", first, 0, 0, 100, 100);
        var b = UiKit.Image("B", second, 0, 0, 100, 100);
        // Both canvases keep the helper's default order, so the one created later is on top.
        Assert.Same(b, host.Engine.Ui.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsThePointerThrough()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var back = UiKit.Image("Back", canvas, 0, 0, 200, 200);
        var cover = UiKit.Element("Cover", canvas, 0, 0, 200, 200);
        cover.AddComponent<Image>();
        var group = cover.AddComponent<CanvasGroup>();
        var inner = UiKit.Image("Inner", cover, 0, 0, 50, 50);
        Assert.Same(inner, host.Engine.Ui.Raycast(new Vector2(25, 25)));

        // Affects Cover's own image and the child inside it: (25, 25) would hit Inner and (150,
        // 150) Cover, and both now reach Back.
        group.BlocksRaycasts = false;
        Assert.Same(back, host.Engine.Ui.Raycast(new Vector2(25, 25)));
        Assert.Same(back, host.Engine.Ui.Raycast(new Vector2(150, 150)));

        // A child group that ignores its parents blocks again.
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        // Inner now answers to its own group, which still blocks, and no longer to Cover's.
        innerGroup.IgnoreParentGroups = true;
        Assert.Same(inner, host.Engine.Ui.Raycast(new Vector2(25, 25)));
    }

    [Fact]
    public void PointerDownReportsWhetherTheInterfaceTookIt()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var img = UiKit.Image("Panel", canvas, 0, 0, 100, 100);
        var label = UiKit.Text("Label", canvas, 100, 100, "x", 20);
        // Keeps the label from taking the pointer in the checks that follow.
        label.RaycastTarget = false;
        var ui = host.Engine.Ui;

        Assert.True(ui.PointerDown(new Vector2(50, 50)));
        // Releases the first press before the next one, which lands on empty canvas and must
        // return false.
        ui.PointerUp(new Vector2(50, 50));
        Assert.False(ui.PointerDown(new Vector2(300, 300)));

        // Transparent still blocks; hidden, disabled or not a raycast target does not.
        img.Color = Color.Clear;
        Assert.Same(img, ui.Raycast(new Vector2(50, 50)));
        img.RaycastTarget = false;
        Assert.Null(ui.Raycast(new Vector2(50, 50)));
        // Each switch is turned back on before the next is turned off, so every null result has a
        // single cause.
        img.RaycastTarget = true;
        img.Enabled = false;
        Assert.Null(ui.Raycast(new Vector2(50, 50)));
        img.Enabled = true;
        img.GameObject.SetActive(false);
        Assert.Null(ui.Raycast(new Vector2(50, 50)));
        img.GameObject.SetActive(true);
        canvas.GetComponent<Canvas>()!.Enabled = false;
        Assert.Null(ui.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void ElementsWithZeroDepthScaleAndTurnsAreHitInTheirOwnRectangle()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var box = UiKit.Image("Box", canvas, 100, 100, 200, 20);
        // A z scale of 0 makes the full 3D matrix impossible to invert; the hit test must still
        // work in the element's plane.
        box.Transform.LocalScale = new Vector3(1, 1, 0);
        Assert.Same(box, host.Engine.Ui.Raycast(new Vector2(150, 110)));

        // Turned a quarter about its bottom-left corner, the bar now points up.
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Null(host.Engine.Ui.Raycast(new Vector2(150, 110)));
        // Turned about (100, 100), the bar covers x 80 to 100 and y 100 to 300. The offset (-10,
        // 150) from the corner turns back to (150, 10), inside the 200 x 20 rectangle.
        Assert.Same(box, host.Engine.Ui.Raycast(new Vector2(90, 250)));
    }

    [Fact]
    public void MaskClipsRaycastsAndDrawing()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var below = UiKit.Image("Below", canvas, 0, 0, 640, 1136);
        var window = UiKit.Element("Window", canvas, 100, 100, 200, 200);
        window.AddComponent<RectMask2D>();
        // Relative to the window, so on the canvas it covers x 50 to 450 and y 150 to 200, of
        // which the mask leaves x 100 to 300.
        var wide = UiKit.Image("Wide", window, -50, 50, 400, 50);

        Assert.Same(wide, host.Engine.Ui.Raycast(new Vector2(150, 175)));
        // x = 80 and x = 320 are inside Wide but outside the mask, so the hit passes on to Below.
        Assert.Same(below, host.Engine.Ui.Raycast(new Vector2(80, 175)));
        Assert.Same(below, host.Engine.Ui.Raycast(new Vector2(320, 175)));

        var r = new TraceRenderer();
        host.Engine.Render(r);
        // The quad keeps its unclipped corner (50, 150): the cutting is left to the clip
        // rectangle, which is lifted again at the end. The window has no graphic and draws
        // nothing.
        Assert.Equal(new[] { "quad 0,0", "clip 100,100,200,200", "quad 50,150", "clip none" }, r.Events);
    }

    [Fact]
    public void NestedMasksIntersect_AndTheMaskGraphicCanBeHidden()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Image("Outer", canvas, 0, 0, 300, 300);
        var mask = outer.GameObject.AddComponent<Mask>();
        // Outer then draws no quad of its own but still clips its children.
        mask.ShowMaskGraphic = false;
        var inner = UiKit.Element("Inner", outer.GameObject, 200, 200, 200, 200);
        inner.AddComponent<RectMask2D>();
        UiKit.Image("Leaf", inner, 0, 0, 10, 10);

        var r = new TraceRenderer();
        host.Engine.Render(r);
        // Outer ends at 300 and Inner covers 200 to 400, so the shared area is 100 px square from
        // (200, 200). It is set once, as an intersection, not as two nested clips.
        Assert.Equal(new[] { "clip 200,200,100,100", "quad 200,200", "clip none" }, r.Events);
        Assert.Null(host.Engine.Ui.Raycast(new Vector2(350, 350)));
    }
}
