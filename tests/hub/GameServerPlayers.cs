using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>
/// Players the embedded game server takes as who they say they are: accounts made through its accounts REST, whose ID
/// tokens prove them.
/// </summary>
static class GameServerPlayers
{
    /// <summary>The settings to start a test's server with, so that its accounts REST answers the hub's API key.</summary>
    public static IReadOnlyDictionary<string, string> Settings => HubStart.AppOptions;

    /// <summary>A signed-in player: the account's uid is its custom id, and its ID token proves it.</summary>
    public sealed record Player(string Uid, string Email, string IdToken)
    {
        /// <summary>The vars of an authentication as the hub sends them for a signed-in player.</summary>
        public Dictionary<string, string> Vars =>
            new()
            {
                ["anonymous"] = "0",
                ["firebase_token"] = IdToken,
                ["game_id"] = "wendlestrut",
            };

        /// <summary>Signs the hub in as the accounts do: it holds the account, and hands the ID token on.</summary>
        public void SignIn(KorvanePlusSystem hub, KorvaneNakamaManager social)
        {
            hub.Accounts.BackendUser = new BackendUser(Uid, Email, true);
            social.Session.CurrentUserTokenSource = () => Task.FromResult(IdToken);
        }
    }

    /// <summary>Makes an account with an address of its own name and signs it in, as a player signing up does.</summary>
    public static async Task<Player> SignUpAsync(EmbeddedServer server, string name)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.AccountsAddress) };
        string email = $"{name}@wendlestrut.example";
        using HttpResponseMessage answer = await http.PostAsJsonAsync(
            $"/identitytoolkit.googleapis.com/v1/accounts:signUp?key={HubStart.ApiKey}",
            new JsonObject
            {
                ["email"] = email,
                ["password"] = "walking-on",
                ["returnSecureToken"] = true,
            }
        );
        answer.EnsureSuccessStatusCode();
        JsonObject signedUp = (await answer.Content.ReadFromJsonAsync<JsonObject>())!;
        return new Player((string)signedUp["localId"]!, email, (string)signedUp["idToken"]!);
    }

    /// <summary>
    /// Signs up off the calling thread: a test's main thread waits for frames in its awaits, so it may not await here.
    /// </summary>
    public static Player SignUp(EmbeddedServer server, string name) =>
        Task.Run(() => SignUpAsync(server, name)).GetAwaiter().GetResult();
}
