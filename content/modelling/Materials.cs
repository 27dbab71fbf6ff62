namespace Wendlestrut.Content.Modelling;

/// <summary>Models carry their own colours, so nearly everything is drawn with one of these two.</summary>
public static class Materials
{
    /// <summary>For things that stay where they are under a menu.</summary>
    public static Material Painted { get; } = new() { Name = "Painted" };

    /// <summary>For whatever belongs to the level, and leaves with it when a menu comes in.</summary>
    public static Material Scenery { get; } = new() { Name = "Scenery", FliesBack = true };
}
