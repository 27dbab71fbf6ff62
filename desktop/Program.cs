using Wendlestrut.Content;

namespace Wendlestrut.Desktop;

/// <summary>Starts the game in a window, or passes a link on to the one that is already running.</summary>
static class Program
{
    const int Success = 0;
    const int Failure = 1;

    static int Main(string[] arguments)
    {
        WarmUp.Start();
        return CommandLine.Run(arguments, TryPlay);
    }

    static int TryPlay(StartOptions options)
    {
        try
        {
            using var instance = new SingleInstance(options.DataFolder);
            if (instance.IsFirst)
                return Play(options, instance);
            instance.HandOver(options.Link);
            return Success;
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return Failure;
        }
    }

    static int Play(StartOptions options, SingleInstance instance)
    {
        Task registering = Task.Run(GameContent.Register);
        using var host = new DesktopHost(options, instance);
        try
        {
            registering.Wait();
            GameContent.BuildAhead();
            Scenes.Load(GameContent.FirstScene);
            host.Run();
            return Success;
        }
        catch (Exception crash) when (crash is not StartFailure)
        {
            // Caught while the log is still open: a player who started from an icon has no console.
            Log.Exception(crash, "The game cannot go on");
            return Failure;
        }
    }
}
