/*
 * Covers reading the settings file from the data folder: what counts as well formed, what falls
 * back to defaults, and how often a warning is logged. A helper creates a fresh host and folder
 * and writes the file before anything touches the settings, because the current settings are read
 * at first use and then kept. The last test calls the loader directly with a path that is not an
 * ordinary small file.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.menu;

[Collection("GameState")]
public class AppSettingsTests
{
    private static (HeadlessHost Host, string Folder) HostWithSettings(string json)
    {
        var host = GameHostFixture.Create();
        var folder = Path.Combine(Path.GetTempPath(), $"brindlewick-settings-tests-{Environment.ProcessId}");
        // The name holds only the process id, so tests in one run share the folder and must clear
        // what the previous one left.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        ((SystemInfo)host.Services.System).DataFolder = folder;
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), json);
        return (host, folder);
    }

    private static int Warnings(HeadlessHost host) => host.LogLines!.Lines.Count(l => l.Level == LogLevel.Warning);

    /// <summary>
    /// The rows cover unpaired surrogate escapes, a missing brace, roots that are not objects and
    /// an empty file. In the first row a good share link precedes the bad value, yet it must be
    /// dropped too.
    /// </summary>
    [Theory]
    [InlineData("{\"share_link\": \"https://a.test\", \"games_link\": \"\\ud800\"}")]
    [InlineData("{\"share_link\": \"\\udc00x\"}")]
    [InlineData("{\"share_link\": \"https://a.test\"")]
    [InlineData("[\"share_link\"]")]
    [InlineData("")]
    [InlineData("\"just text\"")]
    public void Malformed_settings_give_one_warning_and_the_defaults_read_once(string json)
    {
        var (host, folder) = HostWithSettings(json);

        var first = AppSettings.Current;
        // Mended on disk meanwhile: this run keeps what it read at first use.
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), "{\"share_link\": \"https://b.test\"}");
        var again = AppSettings.Current;

        Assert.Same(first, again);
        Assert.Equal("", first.ShareLink);
        Assert.Equal("", first.MyGames);
        Assert.Equal(1, Warnings(host));
    }

    [Fact]
    public void Well_formed_settings_are_read_without_a_warning()
    {
        // Spaces around the link are trimmed, and the trailing comma and the comment are accepted.
        var (host, _) = HostWithSettings("{\"share_link\": \" https://a.test \", \"ad_test\": true, // note\n}");
        Assert.Equal("https://a.test", AppSettings.Current.ShareLink);
        Assert.True(AppSettings.Current.AdTest);
        Assert.Equal(0, Warnings(host));
    }

    [Theory]
    [InlineData("FIFO")]
    [InlineData("link to /dev/zero")]
    [InlineData("too large")]
    public void Settings_that_are_not_a_regular_file_of_a_sane_size_are_refused_with_a_warning(string what)
    {
        var (host, folder) = HostWithSettings("");
        string path = Path.Combine(folder, AppSettings.FileName);
        // The helper has already written a regular file here; it must go before a FIFO or link can
        // take its path.
        File.Delete(path);
        switch (what)
        {
            case "FIFO":
                using (var p = System.Diagnostics.Process.Start("mkfifo", path)) p.WaitForExit();
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // The wrapper adds 18 bytes to a value of MaxFileBytes letters, so the file is
                // just over the limit.
                File.WriteAllText(path, "{\"share_link\": \"" + new string('a', (int)AppSettings.MaxFileBytes) + "\"}");
                break;
        }

        // Read on the test's own thread: a FIFO would hang it here, /dev/zero would eat the memory.
        var settings = AppSettings.Load(path);

        Assert.Equal("", settings.ShareLink);
        var warning = Assert.Single(host.LogLines!.Lines, l => l.Level == LogLevel.Warning).Message;
        Assert.Contains("not read", warning);
    }
}
