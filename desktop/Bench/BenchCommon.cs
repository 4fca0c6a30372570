using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brindlewick.Desktop.Bench;

/// <summary>What both benchmark loops draw: the same sprites, texts and motions.</summary>
internal static class BenchContent
{
    public const int SpriteCount = 600;
    /// <summary>
    /// In three columns these make 40 rows; the last starts at y = 1126 - 39 * 27.5 = 53.5, still
    /// on the canvas.
    /// </summary>
    public const int TextCount = 120;
    /// <summary>
    /// Must not exceed SpriteCount, because the tweened sprites are the first ones of the position
    /// array.
    /// </summary>
    public const int TweenCount = 200;
    /// <summary>
    /// These frames run but stay out of the figures, so that first-time costs such as JIT
    /// compilation weigh less.
    /// </summary>
    public const int WarmupFrames = 120;
    public const int MeasuredFrames = 600;
    public const float SpriteSize = 64f;
    public const int FontSize = 16;
    public const float TweenSeconds = 2f;

    /// <summary>Sprites of the first art set, by resource path.</summary>
    public static readonly string[] SpritePaths =
    [
        "Item_Sprite/Macaron/macaron_0", "Item_Sprite/Macaron/macaron_1", "Item_Sprite/Macaron/macaron_2",
        "Item_Sprite/Donatu/donatu_0", "Item_Sprite/Donatu/donatu_1", "Item_Sprite/Donatu/donatu_2",
        "Item_Sprite/Donatu/donatu_choco_0", "Item_Sprite/Donatu/donatu_choco_1",
        "Item_Sprite/Dodai/purin_0", "Item_Sprite/Dodai/taruto_0", "Item_Sprite/Dodai/Cake_0", "Item_Sprite/Dodai/syu_3",
    ];

    private static readonly string[] Phrases =
    [
        "いらっしゃいませ", "Strawberry shortcake", "草莓蛋糕", "本日のおすすめ", "Cream puff ×3",
        "歡迎光臨", "マカロン 120円", "Chocolate donut", "巧克力甜甜圈", "焼きたてです!", "Sold out", "謝謝惠顧",
    ];

    /// <summary>Sprite centres in canvas pixels (y up), the same on every run.</summary>
    public static (float X, float Y)[] SpritePositions()
    {
        // The fixed seed gives both loops the same layout, even in separate processes.
        var r = new Random(1234);
        var p = new (float, float)[SpriteCount];
        // Centres stay at least half a sprite inside the 640 by 1136 canvas: x from 32 to 608, y
        // from 32 to 1104.
        for (int i = 0; i < p.Length; i++) p[i] = (32 + (float)r.NextDouble() * 576, 32 + (float)r.NextDouble() * 1072);
        return p;
    }

    /// <summary>Where a tweened sprite goes (it comes back: yoyo).</summary>
    public static (float X, float Y) TweenTarget((float X, float Y) from, int i) =>
        (Math.Clamp(from.X + ((i * 37) % 200 - 100), 32, 608), Math.Clamp(from.Y + ((i * 53) % 300 - 150), 32, 1104));

    /// <summary>The texts: Japanese, English and Chinese mixed, each different.</summary>
    public static string[] Texts()
    {
        var t = new string[TextCount];
        // Text 1 joins phrases 1 and 8. With 12 phrases the two indices never coincide, and #i
        // keeps the texts different when a pair comes back after 12.
        for (int i = 0; i < t.Length; i++)
            t[i] = $"{Phrases[i % Phrases.Length]} {Phrases[(i * 5 + 3) % Phrases.Length]} #{i}";
        return t;
    }

    /// <summary>Text origins (top-left of the line, canvas pixels, y up): a grid down the canvas.</summary>
    public static (float X, float Y) TextPosition(int i) => (6 + (i % 3) * 212, 1126 - (i / 3) * 27.5f);

    /// <summary>The input phase: where the pointer is at a frame; it moves every frame, across the texts.</summary>
    public static (float X, float Y) PointerAt(int frame) =>
        (320f + 300f * MathF.Sin(frame * 0.05f), 568f + 540f * MathF.Sin(frame * 0.031f + 1f));

    /// <summary>The input phase: the pointer goes down every 12th frame and up 6 frames later (a short drag).</summary>
    public static bool PressAt(int frame) => frame % 12 == 0;

    /// <summary>
    /// Together with PressAt this makes a 12-frame cycle: down at 0, up at 6, down again at 12.
    /// </summary>
    public static bool ReleaseAt(int frame) => frame % 12 == 6;

