/*
 * Registers one stand for each milestone in the content catalogue and builds it when its template
 * is made. The public Register pairs each milestone with a menu, an icon and a token; the private
 * one wraps them in a factory, which calls Build. Build adds the Unlockable first, then the button
 * that calls it, then the pedestal and the turning token. Milestones that open a world show that
 * world's miniature, and the other two have tokens modelled here.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Worlds;

/// <summary>The stand of each milestone: a token of its reward turning on a pedestal, and a button that leads there.</summary>
static class UnlockStands
{
    const float PedestalHeight = 0.55f;
    const float MiniatureWidth = 1.45f;

    /// <summary>
    /// Icons and tokens are passed as functions so that no mesh is made or loaded during
    /// registration, only when a stand is built.
    /// </summary>
    public static void Register()
    {
        Register(Milestones.PrizeMachine, Unlockable.GameState.LauncherSelect, () => Icons.Prize, PrizeWheel);
        Register(Milestones.CharacterSelect, Unlockable.GameState.CharacterSelect, () => Icons.Character, HatStand);
        foreach (Milestone milestone in Milestones.NewWorlds)
            Register(
                milestone,
                Unlockable.GameState.WorldSelect,
                () => Icons.World,
                () => MiniatureOf(milestone.Unlocks)
            );
    }

    /// <summary>
    /// The milestone's id forms the catalogue path and the template's name, and Build uses it for
    /// the achievement as well, so a changed id changes all three.
    /// </summary>
    static void Register(Milestone milestone, Unlockable.GameState menu, Func<Mesh> icon, Func<Mesh> token) =>
        ContentCatalogue.Shared.Register(
            $"{Unlockable.Folder}/{milestone.Id}",
            () => Scenery.Template($"Unlock{milestone.Id}", stand => Build(stand, milestone, menu, icon(), token()))
        );

    static void Build(Scenery stand, Milestone milestone, Unlockable.GameState menu, Mesh icon, Mesh token)
    {
        // AllWorlds is the default of Unlocks and here means that no world is opened, as for the
        // prize machine and the character menu.
        bool opensWorld = milestone.Unlocks != WorldType.AllWorlds;
        Unlockable unlockable = stand.Root.Add(
            new Unlockable
            {
                WorldSpawn = milestone.WalkedIn,
                WorldUnlock = milestone.Unlocks,
                Distance = milestone.Distance,
                AchievementId = milestone.Id,
                GameStateSwitch = menu,

                // A world that was earned and never visited is offered again, also on later days.
                ShowAfterUnlock = opensWorld,
                RepeatUntilUsed = opensWorld,
                LargeStandReq = true,
                StandTransform = stand.Root.AddChild("Plinth").Transform,
                UnlockEffect = Celebration(stand.Root),
            }
        );
        // The button is set afterwards because it needs the finished Unlockable for its click
        // handler.
        unlockable.WorldButton = Button(stand.Root, icon, unlockable);

        stand.Put(Pedestal());
        // A miniature floats at 0.55 + 0.38 = 0.93, while the other tokens rest on the pedestal's
        // top at 0.55.
        SceneObject turning = stand.Root.AddChild(
            "Token",
            new Vector3(0, PedestalHeight + (opensWorld ? 0.38f : 0), 0)
        );
        turning.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        // Miniatures are scaled evenly to a common width: one 2.9 wide gets 1.45 / 2.9 = 0.5. This
        // needs a mesh whose width is not zero.
        turning.Transform.LocalScale = new Vector3(opensWorld ? MiniatureWidth / token.Bounds.Size.X : 1);
        turning.Add(new MeshRenderer { Mesh = token, Material = Materials.Scenery });
        turning.Add(new Motion { Rock = new(0, 30, 0), Bob = new(0, opensWorld ? 0.04f : 0, 0) });
    }

    static SceneObject Button(SceneObject stand, Mesh icon, Unlockable unlockable)
    {
        SceneObject sign = stand.AddChild("Sign", new Vector3(0.75f, 0.35f, 0));
        sign.Layer = Layers.UIWorld3D;
        sign.Transform.LocalRotation = Quaternion.Euler(15, -90, 0);
        sign.Transform.LocalScale = new Vector3(0.22f);

        MeshButton button = sign.Add<UIRect>().Button("OpenUnlock", icon, Candy.Special, unlockable.SwitchGameState);
        // The button starts hidden, and its owner is returned so that the Unlockable can hold it
        // as WorldButton.
        button.Owner.SetActive(false);
        return button.Owner;
    }

    static SceneObject Celebration(SceneObject stand)
    {
        SceneObject celebration = stand.AddChild("Celebration", Vector3.Up);
        celebration.AddChild("Confetti").Add(Emitters.Confetti(height: 2.5f, count: 70));
        celebration.AddChild("Sparkles").Add(Emitters.Sparkles(Palette.Gold, size: 1.2f));
        celebration.Add(
            new AudioSource
            {
                Clip = Sfx.Unlock,
                Group = SoundContent.UI,
                PlayOnEnable = true,
            }
        );
        // Switched off until the unlocking, because the sound plays on being enabled and would
        // otherwise be heard as soon as the stand appears.
        celebration.SetActive(false);
        return celebration;
    }

    /// <summary>
    /// The cream foot ends at 0.48 and the gold top is 0.07 thick, which together make
    /// PedestalHeight. A change to that constant alone would part the top from the foot.
    /// </summary>
    static Model Pedestal() =>
        Group(
            Lathe(Palette.Cream, 10, (0.42f, 0), (0.42f, 0.08f), (0.24f, 0.16f), (0.2f, 0.42f), (0.4f, 0.48f)),
            Cylinder(0.45f, 0.07f, Palette.Gold).At(y: PedestalHeight - 0.07f)
        );

    /// <summary>
    /// The miniature must be in the catalogue by the time the stand is built, since a missing one
    /// is not handled here.
    /// </summary>
    static Mesh MiniatureOf(WorldType world) => ContentCatalogue.Shared.Load<Mesh>(Miniatures.PathFor(world))!;

    static Mesh PrizeWheel()
    {
        Colour[] prizes = [Palette.Coral, Palette.Butter, Palette.Teal, Palette.Violet];
        // Eight wedges at steps of 45 degrees close the circle, as each is 0.38 wide at a radius
        // of 0.46, or nearly 45 degrees. Four colours go round twice, so opposite wedges match.
        Model wheel = Group(
            Disc(0.55f, 0.1f, Palette.Gold, sides: 16),
            Many(8, i => Extrude(0.14f, prizes[i % 4], (0, 0), (-0.19f, 0.46f), (0.19f, 0.46f)).Turned(z: 45 * i)),
            Star(0.16f, 0.2f, Palette.Chalk)
        );
        // The small red roof is turned upside down to point at the wheel's rim, whose top is at
        // 0.7 + 0.55 = 1.25.
        return Group(
                Roof(0.6f, 0.7f, 0.08f, Palette.Wine).At(z: -0.1f),
                wheel.At(y: 0.7f),
                Roof(0.2f, 0.22f, 0.2f, Palette.PillarRed).Turned(z: 180).At(y: 1.36f)
            )
            .ToMesh("Prize wheel");
    }

    static Mesh HatStand()
    {
        Model topHat = Group(
            Cylinder(0.3f, 0.04f, Palette.Navy),
            Cylinder(0.19f, 0.36f, Palette.Navy),
            Cylinder(0.2f, 0.09f, Palette.Coral).At(y: 0.04f)
        );
        Model partyHat = Group(Cone(0.17f, 0.42f, Palette.Teal), Sphere(0.06f, Palette.Lemon, sides: 6).At(y: 0.43f));
        // The spike is moved out to 0.13 before Ring repeats it, so that the six stand around the
        // band and not in its middle.
        Model crown = Group(
            Cylinder(0.17f, 0.12f, Palette.Gold),
            Cone(0.06f, 0.16f, Palette.Gold, sides: 4).At(x: 0.13f, y: 0.11f).Ring(6)
        );
        // Each hat is tilted about its own base and then moved to the pole or to a peg's end at x
        // 0.38 or -0.38; in the other order the tilt would swing it away from its peg.
        return Group(
                Lathe(Palette.Oak, 8, (0.25f, 0), (0.05f, 0.1f), (0.04f, 1)),
                Rod(new(0, 0.35f, 0), new(0.38f, 0.6f, 0), 0.03f, Palette.Oak).PairedX(),
                topHat.Turned(z: 8).At(y: 0.95f),
                partyHat.Turned(z: -30).At(x: 0.38f, y: 0.56f),
                crown.Turned(z: 25).At(x: -0.38f, y: 0.56f)
            )
            .ToMesh("Hat stand");
    }
}
