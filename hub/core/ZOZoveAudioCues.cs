using Wendlestrut.Hub;

namespace Korvane.Audio;

/// <summary>The hub's interface sounds, played where the hub's screens are.</summary>
public sealed class ZOZoveAudioCues : Component
{
    static ZOZoveAudioCues? s_instance;

    public bool UseExternalAudioManager;
    public ISound? m_buttonGeneric;
    public ISound? m_buttonNavigate;
    public ISound? m_buttonToggle;
    public ISound? m_buttonCloseUI;
    public ISound? m_buttonOpenUI;
    public ISound? m_keyboardGeneric;
    public ISound? m_keyboardEnter;
    public ISound? m_buttonCloseBackCancelNo;
    public ISound? m_buttonMail;

    public static ZOZoveAudioCues? Instance =>
        s_instance.Exists() ? s_instance : s_instance = Scenes.Find<ZOZoveAudioCues>();

    public static void PlayKeyboardEnter() => Play(Instance?.m_keyboardEnter, "QZPSoundCue  missing: KeyboardEnter");

    public static void PlayKeyboardGeneric() =>
        Play(Instance?.m_keyboardGeneric, "QZPSoundCue  missing: KeyboardGeneric");

    public static void PlayButtonNavigate() => Play(Instance?.m_buttonNavigate, "QZPSoundCue missing: ButtonNavigate");

    public static void PlayButtonToggle() => Play(Instance?.m_buttonToggle, "QZPSoundCue missing: ButtonToggle");

    public static void PlayButtonGeneric() => Play(Instance?.m_buttonGeneric, "QZPSoundCue missing: ButtonGeneric");

    public static void PlayButtonOpenUI() => Play(Instance?.m_buttonOpenUI, "QZPSoundCue missing: buttonOpenUI");

    public static void PlayButtonCloseUI() => Play(Instance?.m_buttonCloseUI, "QZPSoundCue missing: buttonCloseUI");

    public static void PlayButtonCloseBackCancelNo() =>
        Play(Instance?.m_buttonCloseBackCancelNo, "QZPSoundCue missing: buttonCloseBackCancelNo");

    public static void PlayButtonMail() => Play(Instance?.m_buttonMail, "QZPSoundCue missing: buttonMail");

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
            sound.Play(AudioManager.Instance, mainMenu.Instance?.Transform.Position ?? Vector3.Zero);
    }
}
