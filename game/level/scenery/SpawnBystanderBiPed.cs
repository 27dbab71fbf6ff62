namespace Wendlestrut.Level;

/// <summary>A whole character that stands in the scenery, balancing and dancing by the same physics as the player.</summary>
public sealed class SpawnBystanderBiPed : Component
{
    public CharacterProperties? characterToCreate;
    public bool lookAtCamera = true;
    public float dancingTimerOffset;
    public float danceScale = 1;
    public bool beFemale;

    /// <summary>Puts the character on this object's layer.</summary>
    public bool useCustomLayer;

    [Transient]
    HeadSlice? head;

    [Transient]
    BiPed? legs;

    /// <summary>Legs, body and head: the order in which they are driven.</summary>
    [Transient]
    CharacterSlice[] slices = [];

    Vector3 standsAt;

    bool isUpToDate =>
        head is not null && head.properties.characterProperties == characterToCreate && head.beFemale == beFemale;

    public BiPed? GetBiPed() => legs;

    public void DestoryCharacter()
    {
        for (int i = slices.Length - 1; i >= 0; i--)
            slices[i].Destroy();
        slices = [];
        head = null;
        legs = null;
    }

    protected override void OnFrame()
    {
        if (!isUpToDate)
            Rebuild();
        if (head is null || legs is null)
            return;

        // Its bodies are not children of this object, so they would be left behind when the scene is re-based.
        legs.MoveWholeBody(Transform.Position - standsAt);
        standsAt = Transform.Position;

        head.lookAtCamera = lookAtCamera;
        legs.dancingTimerOffset = dancingTimerOffset;
        legs.danceScale = danceScale;

        foreach (CharacterSlice slice in slices)
            slice.AttemptCreation(Transform.Position, Transform.Rotation, Transform.WorldScale);
        foreach (CharacterSlice slice in slices)
            slice.UpdateBodyProperties();
        foreach (CharacterSlice slice in slices)
            slice.Update();
    }

    protected override void OnPhysicsStep()
    {
        foreach (CharacterSlice slice in slices)
            slice.FixedUpdate();
    }

    protected override void OnDisable() => DestoryCharacter();

    void Rebuild()
    {
        DestoryCharacter();
        if (characterToCreate is not { } character)
            return;

        head = (HeadSlice)CharacterSlice.CreateSlice(character.head, beFemale)!;
        var body = (BodySlice)CharacterSlice.CreateSlice(character.body, beFemale)!;
        legs = (BiPed)CharacterSlice.CreateSlice(character.legs, beFemale)!;
        slices = [legs, body, head];
        standsAt = Transform.Position;

        legs.forcedHeadSlice = head;
        legs.forcedBodySlice = body;
        head.forcedBiPedConnection = legs;
        body.forcedBiPedConnection = legs;
        foreach (CharacterSlice slice in slices)
        {
            slice.zoomedInAmount = 1;
            slice.characterType = CharacterType.Bystander;
            if (useCustomLayer)
                slice.overrideLayer = Owner.Layer;
        }
    }
}
