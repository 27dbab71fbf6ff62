using Wendlestrut.Hub;
using static Wendlestrut.Tests.Hub.Frames;

namespace Wendlestrut.Tests.Hub;

/// <summary>The hub's account operations as its screens drive them, against the game's own server.</summary>
public class AccountsFlowTests
{
    [Fact]
    public void TheMailedCodeSignsThePlayerInAndTheNextStartIsStillSignedIn()
    {
        using var kept = HubRun.NewFolder();
        string data = kept.Path;
        static string SignedInEmail(string data)
        {
            using var run = new HubRun(data);
            KorvanePlusSystem hub = run.Hub;
            string email = AccountsBackend.FreshAddress("coder");
            run.MailSignIn(email);
            string code = run.Backend.SignInCodeFor(email);

            string wrong = code == "0000" ? "1111" : "0000";
            Assert.Equal("error", Await(run.Host, hub.Accounts.GetLinkCode(email, wrong)));
            Assert.Equal(
                (AuthErrorCode.WrongPassword, "encountered an error"),
                (hub.Outcome.LastErrorCode, hub.Outcome.LastError)
            );
            string link = Await(run.Host, hub.Accounts.GetLinkCode(email, code));
            Assert.Equal(1, run.ProcessLink(link));
            Assert.True(hub.Accounts.IsSignedIn());
            Assert.Equal((email, true), (hub.Accounts.GetFirebaseUserEmail(), hub.IsUserValidated()));
            Assert.Equal(hub.Accounts.BackendUser!.UserId, hub.Accounts.GetUuidCloud());

            // The link is a one-time secret: it is never logged, and it signs in once only.
            Assert.DoesNotContain("oobCode", run.Log);
            Assert.Equal(-1, run.ProcessLink(link));
            Assert.Equal(AuthErrorCode.InvalidActionCode, hub.Outcome.LastErrorCode);
            Assert.Empty(run.Host.Errors);
            return email;
        }
        string email = SignedInEmail(data);

        {
            using var run = new HubRun(data);
            KorvanePlusSystem hub = run.Hub;
            Assert.True(hub.Accounts.IsSignedIn());
            Assert.Equal(email, hub.Accounts.GetFirebaseUserEmail());
            Assert.NotEmpty(Await(run.Host, hub.Accounts.GetCurrentUserToken()!));

            // A custom token goes to the signed-in player for his own account only; once signed out, the shared
            // password and the account's uuid get none.
            string uuid = hub.Accounts.GetUuidCloud()!;
            Await(run.Host, hub.Accounts.GetCustomToken("an account nobody has"));
            Assert.Equal((AuthErrorCode.Failure, ""), (hub.Outcome.LastErrorCode, hub.Accounts.CustomToken));
            Await(run.Host, hub.Accounts.GetCustomToken(uuid));
            Assert.Equal(AuthErrorCode.None, hub.Outcome.LastErrorCode);
            string token = hub.Accounts.CustomToken;
            hub.Backend.Auth!.SignOut();
            Assert.False(hub.Accounts.IsSignedIn());
            Await(run.Host, hub.Accounts.GetCustomToken(uuid));
            Assert.Equal((AuthErrorCode.Failure, token), (hub.Outcome.LastErrorCode, hub.Accounts.CustomToken));
            Await(run.Host, hub.Accounts.SigninWithCustomToken());
            Assert.Equal(
                (AuthErrorCode.None, uuid, email),
                (hub.Outcome.LastErrorCode, hub.Accounts.BackendUser?.UserId, hub.Accounts.BackendUser?.Email)
            );

            // Offline, a token cannot be renewed, but the player stays signed in, and a later try asks again.
            run.Backend.Server.DisposeAsync().AsTask().Wait();
            for (int attempt = 0; attempt < 2; attempt++)
                Assert.Equal(
                    AuthErrorCode.NetworkRequestFailed,
                    Refusal(run.Host, hub.Accounts.BackendUser!.TokenAsync(forceRefresh: true))
                );
            Assert.True(hub.Accounts.IsSignedIn());
            Assert.Empty(run.Host.Errors);
        }
    }

    [Fact]
    public void AFailedDeletionReportsTheErrorAndKeepsThePlayerSignedIn()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        run.SignIn(AccountsBackend.FreshAddress("keeper"));
        var social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        string? failure = null;
        bool succeeded = false;

        // Without a game-server sign-in the game server would answer neither way: the error says so at once,
        // and with nobody to tell, the player is told.
        hub.Accounts.DeleteAccount(() => succeeded = true, problem => failure = problem);
        Assert.NotNull(failure);
        MainMenu menu = run.Host.Stage.MainMenu!;
        menu.ShowSpinningWheel(true);
        hub.Accounts.DeleteAccount(() => succeeded = true, onError: null);
        Assert.False(menu.IsSpinningWheelActive());
        Assert.True(menu.ErrorPopup.Playing);

