/*
 * Carries four effect strengths as one value and blends two sets field by field with the same t.
 * Lerp starts from a blank value, so a property it does not list comes out as 0.
 */
namespace Wendlestrut.Level;

/// <summary>How strongly each effect on the finished picture is asked for.</summary>
public struct ScreenEffects
{
    public float ChromaticAberration { get; set; }
    public float Vignette { get; set; }
    public float VignetteRadius { get; set; }
    public float Blur { get; set; }

    public static ScreenEffects Lerp(ScreenEffects a, ScreenEffects b, float t) =>
        new()
        {
            ChromaticAberration = Maths.Lerp(a.ChromaticAberration, b.ChromaticAberration, t),
            Vignette = Maths.Lerp(a.Vignette, b.Vignette, t),
            VignetteRadius = Maths.Lerp(a.VignetteRadius, b.VignetteRadius, t),
            Blur = Maths.Lerp(a.Blur, b.Blur, t),
        };
}
