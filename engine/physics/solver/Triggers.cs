/*
 * After the solver's step, each live trigger's hull is queried against the world, and the pairs
 * that may touch are gathered in Overlaps. Listeners are told only once the search is over, so
 * nothing they change can alter which pairs were found. A collider that stays inside is reported
 * again after every step.
 */
namespace Wendlestrut.Engine;

/// <summary>Triggers take no part in solving: each is an overlap query made after the step.</summary>
partial class Physics
{
    internal const int MostInsideOne = 64;

    void DeliverTriggers()
    {
        foreach (Collider trigger in LiveTriggers)
        {
            int count = Overlap(
                trigger.Shape.Hull,
                trigger.Actor!.Pose,
                FoundInTrigger,
                LayersTouching(trigger.Owner.Layer)
            );
            foreach (Collider other in FoundInTrigger.AsSpan(0, count))
                if (MayTouch(trigger, other))
                    Overlaps.Add((trigger, other));
        }

        foreach ((Collider trigger, Collider other) in Overlaps)
        {
            // A listener called earlier in this loop may have switched either collider off.
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;
            TellOfTrigger(trigger.Owner, other);
            if (trigger.Body is { } body && body.Owner != trigger.Owner)
                TellOfTrigger(body.Owner, other);
        }
        Overlaps.Clear();
    }

    static void TellOfTrigger(SceneObject owner, Collider other) =>
        owner.Send(other, static (ITriggerListener listener, Collider inside) => listener.OnTriggerStay(inside));
}
