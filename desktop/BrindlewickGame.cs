using System.Diagnostics;
using System.Text;
using Brindlewick.Desktop.Audio;
using Brindlewick.Desktop.Platform;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using EngineKey = Brindlewick.Engine.Key;
using Color = Microsoft.Xna.Framework.Color;
using Rect = Brindlewick.Engine.Rect;

namespace Brindlewick.Desktop;

/// <summary>
/// The game's window: runs the engine at a fixed 60 Hz, draws its canvas letterboxed into the window,
/// turns the mouse and keyboard into the engine's input, and pauses and quits the engine with the window.
/// </summary>
internal sealed class BrindlewickGame : Microsoft.Xna.Framework.Game
{
    private const double StepSeconds = 1.0 / 60.0;
    private const int MaxStepsPerFrame = 5;

    private readonly GraphicsDeviceManager _graphics;
    private readonly Options _options;
    private readonly Stopwatch _sinceStart;
    private readonly StringBuilder _typed = new();
    private readonly Sdl.MouseEvent[] _mouseEvents = new Sdl.MouseEvent[256];
    private readonly Task<FontLibrary> _fontsLoading;
    private readonly Task<IAudioBackend> _audioOpening;
    private readonly Task<(ResourceLibrary Resources, SceneCatalog Scenes)> _gameReading;

    private GameEngine? _engine;
    private CanvasRenderer? _renderer;
    private FontLibrary? _fonts;
    private SpriteBatch? _present;
    private DeferredScreenCapture? _capture;

    private long _lastTicks;
    private double _accumulator;
    private int _framesDrawn;
    private bool _minimised;
    private bool _closing;
    private bool _quitRaised;
    private bool _resizing;
    private bool _textInputOn = true;
    private Rect? _imeRect;
    private volatile bool _signalled;
    private Letterbox _box = Letterbox.Fit(640, 1136);
    // The same canvas in window coordinates, where the mouse and the input method live.
    private Letterbox _windowBox = Letterbox.Fit(640, 1136);

    // Only for polling the mouse when the SDL hook is missing.
    private ButtonState _lastButton = ButtonState.Released;
    private bool _pressOutside;
    private int _lastWheel;
    private Point _lastMouse = new(int.MinValue, int.MinValue);

    private static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Font");

    // The second start on a folder in use: how long it says so before it closes.
    private const double InUseNoticeSeconds = 4;

    private readonly string? _dataFolder;
    private readonly string? _inUseNotice;

    /// <summary>
    /// The folder the save lives in: --data-dir, else the player's; a debug run keeps its data apart from the
    /// player's save unless --data-dir names one.
    /// </summary>
    public static string DataFolder(Options options) => Path.GetFullPath(options.DataDir ??
        (options.Debug ? Brindlewick.Game.DebugRun.DataFolder(DataPaths.DefaultDataFolder()) : DataPaths.DefaultDataFolder()));

