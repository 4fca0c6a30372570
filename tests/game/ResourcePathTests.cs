/*
 * Checks resource names against the files on disk in two ways. The scene and template tests take
 * their cases from the scenes folder and the Prefab folder, start the game through Started, build
 * the named thing and then search the host's log for errors. The clip and picture tests need no
 * running game: they form paths from fixed names and number ranges and ask a ResourceLibrary to
 * load them, where null means missing.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>Every scene, template, clip and numbered picture the game can ask for resolves.</summary>
[Collection("GameState")]
public class ResourcePathTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in new SceneCatalog(GameHostFixture.ScenesFolder).Names) data.Add(n);
        return data;
    }

    public static TheoryData<string> TemplatePaths()
    {
        var data = new TheoryData<string>();
        var root = GameHostFixture.ResourcesFolder;
        // The template name is the path below the resources root, without its extension and with
        // forward slashes, so a file B.json in Prefab, subfolder A, becomes Prefab/A/B. Subfolders
        // are searched too, so a new template is tested without a change here.
        foreach (var f in Directory.GetFiles(Path.Combine(root, "Prefab"), "*.json", SearchOption.AllDirectories))
            data.Add(Path.GetRelativePath(root, f)[..^".json".Length].Replace('\\', '/'));
        return data;
    }

    // The persistent services come from the start scene, as in play.
    private static HeadlessHost Started()
    {
        var host = GameHostFixture.StartGame();
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 60));
        return host;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_builds_without_an_error(string scene)
    {
        var host = Started();
        host.LoadScene(scene);
        // The log is read after five frames, so an error in an early frame counts as well as one
        // while loading.
        host.Step(5);
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void Every_template_builds_with_its_pictures(string path)
    {
        var host = Started();
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var made = GameObject.Instantiate(path, canvas.Transform);
        Assert.NotNull(made);
        host.Step();
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_clip_the_game_names_exists()
    {
        var lib = new ResourceLibrary(GameHostFixture.ResourcesFolder);
        // The numbers skip 2 and 20 to 23, so those clips are not asked for. A clip added to the
        // game must be added here by hand.
        int[] effects = { 0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 24, 25, 26, 27, 28, 29, 30 };
        var missing = effects.Select(n => "Audio/SE/Se" + n)
            .Concat(Enumerable.Range(0, 6).Select(n => "Audio/BGM/Bgm" + n))
            .Where(p => lib.LoadClip(p) is null)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_ingredient_the_player_can_own_has_its_picture()
    {
        var lib = new ResourceLibrary(GameHostFixture.ResourcesFolder);
        var missing = Enumerable.Range(0, 42).Select(id => "Sprite/Syokuzai/Syokuzai_" + id)
            .Where(p => lib.LoadSprite(p) is null)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_kitchen_pictures_resolve_and_the_step_card_sheet_has_one_tool_per_id()
    {
        var lib = new ResourceLibrary(GameHostFixture.ResourcesFolder);
        // A sheet that is not found gives null here, which differs from Kigu_Max and fails the
        // comparison instead of throwing.
        Assert.Equal(DateManager.Kigu_Max, lib.LoadAllSprites("Sprite/Recipe/rizarudo_1")?.Length);
        var named = new[] { "btn_hub_cook", "btn_hub_order", "btn_reizouko", "btn_tyouri", "reizouko_view", "recipe_note", "yaki_mark" }
            .Concat(Enumerable.Range(0, 5).Select(i => "yaki_" + i))
            .Concat(Enumerable.Range(0, 5).Select(i => "timebar_zone_" + i))
            .Select(n => "Sprite/Kitchen/" + n);
        Assert.DoesNotContain(named, p => lib.LoadSprite(p) is null);
    }

    [Fact]
    public void Every_picture_the_planning_screens_build_from_a_number_resolves()
    {
        var lib = new ResourceLibrary(GameHostFixture.ResourcesFolder);
        var built = Enumerable.Range(0, DateManager.Recipe_Book_Max).Select(b => "Sprite/Book/Kaihatu_Book" + b)
            .Concat(Enumerable.Range(0, DateManager.Kigu_Max).Select(k => "Sprite/Kigu/Kigu_" + k))
            .Concat(Enumerable.Range(0, Date_Recipe.Recipe_Katanuki_Max[0]).Select(n => "Sprite/UI_Katanuki/kata_serect_0_" + n))
            .Concat(Enumerable.Range(0, Date_Recipe.Recipe_Katanuki_Max[3]).Select(n => "Sprite/UI_Katanuki/kata_serect_3_" + n))
            .Concat(Enumerable.Range(0, Date_Recipe.Language_Sikiso.Rows).Select(n => "Sprite/Sikiso/sikiso_serect_" + n))
            .Concat(new[] { "Sprite/UI_Katanuki/kata_serect_btn_On", "Sprite/UI_Katanuki/kata_serect_btn_Off" })
            .ToList();
        // The ranges follow the game's own tables, and an empty table would pass the check below
        // unnoticed. The fixed sum of 33 stops that: 7 books, 7 Kigu pictures, 5 and 3 Katanuki
        // pictures, 9 Sikiso rows and 2 button states. It must change with those tables.
        Assert.Equal(7 + 7 + 5 + 3 + 9 + 2, built.Count);
        Assert.DoesNotContain(built, p => lib.LoadSprite(p) is null);
    }
}
