using Wendlestrut.Content.Screens;

namespace Wendlestrut.Content.Staging;

/// <summary>The strip at the top of the screen that says, once, that progress is not being saved.</summary>
static class SaveNotice
{
    const float Width = 18;
    const float Height = 3.4f;

    // Below the score, and on upright screens below the pause button too.
    const float Below = 4.6f;
    const float BelowInPortrait = 6.5f;

    // Nearer than the other overlays, so that a menu opening at that moment does not cover it.
    const float DistanceShare = 0.4f;

    public static void Build(Engine.Stage stage)
    {
        UIRect canvas = CameraRig.Overlay(stage, "SaveNotice", DistanceShare).Canvas();
        UIRect strip = canvas
            .Frame("Strip", Width, Height)
            .At(Anchor.Top, y: -Below)
            .InPortrait(Anchor.Top, y: -BelowInPortrait);
        strip.Owner.AddModel("Board", Slabs.Board(Width, Height, Candy.Panel));
        strip.Label(new TranslationReference("SaveFailed"), 0.55f, Width - 1.6f, Height - 0.9f);
        strip.Owner.Add<SaveTroubleNotice>();
    }
}