    /// <summary>A game on <paramref name="dataFolder"/>; with <paramref name="inUseNotice"/>, only that text, for a few seconds.</summary>
    public BrindlewickGame(Options options, Stopwatch sinceStart, string? dataFolder = null, string? inUseNotice = null)
    {
        _options = options;
        _sinceStart = sinceStart;
        _dataFolder = dataFolder;
        _inUseNotice = inUseNotice;
        // Reading the fonts (megabytes) and opening the sound device overlap with opening the window.
        _fontsLoading = Task.Run(() => FontLibrary.Load(FontFolder));
        _audioOpening = Task.Run(AudioBackends.Create);
        // So are the component types and the scene and resource folders the first scene is built from.
        _gameReading = Task.Run(() =>
        {
            Brindlewick.Game.GameAssembly.Register();
            ComponentRegistry.RegisterAssembly(typeof(BrindlewickGame).Assembly);
            var assets = Path.Combine(AppContext.BaseDirectory, "assets");
            return (new ResourceLibrary(Path.Combine(assets, "Resources")), new SceneCatalog(Path.Combine(assets, "scenes")));
        });
        _graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = !options.Bench,
            PreferMultiSampling = false,
        };
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (w, h) = Letterbox.InitialWindowSize(mode?.Width ?? 0, mode?.Height ?? 0);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Brindlewick";
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += OnTextInput;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
    }

    /// <summary>Time from start to the first drawn frame, once drawn.</summary>
    public TimeSpan? FirstFrameAt { get; private set; }

    /// <summary>The running engine (after content is loaded).</summary>
    public GameEngine? Engine => _engine;

    /// <summary>The renderer (after content is loaded).</summary>
    public CanvasRenderer? Renderer => _renderer;

    /// <summary>Set by the benchmark for repeatable pictures: the wall clock and the random seed in place of the real ones.</summary>
    internal IClock? Clock { get; init; }

    internal int? RandomSeed { get; init; }

    /// <summary>Set by the benchmark: replaces the start scene and watches each frame.</summary>
    public Action<BrindlewickGame>? OnLoaded { get; set; }

    /// <summary>Set by the benchmark: the CPU time (stopwatch ticks) of each frame's update and canvas drawing.</summary>
    public Action<BrindlewickGame, FramePhase, long>? OnFramePhase { get; set; }

    /// <summary>Which part of a frame a timing callback measured.</summary>
    public enum FramePhase
    {
        Update,
        Draw,
    }

    protected override void LoadContent()
    {
        var dataDir = _dataFolder ?? DataFolder(_options);
        // The notice of a folder in use touches nothing: no folder, no save.
        if (_inUseNotice is null && !DataPaths.EnsureFolder(dataDir)) Log.Warning($"Could not make the data folder {dataDir}; the game may not save");

        _fonts = _fontsLoading.GetAwaiter().GetResult();
        _renderer = new CanvasRenderer(GraphicsDevice, _fonts);
        _present = new SpriteBatch(GraphicsDevice);
        _capture = new DeferredScreenCapture(dataDir);

        var game = _gameReading.GetAwaiter().GetResult();
        var services = new EngineServices
        {
            Clock = Clock ?? new SystemClock(),
            Random = RandomSeed is int seed ? new SystemRandomSource(seed) : new SystemRandomSource(),
            System = new SystemInfo(_options.Language ?? Locale.SystemLanguageTag(), dataDir),
            Links = new XdgLinkOpener(),
            Capture = _capture,
            Store = _inUseNotice is null ? new FileKeyValueStore(Path.Combine(dataDir, DataPaths.SaveFileName)) : new MemoryKeyValueStore(),
            Log = Log.Sink,
            Audio = _audioOpening.GetAwaiter().GetResult(),
            TextMeasurer = _fonts,
            Resources = game.Resources,
            SceneCatalog = game.Scenes,
            Clipboard = new SdlClipboard(),
        };
        services.Resources.TextureMade += _renderer.Prefetch;
        if (services.Audio is MonoGameAudioBackend sound) services.Resources.ClipMade += sound.Prepare;
        _engine = new GameEngine(services);
        // The game picks the face with its language setting; until it does, follow the system's.
        Text.CurrentFace = services.System.LanguageTag.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            ? FontFace.TraditionalChinese
            : FontFace.Japanese;
        Brindlewick.Game.ShareDesktop.Current = new DesktopShare(services.Clipboard);

        try
        {
            Sdl.WatchEvents();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No input-method composition, and the mouse is polled: {e.Message}");
        }

        WatchDisplayLoss();
        if (_inUseNotice is not null) Show_In_Use_Notice(_inUseNotice);
        else if (OnLoaded is not null) OnLoaded(this);
        else LoadStartScene(services.SceneCatalog);
        _lastTicks = Stopwatch.GetTimestamp();
    }

    // On X, losing the display closes the game the way a polite kill does (it saves), instead of Xlib ending it.
    private void WatchDisplayLoss()
    {
        try
        {
            if (Sdl.CurrentVideoDriver() != "x11") return;
            X11.WatchDisplayLoss(() =>
            {
                // Nothing more can be drawn: the screenshot asked for is not written, and says so in the status.
                _screenshotTried = true;
                if (_options.Screenshot is not null) ScreenshotWritten = false;
                RaiseQuit();
                return StartFailed || !ScreenshotWritten ? 1 : 0;
            });
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"A lost display will end the game without its close save: {e.Message}");
        }
    }

    private long _noticeShownAt;

    // The one screen of a second start on a folder in use: what happened, in the game's language, then it closes.
    private void Show_In_Use_Notice(string text)
    {
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var back = new GameObject("Back", rect: true, canvas.Transform);
        back.RectTransform!.Stretch();
        back.AddComponent<Image>().Color = new Brindlewick.Engine.Color(1f, 0.96f, 0.88f, 1f);
        var words = new GameObject("Text", rect: true, canvas.Transform);
        words.RectTransform!.SetSize(560, 700);
        var t = words.AddComponent<Text>();
        t.FontSize = 34;
        t.LineSpacing = 1.2f;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Color = new Brindlewick.Engine.Color(0.35f, 0.22f, 0.15f, 1f);
        t.Value = text;
        _noticeShownAt = Stopwatch.GetTimestamp();
    }

    /// <summary>True for a second start on a folder in use: the run showed only that and fails.</summary>
    public bool ShowedInUseNotice => _inUseNotice is not null;

    private void LoadStartScene(SceneCatalog catalog)
    {
        string start = Brindlewick.Game.GameAssembly.StartScene;
        if (_options.Debug)
        {
            Brindlewick.Game.DebugRun.Begin();
            start = Brindlewick.Game.DebugRun.MenuScene;
        }
        if (!catalog.Contains(start))
        {
            Log.Error($"No start scene: {start}.json is not in {catalog.Folder}");
            StartFailed = true;
            Exit();
            return;
        }
        _engine!.Scenes.LoadSceneNow(start);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_engine is null || _closing) return;
        _engine.MakeCurrent();
        if (_signalled)
        {
            Close();
            return;
        }
        if (_inUseNotice is not null && Stopwatch.GetElapsedTime(_noticeShownAt).TotalSeconds >= InUseNoticeSeconds)
        {
            Close();
            return;
        }

        bool minimised = IsMinimised();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _engine.SetPaused(minimised);
            // Coming back, the time spent away is not caught up.
            _accumulator = 0;
            _lastTicks = Stopwatch.GetTimestamp();
        }
        if (_minimised)
        {
            SuppressDraw();
            Thread.Sleep(30);
            return;
        }

        var client = Window.ClientBounds;
        _windowBox = Letterbox.Fit(client.Width, client.Height);
        PumpPointer();
        if (_typed.Length > 0)
        {
            _engine.Input.QueueText(_typed.ToString());
            _typed.Clear();
        }
        if (Sdl.TakeComposition(out var composing)) _engine.Input.Composition = composing;

        long start = Stopwatch.GetTimestamp();
        int steps;
        if (_options.FixedStep || _options.Bench) steps = 1;
        else
        {
            long now = Stopwatch.GetTimestamp();
            _accumulator += (now - _lastTicks) / (double)Stopwatch.Frequency;
            _lastTicks = now;
            steps = (int)(_accumulator / StepSeconds);
            // After a stall, drop what cannot be caught up rather than run the game in a burst.
            if (steps > MaxStepsPerFrame)
            {
                steps = MaxStepsPerFrame;
                _accumulator = 0;
            }
            else _accumulator -= steps * StepSeconds;
        }
        if (_engine.Services.Audio is MonoGameAudioBackend sound) sound.TakeRead();
        for (int i = 0; i < steps && !_closing; i++) _engine.Step();
        OnFramePhase?.Invoke(this, FramePhase.Update, Stopwatch.GetTimestamp() - start);

        UpdateTextInput();
        if (_engine.QuitRequested) Close();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_engine is null || _renderer is null || _present is null || _closing) return;
        long start = Stopwatch.GetTimestamp();
        _engine.Render(_renderer);
        OnFramePhase?.Invoke(this, FramePhase.Draw, Stopwatch.GetTimestamp() - start);
        if (_capture!.HasPending) _capture.Flush(_renderer.SaveCanvasPng);

        GraphicsDevice.SetRenderTarget(null);
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(Color.Black);
        _box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        _present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_renderer.Target, new Rectangle((int)MathF.Round(_box.X), (int)MathF.Round(_box.Y), (int)MathF.Round(_box.Width), (int)MathF.Round(_box.Height)), Color.White);
        _present.End();

        _framesDrawn++;
        // What can wait for the first frame starts after it.
        if (_framesDrawn == 1 && _engine.Services.Audio is MonoGameAudioBackend reader) reader.StartReading();
        FirstFrameAt ??= _sinceStart.Elapsed;
        if (_options.Frames is int n && _framesDrawn >= n) Close();
        base.Draw(gameTime);
    }

    /// <summary>
    /// A mouse event at a canvas point, made as the real mouse makes it (through SDL's queue, MonoGame's loop
    /// and the event watch) when SDL is hooked, else queued straight into the engine. Used by the benchmark.
    /// </summary>
    internal void InjectPointer(PointerEventKind kind, System.Numerics.Vector2 canvasPoint, bool held)
    {
        var w = _windowBox.ToWindow(canvasPoint);
        int x = (int)MathF.Round(w.X), y = (int)MathF.Round(w.Y);
        var mouse = kind switch
        {
            PointerEventKind.Down => Sdl.MouseKind.Down,
            PointerEventKind.Up => Sdl.MouseKind.Up,
            _ => Sdl.MouseKind.Move,
        };
        try
        {
            if (Sdl.Watching && Sdl.PushMouse(mouse, x, y, held, Sdl.GetWindowID(Window.Handle))) return;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        _engine?.Input.QueuePointer(new PointerEvent(kind, _windowBox.ToCanvas(x, y)));
    }

    /// <summary>A key press and release (SDL key and scan codes) made as the real keyboard makes them. Used by the benchmark.</summary>
    internal void InjectKey(int sdlKeyCode, int sdlScanCode, Keys key)
    {
        try
        {
            uint window = Sdl.GetWindowID(Window.Handle);
            if (Sdl.PushKey(true, sdlKeyCode, sdlScanCode, window) && Sdl.PushKey(false, sdlKeyCode, sdlScanCode, window)) return;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (_engine is not null && KeyOf(key) is EngineKey k) _engine.Input.QueueKey(k);
    }

    /// <summary>Asks the window to close at the next frame (safe from any thread, e.g. a signal handler).</summary>
    public void CloseSoon() => _signalled = true;

    /// <summary>Closes as the window's close button does: screenshot if asked, pause, quit, exit.</summary>
    public void Close()
    {
        if (_closing) return;
        WriteScreenshot();
        _closing = true;
        Exit();
    }

    /// <summary>True when the start scene was missing: the window closed at once and the run failed.</summary>
    public bool StartFailed { get; private set; }

    /// <summary>False when --screenshot was asked for and could not be written (the run then fails).</summary>
    public bool ScreenshotWritten { get; private set; } = true;

    private bool _screenshotTried;

    // Once, at the end: by --frames, a signal, the game's own quit or the window's close button.
    private void WriteScreenshot()
    {
        if (_screenshotTried || _inUseNotice is not null || _options.Screenshot is not string shot) return;
        _screenshotTried = true;
        try
        {
            if (_renderer is null) throw new InvalidOperationException("nothing was drawn");
            _renderer.SaveCanvasPng(Path.GetFullPath(shot));
        }
        catch (Exception e)
        {
            ScreenshotWritten = false;
            Log.Error($"Could not write the screenshot {shot}: {e.Message}");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        WriteScreenshot();
        RaiseQuit();
        base.OnExiting(sender, args);
    }

    /// <summary>The engine's pause(true) and quit hooks, once (the game saves there).</summary>
    public void RaiseQuit()
    {
        if (_quitRaised || _engine is null) return;
        _quitRaised = true;
        _engine.MakeCurrent();
        if (!_engine.Paused) _engine.SetPaused(true);
        _engine.RaiseQuit();
    }

    protected override void UnloadContent()
    {
        RaiseQuit();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _present?.Dispose();
        base.UnloadContent();
    }

    // ---- window ----

    private bool IsMinimised()
    {
        try
        {
            return (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = b.Width;
        _graphics.PreferredBackBufferHeight = b.Height;
        _graphics.ApplyChanges();
        _resizing = false;
    }

    // ---- input ----

    private void PumpPointer()
    {
        if (!Sdl.Watching)
        {
            PollPointer();
            return;
        }
        var input = _engine!.Input;
        int n = Sdl.TakeMouseEvents(_mouseEvents);
        for (int i = 0; i < n; i++)
        {
            var e = _mouseEvents[i];
            var p = _windowBox.ToCanvas(e.X, e.Y);
            var kind = e.Kind switch
            {
                Sdl.MouseKind.Down => PointerEventKind.Down,
                Sdl.MouseKind.Up => PointerEventKind.Up,
                Sdl.MouseKind.Wheel => PointerEventKind.Wheel,
                _ => PointerEventKind.Move,
            };
            input.QueuePointer(new PointerEvent(kind, p, e.Wheel));
        }
    }

    // Without the SDL hook: MonoGame's mouse state once a frame (a click shorter than a frame is lost).
    private void PollPointer()
    {
        var m = Mouse.GetState(Window);
        var p = _windowBox.ToCanvas(m.X, m.Y);
        var input = _engine!.Input;
        if (m.X != _lastMouse.X || m.Y != _lastMouse.Y)
        {
            _lastMouse = new Point(m.X, m.Y);
            input.QueuePointer(new PointerEvent(PointerEventKind.Move, p));
        }
        if (m.LeftButton != _lastButton)
        {
            _lastButton = m.LeftButton;
            if (m.LeftButton == ButtonState.Pressed)
            {
                // A press that starts outside the window is not the game's, nor is its release.
                var b = Window.ClientBounds;
                _pressOutside = m.X < 0 || m.Y < 0 || m.X >= b.Width || m.Y >= b.Height;
                if (!_pressOutside) input.QueuePointer(new PointerEvent(PointerEventKind.Down, p));
            }
            else if (!_pressOutside) input.QueuePointer(new PointerEvent(PointerEventKind.Up, p));
        }
        int wheel = m.ScrollWheelValue;
        if (wheel != _lastWheel)
        {
            // MonoGame counts 120 per notch.
            float notches = (wheel - _lastWheel) / 120f;
            _lastWheel = wheel;
            input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, p, notches));
        }
    }

    private static EngineKey? KeyOf(Keys k) => k switch
    {
        Keys.Back => EngineKey.Backspace,
        Keys.Delete => EngineKey.Delete,
        Keys.Enter => EngineKey.Enter,
        Keys.Escape => EngineKey.Escape,
        Keys.Left => EngineKey.Left,
        Keys.Right => EngineKey.Right,
        Keys.Home => EngineKey.Home,
        Keys.End => EngineKey.End,
        _ => null,
    };

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (_engine is null || KeyOf(e.Key) is not EngineKey k) return;
        _engine.Input.QueueKey(k);
        if (k == EngineKey.Escape) _engine.Input.SetKeyHeld(EngineKey.Escape, true);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (_engine is null) return;
        if (e.Key == Keys.Escape) _engine.Input.SetKeyHeld(EngineKey.Escape, false);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Control characters (backspace, enter, escape) arrive here too; keys handle those.
        if (char.IsControl(e.Character)) return;
        _typed.Append(e.Character);
    }

    private void UpdateTextInput()
    {
        var rect = TextInputFocus.FocusedFieldRect(_engine!);
        bool want = rect is not null;
        try
        {
            if (want != _textInputOn)
            {
                _textInputOn = want;
                if (want) Sdl.StartTextInput();
                else
                {
                    Sdl.StopTextInput();
                    _engine!.Input.Composition = "";
                    Sdl.ClearComposition();
                }
            }
            if (rect is Rect r && r != _imeRect)
            {
                _imeRect = r;
                // Keep the input method's candidate list next to the field.
                var s = _windowBox.Scale;
                var sr = new Sdl.SdlRect
                {
                    X = (int)(_windowBox.X + r.X * s),
                    Y = (int)(_windowBox.Y + (Letterbox.CanvasHeight - r.YMax) * s),
                    W = (int)(r.Width * s),
                    H = (int)(r.Height * s),
                };
                unsafe { Sdl.SetTextInputRect(&sr); }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _textInputOn = want;
        }
    }
}
