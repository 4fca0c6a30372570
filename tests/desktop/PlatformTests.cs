/*
 * Tests the desktop layer where it meets the system: locale variables, links, window and clip
 * geometry, screenshots and the data folder's lock. The geometry tests are pure arithmetic on a
 * canvas of 640 x 1136 with y up. The screenshot file and lock tests work in a temporary folder
 * that is made per test case and deleted in Dispose, as xUnit builds a new instance for each case.
 * Tests that replace the global Log.Sink belong to LogCollection, which keeps them from running
 * beside others.
 */
using Brindlewick.Desktop.Platform;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Tests;

public class LocaleTests
{
    /// <summary>
    /// The encoding and the @ modifier are dropped, the underscore becomes a dash and the region is
    /// put in capitals: sr_RS.UTF-8@latin gives sr-RS. C, POSIX, blanks and digits name no language
    /// and give null.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "ja-JP")]
    [InlineData("zh_TW.Big5", "zh-TW")]
    [InlineData("en_US@euro", "en-US")]
    [InlineData("en_us", "en-US")]
    [InlineData("de", "de")]
    [InlineData("sr_RS.UTF-8@latin", "sr-RS")]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("1234", null)]
    public void Posix_locales_become_culture_names(string value, string? tag) => Assert.Equal(tag, Locale.FromPosix(value));

    /// <summary>
    /// The variables are tried in parameter order, and an unusable value falls through to the next:
    /// C in the first and null in the second leave the choice to the third.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "zh_TW.UTF-8", "en_US.UTF-8", "ja-JP")]
    [InlineData(null, "zh_TW.UTF-8", "en_US.UTF-8", "zh-TW")]
    [InlineData("", "", "en_GB.UTF-8", "en-GB")]
    [InlineData("C", null, "ja_JP.UTF-8", "ja-JP")]
    [InlineData(null, null, null, null)]
    public void The_first_usable_variable_wins(string? lcAll, string? lcMessages, string? lang, string? tag) =>
        Assert.Equal(tag, Locale.FromEnvironment(lcAll, lcMessages, lang));
}

