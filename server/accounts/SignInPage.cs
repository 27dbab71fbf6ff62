using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Wendlestrut.Server.Accounts;

/// <summary>
/// The page a sign-in mail's link opens when the server runs inside the game: the game registers no link scheme with
/// the system, so the link points here, on this computer, and the page hands the sign-in to the running game. Run
/// alone, the server has no game to hand it to, and the page says to type the mail's code instead.
/// </summary>
static class SignInPage
{
    public const string Path = "/signin";

    // No real link comes near it; a longer query is no sign-in link of ours.
    const int LongestQuery = 4096;

    const string Handed = """
        <!doctype html>
        <html lang="en"><head><meta charset="utf-8"><title>Wendlestrut</title></head>
        <body style="font-family: sans-serif; text-align: center; margin-top: 4em">
        <h1>Back to the game</h1>
        <p>Wendlestrut has your sign-in. Go back to the game: you can close this page.</p>
        </body></html>
        """;

    const string NoGame = """
        <!doctype html>
        <html lang="en"><head><meta charset="utf-8"><title>Wendlestrut</title></head>
        <body style="font-family: sans-serif; text-align: center; margin-top: 4em">
        <h1>Type the code in the game</h1>
        <p>This link signs in only on the computer whose game sent the mail. Type the mail's four-digit code in the game instead.</p>
        </body></html>
        """;

    const string NotALink = """
        <!doctype html>
        <html lang="en"><head><meta charset="utf-8"><title>Wendlestrut</title></head>
        <body style="font-family: sans-serif; text-align: center; margin-top: 4em">
        <h1>Not a sign-in link</h1>
        <p>Open the link from the newest sign-in mail, or type its four-digit code in the game.</p>
        </body></html>
        """;

    public static void Map(IEndpointRouteBuilder routes, AccountServices accounts) =>
        routes.MapGet(Path, (HttpContext http) => Answer(http, accounts));

    /// <summary>
    /// Where a sign-in mail's link points while a game takes links from this page: this server's own loopback address,
    /// taken from the connection and never from the request's headers, which any caller writes. None otherwise.
    /// </summary>
    public static string? LinkBaseFor(HttpContext http, AccountServices accounts) =>
        accounts.OpenInGame is null ? null : Self(http);

    static string? Self(HttpContext http) =>
        http.Connection.LocalIpAddress is { } local && IPAddress.IsLoopback(local)
            ? $"http://{new IPEndPoint(local, http.Connection.LocalPort)}{Path}"
            : null;

    static IResult Answer(HttpContext http, AccountServices accounts)
    {
        string query = http.Request.QueryString.Value ?? "";
        IQueryCollection fields = http.Request.Query;
        bool isSignIn =
            query.Length <= LongestQuery
            && fields["mode"] == ActionCodes.SignIn
            && !string.IsNullOrEmpty(fields["oobCode"]);
        if (!isSignIn)
            return Results.Content(NotALink, "text/html; charset=utf-8", statusCode: StatusCodes.Status400BadRequest);
        if (accounts.OpenInGame is not { } open || Self(http) is not { } self)
            return Results.Content(NoGame, "text/html; charset=utf-8");
        // The game signs in with it only for the address its own mail went to, and the code is checked as any other.
        open(self + query);
        return Results.Content(Handed, "text/html; charset=utf-8");
    }
}
