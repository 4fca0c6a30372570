using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>
/// Loads scenes by name at the end of the frame: destroys what is not kept across loads, builds the
/// new scene from its description and raises the unloaded and loaded events.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private string? _pending;
    private readonly Dictionary<GameObject, ObjectDescription> _origins = new();

    internal SceneManager(GameEngine engine) => _engine = engine;

    /// <summary>The active scene's name.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene was built (after wake-up and enable hooks, before first frames).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<string>? SceneUnloaded;

    /// <summary>The scene requested for the end of this frame, or null.</summary>
    public string? PendingScene => _pending;

    /// <summary>Asks for a scene; it loads at the end of the frame. A later request in the same frame wins.</summary>
    public void LoadScene(string name)
    {
        if (!_engine.Services.SceneCatalog.Contains(name))
        {
            Log.Error($"LoadScene: unknown scene \"{name}\"");
            return;
        }
        _pending = name;
    }

    /// <summary>Loads a scene at once (host start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        _pending = null;
        DoLoad(name);
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        DoLoad(name);
    }

    private void DoLoad(string name)
    {
        var desc = _engine.Services.SceneCatalog.Get(name);
        var old = ActiveSceneName;
        _engine.DestroySceneObjects();
        foreach (var k in _origins.Keys.ToArray())
            if (k.IsDestroyed) _origins.Remove(k);
        if (old.Length > 0) Raise(SceneUnloaded, old);
        ActiveSceneName = name;
        Time.TimeSinceLevelLoad = 0;
        var built = new List<GameObject>();
        var ctx = new BuildContext(name, _engine.Services.SceneCatalog.KnownTags);
        foreach (var o in desc.Objects) built.Add(Build(o, null, ctx));
        ctx.ResolveAll(_engine);
        foreach (var go in built) _engine.ActivateTree(go);
        Raise(SceneLoaded, name);
    }

    private static void Raise(Action<string>? ev, string name)
    {
        if (ev is null) return;
        foreach (var d in ev.GetInvocationList())
        {
            try
            {
                ((Action<string>)d)(name);
            }
            catch (Exception e)
            {
                Log.Error($"Scene event handler threw: {e}");
            }
        }
    }

    /// <summary>Builds a template registered under the path, under the parent, and runs its hooks.</summary>
    public GameObject InstantiateTemplate(string path, Transform? parent)
    {
        var desc = _engine.Services.Resources.LoadTemplate(path)
                   ?? throw new SceneLoadException($"Unknown template \"{path}\"");
        return Instantiate(desc, parent, path);
    }

    /// <summary>Builds an object from a description under the parent and runs its hooks.</summary>
    public GameObject Instantiate(ObjectDescription desc, Transform? parent, string? label = null)
    {
        var ctx = new BuildContext(label ?? desc.Name, _engine.Services.SceneCatalog.KnownTags);
        var go = Build(desc, parent, ctx);
        ctx.ResolveAll(_engine);
        _engine.ActivateTree(go);
        return go;
    }

    /// <summary>A new copy of an object built from a description (its description, not its current state).</summary>
    public GameObject Clone(GameObject original, Transform? parent)
    {
        if (!_origins.TryGetValue(original, out var desc))
            throw new InvalidOperationException($"\"{original.Name}\" was not built from a description and cannot be copied");
        return Instantiate(desc, parent ?? original.Transform.Parent);
    }

    private GameObject Build(ObjectDescription d, Transform? parent, BuildContext ctx)
    {
        GameObject go;
        if (d.Template is not null)
        {
            var t = _engine.Services.Resources.LoadTemplate(d.Template)
                    ?? throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": unknown template \"{d.Template}\"");
            go = Build(t, parent, ctx);
            if (d.Name != "GameObject") go.Name = d.Name;
            ApplyTransform(go, d, ctx);
            foreach (var tag in d.Tags) AddTag(go, tag, ctx, d);
            if (!d.Active) go.SetActive(false);
            foreach (var c in d.Components) AddComponent(go, c, ctx, d);
            foreach (var c in d.Children) Build(c, go.Transform, ctx);
            return go;
        }
        go = new GameObject(d.Name, d.IsRect, parent);
        _origins[go] = d;
        if (!d.Active) go.SetActive(false);
        foreach (var tag in d.Tags) AddTag(go, tag, ctx, d);
        // Components first so a canvas root knows its size before its rect is read.
        foreach (var c in d.Components) AddComponent(go, c, ctx, d);
        ApplyTransform(go, d, ctx);
        foreach (var c in d.Children) Build(c, go.Transform, ctx);
        return go;
    }

    private static void AddTag(GameObject go, string tag, BuildContext ctx, ObjectDescription d)
    {
        if (ctx.KnownTags is not null && !ctx.KnownTags.Contains(tag))
            throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": unknown tag \"{tag}\"");
        go.AddTag(tag);
    }

    private static Vector2 V2(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());

    private static void ApplyTransform(GameObject go, ObjectDescription d, BuildContext ctx)
    {
        if (d.Rect is JsonElement r && go.RectTransform is RectTransform rt)
        {
            foreach (var p in r.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "anchorMin": rt.AnchorMin = V2(p.Value); break;
                    case "anchorMax": rt.AnchorMax = V2(p.Value); break;
                    case "anchor": rt.SetAnchors(V2(p.Value)); break;
                    case "pivot": rt.Pivot = V2(p.Value); break;
                    case "pos": rt.AnchoredPosition = V2(p.Value); break;
                    case "size": rt.SizeDelta = V2(p.Value); break;
                    case "stretch":
                        if (p.Value.GetBoolean()) rt.Stretch();
                        break;
                    default:
                        throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": unknown rect key \"{p.Name}\"");
                }
            }
        }
        if (d.Position is { } pos)
        {
            var v = new Vector3(pos[0], pos.Length > 1 ? pos[1] : 0, pos.Length > 2 ? pos[2] : 0);
            go.Transform.LocalPosition = v;
        }
        if (d.Rotation is { } rot)
            go.Transform.LocalEulerAngles = new Vector3(rot[0], rot.Length > 1 ? rot[1] : 0, rot.Length > 2 ? rot[2] : 0);
        if (d.Scale is { } sc)
            go.Transform.LocalScale = new Vector3(sc[0], sc.Length > 1 ? sc[1] : sc[0], sc.Length > 2 ? sc[2] : 1);
    }

    private void AddComponent(GameObject go, ComponentDescription cd, BuildContext ctx, ObjectDescription d)
    {
        var type = ComponentRegistry.Find(cd.Type)
                   ?? throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": unknown component type \"{cd.Type}\"");
        var c = ComponentRegistry.Create(type);
        if (c is Behaviour b && !cd.Enabled) b.Enabled = false;
        _engine.AttachComponent(go, c, runHooks: false);
        foreach (var (name, value) in cd.Fields) FieldSetter.Set(c, name, value, ctx, d);
    }

    /// <summary>State of one build: deferred references, for messages the scene's name.</summary>
    internal sealed class BuildContext
    {
        public BuildContext(string scene, HashSet<string>? knownTags)
        {
            Scene = scene;
            KnownTags = knownTags;
        }

        public string Scene { get; }
        public HashSet<string>? KnownTags { get; }
        public List<Action<GameEngine>> Deferred { get; } = new();

        public void ResolveAll(GameEngine engine)
        {
            foreach (var a in Deferred) a(engine);
            Deferred.Clear();
        }
    }
}

