namespace Wendlestrut.Hub;

/// <summary>Which way the picture stands: taller than wide, or not.</summary>
public enum HubOrientation
{
    Landscape,
    Portrait,
}

public static class Orientations
{
    /// <summary>The picture's orientation now; a square picture counts as landscape.</summary>
    public static HubOrientation Current => Stage.Current.Orientation;
}
