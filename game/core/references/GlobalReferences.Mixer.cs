namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    const string MusicLevel = "MusicVol";
    const string EffectsLevel = "SFXVol";
    const float SilentDecibels = -80;

    /// <summary>Mutes or restores music and effects by the player's settings and the state of the game.</summary>
    public void UpdateMixerVolumes(bool forceNoSounds, bool forceNoMusic)
    {
        Made mine = Mine;
        float heard = MasterMixer.GetDecibels(MusicLevel);
        if (heard > SilentDecibels)
            mine.MusicLevel = heard;

        Inventory saved = Inventory.Instance;
        bool playMusic =
            !forceNoSounds && !forceNoMusic && saved.MusicVolume.Bool && Stage.Current.DebugOptions.AllowMusic;
        bool playEffects = !forceNoSounds && saved.SFXVolume.Bool && !Game.Instance.IsPaused;
        MasterMixer.SetDecibels(MusicLevel, playMusic ? mine.MusicLevel : SilentDecibels);
        MasterMixer.SetDecibels(EffectsLevel, playEffects ? 0 : SilentDecibels);
    }
}
