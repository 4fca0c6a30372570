using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Brings the game up in a test scene opened from the debug menu before the start scene ran: the start
/// scene's objects that live on across loads (the root with the game state and the fader, the sound service,
/// the advertising bridge), built from that scene's own description. The root loads the save, or builds a new
/// game, at its first frame, exactly as in the start scene.
/// </summary>
public class Debug_Boot : Behaviour
{
    public const string StartScene = "Logo";

    /// <summary>The start scene's objects brought up, by name.</summary>
    public static readonly string[] Kept = { "RootMangaer", "AudioManager", "AdMobManager" };

    protected override void Awake()
    {
        // Already up (the start scene or an earlier test scene): the objects are kept, nothing to bring.
        if (GameObject.FindWithTag("RootMangaer") is not null) return;
        var engine = GameObject.Engine;
        var scene = engine.Services.SceneCatalog.Get(StartScene);
        foreach (var d in scene.Objects)
            if (Array.IndexOf(Kept, d.Name) >= 0) engine.Scenes.Instantiate(d, null, StartScene);
    }
}
