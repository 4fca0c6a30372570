using System.Numerics;

namespace Brindlewick.Engine;

// State that belongs to one engine. The static facades (Time, Prefs, Log, Text.CurrentFace,
// RectTransform.CanvasSize) forward here for the calling thread's current engine.
public sealed partial class GameEngine
{
    /// <summary>This engine's clocks, advanced by <see cref="Step"/>.</summary>
    public EngineTime Timing { get; } = new();

    /// <summary>The store <see cref="Prefs"/> calls go to; starts as the services' store.</summary>
    public IKeyValueStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    private IKeyValueStore _store = null!;

    /// <summary>The sink <see cref="Log"/> lines go to; starts as the services' log.</summary>
    public ILogSink LogSink
    {
        get => _logSink;
        set => _logSink = value ?? throw new ArgumentNullException(nameof(value));
    }

    private ILogSink _logSink = null!;

    /// <summary>The face every text of this engine uses (<see cref="Text.CurrentFace"/>).</summary>
    public FontFace TextFace { get; set; }

    /// <summary>The size of this engine's screen canvases in reference pixels (<see cref="RectTransform.CanvasSize"/>).</summary>
    public Vector2 CanvasSize { get; set; } = RectTransform.ReferenceCanvasSize;
}
