using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using MimeKit;

namespace Wendlestrut.Server.Tests;

/// <summary>What a game's client sends, in the wire's own shapes, written out here rather than borrowed from the hub.</summary>
sealed partial class Player(RunningServer running)
{
    public string? IdToken { get; set; }

    public RunningServer Running => running;

    /// <summary>Calls a function; the answer's status and its body.</summary>
    public async Task<(int Status, JsonObject Body)> CallAsync(string name, JsonObject data, string? bearer = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "backend/" + name)
        {
            Content = new StringContent(
                new JsonObject { ["data"] = data.DeepClone() }.ToJsonString(),
                Encoding.UTF8,
                "application/json"
            ),
        };
        if ((bearer ?? IdToken) is { } token)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        HttpResponseMessage answer = await running.Client.SendAsync(request);
        return ((int)answer.StatusCode, await RunningServer.JsonOf(answer));
    }

    /// <summary>The answer text of a function that answered, failing the test on an error.</summary>
    public async Task<string> ResponseOf(string name, JsonObject data)
    {
        (int status, JsonObject body) = await CallAsync(name, data);
        // An internal error says only that it happened; the server's warning says what threw.
        Assert.True(
            status == 200,
            $"{name} answered {status}: {body.ToJsonString()}\n{string.Join('\n', running.Warnings)}"
        );
        return (string)body["result"]!["response"]!;
    }

    public Task<string> SendLinkAsync(
        string email,
        string vendorId = "vendor-1",
        string url = "https://wendlestrut.example/signin"
    ) =>
        ResponseOf(
            "sendLinkEmailClientNew",
            new JsonObject
            {
                ["email"] = email,
                ["languageCode"] = "en",
                ["vendorId"] = vendorId,
                ["gateActive"] = false,
                ["url"] = url,
                ["androidPackageName"] = "com.korvane.wendlestrut",
                ["iosPackageName"] = "com.korvane.wendlestrut",
                ["gameName"] = "wendlestrut",
                ["checkEmail"] = true,
                ["allowSpam"] = false,
                ["digit4Code"] = true,
                ["build"] = new JsonObject { ["app_version"] = "1.0.0" },
                ["firebase"] = new JsonObject { ["vendor_id"] = null },
                ["runtime"] = new JsonObject { ["country"] = "GB" },
                ["engine"] = new JsonObject
                {
                    ["ios"] = false,
                    ["android"] = true,
                    ["editor"] = false,
                },
            }
        );

    public Task<string> GetLinkCodeAsync(string email, string code) =>
        ResponseOf(
            "getLinkCode",
            new JsonObject
            {
                ["email"] = email,
                ["code"] = code,
                ["gameName"] = "wendlestrut",
            }
        );

    /// <summary>An accounts call with the API key; the answer's status and body.</summary>
    public async Task<(int Status, JsonObject Body)> AccountsAsync(string operation, JsonObject body)
    {
        HttpResponseMessage answer = await running.PostTextAsync(
            $"identitytoolkit.googleapis.com/v1/accounts:{operation}?key={running.ApiKey}",
            body.ToJsonString()
        );
        return ((int)answer.StatusCode, await RunningServer.JsonOf(answer));
    }

    /// <summary>The accounts service's error code of a refused call.</summary>
    public async Task<string> AccountsErrorAsync(string operation, JsonObject body)
    {
        (int status, JsonObject answer) = await AccountsAsync(operation, body);
        Assert.Equal(400, status);
        JsonObject error = answer["error"]!.AsObject();
        Assert.Equal(400, (int)error["code"]!);
        Assert.Equal((string)error["message"]!, (string)error["errors"]![0]!["message"]!);
        return (string)error["message"]!;
    }

    /// <summary>Signs in with a link and keeps the ID token.</summary>
    public async Task<JsonObject> SignInWithLinkAsync(string email, string link)
    {
        (int status, JsonObject answer) = await AccountsAsync(
            "signInWithEmailLink",
            new JsonObject { ["email"] = email, ["oobCode"] = OobCode(link) }
        );
        Assert.True(status == 200, answer.ToJsonString());
        IdToken = (string)answer["idToken"]!;
        return answer;
    }

    /// <summary>Signs in by typing the mailed code, as the verification screen does.</summary>
    public async Task<JsonObject> SignInByCodeAsync(string email, string vendorId = "vendor-1")
    {
        Assert.Equal("ok", await SendLinkAsync(email, vendorId));
        string link = await GetLinkCodeAsync(email, LastMail().Code);
        return await SignInWithLinkAsync(email, link);
    }

    public record Mail(string To, string Subject, string Code, string Link);

    /// <summary>The newest mail in the outbox, read as a mail program would.</summary>
    public Mail LastMail()
    {
        // Written last, by the file system's clock: a test's own clock may give several mails one name's time.
        FileInfo newest = new DirectoryInfo(Path.Combine(running.Folder, "outbox"))
            .GetFiles("*.eml")
            .OrderBy(file => file.LastWriteTimeUtc)
            .ThenBy(file => file.Name, StringComparer.Ordinal)
            .Last();
        MimeMessage message = MimeMessage.Load(newest.FullName);
        string text = message.TextBody ?? "";
        string code = FourDigits().Match(text) is { Success: true } match ? match.Groups[1].Value : "";
        string link = LinkText().Match(text).Value;
        return new Mail(message.To.Mailboxes.Single().Address, message.Subject ?? "", code, link);
    }

    public int MailCount() =>
        Directory.Exists(Path.Combine(running.Folder, "outbox"))
            ? Directory.GetFiles(Path.Combine(running.Folder, "outbox"), "*.eml").Length
            : 0;

    public static string OobCode(string link) =>
        System.Web.HttpUtility.ParseQueryString(new Uri(link).Query)["oobCode"] ?? "";

    [GeneratedRegex(@"code: (\d{4})\b")]
    private static partial Regex FourDigits();

    [GeneratedRegex(@"https?://\S+")]
    private static partial Regex LinkText();
}
