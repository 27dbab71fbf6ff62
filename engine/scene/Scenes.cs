namespace Wendlestrut.Engine;

/// <summary>The scenes that the program can build, and the running game's scene: its <see cref="SceneList"/>.</summary>
public static class Scenes
{
    // The program's scenes, the same for every game it runs, as the content registers them.
    static readonly Dictionary<int, Action> Builders = [];
    static readonly Dictionary<int, string> Names = [];

    static SceneList Running => Stage.Current.Scenes;

    /// <summary>Names the code that makes a scene's objects. None of them wakes until it has returned.</summary>
    public static void Register(int index, Action build) => Builders[index] = build;

    /// <summary>As the other, giving the scene a name to be known by in the log.</summary>
    public static void Register(int index, string name, Action build)
    {
        Builders[index] = build;
        Names[index] = name;
    }

    /// <inheritdoc cref="SceneList.ActiveIndex"/>
    public static int ActiveIndex => Running.ActiveIndex;

    /// <inheritdoc cref="SceneList.ActiveSceneChanged"/>
    public static event Action<int, int>? ActiveSceneChanged
    {
        add => Running.ActiveSceneChanged += value;
        remove => Running.ActiveSceneChanged -= value;
    }

    /// <summary>A scene's registered name, if it was given one.</summary>
    public static string? NameOf(int index) => Names.GetValueOrDefault(index);

    /// <inheritdoc cref="SceneList.Load"/>
    public static void Load(int index) => Running.Load(index);

    /// <inheritdoc cref="SceneList.Find"/>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => Running.Find<T>(includeInactive);

    /// <inheritdoc cref="SceneList.FindAll"/>
    public static List<T> FindAll<T>(bool includeInactive = false) => Running.FindAll<T>(includeInactive);

    /// <inheritdoc cref="SceneList.FindByName"/>
    public static SceneObject? FindByName(string name) => Running.FindByName(name);

    /// <inheritdoc cref="SceneList.FindTagged"/>
    public static List<SceneObject> FindTagged(string tag) => Running.FindTagged(tag);

    internal static Action BuilderOf(int index) => Builders[index];
}
