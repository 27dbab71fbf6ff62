using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Mail;

namespace Wendlestrut.Engine;

/// <summary>The running program as one game sees it: its host's folder, language and links, and what it may ask of the system.</summary>
public sealed class App
{
    /// <summary>The application's version, as major.minor.patch.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The application's identifier, as stores and package managers know it.</summary>
    public const string Identifier = "com.korvane.wendlestrut";

    /// <summary>The application's name as players see it.</summary>
    public const string ProductName = "Wendlestrut";

    // What a bare mail address is written with here: nothing that could end the address and begin fields of the link.
    static readonly SearchValues<char> MailAddressCharacters = SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789.-_+@"
    );

    readonly Stage stage;

    internal App(Stage stage) => this.stage = stage;

    /// <summary>What runs the game.</summary>
    public IHost Host => stage.Host;

    /// <summary>Whether this is a build for developers: compiled for debugging, or started with the developer tools.</summary>
    public bool IsDevelopmentBuild => stage.Options.IsDebugBuild || IsDeveloper;

    /// <inheritdoc cref="IHost.DataFolder"/>
    public string DataFolder => Host.DataFolder;

    /// <inheritdoc cref="IHost.IsDeveloper"/>
    public bool IsDeveloper => Host.IsDeveloper;

    /// <inheritdoc cref="IHost.Language"/>
    public string SystemLanguage => Host.Language;

    /// <inheritdoc cref="IHost.LaunchLink"/>
    public string LaunchLink => Host.LaunchLink;

    /// <inheritdoc cref="IHost.ServicesStarted"/>
    public Task ServicesStarted => Host.ServicesStarted;

    /// <inheritdoc cref="Stage.DeepLinkActivated"/>
    public event Action<string>? DeepLinkActivated
    {
        add => stage.DeepLinkActivated += value;
        remove => stage.DeepLinkActivated -= value;
    }

    /// <summary>Puts the program aside, as a phone's home button would.</summary>
    public void Minimise() => Host.Minimise();

    /// <summary>Ends the program after the current frame; components hear that it quits, then of a last pause.</summary>
    public void Quit() => Host.Quit();

    /// <summary>Shows a web address in the user's browser; the same guarded path as <see cref="OpenUrl"/>.</summary>
    public void OpenAddress(string address) => OpenUrl(address);

    /// <summary>
    /// Hands an absolute http or https address to the system's browser and says whether it did. Anything else (a
    /// local file, a relative or empty address, a script) is refused with a warning, since the system would as
    /// readily run it, and addresses reach here from remote configuration and posts.
    /// </summary>
    public bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            stage.Log.Warning($"Only http and https addresses are opened, not \"{address}\".");
            return false;
        }
        Host.OpenAddress(uri.AbsoluteUri);
        return true;
    }

    /// <summary>
    /// Starts a mail to one of the program's own addresses in the user's mail program, with its subject and body
    /// filled in, and says whether it did. Only a bare address, as the program's own settings hold one, is taken, and
    /// the mail link is built here: links from remote configuration and posts go through <see cref="OpenUrl"/>, which
    /// opens no mail links.
    /// </summary>
    public bool OpenMail(string? to, string subject, string body)
    {
        if (!IsBareMailAddress(to))
        {
            stage.Log.Warning($"No mail is started to \"{to}\": it is not a bare mail address.");
            return false;
        }
        Host.OpenMail("mailto:" + to + "?subject=" + EncodeMailField(subject) + "&body=" + EncodeMailField(body));
        return true;
    }

    /// <inheritdoc cref="Stage.OpenLink"/>
    public void OpenLink(string link) => stage.OpenLink(link);

    /// <inheritdoc cref="Stage.SetPaused"/>
    public void SetPaused(bool paused) => stage.SetPaused(paused);

    /// <inheritdoc cref="Stage.SetFocused"/>
    public void SetFocused(bool focused) => stage.SetFocused(focused);

    /// <inheritdoc cref="Stage.Stop"/>
    public void Stop() => stage.Stop();

    /// <summary>A mail link's subject or body, percent-encoded: form encoding, with a blank as "%20" and not "+".</summary>
    public static string EncodeMailField(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        return !string.IsNullOrWhiteSpace(address)
            && Uri.TryCreate(address, UriKind.Absolute, out uri)
            && uri.Scheme is "http" or "https"
            && uri.Host.Length > 0;
    }

    static bool IsBareMailAddress([NotNullWhen(true)] string? address) =>
        address is { Length: > 0 }
        && address.AsSpan().IndexOfAnyExcept(MailAddressCharacters) < 0
        && MailAddress.TryCreate(address, out MailAddress? parsed)
        && parsed.Address == address
        && parsed.DisplayName.Length == 0;
}
