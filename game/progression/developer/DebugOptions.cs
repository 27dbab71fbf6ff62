namespace Wendlestrut.Progression;

/// <summary>Switches that the developer panel sets and the game reads directly.</summary>
public static class DebugOptions
{
    public static bool AllowFirstPerson
    {
        get => Now.AllowFirstPerson;
        set => Now.AllowFirstPerson = value;
    }
    public static bool AllowCameraChange
    {
        get => Now.AllowCameraChange;
        set => Now.AllowCameraChange = value;
    }
    public static bool AllowMusic
    {
        get => Now.AllowMusic;
        set => Now.AllowMusic = value;
    }
    public static bool Invincible
    {
        get => Now.Invincible;
        set => Now.Invincible = value;
    }
    public static bool PostProcessing
    {
        get => Now.PostProcessing;
        set => Now.PostProcessing = value;
    }
    public static bool Slomo
    {
        get => Now.Slomo;
        set => Now.Slomo = value;
    }
    public static bool SuperSlomo
    {
        get => Now.SuperSlomo;
        set => Now.SuperSlomo = value;
    }
    public static bool ShowMusicDebug
    {
        get => Now.ShowMusicDebug;
        set => Now.ShowMusicDebug = value;
    }
    public static bool PoorDevice
    {
        get => Now.PoorDevice;
        set => Now.PoorDevice = value;
    }
    public static bool NoEndGameButtons
    {
        get => Now.NoEndGameButtons;
        set => Now.NoEndGameButtons = value;
    }
    public static bool ForceAlwaysShowAdIfAvailable
    {
        get => Now.ForceAlwaysShowAdIfAvailable;
        set => Now.ForceAlwaysShowAdIfAvailable = value;
    }
    public static bool ForceAlwaysShowReviveOption
    {
        get => Now.ForceAlwaysShowReviveOption;
        set => Now.ForceAlwaysShowReviveOption = value;
    }
    public static bool Force9x16AspectRatio
    {
        get => Now.Force9x16AspectRatio;
        set => Now.Force9x16AspectRatio = value;
    }
    public static int ForcedCameraAngle
    {
        get => Now.ForcedCameraAngle;
        set => Now.ForcedCameraAngle = value;
    }
    public static bool ForceDontDrawBackground
    {
        get => Now.ForceDontDrawBackground;
        set => Now.ForceDontDrawBackground = value;
    }
    public static int ForceDeathText
    {
        get => Now.ForceDeathText;
        set => Now.ForceDeathText = value;
    }
    public static int WorldTypeForChallengeTest
    {
        get => Now.WorldTypeForChallengeTest;
        set => Now.WorldTypeForChallengeTest = value;
    }
    public static int LiveTuneProfileSetting
    {
        get => Now.LiveTuneProfileSetting;
        set => Now.LiveTuneProfileSetting = value;
    }

    static Switches Now => Stage.Current.Services.GetOrAdd(static () => new Switches());

    /// <summary>The switches as this game's developer set them.</summary>
    sealed class Switches
    {
        public bool AllowFirstPerson { get; set; }
        public bool AllowCameraChange { get; set; } = true;
        public bool AllowMusic { get; set; } = true;
        public bool Invincible { get; set; }
        public bool PostProcessing { get; set; }
        public bool Slomo { get; set; }
        public bool SuperSlomo { get; set; }
        public bool ShowMusicDebug { get; set; }
        public bool PoorDevice { get; set; }
        public bool NoEndGameButtons { get; set; }
        public bool ForceAlwaysShowAdIfAvailable { get; set; }
        public bool ForceAlwaysShowReviveOption { get; set; }
        public bool Force9x16AspectRatio { get; set; }
        public int ForcedCameraAngle { get; set; } = -1;
        public bool ForceDontDrawBackground { get; set; }
        public int ForceDeathText { get; set; } = -1;
        public int WorldTypeForChallengeTest { get; set; }
        public int LiveTuneProfileSetting { get; set; }
    }
}
