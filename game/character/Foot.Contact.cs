namespace Wendlestrut.Characters;

// What a standing foot does to the pavement. It is all arithmetic along z: the solver has no say.
public sealed partial class Foot
{
    /// <summary>Within this many degrees of flat, the whole sole can touch a crack.</summary>
    const float WholeSoleAngle = 10;
    const float SlapAngle = 5;

    /// <summary>The foot has been let go over a crack.</summary>
    public bool IsLikelyToLandOnCrack { get; set; }

    bool hasPlayedHeelSound = true;
    bool hasPlayedToeSound = true;
    bool hasClaimedScoreForLastStep = true;

    float LowerEndZ => ToeIsLower ? TippyToePos.Z : HeelPos.Z;

    /// <summary>The player is still holding this foot, so its step is not over.</summary>
    bool IsHeld => this == BiPed.CurrentFoot && !BiPed.HasGivenUpLiftingCurrentFoot;

    void TestForCrack(bool hasRocked)
    {
        if (Ground is not { } lane)
            return;

        Crack? crack = lane.CrackOverlapping(LowerEndZ, 0);
        bool testsWholeSole =
            crack != null ? crack.CrackType == CrackType.Web : hasRocked || DegreesFromFlat < WholeSoleAngle;
        if (testsWholeSole)
            crack = lane.CrackOverlapping(SolePos.Z, FootLength);
        if (crack == null)
            return;

        if (!IsHeld)
            crack.SteppedOn(this);
        else if (!IsStuckToGround)
            BiPed.SlidOverCrack = true;
    }

    void ClaimStep()
    {
        if (hasClaimedScoreForLastStep || IsHeld || Ground is not { } lane)
            return;

        hasClaimedScoreForLastStep = true;
        if (lane.FurthestCrackBeforePosition(LowerEndZ) is not { } paver)
            return;

        if (paver.NextCrack is { CrackType: CrackType.Web } web && SolePos.Z > web.CenterOfCrackHole.Z)
            paver = web;
        paver.SteppedInBetween(this);
        FootStepEffectColor = paver.CurrentComboColor;
        StuckToGroundForce = 0;
    }

    /// <summary>The end that lands first sounds at once, and the other as the foot slaps flat.</summary>
    void PlayStepSounds(Crack? landedOn)
    {
        if (hasPlayedHeelSound && hasPlayedToeSound)
            return;

        LegsSliceProperties legs = BiPed.Properties;
        BodySliceProperties? body = BiPed.DesiredBodySlice?.Properties;
        PaverSoundCollection? paverSounds = Stage.World.PaverSounds;
        if (landedOn == null || !legs.AllowWorldOverrideSounds || paverSounds?.HasCustom(landedOn) != true)
            paverSounds = null;

        bool isRight = DefaultX > 0;
        bool isFlat = DegreesFromFlat < SlapAngle;
        if (!hasPlayedHeelSound && (isFlat || HeelIsLower))
        {
            hasPlayedHeelSound = true;
            if (paverSounds != null)
                paverSounds.PlayHeel(Stage, landedOn!);
            else
                Play(body?.OverrideHeelStepSounds, legs.SpecificRightHeelStepSounds, legs.HeelStepSounds, isRight);
        }

        if (!hasPlayedToeSound && (isFlat || !HeelIsLower))
        {
            hasPlayedToeSound = true;
            if (paverSounds != null)
                paverSounds.PlayToe(Stage, landedOn!);
            else
                Play(body?.OverrideToeStepSounds, legs.SpecificRightToeStepSounds, legs.ToeStepSounds, isRight);
        }
        paverSounds?.Preload(Stage, landedOn);
    }

    void Play(
        RandomSoundCollection? bodySounds,
        RandomSoundCollection? rightFootSounds,
        RandomSoundCollection? legSounds,
        bool isRight
    )
    {
        RandomSoundCollection? sounds = bodySounds ?? (isRight ? rightFootSounds : null) ?? legSounds;
        sounds.PlayNextSound(Stage, AudioMixerType.Foley, 1);
        sounds.PreloadNextClip(Stage);
    }
}
