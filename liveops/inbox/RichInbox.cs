using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The inbox's posts that pop up unasked, one at a time over the game: a placement of the game's screens asks for
/// them, a fetch of the inbox queues them, and each frame shows the next once the player has closed the one before.
/// It also keeps what the posts are drawn with.
/// </summary>
/// <param name="inboxBridge">The inbox's bridge to the live-ops messages, made after the hub.</param>
/// <param name="menu">The hub's main menu, made after the hub.</param>
/// <param name="anyScreenActive">Whether a screen of the hub's stands over the game.</param>
/// <param name="showPopup">Opens the inbox as a popup of one post.</param>
/// <param name="runEnded">Counts a run's end towards asking for feedback.</param>
/// <param name="analytics">Where the popups that show are reported.</param>
public sealed class RichInbox(
    Func<NetworkEffectsManager?> inboxBridge,
    Func<MainMenu?> menu,
    Func<bool> anyScreenActive,
    Action showPopup,
    Action runEnded,
    HubAnalytics analytics
)
{
    public const string PlacementMainMenuId = "MainMenu";
    public const string PlacementLevelEndId = "LevelEnd";

    string? lastPlacement;

    ImageDownloader? pictures;

    /// <summary>
    /// Where the posts' pictures and thumbnails come from: kept on disk in the data folder of the game that asks
    /// first, which is the hub's.
    /// </summary>
    public ImageDownloader Pictures(Stage stage) => pictures ??= ImageDownloader.InDataFolder(stage);

    /// <summary>What the inbox's posts and the live-ops pages of a game are drawn with.</summary>
    public BlockSources BlockSources(Stage stage) =>
        new(Pictures(stage), inboxBridge()?.LiveopsMessaging?.Options.GetCustomValue);

    /// <summary>Cards waiting to pop up, the last pushed first.</summary>
    public Stack<InboxMessageCard> Popups { get; } = new();

    /// <summary>A placement asked for the waiting cards to pop up.</summary>
    public bool NeedsToPushInboxPopup { get; set; }

    /// <summary>Cards are popping up, one per showing of the inbox.</summary>
    public bool ProcessingPopups { get; set; }

    /// <summary>The card of this showing is up; the next waits until the inbox has been shown again.</summary>
    public bool ProcessingPopupFlag { get; set; }

    /// <summary>The game's last placement, which the popups' analytics name; "init" before the first.</summary>
    public string LastPlacement
    {
        get => string.IsNullOrEmpty(lastPlacement) ? "init" : lastPlacement;
        set => lastPlacement = value;
    }

    public void PushPopup(InboxMessageCard card) => Popups.Push(card);

    public InboxMessageCard? PopPopup() => Popups.TryPop(out InboxMessageCard? card) ? card : null;

    public void ResetPopups() => Popups.Clear();

    /// <summary>Whether a waiting card may pop up now: after a placement asked for it, and over nothing of the hub's.</summary>
    public bool CanShowPopup() => Popups.Count > 0 && !anyScreenActive() && NeedsToPushInboxPopup;

    /// <summary>
    /// The game's screens changed hands: the inbox is fetched for popups after the main menu and a run's end, and a
    /// run's end may be the one time the game asks for feedback.
    /// </summary>
    public bool OnPlacement(string placement)
    {
        lastPlacement = placement;
        if (
            string.Equals(placement, PlacementMainMenuId, StringComparison.Ordinal)
            || string.Equals(placement, PlacementLevelEndId, StringComparison.Ordinal)
        )
        {
            FetchInboxForPopups();
            NeedsToPushInboxPopup = true;
        }
        if (string.Equals(placement, PlacementLevelEndId, StringComparison.Ordinal))
            runEnded();
        return false;
    }

    /// <summary>One waiting card per showing of the inbox: the next pops up once the player has closed this one.</summary>
    public void UpdatePopups()
    {
        DropSpentPopups();
        if (CanShowPopup())
        {
            showPopup();
            ProcessingPopups = true;
            ProcessingPopupFlag = false;
        }
        else if (!ProcessingPopups)
            return;
        if (ProcessingPopupFlag)
            return;
        if (PopPopup() is { } card && card.Exists())
        {
            RichInboxPost? post = card.RichInboxPost;
            analytics.Emit(
                new RibPopupShown
                {
                    PostId = post?.Id ?? "",
                    Title = post?.Title ?? "",
                    BtnUrl = card.GetUrlButton() ?? "",
                    Placement = LastPlacement,
                }
            );
            if (menu()?.PopupInbox?.Get<InboxPopupScreen>() is { } screen)
            {
                screen.Display(screen.DisplayContainer, screen.ButtonAnchor, card);
                screen.ShowMessageContent(true);
            }
        }
        ProcessingPopupFlag = true;
        if (Popups.Count == 0)
            ProcessingPopups = false;
    }

    // A card waits from one fetch to the next, and the player may read its post in the inbox meanwhile, or the
    // inbox may take its card away: neither should pop up as news.
    void DropSpentPopups()
    {
        while (Popups.TryPeek(out InboxMessageCard? top) && (!top.Exists() || top.RichInboxPost?.IsRead == true))
            Popups.Pop();
    }

    /// <summary>At the main menu and a run's end the inbox is fetched, so that its popup posts can pop up.</summary>
    public void FetchInboxForPopups()
    {
        // A game that has never heard from the backend has no index to fetch; its remote configuration's own fetch
        // brings the posts once it comes.
        if (inboxBridge() is not { HasRemoteIndex: true } bridge)
            return;
        bridge.FetchForInbox();
    }
}
