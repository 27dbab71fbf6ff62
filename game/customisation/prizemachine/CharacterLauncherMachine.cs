namespace Wendlestrut.Customisation;

/// <summary>
/// The prize machine: a claw lifts the limp character, a wheel picks a rarity, a prop knocks the character
/// down a row of capsules, and the one it lands on holds a slice. Its animation calls the steps in turn.
/// </summary>
public partial class CharacterLauncherMachine : Component
{
    public const int LaunchPrice = 100;

    /// <summary>How far the menu has come in when its buttons and its own coin balance appear, and on the way out go.</summary>
    const float ScreensShownAt = 0.25f;
    const float ScreensGoneAt = 0.75f;

    /// <summary>A time or a tile that has not come yet.</summary>
    const int None = -1;

    public LaunchType[] LaunchTypes { get; set; } = [];
    public LauncherObjects LauncherObjects { get; set; } = null!;
    public SceneObject InitialUICanvas { get; set; } = null!;
    public MeshButton[] PurchaseButtons { get; set; } = [];

    /// <summary>The part of the machine that rises out of view with the menu.</summary>
    public Transform LauncherTransform { get; set; } = null!;
    public bool SpawnCoinRewards { get; set; }
    public bool SpawnUnlockedSlice { get; set; }

    Animator animator = null!;
    bool suppressInitialUI;

    public bool HasStartedLaunch { get; set; }
    public bool CanAfford => Stage.Inventory.Coins.Value >= LaunchPrice;
    public bool StopDeepLink => IsActiveAndEnabled && HasStartedLaunch;

    /// <summary>0 with the menu fully in, 1 from half way out.</summary>
    public float MachineAmountOut =>
        Stage.Game.TransitionWithWorldAlreadyIn
            ? 1
            : Game.GetDistanceForTimeHalf((1 - Stage.Game.LauncherInAmount) * 2);

    bool CanLaunch => !HasStartedLaunch && Stage.Game.IsInLauncherSelect;

    bool IsFullyIn => Stage.Game.LauncherInAmount > 0.99f;

    /// <summary>Whether the menu is far enough in for its buttons and its own coin balance.</summary>
    public static bool AreScreensInView(Game game) =>
        game.LauncherInAmount > (game.IsInLauncherSelect ? ScreensShownAt : ScreensGoneAt);

    public void PurchaseLaunch()
    {
        CoinsAwardedText.Owner.SetActive(false);
        if (!CanLaunch || !CanAfford)
            return;

        var inventory = Stage.Inventory;
        inventory.Coins.Value -= LaunchPrice;
        BeginLaunch();
        Analytics.Record(
            "prizeMachineOpened",
            new Dictionary<string, object>
            {
                ["coinsAfterPurchase"] = inventory.Coins.Value,
                ["prizesPurchased"] = inventory.WinAPrizePurchaseCount.Value,
            }
        );
        animator.SetTrigger("StartLaunch");
    }

    /// <summary>A free launch that goes straight to the prop.</summary>
    public void LaunchWithoutSpin()
    {
        if (!CanLaunch)
            return;

        suppressInitialUI = true;
        BeginLaunch();
        StartLaunch();
        Velocity = 0;
        animator.Play("MachineSpinning");
        SelectWedge();
    }

    /// <summary>Called by the animation once the prize is on show.</summary>
    public void LaunchFinished()
    {
        HasStartedLaunch = false;
        Velocity = 0;
        startLaunchAtTime = None;
        landedOnSelectedAtTime = None;
    }

    public void BackPressed()
    {
        if (!HasStartedLaunch)
            Stage.Game.IsInLauncherSelect = false;
    }

    /// <summary>Puts the prize on and leaves.</summary>
    public void ContinuePressed()
    {
        if (!SpawnCoinRewards || !(GotNewPiece || hasSpawnedCoinReward))
            return;

        if (UnlockedSlice is { } prize)
            Stage.Inventory.GetSelectionValueForSliceType(prize.Properties.TypeIndex)!.Value = prize.CharacterIndex;
        Stage.Game.IsInWorldSelect = true;
    }

    protected override void OnCreate()
    {
        animator = Get<Animator>()!;
        headPos = Transform.FindDescendant("HeadPos")!;
        collectedCapsuleZPos = Transform.FindDirectChild("CollectedCapsuleZPos")!;
        collectedCapsulePos = collectedCapsuleZPos.FindDirectChild("CollectedCapsulePos")!;
        CalculateTilePositions();
    }

    protected override void OnEnable()
    {
        ResetLaunch();
        suppressInitialUI = false;
        HasClawStoppedMoving = false;
        ClawMovementAudioSource.Enabled = false;
        randomRotation = Dice.OnSphere;
        SetSolid(false);
    }

    protected override void OnDisable()
    {
        ResetLaunch();
        AnimatedAmountToAnimatableCamera = 0;
        AnimatedAmountToGroundedCamera = 0;
        AnimatedAmountToFinalCamera = 0;
        Claw.Owner.SetActive(false);
    }

    protected override void OnFrame() => OverrideCamera();

    protected override void OnLateFrame()
    {
        if (Stage.Game.IsInLauncherSelect)
            OverrideCamera();

        CalculateTilePositions();
        UpdateButtons();
        UpdateClaw();
        LauncherTransform.LocalPosition = Vector3.Up * (RiseHeight * MachineAmountOut);
        UpdateWheel();
        ShowPrize();
        DrawTiles();
    }

    void BeginLaunch()
    {
        if (HasLanded)
            ReturnToStart();

        LauncherObjects.Owner.SetActive(false);
        hitPlayerAtTime = None;
        HasStartedLaunch = true;
        hasSpawnedCoinReward = false;
        Stage.Inventory.WinAPrizePurchaseCount.Value++;
        Stage.Inventory.WinAPrizeSeenCountSinceAvaiable.Value = 0;
    }

    // The last prize lies far down the row: bring the view back along with it, and the character to the claw.
    void ReturnToStart()
    {
        Vector3 shift = Vector3.Forward * (DefaultCameraPosition.Position.Z - collectedCapsuleZPos.Position.Z);
        Stage.MainCameraState.InstancePos += shift;
        collectedCapsuleZPos.Position += shift;
        if (Stage.DeadPlayer is { Head: { } head } corpse)
            corpse.RebaseWholeBody(headPos.Position - head.InitialCenterOfMass, Quaternion.Identity);
    }

    void ResetLaunch()
    {
        ClearLaunch();
        LaunchFinished();
        hitPlayerAtTime = None;
        hasSpawnedCoinReward = false;
        LauncherObjects.Owner.SetActive(false);
    }

    void UpdateButtons()
    {
        foreach (MeshButton button in PurchaseButtons)
            button.Interactable = CanAfford;
        PurchaseButtons[1].FlashInvertColours = false;

        InitialUICanvas.SetActive(
            AreScreensInView(Stage.Game) && AnimatedAmountToAnimatableCamera < 1 && !suppressInitialUI
        );
    }
}
