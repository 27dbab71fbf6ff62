/*
 * Carries the game server's own procedures: the JSON messages they take and answer, and the static
 * calls in Api that send them. A caller fills a request class; Api turns it into JSON with
 * TinyJson and hands it, with the player's session, to the client's RpcAsync under a fixed
 * procedure name. The two calls that return data then decode the answer's payload into a class
 * declared here. The DataMember names are the wire format and must go on matching the server.
 * Where a list may be missing, a nullable Decoded property holds what travels, and a read-only
 * property beside it gives an empty collection instead of null.
 */
using System.Runtime.Serialization;
using Nakama;
using Nakama.TinyJson;

namespace Wendlestrut.Hub.KorvanePlus;

/// <summary>The game server's own procedures, by the identifiers the server module registers.</summary>
public enum RpcId
{
    Unspecified = 0,
    AddFriends = 1,
    ListFriends = 2,
    DeleteFriends = 3,
    SetMetadata = 4,
    RpcQueryNakamaId = 5,
}

public static class RpcIdExtensions
{
    /// <summary>
    /// RpcQueryNakamaId has no ID part after RPC, unlike the others, so the names cannot be built
    /// from one prefix. Api spells the same strings as literals, so a renamed procedure has to
    /// change in both places. A value outside the enum, such as (RpcId)9, gives "???" rather than
    /// an exception.
    /// </summary>
    public static string ToProtoString(this RpcId id) =>
        id switch
        {
            RpcId.Unspecified => "RPC_ID_UNSPECIFIED",
            RpcId.AddFriends => "RPC_ID_ADD_FRIENDS",
            RpcId.ListFriends => "RPC_ID_LIST_FRIENDS",
            RpcId.DeleteFriends => "RPC_ID_DELETE_FRIENDS",
            RpcId.SetMetadata => "RPC_ID_SET_METADATA",
            RpcId.RpcQueryNakamaId => "RPC_QUERY_NAKAMA_ID",
            _ => "???",
        };
}

/// <summary>Friend states, numbered as the server's friend lists number them.</summary>
public enum State
{
    Friend = 0,
    InviteSent = 1,
    InviteReceived = 2,
    Blocked = 3,
}

public static class StateExtensions
{
    /// <summary>
    /// Messages hold the state as an int, so it is cast first: 2 becomes InviteReceived and gives
    /// "INVITE_RECEIVED", while 7 matches no arm and gives "???".
    /// </summary>
    public static string ToProtoString(this State state) =>
        state switch
        {
            State.Friend => "FRIEND",
            State.InviteSent => "INVITE_SENT",
            State.InviteReceived => "INVITE_RECEIVED",
            State.Blocked => "BLOCKED",
            _ => "???",
        };
}

/// <summary>
/// The interfaces expose getters only, so code that holds one can read a message without being
/// offered its setters; the classes below add those for filling and decoding.
/// </summary>
public interface IQueryNakamaUserID
{
    string UserId { get; }
    string CustomId { get; }
    bool KorvanePlus { get; }
}

public interface INakamaUserID
{
    string NakamaId { get; }
}

public interface IGameMetadata
{
    string GameName { get; }
    float TimePlayed { get; }
}

public interface IUserMetadata
{
    string UserId { get; }
    IReadOnlyCollection<GameMetadata> Games { get; }
    bool KorvanePlus { get; }
}

public interface IAddFriendsRequest
{
    string UserId { get; }
    IReadOnlyCollection<string> Ids { get; }
    bool KorvanePlus { get; }
}

public interface IDeleteFriendsRequest
{
    string UserId { get; }
    IReadOnlyCollection<string> Ids { get; }
    bool KorvanePlus { get; }
}

public interface IListFriendsRequest
{
    string UserId { get; }
    bool KorvanePlus { get; }
    int State { get; }
}

public interface IFriendList
{
    IReadOnlyCollection<Friend> Friends { get; }
}

public interface IFriend
{
    /// <summary>
    /// Null when the answer held no user, so check it before reading a name or an id.
    /// </summary>
    User? User { get; }
    /// <summary>
    /// An int, although the State enum shares its name: a number the enum does not know is kept as
    /// it came, and comparing with the enum takes a cast.
    /// </summary>
    int State { get; }
    string UpdateTime { get; }
    bool KorvanePlus { get; }
}

public interface IUser
{
    string Id { get; }
    string Username { get; }
    string DisplayName { get; }
    string AvatarUrl { get; }
    string LangTag { get; }
    string Location { get; }
    string Timezone { get; }
    string Metadata { get; }
    string FacebookId { get; }
    string GoogleId { get; }
    string GamecenterId { get; }
    string SteamId { get; }
    bool Online { get; }
    int EdgeCount { get; }
    string CreateTime { get; }
    string UpdateTime { get; }
    string FacebookInstantGameId { get; }
    string AppleId { get; }
}

