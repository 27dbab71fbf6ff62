namespace Wendlestrut.Content.Hazards;

/// <summary>Geysers, webs and crumbling pavers.</summary>
public static class HazardContent
{
    public static void Register()
    {
        ContentCatalogue.Shared.Register(Obstacle.Folder + "Geyser", Geyser.Define);
        ContentCatalogue.Shared.Register(Obstacle.Folder + "Web", Web.Define);
    }

    public static void Fill(GlobalReferences references)
    {
        Web.Fill(references);
        CrumblingPavers.Fill(references);
    }

    internal static AudioSource AddSound(SceneObject owner, string name, AudioClip? clip, bool loops = false) =>
        owner
            .AddChild(name)
            .Add(
                new AudioSource
                {
                    Clip = clip,
                    Loop = loops,
                    Group = SoundContent.Foley,
                    SpatialBlend = 1,
                    DopplerLevel = 0,
                    Rolloff = Rolloff.Linear,

                    // The listener rides with the camera, about 7 from the walker; a whole chunk of these must not be heard at once.
                    MinDistance = 7,
                    MaxDistance = 11,
                }
            );
}
