using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Wendlestrut.Server.Backend;
using Wendlestrut.Server.Liveops;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server;

/// <summary>The game's own services, answering on one address: what a host starts beside the game.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    const string FolderInGameData = "server";

    readonly WebApplication app;
    readonly Store store;
    readonly Activity activity;

    EmbeddedServer(
        WebApplication app,
        Store store,
        Activity activity,
        Uri address,
        string gameServerKey,
        string outbox,
        bool mailsBySmtp
    )
    {
        this.app = app;
        this.store = store;
        this.activity = activity;
        OutboxFolder = outbox;
        SendsMailBySmtp = mailsBySmtp;
        Address = address;
        GameServerKey = gameServerKey;
    }

    /// <summary>
    /// Whether it answers no request and has no socket message left to write: a test that steps a game by hand waits
    /// for it, so that what the server sends of its own has reached the game's socket.
    /// </summary>
    public bool IsQuiet => activity.IsQuiet;

    /// <summary>Where it answers, such as http://127.0.0.1:41234/.</summary>
    public Uri Address { get; }

    /// <summary>The game server's address, as the hub's setting "gameServer" takes it.</summary>
    public string GameServerAddress => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>The key a game-server client presents, made at the server's first start and kept in its settings.</summary>
    public string GameServerKey { get; }

    /// <summary>The folder every mail is written to, as an .eml file, whether or not it is also sent.</summary>
    public string OutboxFolder { get; }

    /// <summary>Whether mails are also sent by SMTP, so that the player should look in his own mailbox.</summary>
    public bool SendsMailBySmtp { get; }

    /// <summary>Where the accounts REST lives, as the setting "accounts" takes it.</summary>
    public string AccountsAddress => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>The base of the callable functions and the other backend services, as the setting "backend" takes it.</summary>
    public string BackendAddress => Address.GetLeftPart(UriPartial.Authority) + BackendRoutes.Prefix;

    /// <summary>
    /// Starts it for a game: its store and settings live in the game's data folder, under "server". The host hands in
    /// the shared secrets of the game's settings (API key, geo-IP secret, function passwords) so both sides agree; port 0
    /// takes a free one. Warnings (a damaged store set aside, an unreadable file) go to <paramref name="warn"/>.
    /// </summary>
    /// <param name="openInGame">
    /// Takes a sign-in link that the player opened in this computer's browser, on a thread of the server's: the mails
    /// then link to the server's own page, which hands the link over. Without it they link to the operator's address.
    /// </param>
    public static Task<EmbeddedServer> StartAsync(
        string dataFolder,
        string url = "http://127.0.0.1:0",
        IReadOnlyDictionary<string, string>? settings = null,
        Action<string>? warn = null,
        Action<string>? openInGame = null
    ) =>
        StartInAsync(
            Path.Combine(dataFolder, FolderInGameData),
            url,
            settings,
            warn,
            TimeProvider.System,
            ownsProcess: false,
            openInGame
        );

    /// <summary>Starts it on a folder of its own, as the program run alone does.</summary>
    internal static async Task<EmbeddedServer> StartInAsync(
        string folder,
        string url,
        IReadOnlyDictionary<string, string>? handedIn,
        Action<string>? warn,
        TimeProvider clock,
        bool ownsProcess,
        Action<string>? openInGame = null
    )
    {
        Action<string> warning = warn ?? (_ => { });
        OwnerOnly.Folder(folder);
        ServerSettings settings = ServerSettings.Load(folder, handedIn, warning);
        CheckListening(url, settings);
        var liveops = new LiveopsFolder(folder, warning);
        try
        {
            liveops.CopyAuthored();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The inbox then serves what the folder holds; the accounts and the game server need none of it.
            warning($"The game's posts could not be copied into {liveops.Root}: {problem.Message}");
        }
        var services = new Services
        {
            Folder = folder,
            Settings = settings,
            Store = Store.Open(folder, warning),
            RemoteConfig = new RemoteConfig(folder, warning),
            Liveops = liveops,
            Clock = clock,
            Warn = warning,
            OpenInGame = openInGame,
        };

        // Nothing but what the routes use: no configuration files, file watcher, environment variables, console logging,
        // host filtering or forwarded headers, each of which loads its own code and keeps memory inside the game.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(clock);
        // Run alone, the server stops on the system's stop signals; inside the game, the game answers them itself.
        if (!ownsProcess)
            builder.Services.AddSingleton<IHostLifetime, HostsLifetime>();
        // A game that quits must not wait long on a request that is still being answered.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.WebHost.UseUrls(url);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // An outer guard only: each route refuses a body over its own limit with the error its peer expects.
            kestrel.Limits.MaxRequestBodySize = 4L * Body.Limit;
        });
        WebApplication app = builder.Build();
        Routes.Map(app, services, url);
        try
        {
            await Task.Run(() => app.StartAsync()).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            services.Store.Close();
            throw;
        }
        string bound = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return new EmbeddedServer(
            app,
            services.Store,
            services.Activity,
            new Uri(bound.EndsWith('/') ? bound : bound + "/"),
            settings[ServerSettings.GameServerKey],
            Path.Combine(folder, Mail.Mailer.OutboxName),
            settings[ServerSettings.SmtpHost].Length > 0
        );
    }

    /// <summary>Ends when the server is asked to stop: by a stop signal, when it runs alone.</summary>
    internal Task Stopping
    {
        get
        {
            var stopping = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            app.Lifetime.ApplicationStopping.Register(() => stopping.TrySetResult());
            return stopping.Task;
        }
    }

    /// <summary>A lifetime that leaves the process's signals to the program that hosts the server.</summary>
    sealed class HostsLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>Loopback only, unless the operator's settings say "listenBeyondLoopback": "true".</summary>
    static void CheckListening(string url, ServerSettings settings)
    {
        foreach (string one in url.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Kestrel's wildcards ("*", "+") are not addresses a Uri takes; they listen everywhere.
            string host = Uri.TryCreate(
                one.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0"),
                UriKind.Absolute,
                out Uri? uri
            )
                ? uri.Host
                : throw new ArgumentException($"\"{one}\" is not an address to listen on.");
            bool isLoopback =
                host == "localhost"
                || (IPAddress.TryParse(host.Trim('[', ']'), out IPAddress? ip) && IPAddress.IsLoopback(ip));
            if (!isLoopback && !settings.IsTrue(ServerSettings.ListenBeyondLoopback))
                throw new InvalidOperationException(
                    $"The server listens on loopback only; to answer on {host}, set \"{ServerSettings.ListenBeyondLoopback}\": \"true\" in its {ServerSettings.FileName}."
                );
        }
    }

    /// <summary>Stops it; callers may block on this from a thread whose context runs only when they return.</summary>
    public async ValueTask DisposeAsync()
    {
        // The framework's own awaits come back to the caller's context: off it, they cannot wait on a blocked thread.
        await Task.Run(async () =>
            {
                await app.StopAsync();
                await app.DisposeAsync();
            })
            .ConfigureAwait(false);
        store.Close();
    }
}
