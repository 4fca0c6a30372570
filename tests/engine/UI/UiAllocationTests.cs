/*
 * Guards the interface's per-frame path against garbage. Both tests build a busy canvas with
 * UiKit, run warm-up frames so that first-use work such as list growth is over, then compare the
 * thread's allocation counter before and after a measured run. A frame is a host step followed by
 * a render into one reused RecordingRenderer. The first test leaves the scene alone, while the
 * second feeds it pointer, key and wheel input. Other assertions confirm that drawing and clicks
 * really took place, since an idle scene would also allocate nothing.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        canvas.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var panel = UiKit.Image("Panel", canvas, 20, 20, 600, 900);
        panel.Sprite = UiKit.Sprite(64, 64, new Rect(0, 0, 32, 32), new Vector4(8, 8, 8, 8));
        panel.Type = ImageType.Sliced;
        var tiles = UiKit.Image("Tiles", canvas, 20, 950, 300, 100);
        tiles.Sprite = UiKit.Sprite(64, 64, new Rect(0, 0, 32, 32));
        tiles.Type = ImageType.Tiled;
        var label = UiKit.Text("Label", canvas, 400, 200, "いらっしゃいませ！\nWelcome to the shop, have a look around.", 24);
        label.BestFit = true;
        var button = UiKit.Button("Btn", canvas, 400, 950, 200, 80);
        button.Transform.LocalScale = new Vector3(1.1f, 1.1f, 0);
        UiKit.Text("Caption", button.GameObject, 200, 80, "OK", 30).Alignment = TextAnchor.MiddleCenter;
        var view = UiKit.ScrollView(canvas, 20, 300, 600, 500, 2000);
        // Rows hang from the top of the 2000 px content: row 0 sits at y 1880 and row 9 at 800.
        // The viewport is only 500 px tall, so at the start the later rows lie outside the mask.
        for (int i = 0; i < 10; i++) UiKit.Button("Cell" + i, view.Content!.GameObject, 0, 2000 - (i + 1) * 120, 600, 110);
        var fieldGo = UiKit.Element("Field", canvas, 20, 820, 600, 60);
        fieldGo.AddComponent<Image>();
        var field = fieldGo.AddComponent<InputField>();
        field.TextComponent = UiKit.Text("Value", fieldGo, 600, 60, "", 24);
        field.Text = "ケーキ";
        field.ActivateInputField();

        var renderer = new RecordingRenderer();
        // Warm-up: allocations made in these 30 frames are not counted.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        // The counter covers this thread only, so the work under test has to run on the thread
        // that calls Step and Render.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        // Read before any assertion runs, so that whatever the assertions allocate stays out of
        // the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.NotEmpty(renderer.Texts);
        Assert.True(renderer.Quads.Count > 20);
    }

    [Fact]
    public void PointerAndKeyEventsAllocateNothingOnceWarm()
    {
        var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        // The lambdas below capture these counters, which makes them the proof that input reached
        // its listeners.
        int clicks = 0, downs = 0, toggles = 0;
        for (int i = 0; i < 12; i++)
        {
            // Three columns 200 px apart and four rows 90 px apart. The top row ends at y 390,
            // clear of the toggle at 420.
            var b = UiKit.Button("Btn" + i, canvas, 20 + (i % 3) * 200, 40 + (i / 3) * 90, 180, 80, () => clicks++);
            var trigger = b.GameObject.AddComponent<EventTrigger>();
            trigger.PointerDown.AddListener(() => downs++);
            UiKit.Text("Caption", b.GameObject, 180, 80, "ボタン " + i, 24);
        }
        var toggleGo = UiKit.Element("Toggle", canvas, 20, 420, 200, 60);
        toggleGo.AddComponent<Image>();
        toggleGo.AddComponent<Toggle>().OnValueChanged.AddListener(_ => toggles++);
        var view = UiKit.ScrollView(canvas, 20, 500, 600, 400, 1600);
        for (int i = 0; i < 10; i++) UiKit.Button("Cell" + i, view.Content!.GameObject, 0, 1600 - (i + 1) * 150, 600, 140, () => clicks++);
        var fieldGo = UiKit.Element("Field", canvas, 20, 950, 600, 60);
        fieldGo.AddComponent<Image>();
        var field = fieldGo.AddComponent<InputField>();
        field.TextComponent = UiKit.Text("Value", fieldGo, 600, 60, "", 24);
        field.Text = "ケーキとCake";
        var renderer = new RecordingRenderer();
        var fieldPoint = new Vector2(300, 980);
        var togglePoint = new Vector2(120, 450);

        // The pointer always moves; it goes down every 12th frame and up 6 frames later, wherever it is,
        // so it presses, clicks, drags the list and leaves and takes the field's focus; keys move the caret.
        void Frame(int f)
        {
            // Sweeps x over 20 to 620 and y over 20 to 1020. The two sine rates differ, so the
            // path keeps crossing different elements.
            var p = new Vector2(320 + 300 * MathF.Sin(f * 0.05f), 520 + 500 * MathF.Sin(f * 0.031f + 1));
            // The window covers both the press at 24 and the release at 30, so the pair lands on
            // the field as a full click.
            if (f % 48 is >= 24 and <= 30) p = fieldPoint;
            // Likewise spans the press at 36 and the release at 42. In terms of f % 48 this is 36
            // to 42, so it never collides with the field's window.
            if (f % 96 is >= 36 and <= 42) p = togglePoint;
            host.PointerMove(p);
            if (f % 12 == 0) host.PointerDown(p);
            if (f % 12 == 6) host.PointerUp(p);
            if (f % 4 == 2) host.Engine.Input.QueueKey(f % 8 == 2 ? Key.Left : Key.Right);
            // Frame 45 scrolls by 1 and frame 135 by -1, so the wheel alternates. The point lies
            // inside the scroll view, which spans y 500 to 900.
            if (f % 90 == 45) host.Wheel(new Vector2(300, 700), f % 180 == 45 ? 1 : -1);
            host.Step();
            host.Engine.Render(renderer);
        }

        int frame = 0;
        // The frame number runs on from this loop into the measured one, so the input pattern
        // continues without a jump.
        for (; frame < 600; frame++) Frame(frame);
        int clicksBefore = clicks, downsBefore = downs;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; frame < 1800; frame++) Frame(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(downs > downsBefore && clicks > clicksBefore, "the input reached nothing");
        // Counts from the first frame, warm-up included, unlike the clicks and presses above.
        Assert.True(toggles > 0, "the toggle was never pressed");
        Assert.Equal(0, allocated);
    }
}
