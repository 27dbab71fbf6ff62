using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Level;

// The rules that turn a foot's contact with the walkway into the game.
public sealed partial class Crack
{
    /// <summary>Seconds after a landing within which the next foot must lift, while the combo is young.</summary>
    public const float MaxTimeBetweenStepsThatAllowsForCombos = 0.7f;

    const int StepsBeforeCombo = 2;
    public const int StepsPerBonus = 3;
    const int MostPointsForAPaver = 6;
    const float SpeedupPerBonus = 1.07f;
    const int CoinsInABag = 6;

    /// <summary>A long combo leaves less time to dawdle; cashing in buys a breather.</summary>
    public float timeNeededToLiftFootBeforeLosingCombo =>
        cashInAtTime > 0
            ? 1
            : MaxTimeBetweenStepsThatAllowsForCombos - 0.3f * Maths.InverseLerp(4, 10, comboCountOnStep);

    /// <summary>The combo number of this paver, or the one that a landing here would get.</summary>
    public int currentComboNumber
    {
        get
        {
            int count = comboCountOnStep;
            if (count == 0 && prevCrack is { stepCount: > 0 } previous)
                count = previous.comboCountOnStep + 1;
            return count < 0 ? count : Math.Max(0, count - StepsBeforeCombo);
        }
    }

    public int currentPointsValueNumber
    {
        get
        {
            int combo = currentComboNumber;
            bool isBonus = combo > 0 && combo % StepsPerBonus == 0;
            return isBonus ? Math.Min(combo / StepsPerBonus + 1, MostPointsForAPaver) : 1;
        }
    }

    public Colour currentComboColor => Game.Instance.GetColorForCombo(currentComboNumber);

    /// <summary>Rivals walk grounds of their own, and what they do there is not the player's achievement.</summary>
    bool isPlayersPaver => ground is not { isForOpponent: not 0 };

    /// <summary>A foot touched the gap.</summary>
    public void SteppedOn(Foot foot)
    {
        obstacle?.SteppedOn(foot);
        foot.biPed.FootTouchedCrack(foot, this);
        Blame(foot);
        if (crackType == CrackType.EXPLOSIVE)
            Explode();
    }

    /// <summary>A web let go of a foot.</summary>
    public void SteppedOff(Foot foot) => obstacle?.SteppedOff(foot);

    /// <summary>Stops this paver's combo timer.</summary>
    public void StartedLiftingNextFoot()
    {
        if (firstStartedLiftedNextFootAtTime <= 0)
            firstStartedLiftedNextFootAtTime = Clock.Time;
    }

    /// <summary>A foot landed on the paver.</summary>
    public void SteppedInBetween(Foot foot)
    {
        BiPed walker = foot.biPed;
        World world = World.Instance;
        if (IsIcyUnder(foot) || SkipsAPaver(world))
        {
            walker.FootTouchDangerPaver(foot, this);
            Blame(foot);
            return;
        }

        int checkpointBefore = world.GetLastCheckpointAtDistance(walker.CurrentDistanceReached);
        CountStep(foot);
        bool passedCheckpoint = checkpointBefore != world.GetLastCheckpointAtDistance(walker.CurrentDistanceReached);

        if (stepCount == 0)
            LandFirstTime(walker, world);
        if (world.scoreType == World.ScoreType.COLLECTED)
            StepAmongPresents(foot);

        walker.lastCrackSteppedOver = this;
        stepCount++;
        if (stepCount > 1 || world.comboType == World.ComboType.OFF)
            walker.LoseCombo();

        if (passedCheckpoint)
            PassCheckpoint(foot, world, checkpointBefore);
        if (isPlayersPaver)
        {
            Game.Instance.otherPlayers?.CheckShouldSpawnNextDancer();
            DrinkCoffee();
        }
        Collapse();
    }

    public void CollectCoin()
    {
        if (!hasCoin)
            return;

        int count = isCoinBag ? CoinsInABag : 1;
        Game.Instance.AddCollectedCoin(
            coinPos,
            coinRotation,
            Coin.Destination.CoinCounter_MainMenu,
            count,
            timeDelayBetweenEachCoin: 0.05f,
            upOnly: true,
            forwardsOnly: true,
            coinValue: 1
        );
        hasCoin = false;
        Report(MissionInfo.ActionType.Coins, count);
    }

    bool IsIcyUnder(Foot foot) => !isSafePaver && snowType == HalfUnder(foot);

    bool SkipsAPaver(World world) =>
        world.everIncreasingCheckpointSize
        && crackType != CrackType.FILLED
        && prevCrack is { stepCount: 0 }
        && minPos >= Game.Instance.characterSpawnOffsetInChunk;

    void Blame(Foot foot)
    {
        steppedBetweenMeAndPrevious = true;
        footThatSteppedOnMe = foot;
    }

    void Report(MissionInfo.ActionType action, float amount, string tag = "")
    {
        if (isPlayersPaver)
            Mission.Instance.OnAction(action, amount, tag);
    }

