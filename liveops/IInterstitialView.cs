namespace Korvane.Liveops.Messaging;

/// <summary>A full-screen page over the game, opaque black behind, with the page's messages coming back.</summary>
public interface IInterstitialView
{
    /// <summary>
    /// Loads and shows an address at once, a web address through <paramref name="web"/>; messages and load errors
    /// arrive on the main thread.
    /// </summary>
    void Open(string address, IWebGetter web, Action<string> onMessage, Action<string> onError);

    /// <summary>Takes the page away; no message arrives after it.</summary>
    void Close();
}
