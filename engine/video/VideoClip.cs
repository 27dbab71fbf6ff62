namespace Wendlestrut.Engine;

/// <summary>
/// A short authored film: a template picture, usually a tree of interface rectangles, and the animation that poses it
/// from the first moment to the last. A <see cref="VideoPlayer"/> shows a copy of the picture in its own object.
/// </summary>
public sealed class VideoClip : Asset
{
    /// <summary>A film of a picture posed by an animation; the animation's length is the film's.</summary>
    public VideoClip(string name, SceneObject picture, AnimationClip animation) =>
        (Name, Picture, Animation) = (name, picture, animation);

    /// <summary>The template that each player copies to show the film.</summary>
    public SceneObject Picture { get; }

    /// <summary>Poses the copied picture by the film's time; its tracks name objects below the picture's root.</summary>
    public AnimationClip Animation { get; }

    /// <summary>Seconds from the first moment to the last.</summary>
    public float Duration => Animation.Length;

    /// <summary>Whether there is anything to play: a picture that still exists and a length above zero.</summary>
    public bool IsPlayable => Duration > 0f && Picture.Exists();
}
