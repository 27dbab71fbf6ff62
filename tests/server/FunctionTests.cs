using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class FunctionTests
{
    const string Address = "walker@wendlestrut.example";

    [Theory]
    [InlineData("noSuchFunction", "application/json", """{"data": {}}""", 404, "NOT_FOUND")]
    [InlineData("saveFeedback", "text/plain", """{"data": {"feedback": "hi"}}""", 400, "INVALID_ARGUMENT")]
    [InlineData("saveFeedback", "application/json", """{"feedback": "hi"}""", 400, "INVALID_ARGUMENT")]
    [InlineData("saveFeedback", "application/json", """{"data": "hi"}""", 400, "INVALID_ARGUMENT")]
    [InlineData("saveFeedback", "application/json", "{not json", 400, "INVALID_ARGUMENT")]
    [InlineData("saveFeedback", "application/json", """{"data": {"feedback": 5}}""", 400, "INVALID_ARGUMENT")]
    public async Task CallsOutsideTheProtocolGetItsErrorShape(
        string name,
        string type,
        string body,
        int status,
        string canonical
    )
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue(type);
        HttpResponseMessage answer = await running.Client.PostAsync("backend/" + name, content);
        Assert.Equal(status, (int)answer.StatusCode);
        JsonObject error = (await RunningServer.JsonOf(answer))["error"]!.AsObject();
        Assert.Equal(canonical, (string)error["status"]!);
        Assert.False(string.IsNullOrEmpty((string?)error["message"]));
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM feedback"));
    }

    [Fact]
    public async Task AMegabyteBodyIsRefusedBeforeItIsRead()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        (int status, JsonObject body) = await player.CallAsync(
            "saveFeedback",
            new JsonObject { ["feedback"] = new string('f', 1 << 20) }
        );
        Assert.Equal(413, status);
        Assert.Equal("INVALID_ARGUMENT", (string)body["error"]!["status"]!);

        // A link of a megabyte handed to the accounts REST is refused the same way.
        (status, _) = await player.AccountsAsync(
            "signInWithEmailLink",
            new JsonObject { ["email"] = Address, ["oobCode"] = new string('o', 1 << 20) }
        );
        Assert.Equal(413, status);
        Assert.Equal(
            "MISSING_OOB_CODE",
            await player.AccountsErrorAsync(
                "signInWithEmailLink",
                new JsonObject { ["email"] = Address, ["oobCode"] = new string('o', 100_000) }
            )
        );
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM account"));
    }

    [Fact]
    public async Task DeleteUserDeletesOnlyTheCallersOwnAccount()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var walker = new Player(running);
        var other = new Player(running);
        string walkerUid = (string)(await walker.SignInByCodeAsync(Address))["localId"]!;
        string otherUid = (string)(await other.SignInByCodeAsync("other@wendlestrut.example"))["localId"]!;

        (int status, JsonObject body) = await walker.CallAsync("deleteUser", new JsonObject { ["uid"] = otherUid });
        Assert.Equal(403, status);
        Assert.Equal("PERMISSION_DENIED", (string)body["error"]!["status"]!);
        (status, body) = await new Player(running).CallAsync("deleteUser", new JsonObject { ["uid"] = otherUid });
        Assert.Equal(401, status);
        Assert.Equal("UNAUTHENTICATED", (string)body["error"]!["status"]!);
        Assert.Equal(2, running.Count("SELECT COUNT(*) FROM account"));

        Assert.Equal("ok", await walker.ResponseOf("deleteUser", new JsonObject { ["uid"] = walkerUid }));
        Assert.Equal(
            "USER_NOT_FOUND",
            await walker.AccountsErrorAsync("lookup", new JsonObject { ["idToken"] = walker.IdToken })
        );
        Assert.Equal(0, running.Count($"SELECT COUNT(*) FROM refresh_token WHERE uid = '{walkerUid}'"));
        (status, _) = await other.AccountsAsync("lookup", new JsonObject { ["idToken"] = other.IdToken });
        Assert.Equal(200, status);
    }

    [Fact]
    public async Task ThePlayerSetsHisOwnNewsConsentAndNoOtherClaim()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SignInByCodeAsync(Address);
        Assert.Equal("ok", await player.ResponseOf("setCustomClaims", new JsonObject { ["allow_spam"] = true }));
        Assert.Equal("ok", await player.ResponseOf("setCustomClaims", []));
        (int status, JsonObject body) = await player.CallAsync(
            "setCustomClaims",
            new JsonObject { ["admin"] = true, ["allow_spam"] = false }
        );
        Assert.Equal(400, status);
        Assert.Equal("INVALID_ARGUMENT", (string)body["error"]!["status"]!);

        (_, JsonObject lookup) = await player.AccountsAsync("lookup", new JsonObject { ["idToken"] = player.IdToken });
        Assert.Equal("""{"allow_spam":true}""", (string)lookup["users"]![0]!["customAttributes"]!);
        (status, body) = await new Player(running).CallAsync(
            "setCustomClaims",
            new JsonObject { ["allow_spam"] = true }
        );
        Assert.Equal(401, status);
    }

    [Fact]
    public async Task FeedbackIsKeptUnderTheSignedInPlayersOwnAddress()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        await player.SignInByCodeAsync(Address);
        JsonObject feedback = new()
        {
            ["email"] = "someone-else@wendlestrut.example",
            ["languageCode"] = "en",
            ["vendorId"] = "vendor-1",
            ["feedback"] = "Robert'); DROP TABLE feedback; -- walks well",
            ["sentiment"] = 4,
            ["application"] = "com.korvane.wendlestrut",
            ["appVersion"] = "1.0.0",
        };
        Assert.Equal("ok", await player.ResponseOf("saveFeedback", feedback));
        feedback["email"] = null;
        Assert.Equal("ok", await new Player(running).ResponseOf("saveFeedback", feedback));
        Assert.Equal(
            1,
            running.Count(
                $"SELECT COUNT(*) FROM feedback WHERE email = '{Address}' AND sentiment = 4 AND feedback LIKE 'Robert%'"
            )
        );
        Assert.Equal(1, running.Count("SELECT COUNT(*) FROM feedback WHERE uid IS NULL AND email IS NULL"));
    }

    [Fact]
    public async Task AccountMailsGoOnlyWhereTheyShould()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var player = new Player(running);
        JsonObject Reset(string email) =>
            new()
            {
                ["email"] = email,
                ["gameName"] = "wendlestrut",
                ["languageCode"] = "en",
                ["linkOption"] = "https://wendlestrut.example/in",
                ["vendorId"] = "v",
            };

        Assert.Equal(
            "Error: There is no user record corresponding to the provided email.",
            await player.ResponseOf("sendResetPasswordEmailClient2", Reset(Address))
        );
        Assert.Equal(0, player.MailCount());

        await player.SignInByCodeAsync(Address);
        Assert.Equal("ok", await player.ResponseOf("sendResetPasswordEmailClient2", Reset(Address)));
        Assert.Contains("mode=resetPassword&oobCode=", player.LastMail().Link);

        JsonObject Verify(string email) =>
            new()
            {
                ["email"] = email,
                ["gameName"] = "wendlestrut",
                ["gateActive"] = false,
                ["languageCode"] = "en",
                ["linkOption"] = "",
                ["vendorId"] = "v",
            };
        (int status, JsonObject body) = await player.CallAsync(
            "sendVerificationEmailClient2",
            Verify("other@wendlestrut.example")
        );
        Assert.Equal(403, status);
        (status, _) = await new Player(running).CallAsync("sendVerificationEmailClient2", Verify(Address));
        Assert.Equal(401, status);
        Assert.Equal("ok", await player.ResponseOf("sendVerificationEmailClient2", Verify(Address)));
        Player.Mail verification = player.LastMail();
        Assert.Equal(Address, verification.To);
        Assert.Contains("mode=verifyEmail&oobCode=", verification.Link);

        // The verification link confirms the address once.
        JsonObject confirm = new() { ["oobCode"] = Player.OobCode(verification.Link) };
        (status, body) = await player.AccountsAsync("update", confirm);
        Assert.Equal(200, status);
        Assert.True((bool)body["emailVerified"]!);
        Assert.Equal("INVALID_OOB_CODE", await player.AccountsErrorAsync("update", confirm));
    }

    [Fact]
    public async Task PushTokensAreKeptAndAMessageIsQueuedOnlyWithThePassword()
    {
        await using RunningServer running = await RunningServer.StartAsync();
        var receiver = new Player(running);
        string receiverUid = (string)(await receiver.SignInByCodeAsync(Address))["localId"]!;
        JsonObject upload = new()
        {
            ["prefix"] = "wendlestrut",
            ["app_version"] = "1.0.0",
            ["sdk_version"] = "1.4.6",
            ["installer"] = "",
            ["email"] = Address,
            ["vendor_id"] = "receiver-vendor",
            ["scope_vendor_id"] = 2,
            ["fcm_token"] = "push-token-1",
            ["language"] = "en",
            ["debug"] = false,
            // The body's account is not believed: the token says who calls.
            ["uuid"] = "someone-else",
        };
        (int status, JsonObject answer) = await receiver.CallAsync("updateFcmToken", upload);
        Assert.Equal(200, status);
        Assert.Equal("ok", (string)answer["result"]!["response"]!);
        Assert.Equal(200, (int)answer["result"]!["code"]!);
        Assert.Equal(
            1,
            running.Count($"SELECT COUNT(*) FROM push_token WHERE uid = '{receiverUid}' AND token = 'push-token-1'")
        );

        var sender = new Player(running);
        JsonObject Push(string pwd, string key, string target) =>
            new()
            {
                [key] = target,
                ["pwd"] = pwd,
                ["game"] = "wendlestrut",
                ["project"] = "demo-wendlestrut",
                ["src_vendor"] = "sender-vendor",
                ["src_uuid"] = receiverUid,
                ["data"] = new JsonObject { ["kind"] = "wave" },
                ["templates"] = new JsonObject
                {
                    ["en"] = new JsonObject
                    {
                        ["title"] = "Hi",
                        ["body"] = "A friend waved",
                        ["data"] = null,
                    },
                },
            };
        string password = RunningServer.GameSettings["pushPassword"];
        (_, answer) = await sender.CallAsync("sendPushNotification", Push("wrongpass", "uuid", receiverUid));
        Assert.Equal("error", (string)answer["result"]!["response"]!);
        Assert.Equal(403, (int)answer["result"]!["code"]!);
        (_, answer) = await sender.CallAsync("sendPushNotification", Push(password, "uuid", "nobody"));
        Assert.Equal(404, (int)answer["result"]!["code"]!);
        Assert.Equal(0, running.Count("SELECT COUNT(*) FROM push_message"));

        Assert.Equal("ok", await sender.ResponseOf("sendPushNotification", Push(password, "uuid", receiverUid)));
        Assert.Equal(
            "ok",
            await sender.ResponseOf("sendPushNotification", Push(password, "vendor", "receiver-vendor"))
        );
        // An anonymous sender is no one, whatever "src_uuid" claims.
        Assert.Equal(
            2,
            running.Count("SELECT COUNT(*) FROM push_message WHERE to_token = 'push-token-1' AND from_uid IS NULL")
        );
    }
}
