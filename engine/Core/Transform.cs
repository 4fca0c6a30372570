using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its ordered children
/// (later children draw on top).
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    internal readonly List<Transform> _children = new();

    internal Transform(GameObject owner) => GameObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null at the root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Child by index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in order (read-only view).</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set => _localRotation = Mathf.Euler(value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>The local matrix: scale, then rotation, then translation.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>The matrix from local to world (or canvas) space.</summary>
    public virtual Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            LocalPosition = InverseTransformPoint(Parent.LocalToWorld, value);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        // System.Numerics: a * b applies b first, so the local turn comes before the parent's.
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => _localRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.Euler(value);
    }

    /// <summary>The product of the scales up to the root.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            var list = Parent?._children ?? GameObject.Engine.RootTransforms;
            return list.IndexOf(this);
        }
    }

    /// <summary>Moves this transform to the given place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? GameObject.Engine.RootTransforms;
        if (!list.Remove(this)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Draws after (on top of) all siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws before (below) all siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Changes the parent. With worldPositionStays the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{GameObject.Name}\" cannot be its own ancestor");
        Vector3 pos = default;
        Quaternion rot = default;
        Vector3 scale = default;
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }
        bool wasActive = GameObject.ActiveInHierarchy;
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Engine.RemoveRoot(GameObject);
        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else GameObject.Engine.AddRoot(GameObject);
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(ps.X == 0 ? scale.X : scale.X / ps.X, ps.Y == 0 ? scale.Y : scale.Y / ps.Y,
                ps.Z == 0 ? scale.Z : scale.Z / ps.Z);
        }
        OnParentChanged();
        GameObject.HierarchyActiveMayHaveChanged(wasActive);
    }

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A direct child by name, or null.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by a "/"-separated path of names, or null.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        int start = 0;
        while (cur is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in cur._children)
                if (part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            cur = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return cur;
    }

    /// <summary>The path of names from the root, for messages.</summary>
    public string Path => Parent is null ? GameObject.Name : Parent.Path + "/" + GameObject.Name;

    /// <summary>
    /// Maps a point back through a matrix. Interface objects often have a z scale of 0, which has no
    /// 3D inverse; then x and y go back through the 2D part and z keeps its offset.
    /// </summary>
    internal static Vector3 InverseTransformPoint(Matrix4x4 m, Vector3 p)
    {
        if (Matrix4x4.Invert(m, out var inv)) return Vector3.Transform(p, inv);
        var m2 = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(m2, out var inv2)) return new Vector3(0, 0, p.Z - m.M43);
        var xy = Vector2.Transform(new Vector2(p.X, p.Y), inv2);
        return new Vector3(xy, p.Z - m.M43);
    }

    internal void SetParentInitial(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        Parent = null;
    }
}
