using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server.Accounts;

/// <summary>
/// The codes that mails carry: a sign-in mail's link and four-digit code, a verification, change-of-address or reset
/// mail's link. Links and codes are kept only as hashes; a code can be guessed, so five wrong ones lock it and its link,
/// it is exchanged for a link once, and an address gets only a few mails an hour.
/// </summary>
sealed class ActionCodes(Store store, Tokens tokens, TimeProvider clock)
{
    public const string SignIn = "signIn";
    public const string VerifyEmail = "verifyEmail";
    public const string ChangeEmail = "verifyAndChangeEmail";
    public const string ResetPassword = "resetPassword";
    public const int MinutesValid = 15;
    public const int WrongCodesAllowed = 5;
    public const int MailsPerHour = 5;

    long NowMs => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// A fresh link code (and for sign-in a four-digit code) for the address, putting the earlier ones out of use; null
    /// when the address had too many mails this hour. A change of address names the account that asked for it.
    /// </summary>
    public (string Oob, string Digits)? Issue(string kind, string email, string linkBase, string? uid = null)
    {
        string oob = Tokens.NewSecret();
        string digits = RandomNumberGenerator
            .GetInt32(0, 10_000)
            .ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
        long now = NowMs;
        bool issued = store.Write(
            (connection, transaction) =>
            {
                long sent = (long)
                    connection.Scalar(
                        transaction,
                        "SELECT COUNT(*) FROM action_code WHERE email = $email AND kind = $kind AND created_ms > $since",
                        ("$email", email),
                        ("$kind", kind),
                        ("$since", now - 3_600_000)
                    )!;
                if (sent >= MailsPerHour)
                    return false;
                connection.Execute(
                    transaction,
                    "DELETE FROM action_code WHERE created_ms < $old",
                    ("$old", now - 86_400_000)
                );
                connection.Execute(
                    transaction,
                    "UPDATE action_code SET expires_ms = 0 WHERE email = $email AND kind = $kind AND used_ms IS NULL",
                    ("$email", email),
                    ("$kind", kind)
                );
                connection.Execute(
                    transaction,
                    "INSERT INTO action_code (oob_hash, kind, email, digits, uid, link_base, created_ms, expires_ms) VALUES ($hash, $kind, $email, $digits, $uid, $base, $now, $expires)",
                    ("$hash", Tokens.Hash(oob)),
                    ("$kind", kind),
                    ("$email", email),
                    ("$digits", kind == SignIn ? tokens.HashCode(email, digits) : null),
                    ("$uid", uid),
                    ("$base", linkBase),
                    ("$now", now),
                    ("$expires", now + MinutesValid * 60_000L)
                );
                return true;
            }
        );
        return issued ? (oob, digits) : null;
    }

    public enum CodeOutcome
    {
        Right,
        Wrong,
        Locked,
        None,
    }

    /// <summary>
    /// Checks a typed code against the address's live sign-in code; the right one is answered, once, with a fresh link
    /// code for the same sign-in, which then belongs to the device that typed it.
    /// </summary>
    public (CodeOutcome Outcome, string? Oob, string? LinkBase) TryDigits(string email, string digits, string? vendorId)
    {
        string fresh = Tokens.NewSecret();
        string typed = tokens.HashCode(email, digits);
        long now = NowMs;
        return store.Write<(CodeOutcome, string?, string?)>(
            (connection, transaction) =>
            {
                (string Hash, string Digits, long Tries, string? Base)? live = connection.Row<(
                    string,
                    string,
                    long,
                    string?
                )?>(
                    transaction,
                    "SELECT oob_hash, digits, wrong_tries, link_base FROM action_code WHERE email = $email AND kind = $kind AND used_ms IS NULL AND digits IS NOT NULL AND expires_ms > $now ORDER BY created_ms DESC LIMIT 1",
                    row => (row.GetString(0), row.GetString(1), row.GetInt64(2), row.TextOrNull(3)),
                    ("$email", email),
                    ("$kind", SignIn),
                    ("$now", now)
                );
                if (live is not { } code)
                    return (CodeOutcome.None, null, null);
                if (code.Tries >= WrongCodesAllowed)
                    return (CodeOutcome.Locked, null, null);
                if (
                    CryptographicOperations.FixedTimeEquals(
                        Encoding.UTF8.GetBytes(code.Digits),
                        Encoding.UTF8.GetBytes(typed)
                    )
                )
                {
                    // The mailed link is the one thing the code stands for; only its hash is kept, so a new one is made,
                    // and the code is spent: asking again would hand out link after link for one mail.
                    connection.Execute(
                        transaction,
                        "UPDATE action_code SET oob_hash = $fresh, digits = NULL, vendor_id = $vendor WHERE oob_hash = $hash",
                        ("$fresh", Tokens.Hash(fresh)),
                        ("$vendor", vendorId is { Length: > 0 and <= 200 } ? vendorId : null),
                        ("$hash", code.Hash)
                    );
                    return (CodeOutcome.Right, fresh, code.Base);
                }
                connection.Execute(
                    transaction,
                    "UPDATE action_code SET wrong_tries = wrong_tries + 1 WHERE oob_hash = $hash",
                    ("$hash", code.Hash)
                );
                return (code.Tries + 1 >= WrongCodesAllowed ? CodeOutcome.Locked : CodeOutcome.Wrong, null, null);
            }
        );
    }

    /// <summary>A used code: its kind, the address it was mailed to, the device that typed its code, the account that asked.</summary>
    public sealed record Used(string Kind, string Email, string? VendorId, string? Uid);

    /// <summary>
    /// Uses a link code of one of the kinds once, inside the caller's transaction: what it was for, or the error code
    /// of the hosted service for a code that is unknown, used, locked, superseded, expired or meant for another address.
    /// </summary>
    public static (Used? Code, string? Problem) Use(
        SqliteConnection connection,
        SqliteTransaction transaction,
        IReadOnlyCollection<string> kinds,
        string oob,
        string? email,
        long now
    )
    {
        (string Kind, string Email, string? Vendor, long Expires, long Tries, long? UsedAt, string? Uid)? found =
            connection.Row<(string, string, string?, long, long, long?, string?)?>(
                transaction,
                "SELECT kind, email, vendor_id, expires_ms, wrong_tries, used_ms, uid FROM action_code WHERE oob_hash = $hash",
                row =>
                    (
                        row.GetString(0),
                        row.GetString(1),
                        row.TextOrNull(2),
                        row.GetInt64(3),
                        row.GetInt64(4),
                        row.NumberOrNull(5),
                        row.TextOrNull(6)
                    ),
                ("$hash", Tokens.Hash(oob))
            );
        if (
            found is not { } code
            || !kinds.Contains(code.Kind)
            || code.UsedAt is not null
            || code.Tries >= WrongCodesAllowed
            || code.Expires == 0
        )
            return (null, "INVALID_OOB_CODE");
        if (code.Expires <= now)
            return (null, "EXPIRED_OOB_CODE");
        if (email is not null && email != code.Email)
            return (null, "INVALID_EMAIL : The email provided does not match the sign-in email address.");
        int marked = connection.Execute(
            transaction,
            "UPDATE action_code SET used_ms = $now WHERE oob_hash = $hash AND used_ms IS NULL",
            ("$now", now),
            ("$hash", Tokens.Hash(oob))
        );
        return marked == 1
            ? (new Used(code.Kind, code.Email, code.Vendor, code.Uid), null)
            : (null, "INVALID_OOB_CODE");
    }
}
