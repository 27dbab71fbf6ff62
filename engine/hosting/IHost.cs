namespace Wendlestrut.Engine;

/// <summary>What the engine needs of whatever runs it. The host in turn posts input and runs the <see cref="Stage"/>'s frames.</summary>
public interface IHost
{
    /// <summary>Where saved values, the log and captures go.</summary>
    string DataFolder { get; }

    /// <summary>Whether the developer tools may be used.</summary>
    bool IsDeveloper { get; }

    /// <summary>The user's language as a tag such as "en-GB" or "zh-Hant".</summary>
    string Language { get; }

    DateTime UtcNow { get; }

    /// <summary>The size of the picture in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>What draws the cameras' lists; none while nobody is looking.</summary>
    IRenderer? Renderer { get; }

    /// <inheritdoc cref="Screen.Resize"/>
    void Resize(int width, int height, bool fullScreen);

    void Minimise();

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    /// <summary>Hands a checked absolute http or https address to the system's browser.</summary>
    void OpenAddress(string address);

    /// <summary>Hands a "mailto:" link that <see cref="App.OpenMail"/> built to the system's mail program.</summary>
    void OpenMail(string mailLink);

    /// <summary>Starts sending typed text, with an on-screen keyboard where there is one, for a field at this area of pixels.</summary>
    void StartTextInput(Rect pixelArea);

    /// <summary>Stops sending typed text and puts any on-screen keyboard away.</summary>
    void StopTextInput();

    /// <summary>The system clipboard's text; empty when it holds none.</summary>
    string ClipboardText { get; set; }

    /// <summary>
    /// Ends once the outside services that the settings leave to the host are answering, or have failed to start;
    /// the settings name their addresses from then on.
    /// </summary>
    Task ServicesStarted { get; }

    /// <summary>The link the program was started with, as given; empty when it was started without one.</summary>
    string LaunchLink => "";
}
