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
            Log.Error("[OVIX+] FetchMessages(): Given index object is null!");
            yield break;
        }
        if (host is null)
        {
            Log.Error("[OVIX+] FetchMessages(): there is no host to fetch the posts on.");
            yield break;
        }
        options ??= new RichInboxFetchOptions();
        if (m_isFetching)
        {
            Log.Info("[OVIX+] FetchMessages(): already fetching, adding to response backlog.");
            m_callbackQueue.Enqueue(new FetchCallbackHandler(onResults, options.Timeout, options.OnTimeout, host));
            yield break;
        }
        m_options = options;
        Log.Info(
            "[OVIX+] FetchMessages("
                + $"isTestDevice={false} country={options.CountryCode} "
                + $"language={options.LanguageCode} platform={options.Platform})..."
        );
        m_isFetching = true;
        // A fetch whose host goes away mid-way must not leave every later fetch waiting behind it for good.
        try
        {
            var handler = new FetchCallbackHandler(onResults, options.Timeout, options.OnTimeout, host);
            RichInboxIndex parsed = ParseIndex(index);

            var queue = new CoroutineQueue(m_maxConcurrentRequests, host.Start);
            var fetched = new List<RichInboxPost>();
            foreach (RichInboxIndexEntry entry in parsed.posts ?? [])
                queue.Run(FetchJson(entry, fetched.Add));
            IEnumerator<Wait> all = queue.WaitAll();
            while (all.MoveNext())
                yield return all.Current;

            Log.Info($"[OVIX+] FetchMessages(): Total of {fetched.Count} posts fetched");
            List<RichInboxPost> filtered = FilterPosts(fetched);
            Log.Info($"[OVIX+] FetchMessages(): Total of {filtered.Count} posts after filtering");
            ReadOnlyCollection<RichInboxPost> sorted = SortPosts(filtered);
            MarkRead(sorted);
            SetCount(CountUnread(sorted));

            handler.OnResults(sorted);
            while (m_callbackQueue.TryDequeue(out FetchCallbackHandler? waiting))
                waiting.OnResults(sorted);
            Log.Info($"[OVIX+] FetchMessages(): completed with {sorted.Count} messages");
        }
        finally
        {
            m_isFetching = false;
        }

        host.Start(CleanupCache(m_postCacheDir, m_unusedPostExpiryDays));
        host.Start(CleanupCache(ImageCacheDir, m_unusedImageExpiryDays));
    }

    void MarkRead(IEnumerable<RichInboxPost> posts)
    {
        HashSet<string> read = ReadIds();
        foreach (RichInboxPost post in posts)
            post.isRead = read.Contains(post.id ?? "");
    }

    // The featured posts show as one card: the first of them counts, and only while it is unread.
    static int CountUnread(IEnumerable<RichInboxPost> posts)
    {
        int unread = 0;
        RichInboxPost? firstFeature = null;
        foreach (RichInboxPost post in posts)
        {
            if (post.categories?.Contains(TagFeaturePost) == true)
                firstFeature ??= post;
            else if (!post.isRead)
                unread++;
        }
        return firstFeature is { isRead: false } ? unread + 1 : unread;
    }

    /// <summary>Fetches one post, from the cache when it holds the entry's address; a failure drops only this post.</summary>
    public IEnumerator<Wait> FetchJson(RichInboxIndexEntry? entry, Action<RichInboxPost> deliver)
    {
        if (entry is null)
        {
            Log.Error("[OVIX+] FetchJson() postIndex is null");
            yield break;
        }
        Log.Info(
            "[OVIX+] FetchJson() fetching: " + $"filename={entry.filename} group={entry.group} version={entry.version}"
        );
        // Reading and parsing a kept post takes about a millisecond, and the inbox asks for all of them in the frame of
        // the tap that opens it: that work goes to another thread while the inbox turns its wheel.
        RichInboxPost? post = null;
        Task reading = InBackground(() => post = PostCache.GetPostCache(entry));
        while (!reading.IsCompleted)
            yield return Wait.Frame;
        reading.GetAwaiter().GetResult();
        if (post is not null)
        {
            Log.Info("[OVIX+] FetchJson() Cache hit: " + $"id={post.id} group={post.group} version={post.version}");
            if (entry.group != post.group || entry.version != post.version || entry.status != post.status)
            {
                Log.Warning(
                    "[OVIX+] FetchJson() index and post mismatch: post.id="
                        + post.id
                        + " index.group="
                        + entry.group
                        + " post.group="
                        + post.group
                        + " "
                        + $"index.version={entry.version} post.version={post.version} "
                        + "index.status="
                        + entry.status
                        + " post.status="
                        + post.status
                );
            }
        }
        else
        {
            Log.Info("[OVIX+] FetchJson() Cache miss: doing a GET on " + entry.fullUri);
            var timeout = TimeSpan.FromSeconds(Math.Max(1, (int)m_options.Timeout - 5));
            Task<byte[]> request = Web.Get(entry.fullUri ?? "", timeout);
            while (!request.IsCompleted)
                yield return Wait.Frame;
            string where = entry.filename + " group=" + entry.group + " ";
            if (!request.IsCompletedSuccessfully)
            {
                string error = request.Exception?.InnerException?.Message ?? "cancelled";
                Log.Error(
                    "[OVIX+] FetchJson() Error on download filename="
                        + where
                        + $"version={entry.version} URL={entry.fullUri}: {error}"
                );
                yield break;
            }
            try
            {
                post = LiveopsJson.ReadPost(Encoding.UTF8.GetString(request.Result));
            }
            catch (Exception exception) when (exception is JsonException or NotSupportedException)
            {
                Log.Error(
                    "[OVIX+] FetchJson() failed to parse JSON: filename="
                        + where
                        + $"version={entry.version} URL={entry.fullUri} : {exception.Message}"
                );
                yield break;
            }
            if (post is null)
            {
                Log.Error(
                    "[OVIX+] FetchJson() failed to parse JSON: filename="
                        + where
                        + $"version={entry.version} URL={entry.fullUri} : the document is empty"
                );
                yield break;
            }
            Log.Info(
                "[OVIX+] FetchJson() post downloaded: "
                    + $"id={post.id} group={post.group} version={post.version} URL={entry.fullUri}"
            );
            PostCache.SetPostCache(entry, post);
        }

        if (!IsComplete(post))
        {
            Log.Warning(
                "[OVIX+] FetchJson() post data incomplete - filtering out: "
                    + $"id={post.id} group={post.group} version={post.version} URL={entry.fullUri}"
            );
            yield break;
        }
        if (m_options.OnButtonClick is not null)
        {
            RichInboxPost pressed = post;
            foreach (PostTranslation translation in post.translations!)
            {
                translation.OnButtonClick = url => m_options.OnButtonClick?.Invoke(pressed, url);
                translation.handleOpenUrl = m_options.handleOpenUrl;
            }
        }

        // The inbox looks through the body at once for the pictures to keep; parsing it is the costlier half of a post.
        PostTranslation? shown = post.GetTranslation(m_options.LanguageCode);
        Task parsing = InBackground(() => _ = shown?.Blocks);
        while (!parsing.IsCompleted)
            yield return Wait.Frame;
        parsing.GetAwaiter().GetResult();
        deliver(post);
    }

    static bool IsComplete(RichInboxPost post) =>
        !string.IsNullOrEmpty(post.group)
        && !string.IsNullOrEmpty(post.status)
        && post.version != 0
        && post.startDatetime != 0
        && post.endDatetime != 0
        && post.translations is { Count: > 0 } translations
        && translations.TrueForAll(static translation => translation is not null);

    /// <summary>Deletes the folder's files nobody has used for so many days, a moment after a fetch.</summary>
    public IEnumerator<Wait> CleanupCache(string folder, int days)
    {
        if (!Directory.Exists(folder) || host is null)
            yield break;
        double end = host.RealTime + CleanupDelaySeconds;
        while (host.RealTime < end)
            yield return Wait.Frame;
        CacheCleanup.RemoveUnused(folder, DateTime.Now.AddDays(-days));
    }
}
