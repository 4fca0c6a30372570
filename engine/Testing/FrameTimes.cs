using System.Diagnostics;

namespace Brindlewick.Engine.Testing;

/// <summary>
/// Step and draw times and bytes allocated of headless frames, kept in arrays made up front so that
/// measuring allocates nothing itself. For benchmarks: figures to print, never to assert.
/// </summary>
public sealed class FrameTimes(int capacity)
{
    private readonly long[] _update = new long[capacity];
    private readonly long[] _draw = new long[capacity];
    private bool _sorted;
    private long _bytes;

    /// <summary>Frames recorded (at most the capacity).</summary>
    public int Count { get; private set; }

    /// <summary>Recorded frames that allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Mean bytes allocated per recorded frame.</summary>
    public double BytesPerFrame => Count > 0 ? _bytes / (double)Count : 0;

    /// <summary>Steps the host one frame and draws it into the renderer, timing both.</summary>
    public void Frame(HeadlessHost host, IRenderer renderer)
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        host.Step();
        long t1 = Stopwatch.GetTimestamp();
        host.Engine.Render(renderer);
        long t2 = Stopwatch.GetTimestamp();
        Add(t1 - t0, t2 - t1, GC.GetAllocatedBytesForCurrentThread() - a0);
    }

    /// <summary>Records one frame: step and draw in <see cref="Stopwatch"/> ticks, and its bytes.</summary>
    public void Add(long updateTicks, long drawTicks, long bytes)
    {
        if (Count == _update.Length) return;
        _update[Count] = updateTicks;
        _draw[Count] = drawTicks;
        Count++;
        _bytes += bytes;
        if (bytes > 0) AllocatingFrames++;
        _sorted = false;
    }

    /// <summary>Median step time, in microseconds.</summary>
    public double UpdateMedianUs => Us(Sorted(_update)[Count / 2]);
    /// <summary>99th-percentile step time, in microseconds.</summary>
    public double UpdateP99Us => Us(Sorted(_update)[(int)(Count * 0.99)]);
    /// <summary>Median draw time, in microseconds.</summary>
    public double DrawMedianUs => Us(Sorted(_draw)[Count / 2]);
    /// <summary>99th-percentile draw time, in microseconds.</summary>
    public double DrawP99Us => Us(Sorted(_draw)[(int)(Count * 0.99)]);

    private long[] Sorted(long[] values)
    {
        if (!_sorted)
        {
            Array.Sort(_update, 0, Count);
            Array.Sort(_draw, 0, Count);
            _sorted = true;
        }
        return values;
    }

    private static double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
}
