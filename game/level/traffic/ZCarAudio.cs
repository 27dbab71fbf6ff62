/*
 * Makes, blends and removes a car's engine loops as the listener comes and goes. OnFrame starts
 * them when the car is within MaxRolloffDistance and the game is running, and drops them when
 * either ends. In between, Blend sets pitch and volume from the revs and speed of the
 * CarController on the same object. StartSound has to run before Blend, since it fetches that
 * controller; highAccel, which both styles start, is the sign that it has.
 */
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

    public EngineAudioOptions EngineSoundStyle { get; set; } = EngineAudioOptions.FourChannel;
    public AudioClip? LowAccelClip { get; set; }
    public float LowAccelVolume { get; set; } = 1;
    public AudioClip? LowDecelClip { get; set; }
    public float LowDecelVolume { get; set; } = 1;
    public AudioClip? HighAccelClip { get; set; }
    public float HighAccelVolume { get; set; } = 1;
    public AudioClip? HighDecelClip { get; set; }
    public float HighDecelVolume { get; set; } = 1;
    public float PitchMultiplier { get; set; } = 1;
    public float LowPitchMin { get; set; } = 1;
    public float LowPitchMax { get; set; } = 6;
    public float HighPitchMultiplier { get; set; } = 0.25f;
    public float MinRolloffDistance { get; set; } = 1;
    public float MaxRolloffDistance { get; set; } = 500;
    public float DopplerLevel { get; set; } = 1;
    public bool UseDoppler { get; set; } = true;
    public MixerGroup? Group { get; set; }

    AudioSource? lowAccel;
    AudioSource? lowDecel;
    AudioSource? highAccel;
    AudioSource? highDecel;
    /// <summary>
    /// Not the same as having sources: with no clips set, this is true while all four are null.
    /// </summary>
    bool startedSound;
    CarController carController = null!;

    /// <summary>
    /// Doesn't hold the value to the range: from 1 to 6, a value of 1.2 gives 7, which is why Blend
    /// caps the note.
    /// </summary>
    public static float ULerp(float from, float to, float value) => (1 - value) * from + value * to;

    protected override void OnFrame()
    {
        // A pause counts as out of earshot, so the loops are destroyed and made anew afterwards.
        bool isHeard =
            !Stage.Game.IsPaused
            && Vector3.Distance(Stage.MainCameraState.ListenerPos, Transform.Position) < MaxRolloffDistance;
        if (startedSound && !isHeard)
            StopSound();
        else if (!startedSound && isHeard)
            StartSound();
        if (highAccel is not null)
            Blend();
    }

    // A pooled car would otherwise come back with sources that its absence had stopped.
    protected override void OnDisable() => StopSound();

    void StartSound()
    {
        carController = Get<CarController>()!;
        highAccel = StartLoop(HighAccelClip, HighAccelVolume);
        if (EngineSoundStyle == EngineAudioOptions.FourChannel)
        {
            lowAccel = StartLoop(LowAccelClip, LowAccelVolume);
            lowDecel = StartLoop(LowDecelClip, LowDecelVolume);
            highDecel = StartLoop(HighDecelClip, HighDecelVolume);
        }
        startedSound = true;
    }

    void StopSound()
    {
        foreach (AudioSource? source in (ReadOnlySpan<AudioSource?>)[lowAccel, lowDecel, highAccel, highDecel])
            source?.Destroy();
        // Without this, Blend would go on writing to sources that are gone.
        lowAccel = lowDecel = highAccel = highDecel = null;
        startedSound = false;
    }

    /// <summary>
    /// Gives null for a missing clip, which Voice passes over, so a car can do with fewer loops.
    /// The pitch stays 0 until Blend sets it.
    /// </summary>
    AudioSource? StartLoop(AudioClip? clip, float volume)
    {
        if (clip is null)
            return null;

        AudioSource source = Owner.Add(
            new AudioSource
            {
                Clip = clip,
                Group = Group,
                Volume = volume,
                Pitch = 0,
                Loop = true,
                SpatialBlend = 1,
                DopplerLevel = 0,
                Rolloff = Rolloff.Custom,
                RolloffCurve = Falloff,
                MinDistance = MinRolloffDistance,
                MaxDistance = MaxRolloffDistance,
            }
        );
        source.Play();
        // A random start keeps cars with the same clip from sounding in step.
        source.Time = Dice.Range(0, clip.Length);
        return source;
    }

    void Blend()
    {
        // With the default settings and no slowdown, revs of 0.5 give the low loops a pitch of 3.5
        // and the high ones a quarter of that, 0.875.
        float note = MathF.Min(ULerp(LowPitchMin, LowPitchMax, carController.Revs), LowPitchMax);
        float lowPitch = note * Stage.Game.SlowdownEffectTimeScale * PitchMultiplier;
        float highPitch = lowPitch * HighPitchMultiplier;
        if (EngineSoundStyle == EngineAudioOptions.Simple)
        {
            Voice(highAccel, highPitch, HighAccelVolume);
            return;
        }

        // Despite the names of the loops, it is speed and not the pedal that shares the sound
        // between accel and decel. At 25 miles an hour and revs of 0.5 both shares are about a
        // half, Swell makes them 0.75, and each loop plays at about 0.56. These volumes replace
        // the ones that StartSound gave.
        float load = Maths.InverseLerp(0.1f, 50, carController.CurrentSpeed);
        float high = Maths.InverseLerp(0.2f, 0.8f, carController.Revs);
        Voice(lowAccel, lowPitch, Swell(load) * Swell(1 - high));
        Voice(lowDecel, lowPitch, Swell(1 - load) * Swell(1 - high));
        Voice(highAccel, highPitch, Swell(load) * Swell(high));
        Voice(highDecel, highPitch, Swell(1 - load) * Swell(high));
    }

    // Rises early, so that a cross-fade has no dip in its middle.
    static float Swell(float amount) => 1 - (1 - amount) * (1 - amount);

    void Voice(AudioSource? source, float pitch, float volume)
    {
        if (source is not null)
            (source.Pitch, source.Volume, source.DopplerLevel) = (pitch, volume, UseDoppler ? DopplerLevel : 0);
    }
}
