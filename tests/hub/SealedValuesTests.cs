using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Wendlestrut.Hub;

namespace Wendlestrut.Tests.Hub;

/// <summary>What the hub keeps sealed on the device, under a key of the install's own, and the rights of its files.</summary>
public class SealedValuesTests
{
    const string Secret = "refresh-token-of-walker";
    const string KeptSignIn = "backend.signIn";
    const string Session = "nakama.session";

    /// <summary>The key that earlier builds shipped in their settings, which anyone could read.</summary>
    const string ShippedKey = "5d8a2c6f0b9e4a7d1c3f8e2b6a9d0c4f";

    public static TheoryData<string, string?> Damages =>
        new()
        {
            { "as sealed", Secret },
            { "one letter changed", null },
            { "tag cut off", null },
            { "only the nonce", null },
            { "another key", null },
            { "without its version", null },
            { "the old form", null },
            { "not Base64", null },
        };

    /// <summary>Only the very text sealed under this key opens; anything else opens to nothing, never to its input.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void OnlyAnUntouchedSealOfThisKeyOpens(string damage, string? opened)
    {
        byte[] key = RandomNumberGenerator.GetBytes(InstallSecret.Length);
        string sealedText = CredentialsCipher.Encrypt(key, Secret);
        string body = sealedText["v2:".Length..];
        string stored = damage switch
        {
            "one letter changed" => sealedText[..20] + (sealedText[20] == 'A' ? 'B' : 'A') + sealedText[21..],
            "tag cut off" => sealedText[..^8],
            "only the nonce" => "v2:" + Convert.ToBase64String(Convert.FromBase64String(body)[..12]),
            "another key" => CredentialsCipher.Encrypt(RandomNumberGenerator.GetBytes(InstallSecret.Length), Secret),
            "without its version" => body,
            "the old form" => SealedTheOldWay(key[..16], Secret),
            "not Base64" => "v2:not Base64!",
            _ => sealedText,
        };
        Assert.Equal(opened, CredentialsCipher.TryDecrypt(key, stored));
        Assert.NotEqual(sealedText, CredentialsCipher.Encrypt(key, Secret));
    }

