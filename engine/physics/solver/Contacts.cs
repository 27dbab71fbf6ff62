/*
 * Carries touches from the solver to the game in two stages. While the solver runs, new contacts
 * are copied into a list, with their colliders, closing velocity and points. Delivery then walks
 * that list, tells both sides of each touch and empties it. Separately, contacts that the layer or
 * pair rules no longer allow are taken out of the solver.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Wendlestrut.Engine;

/// <summary>Notes touches while the solver runs, and tells the listeners once it is safe to change the world.</summary>
partial class Physics
{
    /// <summary>Notes a new contact. Both bodies may report it; it is kept once.</summary>
    internal void NoteContact(Arbiter arbiter)
    {
        (Collider first, Collider second) = CollidersOf(arbiter);
        // Only the latest entry is compared, which catches a second report that directly follows
        // the first.
        if (Begun.Count > 0 && Begun[^1].First == first && Begun[^1].Second == second)
            return;

        ref ContactData data = ref arbiter.Handle.Data;
        ReadOnlySpan<ContactData.Contact> slots = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        var touching = new Touching
        {
            First = first,
            Second = second,
            Closing = arbiter.Body2.Velocity - arbiter.Body1.Velocity,
        };
        // The mask has one bit for each slot in use; points are stored relative to the first body,
        // so its position makes them world points.
        for (int i = 0; i < slots.Length; i++)
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) != 0)
                touching.Points[touching.Count++] = arbiter.Body1.Position + slots[i].RelativePosition1;
        if (touching.Count > 0)
            Begun.Add(touching);
    }

    void DeliverContacts()
    {
        foreach (Touching touching in Begun)
        {
            // This is a view of the loop's own copy, cut to the filled slots.
            ReadOnlySpan<Vector3> points = touching.Points[..touching.Count];
            TellOfContact(touching.First, new Collision(touching.Second, touching.Closing, points));
            // Each side hears the other's velocity relative to itself, hence the sign change.
            TellOfContact(touching.Second, new Collision(touching.First, -touching.Closing, points));
        }
        Begun.Clear();
    }

    /// <summary>The solver keeps a resting contact without asking again, so those no longer allowed are taken from it.</summary>
    void DropForbidden(List<Actor> moving)
    {
        foreach (Actor actor in moving)
        {
            foreach (Arbiter arbiter in actor.Rigid.Contacts)
            {
                (Collider first, Collider second) = CollidersOf(arbiter);
                if (!MayTouch(first, second))
                    Forbidden.Add(arbiter);
            }
            // Removal waits until the walk over the actor's contacts is over, as it would change
            // what is being walked.
            foreach (Arbiter arbiter in Forbidden)
                World.Remove(arbiter);
            Forbidden.Clear();
        }
    }

    static (Collider, Collider) CollidersOf(Arbiter arbiter)
    {
        ArbiterKey key = arbiter.Handle.Data.Key;
        return (ColliderOn(arbiter.Body1, key), ColliderOn(arbiter.Body2, key));
    }

    /// <summary>
    /// A body may carry several shapes, so the one whose id is in the contact's key tells which
    /// collider touched.
    /// </summary>
    static Collider ColliderOn(RigidBody body, ArbiterKey key)
    {
        foreach (RigidBodyShape shape in body.Shapes)
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return ((ColliderShape)shape).Collider;
        throw new InvalidOperationException("A contact has outlived its collider.");
    }

    static void TellOfContact(Collider collider, in Collision collision)
    {
        // A listener told earlier may have destroyed either collider.
        if (!collider.Exists() || !collision.Other.Exists())
            return;
        // Parts of a compound body report to the object that holds the body.
        SceneObject owner = collider.Body?.Owner ?? collider.Owner;
        owner.Send(collision, static (ICollisionListener listener, Collision felt) => listener.OnCollision(felt));
    }

    internal struct Touching
    {
        public Collider First;
        public Collider Second;
        public Vector3 Closing;
        public FourPoints Points;
        public int Count;
    }

    /// <summary>
    /// The length must match the four contact slots that are copied in.
    /// </summary>
    [InlineArray(4)]
    internal struct FourPoints
    {
        Vector3 first;
    }
}
