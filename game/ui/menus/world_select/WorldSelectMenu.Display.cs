/*
 * Shows the world select for the scroll position and selection that Scroll maintains. UpdateMenu
 * calls ShowCanvases before Scroll and Present after it, so miniatures, texts and arrows use this
 * frame's position. Present draws the worlds, then Describe fills in the texts of the selected one
 * and marks an unlocked one as seen. The arrows are drawn only while ShowCanvases has left
 * uiCanvas active.
 */
namespace Wendlestrut.UI;

// The miniatures, their texts, the arrows and the canvases they stand on.
public sealed partial class WorldSelectMenu
{
    const float DropHeight = 10;

    /// <summary>
    /// Present indexes this by worldType, so the type of a selectable world must lie from 0 to
    /// WorldCount - 1. Index 0 holds the text for number 1.
    /// </summary>
    static readonly string[] CounterTexts =
    [
        .. Enumerable.Range(1, WorldCount).Select(number => $"{number} / {WorldCount}"),
    ];

    public SceneObject uiCanvas = null!;
    public SceneObject? challengesPrepareCanvas;
    public UIRect topOffset = null!;
    public UIRect bottomOffset = null!;
    public UIRect worldInfoContainer = null!;
    public UIRect? bottomInfo;
    public UIRect? infoContainer;
    public UIRect? buttonsContainer;
    public FontRenderer worldTitleText = null!;
    public FontRenderer worldCounterText = null!;
    public FontRenderer worldInfoText = null!;
    public FontRenderer worldToGoText = null!;
    public MeshButton playButton = null!;
    public MeshButton quickMatchButton = null!;
    public Transform leftArrowPos = null!;
    public Transform rightArrowPos = null!;

    /// <summary>The arrows either side of the row, which the screen may dress.</summary>
    public readonly CharacterTurnTable.ArrowState leftSetArrowState = new();
    public readonly CharacterTurnTable.ArrowState rightSetArrowState = new();
    Vector3 infoContainerUIOffset;

    void ShowCanvases(float inAmount, float bottomInAmount)
    {
        bool isAnyMenuWellIn = game.anySelectionMenuInAmount >= 0.75f;
        // Once the game has left the world select state, the canvas stays only while some
        // selection menu is at least three quarters in.
        uiCanvas.SetActive(inAmount > 0 && (game.IsInWorldSelect || isAnyMenuWellIn));

        var challenge = WendleChallenges.currentChallengeInfo;
        challengesPrepareCanvas?.SetActive(
            SecondHalf(game.challengePrepareMenuAmount) > 0
                && challenge.IsValidChallenge
                && !challenge.hasPerformedInChallenge
                && (game.IsInChallengePrepare || isAnyMenuWellIn)
        );

        bottomOffset.Owner.SetActive(bottomInAmount > 0);
        SlideVertically(bottomOffset, Game.GetDistanceForTimeHalfInverted(bottomInAmount) - 1);
        SlideVertically(topOffset, 1 - Game.GetDistanceForTimeHalfInverted(inAmount));
    }

    /// <summary>
    /// At 0 the anchors run from (0, 0) to (1, 1); at -1 they run from (0, -1) to (1, 0), one whole
    /// height away.
    /// </summary>
    static void SlideVertically(UIRect rect, float screens) =>
        rect.SetAnchors(new Vector2(0, screens), new Vector2(1, screens + 1));

    void Present(float inAmount)
    {
        if (inAmount > 0)
            worldCounterText.SetActualText(CounterTexts[(int)SelectedWorld.worldType]);

        // The two amounts are added, so 0.6 of one menu and 0.4 of the other count as fully in,
        // and a change between them need not lift the miniatures.
        float drop = SecondHalf(game.worldSelectMenuAmount + game.challengePrepareMenuAmount);
        if (drop > 0)
        {
            DrawWorlds(DropHeight * Game.GetDistanceForTimeHalf(1 - drop));
            Describe(SelectedWorld);
        }
        else
        {
            // Describe does not run while the menu is out, so a flash it started has to be ended
            // here.
            playButton.flashInvertColours = false;
        }

        if (uiCanvas.ActiveSelf)
        {
            DrawArrow(leftSetArrowState, leftArrowPos, side: -1);
            DrawArrow(rightSetArrowState, rightArrowPos, side: 1);
            quickMatchButton.Owner.SetActive(WendleChallenges.IsSupported);
        }

        // The text moves two widths per world. At listPosition 0.5 it spans -1 to 0 and is out of
        // its place, about where Recentre selects the next world and the new text comes in from
        // the other side.
        float slide = -2 * listPosition;
        worldInfoContainer.SetAnchors(new Vector2(slide, 0), new Vector2(slide + 1, 0));
        TiltInfo();
    }

