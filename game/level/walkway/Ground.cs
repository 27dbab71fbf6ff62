namespace Wendlestrut.Level;

/// <summary>One walker's walkway: its cracks in walking order, and the questions that feet ask of them.</summary>
public sealed class Ground : Component
{
    /// <summary>The number of the last completed set of presents; 0 when the chain was broken.</summary>
    public int lastCollectedComboNumber;

    [Transient]
    public readonly Crack crackListSentinel = Crack.NewSentinel;
    public bool allowCoins;

    /// <summary>0 for the player's ground; k for that of opponent k - 1.</summary>
    public int isForOpponent;

    /// <summary>Counts the combos started on this ground, across runs.</summary>
    public int comboIndex;

    public static Ground MainPlayerInstance => Game.Instance.mainPlayerGround;

    public BiPed? activeBiPed =>
        isForOpponent == 0
            ? BiPed.Instance
            : Utils.GetElementOrDefault(WendleChallenges.challenerBipeds, isForOpponent - 1)?.legs;

    public Crack? nearestCrack => crackListSentinel.nextCrack;

    public Crack? furthestCrack => crackListSentinel.prevCrack;

    protected override void OnFrame()
    {
        for (Crack? crack = nearestCrack; crack is not null; crack = crack.nextCrack)
            crack.Update();
    }

    protected override void OnPhysicsStep()
    {
        for (Crack? crack = nearestCrack; crack is not null; crack = crack.nextCrack)
            crack.UpdateCollision();
    }

    /// <summary>Inserts a crack, then renumbers and resets it and every crack after it.</summary>
    public void AddCrackToListInOrder(Crack crack)
    {
        crack.RemoveFromList();

        Crack? before = furthestCrack;
        while (before is not null && before.maxPos >= crack.maxPos)
            before = before.prevCrack;
        crack.InsertAfterCrack(before ?? crackListSentinel);
        crack.ground = this;

        int index = before is null
            ? Math.Max(0, Game.Instance.GetDistanceForWorldPosition(crack.maxPos) + Crack.StartCrackIndexOffset)
            : before.crackIndex + 1;
        for (Crack? each = crack; each is not null; each = each.nextCrack)
        {
            each.crackIndex = index++;
            each.ResetCrack(revive: false);
        }
    }

    public void ResetCracks()
    {
        for (Crack? crack = nearestCrack; crack is not null; crack = crack.nextCrack)
            crack.ResetCrack(revive: false);
    }

    /// <summary>The furthest open gap that a foot of that length, centred at that z, touches.</summary>
    public Crack? CrackOverlapping(float zPos, float width)
    {
        Crack? crack = furthestCrack;
        while (crack is not null && (crack.crackType == Crack.CrackType.FILLED || !crack.IsOverlapping(zPos, width)))
            crack = crack.prevCrack;
        return crack;
    }

    /// <summary>The paver under a point.</summary>
    public Crack? FurthestCrackBeforePosition(float zPos)
    {
        Crack? crack = furthestCrack;
        while (crack is not null && crack.maxPos > zPos)
            crack = crack.prevCrack;
        return crack;
    }

    /// <summary>The paver under a point, provided that the walkway goes on beyond it.</summary>
    public Crack? ClosestCrackBeforePosition(float zPos) => ClosestCrackAfterPosition(zPos)?.prevCrack;

    public Crack? ClosestCrackAfterPosition(float zPos)
    {
        Crack? crack = nearestCrack;
        while (crack is not null && crack.maxPos <= zPos)
            crack = crack.nextCrack;
        return crack;
    }

    public Crack? FindCrackWithIndex(int index)
    {
        Crack? crack = furthestCrack;
        while (crack is not null && crack.crackIndex != index)
            crack = crack.prevCrack;
        return crack;
    }

    /// <summary>The shift along z that moves a foot clear of the gap it touches; 0 when it touches none.</summary>
    public float MovementNeededToAvoidAnyCracks(float zPos, float width, float minResult, float maxResult)
    {
        if (CrackOverlapping(zPos, width) is not { } crack)
            return 0;

        float reach = crack.OverlapLenience * width;
        float back = crack.minPos - (zPos + reach);
        float forward = crack.maxPos - (zPos - reach);
        bool prefersForward = back < minResult || crack.centerOfCrackHole.Z < zPos;
        return prefersForward && forward <= maxResult ? forward : back;
    }

    /// <summary>Whether a figure of that depth may stand beside the walkway there.</summary>
    public bool CanSpawnMidgroundElementAtPos(float centerPos, float size)
    {
        float start = centerPos - size / 2;
        Crack? crack = ClosestCrackBeforePosition(start);
        if (crack is not null && start > crack.paverEnd)
            crack = crack.nextCrack;

        for (; crack is not null; crack = crack.nextCrack)
        {
            if (crack.maxPos >= start + size)
                return true;
            if (!crack.allowMidgroundCharacters)
                return false;
        }
        return false;
    }
}
