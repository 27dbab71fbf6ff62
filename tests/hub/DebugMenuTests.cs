using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

public class DebugMenuTests
{
    /// <summary>
    /// Enough taps of the hidden target start a mail to our support address with the player's identifiers. The mail
    /// link used to go through the URL opener, which rightly opens web addresses only, so no mail ever started; a
    /// support setting that is more than a bare address still starts none.
    /// </summary>
    [Fact]
    public void TheFifthTapStartsTheUserDumpMailToSupport()
    {
        using var host = new HeadlessHost();
        host.Stage.Settings.SetForRun("supportMail", "support@wendlestrut.example");
        DebugMenu menu = Menu(host.Stage);
        host.Step();

        for (int tap = 0; tap < 4; tap++)
            menu.ViewUserDump();
        Assert.Empty(host.OpenedMails);
        menu.ViewUserDump();

        Assert.Equal(
            "mailto:support@wendlestrut.example?subject=My%20User%20Data&body="
                + "Subscriber%20Address%3A%20%20%20%20%0D%0A"
                + "User%20Identifier%3A%20%20%20%20%20%20%20%0D%0A"
                + "Vendor%20Identifier%3A%20%20%20%20%20%0D%0A",
            Assert.Single(host.OpenedMails)
        );
        Assert.Empty(host.OpenedAddresses);

        host.OpenedMails.Clear();
        host.Stage.Settings.SetForRun("supportMail", "support@wendlestrut.example?bcc=all@elsewhere.example");
        for (int tap = 0; tap < 5; tap++)
            menu.ViewUserDump();
        Assert.Empty(host.OpenedMails);
    }

    static DebugMenu Menu(Stage stage)
    {
        var root = new SceneObject(stage, "DebugMenu");
        // The hub's services belong to the game whose scene holds it; kept inactive, it starts nothing of its own.
        SceneObject hub = root.AddChild("Hub");
        hub.SetActive(false);
        return root.Add(
            new DebugMenu
            {
                Hub = hub.Add(new KorvanePlusSystem()),
                DebugContainer = root.AddChild("Debug"),
                DebugMenuContent = root.AddChild("Content"),
                ReleaseContainer = root.AddChild("Release"),
                ReleaseViewUserDumpTaps = 5,
                CrashWhenButton = Button(root),
                CrashNativeToggle = Button(root),
                PlacementMainMenuButton = Button(root),
                PlacementLevelEndButton = Button(root),
                UserIdInfo = Button(root),
                NakamaIdInfo = Button(root),
                NakamaUserInfo = Button(root),
                VendorIdInfo = Button(root),
                ForceInterstitialButton = Button(root),
            }
        );
    }

    static Button Button(SceneObject root) => root.AddChild("Button").Add(new Button());
}
