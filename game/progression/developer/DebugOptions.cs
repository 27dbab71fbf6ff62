namespace Wendlestrut.Progression;

/// <summary>Switches that the developer panel sets and the game reads directly.</summary>
public static class DebugOptions
{
    public static bool AllowFirstPerson;
    public static bool AllowCameraChange = true;
    public static bool AllowMusic = true;
    public static bool Invincible;
    public static bool PostProcessing;
    public static bool Slomo;
    public static bool SuperSlomo;
    public static bool ShowMusicDebug;
    public static bool PoorDevice;
    public static bool NoEndGameButtons;
    public static bool ForceAlwaysShowAdIfAvailable;
    public static bool ForceAlwaysShowReviveOption;
    public static bool Force9x16AspectRatio;
    public static int ForcedCameraAngle = -1;
    public static bool ForceDontDrawBackground;
    public static int ForceDeathText = -1;
    public static int WorldTypeForChallengeTest;
    public static int LiveTuneProfileSetting;
}
