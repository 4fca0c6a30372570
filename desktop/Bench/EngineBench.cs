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
    private const double ShortSessionMinutes = 3;

    public static int Run(Options options, Stopwatch sinceStart)
    {
        Log.Sink = new ConsoleLogSink();
        var rec = new FrameRecorder();
        // Then the same scene again with the pointer moving and pressing and keys typed, made as the real
        // mouse and keyboard make them.
        var withInput = new FrameRecorder();
        var reached = new InputCounts();
        BenchFigures engineFigures, inputFigures;
        using (var game = new BrindlewickGame(options, sinceStart))
        {
            game.OnLoaded = g => BuildScene(g.Engine!, reached);
            game.OnFramePhase = (g, phase, ticks) =>
            {
                var r = rec.Done ? withInput : rec;
                if (phase == BrindlewickGame.FramePhase.Update) r.Update(ticks);
                else
                {
                    r.Draw(ticks);
                    if (withInput.Done) g.Close();
                    else if (rec.Done) Inject(g, withInput.Frame);
                }
            };
            game.Run();
            if (!withInput.Done)
            {
                Console.Error.WriteLine("The benchmark window closed early");
                return 1;
            }
            engineFigures = rec.Figures("engine", game.FirstFrameAt ?? TimeSpan.Zero);
            inputFigures = withInput.Figures("engine with input", game.FirstFrameAt ?? TimeSpan.Zero);
            Console.WriteLine($"engine: {game.Renderer?.QuadsLastFrame} quads in {game.Renderer?.BatchesLastFrame} batches per frame");
        }

        BenchFigures? bare = null;
        try
        {
            var psi = SelfLaunch.StartInfo("--bench-bare");
            psi.RedirectStandardOutput = true;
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
        Console.Write(BenchFigures.InputTable(engineFigures, inputFigures, reached.Downs, reached.Clicks));
        Console.WriteLine();
        StartUpBench.RunChildren(Console.Out);
        ShopFloorBench.RunChild(Console.Out);
        StageBench.Run(Console.Out);
        OrderBoardBench.Run(Console.Out);
        Console.WriteLine();
        // The short session; `--bench-session 60` is the hour.
        SessionBench.RunChild(ShortSessionMinutes, Console.Out);
        return 0;
    }

    /// <summary>
    /// A class rather than a struct, so the scene's handlers and Run share the same counters.
    /// </summary>
    private sealed class InputCounts
    {
        public int Downs;
        public int Clicks;
    }

    // SDL's codes for the arrow keys (key code, scan code).
    private const int SdlLeft = 0x40000050, SdlLeftScan = 80, SdlRight = 0x4000004F, SdlRightScan = 79;

    /// <summary>The input for the next frame: the pointer always moves; presses, releases and keys by the script.</summary>
    private static void Inject(BrindlewickGame game, int frame)
    {
        var (x, y) = BenchContent.PointerAt(frame);
        var p = new Vector2(x, y);
        bool held = (frame % 12) < 6;
        // The move goes first, so a press lands at the new place. On the press frame it is sent as
        // not held, since the button goes down after it: frame 0 moves free and presses, 1 to 5
        // drag, 6 moves free and releases.
        game.InjectPointer(PointerEventKind.Move, p, held && !BenchContent.PressAt(frame));
        if (BenchContent.PressAt(frame)) game.InjectPointer(PointerEventKind.Down, p, true);
        if (BenchContent.ReleaseAt(frame)) game.InjectPointer(PointerEventKind.Up, p, false);
        if (BenchContent.KeyAt(frame))
        {
            // Keys come at frames 2, 6, 10 and so on, where frame / 4 is 0, 1, 2, so left and
            // right alternate and the caret does not drift to one end.
            bool left = (frame / 4) % 2 == 0;
            game.InjectKey(left ? SdlLeft : SdlRight, left ? SdlLeftScan : SdlRightScan,
                left ? Microsoft.Xna.Framework.Input.Keys.Left : Microsoft.Xna.Framework.Input.Keys.Right);
        }
    }

    /// <summary>
    /// Shifts the origin from the canvas's bottom left to its centre and takes 100 pixels as one
    /// unit: (640, 1136) becomes (3.2, 5.68).
    /// </summary>
    private static Vector3 World(float canvasX, float canvasY) =>
        new((canvasX - 320f) / 100f, (canvasY - 568f) / 100f, 0);

    /// <summary>The scripted scene: world sprites under an orthographic camera, texts on a canvas, tweens.</summary>
    private static void BuildScene(GameEngine engine, InputCounts reached)
    {
        var res = engine.Services.Resources;
        var cameraObject = new GameObject("Main Camera");
        cameraObject.AddTag("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the view height in units, 1136 / 2 / 100, to agree with World.
        camera.OrthographicSize = 5.68f;
        camera.BackgroundColor = new Color(0.98f, 0.93f, 0.86f, 1f);
        cameraObject.Transform.Position = new Vector3(0, 0, -10);

        var sprites = new Sprite[BenchContent.SpritePaths.Length];
        // A missing sprite throws, because a scene without it would no longer match the bare
        // loop's.
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = res.LoadSprite(BenchContent.SpritePaths[i]) ?? throw new InvalidOperationException($"No sprite {BenchContent.SpritePaths[i]}");

        var positions = BenchContent.SpritePositions();
        for (int i = 0; i < BenchContent.SpriteCount; i++)
        {
            var go = new GameObject($"Sprite{i}");
            var sr = go.AddComponent<SpriteRenderer>();
            var s = sprites[i % sprites.Length];
            sr.Sprite = s;
            // Gives the sprites the stacking order of the bare loop, which draws them in array
            // order.
            sr.SortingOrder = i;
            go.Transform.Position = World(positions[i].X, positions[i].Y);
            // Scales the sprite to 0.64 units wide: 128 pixels at 100 per unit is 1.28 units,
            // giving 0.5. The same factor on y keeps its shape.
            float scale = BenchContent.SpriteSize / 100f / (s.Width / s.PixelsPerUnit);
            go.Transform.LocalScale = new Vector3(scale, scale, 1);
            if (i < BenchContent.TweenCount)
            {
                var to = BenchContent.TweenTarget(positions[i], i);
                // Repeats without end, since the recorders decide when the run stops; ease and
                // yoyo correspond to YoyoInOutSine in the bare loop.
                go.Transform.DoMove(World(to.X, to.Y), BenchContent.TweenSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        // Declared before the loop because the release handlers capture this variable; they see
        // the field once it is assigned further down.
        InputField? field = null;
        var texts = BenchContent.Texts();
        for (int i = 0; i < texts.Length; i++)
        {
            var go = new GameObject($"Text{i}", rect: true, canvas.Transform);
            var rt = go.RectTransform!;
            // Anchored at the canvas's bottom left, with the pivot at the text's own top left, so
            // TextPosition can be used unchanged.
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
            // Every text is a button, so the pointer presses, drags and clicks something wherever it is.
            var button = go.AddComponent<Button>();
            button.OnClick.AddListener(() => reached.Clicks++);
            var trigger = go.AddComponent<EventTrigger>();
            trigger.PointerDown.AddListener(() => reached.Downs++);
            // A press elsewhere takes the focus from the field; the release gives it back, as a player would.
            trigger.PointerUp.AddListener(() => field?.ActivateInputField());
        }
        // A field with the focus takes the keys (arrows move its caret).
        var fieldGo = new GameObject("Field", rect: true, canvas.Transform);
        var fieldRect = fieldGo.RectTransform!;
        fieldRect.AnchorMin = Vector2.Zero;
        fieldRect.AnchorMax = Vector2.Zero;
        fieldRect.Pivot = Vector2.Zero;
        fieldRect.AnchoredPosition = new Vector2(6, 6);
        fieldRect.SizeDelta = new Vector2(300, 30);
        var valueGo = new GameObject("Value", rect: true, fieldGo.Transform);
        valueGo.RectTransform!.SizeDelta = new Vector2(300, 30);
        var value = valueGo.AddComponent<Text>();
        value.FontSize = BenchContent.FontSize;
        value.Color = new Color(0.25f, 0.15f, 0.1f, 1f);
        field = fieldGo.AddComponent<InputField>();
        field.TextComponent = value;
        field.Text = "ケーキ Cake 蛋糕";
        // Focused from the start, so the keys have a target before the first release.
        field.ActivateInputField();
    }
}
