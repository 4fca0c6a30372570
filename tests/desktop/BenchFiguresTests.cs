/*
 * Checks the benchmark's figures on their way between processes and into print: a line written
 * into program output must read back as equal figures, and the two comparison tables must show the
 * right ratios. Inputs are made up, so nothing is timed here.
 */
using Brindlewick.Desktop.Bench;

namespace Brindlewick.Desktop.Tests;

public class BenchFiguresTests
{
    [Fact]
    public void The_bare_loops_figures_survive_the_trip_through_its_output()
    {
        var f = new BenchFigures("bare", 401.25, 3.5, 6.25, 9000.125, 13000, 9003.5, 13006.75, 0.5, 12, 208.4, Quads: 1059, Batches: 447);
        // The figures line must be found among unrelated output, and text without one must give
        // null.
        var output = "some SDL chatter\n" + f.ToLine() + "\nmore\n";
        Assert.Equal(f, BenchFigures.FromOutput(output));
        Assert.Null(BenchFigures.FromOutput("no figures here"));
    }

    [Fact]
    public void The_table_shows_ratios_against_the_bare_loop()
    {
        var engine = new BenchFigures("engine", 600, 50, 80, 10000, 16000, 10050, 16080, 0, 0, 240);
        // Only the median differs from the engine's: 10050 / 5025 gives the 2.00 looked for below.
        var bare = engine with { Name = "bare", FrameMedianUs = 5025 };
        var table = BenchFigures.Table(engine, bare);
        Assert.Contains("update + draw, median", table);
        Assert.Contains("2.00", table);
        // Without the bare loop the engine's figures still print.
        Assert.Contains("600.0 ms", BenchFigures.Table(engine, null));
    }

    [Fact]
    public void The_floor_table_sets_the_floor_against_the_bare_loop_drawing_its_frame()
    {
        var floor = new BenchFigures("stocked", 0, 20, 100, 1000, 3000, 1020, 3100, 0, 0, 360, Quads: 1059, Batches: 4);
        // 1020 / 2040 gives 0.50, and the floor's 1059 quads in 4 batches give 264.75, printed as
        // 264.8.
        var bare = floor with { Name = "bare", FrameMedianUs = 2040, Batches = 447 };
        var table = ShopFloorBench.FloorTable(floor, bare);
        Assert.Contains("texture batches (draw calls)", table);
        Assert.Contains("0.50", table);
        Assert.Contains("264.8", table);
        Assert.Contains("-", ShopFloorBench.FloorTable(floor, null));
    }
}
