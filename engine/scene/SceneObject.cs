namespace Wendlestrut.Engine;

/// <summary>A named node of the scene, or of a template, that carries components.</summary>
public sealed partial class SceneObject : IPerishable
{
    static int lastId;

    readonly List<Component> components = [];

    // Only a root's counts: everything below it belongs to the same game.
    Stage? rootStage;

    /// <summary>Makes a root in a game's scene.</summary>
    public SceneObject(Stage stage, string name)
        : this(name, parent: null)
    {
        rootStage = stage;
        stage.Scenes.AddRoot(this);
        IsActive = !stage.Scenes.IsBuilding;
    }

    SceneObject(string name, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        Transform.Attach(parent);
    }

    public int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The game whose scene holds the object; none for a template's.</summary>
    public Stage? Stage => Transform.Root.Owner.rootStage;
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31: decides which cameras see the object and what it collides with.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public ReadOnlyList<Component> Components => new(components);

    /// <summary>Makes the root of a tree that never runs, to be read and copied. Safe on any thread.</summary>
    public static SceneObject Template(string name) => new(name, parent: null) { isTemplateRoot = true };

    /// <summary>Makes a last child on the same layer, at this object's origin unless a place is given.</summary>
    public SceneObject AddChild(string name, Vector3 position = default)
    {
        var child = new SceneObject(name, Transform) { Layer = Layer, IsActive = IsActive };
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>Attaches a component; on an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.CatchUp();
        return component;
    }

    /// <summary>Attaches a new component with its default values.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of a kind.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Every component of a kind.</summary>
    public List<T> GetAll<T>() => [.. components.OfType<T>()];

    /// <summary>The first component of a kind on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (Transform child in Transform.Children)
        {
            if (
                (includeInactive || child.Owner.ActiveSelf)
                && child.Owner.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    /// <summary>Every component of a kind on this object and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
    {
        List<T> found = [];
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends every component of a kind on this object and below it to a list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
    {
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>The first component of a kind on this object or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParent<T>();

    /// <summary>Puts this object and everything below it on a layer.</summary>
    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (Transform child in Transform.Children)
            child.Owner.SetLayerOfTree(layer);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Owner}/{Name}" : Name;
}
