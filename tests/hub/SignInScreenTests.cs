using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Tests.Hub;

public class SignInScreenTests
{
    /// <summary>
    /// A deletion that cannot go through (here: no game server has signed the account in) gives the screen back:
    /// the wheel goes, the back key works again, the banner says so, and no success is reported.
    /// </summary>
    [Fact]
    public void AFailedDeletionHidesTheWheelFreesTheScreenAndPlaysTheBanner()
    {
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        hub.Accounts.BackendUser = new BackendUser("uid-1", "walker@example.com", isEmailVerified: true);
        ScreenProfile profile = new SceneObject(host.Stage, "logoutScreen_portrait").Add(
            new ScreenProfile { Hub = hub }
        );

        profile.IsPopupShowing = true;
        menu.ShowSpinningWheel(true);
        profile.ConfirmDeletion();

        Assert.False(menu.IsSpinningWheelActive());
        Assert.False(profile.IsPopupShowing);
        Assert.True(menu.ErrorPopup.Playing);
        Assert.Equal([false], DeletionSuccesses(host.Stage));
        Assert.Empty(host.Errors);
    }

    /// <summary>A protected account is refused and says so; that is no successful deletion.</summary>
    [Fact]
    public void AProtectedAccountIsNotReportedAsDeleted()
    {
        using var host = new HeadlessHost();
        host.Stage.Settings.SetForRun(
            ScreenProfile.ProtectedAccountsSetting,
            "someone@example.com, Shared@Example.com"
        );
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        hub.Accounts.BackendUser = new BackendUser("uid-2", "shared@example.com", isEmailVerified: true);
        ScreenProfile profile = new SceneObject(host.Stage, "logoutScreen_portrait").Add(
            new ScreenProfile { Hub = hub }
        );

        profile.ConfirmDeletion();

        Assert.Equal("Protected Account", menu.PopupInfo.TitleText.Text);
        Assert.False(menu.IsSpinningWheelActive());
        Assert.Equal([false], DeletionSuccesses(host.Stage));
        Assert.Equal("uid-2", hub.Accounts.BackendUser?.UserId);
    }

    /// <summary>
    /// The feedback popup's cancel and the sign-up's "address already used" OK take their popup off the stack,
    /// so nothing hidden keeps the game paused.
    /// </summary>
    [Fact]
    public void ClosingAPopupTakesItOffTheStackSoTheGameGoesOn()
    {
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        PopupFeedbackLRScreen feedback = Feedback(hub);

        hub.Screens.PushScreen(feedback.Owner, isPopup: true);
        feedback.OnCancel();
        Assert.Equal((0, 1f, false), (hub.Screens.CountPopup, host.Stage.Clock.Scale, feedback.Owner.ActiveSelf));

        SignUp(hub).ShowAddressAlreadyUsed();
        Assert.Equal(1, hub.Screens.CountPopup);
        menu.PopupInfo.OnOk();
        Assert.Equal((0, 1f), (hub.Screens.CountPopup, host.Stage.Clock.Scale));
    }

    /// <summary>
    /// The screen takes the typing as soon as it shows, without a tap on the boxes, and the hidden input hands over
    /// only what was just typed: typing one character at a time, or several at once, fills the boxes in order, and
    /// backspace empties the last one.
    /// </summary>
    [Fact]
    public void TheCodeBoxesFillFromWhatWasJustTyped()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        VerificationScreen screen = Verification(hub);
        // Shown as the stack shows a screen: the screen is enabled before the fields inside it.
        screen.Owner.SetActive(false);
        screen.Owner.SetActive(true);
        host.Step(2);
        Assert.True(screen.RealCodeInput.IsFocused);

        foreach (string typed in (string[])["1", "2", "3"])
        {
            host.Type(typed);
            host.Step();
        }
        Assert.Equal("123", screen.PassCodeText);
        host.Type("", TextEdit.Backspace);
        host.Step();
        host.Type("9");
        host.Step();

