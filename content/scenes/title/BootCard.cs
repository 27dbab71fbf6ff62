/*
 * Builds the opening animation from flat, unlit models on an overlay in front of the camera. Build
 * adds the models under the names Left, Right, Gap and Shoe, and Clip moves them by those same
 * names, so a renamed model needs its tracks renamed too. Both halves of the picture are cut along
 * the one Crack, which is why they meet without a seam until the stamp. The finished player goes
 * to the game as BootupAnimation, already posed at its first frame.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>What the game opens on: a shoe stamps on a crack, and the picture breaks along it to show the title.</summary>
public static class BootCard
{
    const float Length = 1.75f;
    /// <summary>
    /// Times on the clip must keep the order Stamp, Break, Gone, Length. The shoe has further keys
    /// at 0.28, which must stay before Stamp, and at Break + 0.1, which must stay before Gone.
    /// </summary>
    const float Stamp = 0.42f;
    const float Break = 0.62f;
    const float Gone = 1.15f;

    // Further than any window reaches.
    const float Reach = 8;
    /// <summary>
    /// Crack needs a point at exactly this height. Half puts that point into both the floor and the
    /// wall, and without it the two would not share a corner at the crack.
    /// </summary>
    const float FloorHeight = -0.42f;

    static readonly Colour[] Walls = [Palette.Blush, Palette.Mint, Palette.Butter, Palette.Lavender, Palette.Apricot];
    static readonly Colour[] Roofs = [Palette.Terracotta, Palette.Denim, Palette.Teal, Palette.Coral];

    /// <summary>
    /// Runs from bottom to top with rising Y. Half filters it without sorting, so a point out of
    /// order would make an outline cross itself.
    /// </summary>
    static readonly (float X, float Y)[] Crack =
    [
        (0.1f, -Reach),
        (-0.1f, -1.3f),
        (0.13f, -0.95f),
        (-0.08f, -0.68f),
        (0.03f, FloorHeight),
        (-0.14f, -0.05f),
        (0.12f, 0.3f),
        (-0.1f, 0.65f),
        (0.14f, 1.1f),
        (-0.12f, 1.6f),
        (0, Reach),
    ];

    public static void Build(Game game)
    {
        SceneObject card = CameraRig.Overlay(game.Stage, "BootCard", distanceShare: 0.25f);
        var flat = new Material(Shader.Unlit) { IgnoresFog = true };

        card.AddModel("Left", Half(side: -1), material: flat);
        card.AddModel("Right", Half(side: 1), material: flat);
        card.AddModel("Gap", Block(0.6f, 2 * Reach, 0.001f, Palette.Ink).At(y: -Reach, z: 0.02f), material: flat);
        card.AddModel("Shoe", Shoe.WithLeg(stripes: 22).Glowing(0.15f).Scaled(0.8f).Turned(y: 15));
        // Has to follow the AddModel calls, since it reaches only the renderers that exist by now.
        foreach (MeshRenderer part in card.GetAllInChildren<MeshRenderer>())
            (part.CastShadows, part.ReceiveShadows) = (ShadowMode.Off, false);

        card.Add(
            new AnimatedSoundEvents
            {
                Sounds =
                [
                    new()
                    {
                        // Clip passes this name and "Title" to PlaySound as text, so the spelling
                        // must agree in both places.
                        Name = "Stamp",
                        SoundClip = Sfx.Whack,
                        Volume = 0.6f,
                    },
                    new() { Name = "Title", SoundClip = Sfx.LogoSting },
                ],
            }
        );
        game.BootupAnimation = card.Add(new ClipPlayer { Clips = [Clip()], UsesUnscaledTime = true });
        // Puts the pieces into their first pose at once. Until a clip is applied, the shoe would
        // stand at the card's origin and not above the floor.
        game.BootupAnimation.Sample("IconOut", 0);
    }

    /// <summary>
    /// The shoe draws back until 0.28, comes down at Stamp, rests until 0.72 and is lifted out of
    /// the picture by Gone. Nothing moves in the last 0.6 of the clip.
    /// </summary>
    static AnimationClip Clip() =>
        new AnimationClip("IconOut", Length)
            .Position(
                "Shoe",
                (0, ShoeAt(-0.25f, 0.12f)),
                (0.28f, ShoeAt(-0.3f, 0.45f)),
                (Stamp, ShoeAt(-0.2f, 0)),
                (Break + 0.1f, ShoeAt(-0.2f, 0)),
                (Gone, ShoeAt(-0.2f, 3.2f))
            )
            .Rotation(
                "Shoe",
                (0, new(0, 0, 8)),
                (0.28f, new(0, 0, 16)),
                (Stamp, Vector3.Zero),
                (Break + 0.1f, Vector3.Zero),
                (Gone, new(0, 0, -12))
            )
            .Active("Shoe", (0, true), (Gone, false))
            .Track("Left", (half, time) => Part(half, time, side: -1))
            .Track("Right", (half, time) => Part(half, time, side: 1))
            .Active("Gap", (0, true), (Break, false))
            .Event(Stamp, nameof(AnimatedSoundEvents.PlaySound), "Stamp")
            .Event(Break, nameof(AnimatedSoundEvents.PlaySound), "Title");

    /// <summary>
    /// A lift of 0 is the stamping pose, 0.06 above the floor line. The negative z keeps the shoe
    /// in front of both halves.
    /// </summary>
    static Vector3 ShoeAt(float x, float lift) => new(x, FloorHeight + 0.06f + lift, -0.25f);

    static void Part(Transform half, float time, int side)
    {
        float jolt = time >= Stamp ? 0.025f : 0;
        // Squaring makes the halves start slowly and speed up. At 0.885, midway between Break and
        // Gone, the share is 0.5 and flight 0.25, so a half is 0.025 + 0.8 = 0.825 out and turned
        // by 2.5 degrees.
        float flight = Utils.Squared(Maths.InverseLerp(Break, Gone, time));
        half.LocalPosition = new Vector3(side * (jolt + 3.2f * flight), 0, 0);
        // The sign differs by side, so the tops lean away from each other.
        half.LocalRotation = Quaternion.Euler(0, 0, -side * 10 * flight);
        // Worked out from the time alone, so sampling an earlier time brings the half back.
        half.Owner.SetActive(time < Gone);
    }

    static Model Half(int side)
    {
        (float, float)[] floor =
        [
            .. Crack.Where(point => point.Y <= FloorHeight),
            (side * Reach, FloorHeight),
            (side * Reach, -Reach),
        ];
        (float, float)[] wall =
        [
            .. Crack.Where(point => point.Y >= FloorHeight),
            (side * Reach, Reach),
            (side * Reach, FloorHeight),
        ];
        // Small steps in z keep these flat pieces from flickering against the wall and floor. The
        // houses start 0.48 from the middle, clear of the crack, and stand 0.5 apart, which is
        // just the span of one roof. The variants are -1, 2, 5 on the left and 1, 4, 7 on the
        // right, so the two sides differ.
        return Group(
            Extrude(0.001f, Palette.Paver, floor),
            Extrude(0.001f, Palette.SkyBlue, wall),
            Many(8, i => House(i * 3 + side).At(x: side * (0.48f + 0.5f * i), y: FloorHeight, z: -0.002f)),
            Block(Reach, 0.05f, 0.001f, Palette.Pebble)
                .At(x: side * Reach / 2 + 0.02f, y: FloorHeight - 0.05f, z: -0.004f),
            Joints(side),
            Cloud().At(x: side * 0.95f, y: 0.62f + 0.12f * side, z: -0.002f)
        );
    }

    static Model House(int variant)
    {
        // The variant can be -1, for which a plain remainder would fall outside the arrays. Trim
        // and eaves both go by the remainder of 4, so a trim colour always comes with the same
        // height.
        Colour walls = Walls[Utils.Mod(variant, Walls.Length)];
        Colour trim = Roofs[Utils.Mod(variant, Roofs.Length)];
        float eaves = 0.4f + 0.07f * Utils.Mod(variant, 4);
        return Group(
            Extrude(0.001f, walls, (-0.24f, 0), (-0.24f, eaves), (0, eaves + 0.2f), (0.24f, eaves), (0.24f, 0)),
            Extrude(
                    0.002f,
                    trim,
                    (0, eaves + 0.16f),
                    (0, eaves + 0.23f),
                    (0.25f, eaves + 0.02f),
                    (0.25f, eaves - 0.05f)
                )
                .PairedX(),
            Window().At(x: 0.11f, y: eaves - 0.18f).PairedX(),
            Block(0.11f, 0.17f, 0.002f, trim),
            Disc(0.035f, 0.002f, Palette.Chalk, sides: 10).At(y: eaves + 0.05f)
        );
    }

    static Model Window() =>
        Group(
            Block(0.11f, 0.14f, 0.002f, Palette.Chalk),
            Block(0.035f, 0.05f, 0.004f, Palette.Glass).Row(2, x: 0.047f).Row(2, y: 0.062f).At(y: 0.045f)
        );

    /// <summary>The other joints of the pavement, fanning out towards the viewer.</summary>
    static Model Joints(int side)
    {
        // Both edges of a joint are multiplied by this on the way down, so it widens from 0.015 at
        // the floor line to 0.135 at the bottom, as if seen in perspective.
        const float Fan = 9;
        Model Joint(float x) =>
            Extrude(
                0.001f,
                Palette.Stone,
                (x, FloorHeight),
                (x + 0.015f, FloorHeight),
                (Fan * (x + 0.015f), -Reach),
                (Fan * x, -Reach)
            );
        // The joints are laid out to the right, and a side of -1 mirrors them for the left half.
        return Many(5, i => Joint(0.62f * (i + 1))).Stretched(x: side).At(z: -0.002f);
    }

    static Model Cloud() =>
        Group(
            Disc(0.13f, 0.001f, Palette.Chalk, sides: 20).At(y: 0.05f),
            Disc(0.08f, 0.001f, Palette.Chalk, sides: 16).At(x: 0.16f).PairedX(),
            Block(0.32f, 0.08f, 0.001f, Palette.Chalk).At(y: -0.08f)
        );
}
