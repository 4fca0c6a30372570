using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// Start-up of the real game, each run in a process of its own: a fresh data folder (a new game, to the
/// opening), then the same folder again as a returning player whose opening is seen (to the shop).
/// Times are from process start; figures only.
/// </summary>
internal static class StartUpBench
{
    private const string Marker = "start-up figures:";

    /// <summary>Runs both starts in child processes and prints their table.</summary>
    public static void RunChildren(TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "brindlewick-start-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
            var fresh = Child(dir, seeOpening: true);
            var returning = Child(dir, seeOpening: false);
            output.WriteLine("Start-up of the game (real window, from process start)");
            output.WriteLine($"{"run",-34}{"first frame",14}{"first frame of the screen",28}{"longest step before it",26}");
            foreach (var (label, r) in new[] { ("fresh data folder -> ", fresh), ("returning player -> ", returning) })
                if (r is { } v)
                    output.WriteLine($"{label + v.Scene,-34}{v.First,11:F1} ms{v.Screen,25:F1} ms{v.Longest,23:F1} ms");
            output.WriteLine();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"Could not run the start-up bench: {e.Message}");
        }
        finally
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static (double First, double Screen, double Longest, string Scene)? Child(string dir, bool seeOpening)
    {
        var psi = seeOpening
            ? SelfLaunch.StartInfo("--bench-start", "--data-dir", dir, "--lang", "ja", "--bench-see-opening")
            : SelfLaunch.StartInfo("--bench-start", "--data-dir", dir, "--lang", "ja");
        psi.RedirectStandardOutput = true;
        using var p = Process.Start(psi)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith(Marker, StringComparison.Ordinal)) continue;
            var f = line[Marker.Length..].Trim().Split(' ');
            if (f.Length == 4 &&
                double.TryParse(f[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var first) &&
                double.TryParse(f[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var screen) &&
                double.TryParse(f[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var longest))
                return (first, screen, longest, f[3]);
        }
        Console.Error.WriteLine($"The start-up run gave no figures (exit {p.ExitCode})");
        return null;
    }

    /// <summary>The child: the normal start scene, until the first screen after the logo is drawn.</summary>
    public static int Run(Options options, Stopwatch sinceStart)
    {
        Log.Sink = new ConsoleLogSink();
        double first = -1, screen = -1, longest = 0;
        string scene = "";
        int after = 0;
        using (var game = new BrindlewickGame(options, sinceStart))
        {
            game.OnLoaded = g => g.Engine!.Scenes.LoadSceneNow(GameAssembly.StartScene);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                if (phase == BrindlewickGame.FramePhase.Update)
                {
                    // The step that loads the screen is the longest one before it shows.
                    if (screen < 0) longest = Math.Max(longest, ticks * 1000.0 / Stopwatch.Frequency);
                    return;
                }
                if (first < 0) first = sinceStart.Elapsed.TotalMilliseconds;
                var name = g.Engine!.Scenes.ActiveSceneName;
                if (screen < 0 && (name == "Shop" || name == "Opening"))
                {
                    screen = sinceStart.Elapsed.TotalMilliseconds;
                    scene = name;
                    // The next run is a returning player: the opening counts as seen when the game saves on closing.
                    if (options.BenchSeeOpening) DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Opening] = 1;
                }
                if (screen >= 0 && ++after > 30) g.Close();
                else if (sinceStart.Elapsed.TotalSeconds > 60) g.Close();
            };
            game.Run();
        }
        if (screen < 0) return 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker} {first:F1} {screen:F1} {longest:F1} {scene}"));
        return 0;
    }
}
