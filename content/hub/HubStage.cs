namespace Wendlestrut.Content.Hub;

/// <summary>
/// Where the hub's screens stand: a camera of their own, kept across scenes, that draws after every camera of the
/// game, and a canvas before it whose narrower side spans <see cref="Frames.ShortSide"/> units.
/// </summary>
static class HubStage
{
    // A long lens, as for the game's own overlay, so that slabs in a corner are seen from the front.
    const float FieldOfView = 20;

    // After the game's overlay camera.
    const float CameraDepth = 5;

    // Nearer its camera than any of the game's canvases stand before theirs, so a hub screen takes the pointer first.
    const float DistanceShare = 0.3f;

    // Each screen's layer stands this many canvas units in front of the one before it, deeper than any slab.
    const float LayerDepth = 4;

    // Far below the level and the game's overlay, out of every other camera's sight.
    static readonly Vector3 Origin = new(0, -600, 0);

    // How far the canvas stands from the camera, in canvas units.
    static float CanvasDistance =>
        CameraRig.CanvasSpan
        / 2
        / MathF.Tan(FieldOfView / 2 * Maths.DegToRad)
        / CameraRig.CanvasSpan
        * Frames.ShortSide;

    /// <summary>The kept root of the hub's camera and screens, and the canvas that the screens go on.</summary>
    public static (SceneObject Root, UIRect Canvas) Build()
    {
        var root = new SceneObject("KorvanePlus") { Layer = Layers.UI_ScreenSpace3D };
        root.KeepAcrossScenes();
        root.Transform.Position = Origin;

        SceneObject lens = root.AddChild("HubCamera");
        Camera camera = lens.Add(
            new Camera
            {
                CullingMask = Layers.UI_ScreenSpace3D.Mask,
                Clear = CameraClear.Depth,
                Depth = CameraDepth,
                NearClip = 0.05f,
                FarClip = 10,
            }
        );
        lens.Add(new FieldOfViewSetter { desiredXFieldOfView = FieldOfView });
        lens.Add<HubLighting>();

        SceneObject stand = root.AddChild("Screens");
        stand.Layer = Layers.UI_ScreenSpace3D;
        float distance = CameraRig.CanvasSpan / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegToRad);
        stand.Transform.LocalPosition = Vector3.Forward * (distance * DistanceShare);
        stand.Transform.LocalScale = new Vector3(DistanceShare);
        UIRect canvas = stand.Canvas();
        canvas.Owner.Transform.Parent!.Owner.Get<Canvas>()!.Camera = camera;
        return (root, canvas);
    }

    /// <summary>
    /// Puts a screen's layer in front of those before it, shrunk so that it still looks the size of the screen, and
    /// keeps its models out of the shadows.
    /// </summary>
    public static T InFront<T>(this T widget, float layer)
        where T : Component
    {
        float nearer = layer * LayerDepth;
        widget.Transform.LocalPosition = widget.Transform.LocalPosition.WithZ(-nearer);
        widget.Transform.LocalScale = new Vector3(1 - nearer / CanvasDistance);
        Layers.UI_ScreenSpace3D.ApplyToObject(widget.Owner);
        foreach (MeshRenderer part in widget.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true))
            (part.CastShadows, part.ReceiveShadows) = (ShadowMode.Off, false);
        return widget;
    }
}
