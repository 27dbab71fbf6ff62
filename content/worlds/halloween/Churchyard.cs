/*
 * Builds the graveyard's stones, ironwork and creatures from primitive shapes, without keeping any
 * state. Larger pieces reuse smaller ones: Railing and Gate share Pier, Obelisk carries a Crow,
 * Gate a Bat and Crypt a Cross, so a change to one of these shows in its hosts too. Parts that
 * should lean or swing are grouped and turned about their own foot or hinge before they are moved
 * into place, and that order has to be kept.
 */
using static Wendlestrut.Content.Modelling.Shapes;
using static Wendlestrut.Content.Worlds.SpookColours;

namespace Wendlestrut.Content.Worlds;

/// <summary>Graves, railings and whoever keeps them company. Everything stands on y = 0 and faces +x.</summary>
static class Churchyard
{
    /// <summary>
    /// Only the inner group leans, about its foot, so the plinth and the mound stay level. A lean
    /// of 10 tips the stone 10 degrees about x and 5 about z. The disc, centred near the top of the
    /// slab, rounds it off.
    /// </summary>
    public static Model Gravestone(float lean) =>
        Group(
            Group(
                    Box(0.16f, 0.55f, 0.56f, Headstone),
                    Disc(0.275f, 0.15f, Headstone).Turned(y: 90).At(y: 0.54f),
                    Block(0.02f, 0.035f, 0.3f, OldStone).Row(3, y: 0.1f).At(x: 0.08f, y: 0.45f)
                )
                .Turned(x: lean, z: lean / 2),
            Box(0.3f, 0.08f, 0.7f, OldStone),
            Blob(0.9f, 0.26f, 0.5f, Earth, sides: 7).Faceted().At(x: 0.58f)
        );

    /// <summary>
    /// The cross tilts about its foot, which is sunk to y 0.15 in a plinth 0.25 high, so the tilt
    /// opens no gap at the base.
    /// </summary>
    public static Model Cross() =>
        Group(
            Pyramid(0.45f, 0.25f, 0.5f, OldStone, top: 0.75f),
            Group(
                    Box(0.13f, 1.1f, 0.15f, Headstone),
                    Box(0.12f, 0.15f, 0.62f, Headstone).At(y: 0.72f),
                    Torus(0.2f, 0.035f, Headstone, sides: 10).Turned(z: 90).At(y: 0.8f)
                )
                .Turned(x: -7)
                .At(y: 0.15f)
        );

    /// <summary>
    /// The shaft narrows to 0.62 of 0.45, about 0.28, which is the width of the cap set on it at
    /// 0.4 + 1.4 = 1.8.
    /// </summary>
    public static Model Obelisk() =>
        Group(
            Box(0.7f, 0.4f, 0.7f, OldStone),
            Pyramid(0.45f, 1.4f, 0.45f, Headstone, top: 0.62f).At(y: 0.4f),
            Pyramid(0.28f, 0.22f, 0.28f, Headstone).At(y: 1.8f),
            Crow().At(y: 1.98f)
        );

    /// <summary>A stone chest whose lid somebody has pushed ajar from inside.</summary>
    public static Model Tomb() =>
        Group(
            Box(0.85f, 0.12f, 1.6f, OldStone),
            Box(0.7f, 0.5f, 1.4f, Headstone).At(y: 0.1f),
            Block(0.56f, 0.04f, 1.24f, Palette.Slime).Glowing().At(y: 0.58f),
            Box(0.8f, 0.13f, 1.55f, OldStone).Turned(y: 16, z: 14).At(x: -0.14f, y: 0.7f),
            Block(0.02f, 0.24f, 0.42f, OldStone).Row(2, z: 0.6f).At(x: 0.35f, y: 0.24f),
            Capsule(0.03f, 0.2f, Palette.Cream, sides: 5).Row(4, z: 0.07f).At(x: 0.37f, y: 0.46f, z: 0.25f)
        );

