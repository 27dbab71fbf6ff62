using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's navigation: it holds every hub screen in a portrait and a landscape variant, hands out the one that suits
/// the screen, and hands the player over from the hub to the game.
/// </summary>
public partial class MainMenu : Component
{
    /// <summary>The hub whose menu this is; the menu registers itself with it when made.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    const int GameSceneIndex = 1;
    const string FadeState = "black_veil_fadeout";
    const float MixSeconds = 0.01f;

    /// <summary>The hub's busy indicator.</summary>
    public required SceneObject SpinningWheel { get; set; }

    /// <summary>The fade to black after the splash and before a hand-over.</summary>
    public required Animator SplashAnimator { get; set; }

    public required SceneObject LoadingScreen { get; set; }

    /// <summary>The hub's profile button, placed on the game's screens.</summary>
    public required SceneObject PrefabProfile { get; set; }

    /// <summary>The hub's inbox button, placed on the game's screens.</summary>
    public required SceneObject PrefabInbox { get; set; }

    /// <summary>The hub's mix, under which the game is still heard.</summary>
    public MixerSnapshot? SnapshotZOZOve { get; set; }

    /// <summary>The game's own mix.</summary>
    public MixerSnapshot? SnapshotGame { get; set; }

    public required PopupInfoScreen PopupInfoPortrait { get; set; }
    public required PopupInfoScreen PopupInfoLandscape { get; set; }
    public required ErrorNotification ErrorPopupPortrait { get; set; }
    public required ErrorNotification ErrorPopupLandscape { get; set; }

    // The screens of the account, inbox and feedback work; each is absent until that work brings it.
    public SceneObject? RegisterScreenPortrait { get; set; }
    public SceneObject? RegisterScreenLandscape { get; set; }
    public SceneObject? SignupSubscreenPortrait { get; set; }
    public SceneObject? SignupSubscreenLandscape { get; set; }
    public SceneObject? LoginSubscreenPortrait { get; set; }
    public SceneObject? LoginSubscreenLandscape { get; set; }
    public SceneObject? VerificationScreenPortrait { get; set; }
    public SceneObject? VerificationScreenLandscape { get; set; }
    public SceneObject? LogoutScreenPortrait { get; set; }
    public SceneObject? LogoutScreenLandscape { get; set; }
    public SceneObject? LandingScreenPortrait { get; set; }
    public SceneObject? LandingScreenLandscape { get; set; }
    public SceneObject? RegisterFullScreenPortrait { get; set; }
    public SceneObject? RegisterFullScreenLandscape { get; set; }
    public SceneObject? PopupInboxPortrait { get; set; }
    public SceneObject? PopupInboxLandscape { get; set; }
    public SceneObject? ScreenFeedbackPortrait { get; set; }
    public SceneObject? ScreenFeedbackLandscape { get; set; }
    public SceneObject? CreditsPopupPortrait { get; set; }
    public SceneObject? CreditsPopupLandscape { get; set; }

    public LocalizedString UpdateNewVersionTitle { get; set; } = new("mainMenu/UPDATE_NEW_VERSION_TITLE");
    public LocalizedString UpdateNewVersionInfo { get; set; } = new("mainMenu/UPDATE_NEW_VERSION_INFO");
    public LocalizedString UpdateNewVersionAction { get; set; } = new("mainMenu/UPDATE_NEW_VERSION_ACTION");
    public LocalizedString ErrorInit { get; set; } = new("mainMenu/ERROR_INIT");
    public LocalizedString ErrorInternet { get; set; } = new("mainMenu/ERROR_INTERNET");
    public LocalizedString ErrorRegister { get; set; } = new("mainMenu/ERROR_REGISTER");
    public LocalizedString ErrorConfirm { get; set; } = new("mainMenu/ERROR_CONFIRM");
    public LocalizedString ErrorLogoutThenLogin { get; set; } = new("mainMenu/ERROR_LOGOUT_THEN_LOGIN");
    public LocalizedString OK { get; set; } = new("mainMenu/OK");
    public LocalizedString RETRY { get; set; } = new("mainMenu/RETRY");
    public LocalizedString REFRESH { get; set; } = new("mainMenu/REFRESH");
    public LocalizedString VersionCheckErrorTitle { get; set; } = new("mainMenu/VERSION_CHECK_ERROR_TITLE");
    public LocalizedString VersionCheckErrorInfo { get; set; } = new("mainMenu/VERSION_CHECK_ERROR_INFO");

    /// <summary>A hand-over with a fade is under way.</summary>
    public bool IsTransitioning { get; set; }

    /// <summary>The game's scene has become active since the menu was made.</summary>
    public bool IsNewScene { get; set; }

    /// <summary>The hub's profile button is placed on one of the game's screens.</summary>
    public bool ProfileButtonWasActive { get; set; }

