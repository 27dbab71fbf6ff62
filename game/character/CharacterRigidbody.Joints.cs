/*
 * Builds, tunes and breaks the joints that hold a piece to others. CreateJoint hangs it from its
 * parent, while extra joints are first gathered from markers and connected later, since they look
 * up their partner by name among the finished pieces. ApplyBodyProperties calls TuneJoints, which
 * writes the limits to both kinds. After death the main joint's limits move a little closer to
 * their dead values with each call, starting from CurrentJointProps, so the result depends on how
 * often it is called.
 */
namespace Wendlestrut.Characters;

public sealed partial class CharacterRigidbody
{
    const float WeakestSpring = 0.1f;

    /// <summary>The share of a joint's living limits that survives a sixtieth of a second after death.</summary>
    const float LivingLimitsKept = 0.9f;

    /// <summary>Bystanders turn their heads to watch.</summary>
    const float BystanderNeckTwist = 60;

    /// <summary>Where the joint is, in the parent piece's space.</summary>
    public Vector3 ParentAnchorLocalPosition { get; set; }
    public Joint? Joint { get; set; }
    /// <summary>
    /// The limits last applied, and also the starting point for the next easing step after death.
    /// </summary>
    public Character.JointProperties CurrentJointProps { get; set; }
    public List<ExtraJoint> ExtraJoints { get; } = [];

    public bool JointIsConnected
    {
        get => Joint != null;
        set
        {
            // Besides saving work, this guarantees that there is a joint to destroy in the branch
            // below.
            if (value == JointIsConnected)
                return;

            if (value)
            {
                // A new joint has no limits yet, so the properties are applied straight after it.
                // For a root piece CreateJoint makes nothing, and the value stays false.
                CreateJoint();
                ApplyBodyProperties();
            }
            else
            {
                // Disabled first, so the joint lets go even if its destruction takes effect later.
                // Clearing the reference is what makes JointIsConnected false.
                Joint!.Enabled = false;
                Joint.Destroy();
                Joint = null;
            }
        }
    }

    public static void ApplyJointProperties(Joint joint, Character.JointProperties jointProps)
    {
        // X can be centred away from the rest pose, while Y and Z have only a range, where a
        // negative one counts as zero.
        joint.LimitX = JointLimit.Spanning(jointProps.XRange, jointProps.XMid);
        joint.LimitY = JointLimit.Spanning(MathF.Max(jointProps.YRange, 0));
        joint.LimitZ = JointLimit.Spanning(MathF.Max(jointProps.ZRange, 0));
        joint.DriveSpring = jointProps.Stiffness;
        // A springiness of 0.05 is below the threshold and gives no spring and no damper; 8 gives
        // a spring of 8 and a damper of 4.
        joint.LimitSpring = jointProps.Springiness < WeakestSpring ? 0 : jointProps.Springiness;
        joint.LimitDamper = joint.LimitSpring / 2;
    }

    /// <summary>Hangs the piece from its parent. Its angles count from the rest pose, however it is lying now.</summary>
    public void CreateJoint()
    {
        if (Joint != null || ParentConnection == null)
            return;

        // A child named "JointAxis" can tilt the axes; without one, the piece's own right and up
        // are used.
        Quaternion axes = Utils.FindDirectChild(Transform, "JointAxis")?.LocalRotation ?? Quaternion.Identity;
        // The rest rotation is the piece's turn relative to its parent: 50 degrees on a parent at
        // 30 about the same axis gives 20. It comes from the stored initial rotations, so a joint
        // remade in the middle of a fall keeps the same limits.
        Joint = Owner.Add(
            new Joint
            {
                ConnectedBody = ParentConnection.Body,
                ConnectedAnchor = ParentAnchorLocalPosition,
                Axis = axes * Vector3.Right,
                SecondaryAxis = axes * Vector3.Up,
                RestRotation = ParentConnection.InitialRotation.Inverted * InitialRotation,
            }
        );
    }

    internal void AddExtraJoint(string partName, Transform marker)
    {
        // A marker whose name has no matching properties is ignored.
        if (Properties.GetExtraJointProperties(partName) is { } extra)
            ExtraJoints.Add(new ExtraJoint(extra, marker));
    }

    /// <summary>Called once all the pieces of the slice exist.</summary>
    internal void ConnectExtraJoints()
    {
        foreach (ExtraJoint extra in ExtraJoints)
        {
            // A missing partner leaves this joint null, and TuneJoints passes over it.
            if (ParentSlice.FindBody(extra.Properties.Name) is not { } other)
                continue;

            // One world point is written in the space of each piece, so both anchors meet exactly
            // at the marker and the joint starts without a pull.
            Transform marker = extra.JointTransform;
            extra.Joint = Owner.Add(
                new Joint
                {
                    ConnectedBody = other.Body,
                    Anchor = Transform.InverseTransformPoint(marker.Position),
                    ConnectedAnchor = other.Transform.InverseTransformPoint(marker.Position),
                    Axis = Transform.InverseTransformDirection(marker.Right),
                    SecondaryAxis = Transform.InverseTransformDirection(marker.Up),
                }
            );
            ApplyJointProperties(extra.Joint, extra.Properties.JointProps);
        }
    }

    void TuneJoints(bool isDead)
    {
        if (Joint != null)
        {
            CurrentJointProps = isDead ? EaseTowardDeadJoint() : Properties.Joint;
            // Replaces the Z range whether the bystander is alive or dead, and after the easing,
            // so the head keeps its 60.
            if (IsHead && ParentSlice.IsBystander)
                CurrentJointProps = CurrentJointProps with { ZRange = BystanderNeckTwist };
            ApplyJointProperties(Joint, CurrentJointProps);
        }

        foreach (ExtraJoint extra in ExtraJoints)
        {
            // Extra joints keep the same limits after death; only the main joint is eased.
            if (extra.Joint != null)
                ApplyJointProperties(extra.Joint, extra.Properties.JointProps);
        }
    }

    Character.JointProperties EaseTowardDeadJoint()
    {
        var dead = Character.JointProperties.Merge(Properties.Joint, Properties.JointAfterDeath);
        // Current limits are weighted against dead ones. At a step of one sixtieth the weight is
        // 0.9, so a range of 40 with a dead value of 10 goes to 37, then 34.3.
        return Character.JointProperties.Lerp(dead, CurrentJointProps, Clock.FixedDelta * 60 * LivingLimitsKept);
    }

    /// <summary>A further joint, to another piece of the same slice, placed by a marker in the model.</summary>
    public sealed class ExtraJoint(Character.BodyProperties.ExtraJointProperties properties, Transform jointTransform)
    {
        public Character.BodyProperties.ExtraJointProperties Properties { get; } = properties;
        public Transform JointTransform { get; } = jointTransform;
        public Joint? Joint { get; set; }
    }

    /// <summary>The two pieces that meet between two slices.</summary>
    public readonly record struct ConnectionPair(
        CharacterRigidbody? ParentToConnectTo,
        CharacterRigidbody? BodyToAddJointTo
    )
    {
        /// <summary>
        /// Either end can be absent when a slice lacks the matching piece, so check this before
        /// joining them.
        /// </summary>
        public bool IsValid => ParentToConnectTo != null && BodyToAddJointTo != null;
    }
}
