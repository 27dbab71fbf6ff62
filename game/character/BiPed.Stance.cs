namespace Wendlestrut.Characters;

// What can be read from where the feet are.
public sealed partial class BiPed
{
    const float MusicOutlastsStepFor = 0.25f;

    /// <summary>The foot that is stepping, or that stepped last.</summary>
    public Foot? CurrentFoot => FootAt(CurrentFootIndex);
    public Foot? NextFoot => FootAt(CurrentFootIndex + 1);
    public Foot? InFrontFoot => FurthestFootAlong(ForwardDirection);
    public Foot? BackFoot => FurthestFootAlong(-ForwardDirection);
    public Foot? EndangeredFoot => FootThatIsLikelyToStepOnACrack ?? InFrontFoot;

    /// <summary>The stride: how far the current foot is ahead of the other one.</summary>
    public float DifferenceBetweenSoles =>
        Feet.Length == 0 ? 0 : DistanceAhead(CurrentFoot!.SolePos, NextFoot!.SolePos);

    public bool IsFootInTheAir => Array.Exists(Feet, static foot => !foot.IsAttachedToGround);

    public Foot? FootThatIsLikelyToStepOnACrack =>
        Array.Find(Feet, static foot => foot.IsLikelyToLandOnCrack && !foot.IsAttachedToGround);

    /// <summary>The tune follows the steps: it plays only while the walker keeps moving.</summary>
    public bool PlayMusic =>
        Stage.DebugOptions.AllowMusic
        && !HasFallenOver
        && hasStartedStepping
        && Array.Exists(Feet, static foot => foot.AttachedToGroundForTime < MusicOutlastsStepFor);

    Vector3 MeanFootPosition
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            foreach (Foot foot in Feet)
                sum += foot.CurrentBasePosition;
            return Feet.Length > 0 ? sum / Feet.Length : sum;
        }
    }

    public bool AreFeetWithinRegion(float min, float max) =>
        Feet.Length > 0 && InFrontFoot!.TippyToePos.Z > min && BackFoot!.HeelPos.Z <= max;

    float DistanceAhead(Vector3 point, Vector3 of) => Vector3.Dot(point - of, ForwardDirection);

    // A rewind can take the index below zero.
    Foot? FootAt(int index) => Feet.Length > 0 ? Feet[Utils.Mod(index, Feet.Length)] : null;

    Foot? FurthestFootAlong(Vector3 direction)
    {
        Foot? furthest = null;
        foreach (Foot foot in Feet)
        {
            if (furthest == null || Vector3.Dot(foot.TippyToePos - furthest.TippyToePos, direction) > 0)
                furthest = foot;
        }
        return furthest;
    }
}
