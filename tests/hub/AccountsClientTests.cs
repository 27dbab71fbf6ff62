/*
 * Runs one account script against two backends: each public fact passes "embedded" or "emulator"
 * to a private static method that holds the steps, so both servers must give the same user data
 * and the same error codes. A script starts a headless host, then an accounts backend on that
 * host's stage and data folder, then a client from NewAuth. Calls go through Await when they
 * should succeed and through Refusal when an error code is expected. Addresses come from
 * FreshAddress, and state carries over between clients only through the shared stage and backend.
 * The closing theory needs no server and checks how the accounts setting becomes a URL root.
 */
using Wendlestrut.Hub;
using static Wendlestrut.Tests.Hub.Frames;

namespace Wendlestrut.Tests.Hub;

/// <summary>The hub's accounts client, the same tests against the game's own server and the hosted service's emulator.</summary>
public class AccountsClientTests
{
    [Fact]
    public void OwnServerSignsInByLinkKeepsTheSignInRefreshesAndDeletes() =>
        SignsInByLinkKeepsTheSignInRefreshesAndDeletes("embedded");

    [EmulatorFact]
    public void EmulatorSignsInByLinkKeepsTheSignInRefreshesAndDeletes() =>
        SignsInByLinkKeepsTheSignInRefreshesAndDeletes("emulator");

    [Fact]
    public void OwnServerSignsInWithACustomToken() => SignsInWithACustomToken("embedded");

    [EmulatorFact]
    public void EmulatorSignsInWithACustomToken() => SignsInWithACustomToken("emulator");

    [Fact]
    public void OwnServerCreatesAnAccountWithAPassword() => CreatesAnAccountWithAPassword("embedded");

    [EmulatorFact]
    public void EmulatorCreatesAnAccountWithAPassword() => CreatesAnAccountWithAPassword("emulator");

    /// <summary>
    /// The steps depend on their order: the account must exist before the duplicate is refused, and
    /// the sign-out comes before the password attempts so that the last sign-in has to come from
    /// the password.
    /// </summary>
    static void CreatesAnAccountWithAPassword(string kind)
    {
        using var host = new HeadlessHost();
        using AccountsBackend backend = AccountsBackend.Start(host.Stage, kind, host.DataFolder);
        string email = AccountsBackend.FreshAddress("typist");
        // The client is given the hash made from address and password, not the typed text, so the
        // same string has to be reused for each later sign-in.
        string password = CredentialsStore.HashPassword(email, "long enough");
        using var auth = NewAuth(host.Stage, backend);

        BackendUser made = Await(host, auth.CreateUserWithEmailAndPasswordAsync(email, password));
        // A password proves nothing about the mailbox, so the new account starts unverified,
        // unlike the link sign-in, which yields a verified one.
        Assert.Equal((email, false), (made.Email, made.IsEmailVerified));
        Assert.Equal(
            AuthErrorCode.EmailAlreadyInUse,
            Refusal(host, auth.CreateUserWithEmailAndPasswordAsync(email, password))
        );
        auth.SignOut();
        Assert.Equal(
            AuthErrorCode.WrongPassword,
            Refusal(host, auth.SignInWithEmailAndPasswordAsync(email, password + "x"))
        );
        // An equal UserId shows that the sign-in found the account made above and did not create a
        // second one.
        Assert.Equal(made.UserId, Await(host, auth.SignInWithEmailAndPasswordAsync(email, password)).UserId);
    }

