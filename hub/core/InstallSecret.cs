using System.Security.Cryptography;

namespace Wendlestrut.Hub;

/// <summary>
/// Random secrets that this install makes for itself the first time each is needed, and keeps beside the player's
/// data in files only he can read. Nothing that every copy of the game shares, so that knowing the game is not
/// knowing them.
/// </summary>
public static class InstallSecret
{
    /// <summary>The key that seals what the hub keeps on the device: the sign-in, the game-server session, passwords.</summary>
    public const string SealingKeyFile = "sealing.key";

    /// <summary>What shows the game server that an anonymous account is this device's and no other's.</summary>
    public const string DeviceSecretFile = "device.secret";

    /// <summary>Each secret is this many random bytes.</summary>
    public const int Length = 32;

    /// <summary>
    /// The secret kept in that file of the folder, made now if there is none; none when the folder cannot keep one,
    /// which the caller makes do without. A damaged file is set aside and replaced.
    /// </summary>
    public static byte[]? TryGet(string folder, string fileName, Log log)
    {
        string path = Path.Combine(folder, fileName);
        try
        {
            if (Read(path) is { } kept)
                return kept;
            if (File.Exists(path))
            {
                string aside = path + ".damaged";
                File.Move(path, aside, overwrite: true);
                log.Warning($"The damaged {fileName} was set aside as {aside}; a new one is made.");
            }
            return Make(folder, path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot keep {fileName} in {folder}: {problem.Message}");
            return null;
        }
    }

    static byte[]? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        string text = File.ReadAllText(path).Trim();
        if (text.Length != Length * 2 || !text.All(char.IsAsciiHexDigit))
            return null;
        return Convert.FromHexString(text);
    }

    // Written whole under a name of its own and then put in place without replacing anything, so that two starts
    // making one at the same moment end up with the same secret, and a cut-short write leaves none.
    static byte[] Make(string folder, string path)
    {
        byte[] made = RandomNumberGenerator.GetBytes(Length);
        OwnerOnly.CreateFolder(folder);
        string draft = $"{path}.{Guid.NewGuid():N}.draft";
        try
        {
            using (FileStream stream = OwnerOnly.Create(draft, FileMode.CreateNew))
            {
                stream.Write(System.Text.Encoding.ASCII.GetBytes(Convert.ToHexStringLower(made)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: false);
            return made;
        }
        catch (IOException) when (File.Exists(path) && Read(path) is { } other)
        {
            return other;
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
