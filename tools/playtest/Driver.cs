using System.Runtime.CompilerServices;
using Wendlestrut.Content;

namespace Wendlestrut.Playtest;

/// <summary>
/// The whole game on the headless host, played from outside: it reads the game to decide what to press, and acts only
/// through pointer and key events. One to a process or load context. Disposing it throws if an error was logged.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>Boots the game up to its first frame.</summary>
    public Driver(Setup? setup = null)
    {
        setup ??= new Setup();
        Host = new HeadlessHost(setup.Seed, setup.DataFolder) { IsDeveloper = setup.IsDeveloper };
        Host.Resize(setup.Size.Width, setup.Size.Height);
        GameContent.Register();
        setup.WriteSave();
        Scenes.Load(GameContent.FirstScene);
        Step();
    }

    public HeadlessHost Host { get; }
    public Game Game => Game.Instance;

    /// <summary>While set, it is given every frame to run and measure.</summary>
    public FrameMeter? Meter { get; set; }

    /// <summary>Whether the walker stands in the world, alive, with no menu in the way.</summary>
    public bool CanWalk =>
        Game.IsInGameplay
        && !Game.IsPaused
        && !Game.playerHasDiedThisRound
        && !Game.IsDoingStartupOrTransitionOut
        && BiPed.Instance is { hasFallenOver: false, head: not null };

    /// <summary>Runs frames of a sixtieth of a second. Any logged error ends the run there and then.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (Meter is not null && CanWalk)
                Meter.Measure(Host);
            else
                Host.Step();

            if (FailsOnError && Host.ErrorCount > 0)
                throw new PlaytestFailure(
                    $"Error logged in frame {Clock.Frame}: {string.Join('\n', Host.TakeErrors().Distinct().Take(3))}"
                );
        }
    }

    /// <summary>Switch this off to provoke an error on purpose, and then take it from the host.</summary>
    public bool FailsOnError { get; set; } = true;

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Runs frames until something holds, and fails if it doesn't in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = 20f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlaytestFailure($"Waited {seconds} s in vain for {what} (state {Game.menuState}).");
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

    /// <summary>Waits out the boot animation, or whatever else stands between now and the first step.</summary>
    public void WaitUntilReady() => WaitUntil(() => CanWalk);

    /// <summary>Lets the bot make some landings, restarting after any fall.</summary>
    public void Walk(int steps)
    {
        var bot = new Bot(this);
        WalkUntil(bot, () => bot.Landings >= steps, seconds: 30f + steps * 3f);
    }

    /// <summary>Lets a bot walk, restarting after any fall, until something holds. The button is then let go.</summary>
    public void WalkUntil(
        Bot bot,
        Func<bool> condition,
        float seconds = 120f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        WaitUntilReady();
        WaitUntil(Walks, seconds, what);
        Release(Key.Space);

        bool Walks()
        {
            if (condition())
                return true;
            if (Game.playerHasDiedThisRound)
                Restart();
            bot.Update();
            return false;
        }
    }

    /// <summary>Holds the button until the walker does the splits, or meets a crack on the way.</summary>
    public void Fall()
    {
        WaitUntilReady();

        // A press in the first moments of a run is ignored until it is let go.
        Release(Key.Space);
        Wait(0.3f);
        Press(Key.Space);
        WaitUntil(() => BiPed.Instance!.hasFallenOver);
        Release(Key.Space);
    }

    /// <summary>Takes one step and puts the foot down on the next crack.</summary>
    public void StepOnCrack()
    {
        WaitUntilReady();
        BiPed walker = BiPed.Instance!;
        WaitUntil(() => !walker.isFootInTheAir);
        Step(2);
        float crack = Game.mainPlayerGround.ClosestCrackAfterPosition(walker.inFrontFoot!.solePos.Z)!.minPos;

        Press(Key.Space);
        WaitUntil(() => walker.isFootInTheAir && walker.currentFoot!.CalculateLanding().solePos.Z >= crack);
        Release(Key.Space);
        WaitUntil(() => walker.hasFallenOver, seconds: 2f);
    }

    /// <summary>After a fall, taps on through the menus to the start of the next run.</summary>
    public void Restart()
    {
        const int Patience = 80;
        Release(Key.Space);
        for (int taps = 0; !TryWaitUntil(() => !Game.playerHasDiedThisRound, seconds: 0.5f); taps++)
        {
            if (taps == Patience)
                throw new PlaytestFailure($"Space does not restart the game (state {Game.menuState}).");
            Tap(Key.Space);
        }
        WaitUntilReady();
    }

    public void Dispose()
    {
        renderer?.Dispose();
        Host.Dispose();
    }
}
