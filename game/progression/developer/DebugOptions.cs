namespace Wendlestrut.Progression;

/// <summary>Switches that the developer panel sets and the game reads directly.</summary>
public static class DebugOptions
{
    public static bool AllowFirstPerson { get; set; }
    public static bool AllowCameraChange { get; set; } = true;
    public static bool AllowMusic { get; set; } = true;
    public static bool Invincible { get; set; }
    public static bool PostProcessing { get; set; }
    public static bool Slomo { get; set; }
    public static bool SuperSlomo { get; set; }
    public static bool ShowMusicDebug { get; set; }
    public static bool PoorDevice { get; set; }
    public static bool NoEndGameButtons { get; set; }
    public static bool ForceAlwaysShowAdIfAvailable { get; set; }
    public static bool ForceAlwaysShowReviveOption { get; set; }
    public static bool Force9x16AspectRatio { get; set; }
    public static int ForcedCameraAngle { get; set; } = -1;
    public static bool ForceDontDrawBackground { get; set; }
    public static int ForceDeathText { get; set; } = -1;
    public static int WorldTypeForChallengeTest { get; set; }
    public static int LiveTuneProfileSetting { get; set; }
}
