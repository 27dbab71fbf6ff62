using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wendlestrut.Hub;

/// <summary>Where a configuration value came from: nowhere (the empty text), the game's defaults, or the backend.</summary>
public enum ValueSource
{
    Static = 0,
    Default = 1,
    Remote = 2,
}

/// <summary>One configuration value, as text, with where it came from.</summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source);

public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}

/// <summary>What the last fetch came to, and when it was made.</summary>
public readonly record struct FetchInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);

/// <summary>
/// The remote configuration: values fetched from the backend become current only when they are activated, and both
/// the fetched and the current values are kept in the saved values, so a start without the backend reads what the
/// last one activated.
/// </summary>
public sealed class RemoteConfig(Stage stage)
{
    const string ActiveKey = "remoteConfig.active";
    const string FetchedKey = "remoteConfig.fetched";
    const string FetchTimeKey = "remoteConfig.fetchTime";

    Dictionary<string, string> active = Read(stage, ActiveKey) ?? [];
    Dictionary<string, string>? fetched = Read(stage, FetchedKey);
    readonly Dictionary<string, string> defaults = [];

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, KeptFetchTime(stage));

    /// <summary>Values that keys read as while the backend has given none.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        foreach ((string key, string value) in values)
            defaults[key] = value;
    }

    public ConfigValue GetValue(string key)
    {
        if (active.TryGetValue(key, out string? remote))
            return new ConfigValue(remote, ValueSource.Remote);
        if (defaults.TryGetValue(key, out string? fallback))
            return new ConfigValue(fallback, ValueSource.Default);
        return new ConfigValue("", ValueSource.Static);
    }

    /// <summary>Asks the backend for the current values, whatever the age of those held.</summary>
    public async Task FetchAsync(BackendApp app, FetchContext context)
    {
        BackendAnswer answer = await app.Client.PostAsync(
            $"v1/projects/{Uri.EscapeDataString(app.Options.ProjectId)}/namespaces/firebase:fetch"
                + $"?key={Uri.EscapeDataString(app.Options.ApiKey)}",
            RequestOf(app, context)
        );
        if (!answer.Succeeded || EntriesOf(answer.Json, active) is not { } entries)
        {
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
            throw new RemoteConfigException(
                answer.Problem ?? "the answer was not understood",
                unreachable: answer.Status == 0
            );
        }

        fetched = entries;
        Write(FetchedKey, fetched);
        DateTime now = stage.WallClock.UtcNow;
        stage.Preferences.SetString(FetchTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
        Info = new FetchInfo(LastFetchStatus.Success, now);
    }

    /// <summary>Makes the last fetched values current; false when there were none new.</summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched is null)
            return Task.FromResult(false);
        active = fetched;
        fetched = null;
        Write(ActiveKey, active);
        stage.Preferences.Delete(FetchedKey);
        stage.Preferences.Save();
        return Task.FromResult(true);
    }

    static JsonObject RequestOf(BackendApp app, FetchContext context) =>
        new()
        {
            ["appInstanceId"] = app.InstallationId,
            ["appInstanceIdToken"] = "",
            ["appId"] = app.Options.AppId,
            ["countryCode"] = context.CountryCode ?? "",
            ["languageCode"] = context.LanguageCode,
            ["platformVersion"] = Environment.OSVersion.VersionString,
            ["timeZone"] = TimeZoneInfo.Local.Id,
            ["appVersion"] = App.Version,
            ["appBuild"] = App.Version,
            ["packageName"] = context.PackageName,
            ["sdkVersion"] = KorvanePlusSystem.GetVersionNumber(),
            ["analyticsUserProperties"] = new JsonObject(),
        };

    /// <summary>
    /// The answer's values. An answer with no template or an empty one holds none, which is no failure; one that
    /// says nothing changed holds the current ones.
    /// </summary>
    static Dictionary<string, string>? EntriesOf(JsonNode? answer, Dictionary<string, string> current)
    {
        if (answer is not JsonObject body)
            return null;
        if (body["state"]?.GetValueKind() == JsonValueKind.String && (string?)body["state"] == "NO_CHANGE")
            return new Dictionary<string, string>(current);
        Dictionary<string, string> entries = [];
        if (body["entries"] is JsonObject given)
        {
            foreach ((string key, JsonNode? value) in given)
                entries[key] =
                    value is JsonValue text && text.TryGetValue(out string? s) ? s : value?.ToJsonString() ?? "";
        }
        return entries;
    }

    static Dictionary<string, string>? Read(Stage stage, string key)
    {
        string kept = stage.Preferences.GetString(key);
        if (kept.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize(kept, HubJson.Default.DictionaryStringString);
        }
        catch (JsonException)
        {
            stage.Log.Warning($"The kept remote configuration under \"{key}\" is damaged and is set aside.");
            return null;
        }
    }

    void Write(string key, Dictionary<string, string> values) =>
        stage.Preferences.SetString(key, JsonSerializer.Serialize(values, HubJson.Default.DictionaryStringString));

    static DateTime KeptFetchTime(Stage stage) =>
        DateTime.TryParse(
            stage.Preferences.GetString(FetchTimeKey),
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out DateTime kept
        )
            ? kept
            : DateTime.MinValue;
}

/// <summary>What the backend is told about the device with a fetch.</summary>
public readonly record struct FetchContext(string? CountryCode, string LanguageCode, string PackageName);

public sealed class RemoteConfigException(string message, bool unreachable = false) : Exception(message)
{
    /// <summary>The backend gave no answer at all: it could not be reached, or it did not answer in time.</summary>
    public bool Unreachable { get; } = unreachable;
}
