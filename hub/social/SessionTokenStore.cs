namespace Wendlestrut.Hub;

/// <summary>
/// The last game-server session token, kept under the preference "nakama.session" sealed as the credentials record
/// is, never in the clear. Without a key the token is not kept: the next start simply opens a new session.
/// </summary>
static class SessionTokenStore
{
    // Sealed under another key, or damaged: no session to end.
    public static string Read(Stage stage) =>
        CredentialsCipher.ReadKept(stage, GameServerSession.SessionPrefName) ?? "";

    public static void Write(Stage stage, string token) =>
        CredentialsCipher.Keep(stage, GameServerSession.SessionPrefName, token);
}
