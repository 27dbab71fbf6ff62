/*
 * Drives one music loop, and an optional opening lick, from the volume amount that the owner sets
 * each frame. An amount above zero resumes the loop at the place in the bar where the owner's
 * loudest track is; zero pauses it. SetUp has to run first, since it makes the sources. In a frame
 * CanChangeThisFrame is read before UpdateBeatCounter, which overwrites the earlier beat that it
 * compares with.
 */
namespace Wendlestrut.Audio;

public sealed partial class PlayMusicWithSteps
{
    /// <summary>One loop of the song. Faded out it pauses, and it comes back near where it left off.</summary>
    public sealed class Track
    {
        /// <summary>
        /// The loop is silent until the lick reaches beat 3.875, at half volume at beat 4 and full
        /// from 4.125.
        /// </summary>
        const float LickHandsOverAtBeat = 3.875f;
        const float LickHandOverBeats = 0.25f;
        const int MostRepeatsInOneBar = 2;

        public AudioClip Clip { get; set; } = null!;
        public RandomSoundCollection? IntroLicks { get; set; }
        public float FadeToInBeats { get; set; } = 1f;
        public float Bpm { get; set; } = 96f;
        public float IntroOffsetInBeats { get; set; }
        public int BeatsPerBar { get; set; } = 4;
        public float Volume { get; set; } = 1f;
        public float IntroVolume { get; set; } = 1f;
        public int AllowChangeOnBeats { get; set; } = 1;
        public float BeatOffsetForBarChange { get; set; }

        internal bool ShouldContinue { get; set; }
        internal bool PlayIntro { get; set; }
        /// <summary>
        /// Beat lines crossed since the last start. HandOverAtBarLine wants more than half a bar of
        /// the intro, so with four beats to a bar the count must reach 3.
        /// </summary>
        internal int BeatsPlayedSinceStartedPlaying { get; set; }

        PlayMusicWithSteps parent = null!;
        AudioSource source = null!;
        AudioSource? introSource;
        float currentVolumeAmount;
        float prevFrameBeat;
        int lastStartedInBar = -1;
        int timesRepeatedInSameBar = -1;

        public float SecondsPerBeat => 60f / Bpm;
        public float FadeSpeed => 1f / (SecondsPerBeat * FadeToInBeats);
        public float NumBeatsInTrack => TimeToBeat(Clip.Length);
        public float NumBarsInTrack => NumBeatsInTrack / BeatsPerBar;
        public float BeatInBar => Beat % BeatsPerBar;

        public float Beat
        {
            get => TimeToBeat(source.Time);
            set
            {
                // A place at or past the clip's end falls back into the first bar: in a 16-beat
                // clip with four to a bar, beat 18 becomes 2.
                if (BeatToTime(value) >= Clip.Length)
                    value = MathF.Min(value % BeatsPerBar, Maths.RoundToInt(NumBeatsInTrack));
                source.Time = BeatToTime(value);
            }
        }

        public float Bar
        {
            get => Beat / BeatsPerBar;
            set => Beat = value * BeatsPerBar;
        }

        public bool CanChangeThisFrame
        {
            get
            {
                // Comparing whole beats finds the one frame in which a beat line is crossed. With
                // changes allowed on every second beat, 3.9 to 4.1 passes and 4.9 to 5.1 does not.
                int now = Maths.FloorToInt(Beat + BeatOffsetForBarChange);
                int before = Maths.FloorToInt(prevFrameBeat + BeatOffsetForBarChange);
                return !source.IsPlaying || now != before && now % AllowChangeOnBeats == 0;
            }
        }

        public bool IsPlaying
        {
            get => source.IsPlaying || introSource is { IsPlaying: true };
            set
            {
                // The volume setter assigns this every frame; without the early return each one
                // would move the loop and zero the beat count.
                if (value == IsPlaying)
                    return;
                BeatsPlayedSinceStartedPlaying = 0;
                if (value)
                    Start();
                else
                    Pause();
                prevFrameBeat = Beat;
            }
        }

