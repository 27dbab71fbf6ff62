namespace Wendlestrut.Engine;

/// <summary>What materials and property blocks share: surface values that are set and read by name.</summary>
public interface ISurfaceProperties
{
    internal ref PropertyValues Values { get; }
}

/// <summary>Reads and writes the values of a material or a property block.</summary>
public static class SurfaceProperties
{
    extension(ISurfaceProperties owner)
    {
        /// <summary>Sets a colour such as "_Color".</summary>
        public void SetColour(ShaderProperty property, Colour value) =>
            owner.Values.Set(property.Slot, value.ToVector4());

        /// <summary>Sets a vector such as "_MainTex_ST".</summary>
        public void SetVector(ShaderProperty property, Vector4 value) => owner.Values.Set(property.Slot, value);

        /// <summary>Sets a number such as "_CuttoutMaskScalar".</summary>
        public void SetFloat(ShaderProperty property, float value) =>
            owner.Values.Set(property.Slot, new Vector4(value));

        /// <summary>Sets a texture such as "_MainTex".</summary>
        public void SetTexture(ShaderProperty property, Texture? value) => owner.Values.Set(property.Slot, value);

        /// <summary>Reads a colour.</summary>
        public Colour GetColour(ShaderProperty property) => PropertyValues.ToColour(owner.Values.Get(property.Slot));

        /// <summary>Reads a texture.</summary>
        public Texture? GetTexture(ShaderProperty property) => owner.Values.GetTexture(property.Slot);
    }
}
