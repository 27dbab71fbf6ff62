namespace Korvane.Liveops.Messaging;

/// <summary>
/// The live-ops inbox's client: counts unread posts from the index, fetches, filters and sorts the posts, keeps read
/// state, and decides placements.
/// </summary>
public sealed partial class LiveopsMessaging
{
    public const int UnusedPostExpiryDays = 7;
    public const int UnusedImageExpiryDays = 30;
    public const string ReadMessagesKey = "ovixplus_read_messages";
    public const string TagFeaturePost = "Feature";
    public const int MaxConcurrentRequests = 5;

    const string PostCacheFolder = "LiveopsMessaging/Posts/";

    readonly IRoutineRunner? host;
    readonly IPreferenceStore preferences;
    readonly Queue<FetchCallbackHandler> callbackQueue = new();
    readonly string applicationVersion;
    readonly Log log;

    /// <param name="pending">The game's work in flight, which the reading of kept posts counts as.</param>
    public LiveopsMessaging(
        IRoutineRunner? host,
        IPreferenceStore preferences,
        string dataFolder,
        string applicationVersion,
        IWebGetter web,
        Log log,
        Pending pending
    )
    {
        this.host = host;
        this.preferences = preferences;
        this.applicationVersion = applicationVersion;
        this.log = log;
        Web = web;
        PostCacheDir = Path.Combine(dataFolder, PostCacheFolder);
        ImageCacheDir = Path.Combine(dataFolder, ImageDownloader.CacheFolder);
        PostCache = new PostCache(PostCacheDir, log);
        Options = new RichInboxFetchOptions(log);
        InBackground = work => pending.Track(Task.Run(work));
        log.Info("[OVIX+] OVIX+ successfully initialised.");
    }

    /// <summary>The options in force: those the host set, then those of the last fetch that started.</summary>
    public RichInboxFetchOptions Options { get; set; }

    /// <summary>Raised with the unread count every time it is set.</summary>
    public event Action<int>? OnUnreadCountChanged;

    public int UnreadMessagesCount { get; private set; }

    /// <summary>True from the start of a fetch until its results are delivered.</summary>
    public bool IsFetching { get; private set; }

    /// <summary>Where downloaded posts are kept.</summary>
    public string PostCacheDir { get; }

    /// <summary>Where downloaded images are kept.</summary>
    public string ImageCacheDir { get; }

    internal PostCache PostCache { get; }

    internal IWebGetter Web { get; }

    /// <summary>
    /// Runs the reading and parsing of kept posts away from the loop's thread, counted as the game's work in flight;
    /// a test may run it in place.
    /// </summary>
    public Func<Action, Task> InBackground { get; init; }

    public static int GetOvixClientVersion() => 1;

    /// <summary>Sets the unread count from the index alone, before any post is fetched.</summary>
    public void SetUnreadMessageCount(RichInboxIndex? index)
    {
        RichInboxIndex parsed = ParseIndex(index);
        if (parsed.Posts is not { Count: > 0 } entries)
        {
            SetCount(0);
            return;
        }
        log.Info($"[OVIX+] Getting number of unread messages from index v={parsed.IndexVersion}");
        HashSet<string> read = ReadIds();
        var readListed = new HashSet<string>();
        foreach (RichInboxIndexEntry entry in entries)
        {
            string id = PostId(entry.Filename);
            if (read.Contains(id))
                readListed.Add(id);
        }
        SetCount(entries.Count - readListed.Count);
    }

    /// <summary>Marks a post read, once: the count drops only for an id not stored before.</summary>
    public void MarkMessageAsRead(RichInboxPost post)
    {
        if (post.IsRead)
            return;
        log.Info("[OVIX+] Marking message as read: id=" + post.Id + " title=" + post.Title);
        post.IsRead = true;
        string stored = preferences.GetString(ReadMessagesKey);
        string id = post.Id ?? "";
        if (ReadIds(stored).Contains(id))
            return;
        preferences.SetString(ReadMessagesKey, stored.Length == 0 ? id : stored + "," + id);
        SetCount(UnreadMessagesCount - 1);
    }

    /// <summary>
    /// Makes the index's entry list: the plain posts, then the first passing alternative of each conditional group,
    /// each with its address. The index is changed in place.
    /// </summary>
    public RichInboxIndex ParseIndex(RichInboxIndex? index)
    {
        if (index is null || index.Posts is null && index.Posts2 is null)
        {
            log.Warning("[OVIX+] ParseIndex(): index or its posts array is null.");
            return new RichInboxIndex { Posts = [] };
        }
        var entries = new List<RichInboxIndexEntry>(index.Posts ?? []);
        foreach (ConditionalPosts group in index.Posts2 ?? [])
        {
            if (FirstPassingAlternative(group) is { } chosen)
                entries.Add(chosen);
        }
        foreach (RichInboxIndexEntry entry in entries)
            entry.FullUri = $"{index.BaseUrl}{entry.Filename}?version={entry.Version}";
        index.Posts = entries;
        log.Info($"[OVIX+] ParseIndex(): version={index.IndexVersion} - baseUrl={index.BaseUrl} posts={entries.Count}");
        return index;
    }

    RichInboxIndexEntry? FirstPassingAlternative(ConditionalPosts group)
    {
        foreach (ConditionalValue alternative in group.ConditionalValues ?? [])
        {
            if (alternative.Post is null)
                continue;
            // Entries written for the first client split players in half with a condition it never understood.
            if (alternative.Post.ClientVersion <= 1)
                alternative.Conditions?.RemoveAll(IsFirstClientHalfSplit);
            if (CheckConditions(alternative.Conditions ?? []))
                return alternative.Post;
        }
        return null;
    }

    static bool IsFirstClientHalfSplit(Condition condition) =>
        condition.Value == Condition.Quantity.RandomPercentile && condition.ConstantInt == 500;

    void SetCount(int count)
    {
        UnreadMessagesCount = count;
        log.Info($"[OVIX+] Unread message count changed to: {count}");
        OnUnreadCountChanged?.Invoke(count);
    }

    HashSet<string> ReadIds() => ReadIds(preferences.GetString(ReadMessagesKey));

    static HashSet<string> ReadIds(string stored) => stored.Length == 0 ? [] : [.. stored.Split(',')];

    static string PostId(string? filename) => (filename ?? "").Replace(".json", "");
}
