namespace Wendlestrut.Engine;

/// <summary>Emits, moves and draws small meshes. It runs on scaled time until somebody advances it by hand.</summary>
public sealed partial class ParticleSystem : Renderer
{
    const float PrewarmSteps = 24;
    const float SwayFrequency = 1.7f;

    [Transient]
    Particle[]? particles;

    [Transient]
    bool isAdvancedByHand;

    bool isEmitting;
    bool isBurstDue;
    bool isPrewarmDue;
    float particlesOwed;

    /// <summary>A system whose particles neither cast nor receive shadows.</summary>
    public ParticleSystem() => (CastShadows, ReceiveShadows) = (ShadowMode.Off, false);

    /// <summary>Seconds since it started to play, or since its loop began; it stops at the duration.</summary>
    public float Time { get; private set; }

    /// <summary>How many particles are alive.</summary>
    [field: Transient]
    public int Count { get; private set; }

    /// <summary>Whether it is still emitting or has particles left.</summary>
    public bool IsAlive => isEmitting || Count > 0;

    /// <summary>The live particles, which may be moved.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>Starts it, and the systems below it, from the beginning. Live particles stay.</summary>
    public void Play() => ForTree(Transform, 0, static (system, _) => system.Start());

    /// <summary>Moves it and the systems below it on; from then on they no longer follow scaled time.</summary>
    public void Advance(float seconds) =>
        ForTree(
            Transform,
            seconds,
            static (system, seconds) =>
            {
                system.isAdvancedByHand = true;
                system.Step(seconds);
            }
        );

    /// <summary>Makes particles now, whether it is playing or not.</summary>
    public void Emit(int count)
    {
        particles ??= new Particle[MaxParticles];
        for (int i = 0; i < count && Count < particles.Length; i++)
            particles[Count++] = NewParticle();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Start();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        isEmitting = false;
        Count = 0;
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (!isAdvancedByHand)
            Step(Clock.Delta);
    }

    static void ForTree(Transform root, float argument, Action<ParticleSystem, float> action)
    {
        if (root.Owner.Get<ParticleSystem>() is { } system)
            action(system, argument);
        for (int i = 0; i < root.Children.Count; i++)
            ForTree(root.Children[i], argument, action);
    }

    void Start()
    {
        Time = 0;
        isEmitting = isBurstDue = true;
        isPrewarmDue = Prewarms;
    }

    void Step(float seconds)
    {
        if (isPrewarmDue)
        {
            isPrewarmDue = false;
            for (int i = 0; i < PrewarmSteps; i++)
                Step(Lifetime.Max / PrewarmSteps);
        }

        Move(seconds);
        if (isEmitting)
            EmitOver(seconds);
    }

    void EmitOver(float seconds)
    {
        if (EmissionEnabled)
        {
            particlesOwed += EmissionRate * seconds + (isBurstDue ? Burst : 0);
            Emit((int)particlesOwed);
            particlesOwed %= 1;
        }

        Time += seconds;
        bool hasEnded = Time >= Duration;
        if (hasEnded)
            Time = Loops ? 0 : Duration;
        isBurstDue = hasEnded && Loops;
        isEmitting = !hasEnded || Loops;
    }

    void Move(float seconds)
    {
        var down = IsWorldSpace || Count == 0 ? -Vector3.UnitY : Transform.InverseTransformDirection(-Vector3.UnitY);
        var fall = down * (Gravity * seconds);
        float speedKept = MathF.Exp(-Drag * seconds);

        var live = Particles;
        for (int i = live.Length - 1; i >= 0; i--)
        {
            ref var particle = ref live[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = live[--Count];
                continue;
            }

            particle.Velocity = particle.Velocity * speedKept + fall;
            particle.Position += particle.Velocity * seconds;
            if (Sway > 0)
                particle.Position +=
                    particle.SpinAxis
                    * (Sway * seconds * MathF.Sin(particle.Age * SwayFrequency + particle.StartAngle));
        }
    }

    Particle NewParticle()
    {
        Random random = Stage.ParticleRandom;
        var way = random.Around(Vector3.Normalize(Direction), Spread);
        var position = random.InCube * Area;
        var velocity = way * random.In(Speed);
        return new Particle
        {
            Position = IsWorldSpace ? Transform.TransformPoint(position) : position,
            Velocity = IsWorldSpace ? Transform.TransformDirection(velocity) : velocity,
            SpinAxis = random.Around(Vector3.UnitY, (0, 180)),
            StartAngle = random.Value * MathF.Tau,
            Spin = float.DegreesToRadians(random.In(Spin)),
            StartColour = random.Pick(Colours),
            StartSize = random.In(Size),
            Lifetime = random.In(Lifetime),
        };
    }
}
