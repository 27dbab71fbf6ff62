using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.WinterNature;

namespace Wendlestrut.Content.Worlds;

/// <summary>The ground of every holiday chunk: snow, with the path dug out of it and the sleigh's lane on the near side.</summary>
static class Snowfield
{
    public const float Height = -0.01f;

    const float Length = WorldPlan.UsualChunkLength;
    const float LaneX = 2.45f;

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
            FairyLights().At(1.6f, Height)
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

    /// <summary>The marks of two runners, with hoof prints between them.</summary>
    static Model Lane()
    {
        const int Prints = 48;
        Model toe = Floor(0.035f, 0.1f, SnowShade).Turned(y: 8).At(x: 0.028f);
        return Group(
                Strip(0.07f, SnowShade).Row(2, x: 0.95f),
                Strip(0.05f, Palette.Snow).Row(2, x: 0.95f).At(x: -0.06f),
                Many(Prints, i => toe.PairedX().At(i % 2 * 0.24f - 0.12f, 0, Length * (i + 0.5f) / Prints))
            )
            .At(LaneX, Height + 0.004f);
    }
}
