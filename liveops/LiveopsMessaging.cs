namespace Korvane.Liveops.Messaging;

/// <summary>
/// The live-ops inbox's client: counts unread posts from the index, fetches, filters and sorts the posts, keeps read
/// state, and decides placements.
/// </summary>
public sealed partial class LiveopsMessaging
{
    public const int m_unusedPostExpiryDays = 7;
    public const int m_unusedImageExpiryDays = 30;
    public const string m_readMessagesKey = "ovixplus_read_messages";
    public const string TagFeaturePost = "Feature";
    public const int m_maxConcurrentRequests = 5;

    const string PostCacheFolder = "LiveopsMessaging/Posts/";

    readonly IRoutineRunner? host;
    readonly IPreferenceStore preferences;
    readonly Queue<FetchCallbackHandler> m_callbackQueue = new();
    readonly string applicationVersion;

    public LiveopsMessaging(
        IRoutineRunner? host,
        IPreferenceStore preferences,
        string dataFolder,
        string applicationVersion,
        IWebGetter web
    )
    {
        this.host = host;
        this.preferences = preferences;
        this.applicationVersion = applicationVersion;
        Web = web;
        m_postCacheDir = Path.Combine(dataFolder, PostCacheFolder);
        ImageCacheDir = Path.Combine(dataFolder, ImageDownloader.CacheFolder);
        PostCache = new PostCache(m_postCacheDir);
        Instance = this;
        Log.Info("[OVIX+] OVIX+ successfully initialised.");
    }

    /// <summary>The object made last; the rich text reads the custom values of its options.</summary>
    public static LiveopsMessaging? Instance { get; private set; }

    /// <summary>The options in force: those the host set, then those of the last fetch that started.</summary>
    public RichInboxFetchOptions m_options { get; set; } = new();

    /// <summary>Raised with the unread count every time it is set.</summary>
    public event Action<int>? OnUnreadCountChanged;

    public int UnreadMessagesCount { get; private set; }

    /// <summary>True from the start of a fetch until its results are delivered.</summary>
    public bool m_isFetching { get; private set; }

    /// <summary>Where downloaded posts are kept.</summary>
    public string m_postCacheDir { get; }

    /// <summary>Where downloaded images are kept.</summary>
    public string ImageCacheDir { get; }

    internal PostCache PostCache { get; }

    internal IWebGetter Web { get; }

    /// <summary>Runs the reading and parsing of kept posts away from the loop's thread; a test may run it in place.</summary>
    public Func<Action, Task> InBackground { get; init; } = Task.Run;

    public static int GetOvixClientVersion() => 1;

    /// <summary>Sets the unread count from the index alone, before any post is fetched.</summary>
    public void SetUnreadMessageCount(RichInboxIndex? index)
    {
        RichInboxIndex parsed = ParseIndex(index);
        if (parsed.posts is not { Count: > 0 } entries)
        {
            SetCount(0);
            return;
        }
        Log.Info($"[OVIX+] Getting number of unread messages from index v={parsed.indexVersion}");
        HashSet<string> read = ReadIds();
        var readListed = new HashSet<string>();
        foreach (RichInboxIndexEntry entry in entries)
        {
            string id = PostId(entry.filename);
            if (read.Contains(id))
                readListed.Add(id);
        }
        SetCount(entries.Count - readListed.Count);
    }

    /// <summary>Marks a post read, once: the count drops only for an id not stored before.</summary>
    public void MarkMessageAsRead(RichInboxPost post)
    {
        if (post.isRead)
            return;
        Log.Info("[OVIX+] Marking message as read: id=" + post.id + " title=" + post.title);
        post.isRead = true;
        string stored = preferences.GetString(m_readMessagesKey);
        string id = post.id ?? "";
        if (ReadIds(stored).Contains(id))
            return;
        preferences.SetString(m_readMessagesKey, stored.Length == 0 ? id : stored + "," + id);
        SetCount(UnreadMessagesCount - 1);
    }

    /// <summary>
    /// Makes the index's entry list: the plain posts, then the first passing alternative of each conditional group,
    /// each with its address. The index is changed in place.
    /// </summary>
    public RichInboxIndex ParseIndex(RichInboxIndex? index)
    {
        if (index is null || index.posts is null && index.posts2 is null)
        {
            Log.Warning("[OVIX+] ParseIndex(): index or its posts array is null.");
            return new RichInboxIndex { posts = [] };
        }
        var entries = new List<RichInboxIndexEntry>(index.posts ?? []);
        foreach (ConditionalPosts group in index.posts2 ?? [])
        {
            if (FirstPassingAlternative(group) is { } chosen)
                entries.Add(chosen);
        }
        foreach (RichInboxIndexEntry entry in entries)
            entry.fullUri = $"{index.baseUrl}{entry.filename}?version={entry.version}";
        index.posts = entries;
        Log.Info($"[OVIX+] ParseIndex(): version={index.indexVersion} - baseUrl={index.baseUrl} posts={entries.Count}");
        return index;
    }

    RichInboxIndexEntry? FirstPassingAlternative(ConditionalPosts group)
    {
        foreach (ConditionalValue alternative in group.conditionalValues ?? [])
        {
            if (alternative.post is null)
                continue;
            // Entries written for the first client split players in half with a condition it never understood.
            if (alternative.post.clientVersion <= 1)
                alternative.conditions?.RemoveAll(IsFirstClientHalfSplit);
            if (CheckConditions(alternative.conditions ?? []))
                return alternative.post;
        }
        return null;
    }

    static bool IsFirstClientHalfSplit(Condition condition) =>
        condition.value == Condition.Value.random_percentile && condition.constant_int == 500;

    void SetCount(int count)
    {
        UnreadMessagesCount = count;
        Log.Info($"[OVIX+] Unread message count changed to: {count}");
        OnUnreadCountChanged?.Invoke(count);
    }

    HashSet<string> ReadIds() => ReadIds(preferences.GetString(m_readMessagesKey));

    static HashSet<string> ReadIds(string stored) => stored.Length == 0 ? [] : [.. stored.Split(',')];

    static string PostId(string? filename) => (filename ?? "").Replace(".json", "");
}
