namespace Wendlestrut.Tests;

/// <summary>A data folder that lasts for one test, across several starts of the game.</summary>
sealed class KeptFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("wendlestrut-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
