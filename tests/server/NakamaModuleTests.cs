using System.Diagnostics;
using Xunit.Abstractions;

namespace Wendlestrut.Server.Tests;

/// <summary>
/// The server module for a Nakama cluster, run under a plain Lua 5.1 (the dialect of Nakama's Lua runtime) against a
/// stand-in for the runtime's "nakama" module that refuses what the runtime refuses (nakama/nakama.lua), in the small
/// world of nakama/run.lua: alice and bob are friends, carol is a stranger, dave plays anonymously, crowd has 150
/// friends.
/// </summary>
public class NakamaModuleTests(ITestOutputHelper output)
{
    const string Alice = "AliceUid0000000000000000000A";
    const string Bob = "BobUid000000000000000000000B";
    const string AliceId = "a11ce000-0000-4000-8000-000000000001";
    const string BobId = "b0b00000-0000-4000-8000-000000000002";
    const string CarolId = "ca201000-0000-4000-8000-000000000003";
    const string Nobody = "0dd00000-0000-4000-8000-00000000dead";

    static string SignedIn(string customId, string? token) =>
        $$$"""{"account":{"id":"{{{customId}}}","vars":{"anonymous":"0","firebase_project":"demo","firebase_token":"{{{token}}}"}},"create":true}""";

    static string Anonymous(string customId, string? secret) =>
        secret is null
            ? $$$"""{"account":{"id":"{{{customId}}}","vars":{"anonymous":"1","firebase_token":""}},"create":true}"""
            : $$$"""{"account":{"id":"{{{customId}}}","vars":{"anonymous":"1","firebase_token":"","device_secret":"{{{secret}}}"}},"create":true}""";

    static string Ids(params string[] ids) => "{\"ids\":[" + string.Join(",", ids.Select(id => $"\"{id}\"")) + "]}";

