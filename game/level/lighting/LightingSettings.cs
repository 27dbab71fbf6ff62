namespace Wendlestrut.Level;

/// <summary>Lights the scene: the world's weather at the time of day, giving way to the menus' looks as they come in.</summary>
public sealed partial class LightingSettings : Component
{
    const float PausedDarkening = 0.333f;
    const float DarkeningPerSecond = 4;

    static LightingSettings? s_Instance;

    public LightingStateFile postRenderedHudLighting = null!;
    public LightingStateFile? startupSettings;
    public LightingStateFile? shopCharacterSelectSettings;
    public LightingStateFile? launcherModeLighting;

    public float minutesPerDay = 2;
    public float minutesPerWeatherChange = 1.5f;

    /// <summary>The walk that also moves the weather on by one period; 0 or less and walking does not count.</summary>
    public float metersPerWeatherChange = 100;

    /// <summary>From the day's phase to a place along midday (0), afternoon (1), night (2) and midday again (3).</summary>
    public Curve timeOfDayCycle = null!;

    /// <summary>From the day's phase to the sun's angle in degrees.</summary>
    public Curve sunDirectionCycle = null!;

    /// <summary>From the day's phase to a factor on the shadows of looks that follow the sun.</summary>
    public Curve shadowStrengthCycle = null!;
    public float lightZRotation = 20;

    /// <summary>In the order of <see cref="LightingState.ParticleEffect"/>'s amounts.</summary>
    public ParticleEffect[] particleEffects = [];

    /// <summary>The part of a weather period that is spent blending into the next weather.</summary>
    public float weatherChangeLength = 0.1f;
    public LightingState.ScreenEffects screenEffectDuringZoomIn;

    /// <summary>The look of this frame.</summary>
    public LightingState m_currentState;
    public Light directionalLight = null!;
    public Light secondaryLight = null!;

    LightingState m_gameplayState;
    float darkenWorldAmount;

    public static LightingSettings? Instance => s_Instance;

    public static Light? mainLight => s_Instance.Exists() ? s_Instance.directionalLight : null;

    /// <summary>Keeps the weather where it was on screen when the whole level is moved.</summary>
    public void OffsetEffects(Vector3 offset)
    {
        foreach (ParticleEffect effect in particleEffects)
            effect.Offset(offset);
    }

    protected override void OnStart()
    {
        s_Instance = this;
        OnFrame();
    }

    protected override void OnFrame()
    {
        Game game = Game.Instance;
        AdvanceClock();
        darkenWorldAmount = Utils.MoveTowards(
            darkenWorldAmount,
            DesiredDarkening(game),
            DarkeningPerSecond * Game.unscaledDeltaTime
        );

        m_gameplayState = desiredGameplayState;
        m_currentState = BlendInMenus(m_gameplayState, game);
        m_currentState.ApplyState(changeEnvironmentalSettings: true);

        for (int i = 0; i < particleEffects.Length; i++)
            particleEffects[i].Update(m_currentState.effect[i]);
    }

    static float DesiredDarkening(Game game)
    {
        if (game.IsPaused)
            return PausedDarkening;
        return game.mainButtons.shouldDarkenWorld ? 1 : 0;
    }

    LightingState BlendInMenus(LightingState state, Game game)
    {
        state = EaseTowards(state, shopCharacterSelectSettings, game.anySelectionMenuInAmount);
        state = EaseTowards(state, launcherModeLighting, game.launcherInAmount);

        // The funfair is somewhere else: once the street has flown away, its rain stays with it.
        if (game.launcherInAmount > 0 && game.levelBackAmount >= 1 && launcherModeLighting is not null)
            state.effect = launcherModeLighting.settings.effect;
        if (game.worldPreviewAmonut > 0)
            state = LightingState.Lerp(state, WorldPreview(game), Game.GetDistanceForTime(game.worldPreviewAmonut));
        if (game.stickerEditorMenuAmount > 0)
            Whiten(ref state, game.stickerEditorMenuAmount);
        return EaseTowards(state, startupSettings, 1 - game.startupCameraTransitionOutAmount);
    }

    static LightingState EaseTowards(in LightingState state, LightingStateFile? look, float amount) =>
        amount > 0 && look is not null
            ? LightingState.Lerp(state, look.settings, Game.GetDistanceForTime(amount))
            : state;

    // The miniatures share one stage, so only their colours come from their own worlds.
    LightingState WorldPreview(Game game)
    {
        LightingState stage = shopCharacterSelectSettings?.settings ?? m_gameplayState;
        return game.worldSelectMenu.lightingState with
        {
            direction = stage.direction,
            shadowStrength = stage.shadowStrength,
            roadHeightOffset = stage.roadHeightOffset,
        };
    }

    // Half-way in, the background is white and the shadows are gone; fully in, they are back on the white.
    static void Whiten(ref LightingState state, float amount)
    {
        float whiteness = Maths.Clamp01(2 * amount);
        float washedOut = whiteness - Maths.Clamp01(2 * amount - 1);
        state.backgroundBottomGradient = Colour.Lerp(state.backgroundBottomGradient, Colour.White, whiteness);
        state.backgroundTopGradient = Colour.Lerp(state.backgroundTopGradient, Colour.White, whiteness);
        state.backgroundGroundColor = Colour.Lerp(state.backgroundGroundColor, Colour.White, whiteness);
        state.shadowStrength *= 1 - washedOut;
        state.globalColoring = Colour.Lerp(state.globalColoring, Colour.White, washedOut / 2);
    }
}
