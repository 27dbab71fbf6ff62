namespace Wendlestrut.Server;

/// <summary>
/// The server's folders and files hold codes, token hashes, addresses and its secrets: on Unix they are its owner's
/// alone (0700 folders, 0600 files), also when an older server left them readable by everyone.
/// </summary>
static class OwnerOnly
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, or takes the rights of others away from the one there.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
        if ((File.GetUnixFileMode(path) & ~FolderMode) != 0)
            File.SetUnixFileMode(path, FolderMode);
    }

    /// <summary>Takes the rights of others away from a file that is there; a missing one is left missing.</summary>
    public static void Existing(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        if ((File.GetUnixFileMode(path) & ~FileMode) != 0)
            File.SetUnixFileMode(path, FileMode);
    }

    /// <summary>A new file opened for writing, readable by its owner only from the moment it exists.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions
        {
            Mode = System.IO.FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }

    /// <summary>Makes the file empty and owner-only when it is missing, so that whatever fills it later keeps that.</summary>
    public static void Touch(string path)
    {
        if (File.Exists(path))
        {
            Existing(path);
            return;
        }
        try
        {
            Create(path).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made meanwhile by someone else: its rights are then tightened like any other's.
            Existing(path);
        }
    }
}
