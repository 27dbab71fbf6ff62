/*
 * Keeps the chosen launch type in step with the animator and hides the launcher props whenever the
 * object is enabled or disabled, so each launch starts from the same state. The public methods
 * pass requests on to the machine above it, the camera and the game.
 */
namespace Wendlestrut.Core;

/// <summary>The props with which the prize machine launches the player, and what their animations may ask for.</summary>
public sealed class LauncherObjects : Component
{
    const string TypeParameter = "LaunchType";
    const string LaunchTrigger = "Launcher";
    const string PropPrefix = "Launcher";
    const float ParkedDistance = 10;
    const float ShakeLength = 0.5f;

    /// <summary>While active, these replace the prize machine's own camera.</summary>
    public Transform? CameraLookat { get; set; }
    public Transform? CameraPosition { get; set; }

    int selectedType;

    /// <summary>
    /// Looked up again until one is found, then kept.
    /// </summary>
    public Animator? Animator => field ??= Get<Animator>();

    public int SelectedType
    {
        get => selectedType;
        set
        {
            selectedType = value;
            Animator?.SetInteger(TypeParameter, value);
        }
    }

    public void HitPlayer() => GetInParent<CharacterLauncherMachine>()?.HitPlayer();

    public void CameraShake(float startRadius) => Stage.MainCameraState.AddCameraShake(startRadius, 0, ShakeLength);

    public void StopTime(float forSeconds) => Stage.Game.StopTime(forSeconds);

    protected override void OnEnable()
    {
        // Sends the stored type to the animator again, so one chosen while the object was disabled
        // takes effect.
        SelectedType = selectedType;
        ParkProps();
    }

    protected override void OnDisable()
    {
        SelectedType = 0;
        // A trigger not yet used up would otherwise still be set at the next enabling.
        Animator?.ResetTrigger(LaunchTrigger);
        ParkProps();
    }

    void ParkProps()
    {
        foreach (Transform child in For.EachChildTransform(Transform))
        {
            // Other children, such as any camera points, keep their place and state.
            if (!child.Name.StartsWith(PropPrefix, StringComparison.Ordinal))
                continue;

            child.Owner.SetActive(false);
            child.LocalPosition = Vector3.Back * ParkedDistance;
        }
    }
}
