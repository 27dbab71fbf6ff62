namespace Wendlestrut.Engine;

/// <summary>Which way up the picture is.</summary>
public enum ScreenOrientation
{
    /// <summary>At least as tall as it is wide.</summary>
    Portrait,

    /// <summary>Wider than it is tall.</summary>
    Landscape,
}

/// <summary>The current game's picture; see <see cref="ScreenState"/>.</summary>
public static class Screen
{
    static ScreenState State => Stage.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;

    /// <inheritdoc cref="ScreenState.Orientation"/>
    public static ScreenOrientation Orientation => State.Orientation;

    /// <inheritdoc cref="ScreenState.IsLandscape"/>
    public static bool IsLandscape => State.IsLandscape;

    /// <inheritdoc cref="ScreenState.Aspect"/>
    public static float Aspect => State.Aspect;

    /// <inheritdoc cref="ScreenState.SafeArea"/>
    public static Rect SafeArea => State.SafeArea;

    /// <inheritdoc cref="ScreenState.Resize"/>
    public static void Resize(int width, int height, bool fullScreen = false) =>
        State.Resize(width, height, fullScreen);
}
