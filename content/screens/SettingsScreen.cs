/*
 * Builds the settings, language and credits pages as canvases standing in the scene, and gives
 * Game the camera offsets from which they are seen. Everything hangs under one SettingsStuff
 * object, with the wagon and the backdrop behind the pages and the credits moved aside by
 * ToCredits. Page places a root in front of the camera, and Main, Languages and Credits fill it;
 * the finished roots are stored on Game. Game.MainButtons must be set first. Switch also serves
 * the pause card of a run.
 */
namespace Wendlestrut.Content.Screens;

/// <summary>The settings, the languages and the credits, on canvases that roll in with the puppeteers' wagon.</summary>
static class SettingsScreen
{
    const float SwitchSize = 3;
    const float CreditsWidth = 16.8f;
    const float ControlsBottom = 1.1f;
    /// <summary>
    /// Height of the strip left for the controls on wide windows, measured upwards from
    /// ControlsBottom: it runs from 1.1 to 1.1 + 4.9 = 6 above the bottom edge.
    /// </summary>
    const float RoomUnderWheels = 4.9f;
    const float LanguageButtonWidth = 8.2f;

    // The longest names, such as "Português", would otherwise run from one rounded end of the slab to the other.
    const float LanguageNamePadding = 1.3f;

    /// <summary>
    /// The camera looks down the x axis, so a shift along z, such as ToCredits, moves it sideways
    /// without changing the direction of view. Page depends on that direction too.
    /// </summary>
    static readonly Vector3 CameraPosition = new(8, 2.4f, 0);
    static readonly Vector3 CameraTarget = new(0, 1.25f, 0);

    /// <summary>The camera slides this far along to the team's tea table.</summary>
    static readonly Vector3 ToCredits = new(0, 0, 17);

    public static void Build(Game game)
    {
        var stuff = new SceneObject(game.Stage, "SettingsStuff");
        stuff.AddChild("CameraTarget", CameraTarget);
        game.SettingsStuff = stuff.Transform;
        game.SettingsCameraPositionOffset = CameraPosition;
        // For the credits the position comes to (8, 2.4, 17), but the look-at value is the shift
        // alone, without CameraTarget in it.
        game.CreditsCameraPositionOffset = CameraPosition + ToCredits;
        game.CreditsCameraLookatOffset = ToCredits;

        PuppetWagon.AddTo(stuff);
        // SettingsMenuAmount is stretched from 0..1 to -1..1, so the backdrop gets -1 with the
        // settings closed, 0 half way and 1 when they are fully open.
        stuff.Add(new Backdrop { World = _ => WorldType.City, Raised = _ => 2 * game.SettingsMenuAmount - 1 });
        game.SettingsCreditsStuff = TeaBreak.AddTo(stuff, ToCredits);
        game.SettingsMenuCanvas = Main(game, Page(stuff, "SettingsMenu", Vector3.Zero));
        game.SettingsLanguageCanvas = Languages(game, Page(stuff, "Languages", Vector3.Zero));
        // The names and the row with the back button are two roots at the same place, so that Game
        // can handle each on its own.
        game.SettingsCreditsNames = Credits(Page(stuff, "CreditsNames", ToCredits));
        game.SettingsCreditsBack = Page(stuff, "CreditsBack", ToCredits);
        Heading(game, game.SettingsCreditsBack.Canvas(), Strings.Credits);
    }

    /// <summary>A button that flips a saved item, and is grey while that is off.</summary>
    public static MeshButton Switch(UIRect parent, string item, Mesh icon)
    {
        // No click handler is passed, as the item's name alone tells the button what to flip.
        // Callers use nameof on Inventory, which keeps that name in step with the member.
        MeshButton button = parent.Button(item, icon, Colour.Black, onClick: null, SwitchSize);
        button.ToggleInventoryItem = item;
        return button;
    }

    /// <summary>A root that fills the screen once the camera has arrived.</summary>
    static SceneObject Page(SceneObject stuff, string name, Vector3 along)
    {
        // From camera to target is (-8, -1.15, 0), made one long, so the page lies CanvasDistance
        // ahead in the very middle of the view. The rotation below uses the same vector to set the
        // page square to the camera; if either offset above changes, the pages follow.
        Vector3 view = (CameraTarget - CameraPosition).Normalized;
        SceneObject page = stuff.AddChild(name, CameraPosition + along + view * CameraRig.CanvasDistance);
        page.Transform.LocalRotation = Quaternion.LookRotation(view);
        page.Layer = Layers.UI;
        return page;
    }

    /// <summary>
    /// Each page calls this for its own back button and Escape key. They share ExitSettings and
    /// don't tell it which page they are on, so the way back is decided from the game's state.
    /// </summary>
    static void Heading(Game game, UIRect canvas, TranslationReference title)
    {
        canvas
            .Button("Back", Icons.Back, Candy.Back, game.ExitSettings, height: 2.8f)
            .At(Anchor.TopLeft, 2.2f, -2.1f)
            .OnKey(Key.Escape);
        canvas.Label(title, size: 1.5f, width: 10.8f, height: 2.8f).At(Anchor.Top, y: -2.1f).Springing();
    }

