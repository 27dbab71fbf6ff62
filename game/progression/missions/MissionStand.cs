namespace Wendlestrut.Progression;

/// <summary>A stand beside the path that offers one mission. There is at most one at a time.</summary>
public partial class MissionStand : Component
{
    public const float standWorldLength = 1.5f;
    const float NearDistance = 4;

    public static MissionStand? ActiveInstance;

    public Transform zoomedInMenu = null!;
    public MeshButton worldButton = null!;
    public CanvasGroup gradients = null!;
    public MeshButton acceptButton = null!;
    public SceneObject cameraOverride = null!;
    public Transform spawnCharacterStandUnder = null!;
    public AudioSource questAcceptAudio = null!;
    public FontRendererExtended titleText = null!;
    public FontRenderer rewardText = null!;
    public float transitionSpeed = 1.8f;
    public float worldButtonInAmount;
    public float menuTransitionAmount;
    int worldSpawnedIn;
    public MissionController? mission;
    bool hasActivated;
    bool hasComeIntoView;
    int nextCheckPointDistance;

    public static float InAmount => ActiveInstance?.menuTransitionAmount ?? 0;

    static SavedDate LastViewed => Inventory.Instance.GetDate("missionStandLastViewed")!;

    bool IsInSelectedWorld => worldSpawnedIn == Inventory.Instance.SelectedWorldType.Value;

    bool IsPlayerNear =>
        BiPed.Instance != null
        && Math.Abs(BiPed.InstancePos.Z - Transform.Position.Z) < NearDistance
        && Game.Instance is { IsInGameplay: true, playerHasDiedThisRound: false };

    public void SetupTitle()
    {
        titleText.translationKey = mission?.mission?.startStr;
        titleText.objectToInsert = mission;
        titleText.formatProvider = Mission.FormatProvider;
        titleText.SetDirty = true;
        rewardText.numberToInsert = mission?.Reward ?? 0;
    }

    public void WorldButton()
    {
        if (menuTransitionAmount == 0)
            Game.Instance.ShowInGameMenu(InGameMenuState.MissionStand);
    }

    public void BackButton()
    {
        if (menuTransitionAmount == 1)
            Game.Instance.ExitInGameMenu();
    }

    public void AcceptButton()
    {
        // The button stays up while the menu closes, and a second press would push the history along twice.
        if (mission == null || hasActivated)
            return;

        Mission.Instance.ActivateMission(mission);
        questAcceptAudio.Play();
        hasActivated = true;
    }

    protected override void OnFrame()
    {
        var game = Game.Instance;
        bool isNear = IsPlayerNear;
        if (isNear && !hasComeIntoView)
        {
            hasComeIntoView = true;
            LastViewed.SetToNow();
        }

        Animate(isNear, isOpen: game.inGameMenuState == InGameMenuState.MissionStand);

        if (Mission.Instance.HasActiveMission || game.playerHasDiedThisRound)
            game.ExitInGameMenu();

        bool isLeftBehind =
            Inventory.Instance.DistanceReached.Value >= nextCheckPointDistance + World.Instance.charaterRemoveCPOffset;
        if (isLeftBehind || !IsInSelectedWorld)
            Remove();
    }

    void Animate(bool isNear, bool isOpen)
    {
        float step = Game.unscaledDeltaTime * transitionSpeed;
        menuTransitionAmount = Maths.MoveTowards(menuTransitionAmount, isOpen ? 1 : 0, step);
        worldButtonInAmount = Maths.MoveTowards(worldButtonInAmount, isNear ? 1 : 0, step * 2);
        gradients.Alpha = Utils.MoveUnilateralTowards(gradients.Alpha, menuTransitionAmount == 1, step * 2, step * 6);
        cameraOverride.SetActive(isOpen);

        // The button leaves during the first half of the transition and the menu arrives during the second.
        float menuAmount = (menuTransitionAmount - 0.5f) * 2;
        bool isOnOffer = !Mission.Instance.HasActiveMission && !hasActivated;
        PopIn(zoomedInMenu, Maths.Clamp01(menuAmount));
        PopIn(worldButton.Transform, isOnOffer ? Math.Min(Maths.Clamp01(-menuAmount), worldButtonInAmount) : 0);
    }

    static void PopIn(Transform element, float amount)
    {
        element.Owner.SetActive(amount > 0);
        element.LocalScale = MainButtons.GetScaleForInAmount(amount);
    }

    void Remove()
    {
        Forget();
        Owner.Destroy();
    }

    protected override void OnDestroy() => Forget();

    void Forget()
    {
        if (ActiveInstance != this)
            return;

        mission = null;
        ActiveInstance = null;

        // Only the stand leaves its own menu: gone with the menu still open, it would leave the walker frozen, with
        // no button on screen to get out (a challenge or another world resets the street under an open stand).
        if (Game.Instance is { inGameMenuState: InGameMenuState.MissionStand } game)
            game.ExitInGameMenu();
    }
}
