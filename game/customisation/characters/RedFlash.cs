namespace Wendlestrut.Customisation;

/// <summary>A hurt character turns red and pales again, in seconds. The head start keeps it from starting pure red.</summary>
readonly record struct RedFlash(float Length, float HeadStart)
{
    public static RedFlash Burn { get; } = new(Length: 1.5f, HeadStart: 0.25f);
    public static RedFlash Caught { get; } = new(Length: 0.5f, HeadStart: 0.08f);

    /// <summary>The material to draw that long after the hurt: the source itself once the flash is over.</summary>
    public Material Tint(Stage stage, Material source, float elapsed)
    {
        if (elapsed >= Length)
            return source;

        float recovered = Maths.InverseLerp(-HeadStart, Length, elapsed);
        Material red = CharacterSlice.GetRedVersionOfMaterial(stage, source);
        red.SetColour(ShaderProperties.Color, new Colour(1, recovered, recovered));
        return red;
    }
}
