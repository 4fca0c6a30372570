using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.game_state;

/// <summary>
/// A save written by an earlier build (a stocked shop, decorated cases and orders, a cooking run cut
/// short) must load field for field, and the next save must write every one of its keys back unchanged.
/// </summary>
[Collection("GameState")]
public class SaveFixtureTests
{
    public SaveFixtureTests() => GameStatics.ResetAll();

    private static string Fixture(string name) =>
        Path.Combine(GameHostFixture.RepoRoot, "tests", "game", "game_state", "Fixtures", name);

    /// <summary>The fixture's entries as typed values (the file holds no escaped characters).</summary>
    private static Dictionary<string, object> Entries(string file)
    {
        var entries = new Dictionary<string, object>();
        foreach (string line in File.ReadAllLines(file).Skip(1).Where(l => !l.StartsWith("SHA256 ", StringComparison.Ordinal)))
        {
            var p = line.Split('\t');
            entries[p[1]] = p[0] switch
            {
                "i" => int.Parse(p[2], CultureInfo.InvariantCulture),
                "f" => float.Parse(p[2], CultureInfo.InvariantCulture),
                _ => p[2],
            };
        }
        return entries;
    }

    [Fact]
    public void A_save_from_the_earlier_build_loads_unchanged_and_saves_back_key_for_key()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brindlewick-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, "save.dat");
            File.Copy(Fixture("save-v1.dat"), path);
            var entries = Entries(path);
            Assert.True(entries.Count > 400);

            // The engine's store reads the file as it stands (checksum and all).
            var file = new FileKeyValueStore(path);
            var store = new MemoryKeyValueStore();
            foreach (var (key, value) in entries)
            {
                switch (value)
                {
                    case int i:
                        Assert.Equal(i, file.GetInt(key, i + 1));
                        store.SetInt(key, i);
                        break;
                    case float f:
                        Assert.Equal(f, file.GetFloat(key, f + 1));
                        store.SetFloat(key, f);
                        break;
                    default:
                        Assert.Equal((string)value, file.GetString(key, "\0"));
                        store.SetString(key, (string)value);
                        break;
                }
            }
            store.Save();

            using var g = new GameStateHost(store);
            g.StartUp();
            var state = SaveRoundTripTests.Dump();
            var expected = File.ReadAllLines(Fixture("save-v1.state.txt")).Select(l => l.Split(" = ", 2)).ToList();
            var differ = expected.Where(e => !state.TryGetValue(e[0], out string? v) || v != e[1])
                .Select(e => $"{e[0]}: expected {e[1]}, loaded {(state.TryGetValue(e[0], out string? v) ? v : "(no field)")}").ToList();
            Assert.Empty(differ);
            // Everything in it is a value the game makes: nothing is cut or refused.
            Assert.DoesNotContain(g.Log.Lines, l => l.Level == LogLevel.Warning);

            g.Host.Pause();
            // The sound service stores the volumes the game state hands it at start-up.
            entries[AudioManager.BGM_VOLUME_KEY] = entries["Snd_Bgm"];
            entries[AudioManager.SE_VOLUME_KEY] = entries["Snd_Se"];
            var saved = store.FlushedSnapshot;
            var lost = entries.Where(e => !saved.TryGetValue(e.Key, out object? v) || !Equals(v, e.Value))
                .Select(e => $"{e.Key}: was {e.Value}, saved {(saved.TryGetValue(e.Key, out object? v) ? v : "(nothing)")}").ToList();
            Assert.Empty(lost);
            Assert.Empty(g.Faults());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
