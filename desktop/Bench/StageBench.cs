using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// The game's scenes stepped headless (no window, no drawing): the idle "Kitchen" and the stage frame
/// under a bench stage played by scripted taps. Prints the median and 99th-percentile step time and
/// the bytes allocated per frame; asserts nothing. The stage scenes add their own runs to <see cref="Runs"/>.
/// </summary>
internal static class StageBench
{
    private const int Warmup = 240;
    private const int Measured = 1800;

    /// <summary>One measured run: its name, how to enter it, and the scripted input of frame i (may be null).</summary>
    private sealed record Run_Def(string Name, Action<HeadlessHost> Enter, Action<BenchPointer, int>? Input);

    private static readonly Run_Def[] Runs =
    {
        new("Kitchen, idle", h => Enter_Hub(h, "Kitchen"), null),
        new("stage frame, taps", Enter_Frame_Stage, (h, i) =>
        {
            // A tap every half second; every third one is a fault on the bench stage.
            if (i % 30 == 0) h.PointerDown(new Vector2(320, 420));
            if (i % 30 == 4) h.PointerUp(new Vector2(320, 420));
        }),
        new("stage frame, steady", Enter_Frame_Stage, null),
        Drag_Stage("mixing, played", 0, 0, DragStageScript.Mixing()),
        Drag_Stage("whisking, played", 1, 2, DragStageScript.Whisking()),
        Drag_Stage("rolling, played", 0, 1, DragStageScript.Rolling()),
        Stage_Run("piping, played", 2, 1, TimingStageScript.Piping()),
        Stage_Run("frying, played", 3, 3, TimingStageScript.Frying()),
        Stage_Run("oven, played", 0, 3, TimingStageScript.Oven()),
        Stage_Run("die cutting, played", 0, 2, TimingStageScript.Die_Cutting()),
        Decorating_Stage("decorating, played", DragStageScript.Decorating()),
        Decorating_Stage("decorating, steady", null),
    };

    // The cake's decorating step with two decorations and a flavoured cream, played by its script (or left standing).
    private static Run_Def Decorating_Stage(string name, DragStageScript? script) => new(name, h =>
    {
        h.LoadScene(GameAssembly.StartScene);
        for (int i = 0; i < 600 && !DateManager.LoadCheck; i++) h.Step();
        Static_Date_Kaihatu.Cooking_Chk = 0;
        for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
        h.LoadScene("Shop");
        h.Step(30);
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Item1_Cream = new[] { 7 };
        Static_Date_Kaihatu.Item1_Kazari = new[] { 3, 12 };
        Static_Date_Kaihatu.Serect_Cooking = Date_Recipe.Recipe_Note_List[1].Length - 1;
        GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_MenuBtn_Mangaer>()?.UI_Hyouji(false);
        h.LoadScene("Cooking_100kazarituke");
    }, script is null ? null : script.Input);

    // A dragging stage entered at the book's step from a fresh "Shop", played by its pointer script.
    private static Run_Def Drag_Stage(string name, int book, int step, DragStageScript script) =>
        Stage_Run(name, book, step, script.Input);

    // A stage entered at the book's step from a fresh "Shop", played by its script.
    private static Run_Def Stage_Run(string name, int book, int step, Action<BenchPointer, int> input) => new(name, h =>
    {
        // No run pending (an earlier run's step would be offered for resuming in "Shop") and every
        // tutorial done, so that no box stands over the stage and takes the pointer.
        h.LoadScene(GameAssembly.StartScene);
        for (int i = 0; i < 600 && !DateManager.LoadCheck; i++) h.Step();
        Static_Date_Kaihatu.Cooking_Chk = 0;
        for (int i = 0; i < DateManager.Tyuto_Chk.Length; i++) DateManager.Tyuto_Chk[i] = 1;
        h.LoadScene("Shop");
        h.Step(30);
        for (int i = 0; i < DateManager.Kigu_Lv.Length; i++) DateManager.Kigu_Lv[i] = 3;
        Static_Date_Kaihatu.Book_Nam = book;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = step;
        // As the kitchen does before a step: the menu bar goes, or it would take the pointer over the pieces.
        GameObject.FindWithTag("UI_Mangaer")?.GetComponent<UI_MenuBtn_Mangaer>()?.UI_Hyouji(false);
        h.LoadScene(Static_Date_Kaihatu.Stage_Scene(Date_Recipe.Recipe_Note_List[book][step])!);
    }, input);

