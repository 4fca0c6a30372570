/*
 * Parses the options, then takes one path: usage, a check of a PNG, a benchmark or the game
 * itself, each ending in an exit status. The check and the benchmarks return before the log sink
 * is set and the data folder is locked here. A game start tries for the folder's lock first; if
 * another game holds it, the same window code runs with a notice text instead, and the status is
 * 3.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Brindlewick.Desktop;
using Brindlewick.Desktop.Bench;
using Brindlewick.Desktop.Platform;
using Brindlewick.Engine;

// Started before the options are parsed, so times measured from it include the parsing.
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
// The first flag set wins: with several given, the later benchmarks do not run.
if (options.BenchBare) return BareLoopBench.Run(sinceStart, options.BenchFloor);
if (options.BenchStart) return StartUpBench.Run(options, sinceStart);
if (options.BenchShop) return ShopFloorBench.Run(options, sinceStart);
if (options.BenchSessionMinutes is not null) return SessionBench.Run(options, sinceStart);
if (options.Bench) return EngineBench.Run(options, sinceStart);

Log.Sink = new ConsoleLogSink();
// One running game per data folder, held before anything in it is read.
string dataFolder = BrindlewickGame.DataFolder(options);
DataFolderLock? folderLock = null;
string? inUse = null;
// Only InUse leads to the notice. If the folder cannot be made, no lock is tried and the game
// still starts, with folderLock null.
if (DataPaths.EnsureFolder(dataFolder) && DataFolderLock.TryTake(dataFolder, out folderLock) == DataFolderLock.Outcome.InUse)
{
    Console.Error.WriteLine($"Brindlewick: the data folder {dataFolder} is in use by a game that is already running; "
        + "play in that window, or close it and start again.");
    int word = Brindlewick.Game.SaveNoticeTexts.Notice_Word(
        FileKeyValueStore.PeekInt(Path.Combine(dataFolder, DataPaths.SaveFileName), "My_Language"),
        FileKeyValueStore.PeekInt(Path.Combine(dataFolder, DataPaths.SaveFileName), "Word"),
        options.Language ?? Locale.SystemLanguageTag());
    inUse = Brindlewick.Game.SaveNoticeTexts.Table[Brindlewick.Game.SaveNoticeTexts.FolderInUse, word] + "\n\n" + dataFolder;
    // An explicit language option stays; otherwise the game's language follows the notice's, so
    // word 2 gives zh-TW.
    if (options.Language is null) options = options.WithLanguage(word switch { 1 => "en-US", 2 => "zh-TW", _ => "ja-JP" });
}
// Declared before the game, so disposed after it: the lock outlasts the game's own disposal. A
// null lock is skipped.
using var held = folderLock;
try
{
    using var game = new BrindlewickGame(options, sinceStart, dataFolder, inUse);
    // Ctrl+C, a polite kill and a closed terminal (SIGHUP) close the window the normal way, so the game saves.
    using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; game.CloseSoon(); });
    // Cancel stops the runtime's default handling, which would end the process before the window
    // closes.
    using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; game.CloseSoon(); });
    using var sighup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => { c.Cancel = true; game.CloseSoon(); });
    game.Run();
    // Tested first, so a shown notice gives 3 whatever the other flags say.
    if (game.ShowedInUseNotice) return InUseStatus;
    if (game.StartFailed) return 1;
    return game.ScreenshotWritten ? 0 : 1;
}
catch (Exception e) when (inUse is not null)
{
    // No window to say it in: standard error has said it already.
    Console.Error.WriteLine($"Brindlewick: no window for the notice ({e.Message})");
    return InUseStatus;
}

internal partial class Program
{
    /// <summary>The exit status of a start on a data folder another running game holds.</summary>
    private const int InUseStatus = 3;
}
