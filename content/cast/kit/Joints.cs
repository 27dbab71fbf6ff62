/*
 * Lists the physical properties of the rig's parts, slice by slice: how far their joints bend, how
 * springy they are, what they weigh and which parts they pass through. Part pairs a name with its
 * properties, and Swing turns a pair of end angles into the range and middle that a joint takes.
 * The names are those that Rig gives its parts, without the L or R that it adds to limbs, so a
 * renamed part must change in both.
 */
using JointProperties = Wendlestrut.Customisation.Character.JointProperties;

namespace Wendlestrut.Content.Cast;

/// <summary>
/// How the rig's parts hang together. About x, a positive angle swings a limb backward; y swings it sideways and z
/// twists it. A stiffness is the torque for each radian away from the rest pose.
/// </summary>
static class Joints
{
    /// <summary>After death, a stiffness below zero takes the spring away.</summary>
    const float Limp = -1;

    /// <summary>
    /// Parts of the leg must ignore one another because their colliders overlap at the joints: in
    /// Rig the shin's box reaches 0.02 above the knee, into the thigh's.
    /// </summary>
    static readonly string[] WholeLeg = ["Pelvis", "Thigh", "Shin", "Foot"];

    /// <summary>
    /// Thigh limits of -115 to 85 let the leg swing further forward than back. After death they
    /// widen, while the knee keeps its limits and loses only its spring.
    /// </summary>
    public static Character.NamedBodyProperties[] Legs() =>
        [
            Part("Pelvis", new() { MassScale = 1.5f, CanBeAcceleratedAfterDeath = true }),
            Part(
                "Thigh",
                new()
                {
                    Joint = Swing(-115, 85, sideways: 36, twist: 44),
                    JointAfterDeath = Swing(-125, 95, sideways: 80, twist: 60),
                    MassScale = 0.6f,
                    DisableCollisionWith = [.. WholeLeg, "Belly", "Shoulders", "Arm", "Forearm"],
                }
            ),
            Part(
                "Shin",
                new()
                {
                    // The knee never quite straightens, so it always knows which way to bend.
                    Joint = Swing(2, 140, sideways: 0, twist: 0, stiffness: 25),
                    JointAfterDeath = Swing(2, 140, sideways: 0, twist: 0, Limp),
                    MassScale = 0.6f,
                    DisableCollisionWith = [.. WholeLeg, "Forearm"],
                }
            ),
            Part("Foot", new() { Joint = Swing(-80, 80, sideways: 40, twist: 24), DisableCollisionWith = WholeLeg }),
        ];

    /// <summary>
    /// The elbow folds the opposite way to the knee: -110 to -8 is forward, and it stays at least 8
    /// degrees bent. The trunk's springs hold the living body up, then drop from 60 and 90 to 4
    /// after death so that it folds.
    /// </summary>
    public static Character.NamedBodyProperties[] Body() =>
        [
            Part(
                "Belly",
                new()
                {
                    Joint = Swing(-15, 20, sideways: 24, twist: 30, stiffness: 60),
                    JointAfterDeath = Swing(-25, 35, sideways: 40, twist: 40, stiffness: 4),
                    MassScale = 1.5f,
                    CanBeAcceleratedAfterDeath = true,
                    DisableCollisionWith = ["Arm", "Forearm"],
                }
            ),
            Part(
                "Shoulders",
                new()
                {
                    Joint = Swing(-12, 15, sideways: 20, twist: 40, stiffness: 90),
                    JointAfterDeath = Swing(-20, 30, sideways: 30, twist: 40, stiffness: 4),
                    MassScale = 0.7f,
                    CanBeAcceleratedAfterDeath = true,
                    DisableCollisionWith = ["Pelvis"],
                }
            ),
            Part(
                "Arm",
                new()
                {
                    Joint = Swing(-100, 80, sideways: 70, twist: 20, stiffness: 1.3f),
                    JointAfterDeath = Swing(-160, 110, sideways: 150, twist: 60, Limp),
                    MassScale = 1.1f,
                    DisableCollisionWith = ["Head", "Pelvis"],
                }
            ),
            Part(
                "Forearm",
                new()
                {
                    Joint = Swing(-110, -8, sideways: 0, twist: 0),
                    MassScale = 1.1f,
                    DragOverride = 3,
                }
            ),
        ];

    /// <summary>
    /// The hat is listed whether or not a head wears one; Rig makes that part only when the look
    /// has a Hat. Its mass is kept tiny so that it hardly burdens the head that carries it.
    /// </summary>
    public static Character.NamedBodyProperties[] Head() =>
        [
            Part(
                "Head",
                new()
                {
                    Joint = Swing(-25, 25, sideways: 36, twist: 40, stiffness: 30),
                    JointAfterDeath = Swing(-45, 40, sideways: 60, twist: 110, stiffness: 1),
                    MassScale = 0.35f,
                    AngularDragOverride = 8,
                    CanBeAcceleratedAfterDeath = true,
                }
            ),
            Part(
                "Hat",
                new()
                {
                    Joint = Swing(-7, 7, sideways: 10, twist: 0, stiffness: 2),
                    MassScale = 0.04f,
                    MakeConvexHull = true,
                    ChanceOfDetatchingOnDeath = 1,
                    AngularDragOverride = 6,
                    DisableCollisionWith = ["Arm", "Forearm"],
                }
            ),
        ];

    static Character.NamedBodyProperties Part(string name, Character.BodyProperties properties) =>
        new() { Name = name, Properties = properties };

    /// <summary>
    /// Angles are in degrees, and from must be the smaller. The thigh's -115 to 85 becomes a range
    /// of 200 about a middle of -15. Sideways and twist are passed on as ranges with no middle of
    /// their own, and a stiffness of 0 adds no spring.
    /// </summary>
    static JointProperties Swing(float from, float to, float sideways, float twist, float stiffness = 0) =>
        new(XRange: to - from, XMid: (from + to) / 2, YRange: sideways, ZRange: twist) { Stiffness = stiffness };
}
