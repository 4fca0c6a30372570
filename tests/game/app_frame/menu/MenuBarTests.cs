using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.app_frame.menu.MenuKit;

namespace Brindlewick.Game.Tests.app_frame.menu;

[Collection("GameState")]
public class MenuBarTests
{
    private const int Shop_Start = Tyuto_Index.Tyuto_Shop_Start, Map_Open = Tyuto_Index.Tyuto_Map_Open, Map_Start = Tyuto_Index.Tyuto_Map_Start;

    public static TheoryData<int[], bool[]> Gating => new()
    {
        // Tutorials done → Shop, Kitchen, Map, Other, the fifth object.
        { Array.Empty<int>(), new[] { true, false, false, true, false } },
        { new[] { Shop_Start }, new[] { true, true, false, true, false } },
        { new[] { Map_Open }, new[] { true, false, true, true, false } },
        { new[] { Shop_Start, Map_Open }, new[] { true, true, true, true, false } },
        // Once the map tutorial is done the bar stays as built: everything shows.
        { new[] { Map_Start }, new[] { true, true, true, true, true } },
        { new[] { Shop_Start, Map_Open, Map_Start }, new[] { true, true, true, true, true } },
    };

    [Theory]
    [MemberData(nameof(Gating))]
    public void First_entry_into_the_shop_shows_only_the_buttons_the_tutorials_have_earned(int[] done, bool[] shown)
    {
        var host = InShop(done);

        Assert.Equal(shown, Shown(Menu));
        Assert.Equal(0, Menu._screen_nam);
        Assert.Equal(0, Lit(Menu));
        Assert.True(Menu._UI_Canvas!.ActiveInHierarchy);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_tutorial_reveals_buttons_one_by_one_and_they_stay()
    {
        // The director stays out of it: the test reveals the buttons itself.
        var host = InShop(Tyuto_Index.Tyuto_All_End);
        var menu = Menu;

        menu.Bnt_UI_Set(1);
        Assert.Equal(new[] { true, true, false, true, false }, Shown(menu));
        menu.Bnt_UI_Set(2);
        menu.Bnt_UI_Set(3);
        menu.Bnt_UI_Set(4);
        Assert.Equal(new[] { true, true, true, true, true }, Shown(menu));

        // A screen switch does not run the gating again: only a new interface root does.
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        Assert.Same(menu, Menu);
        Assert.Equal(new[] { true, true, true, true, true }, Shown(menu));
    }

    [Fact]
    public void A_press_fades_to_its_screen_and_lights_it_checks_the_tutorial_and_plays_its_music_after_the_cover_time()
    {
        var host = InShop(0);
        var probe = MenuTutorialProbe.Install();
        var menu = Menu;
        host.StepSeconds(1);
        Assert.Equal(new[] { "Bgm0" }, Music(host));
        int from = host.Sound!.Played.Count;

        host.Click("Btn_Kitchen");
        Assert.Equal(new[] { "Se0" }, PlayedSince(host, from));
        Assert.Equal(1, menu._screen_nam);
        Assert.True(Fader._move);

        // The old button stays lit, and the old music plays, until the cover time has passed.
        host.StepSeconds(0.8f);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Lit(menu));
        Assert.Empty(probe.Checks);
        Assert.Equal(new[] { "Bgm0" }, Music(host));

        Assert.True(host.StepUntil(() => Lit(menu) == 1, 30));
        Assert.Equal("Kitchen", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(FadeInOut.enumType.Out, Fader._type);
        Assert.Equal(new[] { (1, "Kitchen") }, probe.Checks);

        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Bgm1" }, Music(host));

        // Pressing the screen shown does nothing at all.
        RunUntilShown(host, "Kitchen");
        from = host.Sound.Played.Count;
        host.Click("Btn_Kitchen");
        host.StepSeconds(1.5f);
        Assert.Empty(PlayedSince(host, from));
        Assert.False(Fader._move);
        Assert.Single(probe.Checks);
        Assert.Empty(Errors(host));
    }

    [Theory]
    // The second press comes while the cover still rises over the shop: the kitchen is never shown.
    [InlineData(30, new[] { 2 })]
    // It comes while the cover falls in the kitchen, which was shown and lit by then.
    [InlineData(75, new[] { 1, 2 })]
    public void A_second_press_during_a_fade_lights_and_plays_only_a_screen_that_is_shown(int framesToSecondPress, int[] checks)
    {
        var host = InShop(0, 5);
        var probe = MenuTutorialProbe.Install();
        var menu = Menu;
        var scenes = host.Engine.Scenes;

        host.Click("Btn_Kitchen");
        host.Step(framesToSecondPress - 3);
        // The bar rides above the cover while a change runs, so the player can press again.
        host.Click("Btn_Map");
        Assert.Equal(2, menu._screen_nam);

        int lit = Lit(menu);
        int played = host.Sound!.Played.Count;
        int checked_ = 0;
        for (int frame = 0; frame < 400 && !(scenes.ActiveSceneName == "Map" && !Fader._move && Lit(menu) == 2); frame++)
        {
            host.Step();
            string shown = scenes.PendingScene is null ? scenes.ActiveSceneName : "(loading)";
            if (Lit(menu) != lit)
            {
                lit = Lit(menu);
                Assert.Equal(ScreenScenes[lit], shown);
            }
            foreach (var clip in PlayedSince(host, played).Where(c => c.StartsWith("Bgm", StringComparison.Ordinal)))
                Assert.Equal(ScreenScenes[clip[^1] - '0'], shown);
            played = host.Sound.Played.Count;
            for (; checked_ < probe.Checks.Count; checked_++)
                Assert.Equal(ScreenScenes[probe.Checks[checked_].Screen], probe.Checks[checked_].Scene);
        }

        Assert.Equal("Map", scenes.ActiveSceneName);
        Assert.Equal(2, Lit(menu));
        Assert.Equal(checks, probe.Checks.Select(c => c.Screen));

        // The first press's own delayed step, come and gone, changes nothing more.
        host.StepSeconds(2);
        Assert.Equal(checks, probe.Checks.Select(c => c.Screen));
        Assert.Equal(new[] { "Bgm2" }, Music(host));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Menu_Change_acts_even_on_the_screen_shown_and_shows_the_hidden_bar_again()
    {
        var host = InShop(0);
        var probe = MenuTutorialProbe.Install();
        var menu = Menu;
        host.Click("Btn_Kitchen");
        RunUntilShown(host, "Kitchen");
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Bgm1" }, Music(host));

        // A cooking run hides the bar; finishing an order comes back to the kitchen.
        menu.UI_Hyouji(false);
        Assert.False(menu._UI_Canvas!.ActiveSelf);
        int from = host.Sound!.Played.Count;
        menu.Menu_Change(1);
        Assert.Empty(Music(host));
        host.Step();
        Assert.Equal(new[] { "Se0" }, PlayedSince(host, from));
        Assert.Equal(1, menu._screen_nam);

        int loads = 0;
        host.Engine.Scenes.SceneLoaded += _ => loads++;
        Assert.True(host.StepUntil(() => menu._UI_Canvas.ActiveSelf, 200));
        Assert.Equal(1, loads);
        Assert.Equal("Kitchen", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(1, Lit(menu));
        Assert.Equal(new[] { 1, 1 }, probe.Checks.Select(c => c.Screen));
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Bgm1" }, Music(host));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(7)]
    public void Menu_Change_outside_the_four_screens_only_stops_music_and_effects(int nam)
    {
        var host = InShop();
        var probe = MenuTutorialProbe.Install();
        var menu = Menu;
        host.StepSeconds(0.5f);
        int from = host.Sound!.Played.Count;

        menu.Menu_Change(nam);
        host.StepSeconds(2);

        Assert.Empty(Music(host));
        Assert.Empty(PlayedSince(host, from));
        Assert.False(Fader._move);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, Lit(menu));
        Assert.Empty(probe.Checks);

        // The next press acts even on the shop, as the bar now considers no screen current.
        menu.Btn_Shop();
        Assert.True(host.StepUntil(() => probe.Checks.Count == 1, 200));
        Assert.Equal((0, "Shop"), probe.Checks[0]);
        // The copy of the interface root that came with the reloaded shop removed itself without a word.
        host.StepSeconds(1);
        Assert.Single(probe.Checks);
        Assert.Single(GameObject.FindGameObjectsWithTag("DontDestroy"));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_cover_takes_touches_meant_for_the_scene_during_a_fade_and_boxes_draw_over_the_bar_again_after_it()
    {
        var host = InShop(0, 1, 5);
        var menu = Menu;
        var sceneButton = FullScreenButton(GameObject.FindWithTag("Canvas")!, "Scene button");
        var below = new System.Numerics.Vector2(320, 400);
        host.Click(below);
        Assert.Equal(1, sceneButton.Clicks);

        host.Click("Btn_Kitchen");
        for (int frame = 0; frame < 40; frame += 2)
        {
            host.Click(below);
            Assert.Equal(1, sceneButton.Clicks);
        }
        RunUntilShown(host, "Kitchen");
        Assert.True(host.StepUntil(() => !Fader._move && Fader._imageObj is null, 120));
        host.Step();

        // Out of the fade the bar is back in its root's order: a box opened later covers it.
        var box = FullScreenButton(GameObject.FindWithTag("UI_Mangaer")!.Transform.Parent!.GameObject, "Box");
        host.Click("Btn_Map");
        Assert.Equal(1, box.Clicks);
        Assert.Equal(1, menu._screen_nam);
        Assert.Empty(Errors(host));
    }

    private sealed class ClickCount
    {
        public int Clicks;
    }

    private static ClickCount FullScreenButton(GameObject parent, string name)
    {
        var obj = new GameObject(name, rect: true, parent.Transform);
        var rt = obj.RectTransform!;
        rt.SetAnchors(new System.Numerics.Vector2(0.5f, 0.5f));
        rt.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.SizeDelta = new System.Numerics.Vector2(640, 1136);
        obj.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var count = new ClickCount();
        obj.AddComponent<Button>().OnClick.AddListener(() => count.Clicks++);
        return count;
    }
}
