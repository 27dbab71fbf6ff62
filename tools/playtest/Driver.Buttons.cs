namespace Wendlestrut.Playtest;

// Finding buttons where they are drawn, and clicking them there.
public sealed partial class Driver
{
    /// <summary>The buttons that a player could click now: on screen, and not covered.</summary>
    public List<MeshButton> VisibleButtons =>
        Stage.Scenes.FindAll<MeshButton>().FindAll(button => PixelOf(button) is not null);

    string NamesInView => string.Join(", ", VisibleButtons.Select(button => button.Name));

    /// <summary>Waits for a button to come to rest in view, and clicks where it is drawn.</summary>
    public void Click(MeshButton button) => Click(button.Name, candidate => candidate == button);

    /// <summary>Waits for a button with that name to come to rest in view, and clicks where it is drawn.</summary>
    public void Click(string name) => Click(name, candidate => candidate.Name == name);

    /// <summary>Where a click would reach a button, or null when none would.</summary>
    public Vector2? PixelOf(MeshButton button)
    {
        if (!button.IsActiveAndEnabled || Stage.Interface.EventSystem is not { } events)
            return null;
        if ((button.GetInParent<Canvas>()?.Camera ?? events.Camera) is not { } camera)
            return null;

        Span<Vector3> corners = stackalloc Vector3[4];
        button.Get<UIRect>()!.GetWorldCorners(corners);
        Vector3 seen = camera.WorldToScreen((corners[0] + corners[2]) / 2f);
        var pixel = new Vector2(seen.X, seen.Y);
        bool isReached =
            seen.Z > 0f
            && Stage.Screen.SafeArea.Contains(pixel)
            && events.RectAt(pixel)?.GetInParent<MeshButton>() == button;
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
            throw new PlaytestFailure($"No button {name} to click (state {Game.MenuState}); in view: {NamesInView}.");
        Click(place!.Value);
    }
}
