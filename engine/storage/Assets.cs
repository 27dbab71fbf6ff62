using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>
/// One game's view of the content: the catalogue's, under anything the game registered for itself, and the game's
/// own requests for content built in the background. A request is delivered between this game's frames, so that
/// another game running beside it never changes when.
/// </summary>
public sealed class Assets(ContentCatalogue catalogue, Log? log = null) : IShared
{
    readonly ConcurrentDictionary<string, AssetEntry> own = new(StringComparer.OrdinalIgnoreCase);
    readonly List<AssetEntry> ownInOrder = [];
    readonly Lock requesting = new();
    readonly List<(AssetEntry Entry, Task Build)> inFlight = [];
    readonly HashSet<AssetEntry> requested = [];
    readonly HashSet<AssetEntry> delivered = [];

    // Most games register nothing of their own: looking in an empty dictionary would cost each load its locks.
    volatile bool hasOwn;

    /// <summary>The content that this game shares with every other.</summary>
    public ContentCatalogue Catalogue => catalogue;

    /// <summary>Where a failed build that this game asked for is logged.</summary>
    internal Log? Log => log;

    /// <summary>
    /// Names the code that builds an asset or a template for this game alone, in place of any that the catalogue has
    /// for the same path. The same code registering the same path again changes nothing; other code is a fault.
    /// </summary>
    public void Register(string path, Func<object> build)
    {
        path = Paths.WithForwardSlashes(path);
        lock (requesting)
        {
            if (own.TryGetValue(path, out AssetEntry? taken))
            {
                if (ContentCatalogue.IsSameCode(taken.Builder, build))
                    return;
                throw new ArgumentException($"\"{path}\" is registered twice.", nameof(path));
            }
            var entry = new AssetEntry(path, ownInOrder.Count, build);
            ownInOrder.Add(entry);
            own[path] = entry;
            hasOwn = true;
        }
    }

    /// <summary>The asset at a path, built now if need be; null when there is none of that kind.</summary>
    public T? Load<T>(string path)
        where T : class => Find(path)?.As<T>(log);

    /// <summary>
    /// Every asset of a kind in and below a folder, in the order in which the catalogue registered them; this game's
    /// own stand in the place of those they replace, and the rest follow in their order.
    /// </summary>
    public T[] LoadAll<T>(string folder)
        where T : class
    {
        string prefix = PrefixOf(folder);
        IEnumerable<AssetEntry> shared = catalogue
            .InOrder()
            .Where(entry => entry.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            .Select(entry => own.GetValueOrDefault(entry.Path) ?? entry);
        AssetEntry[] mine;
        lock (requesting)
            mine = [.. ownInOrder];
        IEnumerable<AssetEntry> added = mine.Where(entry =>
            entry.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && catalogue.Find(entry.Path) is null
        );
        return [.. shared.Concat(added).Select(entry => entry.As<T>(log)).OfType<T>()];
    }

    /// <summary>Builds an asset on another thread. A missing one is done at once, with no result.</summary>
    public AssetRequest<T> LoadInBackground<T>(string path)
        where T : class
    {
        AssetEntry? entry = Find(path);
        if (entry is not null)
        {
            lock (requesting)
            {
                if (requested.Add(entry))
                    inFlight.Add((entry, entry.BuildInBackground(log)));
            }
        }
        return new AssetRequest<T>(this, entry);
    }

    /// <summary>Blocks until this game's background builds end, so that a stepped run doesn't depend on how fast they are.</summary>
    public void WaitForBackgroundLoads()
    {
        // Only the loop delivers, which is the thread that waits; requests may be added meanwhile from elsewhere.
        for (int i = 0; ; i++)
        {
            Task build;
            lock (requesting)
            {
                if (i >= inFlight.Count)
                    return;
                build = inFlight[i].Build;
            }
            build.Wait();
        }
    }

    internal bool IsDelivered(AssetEntry entry)
    {
        lock (requesting)
            return delivered.Contains(entry);
    }

    // Requests change only between frames: all who poll one during a frame get the same answer.
    internal void DeliverFinished()
    {
        lock (requesting)
        {
            for (int i = inFlight.Count - 1; i >= 0; i--)
            {
                if (inFlight[i].Build.IsCompleted)
                {
                    delivered.Add(inFlight[i].Entry);
                    inFlight.RemoveAt(i);
                }
            }
        }
    }

    AssetEntry? Find(string path)
    {
        path = Paths.WithForwardSlashes(path);
        return (hasOwn ? own.GetValueOrDefault(path) : null) ?? catalogue.Find(path);
    }

    internal static string PrefixOf(string folder) =>
        folder.Length == 0 ? "" : Paths.WithForwardSlashes(folder).TrimEnd('/') + "/";
}
