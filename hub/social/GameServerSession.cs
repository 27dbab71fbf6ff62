using System.Diagnostics.CodeAnalysis;
using Nakama;
using Wendlestrut.Hub.KorvanePlus;
using static Wendlestrut.Hub.GameServerCalls;
using static Wendlestrut.Hub.GameServerTasks;

namespace Wendlestrut.Hub;

/// <summary>
/// The hub's session on the game server: the client and its socket, the authentication (anonymous by the vendor id, or
/// as the signed-in player) and the start-up that follows it: the account and the profile made from it, the installed
/// games' metadata, the friend lists and the socket's connection. Client results arrive on the thread pool; everything
/// that touches the hub's state is handed to the main thread first.
/// </summary>
/// <param name="stage">The game whose work the client's calls are, counted while they are in flight.</param>
/// <param name="identity">Who this game is: its name goes with the session and the installed games.</param>
/// <param name="accounts">Who is signed in, read at each use, as the other two: from the hub that holds the place now.</param>
/// <param name="vendor">The vendor id that names an anonymous player's account.</param>
/// <param name="social">The social side whose profile of the player this fills in.</param>
public sealed class GameServerSession(
    Stage stage,
    GameIdentity identity,
    Func<HubAccounts> accounts,
    Func<VendorIdentity> vendor,
    Func<HubSocial> social
)
{
    public const int TimeoutMilliseconds = 5000;
    public const string SessionPrefName = "nakama.session";

    /// <summary>The authentication var that carries this device's own secret with an anonymous custom id.</summary>
    public const string DeviceSecretVar = "device_secret";
    const string TimeoutWarning =
        "[Nakama]-TimeoutAfter: The operation has timed out (if you are debugging a breakpoint for too long this is normal)";

    public enum AuthType
    {
        Anonymous = 0,
        Email = 1,
    }

    public AuthType CurrentAuthType { get; private set; }
    public IClient Client { get; private set; } = null!;
    public ISocket Socket { get; private set; } = null!;

    /// <summary>Raised with the socket that goes and the one that takes its place, or none when it is given up.</summary>
    public event Action<ISocket?, ISocket?>? SocketReplaced;

    /// <summary>The latest authentication's session; the tasks after it make up the rest of the start-up.</summary>
    public Task<ISession>? TaskSession { get; private set; }
    public Task<IApiAccount>? Account { get; private set; }
    public Task? TaskSocket { get; private set; }
    public Task<bool>? TaskMetadata { get; private set; }
    public Task? TaskFriends { get; private set; }
    public string AuthToken { get; private set; } = "";

    // Whether the settings name a game server at all.
    bool hasServer;

    // Set and cleared from the socket's thread as well as the main thread.
    volatile bool isAuthenticating;

    // The time-out of an authentication asked for while another was under way; 0 when none was. A sign-in during
    // start-up's anonymous authentication would otherwise be dropped, and the signed-in player left on the anonymous
    // session, whose boards and friends are refused: so it runs as soon as the one under way has ended.
    int authenticateAgainTimeout;

    // Ends when the latest authentication has put its session in place, or has failed before it could.
    TaskCompletionSource? sessionChosen;

    /// <summary>Where the signed-in player's ID token comes from; the accounts service sets it.</summary>
    public Func<Task<string>>? CurrentUserTokenSource { get; set; }

    public string CurrentUserId => TaskSession is { IsCompletedSuccessfully: true } ? TaskSession.Result.UserId : "";

    public string CurrentUserName =>
        TaskSession is { IsCompletedSuccessfully: true } ? TaskSession.Result.Username : "";

    public bool IsEmailSessionUp =>
        CurrentAuthType == AuthType.Email && TaskSession is { IsCompletedSuccessfully: true };

    bool clientIsProvisional;

    public bool IsAuthenticating => isAuthenticating;

    /// <summary>
    /// Makes the client. The host fills in the game server's address and key once its own services run, which may be
    /// after the hub's first scene was made: until then the client is a stand-in, made again before the first session.
    /// </summary>
    public void Start()
    {
        clientIsProvisional = !stage.Host.ServicesStarted.IsCompleted;
        MakeClient(isFinal: !clientIsProvisional);
    }

    /// <summary>Reads the session token kept from an earlier run, the one the next authentication ends.</summary>
    public void ReadStoredToken() => AuthToken = SessionTokenStore.Read(stage);

    /// <summary>Gives the socket up and closes it.</summary>
    public void Close()
    {
        SocketReplaced?.Invoke(Socket, null);
        _ = Socket.CloseAsync();
    }

    // The client's JSON, and ours read through it, makes every list and map it reads through the constructor that takes
    // a capacity, found by reflection: the native program keeps those constructors for it.
    [DynamicDependency("#ctor(System.Int32)", typeof(List<>))]
    [DynamicDependency("#ctor(System.Int32)", typeof(Dictionary<,>))]
    void MakeClient(bool isFinal)
    {
        (string scheme, string host, int port) = ServerAddress(stage.Settings.Get("gameServer"), isFinal);
        hasServer =
            Uri.TryCreate(stage.Settings.Get("gameServer"), UriKind.Absolute, out Uri? named)
            && named.Scheme is "http" or "https";
        string key = stage.Settings.Get("gameServerKey");
        // Without a game server named at all the game is simply offline; a named one without a key is a mistake.
        if (key.Length == 0 && hasServer && isFinal)
            stage.Log.Warning(
                "[Nakama]-The setting \"gameServerKey\" is empty: the game server will refuse the session"
            );
        var requests = new CountedHttpAdapter(HttpRequestAdapter.WithGzip(), stage);
        var client = new Nakama.Client(scheme, host, port, key, requests, autoRefreshSession: true)
        {
            Timeout = TimeoutMilliseconds / 1000,
            // A request that fails on its way is sent again at once, as the authentication is: the client's own
            // backoff waits on the system's clock, where the game neither counts it as work in flight nor times it
            // out on its frames.
            GlobalRetryConfiguration = new RetryConfiguration(0, 4),
        };
        ISocket? old = Socket;
        Client = client;
        Socket = Nakama.Socket.From(client, new CountedSocketAdapter(new WebSocketAdapter(), stage));
        SocketReplaced?.Invoke(old, Socket);
    }

    /// <summary>The "gameServer" setting as scheme, host and port: a Nakama server's own default when it is unset.</summary>
    (string, string, int) ServerAddress(string setting, bool isFinal)
    {
        if (Uri.TryCreate(setting, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
            return (uri.Scheme, uri.Host, uri.Port);
        if (setting.Length > 0 && isFinal)
            stage.Log.Warning($"[Nakama]-The setting \"gameServer\" is not an http or https address: {setting}");
        // Unset, nothing is asked (see the authentication); the client still needs an address to be made with.
        return ("http", "127.0.0.1", 7350);
    }

    public void SessionAuth() => SessionAuthTimeout(TimeoutMilliseconds / 1000);

    public void SessionAuthTimeout(int taskTimeout = 15)
    {
        stage.Log.Info("[Nakama]-SessionAuth");
        if (isAuthenticating)
        {
            Interlocked.Exchange(ref authenticateAgainTimeout, taskTimeout);
            return;
        }
        isAuthenticating = true;
        // This authentication reads who is signed in now, so it stands for any that waited.
        Interlocked.Exchange(ref authenticateAgainTimeout, 0);
        if (clientIsProvisional && stage.Host.ServicesStarted.IsCompleted)
        {
            clientIsProvisional = false;
            MakeClient(isFinal: true);
        }
        sessionChosen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        social().LogoutUser();
        Account = null;
        TaskMetadata = null;
        TaskFriends = null;
        TaskSocket = null;
        Client.Timeout = TimeoutMilliseconds / 1000;
        Task closing;
        try
        {
            closing = Socket.CloseAsync();
        }
        catch (Exception problem)
        {
            stage.Log.Info("[Nakama]-SessionAuth Error " + problem.Message);
            FailEverything(problem);
            return;
        }
        OnMainThread(stage, closing, _ => AfterSocketClosed(taskTimeout));
    }

    void AfterSocketClosed(int taskTimeout)
    {
        if (AuthToken.Length == 0)
            AuthToken = SessionTokenStore.Read(stage);
        ISession? stored = null;
        try
        {
            stored = Nakama.Session.Restore(AuthToken);
        }
        catch (Exception problem)
            when (problem
                    is FormatException
                        or IndexOutOfRangeException
                        or KeyNotFoundException
                        or InvalidCastException
                        or ArgumentException
            )
        {
            // A token that cannot be read is no session to end.
            stored = null;
        }
        if (stored is null || stored.HasExpired(DateTime.UtcNow.AddDays(1)))
        {
            stage.Log.Info("[Nakama]-No session to logout");
            stage.Log.Info("[Nakama]-Loggin In");
            SessionInit(taskTimeout);
            return;
        }
        stage.Log.Info("[Nakama]-LogginOut session");
        OnMainThread(
            stage,
            Client.SessionLogoutAsync(stored),
            logout =>
            {
                if (logout.IsCompletedSuccessfully)
                {
                    stage.Log.Info("[Nakama]-Loggin In");
                    SessionInit(taskTimeout);
                }
                else
                {
                    Exception problem = Problem(logout);
                    stage.Log.Info("[Nakama]-Session Logout Error: " + problem.Message);
                    FailEverything(problem);
                }
            }
        );
    }

    /// <summary>The authentication under way is over; one asked for meanwhile starts on the main thread.</summary>
    internal void EndAuthenticating()
    {
        isAuthenticating = false;
        int again = Interlocked.Exchange(ref authenticateAgainTimeout, 0);
        if (again > 0)
            stage.MainThread.Post(() => SessionAuthTimeout(again));
    }

    /// <summary>The socket's friends are followed: the last task of the start-up has ended.</summary>
    internal void FriendsFollowed() => TaskFriends = Task.CompletedTask;

    /// <summary>The socket failed: its task fails and a new authentication starts at once.</summary>
    internal void AuthenticateAfterSocketError()
    {
        TaskSocket = Task.FromException(new Exception());
        isAuthenticating = false;
        SessionAuth();
    }

    /// <summary>Every start-up task failed with the error, and the authentication over.</summary>
    void FailEverything(Exception problem)
    {
        EndAuthenticating();
        TaskSession = Task.FromException<ISession>(problem);
        sessionChosen?.TrySetResult();
        TaskFriends = Task.FromException(problem);
        TaskMetadata = Task.FromException<bool>(problem);
        TaskSocket = Task.FromException(problem);
        Account = Task.FromException<IApiAccount>(problem);
    }

    /// <summary>The tasks of the start-up that are still unset fail with the error, and the authentication is over.</summary>
    void FailRemaining(Exception problem)
    {
        EndAuthenticating();
        TaskMetadata ??= Task.FromException<bool>(problem);
        TaskFriends ??= Task.FromException(problem);
        TaskSocket ??= Task.FromException(problem);
    }

    public void SessionInit(int taskTimeout)
    {
        TaskSession = AuthenticateAsync(taskTimeout);
        sessionChosen?.TrySetResult();
        OnMainThread(stage, TaskSession, AfterSession);

        void AfterSession(Task<ISession> session)
        {
            if (!session.IsCompletedSuccessfully)
            {
                stage.Log.Info("[Nakama]-Starting Session Authentication False");
                EndAuthenticating();
                return;
            }
            // The session's own text holds both tokens: only who it is reaches the log.
            stage.Log.Info(
                $"[Nakama]-Starting Session Authentication {session.Result.UserId} {session.Result.Username}"
            );
            AuthToken = session.Result.AuthToken;
            SessionTokenStore.Write(stage, AuthToken);
            stage.Log.Info("[Nakama]-SessionAuth Completed Successfully");
            Account = TimeoutAfter(Client.GetAccountAsync(session.Result), TimeSpan.FromSeconds(taskTimeout));
            OnMainThread(stage, Account, account => AfterAccount(account, taskTimeout));
        }
    }

    void AfterAccount(Task<IApiAccount> account, int taskTimeout)
    {
        stage.Log.Info("[Nakama]-Account Get Completed");
        if (!account.IsCompletedSuccessfully)
        {
            Exception? problem = account.Exception?.InnerException;
            if (problem is not null)
            {
                TaskFriends = Task.FromException(problem);
                TaskMetadata = Task.FromException<bool>(problem);
                TaskSocket = Task.FromException(problem);
            }
            EndAuthenticating();
            stage.Log.Info("[Nakama]-Account Error: " + (problem?.Message ?? ""));
            return;
        }
        stage.Log.Info("[Nakama]-Account Success: " + account.Result.User.DisplayName);
        var profile = new DataUserProfile(account.Result.User, stage.Log);
        social().User = profile;
        List<string> installed = [.. InstalledGames()];
        string gameName = identity.GameName;
        if (!installed.Contains(gameName))
            installed.Add(gameName);
        TaskMetadata = profile.Games.CheckNewInstalledGames(installed)
            ? TimeoutAfter(CloudSaveMetadata(), TimeSpan.FromSeconds(taskTimeout))
            : Task.FromResult(true);
        if (CurrentAuthType == AuthType.Anonymous)
        {
            EndAuthenticating();
            return;
        }
        LoadFriendLists(profile);
    }

    /// <summary>The maker's other games found on this machine; a desktop build finds none but its own.</summary>
    static IEnumerable<string> InstalledGames() => [];

    void LoadFriendLists(DataUserProfile profile)
    {
        ListFriendsOrFail(
            FriendType.Friends,
            friends =>
            {
                profile.InitFriendList(friends, social().User, stage.Log);
                ListFriendsOrFail(
                    FriendType.SentRequests,
                    sent =>
                        ListFriendsOrFail(
                            FriendType.ReceivedRequests,
                            received =>
                                ListFriendsOrFail(
                                    FriendType.Blocked,
                                    blocked =>
                                    {
                                        profile.InitFriendRequestInbox(received, sent, blocked);
                                        ConnectSocket();
                                    }
                                )
                        )
                );
            }
        );
    }

    /// <summary>
    /// A friend listing of the start-up: one that fails ends the start-up with its error, rather than leaving the
    /// authentication under way for good.
    /// </summary>
    void ListFriendsOrFail(FriendType type, Action<IApiFriendList> then)
    {
        if (!IsEmailSessionUp)
        {
            FailRemaining(new InvalidOperationException("The session ended while the friends were listed."));
            return;
        }
        OnMainThread(
            stage,
            Client.ListFriendsAsync(TaskSession!.Result, (int)type, 100, null),
            listed =>
            {
                if (listed.IsCompletedSuccessfully)
                    then(listed.Result);
                else
                    FailRemaining(Problem(listed));
            }
        );
    }

    void ConnectSocket()
    {
        // The whole connection is the game's work in flight, the client's own steps after the socket opens included.
        TaskSocket = stage.Pending.Track(
            Socket.ConnectAsync(TaskSession!.Result, appearOnline: true, connectTimeout: 10, langTag: "en")
        );
        // This client raises no event when the connection is refused: the start-up is ended here instead.
        OnMainThread(
            stage,
            TaskSocket,
            connected =>
            {
                if (!connected.IsCompletedSuccessfully)
                {
                    stage.Log.Info("[Nakama]-Socket Error Connected " + Problem(connected).Message);
                    FailRemaining(Problem(connected));
                }
            }
        );
    }

    public Task<bool> CloudSaveMetadata()
    {
        DataUserProfile? profile = social().User;
        if (profile is null || TaskSession is not { IsCompletedSuccessfully: true })
            return Task.FromResult(false);
        return Api.SetMetadataAsync(Client, TaskSession.Result, profile.Games.ToRequest(CurrentUserId))
            .ContinueWith(
                saved =>
                {
                    if (saved.IsCompletedSuccessfully)
                    {
                        stage.Log.Info("[Nakama]-Metadata updated");
                        return true;
                    }
                    stage.Log.Info("[Nakama]-" + Problem(saved).Message);
                    return false;
                },
                CancellationToken.None,
                // On the thread that ends the save, which the game counts until then: a continuation queued on the
                // pool would end the save unseen by the frames, which a stepped game runs on in the meantime.
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    public Task<bool> GetNakamaInit(int taskTimeout = 20) =>
        TimeoutAfter(GetNakamaInitInternal(), TimeSpan.FromSeconds(taskTimeout));

    async Task<bool> GetNakamaInitInternal()
    {
        // An authentication that has begun but not yet asked for its session (the socket is still closing) is
        // waited for, so that the wait covers the session it opens.
        if (sessionChosen is { } chosen)
            await chosen.Task;
        // Each task is looked at only when the wait reaches it: a later step may set it meanwhile. The awaits keep the
        // caller's context: the tasks end on the main thread, and what follows reads the session's state.
        foreach (
            Func<Task?> step in new Func<Task?>[]
            {
                () => TaskSession,
                () => TaskSocket,
                () => Account,
                () => TaskMetadata,
                () => TaskFriends,
            }
        )
        {
            Task? task = step();
            if (task is null)
                continue;
            try
            {
                await task;
            }
            catch (Exception)
            {
                stage.Log.Warning("[Nakama]-Error awaiting one of the initialization tasks");
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The start-up has ended: each task in turn has ended, and a failed session, account or metadata save ends it
    /// early. An anonymous session never connects its socket, so it never reports the start-up as ended.
    /// </summary>
    public bool IsNakamaInit
    {
        get
        {
            if (TaskSession is not { IsCompleted: true })
                return false;
            if (!TaskSession.IsCompletedSuccessfully)
                return true;
            if (TaskSocket is not { IsCompleted: true } || Account is not { IsCompleted: true })
                return false;
            if (!Account.IsCompletedSuccessfully)
                return true;
            if (TaskMetadata is not { IsCompleted: true })
                return false;
            if (!TaskMetadata.IsCompletedSuccessfully)
                return true;
            return TaskFriends is { IsCompleted: true };
        }
    }

    public bool IsNakamaErrored =>
        IsNakamaInit
        && new Task?[] { TaskSession, Account, TaskMetadata, TaskFriends, TaskSocket }.Any(t =>
            t is { IsCompleted: true, IsCompletedSuccessfully: false }
        );

    /// <summary>The task's outcome, or a time-out once the game's time has run on by the given span.</summary>
    public Task<T> TimeoutAfter<T>(Task<T> task, TimeSpan timeout)
    {
        if (task.IsCompleted)
            return task;
        var outcome = new TaskCompletionSource<T>();
        ITimer late = stage.Time.CreateTimer(
            state =>
            {
                if (!outcome.TrySetException(new TimeoutException("The operation has timed out.")))
                    return;
                stage.Log.Warning(TimeoutWarning);
                // The raced operation goes on; its outcome is dropped, and so is its error.
                _ = task.ContinueWith(static ended => _ = ended.Exception, TaskScheduler.Default);
            },
            null,
            timeout,
            Timeout.InfiniteTimeSpan
        );
        // The outcome is handed on by the thread that ends the task, whichever it is. An await that leaves out the
        // loop's context would not run on the main thread when the task ends there, but queue to the pool, where a
        // stepped game's frames run on beside it uncounted.
        task.ContinueWith(
            ended =>
            {
                late.Dispose();
                outcome.TrySetFromTask(ended);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        return outcome.Task;
    }

    public Task TimeoutAfter(Task task, TimeSpan timeout) =>
        TimeoutAfter(
            task.ContinueWith(
                static t =>
                {
                    t.GetAwaiter().GetResult();
                    return true;
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            ),
            timeout
        );

    async Task<ISession> AuthenticateAsync(int taskTimeout)
    {
        // With no game server named there is nobody to ask; the game goes on without the social side.
        if (!hasServer)
            throw new InvalidOperationException("No game server is set.");
        var vars = new Dictionary<string, string>
        {
            ["firebase_project"] = stage.Settings.Get("backendProjectId"),
            ["game_id"] = identity.GameName,
        };
        string id;
        if (accounts().BackendUser is not { } signedIn)
        {
            stage.Log.Info("[Nakama]-Anonymous Auth");
            CurrentAuthType = AuthType.Anonymous;
            vars["anonymous"] = "1";
            vars["firebase_token"] = "";
            // A vendor id is no secret (links and analytics carry it): the account it names is bound to this secret
            // when it is made, so that only this device opens it again.
            if (InstallSecret.TryGet(stage.Host.DataFolder, InstallSecret.DeviceSecretFile, stage.Log) is { } secret)
                vars[DeviceSecretVar] = Convert.ToHexStringLower(secret);
            id = identity.GameName + "-" + vendor().VendorId;
        }
        else
        {
            stage.Log.Info("[Nakama]-Email Auth");
            CurrentAuthType = AuthType.Email;
            vars["anonymous"] = "0";
            vars["firebase_token"] = CurrentUserTokenSource is { } source ? await source() : "";
            id = signedIn.UserId;
        }
        var retries = new RetryConfiguration(0, 3);
        return await TimeoutAfter(
            Client.AuthenticateCustomAsync(id, null, true, vars, retries),
            TimeSpan.FromSeconds(taskTimeout)
        );
    }
}
