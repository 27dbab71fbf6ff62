/*
 * Feeds odd addresses, oversized or empty links and damaged stored sign-ins to a running hub and
 * checks that each ends in a plain result while the hub stays usable. The first test signs a
 * player in, then checks that this player is still signed in after all the bad input. The theory
 * writes a value built by Damaged into the preferences before the hub starts, so the hub meets it
 * while restoring the sign-in, and then signs in afresh. CountingCallback records the plugin's
 * answers so that a missing or repeated one shows.
 */
using System.Text.Json;
using Wendlestrut.Hub;
using static Wendlestrut.Tests.Hub.Frames;

namespace Wendlestrut.Tests.Hub;

/// <summary>What a player, a damaged save or a stranger may hand the hub's accounts: each is refused plainly.</summary>
public class AccountsHostileTests
{
    [Fact]
    public void StrangeAddressesAndAHugeLinkAreRefusedAndTheSignedInPlayerStays()
    {
        using var run = new HubRun();
        KorvanePlusSystem hub = run.Hub;
        string email = AccountsBackend.FreshAddress("stayer");
        run.SignIn(email);

        string[] addresses =
        [
            new string('a', 10_000) + "@wendlestrut.example",
            "\"quoted\\\"name\"@wendlestrut.example",
            "nul%00byte@wendlestrut.example",
            "right\u200Fto\u202Eleft@wendlestrut.example",
            "x'); DROP TABLE account; --@wendlestrut.example",
        ];
        foreach (string address in addresses)
        {
            // Addresses for which the precheck returns true are skipped; only the others reach the
            // backend.
            if (hub.Outcome.PrecheckLogin(address))
                continue;
            Await(run.Host, hub.Accounts.SendEmailLinkClient(address, checkEmail: true, allowSpam: false));
            // Both outcomes are allowed, acceptance or a Failure with a text to show; any other
            // code fails the test. The message cuts the address to 40 characters, since the first
            // one is over 10,000 long.
            Assert.True(
                hub.Outcome.LastErrorCode is AuthErrorCode.None
                    || (hub.Outcome.LastErrorCode == AuthErrorCode.Failure && hub.Outcome.LastError.Length > 0),
                $"{hub.Outcome.LastErrorCode} for {address[..Math.Min(address.Length, 40)]}"
            );
        }

        // A megabyte is no address: the intake drops it, and the native side calls it a bad link, once.
        string huge = "https://wendlestrut.example/play?mode=signIn&oobCode=" + new string('x', 1 << 20);
        // The intake must neither queue the link nor write it to the preferences, where it would
        // outlast this run. The same link is then handed directly to the processing step, past the
        // intake.
        hub.DeepLinks.OnDeepLinkActivated(huge);
        Assert.Empty(hub.DeepLinks.QueuedDeepLink);
        Assert.False(run.Host.Stage.Preferences.Has(DeepLinks.LinkPreference));
        Assert.Equal(-1, run.ProcessLink(huge));
        Assert.Equal(AuthErrorCode.InvalidActionCode, hub.Outcome.LastErrorCode);
        Assert.False(hub.Accounts.ProcessEmailLink(""));

        // The native side refuses an empty link outright, and answers anything else exactly once.
        var answers = new CountingCallback();
        Assert.False(hub.Plugin.ProcessEmailLink(email, "", answers, isGame: true));
        // This link has a mode but no oobCode. True means only that the work was taken on; the
        // verdict arrives later through the callback.
        Assert.True(hub.Plugin.ProcessEmailLink(email, "https://wendlestrut.example/play?mode=signIn", answers, true));
        HubStart.StepUntil(run.Host, () => answers.Count > 0, 20);
        // The extra 30 steps after the first answer give a second one time to arrive, which the
        // count of 1 would then expose.
        run.Host.Step(30);
        Assert.Equal((1, "ERROR_INVALID_ACTION_CODE"), (answers.Count, answers.Last));

        Assert.Equal(email, hub.Accounts.GetFirebaseUserEmail());
        Assert.Empty(run.Host.Errors);
    }

