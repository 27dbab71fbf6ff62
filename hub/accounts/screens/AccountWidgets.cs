namespace Wendlestrut.Hub;

/// <summary>
/// The busy wheel's turning, about its own forward axis. It turns on the unscaled clock: the wheel shows while a hub
/// screen has stopped the game, and a wheel that stood still then would say that nothing is happening.
/// </summary>
public sealed class SpinningWheelScript : Component
{
    /// <summary>Degrees a second; a negative speed turns it clockwise as seen on the screen.</summary>
    public float rotationSpeed = 900;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.AngleAxis(rotationSpeed * Clock.UnscaledDelta, Vector3.Forward);
}

/// <summary>The three marks of one input field: invalid, valid, and the red error mark.</summary>
public sealed class conditionCheck : Component
{
    public SceneObject? wrong;
    public SceneObject? well;
    public SceneObject? errorRed;

    public void setCondition(bool condition)
    {
        wrong?.SetActive(!condition);
        well?.SetActive(condition);
        errorRed?.SetActive(false);
    }

    public void setError()
    {
        wrong?.SetActive(false);
        well?.SetActive(false);
        errorRed?.SetActive(true);
    }
}

/// <summary>Holds the inbox and profile objects of a button group for the layout.</summary>
public sealed class setProfileButton : Component
{
    public SceneObject? inbox;
    public SceneObject? profile;
}

/// <summary>The credits, scrolling up by themselves and held still while a finger is down.</summary>
public sealed class creditsScreen : Component
{
    public Button? m_backButton;
    public required UIRect m_scrollContent;

    /// <summary>How far the credits move up each frame, in canvas units.</summary>
    public float m_scrollSpeed = 0.5f;

    public void CloseScreen() => KorvanePlusSystem.Instance?.PopScreen();

    protected override void OnCreate() => ScreenParts.Bind(m_backButton, CloseScreen);

    protected override void OnFrame()
    {
        if (Input.Touches.Count == 0 && !Input.IsHeld(MouseButton.Left))
            m_scrollContent.AnchoredPosition += new Vector2(0, m_scrollSpeed);
        if (ScreenParts.BackPressed)
            CloseScreen();
    }
}

/// <summary>The help button with the version line under it.</summary>
public sealed class customerSupportButton : Component
{
    public required Button button;
    public TextLabel? versionNumber;

    public void OpenCustomerSupport()
    {
        KorvanePlusSystem.SendInteractionAnalyticsButton("goto_customer_support");
        screenProfile.OpenSupport();
    }

    protected override void OnCreate()
    {
        button.OnClick += OpenCustomerSupport;
        versionNumber?.Text = screenProfile.VersionLine;
    }
}
