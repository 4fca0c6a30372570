using System.Diagnostics;
using System.Globalization;
using Brindlewick.Engine;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// A long session in the real window, at a player's pace (60 frames a second): round and round every hub
/// under random taps and every cooking stage under its script, back to the shop each round. Prints the
/// resident size and the managed heap as it goes, so growth that levels off (first use) shows apart from
/// growth that does not (a leak). Figures only.
/// </summary>
internal static class SessionBench
{
    private const string Marker = "session figures:";

    /// <summary>One stop of a round: its name, how to go there, and the input of its frame i.</summary>
    private sealed record Stop(string Name, Action<GameEngine> Enter, Func<Action<BenchPointer, int>> Input);

    private static Stop[] Round(Random taps) =>
    [
        Hub("Shop", taps), Hub("Kitchen", taps),
        Stage("mixing", 0, 0, () => DragStageScript.Mixing().Input),
        Stage("rolling", 0, 1, () => DragStageScript.Rolling().Input),
        Stage("whisking", 1, 2, () => DragStageScript.Whisking().Input),
        Stage("piping", 2, 1, TimingStageScript.Piping),
        Stage("frying", 3, 3, TimingStageScript.Frying),
        Stage("oven", 0, 3, TimingStageScript.Oven),
        Stage("die cutting", 0, 2, TimingStageScript.Die_Cutting),
        Stage("decorating", 1, Date_Recipe.Recipe_Note_List[1].Length - 1, () => DragStageScript.Decorating().Input),
        Stage("finishing", 3, Date_Recipe.Recipe_Note_List[3].Length - 1, () => RandomTaps(taps)),
        Hub("Map", taps), Hub("Other", taps), Hub("Shop", taps),
    ];

    private static Stop Hub(string scene, Random taps) => new(scene, e =>
    {
        GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_MenuBtn_Mangaer>()?.UI_Hyouji(true);
        e.Scenes.LoadScene(scene);
    }, () => RandomTaps(taps));

