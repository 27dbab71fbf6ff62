using System.Net;
using System.Text.Json.Nodes;
using Nakama;
using Wendlestrut.Hub;
using Wendlestrut.Server;
using static Wendlestrut.Hub.GameServerCalls;
using static Wendlestrut.Hub.GameServerSession;

namespace Wendlestrut.Tests.Hub;

/// <summary>The hub's game-server session against the embedded game server, as a player's game runs it.</summary>
public class SocialTests
{
    const string Best = "wendlestrut.board.city.best.alltime";

    /// <summary>
    /// The hub and its game-server manager, started against a server, frames run until the start-up ended; a player
    /// signed in has an account of that name made for him.
    /// </summary>
    static (KorvanePlusSystem Hub, KorvaneNakamaManager Social) Start(
        HeadlessHost host,
        EmbeddedServer server,
        string? signedInAs
    )
    {
        // What the server sends of its own, such as a friend's request, has left it before a frame looks for it.
        host.Stage.Pending.Watch(() => !server.IsQuiet);
        host.Stage.Settings.SetForRun("gameServer", server.GameServerAddress);
        host.Stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        KorvaneNakamaManager social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        if (signedInAs is not null)
            GameServerPlayers.SignUp(server, signedInAs).SignIn(hub, social);
        // As the loading screen does: the anonymous custom id needs the vendor id, which start-up brings.
        HubStart.StepUntil(host, () => hub.StartUp.IsInit, 15);
        social.Session.SessionAuth();
        return (hub, social);
    }

    /// <summary>
    /// A server on a folder of its own, stopped and its folder removed at the end of a test that cannot await.
    /// </summary>
    sealed class ServerRun : IDisposable
    {
        readonly KeptFolder folder = new("wendlestrut-social-");

        public ServerRun()
        {
            try
            {
                Server = EmbeddedServer
                    .StartAsync(folder.Path, settings: GameServerPlayers.Settings)
                    .GetAwaiter()
                    .GetResult();
            }
            catch
            {
                folder.Dispose();
                throw;
            }
        }

        public EmbeddedServer Server { get; }

        public void Dispose()
        {
            try
            {
                Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            finally
            {
                folder.Dispose();
            }
        }
    }

    static Client ClientOf(EmbeddedServer server)
    {
        var address = new Uri(server.GameServerAddress);
        return new Client(address.Scheme, address.Host, address.Port, server.GameServerKey);
    }

