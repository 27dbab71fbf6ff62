namespace Wendlestrut.Core;

public sealed partial class Game
{
    static PerGame Here => In(Stage.Current);

    internal static PerGame In(Stage stage) => stage.Services.GetOrAdd(static () => new PerGame());

    /// <summary>
    /// What was the program's about the game scene, now one game's own: a second game in the same process keeps its
    /// own clock, input block and scene.
    /// </summary>
    internal sealed class PerGame
    {
        public Game? Instance { get; set; }
        public bool IsTablet { get; set; }
        public bool IsTV { get; set; }
        public float UnscaledDeltaTime { get; set; }
        public bool IsTimeStopped { get; set; }
        public float CurrentDebugUnscaledTime { get; set; }
        public float RealStoredUnscaledTime { get; set; }
        public float BlockInputUntilTime { get; set; }
        public int SceneReloads { get; set; }

        /// <summary>Room for the colliders that one overlap test finds.</summary>
        public Collider[] Overlaps { get; } = new Collider[128];
    }
}
