/*
 * Builds the title sign in nested objects: the logo carries the lagging movement, the pivot turns
 * to the camera and makes way during play, and the sign holds the letters, board and pavement. One
 * looping clip on the sign does two jobs, fitting it to the window and making the letters hop in
 * turn. AddLetter adds a model and its track together under one name, which is how the clip finds
 * the letter.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The game's name, marching along a strip of pavement behind a W in shoes.</summary>
public static class TitleLogo
{
    /// <summary>
    /// Each character needs a case in LogoLetters, or Build throws. The first one is special: it
    /// wears the shoes and has a paint of its own.
    /// </summary>
    const string Word = "Wendlestrut";
    const float LetterGap = 0.47f;
    const float PortraitScale = 0.66f;
    const float SquareScale = 0.48f;
    const float LandscapeScale = 0.8f;
    /// <summary>
    /// Must outlast the whole wave. The eleventh letter starts its hop at 0.9 and lands at 1.35,
    /// which leaves about a second of rest before the loop starts again.
    /// </summary>
    const float MarchSeconds = 2.4f;
    const float HopSeconds = 0.45f;
    const float HopHeight = 0.22f;
    const float SecondsBetweenHops = 0.09f;

    static readonly Colour[] Paints =
    [
        Palette.Gold,
        Palette.Coral,
        Palette.Apricot,
        Palette.Lime,
        Palette.Mint,
        Palette.SkyBlue,
        Palette.Lavender,
        Palette.Pink,
    ];

    // Drawn with the display, so that no lamp post cuts through it, but leaving with the level.
    static Material Paint => Materials.Scenery;

    public static void Build(Game game)
    {
        var logo = new SceneObject(game.Stage, "Logo") { Layer = Layers.UI };
        game.LogoMover = logo.Add<LagToTransform>();

        SceneObject pivot = logo.AddChild("Pivot");
        pivot.Add<FaceCamera>();
        pivot.Add(
            new MakesWay
            {
                Whenever = static game => game.IsPaused || (game.ShouldShowCountDownTimerThisGame && game.IsInGameplay),
            }
        );

        SceneObject sign = pivot.AddChild("Sign");

        // Counts ten full gaps, though the one after the W is 0.2 narrower. The row therefore ends
        // 0.2 short of width / 2 and has its middle at x -0.1, where the board is placed.
        float width = Word.Sum(LogoLetters.WidthOf) + LetterGap * (Word.Length - 1);
        // The empty name stands for the object that carries the player, here the sign. As a track,
        // the fitting is repeated while the clip plays and so follows a resized window.
        AnimationClip march = new AnimationClip("March", MarchSeconds, loops: true).Track("", FitToWindow);
        float x = -width / 2;
        for (int i = 0; i < Word.Length; i++)
        {
            AddLetter(sign, march, i, new Vector3(x, -0.45f, 0));
            // The arms of the W lean outwards and leave room below, so the next letter moves in by
            // 0.2.
            x += LogoLetters.WidthOf(Word[i]) + LetterGap - (i == 0 ? 0.2f : 0);
        }

        sign.AddModel("Board", Board(width + 1.5f), new Vector3(-0.1f, -1.62f, 0.6f), Paint);
        sign.AddModel("Pavement", Pavement(width + 0.5f), new Vector3(-0.05f, -1.22f, 0.2f), Paint);
        sign.Add(
            new ClipPlayer
            {
                Clips = [march],
                PlayOnEnable = true,
                UsesUnscaledTime = true,
            }
        );
        // Has to come after the letters, board and pavement are added, or they would keep their
        // shadows.
        foreach (MeshRenderer part in sign.GetAllInChildren<MeshRenderer>())
            (part.CastShadows, part.ReceiveShadows) = (ShadowMode.Off, false);
    }

    // In a square window it has to fit between the corner buttons; in a tall one it hangs below them.
    static void FitToWindow(Transform sign, float time)
    {
        float aspect = sign.Owner.Stage!.GameState.AspectRatio;
        // The two branches meet at 0.48 for a square window, so the size does not jump there. An
        // aspect of 0.8 gives 0.57, and one of 1.25 gives 0.64.
        float scale =
            aspect < 1
                ? Maths.Lerp(PortraitScale, SquareScale, Maths.InverseLerp(0.7f, 0.9f, aspect))
                : Maths.Lerp(SquareScale, LandscapeScale, Maths.InverseLerp(1, 1.5f, aspect));
        sign.LocalScale = new Vector3(scale);
    }

    /// <summary>A fairground sign with a bowed top and a row of bulbs, which sets the letters off from any street.</summary>
    static Model Board(float width)
    {
        // Sets the points of the bowed edge as well as the number of lamps, so each lamp sits over
        // a corner of the outline. The middle one, at index 7, marks the top of the bow at 3.9.
        const int Bulbs = 15;
        const float Shoulder = 3.2f;
        const float Corner = 0.3f;
        float half = width / 2;
        (float X, float Y) Bow(int i) =>
            (
                Maths.Lerp(Corner - half, half - Corner, i / (Bulbs - 1f)),
                Shoulder + Corner + 0.4f * float.SinPi(i / (Bulbs - 1f))
            );

        (float X, float Y)[] outline =
        [
            (Corner - half, 0),
            (-half, Corner),
            (-half, Shoulder),
            .. Enumerable.Range(0, Bulbs).Select(Bow),
            (half, Shoulder),
            (half, Corner),
            (half - Corner, 0),
        ];
        // Stretches the outline about half its shoulder height, so the margin is added on opposite
        // sides alike. A margin of 0.2 takes the height from 3.2 to 3.6 and each half of the width
        // out by 0.2. Larger layers also lie further back, and so show only as rims.
        Model Layer(float margin, Colour colour) =>
            Extrude(0.02f, colour, outline)
                .At(y: -Shoulder / 2)
                .Stretched(x: 1 + margin / half, y: 1 + 2 * margin / Shoulder)
                .At(y: Shoulder / 2, z: 0.2f * margin);

        Model face = Layer(0, Palette.Navy)
            .Tinted((at, navy) => Colour.Lerp(navy, Palette.Cobalt, 0.55f * at.Y / Shoulder));
        Model bulbs = Many(
            Bulbs,
            i => Disc(0.13f, 0.02f, Palette.Chalk, sides: 8).At(Bow(i).X, Bow(i).Y + 0.12f, -0.03f)
        );
        return Group(face, Layer(0.2f, Palette.Gold), Layer(0.3f, Palette.Ink), bulbs).Glowing();
    }

    static void AddLetter(SceneObject sign, AnimationClip march, int index, Vector3 place)
    {
        // The first paint is kept for the W. The rest take the other seven in turn, so letter 8
        // has the same colour as letter 1.
        Model letter = LogoLetters.Of(Word[index], Paints[index == 0 ? 0 : 1 + (index - 1) % (Paints.Length - 1)]);
        if (index == 0)
            letter = Group(letter, Shod(x: 0.5f), Shod(x: 1.5f));

        string name = $"Letter{index}";
        sign.AddModel(name, letter, place, Paint);
        march.Track(
            name,
            (target, time) =>
            {
                // Clamping keeps a letter on the ground before and after its turn. Letter 2 leaves
                // at 0.18, is highest at 0.405 and lands at 0.63.
                float hop = MathF.Sin(MathF.PI * Maths.Clamp01((time - index * SecondsBetweenHops) / HopSeconds));
                // Starts from the fixed place on each call, so the hops do not add up over time.
                target.LocalPosition = place + Vector3.Up * (HopHeight * hop);
                // Neighbours lean opposite ways at rest. At the top of a hop an even letter is at
                // 7.5 degrees and an odd one at 2.5.
                target.LocalRotation = Quaternion.Euler(0, 0, (index % 2 == 0 ? 2.5f : -2.5f) + 5 * hop);
            }
        );
    }

    /// <summary>
    /// Shoe and backing are scaled together, which keeps the rim in proportion. The x values passed
    /// in, 0.5 and 1.5, are the two lower points of the W.
    /// </summary>
    static Model Shod(float x) =>
        Group(Shoe.Model().Glowing(0.35f).At(z: -0.1f), Shoe.Backing().At(z: 0.16f)).Scaled(0.88f).At(x: x, y: -0.2f);

    static Model Pavement(float length)
    {
        const int Pavers = 8;
        float pitch = length / Pavers;
        // Each paver is 0.12 shorter than its pitch, and the dark box behind shows through as the
        // joints.
        return Group(
            Box(length + 0.12f, 0.52f, 0.1f, Palette.Ink).At(y: -0.13f, z: 0.2f),
            Box(pitch - 0.12f, 0.3f, 0.3f, Palette.Paver, bevel: 0.07f).Glowing(0.5f).Row(Pavers, x: pitch)
        );
    }
}
