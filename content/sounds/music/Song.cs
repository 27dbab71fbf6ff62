namespace Wendlestrut.Content.Sounds;

/// <summary>One bar: the chord of each half, and eight swung eighths of tune. "-" holds a note and "." is a rest.</summary>
readonly record struct Bar(string Chords, string Tune);

/// <summary>
/// The tune. While the player walks, two bars of the solo loop alternate with one of the intro loop,
/// and either may have stopped anywhere. So the reed calls in two-bar phrases that all follow from G7 and lead to
/// Dm7, and the marimba answers each with a bar that goes from Dm7 to G7: in any order they make a tune.
/// </summary>
public static class Song
{
    /// <summary>A comfortable stride to each beat, and a whole number of samples.</summary>
    public const float BeatsPerMinute = 112.5f;

    static readonly Bar[] Calls =
    [
        new("C C", "G4 C5 E5 G5 - E5 G5 -"),
        new("Am Am", "A5 - G5 E5 - - . ."),
        new("C C", "G4 C5 E5 G5 - E5 G5 -"),
        new("A7 A7", "A5 G5 E5 C#5 - - . ."),
        new("F F", "A4 C5 F5 A5 - F5 A5 -"),
        new("C C", "G5 - E5 C5 - - . ."),
        new("C E7", "E5 D#5 E5 G5 G#5 - E5 -"),
        new("Am Am", "A5 - E5 C5 A4 - . ."),
        new("Am Am", "C6 - A5 . A5 G5 A5 -"),
        new("Em Em", "B5 - G5 E5 - - . ."),
        new("F F", "A5 - F5 . F5 E5 F5 A5"),
        new("C A7", "G5 - E5 - C#5 - . ."),
        new("C C", "G4 C5 E5 G5 - E5 G5 -"),
        new("F F", "A5 - C6 A5 - - . ."),
        new("C G7", "G5 E5 C5 E5 D5 - B4 -"),
        new("C C", "C5 - - - - . . ."),
    ];

    static readonly Bar[] Answers =
    [
        .. (
            (string[])
                [
                    ". A4 C5 D5 F5 D5 B4 .",
                    "F5 . D5 F5 . D5 B4 .",
                    "D5 F5 A5 F5 G5 . G4 .",
                    ". F5 E5 D5 B4 D5 G5 .",
                    "A5 F5 D5 C5 B4 . D5 .",
                    "D5 D5 . F5 G5 G5 . .",
                    "F5 A5 C6 A5 B5 G5 F5 .",
                    "A4 . D5 . G4 B4 D5 .",
                ]
        ).Select(tune => new Bar("Dm7 G7", tune)),
    ];

    static readonly string[] LickTunes =
    [
        "G4 . G4 . A4 . B4 D5",
        "D5 F5 G5 . D5 F5 G5 B5",
        "G5 F5 D5 B4 G4 . G5 .",
        ". G4 B4 D5 F5 . F#5 G5",
    ];

    /// <summary>The marimba's answers over the full band.</summary>
    public static AudioClip Intro { get; } = Band.Loop(nameof(Intro), Answers, Lead.Marimba, isLively: true);

    /// <summary>The reed's sixteen bars.</summary>
    public static AudioClip Solo { get; } = Band.Loop(nameof(Solo), Calls, Lead.Reed, isLively: true);

    /// <summary>The first four calls, each with its answer, played with the feet up.</summary>
    public static AudioClip Menu { get; } =
        Band.Loop(
            nameof(Menu),
            [.. Enumerable.Range(0, 4).SelectMany(i => (Bar[])[Calls[i * 2], Calls[i * 2 + 1], Answers[i + 1]])],
            Lead.Marimba,
            isLively: false
        );

    /// <summary>One-bar pick-ups that count the band in.</summary>
    public static RandomSoundCollection Licks { get; } =
        new() { Clips = [.. LickTunes.Select((tune, i) => Band.Lick($"Lick{i}", new Bar("G7 G7", tune)))] };
}
