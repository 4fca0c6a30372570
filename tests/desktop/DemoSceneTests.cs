/*
 * Loads the Demo scene into a headless host and checks what it draws and how it answers input.
 * Each test calls Start for a host of its own, so clicks and scrolling in one do not reach
 * another. Tests then send input, step frames and compare object state with values read
 * beforehand.
 */
using System.Numerics;
using Brindlewick.Desktop.Demo;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Tests;

/// <summary>The engine demo scene, run headless on the real description and art.</summary>
[Collection(LogCollection.Name)]
public class DemoSceneTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private static HeadlessHost Start()
    {
        // Registration comes before LoadScene so that the scene's components are known when it is
        // built. The manual clock gives each run the same time of day, and two frames have run by
        // the time a test gets the host.
        ComponentRegistry.RegisterAssembly(typeof(DemoSpin).Assembly);
        var host = new HeadlessHost(new EngineServices
        {
            Log = new RecordingLogSink(),
            Clock = new ManualClock(new DateTime(2024, 4, 1, 10, 0, 0)),
            Resources = new ResourceLibrary(Path.Combine(Assets, "Resources")),
            SceneCatalog = new SceneCatalog(Path.Combine(Assets, "scenes")),
        });
        host.LoadScene("Demo");
        host.Step(2);
        return host;
    }

    [Fact]
    public void It_loads_and_draws_every_part_without_an_error()
    {
        var host = Start();
        var frame = host.Render();
        // Covers loading, both first frames and the render, as the sink has been recording since
        // the host was built.
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
        // Texts in the three languages, world sprites through the perspective camera, and images.
        Assert.Contains(frame.Texts, t => t.Text.Contains("ようこそ"));
        Assert.Contains(frame.Texts, t => t.Text.Contains("Welcome"));
        Assert.Contains(frame.Texts, t => t.Text.Contains("歡迎光臨"));
        Assert.Contains(frame.Quads, q => q.Texture.ResourcePath == "Item_Sprite/Dodai/Cake_0");
        Assert.Contains(frame.Quads, q => q.Texture.ResourcePath == "Sprite/UI/btn_pink");
        Assert.False(host.Engine.World.MainCamera!.Orthographic);
    }

    [Fact]
    public void The_button_counts_presses_and_the_tweens_move()
    {
        var host = Start();
        var spinner = host.Engine.FindAny("Canvas/Spinner")!;
        var counter = host.Engine.FindAny("Canvas/Counter")!.GetComponent<Text>()!;
        // Both values are read before the click and compared only for change, so tween speeds may
        // be altered freely. A tween that is back at its starting value when the steps end would
        // fail, though.
        float fov = host.Engine.World.MainCamera!.FieldOfView;
        var turn = spinner.Transform.LocalEulerAngles.Z;
        host.Click("Canvas/Button");
        host.Step(30);
        Assert.Equal("× 1", counter.Value);
        Assert.NotEqual(turn, spinner.Transform.LocalEulerAngles.Z);
        Assert.NotEqual(fov, host.Engine.World.MainCamera!.FieldOfView);
    }

    [Fact]
    public void The_list_scrolls_with_the_wheel()
    {
        var host = Start();
        var content = host.Engine.FindAny("Canvas/List/Viewport/Content")!.RectTransform!;
        // The position is copied as a number because content is the live object; the ten frames
        // below give the scroll time to show.
        var before = content.AnchoredPosition.Y;
        // Wheel towards the user (negative) moves down the list, so the content goes up.
        host.Wheel(host.CenterOf("Canvas/List"), -3);
        host.Step(10);
        Assert.True(content.AnchoredPosition.Y > before, $"content at {content.AnchoredPosition.Y}, was {before}");
    }
}
