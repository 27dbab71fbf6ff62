/*
 * Drives the hub's popups, error banner and forced-update popup in a headless host, and checks
 * their buttons, the back key, the popup stack and the game clock. Tests build the objects by hand
 * through InfoPopup and Menu, call a Show or Play method, then step the host so that input and
 * animation take effect. Popups and the banner share the stack in hub.Screens, so a test that
 * shows one after another has to pop it or count on its still being there.
 */
using Wendlestrut.Hub;

namespace Wendlestrut.Tests;

public class PopupTests
{
    [Fact]
    public void CancelAndCloseShowOnlyForACancelActionAndTheBackKeyRunsTheCancelPath()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(host.Stage, hub);
        int cancels = 0;

        // An empty cancel text with a cancel action hides the cancel button but leaves the close
        // button, so the player can still back out. Escape then runs the action.
        popup.Show("Title", "Info", "OK", "", null, () => cancels++, "notice", "test_context");
        Assert.Equal((false, true), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        Assert.Equal(("Title", "Info", "OK"), (popup.TitleText.Text, popup.InfoText.Text, popup.OkText.Text));
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);

        // Now there is a cancel text but no action, and both buttons are hidden. The count must
        // stay at 1 after Escape: if the action of the first showing were still held, it would
        // reach 2.
        popup.Show("Title", "Info", "OK", "Cancel", null, null, "input", "test_context");
        Assert.Equal((false, false), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);

        // The popup never closes itself: an OK without an action leaves it up.
        popup.OnOk();
        Assert.True(popup.Owner.ActiveSelf);
        // The same popup was shown twice without being popped, yet it counts once on the stack.
        Assert.Equal(1, hub.Screens.CountPopup);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void WithoutTheBackButtonTheBackKeyDoesNothingUntilTheNextOrdinaryShowing()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(host.Stage, hub);
        int cancels = 0;

        // A cancel action is passed on purpose: Escape must do nothing because of the way the
        // popup is shown, not because there is nothing to run.
        popup.ShowWithoutBackButton("Update", "Please update", "Update", null, null, () => cancels++, "error", "c");
        Press(host, Key.Escape);
        Assert.Equal(0, cancels);

