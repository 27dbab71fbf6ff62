using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server.GameServer;

/// <summary>The game server's users, friends, board records and ended sessions, in the server's store.</summary>
sealed class GameStore
{
    // Made when missing rather than as a numbered step of the store, so the game server's tables come and go with it.
    const string Schema = """
        CREATE TABLE IF NOT EXISTS game_user (
            id TEXT PRIMARY KEY,
            custom_id TEXT NOT NULL UNIQUE,
            username TEXT NOT NULL UNIQUE,
            display_name TEXT NOT NULL DEFAULT '',
            avatar_url TEXT NOT NULL DEFAULT '',
            lang_tag TEXT NOT NULL DEFAULT 'en',
            location TEXT NOT NULL DEFAULT '',
            timezone TEXT NOT NULL DEFAULT '',
            metadata TEXT NOT NULL DEFAULT '{}',
            create_ms INTEGER NOT NULL,
            update_ms INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS game_friend (
            user_id TEXT NOT NULL REFERENCES game_user (id) ON DELETE CASCADE,
            friend_id TEXT NOT NULL REFERENCES game_user (id) ON DELETE CASCADE,
            state INTEGER NOT NULL,
            update_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, friend_id));
        CREATE TABLE IF NOT EXISTS game_record (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            owner_id TEXT NOT NULL REFERENCES game_user (id) ON DELETE CASCADE,
            score INTEGER NOT NULL,
            subscore INTEGER NOT NULL,
            num_score INTEGER NOT NULL,
            metadata TEXT NOT NULL,
            create_ms INTEGER NOT NULL,
            update_ms INTEGER NOT NULL,
            PRIMARY KEY (board, period, owner_id));
        CREATE INDEX IF NOT EXISTS game_record_rank ON game_record (board, period, score, subscore, update_ms);
        CREATE TABLE IF NOT EXISTS game_ended_session (
            session_id TEXT PRIMARY KEY,
            expires_ms INTEGER NOT NULL);
        """;

    public const int Friend = 0;
    public const int InviteSent = 1;
    public const int InviteReceived = 2;
    public const int Blocked = 3;

    readonly Store store;

    // Columns that came after the tables: added to a store that lacks them, with what each needs to start from.
    static readonly (string Table, string Column, string Declaration, string? Fill)[] LaterColumns =
    [
        // The hash of the secret of the one device an anonymous account belongs to; none until one binds it.
        ("game_user", "device_secret_hash", "TEXT", null),
        // Held by the verified ID token of the account its custom id names, never by a device. Accounts made before
        // this was kept are known by their custom id being an account's uid.
        (
            "game_user",
            "signed_in",
            "INTEGER NOT NULL DEFAULT 0",
            "UPDATE game_user SET signed_in = 1 WHERE custom_id IN (SELECT uid FROM account)"
        ),
        // Until when a refreshed session's tokens still serve; 0 for a session ended at once, as by a logout.
        ("game_ended_session", "live_until_ms", "INTEGER NOT NULL DEFAULT 0", null),
        // The session a refresh started in its place, handed out again to a refresh repeated within that time.
        ("game_ended_session", "successor", "TEXT", null),
    ];

    /// <summary>How long the tokens of a refreshed session still serve: requests already on their way, and a refresh
    /// sent twice, still succeed.</summary>
    public static readonly TimeSpan RefreshGrace = TimeSpan.FromSeconds(30);

    public GameStore(Store store)
    {
        this.store = store;
        store.Write(
            (connection, transaction) =>
            {
                Run(connection, transaction, Schema);
                foreach ((string table, string column, string declaration, string? fill) in LaterColumns)
                {
                    if (
                        Scalar(
                            connection,
                            transaction,
                            "SELECT COUNT(*) FROM pragma_table_info($a) WHERE name = $b",
                            table,
                            column
                        ) > 0
                    )
                        continue;
                    // The names come from the list above, never from outside.
                    Run(connection, transaction, $"ALTER TABLE {table} ADD COLUMN {column} {declaration}");
                    if (fill is not null)
                        Run(connection, transaction, fill);
                }
                return 0;
            }
        );
    }

