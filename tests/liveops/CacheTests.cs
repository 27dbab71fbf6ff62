/*
 * Covers the disk cache of posts and the clean-up that removes old files from it. `PostCache`
 * stores a post under its entry's file name and returns it while the entry's full address matches
 * the stored one. The tests work on real files in temporary folders, since file names, damaged
 * contents and access times are what matter here. Reading a post renews its access time, and
 * `CacheCleanup` goes by that time.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class CacheTests
{
    /// <summary>
    /// The version is part of the address but not of the file name, so versions 3 and 4 of `a.json`
    /// share one file and differ in `FullUri`.
    /// </summary>
    static RichInboxIndexEntry Entry(string filename, int version = 3) =>
        new()
        {
            Filename = filename,
            Version = version,
            FullUri = $"http://h/{filename}?version={version}",
        };

    [Fact]
    public void APostIsCachedForExactlyItsAddress()
    {
        using var folder = new TempFolder();
        var cache = new PostCache(Path.Combine(folder.Path, "Posts"), new Log());
        cache.SetPostCache(Entry("a.json"), Posts.Live("a"));

        // `Posts.Live` sets no source address, so the one found here was recorded from the entry
        // when the post was stored.
        Assert.Equal("http://h/a.json?version=3", cache.GetPostCache(Entry("a.json"))!.SourceUrl);
        Assert.Null(cache.GetPostCache(Entry("a.json", version: 4)));
        Assert.Null(cache.GetPostCache(Entry("b.json")));
        Assert.Null(cache.GetPostCache(null));
    }

    /// <summary>
    /// The text `null` is valid JSON that reads as no object, so it takes another path than the two
    /// rows that fail to parse. All must end as a miss, not an exception.
    /// </summary>
    [Theory]
    [InlineData("<html>not json")]
    [InlineData("")]
    [InlineData("null")]
    public void ADamagedCacheFileIsAMiss(string contents)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "a.json"), contents);
        Assert.Null(new PostCache(folder.Path, new Log()).GetPostCache(Entry("a.json")));
    }

    [Theory]
    [InlineData("../../preferences.json")]
    [InlineData("../preferences.json")]
    [InlineData("..")]
    [InlineData("sub/a.json")]
    [InlineData("sub\\a.json")]
    [InlineData("/tmp/preferences.json")]
    [InlineData("")]
    public void NamesThatLeaveTheCacheFolderAreNeitherReadNorWritten(string filename)
    {
        using var folder = new TempFolder();
        string cacheFolder = Path.Combine(folder.Path, "data", "LiveopsMessaging", "Posts");
        string save = Path.Combine(folder.Path, "data", "preferences.json");
        Directory.CreateDirectory(cacheFolder);
        // These two files sit exactly where `../../preferences.json` and `../preferences.json`
        // lead from the cache folder, so an escaping write would change their contents.
        File.WriteAllText(save, "{\"coins\": 5}");
        File.WriteAllText(Path.Combine(folder.Path, "data", "LiveopsMessaging", "preferences.json"), "{}");
        var cache = new PostCache(cacheFolder, new Log());

        cache.SetPostCache(Entry(filename), Posts.Live("evil"));

        Assert.Equal("{\"coins\": 5}", File.ReadAllText(save));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder.Path, "data", "LiveopsMessaging", "preferences.json")));
        // Even a subfolder made for `sub/a.json` would show up here, as would a file whose name
        // contains the backslash.
        Assert.Empty(Directory.EnumerateFileSystemEntries(cacheFolder));
        Assert.Null(cache.GetPostCache(Entry(filename)));
    }

    [Fact]
    public void AnAbsoluteNameOutsideIsRefused()
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        string target = Path.Combine(elsewhere.Path, "settings.json");
        // `Path.Combine` drops the folder when the second part is absolute, so joining the paths
        // alone would write straight to the target.
        new PostCache(folder.Path, new Log()).SetPostCache(Entry(target), Posts.Live("evil"));
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void CleanUpRemovesOnlyFilesUnusedSinceTheThreshold()
    {
        using var folder = new TempFolder();
        string old = Path.Combine(folder.Path, "old"),
            recent = Path.Combine(folder.Path, "recent"),
            nested = Path.Combine(folder.Path, "sub", "old");
        Directory.CreateDirectory(Path.GetDirectoryName(nested)!);
        foreach (string file in new[] { old, recent, nested })
            File.WriteAllText(file, "x");
        File.SetLastAccessTime(old, DateTime.Now.AddDays(-8));
        File.SetLastAccessTime(nested, DateTime.Now.AddDays(-8));

        // The count is 1 although two files are eight days old, because files in subfolders are
        // left alone.
        Assert.Equal(1, CacheCleanup.RemoveUnused(folder.Path, DateTime.Now.AddDays(-7), new Log()));
        Assert.Equal((false, true, true), (File.Exists(old), File.Exists(recent), File.Exists(nested)));
        // An absent folder counts as nothing to remove and must not throw.
        Assert.Equal(0, CacheCleanup.RemoveUnused(Path.Combine(folder.Path, "absent"), DateTime.Now, new Log()));
    }

    [Fact]
    public void ReadingACachedPostMarksItUsed()
    {
        using var folder = new TempFolder();
        var cache = new PostCache(folder.Path, new Log());
        cache.SetPostCache(Entry("a.json"), Posts.Live("a"));
        string file = Path.Combine(folder.Path, "a.json");
        // File systems may not renew the access time on a plain read, so the test sets it back 30
        // days and expects the cache lookup to bring it to the present.
        File.SetLastAccessTime(file, DateTime.Now.AddDays(-30));
        cache.GetPostCache(Entry("a.json"));
        Assert.True(File.GetLastAccessTime(file) > DateTime.Now.AddMinutes(-1));
    }
}