/// <summary>
/// GetNakamaID fills this with the custom id to look up, the signed-in player's own id as UserId,
/// and KorvanePlus set to true.
/// </summary>
public class QueryNakamaUserID : IQueryNakamaUserID
{
    [DataMember(Name = "user_id")]
    public string UserId { get; set; } = "";

    [DataMember(Name = "custom_id")]
    public string CustomId { get; set; } = "";

    [DataMember(Name = "korvane_plus")]
    public bool KorvanePlus { get; set; }

    public override string ToString() => $"UserId: {UserId}, CustomId: {CustomId}, KorvanePlus: {KorvanePlus}, ";
}

public class NakamaUserID : INakamaUserID
{
    [DataMember(Name = "nakama_id")]
    public string NakamaId { get; set; } = "";

    public override string ToString() => $"NakamaId: {NakamaId}, ";
}

public class GameMetadata : IGameMetadata
{
    [DataMember(Name = "game_name")]
    public string GameName { get; set; } = "";

    [DataMember(Name = "time_played")]
    public float TimePlayed { get; set; }

    public override string ToString() => $"GameName: {GameName}, TimePlayed: {TimePlayed}, ";
}

public class UserMetadata : IUserMetadata
{
    [DataMember(Name = "user_id")]
    public string UserId { get; set; } = "";

    /// <summary>
    /// The property to fill before sending, since Games has no setter. Null means no list was
    /// given, which Games reports as empty.
    /// </summary>
    [DataMember(Name = "games")]
    public List<GameMetadata>? GamesDecoded { get; set; }

    /// <summary>
    /// Kept out of the JSON because it shows the same data as GamesDecoded; without the attribute
    /// the list would be written a second time under the key Games.
    /// </summary>
    [IgnoreDataMember]
    public IReadOnlyCollection<GameMetadata> Games => GamesDecoded ?? [];

    [DataMember(Name = "korvane_plus")]
    public bool KorvanePlus { get; set; }

    public override string ToString() => $"UserId: {UserId}, Games: {GamesDecoded}, KorvanePlus: {KorvanePlus}, ";
}

/// <summary>What the two friend procedures that name users take: the caller and the users' ids.</summary>
public abstract class FriendIdsRequest
{
    [DataMember(Name = "user_id")]
    public string UserId { get; set; } = "";

    [DataMember(Name = "ids")]
    public List<string>? IdsDecoded { get; set; }

    /// <summary>
    /// Reads as empty while IdsDecoded is null, so callers can loop without a check. Otherwise it
    /// is the same list and not a copy, so later changes to IdsDecoded show here.
    /// </summary>
    [IgnoreDataMember]
    public IReadOnlyCollection<string> Ids => IdsDecoded ?? [];

    [DataMember(Name = "korvane_plus")]
    public bool KorvanePlus { get; set; }

    public override string ToString() => $"UserId: {UserId}, Ids: {IdsDecoded}, KorvanePlus: {KorvanePlus}, ";
}

/// <summary>
/// Adds nothing of its own: the inherited public properties satisfy the interface and bring their
/// JSON names with them. A property added to the base class therefore reaches both the add and the
/// delete request.
/// </summary>
public class AddFriendsRequest : FriendIdsRequest, IAddFriendsRequest;

public class DeleteFriendsRequest : FriendIdsRequest, IDeleteFriendsRequest;

public class ListFriendsRequest : IListFriendsRequest
{
    [DataMember(Name = "user_id")]
    public string UserId { get; set; } = "";

    [DataMember(Name = "korvane_plus")]
    public bool KorvanePlus { get; set; }

    /// <summary>
    /// An int cannot be absent, so a request that never sets it carries 0, the same number as
    /// State.Friend.
    /// </summary>
    [DataMember(Name = "state")]
    public int State { get; set; }

    public override string ToString() => $"UserId: {UserId}, KorvanePlus: {KorvanePlus}, State: {State}, ";
}

public class FriendList : IFriendList
{
    [DataMember(Name = "friends")]
    public List<Friend>? FriendsDecoded { get; set; }

    /// <summary>
    /// Lets a caller loop over an answer without a friends list: null becomes an empty collection,
    /// and a list that did arrive is returned as it is.
    /// </summary>
    [IgnoreDataMember]
    public IReadOnlyCollection<Friend> Friends => FriendsDecoded ?? [];

    public override string ToString() => $"Friends: {FriendsDecoded}, ";
}

public class Friend : IFriend
{
    [DataMember(Name = "user")]
    public User? UserDecoded { get; set; }

    /// <summary>
    /// Passes null through, unlike the list properties, because there is no empty user to stand in
    /// for a missing one.
    /// </summary>
    [IgnoreDataMember]
    public User? User => UserDecoded;

    [DataMember(Name = "state")]
    public int State { get; set; }

    [DataMember(Name = "update_time")]
    public string UpdateTime { get; set; } = "";

    [DataMember(Name = "korvane_plus")]
    public bool KorvanePlus { get; set; }

