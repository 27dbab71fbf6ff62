using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

// Signing in without a password: a mail with a link and a four-digit code, the code traded for the link, and the
// link handed to the native side, which signs the player in. Also the verification and password-reset mails.
public partial class KorvanePlusSystem
{
    const string AllowSpamKey = "allow_spam";
    const string DefaultVerificationSource = "SignUp";
    const string NoUserSentence = "Error: There is no user record corresponding to the provided email.";

    /// <summary>The e-mail sign-in link that arrived last by deep link; empty when none is waiting.</summary>
    public string LastEmailLink { get; set; } = "";

    /// <summary>How the last link sign-in went: 0 running, 1 succeeded, -1 failed.</summary>
    public int CodeProcessEmailLink { get; set; }

    /// <summary>Whether the verification screen was opened from the loading screen.</summary>
    public int FromLoading { get; set; }

    public bool IsEmailLink => !string.IsNullOrEmpty(LastEmailLink);

    public void ResetEmailLink() => LastEmailLink = "";

    public int GetCodeProcessEmailLink() => CodeProcessEmailLink;

    /// <summary>The address the last sign-in mail went to.</summary>
    public string GetPendingEmailLink => Preferences.GetString(EmailLinkKey);

    public void ResetEmailLinkKey()
    {
        Preferences.SetString(EmailLinkKey, "");
        Preferences.Save();
    }

    /// <summary>Which screen started the pending verification: "Login" or "SignUp".</summary>
    public string GetParentVerification => Preferences.GetString(VerificationSource, DefaultVerificationSource);

    public void SetParentVerification(string name)
    {
        Preferences.SetString(VerificationSource, name);
        Preferences.Save();
    }

    public void SetFromLoading(int value) => FromLoading = value;

    public int GetFromLoading => FromLoading;

    /// <summary>Sends the sign-in mail (the hub's own app); a request without the e-mail check records the news consent.</summary>
    public Task SendEmailLink(string email, bool checkEmail, bool allowSpam) =>
        SendSignInMail(email, checkEmail, allowSpam, "SendEmailLink", Calls.SendLinkInternal);

    /// <summary>Sends the sign-in mail (a game); a request without the e-mail check records the news consent.</summary>
    public Task SendEmailLinkClient(string email, bool checkEmail, bool allowSpam) =>
        SendSignInMail(email, checkEmail, allowSpam, "SendEmailLinkClient", Calls.SendLinkClientInternal);

    Task SendSignInMail(
        string email,
        bool checkEmail,
        bool allowSpam,
        string name,
        Func<string, bool, bool, Task<string?>> send
    )
    {
        ClearLastError();
        Log.Info("kk " + email + ".");
        if (!checkEmail)
        {
            Preferences.SetInt(AllowSpamKey, allowSpam ? 1 : 0);
            Preferences.Save();
        }
        return AfterAsync(
            send(email, checkEmail, allowSpam),
            sent =>
                Calls.HandleAnswer(
                    sent,
                    name,
                    answer => answer == "ok",
                    _ =>
                    {
                        Log.Info("link email sent successfully.");
                        Preferences.SetString(EmailLinkKey, email);
                        Preferences.Save();
                    },
                    answer => Log.Info("link email sent failed. " + answer)
                )
        );
    }

    /// <summary>Trades a typed code for the sign-in link it stands for; "error" for a wrong code.</summary>
    public Task<string> GetLinkCode(string email, string code)
    {
        ClearLastError();
        Log.Info("kk " + email + ".");
        return AfterAsync(
            Calls.GetLinkCodeInternal(email, code),
            traded =>
            {
                if (traded.IsCanceled)
                {
                    Outcome.LastErrorCode = AuthErrorCode.Cancelled;
                    Outcome.LastError = "GetLinkCode was canceled";
                    Log.Warning("GetLinkCode was canceled.");
                    return "";
                }
                if (traded.IsFaulted)
                {
                    Outcome.LastError = "encountered an error: " + traded.Exception;
                    Outcome.LastErrorCode = AuthErrorCode.Failure;
                    Log.Warning("GetLinkCode encountered an error: " + traded.Exception!.InnerException?.Message);
                    return "";
                }
                if (traded.Result == "error")
                {
                    Outcome.LastErrorCode = AuthErrorCode.WrongPassword;
                    Outcome.LastError = "encountered an error";
                    Log.Info("GetLinkCode sent failed. ");
                    return "error";
                }
                // The link signs the player in: it is a secret, and is never logged.
                Log.Info("GetLinkCode sent successfully . ");
                return traded.Result ?? "";
            }
        );
    }

