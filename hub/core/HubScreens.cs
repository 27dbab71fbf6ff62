using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's screens over the game: full screens of which only the top one shows, popups over them, the inbox, and
/// the hub's buttons placed on the game's screens. It says when the hub comes to stand over the game and when it goes.
/// </summary>
public sealed class HubScreens
{
    const string MainClass = "main";
    const string PopupClass = "popup";
    const string InboxScreenName = "inbox";
    const string ShowInTrigger = "showIn";
    const string PushedTwiceWarning =
        "Screen is being pushed twice; to prevent navigation errors this call will be ignored";

    readonly Stage stage;
    readonly HubAnalytics analytics;
    readonly HubTexts texts;
    readonly Func<MainMenu?> menu;
    readonly Func<NetworkEffectsManager?> inboxBridge;
    bool isOverlayUp;
    bool isInboxPopup;

    /// <param name="stage">The game whose clock stops while the hub stands over it.</param>
    /// <param name="analytics">Where the screens that show are reported.</param>
    /// <param name="texts">The texts of the update popup.</param>
    /// <param name="menu">The hub's main menu, which holds the popups and the inbox, once it is there.</param>
    /// <param name="inboxBridge">The inbox's bridge, which knows whether a live-ops page is up.</param>
    public HubScreens(
        Stage stage,
        HubAnalytics analytics,
        HubTexts texts,
        Func<MainMenu?> menu,
        Func<NetworkEffectsManager?> inboxBridge
    )
    {
        (this.stage, this.analytics, this.texts, this.menu, this.inboxBridge) = (
            stage,
            analytics,
            texts,
            menu,
            inboxBridge
        );
        SDKOverlayActive += up => isOverlayUp = up;
    }

    /// <summary>The hub's overlay went up (true) or down (false) over the game.</summary>
    public event Action<bool>? SDKOverlayActive;

    public Stack<SceneObject> MainScreenStack { get; set; } = new();
    public Stack<SceneObject> PopupStack { get; set; } = new();
    public string? LastScreenClass { get; set; }
    public string? LastScreenName { get; set; }

    /// <summary>The window's orientation when the hub started.</summary>
    public HubOrientation SavedOrientation { get; set; }

    /// <summary>The host's way to show its help pages, run by the hub's help buttons.</summary>
    public Action? ShowFaqsCallback { get; set; }

    /// <summary>The hub's profile button, placed on a screen of the game's.</summary>
    public SceneObject? InstanceProfile { get; set; }

    /// <summary>The hub's inbox button, placed on a screen of the game's.</summary>
    public SceneObject? InstanceInbox { get; set; }

    public HubOrientation GetSavedOrientation() => SavedOrientation;

    /// <summary>Tells the overlay's listeners; the screen stack and the interstitials call it.</summary>
    public void RaiseSDKOverlayActive(bool isActive) => SDKOverlayActive?.Invoke(isActive);

    /// <summary>How many full screens are stacked.</summary>
    public int CountScreen => MainScreenStack.Count;

    /// <summary>How many popups are stacked.</summary>
    public int CountPopup => PopupStack.Count;

    /// <summary>Shows a screen over the others: a popup beside any shown, or a full screen in place of the top one.</summary>
    public void PushScreen(SceneObject screen, bool isPopup, string? screenName = null, string direction = "push")
    {
        Stack<SceneObject> stack = isPopup ? PopupStack : MainScreenStack;
        if (stack.Count == 0)
            SDKOverlayActive?.Invoke(true);
        else if (stack.Peek() == screen && screen.ActiveSelf)
        {
            stage.Log.Warning(PushedTwiceWarning);
            return;
        }
        else if (!isPopup)
            stack.Peek().SetActive(false);

        stack.Push(screen);
        stage.Clock.Scale = 0;
        ReportScreen(direction, isPopup ? PopupClass : MainClass, screenName ?? ReportedName(screen));
        screen.SetActive(true);
    }

    /// <summary>Closes the top popup, or the top full screen when no popup is stacked.</summary>
    public void PopScreen()
    {
        SceneObject? uncovered = null;
        if (PopupStack.Count > 0)
            PopupStack.Pop().SetActive(false);
        else if (MainScreenStack.Count > 0)
        {
            MainScreenStack.Pop().SetActive(false);
            MainScreenStack.TryPeek(out uncovered);
        }

        ReportTopAfterPop();
        uncovered?.SetActive(true);
        if (!IsAnyScreenActive())
        {
            stage.Clock.Scale = 1;
            SDKOverlayActive?.Invoke(false);
        }
    }

