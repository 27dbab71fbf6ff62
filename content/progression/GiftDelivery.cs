/*
 * Builds the gift scene and the five-second clip that plays it. Build adds the vehicles, crate,
 * camera, coins and sounds to an inactive root and returns its DeliveryTruck; activating the root
 * starts the clip. Delivery moves the children by name and takes poses from VehicleAt, Roll and
 * PoseCrate, which all follow Route, so wheels, vehicle and crate keep together. Its events play
 * the sounds and call ExplodeCrate and then AwardCoins on the DeliveryTruck.
 */
using static Wendlestrut.Content.Progression.DeliveryModels;

namespace Wendlestrut.Content.Progression;

/// <summary>The free gift: a vehicle reverses down the pavement, bucks its crate off and leaves; the crate bursts.</summary>
static class GiftDelivery
{
    // Seconds.
    const float ParksAt = 1.2f;
    /// <summary>
    /// These times have to stay in rising order. Route and Delivery also have keys in plain
    /// seconds, such as 2.2, 2.3 and 2.6, which do not follow when a constant is changed.
    /// </summary>
    const float BucksAt = 1.45f;
    const float LandsAt = 2f;
    const float BurstsAt = 2.8f;
    const float CameraLeavesAt = 4.3f;
    const float Length = 5f;

    // Along the pavement from where the walker lies.
    const float CrateZ = 2.3f;
    const float ParkedZ = 4.4f;

    /// <summary>
    /// The crate's origin is the middle of its underside. On the parked vehicle it is at z 4.4 -
    /// 0.66 = 3.74, so the throw carries it 1.44 back to CrateZ.
    /// </summary>
    static readonly Vector3 OnTheBed = new(0, BedHeight, -0.66f);
    /// <summary>
    /// The vehicle's z over time. It faces +z, so a falling z is reversing: from 14 to 4.4 in 1.2
    /// seconds, a stop until 2.3, then forwards to 40.
    /// </summary>
    static readonly Curve Route = Curve.Smooth(
        (0, 14),
        (0.9f, ParkedZ + 0.5f),
        (ParksAt, ParkedZ),
        (2.3f, ParkedZ),
        (3f, 8f),
        (Length, 40)
    );

    public static DeliveryTruck Build(SceneObject parent)
    {
        var root = parent.AddChild("DeliveryTruck");
        // Comes before anything is added, as the clip and the vehicles' sounds play on being
        // enabled and would otherwise start during building.
        root.SetActive(false);

        var vehicle = root.AddChild("Vehicle");
        var truck = root.Add(
            new DeliveryTruck
            {
                Truck = AddTruck(vehicle),
                Sleigh = AddSleigh(vehicle),
                ExplosionPos = root.AddChild("Explosion", new(0, 0.15f, CrateZ)).Transform,
                CoinSpawnPos = root.AddChild("CoinSpawn", new(0, 0.5f, CrateZ)).Transform,
                NoPlayerBounds = root.AddChild("NoPlayerBounds", new(0, 1, CrateZ + 4.5f)).Transform,
                CoinsEarnedText = AddTotal(root),
                ExplosionTopBackPush = 0.04f,
                ShadowDistanceWhenZoomedIn = 9,
                CrateCollisionSounds = Sfx.CrateKnocks,
            }
        );
        // Taken as a box about its centre at z 6.8, this reaches from 1.8, just short of the
        // crate, to 11.8, over the vehicle's stop.
        truck.NoPlayerBounds.LocalScale = new Vector3(1.2f, 2, 10);

        AddCrate(root.AddChild("Crate"));
        AddCamera(root);
        root.AddModel("Heap", CoinHeap(), new(0, 0, CrateZ), Materials.Scenery);
        root.AddChild("Confetti", new(0, 0.5f, CrateZ)).Add(Emitters.Confetti(height: 1.8f));
        // One unit high and centred at -0.5, so its top is the ground at y = 0, where the burst
        // pieces can land.
        root.AddChild("Floor", new(0, -0.5f, CrateZ)).Add(new BoxCollider { Size = new Vector3(1.3f, 1, 8) });
        // Has to follow the last child, as it sets the layer of the whole tree, and precede the
        // next line, which puts the text back on the UI layer.
        root.SetLayerOfTree(Layers.World);
        truck.CoinsEarnedText.Owner.Layer = Layers.UI;

        root.Add(
            new AnimatedSoundEvents
            {
                Sounds =
                [
                    Sound("Land", Sfx.Whack, 0.5f),
                    Sound("Buck", Sfx.Boing, 0.7f),
                    Sound("Burst", Sfx.CrateBurst, 1),
                ],
            }
        );
        root.Add(new ClipPlayer { Clips = [Delivery()], PlayOnEnable = true });
        return truck;
    }

