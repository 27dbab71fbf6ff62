using Korvane.Audio;

namespace Wendlestrut.Hub;

/// <summary>The sound of a press on the button beside it; without a sound the button works silently.</summary>
public sealed class AudioButtonClick : Component
{
    public ISound? ButtonSound { get; set; }

    protected override void OnStart() => Get<Button>()?.OnClick += Play;

    void Play() => ButtonSound?.Play(Stage, Stage.AudioManager, Transform.Position);
}

/// <summary>The sound of the tick box beside it, turned on or off alike.</summary>
public sealed class AudioCheckboxToggle : Component
{
    public ISound? ToggleSound { get; set; }

    protected override void OnStart() => Get<Toggle>()?.OnValueChanged += Play;

    void Play(bool isOn) => ToggleSound?.Play(Stage, Stage.AudioManager, Transform.Position);
}

/// <summary>A label that names the product, in a sentence of the current language.</summary>
public sealed class GameNameFormat : Component
{
    /// <summary>The hub whose texts this reads.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    /// <summary>The sentence, with {0} where the product's name goes.</summary>
    public required LocalizedString GAMENAME { get; set; }

    protected override void OnStart() =>
        Get<TextLabel>()?.Text = Hub.Texts.GetFormattedTranslation(GAMENAME.Term ?? "", App.ProductName);
}

/// <summary>A button that opens the game's store page, marked with this device's vendor id for the hub's links.</summary>
public sealed class StoreRedirectButton : Component
{
    /// <summary>The hub whose screens whose vendor id marks the store link.</summary>
    public required KorvanePlusSystem Hub
    {
        get => field.Current;
        init;
    }

    public string StoreURL { get; set; } = "";
    public Button? OpenStoreButton { get; set; }

    /// <summary>The button's look for the one store this platform has.</summary>
    public SceneObject? GoogleStoreScreen { get; set; }

    /// <summary>The look for the other store, which this platform never shows.</summary>
    public SceneObject? AppleStoreScreen { get; set; }

    public void OpenStoreScreen()
    {
        Hub.Analytics.SendInteractionAnalyticsButton("goto_store");
        App.OpenUrl(Hub.DeepLinks.AddVendorIDToURL(StoreURL));
    }

    protected override void OnStart() => OpenStoreButton?.OnClick += OpenStoreScreen;

    protected override void OnEnable()
    {
        if (GoogleStoreScreen is null || AppleStoreScreen is null)
            return;
        GoogleStoreScreen.SetActive(true);
        AppleStoreScreen.SetActive(false);
    }
}

/// <summary>A landing screen whose pictures could not be fetched.</summary>
public sealed class DownloadLandingScreenFailed : Exception
{
    public DownloadLandingScreenFailed() { }

    public DownloadLandingScreenFailed(string message)
        : base(message) { }

    public DownloadLandingScreenFailed(string message, Exception inner)
        : base(message, inner) { }
}
