using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The melt and the crust that floats on it, at y = 0. Any two lengths of it meet without a seam.</summary>
static class LavaLake
{
    const float Length = WorldPlan.UsualChunkLength;
    const float Near = 16;
    const float Far = -36;
    const int PlatesAlong = 10;
    const float Pitch = Length / PlatesAlong;

    /// <summary>In strips along the walk, so that those out of view are culled.</summary>
    public static Model[] Strips(int seed) =>
        [
            .. Enumerable
                .Range(0, PlatesAlong / 2)
                .Select(strip =>
                    Group(Melt(strip * 2), Melt(strip * 2 + 1), Crust(seed, strip * 2), Crust(seed, strip * 2 + 1))
                ),
        ];

    static Model Melt(int row) =>
        Floor(Pitch, Pitch, Palette.Ember)
            .Row((int)((Near - Far) / Pitch), x: Pitch)
            .At(x: (Near + Far) / 2, z: (row + 0.5f) * Pitch)
            .Tinted(
                (point, _) =>
                    Colour.Lerp(Palette.Ember, Palette.Gold, 0.3f + 0.4f * Ripple(point.X * 0.9f, point.Z, waves: 3))
            )
            .Glowing();

    static Model Crust(int seed, int row)
    {
        const float columnPitch = Pitch * 0.866f;
        int first = (int)(Far / columnPitch);
        return Many(
                (int)((Near - Far) / columnPitch),
                i =>
                {
                    int column = first + i;
                    var centre = new Vector3(column * columnPitch, 0, (row + (column & 1) * 0.5f) * Pitch);
                    float size =
                        Vary.Between(0.82f, 0.95f, seed + row, column)
                        * Maths.Clamp01(DistanceToOpenMelt(centre) / 1.5f);
                    return size < 0.3f
                        ? Nothing
                        : Plate(size * Pitch * 0.577f, Vary.Between(0, 1, seed + column, row)).At(centre);
                }
            )
            .Warped(point =>
                point
                + 0.3f
                    * new Vector3(
                        Ripple(point.X * 1.1f, point.Z, waves: 7),
                        0,
                        Ripple(point.X * 1.9f + 2, point.Z, waves: 4)
                    )
            )
            .Faceted();
    }

    // It runs open under the walk, and in a river behind the nearest rocks.
    static float DistanceToOpenMelt(Vector3 point) =>
        MathF.Min(MathF.Abs(point.X), MathF.Abs(point.X + 6 + 1.3f * Ripple(0, point.Z, waves: 1)) - 0.3f);

    static Model Plate(float radius, float tone) =>
        Cone(
                radius,
                0.09f + 0.07f * tone,
                Colour.Lerp(LavaColours.Crust, LavaColours.Bedrock, tone),
                radius - 0.1f,
                sides: 6
            )
            .WithoutSide(Vector3.Down)
            .Underlit(0.09f);

    static float Ripple(float phase, float z, int waves) => MathF.Sin(phase + z * waves * MathF.Tau / Length);
}
