using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Diagnostics;
using Microsoft.AspNetCore.Http;
using Wendlestrut.Server.Accounts;
using Wendlestrut.Server.Backend;
using Wendlestrut.Server.Functions;
using Wendlestrut.Server.Liveops;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server;

/// <summary>Every address the server answers, and the answers for addresses and methods it does not know.</summary>
static class Routes
{
    public static void Map(WebApplication app, Services services, string listenedOn)
    {
        HostCheck hosts = HostCheck.For(listenedOn);
        app.Use(
            async (HttpContext http, RequestDelegate next) =>
            {
                // A page of another site can make the browser send simple requests here, and a name of its own that
                // points here (DNS rebinding) lets it read the answers: the Host says which, and only ours is answered.
                if (!hosts.Allows(http.Request.Host, http.Request.IsHttps, http.Connection))
                {
                    await GoogleError
                        .Of(400, "INVALID_ARGUMENT", "The request's Host is not this server's.")
                        .ExecuteAsync(http);
                    return;
                }
                // A socket's request lasts as long as the socket: its messages count one by one instead.
                if (string.Equals(http.Request.Headers.Upgrade, "websocket", StringComparison.OrdinalIgnoreCase))
                {
                    await next(http);
                    return;
                }
                services.Activity.Begin();
                try
                {
                    await next(http);
                }
                finally
                {
                    services.Activity.End();
                }
            }
        );
        app.UseExceptionHandler(failed =>
            failed.Run(async http =>
            {
                Exception? problem = http.Features.Get<IExceptionHandlerFeature>()?.Error;
                // The path only: queries carry keys and secrets, and bodies carry tokens.
                services.Warn(
                    $"A request to {http.Request.Path} failed: {problem?.GetType().Name}: {problem?.Message}"
                );
                await GoogleError.Of(500, "INTERNAL", "Internal error encountered.").ExecuteAsync(http);
            })
        );
        app.UseStatusCodePages(async context =>
        {
            HttpContext http = context.HttpContext;
            IResult answer = http.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => GoogleError.Of(404, "NOT_FOUND", "Not found."),
                StatusCodes.Status405MethodNotAllowed => GoogleError.Of(405, "INVALID_ARGUMENT", "Method not allowed."),
                StatusCodes.Status413PayloadTooLarge => GoogleError.Of(Refusal.TooLarge()),
                int other => GoogleError.Of(other, "UNKNOWN", "The request could not be answered."),
            };
            await answer.ExecuteAsync(http);
        });

        app.MapGet("/healthcheck", () => Results.Text("{}", "application/json"));
        BackendRoutes.Map(app, services);
        LiveopsRoutes.Map(app, services.Liveops);
        var accounts = new AccountServices(services);
        IdentityRoutes.Map(app, accounts);
        Callables.Map(app, accounts);
        SignInPage.Map(app, accounts);
        GameServer.GameServerRoutes.Map(app, services, accounts);
    }
}

/// <summary>
/// The names a request may give as its Host: loopback's (127.0.0.1, localhost, [::1]) and, when the operator listens on
/// another address, that address's host; any name when he listens on every address, but for a request that came in on
/// loopback, which only a loopback name (or a foreign name made to point there) leads to. The port must be the one the
/// request came in on.
/// </summary>
sealed class HostCheck
{
    readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
    bool anyName;

    public static HostCheck For(string listenedOn)
    {
        var check = new HostCheck();
        foreach (
            string one in listenedOn.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
        {
            string host = one.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0");
            if (!Uri.TryCreate(host, UriKind.Absolute, out Uri? uri))
                continue;
            if (
                IPAddress.TryParse(uri.Host.Trim('[', ']'), out IPAddress? ip)
                && (ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any))
            )
                check.anyName = true;
            else
                check.names.Add(uri.Host);
        }
        return check;
    }

    public bool Allows(HostString host, bool isHttps, ConnectionInfo connection)
    {
        if (!host.HasValue)
            return false;
        int port = host.Port ?? (isHttps ? 443 : 80);
        if (port != connection.LocalPort)
            return false;
        string name = host.Host;
        // HostString gives an IPv6 literal with its brackets; a loopback literal of any spelling is loopback.
        bool isLoopbackName =
            name.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(name.Trim('[', ']'), out IPAddress? ip) && IPAddress.IsLoopback(ip));
        if (isLoopbackName)
            return true;
        bool cameByLoopback = connection.LocalIpAddress is { } local && IPAddress.IsLoopback(local);
        return !cameByLoopback && (anyName || names.Contains(name));
    }
}
