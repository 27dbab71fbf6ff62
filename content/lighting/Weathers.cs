/*
 * Builds the weathers of each world, one method to a world, as arrays of three looks wrapped by
 * Look.Weather. A look starts from Day, Evening or Night and passes through a chain of calls, each
 * of which copies it with a few values replaced, so whatever a chain leaves out comes from its
 * base. The calls mostly touch separate values and can stand in any order, but LampsLit and
 * WindowsLit both write WindowReflectiveness, and there the later one wins. The effects given to
 * Air and the lamp amounts also steer NightSky, Lamplight and FollowSpot.
 */
using static Wendlestrut.Content.Lighting.Look;

namespace Wendlestrut.Content.Lighting;

/// <summary>Each world's weathers at midday, in the afternoon and at night. The first is the one a new player sees.</summary>
public static class Weathers
{
    // How far each world's endless floor lies below the road: under the harbour, the lava and the islands.
    const float CityFloor = 0.8f;
    const float LavaFloor = -LavaWorld.Surface - 0.06f;
    /// <summary>
    /// Shared by the Halloween, holiday and race worlds. Depths are given as positive numbers and
    /// Floor negates them, so this becomes a RoadHeightOffset of -0.1.
    /// </summary>
    const float LandFloor = 0.1f;
    const float CloudFloor = 14;

    /// <summary>
    /// Dry weather first, then rain, whose fog is thicker (0.92 against the default 0.85) and
    /// closes in at 95 or nearer instead of 150 by day. Air replaces the whole effect, so birds and
    /// clouds are gone wherever a look does not name them. The rain raises the lamps early:
    /// Lamplight shows halos from any amount above 0 but lights its surroundings only above 0.5, so
    /// 0.25 at midday gives halos alone, while 0.6 in the afternoon gives (0.6 - 0.5) / 0.5 = 0.2
    /// of the full light.
    /// </summary>
    public static LightingSettings.Weather[] City() =>
        [
            Weather(
                chance: 10,
                Day.Sky(0x4AA3F0, 0xB4E2FA)
                    .Fog(0xCCE6FA, 7, 150)
                    .Floor(0x84C674, CityFloor)
                    .Air(
                        new()
                        {
                            Birds = 1,
                            Clouds = 1,
                            CitySounds = 1,
                        }
                    ),
                Evening
                    .Sky(0x7C8CDC, 0xFFC08E)
                    .Fog(0xFFD4A0, 7, 150)
                    .Floor(0xA8AE6C, CityFloor)
                    .Air(
                        new()
                        {
                            Birds = 0.6f,
                            Clouds = 0.8f,
                            CitySounds = 0.8f,
                            Dust = 0.5f,
                        }
                    ),
                Night
                    .Sky(0x10163F, 0x343C80)
                    .Fog(0x444A8C, 10, 110)
                    .Floor(0x2E4864, CityFloor)
                    .Air(new() { CitySounds = 0.35f, Dust = 0.6f })
            ),
            Weather(
                chance: 3,
                Day.Sun(0xFFECC8, 0.36f, Vector3.Zero, shadows: 0.7f)
                    .Ambient(0xA8B4CC, 0x9CA6BE, 0x84889C)
                    .Sky(0x7488A8, 0xAABCD0)
                    .Fog(0xA8BCD4, 8, 95, 0.92f)
                    .Floor(0x74A08A, CityFloor)
                    .LampsLit(0.25f)
                    .Air(new() { Rain = 1, CitySounds = 0.5f }),
                Evening
                    .Sun(0xFFC484, 0.44f, Vector3.Zero, shadows: 0.7f)
                    .Ambient(0xA09CBC, 0x908AAC, 0x7C7088)
                    .Sky(0x686A9C, 0xBCA2B4)
                    .Fog(0xC4A4B0, 8, 95, 0.92f)
                    .Floor(0x788A78, CityFloor)
                    .LampsLit(0.6f)
                    .Air(new() { Rain = 0.7f, CitySounds = 0.4f }),
                Night
                    .Sky(0x181E3E, 0x303A64)
                    .Fog(0x3A4672, 6, 70, 0.92f)
                    .Floor(0x283E58, CityFloor)
                    .Air(new() { Rain = 0.9f, CitySounds = 0.2f })
            ),
        ];

