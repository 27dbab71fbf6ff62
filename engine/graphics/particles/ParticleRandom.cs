namespace Wendlestrut.Engine;

/// <summary>
/// Draws for particles, from the game's particle source: changing an effect must never change how a seeded run plays.
/// </summary>
static class ParticleRandom
{
    extension(Random random)
    {
        public float Value => random.NextSingle();

        public Vector3 InCube => new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f);

        public float In(Between range) => float.Lerp(range.Min, range.Max, random.Value);

        public T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];

        /// <summary>A unit vector at most that many degrees from an axis, evenly spread.</summary>
        public Vector3 Around(Vector3 axis, Between degrees)
        {
            float along = float.Lerp(Cos(degrees.Min), Cos(degrees.Max), random.Value);
            var (sin, cos) = MathF.SinCos(random.Value * MathF.Tau);
            var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var outwards = side * cos + Vector3.Cross(axis, side) * sin;
            return axis * along + outwards * MathF.Sqrt(Math.Max(0, 1 - along * along));
        }
    }

    static float Cos(float degrees) => MathF.Cos(float.DegreesToRadians(degrees));
}
