/*
 * Sizes a canvas so that its short side is BaseSize units, multiplied by a device scale on tablets
 * and TVs, while the long side follows the aspect ratio. UpdateSize runs on enabling, on each
 * frame and on a change of screen size. On creation, InsertSafeArea can slip a rectangle between
 * the canvas and its children, which SetCanvasBounds then keeps to the safe area.
 */
namespace Wendlestrut.UI;

/// <summary>Gives a canvas the screen's shape, with its short side a fixed number of units.</summary>
public sealed class SizeCanvasToAspectRatio : Component
{
    public float BaseSize { get; set; }
    public float Scale { get; set; } = 0.1f;
    public bool InsertIntermediateCanvasBoundsSetter { get; set; } = true;

    [Transient]
    readonly ScreenChangeReciever reciever = new();

    UIRect Rt => Get<UIRect>()!;

    protected override void OnCreate()
    {
        reciever.Register(Stage, UpdateSize);
        if (InsertIntermediateCanvasBoundsSetter)
            InsertSafeArea();
    }

    protected override void OnEnable() => UpdateSize();

    protected override void OnFrame() => UpdateSize();

    protected override void OnDestroy() => reciever.UnRegister();

    void UpdateSize()
    {
        float deviceScale =
            Stage.GameState.IsTablet ? Stage.References.TabletUIScale
            : Stage.GameState.IsTV ? Stage.References.TvUIScale
            : 1;
        float aspect = Stage.GameState.AspectRatio;
        Transform.LocalScale = new Vector3(Scale);
        // With BaseSize 10 and a device scale of 1, an aspect of 1.5 gives 15 by 10, and 0.5 gives
        // 10 by 20.
        Rt.SizeDelta = BaseSize * deviceScale * (aspect > 1 ? new Vector2(aspect, 1) : new Vector2(1, 1 / aspect));
    }

    void InsertSafeArea()
    {
        // Copied before the new child is added, so that it is not moved into itself and the loop
        // below does not walk a list it is changing.
        Transform[] children = [.. Transform.Children];
        if (children.Length == 0 || children.Any(child => child.Owner.Get<SetCanvasBounds>() is not null))
            return;

        SceneObject safeArea = Owner.AddChild("CanvasSafeArea");
        UIRect panel = safeArea.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        safeArea.Add(new SetCanvasBounds { Panel = panel });
        foreach (Transform child in children)
            child.SetParent(safeArea.Transform, keepWorldPose: false);
    }
}
