using System.Globalization;
using Nakama;
using Nakama.TinyJson;
using Wendlestrut.Hub.KorvanePlus;

namespace Wendlestrut.Hub;

/// <summary>A game-server user as the hub shows one: the current player, or somebody on the friend list.</summary>
public class DataUserProfile
{
    public string userId = "";
    public string username = "";
    public string? useremail;
    public string? userState;
    public KorvanePlusSystem.UserStatus userStatus = KorvanePlusSystem.UserStatus.Offline;
    public string lastConnection = "";
    public string avatarId = "";
    public DataFriendRequestInbox? friendRequestInbox;
    public DataFriends? m_friends;
    public DataGames m_games = new();

    public DataUserProfile() { }

    /// <summary>From the server's user record; a user without a display name is shown as "User" and a bit of the user name.</summary>
    public DataUserProfile(IApiUser user)
    {
        userId = user.Id ?? "";
        string name = user.Username ?? "";
        username = string.IsNullOrEmpty(user.DisplayName)
            ? "User" + name[..Math.Min(4, name.Length)]
            : user.DisplayName;
        avatarId = user.AvatarUrl ?? "";
        lastConnection = user.UpdateTime ?? "";
        userStatus = user.Online ? KorvanePlusSystem.UserStatus.Online : KorvanePlusSystem.UserStatus.Offline;
        m_games = DataGames.FromMetadata(user.Metadata);
        Log.Info(userId + "'s User Profile Created");
    }

    public string UserId
    {
        get => userId;
        set => userId = value;
    }
    public string Username
    {
        get => username;
        set => username = value;
    }
    public string? Useremail
    {
        get => useremail;
        set => useremail = value;
    }
    public string? UserState
    {
        get => userState;
        set => userState = value;
    }
    public KorvanePlusSystem.UserStatus Status
    {
        get => userStatus;
        set => userStatus = value;
    }
    public string LastConnection
    {
        get => lastConnection;
        set => lastConnection = value;
    }
    public string AvatarId
    {
        get => avatarId;
        set => avatarId = value;
    }

    public DataFriendRequestInbox? GetFriendRequestInbox() => friendRequestInbox;

    public DataFriends? GetFriends() => m_friends;

    public DataGames GetGames() => m_games;

    public DataFriends InitFriendList(IApiFriendList list) => m_friends ??= new DataFriends(list);

    public DataFriendRequestInbox InitFriendRequestInbox(
        IApiFriendList received,
        IApiFriendList sent,
        IApiFriendList blocked
    ) => friendRequestInbox ??= new DataFriendRequestInbox(received, sent, blocked);

    /// <summary>The presence a status text stands for: "away", nothing (off line) or any other text (on line).</summary>
    public void ChangeStatus(string? status)
    {
        lastConnection = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        if (status == "away")
        {
            userState = "away";
            userStatus = KorvanePlusSystem.UserStatus.Away;
        }
        else if (string.IsNullOrEmpty(status))
        {
            userState = "";
            userStatus = KorvanePlusSystem.UserStatus.Offline;
        }
        else
        {
            userState = status;
            userStatus = KorvanePlusSystem.UserStatus.Online;
        }
        Log.Info($"status: {status} {userId} {username} {avatarId} {lastConnection} {userStatus} {userState}");
    }
}

/// <summary>One entry of the friend list, in whatever state the server keeps it.</summary>
public class DataFriendProfile
{
    public enum FriendStatus
    {
        Added = 0,
        Sent = 1,
        Received = 2,
        Blocked = 3,
    }

    public DataUserProfile userProfile;
    public FriendStatus status;
    public string addTimestamp;

    public DataFriendProfile(IApiFriend friend)
    {
        userProfile = new DataUserProfile(friend.User);
        status = (FriendStatus)friend.State;
        addTimestamp = friend.UpdateTime ?? "";
    }
}

/// <summary>The friend list, as the server listed it.</summary>
public class DataFriends
{
    public DataUserProfile? userProfile;
    public List<DataFriendProfile> friends = [];

