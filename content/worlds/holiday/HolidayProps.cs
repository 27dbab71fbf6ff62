/*
 * Groups the builders for the holiday world's scenery into named families. A family holds builders
 * rather than finished models: some return a Model, some are given a value from a bracketed list,
 * and the smoking houses receive a Scenery and put their model there themselves. The shapes come
 * from Chalets, Festive, ToyYard, WinterFigures and WinterNature, often with a painted Shade added
 * here. HolidayWorld passes the whole set to its plan through All, while Snowfield also draws on
 * several families by name.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.WinterNature;

namespace Wendlestrut.Content.Worlds;

/// <summary>The families that the holiday world's slots draw on.</summary>
static class HolidayProps
{
    /// <summary>
    /// Trinkets and Snowmen read this in their own initialisers. Static initialisers run in textual
    /// order, so it must stay above them or they would be handed null.
    /// </summary>
    static readonly Colour[] Scarves = [Palette.PillarRed, Palette.Leaf, Palette.Cobalt];

    /// <summary>
    /// Two of these chalets smoke. Those builders take the scenery, because a particle system has
    /// to be attached there and cannot be part of a returned Model.
    /// </summary>
    public static Props Houses { get; } =
        new("Holiday/Houses")
        {
            house => Smoking(house, Chalets.Chalet(Palette.Cream, Palette.Oak, Palette.PillarRed)),
            () => Chalets.Chalet(Palette.PillarRed.Darker(0.08f), Palette.Brick.Darker(0.15f), Palette.Fir),
            house => Smoking(house, Chalets.Chalet(Palette.Butter, Palette.Walnut, Palette.Leaf)),
            () => Chalets.Chalet(Palette.Teal.Darker(0.15f), Palette.Oak, Palette.Cream),
            () => Chalets.Chalet(Palette.Blush, Palette.Rust, Palette.Denim),
        };

    public static Props FarHouses { get; } =
        new("Holiday/Far houses") { { [Palette.Brick, Palette.Oak, Palette.Cream], Chalets.FarChalet } };

    public static Props Firs { get; } =
        new("Holiday/Firs")
        {
            { FirGreens, green => StandingFir(3.1f, green) },
            { FirGreens, green => StandingFir(4, green, tiers: 4), 0.6f },
        };

    public static Props FarFirs { get; } = new("Holiday/Far firs") { { FirGreens, green => FarFir(4, green) } };

    /// <summary>
    /// Boulder receives 1 or 4 as its seed and also uses the next number for its snow, so the two
    /// boulders share no seed: 1 and 2 for one, 4 and 5 for the other.
    /// </summary>
    public static Props Undergrowth { get; } =
        new("Holiday/Undergrowth")
        {
            () => Holly(0.9f),
            () => StandingFir(1.5f, FirGreens[1]),
            { [1, 4], Boulder, 0.5f },
            { Stump, 0.6f },
            { Birch, 0.5f },
        };

    public static Props Drifts { get; } =
        new("Holiday/Drifts") { () => Drift(1.5f, 0.3f, 2.6f), () => Drift(2.2f, 0.42f, 3) };

    /// <summary>
    /// The listed numbers become the drift's length. At 0.09 high, these lie far flatter than the
    /// 0.3 and 0.42 of Drifts.
    /// </summary>
    public static Props Ripples { get; } =
        new("Holiday/Ripples") { { [1.6f, 2.4f], length => Drift(0.9f, 0.09f, length) } };

    /// <summary>Low enough to stand between the camera and the walker.</summary>
    public static Props Tufts { get; } =
        new("Holiday/Tufts")
        {
            () => Holly(0.3f),
            () => Boulder(2).Scaled(0.3f),
            () => StandingFir(0.42f, FirGreens[1]),
            {
                () =>
                    Group(
                        Sphere(0.07f, Palette.Chalk, sides: 6).At(0.075f, 0.05f).Ring(3),
                        Sphere(0.07f, Palette.Chalk, sides: 6).At(y: 0.15f),
                        Shade(0.2f)
                    ),
                0.6f
            },
        };

    /// <summary>Under the camera, for a tall window to look down on.</summary>
    public static Props Trinkets { get; } =
        new("Holiday/Trinkets")
        {
            { () => StandingFir(0.8f, FirGreens[1]), 2 },
            () => Holly(0.45f),
            () => Festive.PresentHeap(Palette.Leaf, Palette.Cobalt, Palette.Teal).Scaled(0.5f),
            { Scarves, scarf => Group(WinterFigures.Penguin(scarf), Shade(0.3f)).Scaled(0.7f), 0.4f },
        };

    /// <summary>
    /// Shade joins the group before the scaling, so the shadow shrinks with its snowman: a radius
    /// of 0.65 becomes about 0.55 at a scale of 0.85.
    /// </summary>
    public static Props Snowmen { get; } =
        new("Holiday/Snowmen")
        {
            { Scarves, scarf => Group(WinterFigures.Snowman(scarf, topHat: true), Shade(0.65f)) },
            { Scarves, scarf => Group(WinterFigures.Snowman(scarf, topHat: false), Shade(0.65f)).Scaled(0.85f), 0.6f },
        };

    public static Props Furniture { get; } =
        new("Holiday/Furniture")
        {
            Festive.Bench,
            Festive.Signpost,
            { [Palette.PillarRed, Palette.Cobalt], Festive.Sledge, 0.5f },
            () => Festive.PresentHeap(Palette.Leaf, Palette.Cobalt, Palette.Cream),
            () => Holly(0.8f),
        };

    /// <summary>
    /// The little tree is a Fir and not a StandingFir, because the latter brings a painted ground
    /// shadow that has no place among a stall's goods.
    /// </summary>
    public static Props Stalls { get; } =
        new("Holiday/Stalls")
        {
            () => Festive.Stall(Palette.PillarRed, Festive.Pudding()),
            () => Festive.Stall(Palette.Leaf, Festive.Present(Palette.Rose, Palette.Cream).Scaled(0.28f)),
            () => Festive.Stall(Palette.Cobalt, Fir(0.45f, Palette.Leaf)),
        };

    public static Props Reindeer { get; } =
        new("Holiday/Reindeer") { () => Group(WinterFigures.Reindeer(), Shade(0.7f)) };

    public static Props Sweets { get; } =
        new("Holiday/Sweets")
        {
            { [Palette.PillarRed, Palette.Leaf], stripe => Group(Festive.CandyCane(2, stripe), Shade(0.3f)) },
            {
                [Palette.Rose, Palette.Sea, Palette.Gold],
                colour => Group(Festive.Lollipop(colour), Shade(0.35f)),
                0.5f
            },
        };

    public static Props Toys { get; } =
        new("Holiday/Toys")
        {
            ToyYard.Drum,
            ToyYard.Blocks,
            ToyYard.RockingHorse,
            () => Festive.PresentHeap(Palette.Violet, Palette.Teal, Palette.Gold).Scaled(1.4f),
        };

    /// <summary>
    /// Scaling the whole group takes the shadow's radius from 0.85 to about 1.45, in step with the
    /// present.
    /// </summary>
    public static Props GiantPresents { get; } =
        new("Holiday/Giant presents")
        {
            {
                [Palette.Teal, Palette.Cobalt, Palette.Rose, Palette.Leaf],
                paper => Group(Festive.Present(paper, Palette.Cream), Shade(0.85f)).Scaled(1.7f).Turned(y: 20)
            },
        };

    /// <summary>
    /// Each read makes a new array, but the families in it are the same objects, since their
    /// properties are initialised once. A new family has to be listed here too, or the plan will
    /// not receive it.
    /// </summary>
    public static Props[] All =>
        [
            Houses,
            FarHouses,
            Firs,
            FarFirs,
            Undergrowth,
            Drifts,
            Ripples,
            Tufts,
            Trinkets,
            Snowmen,
            Furniture,
            Stalls,
            Reindeer,
            Sweets,
            Toys,
            GiantPresents,
        ];

    /// <summary>
    /// The position is relative to the scenery's root, because the emitter hangs on a child of that
    /// root.
    /// </summary>
    public static void Smoke(Scenery scenery, Vector3 from)
    {
        ParticleSystem smoke = Emitters.Smoke(Palette.Snow, size: 0.55f);
        smoke.Material = Materials.Scenery;
        scenery.Root.AddChild("Smoke", from).Add(smoke);
    }

    /// <summary>
    /// ChimneyTop is one fixed point, so the chalet must go in unmoved, unturned and unscaled, or
    /// the smoke would rise beside the chimney.
    /// </summary>
    static void Smoking(Scenery house, Model model)
    {
        house.Put(model);
        Smoke(house, Chalets.ChimneyTop);
    }
}
