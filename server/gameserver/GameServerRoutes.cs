using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wendlestrut.Server.Accounts;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.GameServer;

/// <summary>
/// The game server's REST routes and socket, answering as the game server's gateway does for the calls the game makes:
/// sessions by custom id, the account, users, friends, the game's boards, the game's remote procedures and /ws. Every
/// route but authentication and refresh takes its caller from the session token, never from the body; authentication
/// takes it from a verified ID token, or for an anonymous player from the secret of the device that made the account.
/// </summary>
sealed class GameServerRoutes
{
    public const int BodyLimit = 64 * 1024;
    const int MaxMetadataBytes = 16 * 1024;

    // The vars that prove who authenticates. They are read, never signed into a session's tokens, which the client may
    // show or keep anywhere.
    const string IdTokenVar = "firebase_token";
    const string DeviceSecretVar = "device_secret";

    readonly Services services;
    readonly AccountServices accounts;
    readonly GameStore store;
    readonly GameTokens tokens;
    readonly GameSocket socket;

    GameServerRoutes(Services services, AccountServices accounts)
    {
        this.services = services;
        this.accounts = accounts;
        store = new GameStore(services.Store);
        tokens = new GameTokens(services.Settings[ServerSettings.TokenKey]);
        socket = new GameSocket(services.Warn, services.Activity);
    }

    DateTimeOffset Now => services.Clock.GetUtcNow();

    long NowMs => Now.ToUnixTimeMilliseconds();

    public static void Map(WebApplication app, Services services, AccountServices accounts)
    {
        var routes = new GameServerRoutes(services, accounts);
        app.UseWebSockets();
        RouteGroupBuilder v2 = app.MapGroup("/v2").AddEndpointFilter(AnsweredAsGameError);
        v2.MapPost("/account/authenticate/custom", (Func<HttpContext, Task<IResult>>)routes.AuthenticateAsync);
        v2.MapPost("/account/session/refresh", (Func<HttpContext, Task<IResult>>)routes.RefreshAsync);
        v2.MapPost("/session/logout", (Func<HttpContext, Task<IResult>>)routes.LogoutAsync);
        v2.MapGet("/account", (HttpContext http) => routes.GetAccount(http));
        v2.MapPut("/account", (Func<HttpContext, Task<IResult>>)routes.UpdateAccountAsync);
        v2.MapDelete("/account", (HttpContext http) => routes.DeleteAccount(http));
        v2.MapGet("/user", (HttpContext http) => routes.GetUsers(http));
        v2.MapGet("/friend", (HttpContext http) => routes.ListFriends(http));
        v2.MapPost("/friend", (HttpContext http) => routes.AddFriends(http));
        v2.MapDelete("/friend", (HttpContext http) => routes.DeleteFriends(http));
        v2.MapPost("/leaderboard/{board}", (Func<HttpContext, string, Task<IResult>>)routes.WriteRecordAsync);
        v2.MapGet("/leaderboard/{board}", (HttpContext http, string board) => routes.ListRecords(http, board));
        v2.MapGet(
            "/leaderboard/{board}/owner/{owner}",
            (HttpContext http, string board, string owner) => routes.ListAroundOwner(http, board, owner)
        );
        v2.MapPost("/rpc/{id}", (Func<HttpContext, string, Task<IResult>>)routes.RpcAsync);
        v2.Map("/{**rest}", () => new GameError(GameError.NotFound, "Not Found").ToResult());
        app.Map("/ws", routes.SocketAsync);
    }

    static async ValueTask<object?> AnsweredAsGameError(
        EndpointFilterInvocationContext context,
        EndpointFilterDelegate next
    )
    {
        try
        {
            return await next(context);
        }
        catch (GameError refused)
        {
            return refused.ToResult();
        }
        catch (Refusal refused)
        {
            return new GameError(
                refused.Code == 413 ? GameError.ResourceExhausted : GameError.InvalidArgument,
                refused.Message
            ).ToResult();
        }
    }

    // ---- Sessions ----

