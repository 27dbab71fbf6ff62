namespace Wendlestrut.Engine;

/// <summary>The enabled rectangles, and which of them lies under a point of the screen.</summary>
static class PointerTargets
{
    // Rectangles on one canvas share a plane, so their distances differ only by rounding.
    const float SamePlaneTolerance = 0.005f;

    /// <summary>
    /// The topmost blocking rectangle of the screen canvases; failing that, the nearest in the world, and in one plane
    /// the most deeply nested.
    /// </summary>
    public static UIRect? At(InterfaceState ui, Vector2 position, Camera? defaultCamera)
    {
        if (ScreenCanvas.TopRectAt(ui, position) is { } flat)
            return flat;
        if (defaultCamera is null)
            return null;

        Ray defaultRay = defaultCamera.ScreenRay(position);
        UIRect? best = null;
        float nearest = float.MaxValue;
        foreach (UIRect rect in ui.PointerTargets)
        {
            if (!rect.BlocksPointer || rect.GetInParent<ScreenCanvas>() is not null)
                continue;
            Ray ray = rect.GetInParent<Canvas>()?.Camera?.ScreenRay(position) ?? defaultRay;
            if (!rect.IsHitBy(ray, out float distance))
                continue;

            bool samePlane = MathF.Abs(distance - nearest) < SamePlaneTolerance;
            if (samePlane ? rect.Transform.Depth >= best!.Transform.Depth : distance < nearest)
                (best, nearest) = (rect, distance);
        }
        return best;
    }
}