    public static void Run(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("Game scenes, headless (step only):");
        output.WriteLine($"{"run",-24} {"median us",10} {"p99 us",10} {"bytes/frame",12} {"frames allocating",18}");
        foreach (var run in Runs)
        {
            try
            {
                var (median, p99, bytes, allocating) = Measure(run);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{run.Name,-24} {median,10:0.0} {p99,10:0.0} {bytes,12:0.0} {allocating,18}"));
            }
            catch (Exception e)
            {
                output.WriteLine($"{run.Name,-24} failed: {e.Message}");
            }
        }
    }

    // A new game through the start scene, its opening seen, then the hub scene loaded at once.
    private static void Enter_Hub(HeadlessHost host, string scene)
    {
        host.LoadScene(GameAssembly.StartScene);
        for (int i = 0; i < 600 && !DateManager.LoadCheck; i++) host.Step();
        DateManager.Tyuto_Chk[16] = 1;
        host.LoadScene("Shop");
        host.Step(30);
        if (scene != "Shop") host.LoadScene(scene);
    }

    private static void Enter_Frame_Stage(HeadlessHost host)
    {
        Enter_Hub(host, "Kitchen");
        host.Services.SceneCatalog.Add(SceneDescriptionReader.ReadScene(Bench_Scene, "bench stage"));
        DateManager.Kigu_Lv[0] = 5;
        Static_Date_Kaihatu.Book_Nam = 1;
        Static_Date_Kaihatu.Cooking_Memo = -1;
        Static_Date_Kaihatu.Syoki_Set();
        Static_Date_Kaihatu.Serect_Cooking = 2;
        host.LoadScene("Cooking_Bench");
    }

    private static (double Median, double P99, double Bytes, int Allocating) Measure(Run_Def run)
    {
        var host = BenchHost.New(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)));
        try
        {
            run.Enter(host);
            var pointer = new BenchPointer(host.Engine);
            for (int i = 0; i < Warmup; i++)
            {
                run.Input?.Invoke(pointer, i);
                host.Step();
            }
            var frames = new FrameTimes(Measured);
            for (int i = 0; i < Measured; i++)
            {
                run.Input?.Invoke(pointer, Warmup + i);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                long ticks = Stopwatch.GetTimestamp() - t0;
                frames.Add(ticks, 0, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return (frames.UpdateMedianUs, frames.UpdateP99Us, frames.BytesPerFrame, frames.AllocatingFrames);
        }
        finally
        {
            host.Close();
        }
    }

    // The stage frame taken in by a bench stage: a whisk step at level 5 with a tap pad over the canvas.
    private const string Bench_Scene = """
        {
          "name": "Cooking_Bench",
          "objects": [
            { "name": "Main Camera", "tags": ["MainCamera"], "position": [0, 0, -10],
              "components": [{ "type": "Camera", "fields": { "Orthographic": true, "OrthographicSize": 5.68 } }] },
            { "name": "Canvas", "tags": ["Canvas"], "rect": true, "components": ["Canvas"],
              "children": [
                { "name": "Pad", "rect": { "stretch": true },
                  "components": [{ "type": "Image", "fields": { "Color": [1, 1, 1, 0] } },
                                 { "type": "Button", "fields": { "OnClick": [{ "target": "/Stage", "method": "Tap" }] } }] },
                { "name": "Stage_Frame", "template": "Prefab/Cook/Stage_Frame" }
              ] },
            { "name": "Stage", "components": [{ "type": "Bench_Stage", "fields": {
                "_kigu_nam": 0,
                "_time_Chk_Manager": { "ref": "/Canvas/Stage_Frame/Time_Bar" },
                "_gameEnd_Manager": { "ref": "/Canvas/Stage_Frame/GameEnd" },
                "_gameOver_Manager": { "ref": "/Canvas/Stage_Frame/GameOver" } } }] }
          ]
        }
        """;
}

/// <summary>The benchmark's stage: the whisking table on the bar; every third tap is a fault.</summary>
internal sealed class Bench_Stage : Cook_Keisyou
{
    private int _taps;

    protected override void Start() => syoki_Set();

    public override void syoki_Set()
    {
        base.syoki_Set();
        Time_Set(Date_Recipe.Time_Cream_Awadate);
    }

    /// <summary>Ends the step as cleared, graded by the time left.</summary>
    public void Clear() => Game_Clear_Chk();

    public void Tap()
    {
        if (++_taps % 3 == 0) Miss_Set(0.1f);
    }
}
