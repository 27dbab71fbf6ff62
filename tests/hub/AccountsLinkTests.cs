using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>Links that open the game or reach it while it runs, and the small address helpers of the hub.</summary>
public class AccountsLinkTests
{
    [Fact]
    public void ASignInLinkGivenAtStartSignsThePlayerInAndAGiftLinkStillReachesTheGame()
    {
        using var kept = HubRun.NewFolder();
        string data = kept.Path;
        static (string, string) MailedLink(string data)
        {
            using var run = new HubRun(data);
            string email = AccountsBackend.FreshAddress("linker");
            run.MailSignIn(email);
            return (email, run.Backend.SignInLinkFor(email));
        }
        (string email, string link) = MailedLink(data);
        {
            using var run = new HubRun(data, launchLink: link);
            HubStart.StepUntil(
                run.Host,
                () => run.Hub.Accounts.IsSignedIn() && run.Hub.Accounts.GetPendingEmailLink == "",
                20
            );
            Assert.False(run.Hub.Accounts.HasSignedOut);
            // The sign-in link is a secret: it is kept out of the saved values and out of the log.
            Assert.False(run.Host.Stage.Preferences.Has(DeepLinks.LinkPreference));
            Assert.DoesNotContain("oobCode", run.Log);

            // A second start hands its link over; the game finds it where it looks for its gifts.
            run.Host.Stage.OpenLink("wendlestrut://gift?secret=abc");
            Assert.Equal(
                "wendlestrut://gift?secret=abc",
                run.Host.Stage.Preferences.GetString(DeepLinks.LinkPreference)
            );
            run.Host.Stage.OpenLink("webviewqzplus://pages/news.html?token=t0k3n");
            Assert.DoesNotContain("t0k3n", run.Log);
            Assert.True(run.Hub.DeepLinks.CheckQZDeepLinks("webviewqzplus://", "tour", "tour"));
            Assert.False(run.Hub.DeepLinks.CheckQZDeepLinks("webviewQZplus://pages/news.html", "tour", "tour"));
            Assert.Empty(run.Host.Errors);
        }
        Assert.NotEmpty(email);
    }

    public static TheoryData<string, string, string, string> Parameters =>
        new()
        {
            { "https://h.example/p?a=1", "b", "a b", "https://h.example/p?a=1&b=a%20b" },
            { "https://h.example/p?a=1&b=2", "a", "x&y=z", "https://h.example/p?a=x%26y%3Dz&b=2" },
            { "https://h.example/p", "q", "é", "https://h.example/p?q=%C3%A9" },
        };

    /// <summary>A value is encoded once, so it reads back as it was written.</summary>
    [Theory]
    [MemberData(nameof(Parameters))]
    public void SetURLParamEncodesOnceAndReadsBack(string url, string key, string value, string expected)
    {
        DeepLinks.SetURLParam(ref url, key, value);
        Assert.Equal(expected, url);
        Assert.Equal(value, DeepLinks.GetURLParam(url, key));
    }

    [Fact]
    public void OnlyTheExactInAppSchemeIsTheHubsAndLinksAreLoggedWithoutQueries()
    {
        string empty = "";
        DeepLinks.SetURLParam(ref empty, "a", "b");
        Assert.Equal("", empty);
        Assert.Equal("", DeepLinks.GetURLParam("not a url", "a"));
        Assert.Equal(
            "https://h.example/sign?…",
            DeepLinks.LinkForLog("https://h.example/sign?mode=signIn&oobCode=secret")
        );
        Assert.Equal("webviewqzplus://page#…", DeepLinks.LinkForLog("webviewqzplus://page#token"));
    }
}
