/*
 * Describes a head slice: its voices and adjustments, and the fixed names and index that the base
 * class and the prize machine look it up by.
 */
namespace Wendlestrut.Customisation;

/// <summary>A head, with its voice.</summary>
public sealed class HeadSliceProperties : CharacterSliceProperties
{
    public float HeadRotationFixScale { get; set; } = 1;
    public float NameTagHeightOffset { get; set; }
    public float ClawArmAngleOffset { get; set; }
    public RandomSoundCollection? DeathMaleVO { get; set; }
    public RandomSoundCollection? DeathFemaleVO { get; set; }
    public RandomSoundCollection? IdleMaleVO { get; set; }
    public RandomSoundCollection? IdleFemaleVO { get; set; }

    public override string TypeName => "Head";
    public override string BaseBodyName => "Head";
    public override int TypeIndex => (int)SliceType.Head;

    /// <summary>
    /// HeadSlice casts its base Properties to this class, so they must hold a HeadSliceProperties
    /// before its voices are read.
    /// </summary>
    public override CharacterSlice ConstructSlice(Stage stage) => new HeadSlice { Stage = stage };
}
