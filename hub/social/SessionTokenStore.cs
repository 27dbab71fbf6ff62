namespace Wendlestrut.Hub;

/// <summary>
/// The last game-server session token, kept under the preference "nakama.session" sealed as the credentials record
/// is, never in the clear. Without a key the token is not kept: the next start simply opens a new session.
/// </summary>
static class SessionTokenStore
{
    public static string Read()
    {
        string stored = Preferences.GetString(KorvaneNakamaManager.SessionPrefName);
        if (stored.Length == 0 || CredentialsCipher.KeyFromSettings() is not { } key)
            return "";
        // Sealed under another key, or damaged: no session to end.
        return CredentialsCipher.TryDecrypt(key, stored) ?? "";
    }

    public static void Write(string token)
    {
        if (CredentialsCipher.KeyFromSettings() is not { } key)
        {
            Preferences.Delete(KorvaneNakamaManager.SessionPrefName);
            return;
        }
        Preferences.SetString(KorvaneNakamaManager.SessionPrefName, CredentialsCipher.Encrypt(key, token));
    }
}
