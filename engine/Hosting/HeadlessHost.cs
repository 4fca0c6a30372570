using System.Numerics;
using Brindlewick.Engine.Testing;

namespace Brindlewick.Engine;

/// <summary>
/// Runs the engine without a window: tests step frames, set the clock, move and press the pointer at
/// a canvas point or on a named object, type text, and read recorded sounds and opened links.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Creates a host with fakes for every service not given.</summary>
    public HeadlessHost(EngineServices? services = null)
    {
        Services = services ?? new EngineServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new SystemRandomSource(1234),
            System = new SystemInfo("ja-JP", Path.Combine(Path.GetTempPath(), "brindlewick-headless")),
            Log = new RecordingLogSink(),
        };
        Engine = new GameEngine(Services);
    }

    /// <summary>The services in use.</summary>
    public EngineServices Services { get; }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>The clock, when it is a <see cref="ManualClock"/>.</summary>
    public ManualClock? Clock => Services.Clock as ManualClock;

    /// <summary>The recorded log, when the sink records.</summary>
    public RecordingLogSink? LogLines => Services.Log as RecordingLogSink;

    /// <summary>The recording audio backend, when used.</summary>
    public RecordingAudioBackend? Sound => Services.Audio as RecordingAudioBackend;

    /// <summary>The recording link opener, when used.</summary>
    public RecordingLinkOpener? Links => Services.Links as RecordingLinkOpener;

    /// <summary>Loads a scene at once.</summary>
    public void LoadScene(string name) => Engine.Scenes.LoadSceneNow(name);

    /// <summary>Runs steps; the wall clock advances by 1/60 s each when advanceClock.</summary>
    public void Step(int frames = 1, bool advanceClock = true)
    {
        for (int i = 0; i < frames; i++)
        {
            if (advanceClock) Clock?.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            Engine.Step();
        }
    }

    /// <summary>Runs steps covering the seconds of real time.</summary>
    public void StepSeconds(float seconds, bool advanceClock = true) =>
        Step((int)MathF.Ceiling(seconds * 60f - 1e-3f), advanceClock);

    /// <summary>Runs steps until the condition holds or the frame budget is spent; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the pointer down at a canvas point (processed in the next step).</summary>
    public void PointerDown(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, p));

    /// <summary>Moves the pointer.</summary>
    public void PointerMove(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, p));

    /// <summary>Releases the pointer.</summary>
    public void PointerUp(Vector2 p) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, p));

    /// <summary>Turns the wheel at a point.</summary>
    public void Wheel(Vector2 p, float delta) => Engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, p, delta));

    /// <summary>Presses and releases at a canvas point, stepping a frame after each.</summary>
    public void Click(Vector2 p)
    {
        PointerDown(p);
        Step();
        PointerUp(p);
        Step();
    }

    /// <summary>Drags from one canvas point to another in the given number of steps, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>The canvas centre of a named interface object (active, by name or "/" path).</summary>
    public Vector2 CenterOf(string nameOrPath)
    {
        var go = Engine.Find(nameOrPath) ?? throw new InvalidOperationException($"No active object \"{nameOrPath}\"");
        return CenterOf(go);
    }

    /// <summary>The canvas centre of an object: its rectangle for interface elements, its projected position otherwise.</summary>
    public Vector2 CenterOf(GameObject go)
    {
        if (go.RectTransform is RectTransform rt) return rt.WorldBounds.Center;
        return Engine.World.WorldToCanvas(go.Transform.Position);
    }

    /// <summary>Clicks the centre of a named object.</summary>
    public void Click(string nameOrPath) => Click(CenterOf(nameOrPath));

    /// <summary>Clicks the centre of an object.</summary>
    public void Click(GameObject go) => Click(CenterOf(go));

    /// <summary>Types text into the focused input field (processed in the next step).</summary>
    public void Type(string text)
    {
        Engine.Input.QueueText(text);
        Step();
    }

    /// <summary>Presses a key (processed in the next step).</summary>
    public void Press(Key key)
    {
        Engine.Input.QueueKey(key);
        Step();
    }

    /// <summary>Raises pause(true) as a minimised window does.</summary>
    public void Pause() => Engine.SetPaused(true);

    /// <summary>Raises pause(false) as a restored window does.</summary>
    public void Resume() => Engine.SetPaused(false);

    /// <summary>Closes as the window's close button does: pause(true), then quit.</summary>
    public void Close()
    {
        Engine.SetPaused(true);
        Engine.RaiseQuit();
    }

    /// <summary>Draws one frame into a recording renderer and returns it.</summary>
    public RecordingRenderer Render()
    {
        var r = new RecordingRenderer();
        Engine.Render(r);
        return r;
    }
}
