/*
 * Draws the glyphs in renderingGlyphs and works out how far each letter has arrived or left.
 * OnLateFrame calls Draw after UpdateText, and only when there are glyphs. Draw sets the colours;
 * DrawGlyphs then combines each letter's pose from PoseOfLetter with the block's placement from
 * BlockMatrix. Timing runs on unscaled time from the two start properties, and the result of
 * DrawGlyphs tells Draw when to switch off the object that waits for the text to leave.
 */
namespace Wendlestrut.UI;

// Fitting, colouring and the letter-by-letter animation.
public partial class FontRenderer
{
    // The share of a line's height that lies below its baseline.
    const float Descent = 0.1875f;

    /// <summary>Seconds between letters; negative starts with the last letter.</summary>
    public float AnimateInTimePerLetter { get; set; }
    public Curve? YPosAnimateIn { get; set; }
    public Curve? YPosAnimateOut { get; set; }
    public Curve? XScaleAnimateIn { get; set; }
    public Curve? YScaleAnimateIn { get; set; }
    public float AnimateInStartingAtUnscaledTime { get; set; } = -1000;

    /// <summary>Only a positive time starts the letters leaving.</summary>
    public float AnimateOutStartingAtUnscaledTime { get; set; } = -1000;

    /// <summary>Whether all letters leave at once, so that no lone letter is left behind to be read by itself.</summary>
    public bool LeavesAsOne { get; set; }
    public bool AnimateInOnEnable { get; set; }
    public SceneObject? DisableObjectWhenFullyAnimatedOut { get; set; }

    [Transient]
    PropertyBlock? colorProperties;

    bool IsAnimatingOut => AnimateOutStartingAtUnscaledTime > 0;

    public void AnimateOut(float timeOffset = 0) =>
        AnimateOutStartingAtUnscaledTime = Stage.GameState.UnscaledTime + timeOffset;

    public float EstimateAnimateTime() => AnimateInTimePerLetter * (TranslationKey?.TranslationIn(Stage).Length ?? 0);

    void Draw()
    {
        if (FaceCamera && Stage.MainCameraState.InstanceTransform is { } camera)
            Transform.Rotation = Quaternion.LookRotation(Transform.Position - camera.Position, camera.Up);

        colorProperties ??= new PropertyBlock();
        bool usesDefaultOutline = ChangeBlackToDefaultOutlineColour && OutlineColor.IsBlack();
        colorProperties.SetColour("_Color", Color);
        colorProperties.SetColour(
            "_OutlineColor",
            usesDefaultOutline ? Stage.References.DefaultTextOutline : OutlineColor
        );

        bool areAllOut;
        using (ProfilerBlock.Start("Drawing Glyphs"))
            areAllOut = DrawGlyphs(colorProperties);
        if (areAllOut)
            DisableObjectWhenFullyAnimatedOut?.SetActive(false);
    }

    /// <summary>Returns whether every letter has finished leaving.</summary>
    bool DrawGlyphs(PropertyBlock properties)
    {
        int layer = Owner.Layer;
        Material material = GlyphDrawing.MaterialFor(Stage, layer, Alpha, properties);
        float lineHeight = HighestLine(renderingGlyphs);
        Matrix4x4 block = BlockMatrix(lineHeight).Then(Transform.LocalToWorld);

        // Starting from IsAnimatingOut keeps a text that is not leaving from counting as gone,
        // even when PoseOfLetter reports IsOut for want of curves.
        bool areAllOut = IsAnimatingOut;
        for (int i = 0; i < renderingGlyphs.Count; i++)
        {
            GlyphToRender glyph = renderingGlyphs[i];
            if (Stage.PCFFont.ReferenceMesh(glyph.Codepoint) is not { } mesh)
                continue;

            // A negative time per letter reverses the order: of five letters, the one at index 4
            // becomes letter 0 and moves first. PoseOfLetter uses only the size of the time.
            LetterPose pose = PoseOfLetter(AnimateInTimePerLetter < 0 ? renderingGlyphs.Count - 1 - i : i);
            areAllOut &= pose.IsOut;
            Vector3 position =
                glyph.Position
                + Vector3.Up * (pose.Rise * lineHeight / LineHeight)
                + (Vector3.One - pose.Scale) * mesh.Bounds.Centre / 2;
            Matrix4x4 matrix = Matrix4x4.Trs(position, Quaternion.Identity, glyph.Scale * pose.Scale).Then(block);
            Stage.SceneRender.DrawMesh(mesh, matrix, material, layer, null, 0, properties, CastShadows, RecieveShadows);
            if (CastShadows)
                GlyphDrawing.DrawShadowOnInterface(Stage, mesh, matrix, material, layer, properties);
        }
        return areAllOut;
    }

