/*
 * Tests how light, weather and rain follow the time of day, the weather chances and the state of
 * the game. The scene tests play in a private copy of City, made by WithAWorldOfItsOwn, and
 * replace its Weathers array to force the weather they need. They then let the driver run and
 * inspect the current light or the live rain effect.
 */
using System.Reflection;

namespace Wendlestrut.Tests;

public class LightingTests
{
    static LightingSettings Lighting => LightingSettings.Instance!;

    /// <summary>
    /// A new player's game that walks in a copy of City of its own, whose weathers a test may change: the worlds are
    /// content, which the games running beside it share.
    /// </summary>
    static Driver WithAWorldOfItsOwn()
    {
        string path = World.PathFor(WorldType.City);
        return new Driver(
            new Setup
            {
                Prepare = _ =>
                {
                    // The shared world is loaded first and then hidden behind a factory under the
                    // same path, so this stage receives the copy.
                    World shared = Assets.Load<World>(path)!;
                    Stage.Current.Assets.Register(path, () => ShallowCopy(shared));
                },
            }
        );
    }

    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The copy shares its arrays with the
    /// shared world, so tests must assign a new Weathers array and leave the old one's entries
    /// alone.
    /// </summary>
    static World ShallowCopy(World world) =>
        (World)
            typeof(object)
                .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
                .Invoke(world, null)!;

    [Fact]
    public void ALookWithoutADirectionFollowsTheSunAndTheDayWrapsRoundToMidday()
    {
        var weather = new LightingSettings.Weather
        {
            Midday = new(new LightingState { ShadowStrength = 1, LightStrength = 1 }),
            Night = new(new LightingState { ShadowStrength = 1, Direction = Vector3.UnitZ }),
        };
        LightingState At(float time) => weather.GetState(0, time, -Vector3.UnitY, applyShadowStrength: 0.5f);

        // Midday has no direction, so it takes the sun's, and its shadow strength is scaled: 1 *
        // 0.5.
        Assert.Equal((-Vector3.UnitY, 0.5f), (At(0).Direction, At(0).ShadowStrength));
        // Night brings its own direction, and its shadow strength stays unscaled.
        Assert.Equal((Vector3.UnitZ, 1), (At(2).Direction, At(2).ShadowStrength));
        // Shadows fade out completely midway between the two looks, where the direction changes
        // over.
        Assert.Equal(0, At(1).ShadowStrength);
        // The day is 3 long: from night at 2 to midday at 3 the light climbs from 0 to 1, giving
        // 0.75 at 2.75.
        Assert.Equal(0.75f, At(2.75f).LightStrength);
        Assert.Equal(1, At(2.5f).Direction.Length(), 4);
    }

    [Fact]
    public void ANewPlayerHasClearWeatherAndLaterPeriodsFollowTheChances()
    {
        using var driver = WithAWorldOfItsOwn();
        LightingSettings.Weather[] weathers = [new() { Chance = 1 }, new() { Chance = 0 }, new() { Chance = 3 }];
        LightingSettings.Weather[] authored = World.Instance.Weathers;
        World.Instance.Weathers = weathers;
        // The picks are collected into an array at once, since they must be made before the
        // authored weathers return.
        int[] picks =
        [
            .. Enumerable.Range(0, 4000).Select(period => Array.IndexOf(weathers, Lighting.GetWeather(period))),
        ];
        World.Instance.Weathers = authored;

        Assert.Equal([0, 0, 0, 0, 0, 0], picks[..6]);
        Assert.DoesNotContain(1, picks);
        // Chances of 1, 0 and 3 give the last weather three quarters of 4000 periods, about 3000,
        // with 150 allowed either way.
        Assert.InRange(picks.Count(pick => pick == 2), 2850, 3150);
        // Pins the noise function to a known result, so that a change to it is noticed.
        Assert.Equal(1750685459, LightingSettings.IntegerNoise(20000));
    }

    [Fact]
    public void RainFallsOutBeforeItIsRemovedAndAPauseDimsTheWorld()
    {
        using var driver = WithAWorldOfItsOwn();
        driver.WaitUntilReady();
        LightingSettings.Weather[] weathers = World.Instance.Weathers;
        LightingSettings.ParticleEffect rain = Lighting.ParticleEffects[0];

        // With one entry in the array, that weather is picked whatever the period.
        World.Instance.Weathers = [weathers.First(weather => weather.Midday!.SettingsAt(0).Effect.Rain > 0)];
        driver.Wait(1);
        ParticleSystem drops = rain.ActiveEffect!.GetInChildren<ParticleSystem>()!;
        Assert.NotEqual(0, drops.Count);

        World.Instance.Weathers = [weathers[0]];
        driver.Step(5);
        // Emission stops first while the effect lives on, so drops already in the air can finish
        // falling.
        Assert.True(drops.Exists() && !drops.EmissionEnabled);
        driver.WaitUntil(() => !drops.Exists(), seconds: 2);

        driver.Game.IsPaused = true;
        driver.Wait(0.5f);
        // Half a second into the pause the red channel is down to 1 - 0.1665 = 0.8335.
        Assert.Equal(1 - 0.333f / 2, Lighting.CurrentState.GlobalColoring.R, 3);
    }

    [Fact]
    public void TheStreetKeepsItsRainAndLetsItsSoundDieAwayWhenThePrizeMachineSendsItAway()
    {
        using var driver = WithAWorldOfItsOwn();
        driver.WaitUntilReady();
        LightingSettings.ParticleEffect rain = Lighting.ParticleEffects[0];
        World.Instance.Weathers =
        [
            World.Instance.Weathers.First(weather => weather.Midday!.SettingsAt(0).Effect.Rain > 0),
        ];
        driver.Wait(1);
        ParticleSystem drops = rain.ActiveEffect!.GetInChildren<ParticleSystem>()!;
        AudioSource sound = rain.ActiveEffect.GetInChildren<AudioSource>()!;

        driver.Game.IsInLauncherSelect = true;
        driver.WaitUntil(() => driver.Game.LevelBackAmount >= 1, seconds: 2);
        driver.Step(2);
        // The machine must still be on its way in, or the checks below would come too late to
        // catch the sound fading.
        Assert.True(driver.Game.LauncherInAmount < 1);
        Assert.False(drops.Owner.IsActive);
        Assert.True(sound.Volume > 0, "the rain stopped dead rather than dying away");
        driver.WaitUntil(() => !rain.ActiveEffect.Exists(), seconds: 1);
    }
}
