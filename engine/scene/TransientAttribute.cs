namespace Wendlestrut.Engine;

/// <summary>Marks running state: in a copy the field starts as it would in a new instance.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
