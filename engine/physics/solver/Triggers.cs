namespace Wendlestrut.Engine;

/// <summary>Triggers take no part in solving: each is an overlap query made after the step.</summary>
internal static class Triggers
{
    public const int MostInsideOne = 64;

    static Collider[] Found => Stage.Current.Physics.FoundInTrigger;
    static List<(Collider Trigger, Collider Other)> Overlaps => Stage.Current.Physics.Overlaps;

    public static List<Collider> Live => Stage.Current.Physics.LiveTriggers;

    public static void Deliver()
    {
        foreach (Collider trigger in Live)
        {
            int count = Physics.Overlap(
                trigger.Shape.Hull,
                trigger.Actor!.Pose,
                Found,
                Physics.LayersTouching(trigger.Owner.Layer)
            );
            foreach (Collider other in Found.AsSpan(0, count))
                if (ContactRules.MayTouch(trigger, other))
                    Overlaps.Add((trigger, other));
        }

        foreach ((Collider trigger, Collider other) in Overlaps)
        {
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;
            Tell(trigger.Owner, other);
            if (trigger.Body is { } body && body.Owner != trigger.Owner)
                Tell(body.Owner, other);
        }
        Overlaps.Clear();
    }

    static void Tell(SceneObject owner, Collider other) =>
        owner.Send(other, static (ITriggerListener listener, Collider inside) => listener.OnTriggerStay(inside));
}
