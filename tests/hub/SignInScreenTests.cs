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
    public void AFailedDeletionHidesTheWheelFreesTheScreenAndPlaysTheBanner() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            hub.user = new BackendUser("uid-1", "walker@example.com", isEmailVerified: true);
            screenProfile profile = new SceneObject("logoutScreen_portrait").Add<screenProfile>();

            profile.isPopupShowing = true;
            menu.ShowSpinningWheel(true);
            profile.ConfirmDeletion();

            Assert.False(menu.IsSpinningWheelActive());
            Assert.False(profile.isPopupShowing);
            Assert.True(menu.ErrorPopup.m_playing);
            Assert.Equal([false], DeletionSuccesses());
            Assert.Empty(host.Errors);
        });

    /// <summary>A protected account is refused and says so; that is no successful deletion.</summary>
    [Fact]
    public void AProtectedAccountIsNotReportedAsDeleted() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            AppSettings.SetForRun(screenProfile.ProtectedAccountsSetting, "someone@example.com, Shared@Example.com");
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            hub.user = new BackendUser("uid-2", "shared@example.com", isEmailVerified: true);
            screenProfile profile = new SceneObject("logoutScreen_portrait").Add<screenProfile>();

            profile.ConfirmDeletion();

            Assert.Equal("Protected Account", menu.PopupInfo.titleText.Text);
            Assert.False(menu.IsSpinningWheelActive());
            Assert.Equal([false], DeletionSuccesses());
            Assert.Equal("uid-2", hub.user?.UserId);
        });

    /// <summary>
    /// The feedback popup's cancel and the sign-up's "address already used" OK take their popup off the stack,
    /// so nothing hidden keeps the game paused.
    /// </summary>
    [Fact]
    public void ClosingAPopupTakesItOffTheStackSoTheGameGoesOn() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            popupFeedbackLRScreen feedback = Feedback();

            hub.PushScreen(feedback.Owner, isPopup: true);
            feedback.OnCancel();
            Assert.Equal((0, 1f, false), (hub.CountPopup, Clock.Scale, feedback.Owner.ActiveSelf));

            SignUp().ShowAddressAlreadyUsed();
            Assert.Equal(1, hub.CountPopup);
            menu.PopupInfo.OnOk();
            Assert.Equal((0, 1f), (hub.CountPopup, Clock.Scale));
        });

    /// <summary>
    /// The screen takes the typing as soon as it shows, without a tap on the boxes, and the hidden input hands over
    /// only what was just typed: typing one character at a time, or several at once, fills the boxes in order, and
    /// backspace empties the last one.
    /// </summary>
    [Fact]
    public void TheCodeBoxesFillFromWhatWasJustTyped() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
            verificationScreen screen = Verification();
            // Shown as the stack shows a screen: the screen is enabled before the fields inside it.
            screen.Owner.SetActive(false);
            screen.Owner.SetActive(true);
            host.Step(2);
            Assert.True(screen.realCodeInput.IsFocused);

            foreach (string typed in (string[])["1", "2", "3"])
            {
                host.Type(typed);
                host.Step();
            }
            Assert.Equal("123", screen.passCodeText);
            host.Type("", TextEdit.Backspace);
            host.Step();
            host.Type("9");
            host.Step();

            Assert.Equal("129", screen.passCodeText);
            Assert.Equal(["1", "2", "9", ""], screen.passCodeInputFields.Select(box => box.Text).ToArray());
            Assert.False(screen.codeVerify.Interactable);
            Assert.Empty(host.Errors);
        });

    /// <summary>Return in the address field sends the code once the address will do, and not before.</summary>
    [Fact]
    public void ReturnInTheAddressFieldSendsTheCodeOnceTheAddressWillDo() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            Assets.Register(KorvanePlusSystemOptions.s_path, () => new KorvanePlusSystemOptions());
            (_, mainMenu menu) = Hub();
            var owner = new SceneObject("loginSubscreen_portrait");
            owner.SetActive(false);
            loginScreen login = owner.Add(
                new loginScreen { loginText = Field(owner, "LoginText"), loginButton = Button(owner, "LoginButton") }
            );
            owner.SetActive(true);
            host.Step(2);

            host.Type("walker@", TextEdit.Submit);
            host.Step();
            Assert.False(menu.IsSpinningWheelActive());
            login.loginText.Activate();
            host.Type("wendlestrut.example", TextEdit.Submit);
            host.Step();
            Assert.True(menu.IsSpinningWheelActive());
            // Without a backend the request fails at once, and the wheel goes again.
            HubStart.StepUntil(host, () => !menu.IsSpinningWheelActive(), 5);
            Assert.Equal(1, login.m_numberOfLoginAttempts);

            // Shown again, with the address of that attempt filled in, the field takes Return at once.
            owner.SetActive(false);
            owner.SetActive(true);
            host.Step(2);
            host.Type("", TextEdit.Submit);
            host.Step();
            Assert.True(menu.IsSpinningWheelActive());
        });

    /// <summary>
    /// A wrong code empties the boxes and, once its popup is closed, the typing starts again at the first box; the
    /// fifth wrong code locks the code, and then even the right one is refused with words that say so and offer a
    /// new mail, which the popup's button sends.
    /// </summary>
    [Fact]
    public void WrongCodesStartOverAtTheFirstBoxAndALockedCodeOffersANewOne() =>
        Isolated.Run(static () =>
        {
            using var run = new HubRun(HubRun.NewFolder());
            string email = AccountsBackend.FreshAddress("locked");
            run.MailSignIn(email);
            string code = run.Backend.SignInCodeFor(email);
            string wrong = code == "0000" ? "1111" : "0000";
            mainMenu menu = mainMenu.Instance!;
            verificationScreen screen = Verification();
            screen.Owner.SetActive(false);
            screen.Owner.SetActive(true);
            run.Host.Step(2);

            for (int attempt = 1; attempt <= 4; attempt++)
            {
                TypeCode(run.Host, screen, wrong);
                Assert.Equal(screen.INVALID_CODE_TITLE.Text, menu.PopupInfo.titleText.Text);
                Assert.Equal("", screen.passCodeText);
                Assert.Equal(["", "", "", ""], BoxTexts(screen));
                menu.PopupInfo.OnOk();
                run.Host.Step(2);
                Assert.True(screen.realCodeInput.IsFocused, $"attempt {attempt}: the typing is back in the boxes");
            }

            foreach (string typed in (string[])[wrong, code])
            {
                TypeCode(run.Host, screen, typed);
                Assert.Equal(screen.CODE_LOCKED_TITLE.Text, menu.PopupInfo.titleText.Text);
                Assert.Equal(screen.CODE_LOCKED_RESEND.Text, menu.PopupInfo.okText.Text);
                Assert.False(run.Hub.isSignedIn());
                if (typed == wrong)
                    menu.PopupInfo.OnCancel();
            }
            menu.PopupInfo.OnOk();
            HubStart.StepUntil(run.Host, () => !menu.IsSpinningWheelActive(), 20);
            Assert.NotEqual(code, run.Backend.SignInCodeFor(email));
            Assert.True(screen.realCodeInput.IsFocused);
            Assert.Empty(run.Host.Errors);
        });

    /// <summary>
    /// A tap on a box puts the typing there: on a filled box the digits from it on are taken back, so the next digit
    /// lands in the tapped box; on an empty box the typing goes on from the first empty one.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(3, "12")]
    public void ATapOnABoxPutsTheNextDigitThere(int tapped, string kept) =>
        Isolated.Run(
            tapped,
            kept,
            static (tapped, kept) =>
            {
                using var host = new HeadlessHost();
                new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
                verificationScreen screen = Verification();
                foreach (InputField box in screen.passCodeInputFields)
                    box.Owner.Add<JumpToNextInputField>();
                screen.Owner.SetActive(false);
                screen.Owner.SetActive(true);
                host.Step(2);
                host.Type("12");
                host.Step();

                screen.passCodeInputFields[tapped].Activate();
                host.Type("7");
                host.Step();

                Assert.Equal(kept + "7", screen.passCodeText);
                Assert.Equal("7", screen.passCodeInputFields[kept.Length].Text);
                Assert.True(screen.realCodeInput.IsFocused);
            }
        );

    /// <summary>
    /// A landing screen that is up while the player gets signed in from outside (the mail's link) stops offering
    /// "Log in" and makes way for the profile, once no popup is over it.
    /// </summary>
    [Fact]
    public void TheLandingScreenMakesWayForTheProfileOnceThePlayerIsSignedIn() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            Assets.Register(KorvanePlusSystemOptions.s_path, () => new KorvanePlusSystemOptions());
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            var landing = new SceneObject("landingScreen_portrait");
            landing.SetActive(false);
            landing.Add(new landingScreen { loginButton = Button(landing, "LoginButton") });
            var profile = new SceneObject("logoutScreen_portrait");
            profile.SetActive(false);
            (menu.logoutScreenPortrait, menu.logoutScreenLandscape) = (profile, profile);
            (menu.landingScreenPortrait, menu.landingScreenLandscape) = (landing, landing);
            menu.ToLandingScreen();
            host.Step(2);
            // Without services the hub's start says so with its banner; that is not this test's popup.
            while (hub.CountPopup > 0)
                hub.PopScreen();
            Assert.True(landing.IsActive);

            hub.user = new BackendUser("uid-3", "walker@example.com", isEmailVerified: true);
            menu.PopupInfo.Show("Notice", "", "OK", null, () => hub.PopScreen(), null, "notice", "test");
            host.Step(2);
            Assert.True(landing.IsActive);
            menu.PopupInfo.OnOk();
            host.Step(2);

            Assert.Equal((false, true, 1), (landing.IsActive, profile.IsActive, hub.CountScreen));
            Assert.Empty(host.Errors);
        });

    /// <summary>The account's deletion asks with an OK that does not wear the "go on" colour; signing out does.</summary>
    [Fact]
    public void OnlyTheDeletionQuestionLooksDestructive() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            hub.user = new BackendUser("uid-4", "walker@example.com", isEmailVerified: true);
            screenProfile profile = new SceneObject("logoutScreen_portrait").Add<screenProfile>();
            var looks = new List<bool>();
            menu.PopupInfo.showAsDestructive = looks.Add;

            profile.OnDelete();
            Assert.True(menu.PopupInfo.IsDestructive);
            menu.PopupInfo.OnCancel();
            profile.OnLogout();
            Assert.False(menu.PopupInfo.IsDestructive);
            Assert.Equal([false, true, false], looks);
        });

    /// <summary>
    /// Help opens the support site and says on screen where it is, since a computer without a browser shows nothing;
    /// the popup's OK copies the address. The support's mail address is shown the same way.
    /// </summary>
    [Fact]
    public void HelpShowsTheSupportAddressAndCopiesIt() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            Assets.Register(
                KorvanePlusSystemOptions.s_path,
                () => new KorvanePlusSystemOptions { m_supportLink = "https://help.wendlestrut.example/walk" }
            );
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            screenProfile profile = new SceneObject("logoutScreen_portrait").Add<screenProfile>();

            profile.OnHelp();

            Assert.Equal(["https://help.wendlestrut.example/walk"], host.OpenedAddresses);
            Assert.Contains("https://help.wendlestrut.example/walk", menu.PopupInfo.infoText.Text);
            Assert.True(profile.isPopupShowing);
            menu.PopupInfo.OnOk();
            Assert.Equal("https://help.wendlestrut.example/walk", host.ClipboardText);
            Assert.Equal((0, false), (hub.CountPopup, profile.isPopupShowing));

            // The support's mail address is shown the same way, beside the mail program.
            Assert.True(screenProfile.ShowWhereMailGoes("support@wendlestrut.example"));
            Assert.Contains("support@wendlestrut.example", menu.PopupInfo.infoText.Text);
            menu.PopupInfo.OnOk();
            Assert.Equal(("support@wendlestrut.example", 0), (host.ClipboardText, hub.CountPopup));
        });

    /// <summary>A banner played without words of its own still says something: the last error's, or plain ones.</summary>
    [Fact]
    public void EveryBannerHasWords() =>
        Isolated.Run(static () =>
        {
            using var host = new HeadlessHost();
            (KorvanePlusSystem hub, mainMenu menu) = Hub();
            hub.initErrorCodes();
            menu.ErrorPopup.Play("The words of an earlier failure");
            foreach (AuthErrorCode code in (AuthErrorCode[])[AuthErrorCode.Failure, AuthErrorCode.NetworkRequestFailed])
            {
                hub.ForceLastError(code);
                menu.ErrorPopup.Play();
                Assert.NotEqual("", menu.ErrorPopup.message.Text);
                Assert.NotEqual("The words of an earlier failure", menu.ErrorPopup.message.Text);
            }
        });

    /// <summary>
    /// The game asks for feedback once, at the end of the fifth run, and not while anything of the hub's is up: the
    /// run end that finds a popup up is passed over, and once asked (closed or answered) the device never asks again,
    /// after a restart too.
    /// </summary>
    [Fact]
    public void TheGameAsksForFeedbackOnceAtTheEndOfARun()
    {
        string data = HubRun.NewFolder();
        int[] askedAt = Isolated.Get(
            data,
            static data =>
            {
                using var host = new HeadlessHost(dataFolder: data);
                (KorvanePlusSystem hub, mainMenu menu) = Hub();
                popupFeedbackLRScreen feedback = Feedback();
                (menu.screenFeedbackPortrait, menu.screenFeedbackLandscape) = (feedback.Owner, feedback.Owner);
                var asked = new List<int>();
                for (int run = 1; run <= 8; run++)
                {
                    if (run == 5)
                        menu.PopupInfo.Show("Notice", "", "OK", null, () => hub.PopScreen(), null, "notice", "test");
                    hub.OnPlacement(KorvanePlusSystem.PLACEMENT_MAIN_MENU_ID);
                    hub.OnPlacement(KorvanePlusSystem.PLACEMENT_LEVEL_END_ID);
                    if (feedback.Owner.ActiveSelf)
                        asked.Add(run);
                    while (hub.CountPopup > 0)
                        hub.PopScreen();
                }
                return asked.ToArray();
            }
        );
        Assert.Equal([6], askedAt);

        bool askedAgain = Isolated.Get(
            data,
            static data =>
            {
                using var host = new HeadlessHost(dataFolder: data);
                (KorvanePlusSystem hub, mainMenu menu) = Hub();
                popupFeedbackLRScreen feedback = Feedback();
                (menu.screenFeedbackPortrait, menu.screenFeedbackLandscape) = (feedback.Owner, feedback.Owner);
                for (int run = 0; run < 10; run++)
                    hub.OnPlacement(KorvanePlusSystem.PLACEMENT_LEVEL_END_ID);
                return feedback.Owner.ActiveSelf;
            }
        );
        Assert.False(askedAgain);
    }

    static void TypeCode(HeadlessHost host, verificationScreen screen, string code)
    {
        host.Type(code);
        host.Step();
        HubStart.StepUntil(host, () => mainMenu.Instance?.IsSpinningWheelActive() == false, 20);
    }

    static string[] BoxTexts(verificationScreen screen) => [.. screen.passCodeInputFields.Select(box => box.Text)];

    static verificationScreen Verification()
    {
        var owner = new SceneObject("verificationScreen_portrait");
        return owner.Add(
            new verificationScreen
            {
                codeVerify = Button(owner, "CodeVerify"),
                emailText = owner.AddChild("EmailText").Add(new TextLabel { Font = new BlockFont() }),
                passCodeInputFields = [.. Enumerable.Range(0, 4).Select(i => Field(owner, "PassCode" + i))],
                realCodeInput = Field(owner, "RealCodeInput"),
            }
        );
    }

    static (KorvanePlusSystem, mainMenu) Hub()
    {
        FirebaseAnalyticsManager.Instance.OnFirebaseInitialize();
        KorvanePlusSystem hub = new SceneObject("korvanePlusSystem").Add<KorvanePlusSystem>();
        mainMenu menu = new SceneObject("mainMenu").Add(PopupTests.Menu(PopupTests.InfoPopup()));
        menu.ShowSpinningWheel(false);
        return (hub, menu);
    }

    static bool[] DeletionSuccesses() =>
        [
            .. HubStart
                .AnalyticsLog()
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

    static popupFeedbackLRScreen Feedback()
    {
        var owner = new SceneObject("screenFeedback_portrait");
        owner.SetActive(false);
        return owner.Add(
            new popupFeedbackLRScreen
            {
                likeOff = Button(owner, "LikeOff"),
                likeOn = Button(owner, "LikeOn"),
                dislikeOff = Button(owner, "DislikeOff"),
                dislikeOn = Button(owner, "DislikeOn"),
                feedbackText = Field(owner, "FeedbackText"),
                m_buttonOk = Button(owner, "OkButton"),
            }
        );
    }

    static signUpScreen SignUp()
    {
        var owner = new SceneObject("signupSubscreen_portrait");
        return owner.Add(
            new signUpScreen
            {
                loginText = Field(owner, "LoginText"),
                loginTextConfirm = Field(owner, "LoginTextConfirm"),
                signupButton = Button(owner, "SignupButton"),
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
