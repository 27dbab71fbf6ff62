namespace Wendlestrut.Hub;

/// <summary>A user of the backend's accounts.</summary>
public sealed record BackendUser(string UserId, string? Email, bool IsEmailVerified);

/// <summary>
/// The accounts of one backend app: who is signed in, and word when that changes. Nobody is signed in until an
/// account flow signs somebody in.
/// </summary>
public sealed class BackendAuth(BackendApp app)
{
    public BackendApp App { get; } = app;

    public BackendUser? CurrentUser { get; private set; }

    /// <summary>The signed-in user changed: somebody signed in or out.</summary>
    public event EventHandler? StateChanged;

    /// <summary>Makes a user the signed-in one, or nobody, and tells the listeners.</summary>
    public void SetCurrentUser(BackendUser? signedIn)
    {
        if (CurrentUser == signedIn)
            return;
        CurrentUser = signedIn;
        StateChanged?.Invoke(this, EventArgs.Empty);
    }
}
