/*
 * Turns the post index into the list the inbox shows. FetchMessages runs one fetch at a time: it
 * queues a FetchJson routine for each index entry, waits for them, then filters, sorts, marks and
 * counts what they delivered. Callers that come meanwhile wait in callbackQueue and get the same
 * list. Options is set at the start of a fetch and read by FetchJson and the filters, so it must
 * be in place before the first post is asked for. A completed fetch then starts CleanupCache on
 * both cache folders.
 */
using System.Collections.ObjectModel;
using System.Text;
using System.Text.Json;

namespace Korvane.Liveops.Messaging;

public sealed partial class LiveopsMessaging
{
    const float CleanupDelaySeconds = 3;

    /// <summary>
    /// Fetches every post of the index, filters, sorts and marks them, and hands the list to this caller and to every
    /// caller that asked while it ran. A routine for the host to run.
    /// </summary>
    public IEnumerator<Wait> FetchMessages(
        Action<ReadOnlyCollection<RichInboxPost>> onResults,
        RichInboxIndex? index,
        RichInboxFetchOptions? options = null
    )
    {
        if (index is null)
        {
            log.Error("[OVIX+] FetchMessages(): Given index object is null!");
            yield break;
        }
        if (host is null)
        {
            log.Error("[OVIX+] FetchMessages(): there is no host to fetch the posts on.");
            yield break;
        }
        options ??= new RichInboxFetchOptions(log);
        // A caller that joins here keeps its own time-out and OnTimeout, but its other options are
        // not applied: the list it gets was fetched and filtered with those of the running fetch.
        if (IsFetching)
        {
            log.Info("[OVIX+] FetchMessages(): already fetching, adding to response backlog.");
            callbackQueue.Enqueue(new FetchCallbackHandler(onResults, options.Timeout, options.OnTimeout, host, log));
            yield break;
        }
        Options = options;
        log.Info(
            "[OVIX+] FetchMessages("
                + $"isTestDevice={false} country={options.CountryCode} "
                + $"language={options.LanguageCode} platform={options.Platform})..."
        );
        // No yield lies between the test of IsFetching and this line, so two routines stepped on
        // the same thread cannot both get past the test.
        IsFetching = true;
        // A fetch whose host goes away mid-way must not leave every later fetch waiting behind it for good.
        try
        {
            var handler = new FetchCallbackHandler(onResults, options.Timeout, options.OnTimeout, host, log);
            RichInboxIndex parsed = ParseIndex(index);

            var queue = new CoroutineQueue(MaxConcurrentRequests, host.Start, log);
            var fetched = new List<RichInboxPost>();
            // Posts are added as their routines finish, not in index order; SortPosts settles the
            // order later. An entry that fails adds nothing.
            foreach (RichInboxIndexEntry entry in parsed.Posts ?? [])
                queue.Run(FetchJson(entry, fetched.Add));
            IEnumerator<Wait> all = queue.WaitAll();
            while (all.MoveNext())
                yield return all.Current;

            log.Info($"[OVIX+] FetchMessages(): Total of {fetched.Count} posts fetched");
            List<RichInboxPost> filtered = FilterPosts(fetched);
            log.Info($"[OVIX+] FetchMessages(): Total of {filtered.Count} posts after filtering");
            ReadOnlyCollection<RichInboxPost> sorted = SortPosts(filtered);
            // Sorting comes before counting because CountUnread looks at the first featured post,
            // and marking comes before it because it reads IsRead.
            MarkRead(sorted);
            SetCount(CountUnread(sorted));

            handler.OnResults(sorted);
            // IsFetching is still true here, so a request whose routine runs inside one of these
            // callbacks joins the queue and is answered by this same loop.
            while (callbackQueue.TryDequeue(out FetchCallbackHandler? waiting))
                waiting.OnResults(sorted);
            log.Info($"[OVIX+] FetchMessages(): completed with {sorted.Count} messages");
        }
        finally
        {
            IsFetching = false;
        }

        // Reached only when the fetch ran to its end. Standing after the finally block, the
        // clean-ups do not hold back the next fetch.
        host.Start(CleanupCache(PostCacheDir, UnusedPostExpiryDays));
        host.Start(CleanupCache(ImageCacheDir, UnusedImageExpiryDays));
    }

