namespace Wendlestrut.Core;

/// <summary>Flips its object through a list of meshes, by name or by itself.</summary>
public sealed class FrameAnimatedMesh : Component
{
    const string RestFrame = "Normal";

    // A frame's object is named "Frame_" and then the frame.
    const int FrameNamePrefixLength = 6;

    /// <summary>Seconds for all the frames; 0 leaves them to be chosen by name.</summary>
    public float AutoPlayLength { get; set; }

    public bool LoopAutoPlay { get; set; }
    public bool RandomStartingFrame { get; set; }
    public bool KillAfterAutoPlay { get; set; }
    public MeshFrame[] Frames { get; set; } = [];

    /// <summary>The frame being played; negative while none is.</summary>
    public float OverrideFrame { get; set; } = -1;

    MeshRenderer? filter;

    /// <summary>Shows the frame of that name, or the first if there is none.</summary>
    public void SetFrame(string name) => Show(Math.Max(IndexOf(name), 0));

    public bool HasFrame(string name) => IndexOf(name) >= 0;

    /// <summary>Adds an object's mesh as a frame, keeping those after the first in name order.</summary>
    public void AddMesh(Transform? fromTransform)
    {
        if (fromTransform is null)
            return;
        if (Frames.Length == 0)
            Frames = [new MeshFrame(RestFrame, Transform.GetMesh())];
        if (fromTransform.GetMesh() is not { } mesh)
            return;

        string name = fromTransform.Name[Math.Min(FrameNamePrefixLength, fromTransform.Name.Length)..];
        int place = 1;
        while (place < Frames.Length && string.CompareOrdinal(Frames[place].Name, name) <= 0)
            place++;
        Frames = Utils.InsertAt(Frames, new MeshFrame(name, mesh), place);
    }

    protected override void OnEnable()
    {
        if (AutoPlayLength > 0)
            OverrideFrame = 0;
        if (RandomStartingFrame)
            OverrideFrame = Dice.Range(0, Frames.Length);
    }

    protected override void OnLateFrame()
    {
        if (OverrideFrame >= 0)
            Show((int)OverrideFrame);
        if (AutoPlayLength > 0)
            Advance();
    }

    void Advance()
    {
        OverrideFrame += Clock.Delta * Frames.Length / AutoPlayLength;
        if (OverrideFrame < Frames.Length)
            return;

        OverrideFrame = LoopAutoPlay ? Utils.Mod(OverrideFrame, Frames.Length) : Frames.Length;
        if (KillAfterAutoPlay && !LoopAutoPlay)
            Utils.DestroyObject(Stage, Owner, true);
    }

    void Show(int index)
    {
        filter ??= Get<MeshRenderer>();
        if (Frames.Length > 0)
            filter?.Mesh = Frames.GetClampedElementOrDefault(index).Mesh;
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < Frames.Length; i++)
            if (Frames[i].Name == name)
                return i;
        return -1;
    }

    public record struct MeshFrame(string Name, Mesh? Mesh);
}
