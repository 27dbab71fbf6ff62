using Wendlestrut.Hub;

namespace Korvane.Liveops.Messaging;

/// <summary>
/// The hub's own link scheme for full-screen live-ops pages, and the vendor id on the maker's promotion links: what
/// the inbox needs of the hub's link handling.
/// </summary>
public static class InboxLinks
{
    /// <summary>Links of this scheme name a live-ops page to show over the game.</summary>
    public const string PageScheme = "webviewqzplus://";

    /// <summary>Shows a hub page link as a full-screen page; false for any other link, which the caller handles.</summary>
    public static bool CheckQZDeepLinks(
        Log log,
        NetworkEffectsManager? bridge,
        string? url,
        string source,
        string subPlacement
    )
    {
        if (string.IsNullOrEmpty(url) || !url.StartsWith(PageScheme, StringComparison.Ordinal))
            return false;
        log.Info($"[OVIX+] Showing the page of a {source} link from {subPlacement}: {DeepLinks.LinkForLog(url)}");
        bridge?.LiveopsMessaging?.ShowInterstitial(
            onClick: null,
            onError: error => log.Warning("[OVIX+] The page could not be shown: " + error),
            url[PageScheme.Length..]
        );
        return true;
    }

    /// <summary>A promotion link of the maker's carries this device's vendor id, so the promoted game can credit it.</summary>
    public static string AddVendorIDToURL(string? url, string vendorId)
    {
        if (string.IsNullOrEmpty(url) || !LiveopsMessaging.IsQZCrossPromoUrl(url))
            return url ?? "";
        string withVendor = LiveopsMessaging.SetURLParam(url, "vendorId", vendorId);
        return LiveopsMessaging.SetURLParam(withVendor, "os", "android");
    }
}
