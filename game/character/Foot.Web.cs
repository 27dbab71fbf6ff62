namespace Wendlestrut.Characters;

// A web holds a foot for a number of physics steps, counted only while the player pulls.
public sealed partial class Foot
{
    /// <summary>The shares of the gathered pull that is kept, and of the way to its end that is gone, in a step.</summary>
    const float WebPullKept = 0.85f;
    const float WebGive = 0.25f;

    public Crack? stuckToGroundCrack;
    public int stuckToGroundTimer;

    /// <summary>The pull gathered against the web.</summary>
    public float stuckToGroundForce;
    public Vector3 stuckToGroundAtPos;

    public bool IsStuckToGround => stuckToGroundTimer > 0;

    public void StickToGround(Crack crack, int time)
    {
        stuckToGroundCrack = crack;
        stuckToGroundTimer = time;
        stuckToGroundForce = 0;
        stuckToGroundAtPos = solePos;
    }

    public float StuckPercentage() => (float)stuckToGroundTimer / Crack.WebStickTime;

    public void ResetStuckTime(int time) => stuckToGroundTimer = time;

    /// <summary>Pulls for one step. True when the foot comes free.</summary>
    public bool CanUnstick(float force)
    {
        stuckToGroundTimer--;
        if (IsStuckToGround)
        {
            stuckToGroundForce += force;
            return false;
        }

        stuckToGroundCrack?.SteppedOff(this);
        stuckToGroundCrack = null;
        return true;
    }

    /// <summary>A foot that has torn free starts its swing as high as it was pulled.</summary>
    public float CalculateStartingFootHeight() =>
        stuckToGroundForce > 0 && stuckToGroundTimer < Crack.WebStickTime ? stuckToGroundForce / 2 : 0;

    /// <summary>Where the sole gets to in this step, on the end of the stretching web.</summary>
    Vector3 StrainAgainstWeb(Vector3 sole)
    {
        bool isAhead = stuckToGroundAtPos.Z > otherSolePos.Z + 0.1f;
        Vector3 direction = isAhead ? new Vector3(0, 0.8f, -0.4f) : new Vector3(0, 1, 0.8f);
        float give = 0.5f - 0.5f * MathF.Min(StuckPercentage(), 1);
        Vector3 pulledTo = stuckToGroundAtPos + direction * (give * stuckToGroundForce);
        stuckToGroundForce *= WebPullKept;
        return Vector3.Lerp(sole, pulledTo, WebGive);
    }
}
