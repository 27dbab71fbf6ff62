/*
 * Models the buildings of the sky, most of them composed with an island from SkyIslands and plants
 * from SkyGarden. Fronts, doors and windows face positive x, towards the walkway, as the chunks
 * place these at negative x. Windmill alone writes to a Scenery, because its sails move; the
 * others return still models. Both kinds of mill share MillTower, Sails and Hub, and the castle
 * and the lookout share Turret.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.SkyIslands;

namespace Wendlestrut.Content.Worlds;

/// <summary>What has been built on the islands; each comes with the island under it.</summary>
static class SkyBuildings
{
    /// <summary>
    /// Just in front of the cap, whose radius is 0.76. The sails reach 1.95 from here, so their
    /// tips pass 0.6 above the grass.
    /// </summary>
    static readonly Vector3 Hub = new(0.85f, 2.55f, 0);

    public static void Windmill(Scenery place, Colour roof)
    {
        place.Put(
            Group(
                Island(2.3f, seed: 2),
                MillTower(roof),
                SkyGarden.Fence().At(x: 1.5f, z: 0.9f),
                SkyGarden.Topiary().At(x: 1.1f, z: -1.1f)
            )
        );
        // The sails are kept out of the group above so that they can turn by themselves. They lie
        // flat across x, so a spin about x keeps them in their own plane.
        place.Moving(Sails(roof), Hub, new Motion { Spin = new Vector3(28, 0, 0) });
    }

    /// <summary>A whole windmill that stands still, for far away and for the miniature.</summary>
    public static Model StillMill(Colour roof) => Group(MillTower(roof), Sails(roof).Turned(x: 25).At(Hub));

    /// <summary>
    /// The roof is wider than the walls and sinks 0.05 into them, so no gap shows. The panes stand
    /// at 0.03, just proud of the frame's face at 0.025; level with it, the two would flicker.
    /// </summary>
    public static Model Cottage(Colour roof) =>
        Group(
            Island(2.5f, seed: 5),
            Box(1.6f, 1.2f, 2.1f, Palette.Cream),
            Roof(2.05f, 1, 2.5f, roof).At(y: 1.15f),
            Box(0.3f, 0.9f, 0.3f, Palette.Blush).At(x: 0.3f, y: 1.5f, z: 0.65f),
            Box(0.06f, 0.8f, 0.42f, Palette.Teal).At(x: 0.8f),
            Group(
                    Box(0.05f, 0.46f, 0.46f, Palette.Chalk),
                    Panel(0.36f, 0.36f, Palette.Glass).At(x: 0.03f, y: 0.05f).Window()
                )
                .At(x: 0.8f, y: 0.45f, z: 0.65f)
                .PairedZ(),
            Floor(1.3f, 0.5f, Palette.Butter).At(x: 1.45f, y: 0.01f),
            SkyGarden.BlossomTree(Palette.Lavender).Scaled(0.9f).At(x: 0.6f, z: -1.7f),
            SkyGarden.Daisies(Palette.Chalk).Scaled(1.4f).At(x: 1.4f, z: 0.9f)
        );

    public static Model Grove(Colour blossom) =>
        Group(
            Island(1.9f, seed: 3),
            SkyGarden.BlossomTree(blossom).Scaled(1.25f).At(x: -0.4f, z: -0.5f),
            SkyGarden.BlossomTree(blossom.Lighter(0.3f)).Scaled(0.85f).At(x: 0.5f, z: 0.85f)
        );

    /// <summary>
    /// Stretching the second sheep by -1 along z mirrors it, so the two face opposite ways.
    /// </summary>
    public static Model Pasture() =>
        Group(
            Island(2.1f, seed: 7),
            SkyGarden.Fence().At(x: -1.2f).Row(2, z: 1.4f),
            SkyGarden.Sheep(Palette.Chalk).Scaled(1.2f).At(x: 0.7f, z: -0.7f),
            SkyGarden.Sheep(Palette.Blush).Scaled(1.2f).Stretched(z: -1).At(x: -0.1f, z: 0.8f)
        );

    /// <summary>
    /// The gate's arch is a disc of radius 0.35, half the width of the door below it, so the sides
    /// run on smoothly.
    /// </summary>
    public static Model Castle(Colour roofs) =>
        Group(
            Island(3.3f, seed: 6, sides: 11),
            Box(2, 1.5f, 3.2f, Palette.Cream),
            Block(0.2f, 0.25f, 0.26f, Palette.Cream).At(x: 0.9f, y: 1.48f).Row(5, z: 0.5f),
            Group(Box(0.08f, 0.7f, 0.7f, Palette.Violet), Disc(0.35f, 0.08f, Palette.Violet).Turned(y: 90).At(y: 0.68f))
                .At(x: 1),
            Turret(0.5f, 2.1f, roofs).At(x: 0.8f, z: 1.65f).PairedZ(),
            Turret(0.7f, 3, roofs).At(x: -0.4f)
        );

    public static Model Lookout(Colour roof) => Group(Island(1.4f, seed: 8), Turret(0.55f, 2.2f, roof));

    /// <summary>
    /// The telescope starts inside the dome and ends well beyond its 1.12 radius, so it seems to
    /// poke out through the shell.
    /// </summary>
    public static Model Observatory() =>
        Group(
            Island(2, seed: 9),
            Cylinder(1.05f, 1.1f, Palette.Cream),
            Dome(1.12f, Palette.SkyBlue).At(y: 1.1f),
            Rod(new(0, 1.4f, 0), new(0.5f, 2.5f, 1.1f), 0.17f, Palette.Gold, sides: 8),
            Box(0.1f, 0.75f, 0.45f, Palette.Rose).At(x: 1)
        );

    /// <summary>
    /// Roof and flag scale with the radius. For radius 0.5 and height 2.1, the cone is 1.05 high
    /// and peaks at 3.15, and the flag starts at 3.1, so its foot is buried in the tip.
    /// </summary>
    static Model Turret(float radius, float height, Colour roof) =>
        Group(
            Cylinder(radius, height, Palette.Chalk, sides: 10),
            Cylinder(radius * 1.15f, 0.18f, Palette.Blush, sides: 10).At(y: height - 0.18f),
            Cone(radius * 1.3f, radius * 2.1f, roof, sides: 10).At(y: height),
            Panel(0.42f, 0.22f, Palette.Glass).At(x: radius * 0.97f, y: height * 0.58f).Window(),
            Extrude(0.03f, Palette.Gold, (0, 0), (0, 0.5f), (0.42f, 0.38f), (0.04f, 0.25f), (0.04f, 0))
                .Turned(y: -90)
                .At(y: height + radius * 2)
        );

    /// <summary>
    /// The cap overhangs the tower's top by 0.16 and starts 0.05 below it, which hides the join.
    /// </summary>
    static Model MillTower(Colour roof) =>
        Group(
            Cone(0.95f, 2.3f, Palette.Cream, topRadius: 0.6f, sides: 8),
            Cylinder(1.02f, 0.3f, Palette.Blush, sides: 8),
            Dome(0.76f, roof, sides: 8).Stretched(y: 1.15f).At(y: 2.25f),
            Box(0.14f, 0.75f, 0.42f, Palette.Teal).At(x: 0.88f),
            Box(0.1f, 0.34f, 0.26f, Palette.Glass).At(x: 0.68f, y: 1.25f).Window()
        );

    /// <summary>
    /// Built around the origin, so that it turns about the point where it is placed. Four cloths of
    /// 0.37 start at 0.45 and end at 1.93, just short of the 1.95 spar.
    /// </summary>
    static Model Sails(Colour cloth)
    {
        Model sail = Group(
            Block(0.07f, 1.95f, 0.07f, Palette.Oak),
            Many(
                4,
                i => Block(0.03f, 0.37f, 0.48f, i % 2 == 0 ? Palette.Chalk : cloth).At(y: 0.45f + 0.37f * i, z: 0.27f)
            )
        );
        return Group(Many(4, i => sail.Turned(x: 90 * i)), Sphere(0.16f, Palette.Gold, sides: 6));
    }
}
