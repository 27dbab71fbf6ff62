/*
 * Builds the prize machine as a tree of scene objects under one root and hands the finished
 * machine component to the caller. Build makes the root, then passes the machine through helpers
 * that add objects and store their transforms, meshes, sounds and tuning values on it. The machine
 * is the shared state, so the order matters: AddSet stores LauncherTransform, which AddClaw and
 * the screens read, and AddClaw stores Claw, which AddSounds reads. The root is inactive while it
 * is filled and is still inactive when Build returns.
 */
using Machine = Wendlestrut.Customisation.CharacterLauncherMachine;

namespace Wendlestrut.Content.Customisation;

/// <summary>The prize machine's objects and tuning. It is seen from +x, and its row of capsules runs along +z.</summary>
static class PrizeMachineScene
{
    const float TileWidth = 3.6f;

    /// <summary>Capsules sit at the back of their tiles, and the character lands in front of them.</summary>
    const float CapsuleX = -1;

    /// <summary>High enough for the sunburst to clear the ground in portrait.</summary>
    const float ShowHeight = 5.2f;

    /// <summary>
    /// The position in this array is the rarity index used by Wedge, and the same array paints the
    /// wedge material, so a colour must be added or moved together with its launch type.
    /// </summary>
    static readonly Colour[] RarityColours = [Palette.Sea, Palette.Violet, Palette.Gold];

    public static Machine Build(Game game)
    {
        var root = new SceneObject(game.Stage, "PrizeMachine");
        // Switched off before any component is added, so that nothing starts on a half-filled
        // machine. Build doesn't switch it back on.
        root.SetActive(false);
        Machine machine = root.Add<Machine>();
        machine.SpawnCoinRewards = true;
        machine.SpawnUnlockedSlice = true;
        machine.LauncherObjects = LauncherProps.AddTo(root);

        AddSet(machine);
        AddClaw(machine);
        AddCapsule(machine);
        AddCameras(machine);
        AddSounds(machine);
        FillWheel(machine);
        FillRow(machine);
        PrizeMachineScreens.AddTo(machine, game);
        root.Add(PrizeMachineAnimation.Build());
        return machine;
    }

    static void AddSet(Machine machine)
    {
        SceneObject set = machine.Owner.AddChild("Set");
        // Stored first because the claw's roof anchor and the sign are later hung on this object.
        machine.LauncherTransform = set.Transform;
        machine.BaseThing = set.AddChild("Hub", PrizeWheel.Hub).Transform;
        set.AddModelAhead("Booth", Shapes.Group(Booth.Cabinet(), PrizeWheel.Stand()));
        set.AddModelAhead("Pointer", PrizeWheel.Pointer(), PrizeWheel.PointerPivot);
        // The two sets of bulbs are built apart so that they can be lit in turn. The glowing copy
        // sits 0.02 nearer the viewer at +x than the painted one, which keeps their surfaces from
        // coinciding.
        for (int i = 0; i < 2; i++)
        {
            Model bulbs = Shapes.Group(Booth.SignBulbs(i), PrizeWheel.Bulbs(i));
            set.AddModelAhead($"Bulbs{i}", bulbs.Painted(Palette.Pumpkin));
            set.AddModelAhead($"LitBulbs{i}", bulbs.Glowing(), Vector3.Right * 0.02f);
        }
        Fairground.AddTo(set, machine.Owner);

        // Centred at half the booth's height, so the box reaches from the ground to the top of the
        // booth.
        var wall = set.AddChild("Wall", new Vector3(Booth.WallX, Booth.Height / 2, 0)).Add<BoxCollider>();
        wall.Size = new Vector3(0.4f, Booth.Height, Booth.Width);
        machine.Colliders = [wall];
    }

    static void AddClaw(Machine machine)
    {
        // The body's weight drags the head a little below this.
        machine.Owner.AddChild("HeadPos", Vector3.Up * 3.25f);
        machine.PickUpHeadSpeed = 170;
        SceneObject claw = machine.Owner.AddModelAhead("Claw", Booth.ClawHub());
        claw.SetActive(false);
        Vector3 hinge = Vector3.Forward * Booth.ClawHinge;
        machine.Claw = claw.Transform;
        machine.ClawArmLeft = claw.AddModelAhead("ClawArmLeft", Booth.ClawArm(side: -1), hinge).Transform;
        machine.ClawArmRight = claw.AddModelAhead("ClawArmRight", Booth.ClawArm(side: 1), hinge).Transform;

        // The anchor belongs to the set and not to the claw, so it stays above the booth while the
        // claw moves and gives the cable a fixed upper end.
        Transform roof = machine.LauncherTransform.Owner.AddChild("Roof", Vector3.Up * (Booth.Height + 0.2f)).Transform;
        claw.AddModelAhead(
                "Cable",
                Shapes.Rod(Vector3.Zero, Vector3.Up, 0.035f, Palette.Charcoal),
                hinge + Vector3.Forward * 0.3f
            )
            .Add(new ClawCable { Roof = roof });
    }

