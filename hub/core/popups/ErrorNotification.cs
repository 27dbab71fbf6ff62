namespace Wendlestrut.Hub;

/// <summary>The banner that slides in to say what failed, and slides out again by itself.</summary>
public sealed class ErrorNotification : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    const string PlayState = "anim_notifications";

    /// <summary>The banner's animation; taken from the banner's own object when unset.</summary>
    public Animator? Animator { get; set; }

    public required IScreenText Message { get; set; }

    /// <summary>The button that closes the banner before its time.</summary>
    public Button? Close { get; set; }

    /// <summary>The banner's OK button, where it has one.</summary>
    public Button? Ok { get; set; }

    /// <summary>From the showing until the animation has run once.</summary>
    public bool Playing { get; set; }

    /// <summary>Shows the banner with what failed.</summary>
    public void Play(string text)
    {
        Message.Text = text;
        Show();
    }

    /// <summary>Shows the banner with the words of the hub's last error, or plain ones when it has none of its own.</summary>
    public void Play() => Play(WordsForLastError());

    /// <summary>A banner never slides in empty: a failure the hub has no words for still says what to do.</summary>
    string WordsForLastError()
    {
        if (
            Hub is { } hub
            && hub.Outcome.ErrorCodesDict.TryGetValue(
                hub.Outcome.LastErrorCode,
                out AuthOutcome.AuthErrorMessageWrapper? entry
            )
            && entry.LocString.Length > 0
        )
            return hub.Texts.GetTranslation(entry.LocString);
        return Hub.Texts.GetTranslation(ErrorTerms.Failure);
    }

    void Show()
    {
        Playing = true;
        // A banner that is still up only starts again. Pushed a second time from under another popup it would be
        // stacked twice, and the copy left behind when it slides away would keep the game stopped.
        if (Hub is { } hub)
        {
            if (hub.Screens.PopupStack.Contains(Owner))
                Owner.SetActive(true);
            else
                hub.Screens.PushScreen(Owner, isPopup: true);
        }
        Animator ??= Get<Animator>();
        Animator?.Play(PlayState);
    }

    /// <summary>What the close button does.</summary>
    public void OnClose()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_close");
        Hub.Screens.PopScreen();
    }

    /// <summary>What the OK button does.</summary>
    public void OnOk()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("action_ok");
        Hub.Screens.PopScreen();
    }

    protected override void OnCreate()
    {
        if (Close is not null)
            Close.OnClick += OnClose;
        if (Ok is not null)
            Ok.OnClick += OnOk;
    }

    protected override void OnFrame()
    {
        if (!Playing || Animator is not { State: PlayState, Current: { } clip } || Animator.Time < clip.Length)
            return;

        Playing = false;
        // A banner that only hid itself would stay stacked, keep the game paused and eat the next Back.
        Hub.Screens.DestroyScreen(Owner);
        Owner.SetActive(false);
    }
}
