namespace Wendlestrut.Core;

/// <summary>Lets an animation play sounds by name.</summary>
public sealed class AnimatedSoundEvents : Component
{
    public Sound[] sounds = [];

    public void PlaySound(string soundName)
    {
        if (Array.Find(sounds, entry => entry.name == soundName) is { } found)
            Utils.Play(found.sound, found.mixer, found.volume);
    }

    public sealed class Sound
    {
        public string name = "";
        public AudioClip? sound;
        public AudioMixerType mixer;
        public float volume = 1;
    }
}
