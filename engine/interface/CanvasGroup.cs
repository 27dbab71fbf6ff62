namespace Wendlestrut.Engine;

/// <summary>Fades every image at or below its object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity, multiplied with that of the groups above.</summary>
    public float Alpha { get; set; } = 1;

    internal static float AlphaAt(Transform transform)
    {
        float alpha = 1;
        for (Transform? at = transform; at is not null; at = at.Parent)
        {
            if (at.Owner.Get<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }
}
