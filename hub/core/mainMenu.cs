using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's navigation: it holds every hub screen in a portrait and a landscape variant, hands out the one that suits
/// the screen, and hands the player over from the hub to the game.
/// </summary>
public partial class mainMenu : Component
{
    const int GameSceneIndex = 1;
    const string FadeState = "black_veil_fadeout";
    const float MixSeconds = 0.01f;

    static mainMenu? s_instance;

    /// <summary>The hub's busy indicator.</summary>
    public required SceneObject spinningWheel;

    /// <summary>The fade to black after the splash and before a hand-over.</summary>
    public required Animator splashAnimator;

    public required SceneObject loadingScreen;

    /// <summary>The hub's profile button, placed on the game's screens.</summary>
    public required SceneObject prefabProfile;

    /// <summary>The hub's inbox button, placed on the game's screens.</summary>
    public required SceneObject prefabInbox;

    /// <summary>The hub's mix, under which the game is still heard.</summary>
    public MixerSnapshot? snapshotZOZOve;

    /// <summary>The game's own mix.</summary>
    public MixerSnapshot? snapshotGame;

    public required popupInfoScreen popupInfoPortrait;
    public required popupInfoScreen popupInfoLandscape;
    public required errorNotification errorPopupPortrait;
    public required errorNotification errorPopupLandscape;

    // The screens of the account, inbox and feedback work; each is absent until that work brings it.
    public SceneObject? registerScreenPortrait;
    public SceneObject? registerScreenLandscape;
    public SceneObject? signupSubscreenPortrait;
    public SceneObject? signupSubscreenLandscape;
    public SceneObject? loginSubscreenPortrait;
    public SceneObject? loginSubscreenLandscape;
    public SceneObject? verificationScreenPortrait;
    public SceneObject? verificationScreenLandscape;
    public SceneObject? logoutScreenPortrait;
    public SceneObject? logoutScreenLandscape;
    public SceneObject? landingScreenPortrait;
    public SceneObject? landingScreenLandscape;
    public SceneObject? registerFullScreenPortrait;
    public SceneObject? registerFullScreenLandscape;
    public SceneObject? popupInboxPortrait;
    public SceneObject? popupInboxLandscape;
    public SceneObject? screenFeedbackPortrait;
    public SceneObject? screenFeedbackLandscape;
    public SceneObject? creditsPopupPortrait;
    public SceneObject? creditsPopupLandscape;

    public LocalizedString UPDATE_NEW_VERSION_TITLE = new("mainMenu/UPDATE_NEW_VERSION_TITLE");
    public LocalizedString UPDATE_NEW_VERSION_INFO = new("mainMenu/UPDATE_NEW_VERSION_INFO");
    public LocalizedString UPDATE_NEW_VERSION_ACTION = new("mainMenu/UPDATE_NEW_VERSION_ACTION");
    public LocalizedString ERROR_INIT = new("mainMenu/ERROR_INIT");
    public LocalizedString ERROR_INTERNET = new("mainMenu/ERROR_INTERNET");
    public LocalizedString ERROR_REGISTER = new("mainMenu/ERROR_REGISTER");
    public LocalizedString ERROR_CONFIRM = new("mainMenu/ERROR_CONFIRM");
    public LocalizedString ERROR_LOGOUT_THEN_LOGIN = new("mainMenu/ERROR_LOGOUT_THEN_LOGIN");
    public LocalizedString OK = new("mainMenu/OK");
    public LocalizedString RETRY = new("mainMenu/RETRY");
    public LocalizedString REFRESH = new("mainMenu/REFRESH");
    public LocalizedString VERSION_CHECK_ERROR_TITLE = new("mainMenu/VERSION_CHECK_ERROR_TITLE");
    public LocalizedString VERSION_CHECK_ERROR_INFO = new("mainMenu/VERSION_CHECK_ERROR_INFO");

    /// <summary>A hand-over with a fade is under way.</summary>
    public bool m_isTransitioning;

    /// <summary>The game's scene has become active since the menu was made.</summary>
    public bool m_isNewScene;

    /// <summary>The hub's profile button is placed on one of the game's screens.</summary>
    public bool profileButtonWasActive;

    /// <summary>The stored menu, else the first one in the scene.</summary>
    public static mainMenu? Instance => s_instance.Exists() ? s_instance : s_instance = Scenes.Find<mainMenu>();

    /// <summary>The screen stands landscape; when it reports no orientation, neither this nor portrait holds.</summary>
    public static bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public static bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    public SceneObject? RegisterScreen => IsLandscape ? registerScreenLandscape : registerScreenPortrait;
    public SceneObject? SignupSubscreen => IsLandscape ? signupSubscreenLandscape : signupSubscreenPortrait;
    public SceneObject? LoginSubscreen => IsLandscape ? loginSubscreenLandscape : loginSubscreenPortrait;
    public SceneObject? VerificationScreen => IsLandscape ? verificationScreenLandscape : verificationScreenPortrait;
    public SceneObject? LogoutScreen => IsLandscape ? logoutScreenLandscape : logoutScreenPortrait;
    public SceneObject? LandingScreen => IsLandscape ? landingScreenLandscape : landingScreenPortrait;
    public SceneObject? RegisterFullScreen => IsLandscape ? registerFullScreenLandscape : registerFullScreenPortrait;
    public SceneObject? PopupInbox => IsLandscape ? popupInboxLandscape : popupInboxPortrait;
    public SceneObject? ScreenFeedback => IsLandscape ? screenFeedbackLandscape : screenFeedbackPortrait;
    public SceneObject? CreditsPopup => IsLandscape ? creditsPopupLandscape : creditsPopupPortrait;
    public popupInfoScreen PopupInfo => IsLandscape ? popupInfoLandscape : popupInfoPortrait;
    public errorNotification ErrorPopup => IsLandscape ? errorPopupLandscape : errorPopupPortrait;

