using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Wendlestrut.Server;

/// <summary>The game's own services, answering on one address: what a host starts beside the game.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    readonly WebApplication app;

    EmbeddedServer(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>Where it answers, such as http://127.0.0.1:41234/.</summary>
    public Uri Address { get; }

    /// <summary>The game server's address, as the hub's setting "gameServer" takes it.</summary>
    public string GameServerAddress => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>The key a game-server client presents, made at the server's first start and kept in its settings.</summary>
    public string GameServerKey { get; private init; } = "";

    /// <summary>Where the accounts REST lives, as the setting "accounts" takes it.</summary>
    public string AccountsAddress => Address.GetLeftPart(UriPartial.Authority);

    /// <summary>The base of the callable functions and the other backend services, as the setting "backend" takes it.</summary>
    public string BackendAddress => Address.GetLeftPart(UriPartial.Authority) + "/backend";

    /// <summary>Starts it on the given address; port 0 takes a free one.</summary>
    public static async Task<EmbeddedServer> StartAsync(string dataFolder, string url = "http://127.0.0.1:0")
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        WebApplication app = builder.Build();
        Routes.Map(app, dataFolder);
        await app.StartAsync();
        string bound = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.First();
        return new EmbeddedServer(app, new Uri(bound.EndsWith('/') ? bound : bound + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