        // The popup is taken off the stack before it is shown again. The ordinary showing must
        // then bring the back key back to life, so the block may not outlive the showing it was
        // made for.
        hub.Screens.PopScreen();
        popup.Show("Title", "Info", "OK", "Cancel", null, () => cancels++, "input", "c");
        Press(host, Key.Escape);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void ThePopupFindsItsOkButtonByItsTextAndEachButtonRunsItsPath()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        var owner = new SceneObject(host.Stage, "popupInfo_landscape");
        owner.SetActive(false);
        SceneObject ok = owner.AddChild("OkButton");
        ok.Add<Button>();
        SceneObject cancel = owner.AddChild("CancelButton");
        cancel.Add<Button>();
        SceneObject close = owner.AddChild("CloseButton");
        close.Add<Button>();
        // ButtonOk is left unset here. The popup has to find it from OkText, which therefore sits
        // on a child of the OK button's object; a plain Letters belongs to no object and would
        // give it nothing to search from.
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
        // One showing serves all three clicks because no button closes the popup. Close runs the
        // cancel path, hence "cancel" twice in the result.
        foreach (SceneObject button in new[] { ok, cancel, close })
            button.Get<Button>()!.Click();
        Assert.Equal(["ok", "cancel", "cancel"], ran);
    }

    [Fact]
    public void APopupShownWithoutTypeOrContextSaysSoAsAnError()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        // A missing type does not throw: the popup's analytics event is reported once in the error
        // log, even though a context was given.
        InfoPopup(host.Stage, hub).Show("Title", "Info", "OK", null, null, null, type: null, context: "c");
        Assert.Single(host.TakeErrors(), line => line.StartsWith("FA: analytic popup_view will likely be invalid!"));
    }

    [Fact]
    public void TheBannerLeavesTheStackWhenItHasSlidAwaySoTheGameGoesOn()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        var owner = new SceneObject(host.Stage, "errorPopup_portrait");
        owner.SetActive(false);
        // The clip has to run on unscaled time. The banner sets the clock's scale to 0 while it is
        // up, so a clip on game time would never advance, and the banner would never leave.
        owner.Add(new Animator { States = [new AnimationClip("anim_notifications", 1)], UsesUnscaledTime = true });
        ErrorNotification banner = owner.Add(new ErrorNotification { Hub = hub, Message = new Letters() });

        banner.Play("Nothing could be reached");
        host.Step(30);
        // After 30 steps the banner is still sliding: it is active, counted on the stack, and the
        // game is stopped.
        Assert.Equal((true, 1, 0f), (owner.ActiveSelf, hub.Screens.CountPopup, host.Stage.Clock.Scale));

        // At 70 steps in all the clip is over. The banner has then switched its object off, left
        // the stack and set the scale back to 1, while its text stays as it was.
        host.Step(40);
        Assert.Equal(
            (false, false, 0, 1f),
            (banner.Playing, owner.ActiveSelf, hub.Screens.CountPopup, host.Stage.Clock.Scale)
        );
        Assert.Equal("Nothing could be reached", banner.Message.Text);

        // A second failure while the banner still plays under a question plays it again, stacked once: stacked
        // twice, one copy would stay behind when it slides away and keep the game stopped behind nothing.
        banner.Play("Nothing could be reached");
        PopupInfoScreen question = InfoPopup(host.Stage, hub);
        question.Show("Title", "Info", "OK", null, null, null, "input", "c");
        banner.Play("Still nothing");
        // 70 steps see the replayed banner out from under the question, and PopScreen then removes
        // the question. A count of 0 and a scale of 1 show that no copy of the banner is left.
        host.Step(70);
        hub.Screens.PopScreen();
        Assert.Equal((0, 1f), (hub.Screens.CountPopup, host.Stage.Clock.Scale));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ARequiredVersionAboveOursShowsAnUpdatePopupThatTheBackKeyCannotClose()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        PopupInfoScreen popup = InfoPopup(host.Stage, hub);
        // The menu is put in the scene before the version check, as it carries the popup and the
        // update text that the last assertion compares.
        var menu = new SceneObject(host.Stage, "mainMenu").Add(Menu(host.Stage, hub, popup));

        // An empty requirement and one equal to the running version both ask for nothing; only a
        // higher one shows the popup.
        Assert.False(hub.RemoteConfig.DoVersionCheck(""));
        Assert.False(hub.RemoteConfig.DoVersionCheck(App.Version));
        Assert.True(hub.RemoteConfig.DoVersionCheck("999.0"));

        Press(host, Key.Escape);
        // Without services the offline banner is stacked too; the update popup must stay, whatever else is up.
        Assert.Equal((true, true), (popup.Owner.ActiveSelf, hub.Screens.PopupStack.Contains(popup.Owner)));
        Assert.Equal((false, false), (popup.ButtonCancel.ActiveSelf, popup.CloseButton.ActiveSelf));
        // The last error is recorded as the term of the text, not as the words shown on the
        // screen.
        Assert.Equal(menu.UpdateNewVersionInfo.Term, host.Stage.PopupLastError.LastErrorTermOrText);
    }

    /// <summary>
    /// The key goes down and up with a step after each, so the game sees both changes in separate
    /// frames and a later Press of the same key counts as a new one.
    /// </summary>
    static void Press(HeadlessHost host, Key key)
    {
        host.Stage.Input.Post(key, down: true);
        host.Step();
        host.Stage.Input.Post(key, down: false);
        host.Step();
    }

    /// <summary>
    /// Builds a popup that is inactive until Show switches its object on. The texts are loose
    /// Letters and there is no OK button, so tests that click OK build their own popup.
    /// </summary>
    internal static PopupInfoScreen InfoPopup(Stage stage, KorvanePlusSystem hub)
    {
        var owner = new SceneObject(stage, "popupInfo_portrait");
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

    /// <summary>
    /// Returns the menu without adding it to an object; the caller does that. The same popup and
    /// the same banner serve portrait and landscape, so a test need not care which way the screen
    /// lies.
    /// </summary>
    internal static MainMenu Menu(Stage stage, KorvanePlusSystem hub, PopupInfoScreen popup)
    {
        var banner = new SceneObject(stage, "errorPopup").Add(
            new ErrorNotification { Hub = hub, Message = new Letters() }
        );
        return new MainMenu
        {
            Hub = hub,
            SpinningWheel = new SceneObject(stage, "SpinningWheel"),
            SplashAnimator = new SceneObject(stage, "SplashFade").Add<Animator>(),
            LoadingScreen = new SceneObject(stage, "loadingScreen"),
            PrefabProfile = SceneObject.Template("Profile"),
            PrefabInbox = SceneObject.Template("Inbox"),
            PopupInfoPortrait = popup,
            PopupInfoLandscape = popup,
            ErrorPopupPortrait = banner,
            ErrorPopupLandscape = banner,
        };
    }

    /// <summary>
    /// Holds a text without any scene object, for tests that only read back what was written.
    /// </summary>
    internal sealed class Letters : IScreenText
    {
        public string Text { get; set; } = "";
    }

    /// <summary>
    /// A component, unlike Letters, so that it has an owner in the scene and a button can be found
    /// from it.
    /// </summary>
    sealed class LettersOnObject : Component, IScreenText
    {
        public string Text { get; set; } = "";
    }
}
