using System.Security.Cryptography;
using System.Text;

namespace Wendlestrut.Hub;

/// <summary>
/// How the hub keeps a secret on the device: "v2:" and Base64 of a fresh 12-byte nonce, the AES-256-GCM ciphertext of
/// the text's UTF-8 bytes and its 16-byte tag, under this install's own key (<see cref="InstallSecret.SealingKeyFile"/>).
/// The credentials record's password, the kept sign-in and the game-server session are all kept this way. A stored
/// form that was changed, cut short or sealed under another key opens to nothing.
/// </summary>
public static class CredentialsCipher
{
    /// <summary>Where earlier builds took their key from: read only to open what they kept, so it can be sealed again.</summary>
    public const string OldKeySetting = "credentialsKey";

    /// <summary>The key that earlier builds shipped in their settings; everything it sealed is readable by anyone.</summary>
    const string OldShippedKey = "5d8a2c6f0b9e4a7d1c3f8e2b6a9d0c4f";

    const string Version = "v2:";
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const int OldKeyBytes = 16;
    const int OldVectorBytes = 16;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>This install's key; none when its data folder cannot keep one, and then nothing is kept sealed.</summary>
    public static byte[]? InstallKey(Stage stage) =>
        InstallSecret.TryGet(stage.Host.DataFolder, InstallSecret.SealingKeyFile, stage.Log);

    /// <summary>Whether a stored text is in the form <see cref="Encrypt"/> makes, whatever key made it.</summary>
    public static bool IsSealed(string stored) => stored.StartsWith(Version, StringComparison.Ordinal);

    public static string Encrypt(byte[] key, string plain)
    {
        byte[] text = Encoding.UTF8.GetBytes(plain);
        byte[] sealedBytes = new byte[NonceBytes + text.Length + TagBytes];
        Span<byte> nonce = sealedBytes.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, text, sealedBytes.AsSpan(NonceBytes, text.Length), sealedBytes.AsSpan(^TagBytes));
        return Version + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The text, or none when the stored form is not one this key made (changed, cut short, another key).</summary>
    public static string? TryDecrypt(byte[] key, string stored)
    {
        if (!IsSealed(stored))
            return null;
        try
        {
            byte[] bytes = Convert.FromBase64String(stored[Version.Length..]);
            if (bytes.Length < NonceBytes + TagBytes)
                return null;
            int length = bytes.Length - NonceBytes - TagBytes;
            byte[] plain = new byte[length];
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(bytes.AsSpan(0, NonceBytes), bytes.AsSpan(NonceBytes, length), bytes.AsSpan(^TagBytes), plain);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception problem)
            when (problem is FormatException or CryptographicException or ArgumentException or DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// The text of a value kept sealed in the saved values. One that an earlier build kept, under its setting's key or
    /// the key it shipped, is read this once and sealed again under this install's key. None when nobody can read it,
    /// or when this install has no key.
    /// </summary>
    public static string? ReadKept(Stage stage, string preferenceKey)
    {
        string stored = stage.Preferences.GetString(preferenceKey);
        if (stored.Length == 0 || InstallKey(stage) is not { } key)
            return null;
        if (IsSealed(stored))
            return TryDecrypt(key, stored);
        if (TryDecryptOld(stage, stored) is not { } plain)
            return null;
        stage.Preferences.SetString(preferenceKey, Encrypt(key, plain));
        stage.Preferences.Save();
        return plain;
    }

    /// <summary>Keeps a text sealed under a saved value; without a key for this install it is not kept at all.</summary>
    public static bool Keep(Stage stage, string preferenceKey, string plain)
    {
        if (InstallKey(stage) is not { } key)
        {
            stage.Preferences.Delete(preferenceKey);
            return false;
        }
        stage.Preferences.SetString(preferenceKey, Encrypt(key, plain));
        return true;
    }

    /// <summary>A text an earlier build sealed (AES-128-CBC, no tag) under one of the keys it may have used; none else.</summary>
    public static string? TryDecryptOld(Stage stage, string stored)
    {
        foreach (byte[] key in OldKeys(stage))
        {
            if (TryDecryptCbc(key, stored) is { } plain)
                return plain;
        }
        return null;
    }

    static IEnumerable<byte[]> OldKeys(Stage stage)
    {
        string setting = stage.Settings.Get(OldKeySetting).Trim();
        if (setting.Length > 0)
        {
            // As earlier builds read it: 32 hexadecimal digits are the key itself, any other text a phrase for one.
            yield return setting.Length == OldKeyBytes * 2 && setting.All(char.IsAsciiHexDigit)
                ? Convert.FromHexString(setting)
                : SHA256.HashData(Encoding.UTF8.GetBytes(setting))[..OldKeyBytes];
        }
        yield return Convert.FromHexString(OldShippedKey);
    }

    static string? TryDecryptCbc(byte[] key, string stored)
    {
        try
        {
            byte[] bytes = Convert.FromBase64String(stored);
            if (bytes.Length < OldVectorBytes * 2)
                return null;
            using Aes aes = Aes.Create();
            aes.Key = key;
            byte[] plain = aes.DecryptCbc(
                bytes.AsSpan(OldVectorBytes),
                bytes.AsSpan(0, OldVectorBytes),
                PaddingMode.PKCS7
            );
            return StrictUtf8.GetString(plain);
        }
        catch (Exception problem)
            when (problem is FormatException or CryptographicException or ArgumentException or DecoderFallbackException)
        {
            return null;
        }
    }
}
