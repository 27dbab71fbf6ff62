namespace Wendlestrut.Customisation;

/// <summary>A live head.</summary>
public sealed class HeadSlice : CharacterSlice
{
    const float BlinkPeriod = 2;
    const float BlinkLength = 0.125f;

    public bool lookAtCamera;
    public CharacterRigidbody? Head;

    public new HeadSliceProperties properties => (HeadSliceProperties)base.properties;
    public RandomSoundCollection? deathVO => beFemale ? properties.deathFemaleVO : properties.deathMaleVO;

    /// <summary>Shows the named face, except while blinking.</summary>
    public void SetHeadMesh(string frameName)
    {
        bool isBlinking = Clock.Time % BlinkPeriod < BlinkLength;
        foreach (FrameAnimatedMesh face in frameAnimatedMeshes)
            face.SetFrame(isBlinking && face.HasFrame("Blink") ? "Blink" : frameName);
    }

    protected override void NewBodyAdded(CharacterRigidbody body)
    {
        if (body.name == "Head")
            connectFromBody = Head = body;
    }
}
