/*
 * Turns a character's looks into three slices, legs, body and head, each a tree of jointed parts
 * with hidden collision meshes, or into one still model through Standing. Looks are modelled with
 * y up and z forward, and the helpers at the end turn both models and joint positions into the
 * game's axes. The slices meet because a JointSocket at the top of the legs and of the body sits
 * at the height where the next slice has its root. Limbs are modelled for the right side and
 * mirrored for the left.
 */
namespace Wendlestrut.Content.Cast;

/// <summary>
/// The one skeleton. Every puppet has the same joints, soles and hidden colliders, so any mix of slices fits
/// together and walks exactly as well as any other.
/// </summary>
public static class Rig
{
    /// <summary>
    /// Wardrobe cuts its limbs, trunks and necks to these public measures, so changing one moves
    /// the joints and the clothes together.
    /// </summary>
    public const float ThighLength = 0.5f;
    public const float ShinLength = 0.5f;
    public const float ArmLength = 0.28f;
    public const float ForearmLength = 0.25f;

    /// <summary>From the waist to the neck.</summary>
    public const float TorsoHeight = 0.48f;
    public const float HeadRadius = 0.26f;
    public const float SoleLength = 0.3f;

    /// <summary>
    /// Enlarges the head about the neck. Face, hat and collision mesh go through the same OnNeck,
    /// so they keep their fit.
    /// </summary>
    const float HeadScale = 1.12f;
    const float HeelBehindAnkle = 0.09f;
    const float LegSpacing = 0.16f;
    const float AnkleHeight = 0.06f;
    /// <summary>
    /// Adds up from the ground to 1.06, which puts the soles on y = 0. The waist follows at 1.19
    /// and the neck at 1.67.
    /// </summary>
    const float HipHeight = AnkleHeight + ShinLength + ThighLength;
    const float WaistHeight = HipHeight + 0.13f;
    const float NeckHeight = WaistHeight + TorsoHeight;

    /// <summary>The game takes a part's own z as up and its -y as forward.</summary>
    static readonly Quaternion Upright = Quaternion.AngleAxis(-90, Vector3.Right);

    public static SceneObject Legs(LegsLook look)
    {
        SceneObject pelvis = Root("Pelvis", HipHeight, look.Hips);
        Solid(pelvis, new(0.4f, 0.22f, 0.26f), centreY: 0.01f);
        Child(pelvis, "JointSocket", new(0, WaistHeight - HipHeight, 0));

        // Parts are made last to first: this order has the right foot step first and the arms swing against the legs.
        AddLeg(pelvis, "L", -1, look.Thigh, look.LeftShin ?? look.Shin, look.LeftFoot ?? look.Foot);
        AddLeg(pelvis, "R", 1, look.Thigh, look.Shin, look.Foot);
        return pelvis;
    }

    public static SceneObject Body(BodyLook look)
    {
        const float ChestJoint = 0.06f;
        SceneObject belly = Root("Belly", WaistHeight, Shapes.Blob(0.3f, 0.24f, 0.24f, look.Waist, sides: 8));
        Solid(belly, new(0.3f, 0.2f, 0.24f), centreY: 0.03f);

        // The torso is modelled from the waist but turns on a joint 0.06 higher. Lowering the
        // model by as much leaves it where it was drawn.
        SceneObject shoulders = Part(belly, "Shoulders", new(0, ChestJoint, 0), look.Torso.At(y: -ChestJoint));
        Solid(shoulders, new(0.38f, 0.38f, 0.32f), centreY: 0.21f);
        Child(shoulders, "JointSocket", new(0, TorsoHeight - ChestJoint, 0));

        SceneObject badge = Child(shoulders, "Badge", new(0, 0.22f, look.Chest));
        // Undoes the turn inherited from the root, so that the badge has y up and z forward again.
        badge.Transform.LocalRotation = Upright.Inverted;
        badge.AddChild("Attachment_BadgeHolder");

        AddArm(shoulders, "L", -1, look, look.LeftForearm ?? look.Forearm);
        AddArm(shoulders, "R", 1, look, look.Forearm);
        return belly;
    }

