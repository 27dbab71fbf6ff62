using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

// What the main menu keeps for the account screens: the deletion question, the way to the login, and the counts of
// the login funnel that those screens add to.
public partial class mainMenu
{
    /// <summary>Where the number of forced sign-up gates shown is kept.</summary>
    public const string TotalGatesShownKey = "totalGatesShown";

    public popupDeleteAccount? popupDeleteAccPortrait;
    public popupDeleteAccount? popupDeleteAccLandscape;

    public int m_is_login_succeed = 1;
    public int m_is_automatic_login = 1;
    public int m_numberOfLoginAttempts;
    public int m_numberOfSignupAttempts;
    public int m_numberOfResetPswdAttempts;
    public int m_numberOfSignUpSuccess;
    public int m_numberOfConfirmationsAttempts;
    public int m_numberOfPrivacyClicks;
    public int m_numberOfTermsClicks;

    /// <summary>How many sign-up gates the forced-registration mode has shown, on this device.</summary>
    public int m_total_forced_gates_shown = Preferences.GetInt(TotalGatesShownKey);

    /// <summary>The landing screen may be opened by its waiter; whatever prepares that screen sets it.</summary>
    public bool m_landingScreenReady;

    public popupDeleteAccount? DeleteAccountPopup => IsLandscape ? popupDeleteAccLandscape : popupDeleteAccPortrait;

    /// <summary>Asks the hub to show its login screen.</summary>
    public void ToLoginScreen() => KorvanePlusSystem.Instance?.ShowLogin();

    /// <summary>Reports how the player got through the login so far this run.</summary>
    public void SendLoginFunnelAnalytic() =>
        Analytics.Utils.EmitEvent(
            new total_login_funnel
            {
                has_been_previously_logged = Preferences.GetInt("previouslyLogged") != 0,
                is_automatic_login = m_is_automatic_login != 0,
                is_login_success = m_is_login_succeed != 0,
                login_attempts = m_numberOfLoginAttempts,
                signup_attempts = m_numberOfSignupAttempts,
                number_of_confirmations_attempts = m_numberOfConfirmationsAttempts,
                number_of_privacy_clicks = m_numberOfPrivacyClicks,
                number_of_signup_success = m_numberOfSignUpSuccess,
                number_of_terms_clicks = m_numberOfTermsClicks,
            }
        );

    /// <summary>Reports that the landing screen is ready, with its variant and why it came, or what went wrong.</summary>
    public void EmitScreenLandingEvent(string variant, string reason, bool hasError, string errorMessage) =>
        Analytics.Utils.EmitEvent(
            new landing_screen_ready
            {
                variation_name = variant,
                reason = reason,
                has_error = hasError,
                error_message = errorMessage,
            }
        );

    /// <summary>A skipped splash is not reported on its own: the loading report says how long loading took.</summary>
    public void SendSkipAnalytic() { }
}
