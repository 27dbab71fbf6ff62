namespace Wendlestrut.Playtest;

public sealed partial class Driver
{
    /// <summary>Hands the running game a link, as the desktop host does when it is started a second time.</summary>
    public void OpenLink(string link)
    {
        App.SetPaused(true);
        Preferences.SetString("url", link);
        App.SetPaused(false);
        Step(2);
    }

    /// <summary>Opens the developer panel if need be, and clicks one of its rows.</summary>
    public void ClickDeveloperRow(string category, string name)
    {
        if (!DeveloperPanel.IsVisible)
            Tap(Key.F1);
        Click(category);
        Click(name);
    }

    /// <summary>The pixel at which a point of the world is seen.</summary>
    public Vector2 PixelOf(Vector3 point) => MainCamera.Instance.WorldToScreen(point).AsVector2();

    /// <summary>Runs frames until the clip encoder's thread, which keeps to no game clock, is done.</summary>
    public void WaitForClip()
    {
        while (Game.mainButtons.gameplayRecorder is { IsSaving: true })
        {
            Step();
            Thread.Sleep(5);
        }
    }
}