    /// <summary>How far above the neck the head reaches, hat and all.</summary>
    public static float HeadTop(HeadLook look) =>
        (Math.Max(look.Shape.Bounds.Max.Y, look.Hat?.Bounds.Max.Y ?? float.MinValue) + HeadRadius) * HeadScale;

    public static SceneObject Head(HeadLook look)
    {
        SceneObject head = Root("Head", NeckHeight, OnNeck(look.Shape));
        // A plain blob serves as the collision shape for any head, so horns, hair or a beak in the
        // look do not alter how it collides.
        Mesh skull = MeshOf(OnNeck(Shapes.Blob(0.52f, 0.58f, 0.56f, Palette.Pine, sides: 8).At(y: 0.04f)));
        head.AddChild("CollisionMesh").Add(new MeshRenderer { Mesh = skull, Enabled = false });

        FrameAnimatedMesh.MeshFrame Frame(string name, Model face) =>
            new() { Name = name, Mesh = MeshOf(OnNeck(face)) };
        FrameAnimatedMesh.MeshFrame[] frames =
        [
            Frame("Normal", look.Face.Normal),
            Frame("Blink", look.Face.Blink),
            Frame("Pant", look.Face.Pant),
        ];
        SceneObject face = head.AddChild("Face");
        face.Add(new MeshRenderer { Mesh = frames[0].Mesh, Material = Materials.Painted });
        face.Add(new FrameAnimatedMesh { Frames = frames, OverrideFrame = -1 });

        if (look.Hat is { } hat)
        {
            // The hat pivots 0.416 above the neck. Moving its model down by the same amount keeps
            // it in place on the head while it wobbles about that point.
            var crown = new Vector3(0, 1.6f * HeadRadius, 0);
            Part(head, "Hat", crown, OnNeck(hat).At(-crown));
        }
        return head;
    }

    /// <summary>The whole puppet standing at ease as one model, for statues and pictures.</summary>
    public static Model Standing(Figure figure)
    {
        (LegsLook legs, BodyLook body, HeadLook head) = (figure.Legs, figure.Body, figure.Head);

        Model Leg(Model shin, Model foot) =>
            Shapes
                .Group(legs.Thigh.At(y: HipHeight), shin.At(y: HipHeight - ThighLength), FitToSole(foot))
                .At(x: LegSpacing);
        // Bends the elbow 15 degrees forward and swings the arm 8 degrees outward. The left arm
        // and leg are mirrored after they are placed, which flips their offset from the middle as
        // well as their shape.
        Model Arm(Model forearm) =>
            Shapes
                .Group(body.Arm, forearm.Turned(x: -15).At(y: -ArmLength))
                .Turned(z: 8)
                .At(body.Shoulder, NeckHeight - 0.09f);

        return Shapes.Group(
            Leg(legs.Shin, legs.Foot),
            Leg(legs.LeftShin ?? legs.Shin, legs.LeftFoot ?? legs.Foot).Stretched(x: -1),
            legs.Hips.At(y: HipHeight),
            body.Torso.At(y: WaistHeight),
            Arm(body.Forearm),
            Arm(body.LeftForearm ?? body.Forearm).Stretched(x: -1),
            OnNeck(Shapes.Group(head.Shape, head.Face.Normal, head.Hat ?? Shapes.Nothing)).At(y: NeckHeight)
        );
    }

