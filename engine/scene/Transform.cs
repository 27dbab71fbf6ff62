namespace Wendlestrut.Engine;

/// <summary>An object's place in the tree and in space. World values are worked out when first read after a move.</summary>
public sealed class Transform : IPerishable
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    Matrix4x4 localToWorld;
    Quaternion worldRotation;
    bool isStale = true;
    int version;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public string Name => Owner.Name;
    public bool IsDestroyed => Owner.IsDestroyed;
    public Transform? Parent { get; private set; }
    public ReadOnlyList<Transform> Children => new(children);

    /// <summary>The topmost ancestor, or this one. Every component asks it for its game, so it climbs in a loop.</summary>
    public Transform Root
    {
        get
        {
            Transform root = this;
            while (root.Parent is { } parent)
                root = parent;
            return root;
        }
    }

    /// <summary>How many ancestors there are.</summary>
    internal int Depth => Parent?.Depth + 1 ?? 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Fresh.localToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.worldRotation;
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    /// <summary>The stretch along each of the object's own axes; any skew from its ancestors is lost.</summary>
    public Vector3 WorldScale =>
        new(
            Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
            Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
            Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward)
        );

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalMatrix => Matrix4x4.Trs(localPosition, localRotation, localScale);
    public Matrix4x4 LocalToWorld => Fresh.localToWorld;
    public Matrix4x4 WorldToLocal => LocalToWorld.Inverted;

    /// <summary>Changes whenever this object or an ancestor has moved, so that followers can skip still ones.</summary>
    public int Version => Fresh.version;

    Transform Fresh => isStale ? Refresh() : this;

    public Vector3 TransformPoint(Vector3 local) => LocalToWorld.TransformPoint(local);

    public Vector3 InverseTransformPoint(Vector3 world) => WorldToLocal.TransformPoint(world);

    /// <summary>A local direction turned into the world; scale is ignored.</summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>A world direction turned into local axes; scale is ignored.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns +z toward a point, staying upright.</summary>
    public void LookAt(Vector3 point) => Rotation = Quaternion.LookRotation(point - Position);

    /// <summary>The descendant at a path of names such as "Body/Head"; the empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Whether this is the other transform or lies below it.</summary>
    public bool IsWithin(Transform other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Becomes the last child of a new parent, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot hang below itself.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Owner.SetIsRoot(parent is null);
        Attach(parent);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        Owner.RefreshActivity();
    }

    /// <summary>Its place among its parent's children, from 0; among siblings the later is drawn over the earlier.</summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves it to that place among its parent's children, clamped to the list.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent)
            return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Moves it before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves it after all its siblings, on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void Attach(Transform? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkStale();
    }

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Vector3 ownScale = localScale;
        LocalScale = Vector3.One;
        Vector3 needed = scale / WorldScale;
        LocalScale = needed.IsAllFinite ? needed : ownScale;
    }

    void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        MarkStale();
    }

    // A stale transform never has a fresh descendant, so the walk can stop at one.
    void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (Transform child in children)
            child.MarkStale();
    }

    Transform Refresh()
    {
        localToWorld = Parent is null ? LocalMatrix : LocalMatrix.Then(Parent.LocalToWorld);
        worldRotation = Parent is null ? localRotation : Parent.Rotation * localRotation;
        isStale = false;
        version++;
        return this;
    }
}
