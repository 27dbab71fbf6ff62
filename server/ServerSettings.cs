using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server;

/// <summary>
/// The server's settings: its own settings.json, made at the first start with fresh secrets, overlaid by the values a
/// host hands in for the run (the game's own settings, so that both sides agree on the shared secrets).
/// </summary>
sealed class ServerSettings
{
    public const string FileName = "settings.json";

    // Names shared with the game's settings; a host hands these in.
    public const string ApiKey = "backendApiKey";
    public const string AppId = "backendAppId";
    public const string ProjectId = "backendProjectId";
    public const string MessagingSenderId = "backendMessagingSenderId";
    public const string GeoIpSecret = "geoIpSecret";
    public const string CustomTokenPassword = "customTokenPassword";
    public const string PushPassword = "pushPassword";

    // The server's own.
    public const string GameServerKey = "gameServerKey";
    public const string TokenKey = "tokenSigningKey";
    public const string GeoIpCountry = "geoIpCountry";
    public const string SmtpHost = "smtpHost";
    public const string SmtpPort = "smtpPort";
    public const string SmtpUser = "smtpUser";
    public const string SmtpPassword = "smtpPassword";
    public const string MailFrom = "mailFrom";
    public const string ListenBeyondLoopback = "listenBeyondLoopback";
    public const string SignInLinkAddress = "signInLinkAddress";
    public const string LinkDomains = "linkDomains";

    const string Letters = "abcdefghijklmnopqrstuvwxyz";
    const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    const string Base64Alphabet = LettersAndDigits + "+/";

    readonly Dictionary<string, string> values;

    ServerSettings(Dictionary<string, string> values) => this.values = values;

    public string this[string name] => values.GetValueOrDefault(name) ?? "";

    public bool IsTrue(string name) => string.Equals(this[name], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Reads the folder's settings, adding any that are missing with fresh values, then the handed-in ones.</summary>
    public static ServerSettings Load(string folder, IReadOnlyDictionary<string, string>? handedIn, Action<string> warn)
    {
        string path = Path.Combine(folder, FileName);
        OwnerOnly.Existing(path);
        Dictionary<string, string> kept = ReadOrSetAside(path, warn);
        bool added = false;
        foreach ((string name, Func<string> make) in Defaults())
        {
            if (!kept.ContainsKey(name))
            {
                kept[name] = make();
                added = true;
            }
        }
        if (added)
            Write(path, kept);

        var values = new Dictionary<string, string>(kept);
        foreach ((string name, string value) in handedIn ?? new Dictionary<string, string>())
        {
            // An empty value in the game's settings means "not set there", not "no secret".
            if (value.Length > 0)
                values[name] = value;
        }
        return new ServerSettings(values);
    }

    static IEnumerable<(string, Func<string>)> Defaults()
    {
        // Every secret is made here, at the first start, so that no two servers share one by accident; an operator
        // who runs the server alone copies the shared ones into the players' settings.
        yield return (GameServerKey, () => RandomNumberGenerator.GetString(LettersAndDigits, 24));
        yield return (TokenKey, () => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)));
        yield return (ApiKey, () => RandomNumberGenerator.GetString(LettersAndDigits, 39));
        yield return (AppId, () => "1:000000000000:desktop:wendlestrut-local");
        yield return (ProjectId, () => "demo-wendlestrut");
        yield return (MessagingSenderId, () => "000000000000");
        yield return (GeoIpSecret, () => RandomNumberGenerator.GetString(Base64Alphabet, 24));
        yield return (GeoIpCountry, () => "GB");
        yield return (CustomTokenPassword, () => RandomNumberGenerator.GetString(Letters, 26));
        yield return (PushPassword, () => RandomNumberGenerator.GetString(Letters, 9));
        yield return (SmtpHost, () => "");
        yield return (SmtpPort, () => "587");
        yield return (SmtpUser, () => "");
        yield return (SmtpPassword, () => "");
        yield return (MailFrom, () => "Wendlestrut <no-reply@wendlestrut.example>");
        yield return (ListenBeyondLoopback, () => "false");
        yield return (SignInLinkAddress, () => "https://wendlestrut.example/signin");
        yield return (LinkDomains, () => "wendlestrut.example, localhost, 127.0.0.1");
    }

    static Dictionary<string, string> ReadOrSetAside(string path, Action<string> warn)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var values = new Dictionary<string, string>();
            JsonObject file = JsonNode.Parse(File.ReadAllBytes(path))?.AsObject() ?? throw new JsonException("empty");
            foreach ((string name, JsonNode? value) in file)
            {
                if (value is null)
                    continue;
                values[name] =
                    value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
            }
            return values;
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException)
        {
            // Keep what the operator wrote, out of the way, rather than lose it under a fresh file.
            string aside = SetAside(path);
            warn(
                $"The server's settings could not be read ({problem.Message}); they were moved to {Path.GetFileName(aside)} and fresh ones made."
            );
            return [];
        }
    }

    /// <summary>Moves a damaged file aside under a name that says when, and returns that name.</summary>
    public static string SetAside(string path)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddTHHmmssfffZ}";
        File.Move(path, aside);
        return aside;
    }

    static void Write(string path, Dictionary<string, string> values)
    {
        var file = new JsonObject();
        foreach ((string name, string value) in values)
            file[name] = value;
        string temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(file.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Compares a presented secret with a setting without telling by its timing how much of it matched.</summary>
    public bool Matches(string name, string? presented)
    {
        string expected = this[name];
        if (expected.Length == 0 || string.IsNullOrEmpty(presented))
            return false;
        byte[] left = SHA256.HashData(Encoding.UTF8.GetBytes(expected));
        byte[] right = SHA256.HashData(Encoding.UTF8.GetBytes(presented));
        return CryptographicOperations.FixedTimeEquals(left, right);
    }
}
