using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// The hub's screens over the game: full screens of which only the top one shows, and popups over them.
public partial class KorvanePlusSystem
{
    const string MainClass = "main";
    const string PopupClass = "popup";
    const string PushedTwiceWarning =
        "Screen is being pushed twice; to prevent navigation errors this call will be ignored";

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
            Log.Warning(PushedTwiceWarning);
            return;
        }
        else if (!isPopup)
            stack.Peek().SetActive(false);

        stack.Push(screen);
        Clock.Scale = 0;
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
            Clock.Scale = 1;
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
            Clock.Scale = 1;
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
        Clock.Scale = 1;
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
        Clock.Scale = 0;
    }

    /// <summary>Lets the game go on after an interstitial, unless a hub screen is up.</summary>
    public void CallbackAfterInterstitial()
    {
        if (IsAnyScreenActive())
            return;
        SDKOverlayActive?.Invoke(false);
        Clock.Scale = 1;
    }

    /// <summary>
    /// Whether the hub last said that it stands over the game. Kept here rather than by the game's screens, which
    /// would miss the word while none of them is shown and keep the game stopped behind nothing.
    /// </summary>
    public bool IsOverlayUp => isOverlayUp;

    bool isOverlayUp;

    public KorvanePlusSystem() => SDKOverlayActive += up => isOverlayUp = up;

    /// <summary>What analytics calls a screen: both variants of a screen go by the same name.</summary>
    public static string ReportedName(SceneObject screen) =>
        screen.Name.ToLowerInvariant().Replace("_portrait", "").Replace("_landscape", "");

    void ReportTopAfterPop() =>
        ReportScreen(
            "pop",
            PopupStack.Count > 0 ? PopupClass : MainClass,
            PeekScreen() is { } top ? ReportedName(top) : null
        );

    void ReportScreen(string direction, string screenClass, string? screenName)
    {
        Analytics.Emit(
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

    partial void ShowUpdatePopup()
    {
        if (Menu is not { } menu)
            return;
        PopupLastError.Keep(menu.UpdateNewVersionInfo.Term, Texts);
        menu.PopupInfo.ShowWithoutBackButton(
            menu.UpdateNewVersionTitle.In(Texts),
            menu.UpdateNewVersionInfo.In(Texts),
            menu.UpdateNewVersionAction.In(Texts),
            null,
            OnUpdatePressed,
            null,
            "error",
            "version_check_success"
        );
    }
}
