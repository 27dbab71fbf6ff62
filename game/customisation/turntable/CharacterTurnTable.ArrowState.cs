/*
 * Animates and draws a scroll arrow made from font glyphs, with an exclamation mark beside it when
 * there is something new. UpdateAndDrawArrow has to be called each frame: Animate moves the stored
 * amounts on by the clock's step, then Draw builds the matrices from them. The amounts belong to
 * one ArrowState, whereas ArrowColours holds a property block for the whole stage, which DrawGlyph
 * refills for each glyph.
 */
namespace Wendlestrut.Customisation;

public partial class CharacterTurnTable
{
    /// <summary>A scroll arrow, drawn from the font: it pops in and out and shrinks while pressed. Every carousel uses it.</summary>
    public sealed class ArrowState
    {
        const float PopsPerSecond = 4;
        const float PressesPerSecond = 10;
        /// <summary>
        /// Lets a tap of a single frame show: it counts as pressed for this long, just time enough
        /// at ten presses a second for PressedAmount to go from 0 to 1.
        /// </summary>
        const float ShortestPressSeconds = 0.1f;

        static readonly Vector3 GlyphScale = new(0.05f, 0.05f, 0.1f);

        public float NewIndicatorOnAmount { get; set; }
        public float InAmount { get; set; }
        public float PressedAmount { get; set; }
        public float PressedAtTime { get; set; }
        public Vector3 UiOffset { get; set; }

        public void UpdateAndDrawArrow(
            Stage stage,
            Vector3 arrowPos,
            bool isPressed,
            bool left,
            bool showArrow,
            float scale,
            bool forceDisable,
            bool showNewIndicator
        )
        {
            // Skips the pop: with the amounts at 0, a later call without the flag starts popping
            // in from nothing.
            if (forceDisable)
            {
                NewIndicatorOnAmount = 0;
                InAmount = 0;
                UiOffset = Vector3.Zero;
                return;
            }

            Animate(stage, isPressed, left, showArrow, showNewIndicator);
            // Tests InAmount and not showArrow, so that an arrow no longer wanted is still drawn
            // while it pops out.
            if (InAmount > 0)
                Draw(stage, arrowPos, left, scale);
        }

        void Animate(Stage stage, bool isPressed, bool left, bool showArrow, bool showNewIndicator)
        {
            Clock clock = stage.Clock;
            NewIndicatorOnAmount = Maths.MoveTowards(
                NewIndicatorOnAmount,
                showNewIndicator ? 1 : 0,
                PopsPerSecond * clock.Delta
            );
            InAmount = Maths.MoveTowards(InAmount, showArrow ? 1 : 0, PopsPerSecond * clock.Delta);

            if (isPressed)
                PressedAtTime = clock.Time;
            bool looksPressed = clock.Time - PressedAtTime < ShortestPressSeconds;
            PressedAmount = Maths.MoveTowards(PressedAmount, looksPressed ? 1 : 0, PressesPerSecond * clock.Delta);

            if (showArrow && stage.TVOSInputModule is { } remote)
            {
                Vector2 swipe = remote.UiMovementOffset;
                // Only the arrow on the side swiped to moves sideways: a swipe of -0.5 in x gives
                // the left arrow 0.5, an offset of 0.05, and the right arrow 0. The y part moves
                // both.
                float outwards = left ? MathF.Max(-swipe.X, 0) : MathF.Min(-swipe.X, 0);
                UiOffset = MenuMaths.Follow(stage, UiOffset, 0.1f * new Vector3(outwards, swipe.Y, 0));
            }
            else
            {
                UiOffset = MenuMaths.Relax(stage, UiOffset);
            }
        }

        void Draw(Stage stage, Vector3 arrowPos, bool left, float scale)
        {
            PCFFont font = stage.PCFFont;
            if (font.ReferenceMesh(left ? '<' : '>') is not { } arrow)
                return;

            var references = stage.References;
            // Fully pressed, the arrow shrinks to 0.8 of its size.
            Vector3 size =
                MainButtons.GetScaleForInAmount(stage, InAmount)
                * GlyphScale
                * (MathF.Pow(0.8f, PressedAmount) * scale);
            // Centring comes first, so that the glyph scales and turns about its middle.
            Matrix4x4 arrowToWorld = Centred(arrow)
                .Then(Matrix4x4.Trs(arrowPos + UiOffset * scale, Quaternion.AngleAxis(180, Vector3.Up), size));
            DrawGlyph(stage, arrow, arrowToWorld, Colour.White, references.DefaultTextOutline);

            if (NewIndicatorOnAmount <= 0 || font.ReferenceMesh('!') is not { } mark)
                return;

            // Placed in the arrow's own space, before its half turn about the vertical: the left
            // arrow's -3 therefore ends up on the positive side, the way that arrow moves
            // outwards. Going through arrowToWorld, the mark also moves, pops and shrinks with the
            // arrow.
            var markToArrow = Matrix4x4.Trs(
                new Vector3(left ? -3 : 3, 3, 0),
                Quaternion.Identity,
                0.5f * MainButtons.GetScaleForInAmount(stage, NewIndicatorOnAmount)
            );
            DrawGlyph(
                stage,
                mark,
                Centred(mark).Then(markToArrow).Then(arrowToWorld),
                references.CoinCounterTextInsideColor,
                references.CoinCounterTextOutsideColor
            );
        }

        static Matrix4x4 Centred(Mesh glyph) => Matrix4x4.CreateTranslation(-glyph.Bounds.Centre);

        static void DrawGlyph(Stage stage, Mesh glyph, Matrix4x4 matrix, Colour fill, Colour outline)
        {
            PropertyBlock colours = ArrowColours.Of(stage).ArrowFontColors;
            colours.SetColour("_Color", fill);
            colours.SetColour("_OutlineColor", outline);
            stage.SceneRender.DrawMesh(
                glyph,
                matrix,
                stage.PCFFont.SharedMaterial,
                Layers.UI,
                null,
                0,
                colours,
                false,
                false
            );
        }
    }

    /// <summary>The colours that this game's arrows are drawn with, set just before each is drawn.</summary>
    sealed class ArrowColours
    {
        /// <summary>
        /// Made on first use and then shared by the stage's arrows, so a glyph drawn without
        /// setting its colours would take those of the one before.
        /// </summary>
        public static ArrowColours Of(Stage stage) => stage.Services.GetOrAdd(static () => new ArrowColours());

        public PropertyBlock ArrowFontColors { get; } = new();
    }
}