        Assert.Equal("129", screen.PassCodeText);
        Assert.Equal(["1", "2", "9", ""], screen.PassCodeInputFields.Select(box => box.Text).ToArray());
        Assert.False(screen.CodeVerify.Interactable);
        Assert.Empty(host.Errors);
    }

    /// <summary>Return in the address field sends the code once the address will do, and not before.</summary>
    [Fact]
    public void ReturnInTheAddressFieldSendsTheCodeOnceTheAddressWillDo()
    {
        using var host = new HeadlessHost();
        host.Stage.Assets.Register(KorvanePlusSystemOptions.Path, () => new KorvanePlusSystemOptions());
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        var owner = new SceneObject(host.Stage, "loginSubscreen_portrait");
        owner.SetActive(false);
        LoginScreen login = owner.Add(
            new LoginScreen
            {
                Hub = hub,
                LoginText = Field(owner, "LoginText"),
                LoginButton = Button(owner, "LoginButton"),
            }
        );
        owner.SetActive(true);
        host.Step(2);

        host.Type("walker@", TextEdit.Submit);
        host.Step();
        Assert.False(menu.IsSpinningWheelActive());
        login.LoginText.Activate();
        host.Type("wendlestrut.example", TextEdit.Submit);
        host.Step();
        Assert.True(menu.IsSpinningWheelActive());
        // Without a backend the request fails at once, and the wheel goes again.
        HubStart.StepUntil(host, () => !menu.IsSpinningWheelActive(), 5);
        Assert.Equal(1, login.NumberOfLoginAttempts);

        // Shown again, with the address of that attempt filled in, the field takes Return at once.
        owner.SetActive(false);
        owner.SetActive(true);
        host.Step(2);
        host.Type("", TextEdit.Submit);
        host.Step();
        Assert.True(menu.IsSpinningWheelActive());
    }

    /// <summary>
    /// A wrong code empties the boxes and, once its popup is closed, the typing starts again at the first box; the
    /// fifth wrong code locks the code, and then even the right one is refused with words that say so and offer a
    /// new mail, which the popup's button sends.
    /// </summary>
    [Fact]
    public void WrongCodesStartOverAtTheFirstBoxAndALockedCodeOffersANewOne()
    {
        using var run = new HubRun();
        string email = AccountsBackend.FreshAddress("locked");
        run.MailSignIn(email);
        string code = run.Backend.SignInCodeFor(email);
        string wrong = code == "0000" ? "1111" : "0000";
        MainMenu menu = run.Host.Stage.MainMenu!;
        VerificationScreen screen = Verification(run.Hub);
        screen.Owner.SetActive(false);
        screen.Owner.SetActive(true);
        run.Host.Step(2);

        for (int attempt = 1; attempt <= 4; attempt++)
        {
            TypeCode(run.Host, screen, wrong);
            Assert.Equal(screen.InvalidCodeTitle.In(run.Hub.Texts), menu.PopupInfo.TitleText.Text);
            Assert.Equal("", screen.PassCodeText);
            Assert.Equal(["", "", "", ""], BoxTexts(screen));
            menu.PopupInfo.OnOk();
            run.Host.Step(2);
            Assert.True(screen.RealCodeInput.IsFocused, $"attempt {attempt}: the typing is back in the boxes");
        }

        foreach (string typed in (string[])[wrong, code])
        {
            TypeCode(run.Host, screen, typed);
            Assert.Equal(screen.CodeLockedTitle.In(run.Hub.Texts), menu.PopupInfo.TitleText.Text);
            Assert.Equal(screen.CodeLockedResend.In(run.Hub.Texts), menu.PopupInfo.OkText.Text);
            Assert.False(run.Hub.Accounts.IsSignedIn());
            if (typed == wrong)
                menu.PopupInfo.OnCancel();
        }
        menu.PopupInfo.OnOk();
        HubStart.StepUntil(run.Host, () => !menu.IsSpinningWheelActive(), 20);
        Assert.NotEqual(code, run.Backend.SignInCodeFor(email));
        Assert.True(screen.RealCodeInput.IsFocused);
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// A tap on a box puts the typing there: on a filled box the digits from it on are taken back, so the next digit
    /// lands in the tapped box; on an empty box the typing goes on from the first empty one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(3, "12")]
    public void ATapOnABoxPutsTheNextDigitThere(int tapped, string kept)
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = new SceneObject(host.Stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        VerificationScreen screen = Verification(hub);
        foreach (InputField box in screen.PassCodeInputFields)
            box.Owner.Add(new JumpToNextInputField { Hub = hub });
        screen.Owner.SetActive(false);
        screen.Owner.SetActive(true);
        host.Step(2);
        host.Type("12");
        host.Step();

        screen.PassCodeInputFields[tapped].Activate();
        host.Type("7");
        host.Step();

        Assert.Equal(kept + "7", screen.PassCodeText);
        Assert.Equal("7", screen.PassCodeInputFields[kept.Length].Text);
        Assert.True(screen.RealCodeInput.IsFocused);
    }

    /// <summary>
    /// A landing screen that is up while the player gets signed in from outside (the mail's link) stops offering
    /// "Log in" and makes way for the profile, once no popup is over it.
    /// </summary>
    [Fact]
    public void TheLandingScreenMakesWayForTheProfileOnceThePlayerIsSignedIn()
    {
        using var host = new HeadlessHost();
        host.Stage.Assets.Register(KorvanePlusSystemOptions.Path, () => new KorvanePlusSystemOptions());
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        var landing = new SceneObject(host.Stage, "landingScreen_portrait");
        landing.SetActive(false);
        landing.Add(new LandingScreen { Hub = hub, LoginButton = Button(landing, "LoginButton") });
        var profile = new SceneObject(host.Stage, "logoutScreen_portrait");
        profile.SetActive(false);
        (menu.LogoutScreenPortrait, menu.LogoutScreenLandscape) = (profile, profile);
        (menu.LandingScreenPortrait, menu.LandingScreenLandscape) = (landing, landing);
        menu.ToLandingScreen();
        host.Step(2);
        // Without services the hub's start says so with its banner; that is not this test's popup.
        while (hub.Screens.CountPopup > 0)
            hub.Screens.PopScreen();
        Assert.True(landing.IsActive);

        hub.Accounts.BackendUser = new BackendUser("uid-3", "walker@example.com", isEmailVerified: true);
        menu.PopupInfo.Show("Notice", "", "OK", null, () => hub.Screens.PopScreen(), null, "notice", "test");
        host.Step(2);
        Assert.True(landing.IsActive);
        menu.PopupInfo.OnOk();
        host.Step(2);

        Assert.Equal((false, true, 1), (landing.IsActive, profile.IsActive, hub.Screens.CountScreen));
        Assert.Empty(host.Errors);
    }

    /// <summary>The account's deletion asks with an OK that does not wear the "go on" colour; signing out does.</summary>
    [Fact]
    public void OnlyTheDeletionQuestionLooksDestructive()
    {
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        hub.Accounts.BackendUser = new BackendUser("uid-4", "walker@example.com", isEmailVerified: true);
        ScreenProfile profile = new SceneObject(host.Stage, "logoutScreen_portrait").Add(
            new ScreenProfile { Hub = hub }
        );
        var looks = new List<bool>();
        menu.PopupInfo.ShowAsDestructive = looks.Add;

        profile.OnDelete();
        Assert.True(menu.PopupInfo.IsDestructive);
        menu.PopupInfo.OnCancel();
        profile.OnLogout();
        Assert.False(menu.PopupInfo.IsDestructive);
        Assert.Equal([false, true, false], looks);
    }

    /// <summary>
    /// Help opens the support site and says on screen where it is, since a computer without a browser shows nothing;
    /// the popup's OK copies the address. The support's mail address is shown the same way.
    /// </summary>
    [Fact]
    public void HelpShowsTheSupportAddressAndCopiesIt()
    {
        using var host = new HeadlessHost();
        host.Stage.Assets.Register(
            KorvanePlusSystemOptions.Path,
            () => new KorvanePlusSystemOptions { SupportLink = "https://help.wendlestrut.example/walk" }
        );
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        ScreenProfile profile = new SceneObject(host.Stage, "logoutScreen_portrait").Add(
            new ScreenProfile { Hub = hub }
        );

        profile.OnHelp();

        Assert.Equal(["https://help.wendlestrut.example/walk"], host.OpenedAddresses);
        Assert.Contains("https://help.wendlestrut.example/walk", menu.PopupInfo.InfoText.Text);
        Assert.True(profile.IsPopupShowing);
        menu.PopupInfo.OnOk();
        Assert.Equal("https://help.wendlestrut.example/walk", host.ClipboardText);
        Assert.Equal((0, false), (hub.Screens.CountPopup, profile.IsPopupShowing));

        // The support's mail address is shown the same way, beside the mail program.
        Assert.True(ScreenProfile.ShowWhereMailGoes(hub, "support@wendlestrut.example"));
        Assert.Contains("support@wendlestrut.example", menu.PopupInfo.InfoText.Text);
        menu.PopupInfo.OnOk();
        Assert.Equal(("support@wendlestrut.example", 0), (host.ClipboardText, hub.Screens.CountPopup));
    }

    /// <summary>A banner played without words of its own still says something: the last error's, or plain ones.</summary>
    [Fact]
    public void EveryBannerHasWords()
    {
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
        hub.Outcome.InitErrorCodes();
        menu.ErrorPopup.Play("The words of an earlier failure");
        foreach (AuthErrorCode code in (AuthErrorCode[])[AuthErrorCode.Failure, AuthErrorCode.NetworkRequestFailed])
        {
            hub.Outcome.ForceLastError(code);
            menu.ErrorPopup.Play();
            Assert.NotEqual("", menu.ErrorPopup.Message.Text);
            Assert.NotEqual("The words of an earlier failure", menu.ErrorPopup.Message.Text);
        }
    }

    /// <summary>
    /// The game asks for feedback once, at the end of the fifth run, and not while anything of the hub's is up: the
    /// run end that finds a popup up is passed over, and once asked (closed or answered) the device never asks again,
    /// after a restart too.
    /// </summary>
    [Fact]
    public void TheGameAsksForFeedbackOnceAtTheEndOfARun()
    {
        using var kept = HubRun.NewFolder();
        string data = kept.Path;
        static int[] AskedAt(string data)
        {
            using var host = new HeadlessHost(dataFolder: data);
            (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
            PopupFeedbackLRScreen feedback = Feedback(hub);
            (menu.ScreenFeedbackPortrait, menu.ScreenFeedbackLandscape) = (feedback.Owner, feedback.Owner);
            var asked = new List<int>();
            for (int run = 1; run <= 8; run++)
            {
                if (run == 5)
                    menu.PopupInfo.Show(
                        "Notice",
                        "",
                        "OK",
                        null,
                        () => hub.Screens.PopScreen(),
                        null,
                        "notice",
                        "test"
                    );
                hub.RichInbox.OnPlacement(RichInbox.PlacementMainMenuId);
                hub.RichInbox.OnPlacement(RichInbox.PlacementLevelEndId);
                if (feedback.Owner.ActiveSelf)
                    asked.Add(run);
                while (hub.Screens.CountPopup > 0)
                    hub.Screens.PopScreen();
            }
            return asked.ToArray();
        }
        int[] askedAt = AskedAt(data);
        Assert.Equal([6], askedAt);

        static bool AskedAgain(string data)
        {
            using var host = new HeadlessHost(dataFolder: data);
            (KorvanePlusSystem hub, MainMenu menu) = Hub(host.Stage);
            PopupFeedbackLRScreen feedback = Feedback(hub);
            (menu.ScreenFeedbackPortrait, menu.ScreenFeedbackLandscape) = (feedback.Owner, feedback.Owner);
            for (int run = 0; run < 10; run++)
                hub.RichInbox.OnPlacement(RichInbox.PlacementLevelEndId);
            return feedback.Owner.ActiveSelf;
        }

        bool askedAgain = AskedAgain(data);
        Assert.False(askedAgain);
    }

    static void TypeCode(HeadlessHost host, VerificationScreen screen, string code)
    {
        host.Type(code);
        host.Step();
        HubStart.StepUntil(host, () => host.Stage.MainMenu?.IsSpinningWheelActive() == false, 20);
    }

    static string[] BoxTexts(VerificationScreen screen) => [.. screen.PassCodeInputFields.Select(box => box.Text)];

    static VerificationScreen Verification(KorvanePlusSystem hub)
    {
        var owner = new SceneObject(hub.Stage, "verificationScreen_portrait");
        return owner.Add(
            new VerificationScreen
            {
                Hub = hub,
                CodeVerify = Button(owner, "CodeVerify"),
                EmailText = owner.AddChild("EmailText").Add(new TextLabel { Font = new BlockFont() }),
                PassCodeInputFields = [.. Enumerable.Range(0, 4).Select(i => Field(owner, "PassCode" + i))],
                RealCodeInput = Field(owner, "RealCodeInput"),
            }
        );
    }

    static (KorvanePlusSystem, MainMenu) Hub(Stage stage)
    {
        stage.FirebaseAnalyticsManager.OnFirebaseInitialize();
        KorvanePlusSystem hub = new SceneObject(stage, "korvanePlusSystem").Add<KorvanePlusSystem>();
        MainMenu menu = new SceneObject(stage, "mainMenu").Add(
            PopupTests.Menu(stage, hub, PopupTests.InfoPopup(stage, hub))
        );
        menu.ShowSpinningWheel(false);
        return (hub, menu);
    }

    static bool[] DeletionSuccesses(Stage stage) =>
        [
            .. HubStart
                .AnalyticsLog(stage)
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["name"] == "deleting_user_popup")
                .Select(line => (int)line["parameters"]!["is_succesful"]! == 1),
        ];

    static InputField Field(SceneObject parent, string name) =>
        parent
            .AddChild(name)
            .Add(
                new InputField
                {
                    TextComponent = parent.AddChild(name + "Text").Add(new TextLabel { Font = new BlockFont() }),
                }
            );

    static Button Button(SceneObject parent, string name) => parent.AddChild(name).Add<Button>();

    static PopupFeedbackLRScreen Feedback(KorvanePlusSystem hub)
    {
        var owner = new SceneObject(hub.Stage, "screenFeedback_portrait");
        owner.SetActive(false);
        return owner.Add(
            new PopupFeedbackLRScreen
            {
                Hub = hub,
                LikeOff = Button(owner, "LikeOff"),
                LikeOn = Button(owner, "LikeOn"),
                DislikeOff = Button(owner, "DislikeOff"),
                DislikeOn = Button(owner, "DislikeOn"),
                FeedbackText = Field(owner, "FeedbackText"),
                ButtonOk = Button(owner, "OkButton"),
            }
        );
    }

    static SignUpScreen SignUp(KorvanePlusSystem hub)
    {
        var owner = new SceneObject(hub.Stage, "signupSubscreen_portrait");
        return owner.Add(
            new SignUpScreen
            {
                Hub = hub,
                LoginText = Field(owner, "LoginText"),
                LoginTextConfirm = Field(owner, "LoginTextConfirm"),
                SignupButton = Button(owner, "SignupButton"),
            }
        );
    }

    sealed class BlockFont : PixelFont
    {
        public override float LineHeight => 10;
        public override float Descent => 2;
        public override float SpaceAdvance => 3;

        public override bool HasGlyph(int codePoint) => codePoint > ' ';

        public override float Advance(int codePoint) => 4;

        protected override (int Width, int Height, int X, int Y) PixelBox(int codePoint) => (3, 5, 0, 0);

        protected override bool IsPixelSet(int codePoint, int x, int y) => true;
    }
}
