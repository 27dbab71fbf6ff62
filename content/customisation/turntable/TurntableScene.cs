namespace Wendlestrut.Content.Customisation;

/// <summary>The turntable's tuning. Its camera looks back along the path, at three rows of cards on a puppet stage.</summary>
static class TurntableScene
{
    public static CharacterTurnTable Build()
    {
        CharacterTurnTable turntable = new SceneObject("CharacterTurnTable").Add(
            new CharacterTurnTable
            {
                slicesAxis = Vector3.Right,
                slicesCameraAxis = Vector3.Right,
                cameraDistance = 4.3f,
                cameraHeight = 1.1f,
                cameraLookat = Vector3.Up * 1.29f,

                m_distanceBetweenCharacters = -2.15f,
                distanceBewteenBackLayers = 0.37f,
                lockedButtonXPos = 0,
                pullbackBoundsCurve = Curve.Smooth((0, 0), (0.25f, 0.15f), (1.5f, 0.4f)),

                cubeMesh = Card(),
                bottomBackingLayerBoxHeight = 0.68f,
                distanceBetweenBackingLayerBoxes = 1.12f,
                distanceBetweenLines = 0.13f,
                unlockedBackingColor = Colour.White,
                lockedBackingColor = new Colour(0.72f, 0.62f, 0.68f),
                backingColorTints = [Palette.SkyBlue, Palette.Mint, Palette.Butter],

                arrowHeights = [0.8f, 1.58f, 2.34f],
                relativeArrowX = 0.27f,
                sliceArrowScale = 0.65f,
                setArrowScale = 0.4f,
                playButtonColor = Candy.Go,

                tickSound = Sfx.Tick,
                clickInSound = Sfx.ClickIn,
                clickOutSound = Sfx.ClickOut,
                changeGenderSound = Sfx.TurnAround,
            }
        );
        PuppetStage.AddTo(turntable);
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
