/*
 * Filters pairs twice for the solver: first by whether their colliders may touch at all, then by
 * how deep they overlap. A contact no deeper than the bodies' speed limits allow passes through
 * untouched. A deeper one is registered here with a reduced depth, and the solver's own is
 * refused.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wendlestrut.Engine;

/// <summary>Tells the solver which colliders may touch, and how hard it may push overlapping ones apart.</summary>
internal sealed class ContactRules(Physics physics) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        physics.MayTouch(((ColliderShape)proxyA).Collider, ((ColliderShape)proxyB).Collider);

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        float speed = MathF.Min(DepenetrationSpeed(shapeA), DepenetrationSpeed(shapeB));
        // Turns a speed into the depth that yields it: speed 3, a step of 0.02 and a bias of 0.2
        // would give 0.3 beyond the allowed penetration.
        float deepest =
            ContactData.Contact.AllowedPenetration + speed * Clock.FixedDelta / ContactData.Contact.BiasFactor;
        if (penetration <= deepest)
            return true;

        // The solver pushes in proportion to the depth, so it is told of a shallower contact than there is.
        JVector shallow = pointB + normal * (penetration - deepest);
        // The lower id goes first whichever way the pair arrives; swapping the shapes also swaps
        // the points and flips the normal.
        if (shapeA.ShapeId < shapeB.ShapeId)
            physics.World.RegisterContact(
                shapeA.ShapeId,
                shapeB.ShapeId,
                shapeA.RigidBody,
                shapeB.RigidBody,
                pointA,
                shallow,
                normal
            );
        else
            physics.World.RegisterContact(
                shapeB.ShapeId,
                shapeA.ShapeId,
                shapeB.RigidBody,
                shapeA.RigidBody,
                shallow,
                pointA,
                -normal
            );
        // Refusing keeps the solver from adding the full-depth contact as well.
        return false;
    }

    /// <summary>
    /// Anything without a dynamic body sets no limit, so the minimum leaves the other side's in
    /// force.
    /// </summary>
    static float DepenetrationSpeed(RigidBodyShape shape) =>
        ((ColliderShape)shape).Collider.Body is { IsKinematic: false } body
            ? body.MaxDepenetrationSpeed
            : float.MaxValue;
}
