using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Mail;

namespace Wendlestrut.Engine;

/// <summary>The running program.</summary>
public static class App
{
    // What a bare mail address is written with here: nothing that could end the address and begin fields of the link.
    static readonly SearchValues<char> MailAddressCharacters = SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789.-_+@"
    );

    /// <summary>What runs the current game.</summary>
    public static IHost Host => Stage.Current.Host;

    /// <summary>The application's version, as major.minor.patch.</summary>
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The application's identifier, as stores and package managers know it.</summary>
    public const string Identifier = "com.korvane.wendlestrut";

    /// <summary>The application's name as players see it.</summary>
    public const string ProductName = "Wendlestrut";

    /// <summary>Whether this is a build for developers: compiled for debugging, or started with the developer tools.</summary>
    public static bool IsDevelopmentBuild => Stage.Current.Options.IsDebugBuild || IsDeveloper;

    /// <inheritdoc cref="IHost.DataFolder"/>
    public static string DataFolder => Host.DataFolder;

    /// <inheritdoc cref="IHost.IsDeveloper"/>
    public static bool IsDeveloper => Host.IsDeveloper;

    /// <inheritdoc cref="IHost.Language"/>
    public static string SystemLanguage => Host.Language;

    /// <summary>Puts the program aside, as a phone's home button would.</summary>
    public static void Minimise() => Host.Minimise();

    /// <summary>Ends the program after the current frame; components hear that it quits, then of a last pause.</summary>
    public static void Quit() => Host.Quit();

    /// <summary>Shows a web address in the user's browser; the same guarded path as <see cref="OpenUrl"/>.</summary>
    public static void OpenAddress(string address) => OpenUrl(address);

    /// <summary>
    /// Hands an absolute http or https address to the system's browser and says whether it did. Anything else (a
    /// local file, a relative or empty address, a script) is refused with a warning, since the system would as
    /// readily run it, and addresses reach here from remote configuration and posts.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            Log.Warning($"Only http and https addresses are opened, not \"{address}\".");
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
    public static bool OpenMail(string? to, string subject, string body)
    {
        if (!IsBareMailAddress(to))
        {
            Log.Warning($"No mail is started to \"{to}\": it is not a bare mail address.");
            return false;
        }
        Host.OpenMail("mailto:" + to + "?subject=" + EncodeMailField(subject) + "&body=" + EncodeMailField(body));
        return true;
    }

    /// <summary>A mail link's subject or body, percent-encoded: form encoding, with a blank as "%20" and not "+".</summary>
    public static string EncodeMailField(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    /// <inheritdoc cref="IHost.LaunchLink"/>
    public static string LaunchLink => Stage.Current.Host.LaunchLink;

    /// <inheritdoc cref="Stage.DeepLinkActivated"/>
    public static event Action<string>? DeepLinkActivated
    {
        add => Stage.Current.DeepLinkActivated += value;
        remove => Stage.Current.DeepLinkActivated -= value;
    }

    /// <inheritdoc cref="Stage.OpenLink"/>
    public static void OpenLink(string link) => Stage.Current.OpenLink(link);

    /// <inheritdoc cref="IHost.ServicesStarted"/>
    public static Task ServicesStarted => Host.ServicesStarted;

    /// <inheritdoc cref="Stage.SetPaused"/>
    public static void SetPaused(bool paused) => Stage.Current.SetPaused(paused);

    /// <inheritdoc cref="Stage.SetFocused"/>
    public static void SetFocused(bool focused) => Stage.Current.SetFocused(focused);

    /// <inheritdoc cref="Stage.Stop"/>
    public static void Stop() => Stage.Current.Stop();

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
