namespace Wendlestrut.Server;

/// <summary>The server on its own, for several players to share: --urls ADDRESS --data DIR.</summary>
static class Program
{
    static async Task<int> Main(string[] arguments)
    {
        string url = Option(arguments, "--urls") ?? "http://127.0.0.1:7350";
        string data = Path.GetFullPath(Option(arguments, "--data") ?? Directory.GetCurrentDirectory());
        EmbeddedServer server;
        try
        {
            server = await EmbeddedServer.StartInAsync(
                data,
                url,
                null,
                message => Console.Error.WriteLine($"Warning: {message}"),
                TimeProvider.System,
                ownsProcess: true
            );
        }
        catch (Exception problem)
        {
            Console.Error.WriteLine($"The server could not start: {problem.Message}");
            return 1;
        }
        await using (server)
        {
            Console.WriteLine($"Answering on {server.Address}, keeping its records in {data}");
            await server.Stopping;
        }
        return 0;
    }

    static string? Option(string[] arguments, string name)
    {
        int at = Array.IndexOf(arguments, name);
        return at >= 0 && at + 1 < arguments.Length ? arguments[at + 1] : null;
    }
}
