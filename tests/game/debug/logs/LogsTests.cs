/*
 * Opens the debug log scene in a headless engine and checks what it shows: the running log fed by
 * Log, the panel fed by DebugOnGuiLogManager, the frame rate and the polygon count. A test builds
 * a host, writes lines and reads the text back from the component or the static. Lines for LogMenu
 * need a step before they can be read, because they arrive on the frame, while AddLog changes
 * _logText at once.
 */
using Brindlewick.Engine;
using Xunit;

namespace Brindlewick.Game.Tests.debug.logs;

/// <summary>
/// xUnit runs the classes of one collection one after another. The log text and the debug run are
/// static, so tests running side by side would write into each other's state.
/// </summary>
[Collection("GameState")]
public class LogsTests
{
    /// <summary>
    /// ResetStatics comes before the scene loads so that panel text from an earlier test is not
    /// carried over. The last step gives the scene's objects a frame before a test looks for them.
    /// </summary>
    private static HeadlessHost InLogs()
    {
        var host = GameHostFixture.Create();
        DebugOnGuiLogManager.ResetStatics();
        DebugRun.Begin();
        host.LoadScene("Test_Logs");
        host.Step();
        return host;
    }

    private static LogMenu Menu() => GameObject.Find("LogMenu")!.GetComponent<LogMenu>()!;

    /// <summary>
    /// The expected tail holds the rules: a trace is printed for errors only, inside the red tag,
    /// and an error without one gets no inner line break. Only the end is compared, so lines logged
    /// while the scene came up do not matter.
    /// </summary>
    [Fact]
    public void Errors_show_red_with_their_trace_and_warnings_and_plain_lines_stay_plain()
    {
        var host = InLogs();
        Log.Write(LogLevel.Error, "boom", "at A.B()");
        Log.Write(LogLevel.Error, "bare", "");
        Log.Write(LogLevel.Warning, "careful", "at C.D()");
        Log.Write(LogLevel.Info, "", "");
        Log.Info("plain");
        host.Step();
        var text = Menu().LogText;
        Assert.EndsWith("<color=red>boom\nat A.B()</color>\n<color=red>bare</color>\ncareful\nplain\n", text);
        var shown = GameObject.Find("Canvas/Log/Text")!.GetComponent<Text>()!;
        Assert.True(shown.RichText);
        Assert.Equal(text, shown.Value);
    }

    [Fact]
    public async Task The_log_keeps_a_bounded_tail_of_whole_entries_and_lines_from_other_threads_arrive_on_the_frame()
    {
        var host = InLogs();
        await Task.Run(() =>
        {
            // The loop writes about 78,000 characters with tags. The tail must still begin with an
            // opening tag, so trimming has to drop whole entries.
            for (int i = 0; i < 2000; i++) Log.Write(LogLevel.Error, "line " + i, "trace " + i);
        });
        host.Step();
        var text = Menu().LogText;
        Assert.InRange(text.Length, 1, LogTail.MaxChars);
        Assert.StartsWith("<color=red>", text);
        Assert.EndsWith("<color=red>line 1999\ntrace 1999</color>\n", text);

        // Gone with its object: no more lines reach it.
        GameObject.Destroy(Menu().GameObject);
        host.Step();
        Log.Info("after");
    }

    /// <summary>
    /// The x run stops one short of the room left between the tags, so half of the first emoji
    /// would still fit. The cut must drop the whole character and leave an x last. For the panel,
    /// ten x are taken off to make room for its time prefix.
    /// </summary>
    [Theory]
    [InlineData("error", "<color=red>", "</color>\n")]
    [InlineData("plain", "", "\n")]
    [InlineData("panel", "<size=18>", "</size>\n")]
    public void An_entry_longer_than_the_log_is_cut_inside_its_text_and_keeps_its_tags(string kind, string open, string close)
    {
        var host = InLogs();
        // Long enough to be cut, with a two-unit character across the cut.
        var text = new string('x', LogTail.MaxChars - open.Length - close.Length - 1) + string.Concat(Enumerable.Repeat("😀", 50));
        string log;
        if (kind == "panel")
        {
            // The panel puts the time ("HH:mm:ss: ") before the text.
            DebugOnGuiLogManager.AddLog(text[10..]);
            log = DebugOnGuiLogManager._logText;
        }
        else
        {
            Log.Write(kind == "error" ? LogLevel.Error : LogLevel.Info, text, "");
            host.Step();
            log = Menu().LogText;
        }
        Assert.InRange(log.Length, 1, LogTail.MaxChars);
        Assert.StartsWith(open + (kind == "panel" ? "" : "xxxx"), log);
        Assert.EndsWith("x" + close, log);
        Assert.DoesNotContain(log, char.IsSurrogate);
    }