/// <summary>Sets component fields and properties from description values, with cached member lookups.</summary>
internal static class FieldSetter
{
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> Members = new();

    private static MemberInfo? FindMember(Type type, string name) => Members.GetOrAdd((type, name), static k =>
    {
        for (var t = k.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var f = t.GetField(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null) return f;
            var p = t.GetProperty(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (p is not null && (p.CanWrite || IsEvent(p.PropertyType))) return p;
        }
        return null;
    });

    private static bool IsEvent(Type t) => t == typeof(UiEvent);

    public static void Set(Component c, string name, JsonElement value, SceneManager.BuildContext ctx, ObjectDescription d)
    {
        var m = FindMember(c.GetType(), name)
                ?? throw new SceneLoadException($"Scene \"{ctx.Scene}\", object \"{d.Name}\": {c.GetType().Name} has no field \"{name}\"");
        var type = m is FieldInfo fi ? fi.FieldType : ((PropertyInfo)m).PropertyType;
        if (type == typeof(UiEvent))
        {
            var ev = (UiEvent?)Get(m, c);
            if (ev is null)
            {
                ev = new UiEvent();
                Assign(m, c, ev);
            }
            BindEvent(ev, c, value, ctx, d);
            return;
        }
        if (NeedsResolve(type, value))
        {
            ctx.Deferred.Add(engine => Assign(m, c, Convert(value, type, c, ctx, d, engine)));
            return;
        }
        Assign(m, c, Convert(value, type, c, ctx, d, null));
    }

    private static object? Get(MemberInfo m, object target) =>
        m is FieldInfo f ? f.GetValue(target) : ((PropertyInfo)m).GetValue(target);

    private static void Assign(MemberInfo m, object target, object? value)
    {
        if (m is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)m).SetValue(target, value);
    }

