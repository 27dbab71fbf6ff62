namespace Wendlestrut.Customisation;

/// <summary>The shader values that characters change while they are on screen.</summary>
public static class ShaderProperties
{
    public static readonly ShaderProperty Color = "_Color";
    public static readonly ShaderProperty CuttoutMaskScalar = "_CuttoutMaskScalar";
}
