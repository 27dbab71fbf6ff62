using System.Net;

namespace Korvane.Liveops.Messaging;

public sealed partial class LiveopsMessaging
{
    /// <summary>Makes the view of each page shown; without one no page can be shown.</summary>
    public Func<IInterstitialView>? CreateWebView { get; init; }

    /// <summary>The folder of the game's own pages, which local page paths are confined to.</summary>
    public string? AssetFolder { get; init; }

    /// <summary>Opens an address in the system's browser; only web addresses reach it.</summary>
    public Action<string>? OpenUrl { get; init; }

    /// <summary>True from a page's set-up until it has closed.</summary>
    public bool IsAdShowing { get; private set; }

    /// <summary>Pages shown by address or path since this object was made.</summary>
    public int PlacementShownInSession { get; private set; }

    /// <summary>Shows the placement's next content when its conditions allow.</summary>
    public bool ShowPlacement(string id, Func<string?> getText)
    {
        LoadPlacements(getText);
        if (!RcInit || CheckPlacement(id) is not { } instance)
            return false;
        ShownPlacement = instance;
        if (GetCurrentContent() is not { } content)
        {
            log.Warning("[OVIX+] Placement has no content to show: " + id);
            return false;
        }
        string click = AddVendorId(content.ClickUrl ?? "");
        string page = SetURLParam(content.Url ?? "", "param", UtcNowSeconds().ToString());
        return ShowCustomInterstitial(page, click, id, content);
    }

    /// <summary>
    /// Shows a placement's page; a click opens the promoted address and leaves the page up. False, with a warning,
    /// when the page is neither a web address nor one of the game's pages: placements come from remote configuration.
    /// </summary>
    public bool ShowCustomInterstitial(string adUrl, string clickUrl, string placement, Content content)
    {
        if (PageAddress(adUrl) is not { } address)
        {
            log.Warning(
                "[OVIX+] Placement page refused, it is neither a web address nor one of the game's pages: " + adUrl
            );
            return false;
        }
        Options.CallbackBeforeWebView!();
        string campaign = GetURLParam(clickUrl, "utm_campaign");
        string promoted = GetURLParam(clickUrl, "gamePromoted");
        string kind = content.Type ?? "";
        int shown = ShownPlacement?.TimesShownDaily ?? 0;
        Options.SendCrossPromoPresentAnalytic!(campaign, promoted, kind, placement, shown);
        ShowPage(
            address,
            onClick: () =>
            {
                Options.SendCrossPromoClickAnalytic!(campaign, promoted, kind, placement, shown);
                if (Links.CanOpen(clickUrl, log))
                    OpenUrl?.Invoke(clickUrl);
                return false;
            },
            onError: error => Options.SendCrossPromoErrorAnalytic!(error, campaign, promoted, kind, placement, shown)
        );
        return true;
    }

    /// <summary>Shows a web address, or a page among the game's own; a click closes it and calls back.</summary>
    public void ShowInterstitial(Action? onClick, Action<string> onError, string adPath)
    {
        if (PageAddress(adPath) is not { } address)
        {
            onError("[OVIX+] Page refused, it is neither a web address nor one of the game's pages: " + adPath);
            return;
        }
        Options.CallbackBeforeWebView!();
        ShowPage(
            address,
            onClick: () =>
            {
                onClick?.Invoke();
                return true;
            },
            onError
        );
        PlacementShownInSession++;
    }

    /// <summary>Shows one of the game's own pages and reports it as a promotion.</summary>
    public void ShowLocalInterstitial(
        Action? onClick,
        string adPath,
        string campaignId,
        string placement,
        string subPlacement,
        string gamePromoted
    )
    {
        int shown = PlacementShownInSession;
        Options.SendCrossPromoPresentAnalytic!(campaignId, gamePromoted, placement, subPlacement, shown);
        ShowInterstitial(
            () =>
            {
                Options.SendCrossPromoClickAnalytic!(
                    campaignId,
                    gamePromoted,
                    placement,
                    subPlacement,
                    PlacementShownInSession
                );
                onClick?.Invoke();
            },
            error =>
                Options.SendCrossPromoErrorAnalytic!(
                    error,
                    campaignId,
                    gamePromoted,
                    placement,
                    subPlacement,
                    PlacementShownInSession
                ),
            adPath
        );
    }

