using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>The account kept on this device signs in again at start, without the player, or the game comes anyway.</summary>
public partial class BootTests
{
    /// <summary>
    /// A player who signed in last time, and whom the accounts service no longer holds (his sign-in ended, or was
    /// ended), is not signed in again behind his back: the backend gives custom tokens to signed-in players only. The
    /// start reaches the title anonymously, calmly, online and offline; one who signed out himself stays signed out.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AKeptAccountWhoseSignInEndedIsNotSignedInAgainAtStart(bool online, bool signedOutHimself)
    {
        using var kept = new KeptFolder("wendlestrut-autologin-");
        string data = kept.Path;
        static string KeptUuid((string Data, bool SignedOutHimself) scenario)
        {
            (string data, bool signedOutHimself) = scenario;
            using var run = new HubRun(data);
            run.SignIn(AccountsBackend.FreshAddress("kept"));
            string uuid = run.Hub.Accounts.GetUuidCloud()!;
            // The service forgets who was signed in; the device still knows the account it signs in with.
            if (signedOutHimself)
                run.Hub.Accounts.SignOut(isAutomatic: false, insideGame: false, logoutCause: "player");
            else
                run.Hub.Backend.Auth!.SignOut();
            return uuid;
        }
        string uuid = KeptUuid((data, signedOutHimself));

        string[] offline = ["the game plays offline", NoCountry, NoSession];
        StartAgain((data, signedOutHimself ? null : uuid, online), online ? [] : offline);

        static void StartAgain((string Data, string? Uuid, bool Online) scenario, string[] explained)
        {
            (string data, string? uuid, bool online) = scenario;
            using var host = new HeadlessHost(dataFolder: data);
            Task<EmbeddedServer?> embedded = online
                ? StartEmbedded(
                    host.Stage,
                    data,
                    new() { ["customTokenPassword"] = AccountsBackend.CustomTokenPassword }
                )
                : Task.FromResult<EmbeddedServer?>(null);
            if (online)
                host.Stage.Settings.SetForRun("customTokenPassword", AccountsBackend.CustomTokenPassword);
            host.ServicesStarted = host.Stage.Pending.Track(embedded);

            Boot.ToTitle(host);

            KorvanePlusSystem hub = host.Stage.KorvanePlusSystem!;
            KorvaneNakamaManager social = hub.GameServer!;
            Assert.Null(hub.Accounts.BackendUser);
            Assert.Equal(GameServerSession.AuthType.Anonymous, social.Session.CurrentAuthType);
            Assert.Equal(online, social.Session.TaskSession is { IsCompletedSuccessfully: true });
            AssertOnlyExplainedWarnings(host, explained);
            Stop(embedded);
        }
    }
}
