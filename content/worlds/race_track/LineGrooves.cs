namespace Wendlestrut.Content.Worlds;

/// <summary>Lays each white line of the track in a dark groove, so that it reads as a crack and not as a lane marking.</summary>
sealed class LineGrooves : Component
{
    const float Margin = 0.045f;
    const float BelowLine = 0.003f;

    static readonly PropertyBlock Ink = InkTint();

    protected override void OnFrame()
    {
        if (!World.Instance.alwaysDrawCracks)
            return;

        Draw(Game.Instance.mainPlayerGround);
        foreach (Ground lane in Game.Instance.opponentPlayerGrounds)
            Draw(lane);
    }

    static void Draw(Ground lane)
    {
        for (Crack? line = lane.nearestCrack; line is not null; line = line.nextCrack)
        {
            if (line.crackType != Crack.CrackType.NORMAL)
                continue;

            float gap = line.maxPos - line.minPos;
            line.DrawMesh(
                new Vector3(0, -BelowLine, -gap - Margin),
                new Vector3(line.width + Margin, Crack.Height, gap + 2 * Margin),
                Ink
            );
        }
    }

    static PropertyBlock InkTint()
    {
        var tint = new PropertyBlock();
        tint.SetColour("_Color", Palette.Ink);
        return tint;
    }
}
