/*
 * Runs the interface around the rows: it slides the canvases in and out, shows the name and keeps
 * the buttons up to date. UpdateCanvases switches ButtonsCanvas on or off, and UpdateInfoPanel and
 * UpdateButtons stop early when it is off, so it should run before them. It also clears
 * hasDoneInitialClickIn, which PlayClickSounds uses to keep the first joining after the menu opens
 * silent.
 */
namespace Wendlestrut.Customisation;

// The screen around the rows: its canvases, the name panel, the buttons and the click of a joining character.
public partial class CharacterTurnTable
{
    public Transform ButtonsCanvas { get; set; } = null!;
    public UIRect TopCanvasOffset { get; set; } = null!;
    public UIRect ButtonsCanvasOffset { get; set; } = null!;
    public UIRect CharacterInfoContainer { get; set; } = null!;
    public UIRect CharacterNameAndInfo { get; set; } = null!;
    public FontRenderer SelectedCharacterFont { get; set; } = null!;
    public MeshButton BuyButton { get; set; } = null!;
    public MeshButton GenderChangeButton { get; set; } = null!;
    public MeshButton CreateStickerButton { get; set; } = null!;
    public MeshButton BadgeSelectButton { get; set; } = null!;
    public Colour PlayButtonColor { get; set; }
    public AudioClip? ClickInSound { get; set; }
    public AudioClip? ClickOutSound { get; set; }

    Vector3 infoContainerUIOffset;
    float bottomButtonsInAmountOverride = 1;
    bool hasDoneInitialClickIn;

    public static bool ShouldShowLockedInfoForType(int type) => false;

    void UpdateCanvases()
    {
        var game = Stage.Game;
        // Outside character select the buttons finish the way they were going: from 0.5 upwards
        // they come in, below it they leave. ForceHideButtons overrides both.
        bool wantsButtons = !ForceHideButtons && (bottomButtonsInAmountOverride >= 0.5f || game.IsInCharacterSelect);
        bottomButtonsInAmountOverride = Maths.MoveTowards(
            bottomButtonsInAmountOverride,
            wantsButtons ? 1 : 0,
            TransitionsPerSecond * Stage.GameState.UnscaledDeltaTime
        );
        float buttonsIn = MathF.Min(menuIn, MenuMaths.LateAmount(bottomButtonsInAmountOverride));

        ButtonsCanvas.Owner.SetActive(
            menuIn > 0 && (game.IsInCharacterSelect || game.AnySelectionMenuWithCharacterInAmount >= 0.75f)
        );
        ButtonsCanvasOffset.Owner.SetActive(buttonsIn > 0);
        float slid = Game.GetDistanceForTimeHalfInverted(buttonsIn);
        // At a slid of 1 the anchors span 0 to 1 and the canvas fills its place; at 0 they span -1
        // to 0, one full height below.
        ButtonsCanvasOffset.AnchorMin = new Vector2(0, slid - 1);
        ButtonsCanvasOffset.AnchorMax = new Vector2(1, slid);

        // Reset first, because Rise is added to the position and would otherwise pile up from
        // frame to frame.
        TopCanvasOffset.Transform.LocalPosition = Vector3.Zero;
        TopCanvasOffset.Transform.Position += Vector3.Up * Rise;

        if (menuIn < 1)
            hasDoneInitialClickIn = false;
    }

    void UpdateInfoPanel()
    {
        // Advanced before the early return, so the wobble goes on settling while the canvas is
        // off.
        infoContainerUIOffset = NextInfoWobble();
        if (!ButtonsCanvas.Owner.ActiveSelf)
            return;

        FindFastestRow();
        SliceScrollState row = ScrollStates[SliceToShowInfoFor];
        CharacterInfoContainer.Owner.SetActive(true);
        // A position without an entry leaves the previous name in place.
        if (Utils.GetClampedElementOrDefault(row.SelectableSlices, row.SelectedIndex) is { } entry)
            SelectedCharacterFont.TranslationKey = entry.CharacterProperties.TranslatedNameKey;

        // The panel moves at twice the row's pace: a quarter slot shifts it by half its width, and
        // half a slot by all of it.
        float slide = ScrollToPreviousSelectionAndExit ? 0 : -2 * row.CappedListPosition;
        CharacterInfoContainer.AnchorMin = new Vector2(slide, 0);
        CharacterInfoContainer.AnchorMax = new Vector2(slide + 1, 1);

        var references = Stage.References;
        // The icon shows the gender the button would switch to, not the current one.
        GenderChangeButton.Icon = Stage.Inventory.BeFemale.Bool
            ? references.UIButtonPickMalesIcon
            : references.UIButtonPickFemalesIcon;
        PlaceName();
    }

