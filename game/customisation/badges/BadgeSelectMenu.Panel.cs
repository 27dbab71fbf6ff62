/*
 * Lays out and fills what surrounds the carousel, from the state that OnFrame keeps. SlidePanels
 * moves the panels with menuIn and the purchase delay. UpdateFlash comes after the scrolling
 * because it reads ListPosition, and its timer drives both the accept button and the colours of
 * the centre preview. UpdateInfoPanel and DrawArrows come last, and need a badge order that has
 * been sorted.
 */
using static Wendlestrut.Customisation.CharacterBadgeProperty;

namespace Wendlestrut.Customisation;

// The texts, buttons and arrows around the carousel.
public partial class BadgeSelectMenu
{
    public SceneObject Canvas { get; set; } = null!;
    public UIRect ButtonCanvasOffset { get; set; } = null!;
    public UIRect CoinCanvasOffset { get; set; } = null!;
    public UIRect CountCanvasOffset { get; set; } = null!;
    public MeshButton AcceptButton { get; set; } = null!;
    public Transform LeftArrowPos { get; set; } = null!;
    public Transform RightArrowPos { get; set; } = null!;
    public FontRenderer BadgeTitle { get; set; } = null!;
    public FontRenderer BadgeDesc { get; set; } = null!;
    public FontRenderer BadgeCounter { get; set; } = null!;
    public FontRendererExtended BadgeToGo { get; set; } = null!;

    readonly CharacterTurnTable.ArrowState leftSetArrowState = new();
    readonly CharacterTurnTable.ArrowState rightSetArrowState = new();
    float flashBadgeTimer;

    /// <summary>
    /// Lit for the first half of each second: a timer of 0.9 is dark, 1.0 to 1.5 is lit, 1.6 is
    /// dark again.
    /// </summary>
    public bool ShouldFlashBadge => flashBadgeTimer % 1 <= 0.5f;

    void SlidePanels()
    {
        Canvas.SetActive(menuIn > 0);

        // The delay rests at 1, so the menu's own amount decides. After a purchase it runs from -1
        // to 0, so at -0.25 the buttons are capped at 0.25 and leave before the menu closes.
        float buttonsAmount = MathF.Min(Stage.Game.BadgeSelectMenuAmount, MathF.Abs(delayForZoomOut));
        float buttonsIn = Game.GetDistanceForTimeHalfInverted(MenuMaths.LateAmount(buttonsAmount));
        // At 0 the rect spans -1 to 0, a full height below its place; at 1 it spans 0 to 1.
        ButtonCanvasOffset.SetAnchors(new Vector2(0, buttonsIn - 1), new Vector2(1, buttonsIn));

        float away = 1 - Game.GetDistanceForTimeHalfInverted(menuIn);
        CoinCanvasOffset.AnchoredPosition = new Vector2(4.5f * away, 2.25f * away - 0.75f);
        CountCanvasOffset.AnchoredPosition = new Vector2(-4.5f * away, 2.25f * away - 0.75f);
    }

    // Held just short of a flash while the carousel moves, so that the first one comes soon after it stops.
    void UpdateFlash()
    {
        bool isAtRest = menuIn == 1 && MathF.Abs(ListPosition) <= 0.001f;
        flashBadgeTimer = isAtRest ? flashBadgeTimer + Stage.GameState.UnscaledDeltaTime : 0.9f;
    }

    void UpdateInfoPanel()
    {
        BadgeInfo badge = CentreBadge;
        bool isLocked = badge.IsLocked(Stage);
        BadgeTitle.TranslationKey = badge.Title;
        BadgeDesc.TranslationKey = isLocked ? badge.Locked : badge.Description;
        BadgeDesc.Owner.SetActive(isLocked || badge.Description.TranslationIn(Stage).Length > 0);

        // A badge in a closed world shows its locked text without a number.
        bool showsRemainder = isLocked && badge.WorldIsUnlocked(Stage);
        BadgeToGo.Owner.SetActive(showsRemainder);
        if (showsRemainder)
        {
            BadgeToGo.TranslationKey = badge.RemainDesc;

            // Compared first, because the text keeps its number in a box.
            if (BadgeToGo.ObjectToInsert is not int shown || shown != badge.RemainingToUnlock(Stage))
                BadgeToGo.ObjectToInsert = badge.RemainingToUnlock(Stage);
        }

        DressAcceptButton(badge, isLocked);
    }

    void DressAcceptButton(BadgeInfo badge, bool isLocked)
    {
        bool isOwned = !isLocked && badge.IsPurchased(Stage);
        bool canBuy = !isLocked && !isOwned && badge.CanAfford(Stage);
        if (isLocked)
            AcceptButton.Icon = Stage.References.UIButtonLockedIcon;
        else
            AcceptButton.Icon = isOwned ? Stage.References.UIButtonTickIcon : badge.CostIcon(Stage);

        // A badge that is locked or too dear leaves the button dead, in line with AcceptPressed,
        // which ignores both.
        AcceptButton.Interactable = isOwned || canBuy;
        AcceptButton.InvertColours = canBuy && ShouldFlashBadge;
    }

    void DrawArrows()
    {
        float scale = Stage.CharacterTurnTable.SetArrowScale;
        leftSetArrowState.UpdateAndDrawArrow(
            Stage,
            LeftArrowPos.Position,
            PressedSide < 0,
            left: true,
            showArrow: true,
            scale,
            forceDisable: CurrentSelectedBadge == 0,
            showNewIndicator: false
        );
        // With a single badge both ends are position 0, so both arrows are disabled.
        rightSetArrowState.UpdateAndDrawArrow(
            Stage,
            RightArrowPos.Position,
            PressedSide > 0,
            left: false,
            showArrow: true,
            scale,
            forceDisable: CurrentSelectedBadge == MaxScrollIndex,
            showNewIndicator: false
        );
    }
}
