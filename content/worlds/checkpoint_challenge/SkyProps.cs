/*
 * Gathers the sky world's scenery into named families, from which SkyChunks fills its slots. An
 * entry is a maker, or a list of values with a maker that takes one of them. Most makers return a
 * still model, but those that take a place add their pieces to the scenery themselves, which lets
 * them have moving parts. The world's plan receives the families through All.
 */
using static Wendlestrut.Content.Worlds.SkyFliers;
using static Wendlestrut.Content.Worlds.SkyGarden;

namespace Wendlestrut.Content.Worlds;

/// <summary>The families that the sky's slots draw on.</summary>
static class SkyProps
{
    /// <summary>
    /// These two palettes must stay above the families: static fields are set in the order they are
    /// written, and a family reading one too early would find null.
    /// </summary>
    static readonly Colour[] Roofs = [Palette.Coral, Palette.Sea, Palette.Rose];
    static readonly Colour[] Blossoms = [Palette.Pink, Palette.Butter, Palette.Lavender];

    public static readonly Props Flowers = new("Sky/Flowers")
    {
        { [Palette.Chalk, Palette.Pink, Palette.SkyBlue], Daisies },
        { [Palette.Coral, Palette.Violet], Toadstools, 0.6f },
    };

    public static readonly Props Trees = new("Sky/Trees") { { Blossoms, BlossomTree } };

    public static readonly Props Ornaments = new("Sky/Ornaments")
    {
        Topiary,
        Beehive,
        WindSock,
        Fence,
        { [Palette.Butter, Palette.SkyBlue], BirdHouse, 0.6f },
    };

    public static readonly Props Flock = new("Sky/Flock") { { [Palette.Chalk, Palette.Blush, Palette.Butter], Sheep } };

    public static readonly Props Pinwheels = new("Sky/Pinwheels")
    {
        place => Pinwheel(place, Palette.Coral),
        place => Pinwheel(place, Palette.Sea),
    };

    public static readonly Props Lamps = new("Sky/Lamps") { StarLamp };

    public static readonly Props Clouds = new("Sky/Clouds") { { [1, 2, 3], seed => SkyIslands.Cloud(seed, sides: 7) } };

    /// <summary>
    /// Seeds 4 to 6 give the banks other shapes than the small clouds, which use 1 to 3.
    /// </summary>
    public static readonly Props CloudBanks = new("Sky/CloudBanks")
    {
        { [4, 5, 6], seed => SkyIslands.Cloud(seed, sides: 7).Stretched(3, 2, 3) },
    };

    public static readonly Props Stones = new("Sky/Stones") { { [1, 2, 3], SkyIslands.Pebbles } };

    /// <summary>
    /// A mill's sails turn, so each entry writes to the place instead of returning a model.
    /// </summary>
    public static readonly Props Mills = new("Sky/Mills")
    {
        place => SkyBuildings.Windmill(place, Palette.Coral),
        place => SkyBuildings.Windmill(place, Palette.Sea),
    };

    public static readonly Props Homesteads = new("Sky/Homesteads")
    {
        { Roofs, SkyBuildings.Cottage },
        { Blossoms, SkyBuildings.Grove },
        { SkyBuildings.Pasture, 2 },
    };

    public static readonly Props Towers = new("Sky/Towers")
    {
        { Roofs, SkyBuildings.Lookout },
        { SkyBuildings.Observatory, 2 },
    };

    /// <summary>
    /// Adrift takes a function that makes the model, and adds the motion.
    /// </summary>
    public static readonly Props Balloons = new("Sky/Balloons")
    {
        Adrift(() => HotAirBalloon(Palette.Coral)),
        Adrift(() => HotAirBalloon(Palette.Sea)),
        Adrift(() => HotAirBalloon(Palette.Gold)),
        Adrift(() => HotAirBalloon(Palette.Violet)),
    };

    public static readonly Props Giants = new("Sky/Giants")
    {
        Adrift(() => Airship(Palette.Rose)),
        Adrift(Whale, bob: 0.45f, rock: 4),
    };

    public static readonly Props Kites = new("Sky/Kites")
    {
        Adrift(() => Kite(Palette.Coral), rock: 12),
        Adrift(() => Kite(Palette.Sea), rock: 12),
    };

    /// <summary>
    /// These are tied along the bridge's rail, so they only rock: any bob would pull them up and
    /// down against the deck.
    /// </summary>
    public static readonly Props Bunches = new("Sky/Bunches")
    {
        Adrift(() => Bunch(0), bob: 0, rock: 6),
        Adrift(() => Bunch(2), bob: 0, rock: 6),
    };

    /// <summary>
    /// A new family has to be listed here as well, since this is what the plan is given.
    /// </summary>
    public static Props[] All =>
        [
            Flowers,
            Trees,
            Ornaments,
            Flock,
            Pinwheels,
            Lamps,
            Clouds,
            CloudBanks,
            Stones,
            Mills,
            Homesteads,
            Towers,
            Balloons,
            Giants,
            Kites,
            Bunches,
        ];
}
