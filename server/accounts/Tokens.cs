using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Accounts;

/// <summary>
/// Signed tokens in the hosted service's shapes: ID tokens and custom tokens are JWTs signed with the server's own key
/// (HMAC-SHA256); refresh tokens and e-mail action codes are random and kept only as their hashes.
/// </summary>
sealed class Tokens(ServerSettings settings, TimeProvider clock)
{
    public const int IdTokenSeconds = 3600;
    const int CustomTokenSeconds = 3600;
    const string CustomTokenAudience =
        "https://identitytoolkit.googleapis.com/google.identity.identitytoolkit.v1.IdentityToolkit";
    const string KeyId = "wendlestrut-1";

    // Claims that belong to the token itself; custom claims may not take their names.
    static readonly HashSet<string> Reserved =
    [
        "iss",
        "aud",
        "auth_time",
        "user_id",
        "sub",
        "iat",
        "exp",
        "email",
        "email_verified",
        "firebase",
        "uid",
        "nbf",
        "jti",
    ];

    byte[] Key => Convert.FromBase64String(settings[ServerSettings.TokenKey]);

    string Project => settings[ServerSettings.ProjectId];

    string Issuer => "https://securetoken.google.com/" + Project;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public string IdToken(Account account, string provider, long authTime)
    {
        var claims = new JsonObject
        {
            ["iss"] = Issuer,
            ["aud"] = Project,
            ["auth_time"] = authTime,
            ["user_id"] = account.Uid,
            ["sub"] = account.Uid,
            ["iat"] = Now,
            ["exp"] = Now + IdTokenSeconds,
        };
        if (account.Email is { } email)
        {
            claims["email"] = email;
            claims["email_verified"] = account.EmailVerified;
        }
        foreach ((string name, JsonNode? value) in account.Claims)
        {
            if (!Reserved.Contains(name))
                claims[name] = value?.DeepClone();
        }
        var identities = new JsonObject();
        if (account.Email is { } known)
            identities["email"] = new JsonArray(known);
        claims["firebase"] = new JsonObject { ["identities"] = identities, ["sign_in_provider"] = provider };
        return Sign(claims);
    }

    public string CustomToken(string uid) =>
        Sign(
            new JsonObject
            {
                ["iss"] = Issuer,
                ["sub"] = Issuer,
                ["aud"] = CustomTokenAudience,
                ["iat"] = Now,
                ["exp"] = Now + CustomTokenSeconds,
                ["uid"] = uid,
            }
        );

    /// <summary>The claims of an ID token this server signed for its project and that has not run out, else why not.</summary>
    public (JsonObject? Claims, string? Problem) ReadIdToken(string? token)
    {
        JsonObject? claims = Verify(token);
        if (
            claims is null
            || (string?)claims["iss"] != Issuer
            || (string?)claims["aud"] != Project
            || claims["sub"] is null
        )
            return (null, "INVALID_ID_TOKEN");
        if (Number(claims["exp"]) <= Now)
            return (null, "TOKEN_EXPIRED");
        return (claims, null);
    }

    /// <summary>The uid of a custom token this server signed and that has not run out, and when it was made; or null.</summary>
    public (string Uid, long IssuedAt)? ReadCustomToken(string? token)
    {
        JsonObject? claims = Verify(token);
        if (claims is null || (string?)claims["aud"] != CustomTokenAudience || Number(claims["exp"]) <= Now)
            return null;
        return claims["uid"] is JsonValue uid && uid.TryGetValue(out string? text) && text.Length is > 0 and <= 128
            ? (text, Number(claims["iat"]))
            : null;
    }

    /// <summary>
    /// What the store keeps of a four-digit code: ten thousand codes are soon tried against a plain hash, so it is
    /// keyed with the signing key, which lives in the settings and not in the store.
    /// </summary>
    public string HashCode(string email, string digits) =>
        Convert.ToHexString(HMACSHA256.HashData(Key, Encoding.UTF8.GetBytes($"sign-in code\n{email}\n{digits}")));

    public static string NewSecret(int bytes = 32) => Base64Url(RandomNumberGenerator.GetBytes(bytes));

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    string Sign(JsonObject claims)
    {
        string header = Base64Url(Encoding.UTF8.GetBytes($$"""{"alg":"HS256","kid":"{{KeyId}}","typ":"JWT"}"""));
        string payload = Base64Url(Encoding.UTF8.GetBytes(claims.ToJsonString()));
        string signed = header + "." + payload;
        return signed + "." + Base64Url(HMACSHA256.HashData(Key, Encoding.ASCII.GetBytes(signed)));
    }

    JsonObject? Verify(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > 16384)
            return null;
        string[] parts = token.Split('.');
        if (parts.Length != 3)
            return null;
        try
        {
            // Only our own algorithm: a token that names another, or none, is not ours whatever its signature.
            JsonNode? header = JsonNode.Parse(FromBase64Url(parts[0]));
            if ((string?)header?["alg"] != "HS256")
                return null;
            byte[] expected = HMACSHA256.HashData(Key, Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]));
            if (!CryptographicOperations.FixedTimeEquals(expected, FromBase64Url(parts[2])))
                return null;
            return JsonNode.Parse(FromBase64Url(parts[1])) as JsonObject;
        }
        catch (Exception problem) when (problem is FormatException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static long Number(JsonNode? node) => node is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static byte[] FromBase64Url(string text)
    {
        string padded = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(padded + new string('=', (4 - padded.Length % 4) % 4));
    }
}
