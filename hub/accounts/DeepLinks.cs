using System.Collections.Specialized;
using System.Text;
using System.Web;
using Korvane.Liveops.Messaging;
using Wendlestrut.Hub.Analytics;

namespace Wendlestrut.Hub;

/// <summary>
/// Every link that opens the program or reaches it while it runs: kept in a queue until the backend is ready, then
/// sorted. A sign-in mail's link goes to the e-mail sign-in, a dynamic link is reported, anything else is passed on.
/// </summary>
public sealed class DeepLinks(
    Stage stage,
    INativePlugin plugin,
    GameIdentity identity,
    HubBackend backend,
    VendorIdentity vendor,
    HubAccounts accounts,
    HubSocial social,
    HubAnalytics analytics,
    IRoutineRunner routines,
    Func<MainMenu?> menuLink,
    Func<NetworkEffectsManager?> inboxBridgeLink
)
{
    public delegate void DeepLinkActivatedDelegate(bool processed, string url);

    /// <summary>Where the game looks for the link that opened or resumed it, such as a gift's.</summary>
    public const string LinkPreference = "url";

    /// <summary>The in-app hub links, whose remainder the live-ops library shows full screen.</summary>
    public const string InAppHubScheme = "webviewqzplus://";

    const int Handled = 0;
    const int RecognisedDynamicLink = 1;
    const int NotYet = 2;

    /// <summary>The last link received; empty when the program was not started by one.</summary>
    public string DeepLinkUrl { get; set; } = "";

    /// <summary>Links waiting for the backend, in order of arrival.</summary>
    public List<string> QueuedDeepLink { get; set; } = [];

    /// <summary>A link left the queue of links that wait for the backend.</summary>
    public event DeepLinkActivatedDelegate? DeepLinkActivated;

    /// <summary>Installs the link intake once, and takes the link the program was started with.</summary>
    public void SetDeepLinkHandlers()
    {
        stage.Log.Info("Registering DeepLink handlers...");
        stage.DeepLinkActivated -= OnDeepLinkActivated;
        stage.DeepLinkActivated += OnDeepLinkActivated;
        if (stage.Host.LaunchLink is { Length: > 0 } launch)
            OnDeepLinkActivated(launch);
        else
            DeepLinkUrl = "";
    }

    public void OnDeepLinkActivated(string url)
    {
        if (url.Length > BackendAuth.LongestLink)
        {
            stage.Log.Warning(
                $"A link of {url.Length} characters is longer than any link of the game's; it is ignored."
            );
            return;
        }
        stage.Log.Info("Enqueuing DeepLink: {url=" + LinkForLog(url) + "}");
        DeepLinkUrl = url;
        // The game reads its own links (a gift's) from the saved values. A sign-in link is a one-time secret and
        // stays out of them.
        if (!plugin.IsEmailLink(url, !identity.IsRegistrationApp))
        {
            stage.Preferences.SetString(LinkPreference, url);
            social.QueueInvitation(url);
        }
        QueuedDeepLink.Add(url);
        ProcessQueuedDeepLinks();
    }

    public void ProcessQueuedDeepLinks()
    {
        if (!backend.Started)
        {
            stage.Log.Info("Cannot process DeepLinks right now!!");
            return;
        }
        stage.Log.Info("Processing queued DeepLinks...");
        var kept = new List<string>();
        foreach (string link in QueuedDeepLink)
        {
            try
            {
                int result = ProcessDeepLink(link);
                if (result == NotYet)
                {
                    stage.Log.Info("Re-enqueuing DeepLink: {url=" + LinkForLog(link) + "}");
                    kept.Add(link);
                    continue;
                }
                bool processed = result == RecognisedDynamicLink;
                stage.Log.Info(
                    $"Propagating DeepLink: {{processed={(processed ? "True" : "False")}; url={LinkForLog(link)}}}"
                );
                RaiseDeepLinkActivated(processed, link);
            }
            catch (Exception problem)
            {
                stage.Log.Warning("Error processing DeepLink: " + LinkForLog(link));
                stage.Log.Warning(problem.StackTrace ?? problem.Message);
                RaiseDeepLinkActivated(false, link);
            }
        }
        QueuedDeepLink.Clear();
        QueuedDeepLink.AddRange(kept);
    }

    /// <summary>Sorts one link: 0 handled, 1 a recognised dynamic link, 2 not processable yet.</summary>
    public int ProcessDeepLink(string url)
    {
        stage.Log.Info("Processing DeepLink: {url=" + LinkForLog(url) + "}");
        if (plugin.IsEmailLink(url, !identity.IsRegistrationApp))
        {
            accounts.LastEmailLink = url;
            routines.Start(SignInWithLinkUnlessScreenTakesIt());
            return Handled;
        }
        if (url.StartsWith(InAppHubScheme, StringComparison.Ordinal))
        {
            // Shown by the live-ops library when a post's button opens it; a link from outside is only passed on.
            stage.Log.Info("In-app hub link; left for the inbox.");
            return Handled;
        }
        var uri = new Uri(url, UriKind.Absolute);
        NameValueCollection query = HttpUtility.ParseQueryString(uri.Query);
        if (query["dynamicLinkId"] is not { } dynamicLinkId)
        {
            stage.Log.Info("Unrecognized DeepLink!");
            return Handled;
        }
        if (!backend.Started || string.IsNullOrEmpty(vendor.VendorId))
        {
            stage.Log.Info("Cannot process DeepLink right now!");
            return NotYet;
        }
        stage.Log.Info("Recognized DeepLink; emitting dynamic_link_reopen event...");
        analytics.Emit(
            new DynamicLinkReopen
            {
                DynamicLinkId = dynamicLinkId,
                UtmCampaign = query["utm_campaign"],
                UtmSource = query["utm_source"],
                UtmContent = query["utm_content"],
                UtmMedium = query["utm_medium"],
                UtmTerm = query["utm_term"],
                GameId = query["gamePromoted"],
            }
        );
        return RecognisedDynamicLink;
    }

    public string GetDeepLinkUrl() => DeepLinkUrl;

    public void ResetDeepLinkUrl() => DeepLinkUrl = "";

    /// <summary>The decoded value of one query parameter (repeated names give their values joined by commas); empty for none.</summary>
    public static string GetURLParam(string? url, string paramKey)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return "";
        try
        {
            return HttpUtility.ParseQueryString(uri.Query)[paramKey] ?? "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>Sets one query parameter of the caller's URL, replacing it or adding it last; each value is encoded once.</summary>
    public static void SetURLParam(ref string url, string key, string value)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            return;
        NameValueCollection query = HttpUtility.ParseQueryString(uri.Query);
        query[key] = value;
        var written = new StringBuilder();
        foreach (string? name in query.AllKeys)
        {
            if (written.Length > 0)
                written.Append('&');
            if (name is not null)
                written.Append(Uri.EscapeDataString(name)).Append('=');
            written.Append(Uri.EscapeDataString(query[name] ?? ""));
        }
        url = new UriBuilder(uri) { Query = written.ToString() }
            .Uri
            .AbsoluteUri;
    }

    /// <summary>Whether a link is one of the hub's own dynamic links: it names the game it promotes.</summary>
    public static bool IsQZDynamicLink(string? url) => GetURLParam(url, "gamePromoted").Length > 0;

    /// <summary>A hub dynamic link with this device's vendor id and platform; any other URL comes back unchanged.</summary>
    public string AddVendorIDToURL(string url)
    {
        if (!IsQZDynamicLink(url))
            return url;
        SetURLParam(ref url, "vendorId", vendor.VendorId ?? "");
        SetURLParam(ref url, "os", "android");
        return url;
    }

    /// <summary>True when the URL was an in-app hub link, which the live-ops library then shows full screen.</summary>
    public bool CheckQZDeepLinks(string? url, string source, string subPlacement) =>
        InboxLinks.CheckQZDeepLinks(stage.Log, inboxBridgeLink(), url, source, subPlacement);

    public void CheckInterstitialDeepLink(string url, string id)
    {
        if (!CheckQZDeepLinks(url, "interstitial", id))
            stage.App.OpenUrl(url);
    }

    /// <summary>
    /// A sign-in link that came while no verification screen waits for it (the program was started with it, say)
    /// still signs the player in, for the address the mail went to, as the screen would.
    /// </summary>
    IEnumerator<Wait> SignInWithLinkUnlessScreenTakesIt()
    {
        yield return Wait.Frame;
        if (!accounts.IsEmailLink || menuLink()?.VerificationScreen is { IsActive: true })
            yield break;
        bool started = accounts.ProcessEmailLinkFromDeepLink();
        accounts.ResetEmailLink();
        if (!started)
        {
            stage.Log.Info("A sign-in link came, but no sign-in mail is waiting on this device; it is not used.");
            yield break;
        }
        while (accounts.CodeProcessEmailLink == 0)
            yield return Wait.Frame;
        if (accounts.CodeProcessEmailLink != 1 || !accounts.IsSignedIn())
        {
            menuLink()?.ErrorPopup.Play();
            yield break;
        }
        accounts.HasSignedOut = false;
        accounts.OnLoginAction?.Invoke();
        accounts.ResetEmailLinkKey();
    }

    /// <summary>A link as the log may show it: never its query or fragment, which can carry codes and tokens.</summary>
    public static string LinkForLog(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return "";
        int cut = url.IndexOfAny(['?', '#']);
        string bare = cut < 0 ? url : url[..cut] + (url[cut] == '?' ? "?…" : "#…");
        const int Longest = 200;
        return bare.Length <= Longest ? bare : bare[..Longest] + "…";
    }

    void RaiseDeepLinkActivated(bool processed, string url) => DeepLinkActivated?.Invoke(processed, url);
}
