using System.Runtime.InteropServices;

namespace Wendlestrut.Engine;

/// <summary>
/// Writes a folder's list of names to disk. A rename is only durable once its folder is: without this, a power cut
/// soon after replacing a file can bring back the copy it replaced.
/// </summary>
static partial class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>False if it failed. Windows has no way to sync a folder, and there it does nothing.</summary>
    public static bool TrySync(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
            return false;
        bool isSynced = Sync(handle) == 0;
        Close(handle);
        return isSynced;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
