namespace Wendlestrut.Level;

/// <summary>A world's footstep sounds, by the style of the paver under the foot.</summary>
public sealed class PaverSoundCollection
{
    public sealed class PaverSound
    {
        public RandomSoundCollection? HeelStepSounds { get; set; }
        public RandomSoundCollection? ToeStepSounds { get; set; }
    }

    public PaverSound?[] Sounds { get; set; } = new PaverSound?[(int)PaverSoundStyle.Count];

    /// <summary>Whether this paver has sounds of its own to play instead of the character's.</summary>
    public bool HasCustom(Crack? c) => SoundOf(c) is not null;

    public void Preload(Stage stage, Crack? c)
    {
        SoundOf(c)?.HeelStepSounds.PreloadNextClip(stage);
        SoundOf(c)?.ToeStepSounds.PreloadNextClip(stage);
    }

    public void PlayHeel(Stage stage, Crack? c) =>
        SoundOf(c)?.HeelStepSounds.PlayNextSound(stage, AudioMixerType.Foley, 1);

    public void PlayToe(Stage stage, Crack? c) =>
        SoundOf(c)?.ToeStepSounds.PlayNextSound(stage, AudioMixerType.Foley, 1);

    PaverSound? SoundOf(Crack? crack) =>
        crack?.SfxTag is { } tag ? Utils.GetElementOrDefault(Sounds, (int)tag.Style) : null;
}
