namespace Wendlestrut.Engine;

/// <summary>
/// A texture to draw into. Targets are small and are read back often, so their pixels stay in memory, where they
/// can be read at any time and are the same with and without a renderer.
/// </summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Blends a whole texture over an area given in pixels from the lower left.</summary>
    public void Draw(Texture source, Rect area) => Draw(source, area, Whole, Colour.White);

    /// <summary>Blends a part of a texture (0..1), multiplied by a tint, over an area given in pixels from the lower left.</summary>
    public void Draw(Texture source, Rect area, Rect part, Colour tint)
    {
        int left = Math.Max(0, (int)MathF.Ceiling(area.X - 0.5f));
        int right = Math.Min(Width, (int)MathF.Ceiling(area.X + area.Width - 0.5f));
        int bottom = Math.Max(0, (int)MathF.Ceiling(area.Y - 0.5f));
        int top = Math.Min(Height, (int)MathF.Ceiling(area.Y + area.Height - 0.5f));

        for (int y = bottom; y < top; y++)
        {
            float v = part.Y + part.Height * (y + 0.5f - area.Y) / area.Height;
            for (int x = left; x < right; x++)
            {
                float u = part.X + part.Width * (x + 0.5f - area.X) / area.Width;
                Blend(ref Pixels[y * Width + x], Nearest(source, u, v).ToColour() * tint);
            }
        }
        MarkChanged();
    }

    /// <summary>Replaces the whole target with a whole texture.</summary>
    public void CopyFrom(Texture source) => CopyFrom(source, Whole);

    /// <summary>Replaces the whole target with a part of a texture (0..1).</summary>
    public void CopyFrom(Texture source, Rect part)
    {
        for (int y = 0; y < Height; y++)
        {
            float v = part.Y + part.Height * (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
                Pixels[y * Width + x] = Nearest(source, part.X + part.Width * (x + 0.5f) / Width, v);
        }
        MarkChanged();
    }

    /// <summary>Replaces the whole target with a part (0..1) of what the cameras have drawn so far; false without a renderer.</summary>
    public bool CaptureScreen(Stage stage, Rect part)
    {
        if (stage.Host.Renderer is not { } renderer)
            return false;

        renderer.ReadScreen(this, part);
        return true;
    }

    static Pixel Nearest(Texture source, float u, float v)
    {
        int x = Math.Clamp((int)(u * source.Width), 0, source.Width - 1);
        int y = Math.Clamp((int)(v * source.Height), 0, source.Height - 1);
        return source.Pixels[y * source.Width + x];
    }

    static void Blend(ref Pixel below, Colour above) =>
        below = Pixel.From(Colour.Lerp(below.ToColour(), above.WithAlpha(1), above.A));
}
