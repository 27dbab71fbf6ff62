/*
 * Builds a jointed figure of boxes and holds it upright over two ankle positions that a caller may
 * move between steps. OnCreate makes the parts through Part, which joins each to its parent, and
 * fills the lists used later. While the doll stands, OnPhysicsStep moves the feet to Ankles and
 * pulls the torso towards a hip point worked out from them; the head, arms and legs follow through
 * their joints. Fall ends that control for good and leaves the parts to the physics.
 */
namespace Wendlestrut.Tests;

/// <summary>A puppet built and driven as the walker is: kinematic feet, and forces that hold the rest above them.</summary>
sealed class Doll : Component
{
    public const float LegLength = 1;

    const float AnkleHeight = 0.1f;
    const float Pull = 300;
    const float Turn = 200;

    readonly List<Joint> joints = [];
    readonly List<(Body Body, float Height)> torso = [];
    readonly Body[] feet = new Body[2];

    public List<Body> Parts { get; } = [];

    /// <summary>
    /// Foot targets in world space, read again at every physics step while standing. Callers write
    /// to the elements directly, and OnCreate also takes the feet's starting places from them.
    /// </summary>
    public Vector3[] Ankles { get; } = [new(-0.2f, AnkleHeight, 0), new(0.2f, AnkleHeight, 0)];

    public bool IsFallen { get; private set; }

    /// <summary>
    /// This index and the one for Head depend on the order in which OnCreate makes the parts, as do
    /// tests that index Parts themselves.
    /// </summary>
    public Body Pelvis => Parts[0];

    public Body Head => Parts[3];

    /// <summary>
    /// The farthest that any joint's two anchor points have drifted apart in world space; zero
    /// means that the doll is perfectly joined.
    /// </summary>
    public float WidestGap =>
        joints.Max(joint =>
            Vector3.Distance(
                joint.Transform.TransformPoint(joint.Anchor),
                joint.ConnectedBody!.Transform.TransformPoint(joint.ConnectedAnchor)
            )
        );

    public float TopSpeed => Parts.Max(part => part.Velocity.Length());

    public static Doll OnAFloor(Stage stage)
    {
        new SceneObject(stage, "Floor").Add(
            new BoxCollider { Size = new Vector3(20, 1, 400), Centre = new Vector3(0, -0.5f, 0) }
        );
        return new SceneObject(stage, "Doll").Add<Doll>();
    }

    public void SetKinematic(bool isKinematic)
    {
        // The feet are left out because they stay kinematic while the doll stands.
        foreach (Body part in Parts.Except(feet))
        {
            part.IsKinematic = isKinematic;
            part.Velocity = part.AngularVelocity = Vector3.Zero;
        }
    }

    public void Fall()
    {
        IsFallen = true;
        foreach (Body part in Parts)
            (part.IsKinematic, part.DetectCollisions, part.Drag, part.AngularDrag) = (false, true, 0.3f, 0.1f);
        // A velocity change ignores the head's mass, and tips the doll mostly forwards.
        Head.AddForce(new Vector3(1, 0, 4), ForceKind.VelocityChange);
    }

