using System.Diagnostics;
using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

// The ingredient store under a scroll, headless on the real "Map" scene: every ingredient owned, the list
// dragged from end to end and back, then left at rest. Prints update and draw times (median, p99) and the
// bytes allocated per frame in both. Asserts nothing.
if (!args.Contains("--bench"))
{
    Console.WriteLine("usage: StoreBench --bench [--sweeps N]");
    return 2;
}
int sweeps = 5;
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--sweeps") sweeps = int.Parse(args[i + 1]);

string repo = FindRepo();
GameAssembly.Register();
var services = new EngineServices
{
    Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
    Random = new SystemRandomSource(13),
    System = new SystemInfo("ja-JP", Path.Combine(Path.GetTempPath(), "brindlewick-storebench")),
    Store = new MemoryKeyValueStore(),
    SceneCatalog = new SceneCatalog(Path.Combine(repo, "assets", "scenes")),
    Resources = new ResourceLibrary(Path.Combine(repo, "assets", "Resources")),
};
var host = new HeadlessHost(services);
GameRandom.Source = services.Random;
host.LoadScene(GameAssembly.StartScene);
host.StepUntil(() => DateManager.LoadCheck, 120);

// Tutorials done and every level-up shown, so only the store runs; all 42 ingredients at mixed levels.
for (int i = 0; i < DateManager.Tyuto_Max; i++) DateManager.Tyuto_Chk[i] = 1;
DateManager.My_LevelUP = DateManager.My_ShopLV;
for (int id = 0; id < 42; id++) DateManager.Syokuzai_List[id] = 1 + id % 5;
host.LoadScene("Shop");
host.Step(120);
host.LoadScene("Map");
host.Step(30);
host.Engine.FindObjectOfType<Map_Mangaer>()!.Btn_Nouka();
var renderer = new NullRenderer();
var content = GameObject.Find("Canvas/Stores/Canvas_Syokuzai_Manager/Main/List/View/Content")!.RectTransform!;
var view = GameObject.Find("Canvas/Stores/Canvas_Syokuzai_Manager/Main/List/View")!.RectTransform!;
for (int i = 0; i < 300; i++)
{
    host.Step();
    host.Engine.Render(renderer);
}

float start = content.LocalPosition.Y;
float end = start + content.Size.Y - view.Size.Y;
const float Speed = 24f;
int sweepFrames = (int)MathF.Ceiling((end - start) / Speed);

// Warm the whole list once (every row drawn once, every picture loaded).
Sweep(sweepFrames, null);
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

var scroll = new Frames(sweeps * 2 * sweepFrames);
for (int s = 0; s < sweeps; s++) Sweep(sweepFrames, scroll);
var rest = new Frames(3000);
for (int f = 0; f < 3000; f++) Frame(rest);

Console.WriteLine($"ingredient store, 42 rows, {content.Size.Y:0} px of list, {Speed} px a frame, {sweeps} sweeps end to end and back");
scroll.Print("scrolling");
rest.Print("at rest  ");
return 0;

void Sweep(int frames, Frames? into)
{
    for (int dir = 1; dir >= -1; dir -= 2)
        for (int f = 0; f < frames; f++)
        {
            var p = content.LocalPosition;
            float y = Math.Clamp(p.Y + dir * Speed, start, end);
            content.LocalPosition = new Vector3(p.X, y, p.Z);
            if (into is null)
            {
                host.Step();
                host.Engine.Render(renderer);
            }
            else Frame(into);
        }
}

void Frame(Frames into)
{
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    long t0 = Stopwatch.GetTimestamp();
    host.Step();
    long t1 = Stopwatch.GetTimestamp();
    host.Engine.Render(renderer);
    long t2 = Stopwatch.GetTimestamp();
    into.Add(t1 - t0, t2 - t1, GC.GetAllocatedBytesForCurrentThread() - a0);
}

static string FindRepo()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Brindlewick.sln"))) return dir.FullName;
    throw new InvalidOperationException("Brindlewick.sln not found");
}

internal sealed class Frames(int capacity)
{
    private readonly double[] _update = new double[capacity];
    private readonly double[] _draw = new double[capacity];
    private int _n;
    private long _bytes;
    private long _allocating;

    public void Add(long update, long draw, long bytes)
    {
        if (_n == _update.Length) return;
        _update[_n] = update * 1e6 / Stopwatch.Frequency;
        _draw[_n] = draw * 1e6 / Stopwatch.Frequency;
        _n++;
        _bytes += bytes;
        if (bytes > 0) _allocating++;
    }

    public void Print(string name)
    {
        Array.Sort(_update, 0, _n);
        Array.Sort(_draw, 0, _n);
        Console.WriteLine($"  {name} {_n} frames: update median {_update[_n / 2]:0.0} us, p99 {_update[(int)(_n * 0.99)]:0.0} us;"
            + $" draw median {_draw[_n / 2]:0.0} us, p99 {_draw[(int)(_n * 0.99)]:0.0} us;"
            + $" {_bytes / (double)_n:0} B a frame ({_allocating} frames allocated)");
    }
}

internal sealed class NullRenderer : IRenderer
{
    public void Begin() { }
    public void Clear(Rect canvasRect, Color color) { }
    public void SetClip(Rect? canvasRect) { }
    public void DrawQuad(Texture texture, in Quad quad) { }
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) { }
    public void End() { }
}