    async Task<IResult> AuthenticateAsync(HttpContext http)
    {
        CheckServerKey(http);
        JsonObject body = await ReadObjectAsync(http.Request);
        string id = Text(body, "id") ?? "";
        if (id.Length == 0)
            throw GameError.Invalid("Custom ID is required.");
        if (Encoding.UTF8.GetByteCount(id) is < 6 or > 128)
            throw GameError.Invalid("Custom ID invalid, must be 6-128 bytes.");
        Dictionary<string, string> vars = Vars(body["vars"]);
        bool create = !string.Equals(
            http.Request.Query["create"].FirstOrDefault(),
            "false",
            StringComparison.OrdinalIgnoreCase
        );
        string? deviceSecretHash = Proof(id, vars);
        (GameStore.User? user, GameStore.Admission how) = store.Admit(id, deviceSecretHash, create, NowMs);
        return how switch
        {
            GameStore.Admission.Missing => throw GameError.Missing("User account not found."),
            GameStore.Admission.Refused => throw NotProven(),
            _ => SessionAnswer(user!, vars, how == GameStore.Admission.Created),
        };
    }

    /// <summary>
    /// What proves the caller may be the custom id: for a signed-in player a verified ID token of a live account whose
    /// uid is the id (none is answered); for an anonymous player the hash of its device's secret, as the store keeps
    /// it. Anything less is refused: the server key is in every copy of the game.
    /// </summary>
    string? Proof(string customId, Dictionary<string, string> vars)
    {
        if (vars.GetValueOrDefault("anonymous") == "1")
        {
            // A vendor id is no secret, it travels in logs and links; the secret only the device keeps is.
            if (vars.GetValueOrDefault(DeviceSecretVar) is not { Length: > 0 } secret)
                throw NotProven();
            // A signed-in player's account never opens to a device, not even before its first authentication here.
            if (accounts.Accounts.Find(customId) is not null)
                throw NotProven();
            return Tokens.Hash(secret);
        }
        try
        {
            Account account = accounts.SignedIn(vars.GetValueOrDefault(IdTokenVar));
            return account.Uid == customId ? null : throw NotProven();
        }
        catch (IdentityRefusal)
        {
            throw NotProven();
        }
    }

    static GameError NotProven() => GameError.Unauthorised("Could not authenticate the custom ID.");

    async Task<IResult> RefreshAsync(HttpContext http)
    {
        CheckServerKey(http);
        JsonObject body = await ReadObjectAsync(http.Request);
        GameTokens.Claims? claims = tokens.ReadRefresh(Text(body, "token"), Now);
        GameStore.User? user = claims is null ? null : store.FindById(claims.UserId);
        string? next =
            claims is null || user is null
                ? null
                : store.Refresh(
                    claims.SessionId,
                    claims.UserId,
                    NowMs + (long)GameTokens.RefreshLifetime.TotalMilliseconds,
                    NowMs
                );
        if (next is null)
            throw GameError.Unauthorised("Refresh token invalid or expired.");
        Dictionary<string, string> vars = body["vars"] is JsonObject ? Vars(body["vars"]) : Vars(claims!.Vars);
        return SessionAnswer(user!, vars, false, next);
    }

    IResult SessionAnswer(GameStore.User user, Dictionary<string, string> vars, bool created, string? sessionId = null)
    {
        vars.Remove(IdTokenVar);
        vars.Remove(DeviceSecretVar);
        (string token, string refresh) = tokens.Issue(user.Id, user.Username, vars, Now, sessionId);
        return Json(
            new JsonObject
            {
                ["created"] = created,
                ["token"] = token,
                ["refresh_token"] = refresh,
            }
        );
    }

    /// <summary>Ends the session of the token, also when its user was deleted or it was already ended.</summary>
    async Task<IResult> LogoutAsync(HttpContext http)
    {
        GameTokens.Claims claims = tokens.ReadSession(Bearer(http), Now) ?? throw TokenRefused();
        JsonObject body = await ReadObjectAsync(http.Request);
        long until = NowMs + (long)GameTokens.RefreshLifetime.TotalMilliseconds;
        store.EndSession(claims.SessionId, until, NowMs);
        foreach (
            GameTokens.Claims? named in new[]
            {
                tokens.ReadSession(Text(body, "token"), Now),
                tokens.ReadRefresh(Text(body, "refresh_token"), Now),
            }
        )
        {
            // Only the caller's own sessions: a token of somebody else's in the body ends nothing.
            if (named is not null && named.UserId == claims.UserId)
                store.EndSession(named.SessionId, until, NowMs);
        }
        return Json([]);
    }

