namespace Wendlestrut.Audio;

/// <summary>
/// The game's music: three loops of one song, kept in step and mixed by fading. The menu loop plays in menus; intro
/// and solo take turns while the player walks. Every change falls on a beat, so the song never loses its place.
/// </summary>
public sealed partial class PlayMusicWithSteps : Component
{
    const int BeatsInLick = 4;
    const float BarsBeforeIntroYields = 0.5f;
    const float BarsBeforeSoloYields = 1.5f;

    public float KeepRockingForTimeAfterDeath { get; set; } = 5f;
    public Track Menu { get; set; } = new();
    public Track Intro { get; set; } = new();
    public Track Solo { get; set; } = new();

    Track[] tracks = [];
    bool playMenuTrack = true;

    public Track? CurrentlyMainTrack { get; private set; }

    public Track? LoudestTrack
    {
        get
        {
            Track? loudest = null;
            foreach (Track track in tracks)
            {
                if (loudest is null || track.CurrentVolumeAmount > loudest.CurrentVolumeAmount)
                    loudest = track;
            }
            return loudest;
        }
    }

    /// <summary>Where in its bar the music is, in beats: what the dancers follow.</summary>
    public float BeatInSolo => LoudestTrack?.BeatInBar ?? 0f;

    /// <summary>How hard to dance.</summary>
    public float TotalMusicGrooviness =>
        Intro.CurrentVolumeAmount * 0.5f + Solo.CurrentVolumeAmount + Menu.CurrentVolumeAmount + 0.1f;

    bool IsVeryFirstRun => Stage.Game.NumGamesSinceStartup == 0 && !Stage.Game.PlayerHasDiedThisRound;

    bool IsRunGoingOn =>
        Stage.Game.IsInGameplay
        && (!Stage.Game.PlayerHasDiedThisRound || Stage.Game.TimeSincePlayerLastDied < KeepRockingForTimeAfterDeath);

    public void UpdateMusic()
    {
        playMenuTrack = !IsVeryFirstRun && !IsRunGoingOn;
        foreach (Track track in tracks)
            track.ShouldContinue = false;

        if (Stage.Game.MainButtons.ShouldMuteSoundForAd)
            CurrentlyMainTrack = null;
        else if (!playMenuTrack)
            ChooseGameTrack();
        else if (CurrentlyMainTrack?.CanChangeThisFrame ?? true)
            CurrentlyMainTrack = Menu;

        foreach (Track track in tracks)
        {
            Fade(track);
            track.UpdateBeatCounter(pitch: 1f);
        }
    }

    protected override void OnStart()
    {
        MixerGroup? group = Stage.References.MasterMixer.FindGroup("Music");
        Menu.SetUp(this, group);
        Solo.SetUp(this, group);
        Intro.SetUp(this, group);
        tracks = [Menu, Intro, Solo];

        CurrentlyMainTrack = Intro;
        Intro.Beat = Intro.BeatsPerBar - 0.01f;
    }

    void ChooseGameTrack()
    {
        if (CurrentlyMainTrack is null)
        {
            if (Stage.Game.HasPlayerStartedStepping)
                OpenWithLick(fromSilence: true);
        }
        else if (CurrentlyMainTrack == Menu)
        {
            if (Menu.CanChangeThisFrame)
                OpenWithLick(fromSilence: !Menu.IsPlaying);
        }
        else if (CurrentlyMainTrack == Intro)
            HandOverAtBarLine(Intro, Solo, BarsBeforeIntroYields);
        else
            HandOverAtBarLine(Solo, Intro, BarsBeforeSoloYields);

        // In a long enough bar the menu tune may finish its phrase under the intro.
        if (CurrentlyMainTrack == Intro)
            Menu.ShouldContinue = Menu.IsPlaying && Menu.Beat >= 8f && Menu.Beat < Menu.BeatsPerBar - 0.5f;
    }

    void OpenWithLick(bool fromSilence)
    {
        if (fromSilence)
            Intro.Beat = Intro.BeatsPerBar - BeatsInLick;
        Intro.PlayIntro = true;
        CurrentlyMainTrack = Intro;
    }

    // Half a fade early, so that the cross-fade is centred on the bar line.
    void HandOverAtBarLine(Track playing, Track next, float afterBars)
    {
        bool hasHadItsTurn = playing.BeatsPlayedSinceStartedPlaying > afterBars * playing.BeatsPerBar;
        if (hasHadItsTurn && playing.BeatInBar >= playing.BeatsPerBar - next.FadeToInBeats * 0.5f)
            CurrentlyMainTrack = next;
    }

    void Fade(Track track)
    {
        bool isWanted = track == CurrentlyMainTrack || track.ShouldContinue;
        float step = (CurrentlyMainTrack ?? track).FadeSpeed * Stage.GameState.UnscaledDeltaTime;
        track.CurrentVolumeAmount = Utils.MoveUnilateralTowards(track.CurrentVolumeAmount, isWanted, step);
    }
}
