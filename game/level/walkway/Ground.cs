namespace Wendlestrut.Level;

/// <summary>One walker's walkway: its cracks in walking order, and the questions that feet ask of them.</summary>
public sealed class Ground : Component
{
    /// <summary>The number of the last completed set of presents; 0 when the chain was broken.</summary>
    public int LastCollectedComboNumber { get; set; }

    [Transient]
    Crack? crackListSentinel;

    public Crack CrackListSentinel => crackListSentinel ??= Crack.NewSentinel(Stage);
    public bool AllowCoins { get; set; }

    /// <summary>0 for the player's ground; k for that of opponent k - 1.</summary>
    public int IsForOpponent { get; set; }

    /// <summary>Counts the combos started on this ground, across runs.</summary>
    public int ComboIndex { get; set; }

    public BiPed? ActiveBiPed =>
        IsForOpponent == 0
            ? Stage.Player
            : Utils.GetElementOrDefault(Stage.WendleChallenges.ChallenerBipeds, IsForOpponent - 1)?.Legs;

    public Crack? NearestCrack => CrackListSentinel.NextCrack;

    public Crack? FurthestCrack => CrackListSentinel.PrevCrack;

    protected override void OnFrame()
    {
        for (Crack? crack = NearestCrack; crack is not null; crack = crack.NextCrack)
            crack.Update();
    }

    protected override void OnPhysicsStep()
    {
        for (Crack? crack = NearestCrack; crack is not null; crack = crack.NextCrack)
            crack.UpdateCollision();
    }

    /// <summary>Inserts a crack, then renumbers and resets it and every crack after it.</summary>
    public void AddCrackToListInOrder(Crack crack)
    {
        crack.RemoveFromList();

        Crack? before = FurthestCrack;
        while (before is not null && before.MaxPos >= crack.MaxPos)
            before = before.PrevCrack;
        crack.InsertAfterCrack(before ?? CrackListSentinel);
        crack.Ground = this;

        int index = before is null
            ? Math.Max(0, Stage.Game.GetDistanceForWorldPosition(crack.MaxPos) + Crack.StartCrackIndexOffset)
            : before.CrackIndex + 1;
        for (Crack? each = crack; each is not null; each = each.NextCrack)
        {
            each.CrackIndex = index++;
            each.ResetCrack(revive: false);
        }
    }

    public void ResetCracks()
    {
        for (Crack? crack = NearestCrack; crack is not null; crack = crack.NextCrack)
            crack.ResetCrack(revive: false);
    }

    /// <summary>The furthest open gap that a foot of that length, centred at that z, touches.</summary>
    public Crack? CrackOverlapping(float zPos, float width)
    {
        Crack? crack = FurthestCrack;
        while (crack is not null && (crack.CrackType == CrackType.Filled || !crack.IsOverlapping(zPos, width)))
            crack = crack.PrevCrack;
        return crack;
    }

    /// <summary>The paver under a point.</summary>
    public Crack? FurthestCrackBeforePosition(float zPos)
    {
        Crack? crack = FurthestCrack;
        while (crack is not null && crack.MaxPos > zPos)
            crack = crack.PrevCrack;
        return crack;
    }

    /// <summary>The paver under a point, provided that the walkway goes on beyond it.</summary>
    public Crack? ClosestCrackBeforePosition(float zPos) => ClosestCrackAfterPosition(zPos)?.PrevCrack;

    public Crack? ClosestCrackAfterPosition(float zPos)
    {
        Crack? crack = NearestCrack;
        while (crack is not null && crack.MaxPos <= zPos)
            crack = crack.NextCrack;
        return crack;
    }

    public Crack? FindCrackWithIndex(int index)
    {
        Crack? crack = FurthestCrack;
        while (crack is not null && crack.CrackIndex != index)
            crack = crack.PrevCrack;
        return crack;
    }

    /// <summary>The shift along z that moves a foot clear of the gap it touches; 0 when it touches none.</summary>
    public float MovementNeededToAvoidAnyCracks(float zPos, float width, float minResult, float maxResult)
    {
        if (CrackOverlapping(zPos, width) is not { } crack)
            return 0;

        float reach = crack.OverlapLenience * width;
        float back = crack.MinPos - (zPos + reach);
        float forward = crack.MaxPos - (zPos - reach);
        bool prefersForward = back < minResult || crack.CenterOfCrackHole.Z < zPos;
        return prefersForward && forward <= maxResult ? forward : back;
    }

    /// <summary>Whether a figure of that depth may stand beside the walkway there.</summary>
    public bool CanSpawnMidgroundElementAtPos(float centerPos, float size)
    {
        float start = centerPos - size / 2;
        Crack? crack = ClosestCrackBeforePosition(start);
        if (crack is not null && start > crack.PaverEnd)
            crack = crack.NextCrack;

        for (; crack is not null; crack = crack.NextCrack)
        {
            if (crack.MaxPos >= start + size)
                return true;
            if (!crack.AllowMidgroundCharacters)
                return false;
        }
        return false;
    }
}
