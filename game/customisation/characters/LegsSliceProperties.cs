/*
 * Describes a legs slice: its step and death sounds, its walking options, and the fixed names and
 * index that the base class builds paths and inventory keys from.
 */
namespace Wendlestrut.Customisation;

/// <summary>A pair of legs, with the sounds of its steps and falls.</summary>
public sealed class LegsSliceProperties : CharacterSliceProperties
{
    public bool AllowWorldOverrideSounds { get; set; } = true;
    public bool DanceWhileWalking { get; set; }
    public RandomSoundCollection? HeelStepSounds { get; set; }
    public RandomSoundCollection? ToeStepSounds { get; set; }
    public RandomSoundCollection? SpecificRightHeelStepSounds { get; set; }
    public RandomSoundCollection? SpecificRightToeStepSounds { get; set; }
    public RandomSoundCollection? CrackDeathSounds { get; set; }
    public RandomSoundCollection? OverStepDeathSound { get; set; }
    public RandomSoundCollection? CaughtPlayerDeathSound { get; set; }

    public override string TypeName => "Legs";
    /// <summary>
    /// This is part of the model's path, so it must match the asset: the female legs of a character
    /// named X are at Characters/X/PelvisFemale.
    /// </summary>
    public override string BaseBodyName => "Pelvis";
    public override int TypeIndex => (int)SliceType.Legs;

    public override CharacterSlice ConstructSlice(Stage stage) => new BiPed { Stage = stage };
}
