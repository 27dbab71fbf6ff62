namespace Wendlestrut.Engine;

/// <summary>A component's callbacks, each named as its method is without the "On".</summary>
[Flags]
enum Callback
{
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Pause = 1 << 6,
    Focus = 1 << 7,
    Disable = 1 << 8,
    Destroy = 1 << 9,
    Quit = 1 << 10,
}
