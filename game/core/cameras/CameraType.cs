namespace Wendlestrut.Core;

/// <summary>The camera as it is now, or the pose it takes in one of the game's states.</summary>
public enum CameraType
{
    Main,
    Menu,
    LauncherSelect,
    CharacterSelect,
    CharacterPieceUnlocked,
    Tutorial,
    CharacterSetsSelect,
    CheckpointStart,
    StartupCamera,
    PauseMenu,
    WorldSelect,
    StickerEditor,
    BadgeSelect,
}
