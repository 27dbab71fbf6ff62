namespace Wendlestrut.Progression;

/// <summary>In developer mode, S takes a store screenshot at each listed size and in each language.</summary>
public class CaptureFrame : Component
{
    public readonly record struct ScreenSize(string Name, int Width, int Height);

    const int FramesToSettle = 4;

    public string Filename { get; set; } = "ScreenGrab";
    public ScreenSize[] ScreenSizes { get; set; } = [];
    public bool GrabAllLanguages { get; set; } = true;

    public bool IsCapturing { get; private set; }

    /// <summary>The smallest power of two by which a window that fits must be scaled up to give the size.</summary>
    public static int SuperSizeFor(ScreenSize size, int maxWidth, int maxHeight)
    {
        int factor = 1;
        while (size.Width / factor > maxWidth || size.Height / factor > maxHeight)
            factor *= 2;
        return factor;
    }

    protected override void OnFrame()
    {
        if (App.IsDeveloper && Input.IsHeld(Key.S) && !IsCapturing)
            StartRoutine(Capture());
    }

    IEnumerator<Wait> Capture()
    {
        IsCapturing = true;
        bool wasStopped = Stage.GameState.IsTimeStopped;
        Stage.GameState.IsTimeStopped = true;
        yield return Wait.EndOfFrame;

        int stamp = (int)WallClock.Now.TimeOfDay.TotalSeconds;
        var (maxWidth, maxHeight) = (Screen.Width, Screen.Height);
        int languages = GrabAllLanguages ? Translations.NumSupportedLanguages : 1;
        foreach (var size in ScreenSizes)
        {
            int factor = SuperSizeFor(size, maxWidth, maxHeight);
            Screen.Resize(size.Width / factor, size.Height / factor);
            for (var language = SupportedLanguage.English; (int)language < languages; language++)
            {
                Stage.Translations.CurrentLanguage = language;
                for (int waited = 0; waited < FramesToSettle || Stage.PCFFont.HasUnprocessedMeshes; waited++)
                    yield return Wait.EndOfFrame;

                // It is the next frame that is saved, so nothing may change before that has been drawn.
                Graphics.Screenshot(
                    FormattableString.Invariant($"{Filename}_{stamp}_{size.Name}_{language}.png"),
                    factor
                );
                yield return Wait.EndOfFrame;
            }
        }

        Stage.GameState.IsTimeStopped = wasStopped;
        IsCapturing = false;
    }
}
