namespace Brindlewick.Engine;

public sealed partial class GameEngine
{
    /// <summary>Number of live objects.</summary>
    public int ObjectCount => _all.Count;

    /// <summary>All live objects (read-only view).</summary>
    public IReadOnlyList<GameObject> AllObjects => _all;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<Transform> RootTransforms => _rootTransforms;
    private readonly List<Transform> _rootTransforms = new();

    internal void Register(GameObject go, Transform? parent)
    {
        go._sequence = ++_sequence;
        go.SceneName = Scenes?.ActiveSceneName ?? "";
        _all.Add(go);
        if (parent is null)
        {
            AddRoot(go);
        }
        else
        {
            go.Transform.SetParentInitial(parent);
            go.KeptAcrossLoads = parent.GameObject.KeptAcrossLoads;
            if (go.KeptAcrossLoads) go.SceneName = parent.GameObject.SceneName;
        }
    }

    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        _rootTransforms.Add(go.Transform);
    }

    internal void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        _rootTransforms.Remove(go.Transform);
    }

    internal void IndexTag(GameObject go, string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<GameObject>();
        // Keep creation order so "the first object with a tag" is stable.
        int i = list.Count;
        while (i > 0 && list[i - 1]._sequence > go._sequence) i--;
        list.Insert(i, go);
    }

    internal void UnindexTag(GameObject go, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(go);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return Array.Empty<GameObject>();
        var result = new List<GameObject>(list.Count);
        foreach (var go in list)
            if (!go.IsDestroyed && go.ActiveInHierarchy) result.Add(go);
        return result.ToArray();
    }

    /// <summary>An active object by name (or a "/" path from a root).</summary>
    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        foreach (var go in _all)
            if (go.Name == nameOrPath && !go.IsDestroyed && go.ActiveInHierarchy) return go;
        return null;
    }

    /// <summary>Any object by name or path, active or not (for tests and tools).</summary>
    public GameObject? FindAny(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
                if (r.Name == rootName)
                {
                    var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null) return t.GameObject;
                }
            return null;
        }
        foreach (var go in _all)
            if (go.Name == nameOrPath && !go.IsDestroyed) return go;
        return null;
    }

    /// <summary>The first component of the type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in _all)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of the type on active objects.</summary>
    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var go in _all)
            if (!go.IsDestroyed && go.ActiveInHierarchy) go.GetComponents(result);
        return result;
    }
}
