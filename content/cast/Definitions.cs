namespace Wendlestrut.Content.Cast;

/// <summary>Makes the game's definition of a character from a puppet.</summary>
static class Definitions
{
    public static CharacterProperties Of(Puppet puppet, int rarity) =>
        new()
        {
            rarity = rarity,
            dontShowIfFullyLocked = puppet is Monster,
            defaultImpactSounds = Sfx.Impact,
            legs = Legs(puppet),
            body = Body(puppet),
            head = Head(puppet),
        };

    static LegsSliceProperties Legs(Puppet puppet)
    {
        (RandomSoundCollection heel, RandomSoundCollection toe) = puppet.Footfall switch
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
            HasFemaleVersion = puppet.IsPerson,
            danceWhileWalking = puppet is Jester,
            heelStepSounds = heel,
            toeStepSounds = toe,
            crackDeathSounds = Sfx.CrackDeath,
            overStepDeathSound = Sfx.OverStepDeath,
            caughtPlayerDeathSound = Sfx.CaughtDeath,
        };
    }

    static BodySliceProperties Body(Puppet puppet) =>
        new()
        {
            bodies = Joints.Body(),
            HasFemaleVersion = puppet.IsPerson,
            defaultTorsoXRotation = puppet.Gait.Lean,
            torsoZSway = puppet.Gait.Sway,
            handSwayForwardPush = 16 * puppet.Gait.ArmSwing,
            handSwayBackwardPush = 16 * puppet.Gait.ArmSwing,
            handSwayOutwardPush = 4,
            handSwayUpwardPush = 4,
            pelvisPositionFixScale = 1,
            shoulderPositionFixScale = 0.7f,
            torsoFriction = 0.85f,
        };

    static HeadSliceProperties Head(Puppet puppet) =>
        new()
        {
            bodies = Joints.Head(),
            HasFemaleVersion = puppet.IsPerson,
            headRotationFixScale = 0.3f,
            nameTagHeightOffset = 0.25f,
            deathMaleVO = puppet.Voice == Voice.High ? Sfx.FemaleCry : Sfx.MaleCry,
            deathFemaleVO = puppet.Voice == Voice.Low ? Sfx.MaleCry : Sfx.FemaleCry,
            idleMaleVO = Sfx.MaleHum,
            idleFemaleVO = Sfx.FemaleHum,
        };
}
