/*
 * Models a firefighter in coat and helmet with an extinguisher on the back. Reflector makes the
 * glowing bands for torso, forearm and shin, and takes only a radius, so the caller has to fit it
 * to the cloth. The forearm's 0.067 clears a sleeve of 0.06, for example; widening that sleeve
 * alone would bury the band.
 */
using static Wendlestrut.Content.Cast.Wardrobe;
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

/// <summary>Helmet, hose and extinguisher: ready for anything but a crack.</summary>
sealed record Firefighter : Person
{
    public override Footfall Footfall => Footfall.Boot;

    /// <summary>
    /// The hose coils have radii 0.11 and 0.06; a third would be 0.01, less than the tube's own
    /// 0.027.
    /// </summary>
    public override LegsLook Legs =>
        new()
        {
            Hips = Group(
                Seat(Mustard, 1.06f),
                Belt(Ink, Silver),
                Many(2, i => Torus(0.11f - 0.05f * i, 0.027f, PillarRed, sides: 10))
                    .Turned(x: 90)
                    .At(y: -0.02f, z: -0.21f)
            ),
            Thigh = Group(UpperLeg(Mustard, 0.115f, 0.095f), Box(0.05f, 0.15f, 0.13f, Brass).At(0.1f, -0.32f)),
            Shin = Group(
                Tubing(Mustard, 0.34f, 0.095f, 0.105f),
                Reflector(0.108f).At(y: -0.24f),
                BootLeg(Ink, Ink, height: 0.15f)
            ),
            Foot = Shoe(Ink, Lemon, toe: Steel, width: 0.2f, height: 0.15f),
        };

    /// <summary>
    /// The extinguisher is put together about its own origin and moved back as one, so hose and
    /// nozzle stay attached to the tank.
    /// </summary>
    public override BodyLook Body =>
        new()
        {
            Torso = Group(
                Trunk(Navy, Either(0.225f, 0.205f), Either(0.24f, 0.22f)),
                Reflector(0.238f).Stretched(z: Flatness).At(y: 0.09f),
                Collar(Navy, 0.125f, 0.05f),
                Buttons(Silver, count: 2, y: 0.25f, z: 0.18f),
                Group(
                        Capsule(0.11f, 0.46f, PillarRed, sides: 10),
                        Band(0.114f, 0.1f, Chalk).At(y: 0.22f),
                        Tube(0.022f, 0.022f, Ink, new(0, 0.45f, 0), new(0, 0.52f, -0.07f), new(0, 0.44f, -0.15f)),
                        Cone(0.055f, 0.15f, Ink, 0.02f, sides: 6).At(y: 0.3f, z: -0.16f)
                    )
                    .At(z: -0.26f)
            ),
            Waist = Navy,
            Arm = Sleeve(Navy, 0.08f, 0.062f),
            Forearm = Group(Cuffed(Navy, Pumpkin, radius: 0.06f), Reflector(0.067f).At(y: -0.15f)),
            Chest = 0.19f,
            Shoulder = 0.28f,
        };

    public override HeadLook Head =>
        new(
            Group(
                Skull(SkinBrown, nose: Either(1.15f, 0.9f)),
                Either(Group(ShortHair(Cocoa), Moustache(Cocoa, curl: -0.06f)), Bun(Cocoa, y: -0.12f))
            ),
            FaceOf(SkinBrown, Cocoa, IsFemale)
        )
        {
            // The disc is turned by 90 degrees to run front to back as a crest, and its height is
            // reduced afterwards. The badge outline mirrors its points about x = 0, so edit them
            // in pairs.
            Hat = Worn(
                Dome(0.27f, PillarRed),
                Brim(0.32f, PillarRed).Stretched(z: 1.3f).Turned(x: -6).At(y: -0.01f, z: -0.08f),
                Disc(0.24f, 0.05f, Gold).Turned(y: 90).Stretched(y: 0.7f).At(y: 0.18f),
                Extrude(0.03f, Gold, (0, 0), (0.09f, 0.06f), (0.09f, 0.2f), (0, 0.25f), (-0.09f, 0.2f), (-0.09f, 0.06f))
                    .At(y: 0.02f, z: 0.27f)
            ),
        };

    /// <summary>
    /// The white stripe's radius is 0.004 larger than the yellow band's, which keeps it in front;
    /// at equal radii the two surfaces would coincide.
    /// </summary>
    static Model Reflector(float radius) =>
        Group(Band(radius, 0.09f, Lemon, sides: 12), Band(radius + 0.004f, 0.03f, Chalk, sides: 12)).Glowing(0.3f);
}
