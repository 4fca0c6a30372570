using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// The game's hubs in the real window: "Shop" (empty cases), "Kitchen", "Map" and "Other" standing with
/// their countdowns running, then nine decorated batches at full decoration counts with sale popups in
/// flight and the case panel open. The stocked floor's last frame is recorded, and a bare MonoGame loop
/// draws the same quads in a process of its own, so the two compare like with like. Figures only.
/// </summary>
internal static class ShopFloorBench
{
    // Full decoration: three topping plates of three pieces and ten cream charges.
    private const int Pieces = 19;
    private const int PopupEvery = 6;
    private const int BuildRounds = 50;
    private static readonly int[] Books = { 1, 2, 4, 5, 6, 1, 2, 4, 6 };
    private static readonly string[] Hubs = { "Shop", "Kitchen", "Map", "Other" };
    // A minute of each screen first: every case has sold on its own clock and each countdown has shown every
    // pair of digits, so what a screen shows for the first time (a glyph, a kerning pair, one popup more in
    // the air) is made before the frames are measured.
    private const int Warmup = 3600;
    private const int StockedWarmup = 3600;

    /// <summary>
    /// Runs the hub bench in a process of its own (its own window and start-up), prints its table, then the
    /// stocked floor next to the bare loop drawing its recorded frame.
    /// </summary>
    public static void RunChild(TextWriter output)
    {
        var floor = Path.Combine(Path.GetTempPath(), "brindlewick-floor-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".txt");
        try
        {
            var psi = SelfLaunch.StartInfo("--bench-shop", "--bench-floor", floor);
            psi.RedirectStandardOutput = true;
            BenchFigures? stocked = null;
            using (var p = Process.Start(psi)!)
            {
                string? line;
                while ((line = p.StandardOutput.ReadLine()) is not null)
                {
                    if (BenchFigures.FromOutput(line) is { } f) stocked = f;
                    else output.WriteLine(line);
                }
                p.WaitForExit();
                if (p.ExitCode != 0) Console.Error.WriteLine($"The shop-floor bench ended with {p.ExitCode}");
            }
            if (stocked is null || !File.Exists(floor)) return;
            var bare = SelfLaunch.StartInfo("--bench-bare", "--bench-floor", floor);
            bare.RedirectStandardOutput = true;
            using var b = Process.Start(bare)!;
            var figures = BenchFigures.FromOutput(b.StandardOutput.ReadToEnd());
            b.WaitForExit();
            if (figures is null) Console.Error.WriteLine($"The bare loop gave no figures for the floor (exit {b.ExitCode})");
            output.WriteLine();
            output.Write(FloorTable(stocked, figures));
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"Could not run the shop-floor bench: {e.Message}");
        }
        finally
        {
            try { File.Delete(floor); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The stocked floor next to the bare loop drawing its recorded frame.</summary>
    public static string FloorTable(BenchFigures floor, BenchFigures? bare)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"The stocked floor, panel open, next to a bare MonoGame loop drawing the same quads (the floor's last frame: " +
                      "the same pictures, each its own texture, and texts, in the same order, with SpriteBatch and FontStashSharp); " +
                      $"{BenchContent.MeasuredFrames} frames after {StockedWarmup} of warm-up (the bare loop: {BenchContent.WarmupFrames})");
        sb.AppendLine($"{"",-34}{"engine",14}{"bare MonoGame",16}{"ratio",9}");
        void Row(string label, double e, double? b, string unit, string fmt = "0.0")
        {
            string ratio = b is double bv && bv > 0 ? (e / bv).ToString("0.00", CultureInfo.InvariantCulture) : "-";
            string bs = b is double x ? x.ToString(fmt, CultureInfo.InvariantCulture) + unit : "-";
            sb.AppendLine($"{label,-34}{e.ToString(fmt, CultureInfo.InvariantCulture) + unit,14}{bs,16}{ratio,9}");
        }
        Row("quads (sprites and glyphs)", floor.Quads, bare?.Quads, "", "0");
        Row("texture batches (draw calls)", floor.Batches, bare?.Batches, "", "0");
        Row("quads per batch", floor.Batches > 0 ? floor.Quads / (double)floor.Batches : 0,
            bare is { Batches: > 0 } bb ? bb.Quads / (double)bb.Batches : null, "");
        Row("update + draw, median", floor.FrameMedianUs, bare?.FrameMedianUs, " us");
        Row("update + draw, p99", floor.FrameP99Us, bare?.FrameP99Us, " us");
        Row("draw CPU, median", floor.DrawMedianUs, bare?.DrawMedianUs, " us");
        Row("allocated per frame, mean", floor.AllocPerFrame, bare?.AllocPerFrame, " B");
        Row("allocated in one frame, most", floor.AllocMaxFrame, bare?.AllocMaxFrame, " B", "0");
        return sb.ToString();
    }

    /// <summary>
    /// Moves forward only. Done has no recorder and no case in the switch, so frames that still
    /// arrive after Close change nothing.
    /// </summary>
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
        var hubs = new FrameRecorder[Hubs.Length];
        var hubFigures = new BenchFigures?[Hubs.Length];
        var hubQuads = new int[Hubs.Length];
        var hubBatches = new int[Hubs.Length];
        int hub = 0;
        var stocked = new FrameRecorder(StockedWarmup);
        int waited = 0, texturesBefore = 0, texturesAfter = 0, frame = 0, quadsStocked = 0, batchesStocked = 0;
        double coldMs = 0, warmMedianMs = 0;
        BenchFigures? stockedFigures = null;
        try
        {
            // The shot is the same picture on every run: a fixed clock that moves a step a frame, a fixed seed.
            var clock = shot is null ? null : new ManualClock(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Local));
            using var game = new BrindlewickGame(options, sinceStart) { Clock = clock, RandomSeed = shot is null ? null : 1234 };
            game.OnLoaded = g => g.Engine!.Scenes.LoadSceneNow(GameAssembly.StartScene);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                var rec = stage == Stage.Hub && waited >= 30 ? hubs[hub] : stage == Stage.Stocked ? stocked : null;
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
                        EmptyShop();
                        g.Engine!.Scenes.LoadScene(Hubs[0]);
                        hubs[0] = new FrameRecorder(Warmup);
                        stage = Stage.Hub;
                        waited = 0;
                        break;
                    case Stage.Hub:
                        // Each hub settles for half a second, then warms up and is measured.
                        if (++waited <= 30 || !hubs[hub].Done) return;
                        hubFigures[hub] = hubs[hub].Figures(Hubs[hub], TimeSpan.Zero);
                        hubQuads[hub] = g.Renderer?.QuadsLastFrame ?? 0;
                        hubBatches[hub] = g.Renderer?.BatchesLastFrame ?? 0;
                        waited = 0;
                        if (++hub < Hubs.Length)
                        {
                            hubs[hub] = new FrameRecorder(Warmup);
                            g.Engine!.Scenes.LoadScene(Hubs[hub]);
                            return;
                        }
                        (coldMs, warmMedianMs) = BuildTimes();
                        Stock();
                        // The wallet on the menu bar shows what is stored.
                        GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_Score_Mangaer>()?.Screen_Score_Put();
                        g.Engine!.Scenes.LoadScene("Shop");
                        stage = Stage.Stocked;
                        stocked = new FrameRecorder(StockedWarmup);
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
                        if (stocked.Frame == StockedWarmup) texturesBefore = g.Renderer?.TexturesLoaded ?? 0;
                        if (frame % PopupEvery == 0)
                        {
                            int t = frame / PopupEvery % Books.Length;
                            floor.Uriage_put(1234, t);
                            floor.Shop_put(12, t);
                        }
                        // The stored points stay below the next level: the floor sells on, no level-up panels come over it.
                        DateManager.My_ShopP = 0;
                        if (!stocked.Done) return;
                        texturesAfter = g.Renderer?.TexturesLoaded ?? 0;
                        quadsStocked = g.Renderer?.QuadsLastFrame ?? 0;
                        batchesStocked = g.Renderer?.BatchesLastFrame ?? 0;
                        stockedFigures = stocked.Figures("stocked", TimeSpan.Zero) with { Quads = quadsStocked, Batches = batchesStocked };
                        if (parent.BenchFloor is string record)
                        {
                            // The frame just drawn, asked for again into a recorder, for the bare loop to draw.
                            var recorder = new FloorRecord.Recorder();
                            g.Engine!.Render(recorder);
                            recorder.Record.Save(record);
                        }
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
        if (hubFigures.Any(f => f is null) || stockedFigures is null)
        {
            Console.Error.WriteLine("The shop-floor bench window closed early");
            return 1;
        }
        Console.WriteLine($"Hubs in the window, standing with their countdowns running, then \"Shop\" stocked: nine decorated batches " +
                          $"({Pieces} pieces each), a sale's two popups every {PopupEvery} frames, the case panel open; " +
                          $"{BenchContent.MeasuredFrames} frames each after {Warmup} of warm-up");
        Console.WriteLine($"{"",-34}{"Shop",12}{"Kitchen",12}{"Map",12}{"Other",12}{"stocked floor",16}");
        void Row(string label, Func<BenchFigures, int, double> value, string unit, string fmt = "0.0")
        {
            var sb = new StringBuilder($"{label,-34}");
            for (int i = 0; i < Hubs.Length; i++) sb.Append($"{value(hubFigures[i]!, i).ToString(fmt, CultureInfo.InvariantCulture) + unit,12}");
            sb.Append($"{value(stockedFigures, -1).ToString(fmt, CultureInfo.InvariantCulture) + unit,16}");
            Console.WriteLine(sb.ToString());
        }
        Row("update CPU, median", (f, _) => f.UpdateMedianUs, " us");
        Row("update CPU, p99", (f, _) => f.UpdateP99Us, " us");
        Row("draw CPU, median", (f, _) => f.DrawMedianUs, " us");
        Row("draw CPU, p99", (f, _) => f.DrawP99Us, " us");
        Row("allocated per frame, mean", (f, _) => f.AllocPerFrame, " B");
        Row("allocated in one frame, most", (f, _) => f.AllocMaxFrame, " B", "0");
        Row("frames allocating nothing", (_, i) => i < 0 ? stocked.FramesWithoutAllocation : hubs[i].FramesWithoutAllocation, "", "0");
        Row("quads in the last frame", (_, i) => i < 0 ? quadsStocked : hubQuads[i], "", "0");
        Row("texture batches in the last frame", (_, i) => i < 0 ? batchesStocked : hubBatches[i], "", "0");
        Console.WriteLine($"nine floor pictures built: first {coldMs:0.00} ms, then median {warmMedianMs:0.000} ms over {BuildRounds} builds");
        Console.WriteLine($"textures read while measuring the stocked floor: {texturesAfter - texturesBefore} (each picture file is read once)");
        Console.WriteLine(stockedFigures.ToLine());
        return 0;
    }

    // Every tutorial done, the level's panels already shown (a standing screen, not a level-up), the stamina
    // coming back (its countdown runs), the cases open and empty.
    private static void EmptyShop()
    {
        for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
        DateManager.My_ShopLV = 16;
        DateManager.My_LevelUP = 16;
        DateManager.My_Tairyoku = 2;
        DateManager.Shop_Time_Tairyoku = DateManager.Tick_Text_Now();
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
        // The wallet counts in eight digits all the while, as a shop some weeks old does.
        DateManager.My_Money = 10_000_000;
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
        // Runs 51 rounds: round 0 is the cold one, the other 50 are warm.
        for (int r = 0; r <= BuildRounds; r++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < items.Length; i++) Static_Sweet_Put_Mangaer.Put_Floor_Picture(items, parent, targets, i);
            // Read before the pictures are destroyed, so clearing up is not timed.
            times[r] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
            foreach (var it in items) GameObject.Destroy(it);
        }
        GameObject.Destroy(parent);
        // The range makes a copy, so sorting leaves the cold time in times[0] alone.
        var warm = times[1..];
        Array.Sort(warm);
        // With 50 sorted values this is index 25, the upper of the two middle ones, not their
        // mean.
        return (times[0], warm[warm.Length / 2]);
    }
}