    void CheckServerKey(HttpContext http)
    {
        string header = http.Request.Headers.Authorization.FirstOrDefault() ?? "";
        string? key = null;
        if (header.StartsWith("Basic ", StringComparison.OrdinalIgnoreCase))
        {
            try
            {
                string pair = Encoding.UTF8.GetString(Convert.FromBase64String(header[6..].Trim()));
                key = pair.Split(':', 2)[0];
            }
            catch (FormatException)
            {
                key = null;
            }
        }
        if (!services.Settings.Matches(ServerSettings.GameServerKey, key))
            throw GameError.Unauthorised("Server key invalid");
    }

    static string? Bearer(HttpContext http)
    {
        string header = http.Request.Headers.Authorization.FirstOrDefault() ?? "";
        return header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : null;
    }

    /// <summary>The caller, from a valid token of a session that still stands.</summary>
    GameStore.User Caller(HttpContext http) => Caller(Bearer(http));

    /// <summary>The answer to a token that is forged, expired, or of a session that no longer stands.</summary>
    static GameError TokenRefused() => GameError.Unauthorised("Auth token invalid");

    /// <summary>What a valid token says, for routes that ask whether its session stands along with their own work.</summary>
    GameTokens.Claims Claims(HttpContext http) => tokens.ReadSession(Bearer(http), Now) ?? throw TokenRefused();

    GameStore.User Caller(string? token)
    {
        GameTokens.Claims? claims = tokens.ReadSession(token, Now);
        return (claims is null ? null : store.FindLive(claims.SessionId, claims.UserId, NowMs)) ?? throw TokenRefused();
    }

    // ---- Account and users ----

    IResult GetAccount(HttpContext http)
    {
        GameStore.User user = Caller(http);
        return Json(
            new JsonObject
            {
                ["user"] = GameStore.UserJson(user, socket.IsOnline(user.Id)),
                ["wallet"] = "{}",
                ["custom_id"] = user.CustomId,
                ["devices"] = new JsonArray(),
            }
        );
    }

    static readonly (string Field, int MaxLength)[] AccountFields =
    [
        ("username", 128),
        ("display_name", 255),
        ("avatar_url", 512),
        ("lang_tag", 18),
        ("location", 255),
        ("timezone", 255),
    ];

    async Task<IResult> UpdateAccountAsync(HttpContext http)
    {
        GameStore.User user = Caller(http);
        JsonObject body = await ReadObjectAsync(http.Request);
        var changes = new Dictionary<string, string>();
        foreach ((string field, int maxLength) in AccountFields)
        {
            if (body[field] is null)
                continue;
            string value = Text(body, field) ?? throw GameError.Invalid($"Invalid {field}.");
            if (value.Length > maxLength || value.Any(char.IsControl))
                throw GameError.Invalid(
                    $"Invalid {field}, must be {maxLength} characters or less without control characters."
                );
            if (field == "username" && (value.Length == 0 || value.Any(char.IsWhiteSpace)))
                throw GameError.Invalid("Username invalid, no spaces or control characters allowed.");
            changes[field] = value;
        }
        if (!store.UpdateAccount(user.Id, changes, NowMs))
            throw new GameError(GameError.AlreadyExists, "Username is already in use.");
        return Json([]);
    }

    IResult DeleteAccount(HttpContext http)
    {
        store.DeleteUser(Caller(http).Id);
        return Json([]);
    }

    IResult GetUsers(HttpContext http)
    {
        Caller(http);
        List<string> ids = [.. http.Request.Query["ids"].Where(id => id is not null).Select(id => id!)];
        List<string> names = [.. http.Request.Query["usernames"].Where(n => n is not null).Select(n => n!)];
        if (ids.Count + names.Count > 1000)
            throw GameError.Invalid("Too many users requested.");
        var users = new JsonArray();
        foreach (GameStore.User user in store.FindUsers(ids, names))
            users.Add((JsonNode)GameStore.UserJson(user, socket.IsOnline(user.Id)));
        return Json(new JsonObject { ["users"] = users });
    }

