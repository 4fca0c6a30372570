namespace Brindlewick.Engine;

/// <summary>
/// An object of the scene: a name, a set of tags, an active flag, a transform and components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> _components = new();
    private readonly HashSet<string> _tags = new(StringComparer.Ordinal);
    private bool _activeSelf = true;
    internal long _sequence;

    /// <summary>Creates an empty object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, rect: false)
    {
    }

    /// <summary>Creates an object; with rect it gets a <see cref="RectTransform"/> (an interface element).</summary>
    public GameObject(string name, bool rect, Transform? parent = null)
    {
        Engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running");
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        Engine.Register(this, parent);
    }

    /// <summary>The engine this object lives in.</summary>
    public GameEngine Engine { get; }

    /// <summary>The name.</summary>
    public string Name { get; set; }

    /// <summary>The transform.</summary>
    public Transform Transform { get; }

    /// <summary>The transform as an interface rectangle, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object belongs to ("DontDestroyOnLoad" when kept across loads).</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>True once the object is kept across scene loads.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>True once destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy call on.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The tags.</summary>
    public IReadOnlyCollection<string> Tags => _tags;

    /// <summary>The first tag, or "Untagged"; setting it replaces all tags.</summary>
    public string Tag
    {
        get
        {
            foreach (var t in _tags) return t;
            return "Untagged";
        }
        set
        {
            foreach (var t in _tags.ToArray()) RemoveTag(t);
            if (value != "Untagged") AddTag(value);
        }
    }

    /// <summary>True when the object carries the tag.</summary>
    public bool CompareTag(string tag) => _tags.Contains(tag);

    /// <summary>Adds a tag.</summary>
    public void AddTag(string tag)
    {
        if (_tags.Add(tag)) Engine.IndexTag(this, tag);
    }

    /// <summary>Removes a tag.</summary>
    public void RemoveTag(string tag)
    {
        if (_tags.Remove(tag)) Engine.UnindexTag(this, tag);
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    internal bool HasCanvas
    {
        get
        {
            foreach (var c in _components)
                if (c is ICanvasMarker) return true;
            return false;
        }
    }

    /// <summary>Activates or deactivates the object (and so its children).</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        HierarchyActiveMayHaveChanged(was);
    }

    internal void HierarchyActiveMayHaveChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        Engine.PropagateActive(this, now);
    }

    /// <summary>Adds a component of the given type.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Engine.AttachComponent(this, new T());

    /// <summary>Adds a component of the given type (which needs a parameterless constructor).</summary>
    public Component AddComponent(Type type) => Engine.AttachComponent(this, ComponentRegistry.Create(type));

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    /// <summary>The first component of the type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsRemoved) return c;
        return null;
    }

    /// <summary>True and the component when there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of the type, added to the list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) into.Add(t);
    }

    /// <summary>All components (read-only view).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The first component of the type on this object or a descendant (active ones unless includeInactive).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform._children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, in hierarchy order.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform._children) child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>The first component of the type on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the named method (public or not, inherited included) on every component of this object.
    /// A missing method is silent unless requireReceiver.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        Messages.Send(this, methodName, argument, requireReceiver);

    /// <summary>As <see cref="SendMessage(string, object?, bool)"/> with a typed argument (no boxing).</summary>
    public void SendMessage<T>(string methodName, T argument, bool requireReceiver = false) =>
        Messages.Send(this, methodName, argument, requireReceiver);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Require().FindWithTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => GameEngine.Require().FindAllWithTag(tag);

    /// <summary>An active root or descendant by name or "/" path, or null.</summary>
    public static GameObject? Find(string nameOrPath) => GameEngine.Require().Find(nameOrPath);

    /// <summary>The first active component of the type in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>() where T : Component => GameEngine.Require().FindObjectOfType<T>();

    /// <summary>Destroys the object at the end of the frame (it stays findable until then).</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is not null) obj.Engine.Destroy(obj);
    }

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay)
    {
        if (obj is not null) obj.Engine.DestroyLater(obj, delay);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is not null) component.GameObject.Engine.DestroyComponent(component);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Engine.KeepAcrossLoads(obj);

    /// <summary>Makes a copy of a template registered under a resource path (e.g. "Prefab/…").</summary>
    public static GameObject Instantiate(string templatePath, Transform? parent = null) =>
        GameEngine.Require().Scenes.InstantiateTemplate(templatePath, parent);

    /// <summary>Makes a new copy of an object that was built from a description, under the parent.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        original.Engine.Scenes.Clone(original, parent);

    /// <inheritdoc />
    public override string ToString() => $"GameObject({Name})";
}
