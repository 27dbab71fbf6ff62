namespace Wendlestrut.Core;

public sealed partial class Game
{
    public const float presentTimeToFly = 0.75f;
    public const float presentExtraTime = 0.5f;

    const float PresentBulge = 0.5f;
    const float PresentSpread = 0.3f;
    const float SmallestPresent = 0.1f;
    const float LargestPresent = 0.5f;

    static readonly Vector3 PresentLaunchOffset = new(0.3f, 0.3f, 0.1f);

    /// <summary>Presents in flight come first; finished ones wait at the back to be used again.</summary>
    public readonly List<Present> presentCollection = [];

    static Vector3 PlayerPelvis => BiPed.Instance?.pelvisCenter ?? Vector3.Zero;

    static Vector3 PresentLaunchPoint => PlayerPelvis + PresentLaunchOffset;

    /// <summary>Sends presents from a point into the player, or from the player to a point, where each scores.</summary>
    /// <returns>Where the first of them will be half-way through its flight.</returns>
    public Vector3 AddHolidayPresents(
        int count,
        bool gotoPlayer,
        Vector3 pos,
        float timeToFly = presentTimeToFly,
        float timeForSpawn = presentExtraTime
    )
    {
        Vector3 firstMidpoint = Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            Present present = TakeSparePresent();
            present.gotoPlayer = gotoPlayer;
            present.timeToFly = timeToFly;
            present.time = -timeForSpawn / count * i;
            present.origin = gotoPlayer ? pos : PresentLaunchPoint;
            present.destination = gotoPlayer ? PlayerPelvis : pos;
            present.offset = gotoPlayer ? SidewaysArc() : UpwardArc();
            presentCollection.Insert(0, present);

            if (i == 0)
                firstMidpoint = present.PosAtTime(0.5f);
        }
        return firstMidpoint;
    }

    public void UpdatePresents()
    {
        for (int i = 0; i < presentCollection.Count && !presentCollection[i].HasLanded; )
        {
            Present present = presentCollection[i];
            FlyPresent(present);
            if (!present.HasLanded)
            {
                i++;
                continue;
            }

            presentCollection.RemoveAt(i);
            presentCollection.Add(present);
            if (!present.gotoPlayer)
                ScoreDeliveredPresent();
        }
    }

    static void FlyPresent(Present present)
    {
        if (present.gotoPlayer)
            present.destination = PlayerPelvis;
        else if (present.time < 0)
            present.origin = PresentLaunchPoint;

        present.time += Clock.UnscaledDelta;
        if (present.time < 0)
            return;

        float t = present.time / present.timeToFly;
        float size = present.gotoPlayer
            ? Maths.LerpUnclamped(SmallestPresent, LargestPresent, Present.Arch(t))
            : MathF.Min(t, LargestPresent);
        GlobalReferences shared = GlobalReferences.Instance;
        Matrix4x4 placement = Matrix4x4.Trs(present.PosAtTime(t), Quaternion.Identity, new Vector3(size));
        SceneRender.DrawMesh(shared.PresentMesh, placement, shared.flybackCharacterMaterial, Layers.Default);
    }

    void ScoreDeliveredPresent()
    {
        score.AddStep(1);
        Mission.Instance.OnAction(MissionInfo.ActionType.Score, 1, "");
        GlobalReferences.Instance.presentDepositSounds.PlayNextSound(AudioMixerType.Foley, 1);
    }

    Present TakeSparePresent()
    {
        if (presentCollection is not [.., { time: > presentTimeToFly } spare])
            return new Present();

        presentCollection.RemoveAt(presentCollection.Count - 1);
        return spare;
    }

    static Vector3 SidewaysArc()
    {
        Vector3 direction = Dice.OnSphere;
        return new Vector3(MathF.Abs(direction.X), 0, direction.Z).Normalized * PresentBulge;
    }

    static Vector3 UpwardArc() => new(0, PresentBulge * (1 + Dice.Value), PresentSpread * Dice.InDisc.Y);

    /// <summary>One flying present.</summary>
    public sealed class Present
    {
        public bool gotoPlayer;
        public Vector3 origin;
        public Vector3 destination;

        /// <summary>How far the flight bows away from the straight line.</summary>
        public Vector3 offset;

        /// <summary>Seconds since its launch; negative while it waits its turn.</summary>
        public float time = float.MaxValue;

        public float timeToFly;

        public bool HasLanded => time > timeToFly;

        public static float Arch(float t) => MathF.Sin(3.14f * t);

        public Vector3 PosAtTime(float t) => Vector3.LerpClamped(origin, destination, t) + offset * Arch(t);
    }
}
