using System.Runtime.CompilerServices;
using Wendlestrut.Content;

namespace Wendlestrut.Playtest;

/// <summary>
/// The whole game on the headless host, played from outside: it reads the game to decide what to press, and acts only
/// through pointer and key events. Several may run in one process, each on a thread of its own, since each makes its
/// own game and they share only content. Disposing it throws if an error was logged.
/// </summary>
public sealed partial class Driver : IDisposable
{
    // The splash, the fade and a hand-over take under three seconds; a hub that waits on its services takes longer.
    const float SecondsToHandOver = 30;

    /// <summary>Boots the game through the hub's start-up up to the game's first frame.</summary>
    public Driver(Setup? setup = null)
    {
        setup ??= new Setup();
        Host = new HeadlessHost(setup.Seed, setup.DataFolder) { IsDeveloper = setup.IsDeveloper };
        Host.Resize(setup.Size.Width, setup.Size.Height);
        GameContent.Register();
        setup.WriteSave(Stage);
        Stage.Scenes.Load(GameContent.FirstScene);
        Step();
        if (!setup.StaysInHub)
            ReachGame();
    }

    /// <summary>Whether the hub has handed over and the game's scene runs.</summary>
    public bool IsInGame => Stage.Scenes.ActiveIndex == GameContent.GameSceneIndex;

    /// <summary>
    /// Runs the hub's start-up until the game's scene has had its first frame and the hub has handed over: the scene
    /// is built behind the splash, before the hand-over.
    /// </summary>
    public void ReachGame()
    {
        if (
            !TryWaitUntil(() => IsInGame && Stage.MainMenu is not { LoadingScreen.ActiveSelf: true }, SecondsToHandOver)
        )
            throw new PlaytestFailure($"The hub did not hand over to the game within {SecondsToHandOver} s.");
    }

    public HeadlessHost Host { get; }

    /// <summary>The game that the host runs.</summary>
    public Stage Stage => Host.Stage;
    public Game Game => Stage.Game;

    /// <summary>While set, it is given every frame to run and measure.</summary>
    public FrameMeter? Meter { get; set; }

    /// <summary>Switch this off to provoke an error on purpose, and then take it from the host.</summary>
    public bool FailsOnError { get; set; } = true;

    /// <summary>Runs frames of a sixtieth of a second. Any logged error ends the run there and then.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Meter is not null)
                Meter.Measure(Host, isWalking: CanWalk);
            else
                Host.Step();
            LetEncoderFinish();

            if (FailsOnError && Host.ErrorCount > 0)
                throw new PlaytestFailure(
                    $"Error logged in frame {Stage.Clock.Frame}: {string.Join('\n', Host.TakeErrors().Distinct().Take(3))}"
                );
        }
    }

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Runs frames until something holds, and fails if it doesn't in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 20f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlaytestFailure($"Waited {seconds} s in vain for {what} (state {Game.MenuState}).");
    }

    /// <summary>Runs frames until something holds; false if it doesn't in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (int frames = 0; !condition(); frames++)
        {
            if (frames >= seconds * Clock.StepsPerSecond)
                return false;
            Step();
        }
        return true;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        Host.Dispose();
    }
}
