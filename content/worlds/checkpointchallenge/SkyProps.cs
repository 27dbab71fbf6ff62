/*
 * Gathers the builders of the other sky classes into named families of interchangeable props. An
 * entry is either a builder by itself or a list of colours or seeds with the builder that takes
 * one of them. Builders that return a Model and actions that fill a Scenery themselves, such as
 * StarLamp and whatever Adrift returns, stand side by side. The families are created once, when
 * the class is initialised, and All hands them out together.
 */
using static Wendlestrut.Content.Worlds.SkyFliers;
using static Wendlestrut.Content.Worlds.SkyGarden;

namespace Wendlestrut.Content.Worlds;

/// <summary>The families that the sky's slots draw on.</summary>
static class SkyProps
{
    /// <summary>
    /// Roofs and Blossoms must stay above the families that use them: static initialisers run from
    /// top to bottom, and a family set up earlier would receive null.
    /// </summary>
    static readonly Colour[] Roofs = [Palette.Coral, Palette.Sea, Palette.Rose];
    static readonly Colour[] Blossoms = [Palette.Pink, Palette.Butter, Palette.Lavender];

    public static Props Flowers { get; } =
        new("Sky/Flowers")
        {
            { [Palette.Chalk, Palette.Pink, Palette.SkyBlue], Daisies },
            { [Palette.Coral, Palette.Violet], Toadstools, 0.6f },
        };

    public static Props Trees { get; } = new("Sky/Trees") { { Blossoms, BlossomTree } };

    public static Props Ornaments { get; } =
        new("Sky/Ornaments")
        {
            Topiary,
            Beehive,
            WindSock,
            Fence,
            { [Palette.Butter, Palette.SkyBlue], BirdHouse, 0.6f },
        };

    public static Props Flock { get; } = new("Sky/Flock") { { [Palette.Chalk, Palette.Blush, Palette.Butter], Sheep } };

    public static Props Pinwheels { get; } =
        new("Sky/Pinwheels") { place => Pinwheel(place, Palette.Coral), place => Pinwheel(place, Palette.Sea) };

    public static Props Lamps { get; } = new("Sky/Lamps") { StarLamp };

    /// <summary>
    /// The lambda is needed even where a default would do, since a method with an optional
    /// parameter cannot be passed directly as a function of the seed alone.
    /// </summary>
    public static Props Clouds { get; } = new("Sky/Clouds") { { [1, 2, 3], seed => SkyIslands.Cloud(seed, sides: 7) } };

    /// <summary>
    /// Seeds 4 to 6 give other shapes than those in Clouds, and the stretch makes them roughly 7.8
    /// long and 2 high.
    /// </summary>
    public static Props CloudBanks { get; } =
        new("Sky/CloudBanks") { { [4, 5, 6], seed => SkyIslands.Cloud(seed, sides: 7).Stretched(3, 2, 3) } };

    public static Props Stones { get; } = new("Sky/Stones") { { [1, 2, 3], SkyIslands.Pebbles } };

    public static Props Mills { get; } =
        new("Sky/Mills")
        {
            place => SkyBuildings.Windmill(place, Palette.Coral),
            place => SkyBuildings.Windmill(place, Palette.Sea),
        };

    public static Props Homesteads { get; } =
        new("Sky/Homesteads")
        {
            { Roofs, SkyBuildings.Cottage },
            { Blossoms, SkyBuildings.Grove },
            { SkyBuildings.Pasture, 2 },
        };

    public static Props Towers { get; } =
        new("Sky/Towers") { { Roofs, SkyBuildings.Lookout }, { SkyBuildings.Observatory, 2 } };

    public static Props Balloons { get; } =
        new("Sky/Balloons")
        {
            Adrift(() => HotAirBalloon(Palette.Coral)),
            Adrift(() => HotAirBalloon(Palette.Sea)),
            Adrift(() => HotAirBalloon(Palette.Gold)),
            Adrift(() => HotAirBalloon(Palette.Violet)),
        };

    public static Props Giants { get; } =
        new("Sky/Giants") { Adrift(() => Airship(Palette.Rose)), Adrift(Whale, bob: 0.45f, rock: 4) };

    public static Props Kites { get; } =
        new("Sky/Kites") { Adrift(() => Kite(Palette.Coral), rock: 12), Adrift(() => Kite(Palette.Sea), rock: 12) };

    /// <summary>
    /// With no bob the knot at the origin stays where it is placed, and the balloons only sway
    /// about it. The two bunches start at pastels 0 and 2, so they have one colour in common.
    /// </summary>
    public static Props Bunches { get; } =
        new("Sky/Bunches") { Adrift(() => Bunch(0), bob: 0, rock: 6), Adrift(() => Bunch(2), bob: 0, rock: 6) };

    /// <summary>
    /// Builds a new array at each call, but over the same Props objects. A family added above must
    /// be listed here as well to be included.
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
