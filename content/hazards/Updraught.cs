namespace Wendlestrut.Content.Hazards;

/// <summary>Holds a body that a geyser tosses to the speed of its flames, so that it is juggled in view and not shot out of it.</summary>
sealed class Updraught : Component
{
    const float Reach = 2.5f;
    const float FastestRise = 3.2f;

    protected override void OnPhysicsStep()
    {
        if (Stage.Player is not { HasFallenOver: true, IsReversingDeath: false } walker)
            return;
        if (MathF.Abs(walker.GroinPos.Z - Transform.Position.Z) > Reach)
            return;

        foreach (CharacterRigidbody part in walker.AllBodies)
        {
            if (part.Body.Velocity.Y > FastestRise)
                part.Body.Velocity = part.Body.Velocity.WithY(FastestRise);
        }
    }
}
