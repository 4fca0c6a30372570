/*
 * Fills a host with objects, hands BenchMover components their tweens, coroutines and repeating
 * calls, and steps until warm before it measures. The measured loop only steps and stores a time
 * in an array allocated beforehand, so the byte count belongs to the engine and the movers.
 * BenchMover's static counters show that the scheduled work really ran.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Brindlewick.Engine;

// Steps a headless scene of 2,000 objects with running tweens, routines and delayed calls and
// prints step times and the bytes allocated per steady frame. A benchmark: it asserts nothing.
if (!args.Contains("--bench"))
{
    Console.WriteLine("usage: EngineBench --bench [--frames N]");
    return 2;
}
int frames = 6000;
// Stops one short of the end so args[i + 1] exists; a trailing --frames without a number leaves
// 6000.
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--frames") frames = int.Parse(args[i + 1]);

var host = new HeadlessHost(new EngineServices { Log = new ConsoleLogSink() });
var rng = new Random(7);
var movers = new List<BenchMover>();
for (int i = 0; i < 2000; i++)
{
    var go = new GameObject("obj" + i);
    go.AddTag(i % 10 == 0 ? "Tenth" : "Other");
    go.Transform.LocalPosition = new Vector3(rng.Next(-300, 300), rng.Next(-500, 500), 0);
    if (i % 4 == 0) movers.Add(go.AddComponent<BenchMover>());
}
// One object in four is a mover, 500 in all, so the 300 tweens land on 300 different movers.
for (int i = 0; i < 300; i++) BenchTweens.Start(movers[i % movers.Count].Transform, i);
for (int i = 0; i < 100; i++) movers[i].StartCoroutine(movers[i].Loop());
for (int i = 0; i < 100; i++) movers[100 + i].InvokeRepeating("Tick", 0.01f * i, 0.25f);

// Warm-up: first calls compile the cached delegates.
host.Step(120, advanceClock: false);
// Clears setup garbage so that its collection does not land inside a timed step.
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

var times = new double[frames];
long allocStart = GC.GetAllocatedBytesForCurrentThread();
var sw = new Stopwatch();
for (int f = 0; f < frames; f++)
{
    sw.Restart();
    host.Engine.Step();
    times[f] = sw.Elapsed.TotalMilliseconds;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
Array.Sort(times);
Console.WriteLine($"objects            {host.Engine.ObjectCount}");
Console.WriteLine($"tweens running     {host.Engine.Tweens.ActiveCount}");
Console.WriteLine($"routines running   {host.Engine.Routines.Count}");
Console.WriteLine($"delayed calls      {host.Engine.Timers.Count}");
Console.WriteLine($"frames             {frames}");
Console.WriteLine($"step median        {times[frames / 2]:0.000} ms");
Console.WriteLine($"step p99           {times[(int)(frames * 0.99)]:0.000} ms");
Console.WriteLine($"bytes/steady frame {allocated / (double)frames:0.0}");
// Both counters also include the warm-up steps, since nothing resets them.
Console.WriteLine($"ticks and routine resumes: {BenchMover.Ticks} / {BenchMover.Resumes}");
return 0;

internal sealed class BenchMover : Behaviour
{
    public static long Ticks;
    public static long Resumes;
    private float _phase;
    /// <summary>
    /// One shared wait object, so a resumed Loop does not allocate a new one each time.
    /// </summary>
    private static readonly WaitForSeconds Wait = new(0.1f);

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        var p = Transform.LocalPosition;
        p.Z = MathF.Sin(_phase);
        Transform.LocalPosition = p;
    }

    /// <summary>
    /// Reached by its name, the string "Tick" given to InvokeRepeating, so a rename must change
    /// both.
    /// </summary>
    private void Tick() => Ticks++;

    public IEnumerator Loop()
    {
        while (true)
        {
            Resumes++;
            yield return Wait;
        }
    }
}
