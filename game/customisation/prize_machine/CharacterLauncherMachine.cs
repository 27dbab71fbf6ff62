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

    public LaunchType[] launchTypes = [];
    public LauncherObjects launcherObjects = null!;
    public SceneObject initialUICanvas = null!;
    public MeshButton[] purchaseButtons = [];

    /// <summary>The part of the machine that rises out of view with the menu.</summary>
    public Transform launcherTransform = null!;
    public bool spawnCoinRewards;
    public bool spawnUnlockedSlice;

    Animator animator = null!;
    bool suppressInitialUI;

    public bool hasStartedLaunch { get; set; }
    public bool CanAfford => Inventory.Instance.Coins.Value >= LaunchPrice;
    public bool StopDeepLink => IsActiveAndEnabled && hasStartedLaunch;

    /// <summary>0 with the menu fully in, 1 from half way out.</summary>
    public float machineAmountOut =>
        Game.Instance.transitionWithWorldAlreadyIn
            ? 1
            : Game.GetDistanceForTimeHalf((1 - Game.Instance.launcherInAmount) * 2);

    bool CanLaunch => !hasStartedLaunch && Game.Instance.IsInLauncherSelect;

    static bool IsFullyIn => Game.Instance.launcherInAmount > 0.99f;

    /// <summary>Whether the menu is far enough in for its buttons and its own coin balance.</summary>
    public static bool AreScreensInView =>
        Game.Instance.launcherInAmount > (Game.Instance.IsInLauncherSelect ? ScreensShownAt : ScreensGoneAt);

    public void PurchaseLaunch()
    {
        coinsAwardedText.Owner.SetActive(false);
        if (!CanLaunch || !CanAfford)
            return;

        var inventory = Inventory.Instance;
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
        velocity = 0;
        animator.Play("MachineSpinning");
        SelectWedge();
    }

    /// <summary>Called by the animation once the prize is on show.</summary>
    public void LaunchFinished()
    {
        hasStartedLaunch = false;
        velocity = 0;
        startLaunchAtTime = None;
        landedOnSelectedAtTime = None;
    }

    public void BackPressed()
    {
        if (!hasStartedLaunch)
            Game.Instance.IsInLauncherSelect = false;
    }

    /// <summary>Puts the prize on and leaves.</summary>
    public void ContinuePressed()
    {
        if (!spawnCoinRewards || !(gotNewPiece || hasSpawnedCoinReward))
            return;

        if (unlockedSlice is { } prize)
            Inventory.GetSelectionValueForSliceType(prize.properties.TypeIndex)!.Value = prize.characterIndex;
        Game.Instance.IsInWorldSelect = true;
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
        hasClawStoppedMoving = false;
        clawMovementAudioSource.Enabled = false;
        randomRotation = Dice.OnSphere;
        SetSolid(false);
    }

    protected override void OnDisable()
    {
        ResetLaunch();
        animatedAmountToAnimatableCamera = 0;
        animatedAmountToGroundedCamera = 0;
        animatedAmountToFinalCamera = 0;
        claw.Owner.SetActive(false);
    }

    protected override void OnFrame() => OverrideCamera();

    protected override void OnLateFrame()
    {
        if (Game.Instance.IsInLauncherSelect)
            OverrideCamera();

        CalculateTilePositions();
        UpdateButtons();
        UpdateClaw();
        launcherTransform.LocalPosition = Vector3.Up * (RiseHeight * machineAmountOut);
        UpdateWheel();
        ShowPrize();
        DrawTiles();
    }

    void BeginLaunch()
    {
        if (HasLanded)
            ReturnToStart();

        launcherObjects.Owner.SetActive(false);
        hitPlayerAtTime = None;
        hasStartedLaunch = true;
        hasSpawnedCoinReward = false;
        Inventory.Instance.WinAPrizePurchaseCount.Value++;
        Inventory.Instance.WinAPrizeSeenCountSinceAvaiable.Value = 0;
    }

    // The last prize lies far down the row: bring the view back along with it, and the character to the claw.
    void ReturnToStart()
    {
        Vector3 shift = Vector3.Forward * (defaultCameraPosition.Position.Z - collectedCapsuleZPos.Position.Z);
        MainCamera.InstancePos += shift;
        collectedCapsuleZPos.Position += shift;
        if (BiPed.ActiveDeadInstance is { head: { } head } corpse)
            corpse.RebaseWholeBody(headPos.Position - head.initialCenterOfMass, Quaternion.Identity);
    }

    void ResetLaunch()
    {
        ClearLaunch();
        LaunchFinished();
        hitPlayerAtTime = None;
        hasSpawnedCoinReward = false;
        launcherObjects.Owner.SetActive(false);
    }

    void UpdateButtons()
    {
        foreach (MeshButton button in purchaseButtons)
            button.interactable = CanAfford;
        purchaseButtons[1].flashInvertColours = false;

        initialUICanvas.SetActive(AreScreensInView && animatedAmountToAnimatableCamera < 1 && !suppressInitialUI);
    }
}
