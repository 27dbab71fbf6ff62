namespace Wendlestrut.Level;

/// <summary>What a slipping tyre shows for it: smoke, a trail on the road and a squeal.</summary>
public sealed class WheelEffects : Component
{
    const float MarkSpacing = 0.05f;

    /// <summary>Clears whatever is painted on the road.</summary>
    const float MarkLift = 0.022f;

    public ParticleSystem Smoke { get; set; } = null!;

    /// <summary>World-space particles that lie still; laid close together, they make one line.</summary>
    public ParticleSystem SkidTrail { get; set; } = null!;

    /// <summary>The wheels of a car may share one, so that it squeals once however many of them slip.</summary>
    public AudioSource SkidSound { get; set; } = null!;

    /// <summary>Where the trail has got to; null while the tyre grips.</summary>
    Vector3? lastMark;

    /// <summary>Follows a wheel for one physics step.</summary>
    public void Show(Wheel wheel, bool isSlipping)
    {
        Smoke.EmissionEnabled = isSlipping;
        if (!isSlipping)
        {
            lastMark = null;
            return;
        }

        if (lastMark is null && !SkidSound.IsPlaying)
        {
            SkidSound.Pitch = Dice.Range(0.9f, 1.1f);
            SkidSound.Play();
        }
        ExtendTrailTo(wheel.HubPosition + Vector3.Down * (wheel.Radius - MarkLift));
    }

    protected override void OnDisable() => lastMark = null;

    void ExtendTrailTo(Vector3 tread)
    {
        Vector3 mark = lastMark ?? tread;
        while (Vector3.Distance(mark, tread) >= MarkSpacing && SkidTrail.Count < SkidTrail.MaxParticles)
        {
            mark = Vector3.MoveTowards(mark, tread, MarkSpacing);
            SkidTrail.Emit(1);
            SkidTrail.Particles[^1].Position = mark;
        }
        lastMark = mark;
    }
}
