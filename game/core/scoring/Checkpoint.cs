/*
 * Runs a flag through three states held in UpRightAmount: below 0 it waits, from 0 it swings, at 1
 * it stands. OnEnable finds the distance from the marker's position, prepares flag and labels and
 * enters the marker in Stage.Checkpoints; OnDisable takes it out and resets its state, so that it
 * can be used again. OnFrame calls Reach once the player's distance suffices, and Reach either
 * stands the flag up at once or lets Celebrate pay coins, deliver presents and start the labels.
 */
namespace Wendlestrut.Core;

/// <summary>The flag at the start of a section: it lies flat until the player gets there, then swings up and pays out.</summary>
public sealed partial class Checkpoint : Component
{
    const float NotReached = -1;
    /// <summary>
    /// A full swing takes a quarter of a second.
    /// </summary>
    const float SwingsPerSecond = 4;
    const float SecondsBetweenCoins = 0.05f;
    const int CheckpointsPerExtraCoin = 3;
    /// <summary>
    /// Applied before CoinAwardFactor, so the most that is paid is 2 * 10 = 20 coins.
    /// </summary>
    const int MostChallengeCoins = 10;
    const int CoinAwardFactor = 2;
    const float LyingFlatDegrees = -90;
    const float PresentsLandBelow = 0.1f;

    // A marker stands exactly on a crack, so its distance is read just past it, where rounding cannot reach.
    const float CrackSlack = 0.05f;
    const float DistanceSlack = 0.01f;

    static readonly DateTime EventEnds = new(2018, 3, 2);

    /// <summary>The pole, which swings up about x.</summary>
    public Transform RotateTransform { get; set; } = null!;

    public SceneObject Flag { get; set; } = null!;
    public SceneObject FlagGold { get; set; } = null!;
    public SceneObject? Effects { get; set; }
    public SceneObject? EffectsGold { get; set; }
    public SceneObject? ExtraEventParticlePrefab { get; set; }
    public AudioClip? TriggerSound { get; set; }
    public AudioClip? TriggerSoundGold { get; set; }

    public int DistanceRequired { get; set; }
    public bool IsGold { get; set; }

    /// <summary>-1 until reached, then 0 to 1 as the pole swings up.</summary>
    public float UpRightAmount { get; set; } = NotReached;

    SceneObject? extraEventParticleInstance;
    /// <summary>
    /// True from enabling until the end of the first OnFrame. It lets Reach tell a flag that was
    /// already passed, which pays nothing, from one reached just now.
    /// </summary>
    bool isFirstUpdate = true;

    /// <summary>Which checkpoint this is, in the world where each lies one further on than the last.</summary>
    public int CheckpointNumber => Utils.GetNumberThatIsForSumOfAllNumbersUpToNumber(DistanceRequired);

    SceneObject? Effect => IsGold ? EffectsGold : Effects;

    /// <summary>
    /// Depends on IsGold, so the colour must be settled before coins are sent off from here.
    /// </summary>
    public Vector3 GetCoinPos() => (Effect ?? (IsGold ? FlagGold : Flag)).Transform.Position;

    public void ResetCheckpoint()
    {
        // Called directly, so the marker is measured and listed anew without its object being
        // switched off and on.
        OnDisable();
        OnEnable();
    }

    protected override void OnEnable()
    {
        isFirstUpdate = true;
        DistanceRequired = FindDistance();
        // Only a marker that lies on a checkpoint's own distance stays. If the last checkpoint at
        // 120 is the one at 100, a marker at 120 switches itself off before it is listed.
        if (DistanceRequired != Stage.World.GetLastCheckpointAtDistance(DistanceRequired))
        {
            Log.Info("Nooo");
            Owner.SetActive(false);
            return;
        }

        SetUpLabels();
        // This choice goes by the world and holds until Reach chooses again by rank.
        ShowFlag(gold: Stage.World.EverIncreasingCheckpointSize);
        Effects?.SetActive(false);
        EffectsGold?.SetActive(false);
        extraEventParticleInstance?.SetActive(false);

        Stage.Checkpoints.AddUnique(this);
        // Markers may be enabled in any order, so the list is sorted after each addition to keep
        // it ascending along z.
        Stage.Checkpoints.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
    }

    protected override void OnDisable()
    {
        UpRightAmount = NotReached;
        IsGold = false;
        isFirstUpdate = true;
        extraEventParticleInstance?.SetActive(false);
        Stage.Checkpoints.Remove(this);
    }

    protected override void OnFrame()
    {
        // Reach is tried only while the amount is below 0, and it raises it to 0 or 1, so a flag
        // pays at most once per enabling.
        if (UpRightAmount >= 1)
            DipGoalLabelUnderMenus();
        else if (UpRightAmount >= 0)
            SwingUp();
        else if (Stage.Inventory.DistanceReached.Value >= DistanceRequired)
            Reach();

        // Set after the state has moved on, so a flag that was already passed stands in its very
        // first frame. An eased amount of 0 gives -90 degrees, 0.5 gives -45 and 1 gives 0, which
        // is upright.
        RotateTransform.LocalRotation = Quaternion.AngleAxis(
            LyingFlatDegrees * (1 - Game.GetDistanceForTime(UpRightAmount)),
            Vector3.Right
        );
        isFirstUpdate = false;
    }

