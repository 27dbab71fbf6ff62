namespace Wendlestrut.Content.Customisation;

/// <summary>The badge carousel: a velvet ribbon across the screen, under the chest that will wear the badge.</summary>
static class BadgeScreen
{
    /// <summary>Badges are shown at their own size, so they must come this close to the camera.</summary>
    const float BadgeDistance = 1.14f;

    /// <summary>The height of the row of badges on the canvas.</summary>
    const float BadgeRow = -3;

    /// <summary>Where the arrows stand across the screen, inside the quarters where a tap steps the row.</summary>
    const float ArrowAnchor = 0.215f;
    const float NarrowArrowAnchor = 0.12f;
    const float ButtonRow = 2.3f;

    /// <summary>On an upright screen the texts move down into the middle of the room above the buttons.</summary>
    const float PortraitTextDrop = 2.1f;

    /// <summary>Where the buttons go when there is room neither beside the description nor below it.</summary>
    const float AboveRibbon = 1.9f;

    /// <summary>Up to 3:4 the room under the description holds the buttons, off the chest that wears the badge.</summary>
    const float RoomBelowUpTo = 0.76f;

    static readonly Vector3 CameraOffset = new(0, -0.17f, -0.75f);

    public static BadgeSelectMenu Build(CharacterTurnTable turntable)
    {
        BadgeSelectMenu menu = new SceneObject(turntable.Stage, "BadgeSelectMenu").Add(
            new BadgeSelectMenu
            {
                CameraOffset = CameraOffset,
                BadgeView = AddView(turntable),
                DistanceBetweenBadges = 0.39f,
                MinVelocityThreshold = 0.01f,
                PurchaseSound = Sfx.Purchase,
                EquipSound = Sfx.Equip,
                UnequipSound = Sfx.Unequip,
                Canvas = CameraRig.Pin(turntable.Stage, "BadgeScreen", CameraType.BadgeSelect),
            }
        );

        UIRect canvas = menu.Canvas.Canvas();
        menu.ButtonCanvasOffset = canvas.Frame("Sliding");
        AddRibbon(menu, menu.ButtonCanvasOffset);
        AddButtons(menu, menu.ButtonCanvasOffset);
        AddCounters(menu, canvas);
        return menu;
    }

    static Transform AddView(CharacterTurnTable turntable)
    {
        Quaternion facing = Quaternion.LookRotation(turntable.CameraLookat - turntable.SlicesCameraPosition);
        float drop = BadgeRow * CameraRig.CanvasSpan / Frames.ShortSide / CameraRig.CanvasDistance;
        Vector3 camera = Game.StartCharacterOffset + turntable.SlicesCameraPosition + CameraOffset;
        return turntable
            .Owner.AddChild("BadgeView", camera + facing * new Vector3(0, drop, 1) * BadgeDistance)
            .Transform;
    }

    static void AddRibbon(BadgeSelectMenu menu, UIRect parent)
    {
        const float Height = 4.8f;
        const float Length = 80;
        UIRect ribbon = parent.Frame("Ribbon", 0, 0).At(y: BadgeRow);
        ribbon.Owner.Show(
            Shapes.Group(
                Shapes.Block(Length, Height, 0.1f, Palette.Lavender).Centred().At(z: 0.5f),
                Shapes.Box(Length, 0.3f, 0.2f, Palette.Gold).Centred().Row(2, y: Height).At(z: 0.45f),
                Shapes.Block(Length, 30, 0.1f, Palette.Indigo).At(0, -30, 0.7f)
            )
        );
        // A tap steps the row only in the outer quarters of the screen, so each arrow stands inside its quarter:
        // between the centre badge and its neighbour on a wide screen, and beside the badge's name on narrower ones,
        // where the neighbours come closer.
        menu.LeftArrowPos = Arrow(parent, "LeftArrow", ArrowAnchor, NarrowArrowAnchor);
        menu.RightArrowPos = Arrow(parent, "RightArrow", 1 - ArrowAnchor, 1 - NarrowArrowAnchor);

        menu.BadgeTitle = ribbon
            .Label(key: null, size: 1.1f, width: 18, height: 1.6f)
            .Coloured(Palette.Gold)
            .At(y: -3.5f)
            .InPortrait(Anchor.Middle, y: -3.5f - PortraitTextDrop, upTo: Frames.Tall);
        menu.BadgeDesc = ribbon
            .Label(key: null, size: 0.65f, width: 18, height: 1.2f)
            .At(y: -4.95f)
            .InPortrait(Anchor.Middle, y: -4.95f - PortraitTextDrop, upTo: Frames.Tall);

        UIRect toGo = ribbon
            .Frame("ToGo", 18, 1.2f)
            .At(y: -6.1f)
            .InPortrait(Anchor.Middle, y: -6.1f - PortraitTextDrop, upTo: Frames.Tall);
        menu.BadgeToGo = toGo.Owner.Add(
            new FontRendererExtended
            {
                FontSize = 0.65f * Labels.FontSizePerUnit,
                Color = Palette.Mint,
                UseRectTransformAsMaxWidth = toGo,
                ScaleToFitWithinHeight = true,
                CastShadows = false,
            }
        );
    }

    static Transform Arrow(UIRect parent, string name, float wideAnchor, float narrowAnchor)
    {
        const float BesideTitle = BadgeRow - 3.5f;
        return parent
            .Frame(name, 0, 0)
            .At(new Vector2(wideAnchor, 0.5f), y: BadgeRow)
            .InPortrait(new Vector2(narrowAnchor, 0.5f), y: BesideTitle)
            .WhenTall(new Vector2(narrowAnchor, 0.5f), y: BesideTitle - PortraitTextDrop)
            .Transform;
    }

    static void AddButtons(BadgeSelectMenu menu, UIRect parent)
    {
        parent
            .Button("Back", Icons.Back, Candy.Back, menu.BackPressed)
            .OnKey(Key.Escape)
            .At(Anchor.BottomLeft, 2.4f, ButtonRow)
            .WhenSquarish(Anchor.Left, 2.4f, AboveRibbon, from: RoomBelowUpTo);
        menu.AcceptButton = parent
            .Button("Accept", Icons.Tick, Candy.Go, menu.AcceptPressed, width: 7)
            .OnKey(Key.Return)
            .At(Anchor.BottomRight, -4.2f, ButtonRow)
            .WhenSquarish(Anchor.Right, -3.9f, AboveRibbon, from: RoomBelowUpTo);
        GreyWhileUnavailable.On(menu.AcceptButton);
    }

    static void AddCounters(BadgeSelectMenu menu, UIRect canvas)
    {
        menu.CoinCanvasOffset = canvas.Frame("Coins", 0, 0).At(Anchor.TopRight);
        menu.CoinCanvasOffset.CoinBalance().At(-0.9f, -1);
        menu.CountCanvasOffset = canvas.Frame("Count", 0, 0).At(Anchor.TopLeft);
        menu.BadgeCounter = menu.CountCanvasOffset.Label("", size: 1.1f, width: 5, height: 1.6f).At(3.3f, -1);
    }
}
