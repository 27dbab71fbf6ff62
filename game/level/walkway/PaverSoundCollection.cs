namespace Wendlestrut.Level;

/// <summary>A world's footstep sounds, by the style of the paver under the foot.</summary>
public sealed class PaverSoundCollection
{
    public sealed class PaverSound
    {
        public RandomSoundCollection? heelStepSounds;
        public RandomSoundCollection? toeStepSounds;
    }

    public PaverSound?[] sounds = new PaverSound?[(int)PaverSoundTag.Style.COUNT];

    /// <summary>Whether this paver has sounds of its own to play instead of the character's.</summary>
    public bool HasCustom(Crack? c) => SoundOf(c) is not null;

    public void Preload(Crack? c)
    {
        SoundOf(c)?.heelStepSounds.PreloadNextClip();
        SoundOf(c)?.toeStepSounds.PreloadNextClip();
    }

    public void PlayHeel(Crack? c) => SoundOf(c)?.heelStepSounds.PlayNextSound(AudioMixerType.Foley, 1);

    public void PlayToe(Crack? c) => SoundOf(c)?.toeStepSounds.PlayNextSound(AudioMixerType.Foley, 1);

    PaverSound? SoundOf(Crack? crack) =>
        crack?.sfxTag is { } tag ? Utils.GetElementOrDefault(sounds, (int)tag.style) : null;
}
