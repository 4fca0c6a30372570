using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>
/// A headless engine holding what the start scene brings for the game state: a canvas, the root object
/// tagged "RootMangaer" with the game state and the fader, and the sound service. Nothing has started
/// until <see cref="StartUp"/>.
/// </summary>
internal sealed class GameStateHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public GameStateHost(MemoryKeyValueStore? store = null, string language = "ja-JP")
    {
        Store = store ?? new MemoryKeyValueStore();
        Clock = new ManualClock(Start);
        Log = new RecordingLogSink();
        Host = new HeadlessHost(new EngineServices
        {
            Clock = Clock,
            Random = new SystemRandomSource(7),
            System = new SystemInfo(language, Path.Combine(Path.GetTempPath(), $"brindlewick-game-tests-{Environment.ProcessId}")),
            Store = Store,
            Log = Log,
        });

        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddTag("Canvas");
        Root = NewRoot();
        new GameObject("AudioManager").AddComponent<AudioManager>();
    }

    public HeadlessHost Host { get; }
    public MemoryKeyValueStore Store { get; }
    public ManualClock Clock { get; }
    public RecordingLogSink Log { get; }
    public GameObject Root { get; }
    public FadeInOut Fader => Root.GetComponent<FadeInOut>()!;

    /// <summary>A root object as the start scene has it; a second one is what a reload of that scene brings.</summary>
    public GameObject NewRoot()
    {
        var root = new GameObject("RootMangaer");
        root.AddTag("RootMangaer");
        root.AddComponent<DateManager>();
        root.AddComponent<FadeInOut>();
        return root;
    }

    /// <summary>Runs the first frame, where the start-up sequence runs.</summary>
    public void StartUp() => Host.Step();

    /// <summary>Hook exceptions the engine caught and logged.</summary>
    public List<string> Faults() =>
        Log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains(" threw", StringComparison.Ordinal))
            .Select(l => l.Message).ToList();

    /// <summary>
    /// The process ends (writes not flushed are lost) and a new one starts on the same store, with the
    /// game's statics as a fresh process has them.
    /// </summary>
    public static GameStateHost Restart(MemoryKeyValueStore store, string language = "ja-JP")
    {
        store.DiscardPending();
        GameStatics.ResetAll();
        return new GameStateHost(store, language);
    }

    public void Dispose() => Host.Engine.DestroyAll();
}
