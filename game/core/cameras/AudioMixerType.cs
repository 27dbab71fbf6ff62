namespace Wendlestrut.Core;

/// <summary>The groups of the master mixer, by name.</summary>
public enum AudioMixerType
{
    UI,
    Foley,
    VO,
    Vehicle,
    Music,
}
