/*
 * Runs a fixed number of frames in a MonoGame window and prints their timings, as a baseline to
 * hold the engine's figures against. Run blocks in the game loop until the recorder has all its
 * frames, then reads the figures the loop left behind. LoadContent picks one of two modes: the
 * shared bench scene, or playback of a recorded frame when a floor path was given. In both, Update
 * and Draw each time their own work, and Draw finishes through Present, which copies the canvas to
 * the window and ends the run.
 */
using System.Diagnostics;
using Brindlewick.Desktop.Platform;
using Brindlewick.Desktop.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// The benchmark's yardstick: plain MonoGame with SpriteBatch and FontStashSharp, no engine, drawing
/// the same sprites, texts and motions into the same canvas, or a recorded frame of the game's own
/// (the same quads in the same order, each picture its own texture). Prints its figures as one line.
/// </summary>
internal static class BareLoopBench
{
    /// <summary>
    /// Returns 0 once the figures line is printed, or 1 when the loop ended before enough frames
    /// were recorded, for instance because the window was closed early.
    /// </summary>
    public static int Run(Stopwatch sinceStart, string? floor = null)
    {
        using var game = new BareLoopGame(sinceStart, floor is null ? null : FloorRecord.Load(floor));
        game.Run();
        if (game.Figures is null) return 1;
        Console.WriteLine(game.Figures.ToLine());
        return 0;
    }

    private sealed class BareLoopGame : Microsoft.Xna.Framework.Game
    {
        private readonly Stopwatch _sinceStart;
        private readonly FrameRecorder _rec = new();
        private readonly (float X, float Y)[] _from = BenchContent.SpritePositions();
        private readonly (float X, float Y)[] _now = new (float, float)[BenchContent.SpriteCount];
        private readonly (float X, float Y)[] _to = new (float, float)[BenchContent.TweenCount];
        private readonly string[] _texts = BenchContent.Texts();
        private Texture2D[] _textures = [];
        private RenderTarget2D? _target;
        private SpriteBatch? _batch;
        private FontSystem? _fontSystem;
        private DynamicSpriteFont? _font;
        private float _time;
        private TimeSpan? _firstFrame;
        private readonly FloorRecord? _floor;
        private FloorRecord.Player? _floorPlayer;
        private int _drawCalls, _sprites;

        public BareLoopGame(Stopwatch sinceStart, FloorRecord? floor)
        {
            _sinceStart = sinceStart;
            _floor = floor;
            // Vertical sync and the fixed time step are both off, so frames follow one another
            // without waiting and each Update is paired with one Draw, as the recorder's frame
            // count expects.
            var g = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = false, GraphicsProfile = GraphicsProfile.HiDef };
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            (g.PreferredBackBufferWidth, g.PreferredBackBufferHeight) = Letterbox.InitialWindowSize(mode?.Width ?? 0, mode?.Height ?? 0);
            IsFixedTimeStep = false;
            Window.Title = "Brindlewick bench (bare MonoGame)";
        }

        public BenchFigures? Figures { get; private set; }

