namespace Wendlestrut.Customisation;

/// <summary>The shader values that characters change while they are on screen.</summary>
public static class ShaderProperties
{
    public static ShaderProperty Color { get; } = "_Color";
    public static ShaderProperty CuttoutMaskScalar { get; } = "_CuttoutMaskScalar";
}
