/*
 * Runs the settings: a main screen with language and credits screens beneath it, the current one
 * held in SettingsSubState. The properties and ExitSettings only change state, while
 * UpdateSettingsScreens turns the menu amounts into positions and scales. SettingsMenuAmount is 0
 * when the props are hidden, 1 when they are in place and above 1 as they leave on the other side.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    const float SettingsEntryDistance = 10;
    const float SettingsExitDistance = 20;

    /// <summary>The props that slide in with the settings. The camera looks at the first child.</summary>
    public Transform SettingsStuff { get; set; } = null!;

    public SceneObject SettingsMenuCanvas { get; set; } = null!;
    public SceneObject SettingsLanguageCanvas { get; set; } = null!;
    public SceneObject SettingsCreditsBack { get; set; } = null!;
    public SceneObject SettingsCreditsNames { get; set; } = null!;
    public SceneObject SettingsCreditsStuff { get; set; } = null!;

    public Vector3 SettingsTruckOffset => IsTV ? new Vector3(7, 0, -7) : Vector3.Zero;

    public bool IsSelectingLanguage
    {
        get => SettingsSubState == SettingsSubState.Language;
        set => SetIsOnSettingsScreen(SettingsSubState.Language, value);
    }

    public bool IsViewingCredits
    {
        get => SettingsSubState == SettingsSubState.Credits;
        set => SetIsOnSettingsScreen(SettingsSubState.Credits, value);
    }

    /// <summary>Goes back one screen. The settings cannot be left while they are still coming in.</summary>
    public void ExitSettings()
    {
        if (SettingsSubState != SettingsSubState.Main)
            SettingsSubState = SettingsSubState.Main;
        else if (SettingsMenuAmount >= 1)
            IsInSettings = false;
    }

    void SetIsOnSettingsScreen(SettingsSubState screen, bool value)
    {
        // Turning off a screen that is not showing does nothing, so clearing IsViewingCredits
        // while the language screen is up leaves that screen alone.
        if ((SettingsSubState == screen) != value)
            SettingsSubState = value ? screen : SettingsSubState.Main;
    }

    void EnterSettings()
    {
        // With both amounts at zero the main screen gets its full amount, 1, from the first
        // update, instead of growing out of a sub-screen left open last time.
        CreditsSettingsMenuAmount = 0;
        LanguageSettingsMenuAmount = 0;
        SettingsSubState = SettingsSubState.Main;
        RemoveCarsBehind(MainMenuCameraLookat.Z - 1);
    }

    // They would drive on through the settings props.
    void RemoveCarsBehind(float z)
    {
        // Counts down so that destroying a child cannot make the loop skip the one after it.
        for (int i = CarsRoot.Children.Count - 1; i >= 0; i--)
        {
            Transform child = CarsRoot.Children[i];
            if (
                child.Position.Z < z
                && child.Owner.Get<Car>() is { } car
                && (car.HasDecidedToCrossCrossing || car.IsOnMainRoad)
            )
                Utils.DestroyObject(Stage, child, true);
        }
    }

    void UpdateSettingsScreens()
    {
        SettingsStuff.LocalPosition =
            Vector3.Forward * MainMenuCameraZOffset + SettingsTruckOffset + Vector3.Right * SettingsSlide();
        // The position above is set even while the props are hidden, so they are already in place
        // when they are switched on.
        SettingsStuff.Owner.SetActive(SettingsMenuAmount > 0);
        if (SettingsMenuAmount <= 0)
            return;

        // The main screen shrinks during the first half of a sub-screen's transition, which then grows in the second.
        float language = 2 * LanguageSettingsMenuAmount;
        float credits = 2 * CreditsSettingsMenuAmount;
        // At an amount of 0.25 the main screen is given 0.5 and the sub-screen -0.5; at 0.75 these
        // are swapped. The credits' names get the unshifted value, so they start in the first
        // half.
        PopScreen(SettingsLanguageCanvas, language - 1);
        PopScreen(SettingsMenuCanvas, 1 - MathF.Max(language, credits));
        PopScreen(SettingsCreditsBack, credits - 1);
        PopScreen(SettingsCreditsNames, credits);
        SettingsCreditsStuff.SetActive(credits > 0);
    }

    /// <summary>
    /// At 0.25 the curve is given 0.75 and the result is scaled to 10 on the right; at 1.25 it is
    /// given 0.25 and scaled to 20 on the left. On a TV the props do not slide out.
    /// </summary>
    float SettingsSlide()
    {
        if (SettingsMenuAmount <= 1)
            return SettingsEntryDistance * GetDistanceForTime(1 - SettingsMenuAmount);
        return IsTV ? 0 : -SettingsExitDistance * GetDistanceForTime(SettingsMenuAmount - 1);
    }

    static void PopScreen(SceneObject screen, float amount)
    {
        float scale = GetDistanceForTimeHalfInverted(amount);
        screen.Transform.LocalScale = new Vector3(scale);
        // A screen whose scale is zero or negative is switched off, so it cannot show up mirrored.
        screen.SetActive(scale > 0);
    }
}
