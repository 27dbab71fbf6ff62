using Wendlestrut.Server;

namespace Wendlestrut.Desktop;

/// <summary>
/// The game's own server, started in this process when the settings leave any of the hub's services to it. The
/// settings it leaves empty are filled in with its addresses for this run.
/// </summary>
static class EmbeddedServices
{
    const string GameServer = "gameServer";
    const string GameServerKey = "gameServerKey";
    const string Accounts = "accounts";
    const string Backend = "backend";

    // The port of the last run: the inbox keys its caches by the server's address, so a new port would miss them all.
    const string PortPreference = "embeddedServer.port";

    // The secrets and identifiers both sides must agree on: the game's values are handed to its server.
    static readonly string[] Shared =
    [
        "backendApiKey",
        "backendAppId",
        "backendProjectId",
        "backendMessagingSenderId",
        "geoIpSecret",
        "customTokenPassword",
        "pushPassword",
    ];

    /// <summary>A game's values of what its server must agree on, to hand to a server it starts.</summary>
    internal static Dictionary<string, string> SharedSettings(RunSettings settings) =>
        Shared.ToDictionary(name => name, settings.Get);

    /// <summary>Starts it off the calling thread if it is needed; the task ends when the settings name every service.</summary>
    public static Task<EmbeddedServer?> Start(Stage stage, string dataFolder, Action<string> openInGame)
    {
        RunSettings settings = stage.Settings;
        Log log = stage.Log;
        bool gameServerIsOurs = settings.Get(GameServer).Length == 0 || settings.Get(GameServerKey).Length == 0;
        bool accountsAreOurs = settings.Get(Accounts).Length == 0;
        bool backendIsOurs = settings.Get(Backend).Length == 0;
        if (!gameServerIsOurs && !accountsAreOurs && !backendIsOurs)
            return Task.FromResult<EmbeddedServer?>(null);

        return Task.Run(async () =>
        {
            try
            {
                EmbeddedServer server = await StartOnLastPortAsync(
                    stage,
                    dataFolder,
                    SharedSettings(settings),
                    openInGame
                );
                if (gameServerIsOurs)
                {
                    settings.SetForRun(GameServer, server.GameServerAddress);
                    settings.SetForRun(GameServerKey, server.GameServerKey);
                }
                if (accountsAreOurs)
                    settings.SetForRun(Accounts, server.AccountsAddress);
                if (backendIsOurs)
                    settings.SetForRun(Backend, server.BackendAddress);
                // So the hub can tell the player where his sign-in mail went.
                settings.SetForRun("mailOutbox", server.OutboxFolder);
                settings.SetForRun("mailSentBySmtp", server.SendsMailBySmtp ? "true" : "false");
                log.Info($"The game's own services answer on {server.Address}.");
                return server;
            }
            catch (Exception problem)
            {
                // The game plays on without them; the hub says so in its own words.
                log.Warning($"The game's own services could not start: {problem.Message}");
                return null;
            }
        });
    }

    /// <summary>Listens on the last run's port when it is still free, else on any free one, and keeps that one.</summary>
    static async Task<EmbeddedServer> StartOnLastPortAsync(
        Stage stage,
        string dataFolder,
        Dictionary<string, string> shared,
        Action<string> openInGame
    )
    {
        int last = stage.Preferences.GetInt(PortPreference);
        EmbeddedServer? server = null;
        if (last is > 0 and <= ushort.MaxValue)
        {
            try
            {
                server = await StartAsync(stage.Log, dataFolder, last, shared, openInGame);
            }
            catch (IOException taken)
            {
                // Another program took it meanwhile: the caches start afresh this once.
                stage.Log.Info($"Port {last} is taken ({taken.Message}); the game's own services take another.");
            }
        }
        server ??= await StartAsync(stage.Log, dataFolder, 0, shared, openInGame);
        if (server.Address.Port != last)
        {
            stage.Preferences.SetInt(PortPreference, server.Address.Port);
            stage.Preferences.Save();
        }
        return server;
    }

    static Task<EmbeddedServer> StartAsync(
        Log log,
        string dataFolder,
        int port,
        Dictionary<string, string> shared,
        Action<string> openInGame
    ) =>
        EmbeddedServer.StartAsync(
            dataFolder,
            $"http://127.0.0.1:{port}",
            shared,
            message => log.Warning(message),
            openInGame
        );
}