    // ---- Friends ----

    IResult ListFriends(HttpContext http)
    {
        GameStore.User user = Caller(http);
        int limit = IntQuery(http, "limit") ?? 100;
        if (limit is < 1 or > 1000)
            throw GameError.Invalid("Invalid limit - limit must be between 1 and 1000.");
        int? state = IntQuery(http, "state");
        if (state is < 0 or > 3)
            throw GameError.Invalid("Invalid state - state must be between 0 and 3.");
        long offset = OffsetCursor(http.Request.Query["cursor"].FirstOrDefault(), "friends");
        List<GameStore.FriendEntry> entries = store.ListFriends(user.Id, state, limit + 1, offset);
        var friends = new JsonArray();
        foreach (GameStore.FriendEntry entry in entries.Take(limit))
            friends.Add((JsonNode)FriendJson(entry, false));
        var answer = new JsonObject { ["friends"] = friends };
        if (entries.Count > limit)
            answer["cursor"] = MakeCursor("friends", offset + limit);
        return Json(answer);
    }

    JsonObject FriendJson(GameStore.FriendEntry entry, bool fromHub)
    {
        var json = new JsonObject
        {
            ["user"] = GameStore.UserJson(entry.User, socket.IsOnline(entry.User.Id)),
            ["state"] = entry.State,
            ["update_time"] = GameStore.Time(entry.UpdateMs),
        };
        if (fromHub)
            json["korvane_plus"] = true;
        return json;
    }

    IResult AddFriends(HttpContext http)
    {
        GameStore.User caller = Caller(http);
        AddFriends(caller, FriendTargets(http, caller, add: true));
        return Json([]);
    }

    IResult DeleteFriends(HttpContext http)
    {
        GameStore.User caller = Caller(http);
        DeleteFriends(caller, FriendTargets(http, caller, add: false));
        return Json([]);
    }

    List<GameStore.User> FriendTargets(HttpContext http, GameStore.User caller, bool add) =>
        Targets(
            caller,
            [.. http.Request.Query["ids"].Select(id => id ?? "")],
            [.. http.Request.Query["usernames"].Select(n => n ?? "")],
            add
        );

    List<GameStore.User> Targets(GameStore.User caller, List<string> ids, List<string> usernames, bool add)
    {
        string self = add ? "Cannot add self as friend." : "Cannot delete self.";
        if (ids.Count + usernames.Count == 0)
            throw GameError.Invalid("Specify at least one ID or username.");
        if (ids.Count + usernames.Count > 1000)
            throw GameError.Invalid("Too many friends at once.");
        foreach (string id in ids)
        {
            if (!Guid.TryParse(id, out _))
                throw GameError.Invalid($"Invalid user ID '{id}'.");
            if (id == caller.Id)
                throw GameError.Invalid(self);
        }
        if (usernames.Contains(caller.Username))
            throw GameError.Invalid(self);
        List<GameStore.User> found = store.FindUsers(ids, usernames);
        if (found.Count == 0)
            throw GameError.Invalid("No valid ID or username was provided.");
        return found;
    }

    void AddFriends(GameStore.User caller, List<GameStore.User> targets)
    {
        foreach (GameStore.User target in targets)
        {
            switch (store.AddFriend(caller.Id, target.Id, NowMs))
            {
                case GameStore.Added.Invited:
                    socket.Notify(
                        target.Id,
                        $"{caller.Username} wants to add you as a friend",
                        new JsonObject { ["username"] = caller.Username },
                        -2,
                        caller.Id,
                        Now
                    );
                    break;
                case GameStore.Added.Accepted:
                    socket.Notify(
                        target.Id,
                        $"{caller.Username} accepted your friend request",
                        new JsonObject { ["username"] = caller.Username },
                        -3,
                        caller.Id,
                        Now
                    );
                    break;
            }
        }
    }

