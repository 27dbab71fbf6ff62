namespace Korvane.Liveops.Messaging;

/// <summary>
/// The pictures already decoded from the image cache, by file. The inbox is fetched again at every main menu and every
/// run's end and builds its cards anew each time; decoding their pictures anew each time left a few megabytes of
/// large arrays behind per run, which the runtime never gives back. A picture is decoded again only when its file has
/// been written since. Used on the main thread only.
/// </summary>
/// <param name="capacity">The most pictures kept; the one used longest ago goes first.</param>
sealed class PictureMemory(int capacity)
{
    readonly record struct FileStamp(DateTime WrittenUtc, long Length);

    sealed class Entry(FileStamp stamp, Task<Texture?> picture)
    {
        public FileStamp Stamp { get; } = stamp;
        public Task<Texture?> Picture { get; } = picture;
        public long LastUse { get; set; }
    }

    readonly Dictionary<string, Entry> pictures = [];
    long uses;

    /// <summary>The picture of a cache file: the one decoded before while the file is unchanged, else a new decode.</summary>
    public Task<Texture?> Get(string path, Func<string, Texture?> decode)
    {
        FileStamp stamp = StampOf(path);
        if (!pictures.TryGetValue(path, out Entry? entry) || entry.Stamp != stamp)
        {
            if (entry is null && pictures.Count >= capacity)
                pictures.Remove(pictures.MinBy(static pair => pair.Value.LastUse).Key);
            entry = new Entry(stamp, Task.Run(() => decode(path)));
            pictures[path] = entry;
        }
        entry.LastUse = ++uses;
        return entry.Picture;
    }

    /// <summary>
    /// Forgets a decode that gave no picture, so that the next request reads the file again: a read may have failed
    /// for a moment.
    /// </summary>
    public void Forget(string path, Task<Texture?> picture)
    {
        if (pictures.TryGetValue(path, out Entry? entry) && entry.Picture == picture)
            pictures.Remove(path);
    }

    /// <summary>Lets go of every picture but those of the given files.</summary>
    public void KeepOnly(IReadOnlySet<string> paths)
    {
        foreach (string path in pictures.Keys.Where(path => !paths.Contains(path)).ToList())
            pictures.Remove(path);
    }

    static FileStamp StampOf(string path)
    {
        var file = new FileInfo(path);
        return file.Exists ? new FileStamp(file.LastWriteTimeUtc, file.Length) : default;
    }
}