    /// <summary>What another player, or a careless client, might send; and what the module must answer and do.</summary>
    public static TheoryData<string, string, string, string, string[]> Attacks =>
        new()
        {
            // Custom authentication takes identity from a verified token, or from the device that made the account.
            {
                "another player's uid, no token",
                "auth",
                "-",
                SignedIn(Bob, ""),
                ["code=16", "storage=" + DaveBinding]
            },
            { "another player's uid, own token", "auth", "-", SignedIn(Bob, "alice-id-token"), ["code=16"] },
            {
                "another player's uid, made-up token",
                "auth",
                "-",
                SignedIn(Bob, "eyJhbGciOiJub25lIn0.e30."),
                ["code=16"]
            },
            {
                "another player's uid, as anonymous",
                "auth",
                "-",
                Anonymous(Bob, "my-own-secret"),
                ["code=16", "storage=" + DaveBinding]
            },
            {
                "own uid and token: the token stays out of the session",
                "auth",
                "-",
                SignedIn(Alice, "alice-id-token"),
                ["code=0", "user=alice", "vars=anonymous:0 firebase_project:demo"]
            },
            { "accounts service unreachable", "auth", "unreachable", SignedIn(Bob, "bob-id-token"), ["code=14"] },
            { "anonymous id, no secret", "auth", "-", Anonymous("wendlestrut-dave-vendor", null), ["code=16"] },
            { "anonymous id, wrong secret", "auth", "-", Anonymous("wendlestrut-dave-vendor", "guessed"), ["code=16"] },
            {
                "anonymous id, its device's secret",
                "auth",
                "-",
                Anonymous("wendlestrut-dave-vendor", "dave-device-secret"),
                ["code=0", "user=dave", "vars=anonymous:1"]
            },
            {
                "new anonymous id binds a hash of its secret",
                "auth",
                "-",
                Anonymous("wendlestrut-new-vendor", "new-device-secret"),
                ["code=0", "vars=anonymous:1", "storage=" + DaveBinding + ", " + NewBinding]
            },
            { "linking a custom id", "before:LinkCustom", "alice", $$$"""{"id":"{{{Bob}}}"}""", ["code=7"] },
            // The friend procedures: what Nakama's own friend calls allow, answered as the embedded server does.
            { "add without a session", "rpc:RPC_ID_ADD_FRIENDS", "-", Ids(CarolId), ["code=3", "edges=unchanged"] },
            {
                "add with ids as an object",
                "rpc:RPC_ID_ADD_FRIENDS",
                "alice",
                $$$"""{"ids":{"0":"{{{CarolId}}}"}}""",
                ["code=3"]
            },
            { "add numbers", "rpc:RPC_ID_ADD_FRIENDS", "alice", """{"ids":[1,2]}""", ["code=3"] },
            { "add an id that is not a UUID", "rpc:RPC_ID_ADD_FRIENDS", "alice", Ids("carol"), ["code=3"] },
            {
                "add oneself",
                "rpc:RPC_ID_ADD_FRIENDS",
                "alice",
                Ids(AliceId),
                ["code=3", "message=Cannot add self as friend."]
            },
            { "add nobody known", "rpc:RPC_ID_ADD_FRIENDS", "alice", Ids(Nobody), ["code=3", "edges=unchanged"] },
            {
                "add a stranger and an unknown id",
                "rpc:RPC_ID_ADD_FRIENDS",
                "alice",
                Ids(CarolId, Nobody),
                [
                    "code=0",
                    "answer={}",
                    "edges=alice>bob:0 alice>carol:1 bob>alice:0 carol>alice:2",
                    "notes=carol:alice wants to add you as a friend",
                ]
            },
            {
                "delete a stranger: no notice",
                "rpc:RPC_ID_DELETE_FRIENDS",
                "alice",
                Ids(CarolId),
                ["code=0", "notes=", "edges=unchanged"]
            },
            {
                "delete a friend and an unknown id",
                "rpc:RPC_ID_DELETE_FRIENDS",
                "alice",
                Ids(BobId, Nobody),
                ["code=0", "answer={}", "notes=bob:Friend deleted", "edges="]
            },
            {
                "delete oneself",
                "rpc:RPC_ID_DELETE_FRIENDS",
                "alice",
                Ids(AliceId),
                ["code=3", "message=Cannot delete self."]
            },
            { "delete with an empty list", "rpc:RPC_ID_DELETE_FRIENDS", "alice", """{"ids":[]}""", ["code=3"] },
            {
                "client's own delete of a stranger: no notice",
                "before:DeleteFriends",
                "carol",
                Ids(BobId),
                ["code=0", "notes="]
            },
            {
                "client's own delete of a friend",
                "before:DeleteFriends",
                "bob",
                Ids(AliceId),
                ["code=0", "notes=alice:Friend deleted", "edges="]
            },
            {
                "client's own delete of oneself: no notice",
                "before:DeleteFriends",
                "bob",
                Ids(AliceId.ToUpperInvariant(), BobId),
                ["code=3", "notes="]
            },
            {
                "list with no friends",
                "rpc:RPC_ID_LIST_FRIENDS",
                "carol",
                "{}",
                ["code=0", """answer={"friends":[]}"""]
            },
            { "list more than a page", "rpc:RPC_ID_LIST_FRIENDS", "crowd", "{}", ["code=0", "friends=150"] },
            { "list a state that is text", "rpc:RPC_ID_LIST_FRIENDS", "alice", """{"state":"x"}""", ["code=3"] },
            { "list a state that is a fraction", "rpc:RPC_ID_LIST_FRIENDS", "alice", """{"state":1.5}""", ["code=3"] },
            { "list a state out of range", "rpc:RPC_ID_LIST_FRIENDS", "alice", """{"state":4}""", ["code=3"] },
            { "list without a session", "rpc:RPC_ID_LIST_FRIENDS", "-", "{}", ["code=3"] },
            // Metadata and the user-id query act on the caller and keep lists as lists.
            {
                "games as an object",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                """{"games":{"game_name":"x"}}""",
                ["code=3", "alice.metadata={}"]
            },
            {
                "games as an empty object",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                """{"games":{}}""",
                ["code=3", "alice.metadata={}"]
            },
            { "games as numbers", "rpc:RPC_ID_SET_METADATA", "alice", """{"games":[1,2]}""", ["code=3"] },
            {
                "games with a negative time",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                """{"games":[{"game_name":"x","time_played":-1}]}""",
                ["code=3"]
            },
            {
                "games empty",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                """{"games":[]}""",
                ["code=0", """alice.metadata={"games":[]}"""]
            },
            {
                "games for another player",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                $$$"""{"user_id":"{{{BobId}}}","games":[{"game_name":"wendlestrut","time_played":130.9}]}""",
                [
                    "code=0",
                    """alice.metadata={"games":[{"game_name":"wendlestrut","time_played":130}]}""",
                    """bob.metadata={"games":[]}""",
                ]
            },
            { "metadata without a session", "rpc:RPC_ID_SET_METADATA", "-", """{"games":[]}""", ["code=3"] },
            { "payload that is not JSON", "rpc:RPC_ID_SET_METADATA", "alice", "not an object", ["code=3"] },
            {
                "payload with a lone surrogate",
                "rpc:RPC_ID_SET_METADATA",
                "alice",
                """{"games":[{"game_name":"\ud800"}]}""",
                ["code=3"]
            },
            {
                "query with SQL in the id",
                "rpc:RPC_QUERY_NAKAMA_ID",
                "alice",
                """{"custom_id":"x'; DROP TABLE users; --"}""",
                ["code=5"]
            },
            {
                "query another player",
                "rpc:RPC_QUERY_NAKAMA_ID",
                "alice",
                $$$"""{"custom_id":"{{{Bob}}}"}""",
                ["code=0", """answer={"nakama_id":"bob"}"""]
            },
            {
                "query without a session",
                "rpc:RPC_QUERY_NAKAMA_ID",
                "-",
                $$$"""{"custom_id":"{{{Bob}}}"}""",
                ["code=3"]
            },
        };

