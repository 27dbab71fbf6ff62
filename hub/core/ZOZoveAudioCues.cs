/*
 * Plays the hub's button and keyboard sounds. Each public Play method hands its own sound and an
 * error text to the private Play, which logs the text if the sound is missing and otherwise plays
 * it at the hub's menu. A hub keeps one set, in Hub.Cues: OnCreate claims that place if it is
 * free, OnStart destroys a set that did not get it, and OnDestroy gives it back.
 */
using Wendlestrut.Hub;

namespace Korvane.Audio;

/// <summary>The hub's interface sounds, played where the hub's screens are.</summary>
public sealed class ZOZoveAudioCues : Component
{
    /// <summary>The hub whose screens these sounds play at.</summary>
    public required KorvanePlusSystem Hub
    {
        // Each read goes through Current of the hub that was set, so the methods below use what
        // that gives at the moment of the call.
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

    public void PlayKeyboardEnter() => Play(KeyboardEnter, "QZPSoundCue  missing: KeyboardEnter");

    public void PlayKeyboardGeneric() => Play(KeyboardGeneric, "QZPSoundCue  missing: KeyboardGeneric");

    public void PlayButtonNavigate() => Play(ButtonNavigate, "QZPSoundCue missing: ButtonNavigate");

    public void PlayButtonToggle() => Play(ButtonToggle, "QZPSoundCue missing: ButtonToggle");

    public void PlayButtonGeneric() => Play(ButtonGeneric, "QZPSoundCue missing: ButtonGeneric");

    public void PlayButtonOpenUI() => Play(ButtonOpenUI, "QZPSoundCue missing: buttonOpenUI");

    public void PlayButtonCloseUI() => Play(ButtonCloseUI, "QZPSoundCue missing: buttonCloseUI");

    public void PlayButtonCloseBackCancelNo() =>
        Play(ButtonCloseBackCancelNo, "QZPSoundCue missing: buttonCloseBackCancelNo");

    public void PlayButtonMail() => Play(ButtonMail, "QZPSoundCue missing: buttonMail");

    public void SetUseExternalAudioEngine(bool value) => UseExternalAudioManager = value;

    // The first set made is the hub's; a second would play every sound twice.
    protected override void OnCreate() => Hub.Cues ??= this;

    protected override void OnStart()
    {
        if (Hub.Cues != this)
            Destroy();
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the place: a surplus set being destroyed must not take away the
        // one in use.
        if (Hub.Cues == this)
            Hub.Cues = null;
    }

    void Play(ISound? sound, string complaint)
    {
        // Without a menu the sound plays at the origin, (0, 0, 0).
        if (sound is null)
            Log.Error(complaint);
        else
            sound.Play(Stage, Stage.AudioManager, Hub.Menu?.Transform.Position ?? Vector3.Zero);
    }
}
