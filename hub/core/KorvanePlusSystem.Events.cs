namespace Wendlestrut.Hub;

// The hub's events. Field-like events add and remove handlers by compare-and-swap on the handler list, so
// subscribers may come from any thread without losing one another.
public partial class KorvanePlusSystem
{
    /// <summary>The backend services have started; once a run.</summary>
    public static event Action? OnFirebaseInitialize;

    /// <summary>Remote configuration was fetched and activated.</summary>
    public static event Action? OnRemoteConfigFetch;

    /// <summary>The hub's overlay went up (true) or down (false) over the game.</summary>
    public event Action<bool>? SDKOverlayActive;

    /// <summary>Tells the overlay's listeners; the screen stack and the interstitials call it.</summary>
    public void RaiseSDKOverlayActive(bool isActive) => SDKOverlayActive?.Invoke(isActive);
}
