/*
 * Routes clips to MainCamera.PlaySound; PlayRandomSound draws one by the stage's dice, or null
 * from an empty list, and plays it as UI sound.
 */
namespace Wendlestrut.Core;

public static partial class Utils
{
    public static void Play(Stage stage, AudioClip? clip, AudioMixerType mixerGroup, float vol = 1) =>
        MainCamera.PlaySound(stage, clip, mixerGroup, vol);

    public static void PlayUI(Stage stage, AudioClip? clip, float vol = 1) => Play(stage, clip, AudioMixerType.UI, vol);

    public static void PlayRandomSound(Stage stage, AudioClip[]? clips) => PlayUI(stage, RandomElement(stage, clips));
}
