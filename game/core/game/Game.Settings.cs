namespace Wendlestrut.Core;

public sealed partial class Game
{
    const float SettingsEntryDistance = 10;
    const float SettingsExitDistance = 20;

    /// <summary>The props that slide in with the settings. The camera looks at the first child.</summary>
    public Transform settingsStuff = null!;

    public SceneObject settingsMenuCanvas = null!;
    public SceneObject settingsLanguageCanvas = null!;
    public SceneObject settingsCreditsBack = null!;
    public SceneObject settingsCreditsNames = null!;
    public SceneObject settingsCreditsStuff = null!;

    public Vector3 settingsTruckOffset => isTV ? new Vector3(7, 0, -7) : Vector3.Zero;

    public bool IsSelectingLanguage
    {
        get => settingsSubState == SettingsSubState.Language;
        set => SetIsOnSettingsScreen(SettingsSubState.Language, value);
    }

    public bool IsViewingCredits
    {
        get => settingsSubState == SettingsSubState.Credits;
        set => SetIsOnSettingsScreen(SettingsSubState.Credits, value);
    }

    /// <summary>Goes back one screen. The settings cannot be left while they are still coming in.</summary>
    public void ExitSettings()
    {
        if (settingsSubState != SettingsSubState.Main)
            settingsSubState = SettingsSubState.Main;
        else if (settingsMenuAmount >= 1)
            IsInSettings = false;
    }

    void SetIsOnSettingsScreen(SettingsSubState screen, bool value)
    {
        if ((settingsSubState == screen) != value)
            settingsSubState = value ? screen : SettingsSubState.Main;
    }

    void EnterSettings()
    {
        creditsSettingsMenuAmount = 0;
        languageSettingsMenuAmount = 0;
        settingsSubState = SettingsSubState.Main;
        RemoveCarsBehind(mainMenuCameraLookat.Z - 1);
    }

    // They would drive on through the settings props.
    void RemoveCarsBehind(float z)
    {
        for (int i = carsRoot.Children.Count - 1; i >= 0; i--)
        {
            Transform child = carsRoot.Children[i];
            if (
                child.Position.Z < z
                && child.Owner.Get<Car>() is { } car
                && (car.hasDecidedToCrossCrossing || car.isOnMainRoad)
            )
                Utils.DestroyObject(child, true);
        }
    }

    void UpdateSettingsScreens()
    {
        settingsStuff.LocalPosition =
            Vector3.Forward * mainMenuCameraZOffset + settingsTruckOffset + Vector3.Right * SettingsSlide();
        settingsStuff.Owner.SetActive(settingsMenuAmount > 0);
        if (settingsMenuAmount <= 0)
            return;

        // The main screen shrinks during the first half of a sub-screen's transition, which then grows in the second.
        float language = 2 * languageSettingsMenuAmount;
        float credits = 2 * creditsSettingsMenuAmount;
        PopScreen(settingsLanguageCanvas, language - 1);
        PopScreen(settingsMenuCanvas, 1 - MathF.Max(language, credits));
        PopScreen(settingsCreditsBack, credits - 1);
        PopScreen(settingsCreditsNames, credits);
        settingsCreditsStuff.SetActive(credits > 0);
    }

    float SettingsSlide()
    {
        if (settingsMenuAmount <= 1)
            return SettingsEntryDistance * GetDistanceForTime(1 - settingsMenuAmount);
        return isTV ? 0 : -SettingsExitDistance * GetDistanceForTime(settingsMenuAmount - 1);
    }

    static void PopScreen(SceneObject screen, float amount)
    {
        float scale = GetDistanceForTimeHalfInverted(amount);
        screen.Transform.LocalScale = new Vector3(scale);
        screen.SetActive(scale > 0);
    }
}
