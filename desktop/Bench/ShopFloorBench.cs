using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// The shop floor in the real window: the standing hub screen ("Shop" with empty cases), then nine decorated
/// batches at full decoration counts with sale popups in flight and the case panel open. Figures only.
/// </summary>
internal static class ShopFloorBench
{
    // Full decoration: three topping plates of three pieces and ten cream charges.
    private const int Pieces = 19;
    private const int PopupEvery = 6;
    private const int BuildRounds = 50;
    private static readonly int[] Books = { 1, 2, 4, 5, 6, 1, 2, 4, 6 };

    /// <summary>Runs the shop bench in a process of its own (its own window and start-up) and prints its table.</summary>
    public static void RunChild()
    {
        try
        {
            using var p = Process.Start(SelfLaunch.StartInfo("--bench-shop"))!;
            p.WaitForExit();
            if (p.ExitCode != 0) Console.Error.WriteLine($"The shop-floor bench ended with {p.ExitCode}");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Could not run the shop-floor bench: {e.Message}");
        }
    }

    private enum Stage { Starting, Hub, Stocked, Done }

    public static int Run(Options parent, Stopwatch sinceStart)
    {
        Log.Sink = new ConsoleLogSink();
        var dir = Path.Combine(Path.GetTempPath(), "brindlewick-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        // With BRINDLEWICK_BENCH_SHOT set, the stocked floor is drawn on fixed steps and written to that file
        // once its panel is open (for comparing renderer changes picture for picture).
        var shot = Environment.GetEnvironmentVariable("BRINDLEWICK_BENCH_SHOT");
        var options = Options.Parse(shot is null
            ? new[] { "--bench", "--data-dir", dir, "--lang", "ja" }
            : new[] { "--bench", "--data-dir", dir, "--lang", "ja", "--fixed-step" }, out _)!;
        var stage = Stage.Starting;
        var hub = new FrameRecorder();
        var stocked = new FrameRecorder();
        int waited = 0, texturesBefore = 0, texturesAfter = 0, frame = 0, quadsHub = 0, quadsStocked = 0, batchesHub = 0, batchesStocked = 0;
        double coldMs = 0, warmMedianMs = 0;
        BenchFigures? hubFigures = null, stockedFigures = null;
        try
        {
            // The shot is the same picture on every run: a fixed clock that moves a step a frame, a fixed seed.
            var clock = shot is null ? null : new ManualClock(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Local));
            using var game = new BrindlewickGame(options, sinceStart) { Clock = clock, RandomSeed = shot is null ? null : 1234 };
            game.OnLoaded = g => g.Engine!.Scenes.LoadSceneNow(GameAssembly.StartScene);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                var rec = stage == Stage.Hub ? hub : stage == Stage.Stocked ? stocked : null;
                if (phase == BrindlewickGame.FramePhase.Update)
                {
                    rec?.Update(ticks);
                    return;
                }
                rec?.Draw(ticks);
                frame++;
                clock?.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
                switch (stage)
                {
                    case Stage.Starting:
                        if (!DateManager.LoadCheck) return;
                        if (g.Engine!.Scenes.ActiveSceneName != "Shop")
                        {
                            EmptyShop();
                            g.Engine.Scenes.LoadScene("Shop");
                            return;
                        }
                        if (++waited < 30) return;
                        stage = Stage.Hub;
                        break;
                    case Stage.Hub:
                        if (!hub.Done) return;
                        hubFigures = hub.Figures("hub", TimeSpan.Zero);
                        quadsHub = g.Renderer?.QuadsLastFrame ?? 0;
                        batchesHub = g.Renderer?.BatchesLastFrame ?? 0;
                        (coldMs, warmMedianMs) = BuildTimes();
                        Stock();
                        g.Engine!.Scenes.LoadScene("Shop");
                        waited = 0;
                        stage = Stage.Stocked;
                        stocked = new FrameRecorder();
                        break;
                    case Stage.Stocked:
                        var floor = GameObject.FindObjectOfType<Item_Put_Manager>();
                        if (floor is null) return;
                        if (shot is not null && waited == 40) g.Renderer?.SaveCanvasPng(shot);
                        if (waited++ == 2)
                        {
                            GameObject.FindWithTag("Sweet_Up_Mangaer")?.GetComponent<Sweet_Up_Mangaer>()?.Btn_Sweet(0);
                            texturesBefore = -1;
                        }
                        // Warm-up loads what the floor and panel draw; from then on nothing should load.
                        if (stocked.Frame == BenchContent.WarmupFrames) texturesBefore = g.Renderer?.TexturesLoaded ?? 0;
                        if (frame % PopupEvery == 0)
                        {
                            int t = frame / PopupEvery % Books.Length;
                            floor.Uriage_put(1234, t);
                            floor.Shop_put(12, t);
                        }
                        if (!stocked.Done) return;
                        texturesAfter = g.Renderer?.TexturesLoaded ?? 0;
                        quadsStocked = g.Renderer?.QuadsLastFrame ?? 0;
                        batchesStocked = g.Renderer?.BatchesLastFrame ?? 0;
                        stockedFigures = stocked.Figures("stocked", TimeSpan.Zero);
                        stage = Stage.Done;
                        g.Close();
                        break;
                }
            };
            game.Run();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        if (hubFigures is null || stockedFigures is null)
        {
            Console.Error.WriteLine("The shop-floor bench window closed early");
            return 1;
        }
        Console.WriteLine($"Shop floor: nine decorated batches ({Pieces} pieces each), a sale's two popups every {PopupEvery} frames, " +
                          $"the case panel open; {BenchContent.MeasuredFrames} frames after {BenchContent.WarmupFrames} of warm-up");
        Console.WriteLine($"{"",-34}{"standing hub",14}{"stocked floor",16}");
        void Row(string label, double a, double b, string unit, string fmt = "0.0") =>
            Console.WriteLine($"{label,-34}{a.ToString(fmt, CultureInfo.InvariantCulture) + unit,14}{b.ToString(fmt, CultureInfo.InvariantCulture) + unit,16}");
        Row("update CPU, median", hubFigures.UpdateMedianUs, stockedFigures.UpdateMedianUs, " us");
        Row("update CPU, p99", hubFigures.UpdateP99Us, stockedFigures.UpdateP99Us, " us");
        Row("draw CPU, median", hubFigures.DrawMedianUs, stockedFigures.DrawMedianUs, " us");
        Row("draw CPU, p99", hubFigures.DrawP99Us, stockedFigures.DrawP99Us, " us");
        Row("allocated per frame, mean", hubFigures.AllocPerFrame, stockedFigures.AllocPerFrame, " B");
        Row("allocated in one frame, most", hubFigures.AllocMaxFrame, stockedFigures.AllocMaxFrame, " B", "0");
        Row("frames allocating nothing", hub.FramesWithoutAllocation, stocked.FramesWithoutAllocation, "", "0");
        Row("quads in the last frame", quadsHub, quadsStocked, "", "0");
        Row("texture batches in the last frame", batchesHub, batchesStocked, "", "0");
        Console.WriteLine($"nine floor pictures built: first {coldMs:0.00} ms, then median {warmMedianMs:0.000} ms over {BuildRounds} builds");
        Console.WriteLine($"textures read while measuring the stocked floor: {texturesAfter - texturesBefore} (each picture file is read once)");
        return 0;
    }

