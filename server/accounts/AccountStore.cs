using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server.Accounts;

/// <summary>Accounts, their refresh tokens and the devices they signed in on, in the server's store.</summary>
sealed class AccountStore(Store store, TimeProvider clock)
{
    const string Columns =
        "uid, email, email_verified, display_name, password_hash, password_updated_ms, custom_claims, disabled, created_ms, last_login_ms, valid_since_s";
    const int HashIterations = 100_000;
    public const int WrongPasswordsAllowed = 5;
    const long PasswordLockMs = 15 * 60_000L;
    const long RefreshTokenUnusedMs = 90 * 86_400_000L;

    long NowMs => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public Account? Find(string uid)
    {
        using SqliteConnection connection = store.Connect();
        return connection.Row(null, $"SELECT {Columns} FROM account WHERE uid = $uid", Read, ("$uid", uid));
    }

    public Account? FindByEmail(string email)
    {
        using SqliteConnection connection = store.Connect();
        return connection.Row(null, $"SELECT {Columns} FROM account WHERE email = $email", Read, ("$email", email));
    }

    public static Account? Find(SqliteConnection connection, SqliteTransaction transaction, string uid) =>
        connection.Row(transaction, $"SELECT {Columns} FROM account WHERE uid = $uid", Read, ("$uid", uid));

    public static Account? FindByEmail(SqliteConnection connection, SqliteTransaction transaction, string email) =>
        connection.Row(transaction, $"SELECT {Columns} FROM account WHERE email = $email", Read, ("$email", email));

    /// <summary>Makes an account; the e-mail, when given, must be free.</summary>
    public static Account Create(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string? email,
        bool verified,
        string? passwordHash,
        long nowMs
    )
    {
        string uid = NewUid();
        connection.Execute(
            transaction,
            "INSERT INTO account (uid, email, email_verified, password_hash, password_updated_ms, created_ms, last_login_ms, valid_since_s) VALUES ($uid, $email, $verified, $hash, $hashed, $now, $now, $since)",
            ("$uid", uid),
            ("$email", email),
            ("$verified", verified ? 1 : 0),
            ("$hash", passwordHash),
            ("$hashed", passwordHash is null ? null : nowMs),
            ("$now", nowMs),
            ("$since", nowMs / 1000)
        );
        return connection.Row(transaction, $"SELECT {Columns} FROM account WHERE uid = $uid", Read, ("$uid", uid))!;
    }

