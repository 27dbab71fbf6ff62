namespace Korvane.Liveops.Messaging;

/// <summary>Downloaded posts on disk, one file each, valid for exactly the address they came from.</summary>
public sealed class PostCache(string folder, Log log)
{
    public string Folder => folder;

    /// <summary>The cached post for an index entry, or null when there is none for its current address.</summary>
    public RichInboxPost? GetPostCache(RichInboxIndexEntry? entry)
    {
        if (entry is null)
        {
            log.Error("[OVIX+] GetPostCache() postIndex is null");
            return null;
        }
        if (FilePath(folder, entry.Filename, log) is not { } path)
            return null;
        if (!File.Exists(path))
        {
            log.Info("[OVIX+] GetPostCache(): Cache file doesn't exist: " + path);
            return null;
        }
        RichInboxPost? post;
        try
        {
            post = LiveopsJson.ReadPost(File.ReadAllText(path));
            File.SetLastAccessTime(path, DateTime.Now);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            log.Error(
                "[OVIX+] GetPostCache() failed to read cache file: " + entry.Filename + " - " + exception.Message
            );
            return null;
        }
        if (post is null)
        {
            log.Error("[OVIX+] GetPostCache() cache file is empty: " + entry.Filename);
            return null;
        }
        if (post.SourceUrl != entry.FullUri)
        {
            log.Info(
                "[OVIX+] GetPostCache(): Cache URL has changed so we missed the cache: "
                    + post.SourceUrl
                    + " != "
                    + entry.FullUri
            );
            return null;
        }
        log.Info(
            "[OVIX+] GetPostCache() cache retrieved: id="
                + post.Id
                + " group="
                + post.Group
                + " "
                + $"version={post.Version} file={entry.Filename}"
        );
        return post;
    }

    /// <summary>Keeps a downloaded post for its entry's address, replacing an older copy.</summary>
    public void SetPostCache(RichInboxIndexEntry entry, RichInboxPost post)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("[OVIX+] SetPostCache() failed to create cache directory: " + exception.Message);
            return;
        }
        post.SourceUrl = entry.FullUri;
        if (FilePath(folder, entry.Filename, log) is not { } path)
            return;
        try
        {
            File.WriteAllText(path, LiveopsJson.WritePost(post));
            log.Info("[OVIX+] SetPostCache() cache saved: " + entry.Filename);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error(
                "[OVIX+] SetPostCache() failed to write cache file: " + entry.Filename + " - " + exception.Message
            );
        }
    }

    /// <summary>
    /// The cache file for a name from the index, or null for a name that would lead out of the cache folder: the index
    /// comes from the network, and the folder sits beside the player's save.
    /// </summary>
    internal static string? FilePath(string folder, string? name, Log log)
    {
        if (
            string.IsNullOrEmpty(name)
            || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/')
            || name.Contains('\\')
            || Path.IsPathRooted(name)
        )
        {
            log.Warning("[OVIX+] Post file name refused, it leaves the cache folder: " + name);
            return null;
        }
        string full = Path.GetFullPath(Path.Combine(folder, name));
        string root = Path.GetFullPath(folder);
        if (
            !string.Equals(
                Path.GetDirectoryName(full),
                Path.TrimEndingDirectorySeparator(root),
                StringComparison.Ordinal
            )
        )
        {
            log.Warning("[OVIX+] Post file name refused, it leaves the cache folder: " + name);
            return null;
        }
        return full;
    }
}

/// <summary>Deletes cache files nobody has used for a while.</summary>
public static class CacheCleanup
{
    /// <summary>Removes the files directly in the folder last used before the threshold; returns how many went.</summary>
    public static int RemoveUnused(string folder, DateTime threshold, Log log)
    {
        if (!Directory.Exists(folder))
            return 0;
        log.Info($"[OVIX+] CleanupCache() started on {folder} threshold={threshold}");
        int removed = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder))
            {
                DateTime lastAccess = File.GetLastAccessTime(file);
                if (lastAccess >= threshold)
                    continue;
                log.Info("[OVIX+] CleanupCache() removing unused cache " + $"(last access {lastAccess}): {file}");
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error("[OVIX+] CleanupCache() failed to cleanup cache: " + exception.Message);
        }
        return removed;
    }
}
