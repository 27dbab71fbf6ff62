/*
 * Turns the scroll position and the selected world into what the player sees. ShowCanvases
 * switches the canvases and slides the top and bottom bars; Present then draws the miniatures,
 * texts and arrows, and relies on the active state that ShowCanvases gave UiCanvas. Describe also
 * changes the world itself, since showing an unlocked world marks it as seen. TiltInfo carries
 * infoContainerUIOffset from frame to frame to ease the lower panel's lean.
 */
namespace Wendlestrut.UI;

// The miniatures, their texts, the arrows and the canvases they stand on.
public sealed partial class WorldSelectMenu
{
    const float DropHeight = 10;

    /// <summary>
    /// Looked up by WorldType, not by place in the row, so a selectable world needs a type below
    /// WorldCount.
    /// </summary>
    static readonly string[] CounterTexts =
    [
        .. Enumerable.Range(1, WorldCount).Select(number => $"{number} / {WorldCount}"),
    ];

    public SceneObject UiCanvas { get; set; } = null!;
    public SceneObject? ChallengesPrepareCanvas { get; set; }
    public UIRect TopOffset { get; set; } = null!;
    public UIRect BottomOffset { get; set; } = null!;
    public UIRect WorldInfoContainer { get; set; } = null!;
    public UIRect? BottomInfo { get; set; }
    public UIRect? InfoContainer { get; set; }
    public UIRect? ButtonsContainer { get; set; }
    public FontRenderer WorldTitleText { get; set; } = null!;
    public FontRenderer WorldCounterText { get; set; } = null!;
    public FontRenderer WorldInfoText { get; set; } = null!;
    public FontRenderer WorldToGoText { get; set; } = null!;
    public MeshButton PlayButton { get; set; } = null!;
    public MeshButton QuickMatchButton { get; set; } = null!;
    public Transform LeftArrowPos { get; set; } = null!;
    public Transform RightArrowPos { get; set; } = null!;

    /// <summary>The arrows either side of the row, which the screen may dress.</summary>
    public CharacterTurnTable.ArrowState LeftSetArrowState { get; } = new();
    public CharacterTurnTable.ArrowState RightSetArrowState { get; } = new();
    Vector3 infoContainerUIOffset;

    void ShowCanvases(float inAmount, float bottomInAmount)
    {
        // Lets a canvas outlast its own menu state while a selection menu is still mostly in.
        bool isAnyMenuWellIn = Game.AnySelectionMenuInAmount >= 0.75f;
        UiCanvas.SetActive(inAmount > 0 && (Game.IsInWorldSelect || isAnyMenuWellIn));

        var challenge = Stage.WendleChallenges.CurrentChallengeInfo;
        // Needs a valid challenge that the player has not yet performed in, and a menu more than
        // half in, as SecondHalf is 0 up to 0.5.
        ChallengesPrepareCanvas?.SetActive(
            SecondHalf(Game.ChallengePrepareMenuAmount) > 0
                && challenge.IsValidChallenge
                && !challenge.HasPerformedInChallenge
                && (Game.IsInChallengePrepare || isAnyMenuWellIn)
        );

        BottomOffset.Owner.SetActive(bottomInAmount > 0);
        // An offset of 0 is the resting place. The bottom bar approaches it from the negative side
        // and the top bar from the positive one.
        SlideVertically(BottomOffset, Game.GetDistanceForTimeHalfInverted(bottomInAmount) - 1);
        SlideVertically(TopOffset, 1 - Game.GetDistanceForTimeHalfInverted(inAmount));
    }

    static void SlideVertically(UIRect rect, float screens) =>
        rect.SetAnchors(new Vector2(0, screens), new Vector2(1, screens + 1));

    void Present(float inAmount)
    {
        if (inAmount > 0)
            WorldCounterText.SetActualText(CounterTexts[(int)SelectedWorld.WorldType]);

        // SecondHalf gives 0 up to a sum of 0.5, then 0.5 at 0.75 and 1 at 1. Adding the amounts
        // keeps the worlds down while one menu gives way to the other.
        float drop = SecondHalf(Game.WorldSelectMenuAmount + Game.ChallengePrepareMenuAmount);
        if (drop > 0)
        {
            DrawWorlds(DropHeight * Game.GetDistanceForTimeHalf(1 - drop));
            Describe(SelectedWorld);
        }
        else
        {
            // HasBeenSeen is already true by now, so reopening the menu does not restart the
            // flash.
            PlayButton.FlashInvertColours = false;
        }

        if (UiCanvas.ActiveSelf)
        {
            DrawArrow(LeftSetArrowState, LeftArrowPos, side: -1);
            DrawArrow(RightSetArrowState, RightArrowPos, side: 1);
            QuickMatchButton.Owner.SetActive(WendleChallenges.IsSupported);
        }

        // Moves twice as fast as the selection: at a ListPosition of 0.5 the text has gone a full
        // width, so the swap to the neighbour's text can happen out of its place.
        float slide = -2 * ListPosition;
        WorldInfoContainer.SetAnchors(new Vector2(slide, 0), new Vector2(slide + 1, 0));
        TiltInfo();
    }

