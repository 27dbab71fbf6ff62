/*
 * Draws the current value place by place from the right, each digit a glyph mesh that may be
 * part-way through its turn to the next. Draw has to come first: it measures the width and sets
 * baseMatrix, on which DrawDigits, DrawDigit and DrawPoint rely. The colours travel in
 * matProperties, which the late frame fills before it calls Draw. DrawMesh submits each mesh, and
 * its shadow on the interface where that applies.
 */
namespace Wendlestrut.UI;

// The odometer itself. Lengths are font pixels until the last matrix.
public sealed partial class NumericCounter
{
    const float DecimalScale = 0.66f;
    const float DecimalDrop = 1.36f;
    const float PointWidth = 5;
    const float CopyYaw = -105;

    Matrix4x4 baseMatrix;

    public void DrawMesh(Mesh mesh, Matrix4x4 matrix, int layer)
    {
        Material material = GlyphDrawing.MaterialFor(Stage, layer, Alpha, matProperties);
        Stage.SceneRender.DrawMesh(mesh, matrix, material, layer, null, 0, matProperties, CastShadows, RecieveShadows);
        if (CastShadows)
            GlyphDrawing.DrawShadowOnInterface(
                Stage,
                mesh,
                matrix,
                GlobalReferences.GetDefaultFontMaterialForLayer(Stage, layer),
                layer,
                matProperties
            );
    }

    void Draw()
    {
        int decimals = Decimals;
        // One place more than the decimals, so that a value of 5 with one decimal reads 0.5 and
        // not .5.
        int minimumDigits = decimals < 1 ? 0 : decimals + 1;
        int digits = Math.Max(DigitCount, minimumDigits);

        LastSetTotalWidth = WidthOf(digits);
        if (decimals >= 1)
            LastSetTotalWidth += DecimalScale * (PointWidth - (1 - DecimalScale) * decimals);

        float unit = UnitsPerPixel;
        // With a width of 16, an Alignment of 0.5 and no icon offset the shift is -8, so the
        // number spans -8 to 8.
        float shift = -LastSetTotalWidth * Alignment - IconAlignementOffset * (1 - Alignment);
        baseMatrix = Matrix4x4
            .Trs(Vector3.Right * shift * unit, Quaternion.Identity, new Vector3(unit))
            .Then(Transform.LocalToWorld);

        // The icon hops once for each unit counted.
        float hop = Roll is > 0.01f and <= 0.5f ? 1 : 0;
        IconMesh?.LocalPosition = new Vector3(shift - DigitWidth, hop, 0) * unit;

        if (DrawZero || CurrentValue > 0)
            DrawDigits(digits, minimumDigits, decimals);
    }

    void DrawDigits(int digits, int minimumDigits, int decimals)
    {
        float right = LastSetTotalWidth;
        bool isRolling = true;
        // A place rolls only while all lower ones show 9: at 199.25 all three turn together, at
        // 198.25 only the units. At 99.25 isRolling is still true after both nines, which gives a
        // third pass, with digit 0, for the incoming 1.
        for (int i = 0, rest = WholeValue; isRolling || rest > 0 || i < minimumDigits; i++, rest /= 10)
        {
            int digit = rest % 10;
            bool isDecimal = i < decimals;
            float scale = isDecimal ? DecimalScale : 1;
            var centre = new Vector3(right - DigitWidth / 2 * scale, isDecimal ? -DecimalDrop : 0, 0);
            float roll = isRolling ? Roll : 0;

            // The place that comes into view when 99 turns into 100 has no zero to turn away.
            bool isLeading = digit == 0 && i == digits;
            // At 0.5 without DrawZero the 0 is left out, but the 1 still turns in.
            bool isHiddenZero = digit == 0 && digits == 1 && !DrawZero;
            if (!isLeading && !isHiddenZero)
                DrawDigit(digit, centre, roll, scale * Maths.InverseLerp(0.99f, 0.5f, roll));
            float arrival = isLeading ? Maths.InverseLerp(0.4f, 0.8f, roll) : Maths.InverseLerp(0.01f, 0.5f, roll);
            // A 9 passes 10 here, which GetDigitMesh wraps to the glyph 0. Starting half a turn
            // behind, the new digit comes upright as the roll nears 1.
            DrawDigit(digit + 1, centre, roll - 1, scale * arrival);

            right -= DigitWidth * scale;
            if (isDecimal)
            {
                // At the decimal scale the point sits 4.29 left of the digit's centre: 2.64 to the
                // digit's edge, then 1.65 to the middle of the 3.3 that the point takes.
                DrawPoint(centre + new Vector3(-6.5f * scale, 1.5f * scale - 4, 0), scale);
                right -= PointWidth * scale;
            }
            isRolling &= digit == 9;
        }
    }

    void DrawDigit(int digit, Vector3 centre, float halfTurns, float scale)
    {
        // Asked for even when it is not drawn, so that the next digit is ready when it turns in.
        if (GetDigitMesh(digit) is not { } mesh || scale <= 0)
            return;

        Matrix4x4 cell = Centred(mesh.Bounds.Centre)
            .Then(Matrix4x4.Trs(centre, Quaternion.AngleAxis(180 * halfTurns, Vector3.Right), new Vector3(scale)));
        DrawMesh(mesh, cell.Then(baseMatrix), Owner.Layer);

        if (AlsoDrawOnLayer.LayerIndex > 0 && AlsoDrawAtScale > 0)
        {
            // The copy leaves out baseMatrix, so Alignment, FontSize and the component's transform
            // do not affect it.
            Matrix4x4 copy = Matrix4x4.Trs(
                AlsoDrawAtPosition,
                Quaternion.AngleAxis(CopyYaw, Vector3.Up),
                new Vector3(AlsoDrawAtScale)
            );
            DrawMesh(mesh, cell.Then(copy), AlsoDrawOnLayer.LayerIndex);
        }
    }

    void DrawPoint(Vector3 bottom, float scale)
    {
        if (Stage.PCFFont.ReferenceMesh('.') is not { } mesh)
            return;

        Matrix4x4 cell = Centred(mesh.Bounds.Centre.WithY(mesh.Bounds.Min.Y))
            .Then(Matrix4x4.Trs(bottom, Quaternion.Identity, new Vector3(scale)));
        DrawMesh(mesh, cell.Then(baseMatrix), Owner.Layer);
    }

    /// <summary>
    /// Brings the given origin to zero, so that a digit turns about its middle and a point stands
    /// on its lower edge. Scaling comes before the move, so the shift back is half the final
    /// Thickness: 1 for 2.
    /// </summary>
    Matrix4x4 Centred(Vector3 origin) =>
        Matrix4x4.Trs(-origin + Vector3.Back * Thickness / 2, Quaternion.Identity, new Vector3(1, 1, Thickness));
}