    void CountStep(Foot foot)
    {
        lastSteppedOnAtTime = Clock.Time;
        Report(MissionInfo.ActionType.Step, 1);
        if (isPlayersPaver)
            Inventory.Instance.TotalStepCount.Value++;

        if (nextCrack is not null)
            foot.biPed.CurrentDistanceReached = DistanceReachedForCrack;
        Report(MissionInfo.ActionType.Distance, foot.center.Z - foot.otherFoot!.center.Z);
    }

    void LandFirstTime(BiPed walker, World world)
    {
        firstSteppedOnAtTime = Clock.Time;
        if (walker.lastCrackSteppedOver is { } cameFrom)
        {
            indexOfTheNextSteppedOnCrack = cameFrom.crackIndex;
            cameFrom.firstSteppedOnNextCrackAtTime = Clock.Time;
        }

        bool isStanding = !walker.hasFallenOver;
        JoinOrStartCombo(walker, isStanding);

        bool scoresSteps = world.scoreType is World.ScoreType.PAVER or World.ScoreType.TIMED;
        if (scoresSteps && isStanding && nextCrack is not null && DistanceReachedForCrack > world.scoreStartDistance)
            ScoreLanding(walker, world);

        CollectCoin();
        Report(MissionInfo.ActionType.Paver, 1, missionTag);
    }

    void JoinOrStartCombo(BiPed walker, bool isStanding)
    {
        comboCountOnStep = 1;
        if (isStanding && prevCrack is { stepCount: 1, loseComboAtTime: <= 0 } previous)
            comboCountOnStep = previous.comboCountOnStep + 1;

        if (comboCountOnStep == 1)
        {
            walker.LoseCombo();
            ground!.comboIndex++;
        }
        comboIndexOnStep = ground!.comboIndex;
    }

    void ScoreLanding(BiPed walker, World world)
    {
        Score score = Score.Instance;
        int scoreBefore = score.score;
        if (currentPointsValueNumber > 1)
            CashIn(walker, world);

        if (isPlayersPaver)
            score.AddStep(1);
        Report(MissionInfo.ActionType.Score, score.score - scoreBefore);
    }

    void CashIn(BiPed walker, World world)
    {
        for (Crack? paver = this; IsInMyCombo(paver) && paver.cashInAtTime == 0; paver = paver.prevCrack)
            paver.cashInAtTime = Clock.Time;

        int combo = currentComboNumber;
        if (world.comboType == World.ComboType.SPEEDUP)
        {
            walker.currentSpeedMultiplier = MathF.Pow(SpeedupPerBonus, Math.Max(0, combo / StepsPerBonus));
            Score.Instance.ShowSpeedupComboText(ground!, combo, new Vector3(xPos, 0, paverEnd));
        }
        else if (isPlayersPaver)
        {
            Score.Instance.GiveCombo(currentPointsValueNumber - 1, combo, paverEnd);
        }
    }

    bool IsInMyCombo([NotNullWhen(true)] Crack? paver) => paver?.comboIndexOnStep == comboIndexOnStep;

    void PassCheckpoint(Foot foot, World world, int sectionStart)
    {
        Game game = Game.Instance;
        if (isPlayersPaver)
        {
            if (comboIndexOnStep >= 2)
                RateCheckpoint(isGold: ComboReachesBackTo(sectionStart));
            game.thisGame.checkpointsCleared++;
        }

        if (world.endGameAtEndOfCheckpoint)
        {
            foot.biPed.FallOver(BiPed.DeathType.ReachedCheckpoint, foot);
            Explode();
            Blame(foot);
        }
        game.levelChunks.OnCheckpointChange();
    }

    /// <summary>Gold is for walking a whole section in one unbroken combo.</summary>
    bool ComboReachesBackTo(int sectionStart)
    {
        Crack first = this;
        while (IsInMyCombo(first.prevCrack))
            first = first.prevCrack;
        return first.prevCrack is not { } before || before.DistanceReachedForCrack <= sectionStart;
    }

    static void RateCheckpoint(bool isGold)
    {
        Inventory saved = Inventory.Instance;
        saved.LastLevelRank.Bool = isGold;
        saved.CurrentGoldCheckpointsInARow.Value = isGold ? saved.CurrentGoldCheckpointsInARow.Value + 1 : 0;
        saved.BestGoldCheckpointsInARow.SetMax(saved.CurrentGoldCheckpointsInARow.Value);
    }

    void DrinkCoffee()
    {
        if (!isSpeedupCrack || collectedSpeedupAtTime >= 0)
            return;

        Game.Instance.DoSpeedup();
        collectedSpeedupAtTime = Game.unscaledTime;
        SceneObject? splash = PlaceEffect(GlobalReferences.Instance.CoffeeCollectParticle, coffeePos);
        splash?.Transform.Rotation = Quaternion.Euler(-90, 0, 0);
        Report(MissionInfo.ActionType.Coffee, 1);
    }
}