    /// <summary>Closes the top full screen without a report and shows another in its place.</summary>
    public void ReplaceScreen(SceneObject screen)
    {
        if (MainScreenStack.TryPop(out SceneObject? top))
            top.SetActive(false);
        PushScreen(screen, isPopup: false, direction: "replace");
    }

    /// <summary>
    /// Takes a screen out of the stack that is searched (the popups while any is stacked, else the full screens),
    /// wherever it lies, and hides it. The other screens keep their order.
    /// </summary>
    public void DestroyScreen(SceneObject screen)
    {
        if (PopupStack.Count > 0 || MainScreenStack.Count > 0)
        {
            bool searchesPopups = PopupStack.Count > 0;
            Stack<SceneObject> stack = searchesPopups ? PopupStack : MainScreenStack;
            bool wasTop = stack.Peek() == screen;
            if (TakeOut(stack, screen))
            {
                if (!searchesPopups && MainScreenStack.TryPeek(out SceneObject? top))
                    top.SetActive(true);
                if (wasTop)
                    ReportTopAfterPop();
            }
        }

        if (PopupStack.Count == 0 && MainScreenStack.Count == 0)
        {
            SDKOverlayActive?.Invoke(false);
            stage.Clock.Scale = 1;
        }
    }

    /// <summary>Closes every hub screen at once, without a report. The argument has no effect.</summary>
    public void ResetScreens(bool ignoreCompletionSource = false)
    {
        foreach (SceneObject screen in MainScreenStack)
            screen.SetActive(false);
        foreach (SceneObject screen in PopupStack)
            screen.SetActive(false);
        MainScreenStack.Clear();
        PopupStack.Clear();
        // A live-ops page opened over the start-up screens still stands over the game; it lets go when it closes.
        if (IsAnyScreenActive())
            return;
        stage.Clock.Scale = 1;
        SDKOverlayActive?.Invoke(false);
    }

    /// <summary>The top popup, else the top full screen, else none.</summary>
    public SceneObject? PeekScreen() =>
        PopupStack.TryPeek(out SceneObject? popup) ? popup
        : MainScreenStack.TryPeek(out SceneObject? screen) ? screen
        : null;

    /// <summary>Whether exactly one screen is stacked, counting both stacks.</summary>
    public bool IsLastScreen() => PopupStack.Count + MainScreenStack.Count == 1;

    /// <summary>Whether a hub screen is stacked, or the inbox or a live-ops page is open.</summary>
    public bool IsAnyScreenActive() =>
        PopupStack.Count > 0 || MainScreenStack.Count > 0 || IsRichInboxOpen || IsLiveopsPageOpen;

    /// <summary>Stops the game under a full-screen interstitial that no hub screen has stopped already.</summary>
    public void CallbackBeforeInterstitial()
    {
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(true);
        stage.Clock.Scale = 0;
    }

    /// <summary>Lets the game go on after an interstitial, unless a hub screen is up.</summary>
    public void CallbackAfterInterstitial()
    {
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(false);
        stage.Clock.Scale = 1;
    }

    /// <summary>
    /// Whether the hub last said that it stands over the game. Kept here rather than by the game's screens, which
    /// would miss the word while none of them is shown and keep the game stopped behind nothing.
    /// </summary>
    public bool IsOverlayUp => isOverlayUp;

    /// <summary>What analytics calls a screen: both variants of a screen go by the same name.</summary>
    public static string ReportedName(SceneObject screen) =>
        screen.Name.ToLowerInvariant().Replace("_portrait", "").Replace("_landscape", "");

    void ReportTopAfterPop() =>
        ReportScreen(
            "pop",
            PopupStack.Count > 0 ? PopupClass : MainClass,
            PeekScreen() is { } top ? ReportedName(top) : null
        );

    /// <summary>Reports a screen view, and keeps it as the last screen for the next report.</summary>
    public void ReportScreen(string direction, string screenClass, string? screenName)
    {
        analytics.Emit(
            new ScreenView
            {
                CountStackPopup = PopupStack.Count,
                CountStackScreen = MainScreenStack.Count,
                Direction = direction,
                LastScreenClass = LastScreenClass,
                LastScreenName = LastScreenName,
                ScreenClass = screenClass,
                ScreenName = screenName,
            }
        );
        (LastScreenClass, LastScreenName) = (screenClass, screenName);
    }

