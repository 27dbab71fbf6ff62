/*
 * Works out the look of the game's world before any menu is blended in. Play time gives the phase
 * of the day, and play time plus the furthest walk gives the weather period; the weathers of that
 * period and the next are blended, then the death zoom and the darkening are laid over them.
 * AdvanceClock has to run before DesiredGameplayState is read, as OnFrame does, or the look lags
 * by a frame.
 */
namespace Wendlestrut.Level;

public sealed partial class LightingSettings
{
    const int LastOpeningPeriod = 5;
    /// <summary>
    /// The same factor is on every weather, so it leaves the odds alone, but changing it changes
    /// which weather a period gets.
    /// </summary>
    const int WeightPerChance = 2000;
    /// <summary>
    /// Stands in as the period's length when time does not change the weather. Walking is scaled by
    /// the same length, so the metres needed per change stay the same.
    /// </summary>
    const long FallbackPeriodTicks = 100_000;
    const int DeveloperFastForward = 10;
    const float ZoomEffectInSeconds = 0.2f;
    const float ZoomEffectOutSeconds = 0.1f;

    /// <summary>
    /// The furthest walk so far, turned into ticks of weather time; it only grows.
    /// </summary>
    long maxWeatherDistanceTicks;
    /// <summary>
    /// Play time in ticks of 100 nanoseconds. 0 means it has not been set from the first play yet.
    /// </summary>
    long currentWeatherTicks;

    /// <summary>
    /// Reading this is not free of effects: WalkedTicks may raise the furthest walk on the way.
    /// </summary>
    LightingState DesiredGameplayState
    {
        get
        {
            LightingState state = WeatherNow();
            state.ScreenEffects = WithDeathZoom(state.ScreenEffects);
            Darken(ref state);
            return state;
        }
    }

    /// <summary>The current world's weather in a period: its first for a new player, then a weighted pick that never changes.</summary>
    public Weather GetWeather(int weatherIndex)
    {
        Weather[] weathers = Stage.World.Weathers;
        // Periods 0 to 5 take the first weather, so a world needs at least one.
        if (weatherIndex <= LastOpeningPeriod)
            return weathers[0];

        int totalWeight = 0;
        foreach (Weather weather in weathers)
            totalWeight += weather.Chance * WeightPerChance;

        // The noise is never negative, so the pick lies from 0 to totalWeight - 1. With chances 10
        // and 30 the weights are 20,000 and 60,000; a pick of 25,000 leaves 5,000 after the first
        // and drops below 0 at the second, which is returned.
        int pick = totalWeight > 0 ? IntegerNoise(weatherIndex) % totalWeight : 0;
        foreach (Weather weather in weathers)
        {
            pick -= weather.Chance * WeightPerChance;
            if (pick < 0)
                return weather;
        }
        // Reached when every chance is 0.
        return weathers[0];
    }

    public static int IntegerNoise(int n)
    {
        n ^= n >> 13;
        // The products are meant to wrap around, and the mask clears the sign bit. The result
        // depends on n alone, which is what keeps a period's weather fixed.
        return unchecked(n * (n * n * 60493 + 19990303) + 1376312589) & int.MaxValue;
    }

    // Counting from the first play lets the day and the weather go on between one start and the next.
    void AdvanceClock()
    {
        // A start time that lies in the future would give negative ticks, so it counts as 0.
        if (currentWeatherTicks == 0)
            currentWeatherTicks = Math.Max(0, Stage.Inventory.StartedPlayingAtTime.TimeSince.Ticks);

        int speed = Input.IsHeld(Key.W) ? DeveloperFastForward : 1;
        currentWeatherTicks += (long)((double)Clock.Delta * TimeSpan.TicksPerSecond) * speed;
    }

