using System.Collections.Concurrent;

namespace Wendlestrut.Engine;

/// <summary>
/// One running game's systems, one of each type, found by the type they were added under. Types are named at compile
/// time, so nothing here creates or finds anything by reflection. The game's frames use it from one thread, but its
/// start-up work may ask for a system while the window opens: lookups take no lock, and changes take one, so that
/// a system made on first use is made once.
/// </summary>
public sealed class Services(Stage stage) : IShared
{
    readonly ConcurrentDictionary<Type, object> byType = [];
    readonly Lock changing = new();

    /// <summary>Adds a system under its type; a second one of the same type is a fault.</summary>
    public T Add<T>(T service)
        where T : class
    {
        if (!byType.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"This game already has a {typeof(T).Name}.");
        return service;
    }

    /// <summary>Makes a system the game's one of its type, in place of any kept before it.</summary>
    public T Keep<T>(T service)
        where T : class
    {
        byType[typeof(T)] = service;
        return service;
    }

    /// <summary>The system added under a type; a fault when there is none.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name}.");

    /// <summary>The system added under a type, or null.</summary>
    public T? Find<T>()
        where T : class => byType.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    /// <summary>Takes away the system added under a type, and says whether there was one.</summary>
    public bool Remove<T>()
        where T : class => byType.TryRemove(typeof(T), out _);

    /// <summary>
    /// The system of a type that this game keeps, found the first time it is asked for and found again once the one
    /// kept has been destroyed: for objects that live in a scene and are looked up rather than registered.
    /// </summary>
    public T? Remembered<T>(Func<T?> find)
        where T : class => Remembered(find, static (_, find) => find());

    /// <summary>As the other, finding in this game.</summary>
    public T? Remembered<T>(Func<Stage, T?> find)
        where T : class => Remembered(find, static (stage, find) => find(stage));

    T? Remembered<T, TFind>(TFind finder, Func<Stage, TFind, T?> find)
        where T : class
    {
        if (byType.TryGetValue(typeof(T), out object? kept) && (kept is not IPerishable thing || thing.Exists()))
            return (T)kept;
        T? found = find(stage, finder);
        if (found is null)
            byType.TryRemove(typeof(T), out _);
        else
            byType[typeof(T)] = found;
        return found;
    }

    /// <summary>The system of a type that this game keeps, made on first use.</summary>
    public T GetOrAdd<T>(Func<T> make)
        where T : class => GetOrAdd(make, static (_, make) => make());

    /// <summary>As the other, making it for this game.</summary>
    public T GetOrAdd<T>(Func<Stage, T> make)
        where T : class => GetOrAdd(make, static (stage, make) => make(stage));

    T GetOrAdd<T, TMake>(TMake maker, Func<Stage, TMake, T> make)
        where T : class
    {
        if (byType.TryGetValue(typeof(T), out object? kept))
            return (T)kept;
        lock (changing)
        {
            if (byType.TryGetValue(typeof(T), out kept))
                return (T)kept;
            T made = make(stage, maker);
            // What making it added under the same type wins, as a first use inside the making would have.
            return (T)byType.GetOrAdd(typeof(T), made);
        }
    }
}
