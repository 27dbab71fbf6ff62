namespace Wendlestrut.Level;

/// <summary>Lights the scene: the world's weather at the time of day, giving way to the menus' looks as they come in.</summary>
public sealed partial class LightingSettings : Component
{
    const float PausedDarkening = 0.333f;
    const float DarkeningPerSecond = 4;

    public LightingStateFile PostRenderedHudLighting { get; set; } = null!;
    public LightingStateFile? StartupSettings { get; set; }
    public LightingStateFile? ShopCharacterSelectSettings { get; set; }
    public LightingStateFile? LauncherModeLighting { get; set; }

    public float MinutesPerDay { get; set; } = 2;
    public float MinutesPerWeatherChange { get; set; } = 1.5f;

    /// <summary>The walk that also moves the weather on by one period; 0 or less and walking does not count.</summary>
    public float MetersPerWeatherChange { get; set; } = 100;

    /// <summary>From the day's phase to a place along midday (0), afternoon (1), night (2) and midday again (3).</summary>
    public Curve TimeOfDayCycle { get; set; } = null!;

    /// <summary>From the day's phase to the sun's angle in degrees.</summary>
    public Curve SunDirectionCycle { get; set; } = null!;

    /// <summary>From the day's phase to a factor on the shadows of looks that follow the sun.</summary>
    public Curve ShadowStrengthCycle { get; set; } = null!;
    public float LightZRotation { get; set; } = 20;

    /// <summary>In the order of <see cref="LightingState.ParticleEffect"/>'s amounts.</summary>
    public ParticleEffect[] ParticleEffects { get; set; } = [];

    /// <summary>The part of a weather period that is spent blending into the next weather.</summary>
    public float WeatherChangeLength { get; set; } = 0.1f;
    public ScreenEffects ScreenEffectDuringZoomIn { get; set; }

    /// <summary>The look of this frame.</summary>
    public LightingState CurrentState { get; set; }
    public Light DirectionalLight { get; set; } = null!;
    public Light SecondaryLight { get; set; } = null!;

    LightingState gameplayState;
    float darkenWorldAmount;

    /// <summary>Keeps the weather where it was on screen when the whole level is moved.</summary>
    public void OffsetEffects(Vector3 offset)
    {
        foreach (ParticleEffect effect in ParticleEffects)
            effect.Offset(offset);
    }

    protected override void OnStart()
    {
        Kept<LightingSettings>.In(Stage).Value = this;
        OnFrame();
    }

    protected override void OnFrame()
    {
        Game game = Stage.Game;
        AdvanceClock();
        darkenWorldAmount = Utils.MoveTowards(
            darkenWorldAmount,
            DesiredDarkening(game),
            DarkeningPerSecond * Stage.GameState.UnscaledDeltaTime
        );

        gameplayState = DesiredGameplayState;
        CurrentState = BlendInMenus(gameplayState, game);
        CurrentState.ApplyState(Stage, changeEnvironmentalSettings: true);

        for (int i = 0; i < ParticleEffects.Length; i++)
            ParticleEffects[i].Update(Stage, CurrentState.Effect[i]);
    }

    static float DesiredDarkening(Game game)
    {
        if (game.IsPaused)
            return PausedDarkening;
        return game.MainButtons.ShouldDarkenWorld ? 1 : 0;
    }

    LightingState BlendInMenus(LightingState state, Game game)
    {
        state = EaseTowards(state, ShopCharacterSelectSettings, game.AnySelectionMenuInAmount, Clock.Time);
        state = EaseTowards(state, LauncherModeLighting, game.LauncherInAmount, Clock.Time);

        // The funfair is somewhere else: once the street has flown away, its rain stays with it.
        if (game.LauncherInAmount > 0 && game.LevelBackAmount >= 1 && LauncherModeLighting is not null)
            state.Effect = LauncherModeLighting.SettingsAt(Clock.Time).Effect;
        if (game.WorldPreviewAmonut > 0)
            state = LightingState.Lerp(state, WorldPreview(game), Game.GetDistanceForTime(game.WorldPreviewAmonut));
        if (game.StickerEditorMenuAmount > 0)
            Whiten(ref state, game.StickerEditorMenuAmount);
        return EaseTowards(state, StartupSettings, 1 - game.StartupCameraTransitionOutAmount, Clock.Time);
    }

    static LightingState EaseTowards(in LightingState state, LightingStateFile? look, float amount, float time) =>
        amount > 0 && look is not null
            ? LightingState.Lerp(state, look.SettingsAt(time), Game.GetDistanceForTime(amount))
            : state;

    // The miniatures share one stage, so only their colours come from their own worlds.
    LightingState WorldPreview(Game game)
    {
        LightingState stage = ShopCharacterSelectSettings?.SettingsAt(Clock.Time) ?? gameplayState;
        return game.WorldSelectMenu.LightingState with
        {
            Direction = stage.Direction,
            ShadowStrength = stage.ShadowStrength,
            RoadHeightOffset = stage.RoadHeightOffset,
        };
    }

    // Half-way in, the background is white and the shadows are gone; fully in, they are back on the white.
    static void Whiten(ref LightingState state, float amount)
    {
        float whiteness = Maths.Clamp01(2 * amount);
        float washedOut = whiteness - Maths.Clamp01(2 * amount - 1);
        state.BackgroundBottomGradient = Colour.Lerp(state.BackgroundBottomGradient, Colour.White, whiteness);
        state.BackgroundTopGradient = Colour.Lerp(state.BackgroundTopGradient, Colour.White, whiteness);
        state.BackgroundGroundColor = Colour.Lerp(state.BackgroundGroundColor, Colour.White, whiteness);
        state.ShadowStrength *= 1 - washedOut;
        state.GlobalColoring = Colour.Lerp(state.GlobalColoring, Colour.White, washedOut / 2);
    }
}
