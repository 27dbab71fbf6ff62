namespace Wendlestrut.Level;

/// <summary>Says what an authored paver is made of, so that it can sound like it.</summary>
public sealed class PaverSoundTag : Component
{
    public enum Style
    {
        PAVEMENT = 0,
        CLOTH = 1,
        METAL = 2,
        WOOD = 3,
        DIRT = 4,
        COUNT = 5,
    }

    public Style style { get; set; }
}
