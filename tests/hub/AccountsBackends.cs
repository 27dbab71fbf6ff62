using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Wendlestrut.Hub;
using Wendlestrut.Server;

namespace Wendlestrut.Tests.Hub;

/// <summary>An accounts service that the hub's client is tested against, with what a test needs of it from outside.</summary>
abstract partial class AccountsBackend : IDisposable
{
    public const string EmulatorVariable = "WENDLESTRUT_AUTH_EMULATOR";
    public const string CustomTokenPassword = "testcustomtokenpasswordabc";
    public const string PushPassword = "testpushp";

    public abstract string AccountsAddress { get; }

    /// <summary>The link of the newest sign-in mail to an address.</summary>
    public abstract string SignInLinkFor(string email);

    /// <summary>A custom token for an account, as the backend's own function hands one to its player.</summary>
    public abstract string CustomTokenFor(Stage stage, BackendUser user, string idToken);

    public abstract void Dispose();

    /// <summary>An address no earlier run used: the emulator keeps its accounts while it runs.</summary>
    public static string FreshAddress(string name) => $"{name}.{Guid.NewGuid():N}@wendlestrut.example";

    public static AccountsBackend Start(Stage stage, string kind, string dataFolder) =>
        kind == "emulator"
            ? new Emulator(Environment.GetEnvironmentVariable(EmulatorVariable)!)
            : new Embedded(stage, dataFolder);

    /// <summary>The game's own server, started in the test's process as the desktop starts it.</summary>
    public sealed partial class Embedded : AccountsBackend
    {
        readonly EmbeddedServer server;

        public Embedded(Stage stage, string dataFolder)
        {
            var settings = new Dictionary<string, string>(HubStart.AppOptions)
            {
                ["customTokenPassword"] = CustomTokenPassword,
                ["pushPassword"] = PushPassword,
            };
            // Off the test's thread: it is the main thread, whose awaits wait for frames.
            server = Task.Run(() =>
                EmbeddedServer.StartAsync(dataFolder, "http://127.0.0.1:0", settings, _ => { })
            ).Result;
            HubStart.UseBackend(stage, server.BackendAddress);
            stage.Settings.SetForRun(BackendAuth.AccountsSetting, server.AccountsAddress);
            stage.Settings.SetForRun("gameServer", server.GameServerAddress);
            stage.Settings.SetForRun("gameServerKey", server.GameServerKey);
            stage.Settings.SetForRun("customTokenPassword", CustomTokenPassword);
            stage.Settings.SetForRun("pushPassword", PushPassword);
        }

        public EmbeddedServer Server => server;

        /// <summary>The four-digit code of the newest sign-in mail to an address.</summary>
        public string SignInCodeFor(string email) => SignInCode().Match(NewestMailTo(email)).Groups[1].Value;

        public override string AccountsAddress => server.AccountsAddress;

        public override string SignInLinkFor(string email) => SignInLink().Match(NewestMailTo(email)).Value;

        string NewestMailTo(string email)
        {
            FileInfo newest = new DirectoryInfo(server.OutboxFolder)
                .GetFiles("*.eml")
                .Where(mail => File.ReadAllText(mail.FullName).Contains(email, StringComparison.OrdinalIgnoreCase))
                .OrderBy(mail => mail.LastWriteTimeUtc)
                .ThenBy(mail => mail.Name, StringComparer.Ordinal)
                .Last();
            return PlainText(File.ReadAllText(newest.FullName));
        }

        public override string CustomTokenFor(Stage stage, BackendUser user, string idToken)
        {
            using var client = new BackendClient(stage, server.BackendAddress);
            var functions = new CallableFunctions(
                new BackendApp("Test", BackendAppOptions.FromSettings(stage.Settings), client, stage)
            );
            FunctionAnswer answer = Task.Run(() =>
                functions.CallAsync(
                    "customToken2",
                    new JsonObject { ["subscription_uuid"] = user.UserId, ["password"] = CustomTokenPassword },
                    idToken
                )
            ).Result;
            return (string)answer.Result!["response"]!;
        }

        public override void Dispose() => Task.Run(() => server.DisposeAsync().AsTask()).Wait();

        // A mail's text part may be quoted-printable: soft line breaks and escaped equals signs.
        static string PlainText(string mail) => mail.Replace("=\r\n", "").Replace("=\n", "").Replace("=3D", "=");

        [GeneratedRegex(@"https?://\S*mode=signIn&oobCode=[^\s&]+\S*")]
        private static partial Regex SignInLink();

        [GeneratedRegex(@"Your code: (\d{4})")]
        private static partial Regex SignInCode();
    }

    /// <summary>The accounts emulator of the hosted service, which CI starts beside the tests.</summary>
    sealed class Emulator(string address) : AccountsBackend
    {
        readonly HttpClient http = new();

        public override string AccountsAddress => address;

        public override string SignInLinkFor(string email)
        {
            string codes = http.GetStringAsync(
                $"{address.TrimEnd('/')}/emulator/v1/projects/{HubStart.ProjectId}/oobCodes"
            ).Result;
            return JsonNode.Parse(codes)!["oobCodes"]!
                .AsArray()
                .Last(code => (string?)code!["email"] == email && (string?)code["requestType"] == "EMAIL_SIGNIN")![
                "oobLink"
            ]!.ToString();
        }

        /// <summary>The emulator takes custom tokens unsigned, as it documents.</summary>
        public override string CustomTokenFor(Stage stage, BackendUser user, string idToken)
        {
            long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            const string Issuer = "tests@demo-wendlestrut.iam.gserviceaccount.com";
            string claims = new JsonObject
            {
                ["aud"] = "https://identitytoolkit.googleapis.com/google.identity.identitytoolkit.v1.IdentityToolkit",
                ["iat"] = now,
                ["exp"] = now + 3600,
                ["iss"] = Issuer,
                ["sub"] = Issuer,
                ["uid"] = user.UserId,
            }.ToJsonString();
            return $"{Part("""{"alg":"none","typ":"JWT"}""")}.{Part(claims)}.";
        }

        public override void Dispose() => http.Dispose();

        static string Part(string json) =>
            Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }
}

/// <summary>A test against the accounts emulator, skipped with its reason when no emulator is named.</summary>
sealed class EmulatorFactAttribute : FactAttribute
{
    public EmulatorFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(AccountsBackend.EmulatorVariable)))
            Skip = $"No accounts emulator: set {AccountsBackend.EmulatorVariable} to its address (.ci/run starts one).";
    }
}

/// <summary>Waits for the hub's tasks as the game does: by running frames, whose turns bring its awaits back.</summary>
static class Frames
{
    /// <summary>Runs frames until the task has ended, as the game's loop would while it waits.</summary>
    public static T Await<T>(HeadlessHost host, Task<T> task)
    {
        HubStart.StepUntil(host, () => task.IsCompleted, seconds: 30);
        return task.Result;
    }

    public static void Await(HeadlessHost host, Task task)
    {
        HubStart.StepUntil(host, () => task.IsCompleted, seconds: 30);
        task.GetAwaiter().GetResult();
    }

    public static AuthErrorCode Refusal(HeadlessHost host, Task task)
    {
        HubStart.StepUntil(host, () => task.IsCompleted, seconds: 30);
        return Assert.IsType<BackendAuthException>(task.Exception?.InnerException).ErrorCode;
    }
}
