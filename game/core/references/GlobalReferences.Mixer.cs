/*
 * Silences or restores one stage's music and effects, keeping the last audible music level in that
 * stage's Made.
 */
namespace Wendlestrut.Core;

public sealed partial class GlobalReferences
{
    const string MusicLevel = "MusicVol";
    const string EffectsLevel = "SFXVol";
    const float SilentDecibels = -80;

    /// <summary>Mutes or restores music and effects by the player's settings and the state of the game.</summary>
    public void UpdateMixerVolumes(Stage stage, bool forceNoSounds, bool forceNoMusic)
    {
        Made mine = MadeIn(stage);
        float heard = MasterMixer.GetDecibels(stage, MusicLevel);
        // A muted mixer reads -80, and remembering that would lose the level to return to.
        if (heard > SilentDecibels)
            mine.MusicLevel = heard;

        Inventory saved = stage.Inventory;
        bool playMusic = !forceNoSounds && !forceNoMusic && saved.MusicVolume.Bool && stage.DebugOptions.AllowMusic;
        // A pause silences the effects but leaves the music playing.
        bool playEffects = !forceNoSounds && saved.SFXVolume.Bool && !stage.Game.IsPaused;
        MasterMixer.SetDecibels(stage, MusicLevel, playMusic ? mine.MusicLevel : SilentDecibels);
        MasterMixer.SetDecibels(stage, EffectsLevel, playEffects ? 0 : SilentDecibels);
    }
}
