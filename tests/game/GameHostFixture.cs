using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>
/// A headless engine over the real scene descriptions and resource tree, with a fake clock, store,
/// random source, sound backend and log. Resets the game's static state first.
/// </summary>
public static class GameHostFixture
{
    /// <summary>The repository folder (the one holding Brindlewick.sln).</summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    public static string ScenesFolder => Path.Combine(RepoRoot, "assets", "scenes");

    public static string ResourcesFolder => Path.Combine(RepoRoot, "assets", "Resources");

    /// <summary>A fresh host; nothing is loaded yet.</summary>
    public static HeadlessHost Create(
        IKeyValueStore? store = null,
        string language = "ja-JP",
        RuntimePlatform platform = RuntimePlatform.Desktop,
        IRandomSource? random = null,
        IAudioBackend? audio = null)
    {
        GameAssembly.Register();
        GameStatics.ResetAll();
        var services = new EngineServices
        {
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = random ?? new SystemRandomSource(1234),
            System = new SystemInfo(language, Path.Combine(Path.GetTempPath(), $"brindlewick-tests-{Environment.ProcessId}"), platform),
            Store = store ?? new MemoryKeyValueStore(),
            Log = new RecordingLogSink(),
            Audio = audio ?? new RecordingAudioBackend(),
            SceneCatalog = new SceneCatalog(ScenesFolder),
            Resources = new ResourceLibrary(ResourcesFolder),
        };
        var host = new HeadlessHost(services);
        GameRandom.Source = services.Random;
        return host;
    }

    /// <summary>A fresh host with the start scene loaded.</summary>
    public static HeadlessHost StartGame(IKeyValueStore? store = null, string language = "ja-JP", IAudioBackend? audio = null)
    {
        var host = Create(store, language, audio: audio);
        host.LoadScene(GameAssembly.StartScene);
        return host;
    }

    /// <summary>
    /// Lets a save the game began on its worker finish, then steps once so the game reads its outcome: what a
    /// measured frame allocates is then that frame's own, however late the worker ran.
    /// </summary>
    public static void SettleSaves(HeadlessHost host)
    {
        var store = host.Services.Store;
        for (int i = 0; i < 10_000 && store.Saving; i++) Thread.Sleep(1);
        host.Step();
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewick.sln"))) return dir.FullName;
        throw new InvalidOperationException("Brindlewick.sln not found above " + AppContext.BaseDirectory);
    }
}