    /// <summary>
    /// Counts answers in a way that holds even if they arrive on another thread than the one
    /// stepping the host.
    /// </summary>
    sealed class CountingCallback : IPluginCallback
    {
        int count;

        public int Count => Volatile.Read(ref count);
        public string? Last { get; private set; }

        public void OnSuccess(string result) => Answer("success");

        public void OnError(string errorMessage) => Answer(errorMessage);

        void Answer(string said)
        {
            // Last is set before the count goes up, so a reader that sees the new count also sees
            // the text belonging to it.
            Last = said;
            Interlocked.Increment(ref count);
        }
    }

    /// <summary>
    /// The first two entries are stored exactly as written; the other three are names that Damaged
    /// turns into a sealed record.
    /// </summary>
    public static TheoryData<string> DamagedSignIns =>
        [
            "garbage, not even Base64!",
            Convert.ToBase64String(new byte[40]),
            "cut short",
            "someone else's",
            "forged tokens",
        ];

    /// <summary>A kept sign-in that is damaged, cut short, another key's or forged signs nobody in, and a new sign-in works.</summary>
    [Theory]
    [MemberData(nameof(DamagedSignIns))]
    public void ADamagedKeptSignInSignsNobodyIn(string damage)
    {
        // Declared before the run, so it is disposed after it: the folder outlives the hub that
        // uses it. Its path is also needed early, because Damaged reads the sealing key from there
        // before the hub starts.
        using var kept = HubRun.NewFolder();
        string data = kept.Path;
        using var run = new HubRun(
            data,
            beforeStart: stage => stage.Preferences.SetString("backend.signIn", Damaged(data, damage))
        );
        KorvanePlusSystem hub = run.Hub;
        if (damage == "forged tokens")
        {
            // Nothing on the device can tell: the first use of the sign-in finds out, and ends it.
            Assert.True(hub.Accounts.IsSignedIn());
            Task<string> token = hub.Accounts.GetCurrentUserToken()!;
            // Waits for both effects, the failed token call and the sign-out, because they need
            // not land in the same step.
            HubStart.StepUntil(run.Host, () => token.IsCompleted && !hub.Accounts.IsSignedIn(), 20);
            Assert.True(token.IsFaulted);
        }
        Assert.False(hub.Accounts.IsSignedIn());
        // The four unreadable values must have been removed from the preferences. For the forged
        // tokens the second operand is false, so this line asks nothing of that case.
        Assert.False(run.Host.Stage.Preferences.Has("backend.signIn") && damage != "forged tokens");

        // A real sign-in afterwards shows that the bad record left nothing behind that blocks the
        // player.
        run.SignIn(AccountsBackend.FreshAddress("fresh"));
        Assert.True(hub.Accounts.IsSignedIn());
        Assert.Empty(run.Host.Errors);
    }

    static string Damaged(string data, string damage)
    {
        // Sealed as this install seals: only the device's own key could have made it.
        byte[] key = InstallSecret.TryGet(data, InstallSecret.SealingKeyFile, new Log())!;
        // The property names and types have to match the record the hub reads back; otherwise the
        // forged case would fail on its shape and not on its tokens.
        string record = JsonSerializer.Serialize(
            new
            {
                Uid = "forged-player",
                Email = "forged@wendlestrut.example",
                DisplayName = (string?)null,
                EmailVerified = true,
                IdToken = "eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiJmb3JnZWQtcGxheWVyIn0.c2lnbmVk",
                RefreshToken = "forged-refresh-token",
                ExpiresAtMs = 0L,
            }
        );
        string sealedRecord = CredentialsCipher.Encrypt(key, record);
        // Half of the sealed text tests a truncated save, and a record sealed with a different key
        // tests one from another install. The default arm returns the argument itself.
        return damage switch
        {
            "cut short" => sealedRecord[..(sealedRecord.Length / 2)],
            "someone else's" => CredentialsCipher.Encrypt(new byte[InstallSecret.Length], record),
            "forged tokens" => sealedRecord,
            _ => damage,
        };
    }
}
