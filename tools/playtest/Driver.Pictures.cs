using Wendlestrut.Desktop;

namespace Wendlestrut.Playtest;

// Pictures through the real renderer.
public sealed partial class Driver
{
    OffscreenRenderer? renderer;

    /// <summary>The most draw calls that any picture took, the shadow pass included.</summary>
    public int DrawCallsMax { get; private set; }

    /// <summary>While on, every frame goes through the real renderer, as it would in a window. That is slow.</summary>
    public bool IsDrawing
    {
        get => Host.Renderer is not null;
        set => Host.Renderer = value ? renderer ??= new OffscreenRenderer() : null;
    }

    /// <summary>Runs one frame through the real renderer.</summary>
    public Texture Picture()
    {
        bool wasDrawing = IsDrawing;
        IsDrawing = true;
        Step();
        IsDrawing = wasDrawing;
        DrawCallsMax = Math.Max(DrawCallsMax, renderer!.DrawCalls);
        return renderer.Picture();
    }

    /// <summary>Runs one frame through the real renderer and saves it.</summary>
    public void SavePicture(string path) => Save(Picture(), path);

    /// <summary>Saves pictures side by side, each cut down to the middle of its width.</summary>
    public static void SaveStrip(IReadOnlyList<Texture> pictures, string path, float widthShare = 0.35f)
    {
        int width = (int)(pictures[0].Width * widthShare);
        int left = (pictures[0].Width - width) / 2;
        var strip = new Texture(width * pictures.Count, pictures[0].Height);
        for (int i = 0; i < strip.Pixels.Length; i++)
        {
            (int y, int x) = Math.DivRem(i, strip.Width);
            strip.Pixels[i] = pictures[x / width].Pixels[y * pictures[0].Width + left + x % width];
        }
        Save(strip, path);
    }

    static void Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
    }
}
