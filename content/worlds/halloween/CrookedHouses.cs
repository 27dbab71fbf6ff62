/*
 * Assembles the buildings, hills and castle of the Halloween world from primitive shapes, as
 * models that depend on nothing but their arguments. The house methods draw everything upright,
 * borrowing walls, gables, windows and doors from the private helpers, and pass the finished group
 * to Crooked as the last step. Bending the whole group at once keeps the parts joined; a part
 * added after that step would stand straight and come away. Hill and CastleOnACrag are not bent.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.SpookColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>Buildings without one right angle among them. They stand on y = 0 and face +x.</summary>
static class CrookedHouses
{
    /// <summary>
    /// Townhouse stacks floors by this height and Timbered builds walls and posts to it, so the
    /// floors meet whatever the value. The window heights in Timbered are separate numbers.
    /// </summary>
    const float Storey = 1.6f;

    /// <summary>A timbered house whose every floor juts out over the one below.</summary>
    public static Model Townhouse(Colour walls, Colour roof, int floors, float lean)
    {
        float top = floors * Storey;
        // Counts one growth step beyond the top floor. With two floors the walls are 2.5 and 2.8
        // wide and the span is 3.1, so Gable's wall depth of span - 0.3 comes back to exactly 2.8.
        float span = 2.5f + 0.3f * floors;
        // The ground floor is 2.5 wide for any number of floors, so the door can sit at a fixed x
        // of 1.25. The glowing disc follows the gable front instead, at half of span - 0.3.
        return Group(
                Many(floors, floor => Timbered(2.5f + 0.3f * floor, walls, floor).At(y: floor * Storey)),
                Door().At(x: 1.25f, z: -0.55f),
                Harvest.JackOLantern().At(x: 1.65f, z: 0.35f),
                Gable(span, 2.2f, walls, roof).At(y: top),
                Disc(0.26f, 0.12f, Palette.Slime, sides: 8)
                    .Glowing(0.9f)
                    .Turned(y: 90)
                    .At(x: span / 2 - 0.15f, y: top + 0.7f),
                Group(Box(0.45f, 1.7f, 0.45f, OldStone), Box(0.6f, 0.15f, 0.6f, Iron).At(y: 1.7f))
                    .Turned(x: 8)
                    .At(y: top + 0.5f, z: 0.75f)
            )
            .Crooked(lean);
    }

    /// <summary>
    /// The pairs are radius and height. The roof begins at 4.55, just under the wall top at 4.6, so
    /// no gap opens. The three upper lancets are moved out before they are turned, which swings
    /// them round the tower to -45, 0 and 45 degrees.
    /// </summary>
    public static Model Tower(Colour roof) =>
        Group(
                Lathe(OldStone, 8, (1.2f, 0), (0.95f, 1.5f), (0.9f, 3), (0.95f, 3.6f), (1.25f, 3.9f), (1.25f, 4.6f))
                    .Faceted(),
                Lathe(roof, 8, (1.65f, 4.55f), (0.85f, 5.3f), (0.35f, 6.3f), (0, 7.4f)).Faceted(),
                Door().At(x: 1.1f),
                Lancet(0.4f, 0.8f, Palette.Gold).Glowing().At(x: 0.88f, y: 2.2f),
                Many(
                    3,
                    i => Lancet(0.34f, 0.55f, Palette.Slime).Glowing().At(x: 1.17f, y: 3.95f).Turned(y: (i - 1) * 45)
                )
            )
            .Crooked(-0.022f);

    /// <summary>
    /// The tower stages are 1.6, 1.5 and 1.4 wide and 1.5 high, so they end at 4.5, where the
    /// pyramid stands. The disc at y 3.75 is halfway up the top stage, whose front is at 0.6 + 0.7
    /// = 1.3, and x 1.32 puts it just proud of that.
    /// </summary>
    public static Model Chapel() =>
        Group(
                Box(2.6f, 2.2f, 3.6f, OldStone).At(z: -0.7f),
                Roof(3.1f, 1.6f, 3.9f, Palette.Indigo).At(y: 2.2f, z: -0.7f),
                Many(
                    3,
                    i =>
                        Group(
                                Lancet(0.7f, 1.5f, Headstone),
                                Lancet(0.5f, 1.3f, i == 1 ? Palette.Rose : Palette.Gold)
                                    .Glowing(0.9f)
                                    .At(x: 0.02f, y: 0.08f),
                                Block(0.2f, 1.3f, 0.05f, Iron)
                            )
                            .At(x: 1.28f, y: 0.5f, z: i - 1.85f)
                ),
                Many(
                    3,
                    i =>
                        Box(1.6f - 0.1f * i, 1.5f, 1.6f - 0.1f * i, i % 2 == 0 ? Headstone : OldStone)
                            .At(x: 0.6f, y: 1.5f * i, z: 1.7f)
                ),
                Door().At(x: 1.4f, z: 1.7f),
                Group(
                        Disc(0.42f, 0.08f, Palette.Butter).Glowing(0.8f),
                        Block(0.05f, 0.36f, 0.12f, Iron),
                        Block(0.06f, 0.25f, 0.12f, Iron).Turned(z: 14)
                    )
                    .Turned(y: 90)
                    .At(x: 1.32f, y: 3.75f, z: 1.7f),
                Pyramid(1.8f, 2.4f, 1.8f, Palette.Indigo).At(x: 0.6f, y: 4.5f, z: 1.7f)
            )
            .Crooked(0.01f);

    /// <summary>
    /// Profiles are drawn across x and then turned to run across z. PairedX supplies the second
    /// roof slope and has to come before that turn. The two door leaves cover z from 0.175 to 1.025
    /// on either side, leaving a gap of 0.35 where the glowing block shows through.
    /// </summary>
    public static Model Barn() =>
        Group(
                Box(3, 2.1f, 3.8f, Palette.Wine),
                Extrude(3, Palette.Wine, (-1.9f, 0), (1.9f, 0), (1.3f, 1.1f), (0, 1.7f), (-1.3f, 1.1f))
                    .Turned(y: 90)
                    .At(y: 2.1f),
                Extrude(
                        3.4f,
                        Palette.Indigo,
                        (0, 1.7f),
                        (1.3f, 1.1f),
                        (2.05f, -0.25f),
                        (2.22f, -0.15f),
                        (1.42f, 1.26f),
                        (0, 1.92f)
                    )
                    .PairedX()
                    .Turned(y: 90)
                    .At(y: 2.1f),
                Block(0.08f, 1.75f, 1.9f, Palette.Pumpkin).Glowing(0.8f).At(x: 1.48f),
                Group(
                        Box(0.1f, 1.8f, 0.85f, Bark),
                        Rod(new(0.06f, 0.1f, -0.35f), new(0.06f, 1.7f, 0.35f), 0.04f, Headstone, sides: 4).PairedZ()
                    )
                    .At(x: 1.55f, z: 0.6f)
                    .PairedZ(),
                Window(Palette.Gold).At(x: 1.5f, y: 2.35f)
            )
            .Crooked(0.03f);

    /// <summary>
    /// Sail 2 is broken: its spar is 1.3 long and holds two slats, the last ending at 1.27, while
    /// the others hold five that end at 2.35 on a spar of 2.4. The slat width uses integer
    /// division, so a remainder of 2 gives 0.4 and the rest 0.6. The sails turn about the origin
    /// first and are then moved to the axle at y 3.5.
    /// </summary>
    public static Model Windmill() =>
        Group(
                Lathe(OldStone, 8, (1.4f, 0), (1.15f, 1.8f), (0.9f, 3.6f)).Faceted(),
                Cone(1.2f, 1.3f, Palette.Wine, sides: 8).Faceted().At(y: 3.6f),
                Door().At(x: 1.3f),
                Window(Palette.Gold).Scaled(0.7f).At(x: 1.08f, y: 1.9f),
                Many(
                        4,
                        i =>
                            Group(
                                    Block(0.08f, i == 2 ? 1.3f : 2.4f, 0.1f, Bark),
                                    Many(
                                        i == 2 ? 2 : 5,
                                        slat =>
                                            Block(0.03f, 0.26f, 0.6f - 0.2f * ((slat + i) % 3 / 2), Palette.Lavender)
                                                .At(y: 0.65f + slat * 0.36f, z: 0.3f)
                                    )
                                )
                                .Turned(x: 25 + i * 90)
                    )
                    .At(x: 1.4f, y: 3.5f),
                Rod(new(0.5f, 3.5f, 0), new(1.5f, 3.5f, 0), 0.13f, Iron)
            )
            .Crooked(-0.012f);

    /// <summary>
    /// The middle cone stands highest. Cones are 3.1 apart and shift by at most 1 each way, so
    /// neighbours stay at least 1.1 apart. The shift uses seed + 1 so that it does not follow the
    /// heights.
    /// </summary>
    public static Model Hill(int seed) =>
        Group(
            Blob(14, Vary.Between(6, 9, seed, 0), 24, Turf, sides: 10).Faceted(),
            Many(
                5,
                i =>
                    Cone(0.9f, Vary.Between(3, 4.5f, seed, i), Iron, sides: 5)
                        .Faceted()
                        .At(
                            x: 3,
                            y: 1.6f - 0.3f * MathF.Abs(i - 2),
                            z: (i - 2) * 3.1f + Vary.Between(-1, 1, seed + 1, i)
                        )
            )
        );

    public static Model CastleOnACrag() =>
        Group(
            Lathe(Palette.Indigo, 7, (11, 0), (6.5f, 3.5f), (4.6f, 7)).Faceted(),
            Block(3, 2.6f, 6, Iron).At(y: 7),
            Block(3, 0.5f, 0.5f, Iron).Row(6, z: 1).At(y: 9.6f),
            Turret(4).At(y: 7, z: -3.2f),
            Turret(6.2f).At(y: 7, z: 0.4f),
            Turret(3.2f).At(y: 7, z: 3.3f)
        );

    /// <summary>A pointed opening, as a slab that faces +x.</summary>
    public static Model Lancet(float width, float height, Colour colour) =>
        Extrude(
                0.14f,
                colour,
                (-width / 2, 0),
                (width / 2, 0),
                (width / 2, height - width * 0.7f),
                (0, height),
                (-width / 2, height - width * 0.7f)
            )
            .Turned(y: 90);

    /// <summary>
    /// Both offsets are zero at y = 0, so the foot stays put, and x is untouched. The sideways
    /// shift grows with the square of the height: at y 3.2 a lean of 0.022 moves a point 0.23 along
    /// z. The other term lowers the side leaned towards and lifts the far side, tilting floors as
    /// well as walls.
    /// </summary>
    static Model Crooked(this Model model, float lean) =>
        model.Warped(point => point + new Vector3(0, point.Z * point.Y * lean * -0.9f, point.Y * point.Y * lean));

    /// <summary>
    /// The floor number picks the window colours. Floor 0 has no window at z -0.62 because
    /// Townhouse puts its door at z -0.55. The beam reaches 0.04 above the storey and hides the
    /// joint with the next floor.
    /// </summary>
    static Model Timbered(float size, Colour walls, int floor) =>
        Group(
            Box(size, Storey, size, walls),
            Block(size + 0.1f, 0.14f, size + 0.1f, Bark).At(y: Storey - 0.1f),
            Block(0.16f, Storey, 0.16f, Bark).At(x: size / 2 - 0.04f, z: size / 2 - 0.04f).PairedZ(),
            Window(floor == 1 ? Palette.Pumpkin : Palette.Gold).At(x: size / 2, y: 0.45f, z: 0.58f),
            floor == 0
                ? Nothing
                : Window(floor == 1 ? Palette.Gold : Palette.Indigo).Turned(x: 5).At(x: size / 2, y: 0.45f, z: -0.62f),
            Window(Palette.Gold).At(x: size / 2, y: 0.45f).Turned(y: 90).PairedZ()
        );

    /// <summary>
    /// The roof profile is one slope, doubled by PairedX before the final turn. It passes slightly
    /// inside the wall's bend, 0.4 against 0.42, so wall and roof overlap, and it is 0.5 deeper
    /// than the wall to give eaves.
    /// </summary>
    static Model Gable(float span, float height, Colour walls, Colour roof)
    {
        float half = span / 2;
        return Group(
                Extrude(
                    span - 0.3f,
                    walls,
                    (-half + 0.1f, 0),
                    (half - 0.1f, 0),
                    (half * 0.42f, height * 0.42f),
                    (0, height - 0.1f),
                    (-half * 0.42f, height * 0.42f)
                ),
                Extrude(
                        span + 0.2f,
                        roof,
                        (0, height - 0.15f),
                        (half * 0.4f, height * 0.4f),
                        (half + 0.2f, -0.2f),
                        (half + 0.35f, 0),
                        (half * 0.55f, height * 0.48f),
                        (0, height + 0.35f)
                    )
                    .PairedX()
            )
            .Turned(y: 90);
    }

    /// <summary>
    /// The layers grow thicker from frame to light to bars, 0.1, 0.12 and 0.14, so each shows in
    /// front of the last instead of sharing a surface with it.
    /// </summary>
    static Model Window(Colour light) =>
        Group(
            Block(0.1f, 0.82f, 0.66f, Bark),
            Block(0.12f, 0.68f, 0.52f, light).Glowing(0.9f).At(y: 0.07f),
            Block(0.14f, 0.7f, 0.05f, Bark).At(y: 0.06f),
            Block(0.14f, 0.05f, 0.54f, Bark).At(y: 0.42f),
            Block(0.24f, 0.06f, 0.78f, Headstone).At(y: -0.04f)
        );

    static Model Door() =>
        Group(
            Lancet(0.9f, 1.4f, Headstone),
            Lancet(0.7f, 1.26f, Palette.Cocoa).At(x: 0.02f),
            Sphere(0.05f, Palette.Gold, sides: 5).At(x: 0.11f, y: 0.55f, z: 0.2f),
            Box(0.5f, 0.1f, 1, OldStone).At(x: 0.2f)
        );

    /// <summary>
    /// The lancet is measured down from the top, so it ends 0.5 below the roof at any height. A
    /// height below 1.4 would push it under the foot.
    /// </summary>
    static Model Turret(float height) =>
        Group(
            Cone(0.9f, height, Iron, 1, sides: 6),
            Cone(1.35f, 2.6f, Palette.Plum, sides: 6).Faceted().At(y: height),
            Lancet(0.45f, 0.9f, Palette.Gold).Glowing().At(x: 1, y: height - 1.4f)
        );
}
