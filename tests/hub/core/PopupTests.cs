using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class PopupTests
{
    [Fact]
    public void CancelAndCloseShowOnlyForACancelActionAndTheBackKeyRunsTheCancelPath()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(hub);
        int cancels = 0;

        popup.Show("Title", "Info", "OK", "", null, () => cancels++, "notice", "test_context");
        Assert.Equal((false, true), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        Assert.Equal(("Title", "Info", "OK"), (popup.TitleText.Text, popup.InfoText.Text, popup.OkText.Text));
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);

        popup.Show("Title", "Info", "OK", "Cancel", null, null, "input", "test_context");
        Assert.Equal((false, false), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);

        // The popup never closes itself: an OK without an action leaves it up.
        popup.OnOk();
        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal(1, hub.Screens.CountPopup);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WithoutTheBackButtonTheBackKeyDoesNothingUntilTheNextOrdinaryShowing()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(hub);
        int cancels = 0;

        popup.ShowWithoutBackButton("Update", "Please update", "Update", null, null, () => cancels++, "error", "c");
        Press(host, Key.Escape);
        Assert.Equal(0, cancels);

        hub.Screens.PopScreen();
        popup.Show("Title", "Info", "OK", "Cancel", null, () => cancels++, "input", "c");
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void ThePopupFindsItsOkButtonByItsTextAndEachButtonRunsItsPath()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        var owner = new SceneObject("popupInfo_landscape");
        owner.SetActive(false);
        SceneObject ok = owner.AddChild("OkButton");
        ok.Add<Button>();
        SceneObject cancel = owner.AddChild("CancelButton");
        cancel.Add<Button>();
        SceneObject close = owner.AddChild("CloseButton");
        close.Add<Button>();
        PopupInfoScreen popup = owner.Add(
            new PopupInfoScreen
            {
                Hub = hub,
                TitleText = new Letters(),
                InfoText = new Letters(),
                OkText = ok.AddChild("okText").Add<LettersOnObject>(),
                CancelText = new Letters(),
                ButtonCancel = cancel,
                CloseButton = close,
            }
        );
        var ran = new List<string>();

        popup.Show("Title", "Info", "OK", "Cancel", () => ran.Add("ok"), () => ran.Add("cancel"), "input", "c");
        host.Step();
        Assert.Same(ok.Get<Button>(), popup.ButtonOk);
        foreach (SceneObject button in new[] { ok, cancel, close })
            button.Get<Button>()!.Click();
        Assert.Equal(["ok", "cancel", "cancel"], ran);
    }

    [Fact]
    public void APopupShownWithoutTypeOrContextSaysSoAsAnError()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        InfoPopup(hub).Show("Title", "Info", "OK", null, null, null, type: null, context: "c");
        Assert.Single(host.TakeErrors(), line => line.StartsWith("FA: analytic popup_view will likely be invalid!"));
    }

    [Fact]
    public void TheBannerLeavesTheStackWhenItHasSlidAwaySoTheGameGoesOn()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        var owner = new SceneObject("errorPopup_portrait");
        owner.SetActive(false);
        owner.Add(new Animator { States = [new AnimationClip("anim_notifications", 1)], UsesUnscaledTime = true });
        ErrorNotification banner = owner.Add(new ErrorNotification { Hub = hub, Message = new Letters() });

        banner.Play("Nothing could be reached");
        host.Step(30);
        Assert.Equal((true, 1, 0f), (owner.ActiveSelf, hub.Screens.CountPopup, Clock.Scale));

        host.Step(40);
        Assert.Equal((false, false, 0, 1f), (banner.Playing, owner.ActiveSelf, hub.Screens.CountPopup, Clock.Scale));
        Assert.Equal("Nothing could be reached", banner.Message.Text);

        // A second failure while the banner still plays under a question plays it again, stacked once: stacked
        // twice, one copy would stay behind when it slides away and keep the game stopped behind nothing.
        banner.Play("Nothing could be reached");
        PopupInfoScreen question = InfoPopup(hub);
        question.Show("Title", "Info", "OK", null, null, null, "input", "c");
        banner.Play("Still nothing");
        host.Step(70);
        hub.Screens.PopScreen();
        Assert.Equal((0, 1f), (hub.Screens.CountPopup, Clock.Scale));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ARequiredVersionAboveOursShowsAnUpdatePopupThatTheBackKeyCannotClose()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(hub);
        var menu = new SceneObject("mainMenu").Add(Menu(hub, popup));

        Assert.False(hub.RemoteConfig.DoVersionCheck(""));
        Assert.False(hub.RemoteConfig.DoVersionCheck(App.Version));
        Assert.True(hub.RemoteConfig.DoVersionCheck("999.0"));

        Press(host, Key.Escape);
        // Without services the offline banner is stacked too; the update popup must stay, whatever else is up.
        Assert.Equal((true, true), (popup.Owner.ActiveSelf, hub.Screens.PopupStack.Contains(popup.Owner)));
        Assert.Equal((false, false), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        Assert.Equal(menu.UpdateNewVersionInfo.Term, host.Stage.PopupLastError.LastErrorTermOrText);
    }

    static void Press(HeadlessHost host, Key key)
    {
        Input.Post(key, down: true);
        host.Step();
        Input.Post(key, down: false);
        host.Step();
    }

    internal static PopupInfoScreen InfoPopup(KorvanePlusSystem hub)
    {
        var owner = new SceneObject("popupInfo_portrait");
        owner.SetActive(false);
        return owner.Add(
            new PopupInfoScreen
            {
                Hub = hub,
                TitleText = new Letters(),
                InfoText = new Letters(),
                OkText = new Letters(),
                CancelText = new Letters(),
                ButtonCancel = owner.AddChild("CancelButton"),
                CloseButton = owner.AddChild("CloseButton"),
            }
        );
    }

    internal static MainMenu Menu(KorvanePlusSystem hub, PopupInfoScreen popup)
    {
        var banner = new SceneObject("errorPopup").Add(new ErrorNotification { Hub = hub, Message = new Letters() });
        return new MainMenu
        {
            Hub = hub,
            SpinningWheel = new SceneObject("SpinningWheel"),
            SplashAnimator = new SceneObject("SplashFade").Add<Animator>(),
            LoadingScreen = new SceneObject("loadingScreen"),
            PrefabProfile = SceneObject.Template("Profile"),
            PrefabInbox = SceneObject.Template("Inbox"),
            PopupInfoPortrait = popup,
            PopupInfoLandscape = popup,
            ErrorPopupPortrait = banner,
            ErrorPopupLandscape = banner,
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
