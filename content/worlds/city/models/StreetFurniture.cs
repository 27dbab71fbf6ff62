/*
 * Builds the small things that line a street, standing on y 0 and mostly stacked from turned
 * profiles. The methods are independent apart from a few shared pieces: Iron colours much of the
 * metalwork, LampWithBaskets dresses a Lamp, and Signpost uses Finger. Heights are written out as
 * numbers, so a part that rests on another has to be moved by hand when the lower one changes.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>What stands along a pavement.</summary>
static class StreetFurniture
{
    /// <summary>
    /// Mixed once, when the class is initialised, and then shared by the models that use it.
    /// </summary>
    public static Colour Iron { get; } = Colour.Lerp(Fir, Slate, 0.5f);

    /// <summary>
    /// The column ends at 2.66, where the lantern begins, and the lantern's 0.38 brings it to 3.04,
    /// where the cap sits.
    /// </summary>
    public static Model Lamp() =>
        Group(
            Lathe(
                Iron,
                8,
                (0.17f, 0),
                (0.17f, 0.12f),
                (0.1f, 0.2f),
                (0.09f, 0.65f),
                (0.05f, 0.75f),
                (0.04f, 2.55f),
                (0.14f, 2.66f)
            ),
            Block(0.04f, 0.04f, 0.5f, Iron).At(y: 2.36f),
            Cone(0.15f, 0.38f, Butter, topRadius: 0.25f, sides: 4).Faceted().Window().Glowing(0.25f).At(y: 2.66f),
            Lathe(Iron, 4, (0.33f, 0), (0.08f, 0.2f), (0.02f, 0.34f)).Faceted().At(y: 3.04f)
        );

    /// <summary>
    /// The baskets hang at z 0.26 either side, just past the ends of the lamp's crossbar, which is
    /// 0.5 long. A dome turned upside down makes the bowl.
    /// </summary>
    public static Model LampWithBaskets() =>
        Group(
            Lamp(),
            Group(
                    Dome(0.17f, Walnut, sides: 6).Turned(x: 180),
                    Greenery.FloweringBush(Pink).Scaled(0.42f).At(y: -0.04f)
                )
                .At(y: 2.05f, z: 0.26f)
                .PairedZ()
        );

    /// <summary>
    /// The end frame is one outline traced in order round its edge, seat, legs and back together.
    /// Its seat level, 0.38, is where the slats rest, and the back is on the -x side, so a sitter
    /// faces +x.
    /// </summary>
    public static Model Bench(Colour paint) =>
        Group(
            Box(0.13f, 0.05f, 1.45f, paint).Row(3, x: 0.155f).At(y: 0.38f),
            Box(0.05f, 0.13f, 1.45f, paint).Row(2, y: 0.18f).At(x: -0.25f, y: 0.63f),
            Extrude(
                    0.06f,
                    Iron,
                    (-0.34f, 0),
                    (-0.26f, 0),
                    (-0.18f, 0.3f),
                    (0.14f, 0.3f),
                    (0.17f, 0),
                    (0.24f, 0),
                    (0.22f, 0.38f),
                    (-0.27f, 0.38f),
                    (-0.27f, 0.84f),
                    (-0.33f, 0.84f)
                )
                .At(z: 0.6f)
                .PairedZ()
        );

    public static Model PostBox() =>
        Group(
            Cylinder(0.27f, 0.2f, Charcoal, sides: 10),
            Cone(0.24f, 0.8f, PillarRed, topRadius: 0.24f, sides: 10).At(y: 0.2f),
            Lathe(PillarRed, 10, (0.29f, 0), (0.29f, 0.06f), (0.2f, 0.16f), (0.05f, 0.2f)).At(y: 1),
            Block(0.04f, 0.05f, 0.24f, Ink).At(x: 0.22f, y: 0.85f),
            Block(0.03f, 0.2f, 0.15f, Cream).At(x: 0.225f, y: 0.52f)
        );

    /// <summary>
    /// The gold band follows the taper: the bin's radius is about 0.205 at y 0.38 and 0.211 at
    /// 0.45, and the band stays some 0.008 outside it. The dark disc on top, narrower than the rim,
    /// passes for the opening.
    /// </summary>
    public static Model Bin() =>
        Group(
            Lathe(Iron.Lighter(0.15f), 8, (0.17f, 0), (0.22f, 0.55f), (0.25f, 0.55f), (0.25f, 0.62f)),
            Cone(0.19f, 0.01f, Ink, topRadius: 0.19f, sides: 8).At(y: 0.62f),
            Cone(0.212f, 0.07f, Gold, topRadius: 0.22f, sides: 8).At(y: 0.38f)
        );

    /// <summary>
    /// A single rod through the barrel forms both outlets, as it sticks out 0.08 beyond the 0.11
    /// radius at either side.
    /// </summary>
    public static Model Hydrant() =>
        Group(
            Lathe(
                Mustard,
                8,
                (0.16f, 0),
                (0.11f, 0.06f),
                (0.11f, 0.42f),
                (0.16f, 0.44f),
                (0.09f, 0.57f),
                (0.03f, 0.64f)
            ),
            Rod(new(0, 0.3f, -0.19f), new(0, 0.3f, 0.19f), 0.06f, Brass)
        );

    public static Model Planter(Colour petals) =>
        Group(
            Lathe(Terracotta, 8, (0.24f, 0), (0.33f, 0.36f), (0.38f, 0.36f), (0.38f, 0.45f)),
            Greenery.FloweringBush(petals).Scaled(0.72f).At(y: 0.38f, z: -0.04f)
        );

    /// <summary>
    /// Fingers start at the post and point along +x, so a turn about y swings them round it. These
    /// two point nearly opposite ways, and being 0.2 tall and 0.28 apart they leave a gap of 0.08.
    /// </summary>
    public static Model Signpost() =>
        Group(
            Cone(0.045f, 2.1f, Chalk, topRadius: 0.04f, sides: 6),
            Sphere(0.08f, Iron, sides: 6).At(y: 2.14f),
            Finger(Teal).Turned(y: -80).At(y: 1.8f),
            Finger(Terracotta).Turned(y: 70).At(y: 1.52f)
        );

    /// <summary>
    /// The frame is built upright in the plane x 0 and leaned 7 degrees at the end. That turn is
    /// about the origin, at ground level between the wheels, so the tyres stay down.
    /// </summary>
    public static Model Bicycle(Colour frame)
    {
        // These joints are shared by the bars, so moving one keeps the frame connected. The wheels
        // repeat the 0.3 and 0.45 of rear and front as plain numbers and must be changed with
        // them.
        Vector3 rear = new(0, 0.3f, -0.45f),
            crank = new(0, 0.28f, -0.03f),
            saddle = new(0, 0.75f, -0.18f),
            stem = new(0, 0.74f, 0.32f),
            front = new(0, 0.3f, 0.45f);
        Model Bar(Vector3 from, Vector3 to) => Rod(from, to, 0.022f, frame, sides: 4);
        return Group(
                Torus(0.27f, 0.028f, Charcoal, sides: 10).Turned(z: 90).At(y: 0.3f, z: 0.45f).PairedZ(),
                Bar(rear, crank),
                Bar(rear, saddle),
                Bar(crank, saddle),
                Bar(crank, stem),
                Bar(saddle, stem),
                Bar(front, new(0, 0.9f, 0.28f)),
                Block(0.4f, 0.035f, 0.035f, Silver).At(y: 0.89f, z: 0.28f),
                Block(0.1f, 0.05f, 0.22f, Cocoa).At(y: 0.77f, z: -0.19f),
                Block(0.22f, 0.17f, 0.2f, Pine).At(y: 0.67f, z: 0.46f)
            )
            .Turned(z: 7);
    }

    /// <summary>
    /// The back panel is 2.3 long, the distance between the outer posts at z -1.15 and 1.15, and
    /// the +x side stays open. The stop sign stands at z 1.8, clear of the roof, which ends at
    /// 1.35.
    /// </summary>
    public static Model BusShelter() =>
        Group(
            Block(0.08f, 2.2f, 0.08f, Teal).Row(3, z: 1.15f).At(x: -0.45f),
            Panel(1.3f, 2.3f, Ice).At(x: -0.44f, y: 0.6f),
            Group(Panel(0.95f, 0.7f, Coral), Star(0.24f, 0.02f, Butter).Turned(y: 90).At(y: 0.5f))
                .Window(0.5f)
                .At(x: -0.42f, y: 0.85f, z: 0.57f),
            Box(1.3f, 0.12f, 2.7f, Teal).Turned(z: 6).At(y: 2.2f),
            Box(0.35f, 0.07f, 2.2f, Oak).At(x: -0.25f, y: 0.42f),
            Group(
                    Block(0.05f, 2, 0.05f, Silver),
                    Group(Disc(0.25f, 0.07f, Mustard), Block(0.3f, 0.16f, 0.09f, Navy).At(y: -0.08f))
                        .Turned(y: 90)
                        .At(y: 2.1f)
                )
                .At(x: 0.5f, z: 1.8f)
        );

    /// <summary>A round pillar pasted with posters.</summary>
    public static Model PosterPillar() =>
        Group(
            Cylinder(0.46f, 0.25f, Iron, sides: 8),
            Cone(0.4f, 1.55f, Cream, topRadius: 0.4f, sides: 8).Faceted().At(y: 0.25f),
            Many(
                6,
                i =>
                    Panel(0.6f, 0.27f, Greenery.Petals[i % 4])
                        .At(x: 0.38f, y: 0.38f + i / 3 * 0.7f)
                        .Turned(y: i % 3 * 45 - 45)
            ),
            Lathe(Iron, 8, (0.55f, 0), (0.55f, 0.08f), (0.25f, 0.3f), (0.03f, 0.6f)).At(y: 1.8f)
        );

    /// <summary>The striped pole and orange globe that mark a crossing.</summary>
    public static Model CrossingBeacon() =>
        Group(
            Many(
                6,
                band =>
                    Cone(0.055f, 0.33f, band % 2 == 0 ? Charcoal : Chalk, topRadius: 0.055f, sides: 6)
                        .At(y: band * 0.33f)
            ),
            Sphere(0.19f, Pumpkin, sides: 10).Glowing(0.8f).At(y: 2.14f)
        );

    /// <summary>A sagging string of pennants along z, tied at the origin's height.</summary>
    public static Model Bunting(float length)
    {
        // Truncating keeps the pennants at least 0.42 apart: a length of 2 gives 4 of them, spaced
        // 0.5.
        int count = (int)(length / 0.42f);
        // The drop follows half a sine wave, nothing at the ends and 0.45 in the middle. It takes
        // a float so that i + 0.5f finds the point between two knots; with length 2 and count 4,
        // Knot(2) is at y -0.45, z 0.
        Vector3 Knot(float i) => new(0, -0.45f * float.SinPi(i / count), length * (i / count - 0.5f));
        // Mint takes every fifth place, so only the first four petal colours are read. The first
        // turn points the roof shape downward and the second sets it along the string.
        Model Pennant(int i) =>
            Roof(0.3f, 0.34f, 0.015f, i % 5 == 4 ? Mint : Greenery.Petals[i % 5]).Turned(z: 180).Turned(y: 90);
        return Many(
            count,
            i => Group(Rod(Knot(i), Knot(i + 1), 0.012f, Chalk, sides: 3), Pennant(i).At(Knot(i + 0.5f)))
        );
    }

    /// <summary>
    /// The tip reaches x 0.68 and the shoulders stop at 0.55, with the square end at the origin so
    /// that it can be turned about a post.
    /// </summary>
    static Model Finger(Colour colour) =>
        Extrude(0.04f, colour, (0, 0), (0.55f, 0), (0.68f, 0.1f), (0.55f, 0.2f), (0, 0.2f));
}
