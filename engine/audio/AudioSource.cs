namespace Wendlestrut.Engine;

/// <summary>Plays a clip, and any number of one-shots over it. Sources ignore the time scale.</summary>
public sealed partial class AudioSource : Component
{
    [Transient]
    readonly Voice voice = new();

    /// <summary>Changing it stops the source and rewinds it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopVoice();
            field = value;
        }
    }

    public MixerGroup? Group { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>From 0, the most important, to 256: decides who is heard when too many sound at once.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>True also while a delayed start is pending; false while paused.</summary>
    public bool IsPlaying => voice.IsSounding;

    /// <summary>Whether <see cref="Resume"/> would carry on.</summary>
    public bool IsPaused => voice.IsPaused;

    /// <summary>Seconds into the clip. It may be set at any time, and is where the next play starts.</summary>
    public float Time
    {
        get => (float)(voice.Position / Mixer.SampleRate);
        set => Seek(Math.Clamp((double)value * Mixer.SampleRate, 0.0, Clip?.SampleCount ?? 0));
    }

    /// <summary><see cref="Time"/> in samples.</summary>
    public int TimeInSamples
    {
        get => (int)voice.Position;
        set => Seek(Math.Clamp(value, 0, Clip?.SampleCount ?? 0));
    }

    /// <summary>Starts the clip; if it is playing already, starts it again.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip after some real seconds.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Clip is null || !CanPlay)
            return;
        if (IsPlaying)
            Mixer.Stop(voice);
        Place();
        Mixer.Start(voice, this, Clip, seconds);
    }

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay)
            return;
        Place();
        Mixer.StartOneShot(this, clip, volumeScale);
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause() => InGame?.Pause(voice);

    /// <summary>Carries on after a pause; otherwise does nothing.</summary>
    public void Resume() => InGame?.Resume(voice);

    /// <summary>Ends the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        StopVoice();
        InGame?.StopOneShots(this);
    }

    // A source set up before it is in a game (in an object initialiser, or on a template) has a voice that no mixer
    // holds: what is set then is kept on the voice, and the game's mixer starts from it when the source plays.
    Mixer? InGame => Owner?.Stage?.Mixer;

    void StopVoice()
    {
        if (InGame is { } mixer)
            mixer.Stop(voice);
        else
            (voice.Position, voice.IsPaused) = (0.0, false);
    }

    void Seek(double position)
    {
        if (InGame is { } mixer)
            mixer.Seek(voice, position);
        else
            voice.Position = double.IsNaN(position) ? 0.0 : position;
    }

    // Not IsActiveAndEnabled: a neighbour that is enabled just before the source may already play it.
    bool CanPlay => Enabled && CanRun;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
