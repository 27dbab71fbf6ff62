using System.Security.Cryptography;
using System.Text;

namespace Wendlestrut.Hub;

/// <summary>
/// The last game-server session token, kept under the preference "nakama.session" encrypted with the credentials key
/// (AES-GCM), never in the clear. Without a key the token is not kept: the next start simply opens a new session.
/// </summary>
static class SessionTokenStore
{
    public const string KeySetting = "credentialsKey";
    const int NonceBytes = 12;
    const int TagBytes = 16;

    public static string Read()
    {
        string stored = Preferences.GetString(KorvaneNakamaManager.SessionPrefName);
        if (stored.Length == 0 || Key() is not { } key)
            return "";
        try
        {
            byte[] sealedBytes = Convert.FromBase64String(stored);
            if (sealedBytes.Length < NonceBytes + TagBytes)
                return "";
            byte[] plain = new byte[sealedBytes.Length - NonceBytes - TagBytes];
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(
                sealedBytes.AsSpan(0, NonceBytes),
                sealedBytes.AsSpan(NonceBytes + TagBytes),
                sealedBytes.AsSpan(NonceBytes, TagBytes),
                plain,
                "nakama.session"u8
            );
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception problem) when (problem is FormatException or CryptographicException)
        {
            // Written under another key, or damaged: no session to end.
            return "";
        }
    }

    public static void Write(string token)
    {
        if (Key() is not { } key)
        {
            Preferences.Delete(KorvaneNakamaManager.SessionPrefName);
            return;
        }
        byte[] plain = Encoding.UTF8.GetBytes(token);
        byte[] sealedBytes = new byte[NonceBytes + TagBytes + plain.Length];
        RandomNumberGenerator.Fill(sealedBytes.AsSpan(0, NonceBytes));
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(
            sealedBytes.AsSpan(0, NonceBytes),
            plain,
            sealedBytes.AsSpan(NonceBytes + TagBytes),
            sealedBytes.AsSpan(NonceBytes, TagBytes),
            "nakama.session"u8
        );
        Preferences.SetString(KorvaneNakamaManager.SessionPrefName, Convert.ToBase64String(sealedBytes));
    }

    /// <summary>The credentials key: 32 bytes in base64; any other text is taken through SHA-256.</summary>
    static byte[]? Key()
    {
        string setting = AppSettings.Get(KeySetting);
        if (setting.Length == 0)
            return null;
        try
        {
            byte[] raw = Convert.FromBase64String(setting);
            if (raw.Length == 32)
                return raw;
        }
        catch (FormatException)
        {
            // Not base64: hashed below.
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(setting));
    }
}
