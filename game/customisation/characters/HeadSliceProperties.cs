namespace Wendlestrut.Customisation;

/// <summary>A head, with its voice.</summary>
public sealed class HeadSliceProperties : CharacterSliceProperties
{
    public float headRotationFixScale = 1;
    public float nameTagHeightOffset;
    public float clawArmAngleOffset;
    public RandomSoundCollection? deathMaleVO;
    public RandomSoundCollection? deathFemaleVO;
    public RandomSoundCollection? idleMaleVO;
    public RandomSoundCollection? idleFemaleVO;

    public override string TypeName => "Head";
    public override string BaseBodyName => "Head";
    public override int TypeIndex => (int)CharacterSlice.Type.Head;

    public override CharacterSlice ConstructSlice() => new HeadSlice();
}
