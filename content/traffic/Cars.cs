/*
 * Supplies the cars that the traffic spawner draws by tag. Register files a recipe for each entry
 * of Kinds, and Build turns an entry into a template: body and colliders first, then the rigid
 * body, running gear, driver and engine sound. RunningGear works from one list of hubs, so the
 * suspension, tyres and skid effects of a corner share an index. KeepWheelsToTheGround is called
 * apart from these, once a game has its physics, and relies on AddWheel putting each wheel in the
 * CarWheel layer.
 */
namespace Wendlestrut.Content.Traffic;

/// <summary>The toy cars: five bodies on one running gear.</summary>
static class Cars
{
    // The driver's rumble, righting torque and downforce are fixed, and suit a car of about this mass.
    const float Mass = 800;
    /// <summary>
    /// Also the height of the hubs, so that a tyre at rest just touches the car's own zero height.
    /// </summary>
    const float WheelRadius = 0.26f;
    const float HalfTrack = 0.52f;
    const float HalfWheelbase = 0.65f;
    const float SpringTravel = 0.16f;
    /// <summary>
    /// Squeal and engine share this, so both reach their limit at the same distance.
    /// </summary>
    const float Earshot = 28;

    /// <summary>
    /// Modelled on first use, then shared by each tyre of each car.
    /// </summary>
    static readonly Lazy<Mesh> WheelMesh = new(() => CarBodies.Wheel(WheelRadius).ToMesh("Wheel"));
    static readonly Lazy<Mesh> SkidMark = new(() => Shapes.Floor(1, 1, Colour.White).ToMesh("Skid mark"));

    /// <summary>
    /// A name ends up in the catalogue path, so no two may be alike. Bodies are functions, so
    /// nothing is modelled until Build asks for it.
    /// </summary>
    static readonly Kind[] Kinds =
    [
        new("Red runabout", () => CarBodies.Runabout(Palette.PillarRed), Note: 1.25f),
        new("Blue runabout", () => CarBodies.Runabout(Palette.Sea), Note: 1.2f),
        new("Taxi", CarBodies.Taxi, Note: 1),
        new("Ice cream van", CarBodies.IceCreamVan, Note: 0.9f),
        new("Farm truck", CarBodies.FarmTruck, Note: 0.75f),
        new("Roadster", () => CarBodies.Roadster(Palette.Cobalt), Note: 1.1f),
    ];

    public static TagId Tag => Catalogue.Tag("Car");

    /// <summary>Sets a game's physics for its cars: the rule is the game's, where the content is the program's.</summary>
    public static void KeepWheelsToTheGround(Physics physics)
    {
        // Wheels feel only the ground: bodies and other cars are for the bumper to deal with.
        for (int layer = 0; layer < Physics.LayerCount; layer++)
            physics.SetLayersCollide(Layers.CarWheel, layer, layer == Layers.Ground);
    }

    public static void Register()
    {
        foreach (Kind kind in Kinds)
        {
            string path = $"Cars/{kind.Name}";
            // The lambda keeps this turn's kind, so each path builds its own car: "Cars/Taxi"
            // builds the taxi.
            ContentCatalogue.Shared.Register(path, () => Build(kind));
            Catalogue.Add(path, 1, Tag, Catalogue.Live);
        }
    }