    public sealed record User(
        string Id,
        string CustomId,
        string Username,
        string DisplayName,
        string AvatarUrl,
        string LangTag,
        string Location,
        string Timezone,
        string Metadata,
        long CreateMs,
        long UpdateMs,
        int EdgeCount
    );

    public sealed record FriendEntry(User User, int State, long UpdateMs);

    const string OwnerFilter = "r.owner_id = $c";

    public sealed record Record(
        string Board,
        long Period,
        string OwnerId,
        string Username,
        long Score,
        long Subscore,
        int NumScore,
        string Metadata,
        long CreateMs,
        long UpdateMs,
        long Rank
    );

    const string UserColumns =
        "u.id, u.custom_id, u.username, u.display_name, u.avatar_url, u.lang_tag, u.location, u.timezone, u.metadata, u.create_ms, u.update_ms, (SELECT COUNT(*) FROM game_friend e WHERE e.user_id = u.id AND e.state = 0)";

    /// <summary>What an authentication of a custom id came to.</summary>
    public enum Admission
    {
        Found,
        Created,
        Missing,
        Refused,
    }

    /// <summary>
    /// The user of a custom id, for a caller who proved it either by a verified ID token of the account the id names
    /// (no device secret) or by the hash of a device's secret; made with an invented name when asked to and missing.
    /// A device binds an anonymous account that has no secret yet; an account held by an ID token never opens to a
    /// device, and a verified token takes over an account a device held.
    /// </summary>
    public (User? User, Admission How) Admit(string customId, string? deviceSecretHash, bool create, long now)
    {
        // Read first: nearly every authentication is of a known user whose proof is already kept as it is presented.
        if (
            FindByCustomId(customId) is { } known
            && Read(c => Binding(c, null, known.Id)) is var (keptHash, signedIn)
            && (
                deviceSecretHash is null
                    ? signedIn && keptHash is null
                    : !signedIn && keptHash is not null && SameHash(keptHash, deviceSecretHash)
            )
        )
            return (known, Admission.Found);
        return store.Write(
            (connection, transaction) =>
            {
                // Asked again on the writer, which sees every commit: another request may have made or bound it.
                User? user = ReadUsers(connection, transaction, "u.custom_id = $a", customId).FirstOrDefault();
                if (user is null)
                {
                    if (!create)
                        return (null, Admission.Missing);
                    return (Create(connection, transaction, customId, deviceSecretHash, now), Admission.Created);
                }
                (string? hash, bool held) = Binding(connection, transaction, user.Id);
                if (deviceSecretHash is null)
                {
                    Run(
                        connection,
                        transaction,
                        "UPDATE game_user SET signed_in = 1, device_secret_hash = NULL WHERE id = $a",
                        user.Id
                    );
                    return (user, Admission.Found);
                }
                if (held)
                    return (null, Admission.Refused);
                if (hash is null)
                {
                    Run(
                        connection,
                        transaction,
                        "UPDATE game_user SET device_secret_hash = $a WHERE id = $b",
                        deviceSecretHash,
                        user.Id
                    );
                    return (user, Admission.Found);
                }
                return SameHash(hash, deviceSecretHash) ? (user, Admission.Found) : (null, Admission.Refused);
            }
        );
    }

    User Create(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string customId,
        string? secretHash,
        long now
    )
    {
        string id = Guid.NewGuid().ToString();
        for (int attempt = 0; ; attempt++)
        {
            string username = InventUsername();
            int added = Run(
                connection,
                transaction,
                "INSERT OR IGNORE INTO game_user (id, custom_id, username, create_ms, update_ms, device_secret_hash, signed_in) VALUES ($a, $b, $c, $d, $d, $e, $f)",
                id,
                customId,
                username,
                now,
                secretHash is null ? DBNull.Value : secretHash,
                secretHash is null ? 1 : 0
            );
            if (added == 1)
                break;
            if (attempt > 20)
                throw new InvalidOperationException("No free user name could be invented.");
        }
        return ReadUsers(connection, transaction, "u.id = $a", id).Single();
    }

