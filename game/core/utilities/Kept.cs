namespace Wendlestrut.Core;

/// <summary>
/// The one object of a type that a game holds as current, set by its owner: kept in the game's services, so that a
/// second game in the same process holds its own.
/// </summary>
public sealed class Kept<T>
    where T : class
{
    public T? Value { get; set; }

    /// <summary>A game's holder for this type.</summary>
    public static Kept<T> In(Stage stage) => stage.Services.GetOrAdd(static () => new Kept<T>());
}
