using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

// The texts, buttons and arrows around the carousel.
public partial class BadgeSelectMenu
{
    public SceneObject canvas = null!;
    public UIRect buttonCanvasOffset = null!;
    public UIRect coinCanvasOffset = null!;
    public UIRect countCanvasOffset = null!;
    public MeshButton acceptButton = null!;
    public Transform leftArrowPos = null!;
    public Transform rightArrowPos = null!;
    public FontRenderer badgeTitle = null!;
    public FontRenderer badgeDesc = null!;
    public FontRenderer badgeCounter = null!;
    public FontRendererExtended badgeToGo = null!;

    readonly CharacterTurnTable.ArrowState leftSetArrowState = new();
    readonly CharacterTurnTable.ArrowState rightSetArrowState = new();
    float flashBadgeTimer;

    public bool shouldFlashBadge => flashBadgeTimer % 1 <= 0.5f;

    void SlidePanels()
    {
        canvas.SetActive(menuIn > 0);

        float buttonsAmount = MathF.Min(Game.Instance.badgeSelectMenuAmount, MathF.Abs(delayForZoomOut));
        float buttonsIn = Game.GetDistanceForTimeHalfInverted(MenuMaths.LateAmount(buttonsAmount));
        buttonCanvasOffset.SetAnchors(new Vector2(0, buttonsIn - 1), new Vector2(1, buttonsIn));

        float away = 1 - Game.GetDistanceForTimeHalfInverted(menuIn);
        coinCanvasOffset.AnchoredPosition = new Vector2(4.5f * away, 2.25f * away - 0.75f);
        countCanvasOffset.AnchoredPosition = new Vector2(-4.5f * away, 2.25f * away - 0.75f);
    }

    // Held just short of a flash while the carousel moves, so that the first one comes soon after it stops.
    void UpdateFlash()
    {
        bool isAtRest = menuIn == 1 && MathF.Abs(listPosition) <= 0.001f;
        flashBadgeTimer = isAtRest ? flashBadgeTimer + Game.unscaledDeltaTime : 0.9f;
    }

    void UpdateInfoPanel()
    {
        BadgeInfo badge = CentreBadge;
        bool isLocked = badge.IsLocked();
        badgeTitle.translationKey = badge.title;
        badgeDesc.translationKey = isLocked ? badge.locked : badge.description;
        badgeDesc.Owner.SetActive(isLocked || badge.description.Translation.Length > 0);

        bool showsRemainder = isLocked && badge.WorldIsUnlocked;
        badgeToGo.Owner.SetActive(showsRemainder);
        if (showsRemainder)
        {
            badgeToGo.translationKey = badge.remainDesc;

            // Compared first, because the text keeps its number in a box.
            if (badgeToGo.objectToInsert is not int shown || shown != badge.RemainingToUnlock)
                badgeToGo.objectToInsert = badge.RemainingToUnlock;
        }

        DressAcceptButton(badge, isLocked);
    }

    void DressAcceptButton(BadgeInfo badge, bool isLocked)
    {
        bool isOwned = !isLocked && badge.IsPurchased();
        bool canBuy = !isLocked && !isOwned && badge.CanAfford();
        if (isLocked)
            acceptButton.icon = GlobalReferences.Instance.UIButtonLockedIcon;
        else
            acceptButton.icon = isOwned ? GlobalReferences.Instance.UIButtonTickIcon : badge.CostIcon;

        acceptButton.interactable = isOwned || canBuy;
        acceptButton.invertColours = canBuy && shouldFlashBadge;
    }

    void DrawArrows()
    {
        float scale = CharacterTurnTable.Instance.setArrowScale;
        leftSetArrowState.UpdateAndDrawArrow(
            leftArrowPos.Position,
            PressedSide < 0,
            left: true,
            showArrow: true,
            scale,
            forceDisable: currentSelectedBadge == 0,
            showNewIndicator: false
        );
        rightSetArrowState.UpdateAndDrawArrow(
            rightArrowPos.Position,
            PressedSide > 0,
            left: false,
            showArrow: true,
            scale,
            forceDisable: currentSelectedBadge == maxScrollIndex,
            showNewIndicator: false
        );
    }
}
