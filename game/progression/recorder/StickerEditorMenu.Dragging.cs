/*
 * Lets fingers or the mouse tug at the character's body parts, or draw its gaze when they land
 * near none. Each frame, once the editor is fully open, CheckNewTouches adds new presses to
 * CurrentTouches with the part and depth they took hold of. Each physics step, UpdateTouches drops
 * the released ones and pulls or looks for the rest, asking GetHeldTouch for the current position
 * by id. Colliders along three edges of the recorded square are realigned with the camera every
 * frame while the editor is open.
 */
namespace Wendlestrut.Progression;

public partial class StickerEditorMenu
{
    /// <summary>A place on the character that a finger can take hold of.</summary>
    public class GrabbablePoint
    {
        public string BodyName { get; set; } = "";

        /// <summary>From 0 to 1 across the part's mesh bounds.</summary>
        public Vector3 RelativeBodyPosition { get; set; } = new(0.5f);
    }

    /// <summary>A finger that is pulling a body part or, when it has none, being looked at.</summary>
    public class GrabbyTouch
    {
        public int TouchId { get; set; }
        public Vector3 StartTouchPos3D { get; set; }
        public float StartDistanceAlongRay { get; set; } = 2;
        public Vector2 StartTouch2D { get; set; }
        public Vector3 LocalGrabPoint { get; set; }
        public CharacterRigidbody? CharacterBodyDragging { get; set; }
    }

    /// <summary>A finger, or the mouse standing in for one.</summary>
    public readonly record struct Touch(Vector2 Position, int Id)
    {
        public static Touch Empty { get; } = new(Vector2.Zero, -1);
    }

    /// <summary>
    /// Differs from the id of Touch.Empty, so a mouse held at position zero does not compare equal
    /// to it and count as released.
    /// </summary>
    const int MouseTouchId = -2;
    const float GrabRadiusOfShorterSide = 0.2f;
    const float PullTowardsCamera = 0.33f;
    const float LookDistance = 3;
    const float WallSize = 50;

    /// <summary>
    /// The share of its speed that a held part keeps at each step, so a lower value damps more: 0.7
    /// leaves 49% after two steps. Two fingers on one part damp it twice a step.
    /// </summary>
    public float GrabFriction { get; set; } = 0.7f;
    /// <summary>
    /// Multiplies the clamped distance to the target: with the defaults, 0.1 away gives 80, and 0.5
    /// or more gives 400.
    /// </summary>
    public float GrabForce { get; set; } = 800;

    /// <summary>The distance beyond which pulling further pulls no harder.</summary>
    public float MaxGrabForce { get; set; } = 0.5f;
    public GrabbablePoint[] GrabbablePoints { get; set; } = [];
    public List<GrabbyTouch> CurrentTouches { get; } = [];
    BoxCollider? leftCollider;
    BoxCollider? rightCollider;
    BoxCollider? topCollider;

    public GrabbyTouch? GetTouch(int touchId) => CurrentTouches.Find(touch => touch.TouchId == touchId);

    public Touch GetHeldTouch(int id)
    {
        if (id == MouseTouchId)
            return Input.IsHeld(MouseButton.Left) ? new Touch(Input.MousePosition, id) : Touch.Empty;

        foreach (var finger in Input.Touches)
        {
            if (finger.Id == id && !finger.IsOver)
                return new Touch(finger.Position, id);
        }
        return Touch.Empty;
    }

    void CheckNewTouches()
    {
        foreach (var finger in Input.Touches)
        {
            if (finger.Phase == TouchPhase.Began)
                CheckNewTouch(new Touch(finger.Position, finger.Id));
        }

        // The mouse counts only when there are no fingers, so a touch that is also reported as a
        // left click is not taken twice.
        if (Input.Touches.Count == 0 && Input.WasPressed(MouseButton.Left))
            CheckNewTouch(new Touch(Input.MousePosition, MouseTouchId));
    }

    public GrabbyTouch? CheckNewTouch(Touch touch)
    {
        if (Doll is not { } doll || Stage.MainCamera is not { } camera)
            return null;

        var grab = new GrabbyTouch { TouchId = touch.Id };
        // Starts as the grab radius and shrinks to the best distance so far, so one test serves
        // both. On a 1920 by 1080 screen it starts at 216 pixels.
        float nearest = GrabRadiusOfShorterSide * Math.Min(Screen.Width, Screen.Height);
        foreach (var part in doll.AllBodies)
        {
            foreach (var point in GrabbablePoints)
            {
                if (point.BodyName != part.BodyName || part.SharedMesh is not { } mesh)
                    continue;

                var local = mesh.Bounds.Min + mesh.Bounds.Size * point.RelativeBodyPosition;
                var world = part.Transform.TransformPoint(local);
                float pixelsAway = Vector2.Distance(camera.WorldToScreen(world).AsVector2(), touch.Position);
                if (pixelsAway >= nearest)
                    continue;

                nearest = pixelsAway;
                grab.CharacterBodyDragging = part;
                grab.LocalGrabPoint = local;
                grab.StartTouchPos3D = world;
                grab.StartTouch2D = touch.Position;
                // Pull targets are later placed at this distance along the finger's ray, so the
                // part keeps roughly its depth as the finger moves.
                grab.StartDistanceAlongRay = Vector3.Distance(Stage.MainCameraState.InstancePos, world);
            }
        }

        // Keeps at most one entry per id when an id comes round again. If there is none, Remove is
        // given null, finds nothing and does nothing.
        CurrentTouches.Remove(GetTouch(touch.Id)!);
        CurrentTouches.Add(grab);
        return grab;
    }