    /// <summary>From font pixels to local units, aligned and shrunk to fit.</summary>
    Matrix4x4 BlockMatrix(float lineHeight)
    {
        float width = currentFontTexelBounds.X;
        float height = -currentFontTexelBounds.Y;
        // The smaller of the two ratios wins, and text is never enlarged: a width of 200 in a
        // limit of 100 gives 0.5. The test for a positive width also keeps the division off zero.
        float fit = width > 0 && width > RealMaxWidth ? RealMaxWidth / width : 1;
        if (ScaleToFitWithinHeight && height > RealMaxHeight)
            fit = MathF.Min(fit, RealMaxHeight / height);

        float scale = fit * UnitsPerFontTexel;
        // With Alignment.Y at 0 and a line height of 10 the first baseline lies at -8.125, which
        // puts the top of the line at 0 and its bottom at -10. At 1 the bottom of the last line
        // sits at 0.
        float baseline = Alignment.Y * (height - lineHeight) - lineHeight * (1 - Alignment.Y - Descent);
        // X stays 0 because PlaceWordsInLine has already aligned each line sideways.
        Vector3 origin = scale * new Vector3(0, baseline, -Alignment.Z * currentFontTexelBounds.Z);
        return Matrix4x4.Trs(origin, Quaternion.Identity, scale * new Vector3(1, 1, Thickness));
    }

    LetterPose PoseOfLetter(int letter)
    {
        float scaleLength = MathF.Max(Length(XScaleAnimateIn), Length(YScaleAnimateIn));
        float inLength = MathF.Max(Length(YPosAnimateIn), scaleLength);
        if (inLength <= 0)
            return new LetterPose(Rise: 0, Vector3.One, IsOut: true);

        float outLength = MathF.Max(Length(YPosAnimateOut ?? YPosAnimateIn), scaleLength);
        // Each letter runs on a clock of its own, set back by its place in the order: at 0.1
        // seconds per letter, letter 3 is 0.3 seconds behind letter 0.
        float now = Stage.GameState.UnscaledTime - MathF.Abs(AnimateInTimePerLetter) * letter;
        float timeIn = Math.Clamp(now - AnimateInStartingAtUnscaledTime, 0, inLength);
        float leaving = LeavesAsOne ? Stage.GameState.UnscaledTime : now;
        float timeOut = IsAnimatingOut ? Math.Clamp(leaving - AnimateOutStartingAtUnscaledTime, 0, outLength) : 0;

        // Without a curve of its own, leaving is arriving played backwards.
        float backwards = outLength - timeOut;
        // Arriving and leaving add up even at rest, when timeOut is 0 and backwards equals
        // outLength. Rise curves must therefore settle at 0, and the scale curves, which are
        // multiplied, at 1, or a resting letter is displaced or resized.
        float rise =
            (YPosAnimateIn?.Evaluate(timeIn) ?? 0)
            + (YPosAnimateOut?.Evaluate(timeOut) ?? YPosAnimateIn?.Evaluate(backwards) ?? 0);
        var scale = new Vector3(Scale(XScaleAnimateIn), Scale(YScaleAnimateIn), 1);
        return new LetterPose(rise, scale, IsOut: timeOut >= outLength);

        float Scale(Curve? curve) => curve is null ? 1 : curve.Evaluate(timeIn) * curve.Evaluate(backwards);
    }

    static float Length(Curve? curve) => Utils.GetAnimationCurveLength(curve);

    readonly record struct LetterPose(float Rise, Vector3 Scale, bool IsOut);
}
