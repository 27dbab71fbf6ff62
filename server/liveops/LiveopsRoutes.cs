using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Wendlestrut.Server.Wire;

namespace Wendlestrut.Server.Liveops;

/// <summary>
/// The live-ops content: posts, their pictures and the placements' pages, from the operator's folder. The index and the
/// placements reach the game as the remote-configuration values "ovixp_index" and "ovix_placements".
/// </summary>
static class LiveopsRoutes
{
    public const string Prefix = "/liveops";
    public const string IndexKey = "ovixp_index";
    public const string PlacementsKey = "ovix_placements";

    const string PostsFolder = "posts";
    const string ImagesFolder = "images";
    const string PagesFolder = "pages";

    public static void Map(IEndpointRouteBuilder routes, LiveopsFolder folder)
    {
        // The post's version only tells the game's cache apart; the file is always the current one.
        routes.MapGet(
            Prefix + "/" + PostsFolder + "/{name}",
            (HttpContext http, string name) =>
                folder.ReadText(PostsFolder + "/" + name) is { } post
                    ? Results.Text(Addresses.Post(post, SelfOf(http, PostsFolder)), "application/json; charset=utf-8")
                    : NotFound()
        );
        routes.MapGet(Prefix + "/" + ImagesFolder + "/{name}", (string name) => FileIn(folder, ImagesFolder, name));
        routes.MapGet(
            Prefix + "/" + PagesFolder + "/{name}",
            (HttpContext http, string name) =>
                folder.ReadText(PagesFolder + "/" + name) is { } page
                    ? Results.Text(Addresses.Page(page, SelfOf(http, PagesFolder)), "text/html; charset=utf-8")
                    : NotFound()
        );
    }

    /// <summary>The index and the placements as remote-configuration values, with their addresses made absolute.</summary>
    public static IEnumerable<KeyValuePair<string, string>> RemoteValues(LiveopsFolder folder, HttpRequest request)
    {
        Uri root = RootOf(request);
        if (folder.ReadText(LiveopsFolder.IndexFile) is { } index)
            yield return new(IndexKey, Addresses.Index(index, root));
        if (folder.ReadText(LiveopsFolder.PlacementsFile) is { } placements)
            yield return new(PlacementsKey, Addresses.Placements(placements, root));
    }

    // As the game reached this server: run alone, the server does not know which of its names players use.
    static Uri RootOf(HttpRequest request) =>
        new($"{request.Scheme}://{(request.Host.HasValue ? request.Host.Value : "127.0.0.1")}{Prefix}/");

    static Uri SelfOf(HttpContext http, string kind) =>
        new(RootOf(http.Request), kind + "/" + Uri.EscapeDataString((string)http.Request.RouteValues["name"]!));

    static IResult FileIn(LiveopsFolder folder, string kind, string name) =>
        folder.PathOf(kind + "/" + name) is { } path && File.Exists(path)
            ? Results.File(path, ContentTypeOf(name))
            : NotFound();

    static IResult NotFound() => GoogleError.Of(404, "NOT_FOUND", "Not found.");

    static string ContentTypeOf(string name) =>
        Path.GetExtension(name).ToLowerInvariant() switch
        {
            ".png" => "image/png",
            ".jpg" or ".jpeg" => "image/jpeg",
            ".gif" => "image/gif",
            ".webp" => "image/webp",
            ".html" or ".htm" => "text/html; charset=utf-8",
            ".css" => "text/css; charset=utf-8",
            ".json" => "application/json; charset=utf-8",
            _ => "application/octet-stream",
        };
}
