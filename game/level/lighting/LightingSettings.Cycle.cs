namespace Wendlestrut.Level;

public sealed partial class LightingSettings
{
    const int LastOpeningPeriod = 5;
    const int WeightPerChance = 2000;
    const long FallbackPeriodTicks = 100_000;
    const int DeveloperFastForward = 10;
    const float ZoomEffectInSeconds = 0.2f;
    const float ZoomEffectOutSeconds = 0.1f;

    long maxWeatherDistanceTicks;
    long currentWeatherTicks;

    LightingState desiredGameplayState
    {
        get
        {
            LightingState state = WeatherNow();
            state.screenEffects = WithDeathZoom(state.screenEffects);
            Darken(ref state);
            return state;
        }
    }

    /// <summary>The current world's weather in a period: its first for a new player, then a weighted pick that never changes.</summary>
    public Weather GetWeather(int weatherIndex)
    {
        Weather[] weathers = World.Instance.weathers;
        if (weatherIndex <= LastOpeningPeriod)
            return weathers[0];

        int totalWeight = 0;
        foreach (Weather weather in weathers)
            totalWeight += weather.chance * WeightPerChance;

        int pick = totalWeight > 0 ? IntegerNoise(weatherIndex) % totalWeight : 0;
        foreach (Weather weather in weathers)
        {
            pick -= weather.chance * WeightPerChance;
            if (pick < 0)
                return weather;
        }
        return weathers[0];
    }

    public static int IntegerNoise(int n)
    {
        n ^= n >> 13;
        return unchecked(n * (n * n * 60493 + 19990303) + 1376312589) & int.MaxValue;
    }

    // Counting from the first play lets the day and the weather go on between one start and the next.
    void AdvanceClock()
    {
        if (currentWeatherTicks == 0)
            currentWeatherTicks = Math.Max(0, Inventory.Instance.StartedPlayingAtTime.TimeSince.Ticks);

        int speed = Input.IsHeld(Key.W) ? DeveloperFastForward : 1;
        currentWeatherTicks += (long)((double)Clock.Delta * TimeSpan.TicksPerSecond) * speed;
    }

    LightingState WeatherNow()
    {
        long day = ToTicks(minutesPerDay);
        float phase = day > 0 ? (float)(currentWeatherTicks % day) / day : 0;
        Vector3 tilted = Quaternion.AngleAxis(lightZRotation, Vector3.Forward) * Vector3.Down;
        Vector3 sun = Quaternion.AngleAxis(sunDirectionCycle.Evaluate(phase), Vector3.Right) * tilted;
        float shadows = shadowStrengthCycle.Evaluate(phase);
        float timeOfDay = timeOfDayCycle.Evaluate(phase);

        long period = minutesPerWeatherChange > 0 ? ToTicks(minutesPerWeatherChange) : FallbackPeriodTicks;
        long position = (minutesPerWeatherChange > 0 ? currentWeatherTicks : 0) + WalkedTicks(period);
        int index = (int)(position / period);
        float intoPeriod = (float)(position % period) / period;
        float change = weatherChangeLength == 0 ? 0 : Maths.Clamp01(intoPeriod / weatherChangeLength);

        return LightingState.Lerp(
            GetWeather(index).GetState(timeOfDay, sun, shadows),
            GetWeather(index + 1).GetState(timeOfDay, sun, shadows),
            change
        );
    }

    // Only the furthest point counts, so that walking back or dying never turns the weather back.
    long WalkedTicks(long period)
    {
        if (metersPerWeatherChange <= 0)
            return 0;

        long ticksPerMetre = (long)(period / (double)metersPerWeatherChange);
        float z = MainCamera.InstancePos.Z;
        long walked = (long)(z % 1 * ticksPerMetre) + ticksPerMetre * Game.Instance.GetDistanceForWorldPosition(z);
        if (walked >= maxWeatherDistanceTicks && !Game.Instance.playerHasDiedThisRound)
            maxWeatherDistanceTicks = walked;
        return maxWeatherDistanceTicks;
    }

    LightingState.ScreenEffects WithDeathZoom(LightingState.ScreenEffects effects)
    {
        if (!Game.Instance.playerHasDiedThisRound || BiPed.Instance is not { } walker)
            return effects;

        float sinceDeath = walker.unscaledTimeSinceDeath;
        float zoomOutAt = Game.Instance.deathCamera.zoomOutAtTime;
        float fadeIn = Maths.Clamp01(sinceDeath / ZoomEffectInSeconds);
        float fadeOut = Maths.InverseLerp(zoomOutAt, zoomOutAt - ZoomEffectOutSeconds, sinceDeath);
        return LightingState.ScreenEffects.Lerp(effects, screenEffectDuringZoomIn, fadeIn * fadeOut);
    }

    // Halving every channel alike turns the street's bricks and grass to olive mud; a cool shade keeps the
    // world dark but clean behind a card, and leaves the card the brightest thing on the screen.
    static readonly Colour DarkenedShade = new(0.5f, 0.5f, 0.78f, 1f);

    void Darken(ref LightingState state)
    {
        Colour shade = Colour.Lerp(Colour.White, DarkenedShade, darkenWorldAmount);
        state.backgroundTopGradient *= shade;
        state.backgroundBottomGradient *= shade;
        state.globalColoring = (state.globalColoring * shade).WithAlpha(state.globalColoring.A);
    }

    static long ToTicks(float minutes) => (long)((double)minutes * TimeSpan.TicksPerMinute);
}
