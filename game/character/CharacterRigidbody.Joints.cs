namespace Wendlestrut.Characters;

public sealed partial class CharacterRigidbody
{
    const float WeakestSpring = 0.1f;

    /// <summary>The share of a joint's living limits that survives a sixtieth of a second after death.</summary>
    const float LivingLimitsKept = 0.9f;

    /// <summary>Bystanders turn their heads to watch.</summary>
    const float BystanderNeckTwist = 60;

    /// <summary>Where the joint is, in the parent piece's space.</summary>
    public Vector3 parentAnchorLocalPosition;
    public Joint? joint;
    public Character.JointProperties currentJointProps;
    public readonly List<ExtraJoint> extraJoints = [];

    public bool jointIsConnected
    {
        get => joint != null;
        set
        {
            if (value == jointIsConnected)
                return;

            if (value)
            {
                CreateJoint();
                ApplyBodyProperties();
            }
            else
            {
                joint!.Enabled = false;
                joint.Destroy();
                joint = null;
            }
        }
    }

    public static void ApplyJointProperties(Joint joint, Character.JointProperties jointProps)
    {
        joint.LimitX = JointLimit.Spanning(jointProps.xRange, jointProps.xMid);
        joint.LimitY = JointLimit.Spanning(MathF.Max(jointProps.yRange, 0));
        joint.LimitZ = JointLimit.Spanning(MathF.Max(jointProps.zRange, 0));
        joint.DriveSpring = jointProps.stiffness;
        joint.LimitSpring = jointProps.springiness < WeakestSpring ? 0 : jointProps.springiness;
        joint.LimitDamper = joint.LimitSpring / 2;
    }

    /// <summary>Hangs the piece from its parent. Its angles count from the rest pose, however it is lying now.</summary>
    public void CreateJoint()
    {
        if (joint != null || parentConnection == null)
            return;

        Quaternion axes = Utils.FindDirectChild(Transform, "JointAxis")?.LocalRotation ?? Quaternion.Identity;
        joint = Owner.Add(
            new Joint
            {
                ConnectedBody = parentConnection.body,
                ConnectedAnchor = parentAnchorLocalPosition,
                Axis = axes * Vector3.Right,
                SecondaryAxis = axes * Vector3.Up,
                RestRotation = parentConnection.initialRotation.Inverted * initialRotation,
            }
        );
    }

    internal void AddExtraJoint(string partName, Transform marker)
    {
        if (properties.GetExtraJointProperties(partName) is { } extra)
            extraJoints.Add(new ExtraJoint(extra, marker));
    }

    /// <summary>Called once all the pieces of the slice exist.</summary>
    internal void ConnectExtraJoints()
    {
        foreach (ExtraJoint extra in extraJoints)
        {
            if (parentSlice.FindBody(extra.properties.name) is not { } other)
                continue;

            Transform marker = extra.jointTransform;
            extra.joint = Owner.Add(
                new Joint
                {
                    ConnectedBody = other.body,
                    Anchor = Transform.InverseTransformPoint(marker.Position),
                    ConnectedAnchor = other.Transform.InverseTransformPoint(marker.Position),
                    Axis = Transform.InverseTransformDirection(marker.Right),
                    SecondaryAxis = Transform.InverseTransformDirection(marker.Up),
                }
            );
            ApplyJointProperties(extra.joint, extra.properties.jointProps);
        }
    }

    void TuneJoints(bool isDead)
    {
        if (joint != null)
        {
            currentJointProps = isDead ? EaseTowardDeadJoint() : properties.joint;
            if (IsHead && parentSlice.isBystander)
                currentJointProps.zRange = BystanderNeckTwist;
            ApplyJointProperties(joint, currentJointProps);
        }

        foreach (ExtraJoint extra in extraJoints)
        {
            if (extra.joint != null)
                ApplyJointProperties(extra.joint, extra.properties.jointProps);
        }
    }

    Character.JointProperties EaseTowardDeadJoint()
    {
        var dead = Character.JointProperties.Merge(properties.joint, properties.jointAfterDeath);
        return Character.JointProperties.Lerp(dead, currentJointProps, Clock.FixedDelta * 60 * LivingLimitsKept);
    }

    /// <summary>A further joint, to another piece of the same slice, placed by a marker in the model.</summary>
    public sealed class ExtraJoint(Character.BodyProperties.ExtraJointProperties properties, Transform jointTransform)
    {
        public readonly Character.BodyProperties.ExtraJointProperties properties = properties;
        public readonly Transform jointTransform = jointTransform;
        public Joint? joint;
    }

    /// <summary>The two pieces that meet between two slices.</summary>
    public readonly record struct ConnectionPair(
        CharacterRigidbody? parentToConnectTo,
        CharacterRigidbody? bodyToAddJointTo
    )
    {
        public bool isValid => parentToConnectTo != null && bodyToAddJointTo != null;
    }
}
