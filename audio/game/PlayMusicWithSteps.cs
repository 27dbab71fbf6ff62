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

    public float keepRockingForTimeAfterDeath = 5f;
    public Track menu = new();
    public Track intro = new();
    public Track solo = new();

    Track[] tracks = [];
    bool playMenuTrack = true;

    public Track? currentlyMainTrack { get; private set; }

    public Track? loudestTrack
    {
        get
        {
            Track? loudest = null;
            foreach (Track track in tracks)
            {
                if (loudest is null || track.currentVolumeAmount > loudest.currentVolumeAmount)
                    loudest = track;
            }
            return loudest;
        }
    }

    /// <summary>Where in its bar the music is, in beats: what the dancers follow.</summary>
    public float beatInSolo => loudestTrack?.BeatInBar ?? 0f;

    /// <summary>How hard to dance.</summary>
    public float totalMusicGrooviness =>
        intro.currentVolumeAmount * 0.5f + solo.currentVolumeAmount + menu.currentVolumeAmount + 0.1f;

    static bool IsVeryFirstRun => Game.Instance.numGamesSinceStartup == 0 && !Game.Instance.playerHasDiedThisRound;

    bool IsRunGoingOn =>
        Game.Instance.IsInGameplay
        && (
            !Game.Instance.playerHasDiedThisRound
            || Game.Instance.timeSincePlayerLastDied < keepRockingForTimeAfterDeath
        );

    public void UpdateMusic()
    {
        playMenuTrack = !IsVeryFirstRun && !IsRunGoingOn;
        foreach (Track track in tracks)
            track.shouldContinue = false;

        if (Game.Instance.mainButtons.shouldMuteSoundForAd)
            currentlyMainTrack = null;
        else if (!playMenuTrack)
            ChooseGameTrack();
        else if (currentlyMainTrack?.canChangeThisFrame ?? true)
            currentlyMainTrack = menu;

        foreach (Track track in tracks)
        {
            Fade(track);
            track.UpdateBeatCounter(pitch: 1f);
        }
    }

    protected override void OnStart()
    {
        MixerGroup? group = GlobalReferences.Instance.masterMixer.FindGroup("Music");
        menu.SetUp(this, group);
        solo.SetUp(this, group);
        intro.SetUp(this, group);
        tracks = [menu, intro, solo];

        currentlyMainTrack = intro;
        intro.beat = intro.beatsPerBar - 0.01f;
    }

    void ChooseGameTrack()
    {
        if (currentlyMainTrack is null)
        {
            if (Game.Instance.HasPlayerStartedStepping)
                OpenWithLick(fromSilence: true);
        }
        else if (currentlyMainTrack == menu)
        {
            if (menu.canChangeThisFrame)
                OpenWithLick(fromSilence: !menu.isPlaying);
        }
        else if (currentlyMainTrack == intro)
            HandOverAtBarLine(intro, solo, BarsBeforeIntroYields);
        else
            HandOverAtBarLine(solo, intro, BarsBeforeSoloYields);

        // In a long enough bar the menu tune may finish its phrase under the intro.
        if (currentlyMainTrack == intro)
            menu.shouldContinue = menu.isPlaying && menu.beat >= 8f && menu.beat < menu.beatsPerBar - 0.5f;
    }

    void OpenWithLick(bool fromSilence)
    {
        if (fromSilence)
            intro.beat = intro.beatsPerBar - BeatsInLick;
        intro.playIntro = true;
        currentlyMainTrack = intro;
    }

    // Half a fade early, so that the cross-fade is centred on the bar line.
    void HandOverAtBarLine(Track playing, Track next, float afterBars)
    {
        bool hasHadItsTurn = playing.beatsPlayedSinceStartedPlaying > afterBars * playing.beatsPerBar;
        if (hasHadItsTurn && playing.BeatInBar >= playing.beatsPerBar - next.fadeToInBeats * 0.5f)
            currentlyMainTrack = next;
    }

    void Fade(Track track)
    {
        bool isWanted = track == currentlyMainTrack || track.shouldContinue;
        float step = (currentlyMainTrack ?? track).fadeSpeed * Game.unscaledDeltaTime;
        track.currentVolumeAmount = Utils.MoveUnilateralTowards(track.currentVolumeAmount, isWanted, step);
    }
}
