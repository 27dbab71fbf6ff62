using System.Globalization;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>Remote configuration, fetched once a run, and the version check that reads it.</summary>
/// <param name="backend">The backend's app, which the configuration is fetched from once it has started.</param>
/// <param name="screens">Where the update popup shows.</param>
/// <param name="analytics">Where a forced update is reported.</param>
public sealed class HubRemoteConfig(Stage stage, HubBackend backend, HubScreens screens, HubAnalytics analytics)
{
    public const string RequiredAppVersionKey = "required_app_version";
    public const string AppStoreUpdateUrlKey = "app_store_update_url";

    /// <summary>The configuration this hub reads; kept across runs.</summary>
    public RemoteConfig RemoteConfiguration { get; } = new(stage);

    /// <summary>Whether a fetched configuration was activated.</summary>
    public bool RemoteConfigInit { get; set; }

    /// <summary>Whether the fetch has finished, however it went; the loading screen waits for it.</summary>
    public bool RemoteConfigCompleted { get; set; }

    /// <summary>Remote configuration was fetched and activated.</summary>
    public event Action? Fetched;

    /// <summary>The fetch failed; the term says so to the player.</summary>
    public event Action<string>? FetchFailed;

    /// <summary>The listeners move to the configuration of the hub that takes this one's place.</summary>
    public void HandOverTo(HubRemoteConfig next)
    {
        next.Fetched += Fetched;
        Fetched = null;
    }

    /// <summary>Fetches the configuration and activates it. Every fetch asks the backend, whatever the argument.</summary>
    public IEnumerator<Wait> StartFetch(bool bypassCacheTime)
    {
        Task fetch = backend.SecondaryApp is { } app
            ? RemoteConfiguration.FetchAsync(
                app,
                new FetchContext(backend.CountryCode, stage.Host.Language, App.Identifier)
            )
            : Task.FromException(new RemoteConfigException("the backend has not started"));
        while (!fetch.IsCompleted)
            yield return Wait.Frame;
        _ = FetchComplete(fetch);
    }

    /// <summary>Activates what was fetched. However the fetch or the activation ends, the fetch counts as finished.</summary>
    public async Task FetchComplete(Task? fetch = null)
    {
        try
        {
            FetchInfo info = RemoteConfiguration.Info;
            // A fetch that ended in an error failed, whatever the configuration last recorded of its own.
            LastFetchStatus status = fetch is { IsFaulted: true } or { IsCanceled: true }
                ? LastFetchStatus.Failure
                : info.LastFetchStatus;
            switch (status)
            {
                case LastFetchStatus.Success:
                    await RemoteConfiguration.ActivateAsync();
                    RemoteConfigInit = true;
                    Fetched?.Invoke();
                    stage.Log.Info(
                        "[RemoteConfig] Fetch completed. Fetch time = "
                            + info.FetchTime.ToString("dd / MM / yyyy hh: mm:ss tt zzz", CultureInfo.InvariantCulture)
                    );
                    break;
                case LastFetchStatus.Failure:
                    stage.Log.Warning($"error remote config fetch: {fetch?.Exception?.InnerException?.Message}");
                    // The game goes on with the values it held; the player hears once that the services are not all there.
                    FetchFailed?.Invoke(ErrorTerms.ServicesUnavailable);
                    break;
                case LastFetchStatus.Pending:
                    stage.Log.Warning("error remote config fetch pending");
                    break;
            }
        }
        catch (Exception problem)
        {
            stage.Log.Warning($"error remote config fetch: activating the values failed: {problem.Message}");
        }
        finally
        {
            // The loading screen waits for this; it must rise however the fetch went.
            RemoteConfigCompleted = true;
        }
    }

    /// <summary>The current value of a key as text; the empty text for a key the configuration does not hold.</summary>
    public string GetRemoteConfigString(string key) => RemoteConfiguration.GetValue(key).StringValue;

    /// <summary>Whether this application is older than the version required; the update popup is shown then.</summary>
    public bool DoVersionCheck(string? requiredVersion)
    {
        if (string.IsNullOrEmpty(requiredVersion))
            return false;
        if (!IsUpdateRequired(requiredVersion, App.Version, stage.Log))
        {
            stage.Log.Info("Version check passed");
            return false;
        }

        screens.ShowUpdatePopup(OnUpdatePressed);
        analytics.Emit(
            new ForceUpdate
            {
                FromVersion = App.Version,
                ToVersion = requiredVersion,
                Reason = "update need",
            }
        );
        return true;
    }

    /// <summary>
    /// Compares dotted versions number by number, a missing number counting as 0, so that 1.4 and 1.4.0 are equal.
    /// </summary>
    public static bool IsUpdateRequired(string requiredVersion, string currentVersion, Log log)
    {
        string[] required = requiredVersion.Split('.');
        string[] current = currentVersion.Split('.');
        for (int i = 0; i < Math.Max(required.Length, current.Length); i++)
        {
            int wanted = i < required.Length ? SafeParse(required[i], log) : 0;
            int have = i < current.Length ? SafeParse(current[i], log) : 0;
            if (wanted != have)
                return have < wanted;
        }
        return false;
    }

    /// <summary>One number of a version; a suffix after "-" is ignored, and anything unreadable counts as 0.</summary>
    public static int SafeParse(string versionComponent, Log log)
    {
        int dash = versionComponent.IndexOf('-', StringComparison.Ordinal);
        string number = dash < 0 ? versionComponent : versionComponent[..dash];
        if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
            return parsed;
        log.Warning("Error parsing version component (assuming 0): " + number);
        return 0;
    }

    /// <summary>The update popup's button: opens the store page, which comes from outside, only when it is a web address.</summary>
    public void OnUpdatePressed()
    {
        string address = GetRemoteConfigString(AppStoreUpdateUrlKey);
        if (string.IsNullOrEmpty(address))
        {
            stage.Log.Warning("App Store update URL is null or empty string");
            return;
        }
        if (!IsWebAddress(address))
        {
            stage.Log.Warning("The store address is not a web address, and is not opened.");
            return;
        }
        stage.App.OpenAddress(address);
    }

    /// <summary>An absolute http or https address: nothing else that comes from outside is handed to the system.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