        protected override void LoadContent()
        {
            var resources = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
            _target = new RenderTarget2D(GraphicsDevice, 640, 1136, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _batch = new SpriteBatch(GraphicsDevice);
            if (_floor is not null)
            {
                // Playback needs none of the scene's textures or fonts, so those fields stay empty
                // and Draw must take its floor branch.
                _floorPlayer = new FloorRecord.Player(GraphicsDevice, _floor, Path.Combine(resources, "Font"));
                return;
            }
            _textures = new Texture2D[BenchContent.SpritePaths.Length];
            for (int i = 0; i < _textures.Length; i++)
            {
                using var s = File.OpenRead(Path.Combine(resources, BenchContent.SpritePaths[i] + ".png"));
                // Premultiplied colours are what BlendState.AlphaBlend expects; straight alpha
                // would give sprite edges the wrong blend.
                _textures[i] = Texture2D.FromStream(GraphicsDevice, s, DefaultColorProcessors.PremultiplyAlpha);
            }
            var jp = File.ReadAllBytes(Path.Combine(resources, "Font", FontLibrary.JapaneseFile));
            var tc = File.ReadAllBytes(Path.Combine(resources, "Font", FontLibrary.ChineseFile));
            _fontSystem = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
            // Fonts are searched in the order they are added, so a character found in both takes
            // its Japanese shape.
            _fontSystem.AddFont(jp);
            _fontSystem.AddFont(tc);
            _font = _fontSystem.GetFont(BenchContent.FontSize * FontMetrics.LinePerEm(jp));
            for (int i = 0; i < _to.Length; i++) _to[i] = BenchContent.TweenTarget(_from[i], i);
            // Only the first 200 of the 600 sprites move, and Update writes just those, so the
            // others need their resting places copied here.
            Array.Copy(_from, _now, _from.Length);
        }

        protected override void Update(GameTime gameTime)
        {
            long start = Stopwatch.GetTimestamp();
            // Motion advances by a set step whatever the real frame time, so each run draws the
            // same positions. At 1 s k is 0.5, at 2 s it is 1, and at 4 s it is back to 0.
            _time += 1f / 60f;
            float k = BenchContent.YoyoInOutSine(_time);
            for (int i = 0; i < _to.Length; i++)
                _now[i] = (_from[i].X + (_to[i].X - _from[i].X) * k, _from[i].Y + (_to[i].Y - _from[i].Y) * k);
            _rec.Update(Stopwatch.GetTimestamp() - start);
        }

        protected override void Draw(GameTime gameTime)
        {
            long start = Stopwatch.GetTimestamp();
            GraphicsDevice.SetRenderTarget(_target);
            if (_floorPlayer is not null)
            {
                // The floor's own first command clears the canvas.
                _floorPlayer.Draw(_batch!);
                // Read before Present, whose own sprite would otherwise be counted too.
                var metrics = GraphicsDevice.Metrics;
                _drawCalls = (int)metrics.DrawCount;
                _sprites = (int)metrics.SpriteCount;
                _rec.Draw(Stopwatch.GetTimestamp() - start);
                Present();
                return;
            }
            GraphicsDevice.Clear(new Color(0.98f, 0.93f, 0.86f, 1f));
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            float half = BenchContent.SpriteSize / 2;
            for (int i = 0; i < _now.Length; i++)
            {
                // Neighbouring sprites use different textures, and deferred sorting keeps their
                // order, so the batch is broken at each change of texture.
                var t = _textures[i % _textures.Length];
                var (x, y) = _now[i];
                float h = BenchContent.SpriteSize * t.Height / t.Width;
                // Scene positions have y going up, the canvas has it going down. A 100x50 texture
                // at (320, 568) gets h = 32 and lands at (288, 552), sized 64x32.
                _batch.Draw(t, new Rectangle((int)(x - half), (int)(1136 - y - h / 2), (int)BenchContent.SpriteSize, (int)h), Color.White);
            }
            var colour = new Color(0.25f, 0.15f, 0.1f, 1f);
            for (int i = 0; i < _texts.Length; i++)
            {
                var (x, y) = BenchContent.TextPosition(i);
                _font!.DrawText(_batch, _texts[i], new Vector2(x, 1136 - y), colour);
            }
            _batch.End();
            // Ends the recorder's frame, so it must come after Update's record. Present's time is
            // left out, but anything it allocates falls into the next frame's count.
            _rec.Draw(Stopwatch.GetTimestamp() - start);
            Present();
        }

        private void Present()
        {
            // The canvas must stop being the render target before it can be drawn as a texture.
            GraphicsDevice.SetRenderTarget(null);
            var pp = GraphicsDevice.PresentationParameters;
            var box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
            GraphicsDevice.Clear(Color.Black);
            _batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            _batch.Draw(_target, new Rectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height), Color.White);
            _batch.End();

            _firstFrame ??= _sinceStart.Elapsed;
            if (_rec.Done && Figures is null)
            {
                // Quads and batches are counted only in floor playback; the scene mode reports 0
                // for both.
                Figures = _rec.Figures("bare", _firstFrame.Value) with
                {
                    Quads = _sprites,
                    Batches = _drawCalls,
                };
                Exit();
            }
        }

        protected override void UnloadContent()
        {
            foreach (var t in _textures) t.Dispose();
            _floorPlayer?.Dispose();
            _target?.Dispose();
            _batch?.Dispose();
            _fontSystem?.Dispose();
            base.UnloadContent();
        }
    }
}
