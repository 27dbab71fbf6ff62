namespace Wendlestrut.Progression;

/// <summary>Makes a loose piece of the gift crate clatter when it hits something hard enough.</summary>
public class CrateCollisionSounds : Component, ICollisionListener
{
    const float SilentSpeed = 1;
    const float SpeedRange = 5.5f;
    const float AudibleLoudness = 0.1f;

    public void OnCollision(in Collision collision)
    {
        if (Get<Body>() is not { IsKinematic: false })
            return;

        float softness = 1 - Maths.Clamp01((collision.RelativeVelocity.Length() - SilentSpeed) / SpeedRange);
        if (1 - softness * softness > AudibleLoudness)
            GetInParent<DeliveryTruck>()?.CrateCollisionSounds.PlayNextSound(Stage, AudioMixerType.Foley, 1);
    }
}