    Vector3 NextInfoWobble()
    {
        // The panel wobbles for a push or while the set has the focus. Focus on a single row is
        // not enough.
        if (
            Stage.TVOSInputModule is not { } remote
            || (!remote.IsButtonPushPressed && !Utils.IsCurrentlySelected(Stage, UiSetsSelectable))
        )
            return MenuMaths.Relax(Stage, infoContainerUIOffset);

        return MenuMaths.Follow(
            Stage,
            infoContainerUIOffset,
            new Vector3(remote.UiMovementOffset, remote.IsButtonPushPressed ? 0.5f : 1)
        );
    }

    void PlaceName()
    {
        Vector3 wobble = infoContainerUIOffset;
        // Both offsets below get the same shift, so the panel moves without changing size.
        Vector2 shift = 0.1f * new Vector2(wobble.X, wobble.Y);
        CharacterNameAndInfo.OffsetMin = shift + new Vector2(3, -2.5f);
        CharacterNameAndInfo.OffsetMax = shift + new Vector2(-3, 5.5f);

        Transform name = CharacterNameAndInfo.Transform;
        // Z is cleared before the step towards the camera, which would otherwise add up each time.
        // A wobble Z of 1 moves the name a tenth of the way.
        name.LocalPosition = name.LocalPosition.WithZ(0);
        name.Position = Vector3.LerpClamped(name.Position, DesiredCameraPosition, 0.1f * wobble.Z);
        // The fixed depth of 5 keeps the tilt small: an X of 1 turns it about 11 degrees, and no
        // wobble leaves it straight.
        name.LocalRotation = Quaternion.LookRotation(wobble.WithZ(5));
    }

    void UpdateButtons()
    {
        if (!ButtonsCanvas.Owner.ActiveSelf)
            return;

        DressPlayButton();
        CreateStickerButton.Interactable = true;

        CharacterSliceProperties? body = BodyRow.SelectedSlice;
        BadgeSelectButton.Interactable = body is not null && body.IsUnlocked(Stage);
        // Flashes to point out that a badge is owned but the body's character has none selected,
        // stored as -1. With no body the comparison is false.
        BadgeSelectButton.FlashInvertColours =
            Stage.Inventory.BadgeCount.Value >= 1 && body?.CharacterProperties.SelectedBadgeItem(Stage).Value == -1;
    }

    void DressPlayButton()
    {
        BuyButton.MainColor = PlayButtonColor;
        BuyButton.Icon = Stage.References.UIButtonPlayIcon;
        BuyButton.IconDistanceFromEdge = 0;
        BuyButton.InvertColours = false;
        BuyButton.Interactable = true;
        // The pattern also covers a button with no renderers or a null first one. The label is
        // switched off because the icon takes its place.
        if (BuyButton.FontRenderers is [{ } label, ..])
        {
            label.Alignment = new Vector3(0.5f, 0.5f, 0.1f);
            label.Enabled = false;
        }
    }

    /// <summary>
    /// Both the body's and the head's joint must hold; a missing slice counts as not joined.
    /// </summary>
    bool IsSelectedCharacterJoined() =>
        GetSelectedSlice(SliceType.Body) is { ConnectFromBody.JointIsConnected: true }
        && GetSelectedSlice(SliceType.Head) is { ConnectFromBody.JointIsConnected: true };

    /// <summary>
    /// The caller passes the state from before its update, and a sound is played only on a change.
    /// </summary>
    void PlayClickSounds(bool wasJoined)
    {
        bool isJoined = IsSelectedCharacterJoined();
        if (isJoined == wasJoined)
            return;

        if (hasDoneInitialClickIn && menuIn == 1)
        {
            Utils.PlayUI(Stage, isJoined ? ClickInSound : ClickOutSound, 0.7f);
            LastPlayedClickOutAtTime = Stage.GameState.UnscaledTime;
        }
        // Set after the check above, so the first joining stays silent and later changes are
        // heard.
        hasDoneInitialClickIn |= isJoined;
    }
}
