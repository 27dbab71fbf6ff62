namespace Wendlestrut.Content.Cast;

/// <summary>Makes the game's definition of a character from a figure.</summary>
static class Definitions
{
    public static CharacterProperties Of(Figure figure, int rarity) =>
        new()
        {
            rarity = rarity,
            dontShowIfFullyLocked = figure is Monster,
            defaultImpactSounds = Sfx.Impact,
            legs = Legs(figure),
            body = Body(figure),
            head = Head(figure),
        };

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
            bodies = Joints.Legs(),
            HasFemaleVersion = figure.IsPerson,
            danceWhileWalking = figure is Jester,
            heelStepSounds = heel,
            toeStepSounds = toe,
            crackDeathSounds = Sfx.CrackDeath,
            overStepDeathSound = Sfx.OverStepDeath,
            caughtPlayerDeathSound = Sfx.CaughtDeath,
        };
    }

    static BodySliceProperties Body(Figure figure) =>
        new()
        {
            bodies = Joints.Body(),
            HasFemaleVersion = figure.IsPerson,
            defaultTorsoXRotation = figure.Gait.Lean,
            torsoZSway = figure.Gait.Sway,
            handSwayForwardPush = 16 * figure.Gait.ArmSwing,
            handSwayBackwardPush = 16 * figure.Gait.ArmSwing,
            handSwayOutwardPush = 4,
            handSwayUpwardPush = 4,

            shoulderPositionFixScale = 1,
            torsoFriction = 0.88f,
        };

    /// <summary>A name tag floats this high over a head that reaches no higher than a cap; tall hats lift it.</summary>
    const float NameTagOverCap = 0.25f;
    const float CapTop = 0.8f;

    static float NameTagHeight(HeadLook head) => NameTagOverCap + Math.Max(0, Rig.HeadTop(head) - CapTop);

    static HeadSliceProperties Head(Figure figure) =>
        new()
        {
            bodies = Joints.Head(),
            HasFemaleVersion = figure.IsPerson,
            headRotationFixScale = 0.6f,
            nameTagHeightOffset = NameTagHeight(figure.Head),
            deathMaleVO = figure.Voice == Voice.High ? Sfx.FemaleCry : Sfx.MaleCry,
            deathFemaleVO = figure.Voice == Voice.Low ? Sfx.MaleCry : Sfx.FemaleCry,
            idleMaleVO = Sfx.MaleHum,
            idleFemaleVO = Sfx.FemaleHum,
        };
}
