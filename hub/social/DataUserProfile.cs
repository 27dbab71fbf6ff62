using System.Globalization;
using Nakama;
using Nakama.TinyJson;
using Wendlestrut.Hub.KorvanePlus;

namespace Wendlestrut.Hub;

/// <summary>A game-server user as the hub shows one: the current player, or somebody on the friend list.</summary>
public class DataUserProfile
{
    public string UserId { get; set; } = "";
    public string Username { get; set; } = "";
    public string? Useremail { get; set; }
    public string? UserState { get; set; }
    public UserStatus UserStatus { get; set; } = UserStatus.Offline;
    public string LastConnection { get; set; } = "";
    public string AvatarId { get; set; } = "";
    public DataFriendRequestInbox? FriendRequestInbox { get; set; }
    public DataFriends? Friends { get; set; }
    public DataGames Games { get; set; } = new();

    public DataUserProfile() { }

    /// <summary>From the server's user record; a user without a display name is shown as "User" and a bit of the user name.</summary>
    public DataUserProfile(IApiUser user, Log log)
    {
        UserId = user.Id ?? "";
        string name = user.Username ?? "";
        Username = string.IsNullOrEmpty(user.DisplayName)
            ? "User" + name[..Math.Min(4, name.Length)]
            : user.DisplayName;
        AvatarId = user.AvatarUrl ?? "";
        LastConnection = user.UpdateTime ?? "";
        UserStatus = user.Online ? UserStatus.Online : UserStatus.Offline;
        Games = DataGames.FromMetadata(user.Metadata);
        log.Info(UserId + "'s User Profile Created");
    }

    public UserStatus Status
    {
        get => UserStatus;
        set => UserStatus = value;
    }

    public DataFriendRequestInbox? GetFriendRequestInbox() => FriendRequestInbox;

    public DataFriends? GetFriends() => Friends;

    public DataGames GetGames() => Games;

    /// <summary>The friend list, made from the server's list once; <paramref name="owner"/> is whose it is.</summary>
    public DataFriends InitFriendList(IApiFriendList list, DataUserProfile? owner, Log log) =>
        Friends ??= new DataFriends(owner, list, log);

    public DataFriendRequestInbox InitFriendRequestInbox(
        IApiFriendList received,
        IApiFriendList sent,
        IApiFriendList blocked
    ) => FriendRequestInbox ??= new DataFriendRequestInbox(received, sent, blocked);

    /// <summary>The presence a status text stands for: "away", nothing (off line) or any other text (on line).</summary>
    public void ChangeStatus(string? status, Log log)
    {
        LastConnection = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        if (status == "away")
        {
            UserState = "away";
            UserStatus = UserStatus.Away;
        }
        else if (string.IsNullOrEmpty(status))
        {
            UserState = "";
            UserStatus = UserStatus.Offline;
        }
        else
        {
            UserState = status;
            UserStatus = UserStatus.Online;
        }
        log.Info($"status: {status} {UserId} {Username} {AvatarId} {LastConnection} {UserStatus} {UserState}");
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

    public DataUserProfile UserProfile { get; set; }
    public FriendStatus Status { get; set; }
    public string AddTimestamp { get; set; }

    public DataFriendProfile(IApiFriend friend, Log log)
    {
        UserProfile = new DataUserProfile(friend.User, log);
        Status = (FriendStatus)friend.State;
        AddTimestamp = friend.UpdateTime ?? "";
    }
}

/// <summary>The friend list, as the server listed it.</summary>
public class DataFriends
{
    public DataUserProfile? UserProfile { get; set; }
    public List<DataFriendProfile> Friends { get; set; } = [];

    readonly Log log;

    public DataFriends(DataUserProfile? owner, IApiFriendList list, Log log)
    {
        this.log = log;
        UserProfile = owner;
        SetFriends(list);
    }

    public bool IsFriendsDataReady => true;

    public void SetFriends(IApiFriendList list)
    {
        Friends.Clear();
        foreach (IApiFriend friend in list.Friends ?? [])
            Friends.Add(new DataFriendProfile(friend, log));
    }

    /// <summary>Brings known friends' names and avatars up to date and adds the others.</summary>
    public void AddFriend(IApiFriendList list)
    {
        foreach (IApiFriend friend in list.Friends ?? [])
        {
            if (GetProfileByID(friend.User.Id) is { } known)
            {
                known.UserProfile.Username = friend.User.DisplayName ?? "";
                known.UserProfile.AvatarId = friend.User.AvatarUrl ?? "";
            }
            else
                AddFriend(new DataFriendProfile(friend, log));
        }
    }

    public void AddFriend(DataFriendProfile profile)
    {
        if (!IsInFriendList(profile.UserProfile.UserId))
            Friends.Add(profile);
    }

    public bool IsInFriendList(string id) => Friends.Exists(f => f.UserProfile.UserId == id);