    public DataFriends(IApiFriendList list)
    {
        userProfile = KorvanePlusSystem.Instance?.User;
        SetFriends(list);
    }

    public List<DataFriendProfile> Friends => friends;

    public bool IsFriendsDataReady => true;

    public void SetFriends(IApiFriendList list)
    {
        friends.Clear();
        foreach (IApiFriend friend in list.Friends ?? [])
            friends.Add(new DataFriendProfile(friend));
    }

    /// <summary>Brings known friends' names and avatars up to date and adds the others.</summary>
    public void AddFriend(IApiFriendList list)
    {
        foreach (IApiFriend friend in list.Friends ?? [])
        {
            if (GetProfileByID(friend.User.Id) is { } known)
            {
                known.userProfile.username = friend.User.DisplayName ?? "";
                known.userProfile.avatarId = friend.User.AvatarUrl ?? "";
            }
            else
                AddFriend(new DataFriendProfile(friend));
        }
    }

    public void AddFriend(DataFriendProfile profile)
    {
        if (!IsInFriendList(profile.userProfile.userId))
            friends.Add(profile);
    }

    public bool IsInFriendList(string id) => friends.Exists(f => f.userProfile.userId == id);

    public DataFriendProfile? GetProfileByID(string id) => friends.Find(f => f.userProfile.userId == id);

    public bool IsBlockedInFriendList(string id) =>
        friends.Exists(f => f.userProfile.userId == id && f.status == DataFriendProfile.FriendStatus.Blocked);

    public void BlockFriend(DataFriendProfile profile) => profile.status = DataFriendProfile.FriendStatus.Blocked;

    public void BlockFriend(string id)
    {
        if (GetProfileByID(id) is { } found)
            BlockFriend(found);
    }

    public void RemoveFriend(DataFriendProfile profile) => friends.Remove(profile);

    public void RemoveFriend(string id)
    {
        if (GetProfileByID(id) is { } found)
            friends.Remove(found);
    }

    public bool HasFriends => friends.Count > 0;

    public bool HasAddedFriends => friends.Exists(f => f.status == DataFriendProfile.FriendStatus.Added);

    public bool HasOnlineFriends =>
        friends.Exists(f => f.userProfile.userStatus == KorvanePlusSystem.UserStatus.Online);

    public int GetOnlineFriends() =>
        friends.Count(f =>
            f.status == DataFriendProfile.FriendStatus.Added
            && f.userProfile.userStatus == KorvanePlusSystem.UserStatus.Online
        );

    public int GetAddedFriends() => friends.Count(f => f.status == DataFriendProfile.FriendStatus.Added);

    public void UpdateFriendStatus(string id, string? status) => GetProfileByID(id)?.userProfile.ChangeStatus(status);
}

/// <summary>Friend requests: received, sent and blocked, one per user, the earlier list winning.</summary>
public class DataFriendRequestInbox
{
    /// <summary>The server's friend state, from the player's side: Sent by the player, Recieved for the player to answer.</summary>
    public enum RequestStatus
    {
        Accepted = 0,
        Sent = 1,
        Recieved = 2,
        Blocked = 3,
    }

    public class FriendRequest
    {
        public string userId;
        public string username;
        public string avatarId;
        public string sentTime;
        public RequestStatus status;
        public bool isNew;

        public FriendRequest(IApiFriend friend)
        {
            userId = friend.User.Id ?? "";
            username = friend.User.DisplayName ?? "";
            avatarId = friend.User.AvatarUrl ?? "";
            sentTime = friend.UpdateTime ?? "";
            status = (RequestStatus)friend.State;
        }

        public void SetAsNew() => isNew = true;

        public void SetAsNotNew() => isNew = false;

        public void UpdateRequestStatus(RequestStatus newStatus, string name, string avatar, string time)
        {
            status = newStatus;
            username = name;
            avatarId = avatar;
            sentTime = time;
        }
    }

    readonly List<FriendRequest> requests = [];