    /// <summary>The input phase: a key press and release every 4th frame.</summary>
    public static bool KeyAt(int frame) => frame % 4 == 2;

    /// <summary>In-out sine over a yoyo loop, as the engine's tween does it.</summary>
    public static float YoyoInOutSine(float time)
    {
        float cycle = time / TweenSeconds;
        // Even legs run forward and odd ones back. At time 2.5 the cycle is 1.25, so loop is 1 and
        // t is 0.25, mirrored below to 0.75, which eases to about 0.854.
        int loop = (int)MathF.Floor(cycle);
        float t = cycle - loop;
        if ((loop & 1) == 1) t = 1 - t;
        return -(MathF.Cos(MathF.PI * t) - 1) / 2;
    }
}

/// <summary>Per-frame CPU times and allocations, recorded into arrays made up front.</summary>
internal sealed class FrameRecorder
{
    private readonly long[] _update = new long[BenchContent.MeasuredFrames];
    private readonly long[] _draw = new long[BenchContent.MeasuredFrames];
    private readonly long[] _alloc = new long[BenchContent.MeasuredFrames];
    private long _lastAllocated = -1;
    private int _frame;
    private readonly int _warmup;

    /// <summary>A recorder that measures after the given frames of warm-up.</summary>
    public FrameRecorder(int warmup = BenchContent.WarmupFrames) => _warmup = warmup;

    /// <summary>Frames of warm-up before the measured ones.</summary>
    public int Warmup => _warmup;

    /// <summary>Frames recorded so far, warm-up included.</summary>
    public int Frame => _frame;

    public bool Done => _frame >= _warmup + BenchContent.MeasuredFrames;

    public void Update(long ticks)
    {
        int i = _frame - _warmup;
        if (i >= 0 && i < _update.Length) _update[i] = ticks;
    }

    /// <summary>Ends a frame: its draw time, and what the whole frame allocated since the last one.</summary>
    public void Draw(long ticks)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        int i = _frame - _warmup;
        if (i >= 0 && i < _draw.Length)
        {
            _draw[i] = ticks;
            _alloc[i] = _lastAllocated < 0 ? 0 : now - _lastAllocated;
        }
        _lastAllocated = now;
        _frame++;
    }

    /// <summary>Measured frames that allocated nothing at all.</summary>
    public int FramesWithoutAllocation
    {
        get
        {
            int n = 0;
            foreach (var a in _alloc) if (a == 0) n++;
            return n;
        }
    }

    public BenchFigures Figures(string name, TimeSpan firstFrame)
    {
        static double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
        static (double Median, double P99) Stats(long[] v)
        {
            // Sorts a copy, because the per-frame sums below need the arrays in frame order.
            var s = (long[])v.Clone();
            Array.Sort(s);
            // With 600 values the median is sorted slot 300, the upper of the middle two, and p99
            // is slot 593, the 594th smallest.
            return (Us(s[s.Length / 2]), Us(s[Math.Min(s.Length - 1, (int)Math.Ceiling(s.Length * 0.99) - 1)]));
        }
        var (um, up) = Stats(_update);
        var (dm, dp) = Stats(_draw);
        var total = new long[_update.Length];
        // Added per frame before ranking, because the median of the sums is not in general the sum
        // of the medians.
        for (int i = 0; i < total.Length; i++) total[i] = _update[i] + _draw[i];
        var (tm, tp) = Stats(total);
        long allocSum = 0, allocMax = 0;
        foreach (var a in _alloc) { allocSum += a; allocMax = Math.Max(allocMax, a); }
        // The peak covers the whole process so far, so two recorders in one process do not give
        // separate memory figures.
        using var me = Process.GetCurrentProcess();
        me.Refresh();
        return new BenchFigures(name, firstFrame.TotalMilliseconds, um, up, dm, dp, tm, tp,
            allocSum / (double)_alloc.Length, allocMax, me.PeakWorkingSet64 / (1024.0 * 1024.0));
    }
}

