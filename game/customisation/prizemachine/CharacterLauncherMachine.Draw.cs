namespace Wendlestrut.Customisation;

// The weighted draw. It rests on a saved random value that changes only with an unlock, so quitting cannot reroll it.
public partial class CharacterLauncherMachine
{
    const int LockedWeight = 6;
    const int LongestRepeatWeight = 5;
    const int OtherKindWeight = 3;

    /// <summary>A wedge that the next draw is held to, or -1.</summary>
    public int OverrideSelection { get; set; } = None;

    /// <summary>Multiplies the weight of locked slices in the next draw.</summary>
    public int NewModifier { get; set; } = 1;

    public int DesiredLandingTile { get; private set; } = None;

    /// <summary>Unlocks a prize at once, with no launch.</summary>
    public void GiveCapsulePrize()
    {
        DrawPrize();
        GetPropsForTile(DesiredLandingTile)?.Unlock(Stage);
    }

    /// <summary>The weight of every tile in the next draw, before any restriction to a wedge.</summary>
    public int[] WeighTiles()
    {
        CalculateTilePositions();
        CharacterSliceProperties? newest = NewestSlice();
        int[] weights = new int[TileCount];
        for (int tile = 0; tile < weights.Length; tile++)
        {
            if (GetPropsForTile(tile) is { } slice)
                weights[tile] = GetLaunchTypeForTile(tile)!.ChanceOfLandingOnTile * Favour(slice, newest);
        }
        return weights;
    }

    /// <summary>Picks the tile, and moves the wheel's target to its wedge within the same turn.</summary>
    void DrawPrize()
    {
        int[] weights = WeighTiles();
        RestrictToWedge(weights);
        if (weights.Sum() == 0)
            weights = [.. Enumerable.Range(0, TileCount).Select(tile => GetPropsForTile(tile) is null ? 0 : 1)];

        DesiredLandingTile = Pick(weights, Stage.Inventory.RandomValueForNextCharacterUnlock.Value);
        if (GetLaunchTypeForTile(DesiredLandingTile) is { } wedge)
            willLandOnSelection += Array.IndexOf(LaunchTypes, wedge) - willLandOnSelection % LaunchTypes.Length;
    }

    void RestrictToWedge(int[] weights)
    {
        bool isFirstPrize = Stage.Inventory.CharacterUnlockCount.Value == 0;
        int wedge = OverrideSelection < 0 && isFirstPrize ? 0 : OverrideSelection;
        OverrideSelection = None;
        if (wedge < 0)
            return;

        for (int tile = 0; tile < weights.Length; tile++)
        {
            if (GetLaunchTypeForTile(tile) != LaunchTypes.GetElementOrDefault(wedge))
                weights[tile] = 0;
        }
    }

    static int Pick(int[] weights, int randomValue)
    {
        int total = weights.Sum();
        if (total == 0)
            return None;

        int remainder = randomValue % total;
        int tile = 0;
        while (remainder >= weights[tile])
            remainder -= weights[tile++];
        return tile;
    }

    CharacterSliceProperties? NewestSlice()
    {
        CharacterSliceProperties? newest = null;
        for (int tile = 0; tile < TileCount; tile++)
        {
            if (
                GetPropsForTile(tile) is { } slice
                && slice.UnlockedValue(Stage).Value > (newest?.UnlockedValue(Stage).Value ?? 0)
            )
                newest = slice;
        }
        return newest;
    }

    int Favour(CharacterSliceProperties slice, CharacterSliceProperties? newest)
    {
        int unlocks = Stage.Inventory.CharacterUnlockCount.Value;
        int unlockedAt = slice.UnlockedValue(Stage).Value;
        if (slice == newest || unlockedAt == -1 || (unlocks == 0 && slice is not LegsSliceProperties))
            return 0;

        int lastRepeat = Stage.Inventory.LastGotRepeatAtUnlockCount.Value;
        int sinceRepeat = lastRepeat == 0 ? None : unlocks - lastRepeat;
        int favour = unlockedAt <= 0 ? LockedFavour(sinceRepeat) : RepeatFavour(unlocks - unlockedAt, sinceRepeat);
        return slice.TypeIndex == newest?.TypeIndex ? favour : favour * OtherKindWeight;
    }

    // A repeat is a let-down, so the next two draws lean hard towards something new.
    int LockedFavour(int sinceRepeat) =>
        NewModifier
        * LockedWeight
        * sinceRepeat switch
        {
            0 => 10,
            1 => 3,
            _ => 1,
        };

    static int RepeatFavour(int unlocksAgo, int sinceRepeat) =>
        Math.Clamp(unlocksAgo - 2, 0, LongestRepeatWeight) * (sinceRepeat > 5 ? 2 : 1);
}
