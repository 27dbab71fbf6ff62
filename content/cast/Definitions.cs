/*
 * Translates a figure's traits into the numbers and sounds of a character's definition. Of is the
 * way in, called from the factory that CastContent registers, and it fills one slice each for
 * legs, body and head. Footfall picks the step sounds, Gait the body's movement and Voice the
 * cries. The three slices share one test for a female version, which matches the models that
 * CastContent registers.
 */
namespace Wendlestrut.Content.Cast;

/// <summary>Makes the game's definition of a character from a figure.</summary>
static class Definitions
{
    public static CharacterProperties Of(Figure figure, int rarity) =>
        new()
        {
            Rarity = rarity,
            DontShowIfFullyLocked = figure is Monster,
            DefaultImpactSounds = Sfx.Impact,
            Legs = Legs(figure),
            Body = Body(figure),
            Head = Head(figure),
        };

    /// <summary>
    /// A footfall without a case of its own takes the plain heel and toe.
    /// </summary>
    static LegsSliceProperties Legs(Figure figure)
    {
        (RandomSoundCollection heel, RandomSoundCollection toe) = figure.Footfall switch
        {
            Footfall.Boot => (Sfx.HeelOnDirt, Sfx.Toe),
            Footfall.Soft => (Sfx.HeelOnCloth, Sfx.ToeOnCloth),
            Footfall.Metal => (Sfx.HeelOnMetal, Sfx.ToeOnMetal),
            Footfall.Wood => (Sfx.HeelOnWood, Sfx.ToeOnWood),
            Footfall.Wet => (Sfx.HeelOnCloth, Sfx.ToeOnDirt),
            _ => (Sfx.Heel, Sfx.Toe),
        };
        return new()
        {
            Bodies = Joints.Legs(),
            HasFemaleVersion = figure.IsPerson,
            DanceWhileWalking = figure is Jester,
            HeelStepSounds = heel,
            ToeStepSounds = toe,
            CrackDeathSounds = Sfx.CrackDeath,
            OverStepDeathSound = Sfx.OverStepDeath,
            CaughtPlayerDeathSound = Sfx.CaughtDeath,
        };
    }

    /// <summary>
    /// ArmSwing scales the forward and backward pushes alike: 0.5 gives 8 each way, while outward
    /// and upward stay at 4.
    /// </summary>
    static BodySliceProperties Body(Figure figure) =>
        new()
        {
            Bodies = Joints.Body(),
            HasFemaleVersion = figure.IsPerson,
            DefaultTorsoXRotation = figure.Gait.Lean,
            TorsoZSway = figure.Gait.Sway,
            HandSwayForwardPush = 16 * figure.Gait.ArmSwing,
            HandSwayBackwardPush = 16 * figure.Gait.ArmSwing,
            HandSwayOutwardPush = 4,
            HandSwayUpwardPush = 4,

            ShoulderPositionFixScale = 1,
            TorsoFriction = 0.88f,
        };

    /// <summary>A name tag floats this high over a head that reaches no higher than a cap; tall hats lift it.</summary>
    const float NameTagOverCap = 0.25f;
    const float CapTop = 0.8f;

    /// <summary>
    /// A head reaching 0.8 or less gives 0.25; one reaching 1.1 gives 0.25 + 0.3 = 0.55.
    /// </summary>
    static float NameTagHeight(HeadLook head) => NameTagOverCap + Math.Max(0, Rig.HeadTop(head) - CapTop);

    /// <summary>
    /// A High voice gives both versions the female cry, a Low one gives both the male cry, and any
    /// other gives each its own.
    /// </summary>
    static HeadSliceProperties Head(Figure figure) =>
        new()
        {
            Bodies = Joints.Head(),
            HasFemaleVersion = figure.IsPerson,
            HeadRotationFixScale = 0.6f,
            NameTagHeightOffset = NameTagHeight(figure.Head),
            DeathMaleVO = figure.Voice == Voice.High ? Sfx.FemaleCry : Sfx.MaleCry,
            DeathFemaleVO = figure.Voice == Voice.Low ? Sfx.MaleCry : Sfx.FemaleCry,
            IdleMaleVO = Sfx.MaleHum,
            IdleFemaleVO = Sfx.FemaleHum,
        };
}
