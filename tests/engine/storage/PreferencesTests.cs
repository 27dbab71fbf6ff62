namespace Wendlestrut.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("wendlestrut-").FullName;

    string SavePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("{ \"Coins\": 3")]
    [InlineData("")]
    [InlineData("\0\u00ff garbage")]
    [InlineData("[1, 2]")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodValuesAreUsed(string damage)
    {
        EarnACoin();
        EarnACoin();
        File.WriteAllText(SavePath, damage);

        (int coins, string log) = EarnACoin();

        Assert.Equal(2, coins);
        Assert.Contains("Cannot read", log);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(folder, "preferences.unreadable-1.json")));
        Assert.Equal((3, ""), EarnACoin());
    }

    [Fact]
    public void AFailedWriteLeavesTheSaveWholeAndIsTriedAgain()
    {
        EarnACoin();
        Isolated.Run(
            folder,
            static folder =>
            {
                // A folder in the draft's place stops even a user whom permissions don't.
                DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(folder, "preferences.draft.json"));
                using var host = new HeadlessHost(dataFolder: folder);
                Preferences.SetInt("Coins", 50);
                Preferences.Save();
                Preferences.Save();

                Assert.Contains("Cannot save", Assert.Single(host.Logged(LogLevel.Warning)));
                Assert.Contains("\"Coins\": 1", File.ReadAllText(Path.Combine(folder, "preferences.json")));
                obstacle.Delete();
            }
        );
        Assert.Equal(51, EarnACoin().Coins);
    }

    [Fact]
    public void AValueOfTheWrongKindGivesTheFallback()
    {
        File.WriteAllText(SavePath, """{ "Coins": "lots", "Name": 4, "Odd": [1.5] }""");
        Isolated.Run(
            folder,
            static folder =>
            {
                using var host = new HeadlessHost(dataFolder: folder);
                Assert.Equal(
                    (7, "nobody", false),
                    (Preferences.GetInt("Coins", 7), Preferences.GetString("Name", "nobody"), Preferences.Has("Odd"))
                );
            }
        );
    }

    (int Coins, string Log) EarnACoin() =>
        Isolated.Get(
            folder,
            static folder =>
            {
                using var host = new HeadlessHost(dataFolder: folder);
                Preferences.SetInt("Coins", Preferences.GetInt("Coins") + 1);
                return (Preferences.GetInt("Coins"), string.Concat(host.Logged(LogLevel.Warning)));
            }
        );
}
