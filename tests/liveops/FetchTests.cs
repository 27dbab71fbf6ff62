/*
 * Runs whole fetches of inbox posts against a web held in memory, with routines stepped frame by
 * frame. `Setup` joins the fake web, runner, preferences and cache folder to one
 * `LiveopsMessaging`; `Serve` publishes posts and returns their index, and `Fetch` steps frames
 * until the result callback has run. Tests that need a download to hang put a task source in
 * `Web.Held` before starting the fetch, then answer it or leave it open. Time moves with the
 * frames, so timeouts do not depend on the machine.
 */
using System.Collections.ObjectModel;
using System.Text;
using Korvane.Liveops.Messaging;

namespace Korvane.Liveops.Tests;

public class FetchTests
{
    const string Base = "http://127.0.0.1/posts/";

    sealed class Setup : IDisposable
    {
        public TempFolder Folder { get; } = new();
        public FakeWeb Web { get; } = new();
        public ManualRoutines Runner { get; } = new();
        public MemoryPreferences Preferences { get; } = new();
        public LiveopsMessaging Messaging { get; }

        /// <summary>
        /// Property initialisers run before this body, so the folder, web, runner and preferences
        /// exist when the messaging is built from them.
        /// </summary>
        public Setup() => Messaging = Posts.Messaging(Folder.Path, Preferences, Runner, Web);

        /// <summary>
        /// Each call returns a new index but adds to the same `Web.Bodies`, so posts from several
        /// calls can be merged into one index.
        /// </summary>
        public RichInboxIndex Serve(params RichInboxPost[] posts)
        {
            var index = new RichInboxIndex { BaseUrl = Base, Posts = [] };
            foreach (RichInboxPost post in posts)
            {
                index.Posts.Add(
                    new RichInboxIndexEntry
                    {
                        Filename = post.Id + ".json",
                        Version = post.Version,
                        Group = post.Group,
                        Status = post.Status,
                    }
                );
                // The key must equal the address the fetch builds from base, file name and
                // version; any difference is answered with a 404.
                Web.Bodies[$"{Base}{post.Id}.json?version={post.Version}"] = Encoding.UTF8.GetBytes(
                    LiveopsJson.WritePost(post)
                );
            }
            return index;
        }

        /// <summary>
        /// The default time of 500 lies inside the 100 to 10,000 window of `Posts.Live`. If the
        /// callback does not come within the runner's 1000 frames, `results` stays null and the
        /// type check fails the test.
        /// </summary>
        public ReadOnlyCollection<RichInboxPost> Fetch(RichInboxIndex index, RichInboxFetchOptions? options = null)
        {
            ReadOnlyCollection<RichInboxPost>? results = null;
            Runner.Start(
                Messaging.FetchMessages(
                    list => results = list,
                    index,
                    options ?? new RichInboxFetchOptions(new Log(), utcTimeSeconds: 500)
                )
            );
            Runner.RunUntil(() => results is not null);
            return Assert.IsType<ReadOnlyCollection<RichInboxPost>>(results);
        }

        public void Dispose() => Folder.Dispose();
    }

    [Fact]
    public void AFetchDeliversTheFilteredSortedPostsAndCountsUnread()
    {
        using var setup = new Setup();
        RichInboxPost feature1 = Posts.Live("f1", sortOrder: 9),
            feature2 = Posts.Live("f2", sortOrder: 8);
        feature1.Categories = feature2.Categories = ["Feature"];
        RichInboxIndex index = setup.Serve(
            feature1,
            feature2,
            Posts.Live("a", 1),
            Posts.Live("b", 2),
            Posts.Live("later", start: 900)
        );
        // Three entries go wrong in different ways: no body at all, a body that is not JSON, and a
        // post without translations. Each must be left out without spoiling the rest of the fetch.
        index.Posts!.Add(new RichInboxIndexEntry { Filename = "missing.json", Version = 1 });
        setup.Web.Bodies[$"{Base}broken.json?version=1"] = "<html>a post that is not JSON</html>"u8.ToArray();
        index.Posts.Add(new RichInboxIndexEntry { Filename = "broken.json", Version = 1 });
        RichInboxPost incomplete = Posts.Live("incomplete");
        incomplete.Translations = [];
        index.Posts.AddRange(setup.Serve(incomplete).Posts!);
        // Read posts are kept as one text of ids parted by commas.
        setup.Preferences.SetString(LiveopsMessaging.ReadMessagesKey, "f2,a");

        ReadOnlyCollection<RichInboxPost> posts = setup.Fetch(index);

        // `later` starts at 900, after the fetch's time of 500, and is dropped. The rest follow
        // falling sort order: 9, 8, 2, 1.
        Assert.Equal(["f1", "f2", "b", "a"], posts.Select(post => post.Id));
        Assert.Equal([false, true, false, true], posts.Select(post => post.IsRead));
        Assert.Equal(2, setup.Messaging.UnreadMessagesCount); // the first featured post and b
        Assert.False(setup.Messaging.IsFetching);
        Assert.Equal($"{Base}b.json?version=1", posts[2].SourceUrl);
    }

