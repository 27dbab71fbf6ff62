namespace Korvane.Audio;

/// <summary>Plays one of several sounds by name. Its own events replay whichever was asked for last.</summary>
public sealed class SoundCueTriggerBank : SoundEffectTrigger
{
    public ISound[] Sounds { get; set; } = [];

    Dictionary<string, ISound> soundBank = [];
    ISound? selectedSound;

    public void Play(string name)
    {
        if (soundBank.TryGetValue(name, out selectedSound))
            Play();
    }

    protected override void OnCreate()
    {
        soundBank = Sounds.ToDictionary(sound => sound.Name);
        base.OnCreate();
    }

    protected override void PlayInternal()
    {
        if (selectedSound is not null)
            PlaybackContext = selectedSound.Play(Stage, AudioManager, Transform.Position);
    }
}