        public float CurrentVolumeAmount
        {
            get => currentVolumeAmount;
            set
            {
                // Stored before IsPlaying, because Start asks for the loudest track: when the
                // others are silent that must be this one, which then keeps its own place in the
                // bar.
                currentVolumeAmount = value;
                IsPlaying = value > 0f;

                // Worked out after IsPlaying, so that a lick begun just now already silences the
                // loop.
                float heardUnderLick = 1f;
                if (introSource is { IsPlaying: true })
                {
                    introSource.Volume = IntroVolume * value;
                    heardUnderLick = Maths.Clamp01(
                        (TimeToBeat(introSource.Time) - LickHandsOverAtBeat) / LickHandOverBeats
                    );
                }
                source.Volume = Volume * value * heardUnderLick;
            }
        }

        public float TimeToBeat(float time) => time / SecondsPerBeat - IntroOffsetInBeats;

        public float BeatToTime(float atBeat) => (IntroOffsetInBeats + atBeat) * SecondsPerBeat;

        /// <summary>Moves to the same place within a bar as another track, in a bar near this one's own.</summary>
        public void MatchBarPercentage(float barPosition)
        {
            float withinBar = barPosition % 1f;
            int targetBar = 0;
            if (MathF.Abs(NumBarsInTrack - 1f) > 0.001f)
            {
                bool isNearEndOfBar = Bar % 1f > 0.75f;
                targetBar = Maths.FloorToInt(Bar) + (isNearEndOfBar ? 1 : 0);

                // Late in a bar, start one bar early and reach the target's bar line with the other track.
                if (withinBar > 0.5f)
                    withinBar += NumBarsInTrack - 1f;
            }

            // In a four-bar track standing at bar 1.3, matching 2.75 gives (3.75 + 1) % 4 = 0.75,
            // a quarter of a bar before bar 1.
            Bar = (withinBar + AvoidRepeating(targetBar)) % NumBarsInTrack;
            prevFrameBeat = Beat;
        }

        internal void SetUp(PlayMusicWithSteps owner, MixerGroup? group)
        {
            parent = owner;
            source = owner.Owner.Add(
                new AudioSource
                {
                    Clip = Clip,
                    Group = group,
                    Volume = 0f,
                    Loop = true,
                    Priority = 0,
                }
            );
            // Start resumes the loop and never plays it, so the source is left paused here.
            source.Play();
            source.Pause();
            if (IntroLicks is not null)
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
            IntroLicks.PreloadNextClip(parent.Stage);
            source.Pitch = parent.Stage.GameState.DebugTimeScale * pitch;
            introSource?.Pitch = source.Pitch;
            if (!IsPlaying)
                return;

            float now = Beat;
            if (MathF.Floor(prevFrameBeat) != MathF.Floor(now))
                BeatsPlayedSinceStartedPlaying++;
            prevFrameBeat = now;
        }

        int AvoidRepeating(int targetBar)
        {
            int bars = Maths.RoundToInt(NumBarsInTrack);
            targetBar %= bars;
            // The first start in a bar counts as 0 repeats, so a fourth in a row moves on to the
            // next bar; a one-bar track wraps to the same one.
            if (targetBar == lastStartedInBar && timesRepeatedInSameBar >= MostRepeatsInOneBar)
                targetBar = (targetBar + 1) % bars;

            timesRepeatedInSameBar = targetBar == lastStartedInBar ? timesRepeatedInSameBar + 1 : 0;
            return lastStartedInBar = targetBar;
        }

        void Start()
        {
            MatchBarPercentage(parent.LoudestTrack!.Bar);
            source.Resume();
            if (!PlayIntro || introSource is null)
                return;

            introSource.Clip = IntroLicks.NextSound(parent.Stage);
            introSource.Play();
            PlayIntro = false;
        }

        void Pause()
        {
            source.Pause();
            introSource?.Clip = null;
        }
    }
}