    [Fact]
    public void AtMostFivePostsDownloadAtOnce()
    {
        using var setup = new Setup();
        RichInboxIndex index = setup.Serve([.. Enumerable.Range(0, 12).Select(i => Posts.Live($"p{i:00}"))]);
        var answers = new Dictionary<string, TaskCompletionSource<byte[]>>();
        foreach (RichInboxIndexEntry entry in index.Posts!)
        {
            string url = $"{Base}{entry.Filename}?version=1";
            // Every download is held open, so the number of addresses asked for shows how many the
            // fetch starts before any answer.
            answers[url] = setup.Web.Held[url] = new TaskCompletionSource<byte[]>();
        }
        ReadOnlyCollection<RichInboxPost>? results = null;
        setup.Runner.Start(
            setup.Messaging.FetchMessages(
                list => results = list,
                index,
                new RichInboxFetchOptions(new Log(), utcTimeSeconds: 500)
            )
        );

        var asked = new List<int>();
        for (int round = 0; round < 4 && results is null; round++)
        {
            // The count is taken before this round's answers. The limit of four rounds makes a
            // stuck fetch fail the assertions instead of looping without end.
            asked.Add(setup.Web.Asked.Count);
            // The copy is needed because an answer may set off a new request, which would change
            // `Asked` while it is being walked.
            foreach (string url in setup.Web.Asked.Where(url => !answers[url].Task.IsCompleted).Take(5).ToArray())
                answers[url].SetResult(setup.Web.Bodies[url]);
            setup.Runner.Frame();
            setup.Runner.Frame();
        }
        // Five start at first, five more once those are answered, and then the two that remain of
        // twelve.
        Assert.Equal([5, 10, 12], asked);
        Assert.Equal(12, results!.Count);
    }

    [Fact]
    public void CallersDuringAFetchGetTheSameListAndALateOneOnlyItsTimeOut()
    {
        using var setup = new Setup();
        RichInboxIndex index = setup.Serve(Posts.Live("a"));
        var held = new TaskCompletionSource<byte[]>();
        string url = $"{Base}a.json?version=1";
        setup.Web.Held[url] = held;
        var heard = new List<string>();
        ReadOnlyCollection<RichInboxPost>? first = null,
            second = null;
        int timeouts = 0;

        setup.Runner.Start(
            setup.Messaging.FetchMessages(
                list => first = list,
                index,
                new RichInboxFetchOptions(new Log(), utcTimeSeconds: 500)
            )
        );
        // This call passes no options and joins the fetch already under way, so it gets the first
        // caller's list, the very same object.
        setup.Runner.Start(setup.Messaging.FetchMessages(list => second = list, index));
        setup.Runner.Start(
            setup.Messaging.FetchMessages(
                _ => heard.Add("late results"),
                index,
                new RichInboxFetchOptions(new Log(), timeout: 1, onTimeout: () => timeouts++)
            )
        );
        // Ninety frames of a sixtieth of a second make 1.5 seconds, past the third caller's
        // timeout of 1, while the download is still held.
        for (int i = 0; i < 90; i++)
            setup.Runner.Frame();
        held.SetResult(setup.Web.Bodies[url]);
        setup.Runner.RunUntil(() => first is not null);

        Assert.Same(first, second);
        Assert.Single(first!);
        Assert.Equal(1, timeouts);
        // A caller that has timed out must not hear the results as well when they arrive later.
        Assert.Empty(heard);
    }

    [Fact]
    public void ACachedPostNeedsNoDownloadAndWinsOverAMismatchingEntry()
    {
        using var setup = new Setup();
        RichInboxIndex index = setup.Serve(Posts.Live("a"));
        setup.Fetch(index);
        // With the bodies gone any download would get a 404, so the second fetch can succeed
        // through the cache alone.
        setup.Web.Bodies.Clear();
        setup.Web.Asked.Clear();
        // File name and version, and so the address, are unchanged; the cached post is used
        // although the index now gives another status.
        index.Posts![0].Status = "draft";

        ReadOnlyCollection<RichInboxPost> again = setup.Fetch(index);

        Assert.Equal("live", Assert.Single(again).Status);
        Assert.Empty(setup.Web.Asked);
    }

    [Fact]
    public void PressesReachTheCurrentOptionsWithTheirPost()
    {
        using var setup = new Setup();
        var pressed = new List<string>();
        RichInboxPost post = Posts.Live("a");
        post.Translations![0].Body = "<a href=\"https://example.org/\">go</a>";
        var options = new RichInboxFetchOptions(
            new Log(),
            utcTimeSeconds: 500,
            onButtonClick: (p, url) => pressed.Add(p.Id + " " + url)
        );
        // With this off, the opener given to `Press` is not called, or a line with `opened` would
        // join the list below.
        options.HandleOpenUrl = false;

        RichInboxPost fetched = Assert.Single(setup.Fetch(setup.Serve(post), options));

        var button = Assert.IsType<ButtonBlock>(Assert.Single(fetched.Translations![0].Blocks(new Log())));
        button.Press(url => pressed.Add("opened " + url));
        Assert.Equal(["a https://example.org/"], pressed);
    }

    [Fact]
    public void AFetchStoppedMidWayLetsTheNextOneRun()
    {
        using var setup = new Setup();
        RichInboxIndex index = setup.Serve(Posts.Live("a"));
        string url = $"{Base}a.json?version=1";
        setup.Web.Held[url] = new TaskCompletionSource<byte[]>();
        IDisposable stopped = setup.Runner.Start(setup.Messaging.FetchMessages(_ => { }, index));
        setup.Runner.Frame();
        // Disposing the handle disposes the routine's iterator, which runs its pending `finally`
        // blocks. The messaging must be free again afterwards, or the next call would wait on a
        // fetch that cannot end.
        stopped.Dispose();
        setup.Web.Held.Clear();

        Assert.False(setup.Messaging.IsFetching);
        Assert.Single(setup.Fetch(index));
    }
}