    static bool TakeOut(Stack<SceneObject> stack, SceneObject screen)
    {
        var above = new Stack<SceneObject>();
        bool found = false;
        while (stack.TryPop(out SceneObject? top))
        {
            if (top == screen)
            {
                top.SetActive(false);
                found = true;
                break;
            }
            above.Push(top);
        }
        while (above.TryPop(out SceneObject? back))
            stack.Push(back);
        return found;
    }

    /// <summary>Shows the undismissable update popup, with the given action as its only one.</summary>
    public void ShowUpdatePopup(Action onUpdate)
    {
        if (menu() is not { } shown)
            return;
        stage.PopupLastError.Keep(shown.UpdateNewVersionInfo.Term, texts);
        shown.PopupInfo.ShowWithoutBackButton(
            shown.UpdateNewVersionTitle.In(texts),
            shown.UpdateNewVersionInfo.In(texts),
            shown.UpdateNewVersionAction.In(texts),
            null,
            onUpdate,
            null,
            "error",
            "version_check_success"
        );
    }

    /// <summary>Shows the inbox, as a popup with one post or in full with its list.</summary>
    public void ShowRichInbox(bool popup)
    {
        SceneObject? inbox = menu()?.PopupInbox;
        if (inbox is null)
            return;
        // Either orientation's inbox already holds the game: the window may have turned since it opened.
        if (OpenInbox() is not { } open)
        {
            SDKOverlayActive?.Invoke(true);
            stage.Clock.Scale = 0;
        }
        else if (open != inbox)
            open.SetActive(false);
        string screenClass = popup ? PopupClass : MainClass;
        ReportScreen("push", screenClass, InboxScreenName);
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
        menu()?.PopupInboxLandscape?.SetActive(false);
        menu()?.PopupInboxPortrait?.SetActive(false);
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(false);
        stage.Clock.Scale = 1;
    }

    /// <summary>Whether the inbox is open, in either orientation.</summary>
    public bool IsRichInboxOpen => OpenInbox() is not null;

    /// <summary>Whether a live-ops page stands over the game, full screen.</summary>
    public bool IsLiveopsPageOpen => inboxBridge()?.LiveopsMessaging?.IsAdShowing == true;

    SceneObject? OpenInbox() =>
        menu() switch
        {
            { PopupInboxLandscape.IsActive: true } shown => shown.PopupInboxLandscape,
            { PopupInboxPortrait.IsActive: true } shown => shown.PopupInboxPortrait,
            _ => null,
        };

    /// <summary>
    /// When the window turns under an open inbox, the inbox of the new orientation takes over: the old one's layout
    /// does not fit the window any more, and the hub's look-ups would no longer find it to close it.
    /// </summary>
    public void TurnRichInbox()
    {
        if (OpenInbox() is not { } open || menu()?.PopupInbox is not { } turned || open == turned)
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

    /// <summary>Puts a text on the system's clipboard, as plain text. The name keeps the phone's word for it.</summary>
    public void CopyToClipboardAndroid(string text) => stage.Clipboard.Text = text;

    /// <summary>Places the hub's two buttons under the given anchors, or takes them away where an anchor is none.</summary>
    public void SetProfileButtonActive(SceneObject? profileAnchor, SceneObject? inboxAnchor)
    {
        MainMenu? current = menu();
        InstanceProfile = Place(InstanceProfile, profileAnchor, current?.PrefabProfile);
        current?.ProfileButtonWasActive = profileAnchor is not null;
        InstanceInbox = Place(InstanceInbox, inboxAnchor, current?.PrefabInbox);
    }

    static SceneObject? Place(SceneObject? placed, SceneObject? anchor, SceneObject? template)
    {
        if (anchor is null)
        {
            if (placed.Exists())
            {
                placed.Transform.SetParent(null);
                placed.Destroy();
            }
            return null;
        }
        if (placed.Exists() || template is null)
            return placed;
        SceneObject button = template.Copy(anchor.Transform, active: true);
        // Drawn by whichever camera draws the screen it stands on.
        TakeLayer(button, anchor.Layer);
        return button;
    }

    static void TakeLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (Transform child in target.Transform.Children)
            TakeLayer(child.Owner, layer);
    }
}
