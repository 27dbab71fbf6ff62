using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

/// <summary>The carousel in front of the turntable where badges are bought and put on.</summary>
public partial class BadgeSelectMenu : CarouselMenu
{
    public AudioClip? purchaseSound;
    public float purchaseSoundVol = 1;
    public AudioClip? equipSound;
    public float equipSoundVol = 0.5f;
    public AudioClip? unequipSound;
    public float unequipSoundVol = 0.5f;
    public Vector3 cameraOffset;

    /// <summary>A badge index for the menu to open on, once.</summary>
    public int overrideIndex = -1;

    /// <summary>Opens the menu on the first badge for sale, once.</summary>
    public bool showFirstAffordable;
    public int firstAffordableIndex = -1;

    /// <summary>The centre position in <see cref="badgeResortOrder"/>.</summary>
    public int currentSelectedBadge;

    /// <summary>Badge indices in display order.</summary>
    public int[] badgeResortOrder = [];

    float menuIn;
    bool selectIndexFromSlice = true;
    bool playEquipSFX;
    bool playUnequipSFX = true;

    /// <summary>Runs from -1 to 0 while a purchase is admired; the menu then closes.</summary>
    float delayForZoomOut = 1;

    public Vector3 desiredCameraPosition => CharacterTurnTable.Instance.desiredCameraPosition + cameraOffset;
    public Vector3 desiredCameraLookat => CharacterTurnTable.Instance.desiredCameraLookat + cameraOffset;
    public int maxScrollIndex => Badges.Length - 1;

    /// <summary>The badge saved for the character whose body is selected on the turntable.</summary>
    public int selectedSliceBadgeIndex
    {
        get => Math.Max(SelectedBody?.properties.characterProperties.selectedBadgeItem.Value ?? 0, 0);
        set => SelectedBody?.properties.characterProperties.selectedBadgeItem.Value = value;
    }

    public BadgeInfo CentreBadge => Badges[badgeResortOrder[currentSelectedBadge]];

    static BadgeInfo[] Badges => CharacterBadgeProperty.Instance.badges;
    static BodySlice? SelectedBody =>
        CharacterTurnTable.Instance.GetSelectedSlice(CharacterSlice.Type.Body) as BodySlice;

    /// <summary>Owned badges first, then those for sale, then the locked ones.</summary>
    public void SortBadgeOrder()
    {
        static int Group(BadgeInfo badge) =>
            badge.IsLocked() ? 2
            : badge.IsPurchased() ? 0
            : 1;

        badgeResortOrder = [.. Enumerable.Range(0, Badges.Length).OrderBy(static index => Group(Badges[index]))];
        int owned = Badges.Count(static badge => Group(badge) == 0);
        firstAffordableIndex = owned;
        CentreOn(PositionOf(selectedSliceBadgeIndex));

        Inventory.Instance.BadgeCount.Value = owned - 1;
        badgeCounter.SetActualText(FormattableString.Invariant($"{owned - 1}/{Badges.Length - 1}"));
    }

    public void AcceptPressed()
    {
        BadgeInfo badge = CentreBadge;
        if (badge.IsLocked())
            return;

        if (badge.IsPurchased())
        {
            Game.Instance.IsInCharacterSelect = true;
            playEquipSFX |= badge.badgeType != BadgeType.EMPTY;
        }
        else if (badge.CanAfford())
        {
            Buy(badge);
        }
        else
        {
            return;
        }
        selectedSliceBadgeIndex = badgeResortOrder[currentSelectedBadge];
    }

    public void BackPressed()
    {
        Game.Instance.IsInCharacterSelect = true;
        if (badgeResortOrder[currentSelectedBadge] != selectedSliceBadgeIndex)
            PutWornBadgeBack();
    }

    protected override void OnCreate()
    {
        acceptButton.Owner.Add<BadgeMenuSelectable>();
        badgeToGo.formatProvider = new DistanceFormatProvider();
    }

    protected override void OnFrame()
    {
        if (badgeResortOrder.Length == 0)
            SortBadgeOrder();

        var game = Game.Instance;
        menuIn = MenuMaths.LateAmount(game.badgeSelectMenuAmount);
        SlidePanels();
        CloseAfterPurchase();
        PlayPinSounds();
        MoveRow(takesInput: menuIn == 1 && game.IsInBadgeSelect);
        UpdateCentre();
        UpdateFlash();

        if (game.badgeSelectMenuAmount > 0)
            PlacePreviews();
        else
            DestroyPreviews();

        if (menuIn > 0 && (game.IsInBadgeSelect || game.anySelectionMenuInAmount >= 0.75f))
        {
            UpdateInfoPanel();
            DrawArrows();
        }
    }

    int PositionOf(int badgeIndex) => Array.IndexOf(badgeResortOrder, badgeIndex);

    void Buy(BadgeInfo badge)
    {
        badge.PurchaseBadge();
        Inventory.Instance.BadgeCount.Value++;
        delayForZoomOut = -1;
        Utils.PlayUI(purchaseSound, purchaseSoundVol);
        playEquipSFX = true;
    }

    void CloseAfterPurchase()
    {
        if (menuIn == 0)
        {
            delayForZoomOut = 1;
        }
        else if (delayForZoomOut < 0)
        {
            delayForZoomOut = MathF.Min(0, delayForZoomOut + 2 * Game.unscaledDeltaTime);
            if (delayForZoomOut == 0)
                Game.Instance.IsInCharacterSelect = true;
        }
    }

    void PlayPinSounds()
    {
        if (playEquipSFX && menuIn == 0)
        {
            Utils.PlayUI(equipSound, equipSoundVol);
            playEquipSFX = false;
        }

        if (!playUnequipSFX)
        {
            playUnequipSFX = Game.Instance.IsInCharacterSelect;
        }
        else if (menuIn > 0 && Game.Instance.IsInBadgeSelect)
        {
            if (selectedSliceBadgeIndex != 0)
                Utils.PlayUI(unequipSound, unequipSoundVol);
            playUnequipSFX = false;
        }
    }
}
