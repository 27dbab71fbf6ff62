namespace Wendlestrut.UI;

/// <summary>Keeps a rectangle within the part of the screen that nothing covers.</summary>
public sealed class SetCanvasBounds : Component
{
    public UIRect? Panel { get; set; }

    Rect lastSafeArea;

    public void ApplySafeArea(Rect area)
    {
        Panel?.SetAnchors(area.Min, area.Max);
        lastSafeArea = area;
    }

    protected override void OnFrame()
    {
        Rect area = Utils.GetRelativeSafeArea(Stage);
        if (area != lastSafeArea)
            ApplySafeArea(area);
    }
}