    /// <summary>
    /// Lays out the reveal around one marker, so that moving the marker carries the camera, its
    /// target and the capsule along. Camera and target share ShowHeight, which makes the final view
    /// level, looking from x 6 towards x 0.
    /// </summary>
    static void AddCapsule(Machine machine)
    {
        SceneObject marker = machine.Owner.AddChild("CollectedCapsuleZPos");
        machine.FinalCameraPosition = marker.AddChild("FinalCamera", new Vector3(6, ShowHeight, 0)).Transform;
        machine.FinalCameraLookat = marker.AddChild("FinalLookat", new Vector3(0, ShowHeight, 0)).Transform;
        machine.FinalCapsulePositionFromCamera = 2.9f;

        SceneObject capsule = marker.AddChild("CollectedCapsulePos");
        machine.CollectedCapsuleTop = capsule.AddChild("Top").Transform;
        machine.CollectedCapsuleBottom = capsule.AddChild("Bottom").Transform;
        machine.CollectedItemPosition = capsule.AddChild("Item").Transform;
        machine.TypeSpawnScales = [0.9f, 1.25f, 1.2f];
        machine.TypeHeightOffsets = [-0.58f, -1.62f, -2.52f];
        machine.CollectedItemRotationSpeed = 0.2f;

        // Left is away from the final camera, so the sparkles turn behind the prize. Within them
        // the confetti is 0.1 nearer the camera than the sunburst.
        SceneObject sparkles = capsule.AddChild("Reveal", Vector3.Left * 1.1f).AddChild("Sparkles");
        machine.SparklesTransform = sparkles;
        AddWhirling(sparkles, "Sunburst", PrizeCapsules.Sunburst(), x: 0, degreesPerSecond: 12);
        AddWhirling(sparkles, "Confetti", PrizeCapsules.Confetti(), x: 0.1f, degreesPerSecond: -20);
    }

    /// <summary>
    /// Adds a model that turns for ever about the x axis, the line of sight. The sign of
    /// degreesPerSecond sets the direction, and it must not be zero because the length of a turn is
    /// divided by it.
    /// </summary>
    static void AddWhirling(SceneObject parent, string name, Model model, float x, float degreesPerSecond)
    {
        SceneObject whirling = parent.AddModelAhead(name, model, Vector3.Right * x);
        MeshRenderer renderer = whirling.Get<MeshRenderer>()!;
        renderer.CastShadows = ShadowMode.Off;
        renderer.ReceiveShadows = false;

        // The clip lasts exactly one turn, so the loop has no visible jump: 12 degrees a second
        // gives 30 seconds, and -20 gives 18.
        float secondsPerTurn = 360 / MathF.Abs(degreesPerSecond);
        AnimationClip turn = new AnimationClip("Turn", secondsPerTurn, loops: true).Track(
            "",
            (target, time) => target.LocalRotation = Quaternion.AngleAxis(time * degreesPerSecond, Vector3.Right)
        );
        whirling.Add(new Animator { States = [turn] });
    }

    static void AddCameras(Machine machine)
    {
        // Makes an empty child of the machine, so the camera points move with it. The wheel pair
        // brings the camera closer than the default pair, about 7.9 from its target instead of
        // 9.2, and aims further along +z towards the wheel.
        Transform Point(string name, float x, float y, float z) =>
            machine.Owner.AddChild(name, new Vector3(x, y, z)).Transform;

        machine.DefaultCameraPosition = Point("Camera", 9.1f, 3.3f, 2.2f);
        machine.DefaultCameraLookat = Point("Lookat", 0, 2.8f, 1.55f);
        machine.CameraPosition = Point("WheelCamera", 6.8f, 3.2f, 3.2f);
        machine.CameraLookat = Point("WheelLookat", -1, 3, 2.15f);
        machine.GroundedCameraFollowOffset = new Vector3(6.4f, 3.1f, 0.6f);
        machine.GroundedCameraLookatHeight = 1.4f;
    }

    static void AddSounds(Machine machine)
    {
        machine.SpinnerTickSound = Sfx.WheelTicks;
        machine.SpinnerFinalTickSound = Sfx.WheelStop;
        machine.ClawStopMovingSound = Sfx.ClawStop;
        machine.OpenNewPrizeSound = Sfx.NewPrize;
        machine.OpenOldPrizeSound = Sfx.OldPrize;
        // Starts silent and stopped, so the loop is heard only once something both plays it and
        // raises its volume.
        machine.WheelSpinAudioSource = machine.Owner.Add(
            new AudioSource
            {
                Clip = Sfx.WheelSpinLoop,
                Group = SoundContent.UI,
                Loop = true,
                Volume = 0,
                PlayOnEnable = false,
            }
        );
        // This source lives on the claw, which starts inactive, so PlayOnEnable ties the loop to
        // the claw being switched on. It needs AddClaw to have run.
        machine.ClawMovementAudioSource = machine.Claw.Owner.Add(
            new AudioSource
            {
                Clip = Sfx.ClawLoop,
                Group = SoundContent.UI,
                Loop = true,
                PlayOnEnable = true,
            }
        );
        // Registers sounds under the names that animation clips refer to them by. Using nameof
        // keeps name and field together when one is renamed.
        machine.Owner.Add(
            new AnimatedSoundEvents
            {
                Sounds =
                [
                    new() { Name = nameof(Sfx.WheelStop), SoundClip = Sfx.WheelStop },
                    new() { Name = nameof(Sfx.LogoSting), SoundClip = Sfx.LogoSting },
                ],
            }
        );
    }

