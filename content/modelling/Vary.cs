namespace Wendlestrut.Content.Modelling;

/// <summary>Unevenness that is the same in every run.</summary>
public static class Vary
{
    /// <summary>A value in a range that looks unrelated to that of any other seed or index.</summary>
    public static float Between(float least, float most, int seed, int index)
    {
        uint hash = unchecked((uint)(seed * 73856093 ^ (index + 1) * 19349663) * 2654435761u);
        hash = unchecked((hash ^ (hash >> 15)) * 2246822519u);
        return Maths.Lerp(least, most, (hash >> 8) / (float)(1 << 24));
    }
}
