/*
 * Finds the repository root from the running binary, builds engine services on the caller's clock
 * and random seed with an in-memory store, and steps a headless host until DateManager reports
 * loading done.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.Testing;
using Brindlewick.Game;

// Linked into each tools bench: the game started headless on the repository's real scenes and art,
// loaded and waiting at its first scene.
internal static class BenchStart
{
    public static HeadlessHost Game(ManualClock clock, int seed, string dataFolder)
    {
        string repo = FindRepo();
        GameAssembly.Register();
        var services = new EngineServices
        {
            Clock = clock,
            Random = new SystemRandomSource(seed),
            System = new SystemInfo("ja-JP", Path.Combine(Path.GetTempPath(), dataFolder)),
            Store = new MemoryKeyValueStore(),
            SceneCatalog = new SceneCatalog(Path.Combine(repo, "assets", "scenes")),
            Resources = new ResourceLibrary(Path.Combine(repo, "assets", "Resources")),
        };
        var host = new HeadlessHost(services);
        // Engine and game code draw from this one source, set before the first scene loads, so the
        // seed governs both.
        GameRandom.Source = services.Random;
        host.LoadScene(GameAssembly.StartScene);
        host.StepUntil(() => DateManager.LoadCheck, 120);
        return host;
    }

    private static string FindRepo()
    {
        // Climbs from the binary's folder to the nearest ancestor holding the solution file, so
        // the working directory does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brindlewick.sln"))) return dir.FullName;
        throw new InvalidOperationException("Brindlewick.sln not found");
    }
}
