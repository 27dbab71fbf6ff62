namespace Wendlestrut.Characters;

// A web holds a foot for a number of physics steps, counted only while the player pulls.
public sealed partial class Foot
{
    /// <summary>The shares of the gathered pull that is kept, and of the way to its end that is gone, in a step.</summary>
    const float WebPullKept = 0.85f;
    const float WebGive = 0.25f;

    public Crack? StuckToGroundCrack { get; set; }
    public int StuckToGroundTimer { get; set; }

    /// <summary>The pull gathered against the web.</summary>
    public float StuckToGroundForce { get; set; }
    public Vector3 StuckToGroundAtPos { get; set; }

    public bool IsStuckToGround => StuckToGroundTimer > 0;

    public void StickToGround(Crack crack, int time)
    {
        StuckToGroundCrack = crack;
        StuckToGroundTimer = time;
        StuckToGroundForce = 0;
        StuckToGroundAtPos = SolePos;
    }

    public float StuckPercentage() => (float)StuckToGroundTimer / Crack.WebStickTime;

    public void ResetStuckTime(int time) => StuckToGroundTimer = time;

    /// <summary>Pulls for one step. True when the foot comes free.</summary>
    public bool CanUnstick(float force)
    {
        StuckToGroundTimer--;
        if (IsStuckToGround)
        {
            StuckToGroundForce += force;
            return false;
        }

        StuckToGroundCrack?.SteppedOff(this);
        StuckToGroundCrack = null;
        return true;
    }

    /// <summary>A foot that has torn free starts its swing as high as it was pulled.</summary>
    public float CalculateStartingFootHeight() =>
        StuckToGroundForce > 0 && StuckToGroundTimer < Crack.WebStickTime ? StuckToGroundForce / 2 : 0;

    /// <summary>Where the sole gets to in this step, on the end of the stretching web.</summary>
    Vector3 StrainAgainstWeb(Vector3 sole)
    {
        bool isAhead = StuckToGroundAtPos.Z > OtherSolePos.Z + 0.1f;
        Vector3 direction = isAhead ? new Vector3(0, 0.8f, -0.4f) : new Vector3(0, 1, 0.8f);
        float give = 0.5f - 0.5f * MathF.Min(StuckPercentage(), 1);
        Vector3 pulledTo = StuckToGroundAtPos + direction * (give * StuckToGroundForce);
        StuckToGroundForce *= WebPullKept;
        return Vector3.Lerp(sole, pulledTo, WebGive);
    }
}
