using System.Runtime.CompilerServices;

namespace Wendlestrut.Playtest;

// Getting along the pavement.
public sealed partial class Driver
{
    /// <summary>Whether the walker stands in the world, alive, with no menu in the way.</summary>
    public bool CanWalk =>
        Game.IsInGameplay
        && Game.InGameMenuState == InGameMenuState.None
        && !Game.PlayerHasDiedThisRound
        && Stage.Player is { HasFallenOver: false, Head: not null };

    /// <summary>Waits out the boot animation, or whatever else stands between now and the first step.</summary>
    public void WaitUntilReady() => WaitUntil(() => LeaveHub() && CanWalk);

    // A screen the hub puts up takes a few frames to go, and Back pressed again meanwhile would reach the game.
    const int FramesBetweenBacks = 30;
    int lastBack = int.MinValue / 2;

    /// <summary>
    /// Whether the hub shows nothing. When it shows something (a post or the question for feedback, which come up at
    /// the end of a run), this presses Back as a player would, at most once in a while.
    /// </summary>
    public bool LeaveHub()
    {
        if (!WendleKorvanePlus.IsScreenUp(Stage))
            return true;
        if (Stage.Clock.Frame - lastBack >= FramesBetweenBacks)
        {
            lastBack = Stage.Clock.Frame;
            Tap(Key.Escape);
        }
        return false;
    }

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
            if (Game.PlayerHasDiedThisRound)
                Restart();
            bot.Update();
            return false;
        }
    }

    /// <summary>Lets the bot walk until it falls, the time is up or it has made enough landings; gives their count.</summary>
    public int WalkFor(float seconds, int landings = int.MaxValue)
    {
        Release(Key.Space);
        var bot = new Bot(this);
        for (int frame = 0; frame < seconds * Clock.StepsPerSecond && CanWalk && bot.Landings < landings; frame++)
        {
            bot.Update();
            Step();
        }
        Release(Key.Space);
        return bot.Landings;
    }

    /// <summary>Lets the bot walk until it stands on the paver before a wanted crack, and gives that crack.</summary>
    public Crack WalkUpTo(Predicate<Crack> isWanted)
    {
        Crack? CrackAhead() =>
            Stage.Player is { IsFootInTheAir: false, HasFallenOver: false, InFrontFoot: { } foot } walker
                ? walker.Ground!.ClosestCrackAfterPosition(foot.SolePos.Z)
                : null;

        WalkUntil(new Bot(this), () => CrackAhead() is { } crack && isWanted(crack), seconds: 300);
        return CrackAhead()!;
    }

    /// <summary>Makes one step, aimed at a place along the walk whatever lies there, and gives the foot that made it.</summary>
    public Foot StepTo(float z)
    {
        BiPed walker = Stage.Player!;
        Step(2);
        Press(Key.Space);
        WaitUntil(() => walker.IsFootInTheAir || walker.HasFallenOver, seconds: 3);
        Foot foot = walker.CurrentFoot!;
        WaitUntil(() => walker.HasFallenOver || foot.CalculateLanding().SolePos.Z >= z, seconds: 3);
        Release(Key.Space);
        WaitUntil(() => walker.HasFallenOver || !walker.IsFootInTheAir, seconds: 3);
        return foot;
    }
}
