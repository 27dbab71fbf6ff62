namespace Wendlestrut.Engine;

/// <summary>
/// Folders and files that hold the player's own data (saved values, keys, the log), which other users of the machine
/// have no business reading. On Unix they are made readable by their owner alone; on Windows the per-user folder that
/// holds them already is.
/// </summary>
public static class OwnerOnly
{
    /// <summary>rwx------: a folder its owner alone can list and enter.</summary>
    public const UnixFileMode FolderRights = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>rw-------: a file its owner alone can read.</summary>
    public const UnixFileMode FileRights = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Makes a folder and any missing parents owner-only. A folder that is already there is left as it is: it may be
    /// one the player named, with rights of his choosing.
    /// </summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // Made one by one from the outside in: given a mode, the runtime applies it to the innermost folder alone.
        var missing = new Stack<string>();
        for (
            string? at = Path.GetFullPath(path);
            at is not null && !Directory.Exists(at);
            at = Path.GetDirectoryName(at)
        )
            missing.Push(at);
        foreach (string folder in missing)
            Directory.CreateDirectory(folder, FolderRights);
    }

    /// <summary>Opens a file for writing that only its owner can read, also when one of another mode was there.</summary>
    public static FileStream Create(
        string path,
        FileMode mode = FileMode.Create,
        FileShare share = FileShare.None,
        int bufferSize = 4096
    )
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = share,
            BufferSize = bufferSize,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileRights;
        var stream = new FileStream(path, options);
        // The mode given above only applies to a file that is made; an older one keeps its own until told.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stream.SafeFileHandle, FileRights);
        return stream;
    }

    /// <summary>
    /// Makes a file that is already there owner-only, where this user may; nothing happens when there is none. One
    /// that another user owns stays as it is, and is for its owner to mend.
    /// </summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        try
        {
            File.SetUnixFileMode(path, FileRights);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException) { }
    }
}
