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
    public static void Map(WebApplication app, Services services)
    {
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
        GameServer.GameServerRoutes.Map(app, services);
    }
}
