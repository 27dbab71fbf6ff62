namespace Wendlestrut.Customisation;

/// <summary>A pair of legs, with the sounds of its steps and falls.</summary>
public sealed class LegsSliceProperties : CharacterSliceProperties
{
    public bool AllowWorldOverrideSounds = true;
    public bool DanceWhileWalking;
    public RandomSoundCollection? HeelStepSounds;
    public RandomSoundCollection? ToeStepSounds;
    public RandomSoundCollection? SpecificRightHeelStepSounds;
    public RandomSoundCollection? SpecificRightToeStepSounds;
    public RandomSoundCollection? CrackDeathSounds;
    public RandomSoundCollection? OverStepDeathSound;
    public RandomSoundCollection? CaughtPlayerDeathSound;

    public override string TypeName => "Legs";
    public override string BaseBodyName => "Pelvis";
    public override int TypeIndex => (int)CharacterSlice.Type.Legs;

    public override CharacterSlice ConstructSlice() => new BiPed();
}
