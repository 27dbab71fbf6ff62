namespace Wendlestrut.Customisation;

public partial class CharacterTurnTable
{
    /// <summary>A scroll arrow, drawn from the font: it pops in and out and shrinks while pressed. Every carousel uses it.</summary>
    public sealed class ArrowState
    {
        const float PopsPerSecond = 4;
        const float PressesPerSecond = 10;
        const float ShortestPressSeconds = 0.1f;

        static readonly Vector3 glyphScale = new(0.05f, 0.05f, 0.1f);
        static readonly PropertyBlock arrowFontColors = new();

        public float newIndicatorOnAmount;
        public float inAmount;
        public float pressedAmount;
        public float pressedAtTime;
        public Vector3 uiOffset;

        public void UpdateAndDrawArrow(
            Vector3 arrowPos,
            bool isPressed,
            bool left,
            bool showArrow,
            float scale,
            bool forceDisable,
            bool showNewIndicator
        )
        {
            if (forceDisable)
            {
                newIndicatorOnAmount = 0;
                inAmount = 0;
                uiOffset = Vector3.Zero;
                return;
            }

            Animate(isPressed, left, showArrow, showNewIndicator);
            if (inAmount > 0)
                Draw(arrowPos, left, scale);
        }

        void Animate(bool isPressed, bool left, bool showArrow, bool showNewIndicator)
        {
            newIndicatorOnAmount = Maths.MoveTowards(
                newIndicatorOnAmount,
                showNewIndicator ? 1 : 0,
                PopsPerSecond * Clock.Delta
            );
            inAmount = Maths.MoveTowards(inAmount, showArrow ? 1 : 0, PopsPerSecond * Clock.Delta);

            if (isPressed)
                pressedAtTime = Clock.Time;
            bool looksPressed = Clock.Time - pressedAtTime < ShortestPressSeconds;
            pressedAmount = Maths.MoveTowards(pressedAmount, looksPressed ? 1 : 0, PressesPerSecond * Clock.Delta);

            if (showArrow && TVOSInputModule.current is { } remote)
            {
                Vector2 swipe = remote.uiMovementOffset;
                float outwards = left ? MathF.Max(-swipe.X, 0) : MathF.Min(-swipe.X, 0);
                uiOffset = MenuMaths.Follow(uiOffset, 0.1f * new Vector3(outwards, swipe.Y, 0));
            }
            else
            {
                uiOffset = MenuMaths.Relax(uiOffset);
            }
        }

        void Draw(Vector3 arrowPos, bool left, float scale)
        {
            if (PCFFont.Instance.ReferenceMesh(left ? '<' : '>') is not { } arrow)
                return;

            var references = GlobalReferences.Instance;
            Vector3 size =
                MainButtons.GetScaleForInAmount(inAmount) * glyphScale * (MathF.Pow(0.8f, pressedAmount) * scale);
            Matrix4x4 arrowToWorld = Centred(arrow)
                .Then(Matrix4x4.Trs(arrowPos + uiOffset * scale, Quaternion.AngleAxis(180, Vector3.Up), size));
            DrawGlyph(arrow, arrowToWorld, Colour.White, references.defaultTextOutline);

            if (newIndicatorOnAmount <= 0 || PCFFont.Instance.ReferenceMesh('!') is not { } mark)
                return;

            var markToArrow = Matrix4x4.Trs(
                new Vector3(left ? -3 : 3, 3, 0),
                Quaternion.Identity,
                0.5f * MainButtons.GetScaleForInAmount(newIndicatorOnAmount)
            );
            DrawGlyph(
                mark,
                Centred(mark).Then(markToArrow).Then(arrowToWorld),
                references.coinCounterTextInsideColor,
                references.coinCounterTextOutsideColor
            );
        }

        static Matrix4x4 Centred(Mesh glyph) => Matrix4x4.CreateTranslation(-glyph.Bounds.Centre);

        static void DrawGlyph(Mesh glyph, Matrix4x4 matrix, Colour fill, Colour outline)
        {
            arrowFontColors.SetColour("_Color", fill);
            arrowFontColors.SetColour("_OutlineColor", outline);
            SceneRender.DrawMesh(
                glyph,
                matrix,
                PCFFont.Instance.sharedMaterial,
                Layers.UI,
                null,
                0,
                arrowFontColors,
                false,
                false
            );
        }
    }
}
