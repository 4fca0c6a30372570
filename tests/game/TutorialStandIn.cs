using System.Runtime.CompilerServices;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>
/// Lets a probe stand in for the tutorial director: the real director of the current scene and of every scene
/// loaded later loses its tag and goes quiet, so calls by tag reach the probe alone.
/// </summary>
internal static class TutorialStandIn
{
    private static readonly ConditionalWeakTable<GameEngine, object> Hooked = new();

    public static void Silence_Real_Directors()
    {
        var engine = GameEngine.Require();
        Silence();
        if (Hooked.TryGetValue(engine, out _)) return;
        Hooked.Add(engine, new object());
        engine.Scenes.SceneLoaded += _ => Silence();
    }

    private static void Silence()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Tutorial_Manager"))
        {
            if (go.GetComponent<Tutorial_Manager>() is null) continue;
            go.RemoveTag("Tutorial_Manager");
            go.SetActive(false);
        }
    }
}
