using System.Security.Cryptography;
using System.Text;

namespace Wendlestrut.Hub;

/// <summary>
/// How the hub keeps a secret on the device: Base64 of a fresh random 16-byte vector followed by the AES-128-CBC
/// ciphertext (PKCS#7) of the text's UTF-8 bytes, under the key of the setting "credentialsKey". The credentials
/// record's password, the kept sign-in and the game-server session are all kept this way.
/// </summary>
public static class CredentialsCipher
{
    /// <summary>The setting that holds the key: 32 hexadecimal digits.</summary>
    public const string KeySetting = "credentialsKey";

    const int KeyBytes = 16;
    const int VectorBytes = 16;

    /// <summary>
    /// The key the settings give: 32 hexadecimal digits are the key itself; any other text is taken through SHA-256,
    /// so a key typed as a phrase still works. None when the setting is empty.
    /// </summary>
    public static byte[]? KeyFromSettings()
    {
        string setting = AppSettings.Get(KeySetting).Trim();
        if (setting.Length == 0)
            return null;
        if (setting.Length == KeyBytes * 2 && IsHex(setting))
            return Convert.FromHexString(setting);
        return SHA256.HashData(Encoding.UTF8.GetBytes(setting))[..KeyBytes];
    }

    public static string Encrypt(byte[] key, string plain)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        byte[] vector = RandomNumberGenerator.GetBytes(VectorBytes);
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), vector, PaddingMode.PKCS7);
        return Convert.ToBase64String([.. vector, .. cipher]);
    }

    /// <summary>The text, or none when the stored form is not one this key made (damaged, cut short, another key).</summary>
    public static string? TryDecrypt(byte[] key, string stored)
    {
        try
        {
            byte[] bytes = Convert.FromBase64String(stored);
            if (bytes.Length < VectorBytes * 2)
                return null;
            using Aes aes = Aes.Create();
            aes.Key = key;
            byte[] plain = aes.DecryptCbc(bytes.AsSpan(VectorBytes), bytes.AsSpan(0, VectorBytes), PaddingMode.PKCS7);
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception problem)
            when (problem is FormatException or CryptographicException or ArgumentException or DecoderFallbackException)
        {
            return null;
        }
    }

    static bool IsHex(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }
        return true;
    }
}
