namespace Wendlestrut.UI;

/// <summary>A rectangle's placement for screens wider than a given aspect ratio.</summary>
public readonly record struct RectTransformValues(
    float MinAspectRatio,
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 OffsetMin,
    Vector2 OffsetMax,
    Vector2 Pivot
);

/// <summary>Places a rectangle differently on screens of different shapes.</summary>
public sealed class RectTransformValuesDependingOnAspectRatio : Component
{
    /// <summary>From the narrowest screen to the widest.</summary>
    public RectTransformValues[] Values { get; set; } = [];
    public UIRect? RectTransform { get; set; }

    [Transient]
    readonly ScreenChangeReciever reciever = new();

    public void UpdateValues()
    {
        RectTransform ??= Get<UIRect>();
        if (Values.Length == 0 || RectTransform is null)
            return;

        int index = 0;
        while (index + 1 < Values.Length && Values[index + 1].MinAspectRatio < Stage.GameState.AspectRatio)
            index++;

        // The pivot goes last and keeps the anchored position, so an entry that changes it moves the rectangle too.
        RectTransformValues entry = Values[index];
        RectTransform.SetAnchors(entry.AnchorMin, entry.AnchorMax);
        RectTransform.SetOffsets(entry.OffsetMin, entry.OffsetMax);
        RectTransform.Pivot = entry.Pivot;
    }

    protected override void OnCreate() => reciever.Register(Stage, UpdateValues);

    protected override void OnEnable() => UpdateValues();

    protected override void OnDestroy() => reciever.UnRegister();
}
