using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Hub.Analytics;

/// <summary>
/// An analytics event of the hub. Its wire name, and those of its parameters (the public properties that carry one, in
/// the order they are declared), are given by <see cref="AnalyticsNameAttribute"/>, so that the code's names can follow
/// C# without changing what reports are built on. A record is emitted once and not changed afterwards: the queue keeps
/// the object.
/// </summary>
// Its public properties are read by reflection: kept on every event class, because trimming cannot see those reads.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)]
public abstract class AnalyticsEvent;

/// <summary>The name an analytics event or one of its parameters has on the wire.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property)]
public sealed class AnalyticsNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
