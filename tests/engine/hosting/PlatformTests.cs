/*
 * Checks what the application and window report and which addresses reach the browser. The
 * headless host records opened addresses, warnings and quits, and the tests compare those records
 * with what was asked of App. Each address case pairs an input with the exact form expected to be
 * opened, or with null where it must be refused.
 */
namespace Wendlestrut.Tests;

public class PlatformTests
{
    [Fact]
    public void OnlyAbsoluteWebAddressesReachTheBrowserAndEverythingElseIsRefusedWithAWarning()
    {
        using var host = new HeadlessHost();
        (string? Address, string? Opened)[] cases =
        [
            ("https://store.example.com/app?id=1&v=a b", "https://store.example.com/app?id=1&v=a%20b"),
            ("HTTP://Example.com", "http://example.com/"),
            ("http://127.0.0.1:8080/path", "http://127.0.0.1:8080/path"),
            (null, null),
            ("", null),
            ("   ", null),
            ("store/page", null),
            ("//example.com/page", null),
            ("/etc/passwd", null),
            ("file:///etc/passwd", null),
            ("javascript:alert(1)", null),
            ("data:text/html,<script>alert(1)</script>", null),
            ("mailto:someone@example.com", null),
            ("ftp://example.com/file", null),
            ("http:///no-host", null),
            ("C:\\Windows\\System32\\calc.exe", null),
            ("\\\\server\\share\\run.exe", null),
        ];

        foreach ((string? address, string? opened) in cases)
        {
            // Opened addresses are cleared for each case, while warnings pile up over the loop and
            // are therefore compared with the count before the call.
            host.OpenedAddresses.Clear();
            int warnings = host.Logged(LogLevel.Warning).Count;
            Assert.Equal(opened is not null, host.Stage.App.OpenUrl(address));
            // An accepted address arrives in normal form: a space becomes %20, scheme and host
            // become lower case, and a bare host gains a closing slash.
            Assert.Equal(opened is null ? [] : [opened], host.OpenedAddresses);
            Assert.Equal(warnings + (opened is null ? 1 : 0), host.Logged(LogLevel.Warning).Count);
        }

        // The game's older callers take the same path.
        host.OpenedAddresses.Clear();
        host.Stage.App.OpenAddress("file:///etc/passwd");
        host.Stage.App.OpenAddress("https://example.com/");
        // The file address leaves no trace, so the list holds just the second one.
        Assert.Equal(["https://example.com/"], host.OpenedAddresses);
    }

    [Fact]
    public void TheWindowShapeGivesTheOrientationAndTheApplicationDescribesItself()
    {
        using var host = new HeadlessHost();
        (int Width, int Height, ScreenOrientation Expected)[] shapes =
        [
            (1280, 720, ScreenOrientation.Landscape),
            (540, 960, ScreenOrientation.Portrait),
            (900, 900, ScreenOrientation.Portrait),
        ];
        // A square window counts as portrait, so landscape needs a width greater than the height.
        foreach ((int width, int height, ScreenOrientation expected) in shapes)
        {
            host.Stage.Screen.Resize(width, height);
            Assert.Equal(expected, host.Stage.Screen.Orientation);
            Assert.Equal(expected == ScreenOrientation.Landscape, host.Stage.Screen.IsLandscape);
        }

        Assert.Equal(("com.korvane.wendlestrut", "Wendlestrut"), (App.Identifier, App.ProductName));
        Assert.Matches(@"^\d+\.\d+\.\d+$", App.Version);
        host.IsDeveloper = true;
        Assert.True(host.Stage.App.IsDevelopmentBuild);
        host.Stage.App.Quit();
        Assert.Equal(1, host.TimesQuit);
    }
}
