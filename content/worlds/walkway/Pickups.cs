using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>What lies on pavers to be stepped on.</summary>
public static class Pickups
{
    /// <summary>Keeps them easy to spot at night.</summary>
    const float Shine = 0.35f;

    /// <summary>Lying flat, centred on the origin.</summary>
    public static Model Coin() =>
        Group(
                Cylinder(0.21f, 0.07f, Palette.Pumpkin, sides: 14, bevel: 0.015f).At(y: -0.035f),
                Cylinder(0.175f, 0.08f, Palette.Gold, sides: 14, bevel: 0.004f).At(y: -0.04f),
                Star(0.13f, 0.105f, Palette.Butter).Turned(x: 90).Turned(y: -90)
            )
            .Glowing(Shine);

    public static Model CoinBag() =>
        Group(
                Lathe(Palette.Oak, 10, (0.12f, 0), (0.2f, 0.07f), (0.2f, 0.18f), (0.07f, 0.32f), (0.13f, 0.41f)),
                Torus(0.075f, 0.025f, Palette.PillarRed, sides: 8).At(y: 0.315f),
                Dome(0.11f, Palette.Gold, sides: 8).Stretched(y: 0.5f).At(y: 0.405f),
                Star(0.085f, 0.03f, Palette.Gold).Turned(y: 90).At(x: 0.195f, y: 0.14f),
                Coin().Scaled(0.5f).At(x: 0.18f, y: 0.02f, z: 0.22f),
                Coin().Scaled(0.5f).At(x: 0.1f, y: 0.02f, z: -0.26f)
            )
            .At(y: -0.025f)
            .Glowing(Shine);

    /// <summary>Centred on the origin, about which it turns.</summary>
    public static Model Coffee() =>
        Group(
                Cylinder(0.24f, 0.03f, Palette.Chalk),
                Lathe(Palette.Teal, 12, (0.09f, 0.03f), (0.16f, 0.11f), (0.18f, 0.28f)),
                Torus(0.17f, 0.018f, Palette.Chalk, sides: 12).At(y: 0.28f),
                Cone(0.165f, 0.01f, Palette.Cocoa, topRadius: 0.165f).At(y: 0.278f),
                Torus(0.07f, 0.022f, Palette.Teal, sides: 10).Turned(x: 90).At(x: 0.2f, y: 0.17f),
                Tube(0.025f, 0.01f, Palette.Chalk, new(0, 0.33f, 0), new(0.04f, 0.4f, 0), new(-0.02f, 0.48f, 0))
                    .Row(2, z: 0.12f)
            )
            .At(y: -0.16f)
            .Glowing(Shine);
}