    (string? Hash, bool SignedIn) Binding(SqliteConnection connection, SqliteTransaction? transaction, string id)
    {
        SqliteCommand command = Command(
            connection,
            transaction,
            "SELECT device_secret_hash, signed_in FROM game_user WHERE id = $a",
            id
        );
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read()
            ? (reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetInt64(1) == 1)
            : (null, false);
    }

    static bool SameHash(string kept, string presented) =>
        System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(kept),
            System.Text.Encoding.ASCII.GetBytes(presented)
        );

    static string InventUsername() =>
        System.Security.Cryptography.RandomNumberGenerator.GetString(
            "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz",
            10
        );

    // A session stands until it was ended: at once by a logout, after a short grace by a refresh. $b is the session
    // and $c the time.
    const string SessionStands =
        "NOT EXISTS (SELECT 1 FROM game_ended_session WHERE session_id = $b AND live_until_ms <= $c)";

    /// <summary>The user of a token whose session still stands: not ended, and the user not deleted.</summary>
    public User? FindLive(string sessionId, string userId, long now) =>
        Read(c =>
        {
            SqliteCommand command = Command(
                c,
                null,
                $"SELECT {UserColumns} FROM game_user u WHERE u.id = $a AND {SessionStands}",
                userId,
                sessionId,
                now
            );
            using SqliteDataReader reader = command.ExecuteReader();
            return reader.Read() ? UserAt(reader, 0) : null;
        });

    public User? FindById(string id) => Read(c => ReadUsers(c, null, "u.id = $a", id).FirstOrDefault());

    public User? FindByCustomId(string customId) =>
        Read(c => ReadUsers(c, null, "u.custom_id = $a", customId).FirstOrDefault());

    public List<User> FindUsers(IEnumerable<string> ids, IEnumerable<string> usernames)
    {
        var found = new Dictionary<string, User>();
        Read(c =>
        {
            foreach (string id in ids)
            foreach (User user in ReadUsers(c, null, "u.id = $a", id))
                found.TryAdd(user.Id, user);
            foreach (string name in usernames)
            foreach (User user in ReadUsers(c, null, "u.username = $a", name))
                found.TryAdd(user.Id, user);
            return 0;
        });
        return [.. found.Values];
    }

    /// <summary>Changes the fields given; false when the new user name belongs to somebody else.</summary>
    public bool UpdateAccount(string id, IReadOnlyDictionary<string, string> fields, long now) =>
        store.Write(
            (connection, transaction) =>
            {
                if (
                    fields.TryGetValue("username", out string? username)
                    && Scalar(
                        connection,
                        transaction,
                        "SELECT COUNT(*) FROM game_user WHERE username = $a AND id != $b",
                        username,
                        id
                    ) > 0
                )
                    return false;
                foreach ((string column, string value) in fields)
                {
                    // The column names come from our own list of fields, never from the request.
                    Run(
                        connection,
                        transaction,
                        $"UPDATE game_user SET {column} = $a, update_ms = $b WHERE id = $c",
                        value,
                        now,
                        id
                    );
                }
                return true;
            }
        );

    public void SetMetadata(string id, string metadata, long now) =>
        store.Write(
            (connection, transaction) =>
                Run(
                    connection,
                    transaction,
                    "UPDATE game_user SET metadata = $a, update_ms = $b WHERE id = $c",
                    metadata,
                    now,
                    id
                )
        );

    public void DeleteUser(string id) =>
        store.Write(
            (connection, transaction) => Run(connection, transaction, "DELETE FROM game_user WHERE id = $a", id)
        );

    /// <summary>Ends a session at once, also one that a refresh left standing for its grace.</summary>
    public void EndSession(string sessionId, long expiresMs, long now) =>
        store.Write(
            (connection, transaction) =>
            {
                Run(
                    connection,
                    transaction,
                    "INSERT INTO game_ended_session (session_id, expires_ms, live_until_ms) VALUES ($a, $b, 0) ON CONFLICT (session_id) DO UPDATE SET live_until_ms = 0",
                    sessionId,
                    expiresMs
                );
                return ForgetExpired(connection, transaction, now);
            }
        );

    /// <summary>
    /// Takes a refresh token's session: the first refresh ends it (its tokens serve for the grace still) and names the
    /// session that follows it; a refresh repeated within the grace gets that same session again, so that one refresh
    /// token never starts two. None when the session was ended otherwise, the grace is over or the user is gone. One
    /// write, so that two refreshes at once cannot both take it.
    /// </summary>
    public string? Refresh(string sessionId, string userId, long expiresMs, long now) =>
        store.Write(
            (connection, transaction) =>
            {
                if (Scalar(connection, transaction, "SELECT COUNT(*) FROM game_user WHERE id = $a", userId) == 0)
                    return null;
                SqliteCommand ended = Command(
                    connection,
                    transaction,
                    "SELECT live_until_ms, successor FROM game_ended_session WHERE session_id = $a",
                    sessionId
                );
                long? liveUntil = null;
                string? successor = null;
                using (SqliteDataReader row = ended.ExecuteReader())
                {
                    if (row.Read())
                    {
                        liveUntil = row.GetInt64(0);
                        successor = row.IsDBNull(1) ? null : row.GetString(1);
                    }
                }
                if (liveUntil is null)
                {
                    string next = Guid.NewGuid().ToString();
                    Run(
                        connection,
                        transaction,
                        "INSERT INTO game_ended_session (session_id, expires_ms, live_until_ms, successor) VALUES ($a, $b, $c, $d)",
                        sessionId,
                        expiresMs,
                        now + (long)RefreshGrace.TotalMilliseconds,
                        next
                    );
                    ForgetExpired(connection, transaction, now);
                    return next;
                }
                bool successorStands =
                    successor is not null
                    && Scalar(
                        connection,
                        transaction,
                        "SELECT COUNT(*) FROM game_ended_session WHERE session_id = $a",
                        successor
                    ) == 0;
                return now < liveUntil && successorStands ? successor : null;
            }
        );

    int ForgetExpired(SqliteConnection connection, SqliteTransaction transaction, long now) =>
        // Ended sessions matter only until their tokens expire anyway.
        Run(connection, transaction, "DELETE FROM game_ended_session WHERE expires_ms < $a", now - 60_000);

    public List<FriendEntry> ListFriends(string userId, int? state, int limit, long offset) =>
        Read(c =>
        {
            var entries = new List<FriendEntry>();
            SqliteCommand command = Command(
                c,
                null,
                $"SELECT f.state, f.update_ms, {UserColumns} FROM game_friend f JOIN game_user u ON u.id = f.friend_id WHERE f.user_id = $a AND ($b IS NULL OR f.state = $b) ORDER BY f.state, f.update_ms, f.friend_id LIMIT $c OFFSET $d",
                userId,
                state is int s ? s : DBNull.Value,
                limit,
                offset
            );
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
                entries.Add(new FriendEntry(UserAt(reader, 2), reader.GetInt32(0), reader.GetInt64(1)));
            return entries;
        });

    /// <summary>What adding a friend did, for the notifications it causes.</summary>
    public enum Added
    {
        Nothing,
        Invited,
        Accepted,
    }

    public Added AddFriend(string userId, string friendId, long now) =>
        store.Write(
            (connection, transaction) =>
            {
                long mine = Scalar(
                    connection,
                    transaction,
                    "SELECT IFNULL((SELECT state FROM game_friend WHERE user_id = $a AND friend_id = $b), -1)",
                    userId,
                    friendId
                );
                long theirs = Scalar(
                    connection,
                    transaction,
                    "SELECT IFNULL((SELECT state FROM game_friend WHERE user_id = $a AND friend_id = $b), -1)",
                    friendId,
                    userId
                );
                // A player who blocked the caller, or whom the caller blocked, is left as is.
                if (theirs == Blocked || mine == Blocked || mine == Friend || mine == InviteSent)
                    return Added.Nothing;
                if (mine == InviteReceived)
                {
                    Run(
                        connection,
                        transaction,
                        "UPDATE game_friend SET state = 0, update_ms = $c WHERE (user_id = $a AND friend_id = $b) OR (user_id = $b AND friend_id = $a)",
                        userId,
                        friendId,
                        now
                    );
                    return Added.Accepted;
                }
                Run(
                    connection,
                    transaction,
                    "INSERT OR REPLACE INTO game_friend (user_id, friend_id, state, update_ms) VALUES ($a, $b, 1, $c)",
                    userId,
                    friendId,
                    now
                );
                Run(
                    connection,
                    transaction,
                    "INSERT OR REPLACE INTO game_friend (user_id, friend_id, state, update_ms) VALUES ($b, $a, 2, $c)",
                    userId,
                    friendId,
                    now
                );
                return Added.Invited;
            }
        );

    /// <summary>Ends a friendship, or a request either way; a block by the other player stays. True when there was one.</summary>
    public bool DeleteFriend(string userId, string friendId) =>
        store.Write(
            (connection, transaction) =>
            {
                int removed = Run(
                    connection,
                    transaction,
                    "DELETE FROM game_friend WHERE user_id = $a AND friend_id = $b",
                    userId,
                    friendId
                );
                Run(
                    connection,
                    transaction,
                    "DELETE FROM game_friend WHERE user_id = $b AND friend_id = $a AND state != 3",
                    userId,
                    friendId
                );
                return removed > 0;
            }
        );

    /// <summary>
    /// Writes the caller's record by the board's rule and answers it, once committed, with its rank; none when the
    /// caller's session no longer stands.
    /// </summary>
    public async Task<Record?> WriteRecordAsync(
        string sessionId,
        Boards.Board board,
        long period,
        string ownerId,
        Func<long?, long?, (long Score, long Subscore)> combine,
        string? metadata,
        long now
    )
    {
        Record? written = await store.WriteAsync(
            (connection, transaction) =>
            {
                // Asked here rather than before, on the writer's connection, whose cache no other commit empties.
                if (Username(connection, transaction, sessionId, ownerId, now) is not { } username)
                    return null;
                (long? oldScore, long? oldSubscore) = OldScore(connection, transaction, board, period, ownerId);
                (long score, long subscore) = combine(oldScore, oldSubscore);
                SqliteCommand upsert = Command(
                    connection,
                    transaction,
                    """
                    INSERT INTO game_record (board, period, owner_id, score, subscore, num_score, metadata, create_ms, update_ms)
                    VALUES ($a, $b, $c, $d, $e, 1, IFNULL($f, '{}'), $g, $g)
                    ON CONFLICT (board, period, owner_id) DO UPDATE SET
                        update_ms = CASE WHEN score != excluded.score OR subscore != excluded.subscore THEN excluded.update_ms ELSE update_ms END,
                        score = excluded.score, subscore = excluded.subscore, num_score = num_score + 1,
                        metadata = IFNULL($f, metadata)
                    RETURNING score, subscore, num_score, metadata, create_ms, update_ms
                    """,
                    board.Id,
                    period,
                    ownerId,
                    score,
                    subscore,
                    metadata is null ? DBNull.Value : metadata,
                    now
                );
                using SqliteDataReader row = upsert.ExecuteReader();
                row.Read();
                return new Record(
                    board.Id,
                    period,
                    ownerId,
                    username,
                    row.GetInt64(0),
                    row.GetInt64(1),
                    row.GetInt32(2),
                    row.GetString(3),
                    row.GetInt64(4),
                    row.GetInt64(5),
                    0
                );
            }
        );
        // Ranked after the commit, so that counting the records ahead does not hold up everybody else's writes.
        return written is null ? null : written with { Rank = Read(c => Ahead(c, null, board, written)) + 1 };
    }

    /// <summary>A listing of a board, read at one moment so that its page, its count and its owners agree.</summary>
    public sealed record Listing(List<Record> Page, long Offset, long Count, List<Record> Owners);

    /// <summary>
    /// Up to <paramref name="limit"/> records of a board from the offset, or, without one, around the given owner's
    /// record; with the given owners' records. None when the caller's session no longer stands.
    /// </summary>
    public Listing? List(
        string sessionId,
        string userId,
        Boards.Board board,
        long period,
        int limit,
        long? offset,
        string? around,
        IReadOnlyList<string> owners,
        long now
    ) =>
        Read(c =>
        {
            // One read transaction: the connection's cache is refilled once, not once for each statement.
            using SqliteTransaction moment = c.BeginTransaction(deferred: true);
            if (!Stands(c, moment, sessionId, userId, now))
                return null;
            long count = Scalar(
                c,
                moment,
                "SELECT COUNT(*) FROM game_record WHERE board = $a AND period = $b",
                board.Id,
                period
            );
            long from = offset ?? 0;
            if (offset is null && around is not null && Ranked(c, moment, board, period, around) is { } centre)
            {
                // The owner in the middle of the page, the page kept full near the bottom of the board.
                from = Math.Max(0, Math.Min(centre.Rank - 1 - (limit - 1) / 2, count - limit));
            }
            List<Record> page = ReadRecords(c, moment, board, period, "1", limit + 1, from);
            var found = new List<Record>();
            foreach (string owner in owners.Distinct())
            {
                if (Ranked(c, moment, board, period, owner) is { } record)
                    found.Add(record);
            }
            return new Listing(page, from, count, [.. found.OrderBy(r => r.Rank)]);
        });

    /// <summary>The user name of a token's user while its session stands; none once it was ended or the user deleted.</summary>
    string? Username(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string sessionId,
        string userId,
        long now
    )
    {
        SqliteCommand command = Command(
            connection,
            transaction,
            $"SELECT username FROM game_user WHERE id = $a AND {SessionStands}",
            userId,
            sessionId,
            now
        );
        return command.ExecuteScalar() as string;
    }

    (long? Score, long? Subscore) OldScore(
        SqliteConnection connection,
        SqliteTransaction transaction,
        Boards.Board board,
        long period,
        string ownerId
    )
    {
        SqliteCommand command = Command(
            connection,
            transaction,
            "SELECT score, subscore FROM game_record WHERE board = $a AND period = $b AND owner_id = $c",
            board.Id,
            period,
            ownerId
        );
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (null, null);
    }

    /// <summary>Whether a token's session still stands: it was not logged out, and its user still exists.</summary>
    bool Stands(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sessionId,
        string userId,
        long now
    ) =>
        Scalar(
            connection,
            transaction,
            $"SELECT EXISTS (SELECT 1 FROM game_user WHERE id = $a) AND {SessionStands}",
            userId,
            sessionId,
            now
        ) == 1;

    List<Record> ReadRecords(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        Boards.Board board,
        long period,
        string filter,
        int limit,
        long offset,
        string owner = ""
    )
    {
        // A page is read in rank order, so its ranks count on from the offset; a single owner's is asked apart.
        string order = board.Ascending ? "r.score ASC, r.subscore ASC" : "r.score DESC, r.subscore DESC";
        SqliteCommand command = Command(
            connection,
            transaction,
            $"""
            SELECT r.owner_id, u.username, r.score, r.subscore, r.num_score, r.metadata, r.create_ms, r.update_ms
            FROM game_record r JOIN game_user u ON u.id = r.owner_id
            WHERE r.board = $a AND r.period = $b AND {filter}
            ORDER BY {order}, r.update_ms ASC, r.owner_id ASC LIMIT $d OFFSET $e
            """,
            board.Id,
            period,
            owner,
            limit,
            offset
        );
        using SqliteDataReader reader = command.ExecuteReader();
        var records = new List<Record>();
        while (reader.Read())
            records.Add(
                new Record(
                    board.Id,
                    period,
                    reader.GetString(0),
                    reader.GetString(1),
                    reader.GetInt64(2),
                    reader.GetInt64(3),
                    reader.GetInt32(4),
                    reader.GetString(5),
                    reader.GetInt64(6),
                    reader.GetInt64(7),
                    offset + records.Count + 1
                )
            );
        return records;
    }

    /// <summary>An owner's record with its rank, or none.</summary>
    Record? Ranked(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        Boards.Board board,
        long period,
        string owner
    ) =>
        ReadRecords(connection, transaction, board, period, OwnerFilter, 1, 0, owner).FirstOrDefault() is { } record
            ? record with
            {
                Rank = Ahead(connection, transaction, board, record) + 1,
            }
            : null;

    /// <summary>
    /// How many records of the board's edition rank ahead of this one: better scores, then better subscores, then,
    /// for a tie, the earlier record, then the lower owner id. The index finds them; the board is never ranked whole.
    /// </summary>
    long Ahead(SqliteConnection connection, SqliteTransaction? transaction, Boards.Board board, Record record)
    {
        string better = board.Ascending ? "<" : ">";
        return Scalar(
            connection,
            transaction,
            $"""
            SELECT COUNT(*) FROM game_record b WHERE b.board = $a AND b.period = $b AND (
                b.score {better} $c
                OR (b.score = $c AND b.subscore {better} $d)
                OR (b.score = $c AND b.subscore = $d AND (b.update_ms < $e OR (b.update_ms = $e AND b.owner_id < $f))))
            """,
            board.Id,
            record.Period,
            record.Score,
            record.Subscore,
            record.UpdateMs,
            record.OwnerId
        );
    }

    List<User> ReadUsers(SqliteConnection connection, SqliteTransaction? transaction, string filter, string value)
    {
        SqliteCommand command = Command(
            connection,
            transaction,
            $"SELECT {UserColumns} FROM game_user u WHERE {filter}",
            value
        );
        using SqliteDataReader reader = command.ExecuteReader();
        var users = new List<User>();
        while (reader.Read())
            users.Add(UserAt(reader, 0));
        return users;
    }

    static User UserAt(SqliteDataReader reader, int at) =>
        new(
            reader.GetString(at),
            reader.GetString(at + 1),
            reader.GetString(at + 2),
            reader.GetString(at + 3),
            reader.GetString(at + 4),
            reader.GetString(at + 5),
            reader.GetString(at + 6),
            reader.GetString(at + 7),
            reader.GetString(at + 8),
            reader.GetInt64(at + 9),
            reader.GetInt64(at + 10),
            reader.GetInt32(at + 11)
        );

    T Read<T>(Func<SqliteConnection, T> work) => store.Read(work);

    /// <summary>The statement, prepared once per connection, with the values bound to $a, $b... in order.</summary>
    SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql,
        params object[] values
    )
    {
        SqliteCommand command = store.Prepared(connection, transaction, sql);
        string[] names = ["$a", "$b", "$c", "$d", "$e", "$f", "$g"];
        for (int i = 0; i < values.Length; i++)
        {
            if (sql.Contains(names[i], StringComparison.Ordinal))
                command.Parameters.AddWithValue(names[i], values[i]);
        }
        return command;
    }

    int Run(SqliteConnection connection, SqliteTransaction? transaction, string sql, params object[] values) =>
        Command(connection, transaction, sql, values).ExecuteNonQuery();

    long Scalar(SqliteConnection connection, SqliteTransaction? transaction, string sql, params object[] values)
    {
        SqliteCommand command = Command(connection, transaction, sql, values);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public static string Time(long ms) =>
        DateTimeOffset
            .FromUnixTimeMilliseconds(ms)
            .UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    /// <summary>A user as the game server's API writes one.</summary>
    public static JsonObject UserJson(User user, bool online) =>
        new()
        {
            ["id"] = user.Id,
            ["username"] = user.Username,
            ["display_name"] = user.DisplayName,
            ["avatar_url"] = user.AvatarUrl,
            ["lang_tag"] = user.LangTag,
            ["location"] = user.Location,
            ["timezone"] = user.Timezone,
            ["metadata"] = user.Metadata,
            ["facebook_id"] = "",
            ["google_id"] = "",
            ["gamecenter_id"] = "",
            ["steam_id"] = "",
            ["online"] = online,
            ["edge_count"] = user.EdgeCount,
            ["create_time"] = Time(user.CreateMs),
            ["update_time"] = Time(user.UpdateMs),
            ["facebook_instant_game_id"] = "",
            ["apple_id"] = "",
        };
}
