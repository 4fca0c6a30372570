/*
 * Plays the opening from start-up to the Shop on devices of several languages. A Japanese device
 * starts part one at once, while others wait at a panel until a language is chosen. Each of the
 * three parts is a dialogue script, and its close starts the next part and a blackout that changes
 * the picture. The opening's counter goes from 0 at the panel through 1 to 3 for the parts to 4 at
 * the end, and finishing or skipping sets the flag that the opening has been seen.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.story.Story;

namespace Brindlewick.Game.Tests.story;

[Collection("GameState")]
public class OpeningTests
{
    private static Opning_Mangaer Opening => GameObject.Find("Canvas/Content")!.GetComponent<Opning_Mangaer>()!;

    private static (HeadlessHost Host, Opning_Mangaer Opening, Serifu_Moji_TextController Player) Enter(string language)
    {
        var host = GameHostFixture.StartGame(language: language);
        Assert.True(host.StepUntil(() => DateManager.LoadCheck, 10));
        RunUntilShown(host, "Opening");
        return (host, Opening, Player);
    }

    /// <summary>
    /// True only if picture n is on and the other two are off, so two pictures at once also fail.
    /// </summary>
    private static bool Shows(GameObject[] pictures, int n) => pictures.Select(p => p.ActiveSelf).SequenceEqual(Enumerable.Range(0, 3).Select(i => i == n));

    // Taps until the current part's dialogue has closed.
    private static void ReadPart(HeadlessHost host, Serifu_Moji_TextController p)
    {
        // The next part follows without a gap, so IsPlaying alone cannot show that this one ended;
        // the first line number identifies the part.
        int part = p._serifu[0];
        var at = host.CenterOf("Serifu/Canvas_Serifu/Tap_Area");
        for (int i = 0; i < 40 && p.IsPlaying && p._serifu[0] == part; i++)
        {
            host.StepSeconds(0.1f);
            host.Click(at);
        }
        // The last tap only begins the close, so this waits until the next part has taken over or
        // the player is idle.
        Assert.True(host.StepUntil(() => !p.IsPlaying || p._serifu[0] != part, 300));
    }

    [Fact]
    public void On_a_japanese_device_part_one_plays_at_once_and_the_three_parts_lead_to_the_shop()
    {
        var (host, o, p) = Enter("ja-JP");
        int word = DateManager.Word;
        Assert.False(o._canvas_Gengo!.ActiveSelf);
        Assert.Equal(1, o._cnt);
        Assert.True(p.IsPlaying);
        Assert.Equal(Serifu_Date_Manager.My_List_18.Serifu, p._serifu);
        Assert.True(Shows(o._opuning, 0));
        Assert.Contains("Bgm5", host.Sound!.Played.Select(s => s.Clip));
        Assert.Equal("あなた", p._text_Name!.Value);

        ReadPart(host, p);
        Assert.Equal(2, o._cnt);
        Assert.Equal(Serifu_Date_Manager.My_List_19.Serifu, p._serifu);
        // The picture changes at the middle of the blackout, while the next part already slides in.
        Assert.True(Shows(o._opuning, 0));
        host.StepSeconds(0.25f);
        // A quarter of a second in, the blackout is only partly there, so a picture change now
        // would be seen.
        Assert.True(o._antenColor!.Color.A is > 0.2f and < 1f, $"alpha {o._antenColor.Color.A}");
        Assert.True(Shows(o._opuning, 0));
        host.StepSeconds(0.3f);
        Assert.True(Shows(o._opuning, 1), $"alpha {o._antenColor.Color.A} pictures {string.Join(",", o._opuning.Select(x => x.ActiveSelf))} cnt {o._cnt}");
        // After 0.25 + 0.3 + 0.6 = 1.15 seconds the blackout must have cleared completely.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, o._antenColor.Color.A, 3);

        ReadPart(host, p);
        Assert.Equal(3, o._cnt);
        Assert.Equal("たま", p._text_Name.Value);
        host.StepSeconds(0.6f);
        Assert.True(Shows(o._opuning, 2));

        ReadPart(host, p);
        Assert.Equal(4, o._cnt);
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening]);
        RunUntilShown(host, "Shop");
        Assert.Equal(word, DateManager.Word);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The pressed button decides the language, not the device: the last row chooses Chinese on an
    /// English device. Font, lines and name plates must all follow the choice.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Btn_En", 1, FontFace.Japanese)]
    [InlineData("zh-Hant-TW", "Btn_Zh", 2, FontFace.TraditionalChinese)]
    [InlineData("fr-FR", "Btn_Ja", 0, FontFace.Japanese)]
    [InlineData("en-GB", "Btn_Zh", 2, FontFace.TraditionalChinese)]
    public void On_other_devices_nothing_plays_until_a_language_is_chosen_and_every_line_then_follows_it(
        string device, string button, int word, FontFace face)
    {
        var (host, o, p) = Enter(device);
        Assert.True(o._canvas_Gengo!.ActiveSelf);
        host.StepSeconds(2);
        Assert.False(p.IsPlaying);
        Assert.Equal(0, o._cnt);

        host.Click(host.CenterOf("Canvas/Content/Canvas_Gengo/Panel/" + button));
        Assert.Equal(word, DateManager.Word);
        Assert.Equal(face, Text.CurrentFace);
        Assert.False(o._canvas_Gengo.ActiveSelf);
        Assert.True(p.IsPlaying);
        var plates = new List<string>();
        for (int part = 0; part < 3; part++)
        {
            var script = part switch { 0 => Serifu_Date_Manager.My_List_18, 1 => Serifu_Date_Manager.My_List_19, _ => Serifu_Date_Manager.My_List_20 };
            Assert.Equal(script.Serifu.Select(n => Serifu_Date_Manager.Serifu_Text(n, word)), p.scenarios);
            // The name is read before the part is tapped through, because by the end of ReadPart
            // the next part has replaced it.
            plates.Add(p._text_Name!.Value);
            ReadPart(host, p);
        }
        Assert.Equal(new[] { Serifu_Date_Manager.Name1[word], Serifu_Date_Manager.Name1[word], Serifu_Date_Manager.Name0[word] }, plates);
        RunUntilShown(host, "Shop");
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The second value is the part being played when skip is pressed, so the loop reads one part
    /// fewer; 0 means the language panel is still open.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0)]   // the language panel
    [InlineData("ja-JP", 1)]
    [InlineData("ja-JP", 2)]
    [InlineData("ja-JP", 3)]
    public void The_skip_button_ends_the_opening_from_every_state(string device, int parts)
    {
        var (host, o, p) = Enter(device);
        int word = DateManager.Word;
        for (int i = 1; i < parts; i++) ReadPart(host, p);
        if (parts > 0) Assert.Equal(parts, o._cnt);

        host.Click(host.CenterOf("Canvas_Skip/Btn_Skip"));
        Assert.Equal(1, DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening]);
        RunUntilShown(host, "Shop");
        // Skipped before a choice, the language stays as start-up set it.
        Assert.Equal(word, DateManager.Word);
        Assert.Empty(Errors(host));
    }

    /// <summary>
    /// The language part of the tag must be exactly "ja", in any letter case and followed by
    /// nothing, a hyphen or an underscore. "jav-ID" shows why comparing the first two letters is
    /// not enough, and a missing or empty tag leads to the language panel.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", true)]
    [InlineData("ja", true)]
    [InlineData("JA_jp.UTF-8", true)]
    [InlineData("jav-ID", false)]
    [InlineData("en-US", false)]
    [InlineData("zh-Hant", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_japanese_device_skips_the_language_choice(string? tag, bool japanese) =>
        Assert.Equal(japanese, Opning_Mangaer.Is_Japanese(tag));
}
