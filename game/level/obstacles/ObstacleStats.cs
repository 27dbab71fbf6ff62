namespace Wendlestrut.Level;

/// <summary>A rest, then a clip of bursts, over and over. All times are in seconds.</summary>
/// <param name="RateOfFire">From one burst of a clip to the next.</param>
/// <param name="ClipSize">Bursts in a clip.</param>
/// <param name="ReloadTime">From the last burst of a clip to the first of the next.</param>
/// <param name="ProjectileSpeed">How long each burst burns.</param>
public readonly record struct ObstacleStats(float RateOfFire, int ClipSize, float ReloadTime, float ProjectileSpeed)
{
    public float CycleTime => ReloadTime + RateOfFire * (ClipSize - 1);

    /// <summary>The wait from a moment to the burst after it.</summary>
    public float TimeToBurst(float time)
    {
        float phase = Maths.Repeat(time, CycleTime);
        return phase <= ReloadTime ? ReloadTime - phase : RateOfFire - (phase - ReloadTime) % RateOfFire;
    }
}
