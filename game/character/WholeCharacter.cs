namespace Wendlestrut.Characters;

/// <summary>A whole character that the turntable does not look after: its owner builds it, steps it and destroys it.</summary>
public sealed class WholeCharacter
{
    public readonly HeadSlice head;
    public readonly BodySlice body;
    public readonly BiPed legs;

    /// <summary>Legs, body and head: the order in which they are built and stepped.</summary>
    public readonly CharacterSlice[] slices;

    WholeCharacter(BiPed legs, BodySlice body, HeadSlice head, CharacterType type)
    {
        this.legs = legs;
        this.body = body;
        this.head = head;
        slices = [legs, body, head];

        legs.forcedHeadSlice = head;
        legs.forcedBodySlice = body;
        head.forcedBiPedConnection = legs;
        body.forcedBiPedConnection = legs;
        foreach (var slice in slices)
        {
            slice.zoomedInAmount = 1;
            slice.characterType = type;
        }
    }

    public static WholeCharacter Create(CharacterProperties character, bool isFemale, CharacterType type) =>
        new(
            (BiPed)CharacterSlice.CreateSlice(character.legs, isFemale),
            (BodySlice)CharacterSlice.CreateSlice(character.body, isFemale),
            (HeadSlice)CharacterSlice.CreateSlice(character.head, isFemale),
            type
        );

    /// <summary>Takes each slice from the character of that index; null when one of them does not exist.</summary>
    public static WholeCharacter? Create(int legsIndex, int bodyIndex, int headIndex, bool isFemale, CharacterType type)
    {
        CharacterSlice? Slice(int index, CharacterSlice.Type sliceType) =>
            CharacterSlice.CreateSlice(sliceType, index, isFemale);

        return
            Slice(headIndex, CharacterSlice.Type.Head) is HeadSlice head
            && Slice(bodyIndex, CharacterSlice.Type.Body) is BodySlice body
            && Slice(legsIndex, CharacterSlice.Type.Legs) is BiPed legs
            ? new WholeCharacter(legs, body, head, type)
            : null;
    }

    public void AttemptCreation(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        foreach (var slice in slices)
            slice.AttemptCreation(position, rotation, scale);
    }

    public void SetKinematic(bool feet, bool others)
    {
        foreach (var slice in slices)
        {
            foreach (var part in slice.bodies)
                part.isKinematic = part.IsFoot ? feet : others;
        }
    }

    public void Update()
    {
        foreach (var slice in slices)
            slice.UpdateBodyProperties();
        foreach (var slice in slices)
            slice.Update();
    }

    public void FixedUpdate()
    {
        foreach (var slice in slices)
            slice.FixedUpdate();
    }

    public void Destroy()
    {
        head.Destroy();
        body.Destroy();
        legs.Destroy();
    }
}
