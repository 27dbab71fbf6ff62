using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Engine;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface IPerishable
{
    bool IsDestroyed { get; }
}

/// <summary>The one test for a missing object.</summary>
public static class Perishables
{
    /// <summary>False for null and for anything that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IPerishable? thing) => thing is { IsDestroyed: false };
}
