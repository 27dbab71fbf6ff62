namespace Wendlestrut.Core;

/// <summary>Borrows an empty collection for the length of a <c>using</c> block.</summary>
public struct CollectionPoolScope<TCollection, TItem> : IDisposable
    where TCollection : class, ICollection<TItem>, new()
{
    // Each game lends out its own, so that games on other threads never share a stack.
    static Stack<TCollection> Spare => Stage.Current.Services.GetOrAdd(static () => new Spares()).Stack;

    public TCollection Collection { get; private set; }

    public static CollectionPoolScope<TCollection, TItem> Create() =>
        new() { Collection = Spare.TryPop(out TCollection? collection) ? collection : new TCollection() };

    public void Dispose()
    {
        if (Collection is null)
            return;

        Collection.Clear();
        Spare.Push(Collection);
        Collection = null!;
    }

    sealed class Spares
    {
        public Stack<TCollection> Stack { get; } = new();
    }
}

/// <summary>Borrows an empty list for the length of a <c>using</c> block.</summary>
public static class ListPoolScope<T>
{
    public static CollectionPoolScope<List<T>, T> Create() => CollectionPoolScope<List<T>, T>.Create();
}
