using Brindlewick.Engine.Testing;
namespace Brindlewick.Engine;

/// <summary>Everything the engine takes from its host; each is replaceable so tests control it.</summary>
public sealed class EngineServices
{
    /// <summary>The local wall clock.</summary>
    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>The random source.</summary>
    public IRandomSource Random { get; init; } = new SystemRandomSource();

    /// <summary>Language, platform, data folder, sleep setting.</summary>
    public ISystemInfo System { get; init; } = new SystemInfo("en-US", Path.GetTempPath());

    /// <summary>Opens checked links.</summary>
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();

    /// <summary>Captures the drawn canvas to a PNG file.</summary>
    public IScreenCapture Capture { get; init; } = new NullScreenCapture();

    /// <summary>The key-value store holding the save.</summary>
    public IKeyValueStore Store { get; init; } = new MemoryKeyValueStore();

    /// <summary>Where log lines go.</summary>
    public ILogSink Log { get; init; } = new ConsoleLogSink();

    /// <summary>The audio backend.</summary>
    public IAudioBackend Audio { get; init; } = new RecordingAudioBackend();

    /// <summary>Measures text for layout.</summary>
    public ITextMeasurer TextMeasurer { get; init; } = new FixedTextMeasurer();

    /// <summary>Resource files (sprites, sounds, templates).</summary>
    public ResourceLibrary Resources { get; init; } = new(null);

    /// <summary>Scene descriptions by name.</summary>
    public SceneCatalog SceneCatalog { get; init; } = new();

    /// <summary>Text from the system clipboard's point of view (copy only).</summary>
    public IClipboard Clipboard { get; init; } = new RecordingClipboard();
}
