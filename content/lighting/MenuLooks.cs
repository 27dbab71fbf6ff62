namespace Wendlestrut.Content.Lighting;

/// <summary>The looks that belong to no world.</summary>
static class MenuLooks
{
    /// <summary>Nearly all ambient, so that a button keeps its colour wherever the sun and the camera stand.</summary>
    public static LightingState Hud =>
        (Look.Day with { DarkReduction = 0 })
            .Sun(0xFFF4DC, 0.12f, Look.HighSun, shadows: 0)
            .Fill(0xFFFFFF, 0)
            .Ambient(sky: 0xFFFFFF, walls: 0xF8F8FA, ground: 0x8884A4);

    /// <summary>Morning mist, out of which the world appears.</summary>
    public static LightingState Startup =>
        Look.Day.Sky(0x4AA3F0, 0xB4E2FA).Fog(0xD5ECF6, 8, 60, thickest: 1).Floor(0xB4DCF0, 0.8f);

    public static LightingState Selection =>
        Look
            .Day.Sun(0xFFE6B0, 0.42f, Look.HighSun, shadows: 0.9f)
            .Ambient(sky: 0xA8B2D0, walls: 0xB6B6CA, ground: 0xA898A0)
            .Sky(0x3C94E8, 0x8CD4F8)
            .Fog(0xCCE6FA, 10, 90, thickest: 1)
            .Floor(0x84C674, 0.0625f)
            .Air(new() { Clouds = 1 });

    /// <summary>The floor is the funfair's lawn, running on past its last pitch into the mist.</summary>
    public static LightingState PrizeMachine =>
        Selection.Sky(0x7C58D8, 0xF49CC8).Fog(0xFFC8C0, 14, 70, thickest: 1).Floor(0x74C052, 0.0625f);
}
