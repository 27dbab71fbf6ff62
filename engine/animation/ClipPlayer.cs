namespace Wendlestrut.Engine;

/// <summary>Plays or samples its clips by name.</summary>
public sealed class ClipPlayer : Animated
{
    public List<AnimationClip> Clips { get; init; } = [];

    /// <summary>Whether the first clip starts whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => !HasRunOut;

    /// <summary>The clip with a name, if there is one.</summary>
    public AnimationClip? Find(string name)
    {
        foreach (AnimationClip clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string name) => Begin(Required(name));

    /// <summary>Poses the object by a clip without playing it.</summary>
    public void Sample(string name, float time) => Required(name).Sample(Owner, time);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Begin(Clips[0]);
            Clips[0].Sample(Owner, 0f);
        }
    }

    protected override void OnFrame() => Advance();

    AnimationClip Required(string name) =>
        Find(name) ?? throw new ArgumentException($"\"{Owner}\" has no clip {name}.");
}
