/*
 * Fills DateManager's static shop arrays, loads the scene on top of them, and takes three
 * measurements in turn on the same host. The first holds sales off to get the cost of a quiet
 * frame, the second lets them run and sorts frames by whether stock changed, and the third jumps
 * the clock during a pause and times the resume. Each measured step is preceded by a manual clock
 * advance, so game time passes as fast as the machine can step. Stock is the only probe for sales,
 * and Fresh must be repeated as the clock moves on.
 */
using System.Diagnostics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

// The shop's sales clock under load, headless on the real "Shop" scene: nine stocked display cases in all
// four sale classes stepped for an hour of game time, then a simulated day of a pause and a resume every
// ten minutes. Prints step times, the cost of one away-sales run and the bytes allocated. Asserts nothing.
if (!args.Contains("--bench"))
{
    Console.WriteLine("usage: ShopBench --bench [--minutes N]");
    return 2;
}
int minutes = 60;
// The last argument is not tested as a switch because its value would lie past the end; a bare
// trailing --minutes keeps 60.
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--minutes") minutes = int.Parse(args[i + 1]);

var start = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
var clock = new ManualClock(start);
var host = BenchStart.Game(clock, 11, "brindlewick-shopbench");

// Every tutorial done, so nothing but the shop runs; nine cases, two or three per sale class.
for (int i = 0; i < DateManager.Tyuto_Max; i++) DateManager.Tyuto_Chk[i] = 1;
DateManager.ShopCase_Cnt = DateManager.ShopCase_Max;
DateManager.Shop_Seeson = 0;
DateManager.Shop_Time = "";
// Stamina at 0, so its countdown runs too.
DateManager.My_Tairyoku = 0;
DateManager.Shop_Time_Tairyoku = "";
// Both tables run parallel to the case index: case 1 gets sale 1 and season 2, case 4 gets sale 0
// and season 4. They need an entry for every case up to ShopCase_Max.
int[] sale = { 1, 1, 0, 0, 0, 0, 0, 0, 0 };
int[] season = { 0, 2, 0, 0, 4, 4, 1, 2, 3 };
for (int i = 0; i < DateManager.ShopCase_Max; i++)
{
    DateManager.ShopCase_Recipe[i] = i % 7;
    DateManager.ShopCase_Recipe_Name[i] = "Bench " + i;
    DateManager.ShopCase_Ryouri_Cnt[i] = 5000;
    DateManager.ShopCase_Rieki[i] = 80 + 10 * i;
    DateManager.ShopCase_ShopP[i] = 2;
    DateManager.ShopCase_Sale[i] = sale[i];
    DateManager.ShopCase_Season[i] = season[i];
    DateManager.ShopCase_DodaiColor[i] = -1;
}
void Fresh()
{
    // Best-before counted from now, so no batch expires during the run.
    string now = DateManager.Tick_Text(clock.Now);
    for (int i = 0; i < DateManager.ShopCase_Max; i++) DateManager.ShopCase_Time_Kigen[i] = now;
}
Fresh();
// Loaded only after the arrays are filled, so the shop starts from the bench's stock.
host.LoadScene("Shop");
var renderer = new NullRenderer();
// Unmeasured steps and draws, so first-use costs such as compilation are paid before any reading.
for (int i = 0; i < 600; i++)
{
    host.Step();
    host.Engine.Render(renderer);
}
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

// ---- steady frames: the shop standing between two sales, clocks running ----
var salesClock = host.Engine.FindObjectOfType<Shop_Time_Manager>()!;
// Puts every case's next sale out of reach for the quiet window.
for (int i = 0; i < DateManager.ShopCase_Max; i++) salesClock._time_cnt[i] = 1e9f;
// Five seconds that are not measured, giving popups from earlier sales time to finish.
for (int f = 0; f < 300; f++)
{
    // Integer division gives 166,666 ticks a frame, so sixty frames fall 4 microseconds short of a
    // second.
    clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
    host.Engine.Step();
    host.Engine.Render(renderer);
}
// At 60 frames a second this is 100 seconds, the source of the 100 countdown rewrites named in the
// report.
const int steadyWindow = 6000;
long steady0 = GC.GetAllocatedBytesForCurrentThread();
for (int f = 0; f < steadyWindow; f++)
{
    clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
    host.Engine.Step();
    host.Engine.Render(renderer);
}
long steadyAlloc = GC.GetAllocatedBytesForCurrentThread() - steady0;
// Called once the byte reading is taken, so its own allocations stay out of the quiet figure, and
// before the live hour.
salesClock.ure_set();
Console.WriteLine("shop standing between sales, stamina and season countdowns running");
Console.WriteLine($"  bytes/steady frame   {steadyAlloc / (double)steadyWindow:0.0}  ({steadyWindow} frames, no sale or popup in flight, 100 countdown rewrites; step and draw)");

