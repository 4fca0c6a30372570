using System.Runtime.CompilerServices;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>
/// Lets a probe stand in for the tutorial director: the real director of the current scene and of every scene
/// loaded later loses its tag and its behaviour, so calls by tag reach the probe alone, and a relay left in its
/// place hands the probe the calls of those that kept a reference to the real one.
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
            if (go.GetComponent<Tutorial_Manager>() is not { } real) continue;
            go.RemoveTag("Tutorial_Manager");
            GameObject.Destroy(real);
            go.AddComponent<Director_Relay>();
        }
    }

    private sealed class Director_Relay : Behaviour
    {
        private void Tutorial_Chk(int nam)
        {
            foreach (var probe in GameObject.FindGameObjectsWithTag("Tutorial_Manager")) probe.SendMessage("Tutorial_Chk", nam);
        }

        private void Tutorial_Nam_Set(int nam)
        {
            foreach (var probe in GameObject.FindGameObjectsWithTag("Tutorial_Manager")) probe.SendMessage("Tutorial_Nam_Set", nam);
        }
    }
}
