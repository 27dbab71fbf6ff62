/*
 * Makes the puppet-theatre backdrop and moves it with the menus. AddTo builds the curtain and
 * boards once, hidden, under the turntable's object. From then on OnLateFrame works out how far in
 * the menus are and sets the visibility, height and size of both pieces afresh, so there is no
 * animation state to reset. The component sits on their parent because the pieces themselves are
 * switched off when the stage is away.
 */
using static Wendlestrut.Content.Modelling.Palette;
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Customisation;

/// <summary>The boards and curtain behind character select and the badges. The curtain drops as either comes in.</summary>
public class PuppetStage : Component
{
    const float Width = 18;
    const float CurtainZ = -3.2f;
    const float CurtainHeight = 11;
    const float FlyHeight = 14;
    const float SinkDepth = 0.12f;

    SceneObject curtain = null!;
    SceneObject boards = null!;

    public static void AddTo(CharacterTurnTable turntable)
    {
        SceneObject root = turntable.Owner.AddChild("Stage", Game.StartCharacterOffset);
        PuppetStage stage = root.Add<PuppetStage>();
        stage.curtain = root.AddModelAhead("Curtain", Curtain().At(z: CurtainZ));
        stage.boards = root.AddModelAhead("Boards", Boards());
        // Both start hidden, and OnLateFrame shows them once a menu is far enough in.
        foreach (SceneObject piece in (SceneObject[])[stage.curtain, stage.boards])
        {
            piece.Get<MeshRenderer>()!.CastShadows = ShadowMode.Off;
            piece.SetActive(false);
        }
    }

    protected override void OnLateFrame()
    {
        var game = Stage.Game;
        // Adding the two amounts lets the curtain stay down while one menu hands over to the
        // other. The first 0.4 of the sum shows nothing: a sum of 0.7 gives (0.7 - 0.4) / 0.6 =
        // 0.5.
        float amount = Maths.InverseLerp(0.4f, 1, game.CharacterSelectMenuAmount + game.BadgeSelectMenuAmount);
        float away = Game.GetDistanceForTimeHalf(1 - amount);
        curtain.SetActive(amount > 0);
        boards.SetActive(amount > 0);
        // With away at 1 the curtain hangs 14 up, more than its own height of 11, and the boards
        // have no width or depth; at 0.5 it is 7 up and the boards are half size and 0.06 low.
        curtain.Transform.LocalPosition = Vector3.Up * (FlyHeight * away);
        boards.Transform.LocalPosition = Vector3.Down * (SinkDepth * away);
        boards.Transform.LocalScale = new Vector3(1 - away, 1, 1 - away);
    }

    static Model Curtain()
    {
        const int Folds = 36;
        // Colour follows depth: a point at Z 0 takes 0.1 of the red and the front of the fold, at
        // 0.3, takes 0.58, so the grooves look shaded without any shadow being cast.
        Model fold = Cone(0.3f, CurtainHeight, PillarRed, 0.3f, 10)
            .Tinted((point, red) => Colour.Lerp(Wine, red, 0.1f + point.Z * 1.6f));
        Model swag = Group(
            Blob(1.7f, 1.5f, 0.5f, PillarRed, 16),
            Torus(0.8f, 0.05f, Gold, 20).Turned(x: 90).Stretched(1.06f, 0.95f),
            Group(Sphere(0.09f, Gold, 8), Cone(0.12f, 0.3f, Gold, 0.04f, 8).At(y: -0.33f)).At(0.75f, -0.62f, 0.15f)
        );
        // The folds are 0.6 wide but stand 0.5 apart, so they overlap and leave no gaps.
        return Group(
            Group(fold, Cylinder(0.32f, 0.14f, Gold, 10).At(y: 0.05f)).Row(Folds, x: Width / Folds),
            Group(swag.Row(11, x: 1.5f), Box(Width, 4, 0.6f, Wine), Box(Width, 0.16f, 0.7f, Gold)).At(0, 6.6f, 0.6f)
        );
    }

    static Model Boards()
    {
        const int Planks = 30;
        const float PlankWidth = Width / Planks;
        // i * 7 % 5 runs 0, 2, 4, 1, 3 and repeats, giving blends of 0.30, 0.48, 0.66, 0.39 and
        // 0.57, so neighbouring planks always differ.
        Model Plank(int i) =>
            Box(PlankWidth, 0.1f, 9, Colour.Lerp(Oak, Pine, 0.3f + i * 7 % 5 * 0.09f))
                .At((i - Planks / 2) * PlankWidth, -0.13f, 0.8f);
        // The tops rise in small steps, planks at -0.03, gold at -0.015, teal at -0.005, so that
        // no two surfaces share a height and flicker.
        return Group(
            Many(Planks, Plank),
            Group(Cylinder(0.95f, 0.08f, Gold, 32), Cylinder(0.86f, 0.09f, Teal, 32)).At(y: -0.095f),
            Star(0.72f, 0.01f, Mint).Turned(x: -90).At(y: -0.005f)
        );
    }
}
