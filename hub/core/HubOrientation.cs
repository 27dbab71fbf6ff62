namespace Wendlestrut.Hub;

/// <summary>Which way the picture stands: taller than wide, or not.</summary>
public enum HubOrientation
{
    Landscape,
    Portrait,
}
