/*
 * Drives the settings screen on the real scenes: sound switches, language choice and link buttons.
 * A test boots a saved game, runs into the shop, clicks through to the screen, and then compares
 * the stored values, the button sprites, the saved volumes and the record of played clips.
 * Choosing a language replaces the whole interface root, so objects fetched before it must not be
 * used as the current ones afterwards. The played record is cumulative, so tests note its length
 * before a click and look only at what follows.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.app_frame.menu.MenuKit;

namespace Brindlewick.Game.Tests.app_frame.menu;

[Collection("GameState")]
public class SettingsScreenTests
{
    /// <summary>
    /// Searched for on each access, so it is valid only while the settings screen is loaded.
    /// </summary>
    private static Other_Manager Settings => GameObject.FindObjectOfType<Other_Manager>()!;

    private static Sprite Selected => Settings._Sprite_OnOff[0];

    private static Sprite Unselected => Settings._Sprite_OnOff[1];

    /// <summary>Which of a row of choice buttons shows the selected look.</summary>
    private static bool[] Selection(Image[] row) => row.Select(i =>
    {
        // A sprite that is neither look fails here instead of being counted as unselected.
        Assert.True(i.Sprite == Selected || i.Sprite == Unselected);
        return i.Sprite == Selected;
    }).ToArray();

    private static string Label(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    public void The_screen_opens_on_the_stored_switches_and_applies_them(float se, float bgm)
    {
        var host = Boot(StoreWithOpeningSeen());
        // Stored before the shop and the settings screen run, so the screen has to pick the values
        // up when it opens.
        DateManager.Snd_Se = se;
        DateManager.Snd_Bgm = bgm;
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Start] = 1;
        RunUntilShown(host, "Shop");
        host.Click("Btn_Other");
        RunUntilShown(host, "Other");

        // [0] is the "on" button, [1] the "off" one.
        Assert.Equal(new[] { se == 1, se == 0 }, Selection(Settings._btn_Sprite_Se));
        Assert.Equal(new[] { bgm == 1, bgm == 0 }, Selection(Settings._btn_Sprite_Bgm));
        Assert.Equal(new[] { true, false, false }, Selection(Settings._btn_Sprite_Language));
        // The fallback of -1 is no valid volume here, so a key that was never written fails the
        // comparison.
        Assert.Equal(se, Prefs.GetFloat(AudioManager.SE_VOLUME_KEY, -1));
        Assert.Equal(bgm, Prefs.GetFloat(AudioManager.BGM_VOLUME_KEY, -1));
        Assert.Equal(0, DateManager.Word);

        Assert.Equal("効果音：", Label("Text_200"));
        Assert.Equal("BGM：", Label("Text_201"));
        Assert.Equal("言語設定", Label("Text_202"));
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// Each row turns one switch off and expects the other to stay at 1, which shows that the two
    /// are independent.
    /// </summary>
    [Theory]
    [InlineData("Se_Off", 0f, 1f)]
    [InlineData("Bgm_Off", 1f, 0f)]
    public void A_sound_switch_sets_the_setting_its_look_and_the_volumes_without_a_sound(string button, float se, float bgm)
    {
        var host = InOther(Tyuto_Index.Tyuto_Shop_Start);
        var settings = Settings;
        int from = host.Sound!.Played.Count;

        host.Click(button);

        Assert.Equal(se, DateManager.Snd_Se);
        Assert.Equal(bgm, DateManager.Snd_Bgm);
        Assert.Equal(new[] { se == 1, se == 0 }, Selection(settings._btn_Sprite_Se));
        Assert.Equal(new[] { bgm == 1, bgm == 0 }, Selection(settings._btn_Sprite_Bgm));
        Assert.Equal(se, Prefs.GetFloat(AudioManager.SE_VOLUME_KEY, -1));
        Assert.Equal(bgm, Prefs.GetFloat(AudioManager.BGM_VOLUME_KEY, -1));
        // The volume is also read from the live audio source, as a saved preference alone would
        // not show that the music changed.
        var music = AppFrameKit.Sound.GameObject.GetComponent<AudioSource>()!;
        Assert.Equal(bgm, music.Volume);
        Assert.Empty(PlayedSince(host, from));

        // Back on again; a value other than 0 or 1 changes nothing but applies the volumes once more.
        host.Click(button.Replace("Off", "On"));
        Assert.Equal(1f, DateManager.Snd_Se);
        Assert.Equal(1f, DateManager.Snd_Bgm);
        // With both switches on, 2 and -1 must leave the settings, the looks and the music volume
        // as they are.
        settings.Btn_Se(2);
        settings.Btn_Bgm(-1);
        Assert.Equal(1f, DateManager.Snd_Se);
        Assert.Equal(1f, DateManager.Snd_Bgm);
        Assert.Equal(new[] { true, false }, Selection(settings._btn_Sprite_Se));
        Assert.Equal(new[] { true, false }, Selection(settings._btn_Sprite_Bgm));
        Assert.Equal(1f, music.Volume);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(0, "お店", "キッチン", "マップ", "その他")]
    [InlineData(1, "Shop", "Kitchen", "Map", "Other")]
    [InlineData(2, "商店", "廚房", "地圖", "其他")]
    public void A_language_rebuilds_the_interface_in_it_without_the_fader_and_keeps_the_share_hashtag(
        int nam, string shop, string kitchen, string map, string other)
    {
        var host = InShop(0);
        var oldMenu = Menu;
        // Reveals the map button by hand, so that finding it hidden later proves the bar was built
        // and gated anew.
        oldMenu.Bnt_UI_Set(2);
        Assert.Equal("お店", Label("Text_180"));
        host.Click("Btn_Other");
        RunUntilShown(host, "Other");
        // Taken while the start-up language is still in force, to be compared after the change.
        string hashtag = DateManager.TweetTitle;
        Assert.Equal("#Saffrane", hashtag);
        int from = host.Sound!.Played.Count;

        // Choosing the language in force rebuilds just the same.
        host.Click("Language_" + nam);
        // A single step must be enough to reach the shop, since no fade runs in between.
        host.Step();

        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.False(Fader._move);
        // The old bar must be gone, and one root left: a surviving copy would leave two interfaces
        // side by side.
        Assert.False(oldMenu.IsAlive);
        var menu = Menu;
        Assert.NotSame(oldMenu, menu);
        Assert.Single(GameObject.FindGameObjectsWithTag("DontDestroy"));
        Assert.Equal(nam, DateManager.Word);
        // Only language 2 switches the font face; 0 and 1 share the Japanese one.
        Assert.Equal(nam == 2 ? FontFace.TraditionalChinese : FontFace.Japanese, Text.CurrentFace);
        Assert.Equal(hashtag, DateManager.TweetTitle);

        // Looks below the new bar's own canvas by path, so the text read belongs to this bar.
        string MenuLabel(string path) => menu._UI_Canvas!.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Value;
        // The map label is left out because its button is still hidden; it is checked once
        // revealed.
        Assert.Equal(new[] { shop, kitchen, other }, new[] { "Btn_Shop/Text_180", "Btn_Kitchen/Text_181", "Btn_Other/Text_183" }.Select(MenuLabel));

        // The new bar starts on the shop and gates again: the map button revealed before is hidden.
        Assert.Equal(new[] { true, true, false, true, false }, Shown(menu));
        Assert.Equal(0, Lit(menu));
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Bgm0" }, Music(host));
        Assert.DoesNotContain("Se0", PlayedSince(host, from));

        // A button the tutorial reveals later is labelled in the language then in force.
        menu.Bnt_UI_Set(2);
        // The revealed button gets a step before its label is read.
        host.Step();
        Assert.Equal(map, MenuLabel("Btn_Map/Text_182"));
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// A null link marks the button that leads to the review panel instead of a page.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "Btn_Cr", "https://games.test/brindlewick" },
        { "Btn_Privacy", "https://games.test/privacy" },
        { "Btn_Review", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_link_buttons_tap_and_open_their_page_or_the_review_panel(string button, string? link)
    {
        var host = InOther(Tyuto_Index.Tyuto_Shop_Start);
        // Replaces the settings after the screen is open, so the buttons must read the links when
        // pressed.
        AppSettings.Current = new AppSettings { MyGames = "https://games.test/brindlewick", MyPrivacy = "https://games.test/privacy" };
        // The probe stands in for the scene's own review panel.
        foreach (var real in GameObject.FindGameObjectsWithTag("Review_Manager")) GameObject.Destroy(real);
        // The step lets the destruction take effect before the probe takes over the tag; otherwise
        // a lookup by tag could still find the real panel.
        host.Step();
        var review = new GameObject("Review probe");
        review.AddTag("Review_Manager");
        var probe = review.AddComponent<SettingsReviewProbe>();
        int from = host.Sound!.Played.Count;

        host.Click(button);

        Assert.Equal(new[] { "Se0" }, PlayedSince(host, from));
        // Only an absolute https address is ever opened; an unset link opens nothing.
        var expected = link is not null && Application.IsSafeHttpsUrl(link) ? new[] { link } : Array.Empty<string>();
        Assert.Equal(expected, host.Links!.Opened);
        // The probe counts calls: one for the review button, none for the two page buttons.
        Assert.Equal(link is null ? 1 : 0, probe.Count);

        // With no review panel on the screen the press is only a tap.
        GameObject.Destroy(review);
        host.Step();
        host.Click(button);
        // Both presses are counted from the same starting point, so the second adds just one more
        // tap and raises no error.
        Assert.Equal(new[] { "Se0", "Se0" }, PlayedSince(host, from));
        Assert.Empty(Errors(host));
    }
}
