namespace Wendlestrut.Progression;

/// <summary>Events for a second analytics service. None is connected; the game's own go to <see cref="Analytics"/>.</summary>
public static class WendleAnaytics
{
    public static void Event(string title) { }

    public static void Event(string title, string name, object value) { }

    public static void Event(string title, string name1, object value1, string name2, object value2) { }

    public static void Event(
        string title,
        string name1,
        object value1,
        string name2,
        object value2,
        string name3,
        object value3
    ) { }
}
