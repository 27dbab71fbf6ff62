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
    const int MaxTokenLength = 8192;

    readonly byte[] sessionKey;
    readonly byte[] refreshKey;

    public GameTokens(string secret)
    {
        byte[] root = Encoding.UTF8.GetBytes(secret);
        sessionKey = HMACSHA256.HashData(root, "game-server session"u8);
        refreshKey = HMACSHA256.HashData(root, "game-server refresh"u8);
    }

    // The one header this server signs: a token that names any other was not made here.
    static readonly string Header = Base64Url("""{"alg":"HS256","typ":"JWT"}"""u8.ToArray());
    static readonly string HeaderAndDot = Header + ".";

    /// <summary>What a valid token says; its vars are read only when asked for, as only a refresh needs them.</summary>
    public sealed record Claims(string SessionId, string UserId, string Username, long Expires, string VarsJson)
    {
        public JsonObject Vars => JsonNode.Parse(VarsJson) as JsonObject ?? [];
    }

    public (string Token, string Refresh) Issue(
        string userId,
        string username,
        IReadOnlyDictionary<string, string> vars,
        DateTimeOffset now,
        string? sessionId = null
    )
    {
        sessionId ??= Guid.NewGuid().ToString();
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
        string signed = Header + "." + Base64Url(Encoding.UTF8.GetBytes(payload.ToJsonString()));
        return signed + "." + Base64Url(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(signed)));
    }

    static Claims? Read(byte[] key, string? token, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
            return null;
        int payloadAt = Header.Length + 1;
        int signatureDot = token.LastIndexOf('.');
        if (!token.StartsWith(HeaderAndDot, StringComparison.Ordinal) || signatureDot < payloadAt)
            return null;
        // Checked over the token's own characters: a signature on anything else, or of another key, fails here.
        Span<byte> signed = stackalloc byte[MaxTokenLength];
        if (!Encoding.ASCII.TryGetBytes(token.AsSpan(0, signatureDot), signed, out int signedLength))
            return null;
        Span<byte> expected = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, signed[..signedLength], expected);
        byte[]? presented = FromBase64Url(token[(signatureDot + 1)..]);
        if (presented is null || !CryptographicOperations.FixedTimeEquals(expected, presented))
            return null;
        byte[]? payload = FromBase64Url(token[payloadAt..signatureDot]);
        if (payload is null)
            return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(payload);
            JsonElement claims = document.RootElement;
            long expires = claims.GetProperty("exp").GetInt64();
            if (now.ToUnixTimeSeconds() >= expires)
                return null;
            return new Claims(
                Text(claims, "tid"),
                Text(claims, "uid"),
                Text(claims, "usn"),
                expires,
                claims.TryGetProperty("vrs", out JsonElement vars) && vars.ValueKind == JsonValueKind.Object
                    ? vars.GetRawText()
                    : "{}"
            );
        }
        catch (Exception problem)
            when (problem is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    static string Text(JsonElement claims, string name) =>
        claims.GetProperty(name).GetString() ?? throw new InvalidOperationException($"\"{name}\" is empty.");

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
