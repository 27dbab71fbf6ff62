using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Hub;

/// <summary>
/// The maker's splash: seven wooden toy blocks spelling KORVANE drop on to a shelf one after another, land with a
/// squash, and give a little hop in a wave. Each of the six framings lays the same blocks out for a shape of screen.
/// </summary>
static class Splash
{
    public const float Length = 2;

    const string Word = "KORVANE";

    // Shallow, as the game's slabs are, so that the blocks stay within the splash's layer of the hub's screens.
    const float BlockDepthShare = 0.3f;
    const float Gap = 0.22f;
    const float DropFrom = 14;
    const float FirstDrop = 0.12f;
    const float DropEvery = 0.09f;
    const float FallTime = 0.3f;
    const float SquashTime = 0.16f;
    const float WaveAt = 1.25f;
    const float WaveEvery = 0.05f;
    const float HopTime = 0.22f;
    const float HopHeight = 0.35f;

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
        framing.AddChild("VideoPlayer").Add<VideoPlayer>();
        return framing;
    }

    /// <summary>The film of one framing: the rows that it breaks the word into, and a block's side.</summary>
    public static VideoClip Film(string name, int[] rows, float block)
    {
        SceneObject player = SceneObject.Template(name);

        float rowHeight = block * (1 + Gap) + 0.4f * block;
        float top = (rows.Length - 1) * rowHeight / 2;
        int letter = 0;
        for (int row = 0; row < rows.Length; row++)
        {
            float y = top - row * rowHeight;
            float width = rows[row] * block + (rows[row] - 1) * Gap * block;
            player.AddModel(
                $"Shelf{row}",
                Shelf(width + block * 0.8f, block).Stretched(z: BlockDepthShare),
                new Vector3(0, y, 0)
            );
            for (int i = 0; i < rows[row]; i++, letter++)
            {
                float x = -width / 2 + block / 2 + i * block * (1 + Gap);
                SceneObject slot = player.AddChild($"Slot{letter}", new Vector3(x, y, 0));
                slot.AddModel(
                    $"Block{letter}",
                    Block(Word[letter], Paints[letter]).Scaled(block).Stretched(z: BlockDepthShare)
                );
            }
        }
        foreach (MeshRenderer part in player.GetAllInChildren<MeshRenderer>(includeInactive: true))
            (part.CastShadows, part.ReceiveShadows) = (ShadowMode.Off, false);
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

    static void Pose(Transform target, float time, int letter, float block)
    {
        float landsAt = FirstDrop + letter * DropEvery + FallTime;
        float fall = Maths.Clamp01((landsAt - time) / FallTime);
        float height = DropFrom * fall * fall;

        float squash = time >= landsAt ? MathF.Sin(Maths.Clamp01((time - landsAt) / SquashTime) * MathF.PI) : 0;
        float hopAt = WaveAt + letter * WaveEvery;
        float hop = time >= hopAt ? MathF.Sin(Maths.Clamp01((time - hopAt) / HopTime) * MathF.PI) : 0;

        target.LocalPosition = new Vector3(0, height + HopHeight * block * hop, 0);
        target.LocalScale = new Vector3(1 + 0.18f * squash, 1 - 0.22f * squash, 1);
        target.Owner.SetActive(time >= FirstDrop + letter * DropEvery);
    }

    /// <summary>A toy block one unit on a side, its lettered face towards the viewer.</summary>
    static Model Block(char letter, Colour paint)
    {
        const float Pixel = 0.13f;
        string[] glyph = Glyphs[letter];
        IEnumerable<Model> pixels =
            from row in Enumerable.Range(0, 5)
            from column in Enumerable.Range(0, 5)
            where glyph[row][column] == 'X'
            select Box(Pixel, Pixel, 0.08f, paint)
                .At(x: (column - 2) * Pixel, y: 0.5f + (1.5f - row) * Pixel, z: -0.52f);
        return Group(
            Box(1, 1, 1, Palette.Pine, bevel: 0.09f),
            Box(0.8f, 0.8f, 0.03f, Palette.Cream).At(y: 0.1f, z: -0.5f),
            Group(pixels)
        );
    }

    static Model Shelf(float width, float block) =>
        Group(
            Box(width, 0.18f * block, 1.1f * block, Palette.Walnut, bevel: 0.04f * block).At(y: -0.18f * block),
            Box(width * 0.96f, 0.08f * block, 0.1f * block, Palette.Cocoa).At(y: -0.3f * block, z: -0.5f * block)
        );
}
