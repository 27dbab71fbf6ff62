/*
 * Joins legs, body and head slices into one character that its owner drives by hand. A Create
 * method makes the slices and the constructor links them; the owner then calls AttemptCreation to
 * build them, Update and FixedUpdate to step them, and Destroy at the end. The slices hold the
 * character's state, and this class mostly passes calls on to them in order.
 */
namespace Wendlestrut.Characters;

/// <summary>A whole character that the turntable does not look after: its owner builds it, steps it and destroys it.</summary>
public sealed class WholeCharacter
{
    public HeadSlice Head { get; }
    public BodySlice Body { get; }
    public BiPed Legs { get; }

    /// <summary>Legs, body and head: the order in which they are built and stepped.</summary>
    public CharacterSlice[] Slices { get; }

    WholeCharacter(BiPed legs, BodySlice body, HeadSlice head, CharacterType type)
    {
        this.Legs = legs;
        this.Body = body;
        this.Head = head;
        Slices = [legs, body, head];

        // The links are set before the owner can reach AttemptCreation, so the slices already know
        // each other when they are built.
        legs.ForcedHeadSlice = head;
        legs.ForcedBodySlice = body;
        head.ForcedBiPedConnection = legs;
        body.ForcedBiPedConnection = legs;
        foreach (var slice in Slices)
        {
            slice.ZoomedInAmount = 1;
            slice.CharacterType = type;
        }
    }

    /// <summary>
    /// The casts throw if a slice is of another kind, where the overload by index returns null.
    /// </summary>
    public static WholeCharacter Create(
        Stage stage,
        CharacterProperties character,
        bool isFemale,
        CharacterType type
    ) =>
        new(
            (BiPed)CharacterSlice.CreateSlice(stage, character.Legs, isFemale),
            (BodySlice)CharacterSlice.CreateSlice(stage, character.Body, isFemale),
            (HeadSlice)CharacterSlice.CreateSlice(stage, character.Head, isFemale),
            type
        );

    /// <summary>Takes each slice from the character of that index; null when one of them does not exist.</summary>
    public static WholeCharacter? Create(
        Stage stage,
        int legsIndex,
        int bodyIndex,
        int headIndex,
        bool isFemale,
        CharacterType type
    )
    {
        CharacterSlice? Slice(int index, SliceType sliceType) =>
            CharacterSlice.CreateSlice(stage, sliceType, index, isFemale);

        // The type tests also fail on null, and stop at the first failure: without a head, neither
        // body nor legs are asked for.
        return
            Slice(headIndex, SliceType.Head) is HeadSlice head
            && Slice(bodyIndex, SliceType.Body) is BodySlice body
            && Slice(legsIndex, SliceType.Legs) is BiPed legs
            ? new WholeCharacter(legs, body, head, type)
            : null;
    }

    public void AttemptCreation(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        foreach (var slice in Slices)
            slice.AttemptCreation(position, rotation, scale);
    }

    public void SetKinematic(bool feet, bool others)
    {
        foreach (var slice in Slices)
        {
            // Feet are told apart by part, not by slice, so the other leg parts follow the second
            // flag.
            foreach (var part in slice.Bodies)
                part.IsKinematic = part.IsFoot ? feet : others;
        }
    }

    public void Update()
    {
        // Two passes, so that the properties of all three slices are refreshed before the first
        // one updates.
        foreach (var slice in Slices)
            slice.UpdateBodyProperties();
        foreach (var slice in Slices)
            slice.Update();
    }

    public void FixedUpdate()
    {
        foreach (var slice in Slices)
            slice.FixedUpdate();
    }

    public void Destroy()
    {
        // The reverse of the building order: the legs, to which head and body are linked, go last.
        Head.Destroy();
        Body.Destroy();
        Legs.Destroy();
    }
}
