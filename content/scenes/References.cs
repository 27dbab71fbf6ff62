/*
 * Creates one GlobalReferences and passes that same instance to each content area's Fill in turn,
 * so a later area can see or overwrite what an earlier one has set.
 */
namespace Wendlestrut.Content.Staging;

/// <summary>Gathers every area's shared assets into the game's registry.</summary>
public static class References
{
    public static GlobalReferences Build()
    {
        var references = new GlobalReferences { TabletFovScale = 1.1f, TvFovScale = 0.9f };
        LightingContent.Fill(references);
        WorldsContent.Fill(references);
        SoundContent.Fill(references);
        ScreensContent.Fill(references);
        CastContent.Fill(references);
        HazardContent.Fill(references);
        ProgressionContent.Fill(references);
        return references;
    }
}
