/*
 * Finds the entry for the name that an animation passes and plays its clip through its mixer at
 * its volume.
 */
namespace Wendlestrut.Core;

/// <summary>Lets an animation play sounds by name.</summary>
public sealed class AnimatedSoundEvents : Component
{
    public Sound[] Sounds { get; set; } = [];

    public void PlaySound(string soundName)
    {
        // The first exact match wins, case included; an unknown name plays nothing.
        if (Array.Find(Sounds, entry => entry.Name == soundName) is { } found)
            Utils.Play(Stage, found.SoundClip, found.Mixer, found.Volume);
    }

    public sealed class Sound
    {
        public string Name { get; set; } = "";
        public AudioClip? SoundClip { get; set; }
        public AudioMixerType Mixer { get; set; }
        public float Volume { get; set; } = 1;
    }
}
