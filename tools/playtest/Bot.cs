namespace Wendlestrut.Playtest;

/// <summary>
/// Walks as a player does, with the space bar alone: picks a spot, presses, and lets go when the foot would land
/// there. Jitter is the standard deviation of its timing.
/// </summary>
public sealed class Bot(Driver driver, float jitterMs = 0, int seed = 1)
{
    const float HalfFrame = 0.5f / Clock.StepsPerSecond;

    readonly SeededRandom random = new(seed);
    BiPed? walker;
    Foot? swinging;
    bool isPressing;
    float aim;
    float lateness;
    float secondsStanding;

    /// <summary>How many times a foot has come down, over all runs.</summary>
    public int Landings { get; private set; }

    /// <summary>Seconds between a landing and the next press.</summary>
    public float Pause { get; set; } = 0.04f;

    /// <summary>Call once before each frame.</summary>
    public void Update()
    {
        if (walker != driver.Stage.Player)
            (walker, swinging) = (driver.Stage.Player, null);

        if (!driver.CanWalk || walker is not { Feet.Length: > 0, NeedsToLetGoBeforeAllowingInput: false })
        {
            swinging = null;
            LetGo();
        }
        else if (walker.IsFootInTheAir)
            Swing(walker.CurrentFoot!);
        else
            Stand(walker);
    }

    void Swing(Foot foot)
    {
        swinging = foot;
        if (!isPressing)
            return;

        // The landing moves on as fast as the foot does, which turns an error of timing into one of place.
        float speed = foot.CurrentVelocity.Z * foot.BiPed.CurrentSpeedMultiplier * driver.Stage.Clock.Scale;
        if (foot.NeedsToTouchGround || foot.CalculateLanding().SolePos.Z + speed * (HalfFrame - lateness) >= aim)
            LetGo();
    }

    void Stand(BiPed standing)
    {
        if (swinging != null)
        {
            Landings++;
            swinging = null;
            secondsStanding = 0;
            LetGo();
        }

        secondsStanding += driver.Stage.Clock.UnscaledDelta;
        if (secondsStanding < Pause)
            return;

        if (!isPressing)
        {
            if (Footholds.ChooseLanding(driver.Stage, standing, secondsStanding) is not { } landing)
                return;
            aim = landing;
            lateness = Gaussian() * jitterMs / 1000;
            isPressing = true;
        }
        driver.Press(Key.Space);
    }

    void LetGo()
    {
        isPressing = false;
        driver.Release(Key.Space);
    }

    float Gaussian() =>
        (float)(Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * Math.Cos(Math.Tau * random.NextDouble()));
}
