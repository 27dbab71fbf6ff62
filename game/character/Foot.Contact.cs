namespace Wendlestrut.Characters;

// What a standing foot does to the pavement. It is all arithmetic along z: the solver has no say.
public sealed partial class Foot
{
    /// <summary>Within this many degrees of flat, the whole sole can touch a crack.</summary>
    const float WholeSoleAngle = 10;
    const float SlapAngle = 5;

    /// <summary>The foot has been let go over a crack.</summary>
    public bool isLikelyToLandOnCrack;

    bool hasPlayedHeelSound = true;
    bool hasPlayedToeSound = true;
    bool hasClaimedScoreForLastStep = true;

    float lowerEndZ => toeIsLower ? tippyToePos.Z : heelPos.Z;

    /// <summary>The player is still holding this foot, so its step is not over.</summary>
    bool isHeld => this == biPed.currentFoot && !biPed.hasGivenUpLiftingCurrentFoot;

    void TestForCrack(bool hasRocked)
    {
        if (ground is not { } lane)
            return;

        Crack? crack = lane.CrackOverlapping(lowerEndZ, 0);
        bool testsWholeSole =
            crack != null ? crack.crackType == Crack.CrackType.WEB : hasRocked || degreesFromFlat < WholeSoleAngle;
        if (testsWholeSole)
            crack = lane.CrackOverlapping(solePos.Z, footLength);
        if (crack == null)
            return;

        if (!isHeld)
            crack.SteppedOn(this);
        else if (!IsStuckToGround)
            biPed.slidOverCrack = true;
    }

    void ClaimStep()
    {
        if (hasClaimedScoreForLastStep || isHeld || ground is not { } lane)
            return;

        hasClaimedScoreForLastStep = true;
        if (lane.FurthestCrackBeforePosition(lowerEndZ) is not { } paver)
            return;

        if (paver.nextCrack is { crackType: Crack.CrackType.WEB } web && solePos.Z > web.centerOfCrackHole.Z)
            paver = web;
        paver.SteppedInBetween(this);
        footStepEffectColor = paver.currentComboColor;
        stuckToGroundForce = 0;
    }

    /// <summary>The end that lands first sounds at once, and the other as the foot slaps flat.</summary>
    void PlayStepSounds(Crack? landedOn)
    {
        if (hasPlayedHeelSound && hasPlayedToeSound)
            return;

        LegsSliceProperties legs = biPed.properties;
        BodySliceProperties? body = biPed.desiredBodySlice?.properties;
        PaverSoundCollection? paverSounds = World.Instance.paverSounds;
        if (landedOn == null || !legs.allowWorldOverrideSounds || paverSounds?.HasCustom(landedOn) != true)
            paverSounds = null;

        bool isRight = defaultX > 0;
        bool isFlat = degreesFromFlat < SlapAngle;
        if (!hasPlayedHeelSound && (isFlat || heelIsLower))
        {
            hasPlayedHeelSound = true;
            if (paverSounds != null)
                paverSounds.PlayHeel(landedOn!);
            else
                Play(body?.overrideHeelStepSounds, legs.specificRightHeelStepSounds, legs.heelStepSounds, isRight);
        }

        if (!hasPlayedToeSound && (isFlat || !heelIsLower))
        {
            hasPlayedToeSound = true;
            if (paverSounds != null)
                paverSounds.PlayToe(landedOn!);
            else
                Play(body?.overrideToeStepSounds, legs.specificRightToeStepSounds, legs.toeStepSounds, isRight);
        }
        paverSounds?.Preload(landedOn);
    }

    static void Play(
        RandomSoundCollection? bodySounds,
        RandomSoundCollection? rightFootSounds,
        RandomSoundCollection? legSounds,
        bool isRight
    )
    {
        RandomSoundCollection? sounds = bodySounds ?? (isRight ? rightFootSounds : null) ?? legSounds;
        sounds.PlayNextSound(AudioMixerType.Foley, 1);
        sounds.PreloadNextClip();
    }
}