    public override string ToString() =>
        $"User: {UserDecoded}, State: {State}, UpdateTime: {UpdateTime}, KorvanePlus: {KorvanePlus}, ";
}

public class User : IUser
{
    [DataMember(Name = "id")]
    public string Id { get; set; } = "";

    [DataMember(Name = "username")]
    public string Username { get; set; } = "";

    [DataMember(Name = "display_name")]
    public string DisplayName { get; set; } = "";

    [DataMember(Name = "avatar_url")]
    public string AvatarUrl { get; set; } = "";

    [DataMember(Name = "lang_tag")]
    public string LangTag { get; set; } = "";

    [DataMember(Name = "location")]
    public string Location { get; set; } = "";

    [DataMember(Name = "timezone")]
    public string Timezone { get; set; } = "";

    /// <summary>
    /// Held as plain text; nothing here parses it, so a reader that needs its contents must decode
    /// it separately.
    /// </summary>
    [DataMember(Name = "metadata")]
    public string Metadata { get; set; } = "";

    [DataMember(Name = "facebook_id")]
    public string FacebookId { get; set; } = "";

    [DataMember(Name = "google_id")]
    public string GoogleId { get; set; } = "";

    [DataMember(Name = "gamecenter_id")]
    public string GamecenterId { get; set; } = "";

    [DataMember(Name = "steam_id")]
    public string SteamId { get; set; } = "";

    [DataMember(Name = "online")]
    public bool Online { get; set; }

    [DataMember(Name = "edge_count")]
    public int EdgeCount { get; set; }

    [DataMember(Name = "create_time")]
    public string CreateTime { get; set; } = "";

    [DataMember(Name = "update_time")]
    public string UpdateTime { get; set; } = "";

    [DataMember(Name = "facebook_instant_game_id")]
    public string FacebookInstantGameId { get; set; } = "";

    [DataMember(Name = "apple_id")]
    public string AppleId { get; set; } = "";

    public override string ToString() =>
        $"Id: {Id}, Username: {Username}, DisplayName: {DisplayName}, AvatarUrl: {AvatarUrl}, LangTag: {LangTag}, Location: {Location}, Timezone: {Timezone}, Metadata: {Metadata}, FacebookId: {FacebookId}, GoogleId: {GoogleId}, GamecenterId: {GamecenterId}, SteamId: {SteamId}, Online: {Online}, EdgeCount: {EdgeCount}, CreateTime: {CreateTime}, UpdateTime: {UpdateTime}, FacebookInstantGameId: {FacebookInstantGameId}, AppleId: {AppleId}, ";
}

/// <summary>The calls of the game server's own procedures: the request's JSON as the payload, the answer's read back.</summary>
public static class Api
{
    /// <summary>
    /// The answer is dropped: callers get a plain Task that tells only whether the call completed,
    /// failed or was cancelled.
    /// </summary>
    public static Task AddFriendsAsync(
        IClient client,
        ISession session,
        AddFriendsRequest request,
        CancellationToken cancel = default
    ) => client.RpcAsync(session, "RPC_ID_ADD_FRIENDS", request.ToJson(), null, cancel);

    public static async Task<FriendList> ListFriendsAsync(
        IClient client,
        ISession session,
        ListFriendsRequest request,
        CancellationToken cancel = default
    )
    {
        // A failed or cancelled call throws here, so the decoding below runs only on an answer,
        // and the caller sees the failure on the returned task.
        IApiRpc answer = await client.RpcAsync(session, "RPC_ID_LIST_FRIENDS", request.ToJson(), null, cancel);
        return answer.Payload.FromJson<FriendList>();
    }

    /// <summary>
    /// As with adding, success shows only in the task, so a caller that needs the new list has to
    /// ask for it with ListFriendsAsync.
    /// </summary>
    public static Task DeleteFriendsAsync(
        IClient client,
        ISession session,
        DeleteFriendsRequest request,
        CancellationToken cancel = default
    ) => client.RpcAsync(session, "RPC_ID_DELETE_FRIENDS", request.ToJson(), null, cancel);

    /// <summary>
    /// Sends the UserMetadata object given, with the games in its GamesDecoded, not just what
    /// changed since an earlier call.
    /// </summary>
    public static Task SetMetadataAsync(
        IClient client,
        ISession session,
        UserMetadata request,
        CancellationToken cancel = default
    ) => client.RpcAsync(session, "RPC_ID_SET_METADATA", request.ToJson(), null, cancel);

    /// <summary>
    /// GetNakamaID runs this and, on success, hands on the NakamaId of the result; a failure of the
    /// call or of the decoding reaches it through the task.
    /// </summary>
    public static async Task<NakamaUserID> RpcQueryNakamaIdAsync(
        IClient client,
        ISession session,
        QueryNakamaUserID request,
        CancellationToken cancel = default
    )
    {
        IApiRpc answer = await client.RpcAsync(session, "RPC_QUERY_NAKAMA_ID", request.ToJson(), null, cancel);
        return answer.Payload.FromJson<NakamaUserID>();
    }
}
