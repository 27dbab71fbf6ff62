namespace Wendlestrut.Customisation;

/// <summary>The authored physics records of a character's body parts.</summary>
public static class Character
{
    /// <summary>How far a joint turns, in degrees. A range of 0 locks an axis and 360 frees it.</summary>
    public record struct JointProperties(float XRange, float XMid, float YRange, float ZRange)
    {
        /// <summary>In an override, leaves the base value as it is.</summary>
        public const float NotSet = -1000;

        public float Springiness { get; set; }
        public float Stiffness { get; set; }

        public JointProperties(float value)
            : this(value, value, value, value) => Springiness = value;

        /// <summary>The base with every value the override sets. A negative stiffness sets it to none.</summary>
        public static JointProperties Merge(JointProperties basis, JointProperties over) =>
            new(
                Pick(basis.XRange, over.XRange),
                Pick(basis.XMid, over.XMid),
                Pick(basis.YRange, over.YRange),
                Pick(basis.ZRange, over.ZRange)
            )
            {
                Springiness = Pick(basis.Springiness, over.Springiness),
                Stiffness = over.Stiffness == 0 ? basis.Stiffness : MathF.Max(over.Stiffness, 0),
            };

        public static JointProperties Lerp(JointProperties from, JointProperties to, float t) =>
            new(
                Maths.Lerp(from.XRange, to.XRange, t),
                Maths.Lerp(from.XMid, to.XMid, t),
                Maths.Lerp(from.YRange, to.YRange, t),
                Maths.Lerp(from.ZRange, to.ZRange, t)
            )
            {
                Springiness = Maths.Lerp(from.Springiness, to.Springiness, t),
                Stiffness = Maths.Lerp(from.Stiffness, to.Stiffness, t),
            };

        static float Pick(float basis, float over) => over > NotSet / 2 ? over : basis;
    }

    /// <summary>The settings of one body part.</summary>
    public sealed class BodyProperties
    {
        public JointProperties Joint { get; set; } = new(XRange: 50, XMid: 0, YRange: 10, ZRange: 0);
        public JointProperties JointAfterDeath { get; set; } = new(JointProperties.NotSet);
        public Vector3 RotationOffset { get; set; }
        public bool RotateWithParentOffset { get; set; }
        public float ChanceOfDetatchingOnDeath { get; set; }
        public float MassScale { get; set; } = 1;
        public float DragOverride { get; set; }
        public float AngularDragOverride { get; set; }
        public bool NoCollider { get; set; }
        public bool ForceCapsuleCollider { get; set; }
        public bool MakeConvexHull { get; set; }
        public bool CanBeExploded { get; set; } = true;
        public bool CanBeAcceleratedAfterDeath { get; set; }
        public RandomSoundCollection? ImpactSounds { get; set; }
        public ExtraJointProperties[] ExtraJoints { get; set; } = [];

        /// <summary>Name prefixes of the parts that this one passes through.</summary>
        public string[] DisableCollisionWith { get; set; } = [];

        public bool ShouldIgnoreBoyWithName(string name)
        {
            foreach (string prefix in DisableCollisionWith)
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }

        public ExtraJointProperties? GetExtraJointProperties(string forName) =>
            Array.Find(ExtraJoints, extra => extra.Name == forName);

        /// <summary>A further joint to the part called <see cref="Name"/>, placed by a "Joint_" marker.</summary>
        public sealed class ExtraJointProperties
        {
            public string Name { get; set; } = "";
            public JointProperties JointProps { get; set; }
        }
    }

    /// <summary>Settings for every part whose name starts with <see cref="Name"/>.</summary>
    public sealed class NamedBodyProperties
    {
        public string Name { get; set; } = "";
        public BodyProperties? Properties { get; set; } = new();
    }
}
