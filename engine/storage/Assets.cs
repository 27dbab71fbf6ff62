using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>
/// Content by path, built on first use and then kept. Either kind of slash and either case will do. Asking for a
/// component gives the one on a template's root.
/// </summary>
public static class Assets
{
    static readonly ConcurrentDictionary<string, AssetEntry> Entries = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<AssetEntry> InBackground = [];

    /// <summary>Names the code that builds an asset or a template. It may be run off the main thread.</summary>
    public static void Register(string path, Func<object> build)
    {
        path = WithForwardSlashes(path);
        if (!Entries.TryAdd(path, new AssetEntry(path, Entries.Count, build)))
            throw new ArgumentException($"\"{path}\" is registered twice.", nameof(path));
    }

    /// <summary>The asset at a path, built now if need be; null when there is none of that kind.</summary>
    public static T? Load<T>(string path)
        where T : class => Entries.GetValueOrDefault(WithForwardSlashes(path))?.As<T>();

    /// <summary>Every asset of a kind in and below a folder, in the order in which they were registered.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        string prefix = folder.Length == 0 ? "" : WithForwardSlashes(folder).TrimEnd('/') + "/";
        return
        [
            .. Entries
                .Values.Where(entry => entry.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .OrderBy(entry => entry.Index)
                .Select(entry => entry.As<T>())
                .OfType<T>(),
        ];
    }

    /// <summary>Builds an asset on another thread. A missing one is done at once, with no result.</summary>
    public static AssetRequest<T> LoadInBackground<T>(string path)
        where T : class
    {
        AssetEntry? entry = Entries.GetValueOrDefault(WithForwardSlashes(path));
        if (entry is { Building: null })
        {
            entry.Building = Task.Run(entry.As<object>);
            InBackground.Add(entry);
        }
        return new AssetRequest<T>(entry);
    }

    /// <summary>Blocks until background builds end, so that a stepped run doesn't depend on how fast they are.</summary>
    public static void WaitForBackgroundLoads()
    {
        foreach (AssetEntry entry in InBackground)
            entry.Building!.Wait();
    }

    // Requests change only between frames: all who poll one during a frame get the same answer.
    internal static void DeliverFinished() =>
        InBackground.RemoveAll(static entry => entry.IsDelivered = entry.Building!.IsCompleted);

    static string WithForwardSlashes(string path) => path.Replace('\\', '/');
}
