namespace Wendlestrut.Customisation;

/// <summary>A head, with its voice.</summary>
public sealed class HeadSliceProperties : CharacterSliceProperties
{
    public float HeadRotationFixScale = 1;
    public float NameTagHeightOffset;
    public float ClawArmAngleOffset;
    public RandomSoundCollection? DeathMaleVO;
    public RandomSoundCollection? DeathFemaleVO;
    public RandomSoundCollection? IdleMaleVO;
    public RandomSoundCollection? IdleFemaleVO;

    public override string TypeName => "Head";
    public override string BaseBodyName => "Head";
    public override int TypeIndex => (int)CharacterSlice.Type.Head;

    public override CharacterSlice ConstructSlice() => new HeadSlice();
}
