using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// The inbox over the game, opened in full by the inbox buttons or as a popup of one post; what pops up unasked is
// RichInbox's.
public partial class KorvanePlusSystem
{
    const string InboxScreenName = "inbox";
    const string ShowInTrigger = "showIn";

    /// <summary>Shows the inbox, as a popup with one post or in full with its list.</summary>
    public void ShowRichInbox(bool popup)
    {
        SceneObject? inbox = Menu?.PopupInbox;
        if (inbox is null)
            return;
        // Either orientation's inbox already holds the game: the window may have turned since it opened.
        if (OpenInbox() is not { } open)
        {
            SDKOverlayActive?.Invoke(true);
            Clock.Scale = 0;
        }
        else if (open != inbox)
            open.SetActive(false);
        string screenClass = popup ? PopupClass : MainClass;
        Analytics.Emit(
            new ScreenView
            {
                CountStackPopup = PopupStack.Count,
                CountStackScreen = MainScreenStack.Count,
                Direction = "push",
                LastScreenClass = LastScreenClass,
                LastScreenName = LastScreenName,
                ScreenClass = screenClass,
                ScreenName = InboxScreenName,
            }
        );
        (LastScreenClass, LastScreenName) = (screenClass, InboxScreenName);
        isInboxPopup = popup;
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

    /// <summary>Hides the inbox, whichever orientation it was opened in, and lets the game go on under nothing.</summary>
    public void HideRichInbox()
    {
        Menu?.PopupInboxLandscape?.SetActive(false);
        Menu?.PopupInboxPortrait?.SetActive(false);
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(false);
        Clock.Scale = 1;
    }

    /// <summary>Whether the inbox is open, in either orientation.</summary>
    public bool IsRichInboxOpen => OpenInbox() is not null;

    /// <summary>Whether a live-ops page stands over the game, full screen.</summary>
    public bool IsLiveopsPageOpen => InboxBridge?.LiveopsMessaging?.IsAdShowing == true;

    bool isInboxPopup;

    SceneObject? OpenInbox() =>
        Menu switch
        {
            { PopupInboxLandscape.IsActive: true } menu => menu.PopupInboxLandscape,
            { PopupInboxPortrait.IsActive: true } menu => menu.PopupInboxPortrait,
            _ => null,
        };

    /// <summary>
    /// When the window turns under an open inbox, the inbox of the new orientation takes over: the old one's layout
    /// does not fit the window any more, and the hub's look-ups would no longer find it to close it.
    /// </summary>
    void TurnRichInbox()
    {
        if (OpenInbox() is not { } open || Menu?.PopupInbox is not { } turned || open == turned)
            return;
        RichInboxPost? post = open.Get<InboxPopupScreen>()?.ShownPost;
        open.SetActive(false);
        turned.SetActive(true);
        if (turned.Get<InboxPopupScreen>() is not { } screen)
            return;
        // A popup is its one post; the full inbox shows its list afresh, from the post cache.
        if (isInboxPopup && post is not null)
        {
            screen.ResetView();
            screen.ShowPost(post);
        }
        else
            screen.OnBaseEnable();
    }

    // The hub's own step of each frame: the friends' presence is the game-server manager's step.
    protected override void OnFrame()
    {
        TurnRichInbox();
        RichInbox.UpdatePopups();
    }
}
