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

    public Account CreateOrFindForCustomToken(string uid)
    {
        return store.Write(
            (connection, transaction) =>
            {
                connection.Execute(
                    transaction,
                    "INSERT INTO account (uid, created_ms, last_login_ms, valid_since_s) VALUES ($uid, $now, $now, $since) ON CONFLICT (uid) DO UPDATE SET last_login_ms = excluded.last_login_ms",
                    ("$uid", uid),
                    ("$now", NowMs),
                    ("$since", NowMs / 1000)
                );
                return connection.Row(
                    transaction,
                    $"SELECT {Columns} FROM account WHERE uid = $uid",
                    Read,
                    ("$uid", uid)
                )!;
            }
        );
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
        store.Write(
            (connection, transaction) =>
                connection.Execute(
                    transaction,
                    "INSERT INTO refresh_token (token_hash, uid, created_ms) VALUES ($hash, $uid, $now)",
                    ("$hash", Tokens.Hash(token)),
                    ("$uid", uid),
                    ("$now", NowMs)
                )
        );
        return token;
    }

    /// <summary>The uid a refresh token belongs to, or null for one that was never given or whose account is gone.</summary>
    public string? RefreshTokenOwner(string token)
    {
        using SqliteConnection connection = store.Connect();
        return connection.Scalar(
                null,
                "SELECT uid FROM refresh_token WHERE token_hash = $hash",
                ("$hash", Tokens.Hash(token))
            ) as string;
    }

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

    public bool HasSignedInOn(string uid, string? vendorId)
    {
        if (string.IsNullOrEmpty(vendorId))
            return false;
        using SqliteConnection connection = store.Connect();
        return connection.Scalar(
            null,
            "SELECT 1 FROM device WHERE uid = $uid AND vendor_id = $vendor",
            ("$uid", uid),
            ("$vendor", vendorId)
        )
            is not null;
    }

    /// <summary>Deletes an account with its tokens, devices and pending mails; false when there was none.</summary>
    public bool Delete(string uid) =>
        store.Write(
            (connection, transaction) =>
            {
                string? email =
                    connection.Scalar(transaction, "SELECT email FROM account WHERE uid = $uid", ("$uid", uid))
                    as string;
                if (email is not null)
                    connection.Execute(transaction, "DELETE FROM action_code WHERE email = $email", ("$email", email));
                return connection.Execute(transaction, "DELETE FROM account WHERE uid = $uid", ("$uid", uid)) == 1;
            }
        );

    public Account? Update(string uid, Func<Account, Account> change) =>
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
                return changed;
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
