using static Wendlestrut.Content.Modelling.Shapes;

namespace Wendlestrut.Content.Staging;

/// <summary>The score, the best score, the coin count and the combo texts.</summary>
public static class ScoreDisplay
{
    // Counters are laid out in the menus' canvas units.
    const float CanvasScale = 0.1f;
    const float ScoreHeight = 1.9f;
    const float CoinHeight = 0.9f;

    public static void Build(Game game)
    {
        SceneObject display = CameraRig
            .Pin("ScoreDisplay", PositionInFrontOfCamera.CameraType.Main)
            .AddChild("Counters");
        display.Add(new MakesWay { whenever = IsHeadlineShowing });

        SceneObject holder = Named(display, "Score").AddChild("ScorePos");
        holder.Transform.LocalScale = new Vector3(CanvasScale);
        NumericCounter counter = holder
            .AddChild("Counter")
            .Add(
                new NumericCounter
                {
                    type = NumericCounter.CounterType.Score,
                    thickness = 1,
                    maxSpeed = 60,
                    smoothTime = 0.045f,
                    castShadows = false,
                }
            );
        NumericCounter coins = CoinCounter(game, Named(display, "CoinCounter"));

        game.score = holder.Add(
            new Score
            {
                scoreCounter = counter,
                scaleWhenInGame = Lettering.FontSize(ScoreHeight),
                bestScoreText = BestLine(holder),
                screenPosWhenInGame = new Vector3(0, 0.78f, CameraRig.CanvasDistance),
                screenPosWhenInGamePortrait = new Vector3(0, 0.68f, CameraRig.CanvasDistance),
                screenPosWhenInMenu = new Vector3(0, 0, CameraRig.CanvasDistance),
                coinCounter = coins,
                coinCounterTransform = coins.Transform,
                coinCounterHeight = 0.26f,
                coinCounterWideScreenShift = new Vector3(0.66f, -0.26f, 0),
                coinCounterOffscreenHeight = 2,
                comboTextPrefab = ComboText(),
                comboSounds = Sfx.Combos,
            }
        );

        // A colour lasts three steps, as a combo's level does.
        Colour[] levels = [Palette.Grass, Palette.Sea, Palette.Pumpkin, Palette.Rose, Palette.Cobalt, Palette.Violet];
        game.comboColorCycle = [.. levels.SelectMany(colour => Enumerable.Repeat(colour, 3))];
        game.sparklePoolable = Sparkle();
        NearbyScore();
    }

    static bool IsHeadlineShowing(Game game) =>
        game.playerHasDiedThisRound && game.timeSincePlayerLastDied < game.deathCamera.zoomOutAtTime;

    static SceneObject Named(SceneObject parent, string name) => parent.AddChild(name).Add<NamedUIElement>().Owner;

    static FontRenderer BestLine(SceneObject holder)
    {
        FontRenderer line = holder
            .AddChild("Best", new Vector3(0, -0.6f, 0))
            .Add(Lettering.Label(height: 0.65f, width: 5.5f, Palette.Butter));
        line.alignment = new Vector3(0, 0.5f, 0.5f);
        return line;
    }

    static NumericCounter CoinCounter(Game game, SceneObject parent)
    {
        SceneObject place = parent.AddChild("CoinPos");
        place.Transform.LocalScale = new Vector3(CanvasScale);
        MeshRenderer icon = place.AddChild("Icon").Show(CoinIcon());
        icon.CastShadows = ShadowMode.Off;
        game.coinMesh_MainMenu = icon.Transform;
        return place.Add(
            new NumericCounter
            {
                type = NumericCounter.CounterType.Coins,
                fontSize = Lettering.FontSize(CoinHeight),
                iconAlignementOffset = -13,
                thickness = 1,
                drawZero = true,
                maxSpeed = 200,
                castShadows = false,
            }
        );
    }

    static Model CoinIcon() =>
        Group(
            Disc(0.8f, 0.2f, Palette.Ink, sides: 16).At(z: 0.08f),
            Disc(0.66f, 0.25f, Palette.Gold, sides: 16).Glowing(0.4f),
            Star(0.44f, 0.36f, Palette.Butter).Glowing(0.4f)
        );

    static FontRenderer ComboText()
    {
        SceneObject text = SceneObject.Template("ComboText");

        // Drawn with the display, so that it is bright at night and nothing beside the path stands in front of it.
        text.Layer = Layers.UI;
        text.Transform.LocalPosition = ComboCaption.Place;
        text.Transform.LocalRotation = Quaternion.Euler(25, -90, 0);
        text.Add(new MoveOverTime { movementSpeed = new Vector3(0, 0, 0.7f) });
        text.Add(new MakesWay { whenever = static game => game.playerHasDiedThisRound || game.IsPaused });

        FontRenderer label = text.Add(Lettering.Label(height: 0.24f, width: 2.2f, Palette.Chalk).Hopping(0.025f));

        // Left letter by letter, a caption that is passing behind a paver or a hurdle ends as one stray letter.
        label.leavesAsOne = true;
        text.Add(new ComboCaption { label = label });
        return label;
    }

    static PoolableAsset Sparkle()
    {
        const float Life = 0.4f;
        SceneObject sparkle = SceneObject.Template("Sparkle");
        sparkle.Layer = Layers.UI_World3D;
        Model glint = Star(0.07f, 0.01f, Palette.Butter, points: 4, waist: 0.3f).Turned(y: 90).Glowing();
        sparkle.AddChild("Glint").Show(glint, Materials.Scenery).CastShadows = ShadowMode.Off;

        AnimationClip twinkle = new AnimationClip("Twinkle", Life)
            .Scale("Glint", (0, 0), (0.08f, 1), (Life, 0))
            .Rotation("Glint", (0, Vector3.Zero), (Life, new Vector3(90, 0, 0)));
        sparkle.Add(new ClipPlayer { Clips = [twinkle], PlayOnEnable = true });
        sparkle.Add(new DestroyAfterTime { afterTime = Life });
        return sparkle.Add<PoolableAsset>();
    }

    static void NearbyScore()
    {
        SceneObject line = CameraRig.Overlay("NearbyScore").AddChild("Line", new Vector3(0, -0.9f, 0));
        line.Add(
            new RealtimeScoreSharing { output = line.Add(Lettering.Label(height: 0.05f, width: 1.8f, Palette.Chalk)) }
        );
    }
}
