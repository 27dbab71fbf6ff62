using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wendlestrut.Hub;

/// <summary>The stored record: the e-mail as user name, the stored form of the password, and when it was written.</summary>
public sealed record Credentials(
    [property: JsonPropertyName("username")] string Username,
    [property: JsonPropertyName("password")] string Password,
    [property: JsonPropertyName("timestamp")] string Timestamp
);

/// <summary>
/// The record of the account that signed in last, kept on the device with its password encrypted, and the password
/// hash that the e-mail-and-password operations send in place of the typed password.
/// </summary>
public sealed class CredentialsStore(Stage stage)
{
    public const string CredentialsKey = "credentials";

    /// <summary>Base64 of HMAC-SHA256 of the password, keyed with the lower-case e-mail address.</summary>
    public static string HashPassword(string email, string password) =>
        Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(email.ToLowerInvariant()), Encoding.UTF8.GetBytes(password))
        );

    /// <summary>The stored form of a password, sealed under this install's key; none when the install has no key.</summary>
    public string? EncryptPassword(string password) =>
        CredentialsCipher.InstallKey(stage) is { } key ? CredentialsCipher.Encrypt(key, password) : null;

    /// <summary>The password of a stored form; none when it is no stored form of this install's key.</summary>
    public string? DecryptPassword(string input) =>
        CredentialsCipher.InstallKey(stage) is { } key ? CredentialsCipher.TryDecrypt(key, input) : null;

    /// <summary>Writes a new record; neither the password nor its stored form is ever logged.</summary>
    public void UpdateCredentials(string email, string password)
    {
        string timestamp = stage.WallClock.UtcNow.ToString("G", CultureInfo.CurrentCulture);
        string stored = "";
        if (!string.IsNullOrEmpty(password))
        {
            if (EncryptPassword(password) is { } sealedPassword)
                stored = sealedPassword;
            else
                stage.Log.Warning("This install cannot keep a key: the password is left out of the record.");
        }
        stage.Preferences.SetString(
            CredentialsKey,
            JsonSerializer.Serialize(new Credentials(email, stored, timestamp), HubJson.Default.Credentials)
        );
        stage.Preferences.Save();
    }

    /// <summary>
    /// Seals again under this install's key a record password that an earlier build kept under a key it shipped, so
    /// that nothing on the device stays readable with that key. One that cannot be read is dropped from the record.
    /// </summary>
    public void SealOldCredentials()
    {
        string json = GetCredentials();
        if (json.Length == 0)
            return;
        Credentials? record;
        try
        {
            record = JsonSerializer.Deserialize(json, HubJson.Default.Credentials);
        }
        catch (JsonException)
        {
            return;
        }
        if (record is not { Password.Length: > 0 } || CredentialsCipher.IsSealed(record.Password))
            return;
        string stored =
            CredentialsCipher.TryDecryptOld(stage, record.Password) is { } plain
            && EncryptPassword(plain) is { } sealedAgain
                ? sealedAgain
                : "";
        stage.Preferences.SetString(
            CredentialsKey,
            JsonSerializer.Serialize(record with { Password = stored }, HubJson.Default.Credentials)
        );
        stage.Preferences.Save();
    }

    /// <summary>The stored record as text; empty when there is none.</summary>
    public string GetCredentials() => stage.Preferences.GetString(CredentialsKey);

    /// <summary>A value of the native credentials store, which a desktop does not have.</summary>
    public string GetValueContainer(string key) => "";

    public string GetLogoutTimeStamp() => GetValueContainer("logout_stamp");

    /// <summary>The maker's native key store, which this platform does not have: nothing is stored.</summary>
    public static bool BrevastSetKeyStoreValue(string key, string value) => false;

    public static string? BrevastGetKeyStoreValue(string key) => null;
}

/// <summary>Shows the stored credentials record for diagnosis, never its password.</summary>
public sealed class CheckContainer : Component
{
    public IScreenText? Text { get; set; }

    public static string? BrevastGetKeyStoreValue(string key) => CredentialsStore.BrevastGetKeyStoreValue(key);

    protected override void OnStart()
    {
        if (Text is not null)
            Text.Text = "hola1";
    }
}
