/*
 * Checks that the server's SQLite file keeps its records through restarts, damage, a newer
 * version's mark and failing writes. Most tests run a server, stop it, look at or change store.db,
 * and start another on the same folder; the stop must come first, so that the file is not changed
 * under a running server. SendEventAsync adds a record through the server's own HTTP interface,
 * and Damage spoils the file in one of three ways. The last test opens a Store directly, as it
 * needs many writes queued at once.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server.Tests;

public class StoreTests
{
    public static TheoryData<string> Damages => ["garbage", "truncated", "overwritten pages"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task ADamagedDatabaseIsSetAsideAndTheServerStartsOnAFreshOne(string damage)
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        string store = Path.Combine(data, "server", "store.db");
        await using (RunningServer first = await RunningServer.StartAsync(data))
        {
            // 200 names of 2,000 characters make about 400,000 characters, so the file has many
            // pages and both cutting and overwriting hit real data.
            for (int i = 0; i < 200; i++)
                await SendEventAsync(first, new string('x', 2000));
        }
        await Damage(store, damage);
        byte[] damaged = await File.ReadAllBytesAsync(store);

        await using RunningServer second = await RunningServer.StartAsync(data);
        Assert.Contains(second.Warnings, warning => warning.Contains("damaged"));
        // A write-ahead log may be set aside next to the database under a similar name; the filter
        // leaves just the database itself to be compared.
        string aside = Assert.Single(
            Directory.GetFiles(second.Folder, "store.db.damaged-*"),
            path => !path.EndsWith("-wal")
        );
        // The damaged file is kept as it was, for whoever wants to recover from it.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(aside));
        Assert.Equal(HttpStatusCode.NoContent, (await SendEventAsync(second, "after")).StatusCode);
        // Just the event sent after the restart: the 200 earlier ones stayed in the file that was
        // set aside.
        Assert.Equal(1, second.Count("SELECT COUNT(*) FROM analytics_event"));
    }

    [Fact]
    public async Task RecordsOutliveTheServer()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        await using (RunningServer first = await RunningServer.StartAsync(data))
            await SendEventAsync(first, "kept");
        await using RunningServer second = await RunningServer.StartAsync(data);
        // An ordinary restart must not be taken for damage, which would give a warning.
        Assert.Empty(second.Warnings);
        Assert.Equal(1, second.Count("SELECT COUNT(*) FROM analytics_event WHERE name = 'kept'"));
        // SQLite records this mode in the file, so a separate connection can see it.
        Assert.Equal(1, second.Count("SELECT COUNT(*) FROM pragma_journal_mode WHERE journal_mode = 'wal'"));
    }

    [Fact]
    public async Task ADatabaseFromANewerServerIsRefusedAndLeftAlone()
    {
        using var kept = RunningServer.NewFolder();
        string data = kept.Path;
        string store = Path.Combine(data, "server", "store.db");
        // Started and stopped at once, just to have a complete database to change.
        await using (await RunningServer.StartAsync(data)) { }
        using (var connection = new SqliteConnection($"Data Source={store};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            // SQLite leaves this number to the application. 999 stands above the server's own
            // version, so the file looks like a later one.
            command.CommandText = "PRAGMA user_version = 999";
            command.ExecuteNonQuery();
        }
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => RunningServer.StartAsync(data));
        Assert.Contains("newer", refused.Message);
        // Newer is not damaged: setting the file aside would hide good records. The test gave the
        // folder itself, so it is still there after the failed start.
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "server"), "store.db.damaged-*"));
    }

    [Fact]
    public async Task WritesThatShareACommitStandOrFallAlone()
    {
        using var kept = RunningServer.NewFolder();
        string folder = kept.Path;
        Directory.CreateDirectory(folder);
        Store store = Store.Open(folder, _ => { });
        try
        {
            // Queued together, so that they share commits; every third one fails after it has written.
            Task<int>[] writes =
            [
                .. Enumerable
                    .Range(0, 300)
                    .Select(i =>
                        store.WriteAsync(
                            (connection, transaction) =>
                            {
                                connection.Execute(
                                    transaction,
                                    "INSERT INTO crash (app_instance_id, message, stack, fatal, app_version, received_ms) VALUES ($i, '', '', 0, '', 0)",
                                    ("$i", i.ToString(System.Globalization.CultureInfo.InvariantCulture))
                                );
                                // Throws for 0, 3, 6 and so on up to 297, after the row went in.
                                // That is 100 writes to be undone and 200 to stay.
                                return i % 3 == 0 ? throw new InvalidOperationException("refused") : i;
                            }
                        )
                    ),
            ];
            // Waiting on the writes themselves would throw because of the refused ones. The
            // continuations finish either way, so every outcome can be looked at below.
            await Task.WhenAll(writes.Select(write => write.ContinueWith(_ => { })));

            Assert.All(writes.Where((_, i) => i % 3 == 0), write => Assert.True(write.IsFaulted));
            Assert.All(writes.Where((_, i) => i % 3 != 0), write => Assert.True(write.IsCompletedSuccessfully));
            using SqliteConnection reader = store.Connect();
            Assert.Equal(200L, reader.Scalar(null, "SELECT COUNT(*) FROM crash"));
            // The total alone could be right with the wrong rows, so the refused numbers are
            // looked for too. The column holds text, hence the cast.
            Assert.Equal(
                0L,
                reader.Scalar(null, "SELECT COUNT(*) FROM crash WHERE CAST(app_instance_id AS INTEGER) % 3 = 0")
            );
        }
        finally
        {
            // The store must let go of its files before the folder is removed, also when a check
            // above has failed.
            store.Close();
        }
    }

    static Task<HttpResponseMessage> SendEventAsync(RunningServer running, string name) =>
        running.PostJsonAsync(
            "backend/analytics",
            new { appInstanceId = "instance", events = new[] { new { name, timestampMicros = 1 } } }
        );

    static async Task Damage(string store, string damage)
    {
        // What a crash, a full disk or another program could leave behind.
        byte[] bytes = await File.ReadAllBytesAsync(store);
        switch (damage)
        {
            case "garbage":
                // 22 characters 500 times over make 11,000 bytes with no SQLite header, so the
                // file is no database from its first byte.
                bytes = System.Text.Encoding.UTF8.GetBytes(
                    string.Concat(Enumerable.Repeat("not a database at all ", 500))
                );
                break;
            case "truncated":
                // Keeps the first third: the header is whole but speaks of more pages than the
                // file still has.
                bytes = bytes[..(bytes.Length / 3)];
                break;
            default:
                // Leaves the first 4,096 bytes, SQLite's usual page size, and spoils every third
                // byte after them. The header still reads well, so the damage shows only when
                // later pages are read.
                for (int at = 4096; at < bytes.Length; at += 3)
                    bytes[at] = 0xA5;
                break;
        }
        await File.WriteAllBytesAsync(store, bytes);
    }
}
