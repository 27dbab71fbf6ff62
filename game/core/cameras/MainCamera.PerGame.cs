namespace Wendlestrut.Core;

public sealed partial class MainCamera
{
    static PerGame Here => In(Stage.Current);

    static PerGame In(Stage stage) => stage.Services.GetOrAdd(static () => new PerGame());

    /// <summary>The newest main camera component that a game had, destroyed or not.</summary>
    internal static MainCamera? NewestIn(Stage stage) => In(stage).Instance;

    /// <summary>One game's camera and the poses and shakes put on it, kept apart from any other game's.</summary>
    sealed class PerGame
    {
        public MainCamera? Instance { get; set; }
        public CameraState OverrideCameraState { get; set; }
        public CameraState CameraStateWas { get; set; }
        public List<CameraShaker> CameraShakers { get; } = [];
    }
}
