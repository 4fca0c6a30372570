using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlewick.Desktop;
using Brindlewick.Desktop.Bench;
using Brindlewick.Desktop.Platform;
using Brindlewick.Engine;

var sinceStart = Stopwatch.StartNew();
var options = Options.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"Brindlewick: {error}");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}
if (options.CheckPng is string png)
{
    try
    {
        var s = PngCheck.Read(png);
        bool ok = PngCheck.LooksDrawn(s);
        Console.WriteLine($"{png}: {s.Width}x{s.Height}, {s.DistinctColours} colours, the commonest covers {s.DominantShare:P1}: {(ok ? "drawn" : "blank")}");
        return ok ? 0 : 1;
    }
    catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{png}: {e.Message}");
        return 1;
    }
}
if (options.BenchBare) return BareLoopBench.Run(sinceStart, options.BenchFloor);
if (options.BenchStart) return StartUpBench.Run(options, sinceStart);
if (options.BenchShop) return ShopFloorBench.Run(options, sinceStart);
if (options.BenchSessionMinutes is not null) return SessionBench.Run(options, sinceStart);
if (options.Bench) return EngineBench.Run(options, sinceStart);

Log.Sink = new ConsoleLogSink();
using var game = new BrindlewickGame(options, sinceStart);
// Ctrl+C and a polite kill close the window the normal way, so the game saves.
using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; game.CloseSoon(); });
using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; game.CloseSoon(); });
game.Run();
if (game.StartFailed) return 1;
return game.ScreenshotWritten ? 0 : 1;
