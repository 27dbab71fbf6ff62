using System.Text.RegularExpressions;
using Wendlestrut.Content.Hub;
using Wendlestrut.Desktop;
using Wendlestrut.Server;

namespace Wendlestrut.Playtest;

/// <summary>The account screens over the game: the ways in, the code, the account page and the rest of the paperwork.</summary>
static class AccountStops
{
    /// <summary>Long enough for a screen to show and its letters to land.</summary>
    const float Settling = 1.2f;

    const string Address = "walker@example.com";

    [TourStop("hub-landing", "hub-login", "hub-signup", "hub-verification", "hub-register")]
    static void WaysIn(Tour tour)
    {
        Driver driver = OverTheGame(tour);
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        MainMenu menu = driver.Stage.MainMenu!;

        menu.ToLandingScreen();
        driver.Wait(Settling);
        tour.Shoot("hub-landing");
        hub.Screens.ResetScreens();

        // A remembered address, checked as it is shown.
        driver.Stage.Preferences.SetString(LoginScreen.RememberedEmailKey, Address);
        hub.Accounts.ShowLogin();
        driver.Wait(Settling);
        tour.Shoot("hub-login");
        hub.Screens.ResetScreens();

        // The address typed twice, the second time not yet the same.
        hub.Accounts.ShowSignUp();
        SignUpScreen signUp = menu.SignupSubscreen!.Get<SignUpScreen>()!;
        signUp.LoginText.Text = Address;
        signUp.LoginTextConfirm.Text = "walker@exa";
        signUp.LoginTextConfirm.Activate();
        driver.Wait(Settling);
        tour.Shoot("hub-signup");
        signUp.LoginTextConfirm.Deactivate();
        hub.Screens.ResetScreens();

        // The mail went to the outbox of the game's own services, and half the code is typed.
        driver.Stage.Settings.SetForRun("mailOutbox", Path.Combine(driver.Host.DataFolder, "server", "outbox"));
        driver.Stage.Preferences.SetString(HubAccounts.EmailLinkKey, Address);
        hub.Accounts.SetParentVerification("SignUp");
        menu.ToVerificationScreen();
        VerificationScreen verification = menu.VerificationScreen!.Get<VerificationScreen>()!;
        verification.RealCodeInput.Activate();
        driver.Host.Type("47");
        driver.Wait(Settling);
        tour.Shoot("hub-verification");
        verification.RealCodeInput.Deactivate();
        hub.Screens.ResetScreens();

        menu.ToRegisterScreen();
        driver.Wait(Settling);
        tour.Shoot("hub-register");
        hub.Screens.ResetScreens();
    }

    [TourStop("hub-profile", "hub-delete", "hub-feedback")]
    static void SignedIn(Tour tour)
    {
        Driver driver = OverTheGame(tour);
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        MainMenu menu = driver.Stage.MainMenu!;
        // Somebody signed in, as the backend would have it after the code.
        hub.Accounts.BackendUser = new BackendUser("tour-walker", Address, isEmailVerified: true);

        WendleKorvanePlus.ShowSignup(driver.Stage);
        driver.Wait(Settling);
        tour.Shoot("hub-profile");

        // The deletion's second step: the address being typed again.
        ScreenProfile profile = menu.LogoutScreen!.Get<ScreenProfile>()!;
        profile.OnDelete();
        profile.VerifyDeletion();
        PopupDeleteAccount retype = menu.DeleteAccountPopup!;
        retype.InputField.Text = "walker@";
        retype.InputField.Activate();
        driver.Wait(Settling);
        tour.Shoot("hub-delete");
        retype.OnCancel();
        hub.Screens.ResetScreens();

        hub.Feedback.ShowFeedbackLR();
        PopupFeedbackLRScreen feedback = menu.ScreenFeedback!.Get<PopupFeedbackLRScreen>()!;
        feedback.ChooseLike();
        feedback.FeedbackText.Text = "The falls make me laugh every time";
        driver.Wait(Settling);
        tour.Shoot("hub-feedback");
        hub.Screens.ResetScreens();
    }

