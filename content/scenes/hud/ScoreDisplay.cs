/*
 * Builds the counters that hang before the main camera, the templates for combo texts and
 * sparkles, and a small score line on the overlay camera. Build assembles the score and coin
 * counters first, because the Score component is given references to both and to the combo
 * template. Score, the combo colours, the sparkle and the coin icon are then reached through the
 * game's fields. The score and coins share one parent, so a single MakesWay shrinks them together.
 */
using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The score, the best score, the coin count and the combo texts.</summary>
public static class ScoreDisplay
{
    // Counters are laid out in the menus' canvas units.
    const float CanvasScale = 0.1f;
    /// <summary>
    /// Heights of a capital letter in canvas units; Lettering.FontSize turns them into font sizes,
    /// 1.9 into about 4.34.
    /// </summary>
    const float ScoreHeight = 1.9f;
    const float CoinHeight = 0.9f;

    public static void Build(Game game)
    {
        // MakesWay overwrites the scale of its own object each frame, so it sits on a child and
        // leaves the pinned root alone.
        SceneObject display = CameraRig.Pin(game.Stage, "ScoreDisplay", CameraType.Main).AddChild("Counters");
        display.Add(new MakesWay { Whenever = IsHeadlineShowing });

        SceneObject holder = Named(display, "Score").AddChild("ScorePos");
        holder.Transform.LocalScale = new Vector3(CanvasScale);
        NumericCounter counter = holder
            .AddChild("Counter")
            .Add(
                new NumericCounter
                {
                    Type = NumericCounter.CounterType.Score,
                    Thickness = 1,
                    MaxSpeed = 60,
                    SmoothTime = 0.045f,
                    CastShadows = false,
                }
            );
        NumericCounter coins = CoinCounter(game, Named(display, "CoinCounter"));

        // The screen positions lie at CanvasDistance, where the narrower side runs from -1 to 1.
        // On a landscape screen a y of 0.78 is therefore 78 per cent of the way from the centre to
        // the top edge.
        game.Score = holder.Add(
            new Score
            {
                ScoreCounter = counter,
                ScaleWhenInGame = Lettering.FontSize(ScoreHeight),
                BestScoreText = BestLine(holder),
                ScreenPosWhenInGame = new Vector3(0, 0.78f, CameraRig.CanvasDistance),
                ScreenPosWhenInGamePortrait = new Vector3(0, 0.68f, CameraRig.CanvasDistance),
                ScreenPosWhenInMenu = new Vector3(0, 0, CameraRig.CanvasDistance),
                CoinCounter = coins,
                CoinCounterTransform = coins.Transform,
                CoinCounterHeight = 0.26f,
                CoinCounterWideScreenShift = new Vector3(0.66f, -0.26f, 0),
                CoinCounterOffscreenHeight = 2,
                ComboTextPrefab = ComboText(),
                ComboSounds = Sfx.Combos,
            }
        );

        // A colour lasts three steps, as a combo's level does.
        Colour[] levels = [Palette.Grass, Palette.Sea, Palette.Pumpkin, Palette.Rose, Palette.Cobalt, Palette.Violet];
        // Gives 18 entries: 0 to 2 are Grass, 3 to 5 are Sea, and so on up to Violet.
        game.ComboColorCycle = [.. levels.SelectMany(colour => Enumerable.Repeat(colour, 3))];
        game.SparklePoolable = Sparkle();
        NearbyScore(game.Stage);
    }

    /// <summary>
    /// True from the player's death until the death camera's ZoomOutAtTime, after which the
    /// counters grow back. The first test keeps a death in an earlier round from hiding them.
    /// </summary>
    static bool IsHeadlineShowing(Game game) =>
        game.PlayerHasDiedThisRound && game.TimeSincePlayerLastDied < game.DeathCamera.ZoomOutAtTime;

    static SceneObject Named(SceneObject parent, string name) => parent.AddChild(name).Add<NamedUIElement>().Owner;

    static FontRenderer BestLine(SceneObject holder)
    {
        FontRenderer line = holder
            .AddChild("Best", new Vector3(0, -0.6f, 0))
            .Add(Lettering.Label(height: 0.65f, width: 5.5f, Palette.Butter));
        // An x of 0 aligns the line by its left edge, so a longer score grows to the right.
        line.Alignment = new Vector3(0, 0.5f, 0.5f);
        return line;
    }

