namespace Wendlestrut.Content.Cast;

/// <summary>
/// How one character looks. Everything is modelled upright and facing +z, and each limb is the right one, hanging
/// from its joint at the origin. <see cref="Rig"/> turns that into jointed slices.
/// </summary>
public abstract record Figure
{
    public string Name => GetType().Name;
    public bool IsFemale { get; init; }

    /// <summary>People come as men and women; beasts and things do not.</summary>
    public virtual bool IsPerson => false;
    public virtual Gait Gait => Gait.Ordinary;
    public virtual Footfall Footfall => Footfall.Shoe;
    public virtual Voice Voice => IsPerson ? Voice.Person : Voice.High;

    public abstract LegsLook Legs { get; }
    public abstract BodyLook Body { get; }
    public abstract HeadLook Head { get; }

    /// <summary>The man's or the woman's version of something.</summary>
    protected T Either<T>(T his, T hers) => IsFemale ? hers : his;
}

/// <summary>A puppet of a man and of a woman.</summary>
public abstract record Person : Figure
{
    public override bool IsPerson => true;
}

/// <summary>One of Halloween's own. It stays out of character select until a piece of it has been won.</summary>
public abstract record Monster : Figure
{
    public override Gait Gait => Gait.Stooped;
    public override Voice Voice => Voice.Low;
}

/// <summary>The hips, with the origin between the hip joints, and the right leg.</summary>
public sealed record LegsLook
{
    public required Model Hips { get; init; }
    public required Model Thigh { get; init; }
    public required Model Shin { get; init; }

    /// <summary>Stands on y = 0 under the ankle. It is stretched to the one length of sole that all share.</summary>
    public required Model Foot { get; init; }

    /// <summary>For an odd pair.</summary>
    public Model? LeftShin { get; init; }
    public Model? LeftFoot { get; init; }
}

/// <summary>The torso, from the waist at the origin up to the neck, and the right arm.</summary>
public sealed record BodyLook
{
    public required Model Torso { get; init; }

    /// <summary>The colour of the ball that the torso turns on.</summary>
    public required Colour Waist { get; init; }
    public required Model Arm { get; init; }
    public required Model Forearm { get; init; }

    /// <summary>For a left hand that does not hold what the right one does.</summary>
    public Model? LeftForearm { get; init; }

    /// <summary>How far forward the badge is pinned.</summary>
    public float Chest { get; init; } = 0.175f;

    /// <summary>How far out the arms hang.</summary>
    public float Shoulder { get; init; } = 0.27f;
}

/// <summary>A head, centred on the origin, and the face that moves on it.</summary>
public sealed record HeadLook(Model Shape, Face Face)
{
    /// <summary>Wobbles as the walker goes, and comes off in a fall.</summary>
    public Model? Hat { get; init; }
}

/// <summary>How a body carries itself: degrees of lean and of sway, and how hard the arms swing.</summary>
public sealed record Gait(float Lean, float Sway, float ArmSwing)
{
    public static Gait Ordinary { get; } = new(Lean: 5, Sway: 6, ArmSwing: 1);
    public static Gait Proud { get; } = new(Lean: -1, Sway: 4, ArmSwing: 1.25f);
    public static Gait Eager { get; } = new(Lean: 12, Sway: 7, ArmSwing: 1.3f);
    public static Gait Stooped { get; } = new(Lean: 19, Sway: 7, ArmSwing: 0.6f);
    public static Gait Waddling { get; } = new(Lean: 3, Sway: 12, ArmSwing: 0.8f);
    public static Gait Stiff { get; } = new(Lean: 3, Sway: 3, ArmSwing: 0.9f);
}

/// <summary>What a step sounds like.</summary>
public enum Footfall
{
    Shoe,
    Boot,
    Soft,
    Metal,
    Wood,
    Wet,
}

/// <summary>What a fall sounds like.</summary>
public enum Voice
{
    Person,
    High,
    Low,
}
