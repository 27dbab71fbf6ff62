namespace Wendlestrut.Level;

// The coloured outline around the pavers of a combo. It draws in like a shutter, fills on a bonus and opens out when lost.
public sealed partial class Crack
{
    /// <summary>How one paver's outline looks in this frame.</summary>
    public struct ComboDrawInfo
    {
        /// <summary>-1 not yet drawn in, 0 whole, 1 gone.</summary>
        public float transitionAmount;
        public int number;
        public Colour color;
        public int comboNum;
        public bool isFirstPartOfCombo;
        public bool isLastPartOfCombo;
    }

    public const float outlineHeight = 0.0078125f;

    const float OutlineBarWidth = 0.125f;
    const float OutlineSeconds = 0.1f;
    const float Whole = 0;
    const float Gone = 1;

    PropertyBlock? outlineColourPropertyBlock;

    public float shutterDoorTransitionAmount
    {
        get
        {
            if (isBlinkedOut || currentComboNumber == 0)
                return Gone;

            Crack? following = nextCrack is { stepCount: > 0 } ? nextCrack : null;
            float amount = DrawnInAmount(firstSteppedOnAtTime, following?.firstSteppedOnAtTime);
            if (IsInMyCombo(following))
                amount = Ease(amount, Whole, following.firstSteppedOnAtTime, Clock.Time);
            if (loseComboAtTime > 0)
                amount = Ease(amount, Gone, loseComboAtTime, timeFrozenAtCashIn);
            return cashInAtTime > 0 ? Ease(amount, Whole, cashInAtTime, Clock.Time) : amount;
        }
    }

    public float collectedComboTransitionAmount
    {
        get
        {
            if (isBlinkedOut || collectedComboState == CollectComboState.NONE)
                return Gone;

            Crack? following = nextCrack is { stepCount: > 0 } ? nextCrack : null;
            float amount = DrawnInAmount(presentCollectedAtTime, following?.presentCollectedAtTime);
            if (following is not null)
                amount = Ease(amount, Whole, following.presentCollectedAtTime, Clock.Time);
            if (collectedComboFailed)
                return Ease(amount, Gone, cashInAtTime, timeFrozenAtCashIn);
            return cashInAtTime > 0 ? Ease(amount, Whole, cashInAtTime, Clock.Time) : amount;
        }
    }

    float timeFrozenAtCashIn => cashInAtTime > 0 ? cashInAtTime : Clock.Time;

    /// <summary>A cashed-in outline blinks from a quarter of a second on and is gone after one.</summary>
    bool isBlinkedOut
    {
        get
        {
            float elapsed = Clock.Time - cashInAtTime;
            return cashInAtTime > 0 && elapsed > 0.25f && (elapsed > 1 || elapsed * 3 % 1 > 0.5f);
        }
    }

    public void GetComboInfoNormal(out ComboDrawInfo info)
    {
        info.transitionAmount = shutterDoorTransitionAmount;
        info.number = currentPointsValueNumber;
        info.color = currentComboColor;
        info.comboNum = currentComboNumber;

        // Three pavers are outlined as one, open at the joins.
        info.isFirstPartOfCombo = (info.comboNum - 1) % StepsPerBonus == 0;
        info.isLastPartOfCombo = info.number > 1;
    }

    public void GetComboInfoCollected(out ComboDrawInfo info)
    {
        info.transitionAmount = collectedComboTransitionAmount;
        info.number = (int)collectedComboState;
        info.color = Game.Instance.GetColorForCombo(collectedComboNumber * StepsPerBonus);
        info.comboNum = collectedComboNumber;
        info.isFirstPartOfCombo = true;
        info.isLastPartOfCombo = true;
    }

    static float Ease(float from, float to, float startTime, float time) =>
        Maths.Lerp(from, to, Maths.InverseLerp(startTime, startTime + OutlineSeconds, time));

    float DrawnInAmount(float startTime, float? stopTime) =>
        stepCount > 0 ? -Maths.Clamp01(1 - ((stopTime ?? Clock.Time) - startTime) / OutlineSeconds) : Gone;

    void DrawOutline(World world)
    {
        // Nearly every paver is untouched, and an untouched one has no outline.
        if (stepCount == 0 && cashInAtTime == 0)
            return;

        bool aroundPresent = world.scoreType == World.ScoreType.COLLECTED;
        ComboDrawInfo info;
        if (aroundPresent)
            GetComboInfoCollected(out info);
        else
            GetComboInfoNormal(out info);

        if (info.number < 1 || MathF.Abs(info.transitionAmount) >= 1)
            return;

        outlineColourPropertyBlock ??= new PropertyBlock();
        outlineColourPropertyBlock.SetColour(ColourProperty, info.color);
        DrawOutlineBars(info, aroundPresent);
    }

    void DrawOutlineBars(in ComboDrawInfo info, bool aroundPresent)
    {
        float bar = cashInAtTime > 0 ? Ease(OutlineBarWidth, width / 2, cashInAtTime, Clock.Time) : OutlineBarWidth;
        float endBar = MathF.Min(bar, length / 2);
        float drawnLength = length;
        if (info.transitionAmount < 0)
        {
            drawnLength *= info.transitionAmount + 1;
        }
        else
        {
            bar *= 1 - info.transitionAmount;
            endBar *= 1 - info.transitionAmount;
        }

        float centre = aroundPresent ? presentSide * width : 0;
        float share = aroundPresent ? 0.5f : 1;
        float sideOffset = (width * share - bar) / 2;
        DrawBar(centre - sideOffset, 0, bar, drawnLength);
        DrawBar(centre + sideOffset, 0, bar, drawnLength);

        float endWidth = (width - 2 * endBar) * share;
        if (info.isFirstPartOfCombo)
            DrawBar(centre, 0, endWidth, MathF.Min(endBar, drawnLength));
        if (info.isLastPartOfCombo)
            DrawBar(centre, length - endBar, endWidth, drawnLength - (length - endBar));
    }

    void DrawBar(float x, float z, float barWidth, float barLength) =>
        DrawMesh(
            new Vector3(x, outlineHeight, z),
            new Vector3(barWidth, outlineHeight, barLength),
            outlineColourPropertyBlock
        );
}
