/*
 * Checks that saved preferences survive damaged files, failed writes and values of the wrong kind.
 * Tests put files into a folder, start a HeadlessHost on it and look at the values, the warnings
 * and the files left behind. The usual probe is EarnACoin, one whole run of a game that adds 1 to
 * Coins and reports the new value with its warnings. The files in play are preferences.json, its
 * previous copy, a draft that is written first, and numbered unreadable ones that were set aside.
 */
namespace Wendlestrut.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly KeptFolder kept = new("wendlestrut-");

    readonly string folder;

    public PreferencesTests() => folder = kept.Path;

    string SavePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => kept.Dispose();

    /// <summary>
    /// The cases are an object cut short, an empty file, text that isn't JSON, and valid JSON that
    /// isn't an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"Coins\": 3")]
    [InlineData("")]
    [InlineData("\0\u00ff garbage")]
    [InlineData("[1, 2]")]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodValuesAreUsed(string damage)
    {
        // Two runs are needed: the first saves 1, and the second saves 2 and keeps 1 as the
        // previous copy. With the save damaged, the third run starts from that 1 and earns 2.
        EarnACoin();
        EarnACoin();
        File.WriteAllText(SavePath, damage);

        (int coins, string log) = EarnACoin();

        Assert.Equal(2, coins);
        Assert.Contains("Cannot read", log);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(folder, "preferences.unreadable-1.json")));
        // The run after the damage reads 2, earns 3 and warns of nothing, so the damage is
        // reported once.
        Assert.Equal((3, ""), EarnACoin());
    }

    [Fact]
    public void ASaveThatStartsWithAByteOrderMarkIsRead()
    {
        // The first three bytes are the UTF-8 byte order mark. They are written as bytes because
        // File.WriteAllText adds no mark by default.
        File.WriteAllBytes(SavePath, [0xEF, 0xBB, 0xBF, .. "{ \"Coins\": 4 }"u8]);

        Assert.Equal((5, ""), EarnACoin());
        Assert.Empty(Directory.GetFiles(folder, "preferences.unreadable-*"));
    }

    [Fact]
    public void ASaveFarLargerThanAnyRealOneIsSetAsideUnreadAndTheLastGoodValuesAreUsed()
    {
        EarnACoin();
        EarnACoin();
        // About 5.5 million characters of valid JSON. Read normally it would give 3 coins, so the
        // 2 below shows that the size alone had it refused and the previous copy, with 1, was
        // used.
        string padded =
            "{ \"Coins\": 2" + string.Concat(Enumerable.Range(0, 400_000).Select(i => $", \"x{i}\": 0")) + " }";
        File.WriteAllText(SavePath, padded);

        (int coins, string log) = EarnACoin();

        Assert.Equal(2, coins);
        Assert.Contains("far larger than any save", log);
        Assert.Equal(padded, File.ReadAllText(Path.Combine(folder, "preferences.unreadable-1.json")));
        Assert.True(new FileInfo(SavePath).Length < 100);
    }

    [Fact]
    public void AnUnreadablePreviousCopyIsSetAsideTooAndNeverReplaced()
    {
        // Neither file can be parsed: the save is cut short and the previous copy has a semicolon
        // for a colon. The first run therefore starts from 0 and earns 1, and the second earns 2.
        File.WriteAllText(SavePath, "{ \"Coins\": ");
        File.WriteAllText(Path.Combine(folder, "preferences.previous.json"), "{ \"Coins\"; 9 }");

        EarnACoin();
        Assert.Equal((2, ""), EarnACoin());

        // Sorted by name, the save comes before the previous copy.
        string[] aside = [.. Directory.GetFiles(folder, "preferences.unreadable-*").Order().Select(File.ReadAllText)];
        Assert.Equal(["{ \"Coins\": ", "{ \"Coins\"; 9 }"], aside);
    }

    [Fact]
    public void AFailedWriteLeavesTheSaveWholeAndIsTriedAgain()
    {
        EarnACoin();
        {
            // A folder in the draft's place stops even a user whom permissions don't.
            DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(folder, "preferences.draft.json"));
            using var host = new HeadlessHost(dataFolder: folder);
            host.Stage.Preferences.SetInt("Coins", 50);
            host.Stage.Preferences.Save();
            // The second failure in a row adds no warning, as Assert.Single below requires.
            host.Stage.Preferences.Save();

            Assert.Contains("Cannot save", Assert.Single(host.Logged(LogLevel.Warning)));
            Assert.Contains("\"Coins\": 1", File.ReadAllText(Path.Combine(folder, "preferences.json")));
            Assert.True(host.Stage.Preferences.IsFailingToSave);

            obstacle.Delete();
            // The value is still held after the failures, so this save writes 50 and the next run
            // earns 51.
            host.Stage.Preferences.Save();
            Assert.False(host.Stage.Preferences.IsFailingToSave);
        }
        Assert.Equal(51, EarnACoin().Coins);
    }

    [Fact]
    public void AValueOfTheWrongKindGivesTheFallback()
    {
        // A string asked for as a number and a number asked for as a string both give the
        // fallback, and an array doesn't even count as present.
        File.WriteAllText(SavePath, """{ "Coins": "lots", "Name": 4, "Odd": [1.5] }""");
        using var host = new HeadlessHost(dataFolder: folder);
        Assert.Equal(
            (7, "nobody", false),
            (
                host.Stage.Preferences.GetInt("Coins", 7),
                host.Stage.Preferences.GetString("Name", "nobody"),
                host.Stage.Preferences.Has("Odd")
            )
        );
    }

    /// <summary>
    /// The saved values, their kept copy, the analytics and the folder they are made in are the player's alone, also
    /// where an older build left them readable by everyone.
    /// </summary>
    [Fact]
    public void TheSavedValuesAndTheirFolderAreReadableByTheirOwnerAlone()
    {
        // .NET offers Unix file modes on other systems only and throws here.
        if (OperatingSystem.IsWindows())
            return;
        // Neither level exists yet, so the host has to make both, and both are checked.
        string made = Path.Combine(folder, "made", "data");
        {
            using var host = new HeadlessHost(dataFolder: made);
            host.Stage.Preferences.SetInt("Coins", 1);
            host.Stage.Preferences.Save();
        }
        File.WriteAllText(Path.Combine(made, "preferences.previous.json"), "{}");
        File.WriteAllText(Path.Combine(made, "analytics.log"), "");
        // Mode 0644 lets everyone read, so the second run has to narrow files that already exist.
        foreach (string name in new[] { "preferences.json", "preferences.previous.json", "analytics.log" })
            File.SetUnixFileMode(Path.Combine(made, name), (UnixFileMode)0b110_100_100);
        {
            using var host = new HeadlessHost(dataFolder: made);
            host.Stage.Preferences.SetInt("Coins", 2);
            host.Stage.Preferences.Save();
            host.Stage.Analytics.Record("coin");
        }

        // Folders also need the execute bit, without which their owner couldn't enter them.
        UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var expected = new Dictionary<string, UnixFileMode>
        {
            ["made"] = owner | UnixFileMode.UserExecute,
            ["made/data"] = owner | UnixFileMode.UserExecute,
            ["made/data/preferences.json"] = owner,
            ["made/data/preferences.previous.json"] = owner,
            ["made/data/analytics.log"] = owner,
        };
        var found = new Dictionary<string, UnixFileMode>();
        foreach (string name in expected.Keys)
            found[name] = File.GetUnixFileMode(Path.Combine(folder, name));
        Assert.Equal(expected, found);
    }

    (int Coins, string Log) EarnACoin()
    {
        // Nothing here calls Save: the value reaches the disk when the host is disposed. The
        // result is taken before that, so the log holds only warnings up to then. With no save,
        // GetInt gives 0 and the first run returns 1.
        using var host = new HeadlessHost(dataFolder: folder);
        host.Stage.Preferences.SetInt("Coins", host.Stage.Preferences.GetInt("Coins") + 1);
        return (host.Stage.Preferences.GetInt("Coins"), string.Concat(host.Logged(LogLevel.Warning)));
    }
}