    static SceneObject Main(Game game, SceneObject page)
    {
        UIRect canvas = page.Canvas();
        Heading(game, canvas, Strings.Settings);
        // Level with the heading, so that it reads as part of the top row and not as something left in the sky.
        game.BuildVersion = canvas
            .Label(key: null, size: 0.5f, width: 3, height: 1)
            .Coloured(Palette.Cream)
            .At(Anchor.TopRight, -2.2f, -1.7f);

        UIRect controls = Wrapping(canvas, "Controls", Anchor.Bottom, bottom: ControlsBottom, top: 0);
        // Has to come after Wrapping, whose pivot it reads and whose offsets it repeats for
        // upright windows.
        BelowTheWheels(controls);
        UIRect switches = controls.Lineup("Switches", LayoutFlow.Row, spacing: 1.1f, width: 12, height: SwitchSize);
        Captioned(Switch(switches, nameof(Inventory.SFXVolume), Icons.Sound), new("MenuSound"));
        Captioned(Switch(switches, nameof(Inventory.MusicVolume), Icons.Music), new("MenuMusic"));
        // The saved item is a negative: on means no shadows. With the look inverted, the button is
        // grey while shadows are disabled and coloured while they are drawn, like its neighbours.
        Captioned(
            Switch(switches, nameof(Inventory.DisableShadows), Icons.Sun),
            Strings.DisableShadows
        ).InvertLookOfToggleButton = true;

        // The width is exactly two buttons and the gap, 9 + 0.4 + 9 = 18.4, so a wider button or a
        // third one needs a new width here.
        UIRect pages = controls.Lineup("Pages", LayoutFlow.Row, spacing: 0.4f, width: 18.4f, height: SwitchSize);
        pages
            .Button(
                "Language",
                Icons.Speech,
                Candy.Special,
                () => game.IsSelectingLanguage = true,
                SwitchSize,
                width: 9
            )
            .Saying(Strings.Language);
        pages
            .Button("Credits", Icons.Heart, Candy.Gift, () => game.IsViewingCredits = true, SwitchSize, width: 9)
            .Saying(Strings.Credits);

        game.PrivacyPolicyButton = controls
            .Button("PrivacyPolicy", null, Candy.Plain, game.MainButtons.PrivacyPolicyPressed, SwitchSize, width: 12)
            .Saying(Strings.PrivacyPolicy);
        FollowButtons(game.MainButtons, controls);
        return page;
    }

    // Where the switches and the pages wrap into two rows on a window that is not upright, they would stand in front of
    // the wagon; there they shrink, towards the bottom, into the room under its wheels.
    static void BelowTheWheels(UIRect controls)
    {
        // Both cases share the lower left corner and differ in the aspect ratio they start from,
        // the upper right corner and the pivot.
        RectTransformValues Room(float fromAspect, Vector2 top, Vector2 offsetTop, Vector2 pivot) =>
            new(fromAspect, Vector2.Zero, top, new Vector2(0.5f, ControlsBottom), offsetTop, pivot);

        // From aspect 0 the frame fills the screen, as Wrapping left it. From Frames.Tall on, its
        // upper anchor drops to the bottom edge, which turns the offset into a height of 6, and
        // the pivot at the bottom makes the shrinking go downwards.
        controls.Owner.Add(
            new RectTransformValuesDependingOnAspectRatio
            {
                Values =
                [
                    Room(0, Vector2.One, new Vector2(-0.5f, 0), controls.Pivot),
                    Room(
                        Frames.Tall,
                        Anchor.BottomRight,
                        new Vector2(-0.5f, ControlsBottom + RoomUnderWheels),
                        Anchor.Bottom
                    ),
                ],
            }
        );
    }

    /// <summary>
    /// The caption hangs above the button's top edge. At 3.8 it is wider than the switch, but still
    /// under the 3 + 1.1 = 4.1 from one switch to the next, so neighbouring captions don't touch.
    /// </summary>
    static MeshButton Captioned(MeshButton button, TranslationReference caption)
    {
        button.Label(caption, size: 0.58f, width: 3.8f, height: 1.2f).At(Anchor.Top, y: 0.7f);
        return button;
    }

    // Only a build whose settings name a profile has these.
    static void FollowButtons(MainButtons menus, UIRect controls)
    {
        // An empty setting means no profile, and then no button is made at all.
        if (menus.Stage.Settings.Get(MainButtons.SocialProfileAddressSetting).Length == 0)
            return;
        foreach (string handle in MainButtons.SocialHandles(menus.Stage))
        {
            // The caption is a handle and not a phrase, so it is set as literal text past the
            // translations. The @ is only for show; the click passes the bare handle.
            controls
                .Button("Follow", Icons.Heart, Candy.Plain, () => menus.FollowOnTwitter(handle), SwitchSize, width: 9)
                .Lettering(null)
                .SetLiteralText("@" + handle);
        }
    }

