/*
 * Defines the mixer groups and hands the shared sounds to the objects that play them. Fill copies
 * effects into the global references, Build loads the opening clips and sets up the game's own
 * sounds and its music player, and PaverSounds makes a set of footsteps. The groups and the mixer
 * are static and are created once, in the order written, so each must follow what it uses.
 */
namespace Wendlestrut.Content.Sounds;

/// <summary>The mixing desk, the music, and the sounds that the whole game shares.</summary>
public static class SoundContent
{
    // The music sits well behind the footsteps.
    const float MusicDecibels = -7f;
    const float VehicleDecibels = -3f;

    /// <summary>
    /// Must stay above the groups that name it as their parent, or they would be given null. Music
    /// is not among them, so it has a volume parameter of its own.
    /// </summary>
    static readonly MixerGroup Effects = new("SFX") { Parameter = "SFXVol" };

    public static MixerGroup UI { get; } = new("UI", Effects);
    public static MixerGroup Foley { get; } = new("Foley", Effects);
    public static MixerGroup VO { get; } = new("VO", Effects);
    /// <summary>
    /// These decibels come on top of the effects group's level; -3 leaves about 0.71 of the
    /// amplitude.
    /// </summary>
    public static MixerGroup Vehicle { get; } = new("Vehicle", Effects) { Decibels = VehicleDecibels };
    /// <summary>
    /// At -7 decibels the amplitude is about 0.45.
    /// </summary>
    public static MixerGroup Music { get; } = new("Music") { Parameter = "MusicVol", Decibels = MusicDecibels };

    /// <summary>The one mixing desk, which the hub's mixes set too.</summary>
    public static AudioMixer Mixer { get; } = new(Effects, UI, Foley, VO, Vehicle, Music);

    public static void Fill(GlobalReferences references)
    {
        references.MasterMixer = Mixer;
        references.ButtonDownSound = Sfx.ButtonDown;
        references.ButtonUpSound = Sfx.ButtonUp;
        references.TntBuzz = Sfx.TntFuse;
        references.RewindSound = Sfx.Rewind;
        references.ReviveCountDownSound = Sfx.CountDownBeep;
        references.UiCameraWooshLeft = Sfx.WhooshLeft;
        references.UiCameraWooshRight = Sfx.WhooshRight;
        references.PresentCollectSounds = Sfx.PresentCollect;
        references.PresentDepositSounds = Sfx.PresentDeposit;
        references.LavaSinkSounds = Sfx.LavaSink;
        references.WebStuckSounds = Sfx.WebStuck;
        references.WebUnstuckSounds = Sfx.WebUnstuck;
    }

    public static void Build(Game game)
    {
        // Clips are made in the order in which they are asked for, and these two are heard first.
        Sfx.LogoSting.Load(game.Stage);
        // Both loads have to stay ahead of the preloading, which would otherwise settle the order
        // itself.
        Song.Intro.Load(game.Stage);
        Studio.PreloadFor(game.Stage);

        game.DeathStingers = Sfx.DeathStingers;
        game.CoinsGetSound = Sfx.CoinGet;
        game.CoinsReachedDestinationSound = Sfx.CoinArrive;
        // The three stages share one tempo and one four-beat step for changes, so a change from
        // one to another keeps to the beat. Give them different tempos and that is lost.
        game.Music = new SceneObject(game.Stage, "Music").Add(
            new PlayMusicWithSteps
            {
                KeepRockingForTimeAfterDeath = 2f,
                Menu = new()
                {
                    Clip = Song.Menu,
                    Bpm = Song.BeatsPerMinute,
                    Volume = 0.8f,
                    AllowChangeOnBeats = 4,
                },
                Intro = new()
                {
                    Clip = Song.Intro,
                    Bpm = Song.BeatsPerMinute,
                    AllowChangeOnBeats = 4,
                    IntroLicks = Song.Licks,
                },
                Solo = new()
                {
                    Clip = Song.Solo,
                    Bpm = Song.BeatsPerMinute,
                    AllowChangeOnBeats = 4,
                },
            }
        );
    }

    /// <summary>A world's footsteps on whatever is not pavement, which sounds as the walker's own shoes do.</summary>
    public static PaverSoundCollection PaverSounds()
    {
        // Each call makes a new collection, but the sounds put into it are shared. A style's
        // number is its index in Sounds, so the order of the calls below does not matter, and a
        // style without a call keeps what the collection started with.
        var collection = new PaverSoundCollection();
        void Set(PaverSoundStyle style, RandomSoundCollection heel, RandomSoundCollection toe) =>
            collection.Sounds[(int)style] = new() { HeelStepSounds = heel, ToeStepSounds = toe };

        Set(PaverSoundStyle.Cloth, Sfx.HeelOnCloth, Sfx.ToeOnCloth);
        Set(PaverSoundStyle.Metal, Sfx.HeelOnMetal, Sfx.ToeOnMetal);
        Set(PaverSoundStyle.Wood, Sfx.HeelOnWood, Sfx.ToeOnWood);
        Set(PaverSoundStyle.Dirt, Sfx.HeelOnDirt, Sfx.ToeOnDirt);
        return collection;
    }
}
