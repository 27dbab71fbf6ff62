using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;
using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

/// <summary>
/// Who is signed in to the hub's backend, and the account operations on it: e-mail and password, the custom token
/// that signs this device in by itself, the e-mail link and its four-digit code, verification and reset mails, sign-out
/// and deletion. Every operation is called on the main thread and comes back there; its outcome is left in the last
/// error.
/// </summary>
public sealed class HubAccounts(
    Stage stage,
    HubBackend backend,
    BackendCalls calls,
    CredentialsStore credentials,
    GameIdentity identity,
    INativePlugin plugin,
    IRoutineRunner routines,
    Func<MainMenu?> menuLink,
    Func<KorvaneNakamaManager?> gameServerLink,
    HubAnalytics analytics,
    HubScreens screens,
    AuthOutcome outcome
)
{
    public const string EmailLinkKey = "email_link";
    public const string VerificationSource = "verification_source";

    /// <summary>Whoever the hub counts as signed in to the backend; none while nobody is.</summary>
    public BackendUser? BackendUser { get; set; }

    /// <summary>Runs once a player has signed in.</summary>
    public Action? OnLoginAction { get; set; }

    /// <summary>Runs once the stored record of a sign-out is written.</summary>
    public Action? OnLogoutAction { get; set; }

    /// <summary>Runs once the backend has deleted the account.</summary>
    public Action? OnDeleteAccountAction { get; set; }

    /// <summary>Whether somebody is signed in with a verified e-mail address.</summary>
    public bool IsUserValidated() => BackendUser is { IsEmailVerified: true };

    /// <summary>The signed-in user's e-mail address, or none.</summary>
    public string? GetFirebaseUserEmail() => BackendUser?.Email;

    const string HasSignedOutKey = "has_signed_out";
    const string AccountUuidKey = "backend.accountUuid";

    /// <summary>The last user recorded for each backend app, by the app's name.</summary>
    public Dictionary<string, BackendUser> UserByAuth { get; set; } = [];

    /// <summary>The custom sign-in token fetched last; empty until a fetch succeeds. Never saved.</summary>
    public string CustomToken { get; set; } = "";

    /// <summary>Whether somebody is signed in to the backend.</summary>
    public bool IsSignedIn() => BackendUser is not null;

    /// <summary>The id of whoever the accounts service has signed in now, or none.</summary>
    public string? GetCurrentUserId() => backend.Auth?.CurrentUser?.UserId;

    /// <summary>The signed-in user's ID token, without forcing a refresh; none while nobody is signed in.</summary>
    public Task<string>? GetCurrentUserToken() => backend.Auth?.CurrentUser?.TokenAsync(forceRefresh: false);

    /// <summary>Whether the player signed out himself, which keeps the loading screen from signing him in again.</summary>
    public bool HasSignedOut
    {
        get => stage.Preferences.GetInt(HasSignedOutKey) == 1;
        set
        {
            stage.Log.Info($"[TRACE] korvanePlusSystem.HasSignedOut = {HasSignedOut} => {value}");
            stage.Preferences.SetInt(HasSignedOutKey, value ? 1 : 0);
            stage.Preferences.Save();
        }
    }

    /// <summary>
    /// The account that start-up signs in with by itself: the last one signed in on this device, which the backend
    /// also knows this device by. None when there is none.
    /// </summary>
    public string? GetUuidCloud() => stage.Preferences.GetString(AccountUuidKey) is { Length: > 0 } uuid ? uuid : null;

    /// <summary>A set-up hook for user groups; nothing to set up here.</summary>
    public static void FirebaseAuthSetupUserGroup(bool isGame) { }

    /// <summary>
    /// Follows the accounts service's state: start-up attaches it and calls it once itself, so that a sign-in kept
    /// from an earlier run is picked up.
    /// </summary>
    public void AuthStateChanged(object? sender, EventArgs? arguments)
    {
        BackendAuth? service = backend.Auth;
        BackendUser =
            service is not null && UserByAuth.TryGetValue(service.AppName, out BackendUser? recorded) ? recorded : null;
        if (sender != service || service is null)
            return;
        // The game server hears who is signed in through the account's own token.
        if (gameServerLink() is { } gameServer)
            gameServer.Session.CurrentUserTokenSource ??= TokenForGameServer;
        BackendUser? current = service.CurrentUser;
        if (current == BackendUser)
            return;

        if (current is null)
        {
            if (BackendUser is not null)
                stage.Log.Info("Signed out " + BackendUser.UserId);
            BackendUser = null;
            UserByAuth.Remove(service.AppName);
            return;
        }

        BackendUser = current;
        UserByAuth[service.AppName] = current;
        stage.Log.Info("AuthStateChanged Signed in " + current.UserId);
        analytics.SetUserProperty("FirebaseAuthUID", current.UserId);
        stage.Preferences.SetString(AccountUuidKey, current.UserId);
    }

    /// <summary>
    /// The signed-in player's ID token for the game server, which may ask from its socket's thread: the token is
    /// fetched on the main thread, where the sign-in's state lives. Without one the session goes without it.
    /// </summary>
    Task<string> TokenForGameServer()
    {
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        stage.MainThread.Post(() => _ = FetchTokenFor(answer));
        return answer.Task;
    }

    async Task FetchTokenFor(TaskCompletionSource<string> answer)
    {
        try
        {
            answer.SetResult(GetCurrentUserToken() is { } token ? await token : "");
        }
        catch (BackendAuthException problem)
        {
            stage.Log.Warning("The game server is told no ID token: " + problem.Message);
            answer.SetResult("");
        }
    }

    public Task CreateUserWithEmailAsync(string email, string password)
    {
        ClearLastError();
        string hash = CredentialsStore.HashPassword(email, password);
        stage.Log.Info($"Attempting to create user {email}...");
        return AfterAsync(
            stage,
            Accounts(auth => auth.CreateUserWithEmailAndPasswordAsync(email, hash)),
            created =>
            {
                if (outcome.LogTaskCompletion(created, "User Creation"))
                    credentials.UpdateCredentials(email, hash);
            }
        );
    }

    public Task SigninWithEmailCredentialAsync(string email, string password, bool saltPassword)
    {
        ClearLastError();
        if (saltPassword)
            password = CredentialsStore.HashPassword(email, password);
        return AfterAsync(
            stage,
            Accounts(auth => auth.SignInWithEmailAndPasswordAsync(email, password)),
            signIn =>
            {
                HandleSignInWithUser(signIn);
                if (!signIn.IsCompletedSuccessfully)
                    return;
                credentials.UpdateCredentials(email, password);
                stage.Preferences.SetString(EmailLinkKey, signIn.Result.Email ?? "");
                stage.Preferences.Save();
            }
        );
    }

    public void HandleSignInWithUser(Task<BackendUser> task)
    {
        if (outcome.LogTaskCompletion(task, "Sign-in"))
            stage.Log.Info($"{task.Result.DisplayName} signed in");
    }

    /// <summary>The first step of the automatic sign-in: a custom token for the account, from the backend.</summary>
    public Task GetCustomToken(string uuid)
    {
        ClearLastError();
        return AfterAsync(
            stage,
            calls.GetCustomTokenInternal(uuid),
            fetched =>
            {
                bool failed = !fetched.IsCompletedSuccessfully || fetched.Result == "error";
                analytics.Emit(
                    new CustomToken
                    {
                        Errored = failed,
                        RequestAuth = false,
                        RequestFunction = true,
                        SubscriptionId = uuid,
                    }
                );
                calls.HandleAnswer(
                    fetched,
                    "GetCustomToken",
                    answer => answer != "error",
                    answer =>
                    {
                        CustomToken = answer ?? "";
                        stage.Log.Info("GetCustomToken successfully.");
                    },
                    answer => stage.Log.Info("GetCustomToken failed. " + answer)
                );
            }
        );
    }

    /// <summary>The second step: signing in with the token fetched by the first.</summary>
    public Task SigninWithCustomToken()
    {
        ClearLastError();
        return AfterAsync(
            stage,
            Accounts(auth => auth.SignInWithCustomTokenAsync(CustomToken)),
            signIn =>
            {
                bool ok = outcome.LogTaskCompletion(signIn, "Sign-in");
                analytics.Emit(
                    new CustomToken
                    {
                        Errored = !ok,
                        RequestAuth = true,
                        RequestFunction = false,
                    }
                );
                if (ok)
                    stage.Log.Info($"{signIn.Result.Email} signed in");
            }
        );
    }

    /// <summary>Reads the signed-in account again from the backend, its verified flag among the rest.</summary>
    public Task Reload() =>
        AfterAsync(
            stage,
            BackendUser?.ReloadAsync()
                ?? Task.FromException(new BackendAuthException(AuthErrorCode.NoSignedInUser, "Nobody is signed in.")),
            _ => { }
        );

    public void SignOut(bool isAutomatic, bool insideGame, string logoutCause)
    {
        HasSignedOut = true;
        analytics.SendLogoutAnalytic(isAutomatic, insideGame, logoutCause);
        stage.Log.Info("Signing out.");
        backend.Auth?.SignOut();
        ResetEmailLinkKey();
        BackendUser = null;
    }

    /// <summary>Deletes the backend account of whoever is signed in; false without a request when nobody is.</summary>
    public Task<bool> DeleteCurrentUser()
    {
        if (backend.Auth?.CurrentUser is not { } current)
            return Task.FromResult(false);
        Task<string?> call = calls.MyDeleteUser(current.UserId);
        return AfterAsync(
            stage,
            call,
            deleted =>
            {
                if (!deleted.IsCompletedSuccessfully || deleted.Result != "ok")
                    return false;
                ForgetAddress();
                OnDeleteAccountAction?.Invoke();
                return true;
            }
        );
    }

    // A deleted account leaves no trace of its owner on the device: the next player finds an empty log-in field.
    void ForgetAddress()
    {
        stage.Preferences.Delete(LoginScreen.RememberedEmailKey);
        stage.Preferences.Delete(EmailLinkKey);
        credentials.UpdateCredentials("", "");
    }

    /// <summary>
    /// The profile screen's confirmed deletion: the game-server account first, then the backend's. Only a deletion the
    /// backend confirmed signs out and counts as success; every failure goes to <paramref name="onError"/>, or without
    /// one stops the wheel and plays the error banner.
    /// </summary>
    public void DeleteAccount(Action success, Action<string>? onError)
    {
        Action<string> failed = problem =>
        {
            stage.Log.Warning("The account could not be deleted: " + problem);
            if (onError is not null)
            {
                onError(problem);
                return;
            }
            // Nobody else will: the player is told, and is not left under a wheel that never stops.
            menuLink()?.ShowSpinningWheel(false);
            menuLink()?.ErrorPopup.Play();
        };
        if (gameServerLink() is not { } gameServer)
        {
            failed("The game server is not running.");
            return;
        }
        // The game server deletes only an account it is signed in to, and would otherwise answer neither way.
        if (
            gameServer.Session.CurrentAuthType != GameServerSession.AuthType.Email
            || gameServer.Session.TaskSession is not { IsCompletedSuccessfully: true }
        )
        {
            failed("The game server has not signed this account in.");
            return;
        }
        gameServer.Calls.DeleteAccount(
            () =>
                _ = AfterAsync(
                    stage,
                    DeleteCurrentUser(),
                    deleted =>
                    {
                        if (!deleted.IsCompletedSuccessfully)
                        {
                            failed(ProblemOf(deleted));
                            return;
                        }
                        if (!deleted.Result)
                        {
                            failed("The backend did not delete the account.");
                            return;
                        }
                        analytics.Emit(new DeletingUserPopup { IsCanceledByUser = false, IsSuccesful = true });
                        SignOut(false, false, "social_delete");
                        LogoutMaster();
                        stage.Preferences.Delete(AccountUuidKey);
                        success();
                    }
                ),
            failed
        );
    }

    /// <summary>The storage side of a sign-out: the record is emptied and the logout action runs.</summary>
    public void LogoutMaster()
    {
        credentials.UpdateCredentials("", "");
        OnLogoutAction?.Invoke();
    }

    public void ShowLogin() => ShowRegister(login: true);

    public void ShowSignUp() => ShowRegister(login: false);

    void ShowRegister(bool login)
    {
        if (menuLink() is not { RegisterScreen: { } register } menu)
            return;
        screens.PushScreen(register, isPopup: false, direction: "push");
        menu.LoginSubscreen?.SetActive(login);
        menu.SignupSubscreen?.SetActive(!login);
    }

    void ClearLastError() => Record(AuthErrorCode.None, "");

    void Record(AuthErrorCode code, string text)
    {
        outcome.LastErrorCode = code;
        outcome.LastError = text;
    }

    /// <summary>An accounts operation, or a failed task when the backend's services never started.</summary>
    Task<BackendUser> Accounts(Func<BackendAuth, Task<BackendUser>> operation) =>
        backend.Auth is { } service
            ? operation(service)
            : Task.FromException<BackendUser>(
                new BackendAuthException(
                    AuthErrorCode.NetworkRequestFailed,
                    "The backend's services are not available."
                )
            );

    /// <summary>
    /// Shows the last error where the hub shows one for every screen: the banner, for a failed connection or a plain
    /// failure. Other codes are the screens' own to show, and nothing is shown for them here.
    /// </summary>
    public void SetupLastAuthError(ErrorNotification? notification)
    {
        if (outcome.LastErrorCode is AuthErrorCode.NetworkRequestFailed or AuthErrorCode.Failure)
            notification?.Play();
    }

    /// <summary>
    /// Checks a typed address before any request; true when it is rejected, and the caller stops there. The outcome
    /// is shown as after a request, with the main menu's banner.
    /// </summary>
    public bool PrecheckLogin(string? text, ErrorNotification? notification)
    {
        if (!outcome.PrecheckLogin(text))
            return false;
        SetupLastAuthError(menuLink()?.ErrorPopup);
        return true;
    }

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
    public string GetPendingEmailLink => stage.Preferences.GetString(EmailLinkKey);

    public void ResetEmailLinkKey()
    {
        stage.Preferences.SetString(EmailLinkKey, "");
        stage.Preferences.Save();
    }

    /// <summary>Which screen started the pending verification: "Login" or "SignUp".</summary>
    public string GetParentVerification => stage.Preferences.GetString(VerificationSource, DefaultVerificationSource);

    public void SetParentVerification(string name)
    {
        stage.Preferences.SetString(VerificationSource, name);
        stage.Preferences.Save();
    }

    public void SetFromLoading(int value) => FromLoading = value;

    public int GetFromLoading => FromLoading;

    /// <summary>Sends the sign-in mail (the hub's own app); a request without the e-mail check records the news consent.</summary>
    public Task SendEmailLink(string email, bool checkEmail, bool allowSpam) =>
        SendSignInMail(email, checkEmail, allowSpam, "SendEmailLink", calls.SendLinkInternal);

    /// <summary>Sends the sign-in mail (a game); a request without the e-mail check records the news consent.</summary>
    public Task SendEmailLinkClient(string email, bool checkEmail, bool allowSpam) =>
        SendSignInMail(email, checkEmail, allowSpam, "SendEmailLinkClient", calls.SendLinkClientInternal);

    Task SendSignInMail(
        string email,
        bool checkEmail,
        bool allowSpam,
        string name,
        Func<string, bool, bool, Task<string?>> send
    )
    {
        ClearLastError();
        stage.Log.Info("kk " + email + ".");
        if (!checkEmail)
        {
            stage.Preferences.SetInt(AllowSpamKey, allowSpam ? 1 : 0);
            stage.Preferences.Save();
        }
        return AfterAsync(
            stage,
            send(email, checkEmail, allowSpam),
            sent =>
                calls.HandleAnswer(
                    sent,
                    name,
                    answer => answer == "ok",
                    _ =>
                    {
                        stage.Log.Info("link email sent successfully.");
                        stage.Preferences.SetString(EmailLinkKey, email);
                        stage.Preferences.Save();
                    },
                    answer => stage.Log.Info("link email sent failed. " + answer)
                )
        );
    }

    /// <summary>Trades a typed code for the sign-in link it stands for; "error" for a wrong code.</summary>
    public Task<string> GetLinkCode(string email, string code)
    {
        ClearLastError();
        stage.Log.Info("kk " + email + ".");
        return AfterAsync(
            stage,
            calls.GetLinkCodeInternal(email, code),
            traded =>
            {
                if (traded.IsCanceled)
                {
                    Record(AuthErrorCode.Cancelled, "GetLinkCode was canceled");
                    stage.Log.Warning("GetLinkCode was canceled.");
                    return "";
                }
                if (traded.IsFaulted)
                {
                    Record(AuthErrorCode.Failure, "encountered an error: " + traded.Exception);
                    stage.Log.Warning("GetLinkCode encountered an error: " + traded.Exception!.InnerException?.Message);
                    return "";
                }
                if (traded.Result == "error")
                {
                    Record(AuthErrorCode.WrongPassword, "encountered an error");
                    stage.Log.Info("GetLinkCode sent failed. ");
                    return "error";
                }
                // The link signs the player in: it is a secret, and is never logged.
                stage.Log.Info("GetLinkCode sent successfully . ");
                return traded.Result ?? "";
            }
        );
    }

    /// <summary>Hands a sign-in link to the native side; false when it refused to start.</summary>
    public bool ProcessEmailLink(string email, string url)
    {
        var callback = new AndroidPluginQZIDCallback(stage.Log);
        if (!plugin.ProcessEmailLink(email, url, callback, isGame: !identity.IsRegistrationApp))
            return false;
        CodeProcessEmailLink = 0;
        routines.Start(WaitForEmailLink(callback));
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
            Record(AuthOutcome.IntenalFirebaseStringToAuthError(callback.GetLastError()), "encountered an error");
            CodeProcessEmailLink = -1;
        }
        else
            CodeProcessEmailLink = 1;
    }

    public Task SendEmailVerification() => SendVerificationMail(calls.AddMessage);

    public Task SendEmailVerificationClient() =>
        SendVerificationMail(email => calls.SendVerificationClient(email, identity.ActionLink));

    Task SendVerificationMail(Func<string, Task<string?>> send)
    {
        ClearLastError();
        string email = BackendUser?.Email ?? "";
        stage.Log.Info("kk " + email + ".");
        return AfterAsync(
            stage,
            send(email),
            sent =>
                calls.HandleAnswer(
                    sent,
                    "SendEmailVerification",
                    answer => answer == "ok",
                    _ =>
                    {
                        stage.Log.Info("verification email sent successfully.");
                        stage.Preferences.SetString(EmailLinkKey, email);
                        stage.Preferences.Save();
                    },
                    answer => stage.Log.Info("verification email sent failed. " + answer)
                )
        );
    }

    public Task ResetEmailPassword(string emailAddress)
    {
        ClearLastError();
        stage.Log.Info("ResetEmailPassword " + emailAddress + ".");
        return AfterAsync(
            stage,
            calls.SendResetPasswordFunction(emailAddress),
            sent =>
                calls.HandleAnswer(
                    sent,
                    "ResetEmailPassword",
                    answer => answer == "ok",
                    _ => stage.Log.Info("ResetEmailPassword email sent successfully."),
                    answer =>
                    {
                        ErrorResetEmail(answer);
                        stage.Log.Info("ResetEmailPassword email sent failed. " + answer);
                    }
                )
        );
    }

    public Task ResetEmailPasswordClient(string email)
    {
        ClearLastError();
        stage.Log.Info("kk " + email + ".");
        return AfterAsync(
            stage,
            calls.SendResetPasswordClient(email, identity.ActionLink),
            sent =>
                calls.HandleAnswer(
                    sent,
                    "SendResetPasswordClient",
                    answer => answer == "ok",
                    _ => stage.Log.Info("reset password email sent successfully."),
                    answer =>
                    {
                        ErrorResetEmail(answer);
                        stage.Log.Info("reset password email sent failed. " + answer);
                    }
                )
        );
    }

    /// <summary>Records a refused reset: the backend's one sentence for an unknown address is <c>UserNotFound</c>.</summary>
    public void ErrorResetEmail(string? response)
    {
        Record(
            response == NoUserSentence ? AuthErrorCode.UserNotFound : AuthErrorCode.Failure,
            "encountered an error: " + response
        );
    }

    // Written by the iOS native bridge's thread, read by the waiting routine on the main thread.
    volatile bool callbackConditionMet;
    volatile int callbackIosError;

    /// <summary>Set by the iOS native bridge when it has answered; nothing sets it on other platforms.</summary>
    public bool CallbackConditionMet
    {
        get => callbackConditionMet;
        set => callbackConditionMet = value;
    }

    /// <summary>The iOS bridge's error number; 0 for none.</summary>
    public int CallbackIosError
    {
        get => callbackIosError;
        set => callbackIosError = value;
    }

    /// <summary>Waits for a plug-in's answer and leaves it in the last error, then completes the task with true.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutine(
        TaskCompletionSource<bool> completion,
        AndroidPluginQZIDCallback callback
    )
    {
        while (!callback.IsConditionMet())
            yield return Wait.Frame;
        string said = callback.GetLastError() ?? "";
        Record(
            string.IsNullOrEmpty(said) ? AuthErrorCode.None : AuthOutcome.IntenalFirebaseStringToAuthError(said),
            said
        );
        completion.TrySetResult(true);
    }

    /// <summary>The same for the iOS bridge's shared fields.</summary>
    public IEnumerator<Wait> WaitForConditionCoroutineIOS(TaskCompletionSource<bool> completion)
    {
        while (!CallbackConditionMet)
            yield return Wait.Frame;
        int number = CallbackIosError;
        AuthErrorCode code = number != 0 ? AuthOutcome.ConvertIosError(number) : AuthErrorCode.None;
        Record(code, number != 0 ? AuthOutcome.NameOf(code) : "");
        completion.TrySetResult(true);
    }
}