        social.Session.SessionAuth();
        HubStart.StepUntil(run.Host, () => social.Session.TaskSession is { IsCompleted: true }, 20);
        // The backend refuses: the account went behind the hub's back, so the call's token names nobody.
        using (var rest = new AccountsRest(run.Host.Stage, run.Backend.AccountsAddress, HubStart.ApiKey))
            Await(
                run.Host,
                rest.CallAsync("delete", new() { ["idToken"] = Await(run.Host, hub.Accounts.GetCurrentUserToken()!) })
            );
        failure = null;
        hub.Accounts.DeleteAccount(() => succeeded = true, problem => failure = problem);
        HubStart.StepUntil(run.Host, () => failure is not null || succeeded, 20);

        Assert.False(succeeded);
        Assert.NotNull(failure);
        Assert.True(hub.Accounts.IsSignedIn());
        Assert.False(hub.Accounts.HasSignedOut);
        Assert.DoesNotContain(
            HubStart.AnalyticsLog(run.Host.Stage),
            line => line.Contains("deleting_user_popup", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ADeletionTheBackendConfirmsSignsOutAndTheAccountIsGone()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        var social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        string email = AccountsBackend.FreshAddress("leaver");
        // As the login form does when the address is sent.
        run.Host.Stage.Preferences.SetString(LoginScreen.RememberedEmailKey, email);
        run.SignIn(email);
        string idToken = Await(run.Host, hub.Accounts.GetCurrentUserToken()!);
        social.Session.SessionAuth();
        HubStart.StepUntil(run.Host, () => social.Session.TaskSession is { IsCompleted: true }, 20);
        // The game server took the signed-in player as his own account, proven by his ID token, which stays out of
        // the session token it signed.
        Nakama.ISession session = social.Session.TaskSession!.Result;
        Assert.False(session.Vars.ContainsKey("firebase_token"));
        Assert.Equal(
            hub.Accounts.BackendUser!.UserId,
            Await(run.Host, social.Session.Client.GetAccountAsync(session)).CustomId
        );
        int logouts = 0;
        // The deletion's answers come back on the pool; what they do to the hub must happen on the main thread.
        int mainThread = Environment.CurrentManagedThreadId;
        bool offTheMainThread = false;
        hub.Accounts.OnLogoutAction += () =>
        {
            logouts++;
            offTheMainThread |= Environment.CurrentManagedThreadId != mainThread;
        };
        MainMenu menu = run.Host.Stage.MainMenu!;
        ScreenProfile profile = new SceneObject(run.Host.Stage, "logoutScreen_portrait").Add(
            new ScreenProfile { Hub = menu.Hub }
        );

        // The profile screen's confirmed deletion, to the end of its routine, which says how it went; the wheel
        // has gone by then.
        profile.ConfirmDeletion();
        Assert.True(menu.IsSpinningWheelActive());
        HubStart.StepUntil(
            run.Host,
            () => run.Host.Logged(LogLevel.Info).Any(line => line.StartsWith("delete user ", StringComparison.Ordinal)),
            20
        );
        Assert.Empty(run.Host.Errors);
        Assert.Contains("delete user True", run.Host.Logged(LogLevel.Info));
        Assert.False(menu.IsSpinningWheelActive());

        // Signed out once: a second sign-out would open the anonymous game-server session twice.
        Assert.Equal(1, logouts);
        Assert.False(offTheMainThread);
        Assert.Single(run.Host.Logged(LogLevel.Info), line => line == "Signing out.");
        Assert.False(hub.Accounts.IsSignedIn());
        Assert.True(hub.Accounts.HasSignedOut);
        Assert.Null(hub.Accounts.GetUuidCloud());
        // The device forgets whose it was: the log-in field starts empty, and no saved value holds the address.
        run.Host.Stage.Preferences.Save();
        string saved = File.ReadAllText(Path.Combine(run.Host.DataFolder, "preferences.json"));
        Assert.DoesNotContain(email.Split('@')[0], saved, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("", run.Host.Stage.Preferences.GetString(LoginScreen.RememberedEmailKey));
        using var rest = new AccountsRest(run.Host.Stage, run.Backend.AccountsAddress, HubStart.ApiKey);
        Assert.Equal(
            AuthErrorCode.UserNotFound,
            Refusal(run.Host, rest.CallAsync("lookup", new() { ["idToken"] = idToken }))
        );
    }

    [Fact]
    public void FeedbackIsRememberedOnlyOnceTheBackendStoredIt()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        run.Backend.Server.DisposeAsync().AsTask().Wait();
        Await(run.Host, hub.Feedback.SendFeedback("", 1));
        Assert.Equal(AuthErrorCode.Failure, hub.Outcome.LastErrorCode);
        Assert.False(hub.Feedback.IsFeedbackSent());
        Assert.True(run.Host.Stage.MainMenu!.ErrorPopup.Playing);
    }

    [Fact]
    public void StoredFeedbackIsNotAskedForAgain()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        Await(run.Host, hub.Feedback.SendFeedback("The lava world is my favourite.", 0));
        Assert.Equal(AuthErrorCode.None, hub.Outcome.LastErrorCode);
        Assert.True(hub.Feedback.IsFeedbackSent());
        Assert.Contains(
            HubStart.AnalyticsLog(run.Host.Stage),
            line => line.Contains("popup_feedback_lr_closed", StringComparison.Ordinal)
        );
    }
}
