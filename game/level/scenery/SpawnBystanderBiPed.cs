namespace Wendlestrut.Level;

/// <summary>A whole character that stands in the scenery, balancing and dancing by the same physics as the player.</summary>
public sealed class SpawnBystanderBiPed : Component
{
    public CharacterProperties? CharacterToCreate { get; set; }
    public bool LookAtCamera { get; set; } = true;
    public float DancingTimerOffset { get; set; }
    public float DanceScale { get; set; } = 1;
    public bool BeFemale { get; set; }

    /// <summary>Puts the character on this object's layer.</summary>
    public bool UseCustomLayer { get; set; }

    [Transient]
    WholeCharacter? character;
    Vector3 standsAt;

    bool IsUpToDate =>
        character?.Head is { } head
        && head.Properties.CharacterProperties == CharacterToCreate
        && head.BeFemale == BeFemale;

    public BiPed? GetBiPed() => character?.Legs;

    public void DestoryCharacter()
    {
        character?.Destroy();
        character = null;
    }

    protected override void OnFrame()
    {
        if (!IsUpToDate)
            Rebuild();
        if (character is null)
            return;

        // Its bodies are not children of this object, so they would be left behind when the scene is re-based.
        character.Legs.MoveWholeBody(Transform.Position - standsAt);
        standsAt = Transform.Position;

        character.Head.LookAtCamera = LookAtCamera;
        character.Legs.DancingTimerOffset = DancingTimerOffset;
        character.Legs.DanceScale = DanceScale;

        character.AttemptCreation(Transform.Position, Transform.Rotation, Transform.WorldScale);
        character.Update();
    }

    protected override void OnPhysicsStep() => character?.FixedUpdate();

    protected override void OnDisable() => DestoryCharacter();

    void Rebuild()
    {
        DestoryCharacter();
        if (CharacterToCreate is null)
            return;

        character = WholeCharacter.Create(Stage, CharacterToCreate, BeFemale, CharacterType.Bystander);
        standsAt = Transform.Position;
        if (!UseCustomLayer)
            return;
        foreach (CharacterSlice slice in character.Slices)
            slice.OverrideLayer = Owner.Layer;
    }
}
