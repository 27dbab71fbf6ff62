using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The makeshift bridge over the melt: planks, crates and iron plates, and the order that hazards come in.</summary>
static class LavaPavers
{
    /// <summary>The size classes, whose tolerances just meet.</summary>
    public static readonly float[] Lengths = [0.85f, 1.1f, 1.35f];

    const float Width = 1;
    const float Depth = 1.2f;

    static readonly Lazy<PaverInfo[][]> BySize = new(() => [.. Lengths.Select(OfLength)]);

    static readonly PavementPattern[] Patterns =
    [
        Pattern("Stepping stones", Crumbling, Plain, Firm, Plain, Crumbling),
        Pattern("Dash", Firm, Plain, Crumbling, Plain, Crumbling, Plain, Firm, Plain, Firm),
        Pattern("Twins", Firm, Fire(0), Firm, Plain, Firm, Fire(1.35f), Firm),
        Pattern("Wave", Firm, Fire(0), Firm, Fire(2), Firm, Fire(1.3f), Firm),
    ];

    static PavementPattern.Piece Plain => new();

    static PavementPattern.Piece Firm => new();

    static PavementPattern.Piece Crumbling => new() { chanceOfTimed = 1 };

    public static PavementPlacerExtra Placer(
        float shortest,
        float longest,
        float geysers,
        float crumbling,
        float patterns
    ) =>
        new()
        {
            minPavingLength = shortest,
            maxPavingLength = longest,
            width = Width,
            yScale = 0.25f,
            pavementMeshIndex = (int)PaverLook.Concrete,
            distanceBetweenCracks = 0.08f,
            distanceBetweenCracksMax = 0.14f,
            chanceOfCoin = 0.12f,
            chanceOfGeyser = geysers,
            chanceOfTimer = crumbling,
            chanceOfPattern = patterns,
            patternList = Patterns,
            objectSizes =
            [
                .. Lengths.Select(
                    (length, i) =>
                        new PavementPlacerExtra.ObjectSize
                        {
                            length = length,
                            chance = 1,
                            pavers = BySize.Value[i],
                        }
                ),
            ],
        };

    /// <summary>Each kind spans z from 0 to its length, with its top at y 0.</summary>
    public static Model Planks(float length) =>
        Group(
                Many(
                    4,
                    i =>
                        Box(
                                Width / 4,
                                0.09f,
                                length - 0.06f,
                                Palette.Pine.Lighter(0.3f + 0.14f * (i % 2)),
                                bevel: 0.012f
                            )
                            .At(x: (i - 1.5f) * Width / 4, y: -0.09f)
                ),
                Floor(0.035f, 0.035f, Palette.Oak).Row(4, x: Width / 4).At(y: 0.002f, z: length / 2 - 0.14f).PairedZ(),
                Block(Width + 0.1f, 0.1f, 0.13f, Palette.Walnut).At(y: -0.19f, z: length / 2 - 0.2f).PairedZ(),
                Stilts(Palette.Walnut, length),
                Ends(length, 0.1f)
            )
            .At(z: length / 2);

    public static Model Crate(float length) =>
        Group(
                Block(Width - 0.08f, Depth, length - 0.1f, Palette.Oak).Underlit(0.8f).At(y: -Depth - 0.03f),
                Box(Width, 0.12f, length - 0.06f, Palette.Butter.Lighter(0.15f), bevel: 0.015f).At(y: -0.12f),
                Floor(Width - 0.26f, length - 0.32f, Palette.Sand).At(y: 0.002f),
                Block(0.12f, Depth - 0.12f, 0.12f, Palette.Pine)
                    .Underlit(0.8f)
                    .At(x: Width / 2 - 0.06f, y: -Depth, z: length / 2 - 0.09f)
                    .PairedX()
                    .PairedZ(),
                Rod(
                    new(Width / 2 - 0.04f, -0.14f, length / 2 - 0.12f),
                    new(Width / 2 - 0.04f, -0.85f, 0.12f - length / 2),
                    0.05f,
                    Palette.Pine,
                    sides: 4
                ),
                Ends(length, 0.13f)
            )
            .At(z: length / 2);

    public static Model IronPlate(float length) =>
        Group(
                Box(Width, 0.08f, length - 0.06f, Palette.Silver.Lighter(0.45f), bevel: 0.015f).At(y: -0.08f),
                Cone(0.035f, 0.012f, Palette.Steel, 0.02f, sides: 5)
                    .Row(3, z: length / 2 - 0.13f)
                    .At(x: Width / 2 - 0.09f)
                    .PairedX(),
                Block(0.08f, 0.16f, length - 0.1f, Palette.Teal).At(x: Width / 2 - 0.08f, y: -0.24f).PairedX(),
                Stilts(LavaColours.Iron, length),
                Ends(length, 0.1f)
            )
            .At(z: length / 2);

    static PaverInfo[] OfLength(float length) =>
        [
            Template("Plank", Planks(length), length, PaverSoundTag.Style.WOOD),
            Template("Crate", Crate(length), length, PaverSoundTag.Style.WOOD),
            Template("IronPlate", IronPlate(length), length, PaverSoundTag.Style.METAL),
        ];

    static PaverInfo Template(string kind, Model model, float length, PaverSoundTag.Style sound)
    {
        SceneObject paver = SceneObject.Template(kind);
        paver.Layer = Layers.Ground;
        paver.Show(model, Materials.Scenery);
        paver.Add(
            new BoxCollider { Centre = new Vector3(0, -0.15f, length / 2), Size = new Vector3(Width, 0.3f, length) }
        );
        paver.Add(new PaverSoundTag { style = sound });
        return paver.Add(new PaverInfo { missionTag = kind });
    }

    // Dark bands at both ends make a gap read as a dark line, whatever glows beneath it.
    static Model Ends(float length, float depth) =>
        Block(Width + 0.02f, depth, 0.03f, Palette.Ink).At(y: -depth - 0.002f, z: length / 2 - 0.015f).PairedZ();

    static Model Stilts(Colour colour, float length) =>
        Group(
                Block(0.1f, Depth - 0.1f, 0.1f, colour).At(z: length / 2 - 0.2f).PairedZ(),
                Rod(new(0, 0.3f, 0.2f - length / 2), new(0, 0.85f, length / 2 - 0.2f), 0.03f, colour, sides: 4)
            )
            .Underlit(0.9f)
            .At(x: Width / 2 - 0.1f, y: -Depth)
            .PairedX();

    static PavementPattern.Piece Fire(float timeOffset) =>
        new()
        {
            chanceOfFireball = 1,
            timeOffset = timeOffset,
            indexOverride = Geyser.WaveRhythm,
        };

    static PavementPattern Pattern(string name, params PavementPattern.Piece[] pieces) =>
        new()
        {
            Name = name,
            startOnPaver = true,
            pieceList = pieces,
        };
}