    public static LightingSettings.Weather[] Lava()
    {
        // Used by all three looks. With Lava at 1, NightSky's clearness is 0, so neither moon nor
        // stars show here, however dark the sky.
        var air = new LightingState.ParticleEffect { Lava = 1, LavaSounds = 1 };
        // Kept in a local because the floor's gradient belongs to the LightingStateFile, which
        // exists only once Weather has wrapped the looks. The night look does not call LampsLit,
        // since Night already brings 1.
        LightingSettings.Weather weather = Weather(
            chance: 10,
            Day.Sun(0xFFE2B4, 0.48f, HighSun, shadows: 1)
                .Fill(0xFF7A30, 0.14f)
                .Ambient(0x968AB4, 0xB08490, 0xFF9040)
                .Sky(0x3C2458, 0xB8485C)
                .Fog(0xF08048, 10, 110, 0.8f)
                .Floor(0xFF6A1E, LavaFloor)
                .LampsLit(0.4f)
                .Air(air),
            Evening
                .Sun(0xFFB884, 0.56f, LowSun, shadows: 0.95f)
                .Fill(0xFF6428, 0.16f)
                .Ambient(0x9480AC, 0xA87484, 0xFF8438)
                .Sky(0x2E1848, 0x9C3054)
                .Fog(0xE4603C, 10, 100, 0.8f)
                .Floor(0xFF6A1E, LavaFloor)
                .LampsLit(0.6f)
                .Air(air),
            Night
                .Sun(0xD8C4FF, 0.36f, Moon, shadows: 0.9f)
                .Fill(0xFF6420, 0.22f)
                .Ambient(0x7C6A9C, 0x905C70, 0xFF7C2C)
                .Sky(0x160E2C, 0x561C44)
                .Fog(0xA8342E, 10, 100, 0.8f)
                .Floor(0xFF6A1E, LavaFloor)
                .Air(air)
        );

        // Begins and ends on the same colour, so that the cycle can start over without a jump; the
        // brightest point comes halfway.
        var simmer = new Gradient((0, Palette.Ember), (0.5f, Palette.Pumpkin), (1, Palette.Ember));
        // LightingStateFile is a class, so setting values through the loop variable changes the
        // weather's own three files. All of them share the one gradient and the same cycle time,
        // which keeps the floor in step as one look passes into the next.
        foreach (LightingStateFile? look in new[] { weather.Midday, weather.Afternoon, weather.Night })
            (look!.GradientCycleTime, look.BackgroundGroundColorGradient) = (5, simmer);
        return [weather];
    }

    // The sun never quite rises here.
    public static LightingSettings.Weather[] Halloween()
    {
        // HalloweenSounds at 1 also gives NightSky its huge moon, so lowering it shrinks the moon
        // as well.
        var air = new LightingState.ParticleEffect
        {
            GroundFog = 1,
            HalloweenSounds = 1,
            Dust = 0.7f,
        };
        // All three looks start from Night, even the midday one, and so keep the lamps and windows
        // fully lit. Their skies overhead are dark enough for NightSky (a green of 0x1A is about
        // 0.1, below 0.15), which keeps the moon and stars out the whole day.
        return
        [
            Weather(
                chance: 10,
                Night
                    .Sun(0xE6E6FF, 0.42f, Moon, shadows: 1)
                    .Fill(0xFF9A40, 0.18f)
                    .Ambient(0x8078B0, 0x6C62A0, 0x54705C)
                    .Sky(0x221A58, 0x5C3C96)
                    .Fog(0x7A58A8, 7, 85)
                    .Floor(0x3A4660, LandFloor)
                    .Air(air),
                Night
                    .Sun(0xFFB070, 0.5f, LowSun, shadows: 1)
                    .Fill(0x9BF04B, 0.1f)
                    .Ambient(0x8474AC, 0x6C5898, 0x605060)
                    .Sky(0x2A1858, 0x943C7C)
                    .Fog(0xD06C58, 8, 95)
                    .Floor(0x48405C, LandFloor)
                    .Air(air),
                Night
                    .Sun(0xC8F0D8, 0.4f, Moon, shadows: 1)
                    .Fill(0xFF9A40, 0.2f)
                    .Ambient(0x6C6CA4, 0x54548C, 0x487050)
                    .Sky(0x120E38, 0x283468)
                    .Fog(0x3C7470, 6, 80)
                    .Floor(0x283C50, LandFloor)
                    .Air(air)
            ),
        ];
    }