    static T Wait<T>(HeadlessHost host, Task<T> task)
    {
        HubStart.StepUntil(host, () => task.IsCompleted, 15);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// A call of another player's own client, which is none of the game's: made on the pool, where its continuations
    /// need no frame, and counted as the game's work in flight meanwhile, so that the game's frames wait for it.
    /// </summary>
    static T Wait<T>(HeadlessHost host, Func<Task<T>> call) => Wait(host, host.Stage.Pending.Track(Task.Run(call)));

    [Fact]
    public void ASignedInPlayerHasBoardsFriendsAndPresence()
    {
        using var running = new ServerRun();
        EmbeddedServer server = running.Server;
        using var host = new HeadlessHost();
        GameServerPlayers.Player friend = GameServerPlayers.SignUp(server, "player-b");
        (KorvanePlusSystem hub, KorvaneNakamaManager social) = Start(host, server, "player-a");
        HubStart.StepUntil(host, () => social.Session.IsNakamaInit, 15);
        Assert.False(social.Session.IsNakamaErrored);
        Assert.Equal(AuthType.Email, social.Session.CurrentAuthType);
        Assert.NotNull(hub.Social.User);
        Assert.True(hub.Social.IsFriendDataReady() && hub.Social.IsInboxDataReady());

        // Neither token reaches the log, and the stored one is sealed.
        Assert.DoesNotContain(
            host.Logged(LogLevel.Info),
            line => line.Contains(social.Session.AuthToken, StringComparison.Ordinal)
        );
        string stored = host.Stage.Preferences.GetString(SessionPrefName);
        Assert.NotEmpty(stored);
        // Sealed text is random: any three letters may turn up in it, but never the token or its first part.
        Assert.DoesNotContain(social.Session.AuthToken, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(social.Session.AuthToken.Split('.')[0], stored, StringComparison.Ordinal);
        Assert.Equal(
            social.Session.AuthToken,
            CredentialsCipher.TryDecrypt(CredentialsCipher.InstallKey(host.Stage)!, stored)
        );

        LeaderboardRecordData? written = null;
        hub.Social.SetLeaderboardRecords(
            Best,
            500,
            1099313834,
            record => written = record,
            message => Assert.Fail(message)
        );
        HubStart.StepUntil(host, () => written is not null, 10);
        Assert.Equal(
            ("500", "1099313834", social.Session.CurrentUserId),
            (written!.Value.Score, written.Value.Subscore, written.Value.OwnerId)
        );

        // Another player asks to be friends; the request reaches the inbox and sending one back accepts it.
        Client client = ClientOf(server);
        ISession other = Wait(host, () => client.AuthenticateCustomAsync(friend.Uid, null, true, friend.Vars));
        ISocket otherSocket = Socket.From(client);
        var seen = new System.Collections.Concurrent.ConcurrentQueue<IStatusPresenceEvent>();
        otherSocket.ReceivedStatusPresence += seen.Enqueue;
        Wait(host, () => otherSocket.ConnectAsync(other, true, 10, "en").ContinueWith(_ => true));
        Wait(host, () => client.UpdateAccountAsync(other, other.Username, "Bea", "avatar_3").ContinueWith(_ => true));
        Wait(host, () => client.AddFriendsAsync(other, [social.Session.CurrentUserId], null).ContinueWith(_ => true));
        HubStart.StepUntil(host, () => hub.Social.GetIncomingPendingFriendRequestsCount() == 1, 10);
        bool accepted = false;
        hub.Social.SendFriendRequest(other.UserId, () => accepted = true, message => Assert.Fail(message));
        HubStart.StepUntil(host, () => accepted && hub.Social.IsFriend(other.UserId), 10);
        Assert.Equal(0, hub.Social.GetIncomingPendingFriendRequestsCount());

        // The friend sees the player away when the window loses focus.
        Wait(host, () => otherSocket.FollowUsersAsync([social.Session.CurrentUserId], null));
        host.Stage.SetFocused(false);
        // The other player's socket is none of the game's: its message is waited for itself, once the game's status
        // has gone out.
        host.Step();
        Assert.True(
            SpinWait.SpinUntil(
                () => seen.Any(e => e.Joins.Any(j => j.Status.Contains("\"away\"", StringComparison.Ordinal))),
                TimeSpan.FromMinutes(1)
            )
        );

        // The friend's presence: one that cannot be read counts as no status, and is cleared all the same.
        Wait(
            host,
            () => otherSocket.UpdateStatusAsync("""{"status":"wendlestrut","currentHash":0}""").ContinueWith(_ => true)
        );
        HubStart.StepUntil(host, () => hub.Social.GetOnlineFriendCount() == 1, 10);
        Wait(host, () => otherSocket.UpdateStatusAsync("not a status at all").ContinueWith(_ => true));
        HubStart.StepUntil(
            host,
            () => hub.Social.GetOnlineFriendCount() == 0 && !social.Socket.IsFriendsPresenceDirty,
            10
        );

        Wait(host, () => client.WriteLeaderboardRecordAsync(other, Best, 900, 7));
        LeaderboardData? friends = null;
        hub.Social.GetFriendsLeaderboards(Best, page => friends = page, message => Assert.Fail(message), 20, null);
        HubStart.StepUntil(host, () => friends is not null, 10);
        Assert.Equal([other.UserId], friends!.Value.Records!.Select(r => r.OwnerId));
        LeaderboardData? top = null;
        hub.Social.GetLeaderboards(Best, page => top = page, message => Assert.Fail(message), 20, null);
        HubStart.StepUntil(host, () => top is not null, 10);
        Assert.Equal(["900", "500"], top!.Value.Records!.Select(r => r.Score));

        // The invitation link carries the player's id, and a game that opens it queues the friend request.
        host.Stage.Settings.SetForRun("hubLinkHost", "links.wendlestrut.example");
        var invitation = System.Web.HttpUtility.ParseQueryString(new Uri(hub.Social.GetFriendRequestDeepLink()).Query);
        hub.Social.SetFriendRequest(
            invitation.AllKeys.OfType<string>().ToDictionary(key => key, key => invitation[key]!)
        );
        Assert.Equal([social.Session.CurrentUserId], hub.Social.GetFriendRequestsQuery());

        string? found = null;
        hub.Social.GetNakamaId(friend.Uid, id => found = id, message => Assert.Fail(message));
        HubStart.StepUntil(host, () => found is not null, 10);
        Assert.Equal(other.UserId, found);
        Wait(host, () => otherSocket.CloseAsync().ContinueWith(_ => true));
    }

    /// <summary>
    /// An invitation link given to the program, at its start or while it runs, queues a friend request to the
    /// inviter, which goes out once the player's signed-in session is up; opening it twice sends one request.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInvitationLinkSendsItsFriendRequestOnceSignedIn(bool atLaunch)
    {
        using var running = new ServerRun();
        EmbeddedServer server = running.Server;
        using var host = new HeadlessHost();
        Client client = ClientOf(server);
        GameServerPlayers.Player inviting = GameServerPlayers.SignUp(server, "backend-inviter");
        ISession inviter = Wait(host, () => client.AuthenticateCustomAsync(inviting.Uid, null, true, inviting.Vars));
        string link =
            "https://links.wendlestrut.example/check.html?utm_campaign=inviteFriend"
            + $"&utm_content={inviter.UserId}&gamePromoted=qzplus&dynamicLinkId=invite";
        if (atLaunch)
            host.LaunchLink = link;

        (KorvanePlusSystem hub, KorvaneNakamaManager social) = Start(host, server, "backend-invitee");
        if (!atLaunch)
        {
            HubStart.StepUntil(host, () => social.Session.IsNakamaInit, 15);
            host.Stage.OpenLink(link);
        }
        host.Stage.OpenLink(link);
        Assert.Equal([inviter.UserId], hub.Social.GetFriendRequestsQuery());

        // Off the main thread, whose frames this wait holds up.
        string[] Invitees() =>
            [
                .. Task.Run(() => client.ListFriendsAsync(inviter, (int)FriendType.ReceivedRequests, 100, null))
                    .Result.Friends.Select(friend => friend.User.Id),
            ];
        HubStart.StepUntil(host, () => Invitees().Length > 0, 15);
        host.Step(30);
        Assert.Equal([social.Session.CurrentUserId], Invitees());
        Assert.Empty(hub.Social.GetFriendRequestsQuery());
    }

    /// <summary>A sign-in that lands while start-up's anonymous session is being opened still gets its own session.</summary>
    [Fact]
    public void ASignInDuringTheAnonymousStartUpIsNotLost()
    {
        using var running = new ServerRun();
        GameServerPlayers.Player late = GameServerPlayers.SignUp(running.Server, "player-late");
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, KorvaneNakamaManager social) = Start(host, running.Server, signedInAs: null);
        HubStart.StepUntil(host, () => host.Logged(LogLevel.Info).Contains("[Nakama]-Anonymous Auth"), 15);
        late.SignIn(hub, social);
        social.Session.SessionAuth();
        HubStart.StepUntil(host, () => social.Session.IsNakamaInit, 20);
        Assert.Equal(AuthType.Email, social.Session.CurrentAuthType);
        IApiAccount account = Wait(
            host,
            () => ClientOf(running.Server).GetAccountAsync(social.Session.TaskSession!.Result)
        );
        Assert.Equal(late.Uid, account.CustomId);
    }

    /// <summary>
    /// An anonymous player's device shows the game server its own secret with every authentication, the same each
    /// time, and the secret goes nowhere else.
    /// </summary>
    [Fact]
    public void AnAnonymousPlayerSendsTheDevicesOwnSecretEveryTime()
    {
        using var host = new HeadlessHost();
        using var server = new HttpListener();
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var bodies = new System.Collections.Concurrent.ConcurrentQueue<JsonNode>();
        _ = Task.Run(() => RefuseAuthentications(server, bodies));
        host.Stage.Settings.SetForRun("gameServer", $"http://127.0.0.1:{port}");
        host.Stage.Settings.SetForRun("gameServerKey", "stand-in-key");
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        KorvaneNakamaManager social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        HubStart.StepUntil(host, () => hub.StartUp.IsInit, 15);

        for (int attempt = 1; attempt <= 2; attempt++)
        {
            social.Session.SessionAuth();
            HubStart.StepUntil(
                host,
                () => bodies.Count == attempt && social.Session.TaskSession is { IsCompleted: true },
                15
            );
        }

        string secret = File.ReadAllText(Path.Combine(host.DataFolder, InstallSecret.DeviceSecretFile));
        Assert.Equal(64, secret.Length);
        foreach (JsonNode body in bodies)
        {
            Assert.Equal("wendlestrut-" + hub.Vendor.VendorId, (string?)body["id"]);
            Assert.Equal(secret, (string?)body["vars"]?[DeviceSecretVar]);
        }
        string logged = string.Join('\n', host.Logged(LogLevel.Info).Concat(host.Logged(LogLevel.Warning)));
        Assert.DoesNotContain(secret, logged);
    }

    // The game server as it answers a custom id it does not take: what each request carried is kept.
    static async Task RefuseAuthentications(
        HttpListener server,
        System.Collections.Concurrent.ConcurrentQueue<JsonNode> bodies
    )
    {
        while (server.IsListening)
        {
            HttpListenerContext context = await server.GetContextAsync();
            using (var reader = new StreamReader(context.Request.InputStream))
                if (context.Request.Url!.AbsolutePath == "/v2/account/authenticate/custom")
                    bodies.Enqueue(JsonNode.Parse(await reader.ReadToEndAsync())!);
            byte[] refusal = """{"error": "Unauthenticated", "code": 16, "message": "Unauthenticated"}"""u8.ToArray();
            context.Response.StatusCode = 401;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(refusal);
            context.Response.Close();
        }
    }

    [Fact]
    public void AnAnonymousPlayerGetsASessionButTheFacadeRefusesItsBoards()
    {
        using var running = new ServerRun();
        EmbeddedServer server = running.Server;
        using var host = new HeadlessHost();
        (KorvanePlusSystem hub, KorvaneNakamaManager social) = Start(host, server, signedInAs: null);
        HubStart.StepUntil(host, () => social.Session.TaskMetadata is { IsCompleted: true }, 15);
        Assert.True(Wait(host, social.Session.GetNakamaInit()));
        Assert.False(social.Session.IsNakamaInit);
        IApiAccount account = Wait(host, () => ClientOf(server).GetAccountAsync(social.Session.TaskSession!.Result));
        Assert.Equal("wendlestrut-" + hub.Vendor.VendorId, account.CustomId);

        var refusals = new List<string>();
        hub.Social.GetLeaderboards(Best, _ => Assert.Fail("answered"), refusals.Add, 20, null);
        hub.Social.SetLeaderboardRecords(Best, 1, 0, _ => Assert.Fail("answered"), refusals.Add);
        hub.Social.SendFriendRequest("someone", () => Assert.Fail("answered"), refusals.Add);
        Assert.Equal(
            [
                "Anonymous user cannot get leaderboards",
                "Anonymous user cannot set leaderboards",
                "Anonymous user cannot send friend requests",
            ],
            refusals
        );
        Assert.Equal("no_deep_link_for_anonymous_user", hub.Social.GetFriendRequestDeepLink());
    }

    /// <summary>
    /// A friend listing that fails, or a socket the server refuses (which this client reports with no event), ends the
    /// start-up in error and lets the next authentication run, instead of leaving the session stuck authenticating.
    /// </summary>
    [Theory]
    [InlineData("friend listing")]
    [InlineData("socket")]
    public void AFailingStepOfTheStartUpEndsItInError(string failing)
    {
        int authentications = 0;
        using var server = AGameServer(request =>
        {
            if (request.Path.StartsWith("/v2/account/authenticate", StringComparison.Ordinal))
                Interlocked.Increment(ref authentications);
            return failing == "friend listing" && request.Path.StartsWith("/v2/friend", StringComparison.Ordinal)
                ? (404, """{"code":5,"message":"Not Found"}""")
                : null;
        });
        using var host = new HeadlessHost();
        KorvaneNakamaManager social = SignedInWith(server, host);
        social.Session.SessionAuth();
        HubStart.StepUntil(host, () => social.Session.IsNakamaInit, 15);
        Assert.True(social.Session.IsNakamaErrored);
        Assert.False(Wait(host, social.Session.GetNakamaInit()));

        int before = authentications;
        social.Session.SessionAuth();
        HubStart.StepUntil(host, () => authentications > before, 10);
    }

    /// <summary>
    /// A request that fails on its way, as a server error, is sent again at once and counted as the game's work all
    /// along: the start-up goes on within the frames it takes on a calm machine, however busy this one is.
    /// </summary>
    [Fact]
    public void ARequestThatFailsOnItsWayIsSentAgainWithinTheGamesFrames()
    {
        int accountsAsked = 0;
        using var server = AGameServer(request =>
            request.Path == "/v2/account" && Interlocked.Increment(ref accountsAsked) == 1
                ? (500, """{"code":13,"message":"Internal"}""")
                : null
        );
        using var host = new HeadlessHost();
        KorvaneNakamaManager social = SignedInWith(server, host);
        social.Session.SessionAuth();
        HubStart.StepUntil(host, () => social.Session.Account is { IsCompleted: true }, 5);
        Assert.True(social.Session.Account!.IsCompletedSuccessfully);
        Assert.Equal(2, accountsAsked);
        Wait(host, social.Session.GetNakamaInit());
    }

    /// <summary>
    /// What the main thread ends, a time-out hands on at once, there: an await that left out the loop's context went on
    /// on the pool instead, uncounted, and a busy machine ran the frames on past the start-up's time.
    /// </summary>
    [Fact]
    public void ATimeOutHandsOnWhatTheMainThreadEndsWithinTheSameFrame()
    {
        using var server = AGameServer(_ => null);
        using var host = new HeadlessHost();
        GameServerSession session = SignedInWith(server, host).Session;
        var answer = new TaskCompletionSource<int>();
        Task<int> raced = Task.FromResult(0);
        bool handedOn = false;
        host.Stage.MainThread.Post(() => raced = session.TimeoutAfter(answer.Task, TimeSpan.FromSeconds(5)));
        host.Step();
        host.Stage.MainThread.Post(() =>
        {
            answer.SetResult(7);
            handedOn = raced.IsCompletedSuccessfully;
        });
        host.Step();
        Assert.True(handedOn);
        Assert.Equal(7, raced.Result);
    }

    // A signed-in player's hub and social side on the given game server, one frame in, before the social side starts.
    static KorvaneNakamaManager SignedInWith(LoopbackBackend server, HeadlessHost host)
    {
        host.Stage.Settings.SetForRun("gameServer", server.Address.Replace("/backend", ""));
        host.Stage.Settings.SetForRun("gameServerKey", "anything");
        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        hub.Accounts.BackendUser = new BackendUser("backend-player-c", null, true);
        KorvaneNakamaManager social = hub.Owner.Add(new KorvaneNakamaManager { Hub = hub });
        host.Step();
        return social;
    }

    /// <summary>
    /// A game server of a few lines that answers one signed-in player's start-up, but where the given answer says
    /// otherwise (null for none).
    /// </summary>
    static LoopbackBackend AGameServer(Func<SeenRequest, (int, string)?> unlike)
    {
        string payload = Convert
            .ToBase64String(
                System.Text.Encoding.UTF8.GetBytes(
                    """{"uid":"4ae1b0f2-0000-4000-8000-000000000001","usn":"Walker","exp":4102444800}"""
                )
            )
            .TrimEnd('=');
        string token = "eyJhbGciOiJIUzI1NiJ9." + payload + ".c2lnbmF0dXJl";
        return new LoopbackBackend(request =>
            unlike(request)
            ?? request.Path switch
            {
                _ when request.Path.StartsWith("/v2/account/authenticate", StringComparison.Ordinal) => (
                    200,
                    $$"""{"token":"{{token}}"}"""
                ),
                "/v2/account" => (
                    200,
                    """{"user":{"id":"4ae1b0f2-0000-4000-8000-000000000001","username":"Walker","metadata":"{}"}}"""
                ),
                _ when request.Path.StartsWith("/v2/rpc", StringComparison.Ordinal) => (
                    200,
                    """{"id":"RPC_ID_SET_METADATA","payload":"{}"}"""
                ),
                _ when request.Path.StartsWith("/v2/friend", StringComparison.Ordinal) => (200, """{"friends":[]}"""),
                _ => (404, """{"code":5,"message":"Not Found"}"""),
            }
        );
    }
}
