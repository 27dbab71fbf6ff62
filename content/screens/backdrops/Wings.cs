/*
 * Builds, for each of six worlds, a single mesh of props that Backdrop draws beside a menu.
 * Register gives the catalogue one builder per world under the path from PathFor, and Backdrop
 * loads by the same path, so registering has to come first. Each builder picks three tall and
 * three low models, which Set and Scatter deal out over two fixed lists of places.
 */
using Wendlestrut.Content.Worlds.City;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Screens;

/// <summary>A few of each world's props, set to either side of a menu's subject. They are seen from +x.</summary>
static class Wings
{
    /// <summary>The middle stays clear for the subject, and the front for the buttons.</summary>
    static readonly Vector3[] TallPlaces =
    [
        new(-3.2f, 0, -8.6f),
        new(-4, 0, 9),
        new(-7.5f, 0, -9.4f),
        new(-8.5f, 0, 10),
        new(-11, 0, -7),
        new(-12, 0, 7.2f),
        new(-9, 0, -14),
        new(-9.5f, 0, 14.5f),
        new(-1.5f, 0, -11.5f),
        new(-2, 0, 12),
    ];

    /// <summary>
    /// These come nearer the viewer and the middle than the tall places: x reaches 2.2 and z comes
    /// within 3.4 of the centre, against -1.5 and 7. Both lists alternate between -z and +z, which
    /// Scatter depends on.
    /// </summary>
    static readonly Vector3[] LowPlaces =
    [
        new(2.2f, 0, -4.5f),
        new(2, 0, 4.6f),
        new(0.2f, 0, -5.9f),
        new(-0.2f, 0, 5.6f),
        new(-2.4f, 0, -5.6f),
        new(-2.8f, 0, 4.9f),
        new(-5.5f, 0, -5.8f),
        new(-6, 0, 6.2f),
        new(-8, 0, -3.6f),
        new(-8.5f, 0, 3.4f),
        new(1, 0, -8),
        new(0.8f, 0, 8.2f),
    ];

    public static string PathFor(WorldType type) => $"Wings/{type}";

    public static void Register()
    {
        Add(WorldType.City, Park);
        Add(WorldType.Lava, Lake);
        Add(WorldType.Halloween, Graveyard);
        Add(WorldType.Holiday, Woods);
        Add(WorldType.CheckpointChallenge, Clouds);
        Add(WorldType.RaceTrack, Field);

        // The model is built when the catalogue calls the inner function, not while registering.
        // Backdrop loads in the background, so a builder may run off the main thread.
        static void Add(WorldType type, Func<Model> build) =>
            ContentCatalogue.Shared.Register(PathFor(type), () => build().ToMesh());
    }

    static Model Park() =>
        Set(
            tall: [Greenery.AppleTree(), Greenery.RoundTree(Palette.Pink), Greenery.Poplar(Palette.Leaf)],
            low: [Greenery.Tulips(Palette.Coral), Greenery.Daisies(), Greenery.FloweringBush(Palette.Lemon)]
        );

    static Model Lake() =>
        Set(
            tall:
            [
                OnIslet(LavaRocks.Spire(1, 4), 1.5f),
                OnIslet(LavaRocks.CharredTree(), 1),
                OnIslet(LavaRocks.Columns(2, 2.4f), 1.5f),
            ],
            low:
            [
                LavaRocks.Islet(0.4f, 0.2f),
                OnIslet(LavaRocks.Crystals(Palette.Violet), 0.6f).Scaled(0.7f),
                LavaRocks.Islet(0.6f, 0.3f),
            ]
        );

    /// <summary>
    /// The lift matches the islet's own 0.3, so the two must change together. Scaling the result
    /// shrinks both: at 0.7 the lift becomes 0.21 and the thing still stands on its islet.
    /// </summary>
    static Model OnIslet(Model thing, float radius) => Group(LavaRocks.Islet(radius, 0.3f), thing.At(y: 0.3f));

    static Model Graveyard() =>
        Set(
            tall: [Harvest.BareTree(1), Harvest.WatchfulTree(), Churchyard.Crypt()],
            low: [Harvest.JackOLantern(), Churchyard.Candles(), Churchyard.Gravestone(lean: 8)]
        );

    static Model Woods() =>
        Set(
            tall:
            [
                WinterNature.StandingFir(4, Palette.Fir),
                Festive.DressedTree(4),
                WinterNature.StandingFir(3, Palette.Fir),
            ],
            low:
            [
                Festive.Present(Palette.PillarRed, Palette.Gold).Scaled(0.5f),
                WinterNature.Holly(0.5f),
                WinterFigures.Snowman(Palette.Teal, topHat: true).Scaled(0.6f),
            ]
        );

    static Model Clouds() =>
        Set(
            tall:
            [
                SkyFliers.HotAirBalloon(Palette.Coral).At(y: 2),
                Islet(SkyGarden.BlossomTree(Palette.Pink)),
                SkyFliers.HotAirBalloon(Palette.Teal).At(y: 3.4f),
            ],
            low: [SkyIslands.Cloud(1).Scaled(0.6f), SkyIslands.Cloud(2).Scaled(0.7f), SkyIslands.Cloud(3)]
        );

    static Model Islet(Model thing) => Group(SkyIslands.Island(1.3f), thing).At(y: 1.6f);

    static Model Field() =>
        Set(
            tall: [Fieldside.Floodlight(), Fieldside.Marquee(Palette.PillarRed), Fieldside.Poplar(Palette.Leaf)],
            low:
            [
                Fieldside.Cones(),
                Fieldside.FlowerBed(Palette.Lemon).Scaled(0.6f),
                Fieldside.Hurdles(Palette.Cobalt).Scaled(0.7f),
            ]
        );

    static Model Set(Model[] tall, Model[] low) => Group(Scatter(tall, TallPlaces), Scatter(low, LowPlaces));

    /// <summary>
    /// Three kinds over ten places use the first four times and the others three. Because the
    /// places alternate sides, an odd number of kinds puts each on both sides; two kinds would get
    /// one side each. Turning comes before moving, so a prop spins about its own origin: by 21.5
    /// degrees at z = -8.6 and by -25 at z = 10.
    /// </summary>
    static Model Scatter(Model[] kinds, Vector3[] places) =>
        Many(places.Length, i => kinds[i % kinds.Length].Turned(y: -2.5f * places[i].Z).At(places[i]));
}
