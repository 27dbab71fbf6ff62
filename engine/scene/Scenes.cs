namespace Wendlestrut.Engine;

/// <summary>The running scene's roots, and the scenes that can replace it.</summary>
public static class Scenes
{
    static readonly Dictionary<int, Action> Builders = [];
    static readonly List<SceneObject> RootList = [];
    static int? requested;

    internal static bool IsBuilding { get; private set; }

    /// <summary>Names the code that makes a scene's objects. None of them wakes until it has returned.</summary>
    public static void Register(int index, Action build) => Builders[index] = build;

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
    }

    static IEnumerable<SceneObject> SwitchedOn() => RootList.SelectMany(SwitchedOnWithin);

    static IEnumerable<SceneObject> SwitchedOnWithin(SceneObject top) =>
        top.ActiveSelf ? top.Transform.Children.SelectMany(child => SwitchedOnWithin(child.Owner)).Prepend(top) : [];
}
