namespace Wendlestrut.Core;

/// <summary>The scene's main camera, and the ear through which the game's own sounds are played.</summary>
public sealed partial class MainCamera : Component
{
    public FieldOfViewSetter FovSetter { get; set; } = null!;
    public Camera Cam { get; set; } = null!;
    public Camera? SharingOverlayOrthoCamera { get; set; }
    public Vimora.Recorder? Recorder { get; set; }

    AudioSource[] audioSources = [];
    AudioListener listener = null!;

    // Whatever places itself in front of the camera as it wakes needs to find it.
    public override int Order => -90;

    internal Vector3 ListenerPosition => listener.Transform.Position;

    /// <summary>Where the cameras draw: none, which is the screen.</summary>
    public static RenderTarget? MainRenderTarget => null;

    /// <summary>Plays a clip once, over whatever is already playing.</summary>
    public static void PlaySound(Stage stage, AudioClip? clip, AudioMixerType mixerGroup, float volumeControl = 1)
    {
        if (clip is not null)
            stage.MainCameraRig?.GetSourceForType(mixerGroup)?.PlayOneShot(clip, volumeControl);
    }

    public AudioSource? GetSourceForType(AudioMixerType mixerGroup) =>
        audioSources.GetClampedElementOrDefault((int)mixerGroup);

    public void UpdateAndCaptureSharingFrame() =>
        Recorder?.UpdateAndCaptureFrame(Clock.UnscaledDelta, Stage.ScreenSource);

    protected override void OnCreate()
    {
        State.Instance = this;
        Cam = Get<Camera>()!;
        FovSetter = Get<FieldOfViewSetter>()!;
        listener = GetInChildren<AudioListener>()!;
        Recorder = GetInChildren<Vimora.Recorder>();

        AudioMixer mixer = Stage.References.MasterMixer;
        audioSources =
        [
            .. Enum.GetNames<AudioMixerType>()
                .Select(group => listener.Owner.Add(new AudioSource { Group = mixer.FindGroup(group) })),
        ];
    }
}
