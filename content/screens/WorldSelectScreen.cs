namespace Wendlestrut.Content.Screens;

/// <summary>The texts and buttons around the row of miniature worlds.</summary>
static class WorldSelectScreen
{
    const float TextWidth = 18.4f;
    const float ButtonHeight = 3;

    // The tallest screens have the arrows and the count in a row under the description, off the busy horizon, where
    // the floor would otherwise lie empty above the buttons.
    const float PagerHeight = -10.2f;
    const float PagerInset = 4.6f;

    /// <summary>The walker stays at the menu's origin, so the row of worlds floats beside and behind it.</summary>
    public static Vector3 MiniaturePlace { get; } = new(-2.3f, 1.05f, -1.6f);

    /// <summary>Enlarges an island and tips it towards the camera, which is too low to see onto it.</summary>
    public static Model Display(Model island) => island.Scaled(1.3f).Turned(x: 15);

    public static void Build(Game game)
    {
        // Higher worlds lie towards -x, so the camera looks along -z to have them on the right. It looks down far
        // enough to see each miniature against the floor, not against the same world's full-sized landscape.
        WorldSelectMenu menu = game.WorldSelectMenu = new SceneObject(game.Stage, "WorldSelectMenu").Add(
            new WorldSelectMenu
            {
                CameraPositionOffset = new Vector3(MiniaturePlace.X, 3.8f, 7.2f),
                CameraLookatOffset = new Vector3(MiniaturePlace.X, 1.05f, 0),
                MinVelocityThreshold = 0.006f,
                DistanceBetweenWorlds = 7.6f,
            }
        );

        UIRect canvas = CameraRig.Pin(game.Stage, "WorldSelect", CameraType.WorldSelect).Canvas();
        menu.UiCanvas = canvas.Owner;
        menu.TopOffset = canvas.Frame("Top");
        menu.BottomOffset = canvas.Frame("Bottom");
        menu.WorldCounterText = menu
            .TopOffset.Label(key: null, size: 0.8f, width: 5, height: 1.5f)
            .At(Anchor.Right, -3.3f, -2.4f)
            .InPortrait(Anchor.Middle, y: PagerHeight, upTo: Frames.Slim);
        menu.LeftArrowPos = canvas
            .Frame("LeftArrow", 0, 0)
            .At(Anchor.Left, 3.5f, 1)
            .InPortrait(Anchor.Left, 1.9f, 5.6f)
            .WhenTall(Anchor.Left, PagerInset, PagerHeight, upTo: Frames.Slim)
            .Transform;
        menu.RightArrowPos = canvas
            .Frame("RightArrow", 0, 0)
            .At(Anchor.Right, -3.5f, 1)
            .InPortrait(Anchor.Right, -1.9f, 5.6f)
            .WhenTall(Anchor.Right, -PagerInset, PagerHeight, upTo: Frames.Slim)
            .Transform;

        // The arrows are candy buttons, as every other screen's are: the drawn chevron stands on a slab of its own.
        Slab(menu.LeftArrowPos, menu.LeftSetArrowState);
        Slab(menu.RightArrowPos, menu.RightSetArrowState);

        // The count stands on a panel of its own, clear of whatever grows on the floor behind it.
        menu.WorldCounterText.Owner.AddChild("Panel").Show(Slabs.Board(CounterWidth, CounterHeight, Candy.Panel));

        Description(menu);
        ButtonRow(game, menu);
        Landscape(menu);
        Plinth(game, menu);
        Veil(canvas);
    }

    const float CounterWidth = 6.4f;
    const float CounterHeight = 2.2f;
    const float ArrowSlabSize = 2.6f;

    // Behind the chevron, which is drawn at the frame's own depth.
    const float ArrowSlabDepth = 0.4f;

    static void Slab(Transform place, CharacterTurnTable.ArrowState arrow)
    {
        SceneObject slab = place.Owner.AddModel(
            "Slab",
            Shapes.Group(
                Slabs.Rounded(ArrowSlabSize, ArrowSlabSize, 0.8f, Candy.Plain),
                Slabs.Rounded(ArrowSlabSize + 0.3f, ArrowSlabSize + 0.3f, 0.95f, Palette.Ink).At(z: 0.1f)
            ),
            Vector3.Forward * ArrowSlabDepth
        );
        place.Owner.Add(new ArrowSlab { Arrow = arrow, Slab = slab });
    }

    // It lies flat half way between two worlds, where one takes the other's place.
    static void Landscape(WorldSelectMenu menu)
    {
        SceneObject stage = menu.Owner.AddChild(
            "Backdrop",
            Game.StartCharacterOffset.WithY(0) + Vector3.Right * MiniaturePlace.X
        );
        stage.Transform.LocalRotation = Quaternion.Euler(0, -90, 0);
        stage.Add(
            new Backdrop
            {
                World = _ => (WorldType)menu.CurrentSelectedWorld,
                Raised = game => (2 * game.WorldPreviewAmonut - 1) * (1 - 2 * MathF.Abs(menu.ListPosition)),

                // Far enough into the world's own fog that the miniature stands out against its landscape.
                HorizonScale = 0.9f,
            }
        );
    }

