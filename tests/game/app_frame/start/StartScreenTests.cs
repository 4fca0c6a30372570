/*
 * Checks when the start screen hands over to the first real scene, and that the game is saved when
 * the window closes. The exit comes half a second after the game state is loaded and the splash
 * screen is gone, whichever is later. The store decides the target: the shop if the opening was
 * seen, otherwise the opening.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.app_frame.start;

[Collection("GameState")]
public class StartScreenTests
{
    [Theory]
    [InlineData(false, "Opening")]
    [InlineData(true, "Shop")]
    public void Start_screen_leaves_half_a_second_after_the_game_state_is_ready(bool openingSeen, string target)
    {
        var store = openingSeen ? StoreWithOpeningSeen() : null;
        var host = Boot(store);
        Assert.Equal("Logo", host.Engine.Scenes.ActiveSceneName);

        // Just short of 0.5 s nothing has been asked of the fader.
        host.Step(28);
        // At 60 steps a second, 28 steps are about 0.47 s. The further 4 allowed below reach 32,
        // which takes in the 30-step mark.
        Assert.False(Fader._move);
        Assert.False(AdMobManager.bannerView.IsShown);

        Assert.True(host.StepUntil(() => Fader._move, 4));
        Assert.Equal(target, Fader._screen_name);
        Assert.Equal(FadeInOut.enumType.In, Fader._type);
        // The banner appears as soon as the exit to the shop begins, before that scene is loaded,
        // and stays hidden on the way to the opening.
        Assert.Equal(openingSeen, AdMobManager.bannerView.IsShown);

        RunUntilShown(host, target);
        Assert.Equal(openingSeen, AdMobManager.bannerView.IsShown);
        Assert.Empty(Errors(host));

        // The exit is scheduled once: the start screen does not fade again.
        host.StepSeconds(3);
        Assert.False(Fader._move);
        Assert.Equal(target, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_game_state_ready_under_the_splash_screen_leaves_half_a_second_after_the_splash_once()
    {
        var host = GameHostFixture.Create();
        host.Engine.SplashShowing = true;
        host.LoadScene(GameAssembly.StartScene);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
        host.StepSeconds(2);
        // Two seconds is four times the delay, so the wait cannot have been running under the
        // splash.
        Assert.False(Fader._move);

        host.Engine.SplashShowing = false;
        host.Step(28);
        Assert.False(Fader._move);
        Assert.True(host.StepUntil(() => Fader._move, 4));
        RunUntilShown(host, "Opening");
        host.StepSeconds(3);
        Assert.False(Fader._move);
        Assert.Equal("Opening", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Closing_the_window_saves_the_game()
    {
        var host = Boot();
        RunUntilShown(host, "Opening");
        var store = (MemoryKeyValueStore)host.Services.Store;
        DateManager.My_Money = 4321;
        // This flag is what sends the next launch to the shop instead of the opening.
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
        int saves = store.SaveCount;

        host.Close();

        Assert.True(store.SaveCount > saves);
        // Reads the flushed copy, not the live values: a save that was written but not flushed
        // would be lost on exit.
        Assert.Equal(4321, store.FlushedSnapshot["My_Money"]);

        // The next launch continues that game, past the opening.
        store.DiscardPending();
        var next = Boot(store);
        Assert.Equal(4321, DateManager.My_Money);
        RunUntilShown(next, "Shop");
    }
}
