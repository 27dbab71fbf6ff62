/*
 * Builds the hint strip and one looping clip that drives all of it. Hint adds a card for each text
 * and writes into the clip when it is visible, while ActOut writes the movement of the key into
 * the same clip. A ClipPlayer on the strip then plays it whenever the strip is enabled. The clip
 * finds its targets by object name, so names and paths have to agree.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The strip along the bottom that teaches the one button, with a key that acts it out.</summary>
static class TutorialHints
{
    const float Width = 19;
    const float Height = 3.7f;
    const float KeyX = -7.3f;

    // Seconds into the loop at which each hint comes up.
    const float LetGoAt = 2.2f;
    const float CracksAt = 4.4f;
    const float SplitsAt = 6.8f;
    const float Length = 9.2f;

    public static void Build(UIRect canvas)
    {
        UIRect place = canvas
            .Frame("Tutorial", Width, Height)
            .At(Anchor.Bottom, y: 2.15f)
            .InPortrait(Anchor.Bottom, y: 4.5f, upTo: Frames.Tall);
        // In its wide position the strip's middle is 2.15 up and its top 2.15 + 1.85 = 4 up, so a
        // slide of 4 just takes it off the screen.
        UIRect strip = place.Frame("TutorialAnimation").ShownAs("TutorialAnimation", slide: new Vector3(0, -4, 0));

        // Not a panel: holding the pointer on the hint must still take a step.
        strip.Owner.AddModel("Board", Slabs.Board(Width, Height, Candy.Panel));
        strip.Owner.AddModel("KeyBase", Slabs.Rounded(2.4f, 1.5f, 0.5f, Palette.Steel).At(KeyX + 0.15f, -0.35f, 0.2f));
        // The names Key and Cap make up the path that ActOut animates. The base above is kept out
        // of it and stays still.
        strip.Frame("Key", 0, 0).Owner.AddModel("Cap", KeyCap());

        var clip = new AnimationClip("Hints", Length, loops: true);
        // The four spans join end to end, from 0 to Length, so one hint is showing at any moment
        // of the loop.
        Hint(strip, clip, Strings.TutorialTextHold, 0, LetGoAt, Colour.White);
        Hint(strip, clip, Strings.TutorialText, LetGoAt, CracksAt, Colour.White);
        Hint(strip, clip, Strings.TutorialTextCrack, CracksAt, SplitsAt, Palette.Lemon);
        Hint(strip, clip, Strings.TutorialTextHoldNotTooMuch, SplitsAt, Length, Palette.Lemon);
        ActOut(clip);
        strip.Owner.Add(new ClipPlayer { Clips = [clip], PlayOnEnable = true });
    }

    /// <summary>
    /// The place is given to the model and not to its object, which leaves the object at zero;
    /// ActOut relies on that for the raised position.
    /// </summary>
    static Model KeyCap() =>
        Shapes
            .Group(
                Slabs.Rounded(2.4f, 1.5f, 0.5f, Palette.Cream),
                Stencil
                    .Line(0.2f, (-0.6f, 0.2f), (-0.6f, -0.2f), (0.6f, -0.2f), (0.6f, 0.2f))
                    .Painted(Palette.Slate)
                    .At(z: -0.05f)
            )
            .At(KeyX + 0.15f, 0.25f, 0.15f);

    static void Hint(UIRect strip, AnimationClip clip, TranslationReference text, float from, float to, Colour colour)
    {
        UIRect card = strip.Frame(text.Key);
        card.Label(text, size: 0.7f, width: 14, height: 2.3f).At(1.5f, 0.15f).Coloured(colour).Springing(0.012f);
        // Sets the state for time 0 beforehand, so the cards don't show on top of each other until
        // the clip first plays.
        card.Owner.SetActive(from == 0);
        // The first hint needs a case of its own, as it would otherwise have two opposite keys at
        // time 0. The second, for example, gets off at 0, on at 2.2 and off at 4.4.
        if (from == 0)
            clip.Active(text.Key, (0, true), (to, false));
        else
            clip.Active(text.Key, (0, false), (from, true), (to, false));
    }

    // One long press while the first two hints describe it, then the rhythm of a walk.
    static void ActOut(AnimationClip clip)
    {
        const float Travel = 0.08f;
        var down = new Vector3(0, -0.45f, 0);
        (float Press, float Release)[] presses =
        [
            (0.5f, LetGoAt + 0.4f),
            (4.8f, 5.3f),
            (5.8f, 6.3f),
            (7.1f, 7.6f),
            (8.1f, 8.6f),
        ];
        // Each press becomes four keys: the first is up at 0.5, down from 0.58 to 2.6 and up again
        // at 2.68. Presses must stay in order with more than Travel between them, and the last
        // ends at 8.68, before Length, so the loop starts with the key raised.
        clip.Position(
            "Key/Cap",
            [
                .. presses.SelectMany(hold =>
                    new (float, Vector3)[]
                    {
                        (hold.Press, Vector3.Zero),
                        (hold.Press + Travel, down),
                        (hold.Release, down),
                        (hold.Release + Travel, Vector3.Zero),
                    }
                ),
            ]
        );
    }
}
