namespace Wendlestrut.Audio;

/// <summary>Starts a source whenever this component is enabled, which lets an animation make a sound.</summary>
public sealed class PlayAudioSourceOnEnable : Component
{
    public AudioSource SourceToPlay { get; set; } = null!;

    protected override void OnEnable() => SourceToPlay.Play();
}
