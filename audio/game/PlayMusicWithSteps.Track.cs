namespace Wendlestrut.Audio;

public sealed partial class PlayMusicWithSteps
{
    /// <summary>One loop of the song. Faded out it pauses, and it comes back near where it left off.</summary>
    public sealed class Track
    {
        const float LickHandsOverAtBeat = 3.875f;
        const float LickHandOverBeats = 0.25f;
        const int MostRepeatsInOneBar = 2;

        public AudioClip clip = null!;
        public RandomSoundCollection? introLicks;
        public float fadeToInBeats = 1f;
        public float bpm = 96f;
        public float introOffsetInBeats;
        public int beatsPerBar = 4;
        public float volume = 1f;
        public float introVolume = 1f;
        public int allowChangeOnBeats = 1;
        public float beatOffsetForBarChange;

        internal bool shouldContinue;
        internal bool playIntro;
        internal int beatsPlayedSinceStartedPlaying;

        PlayMusicWithSteps parent = null!;
        AudioSource source = null!;
        AudioSource? introSource;
        float _currentVolumeAmount;
        float prevFrameBeat;
        int lastStartedInBar = -1;
        int timesRepeatedInSameBar = -1;

        public float secondsPerBeat => 60f / bpm;
        public float fadeSpeed => 1f / (secondsPerBeat * fadeToInBeats);
        public float numBeatsInTrack => TimeToBeat(clip.Length);
        public float numBarsInTrack => numBeatsInTrack / beatsPerBar;
        public float BeatInBar => beat % beatsPerBar;

        public float beat
        {
            get => TimeToBeat(source.Time);
            set
            {
                if (BeatToTime(value) >= clip.Length)
                    value = MathF.Min(value % beatsPerBar, Maths.RoundToInt(numBeatsInTrack));
                source.Time = BeatToTime(value);
            }
        }

        public float bar
        {
            get => beat / beatsPerBar;
            set => beat = value * beatsPerBar;
        }

        public bool canChangeThisFrame
        {
            get
            {
                int now = Maths.FloorToInt(beat + beatOffsetForBarChange);
                int before = Maths.FloorToInt(prevFrameBeat + beatOffsetForBarChange);
                return !source.IsPlaying || now != before && now % allowChangeOnBeats == 0;
            }
        }

        public bool isPlaying
        {
            get => source.IsPlaying || introSource is { IsPlaying: true };
            set
            {
                if (value == isPlaying)
                    return;
                beatsPlayedSinceStartedPlaying = 0;
                if (value)
                    Start();
                else
                    Pause();
                prevFrameBeat = beat;
            }
        }

        public float currentVolumeAmount
        {
            get => _currentVolumeAmount;
            set
            {
                _currentVolumeAmount = value;
                isPlaying = value > 0f;

                float heardUnderLick = 1f;
                if (introSource is { IsPlaying: true })
                {
                    introSource.Volume = introVolume * value;
                    heardUnderLick = Maths.Clamp01(
                        (TimeToBeat(introSource.Time) - LickHandsOverAtBeat) / LickHandOverBeats
                    );
                }
                source.Volume = volume * value * heardUnderLick;
            }
        }

        public float TimeToBeat(float time) => time / secondsPerBeat - introOffsetInBeats;

        public float BeatToTime(float atBeat) => (introOffsetInBeats + atBeat) * secondsPerBeat;

        /// <summary>Moves to the same place within a bar as another track, in a bar near this one's own.</summary>
        public void MatchBarPercentage(float barPosition)
        {
            float withinBar = barPosition % 1f;
            int targetBar = 0;
            if (MathF.Abs(numBarsInTrack - 1f) > 0.001f)
            {
                bool isNearEndOfBar = bar % 1f > 0.75f;
                targetBar = Maths.FloorToInt(bar) + (isNearEndOfBar ? 1 : 0);

                // Late in a bar, start one bar early and reach the target's bar line with the other track.
                if (withinBar > 0.5f)
                    withinBar += numBarsInTrack - 1f;
            }

            bar = (withinBar + AvoidRepeating(targetBar)) % numBarsInTrack;
            prevFrameBeat = beat;
        }

        internal void SetUp(PlayMusicWithSteps owner, MixerGroup? group)
        {
            parent = owner;
            source = owner.Owner.Add(
                new AudioSource
                {
                    Clip = clip,
                    Group = group,
                    Volume = 0f,
                    Loop = true,
                    Priority = 0,
                }
            );
            source.Play();
            source.Pause();
            if (introLicks is not null)
                introSource = owner.Owner.Add(
                    new AudioSource
                    {
                        Group = group,
                        Volume = 0f,
                        Priority = 0,
                    }
                );
        }

        internal void UpdateBeatCounter(float pitch)
        {
            introLicks.PreloadNextClip();
            source.Pitch = Game.debugTimeScale * pitch;
            introSource?.Pitch = source.Pitch;
            if (!isPlaying)
                return;

            float now = beat;
            if (MathF.Floor(prevFrameBeat) != MathF.Floor(now))
                beatsPlayedSinceStartedPlaying++;
            prevFrameBeat = now;
        }

        int AvoidRepeating(int targetBar)
        {
            int bars = Maths.RoundToInt(numBarsInTrack);
            targetBar %= bars;
            if (targetBar == lastStartedInBar && timesRepeatedInSameBar >= MostRepeatsInOneBar)
                targetBar = (targetBar + 1) % bars;

            timesRepeatedInSameBar = targetBar == lastStartedInBar ? timesRepeatedInSameBar + 1 : 0;
            return lastStartedInBar = targetBar;
        }

        void Start()
        {
            MatchBarPercentage(parent.loudestTrack!.bar);
            source.Resume();
            if (!playIntro || introSource is null)
                return;

            introSource.Clip = introLicks.NextSound();
            introSource.Play();
            playIntro = false;
        }

        void Pause()
        {
            source.Pause();
            introSource?.Clip = null;
        }
    }
}
