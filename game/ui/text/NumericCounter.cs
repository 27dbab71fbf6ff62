namespace Wendlestrut.UI;

/// <summary>A number that glides to its wanted value, its digits rolling like an odometer's.</summary>
public sealed partial class NumericCounter : Component, ILayoutElement
{
    /// <summary>Where the wanted value comes from.</summary>
    public enum CounterType
    {
        Custom,
        Score,
        Coins,
        CollectedScore,
        CollectedTime,
    }

    const float DigitWidth = 8;

    public float Thickness { get; set; } = 2;
    public float FontSize { get; set; } = 1;
    public float CustomDesiredValue { get; set; }
    public CounterType Type { get; set; }

    /// <summary>How many of the lowest digits are drawn as decimals; the value itself is not divided.</summary>
    public int UseDecimalPointAtIndex { get; set; }
    public float CurrentValue { get; set; }
    public Colour InsideColor { get; set; } = Colour.White;
    public Colour OutsideColor { get; set; } = Colour.Black;
    public float SmoothTime { get; set; } = 0.1f;

    /// <summary>Values a second.</summary>
    public float MaxSpeed { get; set; } = 15;
    public bool CastShadows { get; set; } = true;
    public bool RecieveShadows { get; set; }

    /// <summary>0 puts the number's left end at the origin, 1 its right end.</summary>
    public float Alignment { get; set; } = 0.5f;

    /// <summary>Font pixels kept free for the icon.</summary>
    public float IconAlignementOffset { get; set; }
    public bool DrawZero { get; set; }
    public float Alpha { get; set; } = 1;
    public SingleLayer AlsoDrawOnLayer { get; set; } = new();
    public Vector3 AlsoDrawAtPosition { get; set; }
    public float AlsoDrawAtScale { get; set; }
    public Transform? IconMesh { get; set; }
    public Vector3 BaseIconMeshScale { get; set; }

    [Transient]
    readonly PropertyBlock matProperties = new();
    float vel;
    bool isFirstFrame = true;

    /// <summary>The width of the last draw, in font pixels.</summary>
    public float LastSetTotalWidth { get; set; }

    public float DesiredValue
    {
        get =>
            Type switch
            {
                CounterType.Score => Stage.Score.CurrentScore,
                CounterType.Coins => Stage.Inventory.Coins.Value - Stage.Game.TransientCollectedCoinValue,
                CounterType.CollectedScore => Stage.Score.CollectedScore,
                _ => CustomDesiredValue,
            };
        set
        {
            Type = CounterType.Custom;
            CustomDesiredValue = value;
        }
    }

    public float PreferredWidth => WidthOf(DigitCount) * UnitsPerPixel;

    public float PreferredHeight => FontSize;

    Vector2 ILayoutElement.PreferredSize => new(PreferredWidth, PreferredHeight);

    float UnitsPerPixel => Stage.PCFFont.Size > 0 ? FontSize / Stage.PCFFont.Size : 0;

    int WholeValue => Maths.FloorToInt(CurrentValue);

    /// <summary>
    /// How far the units digit has turned towards the next. A race timer's tenths never stop counting, so turning
    /// digits would be caught part-turned in a third of the frames and read as no digit at all: its digits stay flat.
    /// </summary>
    float Roll => IsRunningTimer ? 0 : Maths.Clamp01(CurrentValue - WholeValue);

    bool IsRunningTimer => Type == CounterType.Score && Stage.World.ScoreType == ScoreType.Timed;

    int DigitCount => (int)Math.Log10(Math.Max(CurrentValue, 1)) + 1;

    int Decimals => IsRunningTimer ? Math.Max(UseDecimalPointAtIndex, 1) : UseDecimalPointAtIndex;

    public Mesh? GetDigitMesh(int digit) => Stage.PCFFont.ReferenceMesh('0' + digit % 10);

    public static bool EnsureGlyphsLoaded() => true;

    /// <summary>Jumps to the wanted value without gliding.</summary>
    public void Reset()
    {
        CurrentValue = DesiredValue;
        vel = 0;
    }

    protected override void OnCreate()
    {
        IconMesh = Utils.FindDirectChild(Transform, "Icon");
        BaseIconMeshScale = IconMesh?.LocalScale ?? Vector3.One;
    }

    protected override void OnDisable() => isFirstFrame = true;

    protected override void OnLateFrame()
    {
        if (isFirstFrame)
            Reset();
        isFirstFrame = false;

        SetColours();
        Glide();
        if (FontSize > 0)
            Draw();
    }

    void Glide()
    {
        // The spring is never stretched further than it can pull in at its top speed.
        float reach = MaxSpeed * SmoothTime;
        float target = Math.Clamp(MathF.Max(DesiredValue, 0), CurrentValue - reach, CurrentValue + reach);
        CurrentValue = MathF.Max(
            Maths.SmoothDamp(CurrentValue, target, ref vel, SmoothTime, Stage.GameState.UnscaledDeltaTime),
            0
        );
    }

    // The width opens smoothly for the new digit while 9 turns into 10, 99 into 100 and so on.
    float WidthOf(int digits) => DigitWidth * (digits + (WholeValue == (int)Math.Pow(10, digits) - 1 ? Roll : 0));

    void SetColours()
    {
        GlobalReferences references = Stage.References;
        (Colour inside, Colour outside) = (InsideColor.IsBlack(), OutsideColor.IsBlack()) switch
        {
            (true, true) when Type == CounterType.Coins => (
                references.CoinCounterTextInsideColor,
                references.CoinCounterTextOutsideColor
            ),
            (false, true) => (InsideColor, references.DefaultTextOutline),
            _ => (InsideColor, OutsideColor),
        };
        matProperties.SetColour("_Color", inside);
        matProperties.SetColour("_OutlineColor", outside);
    }
}
