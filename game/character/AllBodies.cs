namespace Wendlestrut.Characters;

/// <summary>Every part of a walker, legs then body then head, enumerated without garbage.</summary>
public readonly struct AllBodies(BiPed biPed)
{
    public static AllBodies ForBiPed(BiPed biPed) => new(biPed);

    public AllBodiesEnumerator GetEnumerator() => new(biPed);
}

/// <summary>The cursor of <see cref="AllBodies"/>.</summary>
public struct AllBodiesEnumerator(BiPed biPed)
{
    SliceType currentTypeIndex;
    int currentBodyIndex = -1;
    CharacterSlice? slice = biPed;

    public readonly CharacterRigidbody Current => slice!.Bodies[currentBodyIndex];

    public bool MoveNext()
    {
        currentBodyIndex++;
        while (slice?.GameObject == null || currentBodyIndex >= slice.Bodies.Count)
        {
            if (currentTypeIndex == SliceType.Head)
                return false;

            slice = biPed.GetMatchingSlice(++currentTypeIndex);
            currentBodyIndex = 0;
        }
        return true;
    }
}
