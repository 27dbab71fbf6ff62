namespace Wendlestrut.Content.Staging;

/// <summary>The three stacked cameras: the world, the menus and display that stand in it, and the flat overlay.</summary>
public static class CameraRig
{
    /// <summary>What a pinned canvas spans across the screen's narrower side: 20 canvas units at a scale of 0.1.</summary>
    public const float CanvasSpan = 2;

    public const float FieldOfView = 50;

    /// <summary>How far from a camera <see cref="CanvasSpan"/> exactly fills the screen.</summary>
    public static float CanvasDistance { get; } = DistanceToFill(FieldOfView);

    // A long lens, so that a thick button in a corner is seen from the front and not from the side.
    const float OverlayFieldOfView = 20;

    // Well out of the way of the level, its lamps and its shadows.
    static readonly Vector3 OverlayOrigin = new(0, -300, 0);

    public static void Build(Game game)
    {
        var rig = new SceneObject(game.Stage, "MainCamera") { Tag = "MainCamera" };
        int drawnLater = Layers.UI.Mask | Layers.UIScreenSpace3D.Mask;
        rig.Add(
            new Camera
            {
                CullingMask = ~drawnLater,
                Clear = CameraClear.Depth,
                NearClip = 0.3f,
                FarClip = 300,
            }
        );
        rig.Add(new FieldOfViewSetter { DesiredXFieldOfView = FieldOfView });
        rig.Add<AudioListener>();
        rig.Add<MainCamera>();
        game.CameraMover = rig.Add<LagToTransform>();

        SceneObject display = rig.AddChild("SecondaryCamera");
        display.Add(
            new Camera
            {
                CullingMask = Layers.UI.Mask,
                Clear = CameraClear.Depth,
                Depth = 1,
            }
        );
        display.Add<SecondaryCamera>();

        BuildOverlayCamera(game.Stage);
        CameraPoses.Fill(game);
    }

    /// <summary>
    /// Makes a root on the UI layer that stays squarely before a camera pose, with +x to the right of the screen and
    /// +y up. The screen's narrower side runs from -1 to 1 on it.
    /// </summary>
    public static SceneObject Pin(Engine.Stage stage, string name, CameraType pose)
    {
        var pinned = new SceneObject(stage, name) { Layer = Layers.UI };
        pinned.Add(
            new PositionInFrontOfCamera
            {
                CameraType = pose,
                OffsetFromCamera = Vector3.Forward * CanvasDistance,
                LookAtCameraAmount = 1,
            }
        );
        return pinned;
    }

    /// <summary>Makes a root like <see cref="Pin"/>'s for the overlay camera, which neither shakes nor zooms and draws last.</summary>
    /// <param name="name">The root's name.</param>
    /// <param name="distanceShare">Below 1 it stands nearer, in front of the other overlays, and is shrunk to match.</param>
    public static SceneObject Overlay(Engine.Stage stage, string name, float distanceShare = 1)
    {
        var root = new SceneObject(stage, name) { Layer = Layers.UIScreenSpace3D };
        root.Transform.Position =
            OverlayOrigin + Vector3.Forward * (DistanceToFill(OverlayFieldOfView) * distanceShare);
        root.Transform.LocalScale = new Vector3(distanceShare);
        return root;
    }

    static float DistanceToFill(float fieldOfView) => CanvasSpan / 2 / MathF.Tan(fieldOfView / 2 * Maths.DegToRad);

    static void BuildOverlayCamera(Engine.Stage stage)
    {
        var overlay = new SceneObject(stage, "UICamera");
        overlay.Transform.Position = OverlayOrigin;
        overlay.Add(
            new Camera
            {
                CullingMask = Layers.UIScreenSpace3D.Mask,
                Clear = CameraClear.Depth,
                Depth = 2,
                FarClip = 10,
            }
        );
        overlay.Add(new FieldOfViewSetter { DesiredXFieldOfView = OverlayFieldOfView });
        overlay.Add(new UICamera { LightDirection = new Vector3(0.35f, -0.5f, 1) });
    }
}
