/*
 * Exercises the server's tokens from outside: ID tokens, refresh tokens, custom tokens, and the
 * accounts REST that takes them or gives them out. Each test starts a RunningServer of its own, so
 * accounts made in one are not seen by another, and most then drive it through a Player, which
 * holds the current ID token in IdToken. Part, Claims and Pad take tokens apart and build forged
 * ones without checking any signature. LookupAsync and RefreshErrorAsync assert the HTTP status
 * themselves, so their callers compare only the content. Tests that depend on expiry pass in a
 * ManualClock and advance it instead of waiting.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class TokenTests
{
    /// <summary>
    /// Used by several tests and for the stranger on the second server as well, so that two servers
    /// can hold an account with the same email.
    /// </summary>
    const string Address = "walker@wendlestrut.example";

    /// <summary>
    /// Makes one token segment in base64url: standard base64 with its padding dropped, '+' turned
    /// into '-' and '/' into '_'. Forged headers and payloads are therefore well formed, and a
    /// refusal cannot be blamed on their encoding.
    /// </summary>
    static string Part(string json) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>
    /// Reverses Part for the middle segment of a token. The two letters are put back and the
    /// padding restored first, because Convert.FromBase64String accepts only the standard alphabet
    /// and a length divisible by four.
    /// </summary>
    static string Claims(string token) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(Pad(token.Split('.')[1].Replace('-', '+').Replace('_', '/'))));

    /// <summary>
    /// The outer remainder keeps a full length unpadded: 6 characters give (4 - 2) % 4 = 2 signs,
    /// while 8 give (4 - 0) % 4 = 0 rather than 4.
    /// </summary>
    static string Pad(string text) => text + new string('=', (4 - text.Length % 4) % 4);

    /// <summary>
    /// Pairs a label with the error code that the lookup must answer. The label selects an arm of
    /// the switch in the theory, or one of the two steps after it, so a new row needs matching code
    /// there; an unknown label would present the genuine token.
    /// </summary>
    public static TheoryData<string, string> Forgeries =>
        new()
        {
            { "garbage", "INVALID_ID_TOKEN" },
            { "no signature", "INVALID_ID_TOKEN" },
            { "alg none", "INVALID_ID_TOKEN" },
            { "claims changed", "INVALID_ID_TOKEN" },
            { "another server's", "INVALID_ID_TOKEN" },
            { "expired", "TOKEN_EXPIRED" },
            { "deleted account", "USER_NOT_FOUND" },
        };

    /// <summary>
    /// Sends one bad token down two paths. The accounts REST must name the exact reason, whereas
    /// the callable function must answer 401 with UNAUTHENTICATED for every row, whatever the
    /// reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task ForgedExpiredAndOrphanedIdTokensAreRefusedByTheRestAndTheFunctions(string forgery, string code)
    {
        var clock = new ManualClock();
        await using RunningServer running = await RunningServer.StartAsync(clock: clock);
        var player = new Player(running);
        JsonObject signedIn = await player.SignInByCodeAsync(Address);
        string token = player.IdToken!;
        string[] parts = token.Split('.');
        string claims = Claims(token);
        // The labels "expired" and "deleted account" fall through to the genuine token: there the
        // clock or the account changes, not the text. The "claims changed" arm swaps the account
        // id in the payload but keeps the old signature, so only a check of the signature over the
        // payload can catch it.
        string presented = forgery switch
        {
            "garbage" => "not.a.token",
            "no signature" => parts[0] + "." + parts[1] + ".",
            "alg none" => Part("""{"alg":"none","typ":"JWT"}""") + "." + parts[1] + ".",
            "claims changed" => parts[0]
                + "."
                + Part(claims.Replace((string)signedIn["localId"]!, "someoneelse000000000000000000"))
                + "."
                + parts[2],
            "another server's" => await TokenOfAnotherServerAsync(),
            _ => token,
        };
        // An ID token lasts 3600 seconds, so advancing 3601 puts it just past its end. This must
        // come after the sign-in, which sets the token's times by the same clock.
        if (forgery == "expired")
            clock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));
        // The player deletes the account with the token that is presented afterwards. That token
        // is still unexpired and correctly signed, so USER_NOT_FOUND can come only from looking
        // for the account. Asserting "ok" makes sure that the deletion itself did not fail.
        if (forgery == "deleted account")
            Assert.Equal(
                "ok",
                await player.ResponseOf("deleteUser", new JsonObject { ["uid"] = (string)signedIn["localId"]! })
            );

        Assert.Equal(code, await player.AccountsErrorAsync("lookup", new JsonObject { ["idToken"] = presented }));
        (int status, JsonObject body) = await player.CallAsync(
            "setCustomClaims",
            new JsonObject { ["allow_spam"] = true },
            presented
        );
        Assert.Equal(401, status);
        Assert.Equal("UNAUTHENTICATED", (string)body["error"]!["status"]!);
    }

    /// <summary>
    /// Signs in with the same email on a second server and returns its ID token. That server is
    /// disposed on return, but the text outlives it; the token is well formed and properly signed,
    /// only not by the server under test.
    /// </summary>
    static async Task<string> TokenOfAnotherServerAsync()
    {
        await using RunningServer other = await RunningServer.StartAsync();
        var stranger = new Player(other);
        await stranger.SignInByCodeAsync(Address);
        return stranger.IdToken!;
    }

    [Fact]
    public async Task TheIdTokenCarriesTheHostedServicesClaims()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        string uid = (string)(await player.SignInByCodeAsync(Address))["localId"]!;
        // The claims are read straight from the payload, with no signature check, since only their
        // content matters here.
        JsonObject claims = JsonNode.Parse(Claims(player.IdToken!))!.AsObject();
        Assert.Equal("https://securetoken.google.com/demo-wendlestrut", (string)claims["iss"]!);
        Assert.Equal("demo-wendlestrut", (string)claims["aud"]!);
        Assert.Equal(uid, (string)claims["sub"]!);
        Assert.Equal(uid, (string)claims["user_id"]!);
        Assert.Equal(Address, (string)claims["email"]!);
        Assert.True((bool)claims["email_verified"]!);
        // Compares the difference and not the two times, so the test holds whatever the server's
        // clock says.
        Assert.Equal(3600, (long)claims["exp"]! - (long)claims["iat"]!);
    }

    /// <summary>
    /// Follows one refresh token through its life: used after the first ID token has expired, used
    /// again in another encoding, and refused once its account is deleted.
    /// </summary>
    [Fact]
    public async Task ARefreshTokenGivesFreshIdTokensUntilTheAccountIsGone()
    {
        var clock = new ManualClock();
        await using RunningServer running = await RunningServer.StartAsync(clock: clock);
        var player = new Player(running);
        JsonObject signedIn = await player.SignInByCodeAsync(Address);
        string refresh = (string)signedIn["refreshToken"]!;
        // Two hours is beyond the 3600 seconds of the first ID token, so the refresh must work
        // without a valid ID token.
        clock.Advance(TimeSpan.FromHours(2));

        HttpResponseMessage form = await running.Client.PostAsync(
            $"securetoken.googleapis.com/v1/token?key={running.ApiKey}",
            new FormUrlEncodedContent(
                new Dictionary<string, string> { ["grant_type"] = "refresh_token", ["refresh_token"] = refresh }
            )
        );
        JsonObject fresh = await RunningServer.JsonOf(form);
        Assert.Equal(200, (int)form.StatusCode);
        Assert.Equal("Bearer", (string)fresh["token_type"]!);
        // The lifetime is expected as a text here, unlike the numeric exp and iat inside the
        // token.
        Assert.Equal("3600", (string)fresh["expires_in"]!);
        Assert.Equal((string)signedIn["localId"]!, (string)fresh["user_id"]!);
        Assert.Equal("demo-wendlestrut", (string)fresh["project_id"]!);
        // Both fields must carry the very same token, so a client may read either one.
        Assert.Equal((string)fresh["id_token"]!, (string)fresh["access_token"]!);
        (int status, _) = await player.AccountsAsync(
            "lookup",
            new JsonObject { ["idToken"] = (string)fresh["id_token"]! }
        );
        Assert.Equal(200, status);

        // Sends the same refresh token a second time, now as JSON instead of a form. Success shows
        // both that either encoding is taken and that the first refresh did not use the token up.
        HttpResponseMessage json = await running.PostTextAsync(
            $"securetoken.googleapis.com/v1/token?key={running.ApiKey}",
            new JsonObject { ["grant_type"] = "refresh_token", ["refresh_token"] = refresh }.ToJsonString()
        );
        Assert.Equal(200, (int)json.StatusCode);

        // The ID token from the sign-in expired when the clock moved, so the fresh one must take
        // its place before the player can call deleteUser. That answer is not asserted, but the
        // refusal below would not come if the account were still there.
        player.IdToken = (string)fresh["id_token"]!;
        await player.ResponseOf("deleteUser", new JsonObject { ["uid"] = (string)signedIn["localId"]! });
        Assert.Equal("INVALID_REFRESH_TOKEN", await RefreshErrorAsync(running, "refresh_token", refresh));
    }

    /// <summary>
    /// Covers a token that was never issued, an empty one, and a grant type that is not supported.
    /// In the last row the token is unknown as well, yet the grant type is the error that must be
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("refresh_token", "not-one-we-gave", "INVALID_REFRESH_TOKEN")]
    [InlineData("refresh_token", "", "MISSING_REFRESH_TOKEN")]
    [InlineData("password", "x", "INVALID_GRANT_TYPE")]
    public async Task RefreshesThatCannotBeGivenAreRefusedWithTheServicesCodes(string grant, string token, string code)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        Assert.Equal(code, await RefreshErrorAsync(running, grant, token));
    }

    /// <summary>
    /// Posts the refresh as a form and returns the message of the error. It asserts status 400
    /// first, so it suits only refreshes that are expected to fail.
    /// </summary>
    static async Task<string> RefreshErrorAsync(RunningServer running, string grant, string token)
    {
        HttpResponseMessage answer = await running.Client.PostAsync(
            $"securetoken.googleapis.com/v1/token?key={running.ApiKey}",
            new FormUrlEncodedContent(
                new Dictionary<string, string> { ["grant_type"] = grant, ["refresh_token"] = token }
            )
        );
        Assert.Equal(400, (int)answer.StatusCode);
        return (string)(await RunningServer.JsonOf(answer))["error"]!["message"]!;
    }

    /// <summary>
    /// Walks through the conditions for a custom token one at a time, changing a single thing per
    /// request, and then spends the one token that was granted to sign in again.
    /// </summary>
    [Fact]
    public async Task ACustomTokenIsGivenOnlyToTheSignedInPlayerForHisOwnAccount()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        string uid = (string)(await player.SignInByCodeAsync(Address, vendorId: "vendor-of-this-device"))["localId"]!;
        string other = (string)(await new Player(running).SignInByCodeAsync("other@wendlestrut.example"))["localId"]!;
        string password = RunningServer.GameSettings["customTokenPassword"];
        // Only the password and the subscription_uuid vary between requests; the latter names the
        // account that the token is asked for. The vendor_id matches the one given at sign-in, so
        // it cannot be the cause of a refusal.
        JsonObject Ask(string pwd, string who) =>
            new()
            {
                ["api_version"] = "1.0.0",
                ["app_version"] = "1.0.0",
                ["debug"] = false,
                ["email"] = null,
                ["game_name"] = "wendlestrut",
                ["package_name"] = "com.korvane.wendlestrut",
                ["sdk_version"] = "1.4.6",
                ["uuid"] = null,
                ["vendor_id"] = "vendor-of-this-device",
                ["vendor_id_scope"] = 2,
                ["client_sku"] = "Android",
                ["subscription_uuid"] = who,
                ["password"] = pwd,
            };

        // Replaces just the last character, so the password keeps its length and the rest of its
        // text.
        Assert.Equal("error", await player.ResponseOf("customToken2", Ask(password[..^1] + "z", uid)));
        // The password is right and the account exists, but it belongs to the second player, so
        // this refusal rests on who is signed in.
        Assert.Equal("error", await player.ResponseOf("customToken2", Ask(password, other)));
        Assert.Equal("error", await player.ResponseOf("customToken2", Ask(password, "nobody000000000000000000000")));
        // Must be fetched before the sign-out below. An "error" here would not fail at once, but
        // the sign-in with it would.
        string token = await player.ResponseOf("customToken2", Ask(password, uid));
        // Signed out, the device that signed in before gets none: its vendor id and the shared password prove nothing.
        player.IdToken = null;
        Assert.Equal("error", await player.ResponseOf("customToken2", Ask(password, uid)));

        (int status, JsonObject signedIn) = await player.AccountsAsync(
            "signInWithCustomToken",
            new JsonObject { ["token"] = token, ["returnSecureToken"] = true }
        );
        Assert.Equal(200, status);
        // Asks the server whose account the new ID token opens, which shows at once that the token
        // works and that it leads to the original account.
        Assert.Equal(uid, (string)(await LookupAsync(player, (string)signedIn["idToken"]!))["localId"]!);
        Assert.False((bool)signedIn["isNewUser"]!);
    }

    /// <summary>
    /// Tries text that is no token, a custom token without a signature, and a genuine ID token of
    /// this server, which is signed but of the wrong kind. The sign-in must answer
    /// INVALID_CUSTOM_TOKEN to all three.
    /// </summary>
    [Theory]
    [InlineData("not a token")]
    [InlineData("unsigned")]
    [InlineData("an id token")]
    public async Task SignInWithACustomTokenThisServerDidNotMakeIsRefused(string kind)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SignInByCodeAsync(Address);
        // The unsigned token has a uid, an audience and a distant expiry, which leaves its missing
        // signature as the reason to refuse it. "not a token" is sent as it stands, through the
        // default arm.
        string token = kind switch
        {
            "unsigned" => Part("""{"alg":"none"}""")
                + "."
                + Part(
                    """{"uid":"anyone","aud":"https://identitytoolkit.googleapis.com/google.identity.identitytoolkit.v1.IdentityToolkit","exp":99999999999}"""
                )
                + ".",
            "an id token" => player.IdToken!,
            _ => kind,
        };
        Assert.Equal(
            "INVALID_CUSTOM_TOKEN",
            await player.AccountsErrorAsync("signInWithCustomToken", new JsonObject { ["token"] = token })
        );
        // The one account is from the sign-in at the start; a second would mean that a refused
        // token had still created its user.
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM account"));
    }

    /// <summary>
    /// Returns the first user of a lookup and asserts status 200, so a test that expects a refusal
    /// must use AccountsErrorAsync instead.
    /// </summary>
    static async Task<JsonObject> LookupAsync(Player player, string idToken)
    {
        (int status, JsonObject answer) = await player.AccountsAsync(
            "lookup",
            new JsonObject { ["idToken"] = idToken }
        );
        Assert.Equal(200, status);
        return answer["users"]![0]!.AsObject();
    }

    /// <summary>
    /// Takes one password account from sign-up to deletion. The steps depend on each other: the
    /// refusals need the account to exist, and the last two checks need it to be gone.
    /// </summary>
    [Fact]
    public async Task PasswordAccountsSignUpSignInChangeAndGo()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        JsonObject Credentials(string password) =>
            new()
            {
                ["email"] = Address,
                ["password"] = password,
                ["returnSecureToken"] = true,
            };

        (int status, JsonObject signedUp) = await player.AccountsAsync("signUp", Credentials("walking-on"));
        Assert.Equal(200, status);
        Assert.Equal("identitytoolkit#SignupNewUserResponse", (string)signedUp["kind"]!);
        Assert.Equal("EMAIL_EXISTS", await player.AccountsErrorAsync("signUp", Credentials("walking-on")));
        // Only the start is compared, because the message may go on after the code. The password
        // has five characters, and the email is a new one so that EMAIL_EXISTS cannot come first.
        Assert.StartsWith(
            "WEAK_PASSWORD",
            await player.AccountsErrorAsync(
                "signUp",
                new JsonObject { ["email"] = "b@wendlestrut.example", ["password"] = "five5" }
            )
        );
        Assert.Equal(
            "INVALID_PASSWORD",
            await player.AccountsErrorAsync("signInWithPassword", Credentials("walking-off"))
        );
        Assert.Equal(
            "EMAIL_NOT_FOUND",
            await player.AccountsErrorAsync(
                "signInWithPassword",
                new JsonObject { ["email"] = "nobody@wendlestrut.example", ["password"] = "walking-on" }
            )
        );

        (status, JsonObject signedIn) = await player.AccountsAsync("signInWithPassword", Credentials("walking-on"));
        Assert.Equal(200, status);
        Assert.True((bool)signedIn["registered"]!);
        string idToken = (string)signedIn["idToken"]!;

        (status, JsonObject updated) = await player.AccountsAsync(
            "update",
            new JsonObject { ["idToken"] = idToken, ["displayName"] = "Walker" }
        );
        Assert.Equal(200, status);
        Assert.Equal("Walker", (string)updated["displayName"]!);
        // Reads the name back with a separate request, so an update that merely echoed its input
        // would not pass.
        JsonObject user = await LookupAsync(player, idToken);
        Assert.Equal("Walker", (string)user["displayName"]!);
        Assert.Equal("UkVEQUNURUQ=", (string)user["passwordHash"]!);

        (status, JsonObject deleted) = await player.AccountsAsync("delete", new JsonObject { ["idToken"] = idToken });
        Assert.Equal(200, status);
        Assert.Equal("identitytoolkit#DeleteAccountResponse", (string)deleted["kind"]!);
        // The ID token has not expired, so the answer depends on the missing account, as with the
        // "deleted account" forgery.
        Assert.Equal(
            "USER_NOT_FOUND",
            await player.AccountsErrorAsync("lookup", new JsonObject { ["idToken"] = idToken })
        );
        // The password is the right one, and the same request succeeded earlier; now the email
        // itself must be unknown.
        Assert.Equal(
            "EMAIL_NOT_FOUND",
            await player.AccountsErrorAsync("signInWithPassword", Credentials("walking-on"))
        );
    }

    /// <summary>
    /// Tells three refusals of a sign-up apart: no API key gives 403, a wrong key gives 400, and a
    /// right key with a misspelt field gives 400.
    /// </summary>
    [Fact]
    public async Task TheAccountsRestWantsTheApiKeyAndKnownFields()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        // A complete and acceptable sign-up, so that in the first two requests the key is the only
        // thing wrong.
        const string Body = """{"email": "walker@wendlestrut.example", "password": "walking-on"}""";
        await RunningServer.AssertGoogleError(
            await running.PostTextAsync("identitytoolkit.googleapis.com/v1/accounts:signUp", Body),
            403,
            "PERMISSION_DENIED"
        );
        await RunningServer.AssertGoogleError(
            await running.PostTextAsync("identitytoolkit.googleapis.com/v1/accounts:signUp?key=wrong", Body),
            400,
            "INVALID_ARGUMENT"
        );
        await RunningServer.AssertGoogleError(
            await running.PostTextAsync(
                $"identitytoolkit.googleapis.com/v1/accounts:signUp?key={running.ApiKey}",
                """{"emial": "walker@wendlestrut.example"}"""
            ),
            400,
            "INVALID_ARGUMENT"
        );
        // Checks the table as well as the answers: none of the refused requests may leave an
        // account behind.
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM account"));
    }
}
