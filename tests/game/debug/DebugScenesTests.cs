/*
 * Guards the border between the debug scenes and the game proper. Every debug scene is loaded and
 * run to see that it logs no error, and the game's scene files, prefabs and sources are searched
 * as text for names that belong to the debug side. The last two tests cover DebugRun itself: where
 * it keeps its data, and the static Test_Mode switch that Begin turns on and GameStatics.ResetAll
 * turns off.
 */
using System.Text.RegularExpressions;
using Brindlewick.Engine;
using Xunit;

namespace Brindlewick.Game.Tests.debug;

[Collection("GameState")]
public class DebugScenesTests
{
    /// <summary>
    /// Serves both as the scenes to run and as the names that game scenes and prefabs must not
    /// contain.
    /// </summary>
    private static readonly string[] DebugScenes = DebugRun.TestScenes.Append(DebugRun.MenuScene).ToArray();

    public static TheoryData<string> Scenes() => new(DebugScenes);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_debug_scene_builds_and_runs_without_an_error(string scene)
    {
        var host = GameHostFixture.Create();
        DebugRun.Begin();
        host.LoadScene(scene);
        host.Step(240);
        var errors = host.LogLines!.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Empty(errors);
        // Drawing comes last, so an exception while rendering the scene's state after 240 frames
        // fails the test too.
        host.Render();
    }

    [Fact]
    public void No_game_scene_or_template_names_a_debug_scene_and_no_type_outside_debug_names_a_debug_type()
    {
        // Takes the public types that have a source file of the same name under game/debug, then
        // adds names written out by hand, which are searched for whether or not a file bears them.
        var debugTypes = typeof(DebugRun).Assembly.GetTypes()
            .Where(t => t.IsPublic && Directory.EnumerateFiles(Path.Combine(GameHostFixture.RepoRoot, "game", "debug"), t.Name + ".cs", SearchOption.AllDirectories).Any())
            .Select(t => t.Name).Concat(new[] { "DebugRun", "Debug_Text", "LogTail", "Cooking_Bouru", "Cream_Gloop", "Kobore", "Kobore_Manager", "test_awadate_btn", "Test_Tyouri", "Setumei_Mangaer" })
            .Distinct().ToArray();
        // This name is not among the handwritten ones, so finding it proves that the file lookup
        // itself yields types.
        Assert.Contains("Cook_Awadate_Manager", debugTypes);

        // Game scenes and templates: no debug scene by name. The hub's cheat panel (Test_Manager) is the one debug component they carry.
        var gameFiles = Directory.GetFiles(GameHostFixture.ScenesFolder, "*.json")
            .Where(f => !DebugScenes.Contains(Path.GetFileNameWithoutExtension(f)))
            .Concat(Directory.GetFiles(Path.Combine(GameHostFixture.ResourcesFolder, "Prefab"), "*.json", SearchOption.AllDirectories));
        foreach (var f in gameFiles)
        {
            var text = File.ReadAllText(f);
            // The quotes make this match a whole JSON string: "Test_Moji" is found, while a longer
            // name that merely begins with it is not.
            foreach (var s in DebugScenes) Assert.DoesNotContain("\"" + s + "\"", text);
        }

        foreach (var f in Directory.GetFiles(Path.Combine(GameHostFixture.RepoRoot, "game"), "*.cs", SearchOption.AllDirectories))
        {
            // Separators on both sides limit the skip to folders named exactly debug.
            if (f.Contains(Path.DirectorySeparatorChar + "debug" + Path.DirectorySeparatorChar)) continue;
            // Code only: comments and texts may use a word such as "Bar".
            var code = Regex.Replace(File.ReadAllText(f), @"//.*|""(?:[^""\\]|\\.)*""", "");
            // The underscore counts as a word character, so Bar is not found inside Bar_Gloop or
            // BarMove.
            foreach (var t in debugTypes)
                Assert.False(Regex.IsMatch(code, @"\b" + Regex.Escape(t) + @"\b"), $"{Path.GetFileName(f)} names {t}");
        }
    }

    [Fact]
    public void A_debug_run_keeps_its_data_apart_from_the_players()
    {
        var player = Path.Combine(Path.GetTempPath(), "share", "brindlewick");
        var debug = DebugRun.DataFolder(player);
        Assert.NotEqual(Path.GetFullPath(player), debug);
        // The separator at the end matters: a sibling folder whose name merely starts with the
        // player's folder name is apart, and only one inside it fails.
        Assert.False(debug.StartsWith(Path.GetFullPath(player) + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        // A trailing separator on the player's path must not lead to a second debug folder.
        Assert.Equal(debug, DebugRun.DataFolder(player + Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_debug_switch_is_off_until_a_debug_run_begins()
    {
        // A fresh host must start with the switch off, even when an earlier test in the collection
        // began a debug run.
        GameHostFixture.Create();
        Assert.False(DateManager.Test_Mode);
        DebugRun.Begin();
        Assert.True(DateManager.Test_Mode);
        GameStatics.ResetAll();
        Assert.False(DateManager.Test_Mode);
    }
}
