/*
 * Checks that an avatar icon shows a downloaded picture, or keeps its default when the server
 * refuses. A listener on the loopback address plays the web server, with port 0 letting the system
 * pick a free one. Test and server share one thread, so the order of the calls matters.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Wendlestrut.Tests;

public class AvatarTests
{
    [Theory]
    [InlineData("200 OK", 3)]
    [InlineData("404 Not Found", 1)]
    public void AnAvatarIsDownloadedOrTheDefaultStays(string status, int expectedWidth)
    {
        using var host = new HeadlessHost();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        SocialAvatarIcon avatar = new SceneObject(host.Stage, "Avatar").Add(
            new SocialAvatarIcon
            {
                AvatarURL = $"http://{server.LocalEndpoint}/me.png",
                DefaultSprite = new Sprite(new Texture(1, 1)),
            }
        );
        // The request has to be on its way before Answer, which blocks until a client connects.
        host.Step();
        Answer(server, status, new Texture(3, 3).EncodePng());

        // Success ends the loop with a new sprite, failure with a warning. The widths, 1 for the
        // default and 3 for the download, tell which picture is shown.
        while (avatar.Target.Sprite == avatar.DefaultSprite && host.Logged(LogLevel.Warning).Count == 0)
            host.Step();
        Assert.Equal(expectedWidth, avatar.Target.Sprite!.Texture.Width);
    }

    static void Answer(TcpListener server, string status, byte[] body)
    {
        using TcpClient client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // Reads up to the blank line that ends the request's headers, or to the end of the stream.
        while (request.ReadLine() is { Length: > 0 }) { }
        client
            .GetStream()
            .Write([
                .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n"),
                .. body,
            ]);
    }
}
