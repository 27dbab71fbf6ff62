/*
 * Works out and draws the coloured frame on a paver that belongs to a combo or to a set of
 * presents. The frame's state is not stored: one transition amount is derived anew from the times
 * of steps, losses and cash-ins. DrawOutline, called from the frame step, fills a ComboDrawInfo by
 * one of two routes, for the whole paver or for the present's half of it. DrawOutlineBars then
 * turns that into two side bars and up to two end bars.
 */
namespace Wendlestrut.Level;

// The coloured outline around the pavers of a combo. It draws in like a shutter, fills on a bonus and opens out when lost.
public sealed partial class Crack
{
    /// <summary>How one paver's outline looks in this frame.</summary>
    public struct ComboDrawInfo
    {
        /// <summary>-1 not yet drawn in, 0 whole, 1 gone.</summary>
        public float TransitionAmount;
        /// <summary>
        /// Below 1, DrawOutline draws nothing.
        /// </summary>
        public int Number { get; set; }
        public Colour Color { get; set; }
        public int ComboNum { get; set; }
        /// <summary>
        /// Closes the near end of the frame, as the last part closes the far end.
        /// </summary>
        public bool IsFirstPartOfCombo { get; set; }
        public bool IsLastPartOfCombo { get; set; }
    }

    public const float OutlineHeight = 0.0078125f;

    const float OutlineBarWidth = 0.125f;
    const float OutlineSeconds = 0.1f;
    const float Whole = 0;
    const float Gone = 1;

    /// <summary>
    /// Held by each crack for itself, since the colour differs between them; made at the first
    /// outline and then reused.
    /// </summary>
    PropertyBlock? outlineColourPropertyBlock;

    /// <summary>
    /// The eases follow the order of events, each starting from what the one before left: drawn in,
    /// made whole by the combo's next step, lost, and restored by the cash-in. In another order a
    /// later event would be overruled by an earlier one.
    /// </summary>
    public float ShutterDoorTransitionAmount
    {
        get
        {
            if (IsBlinkedOut || CurrentComboNumber == 0)
                return Gone;

            Crack? following = NextCrack is { StepCount: > 0 } ? NextCrack : null;
            // Drawing in stops when the next paver is stepped on. Begun at 10 and stopped at
            // 10.04, it stands at -0.6; if the combo goes on, the next ease has brought that to
            // -0.3 by 10.09.
            float amount = DrawnInAmount(FirstSteppedOnAtTime, following?.FirstSteppedOnAtTime);
            if (IsInMyCombo(following))
                amount = Ease(amount, Whole, following.FirstSteppedOnAtTime, stage.Clock.Time);
            // The loss stops at the cash-in: lost at 10 and cashed in at 10.05, the amount holds
            // at 0.5, and the last ease takes it from there back to 0.
            if (LoseComboAtTime > 0)
                amount = Ease(amount, Gone, LoseComboAtTime, TimeFrozenAtCashIn);
            return CashInAtTime > 0 ? Ease(amount, Whole, CashInAtTime, stage.Clock.Time) : amount;
        }
    }

    public float CollectedComboTransitionAmount
    {
        get
        {
            if (IsBlinkedOut || CollectedComboState == CollectComboState.None)
                return Gone;

            Crack? following = NextCrack is { StepCount: > 0 } ? NextCrack : null;
            float amount = DrawnInAmount(PresentCollectedAtTime, following?.PresentCollectedAtTime);
            if (following is not null)
                amount = Ease(amount, Whole, following.PresentCollectedAtTime, stage.Clock.Time);
            // After a cash-in the start and the time are the same moment, so a set that has
            // already paid keeps its amount.
            if (CollectedComboFailed)
                return Ease(amount, Gone, CashInAtTime, TimeFrozenAtCashIn);
            return CashInAtTime > 0 ? Ease(amount, Whole, CashInAtTime, stage.Clock.Time) : amount;
        }
    }

    float TimeFrozenAtCashIn => CashInAtTime > 0 ? CashInAtTime : stage.Clock.Time;

    /// <summary>A cashed-in outline blinks from a quarter of a second on and is gone after one.</summary>
    bool IsBlinkedOut
    {
        get
        {
            float elapsed = stage.Clock.Time - CashInAtTime;
            // Three blinks to the second: hidden from 0.25 to 0.33, shown to 0.5, hidden to 0.67,
            // shown to 0.83 and then hidden.
            return CashInAtTime > 0 && elapsed > 0.25f && (elapsed > 1 || elapsed * 3 % 1 > 0.5f);
        }
    }

