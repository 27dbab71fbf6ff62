namespace Wendlestrut.Engine;

/// <summary>One game's running scene: its roots, and the scene that is to replace it.</summary>
public sealed class Scenes : IShared
{
    readonly Stage stage;
    readonly List<SceneObject> roots = [];
    readonly Dictionary<int, SceneEntry> own = [];
    int? requested;

    internal Scenes(Stage stage) => this.stage = stage;

    internal bool IsBuilding { get; private set; }

    /// <summary>The index of the scene that was loaded last; -1 before the first.</summary>
    public int ActiveIndex { get; private set; } = -1;

    /// <summary>A newly loaded scene has woken: the previous scene's index and the new one's.</summary>
    public event Action<int, int>? ActiveSceneChanged;

    /// <summary>
    /// Names the code that makes a scene of this game alone, in place of any that the program has at that index. None
    /// of its objects wakes until it has returned.
    /// </summary>
    public void Register(int index, Action<Stage> build) => Register(index, null, build);

    /// <summary>As the other, giving the scene a name to be known by in the log.</summary>
    public void Register(int index, string? name, Action<Stage> build)
    {
        if (own.TryGetValue(index, out SceneEntry? taken) && !ContentCatalogue.IsSameCode(taken.Build, build))
            throw new ArgumentException($"The scene {index} is registered twice.", nameof(index));
        own[index] = new SceneEntry(name, build);
    }

    /// <summary>A scene's registered name, if it was given one.</summary>
    public string? NameOf(int index) => SceneAt(index)?.Name;

    /// <summary>Replaces the running scene at the start of the next frame.</summary>
    public void Load(int index) => requested = index;

    /// <summary>The first component of a kind in the scene.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (SceneObject root in roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a kind in the scene.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
    {
        List<T> found = [];
        foreach (SceneObject root in roots)
        {
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(found, includeInactive);
        }
        return found;
    }

    /// <summary>The first object with a name that is switched on, as its ancestors are.</summary>
    public SceneObject? FindByName(string name) => SwitchedOn().FirstOrDefault(found => found.Name == name);

    /// <summary>Every object with a tag that is switched on, as its ancestors are.</summary>
    public List<SceneObject> FindTagged(string tag) => [.. SwitchedOn().Where(found => found.Tag == tag)];

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);

    internal void LoadRequested()
    {
        if (requested is not { } index)
            return;
        requested = null;
        Replace(index);
    }

    void Replace(int index)
    {
        foreach (SceneObject root in roots.FindAll(root => !root.IsKeptAcrossScenes))
            root.DestroyNow();

        IsBuilding = true;
        try
        {
            (SceneAt(index) ?? throw new KeyNotFoundException($"No scene is registered at {index}.")).Build(stage);
        }
        finally
        {
            IsBuilding = false;
        }

        List<Component> woken = [];
        foreach (SceneObject root in roots)
            root.SpreadActivity(woken);
        Component.CatchUp([.. woken.OrderBy(component => component.Order)]);

        int previous = ActiveIndex;
        ActiveIndex = index;
        ActiveSceneChanged?.Invoke(previous, index);
    }

    SceneEntry? SceneAt(int index) => own.GetValueOrDefault(index) ?? ContentCatalogue.Shared.SceneAt(index);

    IEnumerable<SceneObject> SwitchedOn() => roots.SelectMany(SwitchedOnWithin);

    static IEnumerable<SceneObject> SwitchedOnWithin(SceneObject top) =>
        top.ActiveSelf ? top.Transform.Children.SelectMany(child => SwitchedOnWithin(child.Owner)).Prepend(top) : [];
}