    /// <summary>Hands a sign-in link to the native side; false when it refused to start.</summary>
    public bool ProcessEmailLink(string email, string url)
    {
        var callback = new AndroidPluginQZIDCallback();
        if (!Plugin.ProcessEmailLink(email, url, callback, isGame: !Identity.IsRegistrationApp))
            return false;
        CodeProcessEmailLink = 0;
        StartRoutine(WaitForEmailLink(callback));
        return true;
    }

    public bool ProcessEmailLink(string url) =>
        GetPendingEmailLink is { Length: > 0 } pending && ProcessEmailLink(pending, url);

    public bool ProcessEmailLinkFromDeepLink() =>
        GetPendingEmailLink is { Length: > 0 } pending && ProcessEmailLink(pending, LastEmailLink);

    /// <summary>Publishes the native side's answer, once it has come.</summary>
    public IEnumerator<Wait> WaitForEmailLink(AndroidPluginQZIDCallback callback)
    {
        while (!callback.IsConditionMet())
            yield return Wait.Frame;
        if (!string.IsNullOrEmpty(callback.GetLastError()))
        {
            Outcome.LastError = "encountered an error";
            Outcome.LastErrorCode = AuthOutcome.IntenalFirebaseStringToAuthError(callback.GetLastError());
            CodeProcessEmailLink = -1;
        }
        else
            CodeProcessEmailLink = 1;
    }

    public Task SendEmailVerification() => SendVerificationMail(Calls.AddMessage);

    public Task SendEmailVerificationClient() =>
        SendVerificationMail(email => Calls.SendVerificationClient(email, Identity.ActionLink));

    Task SendVerificationMail(Func<string, Task<string?>> send)
    {
        ClearLastError();
        string email = BackendUser?.Email ?? "";
        Log.Info("kk " + email + ".");
        return AfterAsync(
            send(email),
            sent =>
                Calls.HandleAnswer(
                    sent,
                    "SendEmailVerification",
                    answer => answer == "ok",
                    _ =>
                    {
                        Log.Info("verification email sent successfully.");
                        Preferences.SetString(EmailLinkKey, email);
                        Preferences.Save();
                    },
                    answer => Log.Info("verification email sent failed. " + answer)
                )
        );
    }

    public Task ResetEmailPassword(string emailAddress)
    {
        ClearLastError();
        Log.Info("ResetEmailPassword " + emailAddress + ".");
        return AfterAsync(
            Calls.SendResetPasswordFunction(emailAddress),
            sent =>
                Calls.HandleAnswer(
                    sent,
                    "ResetEmailPassword",
                    answer => answer == "ok",
                    _ => Log.Info("ResetEmailPassword email sent successfully."),
                    answer =>
                    {
                        ErrorResetEmail(answer);
                        Log.Info("ResetEmailPassword email sent failed. " + answer);
                    }
                )
        );
    }

    public Task ResetEmailPasswordClient(string email)
    {
        ClearLastError();
        Log.Info("kk " + email + ".");
        return AfterAsync(
            Calls.SendResetPasswordClient(email, Identity.ActionLink),
            sent =>
                Calls.HandleAnswer(
                    sent,
                    "SendResetPasswordClient",
                    answer => answer == "ok",
                    _ => Log.Info("reset password email sent successfully."),
                    answer =>
                    {
                        ErrorResetEmail(answer);
                        Log.Info("reset password email sent failed. " + answer);
                    }
                )
        );
    }

    /// <summary>Records a refused reset: the backend's one sentence for an unknown address is <c>UserNotFound</c>.</summary>
    public void ErrorResetEmail(string? response)
    {
        Outcome.LastErrorCode = response == NoUserSentence ? AuthErrorCode.UserNotFound : AuthErrorCode.Failure;
        Outcome.LastError = "encountered an error: " + response;
    }
}
