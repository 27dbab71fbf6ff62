/*
 * Moves a web's two strands, one for each side of the walk, as feet catch in it and leave it.
 * SteppedOn and SteppedOff record or clear the foot held on a side, and UpdateWeb then each frame
 * pulls that strand after its foot or eases it back to rest. The arrays share the side as their
 * index. SetupWeb must have found the strands first, which IsLiveWeb checks through setup.
 */
namespace Wendlestrut.Level;

// The foot decides whether it is held. This is the web's show of holding it.
public sealed partial class ObstacleObject
{
    const float TotalShakeTime = 0.2f;
    const float ShakeDisplacement = 0.06f;

    // Over this much lift the strand slides from the ankle to the sole and stops tilting with the foot.
    const float PeelHeight = 0.05f;
    const float SteepestStrand = 45;
    const float SlackKeptPerStep = 0.65f;

    const int RightSide = 0;
    const int LeftSide = 1;

    // The visual's parts, in child order: a puff and a sound for each of the first two.
    const int Catch = 0;
    const int Release = 1;
    const int StretchSound = 2;

    readonly Foot?[] trackedFeet = new Foot?[2];
    readonly Transform[] attachments = new Transform[2];
    readonly float[] attachTime = [-1, -1];
    readonly Vector3[] startPos = new Vector3[2];
    readonly Vector3[] origPos = new Vector3[2];
    Transform baseBone = null!;
    float shakeTime;

    bool IsLiveWeb => setup && Visual.Exists() && ParentCrack?.CrackType == CrackType.Web;

    float GetRandomWebStepPitch() => 1 + 0.15f * stage.Dice.Range(-1, 2);

    public void SteppedOn(Foot foot)
    {
        if (!IsLiveWeb || foot.IsStuckToGround)
            return;

        int side = SideOf(foot);
        trackedFeet[side] = foot;
        attachTime[side] = stage.Clock.Time;
        // Cling blends from where the strand is now, which may still be on its way back to rest.
        startPos[side] = attachments[side].Position;
        Twang(Catch, foot, stage.References.WebStuckSounds);
        shakeTime = TotalShakeTime;
    }

    public void SteppedOff(Foot foot)
    {
        if (!IsLiveWeb)
            return;

        LetGo(SideOf(foot));
        Twang(Release, foot, stage.References.WebUnstuckSounds);
    }

    static int SideOf(Foot foot) => foot.SolePos.X > 0 ? RightSide : LeftSide;

    void SetupWeb(Transform holder)
    {
        Transform web = holder.Find("Web") ?? WebBuilder.CreateWeb(stage, holder).Transform;
        baseBone = web.Find("Base")!;
        attachments[RightSide] = web.Find("FootR")!;
        attachments[LeftSide] = web.Find("FootL")!;
        for (int side = 0; side < attachments.Length; side++)
            origPos[side] = attachments[side].LocalPosition;
    }

    void UpdateWeb()
    {
        for (int side = 0; side < trackedFeet.Length; side++)
        {
            if (trackedFeet[side] is not { } foot)
                Slacken(side);
            else if (foot.HasFallenOver)
                LetGo(side);
            else
                Cling(side, foot);
        }

        // Starts from zero every frame, so shakes do not add up and the last one leaves no offset.
        baseBone.LocalPosition = Vector3.Zero;
        if (shakeTime > 0)
        {
            // The shake fades with the time left: at 0.1 of 0.2 seconds the factor is 0.06 * 0.1 /
            // 0.2 = 0.03.
            baseBone.LocalPosition = stage.Dice.OnSphere.WithY(0) * (ShakeDisplacement * shakeTime / TotalShakeTime);
            shakeTime -= stage.GameState.UnscaledDeltaTime;
        }
    }

    void Cling(int side, Foot foot)
    {
        if (foot.CalculateStartingFootHeight() <= 0)
            Source(StretchSound)?.Stop();
        else if (Source(StretchSound) is { IsPlaying: false } stretch)
            stretch.Play();

        float wobble = stage.References.WebStickWobble.Evaluate(stage.Clock.Time - attachTime[side]);
        Vector3 toe = foot.Transform.TransformPoint(foot.ToeAnchor);
        Vector3 heel = foot.Transform.TransformPoint(foot.HeelAnchor);
        Vector3 lowest = toe.Y < heel.Y ? toe : heel;
        // A lowest point 0.025 above the catch gives 0.025 / 0.05 = 0.5: the hold is halfway from
        // ankle to sole and the tilt is halved.
        float peel = Maths.Clamp01((lowest.Y - startPos[side].Y) / PeelHeight);
        Vector3 hold = Vector3.Lerp(foot.Transform.Position, lowest, peel);
        attachments[side].Position = Vector3.Lerp(startPos[side], hold, wobble);

        // Positive when the toe is below the heel. A toe 0.2 lower and 0.1 ahead gives about 63
        // degrees, which the next step caps at 45.
        float pitch = -MathF.Atan2(toe.Y - heel.Y, toe.Z - heel.Z) * Maths.RadToDeg;
        float tilt = MathF.Min(pitch, SteepestStrand) * Maths.Clamp01(wobble) * (1 - peel);
        attachments[side].Rotation = Quaternion.AngleAxis(tilt, Vector3.Left);
    }

    void Slacken(int side)
    {
        // Raising to the number of steps elapsed makes the return independent of frame rate: one
        // step keeps 0.65 of the offset, two keep 0.65 * 0.65, about 0.42.
        float kept = MathF.Pow(SlackKeptPerStep, Clock.StepsPerSecond * stage.Clock.Delta);
        Transform strand = attachments[side];
        strand.LocalPosition = Vector3.Lerp(origPos[side], strand.LocalPosition, kept);
        strand.LocalRotation = Quaternion.Slerp(Quaternion.Identity, strand.LocalRotation, kept);
    }

    /// <summary>
    /// Leaves the strand where it is; with no foot tracked, Slacken brings it back from there on
    /// later frames.
    /// </summary>
    void LetGo(int side)
    {
        trackedFeet[side] = null;
        attachTime[side] = -1;
        Source(StretchSound)?.Stop();
    }

    void Twang(int moment, Foot foot, RandomSoundCollection sounds)
    {
        if (Particles(moment) is { } puff)
        {
            puff.Transform.Position = foot.Transform.Position;
            puff.Play();
        }
        if (Source(moment) is { } source)
        {
            source.Clip = sounds.NextSound(stage);
            source.Pitch = GetRandomWebStepPitch();
            source.Play();
        }
    }
}