    static SceneObject Languages(Game game, SceneObject page)
    {
        UIRect canvas = page.Canvas();
        Heading(game, canvas, Strings.Language);

        // Dims the wagon, which would otherwise flicker between the buttons. Oversized, as the page grows in.
        canvas.Sheet(Palette.Indigo.WithAlpha(0.8f), width: 400, height: 400);

        // The larger room at the top keeps the wrapped rows clear of the heading.
        UIRect grid = Wrapping(canvas, "Grid", Anchor.Middle, bottom: 0.8f, top: 4);
        // Count is the end marker and gets no button. The loop relies on the languages being
        // numbered from 0 without gaps.
        for (SupportedLanguage language = 0; language < SupportedLanguage.Count; language++)
        {
            // The language is handed over only as the button's name, so that must stay the name of
            // the enum value. The click is left to the LanguageChangeButton added below.
            MeshButton button = grid.Button(
                    language.ToString(),
                    null,
                    Candy.Plain,
                    onClick: null,
                    height: 2.75f,
                    width: LanguageButtonWidth
                )
                .Saying(null, edgePadding: LanguageNamePadding);
            LanguageChangeButton choice = button.Owner.Add<LanguageChangeButton>();
            // This sits on the button and not on the mark, because a component on the mark would
            // be switched off along with it. The comparison is made anew each frame, so the tick
            // moves by itself when the language changes.
            button.Owner.Add(
                new ShownWhen
                {
                    Target = CurrentMark(button),
                    Condition = () => choice.Language == choice.Stage.Translations.CurrentLanguage,
                }
            );
        }
        return page;
    }

    /// <summary>
    /// Layers are stacked towards the viewer along negative z: the dark disc, the smaller green one
    /// that leaves a rim of it, and the tick.
    /// </summary>
    static SceneObject CurrentMark(MeshButton button)
    {
        SceneObject mark = button.Frame("Current", 0, 0).At(Anchor.TopRight, -0.6f, -0.35f).Owner;
        mark.Transform.SetLocalZPosition(-0.3f);
        mark.AddModel(
            "Disc",
            Shapes.Group(
                Stencil.Circle(0.85f).Painted(Palette.Ink).At(z: -0.1f),
                Stencil.Circle(0.72f).Painted(Candy.Go).At(z: -0.15f)
            )
        );
        mark.AddChild("Tick")
            .Add(new MeshRenderer { Mesh = Icons.Tick, Material = Materials.Painted })
            .Transform.LocalScale = new Vector3(0.62f);
        return mark;
    }

    static SceneObject Credits(SceneObject page)
    {
        UIRect board = page.Canvas()
            .Panel("Board", 18.4f, 9.2f)
            .At(y: 1.9f)
            .InPortrait(Anchor.Middle, y: 5.5f, upTo: Frames.Tall);
        // The column stacks its children in the order of the calls below. Their heights add up to
        // 3 * 1.15 + 1.5 + 3 * 0.92 = 7.71 of the board's 9.2, so another role with a line of
        // names, 2.07 more, would not fit.
        UIRect lines = board.Lineup("Names", LayoutFlow.Column, spacing: 0);
        Role("CreditsMadeBy");
        lines
            .Label(new TranslationReference("CreditsTeam"), size: 0.8f, CreditsWidth, height: 1.5f)
            .Coloured(Palette.Lemon);
        Role("CreditsFont");
        Names("GNU Unifont (SIL OFL 1.1)");
        Role("CreditsLibraries");
        Names(".NET · SDL · Silk.NET · Jitter2");
        Names("NetTopologySuite · StbImageSharp");
        return page;

        void Role(string key) =>
            lines
                .Label(new TranslationReference(key), size: 0.5f, CreditsWidth, height: 1.15f)
                .Coloured(Palette.Lavender);

        // Names are shown as they stand, whereas Role looks its key up in the translations.
        void Names(string text) => lines.Label(text, size: 0.52f, CreditsWidth, height: 0.92f);
    }

    /// <summary>A frame across the whole screen, less some room at its bottom and top, whose children wrap.</summary>
    static UIRect Wrapping(UIRect canvas, string name, Vector2 alignment, float bottom, float top)
    {
        UIRect frame = canvas.Frame(name);
        // Keeps half a unit free at either side. The top is passed as a positive amount and
        // negated here, since the upper corner's offset counts upwards.
        frame.SetOffsets(new Vector2(0.5f, bottom), new Vector2(-0.5f, -top));
        frame.Owner.Add(
            new LayoutGroup
            {
                Flow = LayoutFlow.Wrap,
                Spacing = 0.45f,
                Alignment = alignment,
                ShrinksToFit = true,
            }
        );
        return frame;
    }
}
