namespace Wendlestrut.Core;

// Every menu has an amount from 0 (out) to 1 (in) by which cameras, music, lighting and the level blend.
public sealed partial class Game
{
    const float MenuAmountPerSecond = 2;
    const float SettingsGone = 2;

    public float characterSelectMenuAmount;
    public float worldSelectMenuAmount;
    public float challengePrepareMenuAmount;
    public float stickerEditorMenuAmount;
    public float badgeSelectMenuAmount;
    public float launcherInAmount;
    public float languageSettingsMenuAmount;
    public float creditsSettingsMenuAmount;
    public float startupCameraTransitionOutAmount;
    public float playerFadeAmount;

    /// <summary>0 to 1 while the settings come in, on to 2 while they leave on the other side, then 0 again.</summary>
    public float settingsMenuAmount;

    /// <summary>The level stays where it is for the transition that is running.</summary>
    public bool transitionWithWorldAlreadyIn;

    public bool IsInStartupCamera = true;

    bool wasLevelFullyBackLastFrame;

    /// <summary>How much of the settings is in view, whether coming or going.</summary>
    public float settingsInViewAmount => 1 - MathF.Abs(1 - settingsMenuAmount);

    public float anySelectionMenuInAmount => Maths.Clamp01(CarouselAmounts + settingsInViewAmount);

    public float anySelectionMenuWithCharacterInAmount =>
        isTV ? Maths.Clamp01(CarouselAmounts) : anySelectionMenuInAmount;

    public float worldPreviewAmonut => Maths.Clamp01(worldSelectMenuAmount + challengePrepareMenuAmount);

    public float transitionBackTotal
    {
        get
        {
            float selection = anySelectionMenuInAmount;
            return selection + (1 - selection) * Maths.Clamp01(launcherInAmount);
        }
    }

    /// <summary>How far the level has flown away to make room for a menu; it is gone half-way through the transition.</summary>
    public float levelBackAmount => transitionWithWorldAlreadyIn ? 0 : GetDistanceForTimeHalf(2 * transitionBackTotal);

    float CarouselAmounts =>
        characterSelectMenuAmount
        + worldSelectMenuAmount
        + stickerEditorMenuAmount
        + badgeSelectMenuAmount
        + challengePrepareMenuAmount;

    static float MenuStep => MenuAmountPerSecond * unscaledDeltaTime;

    void MoveSelectionMenuAmounts()
    {
        Slide(ref characterSelectMenuAmount, IsInCharacterSelect);
        Slide(ref worldSelectMenuAmount, IsInWorldSelect);
        Slide(ref challengePrepareMenuAmount, IsInChallengePrepare);
        Slide(ref stickerEditorMenuAmount, IsInStickerEditor);
        Slide(ref badgeSelectMenuAmount, IsInBadgeSelect);
        Slide(ref launcherInAmount, IsInLauncherSelect);

        if (transitionBackTotal == 0)
            transitionWithWorldAlreadyIn = false;
    }

    void MoveSettingsAndFadeAmounts()
    {
        if (IsInSettings)
        {
            Slide(ref settingsMenuAmount, true);
        }
        else if (settingsMenuAmount != 0)
        {
            settingsMenuAmount += MenuStep;
            if (settingsMenuAmount >= SettingsGone)
                settingsMenuAmount = 0;
        }

        Slide(ref languageSettingsMenuAmount, IsSelectingLanguage);
        Slide(ref creditsSettingsMenuAmount, IsViewingCredits);
        Slide(ref playerFadeAmount, inGameMenuState != InGameMenuState.None);

        if (IsInStartupCamera)
            startupCameraTransitionOutAmount = 0;
        else
            Slide(ref startupCameraTransitionOutAmount, true);
    }

    void NoteLevelComingForward()
    {
        bool isFullyBack = levelBackAmount == 1;
        if (wasLevelFullyBackLastFrame && !isFullyBack)
            checkEnterWorldSpawns = true;
        wasLevelFullyBackLastFrame = isFullyBack;
    }

    static void Slide(ref float amount, bool isIn) => amount = Utils.MoveUnilateralTowards(amount, isIn, MenuStep);
}
