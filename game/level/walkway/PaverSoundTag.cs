namespace Wendlestrut.Level;

/// <summary>Says what an authored paver is made of, so that it can sound like it.</summary>
public sealed class PaverSoundTag : Component
{
    public PaverSoundStyle Style { get; set; }
}

public enum PaverSoundStyle
{
    PAVEMENT = 0,
    CLOTH = 1,
    METAL = 2,
    WOOD = 3,
    DIRT = 4,
    COUNT = 5,
}
