using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Hub.Analytics;

/// <summary>
/// An analytics event of the hub. The class's name is the event's name, and its public fields, in the order they are
/// declared, are its parameters. A record is emitted once and not changed afterwards: the queue keeps the object.
/// </summary>
// Its public fields are read by reflection: kept on every event class, because trimming cannot see those reads.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)]
public abstract class analytics_event;

/// <summary>The one way the hub emits its events.</summary>
public static class Utils
{
    /// <summary>Sends the event, or queues it until the backend is ready.</summary>
    public static void EmitEvent(analytics_event record) => FirebaseAnalyticsManager.Instance.EmitEvent(record);
}
