using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Mail;

namespace Wendlestrut.Engine;

/// <summary>The running program as one game sees it: its host's folder, language and links, and what it may ask of the system.</summary>
public sealed class AppState
{
    // What a bare mail address is written with here: nothing that could end the address and begin fields of the link.
    static readonly SearchValues<char> MailAddressCharacters = SearchValues.Create(
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789.-_+@"
    );

    readonly Stage stage;

    internal AppState(Stage stage) => this.stage = stage;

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

    /// <inheritdoc cref="App.OpenUrl"/>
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

    /// <inheritdoc cref="App.OpenMail"/>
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

    /// <inheritdoc cref="App.EncodeMailField"/>
    internal static string EncodeMailField(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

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
