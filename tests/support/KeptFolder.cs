namespace Wendlestrut.Tests;

/// <summary>
/// A temporary data folder that lasts for one test (or one server run, or one fixture), across several starts of the
/// game, and is removed when it is disposed.
/// </summary>
sealed class KeptFolder(string prefix = "wendlestrut-test-") : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>
    /// Tries twice: a file that a store or a log closes on its way out may still be held for a moment. What stays is
    /// left behind rather than failing a test that has passed.
    /// </summary>
    public void Dispose()
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                if (Directory.Exists(Path))
                    Directory.Delete(Path, recursive: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(50);
            }
        }
    }
}
