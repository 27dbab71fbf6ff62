namespace Wendlestrut.Hub;

/// <summary>
/// The hub's one connection to the game server, in three parts: the session (the client, its socket and the
/// authentication with the start-up after it), the socket's events and presence, and the calls. This keeps what
/// follows the scene: it registers with the hub, follows sign-in and sign-out, hands the presence to the main thread,
/// sends queued invitations, and says where the player is when the window loses its focus or the game quits.
/// </summary>
public class KorvaneNakamaManager : Component
{
    /// <summary>The hub whose player this signs in and whose friends and inbox this keeps.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>The client, its socket, the authentication and the start-up after it.</summary>
    public GameServerSession Session =>
        field ??= new GameServerSession(Stage, Hub.Identity, () => Hub.Accounts, () => Hub.Vendor, () => Hub.Social);

    /// <summary>The calls a signed-in player's session makes: friends, users, boards, played time, deletion.</summary>
    public GameServerCalls Calls =>
        field ??= new GameServerCalls(Stage, Session, Hub.Identity, () => Hub.Social.GetGamesData());

    /// <summary>The socket's events, the status this player publishes and the friends' presence.</summary>
    public GameServerSocket Socket =>
        field ??= new GameServerSocket(Stage, Session, Calls, Hub.Identity, () => Hub.Social);

    /// <summary>The trusted clock, which runs beside this connection on the same object.</summary>
    public ReliableTimeManager? TrustedClock => Owner.Get<ReliableTimeManager>();

    protected override void OnCreate()
    {
        Hub.GameServer ??= this;
        // The socket's handlers go on every socket the client is made with, the first one included.
        _ = Socket;
        Session.Start();
    }

    protected override void OnStart()
    {
        Session.ReadStoredToken();
        if (Hub is { } hub)
        {
            hub.Accounts.OnLoginAction -= Session.SessionAuth;
            hub.Accounts.OnLoginAction += Session.SessionAuth;
            hub.Accounts.OnLogoutAction -= Session.SessionAuth;
            hub.Accounts.OnLogoutAction += Session.SessionAuth;
        }
    }

    protected override void OnDestroy()
    {
        if (Hub.GameServer == this)
            Hub.GameServer = null;
        Session.Close();
    }

    protected override void OnFrame()
    {
        if (Socket.IsFriendsPresenceDirty)
            Socket.OnFriendPresenceMainThreadUpdate();
        SendInvitationsOnceSignedIn();
    }

    // Invitations wait for a signed-in player whose friends are known: an anonymous player may befriend nobody, and
    // an invitation from a friend already made sends nothing.
    void SendInvitationsOnceSignedIn()
    {
        if (
            Hub is not { Social.FriendRequestQuery.Count: > 0 } hub
            || !Session.IsEmailSessionUp
            || !Session.IsNakamaInit
        )
            return;
        hub.Social.CheckDeepLinks(
            () => Log.Info("[Nakama]-The invitation's friend request was sent"),
            () => Log.Warning("[Nakama]-The invitation's friend request could not be sent")
        );
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            OnFocusBack();
        else
            OnFocusLost();
    }

    void OnFocusLost()
    {
        Log.Info("[Nakama]-Application Paused");
        if (Session.IsAuthenticating || !Session.IsNakamaInit || Session.IsNakamaErrored)
            return;
        if (Session.Socket.IsConnected)
        {
            _ = Socket.UpdateStatusAsync("away");
            _ = Calls.CloudSavePlayedTime();
        }
    }

    void OnFocusBack()
    {
        Log.Info("[Nakama]-Application Un-Paused");
        if (Session.IsNakamaErrored)
        {
            Log.Info("[Nakama]-Application Un-Paused sesion errored");
            Session.SessionAuth();
        }
        else if (!Session.IsNakamaInit || Session.Socket.IsConnecting)
            Log.Info("[Nakama]-Application Un-Paused while init is still in process");
        else if (Session.Socket.IsConnected)
        {
            Log.Info("[Nakama]-Application Correctly Un-Paused");
            _ = Socket.UpdateStatusAsync(Hub.Identity.GameName);
        }
        else
            Session.SessionAuth();
    }

    protected override void OnQuit() => OnApplicationQuit();

    /// <summary>
    /// The player goes off line for its followers, the played time is saved, then the socket closes, all before this
    /// returns or <see cref="QuitBound"/> has passed.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (!Session.Socket.IsConnected)
            return;
        Hub.Social.RemoveSocialListeners();
        Socket.StopListening();

        // The loop has run its last frame, so nothing handed to the main thread would ever run: the three calls go
        // one after the other on the pool while this thread waits. It touches nothing meanwhile, so the played-time
        // save may read the hub's state from there.
        Task quitting = Task.Run(async () =>
        {
            await Ended(Session.Socket.UpdateStatusAsync(null)).ConfigureAwait(false);
            await Ended(Calls.CloudSavePlayedTime()).ConfigureAwait(false);
            await Ended(Session.Socket.CloseAsync()).ConfigureAwait(false);
        });
        Task bound = Task.Delay(QuitBound, Stage.Time);
        if (Task.WaitAny(quitting, bound) != 0)
            Log.Warning("[Nakama]-The game server did not answer in time at quit; the played time may not be saved");
    }

    /// <summary>
    /// How long the quit waits for the game server, so that a server that never answers cannot hold it; on the game's
    /// time, which is the system's in a window.
    /// </summary>
    public static TimeSpan QuitBound { get; } = TimeSpan.FromSeconds(2);

    // Each step of the quit goes on whatever became of the one before: a failed status still leaves a save to make.
    async Task Ended(Task step)
    {
        try
        {
            await step.ConfigureAwait(false);
        }
        catch (Exception problem)
        {
            Log.Info("[Nakama]-Quit: " + problem.Message);
        }
    }
}