    int FindDistance()
    {
        float z = Transform.Position.Z;
        Crack? crack = Stage.Game.MainPlayerGround.ClosestCrackBeforePosition(z + CrackSlack);
        // The distance is that of the crack before the one found. If either crack is missing, it
        // is worked out from the position instead.
        return crack?.PrevCrack?.DistanceReachedForCrack ?? Stage.Game.GetDistanceForWorldPosition(z + DistanceSlack);
    }

    void Reach()
    {
        IsGold = Stage.Inventory.LastLevelRank.Value > 0;
        ShowFlag(IsGold);

        // A marker that appears behind the player was earned in an earlier run.
        if (isFirstUpdate)
        {
            UpRightAmount = 1;
            ShowStandingLabels(AlreadyShown);
        }
        else
        {
            UpRightAmount = 0;
            Celebrate();
        }
    }

    void Celebrate()
    {
        World world = Stage.World;
        Inventory saved = Stage.Inventory;
        saved.GamesTotalWhenReachedLastCheckpoint.Value = saved.Games.Value;

        AwardCoins(world);
        // DeliverPresents runs first, as the argument, and its answer holds the word back: 1.35
        // seconds with presents, none without.
        Announce(delay: DeliverPresents(world));
        Utils.PlayUI(Stage, world.CheckpointCompleteOverrideSound ?? (IsGold ? TriggerSoundGold : TriggerSound));

        if (world.AllowSpeedCheckpoints)
            Stage.Game.DoSpeedup();
        Stage.Mission.OnAction(MissionInfo.ActionType.Checkpoint, 1, "");
        saved.CheckpointsInCurrentWorld.Value++;
    }

    void AwardCoins(World world)
    {
        // With growing steps the division is whole: checkpoint 1 gives 1, checkpoint 3 gives 2,
        // and from checkpoint 27 on the limit of 10 holds. Doubled below, that pays 2, 4 and 20
        // coins.
        int award =
            world.EverIncreasingCheckpointSize
                ? Math.Min(CheckpointNumber / CheckpointsPerExtraCoin + 1, MostChallengeCoins)
            : IsGold ? world.CheckpointGoldCoinsAmount
            : world.CheckpointNormalCoinsAmount;
        int coins = CoinAwardFactor * award;

        Stage.Game.AddCollectedCoin(
            GetCoinPos(),
            Quaternion.Identity,
            CoinDestination.CoinCounterMainMenu,
            coins,
            SecondsBetweenCoins,
            upOnly: true,
            forwardsOnly: true
        );
        Stage.Mission.OnAction(MissionInfo.ActionType.Coins, coins, "");
    }

    /// <summary>Returns how long the other labels must wait for the presents' own.</summary>
    float DeliverPresents(World world)
    {
        Score score = Stage.Score;
        if (world.ScoreType != ScoreType.Collected || score.CollectedScore <= 0)
            return 0;

        int total = score.CollectedScore + score.CollectedComboScore;
        Vector3 midFlight = Stage.Game.AddHolidayPresents(
            total,
            gotoPlayer: false,
            Transform.Position + Vector3.Down * PresentsLandBelow
        );
        // Cleared once the total is taken, so a later flag delivers nothing until more has been
        // collected.
        score.CollectedScore = 0;
        ShowCollectedLabel(total, midFlight);
        return DelayForPresents;
    }

    void ShowFlag(bool gold)
    {
        Flag.SetActive(!gold);
        FlagGold.SetActive(gold);
    }

    void SwingUp()
    {
        // At 60 frames a second this adds about 0.067 a frame. The cap gives a final value of
        // exactly 1, after which OnFrame no longer comes here, so the effects below are switched
        // on once per swing.
        UpRightAmount = MathF.Min(1, UpRightAmount + SwingsPerSecond * Stage.GameState.UnscaledDeltaTime);
        if (UpRightAmount < 1 || Effect is not { } effect)
            return;

        effect.SetActive(true);
        if (ExtraEventParticlePrefab is null || WallClock.Now >= EventEnds)
            return;

        // Made on first need and then kept: after a reset has hidden it, the same copy is switched
        // on again.
        extraEventParticleInstance ??= ExtraEventParticlePrefab.Copy(Transform);
        extraEventParticleInstance.Transform.LocalPosition = effect.Transform.LocalPosition;
        extraEventParticleInstance.SetActive(true);
    }

    // The game's markers, under a type of their own so that no other list of them is taken for this one.
    internal sealed class Markers
    {
        public List<Checkpoint> List { get; } = [];
    }
}
