namespace Wendlestrut.Customisation;

// The wheel. The prize is drawn first; the wheel is then given just the speed that stops it on the right wedge.
public partial class CharacterLauncherMachine
{
    public const float DegreesPerWedge = 60;

    /// <summary>Slower than this many wedges a second, the whirr dies away.</summary>
    const float WhirrSpeed = 2;
    const float WhirrVolume = 0.3f;

    const float HighestWhirrPitch = 1.75f;
    const float HighestWhirrSpeed = 30;

    /// <summary>The share of its distance from the chosen wedge that the wheel keeps each sixtieth of a second.</summary>
    const float SettleKept = 0.8f;

    /// <summary>The hub, which the wedges turn about on its x axis.</summary>
    public Transform BaseThing { get; set; } = null!;
    public Material WedgeMaterial { get; set; } = null!;
    public bool ShouldSelectedBeInverted { get; set; }
    public AudioSource WheelSpinAudioSource { get; set; } = null!;
    public RandomSoundCollection? SpinnerTickSound { get; set; }
    public AudioClip? SpinnerFinalTickSound { get; set; }

    /// <summary>The wheel's rotation, in wedges.</summary>
    public float RotatedToIndex { get; set; }

    /// <summary>Wedges per sixtieth of a second.</summary>
    public float Velocity { get; set; }
    public float LaunchVelocity { get; set; } = 5;

    /// <summary>The share of its speed that the wheel keeps each sixtieth of a second.</summary>
    public float Friction { get; set; }

    float startLaunchAtTime = None;
    float landedOnSelectedAtTime = None;
    int willLandOnSelection;

    public LaunchType? ChosenLaunchType => LaunchTypes.GetElementOrDefault(LauncherObjects.SelectedType - 1);

    public int WedgeTypeIndexForRotation(float rotation) => Utils.Mod(Maths.RoundToInt(rotation), LaunchTypes.Length);

    /// <summary>Called by the animation: draws the prize and sets the wheel spinning.</summary>
    public void StartLaunch()
    {
        startLaunchAtTime = Stage.GameState.UnscaledTime;
        landedOnSelectedAtTime = None;

        float freeTravel = -LaunchVelocity / MathF.Log(Friction);
        willLandOnSelection = Maths.RoundToInt(RotatedToIndex + freeTravel) + Dice.Range(0, LaunchTypes.Length);
        DrawPrize();
        Velocity = LaunchVelocity * (willLandOnSelection - RotatedToIndex) / freeTravel;
        NewModifier = 1;
    }

    void UpdateWheel()
    {
        float before = RotatedToIndex;
        if (startLaunchAtTime >= 0 && Maths.RoundToInt(RotatedToIndex) == willLandOnSelection)
            ComeToRest();
        if (Velocity != 0)
            Spin();

        PlayTick(before);
        PlayWhirr(Utils.SafeRatio0(MathF.Abs(RotatedToIndex - before), Clock.Delta));
        DrawWedges();
    }

    void ComeToRest()
    {
        Velocity = 0;
        RotatedToIndex =
            willLandOnSelection + (RotatedToIndex - willLandOnSelection) * MenuMaths.Decay(SettleKept, Clock.Delta);
        if (landedOnSelectedAtTime < 0)
            SelectWedge();
    }

    void Spin()
    {
        float kept = MenuMaths.Decay(Friction, Clock.Delta);
        RotatedToIndex += Velocity * (kept - 1) / MathF.Log(Friction);
        Velocity *= kept;
    }

    void SelectWedge()
    {
        landedOnSelectedAtTime = Stage.GameState.UnscaledTime;
        int wedge = WedgeTypeIndexForRotation(willLandOnSelection);
        LauncherObjects.SelectedType = wedge + 1;
        animator.SetTrigger(wedge == LaunchTypes.Length - 1 ? "GoodLauncherSelected" : "LauncherSelected");
    }

    void PlayTick(float rotationBefore)
    {
        SpinnerTickSound.PreloadNextClip(Stage);
        if (Maths.RoundToInt(rotationBefore) == Maths.RoundToInt(RotatedToIndex))
            return;

        if (Velocity > 0)
            SpinnerTickSound.PlayNextSound(Stage, AudioMixerType.UI, 1);
        else
            Utils.PlayUI(Stage, SpinnerFinalTickSound);
    }

    void PlayWhirr(float wedgesPerSecond)
    {
        AudioSource whirr = WheelSpinAudioSource;
        if (wedgesPerSecond > WhirrSpeed)
        {
            if (!whirr.IsPlaying)
                whirr.Play();
            whirr.Volume = Maths.MoveTowards(whirr.Volume, WhirrVolume, 4 * Clock.Delta);
            whirr.Pitch = MathF.Pow(HighestWhirrPitch, Maths.InverseLerp(0.01f, HighestWhirrSpeed, wedgesPerSecond));
        }
        else if (whirr.IsPlaying)
        {
            whirr.Volume = Maths.MoveTowards(whirr.Volume, 0, 5 * Clock.Delta);
            whirr.Pitch = 1;
            if (whirr.Volume == 0)
                whirr.Stop();
        }
    }

    // Only the three wedges at the front exist; the cabinet hides the rest of the wheel.
    void DrawWedges()
    {
        int atPointer = Maths.RoundToInt(RotatedToIndex);
        for (int index = atPointer - 1; index <= atPointer + 1; index++)
        {
            LaunchType wedge = LaunchTypes[WedgeTypeIndexForRotation(index)];
            Mesh mesh = index == atPointer && ShouldSelectedBeInverted ? wedge.WedgeMeshInverted : wedge.WedgeMesh;
            var tilt = Matrix4x4.Trs(
                Vector3.Zero,
                Quaternion.AngleAxis((RotatedToIndex - index) * DegreesPerWedge, Vector3.Right),
                Vector3.One
            );
            Draw(mesh, tilt.Then(BaseThing.LocalToWorld), WedgeMaterial, null);
        }
    }
}
