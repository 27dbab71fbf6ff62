namespace Wendlestrut.Hub;

/// <summary>
/// An account of the backend, as the accounts service knows it. While the same account stays signed in it stays the
/// same object: a reload or a fresh token changes its values, never its identity.
/// </summary>
public sealed class BackendUser(string userId, string? email, bool isEmailVerified, string? displayName = null)
{
    public string UserId { get; } = userId;
    public string? Email { get; internal set; } = email;
    public string? DisplayName { get; internal set; } = displayName;
    public bool IsEmailVerified { get; internal set; } = isEmailVerified;

    /// <summary>The service this user is signed in to; none for a user made by hand.</summary>
    internal BackendAuth? Auth { get; set; }

    /// <summary>The user's ID token, refreshed first when it is about to expire or when asked to.</summary>
    public Task<string> TokenAsync(bool forceRefresh = false) =>
        Auth?.TokenAsync(this, forceRefresh) ?? Task.FromException<string>(NotSignedIn());

    /// <summary>Reads the account's values again from the backend (the verified flag among them).</summary>
    public Task ReloadAsync() => Auth?.ReloadAsync(this) ?? Task.FromException(NotSignedIn());

    /// <summary>Deletes the account at the accounts service, which signs it out.</summary>
    public Task DeleteAsync() => Auth?.DeleteAsync(this) ?? Task.FromException(NotSignedIn());

    static BackendAuthException NotSignedIn() => new(AuthErrorCode.NoSignedInUser, "This user is not signed in.");
}
