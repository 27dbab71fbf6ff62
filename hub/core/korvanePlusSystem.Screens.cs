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
    public int CountScreen => mainScreenStack.Count;

    /// <summary>How many popups are stacked.</summary>
    public int CountPopup => popupStack.Count;

    /// <summary>Shows a screen over the others: a popup beside any shown, or a full screen in place of the top one.</summary>
    public void PushScreen(SceneObject screen, bool isPopup, string? screen_name = null, string direction = "push")
    {
        Stack<SceneObject> stack = isPopup ? popupStack : mainScreenStack;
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
        ReportScreen(direction, isPopup ? PopupClass : MainClass, screen_name ?? ReportedName(screen));
        screen.SetActive(true);
    }

    /// <summary>Closes the top popup, or the top full screen when no popup is stacked.</summary>
    public void PopScreen()
    {
        SceneObject? uncovered = null;
        if (popupStack.Count > 0)
            popupStack.Pop().SetActive(false);
        else if (mainScreenStack.Count > 0)
        {
            mainScreenStack.Pop().SetActive(false);
            mainScreenStack.TryPeek(out uncovered);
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
        if (mainScreenStack.TryPop(out SceneObject? top))
            top.SetActive(false);
        PushScreen(screen, isPopup: false, direction: "replace");
    }

    /// <summary>
    /// Takes a screen out of the stack that is searched (the popups while any is stacked, else the full screens),
    /// wherever it lies, and hides it. The other screens keep their order.
    /// </summary>
    public void DestroyScreen(SceneObject screen)
    {
        if (popupStack.Count > 0 || mainScreenStack.Count > 0)
        {
            bool searchesPopups = popupStack.Count > 0;
            Stack<SceneObject> stack = searchesPopups ? popupStack : mainScreenStack;
            bool wasTop = stack.Peek() == screen;
            if (TakeOut(stack, screen))
            {
                if (!searchesPopups && mainScreenStack.TryPeek(out SceneObject? top))
                    top.SetActive(true);
                if (wasTop)
                    ReportTopAfterPop();
            }
        }

        if (popupStack.Count == 0 && mainScreenStack.Count == 0)
        {
            SDKOverlayActive?.Invoke(false);
            Clock.Scale = 1;
        }
    }

    /// <summary>Closes every hub screen at once, without a report. The argument has no effect.</summary>
    public void ResetScreens(bool ignoreCompletionSource = false)
    {
        foreach (SceneObject screen in mainScreenStack)
            screen.SetActive(false);
        foreach (SceneObject screen in popupStack)
            screen.SetActive(false);
        mainScreenStack.Clear();
        popupStack.Clear();
        // A live-ops page opened over the start-up screens still stands over the game; it lets go when it closes.
        if (IsAnyScreenActive())
            return;
        Clock.Scale = 1;
        SDKOverlayActive?.Invoke(false);
    }

    /// <summary>The top popup, else the top full screen, else none.</summary>
    public SceneObject? PeekScreen() =>
        popupStack.TryPeek(out SceneObject? popup) ? popup
        : mainScreenStack.TryPeek(out SceneObject? screen) ? screen
        : null;

    /// <summary>Whether exactly one screen is stacked, counting both stacks.</summary>
    public bool IsLastScreen() => popupStack.Count + mainScreenStack.Count == 1;

    /// <summary>Whether a hub screen is stacked, or the inbox or a live-ops page is open.</summary>
    public bool IsAnyScreenActive() =>
        popupStack.Count > 0 || mainScreenStack.Count > 0 || IsRichInboxOpen || IsLiveopsPageOpen;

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
            popupStack.Count > 0 ? PopupClass : MainClass,
            PeekScreen() is { } top ? ReportedName(top) : null
        );

    void ReportScreen(string direction, string screenClass, string? screenName)
    {
        Analytics.Utils.EmitEvent(
            new screen_view
            {
                count_stack_popup = popupStack.Count,
                count_stack_screen = mainScreenStack.Count,
                direction = direction,
                last_screen_class = last_screen_class,
                last_screen_name = last_screen_name,
                screen_class = screenClass,
                screen_name = screenName,
            }
        );
        (last_screen_class, last_screen_name) = (screenClass, screenName);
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
        if (mainMenu.Instance is not { } menu)
            return;
        PopupLastError.LastError = menu.UPDATE_NEW_VERSION_INFO.Term;
        menu.PopupInfo.ShowWithoutBackButton(
            menu.UPDATE_NEW_VERSION_TITLE.Text,
            menu.UPDATE_NEW_VERSION_INFO.Text,
            menu.UPDATE_NEW_VERSION_ACTION.Text,
            null,
            OnUpdatePressed,
            null,
            "error",
            "version_check_success"
        );
    }
}
