/*
 * Makes one draw call for each live particle when a render pass collects them. AddTo reads the
 * system's space and the camera's pose once, then MatrixOf and ColourOf derive each particle's
 * look from its age and starting values. Nothing is written back to the particles.
 */
namespace Wendlestrut.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A particle's colour now.</summary>
    public Colour ColourOf(in Particle particle) =>
        ColourOverLife is null
            ? particle.StartColour
            : particle.StartColour * ColourOverLife.Evaluate(particle.Progress);

    /// <summary>A mesh particle's place in the world now.</summary>
    public Matrix4x4 MatrixOf(in Particle particle) => MatrixOf(particle, SpaceToWorld, Matrix4x4.Identity);

    Matrix4x4 SpaceToWorld => IsWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    internal override void AddTo(RenderPass pass)
    {
        if (Count == 0 || Material is null)
            return;

        var space = SpaceToWorld;
        var draw = new DrawCall(Mesh ?? Mesh.Quad, 0, space, Material, null, Owner.Layer, CastShadows, ReceiveShadows);
        var cameraPose = pass.Pose;
        foreach (ref readonly var particle in Particles)
        {
            draw.Matrix = MatrixOf(particle, space, cameraPose);
            draw.Surface.Colour = Material.Colour * ColourOf(particle);
            pass.Add(draw);
        }
    }

    Matrix4x4 MatrixOf(in Particle particle, in Matrix4x4 space, in Matrix4x4 cameraPose)
    {
        var scale = Stretch * (particle.StartSize * (SizeOverLife?.Evaluate(particle.Progress) ?? 1));
        if (Flutter is not null)
            scale.Y *= Flutter.Evaluate((particle.Age + particle.StartAngle) % Flutter.Duration);

        // A particle without spin gets 0 and not its random StartAngle, which still shifts its
        // flutter. StartAngle 1, Spin 2 and Age 3 give 7 radians.
        float angle = particle.Spin == 0 ? 0 : particle.StartAngle + particle.Spin * particle.Age;
        if (Mesh is null || Facing == ParticleFacing.Camera)
        {
            // The pose supplies the turn towards the camera; its translation is replaced below.
            // Scale comes from the space's x axis alone, so uneven scaling is not followed.
            var flat = Matrix4x4.CreateScale(scale * space.X.Length()) * Matrix4x4.CreateRotationZ(angle) * cameraPose;
            return flat with { Translation = Vector3.Transform(particle.Position, space) };
        }

        // Forward comes before the angle test because its direction ignores spin.
        var rotation = Facing switch
        {
            ParticleFacing.Forward => Quaternion.LookRotation(particle.Velocity),
            _ when angle == 0 => Quaternion.Identity,
            ParticleFacing.Upright => Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle),
            _ => Quaternion.CreateFromAxisAngle(particle.SpinAxis, angle),
        };
        return Matrix4x4.Trs(particle.Position, rotation, scale) * space;
    }
}
