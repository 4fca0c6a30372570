using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A developer's run of the game: the debug switch on and the debug menu as the first scene. Only the host
/// starts one; nothing in the game leads here.
/// </summary>
public static class DebugRun
{
    /// <summary>The debug menu: the reset screen with a button to each test scene.</summary>
    public const string MenuScene = "Test_Load_Manager";

    /// <summary>The test scenes the menu opens, in its order.</summary>
    public static readonly string[] TestScenes =
    {
        "Test_Awadate", "Test_Cheat", "Test_Logs", "Test_Moji", "Test_Widgets", "Test_Motion",
    };

    /// <summary>Turns the debug switch on; call before the first scene is built.</summary>
    public static void Begin() => DateManager.Test_Mode = true;

    /// <summary>A folder of its own beside the player's, so a debug run never reads or writes the player's save.</summary>
    public static string DataFolder(string playerFolder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(playerFolder));
        return full + "-debug";
    }

    /// <summary>
    /// Deletes every stored key (the game save with "flg", the cooking run, the sound switches) and nothing
    /// else: the game in memory plays on, and its next save writes its keys again but not "flg", so the next
    /// launch builds a new game.
    /// </summary>
    public static void Delete_Keys()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    /// <summary>
    /// Deletes every stored key and forgets the game held in memory with the objects kept across loads, so
    /// the next start scene builds a new game and saves it. The debug switch and the log panel stay.
    /// </summary>
    public static void Delete_All()
    {
        Delete_Keys();
        // The game's state as at process start; the platform bridges and the debug switch stay as they are.
        DateManager.ResetStatics();
        Static_Date_Kaihatu.ResetStatics();
        Date_Syokuzai.ResetStatics();
        SaveReads.ResetStatics();
        SingletonLookup.ResetAll();
        var engine = GameEngine.Require();
        foreach (var root in engine.Roots.ToArray())
            if (root.KeptAcrossLoads && !root.CompareTag(DebugOnGuiLogManager._tagName)) GameObject.Destroy(root);
    }
}