    void UpdateTouches()
    {
        // A loop rather than a predicate, which would be a new delegate every frame.
        bool hasLetGo = false;
        // Runs backwards so that removing an entry does not make the loop skip the next one.
        for (int i = CurrentTouches.Count - 1; i >= 0; i--)
        {
            if (GetHeldTouch(CurrentTouches[i].TouchId) == Touch.Empty)
            {
                CurrentTouches.RemoveAt(i);
                hasLetGo = true;
            }
        }
        // Must come before the loop below, where a finger that is still looking sets the position
        // again in the same step.
        if (hasLetGo)
            Doll?.LookatPosition = null;
        if (Stage.MainCamera is not { } camera)
            return;

        foreach (var grab in CurrentTouches)
        {
            var ray = camera.ScreenRay(GetHeldTouch(grab.TouchId).Position);
            // A touch whose part no longer exists falls through to looking, like one that never
            // took hold.
            if (grab.CharacterBodyDragging.Exists())
                Pull(
                    grab.CharacterBodyDragging,
                    grab.LocalGrabPoint,
                    ray.At(grab.StartDistanceAlongRay - PullTowardsCamera)
                );
            else
                Doll?.LookatPosition = ray.At(LookDistance);
        }
    }

    void Pull(CharacterRigidbody part, Vector3 localPoint, Vector3 target)
    {
        var anchor = part.Transform.TransformPoint(localPoint);
        // Applied at the grabbed point rather than the part's centre, so an off-centre pull also
        // turns the part.
        part.Body.AddForceAt(Utils.ClampMagnitude(target - anchor, MaxGrabForce) * GrabForce, anchor);
        part.Body.Velocity *= GrabFriction;
        part.Body.AngularVelocity *= GrabFriction;
    }

    void PlaceWalls()
    {
        // The corners run up the left, across the top and down the right, and the bottom stays
        // open. Their order decides which side a wall stands on: swapping a pair would put it over
        // the square.
        PlaceColliderOnPlane(ref leftCollider, new Vector2(0, 0), new Vector2(0, 1));
        PlaceColliderOnPlane(ref topCollider, new Vector2(0, 1), new Vector2(1, 1));
        PlaceColliderOnPlane(ref rightCollider, new Vector2(1, 1), new Vector2(1, 0));
    }

    void RemoveWalls()
    {
        leftCollider?.Enabled = false;
        topCollider?.Enabled = false;
        rightCollider?.Enabled = false;
    }

    /// <summary>Stands a wall just outside the edge of the recorded square that runs from one of its corners to another.</summary>
    public void PlaceColliderOnPlane(ref BoxCollider? wall, Vector2 from, Vector2 to)
    {
        if (Stage.MainCamera is not { } camera)
            return;

        // Built once and then only moved. Raising the centre by half the size puts the box's lower
        // face on the object's origin, which is the face laid along the edge.
        wall ??= new SceneObject(Stage, "StickerWall") { Layer = Layers.Player.Index }.Add(
            new BoxCollider { Size = new Vector3(WallSize), Centre = Vector3.Up * WallSize / 2 }
        );

        // In viewport fractions: an aspect of 2 gives a square from 0.25 to 0.75 across and the
        // full height.
        var square = Vimora.Recorder.CentreSquare(Stage.GameState.AspectRatio);
        Ray RayThrough(Vector2 corner) =>
            camera.ViewportRay(new Vector2(square.X + square.Width * corner.X, square.Y + square.Height * corner.Y));

        var start = RayThrough(from).At(2);
        var along = RayThrough(to).At(2) - start;
        // Points back along the line of sight. Together with the edge it spans the wall's face, so
        // the camera sees that face edge-on and their cross product is the direction in which the
        // box extends.
        var towardsCamera = RayThrough(from).At(1) - start;
        wall.Enabled = true;
        wall.Transform.Position = start;
        wall.Transform.Rotation = Quaternion.LookRotation(along, Vector3.Cross(along, towardsCamera));
    }
}
