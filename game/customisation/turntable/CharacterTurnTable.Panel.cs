using SliceType = Wendlestrut.Customisation.CharacterSlice.Type;

namespace Wendlestrut.Customisation;

// The screen around the rows: its canvases, the name panel, the buttons and the click of a joining character.
public partial class CharacterTurnTable
{
    public Transform buttonsCanvas = null!;
    public UIRect topCanvasOffset = null!;
    public UIRect buttonsCanvasOffset = null!;
    public UIRect characterInfoContainer = null!;
    public UIRect characterNameAndInfo = null!;
    public FontRenderer selectedCharacterFont = null!;
    public MeshButton buyButton = null!;
    public MeshButton genderChangeButton = null!;
    public MeshButton createStickerButton = null!;
    public MeshButton badgeSelectButton = null!;
    public Colour playButtonColor;
    public AudioClip? clickInSound;
    public AudioClip? clickOutSound;

    Vector3 infoContainerUIOffset;
    float bottomButtonsInAmountOverride = 1;
    bool hasDoneInitialClickIn;

    public static bool ShouldShowLockedInfoForType(int type) => false;

    void UpdateCanvases()
    {
        var game = Game.Instance;
        bool wantsButtons = !forceHideButtons && (bottomButtonsInAmountOverride >= 0.5f || game.IsInCharacterSelect);
        bottomButtonsInAmountOverride = Maths.MoveTowards(
            bottomButtonsInAmountOverride,
            wantsButtons ? 1 : 0,
            TransitionsPerSecond * Game.unscaledDeltaTime
        );
        float buttonsIn = MathF.Min(menuIn, MenuMaths.LateAmount(bottomButtonsInAmountOverride));

        buttonsCanvas.Owner.SetActive(
            menuIn > 0 && (game.IsInCharacterSelect || game.anySelectionMenuWithCharacterInAmount >= 0.75f)
        );
        buttonsCanvasOffset.Owner.SetActive(buttonsIn > 0);
        float slid = Game.GetDistanceForTimeHalfInverted(buttonsIn);
        buttonsCanvasOffset.AnchorMin = new Vector2(0, slid - 1);
        buttonsCanvasOffset.AnchorMax = new Vector2(1, slid);

        topCanvasOffset.Transform.LocalPosition = Vector3.Zero;
        topCanvasOffset.Transform.Position += Vector3.Up * Rise;

        if (menuIn < 1)
            hasDoneInitialClickIn = false;
    }

    void UpdateInfoPanel()
    {
        infoContainerUIOffset = NextInfoWobble();
        if (!buttonsCanvas.Owner.ActiveSelf)
            return;

        FindFastestRow();
        SliceScrollState row = scrollStates[sliceToShowInfoFor];
        characterInfoContainer.Owner.SetActive(true);
        if (Utils.GetClampedElementOrDefault(row.selectableSlices, row.selectedIndex) is { } entry)
            selectedCharacterFont.translationKey = entry.characterProperties.translatedNameKey;

        float slide = scrollToPreviousSelectionAndExit ? 0 : -2 * row.cappedListPosition;
        characterInfoContainer.AnchorMin = new Vector2(slide, 0);
        characterInfoContainer.AnchorMax = new Vector2(slide + 1, 1);

        var references = GlobalReferences.Instance;
        genderChangeButton.icon = Inventory.Instance.BeFemale.Bool
            ? references.UIButtonPickMalesIcon
            : references.UIButtonPickFemalesIcon;
        PlaceName();
    }

    Vector3 NextInfoWobble()
    {
        if (
            TVOSInputModule.current is not { } remote
            || (!remote.IsButtonPushPressed && !Utils.IsCurrentlySelected(uiSetsSelectable))
        )
            return MenuMaths.Relax(infoContainerUIOffset);

        return MenuMaths.Follow(
            infoContainerUIOffset,
            new Vector3(remote.uiMovementOffset, remote.IsButtonPushPressed ? 0.5f : 1)
        );
    }

    void PlaceName()
    {
        Vector3 wobble = infoContainerUIOffset;
        Vector2 shift = 0.1f * new Vector2(wobble.X, wobble.Y);
        characterNameAndInfo.OffsetMin = shift + new Vector2(3, -2.5f);
        characterNameAndInfo.OffsetMax = shift + new Vector2(-3, 5.5f);

        Transform name = characterNameAndInfo.Transform;
        name.LocalPosition = name.LocalPosition.WithZ(0);
        name.Position = Vector3.LerpClamped(name.Position, desiredCameraPosition, 0.1f * wobble.Z);
        name.LocalRotation = Quaternion.LookRotation(wobble.WithZ(5));
    }

    void UpdateButtons()
    {
        if (!buttonsCanvas.Owner.ActiveSelf)
            return;

        DressPlayButton();
        createStickerButton.interactable = true;

        CharacterSliceProperties? body = BodyRow.selectedSlice;
        badgeSelectButton.interactable = body is { isUnlocked: true };
        badgeSelectButton.flashInvertColours =
            Inventory.Instance.BadgeCount.Value >= 1 && body?.characterProperties.selectedBadgeItem.Value == -1;
    }

    void DressPlayButton()
    {
        buyButton.mainColor = playButtonColor;
        buyButton.icon = GlobalReferences.Instance.UIButtonPlayIcon;
        buyButton.iconDistanceFromEdge = 0;
        buyButton.invertColours = false;
        buyButton.interactable = true;
        if (buyButton.fontRenderers is [{ } label, ..])
        {
            label.alignment = new Vector3(0.5f, 0.5f, 0.1f);
            label.Enabled = false;
        }
    }

    bool IsSelectedCharacterJoined() =>
        GetSelectedSlice(SliceType.Body) is { connectFromBody.jointIsConnected: true }
        && GetSelectedSlice(SliceType.Head) is { connectFromBody.jointIsConnected: true };

    void PlayClickSounds(bool wasJoined)
    {
        bool isJoined = IsSelectedCharacterJoined();
        if (isJoined == wasJoined)
            return;

        if (hasDoneInitialClickIn && menuIn == 1)
        {
            Utils.PlayUI(isJoined ? clickInSound : clickOutSound, 0.7f);
            lastPlayedClickOutAtTime = Game.unscaledTime;
        }
        hasDoneInitialClickIn |= isJoined;
    }
}
