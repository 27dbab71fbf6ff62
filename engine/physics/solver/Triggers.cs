namespace Wendlestrut.Engine;

/// <summary>Triggers take no part in solving: each is an overlap query made after the step.</summary>
internal static class Triggers
{
    const int MostInsideOne = 64;

    static readonly Collider[] found = new Collider[MostInsideOne];
    static readonly List<(Collider Trigger, Collider Other)> overlaps = [];

    public static List<Collider> Live { get; } = [];

    public static void Deliver()
    {
        foreach (Collider trigger in Live)
        {
            int count = Physics.Overlap(
                trigger.Shape.Hull,
                trigger.Actor!.Pose,
                found,
                Physics.LayersTouching(trigger.Owner.Layer)
            );
            foreach (Collider other in found.AsSpan(0, count))
                if (ContactRules.MayTouch(trigger, other))
                    overlaps.Add((trigger, other));
        }

        foreach ((Collider trigger, Collider other) in overlaps)
        {
            if (!trigger.IsActiveAndEnabled || !other.IsActiveAndEnabled)
                continue;
            Tell(trigger.Owner, other);
            if (trigger.Body is { } body && body.Owner != trigger.Owner)
                Tell(body.Owner, other);
        }
        overlaps.Clear();
    }

    static void Tell(SceneObject owner, Collider other) =>
        owner.Send(other, static (ITriggerListener listener, Collider inside) => listener.OnTriggerStay(inside));
}
