/*
 * Checks that several engines in one process keep their state apart, though components reach it
 * through static classes such as Time, Prefs and Text. Those statics follow the engine that was
 * created or stepped last on the current thread. The helper builds an engine with its own store
 * and log plus one component that notes what the statics show during Update, and the tests
 * interleave or parallelise the steps and compare the notes.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Core;

/// <summary>Clocks, store, log, text face and canvas size belong to one engine, whichever runs.</summary>
public class EngineStateTests
{
    private sealed class Stamp : Behaviour
    {
        /// <summary>
        /// The -1 start values cannot be mistaken for a real reading if Update never ran.
        /// </summary>
        public float SeenDelta = -1;
        // Steps finished before this one.
        public int SeenFrames = -1;

        protected internal override void Update()
        {
            SeenDelta = Time.DeltaTime;
            SeenFrames = Time.FrameCount;
            // Reads and writes through the static class, so a step that ran against the wrong
            // engine would raise the other store's count.
            Prefs.SetInt("steps", Prefs.GetInt("steps") + 1);
            Log.Info("step of " + GameObject.Name);
        }
    }

    private static (HeadlessHost Host, MemoryKeyValueStore Store, RecordingLogSink Log, Stamp Stamp) Engine(string name)
    {
        var store = new MemoryKeyValueStore();
        var log = new RecordingLogSink();
        // The host must exist before the object is made, since the object joins the engine current
        // on this thread.
        var host = new HeadlessHost(new EngineServices { Store = store, Log = log });
        var stamp = new GameObject(name).AddComponent<Stamp>();
        return (host, store, log, stamp);
    }

    [Fact]
    public void Two_engines_on_one_thread_keep_their_own_clock_store_log_face_and_canvas()
    {
        var a = Engine("a");
        a.Host.Engine.Timing.TimeScale = 0.5f;
        // These two static setters act on engine a only because b does not exist yet. Creating b
        // makes it current.
        Text.CurrentFace = FontFace.TraditionalChinese;
        RectTransform.CanvasSize = new Vector2(100, 200);
        var b = Engine("b");

        a.Host.Step(3);
        b.Host.Step(1);
        a.Host.Step(1);

        // Engine a ran 3 + 1 steps, so its last Update saw 3 finished frames and a delta halved by
        // its time scale. Engine b ran once and saw 0.
        Assert.Equal((Time.FixedStep * 0.5f, 3), (a.Stamp.SeenDelta, a.Stamp.SeenFrames));
        Assert.Equal((Time.FixedStep, 0), (b.Stamp.SeenDelta, b.Stamp.SeenFrames));
        Assert.Equal((4, 1), (a.Store.GetInt("steps"), b.Store.GetInt("steps")));
        Assert.All(a.Log.Lines, l => Assert.Equal("step of a", l.Message));
        Assert.All(b.Log.Lines, l => Assert.Equal("step of b", l.Message));
        Assert.Equal((FontFace.TraditionalChinese, new Vector2(100, 200)), (a.Host.Engine.TextFace, a.Host.Engine.CanvasSize));
        Assert.Equal((FontFace.Japanese, RectTransform.ReferenceCanvasSize), (b.Host.Engine.TextFace, b.Host.Engine.CanvasSize));

        // The static facades read whichever engine ran last on this thread.
        Assert.Same(a.Store, Prefs.Store);
        Assert.Equal(FontFace.TraditionalChinese, Text.CurrentFace);
        a.Host.Engine.DestroyAll();
        b.Host.Engine.DestroyAll();
    }

    [Fact]
    public void Engines_on_parallel_threads_never_see_each_others_time()
    {
        var results = new int[4];
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            var e = Engine("e" + i);
            for (int n = 0; n < 50 * (i + 1); n++) e.Host.Step();
            // Packs both readings into one number. For i = 0, 50 steps give 49 finished frames and
            // a stored count of 50, so 49 * 1000 + 50 = 49050.
            results[i] = e.Stamp.SeenFrames * 1000 + e.Store.GetInt("steps");
            e.Host.Engine.DestroyAll();
        });
        Assert.Equal(new[] { 49050, 99100, 149150, 199200 }, results);
    }
}
