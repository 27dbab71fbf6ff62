/*
 * Starts a server with a manual clock for each named attack, lets Player objects act as intruder
 * and victim over HTTP, and then checks the answers and the rows left in the server's database.
 * Names gives xUnit the keys of Attacks; the theory looks the scenario up there and passes it a
 * Scene with the server and the clock. Scenarios move time with Advance, so tokens and locks age
 * without waiting. Builders at the end make the request bodies they share. The host name rules
 * also have a theory of their own, which asks HostCheck directly and starts no server.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

/// <summary>
/// Another player on the same loopback, doing what he can with the wire: each attack is refused, and the one it is
/// aimed at keeps his account, his sign-ins and his data.
/// </summary>
public class AttackTests
{
    /// <summary>
    /// Put between quotes into some of the SQL below as it stands, so it must hold no apostrophe.
    /// </summary>
    const string Victim = "victim@wendlestrut.example";
    const string Password = "walking-on";

    /// <summary>
    /// What one scenario works with. Each NewPlayer is a separate client on the same server, so one
    /// player's sign-in does not sign in another.
    /// </summary>
    sealed record Scene(RunningServer Running, ManualClock Clock)
    {
        public Player NewPlayer() => new(Running);
    }

    /// <summary>
    /// The key is both the test's name and its data. A key used twice would overwrite the earlier
    /// entry without an error, and that scenario would no longer run.
    /// </summary>
    static readonly Dictionary<string, Func<Scene, Task>> Attacks = new()
    {
        ["an account made with the victim's address loses its password and sign-ins to his link"] = PreHijackAsync,
        ["an address is moved only by the mail sent to it"] = AddressChangeAsync,
        ["the device that asked for the mail is not the one signed in"] = DeviceOfTheMailAsync,
        ["a password change ends the earlier sign-ins"] = PasswordChangeAsync,
        ["validSince ends the sign-ins made before it"] = SignOutEverywhereAsync,
        ["a refresh token unused for months runs out"] = UnusedRefreshTokenAsync,
        ["a custom token from before the deletion brings nobody back"] = DeletedAccountAsync,
        ["a deletion takes every row of the player with it"] = DeletionLeavesNothingAsync,
        ["guessing passwords locks the account"] = PasswordGuessingAsync,
        ["the server's files are its owner's and keep no code in plain"] = FilesAsync,
        ["text that is not whole is refused on every route"] = BrokenTextAsync,
        ["the form-encoded refresh has its limits"] = HugeFormsAsync,
        ["another device's push token is not replaced anonymously"] = PushTokenAsync,
        ["a code is exchanged for a link once"] = CodeExchangedTwiceAsync,
        ["a cross-site page can send no plain-text body"] = PlainTextBodiesAsync,
        ["a request under another host name is not answered"] = ForeignHostAsync,
    };

    /// <summary>
    /// Strings and not the delegates are handed to xUnit, which can then list and run each attack
    /// as a case of its own.
    /// </summary>
    public static TheoryData<string> Names => new(Attacks.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task TheServerStandsUpToAnotherPlayer(string attack)
    {
        var clock = new ManualClock();
        await using RunningServer running = await RunningServer.StartAsync(clock: clock);
        await Attacks[attack](new Scene(running, clock));
        // A request that failed inside the server is a warning: none may have.
        Assert.DoesNotContain(running.Warnings, warning => warning.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The intruder signs up with the victim's address before the victim has ever come. When the
    /// victim proves the address by mail, he gets that same account, and what the intruder held for
    /// it must stop working.
    /// </summary>
    static async Task PreHijackAsync(Scene scene)
    {
        Player intruder = scene.NewPlayer();
        (int status, JsonObject made) = await intruder.AccountsAsync("signUp", Credentials(Victim, Password));
        Assert.Equal(200, status);
        string idToken = (string)made["idToken"]!;
        // Puts the victim's sign-in in a later second than the intruder's tokens, so that these
        // are clearly the older ones.
        scene.Clock.Advance(TimeSpan.FromSeconds(2));

        Player victim = scene.NewPlayer();
        JsonObject signedIn = await victim.SignInByCodeAsync(Victim);
        Assert.Equal((string)made["localId"]!, (string)signedIn["localId"]!);

        Assert.Equal(
            "INVALID_PASSWORD",
            await intruder.AccountsErrorAsync("signInWithPassword", Credentials(Victim, Password))
        );
        Assert.Equal("INVALID_REFRESH_TOKEN", await RefreshErrorAsync(scene, (string)made["refreshToken"]!));
        Assert.Equal("TOKEN_EXPIRED", await intruder.AccountsErrorAsync("lookup", Token(idToken)));
        // The owner's own sign-in goes on.
        Assert.Equal(200, (await victim.AccountsAsync("lookup", Token(victim.IdToken!))).Status);
    }

    /// <summary>
    /// Tries the direct way first, by sending a new address with a valid sign-in, and then the way
    /// through a mailed code, which has to work and end the earlier sign-in.
    /// </summary>
    static async Task AddressChangeAsync(Scene scene)
    {
        Player intruder = scene.NewPlayer();
        JsonObject own = await intruder.SignInByCodeAsync("intruder@wendlestrut.example");
        // Only the beginning is compared, as more text may follow the error's code.
        Assert.StartsWith(
            "OPERATION_NOT_ALLOWED",
            await intruder.AccountsErrorAsync(
                "update",
                new JsonObject { ["idToken"] = intruder.IdToken, ["email"] = Victim }
            )
        );
        Assert.Equal(0, scene.Running.Count($"SELECT COUNT(*) FROM account WHERE email = '{Victim}'"));

        // Through the mail to the new address, as the owner of both would.
        (int status, _) = await intruder.AccountsAsync(
            "sendOobCode",
            new JsonObject
            {
                ["requestType"] = "VERIFY_AND_CHANGE_EMAIL",
                ["idToken"] = intruder.IdToken,
                ["newEmail"] = "new@wendlestrut.example",
            }
        );
        Assert.Equal(200, status);
        Player.Mail mail = intruder.LastMail();
        Assert.Equal("new@wendlestrut.example", mail.To);
        Assert.Equal(0, scene.Running.Count("SELECT COUNT(*) FROM account WHERE email = 'new@wendlestrut.example'"));
        // Makes the change later than the sign-in it has to end. The update that follows carries
        // only the code from the mail and no ID token.
        scene.Clock.Advance(TimeSpan.FromSeconds(2));
        (status, JsonObject changed) = await intruder.AccountsAsync(
            "update",
            new JsonObject { ["oobCode"] = Player.OobCode(mail.Link) }
        );
        Assert.Equal(200, status);
        Assert.Equal("new@wendlestrut.example", (string)changed["email"]!);
        Assert.True((bool)changed["emailVerified"]!);
        // A change of the address is one of the credentials: the sign-ins before it end.
        Assert.Equal("INVALID_REFRESH_TOKEN", await RefreshErrorAsync(scene, (string)own["refreshToken"]!));
    }

    /// <summary>
    /// The device stored is the one that exchanged the code, not the one that asked for the mail.
    /// The custom token is then refused for the intruder's device and for the victim's, the latter
    /// also while he is signed in as himself.
    /// </summary>
    static async Task DeviceOfTheMailAsync(Scene scene)
    {
        // The intruder asks for the victim's sign-in mail from his own device; the victim types the code on his.
        Player intruder = scene.NewPlayer();
        Assert.Equal("ok", await intruder.SendLinkAsync(Victim, vendorId: "intruder-device"));
        Player victim = scene.NewPlayer();
        string link = await victim.ResponseOf(
            "getLinkCode",
            new JsonObject
            {
                ["email"] = Victim,
                ["code"] = victim.LastMail().Code,
                ["gameName"] = "wendlestrut",
                ["runtime"] = new JsonObject { ["vendor_id"] = "victim-device" },
            }
        );
        string uid = (string)(await victim.SignInWithLinkAsync(Victim, link))["localId"]!;
        // Two counts are needed: zero for the intruder's device would also hold if no device had
        // been stored at all.
        Assert.Equal(0, scene.Running.Count("SELECT COUNT(*) FROM device WHERE vendor_id = 'intruder-device'"));
        Assert.Equal(1, scene.Running.Count($"SELECT COUNT(*) FROM device WHERE vendor_id = 'victim-device'"));

        Assert.Equal("error", await intruder.ResponseOf("customToken2", CustomTokenAsk(uid, "intruder-device")));
        Assert.Equal("error", await intruder.ResponseOf("customToken2", CustomTokenAsk(uid, "victim-device")));
        // Another signed-in player gets none for the victim either.
        await intruder.SignInByCodeAsync("intruder@wendlestrut.example", "intruder-device");
        Assert.Equal("error", await intruder.ResponseOf("customToken2", CustomTokenAsk(uid, "victim-device")));
    }

    /// <summary>
    /// The tokens from before the change are refused, while the new pair in the update's answer,
    /// asked for by returnSecureToken, goes on working, so the player stays signed in where he made
    /// the change.
    /// </summary>
    static async Task PasswordChangeAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        JsonObject first = await SignUpAsync(player);
        scene.Clock.Advance(TimeSpan.FromSeconds(2));
        (int status, JsonObject changed) = await player.AccountsAsync(
            "update",
            new JsonObject
            {
                ["idToken"] = (string)first["idToken"]!,
                ["password"] = "walking-off",
                ["returnSecureToken"] = true,
            }
        );
        Assert.Equal(200, status);
        Assert.Equal("INVALID_REFRESH_TOKEN", await RefreshErrorAsync(scene, (string)first["refreshToken"]!));
        Assert.Equal("TOKEN_EXPIRED", await player.AccountsErrorAsync("lookup", Token((string)first["idToken"]!)));
        Assert.Equal(200, (await RefreshAsync(scene, (string)changed["refreshToken"]!)).Status);
        Assert.Equal(200, (await player.AccountsAsync("lookup", Token((string)changed["idToken"]!))).Status);
    }

    /// <summary>
    /// Two sign-ins of one account end together when validSince is set, the one that sent the
    /// update included.
    /// </summary>
    static async Task SignOutEverywhereAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        JsonObject phone = await player.SignInByCodeAsync(Victim);
        // Kept now, because the next sign-in puts its own token into IdToken.
        string phoneToken = player.IdToken!;
        JsonObject laptop = await player.SignInByCodeAsync(Victim);
        scene.Clock.Advance(TimeSpan.FromSeconds(2));
        // Read after the clock has moved, so it lies two seconds after both sign-ins. It is sent
        // as a string here and as a number further down, and both forms have to be accepted.
        long now = scene.Clock.GetUtcNow().ToUnixTimeSeconds();
        (int status, _) = await player.AccountsAsync(
            "update",
            new JsonObject { ["idToken"] = player.IdToken, ["validSince"] = now.ToString() }
        );
        Assert.Equal(200, status);
        foreach (JsonObject signedIn in new[] { phone, laptop })
            Assert.Equal("INVALID_REFRESH_TOKEN", await RefreshErrorAsync(scene, (string)signedIn["refreshToken"]!));
        Assert.Equal("TOKEN_EXPIRED", await player.AccountsErrorAsync("lookup", Token(phoneToken)));
        // A time to come counts as now, so the account is not locked out until then; a new sign-in works.
        player.IdToken = null;
        (status, _) = await player.AccountsAsync(
            "update",
            new JsonObject
            {
                ["idToken"] = (string)(await player.SignInByCodeAsync(Victim))["idToken"]!,
                ["validSince"] = now + 86_400,
            }
        );
        Assert.Equal(200, status);
        // The clock has not moved since the update, so a sign-in made in the very second that the
        // server took for validSince must count as valid.
        await player.SignInByCodeAsync(Victim);
        Assert.Equal(200, (await player.AccountsAsync("lookup", Token(player.IdToken!))).Status);
    }

    /// <summary>
    /// Two refresh tokens of one account differ only in use. One is used on day 60 and again on day
    /// 91, 31 days later, and is accepted both times; the other has lain unused for 91 days and has
    /// run out. So use starts the time anew, and these numbers hold for a limit between 60 and 91
    /// days.
    /// </summary>
    static async Task UnusedRefreshTokenAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        JsonObject used = await player.SignInByCodeAsync(Victim);
        JsonObject idle = await player.SignInByCodeAsync(Victim);
        scene.Clock.Advance(TimeSpan.FromDays(60));
        Assert.Equal(200, (await RefreshAsync(scene, (string)used["refreshToken"]!)).Status);
        scene.Clock.Advance(TimeSpan.FromDays(31));
        // The same token as before is sent, not one from the last answer: a refresh has to leave
        // it usable.
        Assert.Equal(200, (await RefreshAsync(scene, (string)used["refreshToken"]!)).Status);
        Assert.Equal("TOKEN_EXPIRED", await RefreshErrorAsync(scene, (string)idle["refreshToken"]!));
    }

    /// <summary>
    /// The custom token is fetched while the account exists and used after its deletion. Signing in
    /// with it must fail and must not make the account anew, which is why the rows are counted
    /// last.
    /// </summary>
    static async Task DeletedAccountAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        string uid = (string)(await player.SignInByCodeAsync(Victim))["localId"]!;
        string token = await player.ResponseOf("customToken2", CustomTokenAsk(uid, "vendor-1"));
        Assert.Equal("ok", await player.ResponseOf("deleteUser", new JsonObject { ["uid"] = uid }));

        Assert.Equal(
            "USER_NOT_FOUND",
            await player.AccountsErrorAsync("signInWithCustomToken", new JsonObject { ["token"] = token })
        );
        Assert.Equal(0, scene.Running.Count("SELECT COUNT(*) FROM account"));
        Assert.Equal(1, scene.Running.Count($"SELECT COUNT(*) FROM deleted_account WHERE uid = '{uid}'"));
    }

    /// <summary>
    /// Victim and friend leave the same kinds of rows in most tables, and then only the victim is
    /// deleted. The friend's rows show that such rows were written at all and that the deletion
    /// keeps to one player.
    /// </summary>
    static async Task DeletionLeavesNothingAsync(Scene scene)
    {
        Player victim = scene.NewPlayer();
        string uid = (string)(await victim.SignInByCodeAsync(Victim))["localId"]!;
        Player friend = scene.NewPlayer();
        string friendUid = (string)(await friend.SignInByCodeAsync("friend@wendlestrut.example"))["localId"]!;
        await UploadPushTokenAsync(victim, "victim-device", "victim-push");
        await UploadPushTokenAsync(friend, "friend-device", "friend-push");
        // This one carries no address and belongs to the victim by his sign-in; the next one has
        // only the address. The query after the deletion looks for both.
        Assert.Equal(
            "ok",
            await victim.ResponseOf("saveFeedback", new JsonObject { ["feedback"] = "walks", ["sentiment"] = 0 })
        );
        // Feedback typed before signing in, under the same address.
        Assert.Equal(
            "ok",
            await scene
                .NewPlayer()
                .ResponseOf(
                    "saveFeedback",
                    new JsonObject
                    {
                        ["email"] = Victim,
                        ["feedback"] = "hi",
                        ["sentiment"] = 1,
                    }
                )
        );
        Assert.Equal("ok", await friend.ResponseOf("sendPushNotification", Push(uid)));
        Assert.Equal("ok", await victim.ResponseOf("sendPushNotification", Push(friendUid)));
        // Analytics and crashes are filed under an install id. FirebaseAuthUID ties the install to
        // its player, while the crash report names the install alone, so the deletion has to reach
        // it through the install.
        foreach ((string install, string who) in new[] { ("victim-install", uid), ("friend-install", friendUid) })
        {
            HttpResponseMessage reported = await scene.Running.PostJsonAsync(
                "backend/analytics",
                new
                {
                    appInstanceId = install,
                    events = new[] { new { name = "walked" } },
                    userProperties = new Dictionary<string, string> { ["FirebaseAuthUID"] = who },
                }
            );
            Assert.Equal(204, (int)reported.StatusCode);
            reported = await scene.Running.PostJsonAsync(
                "backend/crashes",
                new { appInstanceId = install, message = "fell" }
            );
            Assert.Equal(204, (int)reported.StatusCode);
        }

        Assert.Equal("ok", await victim.ResponseOf("deleteUser", new JsonObject { ["uid"] = uid }));

        RunningServer running = scene.Running;
        Assert.Equal(0, running.Count($"SELECT COUNT(*) FROM feedback WHERE uid = '{uid}' OR email = '{Victim}'"));
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM push_token WHERE vendor_id = 'victim-device'"));
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM push_message WHERE to_token = 'victim-push'"));
        Assert.Equal(0, running.Count($"SELECT COUNT(*) FROM push_message WHERE from_uid = '{uid}'"));
        foreach (string table in new[] { "analytics_event", "analytics_user_property", "crash" })
        {
            Assert.Equal(0, running.Count($"SELECT COUNT(*) FROM {table} WHERE app_instance_id = 'victim-install'"));
            Assert.Equal(1, running.Count($"SELECT COUNT(*) FROM {table} WHERE app_instance_id = 'friend-install'"));
        }
        // What the friend holds stays his: his token, and the push the victim sent him, now from nobody.
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM push_token WHERE vendor_id = 'friend-device'"));
        Assert.Equal(
            1,
            running.Count(
                "SELECT COUNT(*) FROM push_message WHERE to_token = 'friend-push' AND from_uid IS NULL AND from_vendor IS NULL"
            )
        );
    }

    /// <summary>
    /// Forty guesses are sent at once: five are told that the password is wrong, and the other 35
    /// are refused with another message. A counter read first and written back later could let more
    /// than five through, which guesses sent in turn would not show.
    /// </summary>
    static async Task PasswordGuessingAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        await SignUpAsync(player);
        (int Status, JsonObject Body)[] guesses = await Task.WhenAll(
            Enumerable
                .Range(0, 40)
                .Select(guess => player.AccountsAsync("signInWithPassword", Credentials(Victim, $"guess-{guess}")))
        );
        // Wrong password and lock share status 400, so the message has to tell them apart.
        Assert.All(guesses, guess => Assert.Equal(400, guess.Status));
        int wrong = guesses.Count(guess => (string)guess.Body["error"]!["message"]! == "INVALID_PASSWORD");
        Assert.Equal(5, wrong);

        // The owner's right password waits with the rest, with the service's own words for it.
        string refused = await player.AccountsErrorAsync("signInWithPassword", Credentials(Victim, Password));
        Assert.StartsWith("TOO_MANY_ATTEMPTS_TRY_LATER", refused);
        scene.Clock.Advance(TimeSpan.FromMinutes(16));
        Assert.Equal(200, (await player.AccountsAsync("signInWithPassword", Credentials(Victim, Password))).Status);
        // A right password gives the tries back.
        for (int guess = 0; guess < 4; guess++)
            Assert.Equal(
                "INVALID_PASSWORD",
                await player.AccountsErrorAsync("signInWithPassword", Credentials(Victim, "wrong-again"))
            );
        // The four wrong tries stay one short of the five that lock. Had the earlier five still
        // counted, the loop would have met the lock instead of INVALID_PASSWORD.
        Assert.Equal(200, (await player.AccountsAsync("signInWithPassword", Credentials(Victim, Password))).Status);
    }

    static async Task FilesAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        Assert.Equal("ok", await player.SendLinkAsync(Victim));
        string code = player.LastMail().Code;
        RunningServer running = scene.Running;
        // What is kept is a keyed hash of the code, not the code.
        Assert.Equal(
            1,
            running.Count($"SELECT COUNT(*) FROM action_code WHERE length(digits) = 64 AND digits <> '{code}'")
        );
        // Windows has no Unix file modes and GetUnixFileMode throws there; the check of the stored
        // code has run by then.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // Octal 600, against 700 for folders. The constant's name hides System.IO.File inside this
        // method, which is why the calls below write the namespace out.
        const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(Folder, System.IO.File.GetUnixFileMode(running.Folder));
        Assert.Equal(Folder, System.IO.File.GetUnixFileMode(Path.Combine(running.Folder, "outbox")));
        foreach (string mail in Directory.GetFiles(Path.Combine(running.Folder, "outbox")))
            Assert.Equal(File, System.IO.File.GetUnixFileMode(mail));
        // The wal and shm files are SQLite's companions to an open database, and GetUnixFileMode
        // throws for a file that is missing, so the server must still be running here.
        foreach (string name in new[] { "store.db", "store.db-wal", "store.db-shm", "settings.json" })
            Assert.Equal(File, System.IO.File.GetUnixFileMode(Path.Combine(running.Folder, name)));
    }

    /// <summary>
    /// Each route gets two bodies: the one written here, whose escapes are plain ASCII but name
    /// half of a surrogate pair, and the one NotUtf8 makes of it. Both must be answered with 400
    /// and leave no account behind.
    /// </summary>
    static async Task BrokenTextAsync(Scene scene)
    {
        RunningServer running = scene.Running;
        string key = running.ApiKey;
        // Goes with the v2/ route, as the user name of Basic authentication with nothing after the
        // colon; the other routes carry a key in the address or none.
        string gameKey = running.Server.GameServerKey;
        (string Path, string Json)[] routes =
        [
            (
                $"identitytoolkit.googleapis.com/v1/accounts:signUp?key={key}",
                """{"email": "a@b.example", "password": "\ud800walking"}"""
            ),
            ($"identitytoolkit.googleapis.com/v1/accounts:lookup?key={key}", """{"idToken": "\udc00"}"""),
            (
                $"securetoken.googleapis.com/v1/token?key={key}",
                """{"grant_type": "refresh_token", "refresh_token": "\ud800"}"""
            ),
            ("backend/getLinkCode", """{"data": {"email": "a@b.example", "code": "\ud800"}}"""),
            ("backend/saveFeedback", """{"data": {"feedback": "\ud83d", "sentiment": 0}}"""),
            ("backend/analytics", """{"appInstanceId": "\ud800", "events": []}"""),
            (
                "backend/v1/projects/demo-wendlestrut/namespaces/firebase:fetch?key=" + key,
                """{"appInstanceId": "i", "appId": "\ud800"}"""
            ),
            (
                "v2/account/authenticate/custom?create=true",
                """{"id": "\ud800-walker-0000000", "vars": {"\udfff": "1"}}"""
            ),
        ];
        foreach ((string path, string json) in routes)
        {
            foreach (byte[] body in new[] { Encoding.UTF8.GetBytes(json), NotUtf8(json) })
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, path)
                {
                    Content = new ByteArrayContent(body),
                };
                // ByteArrayContent sets no content type of its own; without this one the refusal
                // could be for the type and not for the text.
                request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                if (path.StartsWith("v2/", StringComparison.Ordinal))
                    request.Headers.Authorization = new AuthenticationHeaderValue(
                        "Basic",
                        Convert.ToBase64String(Encoding.UTF8.GetBytes(gameKey + ":"))
                    );
                HttpResponseMessage answer = await running.Client.SendAsync(request);
                Assert.True(
                    (int)answer.StatusCode == 400,
                    $"{path} answered {(int)answer.StatusCode} to {Encoding.UTF8.GetString(body)}"
                );
            }
        }
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM account"));
    }

    // The same body with a byte that no UTF-8 text holds in place of the first letter of a string.
    static byte[] NotUtf8(string json)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json.Replace("\\ud800", "x").Replace("\\udc00", "x"));
        // Finds the first colon, the first quote after it, and the character after that. In
        // {"idToken": "x"} these are at 10, 12 and 13. Where the first value is an object, as in
        // the bodies with "data", the quote opens a name, so the e of "email" is replaced.
        int at = Array.IndexOf(bytes, (byte)'"', Array.IndexOf(bytes, (byte)':') + 1) + 1;
        // 0xC3 begins a two-byte character and must be followed by a byte from 0x80 to 0xBF. What
        // follows here is a quote, a letter or another ASCII sign, so the text is not valid UTF-8.
        bytes[at] = 0xC3;
        return bytes;
    }

    static async Task HugeFormsAsync(Scene scene)
    {
        string path = $"securetoken.googleapis.com/v1/token?key={scene.Running.ApiKey}";
        var fields = new List<KeyValuePair<string, string>> { new("grant_type", "refresh_token") };
        // With grant_type this makes 1101 fields, each so short that their number and not their
        // size is what gets refused.
        fields.AddRange(Enumerable.Range(0, 1100).Select(field => new KeyValuePair<string, string>($"f{field}", "x")));
        HttpResponseMessage answer = await scene.Running.Client.PostAsync(path, new FormUrlEncodedContent(fields));
        Assert.Equal(400, (int)answer.StatusCode);
        // Refused before the body is read: the client is told so before it sends the body, as it asks.
        using var huge = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new FormUrlEncodedContent([
                new("grant_type", "refresh_token"),
                new("refresh_token", new string('r', 5 << 20)),
            ]),
        };
        // The token alone is 5 << 20, or 5,242,880 characters. If the client sent it without
        // waiting, the connection could close while it was still writing, and it would see that
        // error in place of the 413.
        huge.Headers.ExpectContinue = true;
        answer = await scene.Running.Client.SendAsync(huge);
        Assert.Equal(413, (int)answer.StatusCode);
        // %ED%A0%80 stands for the three bytes that would encode the surrogate U+D800, which UTF-8
        // does not allow. The form is written as text because FormUrlEncodedContent would escape
        // the percent signs once more.
        answer = await scene.Running.Client.PostAsync(
            path,
            new StringContent(
                "grant_type=refresh_token&refresh_token=%ED%A0%80",
                Encoding.ASCII,
                "application/x-www-form-urlencoded"
            )
        );
        Assert.Equal(400, (int)answer.StatusCode);
    }

    /// <summary>
    /// A device's token may be replaced by the player it belongs to, or sent again by whoever
    /// already holds it. An intruder who knows only the device's id is refused, signed out or
    /// signed in.
    /// </summary>
    static async Task PushTokenAsync(Scene scene)
    {
        Player victim = scene.NewPlayer();
        await victim.SignInByCodeAsync(Victim);
        await UploadPushTokenAsync(victim, "victim-device", "victim-push");

        Player intruder = scene.NewPlayer();
        JsonObject answer = await UploadPushTokenAsync(intruder, "victim-device", "intruder-push");
        Assert.Equal(403, (int)answer["code"]!);
        Assert.Equal(1, scene.Running.Count("SELECT COUNT(*) FROM push_token WHERE token = 'victim-push'"));
        // Signed in to an account of his own, the intruder cannot take it either.
        await intruder.SignInByCodeAsync("intruder@wendlestrut.example");
        answer = await UploadPushTokenAsync(intruder, "victim-device", "intruder-push");
        Assert.Equal(403, (int)answer["code"]!);
        // The device itself, which holds its token, may send it again signed out; and its owner may change it.
        Assert.Equal(
            200,
            (int)(await UploadPushTokenAsync(scene.NewPlayer(), "victim-device", "victim-push"))["code"]!
        );
        await victim.SignInByCodeAsync(Victim);
        Assert.Equal(200, (int)(await UploadPushTokenAsync(victim, "victim-device", "victim-push-2"))["code"]!);
    }

    /// <summary>
    /// The typed code can be exchanged for a link once; a second try gives "error". The link from
    /// the first exchange must survive that refused try.
    /// </summary>
    static async Task CodeExchangedTwiceAsync(Scene scene)
    {
        Player player = scene.NewPlayer();
        Assert.Equal("ok", await player.SendLinkAsync(Victim));
        string code = player.LastMail().Code;
        string link = await player.GetLinkCodeAsync(Victim, code);
        Assert.Contains("oobCode=", link);
        Assert.Equal("error", await player.GetLinkCodeAsync(Victim, code));
        // The one link it gave still signs in.
        await player.SignInWithLinkAsync(Victim, link);
    }

    /// <summary>
    /// Browsers let a page of another site post text/plain without asking the server first, which
    /// they do not for JSON. So even a body of good JSON must be refused under that type.
    /// </summary>
    static async Task PlainTextBodiesAsync(Scene scene)
    {
        RunningServer running = scene.Running;
        foreach (
            string path in new[]
            {
                $"identitytoolkit.googleapis.com/v1/accounts:signUp?key={running.ApiKey}",
                "backend/crashes",
            }
        )
        {
            // One body has the fields of both routes, email and password for signUp and the other
            // two for the crash report, so the type is all that is wrong with it.
            HttpResponseMessage answer = await running.Client.PostAsync(
                path,
                new StringContent(
                    """{"email": "a@b.example", "password": "walking-on", "appInstanceId": "i", "message": "m"}""",
                    Encoding.UTF8,
                    "text/plain"
                )
            );
            await RunningServer.AssertGoogleError(answer, 400, "INVALID_ARGUMENT");
        }
        Assert.Equal(0, running.Count("SELECT (SELECT COUNT(*) FROM account) + (SELECT COUNT(*) FROM crash)"));
    }

    /// <summary>
    /// A page whose name is made to point at loopback reaches the server, but its requests carry
    /// that name in Host. Only loopback names with the server's own port may be answered.
    /// </summary>
    static async Task ForeignHostAsync(Scene scene)
    {
        RunningServer running = scene.Running;
        int port = running.Server.Address.Port;
        async Task<int> StatusUnder(string host)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, "backend/time");
            request.Headers.Host = host;
            return (int)(await running.Client.SendAsync(request)).StatusCode;
        }

        Assert.Equal(400, await StatusUnder($"rebound.example:{port}"));
        Assert.Equal(400, await StatusUnder($"127.0.0.1:{port + 1}"));
        // Without a port, Host means port 80 for http, which is not the port in use here.
        Assert.Equal(400, await StatusUnder("127.0.0.1"));
        foreach (string loopback in new[] { $"127.0.0.1:{port}", $"localhost:{port}", $"[::1]:{port}" })
            Assert.Equal(200, await StatusUnder(loopback));
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM account"));
    }

    /// <summary>
    /// Run alone beyond loopback, the server answers the address it listens on; on every address, any name that
    /// reaches it from outside, but a request that came in on loopback still needs a loopback name.
    /// </summary>
    [Theory]
    [InlineData("http://192.168.1.5:7350", "192.168.1.5:7350", "192.168.1.5", true)]
    [InlineData("http://192.168.1.5:7350", "rebound.example:7350", "192.168.1.5", false)]
    [InlineData("http://192.168.1.5:7350", "localhost:7350", "127.0.0.1", true)]
    [InlineData("http://wendlestrut.lan:7350", "WENDLESTRUT.lan:7350", "192.168.1.5", true)]
    [InlineData("http://0.0.0.0:7350", "wendlestrut.lan:7350", "192.168.1.5", true)]
    [InlineData("http://0.0.0.0:7350", "rebound.example:7350", "127.0.0.1", false)]
    [InlineData("http://0.0.0.0:7350", "wendlestrut.lan:7351", "192.168.1.5", false)]
    [InlineData("http://127.0.0.1:7350", "[::1]:7350", "127.0.0.1", true)]
    public void AServerBeyondLoopbackAnswersTheNamesOfItsAddress(
        string listenedOn,
        string host,
        string arrivedAt,
        bool answered
    )
    {
        // Built by hand with the connection's local address and port, so the rows can use
        // addresses that the testing machine does not have.
        var http = new Microsoft.AspNetCore.Http.DefaultHttpContext();
        http.Connection.LocalIpAddress = System.Net.IPAddress.Parse(arrivedAt);
        // The same for all rows, so the one asking for port 7351 is refused for its port. The row
        // with WENDLESTRUT in capitals shows that names are compared without regard to case.
        http.Connection.LocalPort = 7350;
        Assert.Equal(
            answered,
            HostCheck
                .For(listenedOn)
                .Allows(new Microsoft.AspNetCore.Http.HostString(host), isHttps: false, http.Connection)
        );
    }

    // ---- The wire, as a client sends it ----

    static JsonObject Credentials(string email, string password) =>
        new()
        {
            ["email"] = email,
            ["password"] = password,
            ["returnSecureToken"] = true,
        };

    static JsonObject Token(string idToken) => new() { ["idToken"] = idToken };

    static async Task<JsonObject> SignUpAsync(Player player)
    {
        (int status, JsonObject made) = await player.AccountsAsync("signUp", Credentials(Victim, Password));
        Assert.Equal(200, status);
        return made;
    }

    /// <summary>
    /// The password is the server's own setting and so the right one: a refusal comes from the
    /// player or the device named in the ask.
    /// </summary>
    static JsonObject CustomTokenAsk(string uid, string vendor) =>
        new()
        {
            ["api_version"] = "1.0.0",
            ["vendor_id"] = vendor,
            ["vendor_id_scope"] = 2,
            ["subscription_uuid"] = uid,
            ["password"] = RunningServer.GameSettings["customTokenPassword"],
        };

    /// <summary>
    /// Returns the inner "result", whose own code tells success from refusal, 200 or 403 in the
    /// scenarios above. The HTTP status is 200 either way.
    /// </summary>
    static async Task<JsonObject> UploadPushTokenAsync(Player player, string vendor, string token)
    {
        (int status, JsonObject answer) = await player.CallAsync(
            "updateFcmToken",
            new JsonObject
            {
                ["prefix"] = "wendlestrut",
                ["vendor_id"] = vendor,
                ["scope_vendor_id"] = 2,
                ["fcm_token"] = token,
                ["language"] = "en",
            }
        );
        Assert.Equal(200, status);
        return answer["result"]!.AsObject();
    }

    /// <summary>
    /// uid is the receiver; the sender is the calling player. The push password is taken from the
    /// server's settings, so it has to match.
    /// </summary>
    static JsonObject Push(string uid) =>
        new()
        {
            ["uuid"] = uid,
            ["pwd"] = RunningServer.GameSettings["pushPassword"],
            ["game"] = "wendlestrut",
            ["src_vendor"] = "sender-device",
            ["templates"] = new JsonObject
            {
                ["en"] = new JsonObject { ["title"] = "Hi", ["body"] = "A wave" },
            },
        };

    static Task<HttpResponseMessage> PostRefreshAsync(Scene scene, string refreshToken) =>
        scene.Running.Client.PostAsync(
            $"securetoken.googleapis.com/v1/token?key={scene.Running.ApiKey}",
            new FormUrlEncodedContent([new("grant_type", "refresh_token"), new("refresh_token", refreshToken)])
        );

    static async Task<(int Status, JsonObject Body)> RefreshAsync(Scene scene, string refreshToken)
    {
        HttpResponseMessage answer = await PostRefreshAsync(scene, refreshToken);
        return ((int)answer.StatusCode, await RunningServer.JsonOf(answer));
    }

    /// <summary>
    /// Expects a refusal: a refresh that succeeds fails here on its status, before the caller
    /// compares the returned message.
    /// </summary>
    static async Task<string> RefreshErrorAsync(Scene scene, string refreshToken)
    {
        (int status, JsonObject body) = await RefreshAsync(scene, refreshToken);
        Assert.Equal(400, status);
        return (string)body["error"]!["message"]!;
    }
}
