namespace Wendlestrut.Engine;

/// <summary>A colour as four bytes.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    /// <summary>The nearest pixel to a colour, each channel clamped to 0..1.</summary>
    public static Pixel From(Colour colour) =>
        new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    /// <summary>The pixel with channels from 0 to 1.</summary>
    public Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
