namespace Wendlestrut.Engine;

/// <summary>Keeps short lists in order without garbage.</summary>
static class OrderedLists
{
    /// <summary>Inserts an item behind all whose rank is no higher, so that equals stay in their order of arrival.</summary>
    public static void InsertByRank<T>(this List<T> items, T item, Func<T, float> rankOf)
    {
        float rank = rankOf(item);
        int index = items.Count;
        while (index > 0 && rankOf(items[index - 1]) > rank)
            index--;
        items.Insert(index, item);
    }
}
