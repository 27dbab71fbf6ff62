/*
 * Builds the template of a mission stand: the board in the world, a button floating before it, and
 * a card hung in front of a fixed camera pose. Template creates the MissionStand component first,
 * because AddWorldButton and AddCard bind its methods as click handlers and store the widgets they
 * make in its fields. Button, shade and camera override all start hidden, transparent or inactive,
 * so a fresh stand shows only the board until its component changes that.
 */
using static Wendlestrut.Content.Progression.Widgets;

namespace Wendlestrut.Content.Progression;

/// <summary>The notice board beside the path, its button, and the card that offers its mission.</summary>
static class MissionStandScreen
{
    /// <summary>
    /// Position and aim are both local to the stand's root, so the view moves along with the stand.
    /// Their difference, (-4.3, -1.75, 0.3), is the viewing direction.
    /// </summary>
    static readonly Vector3 CameraPosition = new(4.3f, 2.2f, -0.3f);
    static readonly Vector3 CameraAim = new(0, 0.45f, 0);

    public static SceneObject Template()
    {
        var root = SceneObject.Template("MissionStand");
        root.Layer = Layers.World;

        // Past the checkpoint, so that the walker does not start each run in front of it.
        root.Transform.LocalPosition = new Vector3(-1.1f, 0, 2.6f);
        root.AddModel("NoticeBoard", MissionStandModel.NoticeBoard(), material: Materials.Scenery);

        var stand = root.Add<MissionStand>();
        stand.SpawnCharacterStandUnder = root.AddChild("Plinth").Transform;
        stand.QuestAcceptAudio = stand.Sound(Sfx.MissionAccept);
        AddWorldButton(stand);

        var spot = root.AddChild("CameraSpot", CameraPosition);
        spot.Layer = Layers.UI;
        spot.Transform.LocalRotation = Quaternion.LookRotation(CameraAim - CameraPosition);
        stand.CameraOverride = spot.AddChild("Override")
            .Add(
                new TemporaryCameraOverride
                {
                    Fov = CameraRig.FieldOfView,
                    Drag = 0.6f,
                    Acceleration = 5,
                }
            )
            .Owner;
        // Switched off so that the template does not take over the camera by existing. The menu is
        // a sibling of the override, not its child, so toggling the override leaves the card's own
        // active state alone.
        stand.CameraOverride.SetActive(false);
        AddCard(stand, spot.AddChild("Menu", Vector3.Forward * CameraRig.CanvasDistance).Canvas());
        return root;
    }

    /// <summary>
    /// The quarter turn faces the sign towards +x like the board, and the 10 degrees lean it up
    /// towards a camera above it.
    /// </summary>
    static void AddWorldButton(MissionStand stand)
    {
        var sign = stand.Owner.AddChild("Sign", new Vector3(0.6f, 0.42f, 0));
        sign.Layer = Layers.UIWorld3D;
        sign.Transform.LocalRotation = Quaternion.Euler(10, -90, 0);
        sign.Transform.LocalScale = new Vector3(0.24f);

        // The stroke ends at -0.05 and the dot's top is at -0.36, which leaves the gap that makes
        // it read as an exclamation mark.
        var exclamation = Stencil.Icon(
            Shapes.Group(Stencil.Line(0.36f, (0, 0.55f), (0, -0.05f)), Stencil.Circle(0.2f).At(y: -0.56f))
        );
        stand.WorldMeshButton = sign.Add<UIRect>()
            .Button("OpenMission", exclamation, Candy.Special, stand.WorldButton)
            .Hidden();
        stand.WorldMeshButton.FlashInvertColours = true;
    }

    static void AddCard(MissionStand stand, UIRect canvas)
    {
        var shade = canvas.Sheet(Palette.Ink, height: 22).At(Anchor.Bottom, y: 7);
        // One pixel wide because the opacity varies only with height: 0.7 at up = 0, 0.35 halfway
        // and 0 at up = 1, so the shade has no visible upper edge.
        shade.Texture = Texture.Paint(1, 32, (_, up) => Colour.White.WithAlpha(0.7f * Maths.SmoothStep(1, 0, up)));
        stand.Gradients = shade.Owner.Add(new CanvasGroup { Alpha = 0 });

        var menu = canvas
            .Frame("Offer", 18, 9)
            .At(Anchor.Bottom, y: 5.2f)
            .InPortrait(Anchor.Middle, y: -8, upTo: Frames.Tall);
        stand.ZoomedInMenu = menu.Transform;

        var card = menu.Panel("Card", 18, 6.4f).At(y: 1.3f);
        card.Label(Words("MissionHeading"), 1, 14, 2).At(Anchor.Top, y: -0.2f).Coloured(Palette.Lemon);
        stand.TitleText = card.Frame("Title", 15.6f, 2.6f).At(y: 0.55f).MissionText(0.95f);

        var reward = card.Lineup("Reward", LayoutFlow.Row, spacing: 0.4f).At(y: -1.65f);
        reward.Picture("Coin", Icons.Coin, 1.5f);
        stand.RewardText = reward.Word(0.95f, Palette.Gold);
        // Holds a format slot instead of a number, since the template is built without knowing any
        // mission.
        stand.RewardText.Text = "{0}";

        menu.Button("LeaveMission", Icons.Back, Candy.Back, stand.BackButton, height: 3)
            .OnKey(Key.Escape)
            .At(-6, -2.6f);
        stand.AcceptMeshButton = menu.Button(
                "AcceptMission",
                Icons.Tick,
                Candy.Go,
                stand.AcceptButton,
                height: 3,
                width: 4.6f
            )
            .OnKey(Key.Return)
            .At(5.4f, -2.6f);
    }
}
