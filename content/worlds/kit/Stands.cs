using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>What figures and rewards beside the path stand on. A stand's top is at y 0, and it reaches down from there.</summary>
public static class Stands
{
    /// <summary>How far the top of a stand is above the level's y 0.</summary>
    public const float Height = 0.2f;
    public const float SmallRadius = 0.5f;
    public const float LargeRadius = 0.72f;

    /// <summary>A turned plinth with a coloured band.</summary>
    public static Model Plinth(float radius, Colour colour, Colour band, float depth = Height) =>
        Group(
            Cylinder(radius + 0.06f, depth - 0.17f, colour).At(y: -depth),
            Cylinder(radius - 0.03f, 0.12f, band).At(y: -0.18f),
            Cylinder(radius + 0.02f, 0.07f, colour).At(y: -0.07f)
        );

    internal static SceneObject Template(Model model) => Scenery.Template("Stand", stand => stand.Put(model));
}
