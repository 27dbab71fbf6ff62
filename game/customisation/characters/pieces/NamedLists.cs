namespace Wendlestrut.Customisation;

/// <summary>The look-up that the piece and colouring assets grow by.</summary>
static class NamedLists
{
    public static T FindOrAdd<T>(this List<T> list, Predicate<T> matches, Func<T> create)
        where T : class
    {
        if (list.Find(matches) is { } found)
            return found;

        list.Add(create());
        return list[^1];
    }
}
