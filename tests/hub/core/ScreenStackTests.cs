using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class ScreenStackTests
{
    [Fact]
    public void OnlyTheTopFullScreenShowsAndTimeStandsUntilTheLastOneGoes() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            SceneObject a = Screen("Landing_portrait");
            SceneObject b = Screen("Login_portrait");

            hub.PushScreen(a, isPopup: false);
            hub.PushScreen(b, isPopup: false);
            Assert.Equal((false, true, 0f), (a.ActiveSelf, b.ActiveSelf, Clock.Scale));
            Assert.Equal([true], overlay);

            hub.PopScreen();
            Assert.Equal((true, false, 0f), (a.ActiveSelf, b.ActiveSelf, Clock.Scale));
            Assert.Equal(("main", "landing"), (hub.LastScreenClass, hub.LastScreenName));

            hub.PopScreen();
            Assert.Equal((false, 1f, 0), (a.ActiveSelf, Clock.Scale, hub.CountScreen));
            Assert.Equal([true, false], overlay);
        });

    [Fact]
    public void APopupStandsOverTheShownScreenAndRaisesTheOverlayAgain() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            SceneObject screen = Screen("Profile_landscape");
            SceneObject popup = Screen("popupInfo_landscape");

            hub.PushScreen(screen, isPopup: false);
            hub.PushScreen(popup, isPopup: true);
            Assert.True(screen.ActiveSelf && popup.ActiveSelf);
            Assert.Equal([true, true], overlay);
            Assert.Same(popup, hub.PeekScreen());

            hub.PopScreen();
            Assert.Equal((true, false), (screen.ActiveSelf, popup.ActiveSelf));
            Assert.Equal(("main", "profile"), (hub.LastScreenClass, hub.LastScreenName));
            Assert.True(hub.IsLastScreen());
        });

    [Theory]
    [InlineData("popupInfo_portrait", "popupinfo")]
    [InlineData("popupInfo_landscape", "popupinfo")]
    [InlineData("Verification_Portrait", "verification")]
    [InlineData("errorPopup", "errorpopup")]
    public void BothVariantsOfAScreenReportOneName(string objectName, string reported) =>
        Isolated.Run(
            objectName,
            reported,
            static (objectName, reported) =>
            {
                using var host = new HeadlessHost();
                Assert.Equal(reported, KorvanePlusSystem.ReportedName(new SceneObject(objectName)));
            }
        );

    [Fact]
    public void PushingTheShownTopAgainIsIgnoredButAHiddenTopIsStackedAgain() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            SceneObject screen = Screen("Landing_portrait");

            hub.PushScreen(screen, isPopup: false);
            hub.PushScreen(screen, isPopup: false);
            Assert.Equal(1, hub.CountScreen);
            Assert.Single(host.Logged(LogLevel.Warning), line => line.Contains("pushed twice"));

            screen.SetActive(false);
            hub.PushScreen(screen, isPopup: false);
            Assert.Equal(2, hub.CountScreen);
        });

    [Fact]
    public void RemovingAScreenSearchesOnlyThePopupsWhileAnyIsStackedAndKeepsTheOrder() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            SceneObject screen = Screen("Landing_portrait");
            SceneObject[] popups = [Screen("first"), Screen("second"), Screen("third")];
            hub.PushScreen(screen, isPopup: false);
            foreach (SceneObject popup in popups)
                hub.PushScreen(popup, isPopup: true);

            hub.DestroyScreen(screen);
            Assert.Equal((1, 3, true), (hub.CountScreen, hub.CountPopup, screen.ActiveSelf));

            hub.DestroyScreen(popups[1]);
            Assert.False(popups[1].ActiveSelf);
            Assert.Same(popups[2], hub.PeekScreen());
            hub.PopScreen();
            Assert.Same(popups[0], hub.PeekScreen());

            hub.DestroyScreen(popups[0]);
            hub.DestroyScreen(screen);
            Assert.Equal((0, 0, 1f), (hub.CountScreen, hub.CountPopup, Clock.Scale));
            Assert.Equal([true, true, false], overlay);
        });

    [Fact]
    public void ResettingClosesEverythingAndLowersTheOverlayEvenWithNothingUp() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            hub.ResetScreens();
            Assert.Equal([false], overlay);

            SceneObject screen = Screen("Landing_portrait");
            SceneObject popup = Screen("popupInfo_portrait");
            hub.PushScreen(screen, isPopup: false);
            hub.PushScreen(popup, isPopup: true);
            hub.ResetScreens();
            Assert.Equal(
                (false, false, 0, 0, 1f),
                (screen.ActiveSelf, popup.ActiveSelf, hub.CountScreen, hub.CountPopup, Clock.Scale)
            );
            Assert.Equal([false, true, true, false], overlay);
        });

    [Fact]
    public void AnInterstitialStopsTheGameOnlyWhenNoHubScreenHasStoppedItAlready() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            var (hub, overlay) = Hub();
            hub.CallbackBeforeInterstitial();
            Assert.Equal(0f, Clock.Scale);
            hub.CallbackAfterInterstitial();
            Assert.Equal(1f, Clock.Scale);

            hub.PushScreen(Screen("Landing_portrait"), isPopup: false);
            hub.CallbackBeforeInterstitial();
            hub.CallbackAfterInterstitial();
            Assert.Equal(0f, Clock.Scale);
            Assert.Equal([true, false, true], overlay);
        });

    static (KorvanePlusSystem Hub, List<bool> Overlay) Hub()
    {
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        List<bool> overlay = [];
        hub.SDKOverlayActive += overlay.Add;
        return (hub, overlay);
    }

    static SceneObject Screen(string name)
    {
        var screen = new SceneObject(name);
        screen.SetActive(false);
        return screen;
    }
}
