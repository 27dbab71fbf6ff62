using Wendlestrut.Hub;
using static Wendlestrut.Tests.Hub.Frames;

namespace Wendlestrut.Tests.Hub;

/// <summary>The hub against the game's own server on a data folder, started as the first scene starts it.</summary>
sealed class HubRun : IDisposable
{
    readonly KeptFolder? ownFolder;

    /// <summary>A folder for a test that starts the hub on it more than once; the test disposes it after the last.</summary>
    public static KeptFolder NewFolder() => new("wendlestrut-accounts-");

    /// <summary>Starts the hub on the given folder, or on one of its own that goes when the run is disposed.</summary>
    public HubRun(string? data = null, string launchLink = "", Action<Stage>? beforeStart = null)
    {
        if (data is null)
        {
            ownFolder = NewFolder();
            data = ownFolder.Path;
        }
        Host = new HeadlessHost(dataFolder: data) { LaunchLink = launchLink };
        Backend = new AccountsBackend.Embedded(Host.Stage, data);
        Host.Stage.Pending.Watch(() => !Backend.Server.IsQuiet);
        beforeStart?.Invoke(Host.Stage);
        KorvanePlusSystem hub = HubStart.Make(Host.Stage);
        new SceneObject(Host.Stage, "mainMenu").Add(
            Wendlestrut.Tests.PopupTests.Menu(Host.Stage, hub, Wendlestrut.Tests.PopupTests.InfoPopup(Host.Stage, hub))
        );
        Hub = HubStart.Attach(hub);
        HubStart.StepUntil(Host, () => Hub.StartUp.IsInit && Hub.Backend.Started, 20);
    }

    public HeadlessHost Host { get; }
    public AccountsBackend.Embedded Backend { get; }
    public KorvanePlusSystem Hub { get; }

    /// <summary>Everything logged, at every level.</summary>
    public string Log =>
        string.Join('\n', Host.Logged(LogLevel.Info).Concat(Host.Logged(LogLevel.Warning)).Concat(Host.Errors));

    /// <summary>Has the sign-in mail sent, as the login form does, and checks that it went.</summary>
    public void MailSignIn(string email)
    {
        Await(Host, Hub.Accounts.SendEmailLinkClient(email, checkEmail: true, allowSpam: false));
        Assert.Equal(AuthErrorCode.None, Hub.Outcome.LastErrorCode);
        Assert.Equal(email, Hub.Accounts.GetPendingEmailLink);
    }

    /// <summary>Hands a link to the native side and waits for its answer, as the verification screen does.</summary>
    public int ProcessLink(string link)
    {
        Assert.True(Hub.Accounts.ProcessEmailLink(link));
        HubStart.StepUntil(Host, () => Hub.Accounts.GetCodeProcessEmailLink() != 0, 20);
        return Hub.Accounts.GetCodeProcessEmailLink();
    }

    /// <summary>Signs in by the mailed link, as a player does.</summary>
    public void SignIn(string email)
    {
        MailSignIn(email);
        // A refusal here is rare and says nothing by its code alone: the log says which step refused.
        int code = ProcessLink(Backend.SignInLinkFor(email));
        Assert.True(code == 1, $"The sign-in link ended with {code}:\n{Log}");
    }

    public void Dispose()
    {
        try
        {
            Backend.Dispose();
            Host.Dispose();
        }
        finally
        {
            ownFolder?.Dispose();
        }
    }
}
