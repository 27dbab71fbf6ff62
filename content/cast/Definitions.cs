namespace Wendlestrut.Content.Cast;

/// <summary>Makes the game's definition of a character from a puppet.</summary>
static class Definitions
{
    public static CharacterProperties Of(Puppet puppet, int rarity) =>
        new()
        {
            rarity = rarity,
            dontShowIfFullyLocked = puppet is Monster,
            legs = Legs(puppet),
            body = Body(puppet),
            head = Head(puppet),
        };

    static LegsSliceProperties Legs(Puppet puppet) =>
        new()
        {
            bodies = Joints.Legs(),
            HasFemaleVersion = puppet.IsPerson,
            danceWhileWalking = puppet is Jester,
        };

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
        };
}
