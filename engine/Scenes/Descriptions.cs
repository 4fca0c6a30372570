using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>A scene's description: its root objects.</summary>
public sealed class SceneDescription
{
    /// <summary>The scene name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The root objects in order.</summary>
    public List<ObjectDescription> Objects { get; init; } = new();
}

/// <summary>One object of a description: name, tags, transform, components and children.</summary>
public sealed class ObjectDescription
{
    /// <summary>Where the description came from, for messages.</summary>
    public string Source { get; set; } = "";

    /// <summary>The name.</summary>
    public string Name { get; set; } = "GameObject";

    /// <summary>The tags.</summary>
    public List<string> Tags { get; set; } = new();

    /// <summary>The active flag.</summary>
    public bool Active { get; set; } = true;

    /// <summary>A template to instantiate here ("Prefab/…"), with this description's values on top.</summary>
    public string? Template { get; set; }

    /// <summary>True for an interface element.</summary>
    public bool IsRect { get; set; }

    /// <summary>The raw rect values (anchorMin, anchorMax, pivot, pos, size), when given.</summary>
    public JsonElement? Rect { get; set; }

    /// <summary>Local position, when given.</summary>
    public float[]? Position { get; set; }

    /// <summary>Local rotation in Euler degrees, when given.</summary>
    public float[]? Rotation { get; set; }

    /// <summary>Local scale, when given.</summary>
    public float[]? Scale { get; set; }

    /// <summary>The components in order.</summary>
    public List<ComponentDescription> Components { get; set; } = new();

    /// <summary>The children in order.</summary>
    public List<ObjectDescription> Children { get; set; } = new();
}

/// <summary>One component: its type name, enabled flag and field values.</summary>
public sealed class ComponentDescription
{
    /// <summary>The component's type name.</summary>
    public string Type { get; set; } = "";

    /// <summary>The enabled flag.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Field or property values by name.</summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = new();
}

/// <summary>A description that cannot be built; names the scene and the object.</summary>
public sealed class SceneLoadException : Exception
{
    /// <summary>Creates the error.</summary>
    public SceneLoadException(string message) : base(message)
    {
    }
}

/// <summary>Reads scene and template descriptions from JSON.</summary>
public static class SceneDescriptionReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads a scene ({"name":…, "objects":[…]}).</summary>
    public static SceneDescription ReadScene(string json, string source)
    {
        using var doc = Parse(json, source);
        var root = doc.RootElement;
        var scene = new SceneDescription
        {
            Name = root.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "",
        };
        if (root.TryGetProperty("objects", out var objs))
            foreach (var o in objs.EnumerateArray()) scene.Objects.Add(ReadObject(o, source));
        return scene;
    }

    /// <summary>Reads one object description (a template file).</summary>
    public static ObjectDescription ReadObject(string json, string source)
    {
        using var doc = Parse(json, source);
        return ReadObject(doc.RootElement, source);
    }

    private static JsonDocument Parse(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw new SceneLoadException($"{source}: not valid JSON: {e.Message}");
        }
    }

    private static float[] Floats(JsonElement e)
    {
        var a = new float[e.GetArrayLength()];
        int i = 0;
        foreach (var v in e.EnumerateArray()) a[i++] = v.GetSingle();
        return a;
    }

    private static ObjectDescription ReadObject(JsonElement e, string source)
    {
        var d = new ObjectDescription { Source = source };
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "name": d.Name = p.Value.GetString() ?? ""; break;
                case "tags":
                    foreach (var t in p.Value.EnumerateArray()) d.Tags.Add(t.GetString()!);
                    break;
                case "tag": d.Tags.Add(p.Value.GetString()!); break;
                case "active": d.Active = p.Value.GetBoolean(); break;
                case "template": d.Template = p.Value.GetString(); break;
                case "rect":
                    d.IsRect = p.Value.ValueKind != JsonValueKind.False;
                    if (p.Value.ValueKind == JsonValueKind.Object) d.Rect = p.Value.Clone();
                    break;
                case "position": d.Position = Floats(p.Value); break;
                case "rotation": d.Rotation = Floats(p.Value); break;
                case "scale": d.Scale = Floats(p.Value); break;
                case "components":
                    foreach (var c in p.Value.EnumerateArray())
                    {
                        var cd = new ComponentDescription();
                        if (c.ValueKind == JsonValueKind.String) cd.Type = c.GetString()!;
                        else
                        {
                            cd.Type = c.GetProperty("type").GetString()!;
                            if (c.TryGetProperty("enabled", out var en)) cd.Enabled = en.GetBoolean();
                            if (c.TryGetProperty("fields", out var fs))
                                foreach (var f in fs.EnumerateObject()) cd.Fields[f.Name] = f.Value.Clone();
                        }
                        d.Components.Add(cd);
                    }
                    break;
                case "children":
                    foreach (var c in p.Value.EnumerateArray()) d.Children.Add(ReadObject(c, source));
                    break;
                case "//": break;
                default:
                    throw new SceneLoadException($"{source}: object \"{d.Name}\": unknown key \"{p.Name}\"");
            }
        }
        return d;
    }
}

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
