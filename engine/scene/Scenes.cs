namespace Wendlestrut.Engine;

/// <summary>The running scene's roots, and the scenes that can replace it.</summary>
public static class Scenes
{
    static readonly Dictionary<int, Action> Builders = [];
    static readonly Dictionary<int, string> Names = [];
    static readonly List<SceneObject> RootList = [];
    static int? requested;

    internal static bool IsBuilding { get; private set; }

    /// <summary>Names the code that makes a scene's objects. None of them wakes until it has returned.</summary>
    public static void Register(int index, Action build) => Builders[index] = build;

    /// <summary>As the other, giving the scene a name to be known by in the log.</summary>
    public static void Register(int index, string name, Action build)
    {
        Builders[index] = build;
        Names[index] = name;
    }

    /// <summary>The index of the scene that was loaded last; -1 before the first.</summary>
    public static int ActiveIndex { get; private set; } = -1;

    /// <summary>A newly loaded scene has woken: the previous scene's index and the new one's.</summary>
    public static event Action<int, int>? ActiveSceneChanged;

    /// <summary>A scene's registered name, if it was given one.</summary>
    public static string? NameOf(int index) => Names.GetValueOrDefault(index);

    /// <summary>Replaces the running scene at the start of the next frame.</summary>
    public static void Load(int index) => requested = index;

    /// <summary>The first component of a kind in the scene.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (SceneObject root in RootList)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a kind in the scene.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
    {
        List<T> found = [];
        foreach (SceneObject root in RootList)
        {
            if (includeInactive || root.ActiveSelf)
                root.GetAllInChildren(found, includeInactive);
        }
        return found;
    }

    /// <summary>The first object with a name that is switched on, as its ancestors are.</summary>
    public static SceneObject? FindByName(string name) => SwitchedOn().FirstOrDefault(found => found.Name == name);

    /// <summary>Every object with a tag that is switched on, as its ancestors are.</summary>
    public static List<SceneObject> FindTagged(string tag) => [.. SwitchedOn().Where(found => found.Tag == tag)];

    internal static void AddRoot(SceneObject root) => RootList.Add(root);

    internal static void RemoveRoot(SceneObject root) => RootList.Remove(root);

    internal static void LoadRequested()
    {
        if (requested is not { } index)
            return;
        requested = null;
        Replace(index);
    }

    static void Replace(int index)
    {
        foreach (SceneObject root in RootList.FindAll(root => !root.IsKeptAcrossScenes))
            root.DestroyNow();

        IsBuilding = true;
        try
        {
            Builders[index]();
        }
        finally
        {
            IsBuilding = false;
        }

        List<Component> woken = [];
        foreach (SceneObject root in RootList)
            root.SpreadActivity(woken);
        Component.CatchUp([.. woken.OrderBy(component => component.Order)]);

        int previous = ActiveIndex;
        ActiveIndex = index;
        ActiveSceneChanged?.Invoke(previous, index);
    }

    static IEnumerable<SceneObject> SwitchedOn() => RootList.SelectMany(SwitchedOnWithin);

    static IEnumerable<SceneObject> SwitchedOnWithin(SceneObject top) =>
        top.ActiveSelf ? top.Transform.Children.SelectMany(child => SwitchedOnWithin(child.Owner)).Prepend(top) : [];
}
