using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests;

/// <summary>
/// A scene loaded again, with its templates, buttons and first frames, reaches no reflection: every member
/// lookup, setter, factory and call by name was cached the first time.
/// </summary>
[Collection("GameState")]
public class RepeatLoadReflectionTests
{
    public static TheoryData<string> Scenes => new()
    {
        "Shop", "Kitchen", "Map", "Other", "Opening",
        "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate", "Cooking_5Siboru", "Cooking_6Fly",
        "Cooking_7Oven", "Cooking_8Katanuki", "Cooking_100kazarituke", "Cooking_101dekiagari",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Loading_a_scene_again_makes_no_reflective_call(string scene)
    {
        var host = GameHostFixture.Create(StoreWithOpeningSeen());
        host.LoadScene(GameAssembly.StartScene);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 60));
        RunUntilShown(host, "Shop");
        host.LoadScene(scene);
        host.Step(120);
        host.LoadScene("Shop");
        host.Step(30);
        // Typed setters compile off the main thread after a first load.
        ReflectionUse.Settle();

        long before = ReflectionUse.OnThisThread;
        host.LoadScene(scene);
        host.Step(120);
        Assert.Equal(0, ReflectionUse.OnThisThread - before);
    }
}
