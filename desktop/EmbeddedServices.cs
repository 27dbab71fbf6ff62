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

    /// <summary>Starts it off the calling thread if it is needed; the task ends when the settings name every service.</summary>
    public static Task<EmbeddedServer?> Start(string dataFolder)
    {
        bool gameServerIsOurs = AppSettings.Get(GameServer).Length == 0 || AppSettings.Get(GameServerKey).Length == 0;
        bool accountsAreOurs = AppSettings.Get(Accounts).Length == 0;
        bool backendIsOurs = AppSettings.Get(Backend).Length == 0;
        if (!gameServerIsOurs && !accountsAreOurs && !backendIsOurs)
            return Task.FromResult<EmbeddedServer?>(null);

        return Task.Run(async () =>
        {
            try
            {
                EmbeddedServer server = await EmbeddedServer.StartAsync(dataFolder);
                if (gameServerIsOurs)
                {
                    AppSettings.SetForRun(GameServer, server.GameServerAddress);
                    AppSettings.SetForRun(GameServerKey, server.GameServerKey);
                }
                if (accountsAreOurs)
                    AppSettings.SetForRun(Accounts, server.AccountsAddress);
                if (backendIsOurs)
                    AppSettings.SetForRun(Backend, server.BackendAddress);
                Log.Info($"The game's own services answer on {server.Address}.");
                return server;
            }
            catch (Exception problem)
            {
                // The game plays on without them; the hub says so in its own words.
                Log.Warning($"The game's own services could not start: {problem.Message}");
                return null;
            }
        });
    }
}
