namespace Wendlestrut.Engine;

/// <summary>How particles are turned.</summary>
public enum ParticleFacing
{
    /// <summary>Each spins about an axis of its own.</summary>
    Tumbling,

    /// <summary>Each stands as its mesh was made, spinning about y.</summary>
    Upright,

    /// <summary>Each points its z axis where it is going.</summary>
    Forward,

    /// <summary>Each turns its -z side to the camera, spinning in the picture's plane.</summary>
    Camera,
}

public sealed partial class ParticleSystem
{
    /// <summary>What each particle looks like; a square that faces the camera when null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>What the particles are drawn with; their colour multiplies its own.</summary>
    public Material? Material { get; set; }

    /// <summary>Seconds that it emits for, or that one loop takes.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Whether it starts again after its duration.</summary>
    public bool Loops { get; set; }

    /// <summary>Whether it plays as soon as it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether its first step fills it as if it had been running for a particle's lifetime.</summary>
    public bool Prewarms { get; set; }

    /// <summary>Whether particles stay behind when the object moves.</summary>
    public bool IsWorldSpace { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Whether it makes new particles while it plays.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles made each second.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles made at once when it starts to play, and at each loop.</summary>
    public int Burst { get; set; }

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Which way particles leave, in the object's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees that a particle's way differs from <see cref="Direction"/>: (0, 180) is all round, 90 a ring.</summary>
    public Between Spread { get; set; }

    /// <summary>Units a second at which a particle leaves.</summary>
    public Between Speed { get; set; }

    /// <summary>Seconds that a particle lives.</summary>
    public Between Lifetime { get; set; } = 1;

    /// <summary>A particle's scale.</summary>
    public Between Size { get; set; } = 1;

    /// <summary>Multiplies the scale on each axis.</summary>
    public Vector3 Stretch { get; set; } = Vector3.One;

    /// <summary>Multiplies the scale over a particle's life, 0..1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the height alone, over and over, once each second of the curve: a wing beat.</summary>
    public Curve? Flutter { get; set; }

    /// <summary>The colours that particles choose from.</summary>
    public Colour[] Colours { get; set; } = [Colour.White];

    /// <summary>Multiplies the colour over a particle's life, 0..1.</summary>
    public Gradient? ColourOverLife { get; set; }

    /// <summary>Downward acceleration, in units a second squared; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>Units a second that a particle wanders from side to side.</summary>
    public float Sway { get; set; }

    /// <summary>Degrees a second that a particle turns. One that does not turn starts unturned.</summary>
    public Between Spin { get; set; }

    /// <summary>How particles are turned.</summary>
    public ParticleFacing Facing { get; set; }
}
