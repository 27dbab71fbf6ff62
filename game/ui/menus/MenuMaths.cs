namespace Wendlestrut.UI;

/// <summary>Easing and pointer geometry shared by the turntable and the carousels.</summary>
static class MenuMaths
{
    /// <summary>The pointer travel, in screen fractions, that turns a tap into a drag.</summary>
    public const float DragThreshold = 1f / 32;

    /// <summary>Glides are measured in steps of this many a second.</summary>
    public const float GlideStepsPerSecond = 120;

    /// <summary>How far back a row must be pulled at its start before a remote moves the focus on.</summary>
    const float EndSlack = -0.04f;

    /// <summary>The first finger, or else the mouse, as fractions of the screen and kept inside it.</summary>
    public static Vector2 PointerOnScreen(Stage stage)
    {
        Vector2 pixel = stage.Input.Touches.Count > 0 ? stage.Input.Touches[0].Position : stage.Input.MousePosition;
        var screen = new Vector2(stage.Screen.Width, stage.Screen.Height);
        return Vector2.Clamp(pixel, Vector2.Zero, screen - Vector2.One) / screen;
    }

    /// <summary>Whether a row's press goes on, given where it was held in the last frame, if it was.</summary>
    /// <remarks>
    /// A quick flick can move and let go between two frames. It is held for one more, or it would pass for a tap.
    /// </remarks>
    public static bool IsPointerHeld(Stage stage, Vector2? lastHeldAt)
    {
        bool isLettingGo =
            stage.Input.WasReleased(MouseButton.Left)
            || (stage.Input.Touches.Count > 0 && stage.Input.Touches[0].IsOver);
        return stage.Game.IsInputHeld
            || (isLettingGo && (PointerOnScreen(stage) - lastHeldAt)?.Length() > DragThreshold);
    }

    /// <summary>A menu's own elements wait for the first quarter of its transition.</summary>
    public static float LateAmount(float menuAmount) => Maths.Clamp01((menuAmount - 0.25f) / 0.75f);

    /// <summary>Turns a factor per sixtieth of a second into the factor for a frame.</summary>
    public static float Decay(float factor, float seconds) => MathF.Pow(factor, seconds * 60);

    /// <summary>One frame of a remote's wobble closing in on its target.</summary>
    public static Vector3 Follow(Stage stage, Vector3 wobble, Vector3 target) =>
        target + (wobble - target) * MathF.Min(1, Decay(0.5f, stage.GameState.UnscaledDeltaTime));

    /// <summary>One frame of a remote's wobble dying away.</summary>
    public static Vector3 Relax(Stage stage, Vector3 wobble) =>
        wobble * Decay(0.85f, stage.GameState.UnscaledDeltaTime);

    /// <summary>-1 for a move to the left, 1 for one to the right, else 0.</summary>
    public static int SidewaysStep(MoveEvent move) =>
        move.Direction switch
        {
            MoveDirection.Left => -1,
            MoveDirection.Right => 1,
            _ => 0,
        };

    /// <summary>Whether a remote's step that way runs off the end of a row, and so moves the focus instead.</summary>
    public static bool StepsOffRow(int step, int centre, int landing, int last, float listPosition) =>
        step > 0
            ? centre == last && landing == last && listPosition > EndSlack
            : centre == 0 && landing == 0 && listPosition < EndSlack;

    /// <summary>Where a line crosses a whole column of the screen, so that the answer is the same at every height.</summary>
    public static Vector3 HitScreenColumn(Ray line, Camera camera, float screenX)
    {
        Ray bottom = camera.ViewportRay(new Vector2(screenX, 0));
        Ray middle = camera.ViewportRay(new Vector2(screenX, 0.5f));
        Ray top = camera.ViewportRay(new Vector2(screenX, 1));
        Vector3 normal = Vector3.Cross(middle.Direction, bottom.At(1) - top.At(1)).Normalized;
        return HitOrZero(line, normal, middle.Origin);
    }

    /// <summary>Where the ray meets the plane; zero when it runs beside it or away from it.</summary>
    public static Vector3 HitOrZero(Ray ray, Vector3 planeNormal, Vector3 planePoint)
    {
        float approach = Vector3.Dot(planeNormal, ray.Direction);
        if (MathF.Abs(approach) < 8 * float.Epsilon)
            return Vector3.Zero;

        float distance = Vector3.Dot(planeNormal, planePoint - ray.Origin) / approach;
        return distance > 0 ? ray.Origin + ray.Direction * distance : Vector3.Zero;
    }

    /// <summary>Shifts a sample into a fixed history, newest first, and returns the history's mean.</summary>
    public static float PushAndAverage(float[] history, float sample)
    {
        float sum = sample;
        for (int i = history.Length - 1; i > 0; i--)
        {
            history[i] = history[i - 1];
            sum += history[i];
        }
        history[0] = sample;
        return sum / history.Length;
    }
}