    static void FillWheel(Machine machine)
    {
        machine.LaunchVelocity = 0.75f;
        machine.Friction = 0.972f;
        machine.WedgeMaterial = PrizeCapsules.Paint(RarityColours);
        // The index passed to Wedge must match the entry's place here. The chances add up to 215,
        // so they are not shares of a hundred.
        machine.LaunchTypes =
        [
            Wedge(
                0,
                chance: 100,
                coins: 20,
                flightSeconds: 2.8f,
                new TranslationReference("RarityCommon", allowCreation: false)
            ),
            Wedge(1, chance: 70, coins: 35, flightSeconds: 4, Strings.RarityUncommon),
            Wedge(2, chance: 45, coins: 50, flightSeconds: 5, Strings.RarityRare),
        ];
    }

    /// <summary>
    /// Derives a rarity's look from its index: index 2 gives the third colour and three stars. The
    /// lit and unlit meshes must show the same stars, as they stand for the same wedge.
    /// </summary>
    static Machine.LaunchType Wedge(
        int index,
        int chance,
        int coins,
        float flightSeconds,
        TranslationReference rarity
    ) =>
        new()
        {
            WedgeMesh = PrizeWheel.WedgePair(RarityColours[index], stars: index + 1, isLit: false),
            WedgeMeshInverted = PrizeWheel.WedgePair(RarityColours[index], stars: index + 1, isLit: true),
            Color = Colour.Lerp(RarityColours[index], Palette.Chalk, 0.35f),
            ChanceOfLandingOnTile = chance,
            CoinsToAward = coins,
            AirFlyLength = flightSeconds,
            RarityTranslation = rarity,
        };

    static void FillRow(Machine machine)
    {
        machine.TileWidth = TileWidth;
        machine.GreyTileColor = Palette.Coral;
        // The tile takes the capsule's place as a fraction of its width, here -1 / 3.6 or about
        // -0.28, while CapsuleOffset below uses the plain distance. Both come from CapsuleX, so
        // they stay aligned.
        machine.TileMesh = PrizeCapsules.Tile(CapsuleX / TileWidth);
        machine.CapsuleOffset = new Vector3(CapsuleX, PrizeCapsules.Radius + 0.16f, 0);
        machine.TopCapsuleMeshes = PrizeCapsules.Tops();
        // One bottom mesh is built and repeated, so the slice types share it and a change to it
        // shows on them all.
        machine.BottomCapsuleMeshes = [.. Enumerable.Repeat(PrizeCapsules.Bottom(), CharacterSlice.NumSliceTypes)];
        machine.TopCoinCapsuleMesh = PrizeCapsules.CoinTop();
        machine.BottomCoinCapsuleMesh = PrizeCapsules.CoinBottom();

        // One long flight, then ever smaller bounces while the last few capsules go by slowly enough to hope for.
        machine.JumpDistanceCurve = Curve.Linear([.. Sampled(progress => 1 - MathF.Pow(1 - progress, 2.6f))]);
        // Height and distance are sampled over the same progress. By the end of the first hop, at
        // 0.42, the distance curve has covered about 76% of the way, which leaves the small hops
        // to the slow end.
        machine.JumpHeightCurve = Curve.Linear([.. Sampled(Bounces)]);
    }

    /// <summary>
    /// Gives the height at a progress from 0 to 1 as a sum of half sine waves. Each hop starts
    /// where the one before ends, so only one lifts the character at a time: 0.54 is halfway
    /// through the second and gives 0.36. This needs InverseLerp to hold at 0 or 1 outside a hop.
    /// After 0.94 the height is nought.
    /// </summary>
    static float Bounces(float progress)
    {
        (float From, float To, float Height)[] hops =
        [
            (0, 0.42f, 0.42f),
            (0.42f, 0.66f, 0.36f),
            (0.66f, 0.83f, 0.24f),
            (0.83f, 0.94f, 0.12f),
        ];
        return hops.Sum(hop => hop.Height * MathF.Sin(MathF.PI * Maths.InverseLerp(hop.From, hop.To, progress)));
    }

    /// <summary>
    /// Yields 101 points, 0 to 1 inclusive in steps of 0.01, so a linear curve through them follows
    /// the rule closely and includes both ends.
    /// </summary>
    static IEnumerable<(float, float)> Sampled(Func<float, float> rule) =>
        Enumerable.Range(0, 101).Select(i => (i / 100f, rule(i / 100f)));
}
