namespace Wendlestrut.Engine;

/// <summary>A colour over time, through stops in time order. Beyond its ends it holds; with no stops it is white.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] stops) : Asset
{
    public Colour Evaluate(float time)
    {
        for (int i = 1; i < stops.Length; i++)
        {
            (float fromTime, Colour from) = stops[i - 1];
            if (time < stops[i].Time)
                return Colour.Lerp(from, stops[i].Colour, Maths.InverseLerp(fromTime, stops[i].Time, time));
        }
        return stops.Length == 0 ? Colour.White : stops[^1].Colour;
    }
}
