namespace Wendlestrut.UI;

// Fitting, colouring and the letter-by-letter animation.
public partial class FontRenderer
{
    // The share of a line's height that lies below its baseline.
    const float Descent = 0.1875f;

    /// <summary>Seconds between letters; negative starts with the last letter.</summary>
    public float animateInTimePerLetter;
    public Curve? yPosAnimateIn;
    public Curve? yPosAnimateOut;
    public Curve? xScaleAnimateIn;
    public Curve? yScaleAnimateIn;
    public float animateInStartingAtUnscaledTime = -1000;

    /// <summary>Only a positive time starts the letters leaving.</summary>
    public float animateOutStartingAtUnscaledTime = -1000;

    /// <summary>Whether all letters leave at once, so that no lone letter is left behind to be read by itself.</summary>
    public bool leavesAsOne;
    public bool animateInOnEnable;
    public SceneObject? disableObjectWhenFullyAnimatedOut;

    [Transient]
    PropertyBlock? colorProperties;

    bool IsAnimatingOut => animateOutStartingAtUnscaledTime > 0;

    public void AnimateOut(float timeOffset = 0) => animateOutStartingAtUnscaledTime = Game.unscaledTime + timeOffset;

    public float EstimateAnimateTime() => animateInTimePerLetter * (translationKey?.Translation.Length ?? 0);

    void Draw()
    {
        if (faceCamera && MainCamera.InstanceTransform is { } camera)
            Transform.Rotation = Quaternion.LookRotation(Transform.Position - camera.Position, camera.Up);

        colorProperties ??= new PropertyBlock();
        bool usesDefaultOutline = changeBlackToDefaultOutlineColour && outlineColor.IsBlack();
        colorProperties.SetColour("_Color", color);
        colorProperties.SetColour(
            "_OutlineColor",
            usesDefaultOutline ? GlobalReferences.Instance.defaultTextOutline : outlineColor
        );

        bool areAllOut;
        using (ProfilerBlock.Start("Drawing Glyphs"))
            areAllOut = DrawGlyphs(colorProperties);
        if (areAllOut)
            disableObjectWhenFullyAnimatedOut?.SetActive(false);
    }

    /// <summary>Returns whether every letter has finished leaving.</summary>
    bool DrawGlyphs(PropertyBlock properties)
    {
        int layer = Owner.Layer;
        Material material = GlyphDrawing.MaterialFor(layer, alpha, properties);
        float lineHeight = HighestLine(renderingGlyphs);
        Matrix4x4 block = BlockMatrix(lineHeight).Then(Transform.LocalToWorld);

        bool areAllOut = IsAnimatingOut;
        for (int i = 0; i < renderingGlyphs.Count; i++)
        {
            GlyphToRender glyph = renderingGlyphs[i];
            if (PCFFont.Instance.ReferenceMesh(glyph.codepoint) is not { } mesh)
                continue;

            LetterPose pose = PoseOfLetter(animateInTimePerLetter < 0 ? renderingGlyphs.Count - 1 - i : i);
            areAllOut &= pose.IsOut;
            Vector3 position =
                glyph.position
                + Vector3.Up * (pose.Rise * lineHeight / LineHeight)
                + (Vector3.One - pose.Scale) * mesh.Bounds.Centre / 2;
            Matrix4x4 matrix = Matrix4x4.Trs(position, Quaternion.Identity, glyph.scale * pose.Scale).Then(block);
            SceneRender.DrawMesh(mesh, matrix, material, layer, null, 0, properties, castShadows, recieveShadows);
            if (castShadows)
                GlyphDrawing.DrawShadowOnInterface(mesh, matrix, material, layer, properties);
        }
        return areAllOut;
    }

    /// <summary>From font pixels to local units, aligned and shrunk to fit.</summary>
    Matrix4x4 BlockMatrix(float lineHeight)
    {
        float width = currentFontTexelBounds.X;
        float height = -currentFontTexelBounds.Y;
        float fit = width > 0 && width > realMaxWidth ? realMaxWidth / width : 1;
        if (scaleToFitWithinHeight && height > realMaxHeight)
            fit = MathF.Min(fit, realMaxHeight / height);

        float scale = fit * unitsPerFontTexel;
        float baseline = alignment.Y * (height - lineHeight) - lineHeight * (1 - alignment.Y - Descent);
        Vector3 origin = scale * new Vector3(0, baseline, -alignment.Z * currentFontTexelBounds.Z);
        return Matrix4x4.Trs(origin, Quaternion.Identity, scale * new Vector3(1, 1, thickness));
    }

    LetterPose PoseOfLetter(int letter)
    {
        float scaleLength = MathF.Max(Length(xScaleAnimateIn), Length(yScaleAnimateIn));
        float inLength = MathF.Max(Length(yPosAnimateIn), scaleLength);
        if (inLength <= 0)
            return new LetterPose(Rise: 0, Vector3.One, IsOut: true);

        float outLength = MathF.Max(Length(yPosAnimateOut ?? yPosAnimateIn), scaleLength);
        float now = Game.unscaledTime - MathF.Abs(animateInTimePerLetter) * letter;
        float timeIn = Math.Clamp(now - animateInStartingAtUnscaledTime, 0, inLength);
        float leaving = leavesAsOne ? Game.unscaledTime : now;
        float timeOut = IsAnimatingOut ? Math.Clamp(leaving - animateOutStartingAtUnscaledTime, 0, outLength) : 0;

        // Without a curve of its own, leaving is arriving played backwards.
        float backwards = outLength - timeOut;
        float rise =
            (yPosAnimateIn?.Evaluate(timeIn) ?? 0)
            + (yPosAnimateOut?.Evaluate(timeOut) ?? yPosAnimateIn?.Evaluate(backwards) ?? 0);
        var scale = new Vector3(Scale(xScaleAnimateIn), Scale(yScaleAnimateIn), 1);
        return new LetterPose(rise, scale, IsOut: timeOut >= outLength);

        float Scale(Curve? curve) => curve is null ? 1 : curve.Evaluate(timeIn) * curve.Evaluate(backwards);
    }

    static float Length(Curve? curve) => Utils.GetAnimationCurveLength(curve);

    readonly record struct LetterPose(float Rise, Vector3 Scale, bool IsOut);
}
