using System.Collections;
using System.Text.Json.Serialization;
using Wendlestrut.Hub.Analytics;
using static Wendlestrut.Hub.MainThreadTasks;

namespace Wendlestrut.Hub;

/// <summary>A variant of the registration app, as the maker's catalogue describes one.</summary>
public sealed record RegistrationVariant(
    [property: JsonPropertyName("url_android")] string UrlAndroid,
    [property: JsonPropertyName("url_ios")] string UrlIos,
    [property: JsonPropertyName("name_android")] string NameAndroid,
    [property: JsonPropertyName("name_ios")] string NameIos,
    [property: JsonPropertyName("prefab_name")] string PrefabName
);

// Who is signed in to the hub's backend, and the account operations on it. Every operation is called on the main
// thread and comes back there; its outcome is left in the last error.
public partial class KorvanePlusSystem
{
    const string HasSignedOutKey = "has_signed_out";
    const string AccountUuidKey = "backend.accountUuid";

    /// <summary>The last user recorded for each backend app, by the app's name.</summary>
    public Dictionary<string, BackendUser> UserByAuth { get; set; } = [];

    /// <summary>The custom sign-in token fetched last; empty until a fetch succeeds. Never saved.</summary>
    public string CustomToken { get; set; } = "";

    /// <summary>A routine's wait for a task: it keeps waiting while the task has not ended (faulted and cancelled end it).</summary>
    public sealed class YieldTask(Task task) : IEnumerator<Wait>
    {
        public Task Task { get; } = task;

        public bool KeepWaiting => !Task.IsCompleted;

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

        public bool MoveNext() => KeepWaiting;

        public void Reset() { }

        public void Dispose() { }
    }

    /// <summary>Whether somebody is signed in to the backend.</summary>
    public bool IsSignedIn() => BackendUser is not null;

    /// <summary>The id of whoever the accounts service has signed in now, or none.</summary>
    public string? GetCurrentUserId() => Backend.Auth?.CurrentUser?.UserId;

    /// <summary>The signed-in user's ID token, without forcing a refresh; none while nobody is signed in.</summary>
    public Task<string>? GetCurrentUserToken() => Backend.Auth?.CurrentUser?.TokenAsync(forceRefresh: false);