    void DeleteFriends(GameStore.User caller, List<GameStore.User> targets)
    {
        foreach (GameStore.User target in targets)
        {
            // The other player's game learns whom it lost, so it can drop them from its list.
            if (store.DeleteFriend(caller.Id, target.Id))
                socket.Notify(
                    target.Id,
                    "Friend deleted",
                    new JsonObject
                    {
                        ["message"] = "Friend deleted",
                        ["user_id"] = caller.Id,
                        ["user_name"] = caller.Username,
                    },
                    1,
                    caller.Id,
                    Now
                );
        }
    }

    // ---- Boards ----

    static Boards.Board BoardOf(string id) =>
        Boards.All.TryGetValue(id, out Boards.Board? board) ? board : throw GameError.Missing("Leaderboard not found.");

    async Task<IResult> WriteRecordAsync(HttpContext http, string board)
    {
        GameTokens.Claims caller = Claims(http);
        Boards.Board target = BoardOf(board);
        JsonObject body = await ReadObjectAsync(http.Request);
        long score = ScoreOf(body["score"], "score");
        long subscore = ScoreOf(body["subscore"], "subscore");
        string? metadata = Text(body, "metadata");
        if (body["metadata"] is not null && metadata is null)
            throw GameError.Invalid("Metadata value must be JSON, if provided.");
        if (metadata is { Length: > 0 })
        {
            if (Encoding.UTF8.GetByteCount(metadata) > MaxMetadataBytes || !IsJsonObject(metadata))
                throw GameError.Invalid("Metadata value must be JSON, if provided.");
        }
        else
            metadata = null;
        int op = OperatorOf(body["operator"]);
        long period = Boards.PeriodOf(target, Now);
        GameStore.Record record =
            await store.WriteRecordAsync(
                caller.SessionId,
                target,
                period,
                caller.UserId,
                (oldScore, oldSubscore) => Combine(target, op, oldScore, oldSubscore, score, subscore),
                metadata,
                NowMs
            ) ?? throw TokenRefused();
        return Written(writer => WriteRecord(writer, target, period, record));
    }

    const int NoOverride = 0;
    const int Best = 1;
    const int Set = 2;
    const int Increment = 3;
    const int Decrement = 4;

    static (long, long) Combine(
        Boards.Board board,
        int op,
        long? oldScore,
        long? oldSubscore,
        long score,
        long subscore
    )
    {
        if (oldScore is not long was || oldSubscore is not long wasSub)
            return (score, subscore);
        switch (op)
        {
            case Set:
                return (score, subscore);
            case Increment:
                try
                {
                    return (checked(was + score), checked(wasSub + subscore));
                }
                catch (OverflowException)
                {
                    throw GameError.Invalid("Score overflow.");
                }
            case Decrement:
                return (Math.Max(0, was - score), Math.Max(0, wasSub - subscore));
            default:
                // The score and its subscore stay together: the subscore describes the run that made the score.
                int order = (score, subscore).CompareTo((was, wasSub));
                bool better = board.Ascending ? order < 0 : order > 0;
                return better ? (score, subscore) : (was, wasSub);
        }
    }

    static int OperatorOf(JsonNode? node)
    {
        if (node is null)
            return NoOverride;
        if (node is JsonValue value)
        {
            if (value.TryGetValue(out int number) && number is >= 0 and <= 4)
                return number;
            if (value.TryGetValue(out string? name))
            {
                int at = Array.IndexOf(new[] { "NO_OVERRIDE", "BEST", "SET", "INCREMENT", "DECREMENT" }, name);
                if (at >= 0)
                    return at;
            }
        }
        throw GameError.Invalid("Invalid operator.");
    }