    /// <summary>
    /// The counter sits on the same object that holds the icon, so when Score moves the counter's
    /// transform the digits and the coin stay together. It also gives the game the icon's
    /// transform.
    /// </summary>
    static NumericCounter CoinCounter(Game game, SceneObject parent)
    {
        SceneObject place = parent.AddChild("CoinPos");
        place.Transform.LocalScale = new Vector3(CanvasScale);
        MeshRenderer icon = place.AddChild("Icon").Show(CoinIcon());
        icon.CastShadows = ShadowMode.Off;
        game.CoinMeshMainMenu = icon.Transform;
        return place.Add(
            new NumericCounter
            {
                Type = NumericCounter.CounterType.Coins,
                FontSize = Lettering.FontSize(CoinHeight),
                IconAlignementOffset = -13,
                Thickness = 1,
                DrawZero = true,
                MaxSpeed = 200,
                CastShadows = false,
            }
        );
    }

    /// <summary>
    /// The ink disc is wider than the gold one, 0.8 against 0.66, and so shows as a dark rim around
    /// it.
    /// </summary>
    static Model CoinIcon() =>
        Group(
            Disc(0.8f, 0.2f, Palette.Ink, sides: 16).At(z: 0.08f),
            Disc(0.66f, 0.25f, Palette.Gold, sides: 16).Glowing(0.4f),
            Star(0.44f, 0.36f, Palette.Butter).Glowing(0.4f)
        );

    /// <summary>
    /// Makes the template that Score receives as ComboTextPrefab. The text is turned to face
    /// sideways across the path and drifts along it at 0.7 units a second.
    /// </summary>
    static FontRenderer ComboText()
    {
        SceneObject text = SceneObject.Template("ComboText");

        // Drawn with the display, so that it is bright at night and nothing beside the path stands in front of it.
        text.Layer = Layers.UI;
        text.Transform.LocalPosition = ComboCaption.Place;
        text.Transform.LocalRotation = Quaternion.Euler(25, -90, 0);
        text.Add(new MoveOverTime { MovementSpeed = new Vector3(0, 0, 0.7f) });
        // PassingBefore and PassingAfter stay at zero, so a walker going by does not shrink the
        // text; only death or a pause does.
        text.Add(new MakesWay { Whenever = static game => game.PlayerHasDiedThisRound || game.IsPaused });

        FontRenderer label = text.Add(Lettering.Label(height: 0.24f, width: 2.2f, Palette.Chalk).Hopping(0.025f));

        // Left letter by letter, a caption that is passing behind a paver or a hurdle ends as one stray letter.
        label.LeavesAsOne = true;
        // Its OnStart darkens the outline and sets x and y anew, so the place given above is not
        // final for a rival's text.
        text.Add(new ComboCaption { Label = label });
        return label;
    }

    /// <summary>
    /// Life sets both the clip's length and the delay before removal, so the glint has shrunk to
    /// nothing when it goes. PlayOnEnable starts the twinkle whenever the object is switched on.
    /// </summary>
    static PoolableAsset Sparkle()
    {
        const float Life = 0.4f;
        SceneObject sparkle = SceneObject.Template("Sparkle");
        sparkle.Layer = Layers.UIWorld3D;
        Model glint = Star(0.07f, 0.01f, Palette.Butter, points: 4, waist: 0.3f).Turned(y: 90).Glowing();
        sparkle.AddChild("Glint").Show(glint, Materials.Scenery).CastShadows = ShadowMode.Off;

        AnimationClip twinkle = new AnimationClip("Twinkle", Life)
            .Scale("Glint", (0, 0), (0.08f, 1), (Life, 0))
            .Rotation("Glint", (0, Vector3.Zero), (Life, new Vector3(90, 0, 0)));
        sparkle.Add(new ClipPlayer { Clips = [twinkle], PlayOnEnable = true });
        sparkle.Add(new DestroyAfterTime { AfterTime = Life });
        return sparkle.Add<PoolableAsset>();
    }

    /// <summary>
    /// The label is added while the initialiser runs, so Output is set before the sharing component
    /// joins the object.
    /// </summary>
    static void NearbyScore(Engine.Stage stage)
    {
        SceneObject line = CameraRig.Overlay(stage, "NearbyScore").AddChild("Line", new Vector3(0, -0.9f, 0));
        line.Add(
            new RealtimeScoreSharing { Output = line.Add(Lettering.Label(height: 0.05f, width: 1.8f, Palette.Chalk)) }
        );
    }
}
