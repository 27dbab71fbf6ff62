/*
 * Keeps the hub's friends, requests and published status in step with the game server while a
 * signed-in player's socket is open. The session announces each socket it makes or gives up, and
 * the handlers here move with it. Once connected, the code publishes a status, follows the friends
 * and then tells the session that its last start-up task has ended. Notifications and errors fetch
 * the lists again through the client and write them into the social side's profile. Presence goes
 * another way: its handler only parks the newest event, and OnFriendPresenceMainThreadUpdate,
 * which has to be called on the main thread, takes it and applies it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Nakama;
using static Wendlestrut.Hub.GameServerCalls;
using static Wendlestrut.Hub.GameServerTasks;

namespace Wendlestrut.Hub;

/// <summary>
/// The game server's real-time socket as the hub sees it: its events, the status this player publishes and the
/// friends' presence. Socket events arrive on the socket's thread and are handed to the main thread.
/// </summary>
public sealed class GameServerSocket
{
    readonly Stage stage;
    readonly GameServerSession session;
    readonly GameServerCalls calls;
    readonly GameIdentity identity;
    readonly Func<HubSocial> social;

    // The presence event waiting for the main thread; exchanged atomically, so none is torn or cleared unseen.
    IStatusPresenceEvent? myiPresence;

    /// <param name="social">The social side whose profile and friends this keeps, read at each use: the hub in place now.</param>
    public GameServerSocket(
        Stage stage,
        GameServerSession session,
        GameServerCalls calls,
        GameIdentity identity,
        Func<HubSocial> social
    )
    {
        this.stage = stage;
        this.session = session;
        this.calls = calls;
        this.identity = identity;
        this.social = social;
        // Sockets are learnt of through this event alone, so this object has to exist before the
        // session's Start runs. A socket made earlier would go unheard until the session replaced
        // it.
        session.SocketReplaced += Replace;
    }

    /// <summary>
    /// Reading this does not take the event: it stays true until OnFriendPresenceMainThreadUpdate
    /// has exchanged the event for null.
    /// </summary>
    public bool IsFriendsPresenceDirty => Volatile.Read(ref myiPresence) is not null;

    /// <summary>
    /// Read from the session at each use, as are the members below: the session makes a second
    /// client and socket when the first were provisional, and a copy kept here would go on
    /// addressing the old pair.
    /// </summary>
    IClient Client => session.Client;

    ISocket Socket => session.Socket;

    Task<ISession>? Session => session.TaskSession;

    bool IsEmailSessionUp => session.IsEmailSessionUp;

    string CurrentUserId => session.CurrentUserId;

    string CurrentUserName => session.CurrentUserName;

    // The handlers leave the socket that goes and listen to the one that comes.
    void Replace(ISocket? old, ISocket? next)
    {
        // Null for the first socket the session makes. Removing a handler that was never added
        // does nothing, so a socket that never connected needs no case of its own.
        if (old is not null)
        {
            old.Connected -= OnSocketConnected;
            old.Closed -= OnSocketDisconnected;
            old.ReceivedError -= OnSocketErrored;
            old.ReceivedNotification -= OnNotificationReveived;
            old.ReceivedStatusPresence -= OnFriendPresenceUpdate;
        }
        // Null when the session closes for good. The presence handler is not added here, though it
        // is removed above: OnSocketConnected adds it once the socket is open.
        if (next is not null)
        {
            next.Connected += OnSocketConnected;
            next.Closed += OnSocketDisconnected;
            next.ReceivedError += OnSocketErrored;
            next.ReceivedNotification += OnNotificationReveived;
        }
    }

    /// <summary>Stops hearing of notifications and presence, as the game quits.</summary>
    public void StopListening()
    {
        // The connected, closed and error handlers stay on until the session's Close announces
        // that the socket is given up.
        Socket.ReceivedNotification -= OnNotificationReveived;
        Socket.ReceivedStatusPresence -= OnFriendPresenceUpdate;
    }

    /// <summary>What a player publishes: what it is doing, and a fingerprint of its name and avatar.</summary>
    public record struct StatusData(string Status, int CurrentHash)
    {
        /// <summary>
        /// A default StatusData holds a null Status, which is written as an empty text. The two
        /// member names must match those FromJson reads, since other players' hubs parse this text.
        /// </summary>
        public readonly string ToJson() =>
            new JsonObject { ["status"] = Status ?? "", ["currentHash"] = CurrentHash }.ToJsonString();

        /// <summary>A status text as published; one that is empty or cannot be read reads as no status.</summary>
        public static StatusData FromJson(string? text, Log log)
        {
            log.Info("[Nakama]-StatusData parsing: " + text);
            if (string.IsNullOrEmpty(text))
                return new StatusData("", 0);
            try
            {
                // Text that is valid JSON but no object, such as a list or a bare null, falls
                // through to no status.
                if (JsonNode.Parse(text) is JsonObject read)
                {
                    // Each member is judged on its own: {"status":"A","currentHash":"7"} keeps the
                    // status "A" and reads the hash as 0, because "7" is a text and not a number.
                    string status = read["status"] is JsonValue s && s.TryGetValue(out string? value) ? value : "";
                    int hash = read["currentHash"] is JsonValue h && h.TryGetValue(out int number) ? number : 0;
                    return new StatusData(status, hash);
                }
            }
            catch (JsonException)
            {
                // Read below as no status, so the event is still applied and cleared.
            }
            return new StatusData("", 0);
        }
    }

    /// <summary>The content of the notification that a friend ended the friendship.</summary>
    public record struct DeleteFriendData(string Message, string UserId, string UserName)
    {
        public static DeleteFriendData FromJson(string? text)
        {
            try
            {
                if (!string.IsNullOrEmpty(text) && JsonNode.Parse(text) is JsonObject read)
                    return new DeleteFriendData(
                        Member(read, "message"),
                        Member(read, "user_id"),
                        Member(read, "user_name")
                    );
            }
            catch (JsonException)
            {
                // An unreadable content names nobody.
            }
            return new DeleteFriendData("", "", "");
        }

        /// <summary>
        /// A member that is absent or not a text reads as empty, so one bad member does not lose
        /// the others.
        /// </summary>
        static string Member(JsonObject read, string name) =>
            read[name] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
    }

    /// <summary>The fingerprint every client computes alike: two interleaved times-33 accumulators over UTF-16 units.</summary>
    public static int StringHash(string text)
    {
        // The sums are meant to wrap at 32 bits. In a checked context a longer text would throw
        // instead of giving the number the other clients get.
        unchecked
        {
            int h1 = 5381,
                h2 = 5381;
            // Units at even places go into h1 and those at odd places into h2; a NUL ends the text
            // early. For "a", h1 becomes 177573 xor 97 = 177604 and h2 stays 5381, which makes the
            // result 372029373.
            for (int i = 0; i < text.Length && text[i] != '\0'; i += 2)
            {
                h1 = (h1 * 33) ^ text[i];
                if (i + 1 >= text.Length || text[i + 1] == '\0')
                    break;
                h2 = (h2 * 33) ^ text[i + 1];
            }
            return h1 + h2 * 1566083941;
        }
    }

    void OnSocketConnected()
    {
        stage.Log.Info("[Nakama]-Socket Connected");
        // The session itself ends the authentication only when connecting fails; after a
        // successful connection it is ended here, and a sign-in that waited meanwhile is then
        // started.
        session.EndAuthenticating();
        // The socket's own thread hands over: the status and the friends touch the hub's cached profile.
        stage.MainThread.Post(() =>
        {
            _ = UpdateStatusAsync(identity.GameName);
            // Removed before it is added, so that a socket that connects again does not deliver
            // each event twice. It is in place before the follow below is sent, so presence that
            // the follow brings finds a listener.
            Socket.ReceivedStatusPresence -= OnFriendPresenceUpdate;
            Socket.ReceivedStatusPresence += OnFriendPresenceUpdate;
            FollowCurrentFriends(() =>
            {
                // This completes the last task IsNakamaInit looks at, so the start-up can count as
                // ended before the lists asked for below have arrived.
                session.FriendsFollowed();
                OnFriendRequestUpdate();
                OnFriendsStatusUpdate();
                _ = CloudSaveUserProfile();
            });
        });
    }

    void OnSocketDisconnected(string reason)
    {
        stage.Log.Info("[Nakama]-Socket Disconnected");
        session.EndAuthenticating();
        // The next connection adds the handler again.
        Socket.ReceivedStatusPresence -= OnFriendPresenceUpdate;
    }

    void OnSocketErrored(Exception error)
    {
        stage.Log.Info("[Nakama]-Socket Error Connected " + error.Message);
        // UpdateStatusAsync comes here too when a send fails, so a failed publish also leads to a
        // new authentication. The refreshes are started first; the authentication then logs the
        // social user out, and a list that arrives with no profile in place is dropped by the null
        // checks in the callbacks.
        stage.MainThread.Post(() =>
        {
            OnFriendRequestUpdate();
            OnFriendsStatusUpdate();
            session.AuthenticateAfterSocketError();
        });
    }

    void OnNotificationReveived(IApiNotification notification)
    {
        string content = notification.Content ?? "";
        stage.MainThread.Post(() =>
        {
            // Every case refreshes the request inbox; they differ in the friend list. Code -2
            // leaves it alone, 1 takes a friend out, and -3 and unlisted codes fetch it and add to
            // it.
            switch (notification.Code)
            {
                case -3:
                    stage.Log.Info("[Nakama]- OnFriendsChanged " + content);
                    OnFriendRequestUpdate();
                    OnFriendsStatusUpdate(notification);
                    break;
                case -2:
                    stage.Log.Info("[Nakama]- OnInboxChanged " + content);
                    OnFriendRequestUpdate();
                    break;
                case 1:
                    stage.Log.Info("[Nakama]- OnDeleteFriends " + content);
                    OnFriendRequestUpdate();
                    OnFriendDeletedUpdate(notification);
                    break;
                default:
                    stage.Log.Info($"[Nakama]- OnApiNotification ({notification.Code}) {content}");
                    OnFriendRequestUpdate();
                    OnFriendsStatusUpdate(notification);
                    break;
            }
        });
    }

    public void OnFriendDeletedUpdate(IApiNotification notification)
    {
        stage.Log.Info("[Nakama]-Friend Deleted Update");
        DeleteFriendData deleted = DeleteFriendData.FromJson(notification.Content);
        // Here the content names this player and not the friend, so there is no id to remove. The
        // whole list is fetched and handed to SetFriends, where OnFriendsStatusUpdate would use
        // AddFriend.
        if (deleted.UserId == CurrentUserId)
        {
            calls.ListFriendsAsync(
                FriendType.Friends,
                friends =>
                {
                    if (social().User?.Friends is { } list)
                    {
                        list.SetFriends(friends);
                        social().RaiseFriendsStatusUpdated();
                    }
                }
            );
            return;
        }
        social().User?.Friends?.RemoveFriend(deleted.UserId);
        // Listeners are told by this refresh, once its list has arrived, and not at the removal
        // itself.
        OnFriendsStatusUpdate(notification);
    }

    public void OnFriendRequestUpdate(IApiNotification? notification = null)
    {
        stage.Log.Info("[Nakama]-Friend Request Update");
        // The three lists are fetched one after another, each from the callback of the one before,
        // so the inbox is set once with all of them. If one callback is not run, the inbox keeps
        // what it had.
        calls.ListFriendsAsync(
            FriendType.Blocked,
            blocked =>
                calls.ListFriendsAsync(
                    FriendType.ReceivedRequests,
                    received =>
                        calls.ListFriendsAsync(
                            FriendType.SentRequests,
                            sent =>
                            {
                                // The profile is looked up only now, after the replies: it may
                                // have been replaced or dropped while they were on their way.
                                if (social().User?.FriendRequestInbox is { } inbox)
                                {
                                    inbox.SetFriendRequests(received, sent, blocked);
                                    social().RaiseInboxStatusUpdated();
                                }
                            }
                        )
                )
        );
    }

    public void OnFriendsStatusUpdate(IApiNotification? notification = null)
    {
        // The notification serves only the log; the list is fetched whatever it says, and also
        // without one.
        stage.Log.Info("[Nakama]-Friends Status Update: " + notification?.Content);
        calls.ListFriendsAsync(
            FriendType.Friends,
            friends =>
            {
                if (social().User?.Friends is { } list)
                {
                    list.AddFriend(friends);
                    social().RaiseFriendsStatusUpdated();
                }
            }
        );
    }

    /// <summary>
    /// The lambda takes a parameter, so this calls the overload below and not itself.
    /// </summary>
    public void FollowCurrentFriends(Action callback) => FollowCurrentFriends(_ => callback());

    public void FollowCurrentFriends(Action<IApiFriendList> callback)
    {
        // Without a signed-in session the callback is not run at all, so callers must not rely on
        // it for clean-up.
        if (!IsEmailSessionUp)
            return;
        calls.ListFriendsAsync(
            FriendType.Friends,
            friends =>
            {
                foreach (IApiFriend friend in friends.Friends)
                    stage.Log.Info("[Nakama]-Friend: " + friend.User.DisplayName);
                stage.Log.Info("[Nakama]-Following Friends");
                List<string> ids = [.. friends.Friends.Select(f => f.User.Id)];
                // With no friends, or with the socket closed, nothing is sent, yet the callback
                // still runs; otherwise a player without friends would never finish the start-up.
                // The follow is not awaited, so the callback does not wait for the server's
                // answer.
                if (ids.Count > 0 && Socket.IsConnected)
                    Forget(stage, Socket.FollowUsersAsync(ids));
                callback(friends);
            }
        );
    }

    public async Task UpdateStatusAsync(string? status)
    {
        if (!IsEmailSessionUp)
            return;
        HubSocial current = social();
        // Avatar id first, then name: OnFriendPresenceMainThreadUpdate joins a friend's details in
        // the same order. If only one side changed, friends would look altered at each join and be
        // fetched again.
        int currentHash = StringHash(current.GetAvatarId() + current.GetUserName());
        // Set before the connection is checked, so the social side has the status even when it
        // cannot be published.
        current.SetUserStatus(status);
        if (!Socket.IsConnected)
            return;
        try
        {
            // Callers discard this task, so a failure has to be caught here or it would pass
            // unseen.
            await Socket.UpdateStatusAsync(new StatusData(status ?? "", currentHash).ToJson());
        }
        catch (Exception problem)
        {
            stage.Log.Info("[Nakama]-UpdateStatusAsync Error: " + problem.Message);
            OnSocketErrored(problem);
        }
    }

    public Task UpdateStatusAsync()
    {
        string? status = social().User?.UserState;
        stage.Log.Info("[Nakama]-UpdateStatusAsync: " + status);
        return social().User is null ? Task.CompletedTask : UpdateStatusAsync(status);
    }

    public Task<bool> CloudSaveUserProfile()
    {
        HubSocial current = social();
        // Without a profile or a session no request is made and the answer is false. A save that
        // fails also gives false and does not throw, so callers have to look at the result.
        if (current.User is null || Session is not { IsCompletedSuccessfully: true })
            return Task.FromResult(false);
        return Client
            .UpdateAccountAsync(Session.Result, CurrentUserName, current.GetUserName(), current.GetAvatarId())
            .ContinueWith(
                saved =>
                {
                    if (!saved.IsCompletedSuccessfully)
                    {
                        stage.Log.Info("[Nakama]-" + Problem(saved).Message);
                        return false;
                    }
                    // The continuation runs on whichever thread ends the save, hence the post. The
                    // status goes out after the save because it carries the fingerprint: a
                    // friend's hub that sees a new one fetches the profile, which by then is the
                    // saved one.
                    stage.MainThread.Post(() => _ = UpdateStatusAsync());
                    stage.Log.Info("[Nakama]-User Profile updated");
                    return true;
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    void OnFriendPresenceUpdate(IStatusPresenceEvent presence)
    {
        stage.Log.Info("[Nakama]- presence updated");
        if (session.CurrentAuthType == GameServerSession.AuthType.Anonymous)
        {
            stage.Log.Info("[Nakama]- presence NOT updated - Anonymous");
            return;
        }
        // A second event before the main thread applied the first replaces it.
        Interlocked.Exchange(ref myiPresence, presence);
    }

    public void OnFriendPresenceMainThreadUpdate()
    {
        // Taken and cleared in one step, so an event that arrives during the work below waits for
        // the next call.
        IStatusPresenceEvent? presence = Interlocked.Exchange(ref myiPresence, null);
        if (presence is null)
            return;
        HubSocial current = social();
        DataFriends? friends = current.User?.Friends;
        // One event can hold a join and a leave for the same user, as when a friend's status goes
        // from "A" to "B". Joins are noted here so that the leave of the old status does not mark
        // the friend as offline.
        var joined = new HashSet<string>();
        bool changed = false;
        foreach (IUserPresence join in presence.Joins)
        {
            stage.Log.Info($"[Nakama]-Friend - Join: {join.UserId} is {join.Status}");
            joined.Add(join.UserId);
            if (friends is null || join.UserId == CurrentUserId)
                continue;
            StatusData status = StatusData.FromJson(join.Status, stage.Log);
            friends.UpdateFriendStatus(join.UserId, status.Status);
            DataUserProfile? known = friends.GetProfileByID(join.UserId)?.UserProfile;
            // A fingerprint that differs from the one made from the stored avatar and name means
            // that the stored details are out of date.
            if (status.CurrentHash != StringHash((known?.AvatarId ?? "") + (known?.Username ?? "")))
                changed = true;
        }
        // Asked once after the loop, however many friends have changed, as one listing covers them
        // all.
        if (changed)
            OnFriendsStatusUpdate();
        foreach (IUserPresence leave in presence.Leaves)
        {
            stage.Log.Info($"[Nakama]-Friend - Leave: {leave.UserId} is {leave.Status}");
            if (joined.Contains(leave.UserId) || friends is null)
                continue;
            stage.Log.Info($"[Nakama]-Friend went offline: {leave.UserId} is {leave.Status}");
            // Null stands for offline; a join whose status cannot be read passes an empty text
            // instead, so that friend is not taken for one who left.
            if (leave.UserId != CurrentUserId)
                friends.UpdateFriendStatus(leave.UserId, null);
        }
        // Raised for each event taken, even if no friend's status was altered.
        current.RaiseFriendsPresenceUpdated();
    }
}
