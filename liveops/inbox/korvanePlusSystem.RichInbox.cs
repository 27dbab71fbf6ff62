using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// The inbox over the game: opened in full by the inbox buttons, or unasked with one post at a time.
public partial class korvanePlusSystem
{
    const string InboxScreenName = "inbox";
    const string ShowInTrigger = "showIn";

    /// <summary>Cards waiting to pop up, the last pushed first.</summary>
    public Stack<InboxMessageCard> ribPopupStack = new();

    public void PushRichInboxPopup(InboxMessageCard card) => ribPopupStack.Push(card);

    public InboxMessageCard? PopRichInboxPopup() => ribPopupStack.TryPop(out InboxMessageCard? card) ? card : null;

    public void ResetRichInboxPopups() => ribPopupStack.Clear();

    /// <summary>Whether a waiting card may pop up now: after a placement asked for it, and over nothing of the hub's.</summary>
    public bool CanShowRibPopup() => ribPopupStack.Count > 0 && !IsAnyScreenActive() && m_needsToPushInboxPopup;

    /// <summary>Shows the inbox, as a popup with one post or in full with its list.</summary>
    public void ShowRichInbox(bool popup)
    {
        SceneObject? inbox = mainMenu.Instance?.PopupInbox;
        if (inbox is null)
            return;
        if (!inbox.ActiveSelf)
        {
            SDKOverlayActive?.Invoke(true);
            Clock.Scale = 0;
        }
        string screenClass = popup ? PopupClass : MainClass;
        Analytics.Utils.EmitEvent(
            new screen_view
            {
                count_stack_popup = popupStack.Count,
                count_stack_screen = mainScreenStack.Count,
                direction = "push",
                last_screen_class = last_screen_class,
                last_screen_name = last_screen_name,
                screen_class = screenClass,
                screen_name = InboxScreenName,
            }
        );
        (last_screen_class, last_screen_name) = (screenClass, InboxScreenName);
        inbox.SetActive(true);
        InboxPopupScreen? screen = inbox.Get<InboxPopupScreen>();
        if (popup)
        {
            screen?.ResetView();
            inbox.Get<Animator>()?.SetTrigger(ShowInTrigger);
        }
        else
            screen?.OnBaseEnable();
    }

    public void HideRichInbox()
    {
        mainMenu.Instance?.PopupInbox?.SetActive(false);
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(false);
        Clock.Scale = 1;
    }

    // The hub's own step of each frame: the friends' presence is the game-server manager's step.
    protected override void OnFrame()
    {
        ReleaseForgottenHold();
        UpdateRichInboxPopups();
    }

    /// <summary>One waiting card per showing of the inbox: the next pops up once the player has closed this one.</summary>
    public void UpdateRichInboxPopups()
    {
        if (CanShowRibPopup())
        {
            ShowRichInbox(popup: true);
            m_processingPopups = true;
            m_processingPopupFlag = false;
        }
        else if (!m_processingPopups)
            return;
        if (m_processingPopupFlag)
            return;
        if (PopRichInboxPopup() is { } card && card.Exists())
        {
            RichInboxPost? post = card.RichInboxPost;
            Analytics.Utils.EmitEvent(
                new rib_popup_shown
                {
                    post_id = post?.id ?? "",
                    title = post?.title ?? "",
                    btnUrl = card.GetUrlButton() ?? "",
                    placement = LastPlacement,
                }
            );
            if (mainMenu.Instance?.PopupInbox?.Get<InboxPopupScreen>() is { } screen)
            {
                screen.Display(screen.displayContainer, screen.buttonAnchor, card);
                screen.ShowMessageContent(true);
            }
        }
        m_processingPopupFlag = true;
        if (ribPopupStack.Count == 0)
            m_processingPopups = false;
    }

    /// <summary>At the main menu and a run's end the inbox is fetched, so that its popup posts can pop up.</summary>
    public void FetchInboxForPopups()
    {
        // A game that has never heard from the backend has no index to fetch; its remote configuration's own fetch
        // brings the posts once it comes.
        if (NetworkEffectsManager.Instance is not { HasRemoteIndex: true } bridge)
            return;
        bridge.FetchInboxMessages(
            posts => InboxPopupScreen.Current?.OnResultsArrive(posts),
            reason => InboxPopupScreen.Current?.OnFetchFailed(reason)
        );
    }
}
