using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// What the main menu keeps for the account screens: the deletion question, the way to the login, and the counts of
// the login funnel that those screens add to.
public partial class MainMenu
{
    /// <summary>Where the number of forced sign-up gates shown is kept.</summary>
    public const string TotalGatesShownKey = "totalGatesShown";

    public PopupDeleteAccount? PopupDeleteAccPortrait { get; set; }
    public PopupDeleteAccount? PopupDeleteAccLandscape { get; set; }

    public int IsLoginSucceed { get; set; } = 1;
    public int IsAutomaticLogin { get; set; } = 1;
    public int NumberOfLoginAttempts { get; set; }
    public int NumberOfSignupAttempts { get; set; }
    public int NumberOfResetPswdAttempts { get; set; }
    public int NumberOfSignUpSuccess { get; set; }
    public int NumberOfConfirmationsAttempts { get; set; }
    public int NumberOfPrivacyClicks { get; set; }
    public int NumberOfTermsClicks { get; set; }

    int? totalForcedGatesShown;

    /// <summary>How many sign-up gates the forced-registration mode has shown, on this device.</summary>
    /// <remarks>Read from the saved values when first asked for, since the menu is made before it is in its game.</remarks>
    public int TotalForcedGatesShown
    {
        get => totalForcedGatesShown ??= Preferences.GetInt(TotalGatesShownKey);
        set => totalForcedGatesShown = value;
    }

    /// <summary>The landing screen may be opened by its waiter; whatever prepares that screen sets it.</summary>
    public bool LandingScreenReady { get; set; }

    public PopupDeleteAccount? DeleteAccountPopup => IsLandscape ? PopupDeleteAccLandscape : PopupDeleteAccPortrait;

    /// <summary>Asks the hub to show its login screen.</summary>
    public void ToLoginScreen() => Hub.Accounts.ShowLogin();

    /// <summary>Reports how the player got through the login so far this run.</summary>
    public void SendLoginFunnelAnalytic() =>
        Hub.Analytics.Emit(
            new TotalLoginFunnel
            {
                HasBeenPreviouslyLogged = Preferences.GetInt("previouslyLogged") != 0,
                IsAutomaticLogin = IsAutomaticLogin != 0,
                IsLoginSuccess = IsLoginSucceed != 0,
                LoginAttempts = NumberOfLoginAttempts,
                SignupAttempts = NumberOfSignupAttempts,
                NumberOfConfirmationsAttempts = NumberOfConfirmationsAttempts,
                NumberOfPrivacyClicks = NumberOfPrivacyClicks,
                NumberOfSignupSuccess = NumberOfSignUpSuccess,
                NumberOfTermsClicks = NumberOfTermsClicks,
            }
        );

    /// <summary>Reports that the landing screen is ready, with its variant and why it came, or what went wrong.</summary>
    public void EmitScreenLandingEvent(string variant, string reason, bool hasError, string errorMessage) =>
        Hub.Analytics.Emit(
            new LandingScreenReady
            {
                VariationName = variant,
                Reason = reason,
                HasError = hasError,
                ErrorMessage = errorMessage,
            }
        );

    /// <summary>A skipped splash is not reported on its own: the loading report says how long loading took.</summary>
    public void SendSkipAnalytic() { }
}
