using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// The way into accounts for a player who is not signed in: log in, sign up (in the registration app only), the
/// inbox, or back to the game.
/// </summary>
public sealed class LandingScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public Button? SignupButton { get; set; }
    public Button? LoginButton { get; set; }
    public Button? InboxButton { get; set; }
    public Button? BackButton { get; set; }

    public bool IsLandscape => Screen.Orientation == ScreenOrientation.Landscape;

    public bool IsPortrait => Screen.Orientation == ScreenOrientation.Portrait;

    /// <summary>The inbox of the current orientation.</summary>
    public SceneObject? PopupInbox => Hub.Menu?.PopupInbox;

    public void SignupButtonAction()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_signup");
        Hub.Accounts.ShowSignUp();
    }

    public void LoginButtonAction()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_login");
        Hub.Accounts.ShowLogin();
    }

    public void BackButtonAction()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_back");
        Hub.Screens.PopScreen();
    }

    public void InboxButtonAction()
    {
        ScreenParts.OpenInbox(Hub);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        ScreenParts.SetInteractable(SignupButton, interactable);
        ScreenParts.SetInteractable(LoginButton, interactable);
    }

    /// <summary>For parts of the screen that report their own interactions.</summary>
    public void SendAnalytic(string customParam) => Hub.Analytics.Emit(new LandingCustom { CustomParam = customParam });

    protected override void OnCreate()
    {
        ScreenParts.Bind(SignupButton, SignupButtonAction);
        ScreenParts.Bind(LoginButton, LoginButtonAction);
        ScreenParts.Bind(BackButton, BackButtonAction);
        ScreenParts.Bind(InboxButton, InboxButtonAction);
    }

    protected override void OnEnable()
    {
        ScreenParts.Show(InboxButton, true);
        ScreenParts.Show(BackButton, true);
        ScreenParts.Show(SignupButton, Hub.Identity.IsRegistrationApp);
    }

    protected override void OnDisable() => SetButtonsInteractable(true);

    /// <summary>
    /// A player signed in while this screen was up (by the mail's link, from outside the game) has nothing left to do
    /// here: the screen makes way for the profile, which says who is signed in. It waits for any popup over it.
    /// </summary>
    bool GiveWayOnceSignedIn()
    {
        if (
            Hub is not { } hub
            || !hub.Accounts.IsSignedIn()
            || hub.Screens.CountPopup > 0
            || Hub.Menu?.LogoutScreen is not { } profile
        )
            return false;
        hub.Screens.ReplaceScreen(profile);
        return true;
    }

    protected override void OnFrame()
    {
        if (GiveWayOnceSignedIn())
            return;
        // The inbox over this screen takes the back key itself.
        if (ScreenParts.BackPressed(Stage) && ScreenParts.IsShown(BackButton) && PopupInbox?.IsActive != true)
            BackButtonAction();
    }
}

/// <summary>The landing carousel's hook: the logo over the pages steps aside for the page that needs the room.</summary>
public sealed class ScrollLandingControl : Component
{
    // The page that carries its own big picture where the logo would stand.
    const int PageWithoutLogo = 3;

    public SceneObject? QzLogo { get; set; }

    /// <summary>The carousel has centred page <paramref name="id0"/>.</summary>
    public void OnPanelCentered(int id0, int id1) => QzLogo?.SetActive(id0 != PageWithoutLogo);
}

/// <summary>Opens the landing screen once, as soon as the main menu says it may be shown.</summary>
public sealed class WaitForLandingScreen : Component
{
    /// <summary>The hub whose screens, services and menu this works with.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    protected override void OnFrame()
    {
        if (Hub.Menu is not { LandingScreenReady: true } menu)
            return;
        menu.ToLandingScreen();
        Owner.SetActive(false);
    }
}
