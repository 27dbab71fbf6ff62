/*
 * Models the two-lane track and the things that mark the race on it, with z running from the start
 * at 0 to Finish and x across the lanes. Straight, FinishLine and FinishGantry return models
 * already in their place on the track, while the blocks, lights and boards stand at the origin for
 * the caller to move. Chequers is the shared pattern behind the line, the arch's cloth and its
 * flags. The widths and heights derive from the constants below, which the race world reads as
 * well.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The running track and what marks the race on it. The player's lane is at x 0.</summary>
static class Track
{
    public const float LaneWidth = 1.3f;
    public const float Finish = 40;

    /// <summary>Just under the crack lines, which are drawn on it.</summary>
    public const float Surface = 0.055f;

    /// <summary>
    /// The rival's lane is centred on -1.3, so its outer side is at -1.95, and a border of 0.25
    /// brings the edge to -2.2. The near edge comes to 0.9 in the same way.
    /// </summary>
    public const float FarEdge = -1.5f * LaneWidth - 0.25f;
    public const float NearEdge = 0.5f * LaneWidth + 0.25f;

    static readonly Colour Cinder = Colour.Hex(0xB44A3C);
    static readonly Colour Lane = Colour.Hex(0xDE8468);
    static readonly Colour Lawn = Colour.Hex(0x68B84E);

    /// <summary>Two lanes between mown verges.</summary>
    public static Model Straight(float from, float to)
    {
        const float Stripe = 2.5f;
        float length = to - from;
        // The lanes are built around z 0 and moved to the middle of the stretch at the end,
        // whereas the verges are given their final z at once. The coloured strips lie 0.002 above
        // the cinder so that the two surfaces do not flicker through each other.
        Model lanes = Group(
            Block(NearEdge - FarEdge, 0.2f, length, Cinder).At(x: (NearEdge + FarEdge) / 2, y: Surface - 0.2f),
            Floor(LaneWidth - 0.1f, length, Lane).Row(2, x: LaneWidth).At(x: -LaneWidth / 2, y: Surface + 0.002f),
            Block(0.1f, 0.2f, length, Palette.Cream).At(x: NearEdge + 0.05f, y: -0.11f),
            Block(0.1f, 0.2f, length, Palette.Cream).At(x: FarEdge - 0.05f, y: -0.11f)
        );
        // The count is cut to a whole number: 80 metres give 32 stripes, but 81 would also give 32
        // and leave the last metre without a verge.
        Model verges = Many(
            (int)(length / Stripe),
            i => Floor(22, Stripe, i % 2 == 0 ? Lawn : Lawn.Lighter(0.12f)).At(x: -1, z: from + (i + 0.5f) * Stripe)
        );
        return Group(lanes.At(z: from + length / 2), verges);
    }

    /// <summary>
    /// Ten squares of 0.26 span both lanes, 2.6 metres. Three rows are 0.78 deep, so moving them on
    /// by half, 0.39, puts the front edge exactly on Finish.
    /// </summary>
    public static Model FinishLine() =>
        Chequers(across: 10, along: 3, LaneWidth / 5, (size, colour) => Floor(size, size, colour))
            .At(x: -LaneWidth / 2, y: Surface + 0.006f, z: Finish + 0.39f);

    public static Model StartingBlocks(Colour colour) =>
        Group(
                Block(0.08f, 0.04f, 0.6f, Palette.Silver),
                Wedge(0.22f, 0.17f, 0.16f, colour).Turned(y: -90).At(x: 0.14f, z: 0.12f),
                Wedge(0.22f, 0.17f, 0.16f, colour).Turned(y: -90).At(x: -0.14f, z: -0.14f)
            )
            .At(y: Surface);

    /// <summary>A chequered arch on the far side of the line, where no post hides the walkers.</summary>
    public static Model FinishGantry()
    {
        const float Height = 3.1f;
        Model post = Group(
            Many(
                7,
                i =>
                    Cone(0.11f, Height / 7, i % 2 == 0 ? Palette.PillarRed : Palette.Chalk, topRadius: 0.11f, sides: 8)
                        .At(y: i * Height / 7)
            ),
            Sphere(0.17f, Palette.Gold, sides: 8).At(y: Height + 0.1f),
            Box(0.45f, 0.2f, 0.45f, Palette.Charcoal)
        );
        // Fourteen squares make 3.64 metres, which just fits between posts 3.9 apart with a radius
        // of 0.11. The turn stands the flat pattern upright.
        Model cloth = Chequers(across: 3, along: 14, 0.26f, (size, colour) => Block(size, 0.06f, size, colour))
            .Turned(z: -90)
            .At(y: Height - 0.5f);
        Model flag = Chequers(across: 3, along: 4, 0.14f, (size, colour) => Block(size, 0.02f, size, colour))
            .Turned(z: -90)
            .At(y: 0.75f, z: 0.3f);
        // Pole and flag are grouped before the tilt so that they lean as one, and only then moved
        // to the post and mirrored to the other.
        Model flags = Group(Rod(Vector3.Zero, Vector3.Up, 0.02f, Palette.Chalk), flag)
            .Turned(x: 40)
            .At(y: Height - 1.5f, z: 1.95f)
            .PairedZ();
        Model star = Star(0.42f, 0.14f, Palette.Gold).Turned(y: 90).At(x: 0.1f, y: Height - 0.5f).Glowing(0.3f);
        return Group(post.At(z: 1.95f).PairedZ(), cloth, flags, star).At(x: FarEdge - 0.45f, z: Finish + 0.39f);
    }

    public static Model StartLights() =>
        Group(
            Cylinder(0.06f, 1.5f, Palette.Charcoal, sides: 8),
            Box(0.25f, 1.05f, 0.42f, Palette.Charcoal).At(y: 1.4f),
            Lamp(Palette.PillarRed).At(y: 2.25f),
            Lamp(Palette.Gold).At(y: 1.93f),
            Lamp(Palette.Lime).At(y: 1.61f)
        );

    /// <summary>A board with one bar for every ten metres still to go.</summary>
    public static Model CountdownBoard(int bars) =>
        Group(
            Block(0.06f, 0.5f, 0.06f, Palette.Chalk),
            Box(0.06f, 0.8f, 0.5f, Palette.Cobalt).At(y: 0.4f),
            Block(0.02f, 0.1f, 0.4f, Palette.Chalk).Turned(x: -20).At(x: 0.035f, y: 0.75f).Row(bars, y: 0.2f)
        );

    /// <summary>
    /// The shift in x pushes the lamp out through the front of its housing, which reaches only
    /// 0.125.
    /// </summary>
    static Model Lamp(Colour colour) => Sphere(0.13f, colour, sides: 8).At(x: 0.09f).Glowing(0.8f);

    static Model Chequers(int across, int along, float size, Func<float, Colour, Model> square) =>
        Many(
            across * along,
            i =>
            {
                (int row, int column) = Math.DivRem(i, across);
                // Row plus column decides the colour, because i alone would give stripes when
                // across is even: with 10 across, square 10 starts row 1 and is ink below the
                // chalk of square 0.
                return square(size, (row + column) % 2 == 0 ? Palette.Chalk : Palette.Ink)
                    .At(x: (column - (across - 1) / 2f) * size, z: (row - (along - 1) / 2f) * size);
            }
        );
}
