namespace Wendlestrut.Hub;

// The hub's events. Field-like events add and remove handlers by compare-and-swap on the handler list, so
// subscribers may come from any thread without losing one another.
public partial class KorvanePlusSystem
{
    public delegate void DeepLinkActivatedDelegate(bool processed, string url);

    /// <summary>The backend services have started; once a run.</summary>
    public static event Action? OnFirebaseInitialize;

    /// <summary>A link left the queue of links that wait for the backend.</summary>
    public static event DeepLinkActivatedDelegate? DeepLinkActivated;

    public event Action? OnFriendsPresenceUpdated;
    public event Action? OnFriendsStatusUpdated;
    public event Action? OnInboxStatusUpdated;

    public void RaiseFriendsPresenceUpdated() => OnFriendsPresenceUpdated?.Invoke();

    public void RaiseFriendsStatusUpdated() => OnFriendsStatusUpdated?.Invoke();

    public void RaiseInboxStatusUpdated() => OnInboxStatusUpdated?.Invoke();

    /// <summary>Lets go of every listener of the social events, for a program that is ending.</summary>
    public void RemoveSocialListeners()
    {
        OnFriendsStatusUpdated = null;
        OnInboxStatusUpdated = null;
        OnFriendsPresenceUpdated = null;
    }

    static void RaiseDeepLinkActivated(bool processed, string url) => DeepLinkActivated?.Invoke(processed, url);
}
