namespace Wendlestrut.Engine;

/// <summary>The running program.</summary>
public static class App
{
    static AppState State => Stage.Current.App;

    /// <inheritdoc cref="AppState.Host"/>
    public static IHost Host => State.Host;

    /// <summary>The application's version, as major.minor.patch.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The application's identifier, as stores and package managers know it.</summary>
    public const string Identifier = "com.korvane.wendlestrut";

    /// <summary>The application's name as players see it.</summary>
    public const string ProductName = "Wendlestrut";

    /// <inheritdoc cref="AppState.IsDevelopmentBuild"/>
    public static bool IsDevelopmentBuild => State.IsDevelopmentBuild;

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => State.DataFolder;

    /// <inheritdoc cref="IHost.IsDeveloper"/>
    public static bool IsDeveloper => State.IsDeveloper;

    /// <inheritdoc cref="IHost.Language"/>
    public static string SystemLanguage => State.SystemLanguage;

    /// <inheritdoc cref="AppState.Minimise"/>
    public static void Minimise() => State.Minimise();

    /// <inheritdoc cref="AppState.Quit"/>
    public static void Quit() => State.Quit();

    /// <inheritdoc cref="AppState.OpenAddress"/>
    public static void OpenAddress(string address) => State.OpenAddress(address);

    /// <summary>
    /// Hands an absolute http or https address to the system's browser and says whether it did. Anything else (a
    /// local file, a relative or empty address, a script) is refused with a warning, since the system would as
    /// readily run it, and addresses reach here from remote configuration and posts.
    /// </summary>
    public static bool OpenUrl(string? address) => State.OpenUrl(address);

    /// <summary>
    /// Starts a mail to one of the program's own addresses in the user's mail program, with its subject and body
    /// filled in, and says whether it did. Only a bare address, as the program's own settings hold one, is taken, and
    /// the mail link is built here: links from remote configuration and posts go through <see cref="OpenUrl"/>, which
    /// opens no mail links.
    /// </summary>
    public static bool OpenMail(string? to, string subject, string body) => State.OpenMail(to, subject, body);

    /// <summary>A mail link's subject or body, percent-encoded: form encoding, with a blank as "%20" and not "+".</summary>
    public static string EncodeMailField(string text) => AppState.EncodeMailField(text);

    /// <inheritdoc cref="IHost.LaunchLink"/>
    public static string LaunchLink => State.LaunchLink;

    /// <inheritdoc cref="Stage.DeepLinkActivated"/>
    public static event Action<string>? DeepLinkActivated
    {
        add => State.DeepLinkActivated += value;
        remove => State.DeepLinkActivated -= value;
    }

    /// <inheritdoc cref="Stage.OpenLink"/>
    public static void OpenLink(string link) => State.OpenLink(link);

    /// <inheritdoc cref="IHost.ServicesStarted"/>
    public static Task ServicesStarted => State.ServicesStarted;

    /// <inheritdoc cref="Stage.SetPaused"/>
    public static void SetPaused(bool paused) => State.SetPaused(paused);

    /// <inheritdoc cref="Stage.SetFocused"/>
    public static void SetFocused(bool focused) => State.SetFocused(focused);

    /// <inheritdoc cref="Stage.Stop"/>
    public static void Stop() => State.Stop();
}
