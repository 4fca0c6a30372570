using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>
/// The resource tree on disk: "Sprite/x" is Sprite/x.png (with optional x.png.json for pivot, border
/// and pixels per unit, or x.sheet.json for a sheet of frames), sounds are .wav or .ogg, templates
/// ("Prefab/x") are x.json object descriptions. Loads are cached.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    /// <summary>
    /// The cached array itself is handed out, so a caller that changes an element changes it for
    /// later callers too.
    /// </summary>
    private readonly Dictionary<string, Sprite[]?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    /// <summary>
    /// AddTemplate writes here as well, so a template made in code takes the place of a file at the
    /// same path.
    /// </summary>
    private readonly Dictionary<string, ObjectDescription?> _templates = new(StringComparer.Ordinal);

    /// <summary>A library over a root folder (assets/Resources).</summary>
    public ResourceLibrary(string? root) => Root = root;

    /// <summary>A library with no files.</summary>
    public static ResourceLibrary Empty { get; } = new(null);

    /// <summary>The root folder, or null.</summary>
    public string? Root { get; }

    /// <summary>
    /// Raised once for each picture file the game first asks for (a scene's sprites as it is built), so a
    /// host can read it ahead of the frame that draws it.
    /// </summary>
    public event Action<Texture>? TextureMade;

    /// <summary>Raised once for each sound file the game first asks for, so a host can read it ahead of its first play.</summary>
    public event Action<AudioClip>? ClipMade;

    /// <summary>
    /// Gives null when there is no root, when the path holds "..", or when the file is absent, so
    /// callers have one result to test. The extension is appended, not swapped: "Sprite/x" with
    /// ".png.json" looks for Sprite/x.png.json.
    /// </summary>
    private string? FileOf(string path, string ext)
    {
        if (Root is null) return null;
        if (path.Contains("..", StringComparison.Ordinal)) return null;
        // Backslashes become slashes so that such paths also work where only "/" separates
        // folders. The caches still key on the text as given.
        var f = System.IO.Path.Combine(Root, path.Replace('\\', '/') + ext);
        return File.Exists(f) ? f : null;
    }

    /// <summary>True when a sprite, sound or template exists under the path.</summary>
    public bool Exists(string path) =>
        FileOf(path, ".png") is not null || FileOf(path, ".wav") is not null || FileOf(path, ".ogg") is not null ||
        FileOf(path, ".json") is not null;

    /// <summary>The texture of a picture file, or null.</summary>
    public Texture? LoadTexture(string path)
    {
        if (_textures.TryGetValue(path, out var t)) return t;
        var file = FileOf(path, ".png");
        t = null;
        if (file is not null)
        {
            var (w, h) = ReadPngSize(file);
            if (w > 0) t = new Texture(path, file, w, h);
            else Log.Error($"Not a PNG picture: {file}");
        }
        _textures[path] = t;
        if (t is not null) TextureMade?.Invoke(t);
        return t;
    }

    /// <summary>The sprite at the path (the first frame of a sheet), or null.</summary>
    public Sprite? LoadSprite(string path)
    {
        var all = LoadAllSprites(path);
        // A sheet with an empty frame list gives an empty array, which also ends as null here.
        return all is { Length: > 0 } ? all[0] : null;
    }

    /// <summary>Every frame of a sprite sheet (one frame for a plain picture), or null.</summary>
    public Sprite[]? LoadAllSprites(string path)
    {
        if (_sprites.TryGetValue(path, out var s)) return s;
        s = null;
        var tex = LoadTexture(path);
        if (tex is not null)
        {
            // A sheet file wins over the .png.json settings, which are then not read. Both need
            // the picture itself to have loaded.
            var sheet = FileOf(path, ".sheet.json");
            if (sheet is not null) s = ReadSheet(tex, sheet);
            else
            {
                var meta = FileOf(path, ".png.json");
                var pivot = new Vector2(0.5f, 0.5f);
                float ppu = 100;
                Vector4 border = default;
                if (meta is not null) ReadMeta(meta, ref pivot, ref ppu, ref border);
                // The last path segment: "Sprite/UI/panel" gives "panel". Without a slash
                // LastIndexOf returns -1, so the slice starts at 0 and keeps the whole path.
                var name = path[(path.LastIndexOf('/') + 1)..];
                s = new[] { new Sprite(name, tex, new Rect(0, 0, tex.Width, tex.Height), pivot, ppu, border) };
            }
        }
        _sprites[path] = s;
        return s;
    }

    /// <summary>A sound clip at the path, or null.</summary>
    public AudioClip? LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var c)) return c;
        c = null;
        var file = FileOf(path, ".wav") ?? FileOf(path, ".ogg");
        if (file is not null)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            c = new AudioClip(name, file, ReadWavSeconds(file));
        }
        _clips[path] = c;
        if (c is not null) ClipMade?.Invoke(c);
        return c;
    }

    /// <summary>Every sound clip directly in a folder ("Audio/SE"), in name order.</summary>
    public AudioClip[] LoadAllClips(string folder)
    {
        if (Root is null || folder.Contains("..", StringComparison.Ordinal)) return Array.Empty<AudioClip>();
        var dir = System.IO.Path.Combine(Root, folder);
        if (!Directory.Exists(dir)) return Array.Empty<AudioClip>();
        var list = new List<AudioClip>();
        // GetFiles promises no order, so the ordinal sort keeps the result the same on every
        // machine.
        foreach (var f in Directory.GetFiles(dir).OrderBy(f => f, StringComparer.Ordinal))
        {
            var ext = System.IO.Path.GetExtension(f);
            if (ext != ".wav" && ext != ".ogg") continue;
            // Trimming the slash lets "Audio/SE/" and "Audio/SE" share the same cache entries in
            // LoadClip.
            var clip = LoadClip(folder.TrimEnd('/') + "/" + System.IO.Path.GetFileNameWithoutExtension(f));
            if (clip is not null) list.Add(clip);
        }
        return list.ToArray();
    }

    /// <summary>The object description of a template, or null.</summary>
    public ObjectDescription? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var d)) return d;
        d = null;
        var file = FileOf(path, ".json");
        // A description that fails to parse throws before the cache is written, so the next call
        // reads the file again.
        if (file is not null) d = SceneDescriptionReader.ReadObject(File.ReadAllText(file), file);
        _templates[path] = d;
        return d;
    }

    /// <summary>Registers a template made in code (tests, or generated at start).</summary>
    public void AddTemplate(string path, ObjectDescription description) => _templates[path] = description;

    /// <summary>
    /// The first 24 bytes are enough: an 8-byte signature, the first chunk's length and type (4
    /// bytes each), then width at offset 16 and height at offset 20, both big-endian. Bytes 00 00
    /// 01 00 read as 256.
    /// </summary>
    private static (int, int) ReadPngSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var fs = File.OpenRead(file);
        if (fs.Read(head) < 24) return (0, 0);
        if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return (0, 0);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>
    /// Walks the RIFF chunks and divides the data size by the byte rate: 352800 bytes at 176400
    /// bytes per second is 2 seconds. The rate is known only once "fmt " has been read, so a data
    /// chunk before it gives 0.
    /// </summary>
    private static float ReadWavSeconds(string file)
    {
        try
        {
            using var fs = File.OpenRead(file);
            using var br = new BinaryReader(fs);
            if (new string(br.ReadChars(4)) != "RIFF") return 0;
            br.ReadInt32();
            if (new string(br.ReadChars(4)) != "WAVE") return 0;
            int byteRate = 0;
            // A chunk header takes 8 bytes, a four-letter id and a size, so the walk stops when
            // fewer remain.
            while (fs.Position + 8 <= fs.Length)
            {
                var id = new string(br.ReadChars(4));
                int size = br.ReadInt32();
                if (id == "fmt ")
                {
                    // Skips format, channel count and sample rate to reach the byte rate. Together
                    // these reads use 12 bytes of the chunk, hence the 12 taken off the skip
                    // below.
                    br.ReadInt16(); br.ReadInt16(); br.ReadInt32();
                    byteRate = br.ReadInt32();
                    fs.Position += size - 12;
                }
                else if (id == "data") return byteRate > 0 ? size / (float)byteRate : 0;
                else fs.Position += size + (size & 1);
            }
        }
        catch (IOException)
        {
        }
        // Reached when no data chunk was found or reading failed, including an early end of file,
        // which is an IOException.
        return 0;
    }

    /// <summary>
    /// The caller fills the ref values with defaults first; a key missing from the file leaves its
    /// default in place.
    /// </summary>
    private static void ReadMeta(string file, ref Vector2 pivot, ref float ppu, ref Vector4 border)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var root = doc.RootElement;
        if (root.TryGetProperty("pivot", out var p)) pivot = new Vector2(p[0].GetSingle(), p[1].GetSingle());
        if (root.TryGetProperty("ppu", out var u)) ppu = u.GetSingle();
        if (root.TryGetProperty("border", out var b))
            border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
    }

    /// <summary>
    /// Pixels per unit is read once for the whole sheet, while each frame may have its own pivot,
    /// centred by default. Frames keep the file's order, which decides what LoadSprite returns. A
    /// frame without name, x, y, w or h throws.
    /// </summary>
    private static Sprite[] ReadSheet(Texture tex, string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var frames = doc.RootElement.GetProperty("frames");
        var list = new List<Sprite>();
        float ppu = doc.RootElement.TryGetProperty("ppu", out var u) ? u.GetSingle() : 100;
        foreach (var f in frames.EnumerateArray())
        {
            var pivot = f.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : new Vector2(0.5f, 0.5f);
            list.Add(new Sprite(f.GetProperty("name").GetString()!, tex,
                new Rect(f.GetProperty("x").GetSingle(), f.GetProperty("y").GetSingle(), f.GetProperty("w").GetSingle(),
                    f.GetProperty("h").GetSingle()), pivot, ppu));
        }
        return list.ToArray();
    }
}
