/*
 * Builds boats and a buoy from simple shapes. Hull makes the body in unit size and stretches it,
 * so its top ends up at y equal to the height passed in, and the boats place cabins and masts from
 * there. Portholes, glazing and the tug's tyres are on the +x side alone, so that is the side to
 * turn toward the viewer.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds.City;

/// <summary>What floats in the harbour. The waterline is at y 0 and bows point along +z.</summary>
static class Boats
{
    public static Model Yacht(Colour paint) =>
        Group(
            Hull(3.2f, 1.15f, 0.5f, paint),
            Box(0.6f, 0.25f, 0.9f, Chalk).At(y: 0.5f, z: -0.3f),
            Rod(new(0, 0.5f, 0.25f), new(0, 4.1f, 0.25f), 0.04f, Oak),
            Sail(Chalk, (0.18f, 1), (0.18f, 3.9f), (-1.5f, 1)),
            Sail(paint.Lighter(0.4f), (0.34f, 0.85f), (0.34f, 3.4f), (1.55f, 0.85f)),
            Sail(PillarRed, (0.25f, 3.9f), (0.25f, 4.12f), (-0.25f, 4))
        );

    public static Model Tug() =>
        Group(
            Hull(3.8f, 1.6f, 0.7f, Brick),
            Box(1.1f, 1, 1.5f, Cream).At(y: 0.7f, z: 0.2f),
            Box(1.3f, 0.1f, 1.75f, Navy).At(y: 1.7f, z: 0.2f),
            Joinery.Porthole(0.17f).Row(3, z: 0.45f).At(x: 0.55f, y: 1.3f, z: 0.2f),
            Group(Cylinder(0.27f, 1.4f, Mustard, sides: 8), Cylinder(0.29f, 0.28f, Charcoal, sides: 8).At(y: 1.3f))
                .At(y: 0.7f, z: -0.9f),
            Torus(0.16f, 0.06f, Charcoal, sides: 7).Turned(z: 90).Row(3, z: 0.8f).At(x: 0.8f, y: 0.36f, z: -0.4f)
        );

    public static Model Trawler(Colour paint) =>
        Group(
            Hull(4.2f, 1.5f, 0.7f, paint),
            Box(1, 1.15f, 1.1f, Chalk).At(y: 0.7f, z: -0.9f),
            Box(1.2f, 0.1f, 1.3f, Terracotta).At(y: 1.85f, z: -0.9f),
            Joinery.Glazing(0.4f, 0.75f).At(x: 0.51f, y: 1.3f, z: -0.9f),
            Rod(new(0, 0.7f, 0.6f), new(0, 3.2f, 0.6f), 0.05f, Oak),
            Rod(new(0, 1.2f, 0.6f), new(0, 2.4f, 1.9f), 0.04f, Oak),
            Blob(0.5f, 0.8f, 0.55f, Sage, sides: 6).At(y: 1.9f, z: 1.85f),
            StreetFurniture.Bunting(2.5f).Scaled(0.8f).Turned(x: -32).At(y: 2.6f, z: -0.25f)
        );

    public static Model Dinghy(Colour paint) =>
        Group(Hull(1.9f, 0.85f, 0.32f, paint), Block(0.7f, 0.04f, 0.2f, Walnut).Row(2, z: 0.6f).At(y: 0.33f, z: -0.2f));

    /// <summary>
    /// The lower deck is 7.4 long with 8 windows at y 1.5, the upper 5.4 long with 6 at y 2.35. The
    /// funnels tilt before Row copies them, so each leans about its own foot.
    /// </summary>
    public static Model Steamer() =>
        Group(
            Hull(12, 3, 1.5f, Navy),
            Joinery.Porthole(0.17f).Row(7, z: 1).At(x: 1.42f, y: 0.85f, z: -1.4f),
            Many(
                2,
                deck =>
                    Group(
                            Box(2.3f, 0.85f, 7.4f - 2 * deck, Chalk),
                            Joinery.Glazing(0.35f, 0.5f).Row(8 - 2 * deck, z: 0.8f).At(x: 1.16f, y: 0.3f)
                        )
                        .At(y: 1.5f + 0.85f * deck, z: -1)
            ),
            Group(Cylinder(0.5f, 1.2f, Coral), Cylinder(0.52f, 0.3f, Charcoal).At(y: 1.15f))
                .Turned(x: -8)
                .Row(2, z: 2)
                .At(y: 3.1f, z: -1)
        );

    /// <summary>
    /// The outline starts at -0.1 so that the float dips under the waterline. The white band
    /// follows the taper: the radius behind it shrinks from about 0.133 to 0.103, and the band
    /// stays 0.012 outside.
    /// </summary>
    public static Model Buoy(Colour paint) =>
        Group(
            Lathe(paint, 7, (0.3f, -0.1f), (0.38f, 0.15f), (0.16f, 0.3f), (0.07f, 0.9f)),
            Cone(0.145f, 0.2f, Chalk, topRadius: 0.115f, sides: 7).At(y: 0.48f),
            Sphere(0.11f, Butter, sides: 5).Window().At(y: 0.98f)
        );

    /// <summary>
    /// Extrude takes its outline in x and y, and the turn carries x onto z, so corners are given as
    /// Z and Y with positive Z toward the bow.
    /// </summary>
    static Model Sail(Colour colour, params (float Z, float Y)[] corners) =>
        Extrude(0.03f, colour, corners).Turned(y: -90);

    /// <summary>
    /// Works in unit heights, from -0.3 at the keel through 0 at the waterline to 1 at the top. The
    /// top face passes the 0.99 test and turns Pine, while the band's sides stay Chalk. The warp
    /// scales width by 0.8 + 0.2y, which is 1 at the top and 0.74 at the keel. Both depend on unit
    /// heights, so they must come before Stretched.
    /// </summary>
    static Model Hull(float length, float beam, float height, Colour paint)
    {
        // The turn lays the outline flat with its point toward +z, and the extrusion becomes the
        // height. Extrusions are centred, so the slice is moved to the midpoint of from and to.
        Model Course(float from, float to, Colour colour) =>
            Extrude(
                    to - from,
                    colour,
                    (-0.36f, -0.5f),
                    (0.36f, -0.5f),
                    (0.5f, -0.25f),
                    (0.5f, 0.12f),
                    (0.3f, 0.36f),
                    (0, 0.52f),
                    (-0.3f, 0.36f),
                    (-0.5f, 0.12f),
                    (-0.5f, -0.25f)
                )
                .Turned(x: 90)
                .At(y: (from + to) / 2);

        // It narrows toward the keel.
        return Group(
                Course(-0.3f, 0.8f, paint),
                Course(0.8f, 1, Chalk).Patterned((at, rail) => at.Y > 0.99f ? Pine : rail)
            )
            .Warped(at => at * new Vector3(0.8f + 0.2f * at.Y, 1, 0.85f + 0.15f * at.Y))
            .Stretched(beam, height, length)
            .Faceted();
    }
}
