/*
 * Turns a foot's contact into combos, points, checkpoints, pickups and deaths. A foot in the gap
 * goes to SteppedOn, and one on the paver to SteppedInBetween, which first rules out deadly
 * landings, then counts the step, scores a first landing and handles a passed checkpoint. A combo
 * lives on the pavers themselves: each holds its count and the index of its combo, and later steps
 * walk back along PrevCrack to read them. Rivals run through the same path, but Report and the
 * IsPlayersPaver checks keep their steps out of the player's missions and score.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Level;

// The rules that turn a foot's contact with the walkway into the game.
public sealed partial class Crack
{
    /// <summary>Seconds after a landing within which the next foot must lift, while the combo is young.</summary>
    public const float MaxTimeBetweenStepsThatAllowsForCombos = 0.7f;

    /// <summary>
    /// The first two landings of a chain have combo number 0, and the third has 1.
    /// </summary>
    const int StepsBeforeCombo = 2;
    public const int StepsPerBonus = 3;
    /// <summary>
    /// Reached at combo number 15, since 15 / 3 + 1 = 6.
    /// </summary>
    const int MostPointsForAPaver = 6;
    const float SpeedupPerBonus = 1.07f;
    const int CoinsInABag = 6;

    /// <summary>A long combo leaves less time to dawdle; cashing in buys a breather.</summary>
    public float TimeNeededToLiftFootBeforeLosingCombo =>
        CashInAtTime > 0
            ? 1
            : MaxTimeBetweenStepsThatAllowsForCombos - 0.3f * Maths.InverseLerp(4, 10, ComboCountOnStep);

    /// <summary>The combo number of this paver, or the one that a landing here would get.</summary>
    public int CurrentComboNumber
    {
        get
        {
            // A paver not yet landed on has count 0 and borrows its predecessor's count plus one.
            // A count of 5 gives combo number 3, while a negative count is passed on as it is.
            int count = ComboCountOnStep;
            if (count == 0 && PrevCrack is { StepCount: > 0 } previous)
                count = previous.ComboCountOnStep + 1;
            return count < 0 ? count : Math.Max(0, count - StepsBeforeCombo);
        }
    }

    public int CurrentPointsValueNumber
    {
        get
        {
            // Only multiples of three pay extra: combo 3 is worth 2, combo 6 is worth 3, and
            // combos 4 and 5 are worth 1.
            int combo = CurrentComboNumber;
            bool isBonus = combo > 0 && combo % StepsPerBonus == 0;
            return isBonus ? Math.Min(combo / StepsPerBonus + 1, MostPointsForAPaver) : 1;
        }
    }

    public Colour CurrentComboColor => stage.Game.GetColorForCombo(CurrentComboNumber);

    /// <summary>Rivals walk grounds of their own, and what they do there is not the player's achievement.</summary>
    bool IsPlayersPaver => Ground is not { IsForOpponent: not 0 };

    /// <summary>A foot touched the gap.</summary>
    public void SteppedOn(Foot foot)
    {
        Obstacle?.SteppedOn(foot);
        foot.BiPed.FootTouchedCrack(foot, this);
        Blame(foot);
        if (CrackType == CrackType.Explosive)
            Explode();
    }

    /// <summary>A web let go of a foot.</summary>
    public void SteppedOff(Foot foot) => Obstacle?.SteppedOff(foot);

    /// <summary>Stops this paver's combo timer.</summary>
    public void StartedLiftingNextFoot()
    {
        // Only the first lift is kept, because 0 stands for a foot that has not lifted yet.
        if (FirstStartedLiftedNextFootAtTime <= 0)
            FirstStartedLiftedNextFootAtTime = stage.Clock.Time;
    }

    /// <summary>A foot landed on the paver.</summary>
    public void SteppedInBetween(Foot foot)
    {
        BiPed walker = foot.BiPed;
        World world = stage.World;
        // A deadly landing leaves before the step is counted, so it earns no distance, combo,
        // points or coin.
        if (IsIcyUnder(foot) || SkipsAPaver(world))
        {
            walker.FootTouchDangerPaver(foot, this);
            Blame(foot);
            return;
        }

        // Must be read before CountStep, which moves the walker's distance on to this paver.
        int checkpointBefore = world.GetLastCheckpointAtDistance(walker.CurrentDistanceReached);
        CountStep(foot);
        bool passedCheckpoint = checkpointBefore != world.GetLastCheckpointAtDistance(walker.CurrentDistanceReached);

        // StepCount rises only further down, so 0 here means a first landing. A paver at -1, where
        // a foot has died, does not qualify.
        if (StepCount == 0)
            LandFirstTime(walker, world);
        if (world.ScoreType == ScoreType.Collected)
            StepAmongPresents(foot);

        // Set only after LandFirstTime, which still reads it as the paver the walker came from.
        walker.LastCrackSteppedOver = this;
        StepCount++;
        // Landing twice on one paver breaks the combo.
        if (StepCount > 1 || world.ComboType == ComboType.Off)
            walker.LoseCombo();

        if (passedCheckpoint)
            PassCheckpoint(foot, world, checkpointBefore);
        if (IsPlayersPaver)
        {
            stage.Game.OtherPlayers?.CheckShouldSpawnNextDancer();
            DrinkCoffee();
        }
        Collapse();
    }

    public void CollectCoin()
    {
        if (!HasCoin)
            return;

        // HasCoin is cleared below, so a second call pays nothing.
        int count = IsCoinBag ? CoinsInABag : 1;
        stage.Game.AddCollectedCoin(
            CoinPos,
            CoinRotation,
            CoinDestination.CoinCounterMainMenu,
            count,
            timeDelayBetweenEachCoin: 0.05f,
            upOnly: true,
            forwardsOnly: true,
            coinValue: 1
        );
        HasCoin = false;
        Report(MissionInfo.ActionType.Coins, count);
    }

    /// <summary>
    /// Bare pavers have SnowType None, which HalfUnder never returns, so they never match.
    /// </summary>
    bool IsIcyUnder(Foot foot) => !IsSafePaver && SnowType == HalfUnder(foot);

    /// <summary>
    /// Skipping is deadly only in worlds with growing checkpoints, and not before the spawn offset
    /// or at a filled gap. The predecessor must have exactly 0 landings, so one marked -1 does not
    /// count as skipped.
    /// </summary>
    bool SkipsAPaver(World world) =>
        world.EverIncreasingCheckpointSize
        && CrackType != CrackType.Filled
        && PrevCrack is { StepCount: 0 }
        && MinPos >= stage.Game.CharacterSpawnOffsetInChunk;

    void Blame(Foot foot)
    {
        SteppedBetweenMeAndPrevious = true;
        FootThatSteppedOnMe = foot;
    }

    void Report(MissionInfo.ActionType action, float amount, string tag = "")
    {
        if (IsPlayersPaver)
            stage.Mission.OnAction(action, amount, tag);
    }

    void CountStep(Foot foot)
    {
        LastSteppedOnAtTime = stage.Clock.Time;
        Report(MissionInfo.ActionType.Step, 1);
        if (IsPlayersPaver)
            stage.Inventory.TotalStepCount.Value++;

        // The last paver has no next line to measure to, so it credits no distance.
        if (NextCrack is not null)
            foot.BiPed.CurrentDistanceReached = DistanceReachedForCrack;
        // The stride is measured from the other foot, so landing behind it reports a negative
        // amount.
        Report(MissionInfo.ActionType.Distance, foot.Center.Z - foot.OtherFoot!.Center.Z);
    }

    void LandFirstTime(BiPed walker, World world)
    {
        FirstSteppedOnAtTime = stage.Clock.Time;
        if (walker.LastCrackSteppedOver is { } cameFrom)
        {
            IndexOfTheNextSteppedOnCrack = cameFrom.CrackIndex;
            cameFrom.FirstSteppedOnNextCrackAtTime = stage.Clock.Time;
        }

        bool isStanding = !walker.HasFallenOver;
        // Comes before scoring, because the paver's points follow from the combo count set here.
        JoinOrStartCombo(walker, isStanding);

        bool scoresSteps = world.ScoreType is ScoreType.Paver or ScoreType.Timed;
        if (scoresSteps && isStanding && NextCrack is not null && DistanceReachedForCrack > world.ScoreStartDistance)
            ScoreLanding(walker, world);

        CollectCoin();
        Report(MissionInfo.ActionType.Paver, 1, MissionTag);
    }

    void JoinOrStartCombo(BiPed walker, bool isStanding)
    {
        ComboCountOnStep = 1;
        // The predecessor needs exactly one landing: 0 means it was skipped, 2 that the walker
        // stepped there again. Its combo must also not have been lost.
        if (isStanding && PrevCrack is { StepCount: 1, LoseComboAtTime: <= 0 } previous)
            ComboCountOnStep = previous.ComboCountOnStep + 1;

        if (ComboCountOnStep == 1)
        {
            walker.LoseCombo();
            // A fresh index separates this combo from older ones, even where their pavers are
            // neighbours.
            Ground!.ComboIndex++;
        }
        ComboIndexOnStep = Ground!.ComboIndex;
    }

    void ScoreLanding(BiPed walker, World world)
    {
        Score score = stage.Score;
        int scoreBefore = score.CurrentScore;
        // The bonus and the plain step add up to the paver's value: at combo 6, GiveCombo gets 2
        // and AddStep 1, making 3.
        if (CurrentPointsValueNumber > 1)
            CashIn(walker, world);

        if (IsPlayersPaver)
            score.AddStep(1);
        Report(MissionInfo.ActionType.Score, score.CurrentScore - scoreBefore);
    }

    void CashIn(BiPed walker, World world)
    {
        // Stops at the first paver already cashed in. If the bonus at count 5 stamped five pavers,
        // the one at count 8 stamps only three.
        for (Crack? paver = this; IsInMyCombo(paver) && paver.CashInAtTime == 0; paver = paver.PrevCrack)
            paver.CashInAtTime = stage.Clock.Time;

        int combo = CurrentComboNumber;
        if (world.ComboType == ComboType.SpeedUp)
        {
            // Worked out afresh from the combo rather than multiplied onto the current speed:
            // combo 6 gives 1.07 squared, about 1.145.
            walker.CurrentSpeedMultiplier = MathF.Pow(SpeedupPerBonus, Math.Max(0, combo / StepsPerBonus));
            stage.Score.ShowSpeedupComboText(Ground!, combo, new Vector3(XPos, 0, PaverEnd));
        }
        else if (IsPlayersPaver)
        {
            stage.Score.GiveCombo(CurrentPointsValueNumber - 1, combo, PaverEnd);
        }
    }

    /// <summary>
    /// A null paver compares as false, which ends the backward walks at the start of the list.
    /// </summary>
    bool IsInMyCombo([NotNullWhen(true)] Crack? paver) => paver?.ComboIndexOnStep == ComboIndexOnStep;

    void PassCheckpoint(Foot foot, World world, int sectionStart)
    {
        Game game = stage.Game;
        if (IsPlayersPaver)
        {
            // The first combo started on a ground has index 1 and gets no rating, though the
            // checkpoint still counts as cleared.
            if (ComboIndexOnStep >= 2)
                RateCheckpoint(isGold: ComboReachesBackTo(sectionStart));
            game.ThisGame.CheckpointsCleared++;
        }

        if (world.EndGameAtEndOfCheckpoint)
        {
            foot.BiPed.FallOver(DeathType.ReachedCheckpoint, foot);
            Explode();
            Blame(foot);
        }
        game.LevelChunks.OnCheckpointChange();
    }

    /// <summary>Gold is for walking a whole section in one unbroken combo.</summary>
    bool ComboReachesBackTo(int sectionStart)
    {
        // Finds the combo's first paver, then looks at the one before it. With a section start of
        // 10, a predecessor credited with 10 gives gold, and one credited with 11 does not.
        Crack first = this;
        while (IsInMyCombo(first.PrevCrack))
            first = first.PrevCrack;
        return first.PrevCrack is not { } before || before.DistanceReachedForCrack <= sectionStart;
    }

    void RateCheckpoint(bool isGold)
    {
        Inventory saved = stage.Inventory;
        saved.LastLevelRank.Bool = isGold;
        // Anything short of gold ends the streak. The new value must be stored before the best is
        // compared with it.
        saved.CurrentGoldCheckpointsInARow.Value = isGold ? saved.CurrentGoldCheckpointsInARow.Value + 1 : 0;
        saved.BestGoldCheckpointsInARow.SetMax(saved.CurrentGoldCheckpointsInARow.Value);
    }

    void DrinkCoffee()
    {
        // The time stays at -1 until the coffee is drunk. ResetCrack leaves it alone, so later
        // landings get no second cup.
        if (!IsSpeedupCrack || CollectedSpeedupAtTime >= 0)
            return;

        stage.Game.DoSpeedup();
        CollectedSpeedupAtTime = stage.GameState.UnscaledTime;
        SceneObject? splash = PlaceEffect(stage.References.CoffeeCollectParticle, CoffeePos);
        splash?.Transform.Rotation = Quaternion.Euler(-90, 0, 0);
        Report(MissionInfo.ActionType.Coffee, 1);
    }
}
