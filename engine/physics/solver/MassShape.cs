using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>How a body's colliders spread its mass: in its own axes, with the inertia for each unit of mass.</summary>
internal readonly record struct MassShape(float Volume, Vector3 Centre, JSymmetricMatrix Inertia)
{
    // A thin limb spins about its length almost for free, and a chain of those makes a solver tremble.
    // Every axis therefore gets this share of the mean inertia on top of its own.
    const float Steadying = 0.5f;

    // The square of the least radius of gyration, and of that of a body with no colliders.
    const float LeastInertia = 0.004f;
    const float BareInertia = 0.02f;

    public static MassShape Of(List<Hull> hulls, Vector3? chosenCentre)
    {
        float volume = 0;
        Vector3 moment = Vector3.Zero;
        foreach (Hull hull in hulls)
        {
            volume += hull.Volume;
            moment += hull.Centre * hull.Volume;
        }
        if (volume is not (> 1e-9f and < float.MaxValue))
            return new(0, chosenCentre ?? Vector3.Zero, JSymmetricMatrix.Identity * BareInertia);

        Vector3 centre = moment / volume;
        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        foreach (Hull hull in hulls)
            inertia += hull.InertiaAbout(centre) * (hull.Volume / volume);
        inertia += JSymmetricMatrix.Identity * MathF.Max(inertia.Trace() / 3 * Steadying, LeastInertia);
        return new(volume, chosenCentre ?? centre, inertia);
    }

    /// <summary>The change of spin that a twist gives to one unit of mass, both in world axes.</summary>
    public Vector3 SpinFrom(Vector3 twist, Quaternion rotation)
    {
        JSymmetricMatrix.Inverse(Inertia, out JSymmetricMatrix inverse);
        return rotation * (Vector3)JVector.Transform(rotation.Inverted * twist, inverse);
    }
}
