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
        _engine.Timing.TimeSinceLevelLoad = 0;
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
            // A copy of this object is built from the placement, so it keeps the placement's overrides.
            _origins[go] = d;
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
