namespace Wendlestrut.Core;

// Every menu has an amount from 0 (out) to 1 (in) by which cameras, music, lighting and the level blend.
public sealed partial class Game
{
    const float MenuAmountPerSecond = 2;
    const float SettingsGone = 2;

    public float CharacterSelectMenuAmount { get; set; }
    public float WorldSelectMenuAmount { get; set; }
    public float ChallengePrepareMenuAmount { get; set; }
    public float StickerEditorMenuAmount { get; set; }
    public float BadgeSelectMenuAmount { get; set; }
    public float LauncherInAmount { get; set; }
    public float LanguageSettingsMenuAmount { get; set; }
    public float CreditsSettingsMenuAmount { get; set; }
    public float StartupCameraTransitionOutAmount { get; set; }
    public float PlayerFadeAmount { get; set; }

    /// <summary>0 to 1 while the settings come in, on to 2 while they leave on the other side, then 0 again.</summary>
    public float SettingsMenuAmount { get; set; }

    /// <summary>The level stays where it is for the transition that is running.</summary>
    public bool TransitionWithWorldAlreadyIn { get; set; }

    public bool IsInStartupCamera { get; set; } = true;

    bool wasLevelFullyBackLastFrame;

    /// <summary>How much of the settings is in view, whether coming or going.</summary>
    public float SettingsInViewAmount => 1 - MathF.Abs(1 - SettingsMenuAmount);

    public float AnySelectionMenuInAmount => Maths.Clamp01(CarouselAmounts + SettingsInViewAmount);

    public float AnySelectionMenuWithCharacterInAmount =>
        IsTV ? Maths.Clamp01(CarouselAmounts) : AnySelectionMenuInAmount;

    public float WorldPreviewAmonut => Maths.Clamp01(WorldSelectMenuAmount + ChallengePrepareMenuAmount);

    public float TransitionBackTotal
    {
        get
        {
            float selection = AnySelectionMenuInAmount;
            return selection + (1 - selection) * Maths.Clamp01(LauncherInAmount);
        }
    }

    /// <summary>How far the level has flown away to make room for a menu; it is gone half-way through the transition.</summary>
    public float LevelBackAmount => TransitionWithWorldAlreadyIn ? 0 : GetDistanceForTimeHalf(2 * TransitionBackTotal);

    float CarouselAmounts =>
        CharacterSelectMenuAmount
        + WorldSelectMenuAmount
        + StickerEditorMenuAmount
        + BadgeSelectMenuAmount
        + ChallengePrepareMenuAmount;

    float MenuStep => MenuAmountPerSecond * UnscaledDeltaTime;

    void MoveSelectionMenuAmounts()
    {
        CharacterSelectMenuAmount = Slide(CharacterSelectMenuAmount, IsInCharacterSelect);
        WorldSelectMenuAmount = Slide(WorldSelectMenuAmount, IsInWorldSelect);
        ChallengePrepareMenuAmount = Slide(ChallengePrepareMenuAmount, IsInChallengePrepare);
        StickerEditorMenuAmount = Slide(StickerEditorMenuAmount, IsInStickerEditor);
        BadgeSelectMenuAmount = Slide(BadgeSelectMenuAmount, IsInBadgeSelect);
        LauncherInAmount = Slide(LauncherInAmount, IsInLauncherSelect);

        if (TransitionBackTotal == 0)
            TransitionWithWorldAlreadyIn = false;
    }

    void MoveSettingsAndFadeAmounts()
    {
        if (IsInSettings)
        {
            SettingsMenuAmount = Slide(SettingsMenuAmount, true);
        }
        else if (SettingsMenuAmount != 0)
        {
            SettingsMenuAmount += MenuStep;
            if (SettingsMenuAmount >= SettingsGone)
                SettingsMenuAmount = 0;
        }

        LanguageSettingsMenuAmount = Slide(LanguageSettingsMenuAmount, IsSelectingLanguage);
        CreditsSettingsMenuAmount = Slide(CreditsSettingsMenuAmount, IsViewingCredits);
        PlayerFadeAmount = Slide(PlayerFadeAmount, InGameMenuState != InGameMenuState.None);

        if (IsInStartupCamera)
            StartupCameraTransitionOutAmount = 0;
        else
            StartupCameraTransitionOutAmount = Slide(StartupCameraTransitionOutAmount, true);
    }

    void NoteLevelComingForward()
    {
        bool isFullyBack = LevelBackAmount == 1;
        if (wasLevelFullyBackLastFrame && !isFullyBack)
            checkEnterWorldSpawns = true;
        wasLevelFullyBackLastFrame = isFullyBack;
    }

    float Slide(float amount, bool isIn) => Utils.MoveUnilateralTowards(amount, isIn, MenuStep);
}
