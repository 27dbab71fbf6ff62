/*
 * Makes the interface sounds from synthesised recipes and hands them to the hub on one object that
 * is kept across scenes. Build creates that object, and Cue has Studio render each recipe once per
 * variant and wraps the clips in a sound cue. Preloading comes last, when all the cues have asked
 * for their clips.
 */
using Korvane.Audio;
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

/// <summary>The hub's nine interface sounds, and the pool of sources that plays them. Both outlive scene loads.</summary>
static class HubSounds
{
    /// <summary>
    /// Shared by all the cues, so a recipe's own factors only balance its layers against each
    /// other.
    /// </summary>
    const float Peak = 0.35f;

    public static void Build(Engine.Stage stage, KorvanePlusSystem hub)
    {
        var home = new SceneObject(stage, "HubSounds");
        home.KeepAcrossScenes();
        home.Add<AudioManager>();
        home.Add(
            new ZOZoveAudioCues
            {
                Hub = hub,
                ButtonGeneric = Cue(
                    "HubButton",
                    0.2f,
                    variants: 4,
                    i => WoodBlock(640f + 30f * i, 0.09f) + Pop(480f) * 0.5f
                ),
                ButtonNavigate = Cue(
                    "HubNavigate",
                    0.3f,
                    variants: 4,
                    i => Whoosh(0.18f, 700f, 1800f, i) * 0.4f + Pluck(Pentatonic("C5", i))
                ),
                ButtonToggle = Cue(
                    "HubToggle",
                    0.2f,
                    variants: 2,
                    i => Wave.Repeat(2, 0.05f, click => WoodBlock(800f + 250f * click + 40f * i, 0.05f))
                ),
                ButtonOpenUI = Cue("HubOpen", 0.6f, variants: 1, _ => Run("C5 E5 G5", 0.05f, Marimba)),
                ButtonCloseUI = Cue("HubClose", 0.6f, variants: 1, _ => Run("G5 E5 C5", 0.05f, Marimba)),
                ButtonCloseBackCancelNo = Cue("HubBack", 0.5f, variants: 1, _ => Run("E4 C4", 0.08f, Marimba)),
                ButtonMail = Cue(
                    "HubMail",
                    0.9f,
                    variants: 1,
                    _ => Puff(2200f, 0.1f, attack: 0.03f) * 0.4f + Run("G5 C6", 0.1f, hertz => Bell(hertz, 0.7f))
                ),
                KeyboardGeneric = Cue("HubKey", 0.07f, variants: 5, i => WoodBlock(1000f + 85f * i, 0.04f)),
                KeyboardEnter = Cue(
                    "HubEnter",
                    0.7f,
                    variants: 1,
                    _ => WoodBlock(480f) + Bell(Hertz("C6"), 0.6f) * 0.6f
                ),
            }
        );
        Studio.PreloadFor(stage);
    }

    /// <summary>
    /// The recipe gets the variant's index from 0, so the four generic button sounds have wood
    /// blocks at 640, 670, 700 and 730 hertz. The history is half the variants, rounded down: 5
    /// give 2 and 1 gives 0, which keeps it below the number of elements. The UI group belongs to
    /// the effects group, so these sounds go through that group's volume too.
    /// </summary>
    static SoundCue Cue(string name, float seconds, int variants, Func<int, Wave> recipe) =>
        new()
        {
            Name = name,
            SoundProperties = new() { AudioMixerGroup = SoundContent.UI, MinRepeatTime = 0.03f },
            RandomHistoryLength = variants / 2,
            Elements =
            [
                .. Studio
                    .Series(variants, seconds, Peak, recipe, name)
                    .Select(clip => new SoundCue.SoundCueElement { Sound = new SoundClip { AudioClip = clip } }),
            ],
        };
}
