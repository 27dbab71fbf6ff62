namespace Wendlestrut.Core;

/// <summary>Flings its object straight at the walker's head; it falls once it has hit something.</summary>
public sealed class LaunchAtPlayer : Component, ICollisionListener
{
    public float Force { get; set; }

    Body? rb;

    public void OnCollision(in Collision collision) => rb?.UseGravity = true;

    protected override void OnEnable()
    {
        rb ??= Get<Body>();
        if (rb is null || Stage.Player is not { } player)
            return;

        rb.UseGravity = false;
        rb.AddForce((player.HeadCenter - Transform.Position).Normalized * Force, ForceKind.Impulse);
    }
}