    // The bindings as the stand-in's digest writes them: only hashes, unreadable by clients; a refused authentication binds
    // nothing.
    const string NewBinding =
        """wendlestrut_devices={"digest":"7465726365732d6563697665642d77656e0a726f646e65762d77656e2d7475727473656c646e65770a6563697665642d7475727473656c646e6577"} r0w0""";

    const string DaveBinding =
        """wendlestrut_devices={"digest":"7465726365732d6563697665642d657661640a726f646e65762d657661642d7475727473656c646e65770a6563697665642d7475727473656c646e6577"} r0w0""";

    [Theory]
    [MemberData(nameof(Attacks))]
    public void TheModuleRefusesWhatIsNotTheCallersAndAnswersAsTheEmbeddedServer(
        string attack,
        string call,
        string caller,
        string payload,
        string[] expected
    )
    {
        Dictionary<string, string> facts = Run(call, caller, payload);
        foreach (string fact in expected)
        {
            string name = fact[..fact.IndexOf('=')];
            Assert.True(facts.ContainsKey(name), $"{attack}: nothing said about {name}");
            Assert.True(fact == $"{name}={facts[name]}", $"{attack}: expected {fact}, got {name}={facts[name]}");
        }
        // Whatever a call is refused with, it is never the runtime's own error (a 500), and no secret is ever kept.
        Assert.NotEqual("13", facts["code"]);
        Assert.DoesNotContain("secret", facts["storage"]);
        Assert.DoesNotContain("token", facts.GetValueOrDefault("vars", ""));
    }

    [Fact]
    public void FriendRecordsCarryEveryUserFieldAndTimesInRfc3339()
    {
        string answer = Run("rpc:RPC_ID_LIST_FRIENDS", "alice", """{"state":0}""")["answer"];
        Assert.Equal(
            """{"friends":[{"korvane_plus":true,"state":0,"update_time":"2026-11-30T00:53:20Z","user":{"apple_id":"","avatar_url":"","create_time":"2026-11-30T00:53:20Z","display_name":"","edge_count":1,"facebook_id":"","facebook_instant_game_id":"","gamecenter_id":"","google_id":"","id":"bob","lang_tag":"en","location":"","metadata":"{\"games\":[]}","online":false,"steam_id":"","timezone":"","update_time":"2026-11-30T00:53:20Z","username":"bob"}}]}""",
            answer
        );
    }

    [Fact]
    public void TheModuleMakesTheBoardsAndRegistersItsProceduresAndHooks()
    {
        Dictionary<string, string> facts = Run("load", "-", "");
        Assert.Equal("24", facts["boards"]);
        Assert.Equal(
            "RPC_ID_ADD_FRIENDS,RPC_ID_DELETE_FRIENDS,RPC_ID_LIST_FRIENDS,RPC_ID_SET_METADATA,RPC_QUERY_NAKAMA_ID",
            facts["rpcs"]
        );
        Assert.Equal("authenticatecustom,deletefriends,linkcustom", facts["before"]);
        Assert.Equal(
            [
                "wendlestrut.board.checkpointchallenge.best.alltime desc best nil",
                "wendlestrut.board.racetrack.best.alltime asc best nil",
                "wendlestrut.board.racetrack.best.weekly asc best 0 0 * * 1",
            ],
            facts["board"].Split('\n')
        );
    }

    /// <summary>The facts the runner prints, by name; a name printed more than once keeps every value, one a line.</summary>
    Dictionary<string, string> Run(string call, string caller, string payload)
    {
        string? lua = new[] { "/usr/bin/lua5.1", "/usr/local/bin/lua5.1" }.FirstOrDefault(File.Exists);
        Assert.True(lua is not null, "The server module's tests need Lua 5.1 (the package lua5.1).");
        string folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../"));
        string module = Path.GetFullPath(Path.Combine(folder, "../../server/nakama/wendlestrut.lua"));
        var start = new ProcessStartInfo(
            lua!,
            [
                Path.Combine(folder, "nakama/run.lua"),
                Path.Combine(folder, "nakama/nakama.lua"),
                module,
                call,
                caller,
                payload,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        Task<string> complaints = process.StandardError.ReadToEndAsync();
        string printed = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        output.WriteLine(printed);
        Assert.True(process.ExitCode == 0, printed + complaints.Result);
        var facts = new Dictionary<string, string>();
        foreach (string line in printed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = line.IndexOf('=');
            string name = line[..at];
            facts[name] = facts.TryGetValue(name, out string? before)
                ? before + "\n" + line[(at + 1)..]
                : line[(at + 1)..];
        }
        return facts;
    }
}
