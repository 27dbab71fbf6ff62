namespace Wendlestrut.Hub;

/// <summary>How a hub object that stands for the game takes its place among the game's services.</summary>
static class ServicesKeeping
{
    /// <summary>Makes a thing the game's one of its type, in place of any kept before it.</summary>
    public static void Keep<T>(this Services services, T thing)
        where T : class
    {
        services.Remove<T>();
        services.Add(thing);
    }
}
