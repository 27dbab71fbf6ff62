namespace Wendlestrut.Core;

/// <summary>Flips its object through a list of meshes, by name or by itself.</summary>
public sealed class FrameAnimatedMesh : Component
{
    const string RestFrame = "Normal";

    // A frame's object is named "Frame_" and then the frame.
    const int FrameNamePrefixLength = 6;

    /// <summary>Seconds for all the frames; 0 leaves them to be chosen by name.</summary>
    public float autoPlayLength;

    public bool loopAutoPlay;
    public bool randomStartingFrame;
    public bool killAfterAutoPlay;
    public MeshFrame[] frames = [];

    /// <summary>The frame being played; negative while none is.</summary>
    public float overrideFrame = -1;

    MeshRenderer? filter;

    /// <summary>Shows the frame of that name, or the first if there is none.</summary>
    public void SetFrame(string name) => Show(Math.Max(IndexOf(name), 0));

    public bool HasFrame(string name) => IndexOf(name) >= 0;

    /// <summary>Adds an object's mesh as a frame, keeping those after the first in name order.</summary>
    public void AddMesh(Transform? fromTransform)
    {
        if (fromTransform is null)
            return;
        if (frames.Length == 0)
            frames = [new MeshFrame(RestFrame, Transform.GetMesh())];
        if (fromTransform.GetMesh() is not { } mesh)
            return;

        string name = fromTransform.Name[Math.Min(FrameNamePrefixLength, fromTransform.Name.Length)..];
        int place = 1;
        while (place < frames.Length && string.CompareOrdinal(frames[place].name, name) <= 0)
            place++;
        frames = Utils.InsertAt(frames, new MeshFrame(name, mesh), place);
    }

    protected override void OnEnable()
    {
        if (autoPlayLength > 0)
            overrideFrame = 0;
        if (randomStartingFrame)
            overrideFrame = Dice.Range(0, frames.Length);
    }

    protected override void OnLateFrame()
    {
        if (overrideFrame >= 0)
            Show((int)overrideFrame);
        if (autoPlayLength > 0)
            Advance();
    }

    void Advance()
    {
        overrideFrame += Clock.Delta * frames.Length / autoPlayLength;
        if (overrideFrame < frames.Length)
            return;

        overrideFrame = loopAutoPlay ? Utils.Mod(overrideFrame, frames.Length) : frames.Length;
        if (killAfterAutoPlay && !loopAutoPlay)
            Utils.DestroyObject(Owner, true);
    }

    void Show(int index)
    {
        filter ??= Get<MeshRenderer>();
        if (frames.Length > 0)
            filter?.Mesh = frames.GetClampedElementOrDefault(index).mesh;
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < frames.Length; i++)
            if (frames[i].name == name)
                return i;
        return -1;
    }

    public record struct MeshFrame(string name, Mesh? mesh);
}