    protected override void OnCreate()
    {
        Body pelvis = Part(null, new(0, 1.1f, 0), new(0.45f, 0.16f, 0.25f), rise: 0, default);
        Body belly = Part(pelvis, new(0, 1.2f, 0), new(0.36f, 0.2f, 0.24f), rise: 0.1f, JointLimit.Spanning(50));
        Body chest = Part(belly, new(0, 1.42f, 0), new(0.44f, 0.2f, 0.26f), rise: 0.1f, JointLimit.Spanning(50));
        Part(chest, new(0, 1.66f, 0), new(0.42f), rise: 0.22f, JointLimit.Spanning(40), drive: 60);
        // Heights of the box centres above the hips when standing: with hips at 1.1, the belly's
        // pivot at 1.2 plus its rise of 0.1 gives 0.2, and the chest's 1.42 plus 0.1 gives 0.42.
        torso.AddRange([(pelvis, 0), (belly, 0.2f), (chest, 0.42f)]);
        for (int side = 0; side < 2; side++)
        {
            float x = Ankles[side].X;
            Body arm = Part(
                chest,
                new(x * 1.6f, 1.58f, 0),
                new(0.08f, 0.3f, 0.08f),
                rise: -0.15f,
                JointLimit.Spanning(200),
                sideways: 90
            );
            Part(arm, new(x * 1.6f, 1.28f, 0), new(0.08f, 0.3f, 0.08f), rise: -0.15f, new JointLimit(-120, 0));
            Body thigh = Part(
                pelvis,
                new(x, 1.1f, 0),
                new(0.12f, 0.5f, 0.12f),
                rise: -0.25f,
                JointLimit.Spanning(200),
                sideways: 40
            );
            // The knee bends one way and stays at least 2 degrees bent, while the elbow's range
            // runs the other way.
            Body shin = Part(thigh, new(x, 0.6f, 0), new(0.1f, 0.5f, 0.1f), rise: -0.25f, new JointLimit(2, 130));
            feet[side] = Part(
                shin,
                Ankles[side],
                new(0.14f, 0.1f, 0.26f),
                rise: -0.05f,
                JointLimit.Spanning(200),
                sideways: 40
            );
            (feet[side].IsKinematic, feet[side].DetectCollisions) = (true, false);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (IsFallen)
            return;

        feet[0].MoveTo(Ankles[0]);
        feet[1].MoveTo(Ankles[1]);
        // Half the stride and a straight leg form a right triangle whose upright side is the hip
        // height. Ankles 1.2 apart give sqrt(1 - 0.36) = 0.8, so the hips sit at 0.9. Beyond 2
        // apart the root would be of a negative number; Max holds it at zero and the hips sink to
        // ankle height.
        float half = MathF.Abs(Ankles[0].Z - Ankles[1].Z) / 2;
        Vector3 hips = ((Ankles[0] + Ankles[1]) / 2).WithY(
            AnkleHeight + MathF.Sqrt(MathF.Max(LegLength * LegLength - half * half, 0))
        );
        foreach ((Body body, float height) in torso)
        {
            body.AddForce((hips + Vector3.Up * height - body.WorldCentreOfMass) * Pull, ForceKind.Acceleration);
            body.Velocity *= 0.8f;
            // The inverse rotation is the turn back to upright. DeltaAngle wraps it to the short
            // way round, so 350 degrees becomes -10.
            body.Rotation.Inverted.ToAngleAxis(out float angle, out Vector3 axis);
            body.AddTorque(axis * Maths.DeltaAngle(0, angle) * Maths.DegToRad * Turn, ForceKind.Acceleration);
        }
    }

    Body Part(
        Body? parent,
        Vector3 pivot,
        Vector3 size,
        float rise,
        JointLimit bend,
        float sideways = 0,
        float drive = 0
    )
    {
        SceneObject part = Owner.AddChild("Part");
        // The pivot is a world position and becomes the part's own origin, with the box shifted
        // from it by rise. Parts are all direct children of the doll, so joints alone hold them
        // together.
        part.Transform.Position = pivot;
        part.Add(new BoxCollider { Size = size, Centre = Vector3.Up * rise });
        Body body = part.Add(
            new Body
            {
                Drag = 2,
                AngularDrag = 2,
                MaxAngularSpeed = 4,
                MaxDepenetrationSpeed = 1,
            }
        );
        // The square root evens out the masses: the pelvis has about nine times the volume of a
        // forearm but only three times its mass.
        body.Mass = 1.5f * MathF.Sqrt(100 * body.Volume);
        Parts.Add(body);
        if (parent is null)
            return body;

        joints.Add(
            part.Add(
                new Joint
                {
                    ConnectedBody = parent,
                    ConnectedAnchor = parent.Transform.InverseTransformPoint(pivot),
                    LimitX = bend,
                    LimitY = JointLimit.Spanning(10),
                    LimitZ = JointLimit.Spanning(sideways),
                    DriveSpring = drive,
                }
            )
        );
        return body;
    }
}
