namespace Wendlestrut.Content.Screens;

/// <summary>The texts and buttons around the row of miniature worlds.</summary>
static class WorldSelectScreen
{
    const float TextWidth = 18.4f;
    const float ButtonHeight = 3;

    /// <summary>The walker stays at the menu's origin, so the row of worlds floats beside and behind it.</summary>
    public static readonly Vector3 MiniaturePlace = new(-2.3f, 1.05f, -1.6f);

    /// <summary>Enlarges an island and tips it towards the camera, which is too low to see onto it.</summary>
    public static Model Display(Model island) => island.Scaled(1.3f).Turned(x: 15);

    public static void Build(Game game)
    {
        // Higher worlds lie towards -x, so the camera looks along -z to have them on the right.
        WorldSelectMenu menu = game.worldSelectMenu = new SceneObject("WorldSelectMenu").Add(
            new WorldSelectMenu
            {
                cameraPositionOffset = new Vector3(MiniaturePlace.X, 2.4f, 7.2f),
                cameraLookatOffset = new Vector3(MiniaturePlace.X, 1.15f, 0),
                minVelocityThreshold = 0.006f,
                m_distanceBetweenWorlds = 7.6f,
            }
        );

        UIRect canvas = CameraRig.Pin("WorldSelect", PositionInFrontOfCamera.CameraType.WorldSelect).Canvas();
        menu.uiCanvas = canvas.Owner;
        menu.topOffset = canvas.Frame("Top");
        menu.bottomOffset = canvas.Frame("Bottom");
        menu.worldCounterText = menu
            .topOffset.Label(key: null, size: 0.8f, width: 5, height: 1.5f)
            .At(Anchor.Right, -3.3f, -2.4f)
            .InPortrait(Anchor.Middle, y: 14.6f, upTo: 0.6f);
        menu.leftArrowPos = canvas
            .Frame("LeftArrow", 0, 0)
            .At(Anchor.Left, 3.5f, 1)
            .InPortrait(Anchor.Left, 1.9f, 5.6f)
            .Transform;
        menu.rightArrowPos = canvas
            .Frame("RightArrow", 0, 0)
            .At(Anchor.Right, -3.5f, 1)
            .InPortrait(Anchor.Right, -1.9f, 5.6f)
            .Transform;

        Description(menu);
        ButtonRow(game, menu);
    }

    static void Description(WorldSelectMenu menu)
    {
        // The texts slide by this frame's width as the row scrolls, which takes them off the screen.
        UIRect track = menu
            .bottomOffset.Frame("Track", 36, 0)
            .At(y: -6.2f)
            .InPortrait(Anchor.Middle, y: -8.2f, size: new Vector2(22, 0), upTo: Frames.Tall);
        menu.worldInfoContainer = track.Frame("WorldInfo");
        UIRect info = menu.infoContainer = menu.bottomInfo = menu.worldInfoContainer.Frame("Info");
        info.Owner.Add<WorldSelectMenuSelectableUI>();

        menu.worldTitleText = info.Label(key: null, size: 1.45f, TextWidth - 1, height: 2.5f)
            .At(y: 12.8f)
            .InPortrait(Anchor.Middle, y: 17.8f, upTo: Frames.Tall);
        UIRect lines = info.Lineup("Lines", LayoutFlow.Column, spacing: 0);
        menu.worldInfoText = lines.Label(key: null, size: 0.72f, TextWidth, height: 1.3f).Coloured(Palette.Butter);
        menu.worldToGoText = lines
            .Label(new TranslationReference("MenuDistanceToGo"), size: 0.72f, TextWidth, height: 1.3f)
            .Coloured(Palette.Coral);
    }

    static void ButtonRow(Game game, WorldSelectMenu menu)
    {
        UIRect row = menu.buttonsContainer = menu
            .bottomOffset.Lineup("Buttons", LayoutFlow.Row, spacing: 0.5f)
            .At(Anchor.Bottom, y: 2.25f)
            .InPortrait(Anchor.Bottom, y: 3.8f, upTo: Frames.Tall);
        row.Button("Settings", Icons.Settings, Candy.Plain, () => game.IsInSettings = true, ButtonHeight);
        menu.playButton = row.Button("PlayWorld", Icons.Play, Candy.Go, menu.AcceptWorld, ButtonHeight, width: 7)
            .OnKey(Key.Return);
        menu.playButton.Owner.Add<GreyedWhenUnavailable>();
        row.Button(
            "CharacterSelect",
            Icons.Character,
            Candy.Plain,
            () => game.IsInCharacterSelect = true,
            ButtonHeight
        );
        menu.quickMatchButton = row.Button(
                "QuickMatch",
                Icons.Podium,
                Candy.Special,
                menu.StartQuickMatch,
                ButtonHeight
            )
            .Hidden();
    }
}
