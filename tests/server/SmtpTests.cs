/*
 * Checks how the server sends its sign-in mail when the operator has set an SMTP host.
 * StartWithSmtpAsync writes the host and port into settings.json and starts a server on that
 * folder, while ReceiveOneMailAsync plays the mail host on a loopback listener and returns the
 * lines the server sent it. The listener has to be started first, because its port goes into the
 * settings. The receiving task ends at QUIT or when the connection closes, so the tests await it
 * after asking for a mail, and with a time limit.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Wendlestrut.Server.Tests;

public class SmtpTests
{
    const string Address = "walker@wendlestrut.example";

    [Fact]
    public async Task WithAnSmtpHostTheMailIsSentAndStillWrittenToTheOutbox()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Not awaited yet: no connection comes until the player asks for a mail, so waiting here
        // would hang.
        Task<string> received = ReceiveOneMailAsync(listener);
        await using RunningServer running = await StartWithSmtpAsync(((IPEndPoint)listener.LocalEndpoint).Port);
        Assert.True(running.Server.SendsMailBySmtp);

        var player = new Player(running);
        Assert.Equal("ok", await player.SendLinkAsync(Address));
        string mail = await received.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Contains($"RCPT TO:<{Address}>", mail);
        // The code in the outbox copy must be the one that went over the wire, so both copies are
        // the same sign-in.
        Assert.Contains(player.LastMail().Code, mail);
        Assert.Equal(1, player.MailCount());
    }

    [Fact]
    public async Task AMailThatCouldNotBeSentIsNotReportedAsSent()
    {
        int closed;
        // Borrows a free port and gives it back, which leaves a port number that nothing listens
        // on. It has to be read before the probe is disposed.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            closed = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        await using RunningServer running = await StartWithSmtpAsync(closed);
        var player = new Player(running);
        (int status, JsonObject body) = await player.CallAsync(
            "sendLinkEmailClientNew",
            new JsonObject { ["email"] = Address }
        );
        Assert.Equal(503, status);
        Assert.Equal("UNAVAILABLE", (string)body["error"]!["status"]!);
        // The player can still find it on this computer.
        Assert.Equal(1, player.MailCount());
        Assert.Contains(running.Warnings, warning => warning.Contains("could not be sent"));
        // StartWithSmtpAsync sets this password even when there is no user, so a warning that
        // printed the settings would be caught.
        Assert.DoesNotContain(running.Warnings, warning => warning.Contains("smtp-secret"));
    }

    [Fact]
    public async Task ThePasswordIsNeverSentOverAnUnencryptedConnection()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task<string> received = ReceiveOneMailAsync(listener);
        // Naming a user makes the server want to log in, which it must give up when the connection
        // cannot be encrypted.
        await using RunningServer running = await StartWithSmtpAsync(
            ((IPEndPoint)listener.LocalEndpoint).Port,
            user: "operator"
        );
        (int status, _) = await new Player(running).CallAsync(
            "sendLinkEmailClientNew",
            new JsonObject { ["email"] = Address }
        );
        Assert.Equal(503, status);
        string conversation = await received.WaitAsync(TimeSpan.FromSeconds(30));
        // The listener offers AUTH PLAIN but no STARTTLS. Its own replies are not recorded, so any
        // "AUTH" found here would come from the server under test.
        Assert.DoesNotContain("AUTH", conversation);
        Assert.DoesNotContain(Convert.ToBase64String(Encoding.UTF8.GetBytes("smtp-secret")), conversation);
    }

    /// <summary>
    /// The settings must be on disk before the start. Their values are text, the port included, and
    /// an empty user means a mail host that asks for no login.
    /// </summary>
    static async Task<RunningServer> StartWithSmtpAsync(int port, string user = "")
    {
        // The folder goes with the server it is handed to.
        var kept = RunningServer.NewFolder();
        string data = kept.Path;
        Directory.CreateDirectory(Path.Combine(data, "server"));
        await File.WriteAllTextAsync(
            Path.Combine(data, "server", "settings.json"),
            new JsonObject
            {
                ["smtpHost"] = "127.0.0.1",
                ["smtpPort"] = port.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["smtpUser"] = user,
                ["smtpPassword"] = "smtp-secret",
            }.ToJsonString()
        );
        return await RunningServer.StartOnAsync(kept);
    }

    /// <summary>
    /// An orderly close gives null by itself, while a broken connection throws. Both become null
    /// here, so the caller's loop ends and what was received so far is kept.
    /// </summary>
    static async Task<string?> ReadLineOrEndAsync(StreamReader reader)
    {
        try
        {
            return await reader.ReadLineAsync();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The least of an SMTP server: takes one mail and hands over the whole conversation.</summary>
    static async Task<string> ReceiveOneMailAsync(TcpListener listener)
    {
        using TcpClient client = await listener.AcceptTcpClientAsync();
        using NetworkStream stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // SMTP lines end in CR LF on every platform. Without the flush a reply would stay in the
        // buffer while both sides wait for each other.
        using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
        var conversation = new StringBuilder();
        await writer.WriteLineAsync("220 test ready");
        // Between DATA and the lone dot, lines are the mail's text. A line of text reading "QUIT"
        // must not be taken for a command.
        bool inData = false;
        while (await ReadLineOrEndAsync(reader) is { } line)
        {
            conversation.AppendLine(line);
            if (inData)
            {
                if (line == ".")
                {
                    inData = false;
                    await writer.WriteLineAsync("250 queued");
                }
                continue;
            }
            string command = line.Split(' ')[0].ToUpperInvariant();
            switch (command)
            {
                case "EHLO":
                    // A hyphen after the number says that more lines follow; the space in the last
                    // one ends the reply.
                    await writer.WriteLineAsync("250-test");
                    await writer.WriteLineAsync("250-AUTH PLAIN");
                    await writer.WriteLineAsync("250 8BITMIME");
                    break;
                case "AUTH":
                    await writer.WriteLineAsync("235 welcome");
                    break;
                case "DATA":
                    inData = true;
                    await writer.WriteLineAsync("354 go on");
                    break;
                case "QUIT":
                    await writer.WriteLineAsync("221 bye");
                    return conversation.ToString();
                // MAIL and RCPT land here: the listener accepts whatever sender and recipient it
                // is given, and the test looks them up in the conversation.
                default:
                    await writer.WriteLineAsync("250 ok");
                    break;
            }
        }
        // Reached when the connection ends without a QUIT, as it may when the sender gives up.
        return conversation.ToString();
    }
}
