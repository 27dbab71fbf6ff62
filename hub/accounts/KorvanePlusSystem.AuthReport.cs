namespace Wendlestrut.Hub;

// How an account operation's outcome reaches the player.
public partial class KorvanePlusSystem
{
    /// <summary>
    /// Shows the last error where the hub shows one for every screen: the banner, for a failed connection or a plain
    /// failure. Other codes are the screens' own to show, and nothing is shown for them here.
    /// </summary>
    public void SetupLastAuthError(ErrorNotification? notification)
    {
        if (Outcome.LastErrorCode is AuthErrorCode.NetworkRequestFailed or AuthErrorCode.Failure)
            notification?.Play();
    }

    /// <summary>
    /// Checks a typed address before any request; true when it is rejected, and the caller stops there. The outcome
    /// is shown as after a request, with the main menu's banner.
    /// </summary>
    public bool PrecheckLogin(string? text, ErrorNotification? notification)
    {
        if (!Outcome.PrecheckLogin(text))
            return false;
        SetupLastAuthError(Menu?.ErrorPopup);
        return true;
    }
}
