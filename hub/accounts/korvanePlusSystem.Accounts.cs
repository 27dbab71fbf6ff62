namespace Wendlestrut.Hub;

// What start-up asks of the account service. Nobody can sign in yet, so start-up goes on anonymously.
public partial class korvanePlusSystem
{
    /// <summary>Whether somebody is signed in to the backend.</summary>
    public bool isSignedIn => false;

    /// <summary>The account id that start-up signs in with by itself; empty when there is none.</summary>
    public string GetUuidCloud() => "";
}
