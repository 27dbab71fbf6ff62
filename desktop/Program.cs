using Wendlestrut.Content;

namespace Wendlestrut.Desktop;

/// <summary>Starts the game in a window, or passes a link on to the one that is already running.</summary>
static class Program
{
    const int Success = 0;
    const int Failure = 1;

    static int Main(string[] arguments)
    {
        var timeline = new StartUpTimeline();
        timeline.Mark("runtime");
        WarmUp.Start();
        return CommandLine.Run(arguments, options => TryPlay(options, timeline));
    }

    static int TryPlay(StartOptions options, StartUpTimeline timeline)
    {
        try
        {
            using var instance = new SingleInstance(options.DataFolder);
            if (instance.IsFirst)
                return Play(options, instance, timeline);
            instance.HandOver(options.Link);
            return Success;
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return Failure;
        }
    }

    static int Play(StartOptions options, SingleInstance instance, StartUpTimeline timeline)
    {
        // While the window opens: the splash is the first picture, and the rest waits until it is on screen.
        Task registering = Task.Run(() =>
        {
            GameContent.Register();
            GameContent.BuildFirstSceneAhead();
        });
        using var host = new DesktopHost(options, instance, timeline);
        try
        {
            registering.Wait();
            timeline.Mark("content");
            Scenes.Load(GameContent.FirstScene);
            host.Run(afterFirstPicture: GameContent.BuildAhead);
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
