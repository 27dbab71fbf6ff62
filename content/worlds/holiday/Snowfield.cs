using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.WinterNature;

namespace Wendlestrut.Content.Worlds;

/// <summary>The ground of every holiday chunk: snow, with the path dug out of it and the sleigh's lane on the near side.</summary>
static class Snowfield
{
    public const float Height = -0.01f;

    const float Length = WorldPlan.UsualChunkLength;
    const float LaneX = 2.45f;

    /// <summary>Where the sleigh has pressed the snow between its runners: a calm band, a shade bluer than the rest.</summary>
    static readonly Colour PackedSnow = Colour.Lerp(LyingSnow, SnowShade, 0.35f);

    // Deeper than the pond's pale glints, so that a puddle near the camera never outshines the pavers.
    static readonly Colour PuddleIce = Colour.Lerp(Palette.SkyBlue, Palette.Ice, 0.35f);

    public static void Lay(Scenery chunk)
    {
        // The snow is in three strips, because only what lies near the path should pay for shadows.
        chunk.Put(
            Strip(14, LyingSnow).At(7.45f, Height),
            Strip(22, LyingSnow).At(-11.45f, Height),
            Strip(24, LyingSnow).At(-34.45f, Height)
        );
        chunk.Put(
            Pavers.Bed(),
            Kerb().PairedX(),
            Bank(x: 0.98f, size: 1),
            Bank(x: -0.98f, size: 1.1f),
            Bank(x: 3.75f, size: 1.7f),
            Lane(),
            FairyLights().At(1.6f, Height),
            LaneSide().At(LaneX + 0.68f, Height),
            BesideTheLane(chunk.Root.Name)
        );
        chunk.Solid(x: (-20, 20), z: (0, Length), top: Height);

        Variety inLine = Variety.Natural with { Stray = new(0.12f, 0, 0.8f) };
        chunk.Row(HolidayProps.Trinkets, x: 3.4f, 0, Length, count: 10, inLine);
        chunk.Row(HolidayProps.Tufts, x: -2.6f, 5, Length - 2, count: 4, inLine);
        chunk.Scatter(HolidayProps.Tufts, x: (4.4f, 7), z: (0, Length), count: 10);
        chunk.Scatter(HolidayProps.Ripples, x: (-7, -2), z: (0, Length), count: 9);
        chunk.Scatter(HolidayProps.Ripples, x: (5, 8), z: (0, Length), count: 6);
        chunk.Scatter(HolidayProps.Drifts, x: (-16, -12), z: (0, Length), count: 3);
        chunk.Scatter(HolidayProps.FarFirs, x: (-40, -28), z: (0, Length), count: 7);
    }

    static Model Strip(float width, Colour colour) => Floor(width, Length, colour).At(z: Length / 2);

    static Model Kerb() =>
        Many(20, i => Block(0.12f, 0.05f, 1, Palette.Brick.Darker(0.12f * (i % 2))).At(0.57f, Height, i + 0.5f));

    /// <summary>Strung between candy canes that are too short to hide the path.</summary>
    static Model FairyLights()
    {
        const int Canes = 8;
        const float Span = Length / Canes;
        Vector3 hook = Vector3.Up * 0.33f;
        return Group(
                Festive.CandyCane(0.8f, Palette.PillarRed).Stretched(y: 0.55f, z: 0.8f),
                Festive.Lights(hook, hook + Vector3.Forward * Span, bulbs: 5, sag: 0.13f)
            )
            .Row(Canes, z: Span)
            .At(z: (Length - Span) / 2);
    }

    /// <summary>The sleigh run's far edge: snow-capped stakes with a low wire of bulbs, below the trinkets behind it.</summary>
    static Model LaneSide()
    {
        const int Stakes = 8;
        const float Span = Length / Stakes;
        const float StakeHeight = 0.3f;
        Vector3 hook = Vector3.Up * (StakeHeight - 0.03f);
        return Group(
                Block(0.06f, StakeHeight, 0.06f, Palette.Walnut).At(y: StakeHeight / 2),
                Dome(0.05f, Palette.Snow, sides: 6).At(y: StakeHeight),
                Festive.Lights(hook, hook + Vector3.Forward * Span, bulbs: 4, sag: 0.07f)
            )
            .Row(Stakes, z: Span)
            .At(z: (Length - Span) / 2);
    }

