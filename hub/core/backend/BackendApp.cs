namespace Wendlestrut.Hub;

/// <summary>The six options that name one app of the backend services. All are settings.</summary>
public sealed record BackendAppOptions(
    string ApiKey,
    string AppId,
    string DatabaseUrl,
    string ProjectId,
    string MessagingSenderId,
    string StorageBucket
)
{
    public static BackendAppOptions FromSettings(RunSettings settings) =>
        new(
            settings.Get("backendApiKey"),
            settings.Get("backendAppId"),
            settings.Get("backendDatabaseUrl"),
            settings.Get("backendProjectId"),
            settings.Get("backendMessagingSenderId"),
            settings.Get("backendStorageBucket")
        );

    /// <summary>Whether the settings give what requests need: the key they carry and the project they name.</summary>
    public bool IsComplete => ApiKey.Length > 0 && AppId.Length > 0 && ProjectId.Length > 0;
}

/// <summary>One named app of the backend services: its options, the client that carries its requests, and its crash reports.</summary>
public sealed class BackendApp : IDisposable
{
    const string InstallationIdKey = "backend.appInstanceId";

    public BackendApp(string name, BackendAppOptions options, BackendClient client, Stage stage)
    {
        Name = name;
        Options = options;
        Client = client;
        InstallationId = KeptInstallationId(stage);
        Crashes = new CrashReporter(client, () => InstallationId);
    }

    public string Name { get; }
    public BackendAppOptions Options { get; }
    public BackendClient Client { get; }
    public CrashReporter Crashes { get; }

    /// <summary>This installation's id, which the backend's remote configuration and analytics know it by.</summary>
    public string InstallationId { get; }

    public void Dispose()
    {
        Crashes.Dispose();
        Client.Dispose();
    }

    static string KeptInstallationId(Stage stage)
    {
        string kept = stage.Preferences.GetString(InstallationIdKey);
        if (kept.Length > 0)
            return kept;
        string made = stage.Dice.NewId().ToString("N");
        stage.Preferences.SetString(InstallationIdKey, made);
        return made;
    }
}

/// <summary>How the backend's dependency check ended. Only <see cref="Available"/> lets the services start.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdateRequired = 6,
    UnavailableOther = 7,
}
