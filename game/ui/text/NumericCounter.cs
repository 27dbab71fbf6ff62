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

    public float thickness = 2;
    public float fontSize = 1;
    public float customDesiredValue;
    public CounterType type;

    /// <summary>How many of the lowest digits are drawn as decimals; the value itself is not divided.</summary>
    public int useDecimalPointAtIndex;
    public float currentValue;
    public Colour insideColor = Colour.White;
    public Colour outsideColor = Colour.Black;
    public float smoothTime = 0.1f;

    /// <summary>Values a second.</summary>
    public float maxSpeed = 15;
    public bool castShadows = true;
    public bool recieveShadows;

    /// <summary>0 puts the number's left end at the origin, 1 its right end.</summary>
    public float alignment = 0.5f;

    /// <summary>Font pixels kept free for the icon.</summary>
    public float iconAlignementOffset;
    public bool drawZero;
    public float alpha = 1;
    public SingleLayer alsoDrawOnLayer = new();
    public Vector3 alsoDrawAtPosition;
    public float alsoDrawAtScale;
    public Transform? iconMesh;
    public Vector3 baseIconMeshScale;

    [Transient]
    readonly PropertyBlock matProperties = new();
    float vel;
    bool isFirstFrame = true;

    /// <summary>The width of the last draw, in font pixels.</summary>
    public float lastSetTotalWidth { get; set; }

    public float desiredValue
    {
        get =>
            type switch
            {
                CounterType.Score => Score.Instance.score,
                CounterType.Coins => Inventory.Instance.Coins.Value - Game.Instance.transientCollectedCoinValue,
                CounterType.CollectedScore => Score.Instance.m_collectedScore,
                _ => customDesiredValue,
            };
        set
        {
            type = CounterType.Custom;
            customDesiredValue = value;
        }
    }

    public float preferredWidth => WidthOf(DigitCount) * UnitsPerPixel;

    public float preferredHeight => fontSize;

    Vector2 ILayoutElement.PreferredSize => new(preferredWidth, preferredHeight);

    float UnitsPerPixel => PCFFont.Instance.size > 0 ? fontSize / PCFFont.Instance.size : 0;

    int WholeValue => Maths.FloorToInt(currentValue);

    /// <summary>
    /// How far the units digit has turned towards the next. A race timer's tenths never stop counting, so turning
    /// digits would be caught part-turned in a third of the frames and read as no digit at all: its digits stay flat.
    /// </summary>
    float Roll => IsRunningTimer ? 0 : Maths.Clamp01(currentValue - WholeValue);

    bool IsRunningTimer => type == CounterType.Score && World.Instance.scoreType == World.ScoreType.TIMED;

    int DigitCount => (int)Math.Log10(Math.Max(currentValue, 1)) + 1;

    int Decimals => IsRunningTimer ? Math.Max(useDecimalPointAtIndex, 1) : useDecimalPointAtIndex;

    public static Mesh? GetDigitMesh(int digit) => PCFFont.Instance.ReferenceMesh('0' + digit % 10);

    public static bool EnsureGlyphsLoaded() => true;

    /// <summary>Jumps to the wanted value without gliding.</summary>
    public void Reset()
    {
        currentValue = desiredValue;
        vel = 0;
    }

    protected override void OnCreate()
    {
        iconMesh = Utils.FindDirectChild(Transform, "Icon");
        baseIconMeshScale = iconMesh?.LocalScale ?? Vector3.One;
    }

    protected override void OnDisable() => isFirstFrame = true;

    protected override void OnLateFrame()
    {
        if (isFirstFrame)
            Reset();
        isFirstFrame = false;

        SetColours();
        Glide();
        if (fontSize > 0)
            Draw();
    }

    void Glide()
    {
        // The spring is never stretched further than it can pull in at its top speed.
        float reach = maxSpeed * smoothTime;
        float target = Math.Clamp(MathF.Max(desiredValue, 0), currentValue - reach, currentValue + reach);
        currentValue = MathF.Max(
            Maths.SmoothDamp(currentValue, target, ref vel, smoothTime, Game.unscaledDeltaTime),
            0
        );
    }

    // The width opens smoothly for the new digit while 9 turns into 10, 99 into 100 and so on.
    float WidthOf(int digits) => DigitWidth * (digits + (WholeValue == (int)Math.Pow(10, digits) - 1 ? Roll : 0));

    void SetColours()
    {
        GlobalReferences references = GlobalReferences.Instance;
        (Colour inside, Colour outside) = (insideColor.IsBlack(), outsideColor.IsBlack()) switch
        {
            (true, true) when type == CounterType.Coins => (
                references.coinCounterTextInsideColor,
                references.coinCounterTextOutsideColor
            ),
            (false, true) => (insideColor, references.defaultTextOutline),
            _ => (insideColor, outsideColor),
        };
        matProperties.SetColour("_Color", inside);
        matProperties.SetColour("_OutlineColor", outside);
    }
}
