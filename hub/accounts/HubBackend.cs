namespace Wendlestrut.Hub;

/// <summary>
/// The hub's backend as start-up brings it up: the app, its accounts and functions, what the dependency check found,
/// and the player's country. Everything that calls the backend reads its services here, and finds none while the game
/// plays offline.
/// </summary>
public sealed class HubBackend
{
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.UnavailableOther;
    public BackendApp? SecondaryApp { get; set; }
    public BackendAuth? Auth { get; set; }
    public CallableFunctions? Functions { get; set; }

    /// <summary>The backend's app and services are up (the dependency check passed and the screens were built).</summary>
    public bool Started { get; set; }

    /// <summary>The player's country, as kept from an earlier run or looked up at start-up; none until known.</summary>
    public string? CountryCode { get; set; }

    public string? GetCountryCode() => CountryCode;
}
