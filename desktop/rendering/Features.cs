namespace Wendlestrut.Desktop;

/// <summary>What a shader program is compiled with. A software driver pays for every line, so each surface gets only its own.</summary>
[Flags]
enum Features
{
    None = 0,
    Lit = 1 << 0,
    Ground = 1 << 1,
    Sky = 1 << 2,
    ShadowCaster = 1 << 3,
    Shadowed = 1 << 4,
    Lamps = 1 << 5,
    Textured = 1 << 6,
    Dithered = 1 << 7,
    Blended = 1 << 8,
    Additive = 1 << 9,
    Layered = 1 << 10,
    Shaped = 1 << 11,
}