    [Fact]
    public void AddLog_puts_the_newest_entry_first_keeps_a_bounded_log_and_one_panel_survives_a_reload()
    {
        var host = InLogs();
        DebugOnGuiLogManager.AddLog("first");
        DebugOnGuiLogManager.AddLog("second");
        var lines = DebugOnGuiLogManager._logText.Split('\n');
        Assert.Matches(@"^<size=18>\d\d:\d\d:\d\d: second</size>$", lines[0]);
        Assert.EndsWith("first</size>", lines[1]);

        for (int i = 0; i < 3000; i++) DebugOnGuiLogManager.AddLog("entry " + i);
        Assert.InRange(DebugOnGuiLogManager._logText.Length, 1, LogTail.MaxChars);
        Assert.Contains("entry 2999</size>", DebugOnGuiLogManager._logText.Split('\n')[0]);

        var first = GameObject.FindWithTag(DebugOnGuiLogManager._tagName)!;
        host.LoadScene("Test_Logs");
        host.Step(2);
        var panels = GameObject.FindGameObjectsWithTag(DebugOnGuiLogManager._tagName);
        Assert.Same(first, Assert.Single(panels));
        Assert.Contains("entry 2999", DebugOnGuiLogManager._logText);

        // The button flips the box and stays itself.
        host.Click("DebugOnGuiLog/LogCanvas/LogButton");
        host.Step();
        Assert.False(DebugOnGuiLogManager._logBtn);
        Assert.False(first.Transform.Find("LogCanvas/LogBox")!.GameObject.ActiveSelf);
        Assert.Equal("ログFalse", GameObject.Find("DebugOnGuiLog/LogCanvas/LogButton/Caption")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void AddLog_does_nothing_while_no_panel_may_draw()
    {
        GameHostFixture.Create();
        DebugOnGuiLogManager.ResetStatics();
        DebugOnGuiLogManager.AddLog("nobody");
        Assert.Equal("", DebugOnGuiLogManager._logText);
    }

    [Fact]
    public void Fps_counts_from_the_scenes_start_not_the_apps()
    {
        var host = GameHostFixture.Create();
        DebugRun.Begin();
        host.LoadScene(DebugRun.MenuScene);
        host.StepSeconds(5);
        host.LoadScene("Test_Logs");
        // Divided by the more than five seconds since launch, 31 frames would read about 6.
        // Measured from the scene's start they read near 60.
        host.Step(31);
        var fps = GameObject.Find("LogMenu")!.GetComponent<Fps>()!;
        var shown = GameObject.Find("Canvas/Fps")!.GetComponent<Text>()!.Value;
        Assert.EndsWith("FPS", shown);
        Assert.InRange(float.Parse(shown[..^3], System.Globalization.CultureInfo.InvariantCulture), 50, 70);
        Assert.True(fps.frameCount < 31);
    }

    [Fact]
    public void The_polygon_counter_logs_below_its_frame_floor_only_and_counts_each_drawn_sprite_as_a_quad()
    {
        var host = InLogs();
        var counter = GameObject.Find("LogMenu")!.GetComponent<PolygonCounter>()!;
        host.LogLines!.Lines.Clear();
        host.StepSeconds(2.1f);
        Assert.DoesNotContain(host.LogLines.Lines, l => l.Message.StartsWith("Vertices", StringComparison.Ordinal));

        // A floor of 1000 puts the unchanged frame rate below it, so one report comes within 1.05
        // s. A sprite counts as four vertices and two triangles: six sprites give 24 and 12.
        counter.minFps = 1000;
        host.StepSeconds(1.05f);
        var line = Assert.Single(host.LogLines.Lines, l => l.Message.StartsWith("Vertices", StringComparison.Ordinal));
        int sprites = counter.vertices / 4;
        Assert.True(sprites >= 6);
        Assert.Equal(sprites * 2, counter.polygons);
        Assert.Contains($"Vertices(verts) : {counter.vertices} , Polygons(Tris) : {counter.polygons} , FPS : ", line.Message);
    }
}
