namespace Wendlestrut.Content.Screens;

/// <summary>The card that plays the run's clip back and offers to share it.</summary>
static class UploadOffer
{
    const float ClipSize = 6;

    public static void Build(MainButtons menus, RecordGameplay recorder)
    {
        UIRect card = menus.UploadCanvas = menus
            .MainMenuCanvas.Get<UIRect>()!
            .Panel("UploadCanvas", 10, 10.75f)
            .Hidden();
        card.Owner.Add<UploadCanvasPositioner>();
        UIRect clip = card.Frame("Clip", ClipSize, ClipSize).At(y: 1.6f);
        recorder.PlaybackImage = clip.Owner.Add<Image>();

        // A shade that draws back to the right as the clip is encoded.
        UIRect shade = recorder.ConvertProgressBar = clip.Frame("Progress");
        shade.Transform.SetLocalZPosition(-0.05f);
        shade.Owner.Add(new Image { Colour = Palette.Ink.WithAlpha(0.5f) });

        card.Button("DontUpload", Icons.Cross, Candy.Back, menus.ContinueButtonPressed, height: 2.6f).At(-2.6f, -3.2f);
        card.Button("UploadClip", Icons.Share, Candy.Go, recorder.Upload, height: 2.6f, width: 4.8f).At(1.5f, -3.2f);
    }
}
