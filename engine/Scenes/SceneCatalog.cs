using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>Scene descriptions by name, read from a folder of JSON files (one per scene) on first use.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, SceneDescription> _scenes = new(StringComparer.Ordinal);

    /// <summary>An empty catalogue (scenes added in code).</summary>
    public SceneCatalog()
    {
    }

    /// <summary>A catalogue over a folder: "Name.json" holds scene "Name"; tags.json lists the known tags.</summary>
    public SceneCatalog(string folder)
    {
        Folder = folder;
        var tagsFile = Path.Combine(folder, "tags.json");
        if (File.Exists(tagsFile))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(tagsFile));
            KnownTags = new HashSet<string>(StringComparer.Ordinal);
            foreach (var t in doc.RootElement.EnumerateArray()) KnownTags.Add(t.GetString()!);
        }
    }

    /// <summary>The folder, or null.</summary>
    public string? Folder { get; }

    /// <summary>The tags a description may use; null accepts any.</summary>
    public HashSet<string>? KnownTags { get; set; }

    /// <summary>Adds or replaces a scene.</summary>
    public void Add(SceneDescription scene) => _scenes[scene.Name] = scene;

    /// <summary>True when the scene exists.</summary>
    public bool Contains(string name) =>
        _scenes.ContainsKey(name) || (Folder is not null && File.Exists(Path.Combine(Folder, name + ".json")));

    /// <summary>Every scene name the catalogue can load.</summary>
    public IEnumerable<string> Names
    {
        get
        {
            var set = new SortedSet<string>(_scenes.Keys, StringComparer.Ordinal);
            if (Folder is not null && Directory.Exists(Folder))
                foreach (var f in Directory.GetFiles(Folder, "*.json"))
                {
                    var n = Path.GetFileNameWithoutExtension(f);
                    if (n != "tags") set.Add(n);
                }
            return set;
        }
    }

    /// <summary>The scene's description; throws <see cref="SceneLoadException"/> when unknown.</summary>
    public SceneDescription Get(string name)
    {
        if (_scenes.TryGetValue(name, out var s)) return s;
        if (Folder is not null)
        {
            var f = Path.Combine(Folder, name + ".json");
            if (File.Exists(f))
            {
                s = SceneDescriptionReader.ReadScene(File.ReadAllText(f), f);
                if (s.Name.Length == 0) s = new SceneDescription { Name = name, Objects = s.Objects };
                _scenes[name] = s;
                return s;
            }
        }
        throw new SceneLoadException($"Unknown scene \"{name}\"");
    }
}
