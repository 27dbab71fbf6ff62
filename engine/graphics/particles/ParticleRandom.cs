namespace Wendlestrut.Engine;

/// <summary>The particles' own random source: changing an effect must never change how a seeded run plays.</summary>
static class ParticleRandom
{
    static Random Random => Stage.Current.ParticleRandom;

    public static float Value => Random.NextSingle();

    public static Vector3 InCube => new Vector3(Value, Value, Value) - new Vector3(0.5f);

    public static float In(Between range) => float.Lerp(range.Min, range.Max, Value);

    public static T Pick<T>(T[] choices) => choices[Random.Next(choices.Length)];

    /// <summary>A unit vector at most that many degrees from an axis, evenly spread.</summary>
    public static Vector3 Around(Vector3 axis, Between degrees)
    {
        float along = float.Lerp(Cos(degrees.Min), Cos(degrees.Max), Value);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var outwards = side * cos + Vector3.Cross(axis, side) * sin;
        return axis * along + outwards * MathF.Sqrt(Math.Max(0, 1 - along * along));
    }

    static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));
}
