using System.Diagnostics;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// --bench: the engine in the real window on a scripted scene, then the bare MonoGame loop drawing the
/// same in a process of its own (so start-up and memory are its own), and the two side by side.
/// Prints figures; asserts nothing.
/// </summary>
internal static class EngineBench
{
    public static int Run(Options options, Stopwatch sinceStart)
    {
        Log.Sink = new ConsoleLogSink();
        var rec = new FrameRecorder();
        BenchFigures engineFigures;
        using (var game = new BrindlewickGame(options, sinceStart))
        {
            game.OnLoaded = g => BuildScene(g.Engine!);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                if (phase == BrindlewickGame.FramePhase.Update) rec.Update(ticks);
                else
                {
                    rec.Draw(ticks);
                    if (rec.Done) g.Close();
                }
            };
            game.Run();
            if (!rec.Done)
            {
                Console.Error.WriteLine("The benchmark window closed early");
                return 1;
            }
            engineFigures = rec.Figures("engine", game.FirstFrameAt ?? TimeSpan.Zero);
            Console.WriteLine($"engine: {game.Renderer?.QuadsLastFrame} quads in {game.Renderer?.BatchesLastFrame} batches per frame");
        }

        BenchFigures? bare = null;
        try
        {
            var psi = new ProcessStartInfo(Environment.ProcessPath ?? "Brindlewick")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
            };
            psi.ArgumentList.Add("--bench-bare");
            using var p = Process.Start(psi)!;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            bare = BenchFigures.FromOutput(output);
            if (bare is null) Console.Error.WriteLine($"The bare loop gave no figures (exit {p.ExitCode})");
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Could not run the bare loop: {e.Message}");
        }
        Console.WriteLine();
        Console.Write(BenchFigures.Table(engineFigures, bare));
        Console.WriteLine();
        ShopFloorBench.RunChild();
        StageBench.Run(Console.Out);
        return 0;
    }

    private static Vector3 World(float canvasX, float canvasY) =>
        new((canvasX - 320f) / 100f, (canvasY - 568f) / 100f, 0);

    /// <summary>The scripted scene: world sprites under an orthographic camera, texts on a canvas, tweens.</summary>
    private static void BuildScene(GameEngine engine)
    {
        var res = engine.Services.Resources;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddTag("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.68f;
        camera.BackgroundColor = new Color(0.98f, 0.93f, 0.86f, 1f);
        cameraObject.Transform.Position = new Vector3(0, 0, -10);

        var sprites = new Sprite[BenchContent.SpritePaths.Length];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = res.LoadSprite(BenchContent.SpritePaths[i]) ?? throw new InvalidOperationException($"No sprite {BenchContent.SpritePaths[i]}");

        var positions = BenchContent.SpritePositions();
        for (int i = 0; i < BenchContent.SpriteCount; i++)
        {
            var go = new GameObject($"Sprite{i}");
            var sr = go.AddComponent<SpriteRenderer>();
            var s = sprites[i % sprites.Length];
            sr.Sprite = s;
            sr.SortingOrder = i;
            go.Transform.Position = World(positions[i].X, positions[i].Y);
            float scale = BenchContent.SpriteSize / 100f / (s.Width / s.PixelsPerUnit);
            go.Transform.LocalScale = new Vector3(scale, scale, 1);
            if (i < BenchContent.TweenCount)
            {
                var to = BenchContent.TweenTarget(positions[i], i);
                go.Transform.DoMove(World(to.X, to.Y), BenchContent.TweenSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var texts = BenchContent.Texts();
        for (int i = 0; i < texts.Length; i++)
        {
            var go = new GameObject($"Text{i}", rect: true, canvas.Transform);
            var rt = go.RectTransform!;
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
            rt.Pivot = new Vector2(0, 1);
            var (x, y) = BenchContent.TextPosition(i);
            rt.AnchoredPosition = new Vector2(x, y);
            rt.SizeDelta = new Vector2(210, 26);
            var t = go.AddComponent<Text>();
            t.Value = texts[i];
            t.FontSize = BenchContent.FontSize;
            t.Color = new Color(0.25f, 0.15f, 0.1f, 1f);
            t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            t.VerticalOverflow = VerticalWrapMode.Overflow;
            t.RaycastTarget = false;
        }
    }
}
