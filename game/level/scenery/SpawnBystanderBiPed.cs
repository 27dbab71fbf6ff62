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
    WholeCharacter? character;
    Vector3 standsAt;

    bool isUpToDate =>
        character?.head is { } head
        && head.properties.characterProperties == characterToCreate
        && head.beFemale == beFemale;

    public BiPed? GetBiPed() => character?.legs;

    public void DestoryCharacter()
    {
        character?.Destroy();
        character = null;
    }

    protected override void OnFrame()
    {
        if (!isUpToDate)
            Rebuild();
        if (character is null)
            return;

        // Its bodies are not children of this object, so they would be left behind when the scene is re-based.
        character.legs.MoveWholeBody(Transform.Position - standsAt);
        standsAt = Transform.Position;

        character.head.lookAtCamera = lookAtCamera;
        character.legs.dancingTimerOffset = dancingTimerOffset;
        character.legs.danceScale = danceScale;

        character.AttemptCreation(Transform.Position, Transform.Rotation, Transform.WorldScale);
        character.Update();
    }

    protected override void OnPhysicsStep() => character?.FixedUpdate();

    protected override void OnDisable() => DestoryCharacter();

    void Rebuild()
    {
        DestoryCharacter();
        if (characterToCreate is null)
            return;

        character = WholeCharacter.Create(characterToCreate, beFemale, CharacterType.Bystander);
        standsAt = Transform.Position;
        if (!useCustomLayer)
            return;
        foreach (CharacterSlice slice in character.slices)
            slice.overrideLayer = Owner.Layer;
    }
}