    static SceneObject Build(Kind kind)
    {
        SceneObject car = SceneObject.Template(kind.Name);
        car.Layer = Layers.Car;
        car.Tag = Car.BodyTag;
        car.Show(kind.Body(), Materials.Scenery);

        // High enough to clear the pavers at the crossing, low enough to catch a shin.
        car.Add(new BoxCollider { Centre = new Vector3(0, 0.62f, 0), Size = new Vector3(1.16f, 0.68f, 2.2f) });
        // The trigger spans z 1.1 to 3.5 (2.3 plus or minus 1.2), so it begins exactly where the
        // body's box ends, at half of 2.2. Lengthen the car and this must move forward too.
        car.AddChild("Lookout", new Vector3(0, 0.55f, 2.3f))
            .Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.9f, 0.9f, 2.4f) });
        // The inner Add runs first, so the body is already on the car when the pooling part takes
        // its reference to it.
        car.Add(new PoolableAsset { RigidBodyToReset = car.Add(new Body { Mass = Mass, AngularDrag = 1 }) });
        car.Add(RunningGear(car));
        car.Add<Car>();
        car.Add(EngineSound(kind.Note));
        return car;
    }

    static CarController RunningGear(SceneObject car)
    {
        // The front pair comes first, and negative x before positive. The three arrays below
        // follow this order, so entry 2 is the same rear corner in each.
        Vector3[] hubs =
        [
            new(-HalfTrack, WheelRadius, HalfWheelbase),
            new(HalfTrack, WheelRadius, HalfWheelbase),
            new(-HalfTrack, WheelRadius, -HalfWheelbase),
            new(HalfTrack, WheelRadius, -HalfWheelbase),
        ];
        // One source for the whole car: the four wheels' effects all hold it.
        AudioSource squeal = car.AddChild("Squeal").Add(Squeal());
        return new CarController
        {
            WheelColliders = [.. hubs.Select(hub => AddWheel(car, hub))],
            WheelMeshes =
            [
                .. hubs.Select(hub =>
                    car.AddChild("Tyre", hub)
                        .Add(new MeshRenderer { Mesh = WheelMesh.Value, Material = Materials.Scenery })
                        .Transform
                ),
            ],
            WheelEffects = [.. hubs.Select(hub => AddEffects(car, hub, squeal))],
            CentreOfMassOffset = new Vector3(0, 0.3f, 0),
            MaximumSteerAngle = 42,
            TractionControl = 0.3f,
            FullTorqueOverAllWheels = 2200,
            ReverseTorque = 100,
            BrakeTorque = 900,
            Topspeed = 40,
            SlipLimit = 0.3f,
        };
    }

    static Wheel AddWheel(SceneObject car, Vector3 hub)
    {
        // The wheel hangs from half its travel above the hub, and the spring is sized to sink by
        // that half under a quarter of the car: 200 kg * 9.81 / 0.08 m is about 24,500 N/m. The
        // car then rests with its hubs at 0.26, and a new Mass or SpringTravel keeps it there.
        const float Sag = SpringTravel / 2;
        SceneObject mount = car.AddChild("Wheel", hub + Vector3.Up * Sag);
        mount.Layer = Layers.CarWheel;

        // The bends are far too tight for real rubber.
        return mount.Add(
            new Wheel
            {
                Radius = WheelRadius,
                Travel = SpringTravel,
                Spring = Mass / 4 * 9.81f / Sag,
                Damper = 2200,
                Grip = 3.5f,
            }
        );
    }

    static WheelEffects AddEffects(SceneObject car, Vector3 hub, AudioSource squeal)
    {
        // The height is fixed at 0.08 instead of the hub's, which puts smoke and marks down by the
        // road.
        SceneObject tread = car.AddChild("Tread", hub.WithY(0.08f));
        return tread.Add(
            new WheelEffects
            {
                Smoke = tread.AddChild("Smoke").Add(TyreSmoke()),
                SkidTrail = tread.AddChild("Trail").Add(SkidTrail()),
                SkidSound = squeal,
            }
        );
    }

    /// <summary>
    /// World space leaves the marks on the road as the car drives on. With 64 particles living 4
    /// seconds each, a steady 16 a second is as many as fit.
    /// </summary>
    static ParticleSystem SkidTrail() =>
        new()
        {
            Mesh = SkidMark.Value,
            Material = Materials.Scenery,
            ReceiveShadows = true,
            IsWorldSpace = true,
            PlayOnEnable = false,
            MaxParticles = 64,
            Lifetime = 4,
            Size = 0.17f,
            SizeOverLife = Emitters.ShrinkLate,
            Colours = [Palette.Asphalt.Darker(0.22f)],
        };

    static AudioSource Squeal() =>
        new()
        {
            Clip = Sfx.TyreSqueal,
            Group = SoundContent.Vehicle,
            SpatialBlend = 1,
            MinDistance = 5,
            MaxDistance = Earshot,
        };

    static ParticleSystem TyreSmoke()
    {
        // A puff is a single burst, so the burst is zeroed and a stream of 40 a second takes its
        // place, switched off until a wheel needs it.
        ParticleSystem smoke = Emitters.Puff(Palette.Pebble, size: 0.5f, count: 6);
        (smoke.Burst, smoke.EmissionRate, smoke.EmissionEnabled) = (0, 40, false);
        smoke.Loops = smoke.IsWorldSpace = true;
        return smoke;
    }

    /// <summary>
    /// Only the pitch multiplier differs between kinds; the four loops and their ranges are common
    /// to them.
    /// </summary>
    static ZCarAudio EngineSound(float note) =>
        new()
        {
            LowAccelClip = Sfx.EngineLowPullLoop,
            LowDecelClip = Sfx.EngineLowCoastLoop,
            HighAccelClip = Sfx.EngineHighPullLoop,
            HighDecelClip = Sfx.EngineHighCoastLoop,
            PitchMultiplier = note,
            LowPitchMin = 0.9f,
            LowPitchMax = 2.2f,
            HighPitchMultiplier = 0.6f,
            MinRolloffDistance = 3,
            MaxRolloffDistance = Earshot,
            DopplerLevel = 0.6f,
            Group = SoundContent.Vehicle,
        };

    /// <param name="Note">The pitch of its engine.</param>
    sealed record Kind(string Name, Func<Model> Body, float Note);
}
