namespace Vimora.Encoder;

/// <summary>One picture for the encoder, rows from the bottom up.</summary>
public sealed record GifFrame(int Width, int Height, Pixel[] Data);