    void DrawWorlds(float height)
    {
        DrawWorld(0, height);
        // Skipped at rest, where a sign of 0 would draw the selected world a second time.
        if (!Utils.IsAbout(ListPosition, 0))
            DrawWorld(MathF.Sign(ListPosition), height);
    }

    void DrawWorld(int placesFromSelected, float height)
    {
        World? world = Utils.GetElementOrDefault(Stage.Worlds, CurrentSelectedWorld + placesFromSelected);
        // Draws nothing for a place past the end of the row or a world without a miniature.
        if (world?.MinimapMesh is not { } miniature)
            return;

        var offset = new Vector3((ListPosition - placesFromSelected) * ScaledDistanceBetweenWorlds, height, 0);
        Vector3 position = Origin + world.MinimapMeshOffset + offset;
        Stage.SceneRender.DrawMesh(
            miniature,
            position,
            Quaternion.Identity,
            Stage.References.CharacterMaterial,
            Layers.Default
        );
    }

    void Describe(World world)
    {
        GlobalReferences references = Stage.References;
        bool isUnlocked = world.IsUnlocked();
        WorldTitleText.TranslationKey = world.Title;
        WorldInfoText.TranslationKey = isUnlocked ? world.Info : world.UnlockRequirement;
        PlayButton.Icon = isUnlocked ? references.UIButtonPlayIcon : references.UIButtonLockedIcon;
        PlayButton.Interactable = isUnlocked;

        if (!isUnlocked)
        {
            WorldInfoText.NumberToInsert = world.UnlockRequirementInsertNumber;
            // What is still missing: with 5000 required and 3200 reached, the text gets 1800.
            WorldToGoText.NumberToInsert = world.UnlockRequirementInsertNumber - Stage.Inventory.TotalDistanceReached;
            PlayButton.FlashInvertColours = false;
        }
        else if (!world.HasBeenSeen)
        {
            // Runs once for each unseen world, as the next line closes this branch. The flag is
            // left alone on later frames, which keeps the button flashing.
            PlayButton.FlashInvertColours = true;
            world.HasBeenSeen = true;
        }

        // The line is hidden when the chosen text has no key, so an unlocked world may go without
        // one.
        WorldInfoText.Owner.SetActive(!string.IsNullOrEmpty(WorldInfoText.TranslationKey?.Key));
        WorldToGoText.Owner.SetActive(!isUnlocked);
    }

    void DrawArrow(CharacterTurnTable.ArrowState arrow, Transform place, int side)
    {
        bool leadsAnywhere = false;
        bool leadsToNews = false;
        // Any world on this side makes the arrow usable, and news on any of them marks it, however
        // far along it is.
        for (int i = CurrentSelectedWorld + side; i is >= 0 and < WorldCount; i += side)
        {
            leadsAnywhere = true;
            leadsToNews |= Stage.Worlds[i].ShouldShowNewIndicator;
        }

        bool isPressed = PressedSide == side;
        float scale = Game.CharacterTurnTable.SetArrowScale;
        arrow.UpdateAndDrawArrow(
            Stage,
            place.Position,
            isPressed,
            left: side < 0,
            leadsAnywhere,
            scale,
            forceDisable: false,
            leadsToNews
        );
    }

    // Under a remote the texts lean with the swipe and lift towards the camera.
    void TiltInfo()
    {
        const float Lean = 0.1f;
        // Reading IsButtonPushPressed also updates the module's memory of a held button to ignore.
        // A push lowers the lift that is aimed for from 1 to 0.5.
        infoContainerUIOffset = Stage.TVOSInputModule is { } remote
            ? MenuMaths.Follow(
                Stage,
                infoContainerUIOffset,
                new Vector3(remote.UiMovementOffset, remote.IsButtonPushPressed ? 0.5f : 1)
            )
            : MenuMaths.Relax(Stage, infoContainerUIOffset);
        if (BottomInfo is null)
            return;

        Vector2 lean = Lean * infoContainerUIOffset.AsVector2();
        // The same lean goes on both corners, so the panel shifts without changing size.
        BottomInfo.SetOffsets(lean + new Vector2(3, -2.5f), lean + new Vector2(-3, 5.5f));
        Transform panel = BottomInfo.Transform;
        // The pull below starts from the current position, so without this reset it would add up
        // frame after frame. At a lift of 1 it covers a tenth of the way to the camera.
        panel.LocalPosition = new Vector3(BottomInfo.RestPosition, 0);
        panel.Position = Vector3.Lerp(panel.Position, DesiredCameraPosition, Lean * infoContainerUIOffset.Z);
        // Looking along a depth of 5 keeps the turn small: a sideways offset of 1 gives about 11
        // degrees.
        panel.LocalRotation = Quaternion.LookRotation(infoContainerUIOffset.WithZ(5));
    }
}
