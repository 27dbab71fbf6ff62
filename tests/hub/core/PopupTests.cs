using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class PopupTests
{
    [Fact]
    public void CancelAndCloseShowOnlyForACancelActionAndTheBackKeyRunsTheCancelPath() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            popupInfoScreen popup = InfoPopup();
            int cancels = 0;

            popup.Show("Title", "Info", "OK", "", null, () => cancels++, "notice", "test_context");
            Assert.Equal((false, true), (popup.m_buttonCancel.ActiveSelf, popup.closeButton.ActiveSelf));
            Assert.Equal(("Title", "Info", "OK"), (popup.titleText.Text, popup.infoText.Text, popup.okText.Text));
            Press(host, Key.Escape);
            Assert.Equal(1, cancels);

            popup.Show("Title", "Info", "OK", "Cancel", null, null, "input", "test_context");
            Assert.Equal((false, false), (popup.m_buttonCancel.ActiveSelf, popup.closeButton.ActiveSelf));
            Press(host, Key.Escape);
            Assert.Equal(1, cancels);

            // The popup never closes itself: an OK without an action leaves it up.
            popup.OnOk();
            Assert.True(popup.Owner.ActiveSelf);
            Assert.Equal(1, hub.CountPopup);
            Assert.Empty(host.Errors);
        });

    [Fact]
    public void WithoutTheBackButtonTheBackKeyDoesNothingUntilTheNextOrdinaryShowing() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            popupInfoScreen popup = InfoPopup();
            int cancels = 0;

            popup.ShowWithoutBackButton("Update", "Please update", "Update", null, null, () => cancels++, "error", "c");
            Press(host, Key.Escape);
            Assert.Equal(0, cancels);

            hub.PopScreen();
            popup.Show("Title", "Info", "OK", "Cancel", null, () => cancels++, "input", "c");
            Press(host, Key.Escape);
            Assert.Equal(1, cancels);
        });

    [Fact]
    public void ThePopupFindsItsOkButtonByItsTextAndEachButtonRunsItsPath() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            var owner = new SceneObject("popupInfo_landscape");
            owner.SetActive(false);
            SceneObject ok = owner.AddChild("OkButton");
            ok.Add<Button>();
            SceneObject cancel = owner.AddChild("CancelButton");
            cancel.Add<Button>();
            SceneObject close = owner.AddChild("CloseButton");
            close.Add<Button>();
            popupInfoScreen popup = owner.Add(
                new popupInfoScreen
                {
                    titleText = new Letters(),
                    infoText = new Letters(),
                    okText = ok.AddChild("okText").Add<LettersOnObject>(),
                    cancelText = new Letters(),
                    m_buttonCancel = cancel,
                    closeButton = close,
                }
            );
            var ran = new List<string>();

            popup.Show("Title", "Info", "OK", "Cancel", () => ran.Add("ok"), () => ran.Add("cancel"), "input", "c");
            host.Step();
            Assert.Same(ok.Get<Button>(), popup.m_buttonOk);
            foreach (SceneObject button in new[] { ok, cancel, close })
                button.Get<Button>()!.Click();
            Assert.Equal(["ok", "cancel", "cancel"], ran);
        });

    [Fact]
    public void APopupShownWithoutTypeOrContextSaysSoAsAnError() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            InfoPopup().Show("Title", "Info", "OK", null, null, null, type: null, context: "c");
            Assert.Single(
                host.TakeErrors(),
                line => line.StartsWith("FA: analytic popup_view will likely be invalid!")
            );
        });

    [Fact]
    public void TheBannerLeavesTheStackWhenItHasSlidAwaySoTheGameGoesOn() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            var owner = new SceneObject("errorPopup_portrait");
            owner.SetActive(false);
            owner.Add(new Animator { States = [new AnimationClip("anim_notifications", 1)], UsesUnscaledTime = true });
            errorNotification banner = owner.Add(new errorNotification { message = new Letters() });

            banner.Play("Nothing could be reached");
            host.Step(30);
            Assert.Equal((true, 1, 0f), (owner.ActiveSelf, hub.CountPopup, Clock.Scale));

            host.Step(40);
            Assert.Equal((false, false, 0, 1f), (banner.m_playing, owner.ActiveSelf, hub.CountPopup, Clock.Scale));
            Assert.Equal("Nothing could be reached", banner.message.Text);

            // A second failure while the banner still plays under a question plays it again, stacked once: stacked
            // twice, one copy would stay behind when it slides away and keep the game stopped behind nothing.
            banner.Play("Nothing could be reached");
            popupInfoScreen question = InfoPopup();
            question.Show("Title", "Info", "OK", null, null, null, "input", "c");
            banner.Play("Still nothing");
            host.Step(70);
            hub.PopScreen();
            Assert.Equal((0, 1f), (hub.CountPopup, Clock.Scale));
            Assert.Empty(host.Errors);
        });

    [Fact]
    public void ARequiredVersionAboveOursShowsAnUpdatePopupThatTheBackKeyCannotClose() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            popupInfoScreen popup = InfoPopup();
            var menu = new SceneObject("mainMenu").Add(Menu(popup));

            Assert.False(hub.DoVersionCheck(""));
            Assert.False(hub.DoVersionCheck(App.Version));
            Assert.True(hub.DoVersionCheck("999.0"));

            Press(host, Key.Escape);
            // Without services the offline banner is stacked too; the update popup must stay, whatever else is up.
            Assert.Equal((true, true), (popup.Owner.ActiveSelf, hub.popupStack.Contains(popup.Owner)));
            Assert.Equal((false, false), (popup.m_buttonCancel.ActiveSelf, popup.closeButton.ActiveSelf));
            Assert.Equal(menu.UPDATE_NEW_VERSION_INFO.Term, PopupLastError.LastErrorTermOrText);
        });

    static void Press(HeadlessHost host, Key key)
    {
        Input.Post(key, down: true);
        host.Step();
        Input.Post(key, down: false);
        host.Step();
    }

    internal static popupInfoScreen InfoPopup()
    {
        var owner = new SceneObject("popupInfo_portrait");
        owner.SetActive(false);
        return owner.Add(
            new popupInfoScreen
            {
                titleText = new Letters(),
                infoText = new Letters(),
                okText = new Letters(),
                cancelText = new Letters(),
                m_buttonCancel = owner.AddChild("CancelButton"),
                closeButton = owner.AddChild("CloseButton"),
            }
        );
    }

    internal static mainMenu Menu(popupInfoScreen popup)
    {
        var banner = new SceneObject("errorPopup").Add(new errorNotification { message = new Letters() });
        return new mainMenu
        {
            spinningWheel = new SceneObject("SpinningWheel"),
            splashAnimator = new SceneObject("SplashFade").Add<Animator>(),
            loadingScreen = new SceneObject("loadingScreen"),
            prefabProfile = SceneObject.Template("Profile"),
            prefabInbox = SceneObject.Template("Inbox"),
            popupInfoPortrait = popup,
            popupInfoLandscape = popup,
            errorPopupPortrait = banner,
            errorPopupLandscape = banner,
        };
    }

    internal sealed class Letters : IScreenText
    {
        public string Text { get; set; } = "";
    }

    sealed class LettersOnObject : Component, IScreenText
    {
        public string Text { get; set; } = "";
    }
}
