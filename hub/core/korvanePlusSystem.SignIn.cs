namespace Wendlestrut.Hub;

// What start-up asks of the account service before the accounts' own screens and flows exist.
public partial class korvanePlusSystem
{
    const string SignedOutKey = "has_signed_out";

    /// <summary>Whether a backend user is signed in.</summary>
    public bool isSignedIn => user is not null;

    /// <summary>Whether the player signed out on purpose, which stops the automatic sign-in.</summary>
    public bool HasSignedOut => Preferences.GetInt(SignedOutKey) == 1;

    /// <summary>The account id that start-up signs in with by itself; empty, as no credentials are stored yet.</summary>
    public string GetUuidCloud() => "";
}
