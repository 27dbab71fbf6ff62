/*
 * Serialises the hub's request and answer records and compares their JSON member names with the
 * exact set expected, so that an added, lost or renamed member fails a test. It also checks how
 * absent lists read and how enum values turn into protocol names.
 */
using System.Text.Json.Nodes;
using Nakama.TinyJson;
using Wendlestrut.Hub.KorvanePlus;

namespace Wendlestrut.Tests.Hub;

/// <summary>The payloads of the game server's own procedures, as the server module reads them.</summary>
public class GameServerRecordsTests
{
    /// <summary>
    /// Writes with the game client's serialiser and reads back with the platform's parser, then
    /// sorts by ordinal so that the order of declaration does not matter.
    /// </summary>
    static string[] Members(object record) =>
        [.. JsonNode.Parse(record.ToJson())!.AsObject().Select(member => member.Key).Order(StringComparer.Ordinal)];

    [Fact]
    public void EachRecordCarriesExactlyItsMembers()
    {
        // Nothing is set on this record, and its members are still written.
        Assert.Equal(["custom_id", "korvane_plus", "user_id"], Members(new QueryNakamaUserID()));
        Assert.Equal(["ids", "korvane_plus", "user_id"], Members(new AddFriendsRequest { IdsDecoded = ["a"] }));
        Assert.Equal(["ids", "korvane_plus", "user_id"], Members(new DeleteFriendsRequest { IdsDecoded = ["a"] }));
        Assert.Equal(["korvane_plus", "state", "user_id"], Members(new ListFriendsRequest()));

        // The read-only views stay off the wire: the server module reads the lists alone.
        Assert.Equal(["games", "korvane_plus", "user_id"], Members(new UserMetadata { GamesDecoded = [] }));
        Assert.Equal(["korvane_plus", "state", "update_time", "user"], Members(new Friend { UserDecoded = new() }));
        Assert.Empty(JsonNode.Parse(new UserMetadata { GamesDecoded = [] }.ToJson())!["games"]!.AsArray());
        // A list that was never set or never received reads as empty, not null, so callers can
        // loop over it directly.
        Assert.Empty(new UserMetadata().Games);
        Assert.Empty("{}".FromJson<FriendList>().Friends);
    }

    /// <summary>
    /// The same number is cast to both enums: 4 names a procedure but no state. Values outside an
    /// enum, negative ones included, give the placeholder instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(4, "RPC_ID_SET_METADATA", "???")]
    [InlineData(5, "RPC_QUERY_NAKAMA_ID", "???")]
    [InlineData(6, "???", "???")]
    [InlineData(-1, "???", "???")]
    [InlineData(2, "RPC_ID_LIST_FRIENDS", "INVITE_RECEIVED")]
    public void ProtocolStringsStopAtTheKnownValues(int value, string procedure, string state)
    {
        Assert.Equal(procedure, ((RpcId)value).ToProtoString());
        Assert.Equal(state, ((State)value).ToProtoString());
    }
}
