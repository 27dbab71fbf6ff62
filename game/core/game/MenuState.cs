namespace Wendlestrut.Core;

/// <summary>What the game scene is showing. <see cref="Gameplay"/> includes the title and the end-of-run menus.</summary>
public enum MenuState
{
    Gameplay = 0,
    CharacterSelect = 1,
    Settings = 2,

    /// <summary>The prize machine.</summary>
    LauncherSelect = 3,
    Paused = 4,
    WorldSelect = 5,
    StickerEditor = 6,
    BadgeSelector = 7,
    HolidayMenu = 8,
    MirelShowScene = 9,
    ChallengePrepare = 10,
    MirelHalloween = 12,
}

/// <summary>The screen shown inside the settings.</summary>
public enum SettingsSubState
{
    Main,
    Language,
    Credits,
}

/// <summary>A menu shown over gameplay.</summary>
public enum InGameMenuState
{
    None = 0,
    MissionStand = 4,
}
