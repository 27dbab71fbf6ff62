namespace Wendlestrut.Characters;

// The strip under a standing foot: the colour of the combo, or red where it touches a crack.
public sealed partial class Foot
{
    const float GuideWidth = 0.25f;
    const float GuideHeight = PavementHeight + 1 / 2048f;
    const float GuideFadeTime = 0.15f;
    const float GuideComboFadeTime = 0.2f;
    const float GuideCrackOverhang = 1 / 1024f;

    /// <summary>The z of the strip's rear end; below 0 there is none.</summary>
    public float footStepEffectPosition = -1;
    public Colour footStepEffectColor;

    PropertyBlock? footStepEffectColourProperties;

    public void DrawFootStepEffect()
    {
        World world = World.Instance;
        if (biPed.isChaser || biPed.isChallengeOpponent || footStepEffectPosition < 0 || world.noStepEffects)
            return;
        if (ground is not { } lane || GuideAlpha() is not (> 0 and var alpha))
            return;

        float start = footStepEffectPosition;
        float end = start + footLength;
        Crack? crack = lane.ClosestCrackAfterPosition(start);
        Colour colour = crack != null ? GuideColour(crack, world) : footStepEffectColor;
        if (crack == null || crack.crackType == Crack.CrackType.FILLED)
        {
            DrawEffect(start, end, colour, alpha);
            return;
        }

        DrawEffect(start, MathF.Min(end, crack.minPos + GuideCrackOverhang), colour, alpha);
        DrawEffect(crack.maxPos - GuideCrackOverhang, end, colour, alpha);
    }

    void StartGuide()
    {
        footStepEffectPosition = solePos.Z - footLength / 2;
        footStepEffectColor = Game.Instance.GetColorForCombo(0);
    }

    void FollowWithGuide()
    {
        if (footStepEffectPosition >= 0)
            footStepEffectPosition = solePos.Z - footLength / 2;
    }

    float GuideAlpha()
    {
        float alpha = Maths.Clamp01(attachedToGroundForTime / GuideFadeTime);
        if (biPed.currentFoot is { firstNeededToTouchGroundAtTime: >= 0 } dropping && dropping != this)
            alpha *= Maths.Clamp01(1 - (Clock.Time - dropping.firstNeededToTouchGroundAtTime) / GuideFadeTime);
        if (biPed.deathType == BiPed.DeathType.Crack && biPed.footThatCausedDeath == this)
            alpha = Maths.InverseLerp(1, 0.8f, biPed.unscaledTimeSinceDeath);
        return alpha * (1 - Game.Instance.playerFadeAmount);
    }

    Colour GuideColour(Crack ahead, World world)
    {
        bool touchesCrack =
            ahead.crackType != Crack.CrackType.FILLED
            && ahead.IsOverlapping(footStepEffectPosition + footLength / 2, footLength);
        if (!world.noRedStepEffect && (touchesCrack || isHeld))
            return new Colour(1, 0, 0);
        if (ahead.prevCrack is not { loseComboAtTime: > 0 } paver)
            return footStepEffectColor;

        float lost = Maths.Clamp01((Clock.Time - paver.loseComboAtTime) / GuideComboFadeTime);
        return Colour.Lerp(footStepEffectColor, Game.Instance.GetColorForCombo(0), lost);
    }

    void DrawEffect(float start, float end, Colour colour, float alpha)
    {
        if (start >= end)
            return;

        PropertyBlock colours = footStepEffectColourProperties ??= new PropertyBlock();
        colours.SetColour("_Color", colour.WithAlpha(0));
        colours.SetColour("_OutlineColor", colour.WithAlpha(alpha));

        GlobalReferences references = GlobalReferences.Instance;
        Matrix4x4 placement = Matrix4x4.Trs(
            new Vector3(defaultX, GuideHeight, start),
            Quaternion.Identity,
            new Vector3(GuideWidth, 1, end - start)
        );
        SceneRender.DrawMesh(
            references.FootStepEffectMesh,
            placement,
            references.footEffectMaterial,
            Layers.Player.Index,
            camera: null,
            submeshIndex: 0,
            colours,
            castShadows: false,
            receiveShadows: true
        );
    }
}
