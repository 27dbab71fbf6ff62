using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The makeshift bridge over the melt: planks, crates and iron plates, and the order that hazards come in.</summary>
static class LavaPavers
{
    public const float Width = 1.2f;

    /// <summary>How much a deck shines by itself, so that it stays pale in the red light.</summary>
    public const float DeckGlow = 0.5f;

    /// <summary>The size classes, whose tolerances just meet.</summary>
    public static float[] Lengths { get; } = [0.85f, 1.1f, 1.35f];

    const float Depth = 0.1f - LavaWorld.Surface;
    const float DeckThickness = 0.1f;
    const float EndBand = 0.025f;

    static readonly Lazy<PaverInfo[][]> BySize = new(() => [.. Lengths.Select(OfLength)]);

    static readonly PavementPattern[] Patterns =
    [
        // None ends on a crumbling paver: the gap after it might hold a geyser, with nowhere to wait for it.
        Pattern("Stepping stones", Crumbling, Plain, Firm, Plain, Crumbling, Plain, Firm),
        Pattern("Dash", Firm, Plain, Crumbling, Plain, Crumbling, Plain, Firm, Plain, Firm),
        Pattern("Twins", Firm, Fire(0), Firm, Plain, Firm, Fire(1.35f), Firm),
        Pattern("Wave", Firm, Fire(0), Firm, Fire(2), Firm, Fire(1.3f), Firm),
    ];

    static PavementPattern.Piece Plain => new();

    static PavementPattern.Piece Firm => new();

    static PavementPattern.Piece Crumbling => new() { ChanceOfTimed = 1 };

    public static PavementPlacerExtra Placer(
        float shortest,
        float longest,
        float geysers,
        float crumbling,
        float patterns
    ) =>
        new()
        {
            MinPavingLength = shortest,
            MaxPavingLength = longest,
            Width = Width,
            YScale = 0.25f,
            PavementMeshIndex = (int)PaverLook.Concrete,
            DistanceBetweenCracks = Crack.DefaultCrackSize,
            DistanceBetweenCracksMax = 0.08f,
            ChanceOfCoin = 0.12f,
            ChanceOfGeyser = geysers,
            ChanceOfTimer = crumbling,
            ChanceOfPattern = patterns,
            PatternList = Patterns,
            ObjectSizes =
            [
                .. Lengths.Select(
                    (length, i) =>
                        new PavementPlacerExtra.ObjectSize
                        {
                            Length = length,
                            Chance = 1,
                            Pavers = BySize.Value[i],
                        }
                ),
            ],
        };

    // The three kinds share one pale deck and tell themselves apart underneath it, where no crack has to be read.
    static Model Planks(float length) =>
        Group(
            Deck(length, Palette.Cream, Palette.Pine),
            Floor(Width / 5, length - 2 * EndBand, Colour.Lerp(Palette.Cream, Palette.Pine, 0.16f))
                .Glowing(DeckGlow)
                .At(x: Width / 5, y: 0.002f)
                .PairedX(),
            Frame(Palette.Cocoa, length)
        );

    static Model Crate(float length)
    {
        const float Side = Width / 2 - 0.05f;
        float end = length / 2 - 0.1f;
        Model battens = Group(
            Block(0.1f, Depth - DeckThickness, 0.12f, Palette.Walnut).At(x: Side - 0.02f, y: -Depth, z: end),
            Rod(new(Side, -DeckThickness, end), new(Side, LavaWorld.Surface, -end), 0.045f, Palette.Walnut, sides: 4)
        );
        return Group(
            Deck(length, Colour.Lerp(Palette.Cream, Palette.Butter, 0.35f), Palette.Pine),
            Block(2 * Side, Depth - DeckThickness, 2 * end, Palette.Cocoa).At(y: -Depth),
            battens.PairedZ()
        );
    }

    static Model IronPlate(float length) =>
        Group(
            Deck(length, Colour.Lerp(Palette.Snow, Palette.Silver, 0.2f), Palette.Steel),
            Cone(0.035f, 0.012f, Palette.Silver, 0.02f, sides: 5)
                .Row(3, z: length / 2 - 0.16f)
                .At(x: Width / 2 - 0.1f)
                .PairedX(),
            Frame(LavaColours.Iron, length)
        );

    /// <summary>Its top is at y 0. Dark bands at both ends make a gap a dark line, whatever glows beneath it.</summary>
    static Model Deck(float length, Colour top, Colour edge) =>
        Group(
            Floor(Width, length - 2 * EndBand, top).Glowing(DeckGlow),
            Block(Width, DeckThickness, length - 2 * EndBand, edge).WithoutSide(Vector3.Up).At(y: -DeckThickness),
            Ends(length)
        );

    /// <summary>The dark ends of a paver that is centred on z 0, with a sill under the gap that hides the melt.</summary>
    public static Model Ends(float length) =>
        Group(
                Block(Width, DeckThickness, EndBand, Palette.Ink).At(y: -DeckThickness, z: (length - EndBand) / 2),
                Block(Width - 0.02f, 0.02f, 0.09f, Palette.Ink).At(y: -0.05f, z: length / 2)
            )
            .PairedZ();

    static Model Frame(Colour colour, float length) =>
        Group(
                Block(0.1f, 0.1f, length - 0.08f, colour).At(y: -DeckThickness - 0.1f),
                Block(0.13f, Depth - 0.2f, 0.13f, colour).Underlit(0.35f).At(y: -Depth, z: length / 2 - 0.2f).PairedZ()
            )
            .At(x: Width / 2 - 0.08f)
            .PairedX();

    static PaverInfo[] OfLength(float length) =>
        [
            Template("Plank", Planks(length), length, PaverSoundStyle.Wood),
            Template("Crate", Crate(length), length, PaverSoundStyle.Wood),
            Template("IronPlate", IronPlate(length), length, PaverSoundStyle.Metal),
        ];

    static PaverInfo Template(string kind, Model model, float length, PaverSoundStyle sound)
    {
        SceneObject paver = SceneObject.Template(kind);
        paver.Layer = Layers.Ground;
        paver.Show(model.At(z: length / 2), Materials.Scenery);
        paver.Add(
            new BoxCollider { Centre = new Vector3(0, -0.15f, length / 2), Size = new Vector3(Width, 0.3f, length) }
        );
        paver.Add(new PaverSoundTag { Style = sound });
        return paver.Add(new PaverInfo { MissionTag = kind });
    }

    static PavementPattern.Piece Fire(float timeOffset) =>
        new()
        {
            ChanceOfFireball = 1,
            TimeOffset = timeOffset,
            IndexOverride = Geyser.WaveRhythm,
        };

    static PavementPattern Pattern(string name, params PavementPattern.Piece[] pieces) =>
        new()
        {
            Name = name,
            StartOnPaver = true,
            PieceList = pieces,
        };
}