    LightingState WeatherNow()
    {
        long day = ToTicks(MinutesPerDay);
        float phase = day > 0 ? (float)(currentWeatherTicks % day) / day : 0;
        // The tilt comes first and the day's turn second; swapping the two rotations would give
        // another path. Only looks without a direction of their own use the result.
        Vector3 tilted = Quaternion.AngleAxis(LightZRotation, Vector3.Forward) * Vector3.Down;
        Vector3 sun = Quaternion.AngleAxis(SunDirectionCycle.Evaluate(phase), Vector3.Right) * tilted;
        float shadows = ShadowStrengthCycle.Evaluate(phase);
        float timeOfDay = TimeOfDayCycle.Evaluate(phase);

        long period = MinutesPerWeatherChange > 0 ? ToTicks(MinutesPerWeatherChange) : FallbackPeriodTicks;
        // With 1.5 minutes and 100 metres per change, 45 seconds and 80 metres make 0.5 + 0.8 =
        // 1.3 periods: index 1, 0.3 of the way in.
        long position = (MinutesPerWeatherChange > 0 ? currentWeatherTicks : 0) + WalkedTicks(period);
        int index = (int)(position / period);
        float intoPeriod = (float)(position % period) / period;
        // The blend fills the start of a period, after which the next index's weather shows alone.
        // A length of 0 would divide by zero; instead the period keeps its own weather and changes
        // at a stroke.
        float change = WeatherChangeLength == 0 ? 0 : Maths.Clamp01(intoPeriod / WeatherChangeLength);

        return LightingState.Lerp(
            GetWeather(index).GetState(Clock.Time, timeOfDay, sun, shadows),
            GetWeather(index + 1).GetState(Clock.Time, timeOfDay, sun, shadows),
            change
        );
    }

    // Only the furthest point counts, so that walking back or dying never turns the weather back.
    long WalkedTicks(long period)
    {
        if (MetersPerWeatherChange <= 0)
            return 0;

        long ticksPerMetre = (long)(period / (double)MetersPerWeatherChange);
        float z = Stage.MainCameraState.InstancePos.Z;
        // The distance comes in whole metres, so the fraction of z is added to keep the weather
        // from moving in jumps.
        long walked = (long)(z % 1 * ticksPerMetre) + ticksPerMetre * Stage.Game.GetDistanceForWorldPosition(z);
        // After a death the camera may travel on without moving the weather.
        if (walked >= maxWeatherDistanceTicks && !Stage.Game.PlayerHasDiedThisRound)
            maxWeatherDistanceTicks = walked;
        return maxWeatherDistanceTicks;
    }

    ScreenEffects WithDeathZoom(ScreenEffects effects)
    {
        if (!Stage.Game.PlayerHasDiedThisRound || Stage.Player is not { } walker)
            return effects;

        float sinceDeath = walker.UnscaledTimeSinceDeath;
        float zoomOutAt = Stage.Game.DeathCamera.ZoomOutAtTime;
        float fadeIn = Maths.Clamp01(sinceDeath / ZoomEffectInSeconds);
        // The ends are given in reverse, so this falls from 1 to 0 over the last tenth of a second
        // before the zoom out. With the zoom out at 1.5 seconds, it is 0.5 at 1.45.
        float fadeOut = Maths.InverseLerp(zoomOutAt, zoomOutAt - ZoomEffectOutSeconds, sinceDeath);
        return ScreenEffects.Lerp(effects, ScreenEffectDuringZoomIn, fadeIn * fadeOut);
    }

    // Halving every channel alike turns the street's bricks and grass to olive mud; a cool shade keeps the
    // world dark but clean behind a card, and leaves the card the brightest thing on the screen.
    static readonly Colour DarkenedShade = new(0.5f, 0.5f, 0.78f, 1f);

    void Darken(ref LightingState state)
    {
        Colour shade = Colour.Lerp(Colour.White, DarkenedShade, darkenWorldAmount);
        state.BackgroundTopGradient *= shade;
        state.BackgroundBottomGradient *= shade;
        // Alpha here drains colour and is no opacity, so the old value is put back after the tint.
        state.GlobalColoring = (state.GlobalColoring * shade).WithAlpha(state.GlobalColoring.A);
    }

    static long ToTicks(float minutes) => (long)((double)minutes * TimeSpan.TicksPerMinute);
}
