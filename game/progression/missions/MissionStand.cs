namespace Wendlestrut.Progression;

/// <summary>A stand beside the path that offers one mission. There is at most one at a time.</summary>
public partial class MissionStand : Component
{
    public const float StandWorldLength = 1.5f;
    const float NearDistance = 4;

    public Transform ZoomedInMenu { get; set; } = null!;
    public MeshButton WorldMeshButton { get; set; } = null!;
    public CanvasGroup Gradients { get; set; } = null!;
    public MeshButton AcceptMeshButton { get; set; } = null!;
    public SceneObject CameraOverride { get; set; } = null!;
    public Transform SpawnCharacterStandUnder { get; set; } = null!;
    public AudioSource QuestAcceptAudio { get; set; } = null!;
    public FontRendererExtended TitleText { get; set; } = null!;
    public FontRenderer RewardText { get; set; } = null!;
    public float TransitionSpeed { get; set; } = 1.8f;
    public float WorldButtonInAmount { get; set; }
    public float MenuTransitionAmount { get; set; }
    int worldSpawnedIn;
    public MissionController? Mission { get; set; }
    bool hasActivated;
    bool hasComeIntoView;
    int nextCheckPointDistance;

    public static float InAmount(Stage stage) => stage.MissionStand?.MenuTransitionAmount ?? 0;

    static SavedDate LastViewed(Stage stage) => stage.Inventory.GetDate("missionStandLastViewed")!;

    bool IsInSelectedWorld => worldSpawnedIn == Stage.Inventory.SelectedWorldType.Value;

    bool IsPlayerNear =>
        Stage.Player != null
        && Math.Abs(Stage.PlayerPos.Z - Transform.Position.Z) < NearDistance
        && Stage.Game is { IsInGameplay: true, PlayerHasDiedThisRound: false };

    public void SetupTitle()
    {
        TitleText.TranslationKey = Mission?.Mission?.StartStr;
        TitleText.ObjectToInsert = Mission;
        TitleText.FormatProvider = Stage.MissionFormatProvider;
        TitleText.SetDirty = true;
        RewardText.NumberToInsert = Mission?.Reward ?? 0;
    }

    public void WorldButton()
    {
        if (MenuTransitionAmount == 0)
            Stage.Game.ShowInGameMenu(InGameMenuState.MissionStand);
    }

    public void BackButton()
    {
        if (MenuTransitionAmount == 1)
            Stage.Game.ExitInGameMenu();
    }

    public void AcceptButton()
    {
        // The button stays up while the menu closes, and a second press would push the history along twice.
        if (Mission == null || hasActivated)
            return;

        Stage.Mission.ActivateMission(Mission);
        QuestAcceptAudio.Play();
        hasActivated = true;
    }

    protected override void OnFrame()
    {
        var game = Stage.Game;
        bool isNear = IsPlayerNear;
        if (isNear && !hasComeIntoView)
        {
            hasComeIntoView = true;
            LastViewed(Stage).SetToNow();
        }

        Animate(isNear, isOpen: game.InGameMenuState == InGameMenuState.MissionStand);

        if (Stage.Mission.HasActiveMission || game.PlayerHasDiedThisRound)
            game.ExitInGameMenu();

        bool isLeftBehind =
            Stage.Inventory.DistanceReached.Value >= nextCheckPointDistance + Stage.World.CharaterRemoveCPOffset;
        if (isLeftBehind || !IsInSelectedWorld)
            Remove();
    }

    void Animate(bool isNear, bool isOpen)
    {
        float step = Stage.GameState.UnscaledDeltaTime * TransitionSpeed;
        MenuTransitionAmount = Maths.MoveTowards(MenuTransitionAmount, isOpen ? 1 : 0, step);
        WorldButtonInAmount = Maths.MoveTowards(WorldButtonInAmount, isNear ? 1 : 0, step * 2);
        Gradients.Alpha = Utils.MoveUnilateralTowards(Gradients.Alpha, MenuTransitionAmount == 1, step * 2, step * 6);
        CameraOverride.SetActive(isOpen);

        // The button leaves during the first half of the transition and the menu arrives during the second.
        float menuAmount = (MenuTransitionAmount - 0.5f) * 2;
        bool isOnOffer = !Stage.Mission.HasActiveMission && !hasActivated;
        PopIn(ZoomedInMenu, Maths.Clamp01(menuAmount));
        PopIn(WorldMeshButton.Transform, isOnOffer ? Math.Min(Maths.Clamp01(-menuAmount), WorldButtonInAmount) : 0);
    }

    void PopIn(Transform element, float amount)
    {
        element.Owner.SetActive(amount > 0);
        element.LocalScale = MainButtons.GetScaleForInAmount(Stage, amount);
    }

    void Remove()
    {
        Forget();
        Owner.Destroy();
    }

    protected override void OnDestroy() => Forget();

    void Forget()
    {
        if (Stage.MissionStand != this)
            return;

        Mission = null;
        Stage.MissionStand = null;

        // Only the stand leaves its own menu: gone with the menu still open, it would leave the walker frozen, with
        // no button on screen to get out (a challenge or another world resets the street under an open stand).
        if (Stage.Game is { InGameMenuState: InGameMenuState.MissionStand } game)
            game.ExitInGameMenu();
    }

    /// <summary>The game's one stand, kept for it whether or not it has since been destroyed, as it was set.</summary>
    internal sealed class Active
    {
        public MissionStand? Stand { get; set; }
    }
}