    public DataFriendProfile? GetProfileByID(string id) => Friends.Find(f => f.UserProfile.UserId == id);

    public bool IsBlockedInFriendList(string id) =>
        Friends.Exists(f => f.UserProfile.UserId == id && f.Status == DataFriendProfile.FriendStatus.Blocked);

    public void BlockFriend(DataFriendProfile profile) => profile.Status = DataFriendProfile.FriendStatus.Blocked;

    public void BlockFriend(string id)
    {
        if (GetProfileByID(id) is { } found)
            BlockFriend(found);
    }

    public void RemoveFriend(DataFriendProfile profile) => Friends.Remove(profile);

    public void RemoveFriend(string id)
    {
        if (GetProfileByID(id) is { } found)
            Friends.Remove(found);
    }

    public bool HasFriends => Friends.Count > 0;

    public bool HasAddedFriends => Friends.Exists(f => f.Status == DataFriendProfile.FriendStatus.Added);

    public bool HasOnlineFriends => Friends.Exists(f => f.UserProfile.UserStatus == UserStatus.Online);

    public int GetOnlineFriends() =>
        Friends.Count(f =>
            f.Status == DataFriendProfile.FriendStatus.Added && f.UserProfile.UserStatus == UserStatus.Online
        );

    public int GetAddedFriends() => Friends.Count(f => f.Status == DataFriendProfile.FriendStatus.Added);

    public void UpdateFriendStatus(string id, string? status) =>
        GetProfileByID(id)?.UserProfile.ChangeStatus(status, log);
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
        public string UserId { get; set; }
        public string Username { get; set; }
        public string AvatarId { get; set; }
        public string SentTime { get; set; }
        public RequestStatus Status { get; set; }
        public bool IsNew { get; set; }

        public FriendRequest(IApiFriend friend)
        {
            UserId = friend.User.Id ?? "";
            Username = friend.User.DisplayName ?? "";
            AvatarId = friend.User.AvatarUrl ?? "";
            SentTime = friend.UpdateTime ?? "";
            Status = (RequestStatus)friend.State;
        }

        public void SetAsNew() => IsNew = true;

        public void SetAsNotNew() => IsNew = false;

        public void UpdateRequestStatus(RequestStatus newStatus, string name, string avatar, string time)
        {
            Status = newStatus;
            Username = name;
            AvatarId = avatar;
            SentTime = time;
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
        if (!HasFriendRequest(request.UserId))
            requests.Add(request);
    }

    public List<FriendRequest> GetFriendRequests() => requests;

    public bool HasFriendRequest(string id) => requests.Exists(r => r.UserId == id);

    public FriendRequest? GetFriendRequest(string id) => requests.Find(r => r.UserId == id);

    public FriendRequest? GetPendingFriendRequest(string id) =>
        requests.Find(r => r.UserId == id && r.Status == RequestStatus.Recieved);

    public List<FriendRequest> GetPendingFriendRequests() => requests.FindAll(r => r.Status == RequestStatus.Recieved);

    public List<FriendRequest> GetSentAndBlockedFriendRequests() =>
        requests.FindAll(r => r.Status is RequestStatus.Sent or RequestStatus.Blocked);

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
        public string GameName { get; set; } = "";
        public int TimePlayed { get; set; }
    }

    public List<Game>? Games { get; set; }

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
            read.Games = metadata
                .FromJson<UserMetadata>()
                ?.GamesDecoded?.ConvertAll(g => new Game { GameName = g.GameName, TimePlayed = (int)g.TimePlayed });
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
            read.Games = null;
        }
        return read;
    }

    public bool CheckNewInstalledGames(IEnumerable<string> names)
    {
        Games ??= [];
        bool added = false;
        foreach (string one in names)
        {
            string name = one == KorvanePlusSystemOptions.RegistrationAppName ? HubGameName : one;
            if (!Games.Exists(g => g.GameName == name))
            {
                Games.Add(new Game { GameName = name, TimePlayed = 0 });
                added = true;
            }
        }
        return added;
    }

    /// <summary>Adds the seconds to the entry of the game named; false when there is none.</summary>
    public bool AddTimePlayed(string gameName, int seconds)
    {
        Game? game = Games?.Find(g => g.GameName == gameName);
        if (game is null)
            return false;
        game.TimePlayed += seconds;
        return true;
    }

    public List<Game> GetInstalledGames() => Games ??= [];

    /// <summary>The record the game server keeps of these games, for the player of <paramref name="userId"/>.</summary>
    public UserMetadata ToRequest(string userId) =>
        new()
        {
            UserId = userId,
            KorvanePlus = true,
            GamesDecoded =
            [
                .. GetInstalledGames()
                    .Select(g => new GameMetadata { GameName = g.GameName, TimePlayed = g.TimePlayed }),
            ],
        };
}
