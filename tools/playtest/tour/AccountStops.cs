using Wendlestrut.Content.Hub;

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
        korvanePlusSystem hub = korvanePlusSystem.Instance!;
        mainMenu menu = mainMenu.Instance!;

        menu.ToLandingScreen();
        driver.Wait(Settling);
        tour.Shoot("hub-landing");
        hub.ResetScreens();

        // A remembered address, checked as it is shown.
        Preferences.SetString(loginScreen.RememberedEmailKey, Address);
        hub.ShowLogin();
        driver.Wait(Settling);
        tour.Shoot("hub-login");
        hub.ResetScreens();

        // The address typed twice, the second time not yet the same.
        hub.ShowSignUp();
        signUpScreen signUp = menu.SignupSubscreen!.Get<signUpScreen>()!;
        signUp.loginText.Text = Address;
        signUp.loginTextConfirm.Text = "walker@exa";
        signUp.loginTextConfirm.Activate();
        driver.Wait(Settling);
        tour.Shoot("hub-signup");
        signUp.loginTextConfirm.Deactivate();
        hub.ResetScreens();

        // The mail went to the outbox of the game's own services, and half the code is typed.
        AppSettings.SetForRun("mailOutbox", Path.Combine(App.DataFolder, "server", "outbox"));
        Preferences.SetString(korvanePlusSystem.k_email_link_key, Address);
        hub.SetParentVerification("SignUp");
        menu.ToVerificationScreen();
        verificationScreen verification = menu.VerificationScreen!.Get<verificationScreen>()!;
        verification.realCodeInput.Activate();
        driver.Host.Type("47");
        driver.Wait(Settling);
        tour.Shoot("hub-verification");
        verification.realCodeInput.Deactivate();
        hub.ResetScreens();

        menu.ToRegisterScreen();
        driver.Wait(Settling);
        tour.Shoot("hub-register");
        hub.ResetScreens();
    }

    [TourStop("hub-profile", "hub-delete", "hub-feedback")]
    static void SignedIn(Tour tour)
    {
        Driver driver = OverTheGame(tour);
        korvanePlusSystem hub = korvanePlusSystem.Instance!;
        mainMenu menu = mainMenu.Instance!;
        // Somebody signed in, as the backend would have it after the code.
        hub.user = new BackendUser("tour-walker", Address, isEmailVerified: true);

        WendleKorvanePlus.ShowSignup();
        driver.Wait(Settling);
        tour.Shoot("hub-profile");

        // The deletion's second step: the address being typed again.
        screenProfile profile = menu.LogoutScreen!.Get<screenProfile>()!;
        profile.OnDelete();
        profile.VerifyDeletion();
        popupDeleteAccount retype = menu.DeleteAccountPopup!;
        retype.m_inputField.Text = "walker@";
        retype.m_inputField.Activate();
        driver.Wait(Settling);
        tour.Shoot("hub-delete");
        retype.OnCancel();
        hub.ResetScreens();

        hub.ShowFeedbackLR();
        popupFeedbackLRScreen feedback = menu.ScreenFeedback!.Get<popupFeedbackLRScreen>()!;
        feedback.ChooseLike();
        feedback.feedbackText.Text = "The falls make me laugh every time";
        driver.Wait(Settling);
        tour.Shoot("hub-feedback");
        hub.ResetScreens();
    }

    [TourStop("hub-journey", "hub-reset", "hub-gate")]
    static void NoGameOpens(Tour tour)
    {
        Driver driver = OverTheGame(tour);
        korvanePlusSystem hub = korvanePlusSystem.Instance!;
        OtherAccountScreens others = Scenes.Find<OtherAccountScreens>(includeInactive: true)!;

        // The quiz, at its first game.
        SceneObject journeyScreen = OtherAccountScreens.Of(others.Journey);
        hub.PushScreen(journeyScreen, isPopup: false);
        screenUserJourney journey = journeyScreen.Get<screenUserJourney>()!;
        journey.ShowScreen1();
        journey.BeginCarousel();
        driver.Wait(Settling);
        tour.Shoot("hub-journey");
        journey.Btn_Back("close_btn");
        hub.ResetScreens();

        hub.PushScreen(OtherAccountScreens.Of(others.Reset), isPopup: false);
        driver.Wait(Settling);
        tour.Shoot("hub-reset");
        hub.ResetScreens();

        SceneObject gate = OtherAccountScreens.Of(others.Gate);
        gate.SetActive(true);
        driver.Wait(Settling);
        tour.Shoot("hub-gate");
        gate.SetActive(false);
    }

    static Driver OverTheGame(Tour tour)
    {
        Driver driver = tour.Start(new Setup { Distance = 20 });
        driver.WaitUntilReady();
        return driver;
    }
}