    public void ToLandingScreen() => Push(LandingScreen);

    public void ToRegisterScreen() => Push(RegisterFullScreen);

    public void ToVerificationScreen() => Push(VerificationScreen);

    public void ToLogoutScreen() => Push(LogoutScreen);

    public void ShowSpinningWheel(bool show) => spinningWheel.SetActive(show);

    public bool IsSpinningWheelActive() => spinningWheel.IsActive;

    /// <summary>Hands the player over to the game, after a fade when asked.</summary>
    public void ToHubScreen(bool doFadeIn)
    {
        if (m_isTransitioning)
            return;
        if (doFadeIn)
        {
            m_isTransitioning = true;
            StartRoutine(DoTransitionCoroutine());
        }
        else
            MyToHubScreen();
        SetAudioMixZOZove();
    }

    /// <summary>The fade before a hand-over: it hands over when the fade to black has run through.</summary>
    public IEnumerator<Wait> DoTransitionCoroutine()
    {
        splashAnimator.Owner.SetActive(true);
        yield return Wait.Frame;
        while (!IsFadeDone(splashAnimator))
            yield return Wait.Frame;
        MyToHubScreen();
    }

    /// <summary>
    /// Builds the game's scene now, if it is not there yet, with the game held still behind the hub until the
    /// hand-over lets it go; ends once the game's first frame has run.
    /// </summary>
    public IEnumerator<Wait> LoadGameBehindTheHub()
    {
        if (m_isNewScene)
            yield break;
        KorvanePlusSystem.Instance?.CallbackBeforeInterstitial();
        Scenes.Load(GameSceneIndex);
        while (!m_isNewScene)
            yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>The last step of a hand-over: the hub closes and, the first time, the game's scene loads.</summary>
    public void MyToHubScreen()
    {
        bool sceneIsLoaded = m_isNewScene;
        if (KorvanePlusSystem.Instance is { } hub)
        {
            if (!KorvanePlusSystem.IsRegistrationApp && hub.GameName.Length > 0)
                hub.WriteInstalled(hub.GameName);
            if (hub.isSignedIn())
            {
                Preferences.SetInt("previouslyLogged", 1);
                FirebaseAnalyticsManager.Instance.SetUserProperty("previouslyLogged", "1");
            }
        }
        m_isTransitioning = false;
        ResetScreens();
        if (!sceneIsLoaded)
            Scenes.Load(GameSceneIndex);
    }

    /// <summary>Closes every hub screen, the fade and the loading screen.</summary>
    public void ResetScreens()
    {
        KorvanePlusSystem.Instance?.ResetScreens();
        splashAnimator.Owner.SetActive(false);
        loadingScreen.SetActive(false);
        SetAudioMixGame();
    }

    public void SetAudioMixGame() =>
        SetMix(snapshotGame, "AUDIO ERROR: Trying to set GAME mix snapshot where there is none provided");

    public void SetAudioMixZOZove() =>
        SetMix(snapshotZOZOve, "AUDIO ERROR: Trying to set ZOZove mix snapshot where there is none provided");

    static void SetMix(MixerSnapshot? snapshot, string complaint)
    {
        if (snapshot is null)
            Log.Error(complaint);
        else
            snapshot.TransitionTo(MixSeconds);
    }

    /// <summary>Whether an animator has run its fade to black through.</summary>
    public static bool IsFadeDone(Animator animator) =>
        animator.State == FadeState && animator.Current is { } fade && animator.Time >= fade.Length;

    protected override void OnCreate()
    {
        s_instance = this;
        Owner.Transform.Parent?.Owner.KeepAcrossScenes();
        Scenes.ActiveSceneChanged += ChangedActiveScene;
    }

    protected override void OnDestroy() => Scenes.ActiveSceneChanged -= ChangedActiveScene;

    /// <summary>Notes the first time the game's scene replaces the hub's.</summary>
    public void ChangedActiveScene(int current, int next)
    {
        if (next <= 0)
            return;
        Log.Info($"Scenes: {Scenes.NameOf(current) ?? "Replaced"}, {Scenes.NameOf(next)}");
        m_isNewScene = true;
        Scenes.ActiveSceneChanged -= ChangedActiveScene;
    }

    void Push(SceneObject? screen)
    {
        if (screen is not null)
            KorvanePlusSystem.Instance?.PushScreen(screen, isPopup: false);
    }
}
