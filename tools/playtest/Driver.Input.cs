namespace Wendlestrut.Playtest;

public sealed partial class Driver
{
    const int FramesInClick = 3;

    /// <summary>The buttons that a player could click now: on screen, and not covered.</summary>
    public List<MeshButton> VisibleButtons =>
        Scenes.FindAll<MeshButton>().FindAll(button => PixelOf(button) is not null);

    string NamesInView => string.Join(", ", VisibleButtons.Select(button => button.Name));

    public void Press(Key key) => Input.Post(key, down: true);

    public void Release(Key key) => Input.Post(key, down: false);

    public void Tap(Key key)
    {
        Press(key);
        Step();
        Release(key);
        Step();
    }

    /// <summary>Clicks at a pixel, counted from the lower left corner.</summary>
    public void Click(Vector2 pixel) => Drag(pixel, pixel, FramesInClick);

    /// <summary>Waits for a button to come to rest in view, and clicks where it is drawn.</summary>
    public void Click(MeshButton button) => Click(button.Name, candidate => candidate == button);

    /// <summary>Waits for a button with that name to come to rest in view, and clicks where it is drawn.</summary>
    public void Click(string name) => Click(name, candidate => candidate.Name == name);

    /// <summary>Presses the mouse at one pixel, moves it evenly to another and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 15)
    {
        Input.PostMouseMove(from);
        Input.Post(MouseButton.Left, down: true);
        for (int frame = 1; frame <= frames; frame++)
        {
            Step();
            Input.PostMouseMove(Vector2.Lerp(from, to, (float)frame / frames));
        }
        Input.Post(MouseButton.Left, down: false);
        Step(2);
    }

    /// <summary>The pixel at a share of the screen's width and height, from the lower left corner.</summary>
    public Vector2 Pixel(float x, float y) => new(x * Screen.Width, y * Screen.Height);

    /// <summary>Where a click would reach a button, or null when none would.</summary>
    public Vector2? PixelOf(MeshButton button)
    {
        if (!button.IsActiveAndEnabled || EventSystem.Current is not { } events)
            return null;
        if ((button.GetInParent<Canvas>()?.Camera ?? events.Camera) is not { } camera)
            return null;

        Span<Vector3> corners = stackalloc Vector3[4];
        button.Get<UIRect>()!.GetWorldCorners(corners);
        Vector3 seen = camera.WorldToScreen((corners[0] + corners[2]) / 2f);
        var pixel = new Vector2(seen.X, seen.Y);
        bool isReached =
            seen.Z > 0f && Screen.SafeArea.Contains(pixel) && events.RectAt(pixel)?.GetInParent<MeshButton>() == button;
        return isReached ? pixel : null;
    }

    void Click(string name, Predicate<MeshButton> isWanted)
    {
        const float RestingPixelsPerFrame = 1.5f;
        Vector2? place = null;
        bool IsAtRest()
        {
            Vector2? before = place;
            place = VisibleButtons.Find(isWanted) is { } button ? PixelOf(button) : null;
            return (place - before)?.Length() < RestingPixelsPerFrame;
        }

        if (!TryWaitUntil(IsAtRest, seconds: 15f))
            throw new PlaytestFailure($"No button {name} to click (state {Game.menuState}); in view: {NamesInView}.");
        Click(place!.Value);
    }
}
