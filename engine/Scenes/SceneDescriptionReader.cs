/*
 * Turns JSON text into the description trees that scenes and templates are built from. Both public
 * readers parse the text first, then hand elements to the private ReadObject, which calls itself
 * for children and passes the source along for error messages. The parsed document is disposed
 * when a public reader returns, so any raw JSON that must outlive it is cloned. Unknown keys on an
 * object stop the read, while those on the scene root or a component are ignored.
 */
using System.Text.Json;

namespace Brindlewick.Engine;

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
        // A missing or null name becomes empty, which SceneCatalog.Get then replaces with the name
        // it was asked for.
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

    /// <summary>
    /// The result is as long as the JSON array; SceneManager fills in absent axes, so a scale of
    /// [2] ends up as (2, 2, 1).
    /// </summary>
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
        // Keys apply in document order: a repeated "name" overwrites, while "tag" and "tags" add
        // to one list. An error raised before "name" is read shows the default "GameObject".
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
                    // True marks an interface element without values, an object also supplies
                    // them, and false leaves a plain object.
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
                        // A bare string is shorthand for an object holding only "type".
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
                // JSON has no comment syntax of its own, so this key carries a note and its value
                // is dropped.
                case "//": break;
                default:
                    throw new SceneLoadException($"{source}: object \"{d.Name}\": unknown key \"{p.Name}\"");
            }
        }
        return d;
    }
}
