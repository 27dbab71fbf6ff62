namespace Wendlestrut.Hub;

// The hub's events. Field-like events add and remove handlers by compare-and-swap on the handler list, so
// subscribers may come from any thread without losing one another.
public partial class KorvanePlusSystem
{
    public delegate void DeepLinkActivatedDelegate(bool processed, string url);

    /// <summary>A link left the queue of links that wait for the backend.</summary>
    public static event DeepLinkActivatedDelegate? DeepLinkActivated;

    static void RaiseDeepLinkActivated(bool processed, string url) => DeepLinkActivated?.Invoke(processed, url);
}
