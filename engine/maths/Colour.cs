namespace Wendlestrut.Engine;

/// <summary>An sRGB colour with opacity; channels normally run from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Clear => default;

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Colour Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>The blend of two colours, with the amount held between 0 and 1.</summary>
    public static Colour Lerp(Colour from, Colour to, float amount) => from + (to - from) * Maths.Clamp01(amount);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour mixed toward black, keeping its opacity.</summary>
    public Colour Darker(float amount) => Lerp(this, Black, amount).WithAlpha(A);

    /// <summary>The colour mixed toward white, keeping its opacity.</summary>
    public Colour Lighter(float amount) => Lerp(this, White, amount).WithAlpha(A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Colour operator +(Colour a, Colour b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Colour operator -(Colour a, Colour b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour operator *(Colour a, float scale) => new(a.R * scale, a.G * scale, a.B * scale, a.A * scale);
}
