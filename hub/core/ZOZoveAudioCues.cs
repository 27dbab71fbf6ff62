using Wendlestrut.Hub;

namespace Korvane.Audio;

/// <summary>The hub's interface sounds, played where the hub's screens are.</summary>
public sealed class ZOZoveAudioCues : Component
{
    static ZOZoveAudioCues? instance;

    /// <summary>The hub whose screens these sounds play at.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public bool UseExternalAudioManager { get; set; }
    public ISound? ButtonGeneric { get; set; }
    public ISound? ButtonNavigate { get; set; }
    public ISound? ButtonToggle { get; set; }
    public ISound? ButtonCloseUI { get; set; }
    public ISound? ButtonOpenUI { get; set; }
    public ISound? KeyboardGeneric { get; set; }
    public ISound? KeyboardEnter { get; set; }
    public ISound? ButtonCloseBackCancelNo { get; set; }
    public ISound? ButtonMail { get; set; }

    public static ZOZoveAudioCues? Instance => instance.Exists() ? instance : instance = Scenes.Find<ZOZoveAudioCues>();

    public static void PlayKeyboardEnter() => Play(Instance?.KeyboardEnter, "QZPSoundCue  missing: KeyboardEnter");

    public static void PlayKeyboardGeneric() =>
        Play(Instance?.KeyboardGeneric, "QZPSoundCue  missing: KeyboardGeneric");

    public static void PlayButtonNavigate() => Play(Instance?.ButtonNavigate, "QZPSoundCue missing: ButtonNavigate");

    public static void PlayButtonToggle() => Play(Instance?.ButtonToggle, "QZPSoundCue missing: ButtonToggle");

    public static void PlayButtonGeneric() => Play(Instance?.ButtonGeneric, "QZPSoundCue missing: ButtonGeneric");

    public static void PlayButtonOpenUI() => Play(Instance?.ButtonOpenUI, "QZPSoundCue missing: buttonOpenUI");

    public static void PlayButtonCloseUI() => Play(Instance?.ButtonCloseUI, "QZPSoundCue missing: buttonCloseUI");

    public static void PlayButtonCloseBackCancelNo() =>
        Play(Instance?.ButtonCloseBackCancelNo, "QZPSoundCue missing: buttonCloseBackCancelNo");

    public static void PlayButtonMail() => Play(Instance?.ButtonMail, "QZPSoundCue missing: buttonMail");

    public static void SetUseExternalAudioEngine(bool value) => Instance?.UseExternalAudioManager = value;

    protected override void OnStart()
    {
        if (Instance != this)
            Destroy();
    }

    static void Play(ISound? sound, string complaint)
    {
        if (sound is null)
            Log.Error(complaint);
        else
            sound.Play(AudioManager.Instance, Instance?.Hub.Menu?.Transform.Position ?? Vector3.Zero);
    }
}