    public static LightingSettings.Weather[] Holiday()
    {
        // WindowsLit lights the windows without touching NightLightAmount, so the lamps stay as
        // Day has them.
        LightingState day = Day.Sun(0xFFDC98, 0.48f, HighSun, shadows: 1)
            .Ambient(0x9EA8D0, 0xA4A8C8, 0xB8C0D8)
            .WindowsLit(1);
        // WindowsLit has to come after Evening's own LampsLit(0.3), which left
        // WindowReflectiveness at 0.7; this brings it to 0 and leaves the lamps at 0.3.
        LightingState evening = Evening
            .Sun(0xFFC470, 0.62f, LowSun, shadows: 1)
            .Ambient(0xA4A8D0, 0x9894BC, 0xB4A0B8)
            .WindowsLit(1);
        // Needs no WindowsLit: Night's LampsLit(1) has already brought WindowReflectiveness to 0.
        LightingState night = Night.Fill(0xFFB070, 0.22f).Ambient(0x5868AC, 0x505A9C, 0x6068A0);
        // Both weathers add their own sky, fog, floor and air to the three bases above, so a
        // change to a base shows in light and heavy snow alike. The heavier one pulls the fog's
        // end in from 150 to 70 by day and from 120 to 65 at night.
        return
        [
            Weather(
                chance: 10,
                day.Sky(0x4C94E8, 0xB0D8FA)
                    .Fog(0xD0E2FA, 7, 150, 0.75f)
                    .Floor(0xEAF2FF, LandFloor)
                    .Air(new() { Snow = 0.55f, Clouds = 0.9f }),
                evening
                    .Sky(0x6470CC, 0xF8B0B4)
                    .Fog(0xFAD0C4, 7, 150, 0.75f)
                    .Floor(0xF0D8E0, LandFloor)
                    .Air(new() { Snow = 0.45f, Clouds = 0.5f }),
                night
                    .Sky(0x0C1844, 0x28488C)
                    .Fog(0x3C5C9C, 10, 120, 0.75f)
                    .Floor(0x8CA0E0, LandFloor)
                    .Air(new() { Snow = 0.55f })
            ),
            Weather(
                chance: 4,
                day.Sky(0x94ACD4, 0xC8D8EE)
                    .Fog(0xDAE4F4, 6, 70, 0.9f)
                    .Floor(0xEAF2FF, LandFloor)
                    .Air(new() { Snow = 1 }),
                evening
                    .Sky(0x8484BC, 0xD0B4CC)
                    .Fog(0xDCC8D8, 6, 70, 0.9f)
                    .Floor(0xF0D8E0, LandFloor)
                    .Air(new() { Snow = 1 }),
                night
                    .Sky(0x1C2850, 0x3C5088)
                    .Fog(0x4C6098, 6, 65, 0.9f)
                    .Floor(0x8CA0E0, LandFloor)
                    .Air(new() { Snow = 1 })
            ),
        ];
    }

    // Above the clouds even the night is only a lilac dusk.
    public static LightingSettings.Weather[] CheckpointChallenge()
    {
        // The night look takes a copy with the birds removed and dust added, and keeps the clouds
        // at 1; the other two use this as it is.
        var air = new LightingState.ParticleEffect { Clouds = 1, Birds = 0.7f };
        return
        [
            Weather(
                chance: 10,
                Day.Sun(0xFFE4A0, 0.42f, HighSun, shadows: 1)
                    .Ambient(0xACB2D8, 0xB8B4D0, 0xD0BCD0)
                    .Sky(0x74B8F8, 0xD4DCFC)
                    .Fog(0xFCE4EE, 14, 120)
                    .Floor(0xB8D4F8, CloudFloor)
                    .Air(air),
                Evening
                    .Sun(0xFFC080, 0.52f, LowSun, shadows: 0.95f)
                    .Ambient(0xB4A8D0, 0xB4A0C4, 0xE0B0B8)
                    .Sky(0x98A0F0, 0xFFC4CC)
                    .Fog(0xFFE0C4, 14, 120)
                    .Floor(0xE8BCDC, CloudFloor)
                    .Air(air),
                Night
                    .Sun(0xE8DCFF, 0.36f, Moon, shadows: 0.9f)
                    .Ambient(0x9490CC, 0x8880BC, 0xA884BC)
                    .Sky(0x3C3C98, 0x9478D0)
                    .Fog(0xC49CDC, 14, 120)
                    .Floor(0x7870C4, CloudFloor)
                    .Air(air with { Birds = 0, Dust = 0.6f })
            ),
        ];
    }

    // Races are always run at noon, so that every time is set in the same light.
    public static LightingSettings.Weather[] RaceTrack()
    {
        // Lamps are left as Day has them, because no look here calls LampsLit.
        LightingState noon = Day.Sky(0x3898F0, 0xA8DEFC)
            .Fog(0xD2ECF8, 16, 140)
            .Floor(0x7CC45C, LandFloor)
            .Air(new() { Clouds = 1, Birds = 0.4f });
        // Weather wraps the one look in three separate files, so passing from one time of day to
        // the next blends between equal values.
        return [Weather(chance: 10, noon, noon, noon)];
    }
}