    public void Touch(string uid) =>
        store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "UPDATE account SET last_login_ms = $now WHERE uid = $uid",
                    ("$uid", uid),
                    ("$now", NowMs)
                )
        );

    /// <summary>A new refresh token for the account; only its hash is kept.</summary>
    public string NewRefreshToken(string uid)
    {
        string token = Tokens.NewSecret(40);
        long now = NowMs;
        store.Write(
            (connection, transaction) =>
            {
                // The account's tokens that lay unused too long are gone for good; they would be refused anyway.
                connection.Execute(
                    transaction,
                    "DELETE FROM refresh_token WHERE uid = $uid AND COALESCE(used_ms, created_ms) < $old",
                    ("$uid", uid),
                    ("$old", now - RefreshTokenUnusedMs)
                );
                return connection.Execute(
                    transaction,
                    "INSERT INTO refresh_token (token_hash, uid, created_ms, used_ms) VALUES ($hash, $uid, $now, $now)",
                    ("$hash", Tokens.Hash(token)),
                    ("$uid", uid),
                    ("$now", now)
                );
            }
        );
        return token;
    }

    /// <summary>
    /// Uses a refresh token: the uid it belongs to, or the accounts service's code for one that was never given, was
    /// ended with its account's credentials, or lay unused too long.
    /// </summary>
    public (string? Uid, string? Problem) UseRefreshToken(string token)
    {
        long now = NowMs;
        return store.Write<(string?, string?)>(
            (connection, transaction) =>
            {
                (string Uid, long Created, long Used, long ValidSince)? found = connection.Row<(
                    string,
                    long,
                    long,
                    long
                )?>(
                    transaction,
                    "SELECT t.uid, t.created_ms, COALESCE(t.used_ms, t.created_ms), a.valid_since_s FROM refresh_token t JOIN account a ON a.uid = t.uid WHERE t.token_hash = $hash",
                    row => (row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3)),
                    ("$hash", Tokens.Hash(token))
                );
                if (found is not { } known)
                    return (null, "INVALID_REFRESH_TOKEN");
                if (known.Created / 1000 < known.ValidSince || known.Used < now - RefreshTokenUnusedMs)
                {
                    connection.Execute(
                        transaction,
                        "DELETE FROM refresh_token WHERE token_hash = $hash",
                        ("$hash", Tokens.Hash(token))
                    );
                    return (null, "TOKEN_EXPIRED");
                }
                connection.Execute(
                    transaction,
                    "UPDATE refresh_token SET used_ms = $now WHERE token_hash = $hash",
                    ("$now", now),
                    ("$hash", Tokens.Hash(token))
                );
                return (known.Uid, null);
            }
        );
    }

    /// <summary>
    /// Ends every sign-in of the account made up to now: its refresh tokens go, and ID tokens issued before this second
    /// are refused. Inside the caller's transaction, so that the change that asks for it and the ending are one.
    /// </summary>
    public static void EndSignIns(SqliteConnection connection, SqliteTransaction transaction, string uid, long nowMs)
    {
        connection.Execute(
            transaction,
            "DELETE FROM refresh_token WHERE uid = $uid AND created_ms <= $now",
            ("$uid", uid),
            ("$now", nowMs)
        );
        connection.Execute(
            transaction,
            "UPDATE account SET valid_since_s = MAX(valid_since_s, $since) WHERE uid = $uid",
            ("$uid", uid),
            ("$since", nowMs / 1000)
        );
    }

    /// <summary>
    /// Ends the account's sign-ins made before <paramref name="validSince"/> (Unix seconds), as the accounts REST's
    /// "validSince" asks; a time to come counts as now, and the time never moves back.
    /// </summary>
    public Account? EndSignInsBefore(string uid, long validSince)
    {
        long now = NowMs;
        return store.Write(
            (connection, transaction) =>
            {
                if (validSince >= now / 1000)
                    EndSignIns(connection, transaction, uid, now);
                else
                {
                    connection.Execute(
                        transaction,
                        "DELETE FROM refresh_token WHERE uid = $uid AND created_ms < $before",
                        ("$uid", uid),
                        ("$before", validSince * 1000)
                    );
                    connection.Execute(
                        transaction,
                        "UPDATE account SET valid_since_s = MAX(valid_since_s, $since) WHERE uid = $uid",
                        ("$uid", uid),
                        ("$since", validSince)
                    );
                }
                return connection.Row(
                    transaction,
                    $"SELECT {Columns} FROM account WHERE uid = $uid",
                    Read,
                    ("$uid", uid)
                );
            }
        );
    }

    /// <summary>
    /// Takes one of the account's few password tries: false while the account is locked after too many wrong ones.
    /// The try is counted before the password is checked, so guesses sent all at once are counted all the same; a
    /// right password gives it back (<see cref="PasswordWasRight"/>).
    /// </summary>
    public bool TakePasswordTry(string uid)
    {
        long now = NowMs;
        return store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    """
                    UPDATE account SET
                        login_failures = CASE WHEN login_failed_ms < $since THEN 1 ELSE login_failures + 1 END,
                        login_failed_ms = $now
                    WHERE uid = $uid AND (login_failures < $most OR login_failed_ms < $since)
                    """,
                    ("$uid", uid),
                    ("$now", now),
                    ("$since", now - PasswordLockMs),
                    ("$most", WrongPasswordsAllowed)
                ) == 1
        );
    }

    public void PasswordWasRight(string uid) =>
        store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "UPDATE account SET login_failures = 0, last_login_ms = $now WHERE uid = $uid",
                    ("$uid", uid),
                    ("$now", NowMs)
                )
        );

    public void RememberDevice(string uid, string? vendorId)
    {
        if (string.IsNullOrEmpty(vendorId) || vendorId.Length > 200)
            return;
        store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "INSERT INTO device (uid, vendor_id, seen_ms) SELECT $uid, $vendor, $now WHERE EXISTS (SELECT 1 FROM account WHERE uid = $uid) ON CONFLICT (uid, vendor_id) DO UPDATE SET seen_ms = excluded.seen_ms",
                    ("$uid", uid),
                    ("$vendor", vendorId),
                    ("$now", NowMs)
                )
        );
    }

    /// <summary>Whether the uid belonged to an account that was deleted; such a uid is never given an account again.</summary>
    public bool WasDeleted(string uid)
    {
        using SqliteConnection connection = store.Connect();
        return connection.Scalar(null, "SELECT 1 FROM deleted_account WHERE uid = $uid", ("$uid", uid)) is not null;
    }

    /// <summary>
    /// Deletes an account and, in the same transaction, everything kept under its uid or its address: its tokens,
    /// devices and mails' codes, its feedback, its push tokens and the pushes queued for them, the analytics and crash
    /// reports of the installs it was signed in on; pushes it sent to others stay theirs, without its name. The uid is
    /// remembered as deleted, so no token made before brings it back. False when there was no account.
    /// </summary>
    public bool Delete(string uid) =>
        store.Write(
            (connection, transaction) =>
            {
                string? email =
                    connection.Scalar(transaction, "SELECT email FROM account WHERE uid = $uid", ("$uid", uid))
                    as string;
                (string, object?) byUid = ("$uid", uid);
                connection.Execute(transaction, "DELETE FROM action_code WHERE uid = $uid", byUid);
                connection.Execute(transaction, "DELETE FROM feedback WHERE uid = $uid", byUid);
                if (email is not null)
                {
                    connection.Execute(transaction, "DELETE FROM action_code WHERE email = $email", ("$email", email));
                    connection.Execute(transaction, "DELETE FROM feedback WHERE email = $email", ("$email", email));
                }
                connection.Execute(
                    transaction,
                    "DELETE FROM push_message WHERE to_token IN (SELECT token FROM push_token WHERE uid = $uid)",
                    byUid
                );
                connection.Execute(
                    transaction,
                    "UPDATE push_message SET from_uid = NULL, from_vendor = NULL WHERE from_uid = $uid",
                    byUid
                );
                connection.Execute(transaction, "DELETE FROM push_token WHERE uid = $uid", byUid);
                const string Installs =
                    "SELECT app_instance_id FROM analytics_user_property WHERE name = 'FirebaseAuthUID' AND value = $uid";
                connection.Execute(
                    transaction,
                    $"DELETE FROM analytics_event WHERE app_instance_id IN ({Installs})",
                    byUid
                );
                connection.Execute(transaction, $"DELETE FROM crash WHERE app_instance_id IN ({Installs})", byUid);
                connection.Execute(
                    transaction,
                    $"DELETE FROM analytics_user_property WHERE app_instance_id IN ({Installs})",
                    byUid
                );
                if (connection.Execute(transaction, "DELETE FROM account WHERE uid = $uid", byUid) != 1)
                    return false;
                connection.Execute(
                    transaction,
                    "INSERT OR IGNORE INTO deleted_account (uid, deleted_ms) VALUES ($uid, $now)",
                    byUid,
                    ("$now", NowMs)
                );
                return true;
            }
        );

    /// <summary>
    /// Changes an account in one transaction; with <paramref name="endSignIns"/> (a change of its credentials) every
    /// earlier sign-in ends with it.
    /// </summary>
    public Account? Update(string uid, Func<Account, Account> change, bool endSignIns = false) =>
        store.Write(
            (connection, transaction) =>
            {
                Account? account = connection.Row(
                    transaction,
                    $"SELECT {Columns} FROM account WHERE uid = $uid",
                    Read,
                    ("$uid", uid)
                );
                if (account is null)
                    return null;
                Account changed = change(account);
                connection.Execute(
                    transaction,
                    "UPDATE account SET email = $email, email_verified = $verified, display_name = $name, password_hash = $hash, password_updated_ms = $hashed, custom_claims = $claims WHERE uid = $uid",
                    ("$uid", uid),
                    ("$email", changed.Email),
                    ("$verified", changed.EmailVerified ? 1 : 0),
                    ("$name", changed.DisplayName),
                    ("$hash", changed.PasswordHash),
                    ("$hashed", changed.PasswordUpdatedMs),
                    ("$claims", changed.Claims.Count == 0 ? null : changed.Claims.ToJsonString())
                );
                if (endSignIns)
                    EndSignIns(connection, transaction, uid, NowMs);
                return connection.Row(
                    transaction,
                    $"SELECT {Columns} FROM account WHERE uid = $uid",
                    Read,
                    ("$uid", uid)
                );
            }
        );

    public static string HashPassword(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            HashIterations,
            HashAlgorithmName.SHA256,
            32
        );
        return $"pbkdf2-sha256${HashIterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    public static bool PasswordMatches(string? stored, string password)
    {
        string[] parts = stored?.Split('$') ?? [];
        if (parts.Length != 4 || parts[0] != "pbkdf2-sha256" || !int.TryParse(parts[1], out int iterations))
            return false;
        byte[] salt = Convert.FromBase64String(parts[2]);
        byte[] expected = Convert.FromBase64String(parts[3]);
        byte[] actual = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            iterations,
            HashAlgorithmName.SHA256,
            expected.Length
        );
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }

    // 28 characters of letters and digits, as the hosted service's uids look.
    static string NewUid() =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 28);

    static Account Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.TextOrNull(1),
            row.GetInt64(2) != 0,
            row.TextOrNull(3),
            row.TextOrNull(4),
            row.NumberOrNull(5),
            row.TextOrNull(6) is { } claims ? JsonNode.Parse(claims) as JsonObject ?? [] : [],
            row.GetInt64(7) != 0,
            row.GetInt64(8),
            row.NumberOrNull(9),
            row.GetInt64(10)
        );
}