    private static bool IsReferenceType(Type t) =>
        t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t);

    private static bool NeedsResolve(Type type, JsonElement value)
    {
        if (IsReferenceType(type)) return true;
        var el = ElementType(type);
        return el is not null && IsReferenceType(el);
    }

    private static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    private static SceneLoadException Bad(SceneManager.BuildContext ctx, ObjectDescription d, string what) =>
        new($"Scene \"{ctx.Scene}\", object \"{d.Name}\": {what}");

    private static object? Convert(JsonElement v, Type t, Component owner, SceneManager.BuildContext ctx, ObjectDescription d,
        GameEngine? engine)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var under = Nullable.GetUnderlyingType(t);
        if (under is not null) t = under;
        try
        {
            if (t == typeof(int)) return v.GetInt32();
            if (t == typeof(float)) return v.GetSingle();
            if (t == typeof(double)) return v.GetDouble();
            if (t == typeof(long)) return v.GetInt64();
            if (t == typeof(bool)) return v.GetBoolean();
            if (t == typeof(string)) return v.GetString();
            if (t.IsEnum)
                return v.ValueKind == JsonValueKind.String ? Enum.Parse(t, v.GetString()!) : Enum.ToObject(t, v.GetInt32());
            if (t == typeof(Vector2)) return new Vector2(v[0].GetSingle(), v[1].GetSingle());
            if (t == typeof(Vector3))
                return new Vector3(v[0].GetSingle(), v[1].GetSingle(), v.GetArrayLength() > 2 ? v[2].GetSingle() : 0);
            if (t == typeof(Vector4))
                return new Vector4(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
            if (t == typeof(Rect)) return new Rect(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
            if (t == typeof(Color))
            {
                if (v.ValueKind == JsonValueKind.String) return Color.FromHex(v.GetString()!);
                return new Color(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v.GetArrayLength() > 3 ? v[3].GetSingle() : 1f);
            }
            if (t == typeof(Sprite))
            {
                var path = v.GetString()!;
                var s = GameEngine.Require().Services.Resources.LoadSprite(path);
                if (s is null) throw Bad(ctx, d, $"unknown sprite \"{path}\"");
                return s;
            }
            if (t == typeof(AudioClip))
            {
                var path = v.GetString()!;
                return GameEngine.Require().Services.Resources.LoadClip(path) ?? throw Bad(ctx, d, $"unknown sound \"{path}\"");
            }
            if (IsReferenceType(t)) return ResolveRef(v, t, owner, ctx, d, engine!);
            var el = ElementType(t);
            if (el is not null)
            {
                var items = new List<object?>();
                foreach (var item in v.EnumerateArray()) items.Add(Convert(item, el, owner, ctx, d, engine));
                if (t.IsArray)
                {
                    var arr = Array.CreateInstance(el, items.Count);
                    for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
                    return arr;
                }
                var list = (System.Collections.IList)Activator.CreateInstance(t)!;
                foreach (var i in items) list.Add(i);
                return list;
            }
            if (t.IsArray && t.GetArrayRank() == 2) throw Bad(ctx, d, "two-dimensional arrays are not supported");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
        {
            throw Bad(ctx, d, $"bad value {v.GetRawText()} for {t.Name}: {e.Message}");
        }
        throw Bad(ctx, d, $"cannot set a value of type {t.Name}");
    }

    private static GameObject? FindPath(string path, GameObject from, GameEngine engine)
    {
        if (path == "." || path.Length == 0) return from;
        if (path.StartsWith('/')) return engine.FindAny(path[1..]);
        var cur = from.Transform;
        foreach (var part in path.Split('/'))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                cur = cur.Parent;
                if (cur is null) return null;
                continue;
            }
            cur = cur.FindChild(part);
            if (cur is null) return null;
        }
        return cur.GameObject;
    }

    private static object ResolveRef(JsonElement v, Type t, Component owner, SceneManager.BuildContext ctx, ObjectDescription d,
        GameEngine engine)
    {
        var path = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetProperty("ref").GetString()!;
        var go = FindPath(path, owner.GameObject, engine) ?? throw Bad(ctx, d, $"no object at \"{path}\"");
        if (t == typeof(GameObject)) return go;
        if (t == typeof(Transform)) return go.Transform;
        if (t == typeof(RectTransform)) return go.RectTransform ?? throw Bad(ctx, d, $"\"{path}\" is not an interface element");
        return go.GetComponent(t) ?? throw Bad(ctx, d, $"\"{path}\" has no {t.Name}");
    }

    private static void BindEvent(UiEvent ev, Component owner, JsonElement value, SceneManager.BuildContext ctx, ObjectDescription d)
    {
        foreach (var b in value.EnumerateArray())
        {
            var method = b.GetProperty("method").GetString()!;
            var targetPath = b.TryGetProperty("target", out var tp) ? tp.GetString()! : ".";
            object? arg = null;
            if (b.TryGetProperty("arg", out var a))
                arg = a.ValueKind switch
                {
                    JsonValueKind.Number => a.TryGetInt32(out var i) ? (object)i : a.GetSingle(),
                    JsonValueKind.String => a.GetString(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => null,
                };
            ctx.Deferred.Add(engine =>
            {
                var target = FindPath(targetPath, owner.GameObject, engine)
                             ?? throw Bad(ctx, d, $"button target \"{targetPath}\" not found");
                bool has = false;
                foreach (var c in target.Components)
                    if (Messages.FindMethod(c.GetType(), method, arg?.GetType()) is not null) { has = true; break; }
                if (!has) throw Bad(ctx, d, $"no method {method} on \"{targetPath}\"");
                ev.AddListener(() => Messages.Send(target, method, arg, true));
            });
        }
    }
}
