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
    public Transform baseThing = null!;
    public Material wedgeMaterial = null!;
    public bool shouldSelectedBeInverted;
    public AudioSource wheelSpinAudioSource = null!;
    public RandomSoundCollection? spinnerTickSound;
    public AudioClip? spinnerFinalTickSound;

    /// <summary>The wheel's rotation, in wedges.</summary>
    public float rotatedToIndex;

    /// <summary>Wedges per sixtieth of a second.</summary>
    public float velocity;
    public float launchVelocity = 5;

    /// <summary>The share of its speed that the wheel keeps each sixtieth of a second.</summary>
    public float friction;

    float startLaunchAtTime = None;
    float landedOnSelectedAtTime = None;
    int willLandOnSelection;

    public LaunchType? chosenLaunchType => launchTypes.GetElementOrDefault(launcherObjects.selectedType - 1);

    public int WedgeTypeIndexForRotation(float rotation) => Utils.Mod(Maths.RoundToInt(rotation), launchTypes.Length);

    /// <summary>Called by the animation: draws the prize and sets the wheel spinning.</summary>
    public void StartLaunch()
    {
        startLaunchAtTime = Game.unscaledTime;
        landedOnSelectedAtTime = None;

        float freeTravel = -launchVelocity / MathF.Log(friction);
        willLandOnSelection = Maths.RoundToInt(rotatedToIndex + freeTravel) + Dice.Range(0, launchTypes.Length);
        DrawPrize();
        velocity = launchVelocity * (willLandOnSelection - rotatedToIndex) / freeTravel;
        newModifier = 1;
    }

    void UpdateWheel()
    {
        float before = rotatedToIndex;
        if (startLaunchAtTime >= 0 && Maths.RoundToInt(rotatedToIndex) == willLandOnSelection)
            ComeToRest();
        if (velocity != 0)
            Spin();

        PlayTick(before);
        PlayWhirr(Utils.SafeRatio0(MathF.Abs(rotatedToIndex - before), Clock.Delta));
        DrawWedges();
    }

    void ComeToRest()
    {
        velocity = 0;
        rotatedToIndex =
            willLandOnSelection + (rotatedToIndex - willLandOnSelection) * MenuMaths.Decay(SettleKept, Clock.Delta);
        if (landedOnSelectedAtTime < 0)
            SelectWedge();
    }

    void Spin()
    {
        float kept = MenuMaths.Decay(friction, Clock.Delta);
        rotatedToIndex += velocity * (kept - 1) / MathF.Log(friction);
        velocity *= kept;
    }

    void SelectWedge()
    {
        landedOnSelectedAtTime = Game.unscaledTime;
        int wedge = WedgeTypeIndexForRotation(willLandOnSelection);
        launcherObjects.selectedType = wedge + 1;
        animator.SetTrigger(wedge == launchTypes.Length - 1 ? "GoodLauncherSelected" : "LauncherSelected");
    }

    void PlayTick(float rotationBefore)
    {
        spinnerTickSound.PreloadNextClip();
        if (Maths.RoundToInt(rotationBefore) == Maths.RoundToInt(rotatedToIndex))
            return;

        if (velocity > 0)
            spinnerTickSound.PlayNextSound(AudioMixerType.UI, 1);
        else
            Utils.PlayUI(spinnerFinalTickSound);
    }

    void PlayWhirr(float wedgesPerSecond)
    {
        AudioSource whirr = wheelSpinAudioSource;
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
        int atPointer = Maths.RoundToInt(rotatedToIndex);
        for (int index = atPointer - 1; index <= atPointer + 1; index++)
        {
            LaunchType wedge = launchTypes[WedgeTypeIndexForRotation(index)];
            Mesh mesh = index == atPointer && shouldSelectedBeInverted ? wedge.wedgeMeshInverted : wedge.wedgeMesh;
            var tilt = Matrix4x4.Trs(
                Vector3.Zero,
                Quaternion.AngleAxis((rotatedToIndex - index) * DegreesPerWedge, Vector3.Right),
                Vector3.One
            );
            Draw(mesh, tilt.Then(baseThing.LocalToWorld), wedgeMaterial, null);
        }
    }
}
