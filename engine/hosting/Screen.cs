namespace Wendlestrut.Engine;

/// <summary>The picture, in pixels. It is never smaller than one pixel, so its sides are safe to divide by.</summary>
public static class Screen
{
    public static int Width => Math.Max(1, App.Host.ScreenSize.Width);
    public static int Height => Math.Max(1, App.Host.ScreenSize.Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>What no notch or rounded corner covers: in a window, all of it.</summary>
    public static Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Sizes the picture: as a window of that size, or scaled to fit the whole display.</summary>
    public static void Resize(int width, int height, bool fullScreen = false) =>
        App.Host.Resize(width, height, fullScreen);
}