    /// <summary>
    /// Where a page path leads: web addresses as given, anything else only inside the game's page folder, since the
    /// path may come from a link anyone can send.
    /// </summary>
    public string? PageAddress(string adPath)
    {
        if (Uri.TryCreate(adPath, UriKind.Absolute, out Uri? web) && web.Scheme is "http" or "https")
            return adPath;
        // A file has no query: a link's query or fragment is no part of the page's name.
        int end = adPath.IndexOfAny(['?', '#']);
        string path = end < 0 ? adPath : adPath[..end];
        if (AssetFolder is null || string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains(':'))
            return null;
        string root = Path.GetFullPath(AssetFolder);
        string full = Path.GetFullPath(Path.Combine(root, path));
        return full.StartsWith(
            Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar,
            StringComparison.Ordinal
        )
            ? new Uri(full).AbsoluteUri
            : null;
    }

    // The click returns whether the page closes with it.
    void ShowPage(string address, Func<bool> onClick, Action<string> onError)
    {
        IsAdShowing = true;
        if (CreateWebView?.Invoke() is not { } view)
        {
            IsAdShowing = false;
            onError("[OVIX+] No page view to show " + address);
            Options.CallbackAfterWebView!();
            return;
        }
        bool open = true;
        void Close()
        {
            if (!open)
                return;
            open = false;
            view.Close();
            IsAdShowing = false;
            Options.CallbackAfterWebView!();
        }
        view.Open(
            address,
            Web,
            message =>
            {
                if (!open)
                    return;
                if (message.Contains("close", StringComparison.Ordinal))
                    Close();
                else if (message.Contains("open", StringComparison.Ordinal) && onClick())
                    Close();
            },
            error =>
            {
                if (!open)
                    return;
                onError(error);
                Close();
            }
        );
    }

    /// <summary>A query parameter of an address, decoded; empty when it has none.</summary>
    public static string GetURLParam(string url, string param)
    {
        if (string.IsNullOrEmpty(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
            return "";
        foreach (string piece in address.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = piece.IndexOf('=');
            if (
                equals >= 0
                && string.Equals(WebUtility.UrlDecode(piece[..equals]), param, StringComparison.OrdinalIgnoreCase)
            )
                return WebUtility.UrlDecode(piece[(equals + 1)..]);
        }
        return "";
    }

    /// <summary>
    /// The address with one query parameter set, in its place or at the end. The other pairs keep their encoding, so
    /// that an escaped "&amp;" or "=" inside a value stays part of it.
    /// </summary>
    public static string SetURLParam(string url, string parameterName, string parameterValue)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
            return url;
        int hash = url.IndexOf('#');
        string fragment = hash < 0 ? "" : url[hash..];
        string rest = hash < 0 ? url : url[..hash];
        int question = rest.IndexOf('?');
        string head = question < 0 ? rest : rest[..question];
        string query = question < 0 ? "" : rest[(question + 1)..];

        var names = new List<string>();
        var pieces = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string piece in query.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = piece.IndexOf('=');
            if (equals < 0)
                continue;
            string name = WebUtility.UrlDecode(piece[..equals]);
            if (!pieces.ContainsKey(name))
                names.Add(name);
            pieces[name] = piece;
        }
        if (!pieces.ContainsKey(parameterName))
            names.Add(parameterName);
        pieces[parameterName] = Uri.EscapeDataString(parameterName) + "=" + Uri.EscapeDataString(parameterValue);

        var written = new List<string>(names.Count);
        foreach (string name in names)
            written.Add(pieces[name]);
        return head + "?" + string.Join("&", written) + fragment;
    }

    /// <summary>Whether an address promotes one of the maker's games.</summary>
    public static bool IsQZCrossPromoUrl(string url) => GetURLParam(url, "gamePromoted").Length > 0;

    /// <summary>A promotion address carries the vendor id, so that the promoted game can credit the player.</summary>
    public string AddVendorId(string url) =>
        IsQZCrossPromoUrl(url) ? SetURLParam(url, "vendorId", Options.GetVendorId!()) : url;
}
