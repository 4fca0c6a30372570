/*
 * Checks how presses, clicks and drags travel from the headless host to buttons, event triggers
 * and handler components. Each test builds a small canvas, sends pointer input at canvas
 * coordinates or at a named object, then reads a counter, an event list or the button's state.
 * Coordinates start at the bottom left with y upwards, and a child's position is relative to its
 * parent. PointerLog records what reaches an object and in which order, while ThrowingHandler
 * supplies a failing receiver for the error test.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

/// <summary>Logs every pointer event its object receives.</summary>
internal sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events = new();
    public void OnPointerDown(PointerData eventData) => Events.Add("down");
    public void OnPointerUp(PointerData eventData) => Events.Add("up");
    public void OnPointerClick(PointerData eventData) => Events.Add("click");
}

/// <summary>
/// Fails on the press alone; it does not handle release or click, so a single click makes it throw
/// once.
/// </summary>
internal sealed class ThrowingHandler : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerData eventData) => throw new InvalidOperationException("boom");
}

public class PointerTests
{
    [Fact]
    public void ClickFiresOnce_ADragOffTheButtonCancels_ComingBackClicks()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        int clicks = 0;
        var button = UiKit.Button("Btn_OK", canvas, 100, 100, 200, 100, () => clicks++);

        host.Click("Btn_OK");
        Assert.Equal(1, clicks);

        // Starts on the button, which covers x 100 to 300 and y 100 to 200, and is released far
        // outside it, so no click is counted.
        host.Drag(new Vector2(150, 150), new Vector2(500, 800));
        Assert.Equal(1, clicks);

        // The pointer leaves and returns while held. What decides the click is where the release
        // falls, and (160, 150) is on the button again.
        host.PointerDown(new Vector2(150, 150));
        host.PointerMove(new Vector2(500, 800));
        host.PointerMove(new Vector2(160, 150));
        host.PointerUp(new Vector2(160, 150));
        host.Step();
        Assert.Equal(2, clicks);
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
    }

    [Fact]
    public void DisabledButtonsDoNotClick_ButStillStopThePointer()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        int behind = 0, clicks = 0;
        // Fills the canvas as an earlier sibling, so a press that slipped through the smaller
        // button would be counted here.
        UiKit.Button("Behind", canvas, 0, 0, 640, 1136, () => behind++);
        var button = UiKit.Button("Btn", canvas, 100, 100, 100, 100, () => clicks++);

        button.Interactable = false;
        host.Click("Btn");
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);

        button.Interactable = true;
        // The group sits on the canvas object and blocks the button from above, although the
        // button's own Interactable is true again.
        var group = canvas.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click("Btn");

        group.Interactable = true;
        host.Click("Btn");
        // Of the three clicks just the last one counts, and none of them reached the button
        // behind.
        Assert.Equal(1, clicks);
        Assert.Equal(0, behind);
    }

    [Fact]
    public void ButtonTintsItsGraphicWhilePressed()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var button = UiKit.Button("Btn", canvas, 0, 0, 100, 100);
        // A green of 0.5 shows that the tint multiplies the graphic's colour instead of replacing
        // it: 0.5 * 200 / 255 is about 0.392.
        button.GetComponent<Image>()!.Color = new Color(1, 0.5f, 1, 1);

        host.PointerDown(new Vector2(50, 50));
        host.Step();
        var pressed = host.Render().Quads[0].Quad.Color;
        Assert.Equal(SelectionState.Pressed, button.CurrentSelectionState);
        Assert.Equal(200f / 255f, pressed.R, 4);
        Assert.Equal(0.5f * 200f / 255f, pressed.G, 4);

        host.PointerUp(new Vector2(50, 50));
        host.Step();
        Assert.Equal(new Color(1, 0.5f, 1, 1), host.Render().Quads[0].Quad.Color);
        // The tint lives in the drawn quad; the Image keeps the colour it was given.
        Assert.Equal(new Color(1, 0.5f, 1, 1), button.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void HandlersAreFoundUpTheParents_OnTheNearestObjectOnly()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var outer = UiKit.Element("Outer", canvas, 0, 0, 300, 300);
        var outerLog = outer.AddComponent<PointerLog>();
        var inner = UiKit.Element("Inner", outer, 0, 0, 100, 100);
        var innerLog = inner.AddComponent<PointerLog>();
        UiKit.Image("Icon", inner, 0, 0, 50, 50);
        var label = UiKit.Image("Label", outer, 200, 200, 50, 50);

        // Hits Icon, which has no handler, so the search climbs to Inner and stops there. Outer
        // has handlers too but hears nothing.
        host.Click(new Vector2(25, 25));
        Assert.Equal(new[] { "down", "up", "click" }, innerLog.Events);
        Assert.Empty(outerLog.Events);

        // Label has no handler either and its parent is Outer, so this time the events end up
        // there.
        host.Click(new Vector2(225, 225));
        Assert.Equal(new[] { "down", "up", "click" }, outerLog.Events);
        _ = label;
    }

    [Fact]
    public void EventTriggerRaisesItsEntries()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var box = UiKit.Image("Btn_1", canvas, 0, 0, 100, 100).GameObject;
        var trigger = box.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.PointerDown.AddListener(() => seen.Add("down"));
        // This form of listener receives the pointer data; the logged x shows where the release
        // happened, 50 for the click and 90 for the drag.
        trigger.AddListener(EventTriggerType.PointerUp, d => seen.Add($"up {d.Position.X}"));
        trigger.PointerClick.AddListener(() => seen.Add("click"));
        trigger.AddListener(EventTriggerType.BeginDrag, _ => seen.Add("begin"));
        trigger.Drag.AddListener(() => seen.Add("drag"));
        trigger.EndDrag.AddListener(() => seen.Add("end"));

        host.Click(new Vector2(50, 50));
        Assert.Equal(new[] { "down", "up 50", "click" }, seen);

        seen.Clear();
        // Two moves, 50 to 70 to 90. The first one both begins the drag and counts as a drag, and
        // as the release is still on the box, a click comes between "up" and "end".
        host.Drag(new Vector2(50, 50), new Vector2(90, 50), steps: 2);
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "up 90", "click", "end" }, seen);
    }

    [Fact]
    public void TriggerWithOnlyPointerDownLeavesDragsToTheScrollView()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var view = UiKit.ScrollView(canvas, 0, 0, 300, 400, 1000);
        // Without inertia the content stays where the drag leaves it, so the final position can be
        // compared.
        view.Inertia = false;
        // The top 100 px of the 1000 px content; with the 400 px view at its top the cell covers y
        // 300 to 400, under the press at 350.
        var cell = UiKit.Image("Cell", view.Content!.GameObject, 0, 900, 300, 100).GameObject;
        int downs = 0;
        cell.AddComponent<EventTrigger>().PointerDown.AddListener(() => downs++);
        host.Step();

        // The trigger gets its press, yet the view scrolls: 90 of the 100 px, since the stretch up
        // to the drag threshold does not move the content.
        host.Drag(new Vector2(150, 350), new Vector2(150, 450));
        Assert.Equal(1, downs);
        Assert.Equal(90f, view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheRestStillRun()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var box = UiKit.Element("Box", canvas, 0, 0, 100, 100);
        box.AddComponent<Image>();
        // Added ahead of the log on the same object, so the "down" entry shows that the exception
        // did not stop delivery.
        box.AddComponent<ThrowingHandler>();
        var log = box.AddComponent<PointerLog>();
        host.Click(new Vector2(50, 50));
        Assert.Equal(new[] { "down", "up", "click" }, log.Events);
        // The log line has to name the handler's type, the object in quotes and the exception's
        // message, so the failing component can be found.
        Assert.Contains(host.LogLines!.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("ThrowingHandler") &&
                                                   l.Message.Contains("\"Box\"") && l.Message.Contains("boom"));
    }
}
