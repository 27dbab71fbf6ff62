/*
 * Runs the badge menu: sorts the badges, sells or equips the centre one, and closes again. OnFrame
 * first derives menuIn from the game's menu amount, then advances panels, purchase delay, sounds,
 * scrolling, centre and previews, with later steps reading what earlier ones set. AcceptPressed
 * and BackPressed change state such as IsInCharacterSelect, and the frames that follow act on it.
 * Display positions and indices into the badge table are different numbers, joined by
 * BadgeResortOrder and PositionOf.
 */
using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

/// <summary>The carousel in front of the turntable where badges are bought and put on.</summary>
public partial class BadgeSelectMenu : CarouselMenu
{
    public AudioClip? PurchaseSound { get; set; }
    public float PurchaseSoundVol { get; set; } = 1;
    public AudioClip? EquipSound { get; set; }
    public float EquipSoundVol { get; set; } = 0.5f;
    public AudioClip? UnequipSound { get; set; }
    public float UnequipSoundVol { get; set; } = 0.5f;
    public Vector3 CameraOffset { get; set; }

    /// <summary>A badge index for the menu to open on, once.</summary>
    public int OverrideIndex { get; set; } = -1;

    /// <summary>Opens the menu on the first badge for sale, once.</summary>
    public bool ShowFirstAffordable { get; set; }
    public int FirstAffordableIndex { get; set; } = -1;

    /// <summary>The centre position in <see cref="BadgeResortOrder"/>.</summary>
    public int CurrentSelectedBadge { get; set; }

    /// <summary>Badge indices in display order.</summary>
    public int[] BadgeResortOrder { get; set; } = [];

    float menuIn;
    /// <summary>
    /// Cleared once an opening badge is chosen and set again at menuIn 0, so the choice is made
    /// once a visit.
    /// </summary>
    bool selectIndexFromSlice = true;
    bool playEquipSFX;
    bool playUnequipSFX = true;

    /// <summary>Runs from -1 to 0 while a purchase is admired; the menu then closes.</summary>
    float delayForZoomOut = 1;

    public Vector3 DesiredCameraPosition => Stage.CharacterTurnTable.DesiredCameraPosition + CameraOffset;
    public Vector3 DesiredCameraLookat => Stage.CharacterTurnTable.DesiredCameraLookat + CameraOffset;
    public int MaxScrollIndex => Badges.Length - 1;

    /// <summary>The badge saved for the character whose body is selected on the turntable.</summary>
    public int SelectedSliceBadgeIndex
    {
        // No selected body, no saved value or a negative one reads as 0; without a body the setter
        // does nothing.
        get => Math.Max(SelectedBody?.Properties.CharacterProperties.SelectedBadgeItem(Stage).Value ?? 0, 0);
        set => SelectedBody?.Properties.CharacterProperties.SelectedBadgeItem(Stage).Value = value;
    }

    public BadgeInfo CentreBadge => Badges[BadgeResortOrder[CurrentSelectedBadge]];

    BadgeInfo[] Badges => Stage.CharacterBadgeProperty.Badges;
    BodySlice? SelectedBody => Stage.CharacterTurnTable.GetSelectedSlice(SliceType.Body) as BodySlice;

    /// <summary>Owned badges first, then those for sale, then the locked ones.</summary>
    public void SortBadgeOrder()
    {
        Stage stage = Stage;
        BadgeInfo[] badges = Badges;
        // Locked is tested first, so a locked badge goes last even if it is marked as owned.
        int Group(BadgeInfo badge) =>
            badge.IsLocked(stage) ? 2
            : badge.IsPurchased(stage) ? 0
            : 1;

        // The sort is stable, so badges keep their table order within a group.
        BadgeResortOrder = [.. Enumerable.Range(0, badges.Length).OrderBy(index => Group(badges[index]))];
        int owned = badges.Count(badge => Group(badge) == 0);
        // With 4 owned, they fill positions 0 to 3 and the next group starts at 4.
        FirstAffordableIndex = owned;
        CentreOn(PositionOf(SelectedSliceBadgeIndex));

        // One badge is left out of both numbers, so 5 owned of 12 reads 4/11.
        Stage.Inventory.BadgeCount.Value = owned - 1;
        BadgeCounter.SetActualText(FormattableString.Invariant($"{owned - 1}/{Badges.Length - 1}"));
    }

