/*
 * Supplies the snow colours, plants, rocks, drifts and mountains that the other holiday scenery is
 * made from. Sizes are mostly given as fractions of a height or radius, so one builder serves both
 * a tuft and a tall tree. Near things add Shade as a painted shadow, while FarFir and Mountain do
 * without it. Variation comes from indices and seeds passed in, not from random draws.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Snow, and what grows in it.</summary>
static class WinterNature
{
    /// <summary>Bluer than the snow on roofs, so that the pavers stay the lightest thing on the ground.</summary>
    public static Colour LyingSnow { get; } = Colour.Hex(0xD6E2F6);

    /// <summary>
    /// Shade, the toys' floor shadows and the marks in the sleigh lane share this colour, so a
    /// change shows in all of them.
    /// </summary>
    public static Colour SnowShade { get; } = Colour.Hex(0xAEC0E8);
    /// <summary>
    /// Order and count matter: some props ask for index 1, and the horizon's trees pick with i % 3.
    /// </summary>
    public static Colour[] FirGreens { get; } = [Palette.Fir, Colour.Hex(0x2A7858), Colour.Hex(0x1E6C64)];

    /// <summary>A painted shadow, for what stands too far back to cast one.</summary>
    public static Model Shade(float radius) =>
        Disc(radius, 0.004f, SnowShade, sides: 10)
            .Turned(x: 90)
            .WithoutSide(Vector3.Down)
            .At(-0.25f * radius, 0.008f, -0.2f * radius);

    /// <summary>Tiers of boughs, each under its own cap of snow.</summary>
    public static Model Fir(float height, Colour green, int tiers = 3)
    {
        // Tiers climb by 0.68 of the height in all, each narrower and turned a further 26 degrees.
        // With height 3 and three tiers, the bases sit at 0.36, 1.04 and 1.72 and each cone rises
        // 1.32, so they overlap and the tip ends near 3.04. The snow's tip is 0.04 of a rise above
        // the green one, so the cap covers it.
        Model Tier(int i)
        {
            float radius = height * 0.33f * (1 - 0.68f * i / tiers);
            float rise = height * 1.32f / tiers;
            return Group(
                    Cone(radius, rise, green.Lighter(0.04f * i), sides: 7),
                    Cone(radius * 0.8f, rise * 0.78f, Palette.Snow, sides: 7).At(y: rise * 0.26f)
                )
                .Turned(y: 26 * i)
                .At(y: height * (0.12f + 0.68f * i / tiers));
        }

        return Group(Cone(height * 0.05f, height * 0.2f, Palette.Walnut, height * 0.04f, sides: 5), Many(tiers, Tier))
            .Faceted();
    }

    /// <summary>
    /// The shadow's radius, 0.36 of the height, is a little more than the 0.33 of the lowest
    /// boughs, so its edge shows.
    /// </summary>
    public static Model StandingFir(float height, Colour green, int tiers = 3) =>
        Group(Fir(height, green, tiers), Shade(height * 0.36f));

    /// <summary>
    /// Two cones stand in for all the tiers. The snow starts at 0.48 of the height and rises 0.52,
    /// so the tree is exactly as tall as asked.
    /// </summary>
    public static Model FarFir(float height, Colour green) =>
        Group(
                Cone(height * 0.3f, height * 0.75f, green, sides: 5),
                Cone(height * 0.2f, height * 0.52f, Palette.Snow, sides: 5).At(y: height * 0.48f)
            )
            .WithoutSide(Vector3.Down)
            .Faceted();

    public static Model Birch()
    {
        // The bough is built at its own height and only then turned, so the turn swings it round
        // the trunk without lifting it.
        Model Bough(float y, float turn) =>
            Group(
                    Rod(new(0, y, 0), new(0, y + 0.75f, 0.6f), 0.035f, Palette.Chalk, sides: 4),
                    Blob(0.75f, 0.5f, 0.8f, Palette.Ice, sides: 6).Faceted().At(y: y + 0.9f, z: 0.65f)
                )
                .Turned(y: turn);

        // The bark marks move inwards by 0.007 each to follow the tapering trunk. Boughs step by
        // 160 degrees, giving 20, 180, 340 and 500, which is 140, so they spread round the trunk.
        return Group(
            Cone(0.11f, 3, Palette.Chalk, topRadius: 0.05f, sides: 6),
            Many(
                4,
                i =>
                    Block(0.02f, 0.05f, 0.1f, Palette.Charcoal)
                        .At(0.095f - 0.007f * i, 0.35f + 0.36f * i, i % 2 * 0.05f - 0.025f)
            ),
            Many(4, i => Bough(1.35f + 0.25f * i, 20 + 160 * i)),
            Blob(0.9f, 0.7f, 0.9f, Palette.Snow, sides: 6).Faceted().At(y: 3.15f),
            Shade(0.7f)
        );
    }

    /// <summary>
    /// Berries are moved out before they are turned, so they swing round the bush, from -75 to 75
    /// degrees. That puts them on the +x half only.
    /// </summary>
    public static Model Holly(float size) =>
        Group(
                Rock(0.5f, Palette.Fir, seed: 3, sides: 6).At(y: 0.32f),
                Rock(0.4f, Palette.Snow, seed: 5, sides: 6).Stretched(y: 0.55f).At(-0.03f, 0.68f),
                Many(
                    6,
                    i =>
                        Sphere(0.06f, Palette.PillarRed, sides: 4)
                            .At(0.47f, 0.24f + 0.2f * (i % 2))
                            .Turned(y: 30 * i - 75)
                ),
                Shade(0.6f)
            )
            .Scaled(size);

    public static Model Boulder(int seed) =>
        Group(
            Rock(0.6f, Palette.Steel, seed, sides: 6).Stretched(y: 0.75f, z: 1.2f).At(y: 0.2f),
            Rock(0.52f, Palette.Snow, seed + 1, sides: 6).Stretched(y: 0.45f, z: 1.2f).At(y: 0.5f),
            Shade(0.8f)
        );

    /// <summary>
    /// The dome is 1 wide and 0.5 high before stretching, which is why the height is doubled: 0.3
    /// becomes a stretch of 0.6 and ends as 0.3.
    /// </summary>
    public static Model Drift(float width, float height, float length) =>
        Dome(0.5f, LyingSnow.Lighter(0.5f), sides: 8)
            .WithoutSide(Vector3.Down)
            .Stretched(width, 2 * height, length)
            .Faceted();

    public static Model Stump() =>
        Group(
            Cone(0.34f, 0.42f, Palette.Walnut, topRadius: 0.27f, sides: 7).Faceted(),
            Dome(0.31f, Palette.Snow, sides: 7).Stretched(y: 0.5f).At(y: 0.42f),
            WinterFigures.Robin().At(y: 0.56f),
            Shade(0.45f)
        );

    /// <summary>
    /// Rows hold 4, 3 and 2 logs. Each row is centred, so it shifts by half a log and settles into
    /// the gaps below, which is why rows rise by 0.27 and not by the full 0.32.
    /// </summary>
    public static Model Woodpile()
    {
        Model log = Group(
                Cylinder(0.16f, 0.9f, Palette.Walnut, sides: 6, bevel: 0),
                Cylinder(0.12f, 0.01f, Palette.Pine, sides: 6, bevel: 0).At(y: 0.9f)
            )
            .Turned(z: -90)
            .At(x: -0.45f);
        return Group(
            Many(3, row => log.Row(4 - row, z: 0.32f).At(y: 0.16f + 0.27f * row)),
            Drift(1, 0.2f, 0.85f).At(y: 0.8f),
            Shade(0.9f)
        );
    }

    /// <summary>A peak whose snow comes down in tongues.</summary>
    public static Model Mountain(float radius, float height, int seed)
    {
        const int Sides = 7;
        // Height is scaled by up to 22 per cent either way, by angle alone. Both cones share the
        // same sides and the same radius where they meet, so their edges move together and no gap
        // opens. Points on the axis are left alone, which keeps the summit at the height asked
        // for.
        Vector3 Roughen(Vector3 point)
        {
            float angle = MathF.Atan2(point.Z, point.X);
            float wobble =
                point.X == 0 && point.Z == 0
                    ? 0
                    : MathF.Sin(angle * 3 + seed) * 0.6f + MathF.Sin(angle * 5 + seed * 2) * 0.4f;
            return point with { Y = point.Y * (1 + 0.22f * wobble) };
        }

        return Group(
                Cone(radius, height * 0.55f, Colour.Hex(0x7488C4), topRadius: radius * 0.42f, sides: Sides),
                Cone(radius * 0.42f, height * 0.45f, Palette.Snow, sides: Sides).At(y: height * 0.55f)
            )
            .WithoutSide(Vector3.Down)
            .Warped(Roughen)
            .Turned(y: 40 * seed)
            .Faceted();
    }
}
