/*
 * Models a wagon from simple shapes and hangs three meshing cogs inside its open stage. AddTo
 * groups the still parts into one model, then gives each cog its own axle object under the wagon,
 * because only the cogs move. Turning sets each cog's angle from the clock every frame. The
 * wagon's length runs along z and its depth along x, and the part methods share the dimensions
 * below, so a changed constant moves walls, curtains and canopy together, while the baggage, trees
 * and cogs keep mostly literal places.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Screens;

/// <summary>The travelling puppet theatre behind the settings, with its clockwork running. Its stage faces +x.</summary>
static class PuppetWagon
{
    const float Length = 4.2f;
    const float Depth = 1.5f;
    const float Floor = 0.62f;
    const float WallHeight = 2;
    /// <summary>
    /// The x of the stage opening, 0.75 from the wagon's middle; the back wall stands at minus
    /// this.
    /// </summary>
    const float Front = Depth / 2;

    static readonly Vector3 Place = new(-1.6f, 0, 0);

    public static void AddTo(SceneObject stuff)
    {
        SceneObject wagon = stuff.AddModel(
            "Wagon",
            Group(Green(), Chassis(), Booth(), Curtains(), Canopy(), Baggage()),
            Place
        );

        // Neighbours turn against each other, at speeds that suit their teeth.
        Cog(wagon, "BigCog", teeth: 12, Palette.Gold, y: 1.6f, z: -0.5f, turnsPerLoop: 2);
        // Teeth times turns is 24 for each cog (12 × 2, 8 × 3, 6 × 4), so meshing teeth pass at
        // one speed. The big cog's centre lies about 0.96 from this one; their radii, 0.504 and
        // 0.336, leave 0.12 for the teeth. Move one and the others must follow.
        Cog(wagon, "Cog", teeth: 8, Palette.Coral, y: 1.33f, z: 0.42f, turnsPerLoop: -3);
        Cog(wagon, "SmallCog", teeth: 6, Palette.Mint, y: 1.87f, z: 0.85f, turnsPerLoop: 4);
    }

    static Model Green() =>
        Group(
            Cylinder(4.3f, 0.06f, Palette.Grass, sides: 28).Stretched(x: 0.62f),
            Tree(Palette.Leaf).At(-1.1f, 0, -3.3f),
            Tree(Palette.Lime).Scaled(0.75f).At(-1.2f, 0, 3.3f)
        );

    static Model Tree(Colour leaves) =>
        Group(
            Cone(0.16f, 1.6f, Palette.Walnut, topRadius: 0.1f, sides: 7),
            Rock(0.85f, leaves, seed: 3).At(y: 2.1f),
            Rock(0.55f, leaves.Lighter(0.15f), seed: 5).At(0.3f, 2.75f, 0.2f)
        );

    /// <summary>
    /// Boxes stand on their base, so the deck spans y 0.52 to 0.68 and swallows the feet of the
    /// walls, which start at Floor.
    /// </summary>
    static Model Chassis() =>
        Group(
            Box(Depth + 0.25f, 0.16f, Length + 0.3f, Palette.Oak).At(y: Floor - 0.1f),
            Wheel().At(Front + 0.2f, 0.52f, 1.45f).PairedZ().PairedX(),
            Rod(new(0.35f, Floor, -Length / 2), new(0.35f, 0.1f, -Length / 2 - 1.3f), 0.04f, Palette.Oak).PairedX()
        );

    /// <summary>
    /// Built lying flat about y, then turned so that the axle runs along x. The hub is lowered by
    /// half its height because a cylinder also stands on its base.
    /// </summary>
    static Model Wheel() =>
        Group(
                Torus(0.42f, 0.06f, Palette.PillarRed),
                Rod(Vector3.Zero, new(0.42f, 0, 0), 0.028f, Palette.Gold).Ring(8),
                Cylinder(0.1f, 0.18f, Palette.Brass).At(y: -0.09f)
            )
            .Turned(z: 90);

    /// <summary>
    /// Heights here count from the wagon's floor, and the last step lifts the whole booth onto it.
    /// The front has only a low board, which leaves the stage open above it.
    /// </summary>
    static Model Booth() =>
        Group(
                Box(0.12f, WallHeight, Length, Palette.Navy).At(x: -Front),
                Box(Depth, WallHeight, 0.4f, Palette.Teal).At(z: Length / 2 - 0.2f).PairedZ(),
                Box(0.14f, 0.32f, Length - 0.6f, Palette.Teal).At(x: Front),
                Box(0.24f, 0.06f, Length - 0.5f, Palette.Gold).At(Front, 0.32f),
                Star(0.1f, 0.04f, Palette.Cream).Turned(y: 90).Row(5, z: 0.42f).At(Front + 0.07f, 0.17f),
                Cylinder(0.07f, WallHeight, Palette.Gold, sides: 8).At(x: Front + 0.04f, z: Length / 2 - 0.2f).PairedZ()
            )
            .At(y: Floor);

    /// <summary>
    /// Three folds a side, at z 1.65, 1.55 and 1.45, leaning 0, 4 and 8 degrees. The upright one
    /// tops out at 0.62 + 0.35 + 1.65 = 2.62, level with the walls.
    /// </summary>
    static Model Curtains() =>
        Many(
                3,
                fold =>
                    Cone(0.09f, 1.65f, fold % 2 == 0 ? Palette.PillarRed : Palette.Wine, topRadius: 0.17f, sides: 7)
                        .Turned(x: -4 * fold)
                        .At(Front - 0.15f, Floor + 0.35f, 1.65f - 0.1f * fold)
            )
            .PairedZ();

    static Model Canopy()
    {
        // Keep this odd: the whole-number division in i - Stripes / 2 then gives -5 to 5, which
        // centres the canopy and makes both end stripes red. An even count would sit half a stripe
        // off.
        const int Stripes = 11;
        const float Stripe = (Length + 0.4f) / Stripes;
        return Group(
                Many(
                    Stripes,
                    i => Awning(i % 2 == 0 ? Palette.PillarRed : Palette.Cream).At(z: (i - Stripes / 2) * Stripe)
                ),
                Cylinder(0.025f, 0.55f, Palette.Walnut, sides: 6).At(y: 0.5f, z: 1.9f).PairedZ(),
                Extrude(0.03f, Palette.Gold, (0, 0), (0, 0.28f), (0.45f, 0.14f))
                    .Turned(y: -90)
                    .At(y: 0.76f)
                    .Row(2, z: 3.8f)
            )
            .At(y: Floor + WallHeight);

        // The disc is as wide as its stripe and sits just inside the roof's edge at x = 1, so its
        // lower half hangs as a scallop.
        static Model Awning(Colour cloth) =>
            Group(
                Roof(Depth + 0.5f, 0.6f, Stripe, cloth),
                Disc(Stripe / 2, 0.04f, cloth).Turned(y: 90).At(x: Front + 0.24f)
            );
    }

    /// <summary>
    /// The gramophone's y of 0.61 is the crate's base plus its height, 0.06 + 0.55; change the
    /// crate and it must move too.
    /// </summary>
    static Model Baggage() =>
        Group(
            Box(0.6f, 0.55f, 0.7f, Palette.Pine).At(0.8f, 0.06f, 2.95f),
            Gramophone().Turned(y: 25).At(0.8f, 0.61f, 2.95f),
            Drum().At(1.2f, 0.06f, -2.8f)
        );

    static Model Gramophone() =>
        Group(
            Box(0.42f, 0.18f, 0.42f, Palette.Walnut),
            Cylinder(0.18f, 0.02f, Palette.Ink).At(y: 0.18f),
            Tube(0.03f, 0.05f, Palette.Brass, new(-0.17f, 0.18f, 0), new(-0.22f, 0.4f, 0), new(-0.12f, 0.55f, 0)),
            Group(
                    Lathe(Palette.Gold, 10, (0.05f, 0), (0.12f, 0.25f), (0.32f, 0.45f)),
                    Cylinder(0.24f, 0.01f, Palette.Rust).At(y: 0.45f)
                )
                .Turned(z: -65)
                .At(-0.14f, 0.53f)
        );

    static Model Drum() =>
        Group(
            Cylinder(0.36f, 0.48f, Palette.Cobalt),
            Cylinder(0.39f, 0.08f, Palette.Cream).Row(2, y: 0.44f).At(y: 0.22f)
        );

    static void Cog(SceneObject wagon, string name, int teeth, Colour colour, float y, float z, int turnsPerLoop)
    {
        const float RadiusPerTooth = 0.042f;
        // Turns per loop are whole numbers, so all three cogs are back at their starting angles
        // every 24 seconds. Two turns come to 30 degrees a second.
        const float LoopSeconds = 24;
        float radius = teeth * RadiusPerTooth;
        Model cog = Group(
            Cylinder(radius, 0.1f, colour, sides: 2 * teeth),
            Box(0.2f, 0.09f, 0.12f, colour).At(x: radius + 0.02f).Ring(teeth),
            Cylinder(0.4f * radius, 0.16f, colour.Darker(0.3f))
        );

        SceneObject axle = wagon.AddChild(name, new Vector3(Front - 0.45f, y, z));
        // The turn onto the x axis is part of the model, so Turning can overwrite the object's
        // rotation without losing it. The model must be added before Turning is, which takes the
        // axle's first child.
        axle.AddModel("Wheel", cog.Turned(z: -90));
        axle.Add(
            new Turning { Wheel = axle.Transform.Children[0], DegreesPerSecond = 360 * turnsPerLoop / LoopSeconds }
        );
    }

    /// <summary>Turns about x at a steady rate.</summary>
    sealed class Turning : Component
    {
        public Transform Wheel { get; set; } = null!;
        public float DegreesPerSecond { get; set; }

        /// <summary>
        /// The angle comes from the time itself and is not added up frame by frame, so uneven
        /// frames cannot put the teeth out of step.
        /// </summary>
        protected override void OnFrame() =>
            Wheel.LocalRotation = Quaternion.Euler(DegreesPerSecond * Stage.GameState.UnscaledTime, 0, 0);
    }
}