    void MarkRead(IEnumerable<RichInboxPost> posts)
    {
        HashSet<string> read = ReadIds();
        foreach (RichInboxPost post in posts)
            post.IsRead = read.Contains(post.Id ?? "");
    }

    // The featured posts show as one card: the first of them counts, and only while it is unread.
    static int CountUnread(IEnumerable<RichInboxPost> posts)
    {
        // With a featured unread post, a featured read one and two plain unread ones, in that
        // order, the count is 2 + 1 = 3. If the read featured post came first, it would be 2.
        int unread = 0;
        RichInboxPost? firstFeature = null;
        foreach (RichInboxPost post in posts)
        {
            if (post.Categories?.Contains(TagFeaturePost) == true)
                firstFeature ??= post;
            else if (!post.IsRead)
                unread++;
        }
        return firstFeature is { IsRead: false } ? unread + 1 : unread;
    }

    /// <summary>Fetches one post, from the cache when it holds the entry's address; a failure drops only this post.</summary>
    public IEnumerator<Wait> FetchJson(RichInboxIndexEntry? entry, Action<RichInboxPost> deliver)
    {
        if (entry is null)
        {
            log.Error("[OVIX+] FetchJson() postIndex is null");
            yield break;
        }
        log.Info(
            "[OVIX+] FetchJson() fetching: " + $"filename={entry.Filename} group={entry.Group} version={entry.Version}"
        );
        // Reading and parsing a kept post takes about a millisecond, and the inbox asks for all of them in the frame of
        // the tap that opens it: that work goes to another thread while the inbox turns its wheel.
        RichInboxPost? post = null;
        Task reading = InBackground(() => post = PostCache.GetPostCache(entry));
        while (!reading.IsCompleted)
            yield return Wait.Frame;
        // Rethrows what the cache read threw. Without this a failed read would leave post null and
        // pass for a cache miss.
        reading.GetAwaiter().GetResult();
        if (post is not null)
        {
            log.Info("[OVIX+] FetchJson() Cache hit: " + $"id={post.Id} group={post.Group} version={post.Version}");
            // A mismatch is told but does not drop the post. The filters go by the post's own
            // status, not by the entry's.
            if (entry.Group != post.Group || entry.Version != post.Version || entry.Status != post.Status)
            {
                log.Warning(
                    "[OVIX+] FetchJson() index and post mismatch: post.id="
                        + post.Id
                        + " index.group="
                        + entry.Group
                        + " post.group="
                        + post.Group
                        + " "
                        + $"index.version={entry.Version} post.version={post.Version} "
                        + "index.status="
                        + entry.Status
                        + " post.status="
                        + post.Status
                );
            }
        }
        else
        {
            log.Info("[OVIX+] FetchJson() Cache miss: doing a GET on " + entry.FullUri);
            // The request gets five seconds less than the fetch's time-out, but at least one: 30
            // gives 25, and 3 gives 1 instead of a negative span.
            var timeout = TimeSpan.FromSeconds(Math.Max(1, (int)Options.Timeout - 5));
            Task<byte[]> request = Web.Get(entry.FullUri ?? "", timeout);
            while (!request.IsCompleted)
                yield return Wait.Frame;
            string where = entry.Filename + " group=" + entry.Group + " ";
            if (!request.IsCompletedSuccessfully)
            {
                // A failed task wraps its cause in an AggregateException, hence the inner message;
                // a cancelled one has no exception at all.
                string error = request.Exception?.InnerException?.Message ?? "cancelled";
                log.Error(
                    "[OVIX+] FetchJson() Error on download filename="
                        + where
                        + $"version={entry.Version} URL={entry.FullUri}: {error}"
                );
                yield break;
            }
            try
            {
                post = LiveopsJson.ReadPost(Encoding.UTF8.GetString(request.Result));
            }
            catch (Exception exception) when (exception is JsonException or NotSupportedException)
            {
                log.Error(
                    "[OVIX+] FetchJson() failed to parse JSON: filename="
                        + where
                        + $"version={entry.Version} URL={entry.FullUri} : {exception.Message}"
                );
                yield break;
            }
            if (post is null)
            {
                log.Error(
                    "[OVIX+] FetchJson() failed to parse JSON: filename="
                        + where
                        + $"version={entry.Version} URL={entry.FullUri} : the document is empty"
                );
                yield break;
            }
            log.Info(
                "[OVIX+] FetchJson() post downloaded: "
                    + $"id={post.Id} group={post.Group} version={post.Version} URL={entry.FullUri}"
            );
            // Reached only after a successful parse, so a failed download or an unreadable
            // document stores nothing here.
            PostCache.SetPostCache(entry, post);
        }

        // Kept posts are tested as well as downloaded ones. The loop over the translations below
        // relies on this test: it uses the list and its items without null checks.
        if (!IsComplete(post))
        {
            log.Warning(
                "[OVIX+] FetchJson() post data incomplete - filtering out: "
                    + $"id={post.Id} group={post.Group} version={post.Version} URL={entry.FullUri}"
            );
            yield break;
        }
        if (Options.OnButtonClick is not null)
        {
            RichInboxPost pressed = post;
            foreach (PostTranslation translation in post.Translations!)
            {
                // The handler is looked up in Options at the moment of the click, so after a later
                // fetch the newer options answer. HandleOpenUrl, in contrast, is copied now.
                translation.OnButtonClick = url => Options.OnButtonClick?.Invoke(pressed, url);
                translation.HandleOpenUrl = Options.HandleOpenUrl;
            }
        }

        // The inbox looks through the body at once for the pictures to keep; parsing it is the costlier half of a post.
        PostTranslation? shown = post.GetTranslation(Options.LanguageCode);
        // The blocks returned are dropped; the call is there to have the parsing done off this
        // thread before the post is delivered. Without a matching translation there is nothing to
        // parse, and the post is still delivered.
        Task parsing = InBackground(() => _ = shown?.Blocks(log));
        while (!parsing.IsCompleted)
            yield return Wait.Frame;
        // A parse that threw is rethrown here, so such a post never reaches deliver.
        parsing.GetAwaiter().GetResult();
        deliver(post);
    }

    /// <summary>
    /// A 0 in the version or in either date counts as missing. The list is searched for nulls
    /// because a JSON array may hold them.
    /// </summary>
    static bool IsComplete(RichInboxPost post) =>
        !string.IsNullOrEmpty(post.Group)
        && !string.IsNullOrEmpty(post.Status)
        && post.Version != 0
        && post.StartDatetime != 0
        && post.EndDatetime != 0
        && post.Translations is { Count: > 0 } translations
        && translations.TrueForAll(static translation => translation is not null);

    /// <summary>Deletes the folder's files nobody has used for so many days, a moment after a fetch.</summary>
    public IEnumerator<Wait> CleanupCache(string folder, int days)
    {
        if (!Directory.Exists(folder) || host is null)
            yield break;
        // The wait is measured on the host's clock and checked once a frame: begun at 100, it ends
        // on the first frame at 103 or later.
        double end = host.RealTime + CleanupDelaySeconds;
        while (host.RealTime < end)
            yield return Wait.Frame;
        // The limit is in local time, the same clock ImageDownloader stamps on a picture file when
        // it uses it again.
        CacheCleanup.RemoveUnused(folder, DateTime.Now.AddDays(-days), log);
    }
}
