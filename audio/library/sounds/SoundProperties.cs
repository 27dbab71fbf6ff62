namespace Korvane.Audio;

/// <summary>How a sound is played. Times are seconds.</summary>
public sealed class SoundProperties
{
    [RangedNumberRange(0f, 1f)]
    public RangedFloat Volume { get; set; } = new(1f, 1f);

    [RangedNumberRange(0f, 3f)]
    public RangedFloat Pitch { get; set; } = new(1f, 1f);
    public int Priority { get; set; } = 128;
    public float SpatialBlend { get; set; }
    public float StereoPan { get; set; }
    public MixerGroup? AudioMixerGroup { get; set; }
    public float MinRepeatTime { get; set; } = 0.1f;
    public float FadeInTime { get; set; }
    public float FadeOutTime { get; set; }

    /// <summary>The most plays that may sound at once; 0 for no limit.</summary>
    public int Throttle { get; set; }
    public ThrottleType ThrottleType { get; set; } = ThrottleType.DoNotPlay;
    public float DopplerLevel { get; set; } = 1f;
    public float Spread { get; set; }
    public Rolloff VolumeRolloff { get; set; } = Rolloff.Logarithmic;
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    public SoundProperties() { }

    /// <summary>A copy without the limits and fades, which govern only the cue that owns them.</summary>
    public SoundProperties(SoundProperties? source)
    {
        if (source is null)
            return;

        Volume = new RangedFloat(source.Volume.Min, source.Volume.Max);
        Pitch = new RangedFloat(source.Pitch.Min, source.Pitch.Max);
        Priority = source.Priority;
        SpatialBlend = source.SpatialBlend;
        StereoPan = source.StereoPan;
        AudioMixerGroup = source.AudioMixerGroup;
        DopplerLevel = source.DopplerLevel;
        Spread = source.Spread;
        VolumeRolloff = source.VolumeRolloff;
        MinDistance = source.MinDistance;
        MaxDistance = source.MaxDistance;
    }

    /// <summary>Scales volume and pitch by an enclosing cue's, and takes its group.</summary>
    public void InheritProperties(SoundProperties parent)
    {
        Volume = Volume with { Min = Volume.Min * parent.Volume.Min, Max = Volume.Max * parent.Volume.Max };
        Pitch = Pitch with { Min = Pitch.Min * parent.Pitch.Min, Max = Pitch.Max * parent.Pitch.Max };
        AudioMixerGroup = parent.AudioMixerGroup;
    }
}

/// <summary>What a cue does when as many plays as its throttle allows are already sounding.</summary>
public enum ThrottleType
{
    KillOldest = 0,
    DoNotPlay = 1,
}
