namespace Wendlestrut.Engine;

/// <summary>The scenes that the program can build, and the running game's scene: its <see cref="SceneList"/>.</summary>
public static class Scenes
{
    static SceneList Running => Stage.Current.Scenes;

    /// <summary>
    /// Names the code that makes one of the program's scenes, for every game it runs; none of its objects wakes until
    /// it has returned. The same code again changes nothing; other code at an index already taken is a fault.
    /// </summary>
    public static void Register(int index, Action<Stage> build) =>
        ContentCatalogue.Shared.RegisterScene(index, null, build);

    /// <summary>As the other, giving the scene a name to be known by in the log.</summary>
    public static void Register(int index, string name, Action<Stage> build) =>
        ContentCatalogue.Shared.RegisterScene(index, name, build);

    /// <inheritdoc cref="SceneList.ActiveIndex"/>
    public static int ActiveIndex => Running.ActiveIndex;

    /// <inheritdoc cref="SceneList.ActiveSceneChanged"/>
    public static event Action<int, int>? ActiveSceneChanged
    {
        add => Running.ActiveSceneChanged += value;
        remove => Running.ActiveSceneChanged -= value;
    }

    /// <summary>A scene's registered name, if it was given one.</summary>
    public static string? NameOf(int index) =>
        Stage.CurrentOrNone is { } stage ? stage.Scenes.NameOf(index) : ContentCatalogue.Shared.SceneAt(index)?.Name;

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
}