    public DataFriendRequestInbox(IApiFriendList received, IApiFriendList sent, IApiFriendList blocked) =>
        SetFriendRequests(received, sent, blocked);

    public void SetFriendRequests(IApiFriendList? received, IApiFriendList? sent, IApiFriendList? blocked)
    {
        requests.Clear();
        foreach (IApiFriendList? list in new[] { received, sent, blocked })
        {
            if (list is not null)
                AddFriendRequest(list);
        }
    }

    public void AddFriendRequest(IApiFriendList list)
    {
        foreach (IApiFriend friend in list.Friends ?? [])
            AddFriendRequest(new FriendRequest(friend));
    }

    public void AddFriendRequest(FriendRequest request)
    {
        if (!HasFriendRequest(request.userId))
            requests.Add(request);
    }

    public List<FriendRequest> GetFriendRequests() => requests;

    public bool HasFriendRequest(string id) => requests.Exists(r => r.userId == id);

    public FriendRequest? GetFriendRequest(string id) => requests.Find(r => r.userId == id);

    public FriendRequest? GetPendingFriendRequest(string id) =>
        requests.Find(r => r.userId == id && r.status == RequestStatus.Recieved);

    public List<FriendRequest> GetPendingFriendRequests() => requests.FindAll(r => r.status == RequestStatus.Recieved);

    public List<FriendRequest> GetSentAndBlockedFriendRequests() =>
        requests.FindAll(r => r.status is RequestStatus.Sent or RequestStatus.Blocked);

    public void RemoveFriendRequests(FriendRequest request) => requests.Remove(request);
}

/// <summary>The maker's games the player has played, with the whole seconds played in each.</summary>
public class DataGames
{
    /// <summary>The name under which the hub application itself is recorded.</summary>
    public const string HubGameName = "zozove";

    /// <summary>One game and the whole seconds played in it.</summary>
    public sealed class Game
    {
        public string game_name = "";
        public int time_played;
    }

    public List<Game>? games;

    /// <summary>The games of a user's metadata; metadata without a "games" list gives none.</summary>
    public static DataGames FromMetadata(string? metadata)
    {
        var read = new DataGames();
        if (string.IsNullOrEmpty(metadata))
            return read;
        try
        {
            // Read through the procedure's own record, whose seconds may have a fraction: a stray one is cut, where
            // reading whole numbers alone would drop the list and the next save would lose every other game's time.
            read.games = metadata
                .FromJson<UserMetadata>()
                ?.GamesDecoded?.ConvertAll(g => new Game { game_name = g.GameName, time_played = (int)g.TimePlayed });
        }
        catch (Exception problem)
            when (problem
                    is FormatException
                        or InvalidCastException
                        or ArgumentException
                        or IndexOutOfRangeException
                        or NullReferenceException
            )
        {
            read.games = null;
        }
        return read;
    }

    public bool CheckNewInstalledGames(IEnumerable<string> names)
    {
        games ??= [];
        bool added = false;
        foreach (string one in names)
        {
            string name = one == KorvanePlusSystemOptions.RegistrationAppName ? HubGameName : one;
            if (!games.Exists(g => g.game_name == name))
            {
                games.Add(new Game { game_name = name, time_played = 0 });
                added = true;
            }
        }
        return added;
    }

    public bool AddTimePlayed(int seconds)
    {
        string current = KorvanePlusSystemOptions.Instance.GameName;
        Game? game = games?.Find(g => g.game_name == current);
        if (game is null)
            return false;
        game.time_played += seconds;
        return true;
    }

    public List<Game> GetInstalledGames() => games ??= [];

    public UserMetadata ToRequest() =>
        new()
        {
            UserId = KorvaneNakamaManager.Instance?.CurrentUserId ?? "",
            KorvanePlus = true,
            GamesDecoded =
            [
                .. GetInstalledGames()
                    .Select(g => new GameMetadata { GameName = g.game_name, TimePlayed = g.time_played }),
            ],
        };
}
