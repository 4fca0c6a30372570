using System.Collections;

namespace Brindlewick.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's rect transform (interface elements only).</summary>
    public RectTransform RectTransform =>
        GameObject.RectTransform ?? throw new InvalidOperationException($"\"{GameObject.Name}\" is not an interface element");

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>True while the component can be used (attached and not destroyed).</summary>
    public bool IsAlive => _gameObject is not null && !IsRemoved && !GameObject.IsDestroyed;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The first component of the type on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>True when the object carries the tag.</summary>
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Calls a method by name on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        GameObject.SendMessage(methodName, argument, requireReceiver);

    /// <summary>Called once when attached (after field values from a scene description are set).</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called once when removed (after the destroy hooks).</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <inheritdoc />
    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on \"{_gameObject.Name}\"";
}
