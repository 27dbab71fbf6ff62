namespace Wendlestrut.Desktop;

/// <summary>The few lamps that a pass is lit by: those nearest the middle of its view.</summary>
sealed class LampChoice
{
    const int MaxLamps = 4;
    const float FocusDistance = 6;
    const float FadeDistance = 2;

    readonly PassLight[] chosen = new PassLight[MaxLamps + 1];
    readonly float[] distances = new float[MaxLamps + 1];
    int count;

    public ReadOnlySpan<PassLight> Lamps => chosen.AsSpan(0, Math.Min(count, MaxLamps));

    public void Choose(RenderPass pass)
    {
        Vector3 focus = Vector3.Transform(Vector3.UnitZ * FocusDistance, pass.Pose);
        count = 0;
        foreach (PassLight lamp in pass.Lamps)
            Insert(lamp, Vector3.Distance(lamp.Position, focus));

        // A lamp dims as the first one left out catches up with it, so that none pops when they change places.
        for (int i = 0; count > MaxLamps && i < MaxLamps; i++)
        {
            float lead = Maths.Clamp01((distances[MaxLamps] - distances[i]) / FadeDistance);
            chosen[i] = chosen[i] with { Colour = chosen[i].Colour * lead };
        }
    }

    public bool Reach(in Bounds box)
    {
        foreach (PassLight lamp in Lamps)
        {
            Vector3 nearest = Vector3.Clamp(lamp.Position, box.Min, box.Max);
            if (Vector3.DistanceSquared(nearest, lamp.Position) < lamp.Range * lamp.Range)
                return true;
        }
        return false;
    }

    void Insert(PassLight lamp, float distance)
    {
        if (count < chosen.Length)
            count++;
        else if (distance >= distances[^1])
            return;

        int place = count - 1;
        for (; place > 0 && distances[place - 1] > distance; place--)
            (chosen[place], distances[place]) = (chosen[place - 1], distances[place - 1]);
        (chosen[place], distances[place]) = (lamp, distance);
    }
}