    [TourStop("hub-journey", "hub-reset", "hub-gate")]
    static void NoGameOpens(Tour tour)
    {
        Driver driver = OverTheGame(tour);
        KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;
        OtherAccountScreens others = driver.Stage.Scenes.Find<OtherAccountScreens>(includeInactive: true)!;

        // The quiz, at its first game.
        SceneObject journeyScreen = OtherAccountScreens.Of(others.Journey);
        hub.Screens.PushScreen(journeyScreen, isPopup: false);
        ScreenUserJourney journey = journeyScreen.Get<ScreenUserJourney>()!;
        journey.ShowScreen1();
        journey.BeginCarousel();
        driver.Wait(Settling);
        tour.Shoot("hub-journey");
        journey.BtnBack("close_btn");
        hub.Screens.ResetScreens();

        hub.Screens.PushScreen(OtherAccountScreens.Of(others.Reset), isPopup: false);
        driver.Wait(Settling);
        tour.Shoot("hub-reset");
        hub.Screens.ResetScreens();

        SceneObject gate = OtherAccountScreens.Of(others.Gate);
        gate.SetActive(true);
        driver.Wait(Settling);
        tour.Shoot("hub-gate");
        gate.SetActive(false);
    }

    /// <summary>
    /// A player signs in for real against the game's own services, as the program starts them: by the code in the
    /// mail, then, signed out, by the mail's link.
    /// </summary>
    [TourStop("hub-signed-in")]
    static void SignsInByMail(Tour tour)
    {
        const string Email = "walker.mailed@example.com";
        EmbeddedServer? started = null;
        try
        {
            // Started as the program starts them, for the game that is made and has not yet loaded its scene.
            Driver driver = OverTheGame(
                tour,
                prepare: stage =>
                    started =
                        EmbeddedServices
                            .Start(
                                stage,
                                Directory.CreateTempSubdirectory("wendlestrut-tour-accounts-").FullName,
                                // The stop hands the mail's link to the hub itself, as the page would through the frame loop.
                                openInGame: _ => { }
                            )
                            .Result
                        ?? throw new PlaytestFailure("The game's own services did not start.")
            );
            EmbeddedServer server = started!;
            KorvanePlusSystem hub = driver.Stage.KorvanePlusSystem!;

            string code = Mailed(driver, hub, server, Email, @"Your code: (\d{4})").Groups[1].Value;
            Task<string> traded = hub.Accounts.GetLinkCode(Email, code);
            driver.WaitUntil(() => traded.IsCompleted, seconds: 60);
            SignInBy(driver, hub, traded.Result, "the mailed code");

            hub.Accounts.SignOut(isAutomatic: false, insideGame: true, logoutCause: "tour");
            driver.WaitUntil(() => !hub.Accounts.IsSignedIn());
            string link = Mailed(driver, hub, server, Email, @"https?://\S*mode=signIn&oobCode=[^\s&]+\S*").Value;
            SignInBy(driver, hub, link, "the mail's link");

            WendleKorvanePlus.ShowSignup(driver.Stage);
            driver.Wait(Settling);
            tour.Shoot("hub-signed-in");
            hub.Screens.ResetScreens();
        }
        finally
        {
            started?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>Has the hub mail a sign-in, as the sign-in screen does, and finds the pattern in the newest mail.</summary>
    static Match Mailed(Driver driver, KorvanePlusSystem hub, EmbeddedServer server, string email, string pattern)
    {
        Task mailing = hub.Accounts.SendEmailLinkClient(email, checkEmail: true, allowSpam: false);
        driver.WaitUntil(() => mailing.IsCompleted, seconds: 60);
        FileInfo newest = new DirectoryInfo(server.OutboxFolder)
            .GetFiles("*.eml")
            .OrderBy(mail => mail.LastWriteTimeUtc)
            .ThenBy(mail => mail.Name, StringComparer.Ordinal)
            .Last();
        // A mail's text part may be quoted-printable: soft line breaks and escaped equals signs.
        string text = File.ReadAllText(newest.FullName).Replace("=\r\n", "").Replace("=\n", "").Replace("=3D", "=");
        Match found = Regex.Match(text, pattern);
        return found.Success ? found : throw new PlaytestFailure($"The sign-in mail holds no {pattern}.");
    }

    static void SignInBy(Driver driver, KorvanePlusSystem hub, string link, string way)
    {
        if (!hub.Accounts.ProcessEmailLink(link))
            throw new PlaytestFailure($"The hub turned down {way}.");
        driver.WaitUntil(() => hub.Accounts.GetCodeProcessEmailLink() != 0, seconds: 60);
        if (hub.Accounts.GetCodeProcessEmailLink() != 1 || !hub.Accounts.IsSignedIn())
            throw new PlaytestFailure($"Signing in by {way} failed: {hub.Outcome.LastErrorCode}.");
    }

    static Driver OverTheGame(Tour tour, Action<Stage>? prepare = null)
    {
        Driver driver = tour.Start(new Setup { Distance = 20, Prepare = prepare });
        driver.WaitUntilReady();
        return driver;
    }
}
