namespace Wendlestrut.Core;

/// <summary>The flag at the start of a section: it lies flat until the player gets there, then swings up and pays out.</summary>
public sealed partial class Checkpoint : Component
{
    const float NotReached = -1;
    const float SwingsPerSecond = 4;
    const float SecondsBetweenCoins = 0.05f;
    const int CheckpointsPerExtraCoin = 3;
    const int MostChallengeCoins = 10;
    const int CoinAwardFactor = 2;
    const float LyingFlatDegrees = -90;
    const float PresentsLandBelow = 0.1f;

    // A marker stands exactly on a crack, so its distance is read just past it, where rounding cannot reach.
    const float CrackSlack = 0.05f;
    const float DistanceSlack = 0.01f;

    static readonly DateTime EventEnds = new(2018, 3, 2);

    /// <summary>The markers in the scene, in walking order.</summary>
    public static readonly List<Checkpoint> checkpoints = [];

    /// <summary>The pole, which swings up about x.</summary>
    public Transform rotateTransform = null!;

    public SceneObject flag = null!;
    public SceneObject flagGold = null!;
    public SceneObject? effects;
    public SceneObject? effectsGold;
    public SceneObject? extraEventParticlePrefab;
    public AudioClip? triggerSound;
    public AudioClip? triggerSoundGold;

    public int DistanceRequired;
    public bool isGold;

    /// <summary>-1 until reached, then 0 to 1 as the pole swings up.</summary>
    public float upRightAmount = NotReached;

    SceneObject? extraEventParticleInstance;
    bool isFirstUpdate = true;

    /// <summary>Which checkpoint this is, in the world where each lies one further on than the last.</summary>
    public int CheckpointNumber => Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(DistanceRequired);

    SceneObject? Effect => isGold ? effectsGold : effects;

    public Vector3 GetCoinPos() => (Effect ?? (isGold ? flagGold : flag)).Transform.Position;

    public void ResetCheckpoint()
    {
        OnDisable();
        OnEnable();
    }

    protected override void OnEnable()
    {
        isFirstUpdate = true;
        DistanceRequired = FindDistance();
        if (DistanceRequired != World.Instance.GetLastCheckpointAtDistance(DistanceRequired))
        {
            Log.Info("Nooo");
            Owner.SetActive(false);
            return;
        }

        SetUpLabels();
        ShowFlag(gold: World.Instance.everIncreasingCheckpointSize);
        effects?.SetActive(false);
        effectsGold?.SetActive(false);
        extraEventParticleInstance?.SetActive(false);

        checkpoints.AddUnique(this);
        checkpoints.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
    }

    protected override void OnDisable()
    {
        upRightAmount = NotReached;
        isGold = false;
        isFirstUpdate = true;
        extraEventParticleInstance?.SetActive(false);
        checkpoints.Remove(this);
    }

    protected override void OnFrame()
    {
        if (upRightAmount >= 1)
            DipGoalLabelUnderMenus();
        else if (upRightAmount >= 0)
            SwingUp();
        else if (Inventory.Instance.DistanceReached.Value >= DistanceRequired)
            Reach();

        rotateTransform.LocalRotation = Quaternion.AngleAxis(
            LyingFlatDegrees * (1 - Game.GetDistanceForTime(upRightAmount)),
            Vector3.Right
        );
        isFirstUpdate = false;
    }

    int FindDistance()
    {
        float z = Transform.Position.Z;
        Crack? crack = Game.Instance.mainPlayerGround.ClosestCrackBeforePosition(z + CrackSlack);
        return crack?.prevCrack?.DistanceReachedForCrack
            ?? Game.Instance.GetDistanceForWorldPosition(z + DistanceSlack);
    }

    void Reach()
    {
        isGold = Inventory.Instance.LastLevelRank.Value > 0;
        ShowFlag(isGold);

        // A marker that appears behind the player was earned in an earlier run.
        if (isFirstUpdate)
        {
            upRightAmount = 1;
            ShowStandingLabels(AlreadyShown);
        }
        else
        {
            upRightAmount = 0;
            Celebrate();
        }
    }

    void Celebrate()
    {
        World world = World.Instance;
        Inventory saved = Inventory.Instance;
        saved.GamesTotalWhenReachedLastCheckpoint.Value = saved.Games.Value;

        AwardCoins(world);
        Announce(delay: DeliverPresents(world));
        Utils.PlayUI(world.checkpointCompleteOverrideSound ?? (isGold ? triggerSoundGold : triggerSound));

        if (world.allowSpeedCheckpoints)
            Game.Instance.DoSpeedup();
        Mission.Instance.OnAction(MissionInfo.ActionType.Checkpoint, 1, "");
        saved.CheckpointsInCurrentWorld.Value++;
    }

    void AwardCoins(World world)
    {
        int award =
            world.everIncreasingCheckpointSize
                ? Math.Min(CheckpointNumber / CheckpointsPerExtraCoin + 1, MostChallengeCoins)
            : isGold ? world.checkpointGoldCoinsAmount
            : world.checkpointNormalCoinsAmount;
        int coins = CoinAwardFactor * award;

        Game.Instance.AddCollectedCoin(
            GetCoinPos(),
            Quaternion.Identity,
            Coin.Destination.CoinCounter_MainMenu,
            coins,
            SecondsBetweenCoins,
            upOnly: true,
            forwardsOnly: true
        );
        Mission.Instance.OnAction(MissionInfo.ActionType.Coins, coins, "");
    }

    /// <summary>Returns how long the other labels must wait for the presents' own.</summary>
    float DeliverPresents(World world)
    {
        Score score = Score.Instance;
        if (world.scoreType != World.ScoreType.COLLECTED || score.collectedScore <= 0)
            return 0;

        int total = score.collectedScore + score.CollectedComboScore;
        Vector3 midFlight = Game.Instance.AddHolidayPresents(
            total,
            gotoPlayer: false,
            Transform.Position + Vector3.Down * PresentsLandBelow
        );
        score.collectedScore = 0;
        ShowCollectedLabel(total, midFlight);
        return DelayForPresents;
    }

    void ShowFlag(bool gold)
    {
        flag.SetActive(!gold);
        flagGold.SetActive(gold);
    }

    void SwingUp()
    {
        upRightAmount = MathF.Min(1, upRightAmount + SwingsPerSecond * Game.unscaledDeltaTime);
        if (upRightAmount < 1 || Effect is not { } effect)
            return;

        effect.SetActive(true);
        if (extraEventParticlePrefab is null || WallClock.Now >= EventEnds)
            return;

        extraEventParticleInstance ??= extraEventParticlePrefab.Copy(Transform);
        extraEventParticleInstance.Transform.LocalPosition = effect.Transform.LocalPosition;
        extraEventParticleInstance.SetActive(true);
    }
}
