namespace Wendlestrut.Core;

public static partial class Utils
{
    public static void Play(AudioClip? clip, AudioMixerType mixerGroup, float vol = 1) =>
        MainCamera.PlaySound(clip, mixerGroup, vol);

    public static void PlayUI(AudioClip? clip, float vol = 1) => Play(clip, AudioMixerType.UI, vol);

    public static void PlayRandomSound(AudioClip[]? clips) => PlayUI(clips.RandomElement());
}