    static AnimatedSoundEvents.Sound Sound(string name, AudioClip clip, float volume) =>
        new()
        {
            Name = name,
            SoundClip = clip,
            Volume = volume,
            Mixer = AudioMixerType.Foley,
        };

    static SceneObject AddTruck(SceneObject vehicle)
    {
        var truck = vehicle.AddModel("Truck", Truck(), material: Materials.Scenery);
        truck.AddModel("Front", Axle(), new(0, WheelRadius, 0.8f), Materials.Scenery);
        truck.AddModel("Rear", Axle(), new(0, WheelRadius, -0.68f), Materials.Scenery);
        truck.Add(
            new AudioSource
            {
                Clip = Sfx.TruckArrive,
                Group = SoundContent.Foley,
                PlayOnEnable = true,
            }
        );
        return truck;
    }

    static SceneObject AddSleigh(SceneObject vehicle)
    {
        var sleigh = vehicle.AddModel("Sleigh", Sleigh(), material: Materials.Scenery);
        sleigh.Add(
            new AudioSource
            {
                Clip = Sfx.SleighBells,
                Group = SoundContent.Foley,
                PlayOnEnable = true,
            }
        );
        // The truck is the one left showing. While the sleigh is inactive its bells stay silent
        // too.
        sleigh.SetActive(false);
        return sleigh;
    }

    static void AddCrate(SceneObject crate)
    {
        const float Middle = CrateSize / 2;
        // 0.8 - 0.18 = 0.62, the width of a side's collider. It ends 0.31 from the middle while
        // the neighbouring sides start at 0.34, so the colliders don't touch at the corners and
        // push each other away.
        const float Inset = CrateSize - 3 * BoardThickness;

        for (int side = 0; side < 4; side++)
        {
            var turn = Quaternion.Euler(0, side * 90, 0);
            var centre = turn * new Vector3(0, Middle, Middle - BoardThickness / 2);
            // The size is turned with the side, which swaps width and depth and can make them
            // negative, hence Abs: side 1 becomes 0.06 by 0.76 by 0.62.
            AddPiece(
                crate,
                "Side" + side,
                CrateSide().Turned(turn),
                centre,
                Vector3.Abs(turn * new Vector3(Inset, CrateSize - 0.04f, BoardThickness)),
                mass: 0.022f
            );
        }
        AddPiece(
            crate,
            "Top",
            CrateLid(),
            Vector3.Up * (CrateSize + BoardThickness / 2),
            new Vector3(CrateSize, BoardThickness, CrateSize),
            mass: 0.02f
        );
    }

    // Every piece has the crate's origin for its own, which is how the crate is put back together.
    static void AddPiece(SceneObject crate, string name, Model model, Vector3 centre, Vector3 size, float mass)
    {
        var piece = crate.AddModel(name, model.At(centre), material: Materials.Scenery);
        piece.Add(new BoxCollider { Centre = centre, Size = size });
        // Kinematic, so that the pieces follow the crate's pose in the clip instead of falling
        // apart under physics before the burst.
        piece.Add(
            new Body
            {
                IsKinematic = true,
                Mass = mass,
                Drag = 0.2f,
            }
        );
        piece.Add<CrateCollisionSounds>();
    }

    static FontRenderer AddTotal(SceneObject root)
    {
        var total = root.AddChild("Total");
        total.Add<FaceCamera>();
        return total.Add(
            new FontRenderer
            {
                Text = "+{0}",
                FontSize = 0.7f,
                Color = Palette.Gold,
                CastShadows = false,
            }
        );
    }

    static void AddCamera(SceneObject root)
    {
        // Centred a little short of the crate, so that the fallen walker stays whole at the edge of the picture.
        var spot = root.AddChild("Camera", new(4, 1.9f, CrateZ - 1.2f));
        var lookAt = new Vector3(0, 0.85f, CrateZ + 0.1f);
        spot.Transform.LocalRotation = Quaternion.LookRotation(lookAt - spot.Transform.LocalPosition);
        // The distance is about 4.33, so in a square or upright window the camera steps back by
        // 0.51 of that, some 2.2.
        spot.Add(new BacksAwayInPortrait { SubjectDistance = Vector3.Distance(lookAt, spot.Transform.LocalPosition) });
        spot.Add(
            new TemporaryCameraOverride
            {
                Fov = 56,
                Drag = 0.68f,
                Acceleration = 2.6f,
            }
        );
    }

