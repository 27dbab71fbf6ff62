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
        WarmUp.FromLastStart(options.DataFolder);

        // While the window opens, once the game is made, so that the work is for that game. The first picture is the
        // splash, which needs little of the content; the rest is registered meanwhile, off the loop's thread, and the
        // loop waits for it once the picture is on screen.
        Task firstScene = Task.CompletedTask;
        Task rest = Task.CompletedTask;
        using var host = new DesktopHost(
            options,
            instance,
            timeline,
            whileTheWindowOpens: stage =>
            {
                firstScene = Task.Run(() =>
                {
                    GameContent.RegisterFirstScene();
                    GameContent.BuildFirstSceneAhead(stage);
                });
                rest = firstScene.ContinueWith(_ => GameContent.RegisterTheRest(), TaskScheduler.Default);
            }
        );
        try
        {
            firstScene.Wait();
            timeline.Mark("content");
            host.Stage.Scenes.Load(GameContent.FirstScene);
            host.Run(afterFirstPicture: () =>
            {
                rest.Wait();
                GameContent.BuildAhead(host.Stage);
                WarmUpWithTheGame(host.Stage.Scenes);
            });
            return Success;
        }
        catch (Exception crash) when (crash is not StartFailure)
        {
            // Caught while the log is still open: a player who started from an icon has no console.
            host.Stage.Log.Exception(crash, "The game cannot go on");
            return Failure;
        }
    }

    // Spare cores compile the rest of the game's code once the game's scene is up, ahead of the player's first step.
    // Any earlier, they would take the loop's share during the splash on a busy machine.
    static void WarmUpWithTheGame(Scenes scenes)
    {
        void OnSceneChanged(int previous, int next)
        {
            if (next != GameContent.GameSceneIndex)
                return;
            scenes.ActiveSceneChanged -= OnSceneChanged;
            WarmUp.Start();
        }

        scenes.ActiveSceneChanged += OnSceneChanged;
    }
}