public class LinkOpenerTests
{
    /// <summary>
    /// The scheme may be in any case but must be https. White space is refused wherever it stands,
    /// and so is text like --help, which xdg-open would read as an option.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?a=1", true)]
    [InlineData("https://example.com", true)]
    [InlineData("http://example.com", false)]
    [InlineData("HTTPS://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("https://example.com/\t", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_plain_https_addresses_are_opened(string? url, bool allowed) => Assert.Equal(allowed, XdgLinkOpener.IsAllowed(url));

    [Fact]
    public void The_address_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        // The address is full of shell characters, which must arrive unchanged in a single
        // argument.
        var psi = XdgLinkOpener.StartInfoFor("https://example.com/a;b&c=$(x)");
        Assert.Equal("xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(["https://example.com/a;b&c=$(x)"], psi.ArgumentList);
        // Process.Start refuses a start info that fills both Arguments and ArgumentList, so this
        // one has to stay empty.
        Assert.Equal("", psi.Arguments);
    }
}

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of w / 640 and h / 1136, and the space left over is halved. For 320
    /// x 1000 it is 0.5, so the canvas is 320 x 568 with bars of (1000 - 568) / 2 = 216.
    /// </summary>
    [Theory]
    // A wide window: bars left and right.
    [InlineData(1280, 1136, 320, 0, 640, 1136)]
    // A tall, narrow window: bars above and below.
    [InlineData(320, 1000, 0, 216, 320, 568)]
    // The canvas's own aspect: no bars.
    [InlineData(480, 852, 0, 0, 480, 852)]
    public void The_canvas_is_centred_at_its_aspect(int w, int h, float x, float y, float bw, float bh)
    {
        var b = Letterbox.Fit(w, h);
        Assert.Equal(x, b.X, 0.01f);
        Assert.Equal(y, b.Y, 0.01f);
        Assert.Equal(bw, b.Width, 0.01f);
        Assert.Equal(bh, b.Height, 0.01f);
    }

    [Fact]
    public void Window_points_map_to_canvas_points_with_y_up()
    {
        var b = Letterbox.Fit(1280, 1136); // canvas at x 320..960, scale 1
        Assert.Equal(new System.Numerics.Vector2(0, 1136), b.ToCanvas(320, 0));
        Assert.Equal(new System.Numerics.Vector2(640, 0), b.ToCanvas(960, 1136));
        // Mapping takes off the bar, divides by the scale and turns y over: window (160, 284)
        // gives x = 160 / 0.5 = 320 and y = 1136 - 284 / 0.5 = 568.
        var half = Letterbox.Fit(320, 568); // scale 0.5
        Assert.Equal(new System.Numerics.Vector2(320, 568), half.ToCanvas(160, 284));
        // The bars are outside the canvas: a click there hits nothing.
        Assert.True(b.ToCanvas(100, 500).X < 0);
        // And back: the benchmark's made-up mouse lands where it aims.
        Assert.Equal(new System.Numerics.Vector2(160, 284), half.ToWindow(new System.Numerics.Vector2(320, 568)));
        Assert.Equal(new System.Numerics.Vector2(320, 0), b.ToWindow(new System.Numerics.Vector2(0, 1136)));
    }

    /// <summary>
    /// The height is 85% of the display's and the width follows: 1080 gives 918, and 918 * 640 /
    /// 1136 rounds to 517. On the narrow display the width is 95% of 400, 380, and the height of
    /// 674.5 comes out as 674.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 517, 918)]
    [InlineData(2560, 1440, 690, 1224)]
    // A display too narrow for 85% of its height at the aspect: the width decides.
    [InlineData(400, 1080, 380, 674)]
    public void The_first_window_fills_most_of_the_display_height(int dw, int dh, int w, int h)
    {
        var (ww, wh) = Letterbox.InitialWindowSize(dw, dh);
        Assert.Equal(w, ww);
        Assert.Equal(h, wh);
        Assert.True(ww <= dw && wh <= dh);
    }

    [Fact]
    public void An_unknown_display_still_gets_a_portrait_window()
    {
        // With no display size to work from, just the shape is pinned, not the numbers.
        var (w, h) = Letterbox.InitialWindowSize(0, 0);
        Assert.True(h > w && w > 0);
    }
}

public class ScissorTests
{
    /// <summary>
    /// The top row is 1136 - (y + h). In the fraction case y runs from 20.5 to 69.7, widened to 20
    /// to 70, so the top row is 1066 and the height 50.
    /// </summary>
    [Theory]
    // Canvas y is up; render-target rows run down from the top.
    [InlineData(0, 0, 640, 100, 0, 1036, 640, 100)]
    [InlineData(0, 1036, 640, 100, 0, 0, 640, 100)]
    // Fractions round outwards, so nothing inside the clip is cut.
    [InlineData(10.5f, 20.5f, 99.2f, 49.2f, 10, 1066, 100, 50)]
    // Parts outside the canvas are dropped.
    [InlineData(-50, -50, 100, 100, 0, 1086, 50, 50)]
    [InlineData(600, 1100, 100, 100, 600, 0, 40, 36)]
    public void Clip_rectangles_become_render_target_pixels(float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        var r = CanvasRenderer.ScissorOf(new Rect(x, y, w, h));
        Assert.Equal((sx, sy, sw, sh), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void A_clip_wholly_outside_is_empty()
    {
        // The clip starts right of the canvas edge at 640, so cutting it to the canvas must give a
        // width of 0, not a negative one.
        var r = CanvasRenderer.ScissorOf(new Rect(700, 10, 50, 50));
        Assert.Equal(0, r.Width);
    }
}

[Collection(LogCollection.Name)]
public class ScreenCaptureTests
{
    [Fact]
    public void A_bare_file_name_lands_in_the_data_folder_and_failures_do_not_escape()
    {
        var log = new RecordingLogSink();
        var old = Log.Sink;
        // The sink is global, so the old one goes back in the finally block even when an assertion
        // fails.
        Log.Sink = log;
        try
        {
            var c = new DeferredScreenCapture("/data");
            // A bare name is joined to the data folder, an absolute path stands as it is, and a
            // blank name is dropped without queuing anything.
            c.CaptureToFile("shot.png");
            c.CaptureToFile("/abs/other.png");
            c.CaptureToFile("  ");
            Assert.True(c.HasPending);
            var written = new List<string>();
            // The callback stands in for the file writer, so nothing reaches the disk. It notes
            // the path before throwing, which shows the second capture was tried; Flush must turn
            // the exception into a warning and still empty the queue.
            c.Flush(p =>
            {
                written.Add(p);
                if (p.StartsWith("/abs", StringComparison.Ordinal)) throw new IOException("disk full");
            });
            Assert.Equal([Path.Combine("/data", "shot.png"), "/abs/other.png"], written);
            Assert.False(c.HasPending);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("disk full"));
        }
        finally
        {
            Log.Sink = old;
        }
    }
}

public sealed class ScreenshotFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brindlewick-shot-").FullName;