    /// <summary>A ridge of shovelled snow.</summary>
    static Model Bank(float x, float size)
    {
        int heaps = (int)(16 / size);
        return Many(
            heaps,
            i =>
                Drift(0.55f, 0.09f + 0.035f * (i * 7 % 3), 1.5f + 0.25f * (i % 3))
                    .Scaled(size)
                    .At(x + 0.05f * (i * 5 % 3 - 1), Height, Length * (i + 0.5f) / heaps)
        );
    }

    /// <summary>
    /// Frozen puddles in the lane, drifts heaped along its far side and a robin or two by the lights, so that the snow
    /// nearest the camera is not a blank field. They are chosen by the chunk's name, not drawn, so that the paving
    /// laid after them stays as it was; all lie low and bluer than the pavers, which stay the lightest thing in view.
    /// </summary>
    static Model BesideTheLane(string chunkName)
    {
        const int Drifts = 4;
        const int Puddles = 2;
        int seed = 0;
        foreach (char letter in chunkName)
            seed = seed * 31 + letter;
        seed &= int.MaxValue;

        return Group(
            Many(
                Drifts,
                i =>
                    Drift(0.6f, Vary.Between(0.16f, 0.28f, seed, i), Vary.Between(1.6f, 2.6f, seed + 1, i))
                        .Painted(LyingSnow)
                        .At(
                            LaneX + 0.62f + Vary.Between(0, 0.12f, seed + 2, i),
                            Height,
                            (i + Vary.Between(0.25f, 0.75f, seed + 3, i)) * Length / Drifts
                        )
            ),
            Many(
                Puddles,
                i =>
                    FrozenPuddle(Vary.Between(0.22f, 0.32f, seed + 4, i))
                        .At(
                            LaneX + Vary.Between(-0.25f, 0.25f, seed + 5, i),
                            Height,
                            (i + Vary.Between(0.2f, 0.8f, seed + 6, i)) * Length / Puddles
                        )
            ),
            (seed % 3) switch
            {
                0 => Nothing,
                var robins => Many(
                    robins,
                    i =>
                        WinterFigures
                            .Robin()
                            .Turned(y: Vary.Between(-60, 60, seed + 7, i))
                            .At(1.35f, Height, Vary.Between(1, Length - 1, seed + 8, i))
                ),
            }
        );
    }

    /// <summary>A sheet of ice, with the shallow snow rim that it froze in.</summary>
    static Model FrozenPuddle(float radius) =>
        Group(
                Cylinder(radius + 0.07f, 0.012f, SnowShade, sides: 12, bevel: 0),
                Cylinder(radius, 0.018f, PuddleIce, sides: 12, bevel: 0),
                Floor(radius * 0.9f, 0.05f, Palette.Ice).Turned(y: 35).At(-0.04f, 0.02f, 0.1f)
            )
            .Stretched(z: 2.6f);

    /// <summary>The marks of two runners, with hoof prints between them.</summary>
    static Model Lane()
    {
        const int Prints = 48;
        Model toe = Floor(0.035f, 0.1f, SnowShade).Turned(y: 8).At(x: 0.028f);
        return Group(
                Strip(0.9f, PackedSnow).At(y: -0.002f),
                Strip(0.07f, SnowShade).Row(2, x: 0.95f),
                Strip(0.05f, Palette.Snow).Row(2, x: 0.95f).At(x: -0.06f),
                Many(Prints, i => toe.PairedX().At(i % 2 * 0.24f - 0.12f, 0, Length * (i + 0.5f) / Prints))
            )
            .At(LaneX, Height + 0.004f);
    }
}
