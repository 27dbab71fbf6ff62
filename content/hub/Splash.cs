namespace Wendlestrut.Content.Hub;

/// <summary>
/// The maker's splash: seven wooden toy blocks spelling KORVANE drop on to a shelf one after another, land with a
/// squash, and give a little hop in a wave. Each of the six framings lays the same blocks out for a shape of screen.
/// The film is flat, drawn on the hub's canvas like everything else of the hub; lengths are canvas units.
/// </summary>
static class Splash
{
    public const float Length = 2;

    const string Word = "KORVANE";

    // As shares of a block's side.
    const float Gap = 0.22f;
    const float RowGap = 0.4f;
    const float DropFrom = 4.2f;
    const float HopHeight = 0.35f;
    const float Pixel = 0.12f;

    // A beat of the bare shelf first: the frames just after the first picture build the hub behind it and may come
    // unevenly, and a block would stutter through them.
    const float FirstDrop = 0.3f;
    const float DropEvery = 0.09f;
    const float FallTime = 0.3f;
    const float SquashTime = 0.16f;
    const float WaveAt = 1.35f;
    const float WaveEvery = 0.05f;
    const float HopTime = 0.22f;

    static readonly Colour[] Paints =
    [
        Palette.Coral,
        Palette.Sea,
        Palette.Gold,
        Palette.Leaf,
        Palette.Violet,
        Palette.Rose,
        Palette.Pumpkin,
    ];

    // Five by five, top row first.
    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['K'] = ["X...X", "X..X.", "XXX..", "X..X.", "X...X"],
        ['O'] = [".XXX.", "X...X", "X...X", "X...X", ".XXX."],
        ['R'] = ["XXXX.", "X...X", "XXXX.", "X..X.", "X...X"],
        ['V'] = ["X...X", "X...X", "X...X", ".X.X.", "..X.."],
        ['A'] = [".XXX.", "X...X", "XXXXX", "X...X", "X...X"],
        ['N'] = ["X...X", "XX..X", "X.X.X", "X..XX", "X...X"],
        ['E'] = ["XXXXX", "X....", "XXXX.", "X....", "XXXXX"],
    };

    /// <summary>Where each framing's film is registered.</summary>
    public static string PathOf(string framing) => "Hub/Splash/" + framing;

    /// <summary>The place on the canvas where a framing of the splash plays, in a video player of its own.</summary>
    public static SceneObject Framing(UIRect parent, string name)
    {
        SceneObject framing = parent.Frame(name).Owner;
        framing.SetActive(false);
        framing.Get<UIRect>()!.Frame("VideoPlayer").Owner.Add<VideoPlayer>();
        return framing;
    }

    /// <summary>The film of one framing: the rows that it breaks the word into, and a block's side.</summary>
    public static VideoClip Film(string name, int[] rows, float block)
    {
        SceneObject player = SceneObject.Template(name);
        UIRect picture = player.Add(new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

        float rowHeight = block * (1 + Gap + RowGap);
        float top = (rows.Length - 1) * rowHeight / 2;
        int letter = 0;
        for (int row = 0; row < rows.Length; row++)
        {
            float y = top - row * rowHeight;
            float width = rows[row] * block + (rows[row] - 1) * Gap * block;
            Shelf(picture, row, width + block * 0.8f, block).At(y: y - block * 0.58f);
            for (int i = 0; i < rows[row]; i++, letter++)
            {
                float x = -width / 2 + block / 2 + i * block * (1 + Gap);
                UIRect slot = picture.Frame($"Slot{letter}", block, block).At(x, y);
                Block(slot, letter, block);
            }
        }
        return new VideoClip(name, player, Clip(block));
    }

    static AnimationClip Clip(float block)
    {
        var clip = new AnimationClip("KorvaneSplash", Length);
        for (int i = 0; i < Word.Length; i++)
        {
            int letter = i;
            clip.Track($"Slot{letter}/Block{letter}", (target, time) => Pose(target, time, letter, block));
        }
        return clip;
    }

    // The block stands on its foot, so that it squashes into the shelf and not into the air.
    static void Pose(Transform target, float time, int letter, float block)
    {
        float landsAt = FirstDrop + letter * DropEvery + FallTime;
        float fall = Maths.Clamp01((landsAt - time) / FallTime);
        float height = DropFrom * fall * fall;

        float squash = time >= landsAt ? MathF.Sin(Maths.Clamp01((time - landsAt) / SquashTime) * MathF.PI) : 0;
        float hopAt = WaveAt + letter * WaveEvery;
        float hop = time >= hopAt ? MathF.Sin(Maths.Clamp01((time - hopAt) / HopTime) * MathF.PI) : 0;

        target.LocalPosition = new Vector3(0, block * (height + HopHeight * hop - 0.5f), 0);
        target.LocalScale = new Vector3(1 + 0.18f * squash, 1 - 0.22f * squash, 1);
        target.Owner.SetActive(time >= FirstDrop + letter * DropEvery);
    }

    /// <summary>A toy block: pine wood with a darker edge below, a cream face, and its letter in pixels of paint.</summary>
    static void Block(UIRect slot, int letter, float block)
    {
        UIRect wood = slot.Frame($"Block{letter}", block, block);
        wood.Pivot = new Vector2(0.5f, 0);
        wood.Owner.SetActive(false);
        wood.Owner.Add(
            new Image
            {
                Colour = Palette.Oak,
                Shape = ImageShape.Rounded,
                CornerRadius = block * 0.16f,
                Outline = new ImageOutline(block * 0.035f, Palette.Cocoa),
                Shadow = new ImageShadow(
                    new Vector2(block * 0.04f, -block * 0.06f),
                    block * 0.1f,
                    Palette.Ink.WithAlpha(0.35f)
                ),
            }
        );
        UIRect top = wood.Frame("Wood");
        top.SetOffsets(new Vector2(block * 0.035f, block * 0.11f), new Vector2(-block * 0.035f, -block * 0.035f));
        top.Owner.Add(
            new Image
            {
                Colour = Palette.Pine,
                Shape = ImageShape.Rounded,
                CornerRadius = block * 0.13f,
            }
        );
        UIRect face = wood.Frame("Face", block * 0.74f, block * 0.7f).At(y: block * 0.06f);
        face.Owner.Add(
            new Image
            {
                Colour = Palette.Cream,
                Shape = ImageShape.Rounded,
                CornerRadius = block * 0.08f,
            }
        );

        string[] glyph = Glyphs[Word[letter]];
        for (int row = 0; row < 5; row++)
        for (int column = 0; column < 5; column++)
        {
            if (glyph[row][column] != 'X')
                continue;
            float side = Pixel * block;
            face.Frame($"Pixel{row}{column}", side * 1.02f, side * 1.02f)
                .At(x: (column - 2) * side, y: (2 - row) * side)
                .Owner.Add(new Image { Colour = Paints[letter] });
        }
    }

    static UIRect Shelf(UIRect picture, int row, float width, float block)
    {
        UIRect shelf = picture.Frame($"Shelf{row}", width, block * 0.2f);
        shelf.Owner.Add(
            new Image
            {
                Colour = Palette.Walnut,
                Shape = ImageShape.Rounded,
                CornerRadius = block * 0.06f,
                Outline = new ImageOutline(block * 0.03f, Palette.Cocoa),
                Shadow = new ImageShadow(new Vector2(0, -block * 0.08f), block * 0.14f, Palette.Ink.WithAlpha(0.3f)),
            }
        );
        return shelf;
    }
}
