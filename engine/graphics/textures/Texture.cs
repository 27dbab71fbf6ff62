using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Wendlestrut.Engine;

/// <summary>A picture in memory, rows from the bottom up. A renderer keeps its own copy up to date.</summary>
public class Texture(int width, int height) : Asset, IDisposable
{
    /// <summary>One white pixel: the texture of a surface that has none.</summary>
    public static Texture White { get; } = Paint(1, 1, static (_, _) => Colour.White);

    /// <summary>Pixels across; at least 1.</summary>
    public int Width { get; } = Math.Max(width, 1);

    /// <summary>Pixels up; at least 1.</summary>
    public int Height { get; } = Math.Max(height, 1);

    /// <summary>The pixels. Call <see cref="MarkChanged"/> after writing to them.</summary>
    public Pixel[] Pixels { get; } = new Pixel[Math.Max(width, 1) * Math.Max(height, 1)];

    /// <summary>Whether neighbouring pixels are blended when it is drawn.</summary>
    public bool IsSmooth { get; set; } = true;

    /// <summary>Whether it tiles outside 0..1, instead of stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Grows with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Whether its owner is done with it.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>A texture coloured by a function of each pixel's centre, from 0 to 1 across and up.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Colour> colourAt, bool repeats = false)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.Pixels[y * width + x] = Pixel.From(colourAt((x + 0.5f) / width, (y + 0.5f) / height));
        }
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's contents; null when they are not a picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        var texture = new Texture(image.Width, image.Height);
        FlipRows(MemoryMarshal.Cast<byte, Pixel>(image.Data), texture.Pixels, image.Width);
        return texture;
    }

    /// <summary>Gives every pixel the same colour.</summary>
    public void Clear(Colour colour)
    {
        Array.Fill(Pixels, Pixel.From(colour));
        MarkChanged();
    }

    /// <summary>Says that <see cref="Pixels"/> was written.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The contents of a PNG file of the picture.</summary>
    public byte[] EncodePng()
    {
        var topDown = new byte[Pixels.Length * 4];
        FlipRows(Pixels, MemoryMarshal.Cast<byte, Pixel>(topDown.AsSpan()), Width);

        using var file = new MemoryStream();
        new ImageWriter().WritePng(topDown, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    /// <summary>Lets the renderer free its copy.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    static void FlipRows(ReadOnlySpan<Pixel> source, Span<Pixel> destination, int width)
    {
        for (int start = 0; start < source.Length; start += width)
            source.Slice(start, width).CopyTo(destination[(source.Length - start - width)..]);
    }
}
