/*
 * Makes heads, hair, beards and what is worn on them, in head space: centred on the origin, face
 * towards +z, at the size before Rig lifts and enlarges the head. The hairstyles share ShortHair
 * as a cap and add their own shapes to it. Pieces that come in twos are modelled on the right and
 * doubled by PairedX.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Cast;

public static partial class Wardrobe
{
    /// <summary>A wooden ball of a head, with neck, ears, cheeks and a nose that shows in profile.</summary>
    public static Model Skull(Colour skin, float nose = 1)
    {
        // Dims green and blue but not red, so cheeks and nose blush in keeping with any skin.
        Colour flush = skin * new Colour(1, 0.86f, 0.84f);
        return Group(
            Sphere(Rig.HeadRadius, skin, sides: 14),
            Neck(skin),
            Blob(0.06f, 0.11f, 0.08f, skin, sides: 6).At(0.255f, -0.02f, -0.01f).PairedX(),
            Sphere(0.05f, flush, sides: 6).At(0.155f, -0.08f, 0.14f).PairedX(),
            Blob(0.095f, 0.09f, 0.15f, flush, sides: 8).Scaled(nose).At(y: -0.04f, z: 0.265f)
        );
    }

    /// <summary>
    /// Its upper end, 0.15 below the centre, is buried in the head's ball of radius 0.26, so no gap
    /// shows.
    /// </summary>
    public static Model Neck(Colour colour, float radius = 0.065f) =>
        Limb(Vector3.Down * Rig.HeadRadius, Vector3.Down * 0.15f, radius, radius, colour, sides: 6);

    public static Face FaceOf(Colour skin, Colour hair, bool isFemale) =>
        new(skin) { Brows = hair, HasLashes = isFemale };

    /// <summary>
    /// Sits 0.017 outside the skull and is tipped back 52 degrees to bare the face.
    /// </summary>
    public static Model ShortHair(Colour colour) => Dome(0.277f, colour, sides: 14).Turned(x: -52).At(z: -0.005f);

    public static Model Bob(Colour colour) =>
        Group(ShortHair(colour), Blob(0.58f, 0.42f, 0.36f, colour, sides: 10).At(y: -0.05f, z: -0.13f));

    /// <summary>
    /// A higher bun is drawn in to follow the curve of the head: y = 0 puts it at z = -0.33, and y
    /// = 0.2 at -0.266.
    /// </summary>
    public static Model Bun(Colour colour, float y = 0) =>
        Group(ShortHair(colour), Sphere(0.115f, colour, sides: 8).At(y: y, z: -0.33f + y * y * 1.6f));

    public static Model Ponytail(Colour colour, Colour ribbon) =>
        Group(
            ShortHair(colour),
            Sphere(0.055f, ribbon, sides: 6).At(y: 0.04f, z: -0.29f),
            Tube(0.085f, 0.03f, colour, new(0, 0.05f, -0.38f), new(0, -0.08f, -0.47f), new(0, -0.27f, -0.46f))
        );

    public static Model Plaits(Colour colour, Colour ribbon) =>
        Group(
            ShortHair(colour),
            Many(
                    4,
                    i =>
                        Sphere(0.065f - 0.006f * i, i < 3 ? colour : ribbon, sides: 6)
                            .At(0.21f, -0.09f * i, -0.025f * i)
                )
                .At(y: -0.1f, z: -0.13f)
                .PairedX()
        );

    /// <summary>
    /// Spreads seven curls round the back from -81 to 81 degrees, by turns at heights -0.08 and
    /// 0.04.
    /// </summary>
    public static Model Curls(Colour colour) =>
        Group(
            ShortHair(colour),
            Many(
                7,
                i => Sphere(0.1f, colour, sides: 6).At(z: -0.235f).Turned(y: 27 * (i - 3)).At(y: i % 2 * 0.12f - 0.08f)
            )
        );

    /// <summary>
    /// Curl lifts only the tips: 0 leaves them level with the middle of the tube, and 0.05 raises
    /// them to y = -0.06.
    /// </summary>
    public static Model Moustache(Colour colour, float curl = 0) =>
        Tube(
                0.04f,
                0.018f,
                colour,
                new(0.035f, -0.09f, 0.26f),
                new(0.12f, -0.11f, 0.235f),
                new(0.19f, curl - 0.11f, 0.2f)
            )
            .PairedX();

    /// <summary>
    /// The centre drops by half the length, so a longer beard grows downward and its top stays at y
    /// = -0.1.
    /// </summary>
    public static Model Beard(Colour colour, float length = 0.3f) =>
        Group(
            Blob(0.4f, length, 0.3f, colour, sides: 10).At(y: -0.1f - length / 2, z: 0.09f),
            Blob(0.1f, 0.26f, 0.16f, colour, sides: 6).At(0.2f, -0.12f, 0.06f).PairedX(),
            Moustache(colour)
        );

    /// <summary>
    /// The lens shares its x and y with the default Face.Eye; move one and the other must follow.
    /// </summary>
    public static Model Spectacles(Colour colour) =>
        Group(
                Torus(0.09f, 0.012f, colour, sides: 10).Turned(x: 90, y: 25).At(0.125f, 0.035f, 0.24f),
                Rod(new(0.205f, 0.04f, 0.2f), new(0.265f, 0.03f, 0), 0.011f, colour, sides: 4)
            )
            .PairedX();

    public static Model Brim(float radius, Colour colour) => Cylinder(radius, 0.03f, colour, sides: 14, bevel: 0.01f);

    /// <summary>Sets a hat that stands on y = 0 on the head, pushed back so that the brows show.</summary>
    public static Model Worn(params Model[] hat) => Group(hat).At(y: 0.14f).Turned(x: -14);
}
