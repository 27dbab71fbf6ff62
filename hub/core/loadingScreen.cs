using Wendlestrut.Hub.Analytics;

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
    const int GameServerWaitSeconds = 20;

    public required SceneObject videoPortrait;
    public required SceneObject videoLandscape;
    public required SceneObject videoPortraitFoldz;
    public required SceneObject videoLandscapeFoldz;
    public required SceneObject videoPortrailUnfoldz;
    public required SceneObject videoLandscapeUnfoldz;

    /// <summary>What lies behind the spinning wheel while start-up lags.</summary>
    public required SceneObject spinningBackground;

    /// <summary>Plays the chosen framing of the splash.</summary>
    public VideoPlayer? m_videoPlayer;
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

    bool noSplashSetup;

    // The game's scene is being built behind the splash, which stands until it is done.
    bool buildingGame;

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
    public void OnVideoEnd(VideoPlayer? player)
    {
        if (endingVideo)
            return;
        endingVideo = true;
        StartRoutine(LoadTheGameAndFade());
    }

    // The game's scene takes a moment to build, and the screen keeps its last picture meanwhile: built while the
    // splash still stands, the splash holds until the game draws, where after the fade a second of bare colour
    // would. Only a start that has passed its version check builds it here; the others build it at the hand-over.
    IEnumerator<Wait> LoadTheGameAndFade()
    {
        if (versionChecked && !forceUpdate)
        {
            buildingGame = true;
            IEnumerator<Wait> building = Menu.LoadGameBehindTheHub();
            while (building.MoveNext())
                yield return building.Current;
            buildingGame = false;
        }
        Menu.splashAnimator.Owner.SetActive(true);
        IEnumerator<Wait> fading = WatchFade();
        while (fading.MoveNext())
            yield return fading.Current;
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
    public void ToLandingOrHub(string? context)
    {
        KorvanePlusSystem? hub = KorvanePlusSystem.Instance;
        var completed = new loading_completed
        {
            context = context ?? "",
            is_signed_in = hub?.isSignedIn() == true,
            loading_time = Clock.RealTime - m_startTime,
            pending_email = !string.IsNullOrEmpty(hub?.GetPendingEmailLink),
            loading_output = "to_hub",
        };
        StartRoutine(
            TransitionToScreen(() =>
            {
                Analytics.Utils.EmitEvent(completed);
                mainMenu menu = Menu;
                menu.ToHubScreen(false);
                menu.splashAnimator.Owner.SetActive(false);
                Owner.SetActive(false);
            })
        );
    }

    /// <summary>Hands over to the game at once.</summary>
    public void toHubScreen()
    {
        Menu.ToHubScreen(false);
        Owner.SetActive(false);
    }

    public IEnumerator<Wait> TransitionToScreen(Action action)
    {
        m_inProcess = true;
        // The game-server start-up bounds its own wait, so a server that never answers holds the game 20 s at most.
        if (KorvaneNakamaManager.Instance is { } social)
        {
            Task<bool> started = social.GetNakamaInit(GameServerWaitSeconds);
            while (!started.IsCompleted)
                yield return Wait.Frame;
            // Its outcome is logged where it happened: the game goes on either way.
            _ = started.Exception;
        }
        m_skipSpinningWheel = true;
        while (m_videoPlayer is { IsPlaying: true } || buildingGame)
            yield return Wait.Frame;
        Menu.splashAnimator.Owner.SetActive(true);
        while (!m_fadeDone)
            yield return Wait.Frame;

        // A start without the game's services is told once, calmly, before the game comes in: shown over the game
        // it would stop the game's first moments.
        if (KorvanePlusSystem.Instance is { StartUpProblem: not null } hub)
        {
            hub.TellStartUpProblem();
            errorNotification banner = Menu.ErrorPopup;
            while (banner.Owner.ActiveSelf)
                yield return Wait.Frame;
        }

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

    /// <summary>Gives the video player under an object a film.</summary>
    public static void FixVideoClip(SceneObject parent, VideoClip? clip)
    {
        if (parent.GetInChildren<VideoPlayer>(includeInactive: true) is { } player)
            player.Clip = clip;
    }

    protected override void OnCreate()
    {
        SplashScreenSetup? setup = KorvanePlusSystem.Instance?.SplashScreenSetup;
        if (setup is not null)
        {
            FixVideoClip(videoPortrait, Film(setup.videoPortrait));
            FixVideoClip(videoLandscape, Film(setup.videoLandscape));
            FixVideoClip(videoPortraitFoldz, Film(setup.videoPortraitFoldz));
            FixVideoClip(videoLandscapeFoldz, Film(setup.videoLandscapeFoldz));
            FixVideoClip(videoPortrailUnfoldz, Film(setup.videoPortrailUnfoldz));
            FixVideoClip(videoLandscapeUnfoldz, Film(setup.videoLandscapeUnfoldz));
        }

        // A scene may show the splash before the hub is up: that framing stays, so that its film runs on.
        SceneObject chosen = Showing() ?? (IsLandscape ? GetVideoLandscape() : GetVideoPortrait());
        m_videoPlayer = chosen.GetInChildren<VideoPlayer>(includeInactive: true);
        if (m_videoPlayer is not null)
        {
            m_videoPlayer.TargetCamera = Camera.Main;
            m_videoPlayer.LoopPointReached += OnVideoEnd;
        }
        chosen.SetActive(true);
        if (setup is null)
            noSplashSetup = true;
    }

    protected override void OnStart()
    {
        m_startTime = Clock.RealTime;
        if (noSplashSetup)
            coroutine_novideo = StartRoutine(WaitAndPrint(SecondsWithoutVideo));
        if (KorvanePlusSystem.Instance is { } hub)
            Analytics.Utils.EmitEvent(
                new screen_view
                {
                    count_stack_popup = hub.CountPopup,
                    count_stack_screen = hub.CountScreen,
                    direction = "push",
                    last_screen_class = null,
                    last_screen_name = null,
                    screen_class = "main",
                    screen_name = Owner.Name,
                }
            );
    }

    protected override void OnFrame()
    {
        if (KorvanePlusSystem.Instance is not { } hub || !hub.m_remoteConfigCompleted)
            return;

        if (!versionChecked)
        {
            versionChecked = true;
            forceUpdate = hub.DoVersionCheck(KorvanePlusSystem.GetRemoteConfigString("required_app_version"));
            if (forceUpdate)
                ReportInterruption(hub, "force_update");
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

        if (!m_signedInFlag && hub.isSignedIn())
        {
            // The game-server session of a signed-in player is opened by the login action, which it listens to;
            // opened first, so that the hand-over's wait covers it.
            Menu.SendLoginFunnelAnalytic();
            hub.onLoginAction?.Invoke();
            ToLandingOrHub(null);
            m_signedInFlag = true;
            return;
        }
        if (!m_checkedCredentials)
        {
            m_checkedCredentials = true;
            // Without an account to sign in with, or when the player left it himself, the game goes on with an
            // anonymous game-server session.
            string? uuid = hub.GetUuidCloud();
            if (string.IsNullOrEmpty(uuid))
                GoOnAnonymously("autologin_error_no_uuid");
            else if (hub.HasSignedOut)
                GoOnAnonymously("autologin_error_signed_out");
            else
            {
                m_inProcess = true;
                StartRoutine(SignInAutomatically(hub, uuid));
            }
        }
    }

    /// <summary>
    /// Signs the account kept on this device in again without a word from the player: a custom token from the
    /// backend, then a sign-in with it. Any failure is only a context for analytics: the game comes either way.
    /// </summary>
    IEnumerator<Wait> SignInAutomatically(KorvanePlusSystem hub, string uuid)
    {
        Task fetched = hub.GetCustomToken(uuid);
        while (!fetched.IsCompleted)
            yield return Wait.Frame;
        if (fetched.IsFaulted || hub.m_lastErrorCode != AuthErrorCode.None || hub.m_customToken.Length == 0)
        {
            GoOnAnonymously("autologin_error_custom_token");
            yield break;
        }

        Task signIn = hub.SigninWithCustomToken();
        while (!signIn.IsCompleted)
            yield return Wait.Frame;
        if (signIn.IsFaulted || hub.m_lastErrorCode != AuthErrorCode.None || !hub.isSignedIn())
        {
            GoOnAnonymously("autologin_error_signin");
            yield break;
        }

        Menu.SendLoginFunnelAnalytic();
        // As for a player already signed in: the login action opens his game-server session before the hand-over.
        hub.onLoginAction?.Invoke();
        ToLandingOrHub("autologin_success");
    }

    void GoOnAnonymously(string context)
    {
        KorvaneNakamaManager.Instance?.SessionAuth();
        ToLandingOrHub(context);
    }

    void ReportInterruption(KorvanePlusSystem hub, string reason) =>
        Analytics.Utils.EmitEvent(
            new loading_interrupted
            {
                context = reason,
                counter = m_refreshCounter++,
                is_signed_in = hub.isSignedIn(),
                last_error = PopupLastError.LastErrorTermOrText ?? "",
                loading_time = Clock.RealTime - m_startTime,
            }
        );

    static mainMenu Menu => mainMenu.Instance ?? throw new InvalidOperationException("The hub has no main menu.");

    static VideoClip? Film(string path) => string.IsNullOrEmpty(path) ? null : Assets.Load<VideoClip>(path);

    IEnumerator<Wait> WatchFade()
    {
        Animator fade = Menu.splashAnimator;
        while (fade.State != FadeState)
            yield return Wait.Frame;
        while (!mainMenu.IsFadeDone(fade))
            yield return Wait.Frame;
        OnFadeEnd();
    }

    SceneObject? Showing() =>
        new[]
        {
            videoPortrait,
            videoLandscape,
            videoPortraitFoldz,
            videoLandscapeFoldz,
            videoPortrailUnfoldz,
            videoLandscapeUnfoldz,
        }.FirstOrDefault(framing => framing.ActiveSelf);

    SceneObject ForAspect(SceneObject plain, SceneObject foldz, SceneObject unfoldz)
    {
        float aspect = GetAspectRatio();
        return aspect > LongAspect ? foldz
            : aspect < SquarishAspect ? unfoldz
            : plain;
    }
}