    public void AcceptPressed()
    {
        BadgeInfo badge = CentreBadge;
        if (badge.IsLocked(Stage))
            return;

        if (badge.IsPurchased(Stage))
        {
            Stage.Game.IsInCharacterSelect = true;
            playEquipSFX |= badge.BadgeType != BadgeType.Empty;
        }
        else if (badge.CanAfford(Stage))
        {
            Buy(badge);
        }
        else
        {
            return;
        }
        // Reached for an owned badge and for one just bought; the saved value is the table index,
        // not the position.
        SelectedSliceBadgeIndex = BadgeResortOrder[CurrentSelectedBadge];
    }

    public void BackPressed()
    {
        Stage.Game.IsInCharacterSelect = true;
        // A centre badge that is the worn one needs no second copy, as its preview flies back to
        // the chest.
        if (BadgeResortOrder[CurrentSelectedBadge] != SelectedSliceBadgeIndex)
            PutWornBadgeBack();
    }

    protected override void OnCreate()
    {
        AcceptButton.Owner.Add<BadgeMenuSelectable>();
        BadgeToGo.FormatProvider = new DistanceFormatProvider(Stage.Translations);
    }

    protected override void OnFrame()
    {
        if (BadgeResortOrder.Length == 0)
            SortBadgeOrder();

        var game = Stage.Game;
        menuIn = MenuMaths.LateAmount(game.BadgeSelectMenuAmount);
        SlidePanels();
        CloseAfterPurchase();
        PlayPinSounds();
        // Scrolling comes before UpdateCentre, which turns the row's movement into a new centre,
        // and placing follows both so that the models match this frame's row.
        MoveRow(takesInput: menuIn == 1 && game.IsInBadgeSelect);
        UpdateCentre();
        UpdateFlash();

        if (game.BadgeSelectMenuAmount > 0)
            PlacePreviews();
        else
            DestroyPreviews();

        if (menuIn > 0 && (game.IsInBadgeSelect || game.AnySelectionMenuInAmount >= 0.75f))
        {
            UpdateInfoPanel();
            DrawArrows();
        }
    }

    int PositionOf(int badgeIndex) => Array.IndexOf(BadgeResortOrder, badgeIndex);

    void Buy(BadgeInfo badge)
    {
        badge.PurchaseBadge(Stage);
        Stage.Inventory.BadgeCount.Value++;
        delayForZoomOut = -1;
        Utils.PlayUI(Stage, PurchaseSound, PurchaseSoundVol);
        playEquipSFX = true;
    }

    void CloseAfterPurchase()
    {
        // The delay stays at 0 until menuIn is 0, which keeps the buttons hidden while the menu
        // closes.
        if (menuIn == 0)
        {
            delayForZoomOut = 1;
        }
        else if (delayForZoomOut < 0)
        {
            // Twice the frame time takes it from -1 to 0 in half a second; stopping at exactly 0
            // makes the close fire once.
            delayForZoomOut = MathF.Min(0, delayForZoomOut + 2 * Stage.GameState.UnscaledDeltaTime);
            if (delayForZoomOut == 0)
                Stage.Game.IsInCharacterSelect = true;
        }
    }

    void PlayPinSounds()
    {
        if (playEquipSFX && menuIn == 0)
        {
            Utils.PlayUI(Stage, EquipSound, EquipSoundVol);
            playEquipSFX = false;
        }

        // Played at most once a visit: it is armed again only when the game is back in the
        // character select, and index 0 uses it up in silence.
        if (!playUnequipSFX)
        {
            playUnequipSFX = Stage.Game.IsInCharacterSelect;
        }
        else if (menuIn > 0 && Stage.Game.IsInBadgeSelect)
        {
            if (SelectedSliceBadgeIndex != 0)
                Utils.PlayUI(Stage, UnequipSound, UnequipSoundVol);
            playUnequipSFX = false;
        }
    }
}
