/*
 * Drives sign-in by mail from the request to the account. A Player asks a running server for a
 * mail with SendLinkAsync, reads it back with LastMail, then either signs in with the mail's link
 * or first trades its four-digit code for one through GetLinkCodeAsync. Every test starts its own
 * server on a fresh folder, so accounts, codes and the hourly count of mails begin at nothing.
 * Refusals are read through CallAsync and AccountsErrorAsync, which hand back the error for the
 * test to compare, and rows are counted straight in the store where an answer alone would not
 * prove what was kept.
 */
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class SignInMailTests
{
    /// <summary>
    /// Already in lower case, so it also serves as the expected value when a test types the address
    /// with capitals.
    /// </summary>
    const string Address = "walker@wendlestrut.example";

    [Fact]
    public async Task TheMailedCodeGivesTheLinkWhichSignsInOnceAndMakesTheAccount()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        // The capitals must be gone from the mail's recipient and from the account's address
        // below; otherwise one person could end up with two accounts by typing the address
        // differently.
        Assert.Equal("ok", await player.SendLinkAsync("Walker@Wendlestrut.example"));

        Player.Mail mail = player.LastMail();
        Assert.Equal(Address, mail.To);
        // The code is text, not a number: "0042" is a valid one and would lose its zeros as an
        // integer.
        Assert.Matches("^[0-9]{4}$", mail.Code);
        Assert.Contains(mail.Code, mail.Subject);
        Assert.StartsWith("https://wendlestrut.example/signin?mode=signIn&oobCode=", mail.Link);

        // A refused code comes back as the word "error" instead of a link, so the check on the
        // next line also proves that the code was accepted.
        string link = await player.GetLinkCodeAsync(Address, mail.Code);
        Assert.Contains("mode=signIn&oobCode=", link);
        JsonObject signedIn = await player.SignInWithLinkAsync(Address, link);
        Assert.True((bool)signedIn["isNewUser"]!);
        Assert.Equal(Address, (string)signedIn["email"]!);
        Assert.Equal("3600", (string)signedIn["expiresIn"]!);
        Assert.False(string.IsNullOrEmpty((string?)signedIn["refreshToken"]));

        (int status, JsonObject lookup) = await player.AccountsAsync(
            "lookup",
            new JsonObject { ["idToken"] = player.IdToken }
        );
        // The lookup is made with the ID token the player holds from the sign-in above, so it
        // shows that the token works and belongs to the same account.
        Assert.Equal(200, status);
        JsonObject user = lookup["users"]![0]!.AsObject();
        Assert.Equal((string)signedIn["localId"]!, (string)user["localId"]!);
        Assert.Equal(Address, (string)user["email"]!);
        // Signing in took something that went to the mailbox, so the address counts as verified
        // with no further step.
        Assert.True((bool)user["emailVerified"]!);

        // Neither the link the code gave nor the one in the mail signs in again.
        JsonObject again = new() { ["email"] = Address, ["oobCode"] = Player.OobCode(link) };
        Assert.Equal("INVALID_OOB_CODE", await player.AccountsErrorAsync("signInWithEmailLink", again));
        Assert.Equal("error", await player.GetLinkCodeAsync(Address, mail.Code));
        JsonObject mailed = new() { ["email"] = Address, ["oobCode"] = Player.OobCode(mail.Link) };
        Assert.Equal("INVALID_OOB_CODE", await player.AccountsErrorAsync("signInWithEmailLink", mailed));
    }

    [Fact]
    public async Task TheMailedLinkSignsInTooAndALaterSignInFindsTheSameAccount()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        // The first sign-in goes by the typed code and the second by the mailed link, so equal ids
        // show that both ways lead to one account.
        string uid = (string)(await player.SignInByCodeAsync(Address))["localId"]!;

        Assert.Equal("ok", await player.SendLinkAsync(Address));
        JsonObject second = await player.SignInWithLinkAsync(Address, player.LastMail().Link);
        Assert.Equal(uid, (string)second["localId"]!);
        Assert.False((bool)second["isNewUser"]!);
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM account"));
    }

    [Fact]
    public async Task FiveWrongCodesLockTheCodeAndItsLinkUntilAResendMakesNewOnes()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SendLinkAsync(Address);
        Player.Mail mail = player.LastMail();
        // A fixed guess would be right once in a while. If the mail says "0000" the guess becomes
        // "0001"; for any other code "0000" is wrong.
        string wrong = mail.Code == "0000" ? "0001" : "0000";
        // Four wrong codes still get the plain "error". The fifth is sent in the loop below, so a
        // change to the limit has to change this count too.
        for (int i = 0; i < 4; i++)
            Assert.Equal("error", await player.GetLinkCodeAsync(Address, wrong));

        // The fifth wrong code, and the right one after it, are refused as locked, which the game tells from a typo.
        foreach (string typed in (string[])[wrong, mail.Code])
        {
            // Asked through CallAsync because the status and message are what matter here, and
            // GetLinkCodeAsync gives back just a word or a link.
            JsonObject data = new() { ["email"] = Address, ["code"] = typed };
            (int status, JsonObject body) = await player.CallAsync("getLinkCode", data);
            Assert.Equal(429, status);
            Assert.Equal("RESOURCE_EXHAUSTED", (string?)body["error"]?["status"]);
            Assert.StartsWith("CODE_LOCKED", (string?)body["error"]?["message"]);
        }
        // The link was never tried, yet it must fall with the code: both come from the same mail,
        // and the lock is on the mail's sign-in as a whole.
        JsonObject mailed = new() { ["email"] = Address, ["oobCode"] = Player.OobCode(mail.Link) };
        Assert.Equal("INVALID_OOB_CODE", await player.AccountsErrorAsync("signInWithEmailLink", mailed));

        await player.SendLinkAsync(Address);
        Player.Mail fresh = player.LastMail();
        // The links' codes are compared and not the four digits, which may come out the same
        // twice.
        Assert.NotEqual(Player.OobCode(mail.Link), Player.OobCode(fresh.Link));
        await player.SignInWithLinkAsync(Address, await player.GetLinkCodeAsync(Address, fresh.Code));
    }

    [Fact]
    public async Task AResendPutsTheEarlierCodeAndLinkOutOfUse()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SendLinkAsync(Address);
        Player.Mail first = player.LastMail();
        await player.SendLinkAsync(Address);
        Player.Mail second = player.LastMail();

        // The old link is tried before the new one is used, so its refusal comes from the resend
        // and not from a finished sign-in.
        JsonObject old = new() { ["email"] = Address, ["oobCode"] = Player.OobCode(first.Link) };
        Assert.Equal("INVALID_OOB_CODE", await player.AccountsErrorAsync("signInWithEmailLink", old));
        // There are 10,000 possible codes, so the resend can draw the same one again. The old
        // digits would then rightly be accepted, and the check is left out.
        if (first.Code != second.Code)
            Assert.Equal("error", await player.GetLinkCodeAsync(Address, first.Code));
        await player.SignInWithLinkAsync(Address, second.Link);
    }

    [Fact]
    public async Task CodesAndLinksRunOutAfterFifteenMinutes()
    {
        // The server takes its time from this clock, which the test moves with Advance, so nothing
        // has to wait a real quarter of an hour.
        var clock = new ManualClock();
        await using RunningServer running = await RunningServer.StartAsync(clock: clock);
        var player = new Player(running);
        await player.SendLinkAsync(Address);
        Player.Mail mail = player.LastMail();
        // This makes 901 seconds, one past the limit, so the test does not depend on whether the
        // fifteenth minute itself still counts.
        clock.Advance(TimeSpan.FromMinutes(15) + TimeSpan.FromSeconds(1));

        Assert.Equal("error", await player.GetLinkCodeAsync(Address, mail.Code));
        JsonObject late = new() { ["email"] = Address, ["oobCode"] = Player.OobCode(mail.Link) };
        // An expired link has a reason of its own, unlike a used or replaced one, which gets
        // INVALID_OOB_CODE. The server must therefore still recognise the link when it refuses it.
        Assert.Equal("EXPIRED_OOB_CODE", await player.AccountsErrorAsync("signInWithEmailLink", late));
    }

    [Fact]
    public async Task ALinkSignsInOnlyTheAddressItWasSentTo()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SendLinkAsync(Address);
        JsonObject other = new()
        {
            ["email"] = "thief@wendlestrut.example",
            ["oobCode"] = Player.OobCode(player.LastMail().Link),
        };
        Assert.StartsWith("INVALID_EMAIL : ", await player.AccountsErrorAsync("signInWithEmailLink", other));
        // Neither the address in the request nor the one the mail went to may get an account from
        // the refused try.
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM account"));
    }

    [Fact]
    public async Task AnAddressGetsOnlyAFewMailsAnHour()
    {
        // With the clock in the test's hands, the requests below fall within one hour however
        // slowly the test runs.
        var clock = new ManualClock();
        await using RunningServer running = await RunningServer.StartAsync(clock: clock);
        var player = new Player(running);
        for (int i = 0; i < 5; i++)
            Assert.Equal("ok", await player.SendLinkAsync(Address));
        (int status, JsonObject body) = await player.CallAsync(
            "sendLinkEmailClientNew",
            new JsonObject { ["email"] = Address }
        );
        Assert.Equal(429, status);
        Assert.Equal("RESOURCE_EXHAUSTED", (string)body["error"]!["status"]!);
        Assert.Contains("TOO_MANY_ATTEMPTS_TRY_LATER", (string)body["error"]!["message"]!);
        // The sixth request must be refused before a mail is written, so the count stays at five.
        Assert.Equal(5, player.MailCount());

        // All five mails now lie more than an hour back, so none of them counts against the next
        // request.
        clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal("ok", await player.SendLinkAsync(Address));
    }

    /// <summary>
    /// Each entry breaks the form of one plain address in its own way: by length, a stray quote, a
    /// control or direction character, a line break that would add a Bcc header, SQL, a display
    /// name, a domain without a dot, or by being empty. An entry added here is tried on both ways
    /// of asking for a mail.
    /// </summary>
    public static TheoryData<string> HostileAddresses =>
        [
            new string('a', 10_000) + "@wendlestrut.example",
            "walker\"@wendlestrut.example",
            "walker\u0000@wendlestrut.example",
            "walker\u202E@wendlestrut.example",
            "\u200Fwalker@wendlestrut.example",
            "walker@wendlestrut.example\r\nBcc: everyone@wendlestrut.example",
            "x'); DROP TABLE account; --@wendlestrut.example",
            "Walker <walker@wendlestrut.example>",
            "walker@localhost",
            "",
        ];

    [Theory]
    [MemberData(nameof(HostileAddresses))]
    public async Task AddressesThatAreNotOnePlainAddressGetNoMail(string address)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        (int status, JsonObject body) = await player.CallAsync(
            "sendLinkEmailClientNew",
            new JsonObject { ["email"] = address }
        );
        Assert.Equal(400, status);
        Assert.Equal("INVALID_ARGUMENT", (string)body["error"]!["status"]!);
        string code = await player.AccountsErrorAsync(
            "sendOobCode",
            new JsonObject
            {
                ["requestType"] = "EMAIL_SIGNIN",
                ["email"] = address,
                ["continueUrl"] = "https://wendlestrut.example/",
                ["canHandleCodeInApp"] = true,
            }
        );
        // The accounts service tells a missing address from a malformed one, while the call above
        // gives INVALID_ARGUMENT for both.
        Assert.Equal(address.Length == 0 ? "MISSING_EMAIL" : "INVALID_EMAIL", code);
        Assert.Equal(0, player.MailCount());
        // The refusal must come before a code is stored, not just before the mail is written.
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM action_code"));
    }

    /// <summary>
    /// An apostrophe, a quoted name and a percent sign are all allowed before the @. The "%00" is
    /// three ordinary characters here and must not be decoded into a NUL.
    /// </summary>
    [Theory]
    [InlineData("o'brien@wendlestrut.example")]
    [InlineData("\"quoted\"@wendlestrut.example")]
    [InlineData("walker%00@wendlestrut.example")]
    public async Task OddButValidAddressesAreMailedAndKeptAsTyped(string address)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        JsonObject signedIn = await player.SignInByCodeAsync(address);
        Assert.Equal(address, player.LastMail().To);
        Assert.Equal(address, (string)signedIn["email"]!);
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM account"));
    }

    /// <summary>
    /// The requested address is used if its host is an allowed one, and its own mode is then
    /// replaced: "mode=x" becomes "mode=signIn". Anything else falls back to the default page. The
    /// third row begins like an allowed host but belongs to another domain, so comparing the start
    /// of the text would not be enough.
    /// </summary>
    [Theory]
    [InlineData("https://wendlestrut.example/signin", "https://wendlestrut.example/signin?")]
    [InlineData("https://play.wendlestrut.example/in?mode=x", "https://play.wendlestrut.example/in?mode=signIn")]
    [InlineData("https://wendlestrut.example.evil.example/signin", "https://wendlestrut.example/signin?")]
    [InlineData("javascript:alert(1)", "https://wendlestrut.example/signin?")]
    [InlineData("", "https://wendlestrut.example/signin?")]
    public async Task AMailsLinkPointsOnlyAtTheOperatorsLinkDomains(string requested, string linkStart)
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SendLinkAsync(Address, url: requested);
        Assert.StartsWith(linkStart, player.LastMail().Link);
    }

    [Fact]
    public async Task TheAccountsServiceSendsTheSameSignInMail()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        (int status, JsonObject answer) = await player.AccountsAsync(
            "sendOobCode",
            new JsonObject
            {
                ["requestType"] = "EMAIL_SIGNIN",
                ["email"] = Address,
                ["continueUrl"] = "https://wendlestrut.example/in",
                ["canHandleCodeInApp"] = true,
            }
        );
        Assert.Equal(200, status);
        Assert.Equal("identitytoolkit#GetOobConfirmationCodeResponse", (string)answer["kind"]!);
        Assert.Equal(Address, (string)answer["email"]!);
        // The answer does not carry the link, so the mail is read to show that this way of asking
        // yields one that signs in.
        await player.SignInWithLinkAsync(Address, player.LastMail().Link);
    }

    /// <summary>
    /// Inside the game the mail's link points at the server's own page on this computer, which hands the sign-in to
    /// the game and says to go back to it; the handed link signs in. Anything but a sign-in link is turned away, and a
    /// server without a game keeps the operator's address and says to type the code.
    /// </summary>
    [Fact]
    public async Task InsideTheGameTheMailsLinkOpensAPageThatHandsTheSignInToTheGame()
    {
        // The server calls this while it answers a request, possibly on another thread, hence a
        // concurrent queue.
        var handed = new System.Collections.Concurrent.ConcurrentQueue<string>();
        await using RunningServer running = await RunningServer.StartAsync(openInGame: handed.Enqueue);
        var player = new Player(running);
        await player.SendLinkAsync(Address);
        string link = player.LastMail().Link;
        Assert.StartsWith($"http://127.0.0.1:{running.Server.Address.Port}/signin?mode=signIn&oobCode=", link);

        HttpResponseMessage page = await running.Client.GetAsync(link);
        Assert.Equal(System.Net.HttpStatusCode.OK, page.StatusCode);
        Assert.Contains("Go back to the game", await page.Content.ReadAsStringAsync());
        // TryDequeue does not wait, so the server must have handed the link over by the time the
        // page has been read.
        Assert.True(handed.TryDequeue(out string? taken));
        Assert.Equal(link, taken);
        // Opening the page must not use up the link, or the game could no longer sign in with it.
        await player.SignInWithLinkAsync(Address, taken);

        // No query at all, another mode, and a sign-in without its code: each lacks something a
        // sign-in link needs, and none may reach the game.
        foreach (string other in (string[])["signin", "signin?mode=resetPassword&oobCode=x", "signin?mode=signIn"])
            Assert.Equal(System.Net.HttpStatusCode.BadRequest, (await running.Client.GetAsync(other)).StatusCode);
        Assert.Empty(handed);

        await using RunningServer alone = await RunningServer.StartAsync();
        var elsewhere = new Player(alone);
        await elsewhere.SendLinkAsync(Address);
        Assert.StartsWith("https://wendlestrut.example/signin?", elsewhere.LastMail().Link);
        // Cuts the link down to its path and query, so that it resolves against the second
        // server's own port. The ordinal search finds the path "signin" and would not match
        // "signIn". The code in it was made by the other server, so this page cannot depend on
        // knowing it.
        string typeTheCode = await (
            await alone.Client.GetAsync(link[link.IndexOf("signin", StringComparison.Ordinal)..])
        ).Content.ReadAsStringAsync();
        Assert.Contains("Type the mail's four-digit code", typeTheCode);
    }
}