    // A stage entered at the book's step, as the kitchen enters it, with every tool at level 3.
    private static Stop Stage(string name, int book, int step, Func<Action<BenchPointer, int>> input) => new(name, e =>
    {
        Static_Date_Kaihatu.Cooking_Chk = 0;
        for (int i = 0; i < DateManager.Kigu_Lv.Length; i++) DateManager.Kigu_Lv[i] = Math.Max(DateManager.Kigu_Lv[i], 3);
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Item1_Cream = [7];
        Static_Date_Kaihatu.Item1_Kazari = [3, 12];
        Static_Date_Kaihatu.Serect_Cooking = step;
        GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_MenuBtn_Mangaer>()?.UI_Hyouji(false);
        e.Scenes.LoadScene(Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[book][step])!);
    }, input);

    // A tap somewhere on the canvas every 20 frames, held for 4.
    private static Action<BenchPointer, int> RandomTaps(Random taps)
    {
        System.Numerics.Vector2 at = default;
        return (p, i) =>
        {
            if (i % 20 == 0)
            {
                at = new System.Numerics.Vector2(taps.NextSingle() * 640f, taps.NextSingle() * 1136f);
                p.PointerDown(at);
            }
            else if (i % 20 == 4) p.PointerUp(at);
        };
    }

    /// <summary>Runs a session in a process of its own and prints what it printed.</summary>
    public static void RunChild(double minutes, TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "brindlewick-session-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            var psi = SelfLaunch.StartInfo("--bench-session", minutes.ToString(CultureInfo.InvariantCulture), "--data-dir", dir, "--lang", "ja");
            psi.RedirectStandardOutput = true;
            using var p = Process.Start(psi)!;
            string? line;
            while ((line = p.StandardOutput.ReadLine()) is not null)
                if (line.StartsWith(Marker + " ", StringComparison.Ordinal)) output.WriteLine(line[(Marker.Length + 1)..]);
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine($"The session bench ended with {p.ExitCode}");
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"Could not run the session bench: {e.Message}");
        }
        finally
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The child: plays rounds for the given minutes of wall time, a stop every <paramref name="stopSeconds"/>.</summary>
    public static int Run(Options options, Stopwatch sinceStart)
    {
        Log.Sink = new ConsoleLogSink();
        double minutes = options.BenchSessionMinutes ?? 1;
        // Short sessions still go round twice.
        double stopSeconds = Math.Clamp(minutes * 60 / 30, 5, 30);
        var taps = new Random(1234);
        var round = Round(taps);
        int stop = -1, frame = 0, rounds = 0;
        Action<BenchPointer, int>? input = null;
        BenchPointer? pointer = null;
        var clock = Stopwatch.StartNew();
        double stopEnds = 0, nextSample = 0;
        long frameStart = Stopwatch.GetTimestamp();
        var samples = new List<string>();
        void Print(string s)
        {
            Console.WriteLine(Marker + " " + s);
            Console.Out.Flush();
        }
        Print($"Session: every hub under random taps and every cooking stage under its script, {stopSeconds:0} s a stop, " +
              $"back to the shop each round, 60 frames a second, {minutes:0.#} min");
        Print($"{"minute",8}{"rounds",8}{"resident MB",13}{"managed MB",12}{"GC heap MB",12}{"pictures",10}{"pages",7}");
        using (var game = new BrindlewickGame(options, sinceStart))
        {
            game.OnLoaded = g => g.Engine!.Scenes.LoadSceneNow(GameAssembly.StartScene);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                if (phase != BrindlewickGame.FramePhase.Draw) return;
                var engine = g.Engine!;
                // A player's pace: the window draws at most 60 frames a second.
                long budget = Stopwatch.Frequency / 60, spent = Stopwatch.GetTimestamp() - frameStart;
                if (spent < budget) Thread.Sleep(TimeSpan.FromTicks((budget - spent) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
                frameStart = Stopwatch.GetTimestamp();
                if (!DateManager.LoadCheck) return;
                double now = clock.Elapsed.TotalSeconds;
                if (stop < 0)
                {
                    // The opening is seen and every tutorial done, so that no box stands over a screen.
                    for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
                    DateManager.My_Tairyoku = Date_Other.My_Tairyoku_Max;
                    // Every ingredient owned, as a player who has cooked every book.
                    for (int i = 0; i < DateManager.Syokuzai_List.Length; i++) DateManager.Syokuzai_List[i] = Math.Max(DateManager.Syokuzai_List[i], 1);
                }
                if (now >= stopEnds)
                {
                    stop = (stop + 1) % round.Length;
                    if (stop == 0 && frame > 0)
                    {
                        rounds++;
                        Print(Sample(now / 60, rounds, g) + "  (round done)");
                    }
                    pointer ??= new BenchPointer(engine);
                    round[stop].Enter(engine);
                    input = round[stop].Input();
                    stopEnds = now + stopSeconds;
                    frame = 0;
                }
                else if (frame > 60) input?.Invoke(pointer!, frame);
                frame++;
                if (now >= nextSample)
                {
                    nextSample += 60;
                    Print(Sample(now / 60, rounds, g));
                }
                if (now >= minutes * 60)
                {
                    Print(Sample(now / 60, rounds, g));
                    g.Close();
                }
            };
            game.Run();
        }
        return 0;
    }

    private static string Sample(double minute, int rounds, BrindlewickGame g)
    {
        using var me = Process.GetCurrentProcess();
        me.Refresh();
        double mb = 1024.0 * 1024.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"{minute,8:0.0}{rounds,8}{me.WorkingSet64 / mb,13:0.0}{GC.GetTotalMemory(false) / mb,12:0.0}" +
            $"{GC.GetGCMemoryInfo().HeapSizeBytes / mb,12:0.0}{g.Renderer?.TexturesLoaded ?? 0,10}{g.Renderer?.AtlasPages ?? 0,7}");
    }
}
