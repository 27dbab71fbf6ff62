namespace Wendlestrut.Customisation;

/// <summary>The authored physics records of a character's body parts.</summary>
public static class Character
{
    /// <summary>How far a joint turns, in degrees. A range of 0 locks an axis and 360 frees it.</summary>
    public record struct JointProperties(float xRange, float xMid, float yRange, float zRange)
    {
        /// <summary>In an override, leaves the base value as it is.</summary>
        public const float NotSet = -1000;

        public float springiness;
        public float stiffness;

        public JointProperties(float value)
            : this(value, value, value, value) => springiness = value;

        /// <summary>The base with every value the override sets. A negative stiffness sets it to none.</summary>
        public static JointProperties Merge(JointProperties basis, JointProperties over) =>
            new(
                Pick(basis.xRange, over.xRange),
                Pick(basis.xMid, over.xMid),
                Pick(basis.yRange, over.yRange),
                Pick(basis.zRange, over.zRange)
            )
            {
                springiness = Pick(basis.springiness, over.springiness),
                stiffness = over.stiffness == 0 ? basis.stiffness : MathF.Max(over.stiffness, 0),
            };

        public static JointProperties Lerp(JointProperties from, JointProperties to, float t) =>
            new(
                Maths.Lerp(from.xRange, to.xRange, t),
                Maths.Lerp(from.xMid, to.xMid, t),
                Maths.Lerp(from.yRange, to.yRange, t),
                Maths.Lerp(from.zRange, to.zRange, t)
            )
            {
                springiness = Maths.Lerp(from.springiness, to.springiness, t),
                stiffness = Maths.Lerp(from.stiffness, to.stiffness, t),
            };

        static float Pick(float basis, float over) => over > NotSet / 2 ? over : basis;
    }

    /// <summary>The settings of one body part.</summary>
    public sealed class BodyProperties
    {
        public JointProperties joint = new(xRange: 50, xMid: 0, yRange: 10, zRange: 0);
        public JointProperties jointAfterDeath = new(JointProperties.NotSet);
        public Vector3 rotationOffset;
        public bool rotateWithParentOffset;
        public float chanceOfDetatchingOnDeath;
        public float massScale = 1;
        public float dragOverride;
        public float angularDragOverride;
        public bool noCollider;
        public bool forceCapsuleCollider;
        public bool makeConvexHull;
        public bool canBeExploded = true;
        public bool canBeAcceleratedAfterDeath;
        public RandomSoundCollection? impactSounds;
        public ExtraJointProperties[] extraJoints = [];

        /// <summary>Name prefixes of the parts that this one passes through.</summary>
        public string[] disableCollisionWith = [];

        public bool ShouldIgnoreBoyWithName(string name)
        {
            foreach (string prefix in disableCollisionWith)
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }

        public ExtraJointProperties? GetExtraJointProperties(string forName) =>
            Array.Find(extraJoints, extra => extra.name == forName);

        /// <summary>A further joint to the part called <see cref="name"/>, placed by a "Joint_" marker.</summary>
        public sealed class ExtraJointProperties
        {
            public string name = "";
            public JointProperties jointProps;
        }
    }

    /// <summary>Settings for every part whose name starts with <see cref="name"/>.</summary>
    public sealed class NamedBodyProperties
    {
        public string name = "";
        public BodyProperties? properties = new();
    }
}