// ---- an hour in the shop ----
int frames = minutes * 60 * 60;
var times = new double[frames];
long steadyBytes = 0, saleBytes = 0;
int steadyFrames = 0, saleFrames = 0, textChanges = 0;
var stamina = host.Engine.FindObjectOfType<UI_Tairyoku_Mangaer>();
var seasonClock = host.Engine.FindObjectOfType<UI_Kisetu_Time_Mangaer>();
string? lastSeasonText = seasonClock?._Text_NokoriTime?.Value;
var sw = new Stopwatch();
long soldBefore = Stock();
long allocAll = GC.GetAllocatedBytesForCurrentThread();
for (int f = 0; f < frames; f++)
{
    // Every 36,000 frames, ten minutes of game time, the batches are dated anew. It runs before a0
    // is read, so its strings count only in the overall figure.
    if (f % 36_000 == 0) Fresh();
    long stockBefore = Stock();
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
    sw.Restart();
    host.Engine.Step();
    // Read before Render, so times hold the step alone while the byte count includes drawing.
    times[f] = sw.Elapsed.TotalMilliseconds;
    host.Engine.Render(renderer);
    long bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
    // A changed total marks a sale frame; the later frames of that sale's popups go to the other
    // side.
    if (Stock() != stockBefore) { saleBytes += bytes; saleFrames++; }
    else { steadyBytes += bytes; steadyFrames++; }
    var st = seasonClock?._Text_NokoriTime?.Value;
    // Compares references, so a newly built string counts as a rewrite even with equal text.
    // Without a season clock both sides are null and the count stays 0.
    if (!ReferenceEquals(st, lastSeasonText)) { textChanges++; lastSeasonText = st; }
}
long allocHour = GC.GetAllocatedBytesForCurrentThread() - allocAll;
long sold = soldBefore - Stock();
Array.Sort(times);
Console.WriteLine($"shop, 9 stocked cases in 4 sale classes, {minutes} min of game time ({frames} frames)");
Console.WriteLine($"  step median          {times[frames / 2] * 1000:0.0} us");
Console.WriteLine($"  step p99             {times[(int)(frames * 0.99)] * 1000:0.0} us");
Console.WriteLine($"  step max             {times[frames - 1] * 1000:0.0} us");
Console.WriteLine($"  pieces sold live     {sold} in {saleFrames} frames");
Console.WriteLine($"  bytes/frame w/o sale {(steadyFrames > 0 ? steadyBytes / (double)steadyFrames : 0):0.0}  ({steadyFrames} frames; popups still in flight count here)");
Console.WriteLine($"  bytes/frame w/ sale  {(saleFrames > 0 ? saleBytes / (double)saleFrames : 0):0}  (two popups, their tweens and texts)");
Console.WriteLine($"  bytes/frame overall  {allocHour / (double)frames:0.0}");
Console.WriteLine($"  season text rewrites {textChanges} (one a second: {minutes * 60})");

// ---- a day of pauses: paused ten minutes, resumed, ten seconds shown ----
const int cycles = 24 * 6;
var resume = new double[cycles];
long resumeBytes = 0, awaySold = 0;
for (int c = 0; c < cycles; c++)
{
    Fresh();
    host.Engine.SetPaused(true);
    // No step runs while paused, so the resume meets the whole ten minutes at once.
    clock.Advance(TimeSpan.FromMinutes(10));
    long s0 = Stock();
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    sw.Restart();
    // The away sales happen inside this call, which is why the stopwatch, byte count and stock
    // readings sit tightly around it.
    host.Engine.SetPaused(false);
    resume[c] = sw.Elapsed.TotalMilliseconds;
    resumeBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
    awaySold += s0 - Stock();
    // Ten seconds of live play between pauses; pieces sold here are not counted as away sales,
    // because s0 is read afresh in the next cycle.
    for (int f = 0; f < 600; f++)
    {
        clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
        host.Engine.Step();
    }
}
Array.Sort(resume);
Console.WriteLine($"a day of pause and resume every ten minutes ({cycles} resumes)");
Console.WriteLine($"  away-sales run median {resume[cycles / 2] * 1000:0.0} us (the whole resume: away sales, popup, wallet)");
// With 144 sorted resumes the index is 142, the second slowest.
Console.WriteLine($"  away-sales run p99    {resume[(int)(cycles * 0.99)] * 1000:0.0} us");
Console.WriteLine($"  bytes/away-sales run  {resumeBytes / (double)cycles:0}");
Console.WriteLine($"  pieces sold away      {awaySold} ({awaySold / (double)cycles:0.0} a resume; the cap is 5)");
return 0;

// Total pieces over all cases; the drop between two calls is the number sold.
static long Stock()
{
    long n = 0;
    foreach (int c in DateManager.ShopCase_Ryouri_Cnt) n += c;
    return n;
}