    /// <summary>Whether the player signed out himself, which keeps the loading screen from signing him in again.</summary>
    public bool HasSignedOut
    {
        get => Preferences.GetInt(HasSignedOutKey) == 1;
        set
        {
            Log.Info($"[TRACE] korvanePlusSystem.HasSignedOut = {HasSignedOut} => {value}");
            Preferences.SetInt(HasSignedOutKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>
    /// The account that start-up signs in with by itself: the last one signed in on this device, which the backend
    /// also knows this device by. None when there is none.
    /// </summary>
    public string? GetUuidCloud() => Preferences.GetString(AccountUuidKey) is { Length: > 0 } uuid ? uuid : null;

    /// <summary>A set-up hook for user groups; nothing to set up here.</summary>
    public static void FirebaseAuthSetupUserGroup(bool isGame) { }

    /// <summary>
    /// Follows the accounts service's state: start-up attaches it and calls it once itself, so that a sign-in kept
    /// from an earlier run is picked up.
    /// </summary>
    public void AuthStateChanged(object? sender, EventArgs? arguments)
    {
        BackendAuth? service = Backend.Auth;
        BackendUser =
            service is not null && UserByAuth.TryGetValue(service.AppName, out BackendUser? recorded) ? recorded : null;
        if (sender != service || service is null)
            return;
        // The game server hears who is signed in through the account's own token.
        if (GameServer is { } gameServer)
            gameServer.Session.CurrentUserTokenSource ??= TokenForGameServer;
        BackendUser? current = service.CurrentUser;
        if (current == BackendUser)
            return;

        if (current is null)
        {
            if (BackendUser is not null)
                Log.Info("Signed out " + BackendUser.UserId);
            BackendUser = null;
            UserByAuth.Remove(service.AppName);
            return;
        }

        BackendUser = current;
        UserByAuth[service.AppName] = current;
        Log.Info("AuthStateChanged Signed in " + current.UserId);
        FirebaseAnalyticsManager.Instance.SetUserProperty("FirebaseAuthUID", current.UserId);
        Preferences.SetString(AccountUuidKey, current.UserId);
    }

    /// <summary>
    /// The signed-in player's ID token for the game server, which may ask from its socket's thread: the token is
    /// fetched on the main thread, where the sign-in's state lives. Without one the session goes without it.
    /// </summary>
    Task<string> TokenForGameServer()
    {
        var answer = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(() => _ = FetchTokenFor(answer));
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
            Log.Warning("The game server is told no ID token: " + problem.Message);
            answer.SetResult("");
        }
    }

    public Task CreateUserWithEmailAsync(string email, string password)
    {
        ClearLastError();
        string hash = CredentialsStore.HashPassword(email, password);
        Log.Info($"Attempting to create user {email}...");
        return AfterAsync(
            Accounts(auth => auth.CreateUserWithEmailAndPasswordAsync(email, hash)),
            created =>
            {
                if (Outcome.LogTaskCompletion(created, "User Creation"))
                    Credentials.UpdateCredentials(email, hash);
            }
        );
    }

    public Task SigninWithEmailCredentialAsync(string email, string password, bool saltPassword)
    {
        ClearLastError();
        if (saltPassword)
            password = CredentialsStore.HashPassword(email, password);
        return AfterAsync(
            Accounts(auth => auth.SignInWithEmailAndPasswordAsync(email, password)),
            signIn =>
            {
                HandleSignInWithUser(signIn);
                if (!signIn.IsCompletedSuccessfully)
                    return;
                Credentials.UpdateCredentials(email, password);
                Preferences.SetString(EmailLinkKey, signIn.Result.Email ?? "");
                Preferences.Save();
            }
        );
    }

    public void HandleSignInWithUser(Task<BackendUser> task)
    {
        if (Outcome.LogTaskCompletion(task, "Sign-in"))
            Log.Info($"{task.Result.DisplayName} signed in");
    }

    /// <summary>The first step of the automatic sign-in: a custom token for the account, from the backend.</summary>
    public Task GetCustomToken(string uuid)
    {
        ClearLastError();
        return AfterAsync(
            Calls.GetCustomTokenInternal(uuid),
            fetched =>
            {
                bool failed = !fetched.IsCompletedSuccessfully || fetched.Result == "error";
                Analytics.Utils.EmitEvent(
                    new CustomToken
                    {
                        Errored = failed,
                        RequestAuth = false,
                        RequestFunction = true,
                        SubscriptionId = uuid,
                    }
                );
                Calls.HandleAnswer(
                    fetched,
                    "GetCustomToken",
                    answer => answer != "error",
                    answer =>
                    {
                        CustomToken = answer ?? "";
                        Log.Info("GetCustomToken successfully.");
                    },
                    answer => Log.Info("GetCustomToken failed. " + answer)
                );
            }
        );
    }

    /// <summary>The second step: signing in with the token fetched by the first.</summary>
    public Task SigninWithCustomToken()
    {
        ClearLastError();
        return AfterAsync(
            Accounts(auth => auth.SignInWithCustomTokenAsync(CustomToken)),
            signIn =>
            {
                bool ok = Outcome.LogTaskCompletion(signIn, "Sign-in");
                Analytics.Utils.EmitEvent(
                    new CustomToken
                    {
                        Errored = !ok,
                        RequestAuth = true,
                        RequestFunction = false,
                    }
                );
                if (ok)
                    Log.Info($"{signIn.Result.Email} signed in");
            }
        );
    }

    /// <summary>Reads the signed-in account again from the backend, its verified flag among the rest.</summary>
    public Task Reload() =>
        AfterAsync(
            BackendUser?.ReloadAsync()
                ?? Task.FromException(new BackendAuthException(AuthErrorCode.NoSignedInUser, "Nobody is signed in.")),
            _ => { }
        );

    public void SignOut(bool isAutomatic, bool insideGame, string logoutCause)
    {
        HasSignedOut = true;
        SendLogoutAnalytic(isAutomatic, insideGame, logoutCause);
        Log.Info("Signing out.");
        Backend.Auth?.SignOut();
        ResetEmailLinkKey();
        BackendUser = null;
    }

    /// <summary>Deletes the backend account of whoever is signed in; false without a request when nobody is.</summary>
    public Task<bool> DeleteCurrentUser()
    {
        if (Backend.Auth?.CurrentUser is not { } current)
            return Task.FromResult(false);
        Task<string?> call = Calls.MyDeleteUser(current.UserId);
        return AfterAsync(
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
        Preferences.Delete(LoginScreen.RememberedEmailKey);
        Preferences.Delete(EmailLinkKey);
        Credentials.UpdateCredentials("", "");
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
            Log.Warning("The account could not be deleted: " + problem);
            if (onError is not null)
            {
                onError(problem);
                return;
            }
            // Nobody else will: the player is told, and is not left under a wheel that never stops.
            Menu?.ShowSpinningWheel(false);
            Menu?.ErrorPopup.Play();
        };
        if (GameServer is not { } gameServer)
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
                        Analytics.Utils.EmitEvent(
                            new DeletingUserPopup { IsCanceledByUser = false, IsSuccesful = true }
                        );
                        SignOut(false, false, "social_delete");
                        LogoutMaster();
                        Preferences.Delete(AccountUuidKey);
                        success();
                    }
                ),
            failed
        );
    }

    /// <summary>The storage side of a sign-out: the record is emptied and the logout action runs.</summary>
    public void LogoutMaster()
    {
        Credentials.UpdateCredentials("", "");
        OnLogoutAction?.Invoke();
    }

    public void ShowLogin() => ShowRegister(login: true);

    public void ShowSignUp() => ShowRegister(login: false);

    void ShowRegister(bool login)
    {
        if (Menu is not { RegisterScreen: { } register } menu)
            return;
        PushScreen(register, isPopup: false, direction: "push");
        menu.LoginSubscreen?.SetActive(login);
        menu.SignupSubscreen?.SetActive(!login);
    }

    void ClearLastError()
    {
        Outcome.LastErrorCode = AuthErrorCode.None;
        Outcome.LastError = "";
    }

    /// <summary>An accounts operation, or a failed task when the backend's services never started.</summary>
    Task<BackendUser> Accounts(Func<BackendAuth, Task<BackendUser>> operation) =>
        Backend.Auth is { } service
            ? operation(service)
            : Task.FromException<BackendUser>(
                new BackendAuthException(
                    AuthErrorCode.NetworkRequestFailed,
                    "The backend's services are not available."
                )
            );
}
