namespace Wendlestrut.Characters;

// What can be read from where the feet are.
public sealed partial class BiPed
{
    const float MusicOutlastsStepFor = 0.25f;

    /// <summary>The foot that is stepping, or that stepped last.</summary>
    public Foot? currentFoot => FootAt(currentFootIndex);
    public Foot? nextFoot => FootAt(currentFootIndex + 1);
    public Foot? inFrontFoot => FurthestFootAlong(forwardDirection);
    public Foot? backFoot => FurthestFootAlong(-forwardDirection);
    public Foot? endangeredFoot => footThatIsLikelyToStepOnACrack ?? inFrontFoot;

    /// <summary>The stride: how far the current foot is ahead of the other one.</summary>
    public float differenceBetweenSoles =>
        feet.Length == 0 ? 0 : DistanceAhead(currentFoot!.solePos, nextFoot!.solePos);

    public bool isFootInTheAir => Array.Exists(feet, static foot => !foot.isAttachedToGround);

    public Foot? footThatIsLikelyToStepOnACrack =>
        Array.Find(feet, static foot => foot.isLikelyToLandOnCrack && !foot.isAttachedToGround);

    /// <summary>The tune follows the steps: it plays only while the walker keeps moving.</summary>
    public bool playMusic =>
        DebugOptions.AllowMusic
        && !hasFallenOver
        && hasStartedStepping
        && Array.Exists(feet, static foot => foot.attachedToGroundForTime < MusicOutlastsStepFor);

    Vector3 meanFootPosition
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            foreach (Foot foot in feet)
                sum += foot.currentBasePosition;
            return feet.Length > 0 ? sum / feet.Length : sum;
        }
    }

    public bool AreFeetWithinRegion(float min, float max) =>
        feet.Length > 0 && inFrontFoot!.tippyToePos.Z > min && backFoot!.heelPos.Z <= max;

    float DistanceAhead(Vector3 point, Vector3 of) => Vector3.Dot(point - of, forwardDirection);

    // A rewind can take the index below zero.
    Foot? FootAt(int index) => feet.Length > 0 ? feet[Utils.Mod(index, feet.Length)] : null;

    Foot? FurthestFootAlong(Vector3 direction)
    {
        Foot? furthest = null;
        foreach (Foot foot in feet)
        {
            if (furthest == null || Vector3.Dot(foot.tippyToePos - furthest.tippyToePos, direction) > 0)
                furthest = foot;
        }
        return furthest;
    }
}
