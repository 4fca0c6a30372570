/*
 * Checks which objects survive scene loads and what happens when a second copy of one appears. The
 * root and the sound service are tested by loading the start scene again, the interface root by
 * walking through stages and returning to the shop. The last two tests build bare objects on an
 * empty host, to pin down the behaviour for two equal roots and for singleton lookups that miss or
 * find a duplicate.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.app_frame.start;

[Collection("GameState")]
public class PersistentObjectTests
{
    [Fact]
    public void Reloaded_start_scene_brings_copies_of_the_root_and_sound_service_that_remove_themselves()
    {
        var host = Boot();
        RunUntilShown(host, "Opening");
        // These references are taken before the reload, so the checks below can tell the first
        // objects from the copies.
        var root = GameObject.FindWithTag("RootMangaer")!;
        var sound = Sound;
        var fader = Fader;

        host.Engine.Scenes.LoadScene("Logo");
        host.Step(3);

        Assert.Equal(new[] { root }, GameObject.FindGameObjectsWithTag("RootMangaer"));
        Assert.Same(fader, FadeInOut.Instance);
        Assert.Equal(new[] { sound }, host.Engine.FindObjectsOfType<AudioManager>());
        // The newcomer's object stays in the scene, without sources.
        var newcomer = Assert.Single(host.Engine.AllObjects, o => o.Name == "AudioManager" && o.SceneName == "Logo");
        Assert.Null(newcomer.GetComponent<AudioSource>());
        Assert.Null(newcomer.GetComponent<AudioManager>());
        var kept = new List<AudioSource>();
        sound.GameObject.GetComponents(kept);
        // One music source plus ten effect channels. Had the newcomer set itself up on the kept
        // object too, there would be more.
        Assert.Equal(11, kept.Count);

        // The start-up sequence ran once: one colour list per display case.
        Assert.Equal(DateManager.ShopCase_Max, DateManager.ShopCase_Color.Count);
        Assert.Empty(Errors(host));

        // The reloaded start screen leaves again, and the kept sound service still plays.
        RunUntilShown(host, "Opening");
        int before = host.Sound!.Played.Count;
        Sound.PlaySE("Se0", 0);
        host.Step();
        // Exactly one more clip: the call reached a single service, and that service can still
        // play.
        Assert.Equal(before + 1, host.Sound.Played.Count);
    }

    [Fact]
    public void Interface_root_that_arrives_with_the_shop_survives_once()
    {
        var host = Boot(StoreWithOpeningSeen());
        RunUntilShown(host, "Shop");
        var ui = GameObject.FindWithTag("DontDestroy")!;
        Assert.NotNull(ui.GetComponent<DontDestroy>());
        Assert.Equal(ui, GameObject.FindWithTag("UI_Mangaer")!.Transform.Parent!.GameObject);

        // Stage 3 is the shop, the scene that brings this interface root, so the walk returns to
        // it three times and each return could leave a second copy.
        foreach (var stg in new[] { 4, 3, 6, 3, 7, 3 })
        {
            DateManager.ScreenChange(stg);
            // Waits for the flag and for the cover to be released, so the next request does not
            // cut into a running fade.
            Assert.True(host.StepUntil(() => !Fader._move && Fader._imageObj is null, 200));
            host.Step();
            Assert.Equal(new[] { ui }, GameObject.FindGameObjectsWithTag("DontDestroy"));
            Assert.False(ui.IsDestroyed);
        }
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Two_interface_roots_arriving_together_both_remove_themselves()
    {
        var host = GameHostFixture.Create();
        var roots = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var root = new GameObject("UI_Root " + i);
            root.AddTag("DontDestroy");
            root.AddComponent<DontDestroy>();
            roots.Add(root);
        }
        host.Step();
        // Neither root wins when both are present on the first step. The survivor rule therefore
        // depends on one root being settled before another arrives.
        Assert.All(roots, r => Assert.True(r.IsDestroyed));
    }

    [Fact]
    public void Singleton_lookups_log_every_miss_and_a_duplicate_only_logs()
    {
        var host = GameHostFixture.Create();
        Assert.Null(AudioManager.Instance);
        Assert.Null(ReviewManager.Instance);

        var fader = new GameObject("Root").AddComponent<FadeInOut>();
        Assert.Same(fader, FadeInOut.Instance);
        GameObject.Destroy(fader.GameObject);
        host.Step();
        // The cached one is gone: every read searches again and logs again.
        Assert.Null(FadeInOut.Instance);
        // Read twice on purpose: the expected log below holds two FadeInOut entries, one for each
        // failed lookup.
        Assert.Null(FadeInOut.Instance);

        var first = new GameObject("Review 1").AddComponent<ReviewManager>();
        var second = new GameObject("Review 2").AddComponent<ReviewManager>();
        host.Step();
        Assert.Same(first, ReviewManager.Instance);
        // Unlike the sound service's copy, the second ReviewManager stays in place and enabled;
        // only the log tells of it.
        Assert.True(second.IsActiveAndEnabled);

        // Text and order are both compared exactly, so an additional lookup anywhere above changes
        // the result.
        Assert.Equal(new[]
        {
            "AudioManageris nothing", "ReviewManager is nothing",
            "FadeInOutis nothing", "FadeInOutis nothing",
            "ReviewManager is duplicated",
        }, Errors(host));
    }
}
