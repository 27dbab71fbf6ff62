/*
 * Creates the character turntable with its measurements, colours and sounds, then dresses it with
 * the puppet stage and the on-screen controls. Build is the way in and returns the finished
 * turntable. The cards are made from one white mesh, which leaves their colour to the backing
 * colours and tints set here. Card pulls the front corners in to 0.97 of the width and 0.9 of the
 * height, and faceting after that gives the sloping edges flat shading.
 */
namespace Wendlestrut.Content.Customisation;

/// <summary>The turntable's tuning. Its camera looks back along the path, at three rows of cards on a puppet stage.</summary>
static class TurntableScene
{
    public static CharacterTurnTable Build(Engine.Stage stage)
    {
        // ArrowHeights and BackingColorTints hold three entries each, to go with the three rows of
        // cards; a change in the number of rows has to reach both.
        CharacterTurnTable turntable = new SceneObject(stage, "CharacterTurnTable").Add(
            new CharacterTurnTable
            {
                SlicesAxis = Vector3.Right,
                SlicesCameraAxis = Vector3.Right,
                CameraDistance = 4.3f,
                CameraHeight = 1.1f,
                CameraLookat = Vector3.Up * 1.29f,

                DistanceBetweenCharacters = -2.15f,
                DistanceBewteenBackLayers = 0.37f,
                LockedButtonXPos = 0,
                PullbackBoundsCurve = Curve.Smooth((0, 0), (0.25f, 0.15f), (1.5f, 0.4f)),

                CubeMesh = Card(),
                BottomBackingLayerBoxHeight = 0.68f,
                DistanceBetweenBackingLayerBoxes = 1.12f,
                DistanceBetweenLines = 0.13f,
                UnlockedBackingColor = Colour.White,
                LockedBackingColor = new Colour(0.72f, 0.62f, 0.68f),
                BackingColorTints = [Palette.SkyBlue, Palette.Mint, Palette.Butter],

                ArrowHeights = [0.8f, 1.58f, 2.34f],
                RelativeArrowX = 0.27f,
                SliceArrowScale = 0.65f,
                SetArrowScale = 0.4f,
                PlayButtonColor = Candy.Go,

                TickSound = Sfx.Tick,
                ClickInSound = Sfx.ClickIn,
                ClickOutSound = Sfx.ClickOut,
                ChangeGenderSound = Sfx.TurnAround,
            }
        );
        // This and the next step come after Add because they reach the scene through the
        // turntable, one by its Owner and the other by its Stage.
        PuppetStage.AddTo(turntable);
        // Fills in the labels, buttons and frames that the initializer above leaves unset, so it
        // must run before the turntable is handed out.
        CharacterSelectScreen.AddTo(turntable);
        return turntable;
    }

    /// <summary>A unit cube with a bevelled front.</summary>
    static Mesh Card() =>
        Shapes
            .Block(1, 1, 1, Colour.White)
            .Centred()
            .Warped(corner => corner.Z > 0 ? corner * new Vector3(0.97f, 0.9f, 1) : corner)
            .Faceted()
            .ToMesh("Card");
}
