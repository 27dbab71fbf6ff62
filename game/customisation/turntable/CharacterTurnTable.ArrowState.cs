namespace Wendlestrut.Customisation;

public partial class CharacterTurnTable
{
    /// <summary>A scroll arrow, drawn from the font: it pops in and out and shrinks while pressed. Every carousel uses it.</summary>
    public sealed class ArrowState
    {
        const float PopsPerSecond = 4;
        const float PressesPerSecond = 10;
        const float ShortestPressSeconds = 0.1f;

        static readonly Vector3 GlyphScale = new(0.05f, 0.05f, 0.1f);

        public float NewIndicatorOnAmount { get; set; }
        public float InAmount { get; set; }
        public float PressedAmount { get; set; }
        public float PressedAtTime { get; set; }
        public Vector3 UiOffset { get; set; }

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
                NewIndicatorOnAmount = 0;
                InAmount = 0;
                UiOffset = Vector3.Zero;
                return;
            }

            Animate(isPressed, left, showArrow, showNewIndicator);
            if (InAmount > 0)
                Draw(arrowPos, left, scale);
        }

        void Animate(bool isPressed, bool left, bool showArrow, bool showNewIndicator)
        {
            NewIndicatorOnAmount = Maths.MoveTowards(
                NewIndicatorOnAmount,
                showNewIndicator ? 1 : 0,
                PopsPerSecond * Clock.Delta
            );
            InAmount = Maths.MoveTowards(InAmount, showArrow ? 1 : 0, PopsPerSecond * Clock.Delta);

            if (isPressed)
                PressedAtTime = Clock.Time;
            bool looksPressed = Clock.Time - PressedAtTime < ShortestPressSeconds;
            PressedAmount = Maths.MoveTowards(PressedAmount, looksPressed ? 1 : 0, PressesPerSecond * Clock.Delta);

            if (showArrow && Stage.Current.TVOSInputModule is { } remote)
            {
                Vector2 swipe = remote.UiMovementOffset;
                float outwards = left ? MathF.Max(-swipe.X, 0) : MathF.Min(-swipe.X, 0);
                UiOffset = MenuMaths.Follow(Stage.Current, UiOffset, 0.1f * new Vector3(outwards, swipe.Y, 0));
            }
            else
            {
                UiOffset = MenuMaths.Relax(Stage.Current, UiOffset);
            }
        }

        void Draw(Vector3 arrowPos, bool left, float scale)
        {
            if (PCFFont.Instance.ReferenceMesh(left ? '<' : '>') is not { } arrow)
                return;

            var references = GlobalReferences.Instance;
            Vector3 size =
                MainButtons.GetScaleForInAmount(Stage.Current, InAmount)
                * GlyphScale
                * (MathF.Pow(0.8f, PressedAmount) * scale);
            Matrix4x4 arrowToWorld = Centred(arrow)
                .Then(Matrix4x4.Trs(arrowPos + UiOffset * scale, Quaternion.AngleAxis(180, Vector3.Up), size));
            DrawGlyph(arrow, arrowToWorld, Colour.White, references.DefaultTextOutline);

            if (NewIndicatorOnAmount <= 0 || PCFFont.Instance.ReferenceMesh('!') is not { } mark)
                return;

            var markToArrow = Matrix4x4.Trs(
                new Vector3(left ? -3 : 3, 3, 0),
                Quaternion.Identity,
                0.5f * MainButtons.GetScaleForInAmount(Stage.Current, NewIndicatorOnAmount)
            );
            DrawGlyph(
                mark,
                Centred(mark).Then(markToArrow).Then(arrowToWorld),
                references.CoinCounterTextInsideColor,
                references.CoinCounterTextOutsideColor
            );
        }

        static Matrix4x4 Centred(Mesh glyph) => Matrix4x4.CreateTranslation(-glyph.Bounds.Centre);

        static void DrawGlyph(Mesh glyph, Matrix4x4 matrix, Colour fill, Colour outline)
        {
            Now.ArrowFontColors.SetColour("_Color", fill);
            Now.ArrowFontColors.SetColour("_OutlineColor", outline);
            Stage.Current.SceneRender.DrawMesh(
                glyph,
                matrix,
                PCFFont.Instance.SharedMaterial,
                Layers.UI,
                null,
                0,
                Now.ArrowFontColors,
                false,
                false
            );
        }
    }

    static ArrowColours Now => Stage.Current.Services.GetOrAdd(static () => new ArrowColours());

    /// <summary>The colours that this game's arrows are drawn with, set just before each is drawn.</summary>
    sealed class ArrowColours
    {
        public PropertyBlock ArrowFontColors { get; } = new();
    }
}
