using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The first thing the player sees: it plays the maker's splash while it takes the program through start-up, then
/// fades to black and hands over to the game.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    const float LongAspect = 2.2f;
    const float SquarishAspect = 1.4f;
    const float SecondsWithoutVideo = 2;
    const string FadeState = "black_veil_fadeout";
    const int GameServerWaitSeconds = 20;

    public required SceneObject VideoPortrait { get; set; }
    public required SceneObject VideoLandscape { get; set; }
    public required SceneObject VideoPortraitFoldz { get; set; }
    public required SceneObject VideoLandscapeFoldz { get; set; }
    public required SceneObject VideoPortrailUnfoldz { get; set; }
    public required SceneObject VideoLandscapeUnfoldz { get; set; }

    /// <summary>What lies behind the spinning wheel while start-up lags.</summary>
    public required SceneObject SpinningBackground { get; set; }

    /// <summary>Plays the chosen framing of the splash.</summary>
    public VideoPlayer? VideoPlayer { get; set; }
    public float StartTime { get; set; }
    public Routine? CoroutineNovideo { get; set; }
    public bool EndingVideo { get; set; }
    public bool FadeDone { get; set; }
    public bool SkipSpinningWheel { get; set; }
    public bool RefreshSpinningWheel { get; set; }
    public bool VersionChecked { get; set; }
    public bool ForceUpdate { get; set; }
    public int RefreshCounter { get; set; }
    public bool InProcess { get; set; }
    public bool SignedInFlag { get; set; }
    public bool CheckedCredentials { get; set; }

    bool noSplashSetup;

    // The game's scene is being built behind the splash, which stands until it is done.
    bool buildingGame;

    public bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    /// <summary>The inbox of the current orientation.</summary>
    public SceneObject? PopupInbox => Hub.Menu?.PopupInbox;

    /// <summary>The screen's long side over its short side.</summary>
    public float GetAspectRatio() => AspectOf(Screen);

    /// <summary>The portrait splash that frames the logo best on this screen.</summary>
    public SceneObject GetVideoPortrait() => PortraitFor(Screen);

    /// <summary>The landscape splash that frames the logo best on this screen.</summary>
    public SceneObject GetVideoLandscape() => LandscapeFor(Screen);

    /// <summary>
    /// The splash of a screen's orientation that frames the logo best on it: asked by the hub's scene, which shows the
    /// splash before the loading screen is on its object.
    /// </summary>
    public SceneObject SplashFor(Screen screen) => screen.IsLandscape ? LandscapeFor(screen) : PortraitFor(screen);

    /// <summary>Has the splash end, once: the fade to black begins.</summary>
    public void OnVideoEnd(VideoPlayer? player)
    {
        if (EndingVideo)
            return;
        EndingVideo = true;
        StartRoutine(LoadTheGameAndFade());
    }

    // The game's scene takes a moment to build, and the screen keeps its last picture meanwhile: built while the
    // splash still stands, the splash holds until the game draws, where after the fade a second of bare colour
    // would. Only a start that has passed its version check builds it here; the others build it at the hand-over.
    IEnumerator<Wait> LoadTheGameAndFade()
    {
        if (VersionChecked && !ForceUpdate)
        {
            buildingGame = true;
            IEnumerator<Wait> building = Menu.LoadGameBehindTheHub();
            while (building.MoveNext())
                yield return building.Current;
            buildingGame = false;
        }
        Menu.SplashAnimator.Owner.SetActive(true);
        IEnumerator<Wait> fading = WatchFade();
        while (fading.MoveNext())
            yield return fading.Current;
    }

    /// <summary>The picture is black: while start-up still lags, the wheel turns on it.</summary>
    public void OnFadeEnd()
    {
        FadeDone = true;
        if (SkipSpinningWheel)
            return;
        RefreshSpinningWheel = !ForceUpdate;
        Menu.ShowSpinningWheel(!ForceUpdate);
        SpinningBackground.SetActive(false);
    }

    /// <summary>Start-up is over: the game comes once the splash and the fade are done.</summary>
    public void ToLandingOrHub(string? context)
    {
        KorvanePlusSystem? hub = Hub;
        var completed = new LoadingCompleted
        {
            Context = context ?? "",
            IsSignedIn = hub?.Accounts.IsSignedIn() == true,
            LoadingTime = Clock.RealTime - StartTime,
            PendingEmail = !string.IsNullOrEmpty(hub?.Accounts.GetPendingEmailLink),
            LoadingOutput = "to_hub",
        };
        StartRoutine(
            TransitionToScreen(() =>
            {
                Hub.Analytics.Emit(completed);
                MainMenu menu = Menu;
                menu.ToHubScreen(false);
                menu.SplashAnimator.Owner.SetActive(false);
                Owner.SetActive(false);
            })
        );
    }

    /// <summary>Hands over to the game at once.</summary>
    public void ToHubScreen()
    {
        Menu.ToHubScreen(false);
        Owner.SetActive(false);
    }

    public IEnumerator<Wait> TransitionToScreen(Action action)
    {
        InProcess = true;
        // The game-server start-up bounds its own wait, so a server that never answers holds the game 20 s at most.
        if (Hub.GameServer is { } social)
        {
            Task<bool> started = social.Session.GetNakamaInit(GameServerWaitSeconds);
            while (!started.IsCompleted)
                yield return Wait.Frame;
            // Its outcome is logged where it happened: the game goes on either way.
            _ = started.Exception;
        }
        SkipSpinningWheel = true;
        while (VideoPlayer is { IsPlaying: true } || buildingGame)
            yield return Wait.Frame;
        Menu.SplashAnimator.Owner.SetActive(true);
        while (!FadeDone)
            yield return Wait.Frame;

        // A start without the game's services is told once, calmly, before the game comes in: shown over the game
        // it would stop the game's first moments.
        if (Hub is { StartUp.StartUpProblem: not null } hub)
        {
            hub.StartUp.TellStartUpProblem();
            ErrorNotification banner = Menu.ErrorPopup;
            while (banner.Owner.ActiveSelf)
                yield return Wait.Frame;
        }

        Menu.ShowSpinningWheel(false);
        SpinningBackground.SetActive(true);
        yield return Wait.Frame;
        action();
    }

    /// <summary>Ends the splash after some seconds of game time, for a start without a splash.</summary>
    public IEnumerator<Wait> WaitAndPrint(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnVideoEnd(VideoPlayer);
    }

    /// <summary>Gives the video player under an object a film.</summary>
    public static void FixVideoClip(SceneObject parent, VideoClip? clip)
    {
        if (parent.GetInChildren<VideoPlayer>(includeInactive: true) is { } player)
            player.Clip = clip;
    }

    protected override void OnCreate()
    {
        SplashScreenSetup? setup = Hub.Identity.SplashScreenSetup;
        if (setup is not null)
        {
            FixVideoClip(VideoPortrait, Film(setup.VideoPortrait));
            FixVideoClip(VideoLandscape, Film(setup.VideoLandscape));
            FixVideoClip(VideoPortraitFoldz, Film(setup.VideoPortraitFoldz));
            FixVideoClip(VideoLandscapeFoldz, Film(setup.VideoLandscapeFoldz));
            FixVideoClip(VideoPortrailUnfoldz, Film(setup.VideoPortrailUnfoldz));
            FixVideoClip(VideoLandscapeUnfoldz, Film(setup.VideoLandscapeUnfoldz));
        }

        // A scene may show the splash before the hub is up: that framing stays, so that its film runs on.
        SceneObject chosen = Showing() ?? SplashFor(Screen);
        VideoPlayer = chosen.GetInChildren<VideoPlayer>(includeInactive: true);
        if (VideoPlayer is not null)
        {
            VideoPlayer.TargetCamera = Stage.Graphics.MainCamera;
            VideoPlayer.LoopPointReached += OnVideoEnd;
        }
        chosen.SetActive(true);
        if (setup is null)
            noSplashSetup = true;
    }

    protected override void OnStart()
    {
        StartTime = Clock.RealTime;
        if (noSplashSetup)
            CoroutineNovideo = StartRoutine(WaitAndPrint(SecondsWithoutVideo));
        if (Hub is { } hub)
            Hub.Analytics.Emit(
                new ScreenView
                {
                    CountStackPopup = hub.Screens.CountPopup,
                    CountStackScreen = hub.Screens.CountScreen,
                    Direction = "push",
                    LastScreenClass = null,
                    LastScreenName = null,
                    ScreenClass = "main",
                    ScreenName = Owner.Name,
                }
            );
    }

    protected override void OnFrame()
    {
        if (Hub is not { } hub || !hub.RemoteConfig.RemoteConfigCompleted)
            return;

        if (!VersionChecked)
        {
            VersionChecked = true;
            ForceUpdate = hub.RemoteConfig.DoVersionCheck(
                hub.RemoteConfig.GetRemoteConfigString("required_app_version")
            );
            if (ForceUpdate)
                ReportInterruption(hub, "force_update");
        }
        if (ForceUpdate)
        {
            Menu.ShowSpinningWheel(false);
            return;
        }
        if (!hub.StartUp.IsInit || InProcess)
            return;

        if (RefreshSpinningWheel)
        {
            RefreshSpinningWheel = false;
            Menu.ShowSpinningWheel(false);
            hub.Screens.DestroyScreen(Menu.PopupInfo.Owner);
        }

        if (!SignedInFlag && hub.Accounts.IsSignedIn())
        {
            // The game-server session of a signed-in player is opened by the login action, which it listens to;
            // opened first, so that the hand-over's wait covers it.
            Menu.SendLoginFunnelAnalytic();
            hub.Accounts.OnLoginAction?.Invoke();
            ToLandingOrHub(null);
            SignedInFlag = true;
            return;
        }
        if (!CheckedCredentials)
        {
            CheckedCredentials = true;
            // Without an account to sign in with, or when the player left it himself, the game goes on with an
            // anonymous game-server session.
            string? uuid = hub.Accounts.GetUuidCloud();
            if (string.IsNullOrEmpty(uuid))
                GoOnAnonymously("autologin_error_no_uuid");
            else if (hub.Accounts.HasSignedOut)
                GoOnAnonymously("autologin_error_signed_out");
            else
            {
                InProcess = true;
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
        Task fetched = hub.Accounts.GetCustomToken(uuid);
        while (!fetched.IsCompleted)
            yield return Wait.Frame;
        if (
            fetched.IsFaulted
            || hub.Outcome.LastErrorCode != AuthErrorCode.None
            || hub.Accounts.CustomToken.Length == 0
        )
        {
            GoOnAnonymously("autologin_error_custom_token");
            yield break;
        }

        Task signIn = hub.Accounts.SigninWithCustomToken();
        while (!signIn.IsCompleted)
            yield return Wait.Frame;
        if (signIn.IsFaulted || hub.Outcome.LastErrorCode != AuthErrorCode.None || !hub.Accounts.IsSignedIn())
        {
            GoOnAnonymously("autologin_error_signin");
            yield break;
        }

        Menu.SendLoginFunnelAnalytic();
        // As for a player already signed in: the login action opens his game-server session before the hand-over.
        hub.Accounts.OnLoginAction?.Invoke();
        ToLandingOrHub("autologin_success");
    }

    void GoOnAnonymously(string context)
    {
        Hub.GameServer?.Session.SessionAuth();
        ToLandingOrHub(context);
    }

    void ReportInterruption(KorvanePlusSystem hub, string reason) =>
        Hub.Analytics.Emit(
            new LoadingInterrupted
            {
                Context = reason,
                Counter = RefreshCounter++,
                IsSignedIn = hub.Accounts.IsSignedIn(),
                LastError = Stage.PopupLastError.LastErrorTermOrText ?? "",
                LoadingTime = Clock.RealTime - StartTime,
            }
        );

    MainMenu Menu => Hub.Menu ?? throw new InvalidOperationException("The hub has no main menu.");

    VideoClip? Film(string path) => string.IsNullOrEmpty(path) ? null : Assets.Load<VideoClip>(path);

    IEnumerator<Wait> WatchFade()
    {
        Animator fade = Menu.SplashAnimator;
        while (fade.State != FadeState)
            yield return Wait.Frame;
        while (!MainMenu.IsFadeDone(fade))
            yield return Wait.Frame;
        OnFadeEnd();
    }

    SceneObject? Showing() =>
        new[]
        {
            VideoPortrait,
            VideoLandscape,
            VideoPortraitFoldz,
            VideoLandscapeFoldz,
            VideoPortrailUnfoldz,
            VideoLandscapeUnfoldz,
        }.FirstOrDefault(framing => framing.ActiveSelf);

    SceneObject PortraitFor(Screen screen) =>
        ForAspect(screen, VideoPortrait, VideoPortraitFoldz, VideoPortrailUnfoldz);

    SceneObject LandscapeFor(Screen screen) =>
        ForAspect(screen, VideoLandscape, VideoLandscapeFoldz, VideoLandscapeUnfoldz);

    static float AspectOf(Screen screen) =>
        (float)Math.Max(screen.Width, screen.Height) / Math.Min(screen.Width, screen.Height);

    static SceneObject ForAspect(Screen screen, SceneObject plain, SceneObject foldz, SceneObject unfoldz)
    {
        float aspect = AspectOf(screen);
        return aspect > LongAspect ? foldz
            : aspect < SquarishAspect ? unfoldz
            : plain;
    }
}
