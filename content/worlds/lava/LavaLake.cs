using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The melt and the crust that floats on it, at y = 0. Any two lengths of it meet without a seam.</summary>
static class LavaLake
{
    const float Length = WorldPlan.UsualChunkLength;
    const float Near = 16;
    const float Far = -36;

    // The crust is a honeycomb, bent out of shape.
    const int Rows = 10;
    const float Pitch = Length / Rows;
    const float ColumnPitch = Pitch * 0.866f;
    const float PlateRadius = Pitch * 0.577f;

    // Duller than any flame, so that geysers and the walker stand out against it.
    static readonly Colour Cooling = Colour.Lerp(Palette.Ember, Palette.Wine, 0.42f);

    /// <summary>In strips across the walk, so that those out of view are culled.</summary>
    public static Model[] Strips(int seed) =>
        [.. Enumerable.Range(0, Rows).Select(row => Group(Melt(row), Crust(seed, row)))];

    static Model Melt(int row) =>
        Floor(Pitch, Pitch, Palette.Ember)
            .Row((int)((Near - Far) / Pitch), x: Pitch)
            .At(x: (Near + Far) / 2, z: (row + 0.5f) * Pitch)
            .Tinted((point, _) => MeltColour(point))
            .Glowing();

    static Colour MeltColour(Vector3 point)
    {
        Colour seam = Colour.Lerp(Cooling, Palette.Ember, 0.5f + 0.5f * Ripple(point.X * 0.9f, point.Z, waves: 3));
        return Colour.Lerp(Palette.Pumpkin, seam, DistanceToRiver(point) / 2);
    }

    static Model Crust(int seed, int row)
    {
        int first = (int)(Far / ColumnPitch);
        return Many((int)((Near - Far) / ColumnPitch), i => Plate(seed, row, first + i)).Warped(Bend).Faceted();
    }

    // The melt runs open under the walk, and in a river behind the nearest rocks.
    static Model Plate(int seed, int row, int column)
    {
        var centre = new Vector3(column * ColumnPitch, 0, (row + (column & 1) * 0.5f) * Pitch);

        // Behind the walk the plates all but close, for a quiet backdrop to the legs.
        float tightest = centre.X < 0 ? 1.05f : 0.98f;
        float size =
            Vary.Between(tightest - 0.05f, tightest, seed + row, column)
            * Maths.Clamp01(DistanceToRiver(centre) / 1.2f);
        if (column == 0 || size < 0.35f)
            return Nothing;

        float tone = Vary.Between(0, 1, seed + column, row);
        Colour colour = Colour.Lerp(LavaColours.Crust, LavaColours.Bedrock, tone);
        return Cone(size * PlateRadius, 0.07f + 0.06f * tone, colour, size * PlateRadius - 0.09f, sides: 6)
            .Turned(y: 30)
            .WithoutSide(Vector3.Down)
            .Underlit(centre.X < 0 ? 0.03f : 0.07f)
            .At(centre);
    }

    static Vector3 Bend(Vector3 point) =>
        point
        + 0.26f
            * new Vector3(Ripple(point.X * 1.1f, point.Z, waves: 7), 0, Ripple(point.X * 1.9f + 2, point.Z, waves: 4));

    static float DistanceToRiver(Vector3 point) => MathF.Abs(point.X + 7 + 1.1f * Ripple(0, point.Z, waves: 1));

    static float Ripple(float phase, float z, int waves) => MathF.Sin(phase + z * waves * MathF.Tau / Length);
}
