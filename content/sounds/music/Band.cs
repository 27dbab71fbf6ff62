/*
 * Turns written bars into stereo clips. Loop and Lick describe a performance and hand it to
 * Record, whose Take makes a new tape and a new Band, runs the performance and masters the result.
 * PlayTune, PlayHarmony and PlayDrums work in beats, and Play alone converts to seconds and adds
 * to the tape. They share one seeded Random, so the order of calls is part of the sound.
 */
using static Wendlestrut.Content.Sounds.Instruments;
using static Wendlestrut.Content.Sounds.Synth;

namespace Wendlestrut.Content.Sounds;

enum Lead
{
    Reed,
    Marimba,
}

/// <summary>Plays bars of the song on to a tape: a lead, strummed chords, plucked bass and brushed drums.</summary>
sealed class Band(StereoTape tape)
{
    const int BeatsPerBar = 4;
    const float BeatSeconds = 60f / Song.BeatsPerMinute;

    /// <summary>How far into its beat the second eighth falls.</summary>
    const float Swing = 0.63f;
    /// <summary>
    /// Four beats of bar, and one more for the cymbal that lands on the next downbeat.
    /// </summary>
    const float LickRingsForBeats = 5f;
    /// <summary>
    /// Mastering normalises to this, so the levels given to Play only set the balance between
    /// instruments.
    /// </summary>
    const float Peak = 0.8f;

    /// <summary>
    /// Roots feed the bass and voicings the strum. A chord name used in a bar but absent here
    /// throws when the bar is played.
    /// </summary>
    static readonly Dictionary<string, (string Root, string Voicing)> Chords = new()
    {
        ["C"] = ("C2", "G3 C4 E4 A4"),
        ["Dm7"] = ("D2", "A3 C4 F4 A4"),
        ["Em"] = ("E2", "G3 B3 E4 G4"),
        ["E7"] = ("E2", "G#3 D4 E4 B4"),
        ["F"] = ("F2", "A3 C4 F4 A4"),
        ["G7"] = ("G1", "G3 B3 F4 G4"),
        ["Am"] = ("A1", "A3 C4 E4 A4"),
        ["A7"] = ("A1", "G3 C#4 E4 A4"),
    };

    // Nobody hits two notes alike, but the same take is heard on every run.
    readonly Random touch = new(7);

    public static AudioClip Loop(string name, Bar[] bars, Lead lead, bool isLively) =>
        Record(
            name,
            bars.Length * BeatsPerBar,
            loops: true,
            band =>
            {
                for (int i = 0; i < bars.Length; i++)
                {
                    float beat = i * BeatsPerBar;
                    band.PlayTune(beat, bars[i].Tune, lead);
                    band.PlayHarmony(beat, bars[i].Chords.Split(' '), isLively);
                    band.PlayDrums(beat, isLively);
                }
            }
        );

    public static AudioClip Lick(string name, Bar bar) =>
        Record(
            name,
            LickRingsForBeats,
            loops: false,
            band =>
            {
                band.PlayTune(0f, bar.Tune, Lead.Marimba);
                band.Play(0f, Bass(Hertz("G2"), BeatSeconds * 2f), 0.5f);
                // Taps on the bar's second half grow from 0.2 to 0.35, leading into the cymbal.
                for (int eighth = 4; eighth < 8; eighth++)
                    band.Play(BeatOf(eighth), BrushTap(eighth), 0.05f * eighth, pan: 0.2f);
                band.Play(BeatsPerBar, Cymbal(BeatSeconds, 0), 0.2f, pan: 0.4f);
            }
        );

    static AudioClip Record(string name, float beats, bool loops, Action<Band> perform)
    {
        float seconds = beats * BeatSeconds;
        return Studio.Keep(new AudioClip(name, seconds, Take, channels: 2));

        SampleBuffer Take()
        {
            var tape = new StereoTape(seconds, loops);
            perform(new Band(tape));
            return tape.Master(Peak);
        }
    }

    /// <summary>
    /// Whole division finds the beat and the remainder adds the swing: eighth 3 falls at 1.63, and
    /// eighth 8 at 4, the bar's end.
    /// </summary>
    static float BeatOf(int eighth) => eighth / 2 + eighth % 2 * Swing;

    void PlayTune(float start, string tune, Lead lead)
    {
        string[] eighths = tune.Split(' ');
        for (int i = 0; i < eighths.Length; i++)
        {
            if (eighths[i] is "-" or ".")
                continue;

            // In "G4 C5 E5 G5 - E5 G5 -" the first G5 has one hold, so it lasts from beat 1.63 to
            // 2.63, or 0.533 s. Holds are counted within the bar, so a leading "-" does not extend
            // the previous bar's note.
            int held = eighths.Skip(i + 1).TakeWhile(eighth => eighth == "-").Count();
            float seconds = (BeatOf(i + 1 + held) - BeatOf(i)) * BeatSeconds;
            if (lead == Lead.Reed)
                Play(start + BeatOf(i), Reed(Hertz(eighths[i], -12), seconds * 0.82f), 0.34f, pan: -0.15f);
            // This also runs for the reed, which sounds an octave below the written note while the
            // marimba quietly doubles it at pitch.
            Play(start + BeatOf(i), Marimba(Hertz(eighths[i])), lead == Lead.Reed ? 0.14f : 0.5f, pan: 0.25f);
        }
    }

    void PlayHarmony(float start, string[] halves, bool isLively)
    {
        for (int half = 0; half < 2; half++)
        {
            (string root, string voicing) = Chords[halves[half]];
            float beat = start + half * 2;
            bool isSameChordAgain = half == 1 && halves[0] == halves[1];
            Play(beat, Bass(Hertz(root, isSameChordAgain ? 7 : 0), BeatSeconds * (isLively ? 0.8f : 1.6f)), 0.46f);

            Wave strum = Run(voicing, 0.011f, Pluck);
            Play(beat + 1f, strum, 0.13f, pan: -0.55f);
            if (!isLively)
                continue;
            // A lively "C C" walks C2, C3, G2, C3, and "Dm7 G7" walks D2, A2, G1, D2, so the bass
            // moves even when the chord stays.
            Play(beat + 1f, Bass(Hertz(root, halves[0] == halves[1] ? 12 : 7), BeatSeconds * 0.6f), 0.36f);
            Play(beat + 1f + Swing, strum, 0.06f, pan: -0.55f);
        }
    }

    void PlayDrums(float start, bool isLively)
    {
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            bool isBackBeat = beat % 2 == 1;
            Play(
                start + beat,
                isBackBeat ? BrushTap(touch.Next()) : BrushSweep(BeatSeconds, touch.Next()),
                isBackBeat && isLively ? 0.22f : 0.07f,
                pan: 0.2f
            );
            if (!isLively)
                continue;
            Play(start + beat, Cymbal(0.18f, touch.Next()), 0.1f, pan: 0.55f);
            if (isBackBeat)
                Play(start + beat + Swing, Cymbal(0.09f, touch.Next()), 0.07f, pan: 0.55f);
            else
                Play(start + beat, Kick(), 0.22f);
        }
    }

    /// <summary>
    /// The random factor lies from 0.88 to just under 1. Each call draws once, so an added note
    /// changes the levels and brush seeds of those after it.
    /// </summary>
    void Play(float beat, Wave note, float level, float pan = 0f) =>
        tape.Add(beat * BeatSeconds, note, level * (0.88f + 0.12f * touch.NextSingle()), pan);
}
