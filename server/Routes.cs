using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Wendlestrut.Server;

/// <summary>Every address the server answers.</summary>
static class Routes
{
    public static void Map(WebApplication app, string dataFolder)
    {
        _ = dataFolder;
        app.MapGet("/healthcheck", () => Results.Text("{}", "application/json"));
    }
}
