using System.Reflection;

namespace Wendlestrut.Engine;

/// <summary>Puts members found by reflection in the order in which their type declares them.</summary>
public static class DeclaredOrder
{
    /// <summary>
    /// Reflection promises no order, but the metadata token follows the order of declaration. The native program has
    /// no tokens; its reflection lists a type's members in the order of declaration already.
    /// </summary>
    public static T[] Of<T>(IEnumerable<T> members)
        where T : MemberInfo
    {
        T[] listed = [.. members];
        return Array.TrueForAll(listed, member => member.HasMetadataToken())
            ? [.. listed.OrderBy(member => member.MetadataToken)]
            : listed;
    }
}
