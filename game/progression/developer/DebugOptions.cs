/*
 * Holds debug settings as plain values. Setting one neither checks it nor notifies anything, so it
 * takes effect when the code that reads it next looks.
 */
namespace Wendlestrut.Progression;

/// <summary>Switches that the developer panel sets and the game reads directly, as this game's developer set them.</summary>
public sealed class DebugOptions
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
    /// <summary>
    /// An index into the stage's worlds for DebugTestChallenge, which clamps it: -3 picks the first
    /// world, and a number past the end picks the last.
    /// </summary>
    public int WorldTypeForChallengeTest { get; set; }
    public int LiveTuneProfileSetting { get; set; }
}
