namespace Wendlestrut.Engine;

/// <summary>How a positional sound fades with distance.</summary>
public enum Rolloff
{
    Logarithmic,
    Linear,
    Custom,
}

public sealed partial class AudioSource
{
    const float SpeedOfSound = 343f;

    // Anything faster has been moved by hand, and must not bend the pitch.
    const float FastestApproach = 60f;

    Vector2 stereo = Vector2.One;
    float doppler = 1f;
    float lastDistance;
    int lastPlacedOnFrame = -1;

    /// <summary>From 0, the same wherever the listener is, to 1, heard from the object's place.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>For the flat share of the sound: from -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    /// <summary>Degrees that a positional sound fills; at 180 it comes from everywhere.</summary>
    public float Spread { get; set; }
    public float DopplerLevel { get; set; } = 1f;
    public Rolloff Rolloff { get; set; }

    /// <summary>For <see cref="Rolloff.Custom"/>: volume over the share of <see cref="MaxDistance"/>.</summary>
    public Curve? RolloffCurve { get; set; }

    /// <summary>Nearer than this the sound is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this the sound fades no further.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>The left and right gains, all things considered.</summary>
    internal Vector2 GainsIn(Mixer mixer) =>
        Mute || !(Volume > 0f) ? Vector2.Zero : stereo * MathF.Min(Volume, 1f) * (Group?.GainIn(mixer) ?? 1f);

    /// <summary>Clip samples for each output sample.</summary>
    internal float Rate => Pitch > 0f ? MathF.Min(Pitch * doppler, 8f) : 0f;

    /// <summary>Works out what the listener hears of this place. Main thread only: the mixer reads the result.</summary>
    internal void Place()
    {
        if (SpatialBlend <= 0f || Stage.Listener?.Transform is not { } ears)
        {
            (stereo, doppler) = (Balance(Pan), 1f);
            return;
        }

        Vector3 offset = ears.InverseTransformDirection(Transform.Position - ears.Position);
        if (!offset.IsAllFinite)
            return;
        float side = offset.Normalized.X * MathF.Cos(Spread * 0.5f * Maths.DegToRad);
        stereo = Vector2.Lerp(Balance(Pan), Balance(side) * Attenuation(offset.Length()), MathF.Min(SpatialBlend, 1f));
        BendPitch(offset.Length());
    }

    static Vector2 Balance(float pan) => new(MathF.Sqrt(Maths.Clamp01(1f - pan)), MathF.Sqrt(Maths.Clamp01(1f + pan)));

    float Attenuation(float distance) =>
        Rolloff switch
        {
            Rolloff.Linear => 1f - Maths.InverseLerp(MinDistance, MaxDistance, distance),
            Rolloff.Custom when RolloffCurve is not null => RolloffCurve.Evaluate(distance / MaxDistance),
            _ => distance <= MinDistance ? 1f : MinDistance / MathF.Min(distance, MaxDistance),
        };

    void BendPitch(float distance)
    {
        if (lastPlacedOnFrame == Clock.Frame)
            return;

        float approach = (lastDistance - distance) / Clock.UnscaledDelta;
        bool isSteady = lastPlacedOnFrame == Clock.Frame - 1 && MathF.Abs(approach) < FastestApproach;
        float bend = isSteady ? 1f + approach * DopplerLevel * SpatialBlend / SpeedOfSound : 1f;
        doppler = Maths.Lerp(doppler, MathF.Max(bend, 0.1f), isSteady ? 0.2f : 1f);
        (lastDistance, lastPlacedOnFrame) = (distance, Clock.Frame);
    }
}
