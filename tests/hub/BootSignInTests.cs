using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>The account kept on this device signs in again at start, without the player, or the game comes anyway.</summary>
public partial class BootTests
{
    /// <summary>
    /// A player who signed in last time, and whom the accounts service no longer holds, is signed in again by start-up
    /// and plays with his own game-server session; offline the same start reaches the title anonymously, calmly.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeptAccountSignsInAgainAtStart(bool online)
    {
        string data = Directory.CreateTempSubdirectory("wendlestrut-autologin-").FullName;
        string uuid = Isolated.Get(
            data,
            static data =>
            {
                using var run = new HubRun(data);
                run.SignIn(AccountsBackend.FreshAddress("kept"));
                string uuid = run.Hub.GetUuidCloud()!;
                // The service forgets who was signed in; the device still knows the account it signs in with.
                run.Hub.auth!.SignOut();
                return uuid;
            }
        );

        string[] offline = ["the game plays offline", NoCountry, NoSession, "GetCustomToken encountered an error"];
        Isolated.Run(
            (data, uuid, online),
            online ? [] : offline,
            static (scenario, explained) =>
            {
                (string data, string uuid, bool online) = scenario;
                using var host = new HeadlessHost(dataFolder: data);
                AppSettings.SetForRun(CredentialsCipher.KeySetting, AccountsBackend.CredentialsKey);
                Task<EmbeddedServer?> embedded = online
                    ? StartEmbedded(data, new() { ["customTokenPassword"] = AccountsBackend.CustomTokenPassword })
                    : Task.FromResult<EmbeddedServer?>(null);
                if (online)
                    AppSettings.SetForRun("customTokenPassword", AccountsBackend.CustomTokenPassword);
                host.ServicesStarted = embedded;

                Boot.ToTitle(host);

                korvanePlusSystem hub = korvanePlusSystem.Instance!;
                KorvaneNakamaManager social = KorvaneNakamaManager.Instance!;
                Assert.Equal(online ? uuid : null, hub.user?.UserId);
                Assert.Equal(
                    online ? KorvaneNakamaManager.AuthType.Email : KorvaneNakamaManager.AuthType.Anonymous,
                    social.CurrentAuthType
                );
                Assert.Equal(online, social.Session is { IsCompletedSuccessfully: true });
                string[] unexplained =
                [
                    .. host.Logged(LogLevel.Warning)
                        .Concat(host.TakeErrors())
                        .Where(line => !explained.Any(reason => line.Contains(reason, StringComparison.Ordinal))),
                ];
                Assert.True(unexplained.Length == 0, string.Join('\n', unexplained));
                if (embedded.Result is { } server)
                    Task.Run(() => server.DisposeAsync().AsTask()).Wait();
            }
        );
    }
}
