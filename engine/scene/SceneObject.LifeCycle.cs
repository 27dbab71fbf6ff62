namespace Wendlestrut.Engine;

public sealed partial class SceneObject
{
    bool isTemplateRoot;
    bool isDying;

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object runs: it is in the scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The game whose scene holds the object; only a template's has none.</summary>
    internal Stage InScene =>
        Stage ?? throw new InvalidOperationException($"\"{Name}\" belongs to a template, which no game runs.");

    /// <summary>Whether the object belongs to a template and not to the scene.</summary>
    public bool IsTemplate => Transform.Root.Owner.isTemplateRoot;

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>Flips the switch. Components here and below are enabled or disabled before this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object's whole tree outlive the next scene load.</summary>
    public void KeepAcrossScenes() => Transform.Root.Owner.IsKeptAcrossScenes = true;

    /// <summary>Destroys the tree before this frame is drawn, or after some scaled seconds.</summary>
    public void Destroy(float delay = 0f) => InScene.Graveyard.Add(this, delay);

    /// <summary>Destroys the tree before this returns. Not for use while walking the parent's children.</summary>
    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        RefreshActivity();

        while (components.Count > 0)
            components[^1].DestroyNow();
        while (Transform.Children.Count > 0)
        {
            Transform child = Transform.Children[^1];
            child.Owner.DestroyNow();
            child.Attach(null);
        }

        Stage?.Scenes.RemoveRoot(this);
        Transform.Attach(null);
        IsDestroyed = true;
    }

    /// <summary>
    /// Copies the tree, with its local pose, under a parent or as a root. References that point inside the tree
    /// point inside the copy; assets and objects outside it are shared. The copy starts switched as the original
    /// is, unless told otherwise. A root copy stays in the original's game; a template belongs to none, so its root
    /// copy is made with <see cref="CopyInto"/>.
    /// </summary>
    public SceneObject Copy(Transform? parent = null, bool? active = null) =>
        MakeCopy(
            parent is null
                ? Stage
                    ?? throw new InvalidOperationException(
                        $"\"{Name}\" is a template, which no game runs: copy it under a parent, or into a game with CopyInto(stage)."
                    )
                : null,
            parent,
            active
        );

    /// <summary>Copies the tree as a root of a game's scene; see <see cref="Copy(Transform?, bool?)"/>.</summary>
    public SceneObject CopyInto(Stage stage, bool? active = null) => MakeCopy(stage, parent: null, active);

    SceneObject MakeCopy(Stage? stage, Transform? parent, bool? active)
    {
        var copier = new Copier();
        SceneObject copy = CopyTree(parent: null, copier);
        copier.RemapComponents();

        copy.ActiveSelf = active ?? ActiveSelf;
        copy.Transform.Attach(parent);
        if (stage is not null)
        {
            copy.rootStage = stage;
            stage.Scenes.AddRoot(copy);
        }
        copy.RefreshActivity();
        return copy;
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Called before the object moves, to become a root or to hang below another.</summary>
    internal void SetIsRoot(bool isRoot)
    {
        // Whatever is taken out of a template is one itself; whatever is put into the scene no longer is. An object
        // stays in its game's scene as it moves within it.
        bool wasInScene = !IsTemplate;
        isTemplateRoot = isRoot && !wasInScene;
        if (wasInScene && isRoot)
        {
            rootStage = Stage;
            rootStage!.Scenes.AddRoot(this);
        }
        else if (wasInScene && Transform.Parent is null)
        {
            rootStage!.Scenes.RemoveRoot(this);
            rootStage = null;
        }
    }

    internal void RefreshActivity()
    {
        // Templates leave here, which keeps their builders' threads away from the shared lists.
        if (IsActive == ShouldBeActive)
            return;

        // Callbacks switch other objects on and off, so several walks can be under way at once.
        Stack<List<Component>> spareLists = InScene.SpareComponentLists;
        List<Component> changed = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActivity(changed);
        Component.CatchUp(changed);
        changed.Clear();
        spareLists.Push(changed);
    }

    internal void SpreadActivity(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
            return;
        IsActive = !IsActive;
        changed.AddRange(components);
        foreach (Transform child in Transform.Children)
            child.Owner.SpreadActivity(changed);
    }

    bool ShouldBeActive =>
        ActiveSelf
        && !isDying
        && (Transform.Parent?.Owner.IsActive ?? (!isTemplateRoot && rootStage is { Scenes.IsBuilding: false }));

    SceneObject CopyTree(Transform? parent, Copier copier)
    {
        var copy = new SceneObject(Name, parent)
        {
            Tag = Tag,
            Layer = Layer,
            ActiveSelf = ActiveSelf,
        };
        copy.Transform.LocalPosition = Transform.LocalPosition;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        copier.Pair(this, copy);

        foreach (Component component in components)
            copy.components.Add(copier.Pair(component, component.CloneFor(copy)));
        foreach (Transform child in Transform.Children)
            child.Owner.CopyTree(copy.Transform, copier);
        return copy;
    }
}
