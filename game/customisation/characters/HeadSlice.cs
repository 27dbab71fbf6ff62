/*
 * Swaps the frames of a live head's face meshes to show an expression or a blink, and keeps the
 * rigidbody named "Head" as the slice's connecting body when the base class adds it.
 */
namespace Wendlestrut.Customisation;

/// <summary>A live head.</summary>
public sealed class HeadSlice : CharacterSlice
{
    const float BlinkPeriod = 2;
    const float BlinkLength = 0.125f;

    public bool LookAtCamera { get; set; }
    public CharacterRigidbody? Head { get; set; }

    public new HeadSliceProperties Properties => (HeadSliceProperties)base.Properties;
    public RandomSoundCollection? DeathVO => BeFemale ? Properties.DeathFemaleVO : Properties.DeathMaleVO;

    /// <summary>Shows the named face, except while blinking.</summary>
    public void SetHeadMesh(string frameName)
    {
        // A blink fills the first 0.125 s of each 2 s of stage time: at 4.1 s the remainder is
        // 0.1, so faces with a "Blink" frame show it.
        bool isBlinking = Stage.Clock.Time % BlinkPeriod < BlinkLength;
        foreach (FrameAnimatedMesh face in FrameAnimatedMeshes)
            face.SetFrame(isBlinking && face.HasFrame("Blink") ? "Blink" : frameName);
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        if (body.BodyName == "Head")
            ConnectFromBody = Head = body;
    }
}
