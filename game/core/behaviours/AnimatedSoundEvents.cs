namespace Wendlestrut.Core;

/// <summary>Lets an animation play sounds by name.</summary>
public sealed class AnimatedSoundEvents : Component
{
    public Sound[] Sounds = [];

    public void PlaySound(string soundName)
    {
        if (Array.Find(Sounds, entry => entry.Name == soundName) is { } found)
            Utils.Play(found.sound, found.Mixer, found.Volume);
    }

    public sealed class Sound
    {
        public string Name = "";
        public AudioClip? sound;
        public AudioMixerType Mixer;
        public float Volume = 1;
    }
}
