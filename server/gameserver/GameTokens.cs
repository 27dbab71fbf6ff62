using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.GameServer;

/// <summary>
/// The session and refresh tokens: JWTs signed with HMAC-SHA256, carrying the session id ("tid"), the user id ("uid"),
/// the user name ("usn"), the authentication's vars ("vrs") and the expiry ("exp"), as the game-server client reads
/// them. The two kinds are signed with different keys, so a refresh token never passes as a session token.
/// </summary>
sealed class GameTokens
{
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(2);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(7);

    readonly byte[] sessionKey;
    readonly byte[] refreshKey;

    public GameTokens(string secret)
    {
        byte[] root = Encoding.UTF8.GetBytes(secret);
        sessionKey = HMACSHA256.HashData(root, "game-server session"u8);
        refreshKey = HMACSHA256.HashData(root, "game-server refresh"u8);
    }

    /// <summary>What a valid token says.</summary>
    public sealed record Claims(string SessionId, string UserId, string Username, long Expires, JsonObject Vars);

    public (string Token, string Refresh) Issue(
        string userId,
        string username,
        IReadOnlyDictionary<string, string> vars,
        DateTimeOffset now
    )
    {
        string sessionId = Guid.NewGuid().ToString();
        return (
            Sign(sessionKey, sessionId, userId, username, vars, now, now + SessionLifetime),
            Sign(refreshKey, sessionId, userId, username, vars, now, now + RefreshLifetime)
        );
    }

    public Claims? ReadSession(string? token, DateTimeOffset now) => Read(sessionKey, token, now);

    public Claims? ReadRefresh(string? token, DateTimeOffset now) => Read(refreshKey, token, now);

    static string Sign(
        byte[] key,
        string sessionId,
        string userId,
        string username,
        IReadOnlyDictionary<string, string> vars,
        DateTimeOffset now,
        DateTimeOffset expires
    )
    {
        var varsObject = new JsonObject();
        foreach ((string name, string value) in vars)
            varsObject[name] = value;
        var payload = new JsonObject
        {
            ["tid"] = sessionId,
            ["uid"] = userId,
            ["usn"] = username,
            ["vrs"] = varsObject,
            ["exp"] = expires.ToUnixTimeSeconds(),
            ["iat"] = now.ToUnixTimeSeconds(),
        };
        string signed =
            Base64Url("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray())
            + "."
            + Base64Url(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return signed + "." + Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(signed)));
    }

    static Claims? Read(byte[] key, string? token, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 8192)
            return null;
        string[] parts = token.Split('.');
        if (parts.Length != 3)
            return null;
        byte[] expected = HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]));
        byte[]? presented = FromBase64Url(parts[2]);
        if (presented is null || !CryptographicOperations.FixedTimeEquals(expected, presented))
            return null;
        try
        {
            byte[]? header = FromBase64Url(parts[0]);
            if (header is null || JsonNode.Parse(header)?["alg"]?.GetValue<string>() != "HS256")
                return null;
            JsonObject payload = JsonNode.Parse(FromBase64Url(parts[1]) ?? [])!.AsObject();
            long expires = payload["exp"]!.GetValue<long>();
            if (now.ToUnixTimeSeconds() >= expires)
                return null;
            return new Claims(
                payload["tid"]!.GetValue<string>(),
                payload["uid"]!.GetValue<string>(),
                payload["usn"]!.GetValue<string>(),
                expires,
                payload["vrs"] as JsonObject ?? []
            );
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or NullReferenceException)
        {
            return null;
        }
    }

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static byte[]? FromBase64Url(string text)
    {
        string padded = text.Replace('-', '+').Replace('_', '/');
        padded = padded.PadRight(padded.Length + (4 - padded.Length % 4) % 4, '=');
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
