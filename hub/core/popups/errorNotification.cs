namespace Wendlestrut.Hub;

/// <summary>The banner that slides in to say what failed, and slides out again by itself.</summary>
public sealed class errorNotification : Component
{
    const string PlayState = "anim_notifications";

    /// <summary>The banner's animation; taken from the banner's own object when unset.</summary>
    public Animator? m_animator;

    public required IScreenText message;

    /// <summary>The button that closes the banner before its time.</summary>
    public Button? close;

    /// <summary>The banner's OK button, where it has one.</summary>
    public Button? ok;

    /// <summary>From the showing until the animation has run once.</summary>
    public bool m_playing;

    /// <summary>Shows the banner with what failed.</summary>
    public void Play(string text)
    {
        message.Text = text;
        Show();
    }

    /// <summary>Shows the banner with the words of the hub's last error, or plain ones when it has none of its own.</summary>
    public void Play() => Play(WordsForLastError());

    /// <summary>A banner never slides in empty: a failure the hub has no words for still says what to do.</summary>
    static string WordsForLastError()
    {
        if (
            KorvanePlusSystem.Instance is { } hub
            && hub.errorCodesDict.TryGetValue(hub.m_lastErrorCode, out KorvanePlusSystem.AuthErrorMessageWrapper? entry)
            && entry.locString.Length > 0
        )
            return KorvanePlusSystem.GetTranslation(entry.locString);
        return KorvanePlusSystem.GetTranslation(ErrorTerms.Failure);
    }

    void Show()
    {
        m_playing = true;
        // A banner that is still up only starts again. Pushed a second time from under another popup it would be
        // stacked twice, and the copy left behind when it slides away would keep the game stopped.
        if (KorvanePlusSystem.Instance is { } hub)
        {
            if (hub.popupStack.Contains(Owner))
                Owner.SetActive(true);
            else
                hub.PushScreen(Owner, isPopup: true);
        }
        m_animator ??= Get<Animator>();
        m_animator?.Play(PlayState);
    }

    /// <summary>What the close button does.</summary>
    public void OnClose()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_close");
        KorvanePlusSystem.Instance?.PopScreen();
    }

    /// <summary>What the OK button does.</summary>
    public void OnOk()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("action_ok");
        KorvanePlusSystem.Instance?.PopScreen();
    }

    protected override void OnCreate()
    {
        if (close is not null)
            close.OnClick += OnClose;
        if (ok is not null)
            ok.OnClick += OnOk;
    }

    protected override void OnFrame()
    {
        if (!m_playing || m_animator is not { State: PlayState, Current: { } clip } || m_animator.Time < clip.Length)
            return;

        m_playing = false;
        // A banner that only hid itself would stay stacked, keep the game paused and eat the next Back.
        if (KorvanePlusSystem.Instance is { } hub)
            hub.DestroyScreen(Owner);
        Owner.SetActive(false);
    }
}
