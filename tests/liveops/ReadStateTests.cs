/*
 * Checks the unread count, the stored list of read posts and the parsing of the inbox index.
 * SetUnreadMessageCount counts the posts of an index whose ids are not in the stored list, and
 * MarkMessageAsRead adds an id and lowers the count. The list lives in the preferences, so a
 * second messaging object on the same preferences stands for a restarted game.
 */
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class ReadStateTests
{
    /// <summary>
    /// A post's id is its file name without ".json", which is how "b.json" here matches the post
    /// "b" marked as read.
    /// </summary>
    static RichInboxIndex Index(params string[] filenames) =>
        new()
        {
            IndexVersion = 4,
            BaseUrl = "http://127.0.0.1/posts/",
            Posts = [.. filenames.Select(name => new RichInboxIndexEntry { Filename = name, Version = 2 })],
        };

    [Fact]
    public void MarkingAPostReadLowersTheIndexCountOnceAndPersists()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        LiveopsMessaging messaging = Posts.Messaging(folder.Path, preferences);
        var counts = new List<int>();
        messaging.OnUnreadCountChanged += counts.Add;

        messaging.SetUnreadMessageCount(Index("a.json", "b.json", "c.json"));
        messaging.MarkMessageAsRead(Posts.Live("b"));
        messaging.MarkMessageAsRead(Posts.Live("b")); // another object with a stored id: no change
        messaging.SetUnreadMessageCount(Index("a.json", "b.json", "c.json"));

        // Three calls out of four raise the event. Marking "b" a second time is silent, while
        // counting the index again reports 2 although nothing has changed.
        Assert.Equal([3, 2, 2], counts);
        Assert.Equal("b", preferences.GetString(LiveopsMessaging.ReadMessagesKey));
        LiveopsMessaging restarted = Posts.Messaging(folder.Path, preferences);
        // The index holds just the post read before the restart, so a count of zero shows that the
        // id came from the preferences.
        restarted.SetUnreadMessageCount(Index("b.json"));
        Assert.Equal(0, restarted.UnreadMessagesCount);
    }

    [Fact]
    public void AnIndexWithoutPostsCountsNothing()
    {
        using var folder = new TempFolder();
        LiveopsMessaging messaging = Posts.Messaging(folder.Path);
        // The count starts at one, so the zero below has to come from the empty index and is not
        // merely the initial value.
        messaging.SetUnreadMessageCount(Index("a.json"));
        messaging.SetUnreadMessageCount(new RichInboxIndex());
        Assert.Equal(0, messaging.UnreadMessagesCount);
        // Parsing null gives an index with an empty list, so callers can go through its posts
        // without a null check.
        Assert.Empty(messaging.ParseIndex(null).Posts!);
    }

    [Fact]
    public void AHugeIndexIsCounted()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        // Two of these ids occur in the index, so 100,000 minus 2 gives 99,998. "absent" must not
        // lower the count, and "p7" must not also match p70 or p700.
        preferences.SetString(LiveopsMessaging.ReadMessagesKey, "p7,p99999,absent");
        LiveopsMessaging messaging = Posts.Messaging(folder.Path, preferences);
        string[] names = [.. Enumerable.Range(0, 100_000).Select(i => $"p{i}.json")];
        messaging.SetUnreadMessageCount(Index(names));
        Assert.Equal(99_998, messaging.UnreadMessagesCount);
    }

    [Fact]
    public void ParsingTheIndexAddsTheFirstPassingAlternativeAndAddresses()
    {
        using var folder = new TempFolder();
        LiveopsMessaging messaging = Posts.Messaging(folder.Path);
        // The first item's first alternative fails on "none", so its second one is taken. The
        // second item has no alternative that passes and adds nothing.
        RichInboxIndex index = LiveopsJson.ReadIndex(
            """
            {"indexVersion": 1, "baseUrl": "http://h/p/", "posts2": [
              {"conditionalValues": [
                {"post": {"filename": "never.json", "version": 1, "clientVersion": 2}, "conditions": [{"type": "none"}]},
                {"post": {"filename": "half.json", "version": 5, "clientVersion": 1, "fullUri": "http://elsewhere/"},
                 "conditions": [{"type": "compare_greater_equal", "value": "random_percentile", "constant_int": 500}]}]},
              {"conditionalValues": [
                {"post": {"filename": "fails.json", "version": 1}, "conditions": [{"type": "compare_any", "value": "game", "constant_string": "x"}]}]}]}
            """
        )!;
        RichInboxIndexEntry only = Assert.Single(messaging.ParseIndex(index).Posts!);
        // The address is built from the base, the file name and the version. The "fullUri" written
        // in the document is overwritten.
        Assert.Equal("http://h/p/half.json?version=5", only.FullUri);
    }
}
