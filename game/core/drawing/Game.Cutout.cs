/*
 * Builds a low-resolution mask, cleared to black, with a circle where scenery may hide the player
 * from the main camera. UpdateCuttout sizes and clears the mask, measures the player with
 * PlayerBounds and passes the result to AddCuttoutHole, which asks CouldSomethingBeInsideBox
 * before it draws. Each update also resets ShouldRenderWithCutout, so a further hole has to be
 * added after UpdateCuttout or it is wiped.
 */
namespace Wendlestrut.Core;

// A coarse mask with a round hole over the walker, through which scenery in the way can be dithered out.
public sealed partial class Game
{
    const float CutoutMaskScale = 0.25f;

    public bool ShouldRenderWithCutout { get; set; }
    public RenderTarget? CuttoutMaskTexture { get; set; }

    /// <summary>A cheap, generous test: it compares axis-aligned bounds only.</summary>
    public bool CouldSomethingBeInsideBox(int layerMask, Vector3 pos, Vector3 halfExtents, Quaternion rotation)
    {
        // The upright box around a turned one is larger than it, so a hit may come from scenery
        // that only lies near the line of sight.
        Bounds box = new Bounds(Vector3.Zero, 2 * halfExtents).Transformed(Matrix4x4.Trs(pos, rotation, Vector3.One));
        Collider[] overlaps = State.Overlaps;
        // The sphere reaches the box's corners, and the bounds test below drops what only the
        // sphere touches. State.Overlaps is reused, so just its first found entries belong to this
        // query.
        int found = Physics.OverlapSphere(box.Centre, box.Extents.Length(), overlaps, layerMask);
        foreach (Collider collider in overlaps.AsSpan(0, found))
            if (collider.Bounds.Intersects(box))
                return true;
        return false;
    }

    /// <summary>Redraws the mask around the player and hands it to the cut-out materials.</summary>
    public void UpdateCuttout()
    {
        // A 1920 by 1080 camera gets a mask of 480 by 270. The minimum of 1 avoids an empty
        // texture for a tiny view.
        int width = Math.Max(1, (int)(Stage.MainCamera.PixelWidth * CutoutMaskScale));
        int height = Math.Max(1, (int)(Stage.MainCamera.PixelHeight * CutoutMaskScale));
        if (CuttoutMaskTexture is null || CuttoutMaskTexture.Width != width || CuttoutMaskTexture.Height != height)
        {
            CuttoutMaskTexture?.Dispose();
            CuttoutMaskTexture = new RenderTarget(width, height);
        }

        ShouldRenderWithCutout = false;
        CuttoutMaskTexture.Clear(Colour.Black);
        if (PlayerBounds() is { } body)
            AddCuttoutHole(body.Centre, Utils.MaxAbsElement(body.Size));
        Stage.References.SetCuttoutTexture(Stage, CuttoutMaskTexture);
    }

    /// <summary>Draws a hole if scenery may stand between the point and the camera, and says whether it did.</summary>
    public bool AddCuttoutHole(Vector3 position, float radius)
    {
        Camera camera = Stage.MainCamera;
        Vector3 toCamera = camera.Transform.Position - position;
        int cuttable = Layers.Cuttable.Mask | Layers.Car.Mask | Layers.CarWheel.Mask;
        // Centred half-way to the camera and reaching half the distance each way, the box spans
        // from the point to the camera.
        var halfExtents = new Vector3(radius, radius, toCamera.Length() / 2);
        if (
            radius <= 0
            || !CouldSomethingBeInsideBox(
                cuttable,
                position + toCamera / 2,
                halfExtents,
                Quaternion.LookRotation(toCamera)
            )
        )
            return false;

        Vector3 centre = camera.WorldToScreen(position) * CutoutMaskScale;
        Vector3 rim = camera.WorldToScreen(position + camera.Transform.Right * radius) * CutoutMaskScale;
        // The rim lies one radius to the camera's right, so this is the radius in mask pixels,
        // which shrinks with distance under perspective.
        float reach = MathF.Abs(rim.X - centre.X);
        CuttoutMaskTexture?.Draw(
            Stage.References.CuttoutCircleMask,
            new Rect(centre.X - reach, centre.Y - reach, 2 * reach, 2 * reach)
        );

        Stage.MainCameraState.LastIntersectionAtTime = UnscaledTime;
        ShouldRenderWithCutout = true;
        return true;
    }

    Bounds? PlayerBounds()
    {
        if (Stage.Player is not { } player)
            return null;

        Bounds? whole = null;
        foreach (CharacterRigidbody part in player.AllBodies)
        {
            // A cube as wide as the mesh's longest side makes the part's rotation irrelevant: 0.2
            // by 0.6 by 0.3 counts as 0.6 each way.
            var around = new Bounds(
                part.Transform.TransformPoint(part.MeshBounds.Centre),
                new Vector3(Utils.MaxAbsElement(part.MeshBounds.Size))
            );
            // The first part starts the bounds, since growing an empty box would pull in the
            // scene's origin. Without parts the result stays null and no hole is drawn.
            whole = whole?.Encapsulate(around) ?? around;
        }
        return whole;
    }
}