    /// <summary>The screen stands landscape; when it reports no orientation, neither this nor portrait holds.</summary>
    public bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    public SceneObject? RegisterScreen => IsLandscape ? RegisterScreenLandscape : RegisterScreenPortrait;
    public SceneObject? SignupSubscreen => IsLandscape ? SignupSubscreenLandscape : SignupSubscreenPortrait;
    public SceneObject? LoginSubscreen => IsLandscape ? LoginSubscreenLandscape : LoginSubscreenPortrait;
    public SceneObject? VerificationScreen => IsLandscape ? VerificationScreenLandscape : VerificationScreenPortrait;
    public SceneObject? LogoutScreen => IsLandscape ? LogoutScreenLandscape : LogoutScreenPortrait;
    public SceneObject? LandingScreen => IsLandscape ? LandingScreenLandscape : LandingScreenPortrait;
    public SceneObject? RegisterFullScreen => IsLandscape ? RegisterFullScreenLandscape : RegisterFullScreenPortrait;
    public SceneObject? PopupInbox => IsLandscape ? PopupInboxLandscape : PopupInboxPortrait;
    public SceneObject? ScreenFeedback => IsLandscape ? ScreenFeedbackLandscape : ScreenFeedbackPortrait;
    public SceneObject? CreditsPopup => IsLandscape ? CreditsPopupLandscape : CreditsPopupPortrait;
    public PopupInfoScreen PopupInfo => IsLandscape ? PopupInfoLandscape : PopupInfoPortrait;
    public ErrorNotification ErrorPopup => IsLandscape ? ErrorPopupLandscape : ErrorPopupPortrait;

    public void ToLandingScreen() => Push(LandingScreen);

    public void ToRegisterScreen() => Push(RegisterFullScreen);

    public void ToVerificationScreen() => Push(VerificationScreen);

    public void ToLogoutScreen() => Push(LogoutScreen);

    public void ShowSpinningWheel(bool show) => SpinningWheel.SetActive(show);

    public bool IsSpinningWheelActive() => SpinningWheel.IsActive;

    /// <summary>Hands the player over to the game, after a fade when asked.</summary>
    public void ToHubScreen(bool doFadeIn)
    {
        if (IsTransitioning)
            return;
        if (doFadeIn)
        {
            IsTransitioning = true;
            StartRoutine(DoTransitionCoroutine());
        }
        else
            MyToHubScreen();
        SetAudioMixZOZove();
    }

    /// <summary>The fade before a hand-over: it hands over when the fade to black has run through.</summary>
    public IEnumerator<Wait> DoTransitionCoroutine()
    {
        SplashAnimator.Owner.SetActive(true);
        yield return Wait.Frame;
        while (!IsFadeDone(SplashAnimator))
            yield return Wait.Frame;
        MyToHubScreen();
    }

    /// <summary>
    /// Builds the game's scene now, if it is not there yet, with the game held still behind the hub until the
    /// hand-over lets it go; ends once the game's first frame has run.
    /// </summary>
    public IEnumerator<Wait> LoadGameBehindTheHub()
    {
        if (IsNewScene)
            yield break;
        Hub.Screens.CallbackBeforeInterstitial();
        Scenes.Load(GameSceneIndex);
        while (!IsNewScene)
            yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>The last step of a hand-over: the hub closes and, the first time, the game's scene loads.</summary>
    public void MyToHubScreen()
    {
        bool sceneIsLoaded = IsNewScene;
        if (Hub is { } hub)
        {
            if (!Hub.Identity.IsRegistrationApp && hub.Identity.GameName.Length > 0)
                hub.WriteInstalled(hub.Identity.GameName);
            if (hub.Accounts.IsSignedIn())
            {
                Preferences.SetInt("previouslyLogged", 1);
                Hub.Analytics.SetUserProperty("previouslyLogged", "1");
            }
        }
        IsTransitioning = false;
        ResetScreens();
        if (!sceneIsLoaded)
            Scenes.Load(GameSceneIndex);
    }

    /// <summary>Closes every hub screen, the fade and the loading screen.</summary>
    public void ResetScreens()
    {
        Hub.Screens.ResetScreens();
        SplashAnimator.Owner.SetActive(false);
        LoadingScreen.SetActive(false);
        SetAudioMixGame();
    }

    public void SetAudioMixGame() =>
        SetMix(SnapshotGame, "AUDIO ERROR: Trying to set GAME mix snapshot where there is none provided");

    public void SetAudioMixZOZove() =>
        SetMix(SnapshotZOZOve, "AUDIO ERROR: Trying to set ZOZove mix snapshot where there is none provided");

    void SetMix(MixerSnapshot? snapshot, string complaint)
    {
        if (snapshot is null)
            Log.Error(complaint);
        else
            snapshot.TransitionTo(Stage, MixSeconds);
    }

    /// <summary>Whether an animator has run its fade to black through.</summary>
    public static bool IsFadeDone(Animator animator) =>
        animator.State == FadeState && animator.Current is { } fade && animator.Time >= fade.Length;

    protected override void OnCreate()
    {
        Stage.Services.Keep(this);
        Hub.Menu = this;
        Owner.Transform.Parent?.Owner.KeepAcrossScenes();
        Scenes.ActiveSceneChanged += ChangedActiveScene;
    }

    protected override void OnDestroy()
    {
        Scenes.ActiveSceneChanged -= ChangedActiveScene;
        if (Hub.Menu == this)
            Hub.Menu = null;
    }

    /// <summary>Notes the first time the game's scene replaces the hub's.</summary>
    public void ChangedActiveScene(int current, int next)
    {
        if (next <= 0)
            return;
        Log.Info($"Scenes: {Scenes.NameOf(current) ?? "Replaced"}, {Scenes.NameOf(next)}");
        IsNewScene = true;
        Scenes.ActiveSceneChanged -= ChangedActiveScene;
    }

    void Push(SceneObject? screen)
    {
        if (screen is not null)
            Hub.Screens.PushScreen(screen, isPopup: false);
    }
}
