/*
 * Lays out the account screens by running one layout function for portrait and one for landscape
 * through HubKit.Pair, and stores the two results side by side. Build reads menu.Hub first, so the
 * menu must have its hub before the call. Full screens go on stage.Screens; the deletion, credits,
 * feedback and gate go on stage.Popups. Pairs with a property on the menu are assigned there, and
 * the remaining three travel in an OtherAccountScreens component, whose Of picks the half that
 * suits the stage.
 */
namespace Wendlestrut.Content.Hub;

/// <summary>Builds the account screens in both orientations and hands them to the main menu.</summary>
public static class AccountScreens
{
    /// <summary>
    /// The order inside a pair matters: the left target of each assignment gets the portrait result
    /// and the right one the landscape result. The register layout yields three objects per
    /// orientation, hence the nested tuples.
    /// </summary>
    public static void Build(HubStage stage, MainMenu menu)
    {
        KorvanePlusSystem hub = menu.Hub;
        (menu.LandingScreenPortrait, menu.LandingScreenLandscape) = HubKit.Pair(landscape =>
            LandingLayout.Landing(hub, stage.Screens, landscape)
        );
        (
            (menu.RegisterScreenPortrait, menu.LoginSubscreenPortrait, menu.SignupSubscreenPortrait),
            (menu.RegisterScreenLandscape, menu.LoginSubscreenLandscape, menu.SignupSubscreenLandscape)
        ) = HubKit.Pair(landscape => RegisterLayout.Build(hub, stage.Screens, landscape));
        (menu.VerificationScreenPortrait, menu.VerificationScreenLandscape) = HubKit.Pair(landscape =>
            VerificationLayout.Build(hub, stage.Screens, landscape)
        );
        (menu.LogoutScreenPortrait, menu.LogoutScreenLandscape) = HubKit.Pair(landscape =>
            ProfileLayout.Profile(hub, stage.Screens, landscape)
        );
        (menu.RegisterFullScreenPortrait, menu.RegisterFullScreenLandscape) = HubKit.Pair(landscape =>
            LandingLayout.Register(hub, stage.Screens, landscape)
        );
        (menu.PopupDeleteAccPortrait, menu.PopupDeleteAccLandscape) = HubKit.Pair(landscape =>
            ProfileLayout.DeleteAccount(hub, stage.Popups, landscape)
        );
        (menu.CreditsPopupPortrait, menu.CreditsPopupLandscape) = HubKit.Pair(landscape =>
            ProfileLayout.Credits(hub, stage.Popups, landscape)
        );
        (menu.ScreenFeedbackPortrait, menu.ScreenFeedbackLandscape) = HubKit.Pair(landscape =>
            ProfileLayout.Feedback(hub, stage.Popups, landscape)
        );
        // Hung on the menu's own object, so code that holds the menu can find these pairs as a
        // component beside it.
        menu.Owner.Add(
            new OtherAccountScreens
            {
                Reset = HubKit.Pair(landscape => SmallScreensLayout.Reset(hub, stage.Screens, landscape)),
                Journey = HubKit.Pair(landscape => JourneyLayout.Build(hub, stage.Screens, landscape)),
                Gate = HubKit.Pair(landscape => SmallScreensLayout.Gate(hub, stage.Popups, landscape)),
            }
        );
    }
}

/// <summary>
/// The account screens that the main menu has no place for, since nothing in a game opens them: the password reset,
/// the user journey and the sign-up gate, each in both orientations.
/// </summary>
public sealed class OtherAccountScreens : Component
{
    public required (SceneObject Portrait, SceneObject Landscape) Reset { get; init; }
    public required (SceneObject Portrait, SceneObject Landscape) Journey { get; init; }
    public required (SceneObject Portrait, SceneObject Landscape) Gate { get; init; }

    /// <summary>
    /// The landscape half supplies the stage for both. If it has no stage the comparison with null
    /// is false and the portrait half comes back, as it does for any orientation but Landscape. The
    /// answer holds for the moment of the call, so ask again after the screen turns.
    /// </summary>
    public static SceneObject Of((SceneObject Portrait, SceneObject Landscape) pair) =>
        pair.Landscape.Stage?.Screen.Orientation == ScreenOrientation.Landscape ? pair.Landscape : pair.Portrait;
}
