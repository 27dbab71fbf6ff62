namespace Wendlestrut.Engine;

/// <summary>
/// One running game's systems, one of each type, found by the type they were added under. Types are named at compile
/// time, so nothing here creates or finds anything by reflection. The game's frames use it from one thread, but its
/// start-up work may ask for a system while the window opens: lookups take no lock, and changes take one, so that
/// a system made on first use is made once.
/// </summary>
/// <remarks>
/// Each type has a slot of its own, numbered once for the process, and a lookup reads the slot: the frames look
/// systems up thousands of times each, and hashing the type for every lookup was a noticeable part of their cost.
/// </remarks>
public sealed class Services(Stage stage) : IShared
{
    // The last slot given to a type, for the whole process.
    static int lastSlot = -1;

    // Replaced whole when it grows, so that a lookup on another thread always reads a complete table.
    volatile object?[] slots = [];
    readonly Lock changing = new();

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref lastSlot);
    }

    /// <summary>Adds a system under its type; a second one of the same type is a fault.</summary>
    public T Add<T>(T service)
        where T : class
    {
        lock (changing)
        {
            if (Find<T>() is not null)
                throw new InvalidOperationException($"This game already has a {typeof(T).Name}.");
            Put<T>(service);
        }
        return service;
    }

    /// <summary>Makes a system the game's one of its type, in place of any kept before it.</summary>
    public T Keep<T>(T service)
        where T : class
    {
        lock (changing)
            Put<T>(service);
        return service;
    }

    /// <summary>The system added under a type; a fault when there is none.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name}.");

    /// <summary>The system added under a type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        object?[] now = slots;
        int index = Slot<T>.Index;
        return index < now.Length ? (T?)now[index] : null;
    }

    /// <summary>Takes away the system added under a type, and says whether there was one.</summary>
    public bool Remove<T>()
        where T : class
    {
        lock (changing)
        {
            if (Find<T>() is null)
                return false;
            Put<T>(null);
            return true;
        }
    }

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
        if (Find<T>() is { } kept && (kept is not IPerishable thing || thing.Exists()))
            return kept;
        T? found = find(stage, finder);
        lock (changing)
            Put<T>(found);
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
        if (Find<T>() is { } kept)
            return kept;
        lock (changing)
        {
            if (Find<T>() is { } meanwhile)
                return meanwhile;
            T made = make(stage, maker);
            // What making it added under the same type wins, as a first use inside the making would have.
            if (Find<T>() is { } inside)
                return inside;
            Put<T>(made);
            return made;
        }
    }

    // Under the lock only.
    void Put<T>(object? service)
    {
        int index = Slot<T>.Index;
        object?[] now = slots;
        if (index >= now.Length)
        {
            if (service is null)
                return;
            object?[] grown = new object?[Math.Max(index + 1, now.Length * 2)];
            now.CopyTo(grown, 0);
            grown[index] = service;
            slots = grown;
            return;
        }
        Volatile.Write(ref now[index], service);
    }
}
