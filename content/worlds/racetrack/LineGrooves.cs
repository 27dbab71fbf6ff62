namespace Wendlestrut.Content.Worlds;

/// <summary>Lays each white line of the track in a dark groove, so that it reads as a crack and not as a lane marking.</summary>
sealed class LineGrooves : Component
{
    const float Margin = 0.045f;
    const float BelowLine = 0.003f;

    static readonly PropertyBlock Ink = InkTint();

    protected override void OnFrame()
    {
        if (!Stage.World.AlwaysDrawCracks)
            return;

        Draw(Stage.Game.MainPlayerGround);
        foreach (Ground lane in Stage.Game.OpponentPlayerGrounds)
            Draw(lane);
    }

    static void Draw(Ground lane)
    {
        for (Crack? line = lane.NearestCrack; line is not null; line = line.NextCrack)
        {
            if (line.CrackType != CrackType.Normal)
                continue;

            float gap = line.MaxPos - line.MinPos;
            line.DrawMesh(
                new Vector3(0, -BelowLine, -gap - Margin),
                new Vector3(line.Width + Margin, Crack.Height, gap + 2 * Margin),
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
