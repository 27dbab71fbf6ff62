namespace Korvane.Audio;

/// <summary>Keeps a trigger at the point of a path that is nearest the listener: a whole river from one source.</summary>
public sealed class SoundEmitterPath : Component
{
    public Vector3[] Waypoints { get; set; } = [];

    /// <summary>For authors: whether the path is a ring. The two nearest waypoints are joined either way.</summary>
    public bool JoinWaypointEnds { get; set; }

    Transform? listener;
    SoundCueTrigger? trigger;

    protected override void OnCreate()
    {
        listener = Scenes.Find<AudioListener>()?.Transform;
        trigger = GetInChildren<SoundCueTrigger>();
    }

    protected override void OnFrame()
    {
        if (Waypoints.Length < 2 || !listener.Exists() || !trigger.Exists())
            return;

        Vector3 ears = listener.Position;
        int nearest = NearestTo(ears, except: -1);
        Vector3 from = Waypoints[nearest];
        Vector3 span = Waypoints[NearestTo(ears, except: nearest)] - from;
        float along = Vector3.Dot(ears - from, span.Normalized);
        trigger.Transform.Position = from + span.Normalized * Maths.Clamp(along, 0f, span.Length());
    }

    int NearestTo(Vector3 point, int except)
    {
        int nearest = except == 0 ? 1 : 0;
        for (int i = 0; i < Waypoints.Length; i++)
        {
            if (
                i != except
                && Vector3.DistanceSquared(Waypoints[i], point) < Vector3.DistanceSquared(Waypoints[nearest], point)
            )
                nearest = i;
        }
        return nearest;
    }
}
