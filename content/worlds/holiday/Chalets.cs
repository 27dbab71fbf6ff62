/*
 * Assembles the village buildings from primitive shapes, with y rising from the ground and fronts
 * towards +x. Chalet, Cabin, Workshop and Gingerbread start from Body, which gives walls, snowy
 * roof and bulbs, and then add fittings to its front; ClockTower and FarChalet build their own
 * walls. Door, ShutteredWindow and Balcony have their origin on the wall plane, so a caller mainly
 * chooses y and z. ChimneyTop places the chimney, and smoke can be started from the same point.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The buildings of the snowy village. Each has its front wall at x 0, facing +x.</summary>
static class Chalets
{
    const float Depth = 3.6f;

    /// <summary>Where the smoke leaves a chalet.</summary>
    public static Vector3 ChimneyTop { get; } = new(-1.2f, 4.15f, 1.1f);

    public static Model Chalet(Colour wall, Colour timber, Colour shutters)
    {
        const float Width = 4.2f;
        const float Eaves = 2.15f;
        return Group(
            Body(Width, Eaves, rise: 1.75f, wall, timber),
            Door(shutters).At(z: -0.95f),
            ShutteredWindow(0.95f, 0.85f, shutters).At(y: 0.8f, z: 0.85f),
            ShutteredWindow(0.6f, 0.6f, shutters).At(y: 2.6f),
            Balcony(2.5f, timber.Lighter(0.25f)).At(y: Eaves - 0.05f),
            ShutteredWindow(0.8f, 0.8f, shutters).Turned(y: -90).At(-Depth / 2, 0.8f, Width / 2).PairedZ(),
            Chimney().At(ChimneyTop)
        );
    }

    /// <summary>
    /// Six logs of radius 0.15, set 0.3 apart, touch and end at 1.8, the eaves height given to
    /// Body. They bulge 0.15 from the wall, so door and window move out by 0.14; the wreath hangs
    /// above them and needs less.
    /// </summary>
    public static Model Cabin() =>
        Group(
            Body(3.4f, 1.8f, rise: 1.35f, Palette.Walnut, Palette.Oak),
            Many(
                6,
                i =>
                    Rod(
                        new(0, 0.15f + 0.3f * i, -1.95f),
                        new(0, 0.15f + 0.3f * i, 1.95f),
                        0.15f,
                        Palette.Oak.Darker(0.1f * (i % 2))
                    )
            ),
            Door(Palette.PillarRed).At(0.14f, 0, 0.7f),
            ShutteredWindow(0.7f, 0.65f, Palette.Leaf).At(0.14f, 0.8f, -0.8f),
            Festive.Wreath(0.24f).At(0.08f, 2.3f)
        );

    /// <summary>
    /// Rim, face and hands of the clock share one centre and grow thicker, 0.1, 0.14 and 0.18, so
    /// each shows in front of the last. The hands start at that centre, which lets the shorter one
    /// turn about it.
    /// </summary>
    public static Model ClockTower() =>
        Group(
            Box(2, 3.7f, 2, Palette.Cream).At(x: -1),
            Box(2.15f, 0.5f, 2.15f, Palette.Steel).At(x: -1),
            Box(2.2f, 0.14f, 2.2f, Palette.Walnut).Row(2, y: 1.6f).At(-1, 2.9f),
            Door(Palette.Fir).At(x: 0.06f),
            Group(
                    Disc(0.62f, 0.1f, Palette.Walnut, sides: 16),
                    Disc(0.52f, 0.14f, Palette.Butter, sides: 16).Glowing(),
                    Block(0.06f, 0.44f, 0.18f, Palette.Ink),
                    Block(0.07f, 0.3f, 0.18f, Palette.Ink).Turned(z: -55)
                )
                .Turned(y: 90)
                .At(y: 2.95f),
            Pyramid(2.5f, 0.7f, 2.5f, Palette.PillarRed, top: 0.62f).At(-1, 3.8f),
            Pyramid(1.7f, 1.6f, 1.7f, Palette.Snow).At(-1, 4.45f),
            Star(0.3f, 0.08f, Palette.Lemon).Turned(y: 90).Glowing().At(-1, 6.25f),
            WinterNature.Shade(1.8f).At(x: -1)
        );

    /// <summary>A wide hall with a hatch, out of which the presents come.</summary>
    public static Model Workshop(Colour wall) =>
        Group(
            Body(6, 2.3f, rise: 1.9f, wall, wall.Darker(0.15f)),
            Box(0.16f, 1.9f, 1.9f, Palette.Cream),
            Panel(1.7f, 1.6f, Palette.Apricot).Window().At(x: 0.09f),
            ShutteredWindow(0.8f, 1, Palette.Cream).At(y: 0.75f, z: 2).PairedZ(),
            Group(
                    Disc(0.5f, 0.12f, Palette.Cream),
                    Disc(0.4f, 0.16f, Palette.Glass).Window(),
                    Star(0.3f, 0.2f, Palette.PillarRed)
                )
                .Turned(y: 90)
                .At(y: 3),
            Chimney().At(ChimneyTop with { Z = 1.7f })
        );

    /// <summary>
    /// The canes stand at the corners, 1.6 being half the width. CandyCane's hook curls towards +z,
    /// so the cane at z -1.6 bends inwards over the front.
    /// </summary>
    public static Model Gingerbread()
    {
        Model Sweet(int i) => Sphere(0.12f, Festive.BulbColours[i % Festive.BulbColours.Length], sides: 6);
        return Group(
            Body(3.2f, 1.7f, rise: 1.9f, Palette.Rust.Lighter(0.15f), Palette.Rust.Lighter(0.15f)),
            Door(Palette.Rose),
            ShutteredWindow(0.5f, 0.5f, Palette.Mint).At(y: 2.15f),
            Many(4, i => Sweet(i).At(0.04f, 0.3f + 0.38f * i, 0.85f)).PairedZ(),
            Festive.CandyCane(1.9f, Palette.PillarRed).At(0.15f, 0, -1.6f).PairedZ()
        );
    }

    /// <summary>
    /// Unlike the houses made with Body, this one is centred on its origin: the front wall is at x
    /// 1.5, with the windows just before it at 1.52.
    /// </summary>
    public static Model FarChalet(Colour wall) =>
        Group(
            Block(3, 2, 3.6f, wall),
            Roof(3.6f, 1.5f, 3, wall).Turned(y: 90).At(y: 2),
            Extrude(3.6f, Palette.Snow, (-2.3f, 0), (-2.3f, 0.35f), (0, 2.25f), (2.3f, 0.35f), (2.3f, 0), (0, 1.85f))
                .Turned(y: 90)
                .At(y: 1.6f),
            Panel(0.7f, 0.6f, Palette.Glass).Window().Row(3, z: 1.05f).At(1.52f, 0.8f)
        );

    /// <summary>Walls and a gable under a thick quilt of snow, with bulbs along the eaves.</summary>
    static Model Body(float width, float eaves, float rise, Colour wall, Colour gable)
    {
        // The roof reaches 0.5 beyond each side wall and drops by 0.5 times its slope there, so
        // its underside still meets the wall top. For Chalet, reach is 2.1 + 0.5 = 2.6, lowest is
        // 2.15 - 0.5 * 1.75 / 2.1 = 1.73 and ridge is 3.9.
        float reach = width / 2 + 0.5f;
        float lowest = eaves - 0.5f * rise / (width / 2);
        float ridge = eaves + rise;
        Model Quilt(float thickness, float depth, Colour colour) =>
            Extrude(
                    depth,
                    colour,
                    (-reach, lowest),
                    (-reach, lowest + thickness),
                    (0, ridge + thickness),
                    (reach, lowest + thickness),
                    (reach, lowest),
                    (0, ridge)
                )
                .Turned(y: 90);

        // The bulbs follow the roof's underside from ridge to eave. Adding 0.6 keeps them off both
        // ends, at fractions 0.1 to 0.93, so the paired set does not double a bulb on the ridge.
        const int Bulbs = 6;
        Model bulbs = Many(
            Bulbs,
            i =>
                Festive
                    .Bulb(i)
                    .At(0.5f, Maths.Lerp(ridge, lowest, (i + 0.6f) / Bulbs) - 0.08f, reach * (i + 0.6f) / Bulbs)
        );
        // Walls and roof are built about their middle, then shifted back by half the depth to
        // bring the front wall to x 0. Bulbs and drift are measured from the front and stay
        // outside that shift. The snow is raised by 0.16, the thickness of the layer under it.
        return Group(
            Group(
                    Box(Depth, eaves, width, wall),
                    Box(Depth + 0.1f, 0.35f, width + 0.1f, Palette.Steel),
                    Roof(width, rise, Depth, gable).Turned(y: 90).At(y: eaves),
                    Quilt(0.16f, Depth + 0.9f, Palette.Cocoa),
                    Quilt(0.3f, Depth + 1, Palette.Snow).At(y: 0.16f)
                )
                .At(x: -Depth / 2),
            bulbs.PairedZ(),
            Floor(Depth + 0.9f, width + 1.4f, WinterNature.SnowShade).At(-Depth / 2, 0.006f, -0.35f),
            WinterNature.Drift(1, 0.4f, 1.5f).At(0.1f, 0, width / 2)
        );
    }

    static Model Door(Colour colour) =>
        Group(
            Box(0.14f, 1.65f, 0.98f, Palette.Chalk),
            Block(0.18f, 1.53f, 0.76f, colour),
            Festive.Wreath(0.17f).At(0.11f, 1.15f),
            Box(0.7f, 0.12f, 1.2f, Palette.Silver).At(x: 0.2f)
        );

    /// <summary>
    /// Frame, glass and bars end at x 0.05, 0.06 and 0.07, so that no two surfaces coincide.
    /// Shutters reach width / 2 + 0.33 to either side: a 0.95 wide window takes up 1.61 of wall.
    /// </summary>
    static Model ShutteredWindow(float width, float height, Colour shutters) =>
        Group(
            Block(0.1f, height + 0.12f, width + 0.12f, Palette.Chalk).At(y: -0.06f),
            Panel(height, width, Palette.Glass).Window().At(x: 0.06f),
            Panel(height, 0.05f, Palette.Walnut).At(x: 0.07f),
            Panel(0.05f, width, Palette.Walnut).At(0.07f, height / 2),
            Block(0.08f, height + 0.06f, 0.26f, shutters).At(0, -0.03f, width / 2 + 0.2f).PairedZ(),
            Block(0.3f, 0.09f, width + 0.24f, Palette.Snow).At(y: -0.12f)
        );

    static Model Balcony(float width, Colour wood) =>
        Group(
            Block(0.5f, 0.09f, width, wood).At(x: 0.25f),
            Block(0.04f, 0.38f, 0.12f, wood).Row(10, z: width / 10).At(0.46f, 0.09f),
            Block(0.12f, 0.08f, width, Palette.Snow).At(0.46f, 0.46f)
        );

    /// <summary>
    /// Hangs below its origin, so placing it at ChimneyTop puts the cap there and sinks the foot
    /// into the roof: in Chalet the bricks start at 4.15 - 1.4 = 2.75, under the roof's 2.98 at z
    /// 1.1.
    /// </summary>
    static Model Chimney() =>
        Group(Box(0.5f, 1.3f, 0.5f, Palette.Brick).At(y: -1.4f), Box(0.62f, 0.16f, 0.62f, Palette.Snow).At(y: -0.14f));
}
