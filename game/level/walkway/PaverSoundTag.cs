namespace Wendlestrut.Level;

/// <summary>Says what an authored paver is made of, so that it can sound like it.</summary>
public sealed class PaverSoundTag : Component
{
    public PaverSoundStyle Style { get; set; }
}

public enum PaverSoundStyle
{
    Pavement = 0,
    Cloth = 1,
    Metal = 2,
    Wood = 3,
    Dirt = 4,
    Count = 5,
}
