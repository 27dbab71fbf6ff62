/*
 * Builds the small things that dress the snowy scenes, from presents and strings of lights to
 * trees, fences and a market stall, as models for the caller to scale, turn and place. Larger
 * pieces are made from smaller ones: PresentHeap and Sledge use Present, Lantern uses Wreath, and
 * Stall uses Lights, which uses Bulb. Two values are shared with other classes: BulbColours also
 * colours the gingerbread sweets, and LanternBulb tells the chunks where to put a lantern's light.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>Decorations and street furniture of the snowy village.</summary>
static class Festive
{
    /// <summary>
    /// Users wrap their index by the array's length, so colours can be added or removed freely as
    /// long as one remains.
    /// </summary>
    public static Colour[] BulbColours { get; } =
    [Palette.Coral, Palette.Lemon, Palette.Lime, Palette.SkyBlue, Palette.Pink];

    /// <summary>
    /// About the middle of Lantern's glass, which spans y 2.42 to 2.8; change the two together or
    /// the light leaves its lamp.
    /// </summary>
    public static Vector3 LanternBulb { get; } = new(0, 2.62f, 0);

    /// <summary>One unit across, with a ribbon and a bow.</summary>
    public static Model Present(Colour paper, Colour ribbon, float height = 0.85f)
    {
        // The bow is one loop and its twin across z, resting on the lid, so it moves with the
        // height. The two ribbons below differ in height by 0.001 to keep their tops from
        // coinciding where they cross.
        Model loop = Blob(0.2f, 0.26f, 0.42f, ribbon, sides: 6).Turned(x: -30).At(y: height + 0.14f, z: 0.19f);
        return Group(
            Box(0.92f, height - 0.1f, 0.92f, paper),
            Box(1, 0.22f, 1, paper.Lighter(0.12f)).At(y: height - 0.22f),
            Block(1.03f, height + 0.015f, 0.2f, ribbon),
            Block(0.2f, height + 0.016f, 1.03f, ribbon),
            loop.PairedZ()
        );
    }

    public static Model PresentHeap(Colour first, Colour second, Colour third) =>
        Group(
            Present(first, Palette.Cream).Scaled(0.62f).Turned(y: 12),
            Present(second, Palette.Gold, height: 1.4f).Scaled(0.4f).Turned(y: -20).At(0.05f, 0, 0.58f),
            Present(third, Palette.PillarRed, height: 0.6f).Scaled(0.42f).Turned(y: 35).At(0.4f, 0, -0.45f)
        );

    /// <summary>A wire of coloured bulbs that sags between two points.</summary>
    public static Model Lights(Vector3 from, Vector3 to, int bulbs, float sag = 0.45f)
    {
        // A parabola below the straight line: the 4 makes the drop exactly sag at t 0.5 and zero
        // at both ends. The wire has bulbs + 1 lengths, and each but the first carries a bulb at
        // its start, so 5 bulbs hang at sixths of the way and the end points stay bare.
        Vector3 Along(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (4 * sag * t * (1 - t));
        return Many(
            bulbs + 1,
            i =>
                Group(
                    Rod(Along((float)i / (bulbs + 1)), Along((i + 1f) / (bulbs + 1)), 0.012f, Palette.Fir, sides: 3),
                    i == 0 ? Nothing : Bulb(i).At(Along((float)i / (bulbs + 1)) - Vector3.UnitY * 0.07f)
                )
        );
    }

    /// <summary>
    /// The index must not be negative, because the remainder would be negative too. Index 5 comes
    /// round to the first colour.
    /// </summary>
    public static Model Bulb(int index) =>
        Blob(0.12f, 0.17f, 0.12f, BulbColours[index % BulbColours.Length], sides: 5).Glowing();

    /// <summary>It hangs flat against a wall that faces +x.</summary>
    public static Model Wreath(float radius) =>
        Group(
            Torus(radius, radius * 0.36f, Palette.Leaf, sides: 8).Faceted().Turned(z: 90),
            Blob(0.1f, radius * 0.6f, radius * 0.8f, Palette.PillarRed, sides: 4)
                .At(radius * 0.35f, -radius, radius * 0.3f)
                .PairedZ()
        );

    /// <summary>
    /// The four-sided glass is turned by 45 degrees to line its sides up with the square cap. The
    /// toy works repaints whatever is Fir here, so a part in another colour keeps it there.
    /// </summary>
    public static Model Lantern() =>
        Group(
            Cone(0.15f, 0.45f, Palette.Fir, topRadius: 0.06f, sides: 6),
            Cylinder(0.045f, 2.4f, Palette.Fir, sides: 6, bevel: 0),
            Wreath(0.17f).At(0.07f, 1.9f),
            Cone(0.11f, 0.38f, Palette.Butter, topRadius: 0.2f, sides: 4)
                .Turned(y: 45)
                .Faceted()
                .Glowing()
                .At(y: 2.42f),
            Pyramid(0.42f, 0.07f, 0.42f, Palette.Fir, top: 0.9f).At(y: 2.8f),
            Pyramid(0.4f, 0.2f, 0.4f, Palette.Snow, top: 0.2f).At(y: 2.87f)
        );

    public static Model CandyCane(float height, Colour stripe)
    {
        const int Stripes = 8;
        const int Bends = 5;
        (float radius, float hook) = (height * 0.045f, height * 0.15f);
        // Points 0 to 8 climb the straight stem to height - hook; later ones go round a circle of
        // radius hook, 40 degrees a step, ending at 200 degrees so the tip turns slightly inwards.
        // For height 1.9 the hook is 0.285, the stem ends at 1.615 and the tip is near y 1.52, z
        // 0.55. The overlap below starts at length 7, the last straight one, so that the first
        // joint of the bend is covered too.
        Vector3 Along(int i) =>
            i <= Stripes
                ? new Vector3(0, (height - hook) * i / Stripes, 0)
                : new Vector3(
                    0,
                    height - hook + hook * float.SinPi((i - Stripes) / (Bends - 0.5f)),
                    hook - hook * float.CosPi((i - Stripes) / (Bends - 0.5f))
                );

        // Each length overlaps the next a little, which closes the outside of the bend.
        return Many(
            Stripes + Bends,
            i =>
                Rod(
                    Along(i),
                    Vector3.Lerp(Along(i), Along(i + 1), i < Stripes - 1 ? 1 : 1.2f),
                    radius,
                    i % 2 == 0 ? stripe : Palette.Chalk
                )
        );
    }

    /// <summary>
    /// The discs shrink from radius 0.44 to 0.11 while their thickness grows by 0.02 each, so every
    /// smaller ring shows on both faces.
    /// </summary>
    public static Model Lollipop(Colour colour) =>
        Group(
            Cylinder(0.04f, 1.3f, Palette.Chalk, sides: 5, bevel: 0),
            Many(4, i => Disc(0.44f - 0.11f * i, 0.12f + 0.02f * i, i % 2 == 0 ? colour : Palette.Chalk))
                .Turned(y: 90)
                .At(y: 1.6f)
        );

    public static Model DressedTree(float height)
    {
        const int Baubles = 26;
        Model Bauble(int i)
        {
            // Baubles climb from 0.16 to about 0.81 of the height, and their distance from the
            // trunk shrinks with the cone. Turning after the shift swings them round the trunk, by
            // -110 to just under 110 degrees, so they hang on the +x side and the back stays bare:
            // bauble 2 gets 275 % 220 - 110 = -55.
            float up = 0.16f + 0.68f * i / Baubles;
            return Sphere(height * 0.03f, BulbColours[i % BulbColours.Length], sides: 6)
                .Glowing(0.85f)
                .At(height * 0.35f * (1 - up), height * up)
                .Turned(y: i * 137.5f % 220 - 110);
        }

        // Each tier starts halfway up the one below and is smaller and lighter; the fourth ends at
        // 0.64 + 0.36 = 1, the full height. A nine-sided cone has a corner every 40 degrees, so 20
        // degrees per tier staggers the corners of neighbours.
        Model Tier(int i) =>
            Cone(height * (0.35f - 0.07f * i), height * 0.36f, Palette.Leaf.Darker(0.22f - 0.05f * i), sides: 9)
                .Turned(y: 20 * i)
                .At(y: height * (0.1f + 0.18f * i));

        return Group(
            Cylinder(height * 0.1f, height * 0.12f, Palette.PillarRed, sides: 8),
            Many(4, Tier).Faceted(),
            Many(Baubles, Bauble),
            Star(height * 0.085f, height * 0.03f, Palette.Lemon).Turned(y: 90).Glowing().At(y: height * 1.03f),
            WinterNature.Shade(height * 0.42f)
        );
    }

    public static Model Sledge(Colour colour) =>
        Group(
            Tube(
                    0.025f,
                    0.025f,
                    colour,
                    new(0.24f, 0.03f, -0.55f),
                    new(0.24f, 0.03f, 0.45f),
                    new(0.24f, 0.16f, 0.64f),
                    new(0.24f, 0.34f, 0.56f)
                )
                .PairedX(),
            Block(0.5f, 0.22f, 0.05f, colour).Row(2, z: 0.6f),
            Block(0.15f, 0.04f, 1, Palette.Pine).Row(3, x: 0.18f).At(y: 0.22f),
            Present(Palette.Teal, Palette.Gold).Scaled(0.38f).At(y: 0.26f, z: -0.15f)
        );

    public static Model Bench() =>
        Group(
            Block(0.42f, 0.4f, 0.07f, Palette.Charcoal).Row(2, z: 1.1f),
            Box(0.5f, 0.07f, 1.5f, Palette.PillarRed).At(y: 0.4f),
            Box(0.07f, 0.4f, 1.5f, Palette.PillarRed).At(-0.24f, 0.5f),
            Box(0.12f, 0.08f, 1.45f, Palette.Snow).At(-0.24f, 0.89f),
            WinterNature.Drift(0.42f, 0.12f, 0.8f).At(y: 0.47f, z: 0.3f)
        );

    public static Model Signpost()
    {
        // The point is at +x, so the opposite quarter turns below send the two arms opposite ways
        // along z.
        Model Arm(Colour colour) =>
            Extrude(0.05f, colour, (-0.35f, 0), (-0.35f, 0.22f), (0.4f, 0.22f), (0.56f, 0.11f), (0.4f, 0));
        return Group(
            Block(0.1f, 1.75f, 0.1f, Palette.Walnut),
            Dome(0.11f, Palette.Snow, sides: 6).At(y: 1.75f),
            Arm(Palette.PillarRed).Turned(y: -90, z: 5).At(0.08f, 1.4f),
            Arm(Palette.Leaf).Turned(y: 90, z: 4).At(0.08f, 1.08f)
        );
    }

    /// <summary>Rails and snow-capped posts along z, from 0 to the length.</summary>
    public static Model Fence(float length, Colour wood)
    {
        // One post for about every 1.25 of length, spread evenly with half a space at either end:
        // 7.5 gives six. The length must round to at least one post, since the spacing divides by
        // the count. The parts are centred first, then moved by half the length to start at 0.
        int posts = Maths.RoundToInt(length / 1.25f);
        Model post = Group(
            Block(0.12f, 0.8f, 0.12f, wood),
            Pyramid(0.19f, 0.12f, 0.19f, Palette.Snow, top: 0.5f).At(y: 0.8f)
        );
        return Group(
                post.Row(posts, z: length / posts),
                Block(0.05f, 0.1f, length, wood.Lighter(0.12f)).Row(2, y: 0.3f).At(y: 0.42f),
                Block(0.08f, 0.04f, length, Palette.Snow).At(y: 0.67f)
            )
            .At(z: length / 2);
    }

    /// <summary>
    /// The wares are repeated four times along the counter, whose top is at 0.88, so the model
    /// passed in should stand on y 0 and be narrower than the 0.48 spacing. Awning strips and the
    /// scallops under them use the same index for place and colour, which keeps their stripes
    /// aligned.
    /// </summary>
    public static Model Stall(Colour stripe, Model wares) =>
        Group(
            Box(1.1f, 0.8f, 2.1f, Palette.Oak),
            Box(1.3f, 0.08f, 2.3f, Palette.Pine).At(y: 0.8f),
            Block(0.08f, 2, 2.1f, Palette.Walnut).At(x: -0.55f),
            Panel(0.9f, 1.8f, Palette.Apricot).Window().At(-0.5f, 0.95f),
            Block(0.08f, 1.9f, 0.08f, Palette.Walnut).At(0.55f, 0, 1.02f).PairedZ(),
            Many(
                7,
                i => Wedge(1.6f, 0.5f, 0.36f, i % 2 == 0 ? stripe : Palette.Chalk).At(0.05f, 1.9f, 0.36f * (i - 3))
            ),
            Many(
                7,
                i =>
                    Disc(0.18f, 0.03f, i % 2 == 0 ? stripe : Palette.Chalk, sides: 8)
                        .Turned(y: 90)
                        .At(0.83f, 1.88f, 0.36f * (i - 3))
            ),
            Lights(new(0.6f, 0.74f, -1), new(0.6f, 0.74f, 1), bulbs: 5, sag: 0.22f),
            wares.Row(4, z: 0.48f).At(0.3f, 0.88f),
            WinterNature.Shade(1.5f)
        );

    public static Model Pudding() =>
        Group(
            Sphere(0.16f, Palette.Cocoa, sides: 6).At(y: 0.13f),
            Dome(0.13f, Palette.Cream, sides: 6).At(y: 0.2f),
            Sphere(0.04f, Palette.PillarRed, sides: 4).At(y: 0.35f)
        );
}
