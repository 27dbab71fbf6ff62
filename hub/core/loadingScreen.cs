namespace Wendlestrut.Hub;

/// <summary>
/// The first thing the player sees: it plays the maker's splash while it takes the program through start-up, then
/// fades to black and hands over to the game.
/// </summary>
public sealed class loadingScreen : Component
{
    const float LongAspect = 2.2f;
    const float SquarishAspect = 1.4f;
    const float SecondsWithoutVideo = 2;
    const string FadeState = "black_veil_fadeout";

    public required SceneObject videoPortrait;
    public required SceneObject videoLandscape;
    public required SceneObject videoPortraitFoldz;
    public required SceneObject videoLandscapeFoldz;
    public required SceneObject videoPortrailUnfoldz;
    public required SceneObject videoLandscapeUnfoldz;

    /// <summary>What lies behind the spinning wheel while start-up lags.</summary>
    public required SceneObject spinningBackground;

    /// <summary>Plays the chosen splash: an authored animation of the maker's logo.</summary>
    public ClipPlayer? m_videoPlayer;
    public float m_startTime;
    public Routine? coroutine_novideo;
    public bool endingVideo;
    public bool m_fadeDone;
    public bool m_skipSpinningWheel;
    public bool refreshSpinningWheel;
    public bool versionChecked;
    public bool forceUpdate;
    public int m_refreshCounter;
    public bool m_inProcess;
    public bool m_signedInFlag;
    public bool m_checkedCredentials;

    public static bool IsLandscape => mainMenu.IsLandscape;

    public static bool IsPortrait => mainMenu.IsPortrait;

    /// <summary>The inbox of the current orientation.</summary>
    public static SceneObject? PopupInbox => mainMenu.Instance?.PopupInbox;

    /// <summary>The screen's long side over its short side.</summary>
    public static float GetAspectRatio() =>
        (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);

    /// <summary>The portrait splash that frames the logo best on this screen.</summary>
    public SceneObject GetVideoPortrait() => ForAspect(videoPortrait, videoPortraitFoldz, videoPortrailUnfoldz);

    /// <summary>The landscape splash that frames the logo best on this screen.</summary>
    public SceneObject GetVideoLandscape() => ForAspect(videoLandscape, videoLandscapeFoldz, videoLandscapeUnfoldz);

    /// <summary>Has the splash end, once: the fade to black begins.</summary>
    public void OnVideoEnd(ClipPlayer? player)
    {
        if (endingVideo)
            return;
        endingVideo = true;
        Menu.splashAnimator.Owner.SetActive(true);
        StartRoutine(WatchFade());
    }

    /// <summary>The picture is black: while start-up still lags, the wheel turns on it.</summary>
    public void OnFadeEnd()
    {
        m_fadeDone = true;
        if (m_skipSpinningWheel)
            return;
        refreshSpinningWheel = !forceUpdate;
        Menu.ShowSpinningWheel(!forceUpdate);
        spinningBackground.SetActive(false);
    }

    /// <summary>Start-up is over: the game comes once the splash and the fade are done.</summary>
    public void ToLandingOrHub(string? context) =>
        StartRoutine(
            TransitionToScreen(() =>
            {
                mainMenu menu = Menu;
                menu.ToHubScreen(false);
                menu.splashAnimator.Owner.SetActive(false);
                Owner.SetActive(false);
            })
        );

    /// <summary>Hands over to the game at once.</summary>
    public void toHubScreen()
    {
        Menu.ToHubScreen(false);
        Owner.SetActive(false);
    }

    public IEnumerator<Wait> TransitionToScreen(Action action)
    {
        m_inProcess = true;
        // No game-server session is opened here yet, so its start-up has nothing to wait for.
        m_skipSpinningWheel = true;
        while (m_videoPlayer is { IsPlaying: true })
            yield return Wait.Frame;
        Menu.splashAnimator.Owner.SetActive(true);
        while (!m_fadeDone)
            yield return Wait.Frame;

        Menu.ShowSpinningWheel(false);
        spinningBackground.SetActive(true);
        yield return Wait.Frame;
        action();
    }

    /// <summary>Ends the splash after some seconds of game time, for a start without a splash.</summary>
    public IEnumerator<Wait> WaitAndPrint(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnVideoEnd(m_videoPlayer);
    }

    protected override void OnCreate()
    {
        SceneObject chosen = IsLandscape ? GetVideoLandscape() : GetVideoPortrait();
        m_videoPlayer = chosen.GetInChildren<ClipPlayer>(includeInactive: true);
        chosen.SetActive(true);
    }

    protected override void OnStart()
    {
        m_startTime = Clock.RealTime;
        if (m_videoPlayer is null)
            coroutine_novideo = StartRoutine(WaitAndPrint(SecondsWithoutVideo));
    }

    protected override void OnFrame()
    {
        WatchVideo();
        if (korvanePlusSystem.Instance is not { } hub || !hub.m_remoteConfigCompleted)
            return;

        if (!versionChecked)
        {
            versionChecked = true;
            forceUpdate = hub.DoVersionCheck(korvanePlusSystem.GetRemoteConfigString("required_app_version"));
            if (forceUpdate)
                m_refreshCounter++;
        }
        if (forceUpdate)
        {
            Menu.ShowSpinningWheel(false);
            return;
        }
        if (!hub.IsInit || m_inProcess)
            return;

        if (refreshSpinningWheel)
        {
            refreshSpinningWheel = false;
            Menu.ShowSpinningWheel(false);
            hub.DestroyScreen(Menu.PopupInfo.Owner);
        }

        if (!m_signedInFlag && hub.isSignedIn)
        {
            m_signedInFlag = true;
            ToLandingOrHub(null);
            return;
        }
        if (!m_checkedCredentials)
        {
            m_checkedCredentials = true;
            // Without an account to sign in with, the game goes on anonymously.
            if (string.IsNullOrEmpty(hub.GetUuidCloud()))
                ToLandingOrHub("autologin_error_no_uuid");
        }
    }

    static mainMenu Menu => mainMenu.Instance ?? throw new InvalidOperationException("The hub has no main menu.");

    // A splash that has played through, or that could not play at all, ends: start-up must never wait for it.
    void WatchVideo()
    {
        if (m_videoPlayer is { IsPlaying: false } && !endingVideo)
            OnVideoEnd(m_videoPlayer);
    }

    IEnumerator<Wait> WatchFade()
    {
        Animator fade = Menu.splashAnimator;
        while (fade.State != FadeState)
            yield return Wait.Frame;
        while (!mainMenu.IsFadeDone(fade))
            yield return Wait.Frame;
        OnFadeEnd();
    }

    SceneObject ForAspect(SceneObject plain, SceneObject foldz, SceneObject unfoldz)
    {
        float aspect = GetAspectRatio();
        return aspect > LongAspect ? foldz
            : aspect < SquarishAspect ? unfoldz
            : plain;
    }
}
