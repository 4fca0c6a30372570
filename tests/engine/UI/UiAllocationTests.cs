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
        for (int i = 0; i < 10; i++) UiKit.Button("Cell" + i, view.Content!.GameObject, 0, 2000 - (i + 1) * 120, 600, 110);
        var fieldGo = UiKit.Element("Field", canvas, 20, 820, 600, 60);
        fieldGo.AddComponent<Image>();
        var field = fieldGo.AddComponent<InputField>();
        field.TextComponent = UiKit.Text("Value", fieldGo, 600, 60, "", 24);
        field.Text = "ケーキ";
        field.ActivateInputField();

        var renderer = new RecordingRenderer();
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            host.Engine.Render(renderer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.NotEmpty(renderer.Texts);
        Assert.True(renderer.Quads.Count > 20);
    }
}
