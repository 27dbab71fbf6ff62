namespace Wendlestrut.Engine;

/// <summary>Which way up the picture is.</summary>
public enum ScreenOrientation
{
    /// <summary>At least as tall as it is wide.</summary>
    Portrait,

    /// <summary>Wider than it is tall.</summary>
    Landscape,
}

/// <summary>One game's picture, in pixels. It is never smaller than one pixel, so its sides are safe to divide by.</summary>
public sealed class Screen(IHost host)
{
    public int Width => Math.Max(1, host.ScreenSize.Width);
    public int Height => Math.Max(1, host.ScreenSize.Height);

    /// <summary>The orientation of the window's shape; a square one counts as portrait.</summary>
    public ScreenOrientation Orientation => IsLandscape ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Whether the picture is wider than it is tall.</summary>
    public bool IsLandscape => Width > Height;

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>What no notch or rounded corner covers: in a window, all of it.</summary>
    public Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Sizes the picture: as a window of that size, or scaled to fit the whole display.</summary>
    public void Resize(int width, int height, bool fullScreen = false) => host.Resize(width, height, fullScreen);
}
