/*
 * Builds a headless host whose runs can be repeated: the caller supplies the clock, the random
 * source has a fixed seed and the key-value store lives in memory.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

namespace Brindlewick.Desktop.Bench;

/// <summary>The game headless for the in-process benches: the shipped scenes and art, a fixed seed, log and sound recorded.</summary>
internal static class BenchHost
{
    public static HeadlessHost New(ManualClock clock)
    {
        GameAssembly.Register();
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var services = new EngineServices
        {
            Clock = clock,
            Random = new SystemRandomSource(1234),
            System = new SystemInfo("ja-JP", Path.Combine(Path.GetTempPath(), "brindlewick-bench")),
            Store = new MemoryKeyValueStore(),
            Log = new RecordingLogSink(),
            Audio = new RecordingAudioBackend(),
            Resources = new ResourceLibrary(Path.Combine(assets, "Resources")),
            SceneCatalog = new SceneCatalog(Path.Combine(assets, "scenes")),
        };
        // The game's static random source is set to the one in the services, so both draw from the
        // same seeded sequence.
        GameRandom.Source = services.Random;
        return new HeadlessHost(services);
    }
}