    /// <summary>
    /// Tracks find children by path and sound events find sounds by name, so a name changed in
    /// Build has to change here too. The coins are awarded 0.1 seconds after the burst, just as the
    /// total starts to grow from nothing.
    /// </summary>
    static AnimationClip Delivery() =>
        new AnimationClip("Delivery", Length)
            .Track("Vehicle", (vehicle, time) => vehicle.LocalPosition = VehicleAt(time))
            .Rotation(
                "Vehicle",
                (0.9f, Pitch(0)),
                (ParksAt, Pitch(-4)),
                (BucksAt - 0.05f, Pitch(3)),
                (BucksAt + 0.2f, Pitch(-17)),
                (LandsAt, Pitch(2)),
                (2.2f, Pitch(0)),
                (2.6f, Pitch(-6)),
                (3.2f, Pitch(0))
            )
            .Scale("Vehicle", (0, 0), (0.2f, 1), (Length - 0.6f, 1), (Length, 0))
            .Track("Vehicle/Truck/Front", Roll)
            .Track("Vehicle/Truck/Rear", Roll)
            .Track("Crate", PoseCrate)
            .Active("Confetti", (0, false), (BurstsAt, true))
            .Scale("Heap", (BurstsAt - 0.01f, 0), (BurstsAt, 1), (BurstsAt + 0.2f, 1.15f), (CameraLeavesAt + 0.1f, 0))
            .Scale(
                "Total",
                (BurstsAt + 0.1f, 0),
                (BurstsAt + 0.3f, 1.25f),
                (BurstsAt + 0.45f, 1),
                (CameraLeavesAt, 1),
                (CameraLeavesAt + 0.25f, 0)
            )
            .Position(
                "Total",
                (BurstsAt, new(0, 0.8f, CrateZ)),
                (BurstsAt + 0.5f, new(0, 1.6f, CrateZ)),
                (Length, new(0, 1.9f, CrateZ))
            )
            .Active("Camera", (0, true), (CameraLeavesAt, false))
            .Event(BucksAt, "PlaySound", "Buck")
            .Event(LandsAt, "PlaySound", "Land")
            .Event(BurstsAt, "PlaySound", "Burst")
            .Event(BurstsAt, nameof(DeliveryTruck.ExplodeCrate))
            .Event(BurstsAt + 0.1f, nameof(DeliveryTruck.AwardCoins));

    static Vector3 Pitch(float degrees) => new(degrees, 0, 0);

    /// <summary>0 outside a stretch of time, and a parabola that peaks at 1 within it.</summary>
    static float Hop(float time, float from, float to)
    {
        // The zero outside the stretch relies on this staying within 0 and 1. A quarter of the way
        // along, the result is 4 * 0.25 * 0.75 = 0.75.
        float along = Maths.InverseLerp(from, to, time);
        return 4 * along * (1 - along);
    }

    /// <summary>
    /// The hop ends 0.1 seconds before the crate lands, so the vehicle is down first.
    /// </summary>
    static Vector3 VehicleAt(float time) => new(0, 0.3f * Hop(time, BucksAt, LandsAt - 0.1f), Route.Evaluate(time));

    /// <summary>
    /// Distance over radius is the angle in radians: 0.5 along the pavement is 2 radians, or about
    /// 115 degrees. As it comes from the place and not from a speed, the wheels stop and reverse
    /// with the vehicle.
    /// </summary>
    static void Roll(Transform axle, float time) =>
        axle.LocalRotation = Quaternion.Euler(Pitch(Route.Evaluate(time) / WheelRadius * Maths.RadToDeg));

    static void PoseCrate(Transform crate, float time)
    {
        // From here on the pieces fly by themselves.
        if (time >= BurstsAt)
            return;

        // 0 while the crate rides on the bed and 1 once it has landed, so one formula serves for
        // riding, flying and lying.
        float flown = Maths.InverseLerp(BucksAt, LandsAt, time);
        float bounce = 0.9f * Hop(time, BucksAt, LandsAt) + 0.12f * Hop(time, LandsAt, LandsAt + 0.2f);
        // The crate is no child of the vehicle, so the bed's place is added here. Min holds the
        // starting point at the moment of the buck, or the vehicle's hop and departure would drag
        // the flight along. Halfway, at 1.725, the crate is at z 3.02 and 0.28 + 0.9 = 1.18 high.
        crate.LocalPosition =
            Vector3.Lerp(VehicleAt(Math.Min(time, BucksAt)) + OnTheBed, Vector3.Forward * CrateZ, flown)
            + Vector3.Up * bounce;

        // Grows from 2.25 to about 0.82 at 2.7, then drops to 0 by 2.75, so that the crate has
        // stopped shaking when the pieces take over at 2.8.
        float impatience =
            Maths.InverseLerp(LandsAt + 0.25f, BurstsAt, time)
            * (1 - Maths.InverseLerp(BurstsAt - 0.1f, BurstsAt - 0.05f, time));
        // The sine makes about seven shakes a second, of up to 5.7 degrees. The crate also tips by
        // 25 degrees in mid-flight and stays turned by 70 after landing.
        crate.LocalRotation = Quaternion.Euler(
            -25 * Hop(time, BucksAt, LandsAt) + 7 * impatience * MathF.Sin(time * 45),
            70 * flown,
            0
        );
    }
}
