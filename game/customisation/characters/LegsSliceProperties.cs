namespace Wendlestrut.Customisation;

/// <summary>A pair of legs, with the sounds of its steps and falls.</summary>
public sealed class LegsSliceProperties : CharacterSliceProperties
{
    public bool allowWorldOverrideSounds = true;
    public bool danceWhileWalking;
    public RandomSoundCollection? heelStepSounds;
    public RandomSoundCollection? toeStepSounds;
    public RandomSoundCollection? specificRightHeelStepSounds;
    public RandomSoundCollection? specificRightToeStepSounds;
    public RandomSoundCollection? crackDeathSounds;
    public RandomSoundCollection? overStepDeathSound;
    public RandomSoundCollection? caughtPlayerDeathSound;

    public override string TypeName => "Legs";
    public override string BaseBodyName => "Pelvis";
    public override int TypeIndex => (int)CharacterSlice.Type.Legs;

    public override CharacterSlice ConstructSlice() => new BiPed();
}
