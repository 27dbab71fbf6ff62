using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The way into accounts for a player who is not signed in: log in, sign up (in the registration app only), the
/// inbox, or back to the game.
/// </summary>
public sealed class landingScreen : Component
{
    public Button? signupButton;
    public Button? loginButton;
    public Button? inboxButton;
    public Button? backButton;

    public static bool IsLandscape => mainMenu.IsLandscape;

    public static bool IsPortrait => mainMenu.IsPortrait;

    /// <summary>The inbox of the current orientation.</summary>
    public static SceneObject? PopupInbox => mainMenu.Instance?.PopupInbox;

    public void signupButtonAction()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_signup");
        KorvanePlusSystem.Instance?.ShowSignUp();
    }

    public void loginButtonAction()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_login");
        KorvanePlusSystem.Instance?.ShowLogin();
    }

    public void backButtonAction()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_back");
        KorvanePlusSystem.Instance?.PopScreen();
    }

    public void inboxButtonAction()
    {
        ScreenParts.OpenInbox();
    }

    public void SetButtonsInteractable(bool interactable)
    {
        ScreenParts.SetInteractable(signupButton, interactable);
        ScreenParts.SetInteractable(loginButton, interactable);
    }

    /// <summary>For parts of the screen that report their own interactions.</summary>
    public void SendAnalytic(string custom_param) =>
        Analytics.Utils.EmitEvent(new landing_custom { custom_param = custom_param });

    protected override void OnCreate()
    {
        ScreenParts.Bind(signupButton, signupButtonAction);
        ScreenParts.Bind(loginButton, loginButtonAction);
        ScreenParts.Bind(backButton, backButtonAction);
        ScreenParts.Bind(inboxButton, inboxButtonAction);
    }

    protected override void OnEnable()
    {
        ScreenParts.Show(inboxButton, true);
        ScreenParts.Show(backButton, true);
        ScreenParts.Show(signupButton, KorvanePlusSystem.IsRegistrationApp);
    }

    protected override void OnDisable() => SetButtonsInteractable(true);

    /// <summary>
    /// A player signed in while this screen was up (by the mail's link, from outside the game) has nothing left to do
    /// here: the screen makes way for the profile, which says who is signed in. It waits for any popup over it.
    /// </summary>
    bool GiveWayOnceSignedIn()
    {
        if (
            KorvanePlusSystem.Instance is not { } hub
            || !hub.isSignedIn()
            || hub.CountPopup > 0
            || mainMenu.Instance?.LogoutScreen is not { } profile
        )
            return false;
        hub.ReplaceScreen(profile);
        return true;
    }

    protected override void OnFrame()
    {
        if (GiveWayOnceSignedIn())
            return;
        // The inbox over this screen takes the back key itself.
        if (ScreenParts.BackPressed && ScreenParts.IsShown(backButton) && PopupInbox?.IsActive != true)
            backButtonAction();
    }
}

/// <summary>The landing carousel's hook: the logo over the pages steps aside for the page that needs the room.</summary>
public sealed class ScrollLandingControl : Component
{
    // The page that carries its own big picture where the logo would stand.
    const int PageWithoutLogo = 3;

    public SceneObject? m_qzLogo;

    /// <summary>The carousel has centred page <paramref name="id0"/>.</summary>
    public void onPanelCentered(int id0, int id1) => m_qzLogo?.SetActive(id0 != PageWithoutLogo);
}

/// <summary>Opens the landing screen once, as soon as the main menu says it may be shown.</summary>
public sealed class waitForLandingScreen : Component
{
    protected override void OnFrame()
    {
        if (mainMenu.Instance is not { m_landingScreenReady: true } menu)
            return;
        menu.ToLandingScreen();
        Owner.SetActive(false);
    }
}
