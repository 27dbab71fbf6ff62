using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>
/// The program's content: paths to the code that builds each asset or template, and scene indexes to the code that
/// makes each scene. It is filled once for the whole process, and what it builds is shared by every game in it; a
/// game that needs something of its own registers it on its stage instead (<see cref="Assets"/>). Registering
/// may go on while games run, from any thread, as a window does with the content its first picture does not need.
/// </summary>
public sealed class ContentCatalogue
{
    readonly Lock changing = new();
    readonly ConcurrentDictionary<string, AssetEntry> entries = new(StringComparer.OrdinalIgnoreCase);
    readonly List<AssetEntry> inOrder = [];
    readonly ConcurrentDictionary<int, SceneEntry> scenes = [];

    /// <summary>The process's content, shared by all its games.</summary>
    public static ContentCatalogue Shared { get; } = new();

    /// <summary>
    /// Names the code that builds an asset or a template. It may be run off the main thread. The same code registering
    /// the same path again changes nothing; other code for a path already taken is a fault.
    /// </summary>
    public void Register(string path, Func<object> build)
    {
        path = Paths.WithForwardSlashes(path);
        lock (changing)
        {
            if (entries.TryGetValue(path, out AssetEntry? taken))
            {
                if (IsSameCode(taken.Builder, build))
                    return;
                throw new ArgumentException($"\"{path}\" is registered twice.", nameof(path));
            }
            var entry = new AssetEntry(path, inOrder.Count, build);
            inOrder.Add(entry);
            entries[path] = entry;
        }
    }

    /// <summary>Names the code that makes a scene's objects, and a name to know it by in the log.</summary>
    public void RegisterScene(int index, string? name, Action<Stage> build)
    {
        lock (changing)
        {
            if (scenes.TryGetValue(index, out SceneEntry? taken))
            {
                if (IsSameCode(taken.Build, build) && taken.Name == name)
                    return;
                throw new ArgumentException($"The scene {index} is registered twice.", nameof(index));
            }
            scenes[index] = new SceneEntry(name, build);
        }
    }

    internal AssetEntry? Find(string path) => entries.GetValueOrDefault(path);

    /// <summary>
    /// The asset at a path as the program registered it, built now if need be, for the code that builds another (the
    /// program's content, which no one game asks for): it sees nothing that a game registered. Null when there is
    /// none of that kind. A build that fails here throws, so that the build that asked fails in turn and is logged to
    /// the game that asked for that.
    /// </summary>
    public T? Load<T>(string path)
        where T : class => Find(Paths.WithForwardSlashes(path))?.As<T>(log: null, throwsFailure: true);

    internal SceneEntry? SceneAt(int index) => scenes.GetValueOrDefault(index);

    /// <summary>The entries registered so far, in the order in which they were.</summary>
    internal AssetEntry[] InOrder()
    {
        lock (changing)
            return [.. inOrder];
    }

    // Content registers lambdas, some of them made afresh in a loop: the same lambda is the same code whatever it holds.
    internal static bool IsSameCode(Delegate registered, Delegate build) =>
        registered.Method == build.Method && registered.Target?.GetType() == build.Target?.GetType();
}

/// <summary>A registered scene: the code that makes it, and its name for the log.</summary>
sealed record SceneEntry(string? Name, Action<Stage> Build);

static class Paths
{
    public static string WithForwardSlashes(string path) => path.Replace('\\', '/');
}