    static void SignsInByLinkKeepsTheSignInRefreshesAndDeletes(string kind)
    {
        using var host = new HeadlessHost();
        using AccountsBackend backend = AccountsBackend.Start(host.Stage, kind, host.DataFolder);
        string email = AccountsBackend.FreshAddress("walker");
        // Not a using declaration, because this client is disposed by hand halfway through to play
        // the end of one run before the next client is built.
        var auth = NewAuth(host.Stage, backend);
        int changes = 0;
        auth.StateChanged += (_, _) => changes++;

        Await(host, auth.SendSignInLinkToEmailAsync(email, "https://wendlestrut.example/play"));
        string link = backend.SignInLinkFor(email);
        Assert.True(BackendAuth.IsSignInWithEmailLink(link));

        // A wrong address and a made-up code are refused with their own codes, and leave the link usable.
        Assert.Equal(
            AuthErrorCode.InvalidEmail,
            Refusal(host, auth.SignInWithEmailLinkAsync(AccountsBackend.FreshAddress("stranger"), link))
        );
        // Putting an x in front of the code changes only that value: the link keeps its form and
        // its address matches, so the refusal is about the code alone.
        Assert.Equal(
            AuthErrorCode.InvalidActionCode,
            Refusal(host, auth.SignInWithEmailLinkAsync(email, link.Replace("oobCode=", "oobCode=x")))
        );
        BackendUser user = Await(host, auth.SignInWithEmailLinkAsync(email, link));
        // The count is 1 after two refusals and one success, so a refused sign-in raises no
        // StateChanged.
        Assert.Equal((email, true, 1), (user.Email, user.IsEmailVerified, changes));
        Assert.Same(user, auth.CurrentUser);
        Assert.NotEmpty(Await(host, user.TokenAsync()));

        // The next start is still signed in, and renews the token with the kept refresh token.
        auth.Dispose();
        var again = NewAuth(host.Stage, backend);
        BackendUser kept = again.CurrentUser!;
        Assert.Equal((user.UserId, email, true), (kept.UserId, kept.Email, kept.IsEmailVerified));
        // Forcing the refresh makes the client fetch a new token even if the kept one has not
        // expired, which is what puts the kept refresh token to use.
        string renewed = Await(host, kept.TokenAsync(forceRefresh: true));
        Assert.NotEmpty(renewed);
        Await(host, kept.ReloadAsync());
        // Reloading updates the user object in place, so a reference taken before the reload stays
        // the current user.
        Assert.Same(kept, again.CurrentUser);

        Await(host, kept.DeleteAsync());
        Assert.Null(again.CurrentUser);
        // A further client on the same stage finds nobody, so the deletion also cleared the
        // sign-in kept on the device, not just the one in memory.
        Assert.Null(NewAuth(host.Stage, backend).CurrentUser);
        // The deleted account's last token still reads, but names nobody any more.
        using var rest = new AccountsRest(host.Stage, backend.AccountsAddress, HubStart.ApiKey);
        Assert.Equal(
            AuthErrorCode.UserNotFound,
            Refusal(host, rest.CallAsync("lookup", new() { ["idToken"] = renewed }))
        );
        Assert.Empty(host.Errors);
    }

    static void SignsInWithACustomToken(string kind)
    {
        using var host = new HeadlessHost();
        using AccountsBackend backend = AccountsBackend.Start(host.Stage, kind, host.DataFolder);
        string email = AccountsBackend.FreshAddress("returner");
        using var auth = NewAuth(host.Stage, backend);
        Await(host, auth.SendSignInLinkToEmailAsync(email, "https://wendlestrut.example/play"));
        BackendUser user = Await(host, auth.SignInWithEmailLinkAsync(email, backend.SignInLinkFor(email)));
        // The custom token is made from the user and a current ID token, so it has to be fetched
        // before the sign-out below.
        string token = backend.CustomTokenFor(host.Stage, user, Await(host, user.TokenAsync()));
        auth.SignOut();
        Assert.Null(auth.CurrentUser);

        // The malformed token goes first, while nobody is signed in, and its refusal must not stop
        // the valid token that follows.
        Assert.Equal(AuthErrorCode.InvalidCustomToken, Refusal(host, auth.SignInWithCustomTokenAsync("not.a-token")));
        BackendUser back = Await(host, auth.SignInWithCustomTokenAsync(token));
        Assert.Equal((user.UserId, email), (back.UserId, back.Email));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Repeated calls with one stage and backend pass identical arguments, which lets a second
    /// client stand for the next start of the same install.
    /// </summary>
    static BackendAuth NewAuth(Stage stage, AccountsBackend backend) =>
        new(stage, "Test", backend.AccountsAddress, HubStart.ApiKey);

    [Theory]
    [InlineData("https://", "https://identitytoolkit.googleapis.com/v1/accounts:lookup")]
    [InlineData("http://127.0.0.1:9099", "http://127.0.0.1:9099/identitytoolkit.googleapis.com/v1/accounts:lookup")]
    [InlineData("http://127.0.0.1:9099/", "http://127.0.0.1:9099/identitytoolkit.googleapis.com/v1/accounts:lookup")]
    public void TheAccountsSettingNamesTheHostedServiceByItsSchemeOrAnEmulatorByItsAddress(
        string setting,
        string lookup
    ) => Assert.Equal(lookup, AccountsRest.RootOf(setting) + "identitytoolkit.googleapis.com/v1/accounts:lookup");
}