/// <summary>One loop's figures.</summary>
internal sealed record BenchFigures(string Name, double FirstFrameMs, double UpdateMedianUs, double UpdateP99Us,
    double DrawMedianUs, double DrawP99Us, double FrameMedianUs, double FrameP99Us, double AllocPerFrame, long AllocMaxFrame,
    double PeakWorkingSetMb, int Quads = 0, int Batches = 0)
{
    private const string Prefix = "BENCH-FIGURES ";

    /// <summary>One line the parent process reads back.</summary>
    public string ToLine() => Prefix + string.Join(' ', new[]
    {
        Name, F(FirstFrameMs), F(UpdateMedianUs), F(UpdateP99Us), F(DrawMedianUs), F(DrawP99Us), F(FrameMedianUs), F(FrameP99Us),
        F(AllocPerFrame), AllocMaxFrame.ToString(CultureInfo.InvariantCulture), F(PeakWorkingSetMb),
        Quads.ToString(CultureInfo.InvariantCulture), Batches.ToString(CultureInfo.InvariantCulture),
    });

    public static BenchFigures? FromOutput(string output)
    {
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var p = line[Prefix.Length..].Trim().Split(' ');
            if (p.Length != 13) return null;
            double D(int i) => double.Parse(p[i], CultureInfo.InvariantCulture);
            int I(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
            return new BenchFigures(p[0], D(1), D(2), D(3), D(4), D(5), D(6), D(7), D(8), long.Parse(p[9], CultureInfo.InvariantCulture), D(10),
                I(11), I(12));
        }
        return null;
    }

    private static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>The side-by-side table.</summary>
    public static string Table(BenchFigures engine, BenchFigures? bare)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"Benchmark: {BenchContent.SpriteCount} sprites, {BenchContent.TextCount} texts (Japanese, English, Chinese), " +
                      $"{BenchContent.TweenCount} tweens; {BenchContent.MeasuredFrames} frames after {BenchContent.WarmupFrames} of warm-up, one 1/60 s step each");
        sb.AppendLine($"{"",-34}{"engine",14}{"bare MonoGame",16}{"ratio",9}");
        void Row(string label, double e, double? b, string unit, string fmt = "0.0")
        {
            string ratio = b is double bv && bv > 0 ? (e / bv).ToString("0.00", CultureInfo.InvariantCulture) : "-";
            string bs = b is double x ? x.ToString(fmt, CultureInfo.InvariantCulture) + unit : "-";
            sb.AppendLine($"{label,-34}{e.ToString(fmt, CultureInfo.InvariantCulture) + unit,14}{bs,16}{ratio,9}");
        }
        Row("first drawn frame (from start)", engine.FirstFrameMs, bare?.FirstFrameMs, " ms");
        Row("update CPU, median", engine.UpdateMedianUs, bare?.UpdateMedianUs, " us");
        Row("update CPU, p99", engine.UpdateP99Us, bare?.UpdateP99Us, " us");
        Row("draw CPU, median", engine.DrawMedianUs, bare?.DrawMedianUs, " us");
        Row("draw CPU, p99", engine.DrawP99Us, bare?.DrawP99Us, " us");
        Row("update + draw, median", engine.FrameMedianUs, bare?.FrameMedianUs, " us");
        Row("update + draw, p99", engine.FrameP99Us, bare?.FrameP99Us, " us");
        Row("allocated per steady frame, mean", engine.AllocPerFrame, bare?.AllocPerFrame, " B");
        Row("allocated in one frame, most", engine.AllocMaxFrame, bare?.AllocMaxFrame, " B", "0");
        Row("peak working set", engine.PeakWorkingSetMb, bare?.PeakWorkingSetMb, " MB");
        return sb.ToString();
    }

    /// <summary>The same scene without and with input: the pointer moving every frame, pressed half the time, keys.</summary>
    public static string InputTable(BenchFigures still, BenchFigures input, int presses, int clicks)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"Input: the same scene, {BenchContent.MeasuredFrames} frames after {BenchContent.WarmupFrames} of warm-up, the pointer " +
                      "moving every frame, down every 12th and up 6 frames later, an arrow key every 4th; events made " +
                      $"through SDL's queue as the mouse makes them ({presses} presses and {clicks} clicks reached the scene)");
        sb.AppendLine($"{"",-34}{"still",14}{"with input",16}");
        void Row(string label, double a, double b, string unit, string fmt = "0.0") =>
            sb.AppendLine($"{label,-34}{a.ToString(fmt, CultureInfo.InvariantCulture) + unit,14}{b.ToString(fmt, CultureInfo.InvariantCulture) + unit,16}");
        Row("update CPU, median", still.UpdateMedianUs, input.UpdateMedianUs, " us");
        Row("update CPU, p99", still.UpdateP99Us, input.UpdateP99Us, " us");
        Row("update + draw, median", still.FrameMedianUs, input.FrameMedianUs, " us");
        Row("allocated per frame, mean", still.AllocPerFrame, input.AllocPerFrame, " B");
        Row("allocated in one frame, most", still.AllocMaxFrame, input.AllocMaxFrame, " B", "0");
        return sb.ToString();
    }
}