    void DrawWorlds(float height)
    {
        DrawWorld(0, height);
        // At rest one miniature is enough; otherwise the neighbour that the position leans towards
        // is drawn too.
        if (!Utils.IsAbout(listPosition, 0))
            DrawWorld(MathF.Sign(listPosition), height);
    }

    void DrawWorld(int placesFromSelected, float height)
    {
        World? world = Utils.GetElementOrDefault(World.worlds, currentSelectedWorld + placesFromSelected);
        if (world?.minimapMesh is not { } miniature)
            return;

        // Higher worlds lie towards lower X: at listPosition 0.25 the selected world stands at
        // 0.25 distances and the next one at -0.75.
        var offset = new Vector3((listPosition - placesFromSelected) * distanceBetweenWorlds, height, 0);
        Vector3 position = origin + world.minimapMeshOffset + offset;
        SceneRender.DrawMesh(
            miniature,
            position,
            Quaternion.Identity,
            GlobalReferences.Instance.characterMaterial,
            Layers.Default
        );
    }

    void Describe(World world)
    {
        GlobalReferences references = GlobalReferences.Instance;
        bool isUnlocked = world.IsUnlocked();
        worldTitleText.translationKey = world.title;
        worldInfoText.translationKey = isUnlocked ? world.info : world.unlockRequirement;
        playButton.icon = isUnlocked ? references.UIButtonPlayIcon : references.UIButtonLockedIcon;
        playButton.interactable = isUnlocked;

        if (!isUnlocked)
        {
            worldInfoText.numberToInsert = world.unlockRequirementInsertNumber;
            worldToGoText.numberToInsert =
                world.unlockRequirementInsertNumber - Inventory.Instance.TotalDistanceReached;
            playButton.flashInvertColours = false;
        }
        else if (!world.HasBeenSeen)
        {
            // Set only on the first frame, because HasBeenSeen turns true at once. The flash then
            // lasts until the selection changes or the menu is out.
            playButton.flashInvertColours = true;
            world.HasBeenSeen = true;
        }

        worldInfoText.Owner.SetActive(!string.IsNullOrEmpty(worldInfoText.translationKey?.Key));
        worldToGoText.Owner.SetActive(!isUnlocked);
    }

    void DrawArrow(CharacterTurnTable.ArrowState arrow, Transform place, int side)
    {
        bool leadsAnywhere = false;
        bool leadsToNews = false;
        // Looks past the neighbour to the end of the row, so news several worlds away still marks
        // the arrow. At world 0 the left side starts at -1 and the loop never runs.
        for (int i = currentSelectedWorld + side; i is >= 0 and < WorldCount; i += side)
        {
            leadsAnywhere = true;
            leadsToNews |= World.worlds[i].ShouldShowNewIndicator;
        }

        bool isPressed = PressedSide == side;
        float scale = game.characterTurnTable.setArrowScale;
        arrow.UpdateAndDrawArrow(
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
        infoContainerUIOffset = TVOSInputModule.current is { } remote
            ? MenuMaths.Follow(
                infoContainerUIOffset,
                new Vector3(remote.uiMovementOffset, remote.IsButtonPushPressed ? 0.5f : 1)
            )
            : MenuMaths.Relax(infoContainerUIOffset);
        if (bottomInfo is null)
            return;

        Vector2 lean = Lean * infoContainerUIOffset.AsVector2();
        bottomInfo.SetOffsets(lean + new Vector2(3, -2.5f), lean + new Vector2(-3, 5.5f));
        Transform panel = bottomInfo.Transform;
        // Back to rest before the pull towards the camera, or each frame would add to the last and
        // the panel would creep away.
        panel.LocalPosition = new Vector3(bottomInfo.RestPosition, 0);
        panel.Position = Vector3.Lerp(panel.Position, desiredCameraPosition, Lean * infoContainerUIOffset.Z);
        panel.LocalRotation = Quaternion.LookRotation(infoContainerUIOffset.WithZ(5));
    }
}
