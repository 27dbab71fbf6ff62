namespace Wendlestrut.Hub;

// The hub's events. Field-like events add and remove handlers by compare-and-swap on the handler list, so
// subscribers may come from any thread without losing one another.
public partial class KorvanePlusSystem
{
    /// <summary>The backend services have started; once a run.</summary>
    public static event Action? OnFirebaseInitialize;
}
