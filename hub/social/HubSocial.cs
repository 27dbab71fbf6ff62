using System.Globalization;
using System.Text.Json.Nodes;
using Nakama;
using static Wendlestrut.Hub.GameServerCalls;
using static Wendlestrut.Hub.GameServerSession;

namespace Wendlestrut.Hub;

public enum UserStatus
{
    Online = 0,
    Offline = 1,
    Away = 2,
    Busy = 3,
    Invisible = 4,
    Invalid = 5,
}

/// <summary>
/// The game's way to the social side: the cached profile, friends and requests, boards and presence. Every guard
/// that fails reports its fixed text and ends the operation; server results arrive on the main thread. A hub made up
/// for a playtest overrides the virtual members with a crowd of its own.
/// </summary>
public class HubSocial(
    Stage stage,
    HubAccounts accounts,
    GameIdentity identity,
    HubBackend backend,
    Func<KorvaneNakamaManager?> gameServer
)
{
    const string CannotGet = "Anonymous user cannot get leaderboards";
    const string CannotSet = "Anonymous user cannot set leaderboards";
    const string NotInitialised = "Social System not initialized";
    const string CannotBefriend = "Anonymous user cannot send friend requests";
    const string AlreadyFriend = "User is already a friend";
    const string NotAFriend = "You can't delete a user that is not a friend";

    public DataUserProfile? UserProfile { get; set; }
    public List<string> FriendRequestQuery { get; set; } = [];

    KorvaneNakamaManager? Social => gameServer();

    bool IsAnonymous => Social is not { Session.CurrentAuthType: AuthType.Email };

    public virtual string GetNakamaUserId() => Social?.Session.CurrentUserId ?? "";

    public string GetNakamaUserName() => Social?.Session.CurrentUserName ?? "";

    public DataUserProfile? User
    {
        get => UserProfile;
        set => UserProfile = value;
    }

    public void LogoutUser() => UserProfile = null;

    public bool IsUserAvailable() => UserProfile is not null;

    public string GetUserId() => UserProfile?.UserId ?? "";

    public string GetUserName() => UserProfile?.Username ?? "";

    public string GetAvatarId() => UserProfile?.AvatarId ?? "";

    public bool IsDisplayNameModified() => GetUserName().Length > 0 && GetUserName() != GetNakamaUserName();

    public string? GetUserEmail() =>
        IsAnonymous ? "guest"
        : !string.IsNullOrEmpty(UserProfile?.Useremail) ? UserProfile.Useremail
        : accounts.BackendUser?.Email;

    public bool SetUserName(string name) => Change(p => p.Username = name);

    public bool SetAvatarId(string id) => Change(p => p.AvatarId = id);

    public bool SetUserEmail(string email) => Change(p => p.Useremail = email);

    public bool SetUserStatus(string? status) => Change(p => p.ChangeStatus(status, stage.Log));

    bool Change(Action<DataUserProfile> change)
    {
        if (UserProfile is null)
            return false;
        change(UserProfile);
        return true;
    }

    /// <summary>Saves the profile's name and avatar on the game-server account; a save that fails fails the task.</summary>
    public async Task SaveUserData()
    {
        if (UserProfile is null || Social is not { } social)
            return;
        if (!await social.Socket.CloudSaveUserProfile())
            throw new InvalidOperationException("The profile could not be saved on the game server.");
    }

    public string GetRandomName() => "user" + stage.Dice.Range(0, 9999).ToString(CultureInfo.InvariantCulture);

    public virtual bool IsSocialSystemInitialised() => Social?.Session.IsNakamaInit ?? false;

    public bool IsFriendDataReady() => UserProfile?.Friends is not null;

    public bool IsInboxDataReady() => UserProfile?.FriendRequestInbox is not null;

    public DataFriends? GetDataFriends() => UserProfile?.Friends;

    public DataFriendRequestInbox? GetInboxData() => UserProfile?.FriendRequestInbox;

    public DataGames? GetGamesData() => UserProfile?.Games;

    public List<DataFriendProfile>? GetFriendList() => UserProfile?.Friends?.Friends;

    public int GetFriendCount() => GetFriendList()?.Count ?? 0;

    public bool HasFriends() => GetFriendCount() > 0;

    public int GetOnlineFriendCount() => GetDataFriends()?.GetOnlineFriends() ?? 0;

    public int GetAddedFriendCount() => GetDataFriends()?.GetAddedFriends() ?? 0;

    public virtual bool IsFriend(string userId) =>
        UserProfile is { FriendRequestInbox: not null, Friends: { } friends } && friends.IsInFriendList(userId);

    public List<DataFriendRequestInbox.FriendRequest>? GetFriendRequests() => GetInboxData()?.GetFriendRequests();

    public int GetFriendRequestCount() => GetFriendRequests()?.Count ?? 0;

    public List<DataFriendRequestInbox.FriendRequest>? GetIncomingPendingFriendRequests() =>
        GetInboxData()?.GetPendingFriendRequests();

    public int GetIncomingPendingFriendRequestsCount() => GetIncomingPendingFriendRequests()?.Count ?? 0;

    public List<DataFriendRequestInbox.FriendRequest>? GetIncomingFriendRequests() =>
        GetInboxData()?.GetSentAndBlockedFriendRequests();

    public int GetIncomingInboxFriendRequestsCount() => GetIncomingFriendRequests()?.Count ?? 0;

    public int GetInstalledGameCount() => UserProfile?.Games.Games?.Count ?? 0;

    public bool IsGameInstalled(string gameId) => UserProfile?.Games.Games?.Exists(g => g.GameName == gameId) ?? false;

    public void UpdateGames(List<string> names) => UserProfile?.Games.CheckNewInstalledGames(names);

    /// <summary>The maker's games by their short ids, with the names they go by.</summary>
    public IReadOnlyDictionary<string, string?> GetAvailableGames() => UtilManager.ZozoveNamesDictionary;

    public bool IsGameInZOZove(string gameId) => UtilManager.ZozoveNamesDictionary.ContainsKey(gameId);

    /// <summary>The name of a game of the table; callers ask <see cref="IsGameInZOZove"/> first.</summary>
    public string? GetGameNameFromId(string gameId) => UtilManager.ZozoveNamesDictionary[gameId];

    public virtual void GetUserProfiles(
        List<string> userIds,
        Action<List<DataUserProfile>> onComplete,
        Action<string> onError
    )
    {
        if (Social is not { } social)
        {
            onError?.Invoke(NotInitialised);
            return;
        }
        social.Calls.GetUsersAsync(
            userIds,
            users =>
            {
                if (users is null)
                    onError?.Invoke("Error");
                else
                    onComplete?.Invoke([.. users.Users.Select(u => new DataUserProfile(u, stage.Log))]);
            }
        );
    }

    public void GetNakamaId(string customId, Action<string> onComplete, Action<string?> onError) =>
        Social?.Calls.GetNakamaID(customId, onComplete, onError);

    public void SendFriendRequest(string userId, Action? onComplete, Action<string>? onError)
    {
        if (!PassesFriendGuards(userId, onError))
            return;
        if (GetInboxData()?.GetPendingFriendRequest(userId) is { } pending)
        {
            AcceptFriendRequest(pending, onComplete, onError);
            return;
        }
        KorvaneNakamaManager social = Social!;
        social.Calls.AddFriendAsync(
            userId,
            () =>
                social.Calls.ListFriendsAsync(
                    FriendType.SentRequests,
                    sent =>
                    {
                        GetInboxData()?.AddFriendRequest(sent);
                        RaiseInboxStatusUpdated();
                        onComplete?.Invoke();
                    }
                ),
            message => onError?.Invoke(message)
        );
    }

    public void AcceptFriendRequest(
        DataFriendRequestInbox.FriendRequest request,
        Action? onComplete,
        Action<string>? onError
    )
    {
        if (!PassesFriendGuards(request.UserId, onError))
            return;
        KorvaneNakamaManager social = Social!;
        social.Calls.AddFriendAsync(
            request.UserId,
            () =>
            {
                GetInboxData()?.RemoveFriendRequests(request);
                social.Socket.FollowCurrentFriends(
                    (IApiFriendList friends) =>
                    {
                        GetDataFriends()?.AddFriend(friends);
                        RaiseFriendsStatusUpdated();
                        RaiseInboxStatusUpdated();
                        onComplete?.Invoke();
                    }
                );
            },
            message => onError?.Invoke(message)
        );
    }

    public void DeclineFriendRequest(
        DataFriendRequestInbox.FriendRequest request,
        Action? onComplete,
        Action<string>? onError
    )
    {
        if (!PassesFriendGuards(request.UserId, onError))
            return;
        Social!.Calls.DeleteFriendAsync(
            request.UserId,
            () =>
            {
                GetInboxData()?.RemoveFriendRequests(request);
                RaiseInboxStatusUpdated();
                onComplete?.Invoke();
            },
            message => onError?.Invoke(message)
        );
    }

    public void DeleteFriend(DataFriendProfile friend, Action? onComplete, Action<string>? onError)
    {
        if (IsAnonymous)
        {
            onError?.Invoke(CannotBefriend);
            return;
        }
        if (!IsFriend(friend.UserProfile.UserId))
        {
            onError?.Invoke(NotAFriend);
            return;
        }
        Social!.Calls.DeleteFriendAsync(
            friend.UserProfile.UserId,
            () =>
            {
                GetDataFriends()?.RemoveFriend(friend);
                RaiseFriendsStatusUpdated();
                RaiseInboxStatusUpdated();
                onComplete?.Invoke();
            },
            message => onError?.Invoke(message)
        );
    }

    bool PassesFriendGuards(string userId, Action<string>? onError)
    {
        if (IsAnonymous)
        {
            onError?.Invoke(CannotBefriend);
            return false;
        }
        if (IsFriend(userId))
        {
            onError?.Invoke(AlreadyFriend);
            return false;
        }
        return true;
    }

    public void SetFriendRequest(IReadOnlyDictionary<string, string> query)
    {
        if (
            query.TryGetValue("utm_campaign", out string? campaign)
            && campaign == "inviteFriend"
            && query.TryGetValue("utm_content", out string? inviter)
            && !string.IsNullOrEmpty(inviter)
        )
            AddDeepLinkFriendRequest(inviter);
    }

    /// <summary>Queues a friend request to the inviter; an invitation opened twice still sends one request.</summary>
    public void AddDeepLinkFriendRequest(string userId)
    {
        if (!FriendRequestQuery.Contains(userId))
            FriendRequestQuery.Add(userId);
    }

    /// <summary>
    /// A link that reached the program and invites the player to be someone's friend queues that friend request, as
    /// the campaign of an install referrer does: a desktop is installed from no store, and the invitation comes as a
    /// link given to the program.
    /// </summary>
    public void QueueInvitation(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return;
        System.Collections.Specialized.NameValueCollection query = System.Web.HttpUtility.ParseQueryString(uri.Query);
        SetFriendRequest(query.AllKeys.OfType<string>().ToDictionary(key => key, key => query[key] ?? ""));
    }

    /// <summary>The link that invites a friend to this player; an anonymous player has none to give.</summary>
    public string GetFriendRequestDeepLink()
    {
        if (IsAnonymous)
            return "no_deep_link_for_anonymous_user";

        string Setting(string name) => Uri.EscapeDataString(stage.Settings.Get(name));
        return $"https://{stage.Settings.Get("hubLinkHost")}/check.html?utm_campaign=inviteFriend"
            + $"&utm_content={Uri.EscapeDataString(GetNakamaUserId())}&gamePromoted=qzplus"
            + $"&googleStoreAppId={Setting("hubGoogleStoreAppId")}&appleStoreAppId={Setting("hubAppleStoreAppId")}"
            + $"&applePackageName={Setting("hubApplePackageName")}&dynamicLinkId={Setting("hubDynamicLinkId")}"
            + $"&webPC={Setting("hubWebPage")}";
    }

    public List<string> GetFriendRequestsQuery() => FriendRequestQuery;

    public void CheckDeepLinks(Action? ok, Action? error)
    {
        if (!IsSocialSystemInitialised() || FriendRequestQuery.Count == 0)
            return;
        foreach (string id in FriendRequestQuery)
            SendFriendRequest(id, ok, _ => error?.Invoke());
        FriendRequestQuery.Clear();
    }

    /// <summary>Lists the top of a board.</summary>
    public virtual void GetLeaderboards(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => ListBoard(boardId, owners: null, onComplete, onError, limit, cursor);

    public void GetUserLeaderboards(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => ListBoard(boardId, () => [GetNakamaUserId()], onComplete, onError, limit, cursor);

    /// <summary>The boards' records of every friend-list entry, whatever its state; the player's own is not asked for.</summary>
    public virtual void GetFriendsLeaderboards(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) =>
        ListBoard(
            boardId,
            () => GetFriendList()?.ConvertAll(friend => friend.UserProfile.UserId),
            onComplete,
            onError,
            limit,
            cursor
        );

    /// <summary>
    /// A page of a board: the whole board without owners, else only the owners' records. Owners are looked up once
    /// the guards have passed; none to look up (no friend list yet) is refused as a social system not ready.
    /// </summary>
    void ListBoard(
        string boardId,
        Func<List<string>?>? owners,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    )
    {
        List<string>? ownerIds = null;
        if (LeaderboardRefusal() is { } refused)
            onError?.Invoke(refused);
        else if (owners is not null && (ownerIds = owners()) is null)
            onError?.Invoke(NotInitialised);
        else
            Social!.Calls.GetLeaderboardRecords(
                boardId,
                ownerIds,
                list => onComplete?.Invoke(Page(list, owners: ownerIds is not null)),
                m => onError?.Invoke(m),
                limit,
                cursor
            );
    }

    public void GetLeaderboardsAroundUser(
        string boardId,
        string ownerId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    )
    {
        if (LeaderboardRefusal() is { } refused)
            onError?.Invoke(refused);
        else
            Social!.Calls.GetLeaderboardsRecordsAroundUser(
                boardId,
                ownerId,
                list => onComplete?.Invoke(Page(list, owners: false)),
                m => onError?.Invoke(m),
                limit,
                cursor
            );
    }

    public virtual void GetLeaderboardsAroundUser(
        string boardId,
        Action<LeaderboardData> onComplete,
        Action<string> onError,
        int limit,
        string? cursor
    ) => GetLeaderboardsAroundUser(boardId, GetNakamaUserId(), onComplete, onError, limit, cursor);

    public virtual void SetLeaderboardRecords(
        string boardId,
        int score,
        int subscore,
        Action<LeaderboardRecordData> onComplete,
        Action<string> onError
    )
    {
        if (IsAnonymous)
            onError?.Invoke(CannotSet);
        else if (!IsSocialSystemInitialised())
            onError?.Invoke(NotInitialised);
        else
            Social!.Calls.SetLeaderboardRecord(
                boardId,
                score,
                subscore,
                record => onComplete?.Invoke(LeaderboardRecordData.From(record)),
                m => onError?.Invoke(m)
            );
    }

    /// <summary>Whether board downloads are refused for now: nobody is signed in, or the session is not up yet.</summary>
    public bool RefusesBoards => LeaderboardRefusal() is not null;

    string? LeaderboardRefusal() =>
        IsAnonymous ? CannotGet
        : !IsSocialSystemInitialised() ? NotInitialised
        : null;

    static LeaderboardData Page(IApiLeaderboardRecordList list, bool owners)
    {
        var page = new LeaderboardData { NextPageCursor = list.NextCursor, PrevPageCursor = list.PrevCursor };
        page.SetRecords(owners ? list.OwnerRecords : list.Records);
        return page;
    }

    public string GetSocialUserState() =>
        identity.IsRegistrationApp ? stage.Settings.Get("hubAppIdentifier") : identity.GameName;

    /// <summary>Tells the backend the player's presence; false when nobody is signed in or the call failed.</summary>
    public async Task<bool> UpdateRTDBUserPresence(UserStatus status)
    {
        if (accounts.BackendUser is not { } signedIn || backend.Functions is not { } functions)
            return false;
        var data = new JsonObject
        {
            ["user_id"] = signedIn.UserId,
            ["user_state"] = GetSocialUserState(),
            ["user_status"] = (int)status,
            ["last_connection"] = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
        };
        try
        {
            return (await functions.CallAsync("updateUserPresence", data)).Succeeded;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    public event Action? OnFriendsPresenceUpdated;
    public event Action? OnFriendsStatusUpdated;
    public event Action? OnInboxStatusUpdated;

    public void RaiseFriendsPresenceUpdated() => OnFriendsPresenceUpdated?.Invoke();

    public void RaiseFriendsStatusUpdated() => OnFriendsStatusUpdated?.Invoke();

    public void RaiseInboxStatusUpdated() => OnInboxStatusUpdated?.Invoke();

    /// <summary>Lets go of every listener of the social events, for a program that is ending.</summary>
    public void RemoveSocialListeners()
    {
        OnFriendsStatusUpdated = null;
        OnInboxStatusUpdated = null;
        OnFriendsPresenceUpdated = null;
    }
}
