/*
 * Draws a flat strip on the pavement under a landed foot. Land calls StartGuide to place it,
 * UpdateFoot keeps it under the sole through FollowWithGuide, and DrawFootStepEffect reads that
 * state, asking GuideAlpha how visible the strip is and GuideColour what colour it has. Position
 * and colour are shared with the rest of the class: ClaimStep replaces the starting colour once
 * the step scores.
 */
namespace Wendlestrut.Characters;

// The strip under a standing foot: the colour of the combo, or red where it touches a crack.
public sealed partial class Foot
{
    const float GuideWidth = 0.25f;
    /// <summary>
    /// Slightly above the pavement, so that the two surfaces do not compete for the same depth.
    /// </summary>
    const float GuideHeight = PavementHeight + 1 / 2048f;
    const float GuideFadeTime = 0.15f;
    const float GuideComboFadeTime = 0.2f;
    const float GuideCrackOverhang = 1 / 1024f;

    /// <summary>The z of the strip's rear end; below 0 there is none.</summary>
    public float FootStepEffectPosition { get; set; } = -1;
    public Colour FootStepEffectColor { get; set; }

    PropertyBlock? footStepEffectColourProperties;

    public void DrawFootStepEffect()
    {
        World world = Stage.World;
        if (BiPed.IsChaser || BiPed.IsChallengeOpponent || FootStepEffectPosition < 0 || world.NoStepEffects)
            return;
        if (Ground is not { } lane || GuideAlpha() is not (> 0 and var alpha))
            return;

        float start = FootStepEffectPosition;
        float end = start + FootLength;
        Crack? crack = lane.ClosestCrackAfterPosition(start);
        Colour colour = crack != null ? GuideColour(crack, world) : FootStepEffectColor;
        if (crack == null || crack.CrackType == CrackType.Filled)
        {
            DrawEffect(start, end, colour, alpha);
            return;
        }

        // The strip is cut around the crack, each piece reaching 1/1024 past the edge. For a strip
        // from 1 to 1.3 and a crack from 1.1 to 1.15, one piece ends near 1.101 and the other
        // starts near 1.149. If the crack lies beyond the strip, the second piece is empty and
        // DrawEffect drops it.
        DrawEffect(start, MathF.Min(end, crack.MinPos + GuideCrackOverhang), colour, alpha);
        DrawEffect(crack.MaxPos - GuideCrackOverhang, end, colour, alpha);
    }

    void StartGuide()
    {
        FootStepEffectPosition = SolePos.Z - FootLength / 2;
        FootStepEffectColor = Stage.Game.GetColorForCombo(0);
    }

    void FollowWithGuide()
    {
        if (FootStepEffectPosition >= 0)
            FootStepEffectPosition = SolePos.Z - FootLength / 2;
    }

    float GuideAlpha()
    {
        // A foot in the air counts as -1 seconds, which clamps to 0 and hides the strip; 0.075
        // seconds after landing it is half visible.
        float alpha = Maths.Clamp01(AttachedToGroundForTime / GuideFadeTime);
        if (BiPed.CurrentFoot is { FirstNeededToTouchGroundAtTime: >= 0 } dropping && dropping != this)
            alpha *= Maths.Clamp01(1 - (Stage.Clock.Time - dropping.FirstNeededToTouchGroundAtTime) / GuideFadeTime);
        // This replaces the fades above: the strip under the fatal foot goes from full at 0.8
        // seconds after death to nothing at 1.
        if (BiPed.DeathType == DeathType.Crack && BiPed.FootThatCausedDeath == this)
            alpha = Maths.InverseLerp(1, 0.8f, BiPed.UnscaledTimeSinceDeath);
        return alpha * (1 - Stage.Game.PlayerFadeAmount);
    }

    Colour GuideColour(Crack ahead, World world)
    {
        bool touchesCrack =
            ahead.CrackType != CrackType.Filled
            && ahead.IsOverlapping(FootStepEffectPosition + FootLength / 2, FootLength);
        if (!world.NoRedStepEffect && (touchesCrack || IsHeld))
            return new Colour(1, 0, 0);
        // Without a loss time above 0 on the paver behind, the foot keeps its own colour;
        // otherwise it blends to the colour of combo 0 within 0.2 seconds.
        if (ahead.PrevCrack is not { LoseComboAtTime: > 0 } paver)
            return FootStepEffectColor;

        float lost = Maths.Clamp01((Stage.Clock.Time - paver.LoseComboAtTime) / GuideComboFadeTime);
        return Colour.Lerp(FootStepEffectColor, Stage.Game.GetColorForCombo(0), lost);
    }

    void DrawEffect(float start, float end, Colour colour, float alpha)
    {
        if (start >= end)
            return;

        PropertyBlock colours = footStepEffectColourProperties ??= new PropertyBlock();
        colours.SetColour("_Color", colour.WithAlpha(0));
        colours.SetColour("_OutlineColor", colour.WithAlpha(alpha));

        GlobalReferences references = Stage.References;
        Matrix4x4 placement = Matrix4x4.Trs(
            new Vector3(DefaultX, GuideHeight, start),
            Quaternion.Identity,
            new Vector3(GuideWidth, 1, end - start)
        );
        Stage.SceneRender.DrawMesh(
            references.FootStepEffectMesh,
            placement,
            references.FootEffectMaterial,
            Layers.Player.Index,
            camera: null,
            submeshIndex: 0,
            colours,
            castShadows: false,
            receiveShadows: true
        );
    }
}
