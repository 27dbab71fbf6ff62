namespace Wendlestrut.Level;

/// <summary>A car's engine note: up to four loops, blended by revs and speed, that exist only within earshot.</summary>
public sealed class ZCarAudio : Component
{
    public enum EngineAudioOptions
    {
        Simple,
        FourChannel,
    }

    // Loudness against the share of the greatest distance: it must reach silence where the sources are dropped.
    static readonly Curve Falloff = Curve.Smooth((0, 1), (0.25f, 0.45f), (0.6f, 0.1f), (1, 0));

    public EngineAudioOptions engineSoundStyle = EngineAudioOptions.FourChannel;
    public AudioClip? lowAccelClip;
    public float lowAccelVolume = 1;
    public AudioClip? lowDecelClip;
    public float lowDecelVolume = 1;
    public AudioClip? highAccelClip;
    public float highAccelVolume = 1;
    public AudioClip? highDecelClip;
    public float highDecelVolume = 1;
    public float pitchMultiplier = 1;
    public float lowPitchMin = 1;
    public float lowPitchMax = 6;
    public float highPitchMultiplier = 0.25f;
    public float minRolloffDistance = 1;
    public float maxRolloffDistance = 500;
    public float dopplerLevel = 1;
    public bool useDoppler = true;
    public MixerGroup? mixer;

    AudioSource? m_LowAccel;
    AudioSource? m_LowDecel;
    AudioSource? m_HighAccel;
    AudioSource? m_HighDecel;
    bool m_StartedSound;
    CarController m_CarController = null!;

    public static float ULerp(float from, float to, float value) => (1 - value) * from + value * to;

    protected override void OnFrame()
    {
        bool isHeard =
            !Game.Instance.IsPaused
            && Vector3.Distance(MainCamera.ListenerPos, Transform.Position) < maxRolloffDistance;
        if (m_StartedSound && !isHeard)
            StopSound();
        else if (!m_StartedSound && isHeard)
            StartSound();
        if (m_HighAccel is not null)
            Blend();
    }

    // A pooled car would otherwise come back with sources that its absence had stopped.
    protected override void OnDisable() => StopSound();

    void StartSound()
    {
        m_CarController = Get<CarController>()!;
        m_HighAccel = StartLoop(highAccelClip, highAccelVolume);
        if (engineSoundStyle == EngineAudioOptions.FourChannel)
        {
            m_LowAccel = StartLoop(lowAccelClip, lowAccelVolume);
            m_LowDecel = StartLoop(lowDecelClip, lowDecelVolume);
            m_HighDecel = StartLoop(highDecelClip, highDecelVolume);
        }
        m_StartedSound = true;
    }

    void StopSound()
    {
        foreach (AudioSource? source in (ReadOnlySpan<AudioSource?>)[m_LowAccel, m_LowDecel, m_HighAccel, m_HighDecel])
            source?.Destroy();
        m_LowAccel = m_LowDecel = m_HighAccel = m_HighDecel = null;
        m_StartedSound = false;
    }

    AudioSource? StartLoop(AudioClip? clip, float volume)
    {
        if (clip is null)
            return null;

        AudioSource source = Owner.Add(
            new AudioSource
            {
                Clip = clip,
                Group = mixer,
                Volume = volume,
                Pitch = 0,
                Loop = true,
                SpatialBlend = 1,
                DopplerLevel = 0,
                Rolloff = Rolloff.Custom,
                RolloffCurve = Falloff,
                MinDistance = minRolloffDistance,
                MaxDistance = maxRolloffDistance,
            }
        );
        source.Play();
        source.Time = Dice.Range(0, clip.Length);
        return source;
    }

    void Blend()
    {
        float note = MathF.Min(ULerp(lowPitchMin, lowPitchMax, m_CarController.Revs), lowPitchMax);
        float lowPitch = note * Game.Instance.slowdownEffectTimeScale * pitchMultiplier;
        float highPitch = lowPitch * highPitchMultiplier;
        if (engineSoundStyle == EngineAudioOptions.Simple)
        {
            Voice(m_HighAccel, highPitch, highAccelVolume);
            return;
        }

        float load = Maths.InverseLerp(0.1f, 50, m_CarController.CurrentSpeed);
        float high = Maths.InverseLerp(0.2f, 0.8f, m_CarController.Revs);
        Voice(m_LowAccel, lowPitch, Swell(load) * Swell(1 - high));
        Voice(m_LowDecel, lowPitch, Swell(1 - load) * Swell(1 - high));
        Voice(m_HighAccel, highPitch, Swell(load) * Swell(high));
        Voice(m_HighDecel, highPitch, Swell(1 - load) * Swell(high));
    }

    // Rises early, so that a cross-fade has no dip in its middle.
    static float Swell(float amount) => 1 - (1 - amount) * (1 - amount);

    void Voice(AudioSource? source, float pitch, float volume)
    {
        if (source is not null)
            (source.Pitch, source.Volume, source.DopplerLevel) = (pitch, volume, useDoppler ? dopplerLevel : 0);
    }
}