    // Something to stand on where the floor is lava or cloud.
    static void Plinth(Game game, WorldSelectMenu menu)
    {
        SceneObject plinth = menu.Owner.AddModelLater(
            "Plinth",
            Shapes.Group(
                Shapes.Cylinder(0.62f, 0.1f, Palette.Gold, 24),
                Shapes.Cylinder(0.54f, 0.12f, Palette.Paver, 24)
            ),
            Game.StartCharacterOffset.WithY(-0.06f)
        );
        plinth.SetActive(false);
        menu.Owner.Add(new ShownWhen { Target = plinth, Condition = () => game.WorldPreviewAmonut > 0.5f });
    }

    static void Veil(UIRect canvas)
    {
        Image veil = canvas.Sheet(Colour.Clear, 90, 90);
        veil.Texture = Texture.Paint(128, 128, (u, v) => Moonlight(float.Hypot(u - 0.5f, v - 0.52f)));

        UIRect padlock = canvas.Frame("Padlock", 0, 0).At(y: -1.4f);
        padlock.Owner.AddModel(
            "Plate",
            Shapes.Group(
                Stencil.Circle(1.6f).Painted(Palette.Ink).At(z: 0.1f),
                Stencil.Circle(1.42f).Painted(Palette.Gold)
            )
        );
        padlock
            .Owner.AddChild("Lock", Vector3.Back * 0.05f)
            .Add(new MeshRenderer { Mesh = Icons.Lock, Material = Materials.Painted })
            .Transform.LocalScale = new Vector3(1.1f);
        canvas.Owner.Add(new LockedVeil { Veil = veil, Padlock = padlock.Transform });
    }

    // Dimmed on their own, warm colours turn to mud; a blue wash makes night of them.
    static Colour Moonlight(float fromMiddle)
    {
        float outward = Maths.SmoothStep(0, 1, Maths.InverseLerp(0.05f, 0.2f, fromMiddle));
        return Colour.Lerp(Colour.Hex(0x6478FF).WithAlpha(0.34f), Palette.Navy.WithAlpha(0.72f), outward);
    }

    static void Description(WorldSelectMenu menu)
    {
        // The texts slide by this frame's width as the row scrolls, which takes them off the screen.
        UIRect track = menu
            .BottomOffset.Frame("Track", 36, 0)
            .At(y: -6.2f)
            .InPortrait(Anchor.Middle, y: -8.2f, size: new Vector2(22, 0), upTo: Frames.Tall);
        menu.WorldInfoContainer = track.Frame("WorldInfo");
        UIRect info = menu.InfoContainer = menu.BottomInfo = menu.WorldInfoContainer.Frame("Info");
        info.Owner.Add<WorldSelectMenuSelectableUI>();

        menu.WorldTitleText = info.Label(key: null, size: 1.45f, TextWidth - 1, height: 2.5f)
            .At(y: 12.8f)
            .InPortrait(Anchor.Middle, y: 17.8f, upTo: Frames.Tall);
        UIRect lines = info.Lineup("Lines", LayoutFlow.Column, spacing: 0);
        menu.WorldInfoText = lines.Label(key: null, size: 0.72f, TextWidth, height: 1.3f).Coloured(Palette.Butter);
        menu.WorldToGoText = lines
            .Label(new TranslationReference("MenuDistanceToGo"), size: 0.72f, TextWidth, height: 1.3f)
            .Coloured(Palette.Coral);
    }

    static void ButtonRow(Game game, WorldSelectMenu menu)
    {
        UIRect row = menu.ButtonsContainer = menu
            .BottomOffset.Lineup("Buttons", LayoutFlow.Row, spacing: 0.5f)
            .At(Anchor.Bottom, y: 2.25f)
            .InPortrait(Anchor.Bottom, y: 3.8f, upTo: Frames.Tall);
        row.Button("Settings", Icons.Settings, Candy.Plain, () => game.IsInSettings = true, ButtonHeight);
        menu.PlayButton = row.Button("PlayWorld", Icons.Play, Candy.Go, menu.AcceptWorld, ButtonHeight, width: 7)
            .OnKey(Key.Return);
        menu.PlayButton.Owner.Add<GreyedWhenUnavailable>();
        row.Button(
            "CharacterSelect",
            Icons.Character,
            Candy.Plain,
            () => game.IsInCharacterSelect = true,
            ButtonHeight
        );
        menu.QuickMatchButton = row.Button(
                "QuickMatch",
                Icons.Podium,
                Candy.Special,
                menu.StartQuickMatch,
                ButtonHeight
            )
            .Hidden();
    }
}
