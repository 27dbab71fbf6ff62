using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Wendlestrut.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 context.</summary>
sealed unsafe class Window : IDisposable
{
    const string Title = "Wendlestrut";

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    (int Width, int Height)? fullScreenPicture;

    // Signals are the program's to answer: it has to save first.
    static Window() => SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

    Window(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        window = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new StartFailure($"OpenGL 3.3 is needed and is not available: {SDL_GetError()}");

        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The size at which the game is drawn: the window's own, except in full screen.</summary>
    public (int Width, int Height) PictureSize => fullScreenPicture ?? PixelSize;

    /// <summary>The pixels that show the picture: as many as its shape allows, in the middle of the window.</summary>
    public Rect PictureArea
    {
        get
        {
            Vector2 whole = AsVector(PixelSize);
            Vector2 picture = AsVector(PictureSize);
            Vector2 size = Vector2.Round(picture * Math.Min(whole.X / picture.X, whole.Y / picture.Y));
            Vector2 margin = Vector2.Round((whole - size) / 2);
            return new Rect(margin.X, margin.Y, size.X, size.Y);
        }
    }

    (int Width, int Height) PixelSize
    {
        get
        {
            (int width, int height) = (0, 0);
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to each of the points in which the mouse and the window are measured.</summary>
    float PixelDensity => SDL_GetWindowPixelDensity(window) is > 0 and var density ? density : 1;

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    // Merely trying Wayland there has its library print complaints of its own.
    static bool IsLinuxWithoutWayland =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static Window Open(int width, int height)
    {
        // Left to itself SDL would fall back on a driver that shows nothing, and the game would run unseen.
        bool wasAskedFor = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!wasAskedFor && IsLinuxWithoutWayland)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartFailure($"There is no display to open a window on: {SDL_GetError()}");
        if (!wasAskedFor && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartFailure("There is no display to open a window on.");

        return new Window(
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
    }

    public static Window OpenHidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartFailure($"Nothing can be drawn here: {SDL_GetError()}");

        return new Window(1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    public void Show() => SDL_GL_SwapWindow(window);

    public void Resize(int pixelWidth, int pixelHeight, bool fullScreen)
    {
        fullScreenPicture = fullScreen ? (pixelWidth, pixelHeight) : null;
        SDL_SetWindowFullscreen(window, fullScreen);
        if (!fullScreen)
            SDL_SetWindowSize(window, (int)(pixelWidth / PixelDensity), (int)(pixelHeight / PixelDensity));
    }

    /// <summary>The pixel of the picture under the mouse, which is given in points from the top left.</summary>
    public Vector2 PixelUnderMouse(float x, float y) => ToPicture(new Vector2(x, y) * PixelDensity);

    /// <summary>The pixel of the picture under a finger, which is given from 0 to 1 from the top left.</summary>
    public Vector2 PixelUnderFinger(float x, float y) => ToPicture(new Vector2(x, y) * AsVector(PixelSize));

    public void Minimise() => SDL_MinimizeWindow(window);

    /// <summary>Whether SDL is sending typed text.</summary>
    public bool IsTakingText => SDL_TextInputActive(window);

    /// <summary>Starts typed text, telling the system where the field is, in pixels of the picture, for its keyboard and candidates.</summary>
    public void StartTextInput(Rect pixelArea)
    {
        Rect area = PictureArea;
        Vector2 scale = area.Size / AsVector(PictureSize);
        Vector2 lowerLeft = area.Min + pixelArea.Min * scale;
        Vector2 size = pixelArea.Size * scale;
        float density = PixelDensity;
        var points = new SDL_Rect
        {
            x = (int)(lowerLeft.X / density),
            y = (int)((PixelSize.Height - lowerLeft.Y - size.Y) / density),
            w = (int)(size.X / density),
            h = (int)(size.Y / density),
        };
        SDL_SetTextInputArea(window, &points, 0);
        if (!IsTakingText)
            SDL_StartTextInput(window);
    }

    public void StopTextInput()
    {
        if (IsTakingText)
            SDL_StopTextInput(window);
    }

    public void BringToFront()
    {
        if (IsMinimised)
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static Vector2 AsVector((int Width, int Height) size) =>
        Vector2.Max(new Vector2(size.Width, size.Height), Vector2.One);

    Vector2 ToPicture(Vector2 pixelFromTop)
    {
        Rect area = PictureArea;
        Vector2 fromBottom = pixelFromTop with { Y = PixelSize.Height - pixelFromTop.Y };
        return (fromBottom - area.Min) * (AsVector(PictureSize) / area.Size);
    }
}
