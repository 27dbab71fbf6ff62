namespace Wendlestrut.Content.Progression;

/// <summary>What these screens need beyond the common kit.</summary>
static class Widgets
{
    public static TranslationReference Words(string key) => new(key);

    /// <summary>An overlay canvas brought to a share of the usual distance, so that it covers those further off and takes their clicks.</summary>
    public static UIRect FrontCanvas(Engine.Stage stage, string name, float distanceShare) =>
        CameraRig.Overlay(stage, name, distanceShare).Canvas();

    /// <summary>A label that fills in a mission's numbers and names.</summary>
    public static FontRendererExtended MissionText(this UIRect frame, float size) =>
        frame.Owner.Add(
            new FontRendererExtended
            {
                FontSize = size * Labels.FontSizePerUnit,
                UseRectTransformAsMaxWidth = frame,
                ScaleToFitWithinHeight = true,
                VerticalSpacingOffset = 2,
                CastShadows = false,
            }
        );

    public static AudioSource Sound(this Component parent, AudioClip clip) =>
        parent.Owner.Add(new AudioSource { Clip = clip, Group = SoundContent.UI });
}