    public static Model Railing(float length)
    {
        // Rounding down makes the spacing 0.24 or a little more: a length of 2 gives 8 bars, 0.25
        // apart.
        int bars = (int)(length / 0.24f);
        // Bars stand in the middle of their slots, so with length 2 they run from z -0.875 to
        // 0.875. Only the -z end gets a pier; the other is left open.
        return Group(
            Box(0.22f, 0.14f, length, OldStone),
            Block(0.035f, 0.04f, length, Iron).Row(2, y: 0.45f).At(y: 0.52f),
            Many(
                bars,
                i =>
                    Group(Block(0.035f, 0.85f, 0.035f, Iron), Cone(0.05f, 0.14f, Iron, sides: 4).At(y: 0.85f))
                        .Turned(x: Vary.Between(-4, 4, 3, i))
                        .At(y: 0.05f, z: (i + 0.5f) * length / bars - length / 2)
            ),
            Pier(1).At(z: -length / 2)
        );
    }

    /// <summary>
    /// Each leaf is moved by -0.45 first, which brings its hinge edge to the origin, then opened 35
    /// degrees, then moved to z 0.95, the inner face of the pier. Turning it any earlier would
    /// swing it about its middle. The bars shorten from 1.7 at the free edge to 1.4 near the hinge,
    /// echoing the arch above.
    /// </summary>
    public static Model Gate() =>
        Group(
            Pier(2).At(z: 1.1f).PairedZ(),
            Tube(
                0.04f,
                0.04f,
                Iron,
                new(0, 1.9f, -1.1f),
                new(0, 2.45f, -0.6f),
                new(0, 2.6f, 0),
                new(0, 2.45f, 0.6f),
                new(0, 1.9f, 1.1f)
            ),
            Bat().Scaled(1.2f).At(y: 2.75f),
            Group(
                    Block(0.04f, 0.05f, 0.9f, Iron).Row(2, y: 0.9f).At(y: 0.75f),
                    Many(4, i => Block(0.04f, 1.7f - i * 0.1f, 0.04f, Iron).At(z: i * 0.24f - 0.4f))
                )
                .At(z: -0.45f)
                .Turned(y: 35)
                .At(z: 0.95f)
                .PairedZ()
        );

    /// <summary>
    /// The steps, walls, slab and roof are stacked by hand: the walls end at 2.25, the slab covers
    /// 2.2 to 2.4 and the roof starts there. The bars stand at x 1, in front of the glowing opening
    /// at 0.9.
    /// </summary>
    public static Model Crypt() =>
        Group(
            Box(3, 0.25f, 3.4f, OldStone),
            Box(2.2f, 2, 2.7f, OldStone).At(x: -0.2f, y: 0.25f),
            Cylinder(0.16f, 2, Headstone, sides: 8).Row(2, z: 0.45f).At(x: 1.15f, y: 0.25f, z: 1).PairedZ(),
            Box(2.9f, 0.2f, 3.1f, Headstone).At(y: 2.2f),
            Roof(3.2f, 0.9f, 2.9f, Headstone).Turned(y: 90).At(y: 2.4f),
            Disc(0.22f, 0.1f, Palette.Slime, sides: 8).Glowing().Turned(y: 90).At(x: 1.43f, y: 2.75f),
            CrookedHouses.Lancet(1, 1.7f, Palette.Slime).Glowing(0.8f).At(x: 0.9f, y: 0.25f),
            Block(0.05f, 1.5f, 0.05f, Iron).Row(4, z: 0.2f).At(x: 1, y: 0.25f),
            Cross().Scaled(0.7f).At(x: 1.1f, y: 3.15f)
        );

    /// <summary>
    /// The warp runs while the sheet still stands on y 0, since it depends on height. Points below
    /// 0.1 move up or down by as much as 0.07, in five waves round the hem. The sheet also trails
    /// toward -z, by 0.2 at the hem, 0.05 at half height and almost nothing at the top, and the
    /// arms and mouth are shifted slightly to follow. The final move leaves the ghost floating.
    /// </summary>
    public static Model Ghost() =>
        Group(
                Lathe(Palette.Snow, 10, (0.36f, 0), (0.3f, 0.35f), (0.28f, 0.7f), (0.19f, 0.9f), (0, 0.98f))
                    .Warped(point =>
                        point
                        + new Vector3(
                            0,
                            point.Y < 0.1f ? 0.07f * MathF.Cos(5 * MathF.Atan2(point.Z, point.X)) : 0,
                            -0.2f * (1 - point.Y) * (1 - point.Y)
                        )
                    )
                    .Glowing(0.5f),
                Limb(new(0, 0.5f, 0.22f), new(0.1f, 0.7f, 0.48f), 0.09f, 0.05f, Palette.Snow, sides: 6)
                    .PairedZ()
                    .Glowing(0.5f)
                    .At(z: -0.04f),
                Blob(0.06f, 0.13f, 0.08f, Palette.Ink, sides: 6).At(x: 0.26f, y: 0.68f, z: 0.1f).PairedZ(),
                Blob(0.06f, 0.13f, 0.11f, Palette.Ink, sides: 6).At(x: 0.28f, y: 0.5f, z: -0.03f)
            )
            .At(y: 0.55f);

