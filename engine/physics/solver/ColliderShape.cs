/*
 * Answers the solver's questions about one collider from its hull. The hull lies in the axes of
 * the actor that owns the body, while the solver measures from the centre of mass, so each answer
 * shifts between the two. The actor sets both values before it adds the shape, and they must agree
 * with the pose it gives the body.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>A collider as the solver sees it: its hull, measured from the centre of mass.</summary>
internal sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    public Collider Collider { get; } = collider;

    public Hull Hull { get; set; }

    public Vector3 CentreOfMass { get; set; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Hull.Furthest(direction) - CentreOfMass;

    public override void GetCenter(out JVector point) => point = Hull.Centre - CentreOfMass;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        // The solver's position is the centre of mass, so its turned offset is taken off to get
        // back to the actor's origin.
        Bounds bounds = Hull.BoundsAt(new Pose((Vector3)position - rotation * CentreOfMass, rotation));
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }

    // The general cast is iterative, and on a road-sized box its error is enough to make wheels chatter.
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (!Hull.IsBox)
            return base.LocalRayCast(origin, direction, out normal, out lambda);

        Vector3 start = (Vector3)origin + CentreOfMass - Hull.Centre;
        ReadOnlySpan<Vector3> edges = [Hull.X, Hull.Y, Hull.Z];
        float leave = float.MaxValue;
        (normal, lambda) = (JVector.Zero, 0);
        // Each pair of faces bounds a slab: with half depth 1, height 5 and approach 1, the ray
        // enters at 4 and leaves at 6. A start inside keeps lambda 0 and a zero normal.
        for (int i = 0; i < edges.Length; i++)
        {
            Vector3 face = Vector3.Normalize(Vector3.Cross(edges[(i + 1) % 3], edges[(i + 2) % 3]));
            if (Vector3.Dot(face, direction) > 0)
                face = -face;
            float halfDepth = MathF.Abs(Vector3.Dot(face, edges[i]));
            float height = Vector3.Dot(face, start);
            // The floor keeps a ray parallel to the faces from dividing by zero.
            float approach = MathF.Max(-Vector3.Dot(face, direction), 1e-12f);
            float enter = (height - halfDepth) / approach;
            if (enter > lambda)
                (normal, lambda) = (face, enter);
            leave = MathF.Min(leave, (height + halfDepth) / approach);
        }
        return lambda <= leave;
    }
}
