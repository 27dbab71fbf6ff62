namespace Wendlestrut.Playtest;

// Keys, the mouse and links, as a host would post them.
public sealed partial class Driver
{
    const int FramesInClick = 3;

    public void Press(Key key) => Stage.Input.Post(key, down: true);

    public void Release(Key key) => Stage.Input.Post(key, down: false);

    public void Tap(Key key)
    {
        Press(key);
        Step();
        Release(key);
        Step();
    }

    /// <summary>Clicks at a pixel, counted from the lower left corner.</summary>
    public void Click(Vector2 pixel) => Drag(pixel, pixel, FramesInClick);

    /// <summary>Presses the mouse at one pixel, moves it evenly to another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 15)
    {
        Stage.Input.PostMouseMove(from);
        Stage.Input.Post(MouseButton.Left, down: true);
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            Stage.Input.PostMouseMove(Vector2.Lerp(from, to, (float)frame / frames));
        }
        Stage.Input.Post(MouseButton.Left, down: false);
        Step(2);
    }

    /// <summary>The pixel at a share of the screen's width and height, from the lower left corner.</summary>
    public Vector2 Pixel(float x, float y) => new(x * Stage.Screen.Width, y * Stage.Screen.Height);

    /// <summary>The pixel at which a point of the world is seen.</summary>
    public Vector2 PixelOf(Vector3 point) => Stage.MainCamera.WorldToScreen(point).AsVector2();

    /// <summary>Hands the running game a link, as the desktop host does when it is started a second time.</summary>
    public void OpenLink(string link)
    {
        Stage.SetPaused(true);
        Stage.Preferences.SetString("url", link);
        Stage.SetPaused(false);
        Step(2);
    }
}
