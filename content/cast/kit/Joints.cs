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

    static readonly string[] WholeLeg = ["Pelvis", "Thigh", "Shin", "Foot"];

    public static Character.NamedBodyProperties[] Legs() =>
        [
            Part("Pelvis", new() { massScale = 1.5f, canBeAcceleratedAfterDeath = true }),
            Part(
                "Thigh",
                new()
                {
                    joint = Swing(-115, 85, sideways: 36, twist: 44),
                    jointAfterDeath = Swing(-125, 95, sideways: 80, twist: 60),
                    massScale = 0.6f,
                    disableCollisionWith = [.. WholeLeg, "Belly", "Shoulders", "Arm", "Forearm"],
                }
            ),
            Part(
                "Shin",
                new()
                {
                    // The knee never quite straightens, so it always knows which way to bend.
                    joint = Swing(2, 140, sideways: 0, twist: 0, stiffness: 25),
                    jointAfterDeath = Swing(2, 140, sideways: 0, twist: 0, Limp),
                    massScale = 0.6f,
                    disableCollisionWith = [.. WholeLeg, "Forearm"],
                }
            ),
            Part("Foot", new() { joint = Swing(-80, 80, sideways: 40, twist: 24), disableCollisionWith = WholeLeg }),
        ];

    public static Character.NamedBodyProperties[] Body() =>
        [
            Part(
                "Belly",
                new()
                {
                    joint = Swing(-15, 20, sideways: 24, twist: 30, stiffness: 60),
                    jointAfterDeath = Swing(-25, 35, sideways: 40, twist: 40, stiffness: 4),
                    massScale = 1.5f,
                    canBeAcceleratedAfterDeath = true,
                    disableCollisionWith = ["Arm", "Forearm"],
                }
            ),
            Part(
                "Shoulders",
                new()
                {
                    joint = Swing(-12, 15, sideways: 20, twist: 40, stiffness: 90),
                    jointAfterDeath = Swing(-20, 30, sideways: 30, twist: 40, stiffness: 4),
                    massScale = 0.7f,
                    canBeAcceleratedAfterDeath = true,
                    disableCollisionWith = ["Pelvis"],
                }
            ),
            Part(
                "Arm",
                new()
                {
                    joint = Swing(-100, 80, sideways: 70, twist: 20, stiffness: 1.3f),
                    jointAfterDeath = Swing(-160, 110, sideways: 150, twist: 60, Limp),
                    massScale = 1.1f,
                    disableCollisionWith = ["Head", "Pelvis"],
                }
            ),
            Part(
                "Forearm",
                new()
                {
                    joint = Swing(-110, -8, sideways: 0, twist: 0),
                    massScale = 1.1f,
                    dragOverride = 3,
                }
            ),
        ];

    public static Character.NamedBodyProperties[] Head() =>
        [
            Part(
                "Head",
                new()
                {
                    joint = Swing(-25, 25, sideways: 36, twist: 40, stiffness: 30),
                    jointAfterDeath = Swing(-45, 40, sideways: 60, twist: 110, stiffness: 1),
                    massScale = 0.35f,
                    angularDragOverride = 8,
                    canBeAcceleratedAfterDeath = true,
                }
            ),
            Part(
                "Hat",
                new()
                {
                    joint = Swing(-7, 7, sideways: 10, twist: 0, stiffness: 2),
                    massScale = 0.04f,
                    makeConvexHull = true,
                    chanceOfDetatchingOnDeath = 1,
                    angularDragOverride = 6,
                    disableCollisionWith = ["Arm", "Forearm"],
                }
            ),
        ];

    static Character.NamedBodyProperties Part(string name, Character.BodyProperties properties) =>
        new() { name = name, properties = properties };

    static JointProperties Swing(float from, float to, float sideways, float twist, float stiffness = 0) =>
        new(xRange: to - from, xMid: (from + to) / 2, yRange: sideways, zRange: twist) { stiffness = stiffness };
}
