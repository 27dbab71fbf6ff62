namespace Wendlestrut.Core;

public sealed partial class MainCamera
{
    static PerGame Here => Stage.Current.Services.GetOrAdd(static () => new PerGame());

    /// <summary>One game's camera and the poses and shakes put on it, kept apart from any other game's.</summary>
    sealed class PerGame
    {
        public MainCamera? Instance { get; set; }
        public CameraState OverrideCameraState { get; set; }
        public CameraState CameraStateWas { get; set; }
        public List<CameraShaker> CameraShakers { get; } = [];
    }
}