    /// <summary>A score as the wire carries a 64-bit integer: decimal text or a number; never negative.</summary>
    static long ScoreOf(JsonNode? node, string field)
    {
        if (node is null)
            return 0;
        if (node is JsonValue value)
        {
            if (
                value.TryGetValue(out string? text)
                && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long parsed)
            )
                return parsed;
            if (value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out long number) && number >= 0)
                return number;
        }
        throw GameError.Invalid($"Invalid {field} value: it must be a whole number from 0 to {long.MaxValue}.");
    }

    IResult ListRecords(HttpContext http, string board)
    {
        GameTokens.Claims caller = Claims(http);
        Boards.Board target = BoardOf(board);
        int limit = Limit(http);
        long offset = OffsetCursor(http.Request.Query["cursor"].FirstOrDefault(), target.Id);
        List<string> owners = [.. http.Request.Query["owner_ids"].Where(o => o is not null).Select(o => o!)];
        if (owners.Count > 100)
            throw GameError.Invalid("Too many owner IDs.");
        long period = Boards.PeriodOf(target, Now);
        GameStore.Listing listing =
            store.List(caller.SessionId, caller.UserId, target, period, limit, offset, null, owners, NowMs)
            ?? throw TokenRefused();
        return Written(writer => WritePage(writer, target, period, limit, listing));
    }

    IResult ListAroundOwner(HttpContext http, string board, string owner)
    {
        GameTokens.Claims caller = Claims(http);
        Boards.Board target = BoardOf(board);
        if (!Guid.TryParse(owner, out _))
            throw GameError.Invalid("Invalid owner ID.");
        int limit = Limit(http);
        string? cursor = http.Request.Query["cursor"].FirstOrDefault();
        long? offset = string.IsNullOrEmpty(cursor) ? null : OffsetCursor(cursor, target.Id);
        long period = Boards.PeriodOf(target, Now);
        GameStore.Listing listing =
            store.List(caller.SessionId, caller.UserId, target, period, limit, offset, owner, [], NowMs)
            ?? throw TokenRefused();
        return Written(writer => WritePage(writer, target, period, limit, listing));
    }

    static void WritePage(Utf8JsonWriter writer, Boards.Board board, long period, int limit, GameStore.Listing listing)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("records");
        foreach (GameStore.Record record in listing.Page.Take(limit))
            WriteRecord(writer, board, period, record);
        writer.WriteEndArray();
        writer.WriteStartArray("owner_records");
        foreach (GameStore.Record record in listing.Owners)
            WriteRecord(writer, board, period, record);
        writer.WriteEndArray();
        writer.WriteString("rank_count", listing.Count.ToString(CultureInfo.InvariantCulture));
        if (listing.Page.Count > limit)
            writer.WriteString("next_cursor", MakeCursor(board.Id, listing.Offset + limit));
        if (listing.Offset > 0)
            writer.WriteString("prev_cursor", MakeCursor(board.Id, Math.Max(0, listing.Offset - limit)));
        writer.WriteEndObject();
    }

    static int Limit(HttpContext http)
    {
        int limit = IntQuery(http, "limit") ?? 1;
        if (limit is < 1 or > 100)
            throw GameError.Invalid("Invalid limit - limit must be between 1 and 100.");
        return limit;
    }

    static void WriteRecord(Utf8JsonWriter writer, Boards.Board board, long period, GameStore.Record record)
    {
        writer.WriteStartObject();
        writer.WriteString("leaderboard_id", record.Board);
        writer.WriteString("owner_id", record.OwnerId);
        writer.WriteString("username", record.Username);
        writer.WriteString("score", record.Score.ToString(CultureInfo.InvariantCulture));
        writer.WriteString("subscore", record.Subscore.ToString(CultureInfo.InvariantCulture));
        writer.WriteNumber("num_score", record.NumScore);
        writer.WriteString("metadata", record.Metadata);
        writer.WriteString("create_time", GameStore.Time(record.CreateMs));
        writer.WriteString("update_time", GameStore.Time(record.UpdateMs));
        writer.WriteString("rank", record.Rank.ToString(CultureInfo.InvariantCulture));
        writer.WriteNumber("max_num_score", Boards.MaxNumScore);
        if (Boards.ExpiryOf(board, period) is DateTimeOffset expiry)
            writer.WriteString("expiry_time", GameStore.Time(expiry.ToUnixTimeMilliseconds()));
        writer.WriteEndObject();
    }

    // ---- Remote procedures ----

    async Task<IResult> RpcAsync(HttpContext http, string id)
    {
        GameStore.User caller = Caller(http);
        byte[] bytes = await ReadBytesAsync(http.Request);
        // The gateway takes the payload as a JSON string holding the procedure's own JSON.
        JsonNode? sent = bytes.Length == 0 ? JsonValue.Create("") : ParseSound(bytes, "The payload");
        string payload =
            sent is JsonValue value && value.TryGetValue(out string? text) ? text : sent?.ToJsonString() ?? "null";
        JsonObject request =
            payload.Length == 0
                ? []
                : ParseObject(payload) ?? throw GameError.Invalid("The payload must be a JSON object.");
        JsonObject answer = id switch
        {
            "RPC_ID_SET_METADATA" => SetMetadata(caller, request),
            "RPC_QUERY_NAKAMA_ID" => QueryUserId(request),
            "RPC_ID_ADD_FRIENDS" => FriendsByRpc(caller, request, add: true),
            "RPC_ID_DELETE_FRIENDS" => FriendsByRpc(caller, request, add: false),
            "RPC_ID_LIST_FRIENDS" => ListFriendsByRpc(caller, request),
            _ => throw GameError.Missing("RPC function not found"),
        };
        return Json(new JsonObject { ["id"] = id, ["payload"] = answer.ToJsonString() });
    }

    /// <summary>Keeps the games played and their whole seconds on the caller's account, whoever the body names.</summary>
    JsonObject SetMetadata(GameStore.User caller, JsonObject request)
    {
        if (request["games"] is not JsonArray games)
            throw GameError.Invalid("\"games\" must be a list.");
        var kept = new JsonArray();
        foreach (JsonNode? game in games)
        {
            if (game is not JsonObject entry || Text(entry, "game_name") is not { Length: > 0 and <= 128 } name)
                throw GameError.Invalid("Every game needs a \"game_name\".");
            double seconds =
                entry["time_played"] is JsonValue value && value.TryGetValue(out double played) ? played : 0;
            if (!double.IsFinite(seconds) || seconds < 0)
                throw GameError.Invalid("\"time_played\" must be a number of seconds, not negative.");
            kept.Add(
                (JsonNode)
                    new JsonObject
                    {
                        ["game_name"] = name,
                        ["time_played"] = (long)Math.Min(Math.Floor(seconds), int.MaxValue),
                    }
            );
        }
        store.SetMetadata(caller.Id, new JsonObject { ["games"] = kept }.ToJsonString(), NowMs);
        return [];
    }

    JsonObject QueryUserId(JsonObject request)
    {
        string customId = Text(request, "custom_id") ?? "";
        if (customId.Length == 0)
            throw GameError.Invalid("\"custom_id\" is required.");
        GameStore.User user = store.FindByCustomId(customId) ?? throw GameError.Missing("User not found.");
        return new JsonObject { ["nakama_id"] = user.Id };
    }

    JsonObject FriendsByRpc(GameStore.User caller, JsonObject request, bool add)
    {
        if (request["ids"] is not JsonArray array)
            throw GameError.Invalid("\"ids\" must be a list.");
        List<string> ids = [.. array.Select(item => item is JsonValue v && v.TryGetValue(out string? s) ? s : "")];
        List<GameStore.User> targets = Targets(caller, ids, [], add);
        if (add)
            AddFriends(caller, targets);
        else
            DeleteFriends(caller, targets);
        return [];
    }

    JsonObject ListFriendsByRpc(GameStore.User caller, JsonObject request)
    {
        // No state lists them all; anything but a whole number from 0 to 3 is refused rather than read as none.
        int? state = request["state"] switch
        {
            null => null,
            JsonValue value when value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int s) => s,
            _ => throw GameError.Invalid("Invalid state - state must be between 0 and 3."),
        };
        if (state is < 0 or > 3)
            throw GameError.Invalid("Invalid state - state must be between 0 and 3.");
        var friends = new JsonArray();
        foreach (GameStore.FriendEntry entry in store.ListFriends(caller.Id, state, 1000, 0))
            friends.Add((JsonNode)FriendJson(entry, true));
        return new JsonObject { ["friends"] = friends };
    }

    // ---- Socket ----

    async Task SocketAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            await new GameError(GameError.InvalidArgument, "The socket needs a websocket upgrade.")
                .ToResult()
                .ExecuteAsync(http);
            return;
        }
        GameStore.User user;
        try
        {
            user = Caller(http.Request.Query["token"].FirstOrDefault());
        }
        catch (GameError refused)
        {
            await refused.ToResult().ExecuteAsync(http);
            return;
        }
        bool appearOnline = !string.Equals(
            http.Request.Query["status"].FirstOrDefault(),
            "false",
            StringComparison.OrdinalIgnoreCase
        );
        await socket.RunAsync(http, user, appearOnline);
    }

    // ---- The wire ----

    static IResult Json(JsonObject body) => Results.Text(body.ToJsonString(), "application/json");

    /// <summary>An answer written straight out as JSON, for the boards' answers: the ones sent most, and the largest.</summary>
    static IResult Written(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(2048);
        using (var writer = new Utf8JsonWriter(buffer))
            write(writer);
        return Results.Bytes(buffer.WrittenMemory, "application/json");
    }

    static Task<byte[]> ReadBytesAsync(HttpRequest request) => Body.ReadBytesAsync(request, BodyLimit);

    static async Task<JsonObject> ReadObjectAsync(HttpRequest request)
    {
        byte[] bytes = await ReadBytesAsync(request);
        if (bytes.Length == 0)
            return [];
        return ParseSound(bytes, "The body") as JsonObject
            ?? throw GameError.Invalid("The body must be a JSON object.");
    }

    static JsonObject? ParseObject(string text) =>
        ParseSound(Encoding.UTF8.GetBytes(text), "The payload") as JsonObject;

    /// <summary>
    /// JSON whose every text is whole Unicode. The parser lets bytes that are not UTF-8, and escapes of half a
    /// surrogate pair, through until a text is read; they are refused here, before anything acts on them.
    /// </summary>
    static JsonNode? ParseSound(byte[] bytes, string what)
    {
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
            throw GameError.Invalid($"{what} is not valid UTF-8.");
        try
        {
            using (JsonDocument document = JsonDocument.Parse(bytes))
                CheckTexts(document.RootElement);
            return JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            throw GameError.Invalid($"{what} is not JSON.");
        }
        catch (InvalidOperationException)
        {
            throw GameError.Invalid($"{what} holds text that is not valid Unicode.");
        }
    }

    static void CheckTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (JsonElement item in element.EnumerateArray())
                    CheckTexts(item);
                break;
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    _ = property.Name;
                    CheckTexts(property.Value);
                }
                break;
        }
    }

    static bool IsJsonObject(string text)
    {
        try
        {
            return ParseObject(text) is not null;
        }
        catch (GameError)
        {
            return false;
        }
    }

    static string? Text(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    static Dictionary<string, string> Vars(JsonNode? node)
    {
        var vars = new Dictionary<string, string>();
        if (node is null)
            return vars;
        if (node is not JsonObject map || map.Count > 64)
            throw GameError.Invalid("Vars must be an object of at most 64 texts.");
        foreach ((string name, JsonNode? value) in map)
        {
            if (value is not JsonValue text || !text.TryGetValue(out string? s) || name.Length > 128 || s.Length > 2048)
                throw GameError.Invalid("Vars must be an object of at most 64 texts.");
            vars[name] = s;
        }
        return vars;
    }

    static int? IntQuery(HttpContext http, string name)
    {
        string? text = http.Request.Query[name].FirstOrDefault();
        if (string.IsNullOrEmpty(text))
            return null;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw GameError.Invalid($"Invalid {name}.");
    }

    static string MakeCursor(string scope, long offset) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(new JsonObject { ["s"] = scope, ["o"] = offset }.ToJsonString()));

    static long OffsetCursor(string? cursor, string scope)
    {
        if (string.IsNullOrEmpty(cursor))
            return 0;
        try
        {
            JsonObject? read = JsonNode.Parse(Convert.FromBase64String(cursor)) as JsonObject;
            if (read?["s"]?.GetValue<string>() == scope && read["o"]?.GetValue<long>() is long offset && offset >= 0)
                return offset;
        }
        catch (Exception problem) when (problem is FormatException or JsonException or InvalidOperationException)
        {
            // Told below, as any cursor that is not one of ours.
        }
        throw GameError.Invalid("Malformed cursor was used.");
    }
}
