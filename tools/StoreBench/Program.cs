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

var host = BenchStart.Game(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)), 13, "brindlewick-storebench");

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

var scroll = new FrameTimes(sweeps * 2 * sweepFrames);
for (int s = 0; s < sweeps; s++) Sweep(sweepFrames, scroll);
var rest = new FrameTimes(3000);
for (int f = 0; f < 3000; f++) Frame(rest);

Console.WriteLine($"ingredient store, 42 rows, {content.Size.Y:0} px of list, {Speed} px a frame, {sweeps} sweeps end to end and back");
Print("scrolling", scroll);
Print("at rest  ", rest);
return 0;

void Sweep(int frames, FrameTimes? into)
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

void Frame(FrameTimes into) => into.Frame(host, renderer);

static void Print(string name, FrameTimes f) =>
    Console.WriteLine($"  {name} {f.Count} frames: update median {f.UpdateMedianUs:0.0} us, p99 {f.UpdateP99Us:0.0} us;"
        + $" draw median {f.DrawMedianUs:0.0} us, p99 {f.DrawP99Us:0.0} us;"
        + $" {f.BytesPerFrame:0} B a frame ({f.AllocatingFrames} frames allocated)");