    /// <summary>
    /// Side is 1 or -1; it both places the hip joint and mirrors the model. Each joint is set at
    /// the far end of the part above it, so the chain runs hip, knee, ankle.
    /// </summary>
    static void AddLeg(SceneObject pelvis, string suffix, int side, Model thighModel, Model shinModel, Model footModel)
    {
        SceneObject thigh = Part(pelvis, "Thigh" + suffix, new(side * LegSpacing, 0, 0), thighModel.Stretched(x: side));
        Solid(thigh, new(0.15f, ThighLength, 0.15f), centreY: -ThighLength / 2);

        SceneObject shin = Part(thigh, "Shin" + suffix, new(0, -ThighLength, 0), shinModel.Stretched(x: side));
        Solid(shin, new(0.13f, ShinLength, 0.13f), centreY: 0.02f - ShinLength / 2);

        // FitToSole leaves the sole on y = 0, but the foot hangs from the ankle, so it drops by
        // AnkleHeight.
        Model shoe = FitToSole(footModel).At(y: -AnkleHeight).Stretched(x: side);
        SceneObject foot = Part(shin, "Foot" + suffix, new(0, -ShinLength, 0), shoe);
        // The box runs from 0.09 behind the ankle to 0.21 in front and down to the sole, matching
        // the fitted shoe.
        Solid(foot, new(0.16f, 0.12f, SoleLength), centreY: 0.06f - AnkleHeight, SoleLength / 2 - HeelBehindAnkle);
    }

    static void AddArm(SceneObject shoulders, string suffix, int side, BodyLook look, Model forearmModel)
    {
        // Measured from the chest joint, not the waist: 0.06 + 0.33 is 0.39 above the waist, or
        // 0.09 below the neck, the height that Standing uses.
        var socket = new Vector3(side * look.Shoulder, TorsoHeight - 0.15f, 0);
        SceneObject arm = Part(shoulders, "Arm" + suffix, socket, look.Arm.Stretched(x: side));
        Solid(arm, new(0.11f, ArmLength, 0.11f), centreY: -ArmLength / 2);

        SceneObject forearm = Part(arm, "Forearm" + suffix, new(0, -ArmLength, 0), forearmModel.Stretched(x: side));
        // Reaches 0.12 past the forearm's end to take in the hand.
        Solid(forearm, new(0.11f, ForearmLength + 0.12f, 0.11f), centreY: -ForearmLength / 2 - 0.06f);
    }

    /// <summary>The game takes the sole from the foot's bounds: what is seen is what touches the crack.</summary>
    static Model FitToSole(Model foot)
    {
        // The foot must have some depth in z, since its size is a divisor. Its heel is brought to
        // z = 0 before stretching, so that only the toe end moves: a foot from -0.05 to 0.2
        // becomes 0 to 0.25, then 0 to 0.3, then -0.09 to 0.21.
        Bounds bounds = foot.Bounds;
        return foot.At(y: -bounds.Min.Y, z: -bounds.Min.Z)
            .Stretched(z: SoleLength / bounds.Size.Z)
            .At(z: -HeelBehindAnkle);
    }

    /// <summary>
    /// Lifting comes before scaling, so the head grows up from the neck; its centre ends 0.291
    /// above it.
    /// </summary>
    static Model OnNeck(Model head) => head.At(y: HeadRadius).Scaled(HeadScale);

    static SceneObject Root(string name, float height, Model model)
    {
        SceneObject root = SceneObject.Template(name);
        root.Transform.LocalPosition = Vector3.Up * height;
        root.Transform.LocalRotation = Upright;
        // The model's turn cancels the root's, so it is seen upright while the part's own axes are
        // the game's. Children inherit the root's turn and need none.
        root.Show(model.Turned(Upright.Inverted));
        return root;
    }

    static SceneObject Part(SceneObject parent, string name, Vector3 joint, Model model) =>
        Child(parent, name, joint).Show(model.Turned(Upright.Inverted)).Owner;

    static SceneObject Child(SceneObject parent, string name, Vector3 position) =>
        parent.AddChild(name, Upright.Inverted * position);

    static void Solid(SceneObject part, Vector3 size, float centreY, float centreZ = 0)
    {
        Model block = Shapes.Block(size.X, size.Y, size.Z, Palette.Pine).At(y: centreY - size.Y / 2, z: centreZ);
        part.AddChild("Collision").Add(new MeshRenderer { Mesh = MeshOf(block), Enabled = false });
    }

    static Mesh MeshOf(Model model) => model.Turned(Upright.Inverted).ToMesh();
}
