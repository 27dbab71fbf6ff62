/*
 * Exercises the hub's stack of full screens and popups on a headless stage. Each test builds a hub
 * and a few inactive scene objects, pushes and pops them through `hub.Screens`, then checks which
 * objects are active, what scale the stage clock has and which overlay events were raised. The
 * `Hub` helper subscribes its list before the first push, so that list holds the whole event
 * history in order. A clock scale of 0 means the game stands still and 1 means it runs.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class ScreenStackTests
{
    [Fact]
    public void OnlyTheTopFullScreenShowsAndTimeStandsUntilTheLastOneGoes()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        SceneObject a = Screen(host.Stage, "Landing_portrait");
        SceneObject b = Screen(host.Stage, "Login_portrait");

        hub.Screens.PushScreen(a, isPopup: false);
        hub.Screens.PushScreen(b, isPopup: false);
        Assert.Equal((false, true, 0f), (a.ActiveSelf, b.ActiveSelf, host.Stage.Clock.Scale));
        // The overlay went up with the first screen, and the second push raised no further event
        // because a full screen was already standing.
        Assert.Equal([true], overlay);

        hub.Screens.PopScreen();
        Assert.Equal((true, false, 0f), (a.ActiveSelf, b.ActiveSelf, host.Stage.Clock.Scale));
        // After a pop the last screen is the one uncovered, here `a`, reported without its
        // `_portrait` ending.
        Assert.Equal(("main", "landing"), (hub.Screens.LastScreenClass, hub.Screens.LastScreenName));

        hub.Screens.PopScreen();
        Assert.Equal((false, 1f, 0), (a.ActiveSelf, host.Stage.Clock.Scale, hub.Screens.CountScreen));
        Assert.Equal([true, false], overlay);
    }

    /// <summary>
    /// Unlike a second full screen, a popup leaves the screen below it active, and the first popup
    /// raises the overlay event a second time.
    /// </summary>
    [Fact]
    public void APopupStandsOverTheShownScreenAndRaisesTheOverlayAgain()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        SceneObject screen = Screen(host.Stage, "Profile_landscape");
        SceneObject popup = Screen(host.Stage, "popupInfo_landscape");

        hub.Screens.PushScreen(screen, isPopup: false);
        hub.Screens.PushScreen(popup, isPopup: true);
        Assert.True(screen.ActiveSelf && popup.ActiveSelf);
        Assert.Equal([true, true], overlay);
        Assert.Same(popup, hub.Screens.PeekScreen());

        hub.Screens.PopScreen();
        Assert.Equal((true, false), (screen.ActiveSelf, popup.ActiveSelf));
        Assert.Equal(("main", "profile"), (hub.Screens.LastScreenClass, hub.Screens.LastScreenName));
        Assert.True(hub.Screens.IsLastScreen());
    }

    /// <summary>
    /// The reported name is in lower case and loses an orientation ending whatever its case, so
    /// `Verification_Portrait` gives `verification`. A name without such an ending is just lowered.
    /// </summary>
    [Theory]
    [InlineData("popupInfo_portrait", "popupinfo")]
    [InlineData("popupInfo_landscape", "popupinfo")]
    [InlineData("Verification_Portrait", "verification")]
    [InlineData("errorPopup", "errorpopup")]
    public void BothVariantsOfAScreenReportOneName(string objectName, string reported)
    {
        using var host = new HeadlessHost();
        Assert.Equal(reported, HubScreens.ReportedName(new SceneObject(host.Stage, objectName)));
    }

    [Fact]
    public void PushingTheShownTopAgainIsIgnoredButAHiddenTopIsStackedAgain()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        SceneObject screen = Screen(host.Stage, "Landing_portrait");

        hub.Screens.PushScreen(screen, isPopup: false);
        hub.Screens.PushScreen(screen, isPopup: false);
        Assert.Equal(1, hub.Screens.CountScreen);
        Assert.Single(host.Logged(LogLevel.Warning), line => line.Contains("pushed twice"));

        // Hiding the object behind the stack's back makes the same push count again: a repeat is
        // ignored when the object is both on top and active.
        screen.SetActive(false);
        hub.Screens.PushScreen(screen, isPopup: false);
        Assert.Equal(2, hub.Screens.CountScreen);
    }

    [Fact]
    public void RemovingAScreenSearchesOnlyThePopupsWhileAnyIsStackedAndKeepsTheOrder()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        SceneObject screen = Screen(host.Stage, "Landing_portrait");
        SceneObject[] popups = [Screen(host.Stage, "first"), Screen(host.Stage, "second"), Screen(host.Stage, "third")];
        hub.Screens.PushScreen(screen, isPopup: false);
        foreach (SceneObject popup in popups)
            hub.Screens.PushScreen(popup, isPopup: true);

        // With three popups stacked, the full screen is not looked for, so this call changes
        // nothing and the screen stays active.
        hub.Screens.DestroyScreen(screen);
        Assert.Equal((1, 3, true), (hub.Screens.CountScreen, hub.Screens.CountPopup, screen.ActiveSelf));

        // Taking out the middle popup must leave the third on top and the first directly under it,
        // which the next pop shows.
        hub.Screens.DestroyScreen(popups[1]);
        Assert.False(popups[1].ActiveSelf);
        Assert.Same(popups[2], hub.Screens.PeekScreen());
        hub.Screens.PopScreen();
        Assert.Same(popups[0], hub.Screens.PeekScreen());

        hub.Screens.DestroyScreen(popups[0]);
        // No popup is left now, so the same call that did nothing earlier finds the screen, and
        // the clock runs again.
        hub.Screens.DestroyScreen(screen);
        Assert.Equal((0, 0, 1f), (hub.Screens.CountScreen, hub.Screens.CountPopup, host.Stage.Clock.Scale));
        // Four pushes gave two events, one for the screen and one for the first popup. Removing
        // popups raised none while the screen still stood.
        Assert.Equal([true, true, false], overlay);
    }

    [Fact]
    public void ResettingClosesEverythingAndLowersTheOverlayEvenWithNothingUp()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        // A reset on an empty stack still raises `false`, so listeners must accept a lowering that
        // follows no raising.
        hub.Screens.ResetScreens();
        Assert.Equal([false], overlay);

        SceneObject screen = Screen(host.Stage, "Landing_portrait");
        SceneObject popup = Screen(host.Stage, "popupInfo_portrait");
        hub.Screens.PushScreen(screen, isPopup: false);
        hub.Screens.PushScreen(popup, isPopup: true);
        hub.Screens.ResetScreens();
        Assert.Equal(
            (false, false, 0, 0, 1f),
            (
                screen.ActiveSelf,
                popup.ActiveSelf,
                hub.Screens.CountScreen,
                hub.Screens.CountPopup,
                host.Stage.Clock.Scale
            )
        );
        Assert.Equal([false, true, true, false], overlay);
    }

    [Fact]
    public void AnInterstitialStopsTheGameOnlyWhenNoHubScreenHasStoppedItAlready()
    {
        using var host = new HeadlessHost();
        var (hub, overlay) = Hub(host.Stage);
        hub.Screens.CallbackBeforeInterstitial();
        Assert.Equal(0f, host.Stage.Clock.Scale);
        hub.Screens.CallbackAfterInterstitial();
        Assert.Equal(1f, host.Stage.Clock.Scale);

        // With a screen up the clock already stands, so the end of the interstitial must not set
        // it going under that screen.
        hub.Screens.PushScreen(Screen(host.Stage, "Landing_portrait"), isPopup: false);
        hub.Screens.CallbackBeforeInterstitial();
        hub.Screens.CallbackAfterInterstitial();
        Assert.Equal(0f, host.Stage.Clock.Scale);
        // The first interstitial accounts for `true` and `false` and the push for the last `true`;
        // the second interstitial adds nothing.
        Assert.Equal([true, false, true], overlay);
    }

    static (KorvanePlusSystem Hub, List<bool> Overlay) Hub(Stage stage)
    {
        KorvanePlusSystem hub = new SceneObject(stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        List<bool> overlay = [];
        hub.Screens.SDKOverlayActive += overlay.Add;
        return (hub, overlay);
    }

    /// <summary>
    /// Screens start inactive, so an `ActiveSelf` of true in a test comes from the stack and not
    /// from how the object was made.
    /// </summary>
    static SceneObject Screen(Stage stage, string name)
    {
        var screen = new SceneObject(stage, name);
        screen.SetActive(false);
        return screen;
    }
}
