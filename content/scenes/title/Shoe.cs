using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The game's emblem: a big red shoe and a striped sock.</summary>
static class Shoe
{
    /// <summary>About 1 long, standing on y 0 with its ankle over the origin and its toe towards +x.</summary>
    public static Model Model() =>
        Group(
            Cylinder(0.5f, 0.1f, Palette.Cream, sides: 16).Stretched(x: 1.08f, z: 0.5f).At(x: 0.27f),
            Dome(0.5f, Palette.PillarRed, sides: 16).Stretched(x: 0.72f, y: 0.62f, z: 0.46f).At(x: 0.43f, y: 0.09f),
            Cone(0.235f, 0.34f, Palette.PillarRed, topRadius: 0.2f, sides: 14).At(y: 0.09f),
            Torus(0.19f, 0.045f, Palette.Cream).At(y: 0.43f),
            Many(
                2,
                i =>
                    Capsule(0.028f, 0.3f, Palette.Cream, sides: 6)
                        .Centred()
                        .Turned(x: 90)
                        .At(x: 0.24f + 0.1f * i, y: 0.39f + 0.01f * i)
            )
        );

    /// <summary>The shoe on a leg in a stocking of some stripes.</summary>
    public static Model WithLeg(int stripes) =>
        Group(
            Model(),
            Many(
                stripes,
                i =>
                    Cone(0.15f, 0.2f, i % 2 == 0 ? Palette.Gold : Palette.Teal, topRadius: 0.15f)
                        .At(y: 0.43f + 0.2f * i)
            )
        );

    /// <summary>A flat dark shape a little larger than the shoe, to stand behind it.</summary>
    public static Model Backing() =>
        Group(
            Box(1.24f, 0.3f, 0.05f, Palette.Ink).At(x: 0.27f, y: -0.09f),
            Blob(0.92f, 0.76f, 0.05f, Palette.Ink).At(x: 0.43f, y: 0.13f),
            Box(0.62f, 0.6f, 0.05f, Palette.Ink)
        );
}
