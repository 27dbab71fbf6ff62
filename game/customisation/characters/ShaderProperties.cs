namespace Wendlestrut.Customisation;

/// <summary>The shader values that characters change while they are on screen.</summary>
public static class ShaderProperties
{
    public const string Color = "_Color";
    public const string CuttoutMaskScalar = "_CuttoutMaskScalar";
}