    /// <summary>
    /// The candles grow from 0.14 to 0.38 high. Moving each one out before turning it sets them
    /// round a circle, and steps of 100 degrees leave uneven gaps, the last being 60.
    /// </summary>
    public static Model Candles() =>
        Many(
            4,
            i =>
            {
                float height = 0.14f + 0.08f * i;
                return Group(
                        Cone(0.05f, height, Palette.Cream, 0.045f, sides: 6).Glowing(0.35f),
                        Blob(0.06f, 0.13f, 0.06f, Palette.Gold, sides: 5).Glowing().At(y: height + 0.06f)
                    )
                    .At(x: 0.13f)
                    .Turned(y: i * 100);
            }
        );

    /// <summary>
    /// The lantern hangs at z 0.52, under the end of the curved post, and its cap reaches 2.41 to
    /// meet that end at 2.4. A top of 1.5 makes the glass widen upward.
    /// </summary>
    public static Model LanternPost() =>
        Group(
            Cone(0.14f, 0.3f, Iron, 0.06f, sides: 6),
            Tube(
                0.05f,
                0.03f,
                Iron,
                new(0, 0, 0),
                new(0, 1.2f, -0.06f),
                new(0, 2.2f, 0.02f),
                new(0, 2.5f, 0.25f),
                new(0, 2.4f, 0.52f)
            ),
            Group(
                    Pyramid(0.16f, 0.3f, 0.16f, Palette.Gold, top: 1.5f).Glowing(),
                    Pyramid(0.36f, 0.16f, 0.36f, Iron).At(y: 0.3f),
                    Block(0.19f, 0.04f, 0.19f, Iron).At(y: -0.03f)
                )
                .At(y: 1.95f, z: 0.52f)
        );

    /// <summary>
    /// One wing is outlined from x 0 outward, so its mirror image joins it along the body. The last
    /// turn spreads the wings along z. The origin is the middle of the body, so a caller has to
    /// lift it.
    /// </summary>
    public static Model Bat() =>
        Group(
                Extrude(
                        0.03f,
                        Palette.Ink,
                        (0, 0.08f),
                        (0.2f, 0.2f),
                        (0.45f, 0.08f),
                        (0.33f, 0.04f),
                        (0.27f, -0.05f),
                        (0.17f, 0),
                        (0, -0.1f)
                    )
                    .PairedX(),
                Blob(0.13f, 0.22f, 0.1f, Palette.Ink, sides: 6),
                Cone(0.03f, 0.1f, Palette.Ink, sides: 4).At(x: 0.04f, y: 0.08f).PairedX()
            )
            .Turned(y: 90);

    /// <summary>
    /// The bird looks along +z, not +x. Body and tail share the same 25 degree tilt, which raises
    /// the front.
    /// </summary>
    public static Model Crow() =>
        Group(
            Blob(0.16f, 0.18f, 0.32f, Palette.Ink, sides: 6).Turned(x: -25).At(y: 0.12f),
            Sphere(0.075f, Palette.Ink, sides: 6).At(y: 0.25f, z: 0.12f),
            Cone(0.03f, 0.12f, Palette.Gold, sides: 4).Turned(x: 90).At(y: 0.25f, z: 0.17f),
            Block(0.1f, 0.02f, 0.2f, Palette.Ink).Turned(x: -25).At(y: 0.03f, z: -0.2f)
        );

    /// <summary>
    /// The ball's centre is 0.19 above the shaft and its radius 0.12, so it sinks 0.02 into the
    /// 0.09 cap, and the whole pier stands 0.31 taller than height.
    /// </summary>
    static Model Pier(float height) =>
        Group(
            Box(0.3f, height, 0.3f, OldStone),
            Box(0.4f, 0.09f, 0.4f, Headstone).At(y: height),
            Sphere(0.12f, Headstone, sides: 7).At(y: height + 0.19f)
        );
}