    private static void EmptyShop()
    {
        for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
        DateManager.My_ShopLV = 16;
        DateManager.ShopCase_Cnt = DateManager.ShopCase_Max;
        for (int i = 0; i < DateManager.ShopCase_Max; i++) DateManager.ShopCase_Ryouri_Cnt[i] = 0;
        DateManager.Shop_Time = "";
    }

    // Nine decorated batches, each with every decoration piece the stage allows.
    private static void Stock()
    {
        var now = DateManager.Tick_Text_Now();
        for (int n = 0; n < DateManager.ShopCase_Max; n++)
        {
            int b = Books[n];
            DateManager.ShopCase_Recipe[n] = b;
            DateManager.ShopCase_Recipe_Name[n] = "ベンチ" + n;
            DateManager.ShopCase_Ryouri_Cnt[n] = Date_Recipe.Recipe_Put_Max_Shop[b];
            DateManager.ShopCase_Time_Kigen[n] = now;
            DateManager.ShopCase_Rieki[n] = 100 + n;
            DateManager.ShopCase_ShopP[n] = 5;
            DateManager.ShopCase_DodaiColor[n] = n % 4;
            DateManager.ShopCase_Macaron_Sikiso[n] = n % 9;
            DateManager.ShopCase_Macaron_Choco[n] = 25 + n % 4;
            var syu = DateManager.ShopCase_Syu[n];
            var zai = DateManager.ShopCase_Zai[n];
            var kak = DateManager.ShopCase_Kakudo[n];
            var xyz = DateManager.ShopCase_Obj_XYZ[n];
            syu.Clear(); zai.Clear(); kak.Clear(); xyz.Clear();
            for (int k = 0; k < Pieces; k++)
            {
                bool cream = k < 10;
                syu.Add(cream ? 0 : 1);
                zai.Add(cream ? -1 : (n * 3 + k) % 32);
                kak.Add(k % 16);
                xyz.Add(new Vector3(-0.8f + 1.6f * (k % 7) / 6f, 0, 0.9f * (k % 5) / 4f));
            }
            DateManager.ShopCase_Obj_Cnt[n] = Pieces;
        }
        DateManager.Shop_Time = "";
    }

    // The nine pictures built into a scratch parent: once cold, then warm (sprites already known).
    private static (double ColdMs, double WarmMedianMs) BuildTimes()
    {
        Stock();
        var parent = new GameObject("Bench_Pictures");
        var targets = new GameObject[DateManager.ShopCase_Max];
        for (int i = 0; i < targets.Length; i++) targets[i] = new GameObject("Target_" + i, rect: false, parent.Transform);
        var items = new GameObject[DateManager.ShopCase_Max];
        var times = new double[BuildRounds + 1];
        for (int r = 0; r <= BuildRounds; r++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < items.Length; i++) Static_Sweet_Put_Mangaer.Put_Floor_Picture(items, parent, targets, i);
            times[r] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            foreach (var it in items) GameObject.Destroy(it);
        }
        GameObject.Destroy(parent);
        var warm = times[1..];
        Array.Sort(warm);
        return (times[0], warm[warm.Length / 2]);
    }
}