    /// <summary>
    /// What an earlier build kept under its key (the shipped one, or its setting's, hexadecimal or a phrase) is read
    /// once and sealed again under the install's own key, after which that key opens nothing on the device. What no
    /// known key opens is dropped.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("00112233445566778899aabbccddeeff", true)]
    [InlineData("a phrase of the player's own", true)]
    [InlineData("a key nobody knows", false)]
    public void AValueKeptUnderAnOldKeyIsSealedAgainOnce(string oldSetting, bool isKnown)
    {
        using var host = new HeadlessHost();
        byte[] oldKey = oldSetting.Length == 0 ? Convert.FromHexString(ShippedKey) : OldKeyOf(oldSetting);
        if (isKnown)
            host.Stage.Settings.SetForRun(CredentialsCipher.OldKeySetting, oldSetting);
        string signIn = JsonSerializer.Serialize(
            new
            {
                Uid = "walker-uid",
                Email = "walker@wendlestrut.example",
                DisplayName = (string?)null,
                EmailVerified = true,
                IdToken = "id-token",
                RefreshToken = Secret,
                ExpiresAtMs = 0L,
            }
        );
        host.Stage.Preferences.SetString(KeptSignIn, SealedTheOldWay(oldKey, signIn));
        host.Stage.Preferences.SetString(Session, SealedTheOldWay(oldKey, "session-token"));
        string record = JsonSerializer.Serialize(
            new Credentials("walker@wendlestrut.example", SealedTheOldWay(oldKey, "pw"), "t")
        );
        host.Stage.Preferences.SetString(CredentialsStore.CredentialsKey, record);

        KorvanePlusSystem hub = HubStart.Start(host.Stage);
        host.Step();
        using var auth = new BackendAuth(host.Stage, "Test", "http://127.0.0.1:9", HubStart.ApiKey);
        string? session = CredentialsCipher.ReadKept(host.Stage, Session);
        string password = JsonSerializer.Deserialize<Credentials>(hub.Credentials.GetCredentials())!.Password;

        if (!isKnown)
        {
            Assert.Null(auth.CurrentUser);
            Assert.Null(session);
            Assert.Equal("", password);
            Assert.False(host.Stage.Preferences.Has(KeptSignIn));
            Assert.Contains(host.Logged(LogLevel.Warning), line => line.Contains("kept sign-in"));
            return;
        }
        Assert.Equal("walker-uid", auth.CurrentUser?.UserId);
        Assert.Equal("session-token", session);
        Assert.Equal("pw", hub.Credentials.DecryptPassword(password));
        string[] kept =
        [
            host.Stage.Preferences.GetString(KeptSignIn),
            host.Stage.Preferences.GetString(Session),
            password,
        ];
        foreach (string value in kept)
        {
            Assert.True(CredentialsCipher.IsSealed(value), value);
            Assert.Null(CredentialsCipher.TryDecryptOld(host.Stage, value));
        }
        Assert.Equal(signIn, CredentialsCipher.TryDecrypt(CredentialsCipher.InstallKey(host.Stage)!, kept[0]));

        // Once: a second reading, with the old setting gone, finds the new seal and leaves it as it is.
        host.Stage.Settings.SetForRun(CredentialsCipher.OldKeySetting, "");
        Assert.Equal("session-token", CredentialsCipher.ReadKept(host.Stage, Session));
        Assert.Equal(kept[1], host.Stage.Preferences.GetString(Session));
        using var again = new BackendAuth(host.Stage, "Test", "http://127.0.0.1:9", HubStart.ApiKey);
        Assert.Equal("walker-uid", again.CurrentUser?.UserId);
        Assert.Equal(kept[0], host.Stage.Preferences.GetString(KeptSignIn));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The key and the device's secret are made once per install, at random, kept for the next start, and readable by
    /// the player alone, in a folder he alone can open.
    /// </summary>
    [Fact]
    public void EachInstallMakesItsOwnSecretsOnceAndKeepsThemToItsOwner()
    {
        using var install = new KeptFolder();
        string data = Path.Combine(install.Path, "data");
        byte[]? key = InstallSecret.TryGet(data, InstallSecret.SealingKeyFile, new Log());
        byte[]? device = InstallSecret.TryGet(data, InstallSecret.DeviceSecretFile, new Log());
        Assert.Equal(InstallSecret.Length, key?.Length);
        Assert.NotEqual(key, device);
        Assert.Equal(key, InstallSecret.TryGet(data, InstallSecret.SealingKeyFile, new Log()));
        Assert.Equal(device, InstallSecret.TryGet(data, InstallSecret.DeviceSecretFile, new Log()));

        using var other = new KeptFolder();
        Assert.NotEqual(key, InstallSecret.TryGet(other.Path, InstallSecret.SealingKeyFile, new Log()));
        Assert.Equal([InstallSecret.DeviceSecretFile, InstallSecret.SealingKeyFile], Names(data));

        if (OperatingSystem.IsWindows())
            return;
        UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(data, InstallSecret.SealingKeyFile)));
        Assert.Equal(owner, File.GetUnixFileMode(Path.Combine(data, InstallSecret.DeviceSecretFile)));
    }

    /// <summary>A key file that was damaged is set aside, not trusted, and a new key made in its place.</summary>
    [Fact]
    public void ADamagedKeyFileIsSetAsideAndReplaced()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(host.DataFolder, InstallSecret.SealingKeyFile);
        File.WriteAllText(path, "00ff");
        byte[]? key = CredentialsCipher.InstallKey(host.Stage);
        Assert.Equal(InstallSecret.Length, key?.Length);
        Assert.Equal("00ff", File.ReadAllText(path + ".damaged"));
        Assert.Equal(key, CredentialsCipher.InstallKey(host.Stage));
    }

    static string[] Names(string folder) =>
        [.. Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    static byte[] OldKeyOf(string setting) =>
        setting.Length == 32 && setting.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(setting)
            : SHA256.HashData(Encoding.UTF8.GetBytes(setting))[..16];

    /// <summary>As earlier builds sealed: Base64 of a fresh vector and the AES-CBC ciphertext, with no tag.</summary>
    static string SealedTheOldWay(byte[] key, string plain)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        byte[] vector = RandomNumberGenerator.GetBytes(16);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), vector)]);
    }
}