    /// <summary>
    /// A recursive delete removes symbolic links themselves and doesn't follow them, so a link's
    /// target outside the folder is left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a regular file", true)]
    [InlineData("a link to a file", false)]
    [InlineData("a link to /dev/full", false)]
    [InlineData("a device", false)]
    [InlineData("a folder", false)]
    public void A_screenshot_replaces_only_a_regular_file(string what, bool allowed)
    {
        string path = Path.Combine(_folder, "shot.png");
        // "nothing" has no case here: the path is simply left without a file, which Check must
        // allow.
        switch (what)
        {
            case "a regular file": File.WriteAllText(path, "old"); break;
            // The target is a regular file, yet the link is refused: what counts is the entry at
            // the path itself.
            case "a link to a file":
                File.WriteAllText(Path.Combine(_folder, "target"), "old");
                File.CreateSymbolicLink(path, Path.Combine(_folder, "target"));
                break;
            case "a link to /dev/full": File.CreateSymbolicLink(path, "/dev/full"); break;
            case "a device": path = "/dev/full"; break;
            case "a folder": Directory.CreateDirectory(path); break;
        }
        // Record.Exception gives null when nothing is thrown. IsType wants exactly IOException, so
        // a subclass such as FileNotFoundException would fail.
        var error = Record.Exception(() => ScreenshotFile.Check(path));
        if (allowed) Assert.Null(error);
        else Assert.IsType<IOException>(error);
    }
}

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brindlewick-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_folder, out var first));
        Assert.NotNull(first);
        // A second game on the folder: refused, and the lock file is left as it was.
        var before = File.GetLastWriteTimeUtc(Path.Combine(_folder, DataFolderLock.FileName));
        // The lock also holds against a second attempt from the same process, not just from
        // another one.
        Assert.Equal(DataFolderLock.Outcome.InUse, DataFolderLock.TryTake(_folder, out var second));
        Assert.Null(second);
        Assert.Equal(before, File.GetLastWriteTimeUtc(Path.Combine(_folder, DataFolderLock.FileName)));

        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(_folder, out var third));
        // Let go before Dispose deletes the folder that holds the lock file.
        third!.Dispose();
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_taken_lets_the_game_play()
    {
        // A folder in the lock file's place keeps the file from being opened. That must be
        // reported apart from InUse, as no other holder exists.
        Directory.CreateDirectory(Path.Combine(_folder, DataFolderLock.FileName));
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake(_folder, out var held));
        Assert.Null(held);
    }
}

/// <summary>Tests that swap the engine's global log sink run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    /// <summary>
    /// A constant, since attributes accept nothing else; test classes join the collection by naming
    /// it.
    /// </summary>
    public const string Name = "global log";
}
