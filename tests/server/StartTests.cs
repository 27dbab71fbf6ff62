namespace Wendlestrut.Server.Tests;

public class StartTests
{
    [Fact]
    public async Task AnswersOnLoopbackAtAFreePort()
    {
        string data = Directory.CreateTempSubdirectory("wendlestrut-server-").FullName;
        await using EmbeddedServer server = await EmbeddedServer.StartAsync(data);
        Assert.Equal("127.0.0.1", server.Address.Host);
        using var client = new HttpClient();
        HttpResponseMessage answer = await client.GetAsync(new Uri(server.Address, "healthcheck"));
        Assert.True(answer.IsSuccessStatusCode);
    }
}
