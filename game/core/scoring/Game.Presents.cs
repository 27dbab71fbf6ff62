/*
 * Flies presents along bowed paths, either into the player or from the player to a fixed point,
 * and scores those delivered to a point. AddHolidayPresents sets presents up and puts them at the
 * front of PresentCollection, while UpdatePresents advances them and moves each landed one to the
 * back. TakeSparePresent draws from that back end, so objects are reused. All three depend on the
 * list's order, because the update stops at the first landed present it meets.
 */
namespace Wendlestrut.Core;

public sealed partial class Game
{
    public const float PresentTimeToFly = 0.75f;
    public const float PresentExtraTime = 0.5f;

    const float PresentBulge = 0.5f;
    const float PresentSpread = 0.3f;
    const float SmallestPresent = 0.1f;
    const float LargestPresent = 0.5f;

    static readonly Vector3 PresentLaunchOffset = new(0.3f, 0.3f, 0.1f);

    /// <summary>Presents in flight come first; finished ones wait at the back to be used again.</summary>
    public List<Present> PresentCollection { get; } = [];

    Vector3 PlayerPelvis => Stage.Player?.PelvisCenter ?? Vector3.Zero;

    Vector3 PresentLaunchPoint => PlayerPelvis + PresentLaunchOffset;

    /// <summary>Sends presents from a point into the player, or from the player to a point, where each scores.</summary>
    /// <returns>Where the first of them will be half-way through its flight.</returns>
    public Vector3 AddHolidayPresents(
        int count,
        bool gotoPlayer,
        Vector3 pos,
        float timeToFly = PresentTimeToFly,
        float timeForSpawn = PresentExtraTime
    )
    {
        Vector3 firstMidpoint = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            Present present = TakeSparePresent();
            present.GotoPlayer = gotoPlayer;
            present.TimeToFly = timeToFly;
            // Negative times make the presents queue. With 0.5 seconds for 5 presents they start
            // at 0, -0.1, -0.2, -0.3 and -0.4, and each launches when its time reaches zero.
            present.Time = -timeForSpawn / count * i;
            present.Origin = gotoPlayer ? pos : PresentLaunchPoint;
            present.Destination = gotoPlayer ? PlayerPelvis : pos;
            present.Offset = gotoPlayer ? SidewaysArc() : UpwardArc();
            PresentCollection.Insert(0, present);

            // The flight may still be re-aimed as the player moves, so this midpoint holds for the
            // positions at the time of the call. With a count of zero the result stays at the
            // origin.
            if (i == 0)
                firstMidpoint = present.PosAtTime(0.5f);
        }
        return firstMidpoint;
    }

    public void UpdatePresents()
    {
        // The index advances only past a present still in flight. Removing a landed one slides its
        // successor into the same index, so advancing then would skip a present.
        for (int i = 0; i < PresentCollection.Count && !PresentCollection[i].HasLanded; )
        {
            Present present = PresentCollection[i];
            FlyPresent(present);
            if (!present.HasLanded)
            {
                i++;
                continue;
            }

            PresentCollection.RemoveAt(i);
            PresentCollection.Add(present);
            if (!present.GotoPlayer)
                ScoreDeliveredPresent();
        }
    }

    void FlyPresent(Present present)
    {
        // The end attached to the player follows the player: the destination throughout an inward
        // flight, but the origin only until an outward one launches. After that the path is fixed.
        if (present.GotoPlayer)
            present.Destination = PlayerPelvis;
        else if (present.Time < 0)
            present.Origin = PresentLaunchPoint;

        present.Time += Clock.UnscaledDelta;
        if (present.Time < 0)
            return;

        float t = present.Time / present.TimeToFly;
        // Inward presents swell from 0.1 to about 0.5 at half-way and shrink back; outward ones
        // grow from nothing to 0.5 by half-way and keep that size.
        float size = present.GotoPlayer
            ? Maths.LerpUnclamped(SmallestPresent, LargestPresent, Present.Arch(t))
            : MathF.Min(t, LargestPresent);
        GlobalReferences shared = Stage.References;
        Matrix4x4 placement = Matrix4x4.Trs(present.PosAtTime(t), Quaternion.Identity, new Vector3(size));
        Stage.SceneRender.DrawMesh(shared.PresentMesh, placement, shared.FlybackCharacterMaterial, Layers.Default);
    }

    void ScoreDeliveredPresent()
    {
        Score.AddStep(1);
        Stage.Mission.OnAction(MissionInfo.ActionType.Score, 1, "");
        Stage.References.PresentDepositSounds.PlayNextSound(Stage, AudioMixerType.Foley, 1);
    }

    Present TakeSparePresent()
    {
        if (PresentCollection is not [.., { Time: > PresentTimeToFly } spare])
            return new Present();

        PresentCollection.RemoveAt(PresentCollection.Count - 1);
        return spare;
    }

    /// <summary>
    /// Taking the size of X keeps the bow from ever pointing towards negative X, and the zero Y
    /// keeps it level.
    /// </summary>
    Vector3 SidewaysArc()
    {
        Vector3 direction = Dice.OnSphere;
        return new Vector3(MathF.Abs(direction.X), 0, direction.Z).Normalized * PresentBulge;
    }

    Vector3 UpwardArc() => new(0, PresentBulge * (1 + Dice.Value), PresentSpread * Dice.InDisc.Y);

    /// <summary>One flying present.</summary>
    public sealed class Present
    {
        public bool GotoPlayer { get; set; }
        public Vector3 Origin { get; set; }
        public Vector3 Destination { get; set; }

        /// <summary>How far the flight bows away from the straight line.</summary>
        public Vector3 Offset { get; set; }

        /// <summary>Seconds since its launch; negative while it waits its turn.</summary>
        public float Time { get; set; } = float.MaxValue;

        public float TimeToFly { get; set; }

        /// <summary>
        /// A new present has the largest possible Time and a zero TimeToFly, so it counts as landed
        /// until AddHolidayPresents sets both.
        /// </summary>
        public bool HasLanded => Time > TimeToFly;

        /// <summary>
        /// Zero at the start, about 1 at half-way and about zero again at 1, so Offset is felt most
        /// in mid-flight and hardly at either end.
        /// </summary>
        public static float Arch(float t) => MathF.Sin(3.14f * t);

        public Vector3 PosAtTime(float t) => Vector3.LerpClamped(Origin, Destination, t) + Offset * Arch(t);
    }
}
