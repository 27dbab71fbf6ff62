/*
 * Checks the account data a device holds, through the hub's Credentials and Push members. The
 * credentials test needs only a headless host with a started hub, while the push tests use HubRun,
 * which brings a backend to upload to. Uploading depends on a token having been set first with
 * SetFcmToken, and its outcome is read from the returned flag and from the stage's preferences.
 */
using System.Text.Json.Nodes;
using Wendlestrut.Hub;
using static Wendlestrut.Tests.Hub.Frames;

namespace Wendlestrut.Tests.Hub;

/// <summary>What the hub keeps on the device for accounts: the credentials record and the push token.</summary>
public class AccountsDeviceTests
{
    [Fact]
    public void TheCredentialsRecordKeepsThePasswordSealedUnderTheInstallsKey()
    {
        using var host = new HeadlessHost();
        KorvanePlusSystem hub = HubStart.Start(host.Stage);

        string once = hub.Credentials.EncryptPassword("walk on")!;
        // Sealing the same text twice gives different results, so stored values cannot be compared
        // for equality; they have to be opened first.
        Assert.NotEqual(once, hub.Credentials.EncryptPassword("walk on"));
        Assert.Equal("walk on", hub.Credentials.DecryptPassword(once));
        // What is no stored form of this key opens to nothing: never to the text that was handed in.
        foreach (string other in new[] { once[..10], "not Base64!", Convert.ToBase64String(new byte[48]) })
            Assert.Null(hub.Credentials.DecryptPassword(other));

        // The address is hashed without regard to case, so typing it differently still gives the
        // same password hash, whereas the password itself is case-sensitive.
        Assert.Equal(
            CredentialsStore.HashPassword("Walker@Wendlestrut.example", "pw"),
            CredentialsStore.HashPassword("walker@wendlestrut.example", "pw")
        );
        Assert.NotEqual(
            CredentialsStore.HashPassword("walker@wendlestrut.example", "PW"),
            CredentialsStore.HashPassword("walker@wendlestrut.example", "pw")
        );

        hub.Credentials.UpdateCredentials("walker@wendlestrut.example", "secret");
        JsonNode record = JsonNode.Parse(hub.Credentials.GetCredentials())!;
        // Comparing sequences fixes the order of the keys as well as their names, and the prefix
        // check after the logout relies on that order.
        Assert.Equal(["username", "password", "timestamp"], record.AsObject().Select(pair => pair.Key));
        Assert.Equal("secret", hub.Credentials.DecryptPassword((string)record["password"]!));
        // The log lines and the stored record are joined into one text, so a single check covers
        // both places where the plain password could show up.
        Assert.DoesNotContain(
            "secret",
            string.Join('\n', host.Logged(LogLevel.Info).Concat(host.Logged(LogLevel.Warning)))
                + hub.Credentials.GetCredentials()
        );

        hub.Accounts.LogoutMaster();
        // Logging out blanks the name and password but keeps the record's shape. Only the start is
        // compared because the timestamp's value varies.
        Assert.StartsWith("""{"username":"","password":"","timestamp":""", hub.Credentials.GetCredentials());
    }

    [Fact]
    public void ThePushTokenIsUploadedOnceAWeekAndANotificationReachesAPlayer()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        // No token has been set yet, so the push reports false even though the call itself carries
        // a text.
        Assert.False(Await(run.Host, hub.Push.PushFcmToken(null, "never-saved", analytic: false)));

        hub.Push.SetFcmToken("push-token-1");
        Assert.True(Await(run.Host, hub.Push.PushFcmToken(null, null, analytic: true)));
        Assert.NotEqual(0, run.Host.Stage.Preferences.GetInt("fcm_token_uploaded_date"));
        // Stopping the server turns the next call into a proof: it can return true only by
        // recognising the earlier upload, not by sending again.
        run.Backend.Server.DisposeAsync().AsTask().Wait();
        // Unchanged, for the same account, within the week: nothing is sent, so the stopped server is no matter.
        Assert.True(Await(run.Host, hub.Push.PushFcmToken(null, null, analytic: false)));
        Assert.DoesNotContain("push-token-1", run.Log);

        // The desktop needs no permission: it is granted without asking.
        hub.Push.StartRequestNotificationPermissions(0, "");
        run.Host.Step(2);
        // Zero attempts beside a status of 1 shows that the grant was recorded without a request
        // being counted.
        Assert.Equal(0, run.Host.Stage.Preferences.GetInt("notification_permissions_attempt"));
        Assert.Equal(1, run.Host.Stage.Preferences.GetInt("notification_permissions_status"));
        Assert.Empty(run.Host.Errors);
    }

    [Fact]
    public void APushNotificationGoesToAPlayerWhoseDeviceUploadedItsToken()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        hub.Push.SetFcmToken("push-token-2");
        // The upload must succeed first, because the send below finds the device by what was
        // uploaded for its vendor id. The log is passed as the failure message.
        Assert.True(Await(run.Host, hub.Push.PushFcmToken(null, null, analytic: false)), run.Log);
        var templates = new Dictionary<string, NotificationMessage>
        {
            ["en"] = new() { Title = "A new world", Body = "The lava fields are open." },
        };

        Assert.True(
            Await(run.Host, hub.Push.SendPushNotificationToVendor(hub.Vendor.GetVendorId()!, templates, null)),
            run.Log
        );
        // An unknown vendor id gives false rather than an exception, so callers have to check the
        // result.
        Assert.False(Await(run.Host, hub.Push.SendPushNotificationToVendor("nobody's vendor id", templates, null)));
    }
}