    public void GetComboInfoNormal(out ComboDrawInfo info)
    {
        info = default;
        info.TransitionAmount = ShutterDoorTransitionAmount;
        info.Number = CurrentPointsValueNumber;
        info.Color = CurrentComboColor;
        info.ComboNum = CurrentComboNumber;

        // Three pavers are outlined as one, open at the joins.
        info.IsFirstPartOfCombo = (info.ComboNum - 1) % StepsPerBonus == 0;
        info.IsLastPartOfCombo = info.Number > 1;
    }

    public void GetComboInfoCollected(out ComboDrawInfo info)
    {
        info = default;
        info.TransitionAmount = CollectedComboTransitionAmount;
        info.Number = (int)CollectedComboState;
        // Combo colours are looked up by steps, so the number of the set is turned into steps
        // first.
        info.Color = stage.Game.GetColorForCombo(CollectedComboNumber * StepsPerBonus);
        info.ComboNum = CollectedComboNumber;
        info.IsFirstPartOfCombo = true;
        info.IsLastPartOfCombo = true;
    }

    static float Ease(float from, float to, float startTime, float time) =>
        Maths.Lerp(from, to, Maths.InverseLerp(startTime, startTime + OutlineSeconds, time));

    /// <summary>
    /// Rises from -1 at the start to 0 after OutlineSeconds. A paver that was not stepped on has no
    /// frame to draw in.
    /// </summary>
    float DrawnInAmount(float startTime, float? stopTime) =>
        StepCount > 0 ? -Maths.Clamp01(1 - ((stopTime ?? stage.Clock.Time) - startTime) / OutlineSeconds) : Gone;

    void DrawOutline(World world)
    {
        // Nearly every paver is untouched, and an untouched one has no outline.
        if (StepCount == 0 && CashInAtTime == 0)
            return;

        bool aroundPresent = world.ScoreType == ScoreType.Collected;
        ComboDrawInfo info;
        if (aroundPresent)
            GetComboInfoCollected(out info);
        else
            GetComboInfoNormal(out info);

        // Covers both ends: at -1 the bars have no length yet, at 1 no thickness left.
        if (info.Number < 1 || MathF.Abs(info.TransitionAmount) >= 1)
            return;

        outlineColourPropertyBlock ??= new PropertyBlock();
        outlineColourPropertyBlock.SetColour(ColourProperty, info.Color);
        DrawOutlineBars(info, aroundPresent);
    }

    void DrawOutlineBars(in ComboDrawInfo info, bool aroundPresent)
    {
        // On a cash-in the side bars swell from 0.125 to half the width within 0.1 s, so that they
        // meet and fill the frame.
        float bar =
            CashInAtTime > 0 ? Ease(OutlineBarWidth, Width / 2, CashInAtTime, stage.Clock.Time) : OutlineBarWidth;
        float endBar = MathF.Min(bar, Length / 2);
        float drawnLength = Length;
        if (info.TransitionAmount < 0)
        {
            // At -0.6 the frame covers the first 40% of the length.
            drawnLength *= info.TransitionAmount + 1;
        }
        else
        {
            bar *= 1 - info.TransitionAmount;
            endBar *= 1 - info.TransitionAmount;
        }

        // A present's frame takes half the width, centred a quarter of the width off the middle.
        float centre = aroundPresent ? PresentSide * Width : 0;
        float share = aroundPresent ? 0.5f : 1;
        float sideOffset = (Width * share - bar) / 2;
        DrawBar(centre - sideOffset, 0, bar, drawnLength);
        DrawBar(centre + sideOffset, 0, bar, drawnLength);

        float endWidth = (Width - 2 * endBar) * share;
        if (info.IsFirstPartOfCombo)
            DrawBar(centre, 0, endWidth, MathF.Min(endBar, drawnLength));
        // The length is negative until the frame reaches the far bar, and Draw skips it: a length
        // of 1, a bar of 0.125 and 0.4 drawn give -0.475.
        if (info.IsLastPartOfCombo)
            DrawBar(centre, Length - endBar, endWidth, drawnLength - (Length - endBar));
    }

    void DrawBar(float x, float z, float barWidth, float barLength) =>
        DrawMesh(
            new Vector3(x, OutlineHeight, z),
            new Vector3(barWidth, OutlineHeight, barLength),
            outlineColourPropertyBlock
        );
}
