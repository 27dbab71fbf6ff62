using System.Reflection;
using Xunit.Abstractions;

namespace Wendlestrut.Tests;

/// <summary>
/// Marks a class whose tests play the game for about that many minutes in a Debug build. Such classes start first, so
/// that a run does not end waiting for one that started late while the other cores sit idle.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
sealed class LastsAttribute(int minutes) : Attribute
{
    public int Minutes { get; } = minutes;
}

/// <summary>Starts the classes that last longest first; the others keep the order they came in.</summary>
sealed class LongestFirst : ITestCollectionOrderer
{
    /// <summary>How xUnit names the collection that it makes for a class on its own.</summary>
    const string OneClass = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(Minutes);

    static int Minutes(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(OneClass, StringComparison.Ordinal))
            return 0;
        Type? type = typeof(LongestFirst).Assembly.GetType(collection.DisplayName[OneClass.Length..]);
        return type?.GetCustomAttribute<LastsAttribute>(inherit: true)?.Minutes ?? 0;
    }
}
